using System.Text.Json.Nodes;

namespace Brackmoor.Tests;

/// <summary>
/// Every copy kept aside is told, whenever it was kept: also just before a quit, at a quit, or before a kill, when no frame is left to
/// tell it in; then it is told at the next start, once.
/// </summary>
public sealed class UntoldCopyTests : GameTest
{
    private const int Coins = 4321;
    private const string OtherTown = "备份是另一个小镇，小镇用的是存档。原备份另存在存档文件夹的 ";

    private readonly HashSet<string> m_seen = [];
    private readonly SmallDisk m_disk;

    public UntoldCopyTests()
    {
        m_disk = new SmallDisk(Game.DataFolder);
        Game.Stepped += () => m_seen.UnionWith(Player.Texts);
    }

    private string Store => Path(Prefs.StoreFile);

    private string Backup => Path(Prefs.BackupFile);

    private string[] KeptAside => [.. Prefs.KeptCopies(Game.DataFolder)];

    public override void Dispose()
    {
        Game.Quit();
        m_disk.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Another town put in the backup's place during play, kept aside by a renewal whose line no frame shows: one just before the
    /// quit's own renewal, one at the quit, and one after which the game is killed, before or after the new backup took its place.
    /// </summary>
    [Theory]
    [InlineData("a renewal just before the quit's")]
    [InlineData("the quit's renewal")]
    [InlineData("a kill after a renewal")]
    [InlineData("a kill before the new backup is in place")]
    public void ACopyKeptByARenewalThatNoFrameToldIsToldAtTheNextStart(string when)
    {
        Start(new TownSave().Coins(Coins));
        var laid = LayOtherTown();
        File.Copy(laid, Backup, overwrite: true);
        App.saveSystem.AddCoin(1);
        Game.Step();
        switch (when)
        {
            case "a renewal just before the quit's":
                Assert.True(Prefs.RenewBackup());
                Game.Quit();
                break;
            case "the quit's renewal":
                Game.Quit();
                break;
            default:
                Assert.True(Prefs.RenewBackup());
                Prefs.WaitForRenewal();
                var killed = StoreFiles.AsKilled(Game.DataFolder);
                if (when == "a kill before the new backup is in place")
                {
                    killed[Prefs.BackupFile] = null;
                }

                Game.Quit();
                StoreFiles.PutBack(Game.DataFolder, killed);
                break;
        }

        var copy = Assert.Single(KeptAside);
        Assert.Equal(File.ReadAllBytes(laid), File.ReadAllBytes(copy));
        m_seen.Clear();
        Player.Start();
        Player.Wait(7);
        Assert.Contains(OtherTown + System.IO.Path.GetFileName(copy), m_seen);
        Assert.Equal(Coins + 1, App.saveSystem.GetCoin());
        ToldOnce(copy);
    }

    [Fact]
    public void ACopyKeptAtTheQuitIsSaidInTheLog()
    {
        Start(new TownSave().Coins(Coins));
        File.Copy(LayOtherTown(), Backup, overwrite: true);
        Game.Quit();

        var copy = System.IO.Path.GetFileName(Assert.Single(KeptAside));
        var log = File.ReadAllText(Path(System.IO.Path.Combine("logs", "game.log")));
        Assert.Contains($"{Prefs.BackupFile} (Sound, ", log);
        Assert.Contains($" is kept as {Path(copy)}.", log);
    }

    /// <summary>A copy kept at the quit is told after the next start's own rescue, which replaces the store that the quit left.</summary>
    [Fact]
    public void ACopyKeptAtTheQuitIsToldAfterTheNextStartsOwnRescue()
    {
        Start(new TownSave().Coins(Coins));
        File.Copy(LayOtherTown(), Backup, overwrite: true);
        Game.Quit();
        var other = System.IO.Path.GetFileName(Assert.Single(KeptAside));
        File.WriteAllText(Store, "no store at all");
        File.Delete(Store + "-wal");

        m_seen.Clear();
        Player.Start();
        Player.Wait(14);
        var damaged = System.IO.Path.GetFileName(Assert.Single(KeptAside, copy => !copy.EndsWith(other)));
        Assert.Equal(Coins, App.saveSystem.GetCoin());
        Assert.Contains("存档已损坏，已改用备份。原存档另存在存档文件夹的 " + damaged, m_seen);
        Assert.Contains(OtherTown + other, m_seen);
        ToldOnce(Path(other));
    }

    /// <summary>A start's note of a rescue, killed before it was told, is told after the next start's own, which names another copy.</summary>
    [Fact]
    public void AStartsNoteNeverTakesThePlaceOfAnEarlierOneNotYetTold()
    {
        Start(new TownSave().Coins(Coins));
        Game.Quit();
        File.WriteAllText(Backup, "no store at all: first");
        Game.Launch();
        Game.RunUntil(() => App.saveSystem.IsLoaded, 10);
        var killed = StoreFiles.AsKilled(Game.DataFolder);
        Game.Quit();
        StoreFiles.PutBack(Game.DataFolder, killed);
        var first = System.IO.Path.GetFileName(Assert.Single(KeptAside));

        File.WriteAllText(Backup, "no store at all: second");
        m_seen.Clear();
        Player.Start();
        Player.Wait(14);
        var second = System.IO.Path.GetFileName(Assert.Single(KeptAside, copy => !copy.EndsWith(first)));
        Assert.Contains("备份已损坏，存档没有问题。原备份另存在存档文件夹的 " + second, m_seen);
        Assert.Contains("备份已损坏，存档没有问题。原备份另存在存档文件夹的 " + first, m_seen);
        Assert.Equal("no store at all: first", File.ReadAllText(Path(first)));
        ToldOnce(Path(second));
    }

    /// <summary>A rescue that a full disk held back and that is written only at the quit names its copy at the next start.</summary>
    [Fact]
    public void ARescueFinishedAtTheQuitIsToldAtTheNextStart()
    {
        StartOnARescueThatAFullDiskHoldsBack(m_disk, Coins);
        App.saveSystem.AddCoin(1);
        Player.Wait(7);
        Assert.Empty(KeptAside);

        m_disk.Free();
        Game.Quit();
        var copy = Assert.Single(KeptAside);
        Assert.Equal("no store at all", File.ReadAllText(copy));
        m_seen.Clear();
        Player.Start();
        Player.Wait(7);
        Assert.Equal(Coins + 1, App.saveSystem.GetCoin());
        Assert.Contains(m_seen, text => text.EndsWith("原存档另存在存档文件夹的 " + System.IO.Path.GetFileName(copy)));
        ToldOnce(copy);
    }

    /// <summary>Told once: the next start says nothing of the copy and keeps nothing more.</summary>
    private void ToldOnce(string copy)
    {
        var kept = KeptAside;
        m_seen.Clear();
        Player.Restart();
        Player.Wait(7);
        Assert.Equal(kept, KeptAside);
        Assert.DoesNotContain(m_seen, text => text.Contains(System.IO.Path.GetFileName(copy)) || text.Contains("另存在"));
    }

    /// <summary>A whole town begun on another computer, of fewer writes than this one.</summary>
    private string LayOtherTown()
    {
        var keys = StoreFiles.Read(Backup);
        var town = JsonNode.Parse((string)keys[SaveDataToolLocal.dataKey])!;
        town["playerData"]!["coinCount"] = 9999;
        var laid = Path("laid.db");
        StoreFiles.Write(laid, new Dictionary<string, object>(keys)
        {
            [SaveDataToolLocal.dataKey] = town.ToJsonString(),
            ["prefs.town"] = "5eed0f0e1sewhere0000000000000000",
        }, 1);
        return laid;
    }

    private string Path(string name) => System.IO.Path.Combine(Game.DataFolder, name);
}
