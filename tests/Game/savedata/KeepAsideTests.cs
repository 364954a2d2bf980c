namespace Brackmoor.Tests;

/// <summary>A copy that is replaced is kept aside whole, whatever its size, and never keeps the sound copy from opening.</summary>
public sealed class KeepAsideTests : GameTest
{
    private const long Huge = 3L << 30;

    private string Path(string name) => System.IO.Path.Combine(Game.DataFolder, name);

    [Theory]
    [InlineData(Prefs.BackupFile, "备份已损坏，存档没有问题。原备份另存在存档文件夹的 ")]
    [InlineData(Prefs.StoreFile, "存档已损坏，已改用备份。原存档另存在存档文件夹的 ")]
    public void AHugeDamagedCopyIsKeptAsideWholeAndTheSoundOneOpens(string damaged, string told)
    {
        Start(new TownSave().Coins(4321));
        Game.Quit();

        // Bytes that are no store, then a hole that takes no room on disk.
        var file = Path(damaged);
        File.Delete(file + "-wal");
        using (var huge = File.Create(file))
        {
            huge.Write("no store at all"u8);
            huge.SetLength(Huge);
        }

        Game.Launch();
        Player.StartUntil(() => Player.Sees(told));

        Assert.Equal(4321, App.saveSystem.GetCoin());
        var copy = Assert.Single(Directory.GetFiles(Game.DataFolder, "prefs.damaged-*.db"));
        Assert.Contains(Player.Texts, text => text.EndsWith(System.IO.Path.GetFileName(copy)));
        Assert.Equal(Huge, new FileInfo(copy).Length);
        using (var kept = File.OpenRead(copy))
        {
            var head = new byte[15];
            kept.ReadExactly(head);
            Assert.Equal("no store at all"u8.ToArray(), head);
        }

        App.saveSystem.AddCoin(1);
        Game.Quit();
        Assert.Equal(4322, StoreFiles.Coins(Path(Prefs.StoreFile)));
        Assert.Equal(4322, StoreFiles.Coins(Path(Prefs.BackupFile)));

        Player.StartUntil(() => Modes.IsShowing(Scenes.BUILDING_GAME));
        Assert.Equal(4322, App.saveSystem.GetCoin());
        Assert.Equal([copy], Directory.GetFiles(Game.DataFolder, "prefs.damaged-*.db"));
    }

    [Fact]
    public void TheSameDamageFoundAgainIsKeptOnceAndAFileOfThePlayersIsNeverTakenForACopy()
    {
        const string Damage = "no store at all";
        Start(new TownSave().Coins(4321));
        Game.Quit();

        // The player's own file, of the very same bytes, under a name that only looks like those of the game's copies.
        var players = Path("prefs.mine-copy.db");
        File.WriteAllText(players, Damage);
        for (var start = 0; start < 2; start++)
        {
            // The same damage again at the second start, as a sync that brings the file back would leave it.
            File.WriteAllText(Path(Prefs.BackupFile), Damage);
            Player.StartUntil(() => Player.Sees("备份已损坏，存档没有问题。原备份另存在存档文件夹的 prefs.damaged-"));
            Game.Quit();
        }

        var copy = Assert.Single(Directory.GetFiles(Game.DataFolder, "prefs.damaged-*"));
        Assert.Equal(Damage, File.ReadAllText(copy));
        Assert.Equal(Damage, File.ReadAllText(players));
        Assert.Equal(4321, StoreFiles.Coins(Path(Prefs.BackupFile)));
    }
}
