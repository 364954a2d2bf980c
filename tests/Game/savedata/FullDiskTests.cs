/*
 * Plays the game from a data folder without room and checks that play goes on, that files on disk
 * survive and that the player is told why nothing is saved. The first test starves the log alone;
 * the others mount a small disk, fill it and, in two of them, free it again. A town is saved and
 * damaged before the disk is filled, because those steps need room themselves.
 */
namespace Brackmoor.Tests;

public sealed class FullDiskTests : GameTest
{
    private readonly SmallDisk m_disk;

    public FullDiskTests() => m_disk = new SmallDisk(Game.DataFolder);

    private string Store => System.IO.Path.Combine(Game.DataFolder, Prefs.StoreFile);

    public override void Dispose()
    {
        Game.Quit();
        m_disk.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ALogWithoutRoomStopsNeitherThePlayNorTheEnd()
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "A full disk is played by /dev/full.");
        var logs = Directory.CreateDirectory(System.IO.Path.Combine(Game.DataFolder, "logs"));
        // Writes to /dev/full fail for want of space, so this link starves the log alone. It must
        // exist before the game starts.
        File.CreateSymbolicLink(System.IO.Path.Combine(logs.FullName, "game.log"), "/dev/full");

        Start(new TownSave().Coins(4321));
        Player.Restart();

        Assert.Equal(4321, App.saveSystem.GetCoin());
    }

    [Theory]
    [InlineData("a damaged saved game", "{")]
    [InlineData("a damaged store", "no database")]
    public void DamageOnAFullDiskLosesNothingAndSaysThatThisIsTheBackupsUnsavedTown(string damage, string damaged)
    {
        m_disk.Mount();
        Start(new TownSave().Coins(4321));
        Game.Quit();
        ExpectError("The store could not be replaced, so nothing is saved: 磁盘已满");
        // The first damage is a broken value inside a store that still opens; the second turns the
        // whole file into text that is no database.
        if (damage == "a damaged saved game")
        {
            ExpectError("读取数据错误：");
            Game.LaunchEngine();
            Prefs.SetString(SaveDataToolLocal.dataKey, damaged);
            Game.Quit();
        }
        else
        {
            File.WriteAllText(Store, damaged);
        }

        m_disk.Fill();
        Game.Launch();
        Player.StartUntil(() => Player.Sees("存档已损坏，已改用备份。磁盘已满"));
        Assert.Equal(4321, App.saveSystem.GetCoin());
        Player.WaitFor("现在玩的是备份里的小镇", seconds: 30);
        // Makes 4322 in memory, with no room to save it. The 4321 after the next launch shows the
        // rescue starting from the backup again.
        App.saveSystem.AddCoin(1);
        Game.Quit();

        // Nothing was written over, nothing half-written stays, and the disk is the one to blame.
        var leftOver = Directory.GetFiles(Game.DataFolder, "prefs*")
            .Where(file => file.EndsWith(".tmp") || (new FileInfo(file).Length == 0 && !file.EndsWith(".lock")));
        // A .tmp file counts as left over whatever its size, and so does an empty file, unless it
        // is a .lock.
        Assert.Equal([], leftOver.Select(System.IO.Path.GetFileName));
        Assert.False(new FileInfo(System.IO.Path.Combine(Game.DataFolder, CrashReporter.FileName)) is { Exists: true, Length: 0 });
        Assert.Empty(Directory.GetFiles(Game.DataFolder, "prefs.damaged-*"));
        m_disk.Free();
        Assert.Equal(damaged, StoreFiles.SavedText(Store));

        Game.Launch();
        Player.StartUntil(() => Player.Sees("存档已损坏，已改用备份。原存档另存在存档文件夹的"));
        var copy = Assert.Single(Directory.GetFiles(Game.DataFolder, "prefs.damaged-*.db"));
        Assert.Contains(Player.Texts, text => text.EndsWith(System.IO.Path.GetFileName(copy)));
        Assert.Equal(damaged, StoreFiles.SavedText(copy));
        Assert.Equal(4321, App.saveSystem.GetCoin());
        Player.Settle();
    }

    [Fact]
    public void ARescueOntoAFullDiskIsFinishedOnceThereIsRoomAndSaysSoTruly()
    {
        StartOnARescueThatAFullDiskHoldsBack(m_disk, 4321);
        App.saveSystem.AddCoin(1);

        // Long after the rescue's own line has gone, the line that comes again still names the disk.
        var seen = new HashSet<string>();
        // Returns true whatever it finds, so that it can lead a polled condition and gather the
        // texts at every poll.
        bool Look()
        {
            seen.UnionWith(Player.Texts);
            return true;
        }

        bool IsTold() => Look() && Player.Texts.Any(text => text.StartsWith("无法保存进度："));
        Player.WaitUntil(IsTold);
        // Waiting until the line has gone makes the next wait prove a second showing, not the
        // first one.
        Player.WaitUntil(() => !IsTold());
        Player.WaitUntil(IsTold);
        Assert.All(seen.Where(text => text.StartsWith("无法保存进度：")), text =>
            Assert.Equal("无法保存进度：磁盘已满，请腾出磁盘空间。现在玩的是备份里的小镇，原存档没有改动", text));
        Assert.Equal("no store at all", File.ReadAllText(Store));

        // Room again: the rescue is finished with what has been played since, and said so.
        m_disk.Free();
        Player.WaitFor("备份里的小镇已存好，进度照常保存", seconds: 30);
        var copy = Assert.Single(Directory.GetFiles(Game.DataFolder, "prefs.damaged-*.db"));
        Assert.Contains(Player.Texts, text => text.EndsWith(System.IO.Path.GetFileName(copy)));
        Assert.Equal("no store at all", File.ReadAllText(copy));
        App.saveSystem.AddCoin(1);
        Game.Quit();
        // 4321 from the backup, one coin added on the full disk and one after the rescue make
        // 4323.
        Assert.Equal(4323, StoreFiles.Coins(Store));
        Assert.Equal(4323, StoreFiles.Coins(System.IO.Path.Combine(Game.DataFolder, Prefs.BackupFile)));

        // The next start finds the town as it was left, and has nothing more to tell.
        seen.Clear();
        Player.StartUntil(() => Look() && Modes.IsShowing(Scenes.BUILDING_GAME));
        Player.Wait(3);
        seen.UnionWith(Player.Texts);
        Assert.Equal(4323, App.saveSystem.GetCoin());
        Assert.DoesNotContain(seen, text => text.Contains("已改用") || text.Contains("无法保存"));
        Assert.Equal([copy], Directory.GetFiles(Game.DataFolder, "prefs.damaged-*.db"));
    }

    [Fact]
    public void ANewFolderOnAFullDiskIsRefusedAndLeftAsItWas()
    {
        m_disk.Mount();
        m_disk.Fill();

        var refusal = Assert.Throws<StartupException>(() => Game.Launch()).Message;

        Assert.Contains("磁盘已满", refusal);
        var left = Directory.GetFiles(Game.DataFolder, "*", SearchOption.AllDirectories).Select(System.IO.Path.GetFileName);
        // Apart from logs, only the file taking up the room may remain: the refused start leaves
        // no store, not even an empty one.
        Assert.Equal(["filler"], left.Where(name => !name!.EndsWith(".log")));
    }
}
