/*
 * Breaks the save's files on a real file system and checks the words the player reads, the errors
 * logged and the coins left on disk. A test starts a town of 4321 coins so that a sound store and
 * backup exist, brings in one fault, then starts or plays on, adding single coins so that the
 * final count shows which writes arrived. Faults come from SmallDisk, from the immutable flag, or
 * from files deleted, overwritten or replaced by folders. Flagged paths are noted in m_immutable,
 * and Dispose has to lift them and free the disk before the base class cleans up.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using System.Text.Json.Nodes;

namespace Brackmoor.Tests;

/// <summary>Whatever keeps the store or its backup from being read or written is told on screen with its true cause and file.</summary>
public sealed class SaveFaultTests : GameTest
{
    /// <summary>
    /// Paths that were given the immutable flag and may still carry it. Dispose clears the flag by
    /// path, so a path stays listed even while a test lifts the flag and sets it again.
    /// </summary>
    private readonly List<string> m_immutable = [];
    private readonly SmallDisk m_disk;

    public SaveFaultTests() => m_disk = new SmallDisk(Game.DataFolder);

    private string Store => Path(Prefs.StoreFile);

    private string Backup => Path(Prefs.BackupFile);

    /// <summary>
    /// The order matters: the game quits while its folder is still there, then the flags go, since
    /// an immutable file can be neither deleted nor replaced, and then the small disk.
    /// </summary>
    public override void Dispose()
    {
        Game.Quit();
        m_immutable.ForEach(path => Chattr("-i", path));
        m_disk.Dispose();
        // A case may leave a plain file where the data folder belongs; a folder is put back so
        // that the base class finds one.
        if (File.Exists(Game.DataFolder))
        {
            File.Delete(Game.DataFolder);
            Directory.CreateDirectory(Game.DataFolder);
        }

        base.Dispose();
    }

    /// <summary>
    /// Both faults leave a sound store that cannot be used, so the start has to be refused with the
    /// path at fault, without blaming the disk (磁盘) and without keeping a copy aside as if the
    /// store were damaged.
    /// </summary>
    [Theory]
    [InlineData("the journal is a folder", "「{store}-wal」是一个文件夹，不是文件")]
    [InlineData("the store may not be written", "「{store}」不允许写入")]
    public void AStoreThatCannotBeUsedKeepsTheGameFromStartingAndSaysWhy(string fault, string cause)
    {
        Start(new TownSave().Coins(4321));
        Game.Quit();
        if (fault == "the journal is a folder")
        {
            Directory.CreateDirectory(Store + "-wal");
        }
        else
        {
            MakeImmutable(Store);
        }

        var refusal = Assert.Throws<StartupException>(() => Game.Launch()).Message;

        Assert.Contains(cause.Replace("{store}", Store), refusal);
        Assert.DoesNotContain("磁盘", refusal);
        Assert.Empty(Prefs.KeptCopies(Game.DataFolder));
    }

    /// <summary>
    /// Each cause, met at a start or in play, against the words that the player reads for it ({folder} and {store} stand for the
    /// paths), and what is on disk after it: a refused start changes nothing, and a town that plays is saved as far as it can be.
    /// </summary>
    [Theory]
    [InlineData("a full disk", "start", "无法保存进度：磁盘已满，请腾出磁盘空间")]
    [InlineData("a full disk, the journal's index there", "start", "无法保存进度：磁盘已满，请腾出磁盘空间")]
    [InlineData("a full disk, writes in the journal", "start",
        "存档所在的磁盘已满（文件夹「{folder}」），所以游戏无法开始。请腾出磁盘空间，或把 BRACKMOOR_DATA 设为另一个文件夹。")]
    [InlineData("a folder that refuses new files", "start",
        "存档文件夹「{folder}」不允许新建文件，所以游戏无法开始。请让这个文件夹可以新建文件，或把 BRACKMOOR_DATA 设为另一个文件夹。")]
    [InlineData("a data path that is a file", "start",
        "存档文件夹「{folder}」无法建立：「{folder}」是一个文件，不是文件夹，所以游戏无法开始。请把它移走或改名，或把 BRACKMOOR_DATA 设为另一个文件夹。")]
    [InlineData("a folder that refuses new files", "play", "备份无法更新：文件夹「{folder}」不允许新建文件。进度照常保存，但备份没有更新，稍后再试")]
    [InlineData("the data folder deleted", "play", "存档「{store}」不见了，已按现在的小镇重新写下，进度照常保存")]
    [InlineData("the store deleted", "play", "存档「{store}」不见了，已按现在的小镇重新写下，进度照常保存")]
    [InlineData("the data folder made a file", "play", "无法保存进度：存档「{store}」不见了，也无法重新写下（「{folder}」是一个文件，不是文件夹）")]
    public void EachCauseIsToldAsItIs(string cause, string when, string told)
    {
        // Mounted ahead of the first start, so that the town is written to the same disk that is
        // filled later.
        if (cause.StartsWith("a full disk"))
        {
            m_disk.Mount();
        }

        Start(new TownSave().Coins(4321));
        told = told.Replace("{folder}", Game.DataFolder).Replace("{store}", Store);
        if (when == "start")
        {
            Game.Quit();
            // The bytes of the files in the folder before the fault, by full path, to be compared
            // after a refused start.
            var before = Directory.GetFiles(Game.DataFolder).ToDictionary(file => file, File.ReadAllBytes);
            switch (cause)
            {
                case "a full disk":
                    m_disk.Fill();
                    break;
                case "a full disk, the journal's index there":
                    // As a kill leaves it, with the index that SQLite made to read the journal, and reads it with again.
                    LeaveWritesInTheJournal();
                    // The read leaves the index beside the journal, and the assertion makes sure
                    // of it: with no index this would become the next case, where the start is
                    // refused instead of played.
                    StoreFiles.Read(Store);
                    Assert.True(File.Exists(Store + "-shm"));
                    m_disk.Fill();
                    break;
                case "a full disk, writes in the journal":
                    // As a kill leaves it: the last writes are in the journal alone, which SQLite reads only with its index.
                    LeaveWritesInTheJournal();
                    // Taken again, because the journal was rewritten after the first snapshot, and
                    // comparing with that one would fail though the game had changed nothing.
                    before = Directory.GetFiles(Game.DataFolder).ToDictionary(file => file, File.ReadAllBytes);
                    m_disk.Fill();
                    break;
                case "a folder that refuses new files":
                    MakeImmutable(Game.DataFolder);
                    break;
                case "a data path that is a file":
                    Directory.Delete(Game.DataFolder, recursive: true);
                    File.WriteAllText(Game.DataFolder, "the player's");
                    break;
            }

            // The expected words choose the path: those with 无法开始 (cannot start) mean a refused
            // launch, and the others a town that plays although it cannot be saved yet.
            if (told.Contains("无法开始"))
            {
                Assert.Equal(told, Assert.Throws<StartupException>(() => Game.Launch()).Message);
                if (cause == "a data path that is a file")
                {
                    Assert.Equal("the player's", File.ReadAllText(Game.DataFolder));
                    return;
                }

                // Nothing of the player's has changed.
                Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
                return;
            }

            ExpectError("The game could not be saved, and will keep trying: 磁盘已满");
            Player.StartUntil(() => Modes.IsShowing(Scenes.BUILDING_GAME));
            Assert.Equal(4321, App.saveSystem.GetCoin());
            // This coin lives in memory while the disk is full. Once space is freed the message
            // has to go away by itself, and the store then holds 4321 + 1 = 4322.
            App.saveSystem.AddCoin(1);
            Player.WaitFor(told, seconds: 30);
            m_disk.Free();
            Player.WaitUntilGone(told, seconds: 60);
            Game.Quit();
            Assert.Equal(4322, StoreFiles.Coins(Store));
            return;
        }

        Game.FastForward(1);
        if (cause == "the data folder deleted")
        {
            Directory.Delete(Game.DataFolder, recursive: true);
        }
        else if (cause == "the store deleted")
        {
            File.Delete(Store);
        }
        else if (cause == "the data folder made a file")
        {
            Directory.Delete(Game.DataFolder, recursive: true);
            File.WriteAllText(Game.DataFolder, "the player's");
            ExpectError("The store has gone, and cannot be written again");
        }
        else
        {
            MakeImmutable(Game.DataFolder);
            ExpectError("The backup could not be renewed");
        }

        // A store that has gone is written again at the next commit; a renewal meets a folder that refuses new files.
        App.saveSystem.AddCoin(1);
        // Gathers the texts seen while waiting, since a message may have left the screen by the
        // time of the check below.
        var seen = new HashSet<string>();
        Player.WaitUntil(() =>
        {
            seen.UnionWith(Player.Texts);
            return Player.Sees(told);
        }, cause.StartsWith("a folder") ? SaveGuard.RenewalSeconds + 10 : 5);
        // Runs past one more renewal, so that a wrong or second complaint about saving or the
        // backup would have come up before the texts are checked.
        Game.FastForward(SaveGuard.RenewalSeconds + 1);
        seen.UnionWith(Player.Texts);
        Assert.DoesNotContain(seen, text => (text.Contains("无法保存") || text.Contains("备份")) && text != told);
        if (cause == "the data folder made a file")
        {
            // Once the folder can be made again, the town is written to it.
            File.Delete(Game.DataFolder);
            Player.WaitFor($"存档「{Store}」不见了，已按现在的小镇重新写下，进度照常保存", seconds: 25);
        }

        // What was played is saved, and the backup follows it once it can.
        App.saveSystem.AddCoin(1);
        // The flags are lifted before the quit, so that the backup can catch up as the game
        // closes. Two coins were added in play, so both files must hold 4321 + 2 = 4323.
        m_immutable.ForEach(path => Chattr("-i", path));
        m_immutable.Clear();
        Game.Quit();
        Assert.Equal(4323, StoreFiles.Coins(Store));
        Assert.Equal(4323, StoreFiles.Coins(Backup));
        Player.StartUntil(() => Modes.IsShowing(Scenes.BUILDING_GAME));
        Assert.Equal(4323, App.saveSystem.GetCoin());
    }

    /// <summary>Leaves the store with a write that only its journal holds, and no index of the journal.</summary>
    private void LeaveWritesInTheJournal()
    {
        // The copies wait outside the data folder, so they are not among the files that the game
        // or the snapshot finds there.
        var kept = Directory.CreateTempSubdirectory("brackmoor-journal").FullName;
        // Without pooling, the end of this block really closes the file, so no idle connection
        // still has the store open when it is overwritten below.
        using (var store = new SqliteConnection($"Data Source={Store};Pooling=False"))
        {
            store.Open();
            using var write = store.CreateCommand();
            // With automatic checkpoints off, the new row stays in the journal and is not moved
            // into the store's own file. It adds a key and leaves the coins as they were.
            write.CommandText = "PRAGMA journal_mode=WAL; PRAGMA wal_autocheckpoint=0; INSERT OR REPLACE INTO prefs VALUES('unsaid', 1)";
            write.ExecuteNonQuery();
            // Copied while the connection is open, because SQLite folds the journal into the store
            // and removes it when the last connection closes.
            File.Copy(Store, System.IO.Path.Combine(kept, "store"));
            File.Copy(Store + "-wal", System.IO.Path.Combine(kept, "journal"));
        }

        File.Copy(System.IO.Path.Combine(kept, "store"), Store, overwrite: true);
        File.Copy(System.IO.Path.Combine(kept, "journal"), Store + "-wal", overwrite: true);
        // Without its index the journal cannot be read until SQLite builds one, which takes space
        // on the disk.
        File.Delete(Store + "-shm");
        Directory.Delete(kept, recursive: true);
    }

    /// <summary>
    /// The damaged store cannot be renamed in a folder that refuses changes to its entries, so the
    /// game plays the backup's 4321 coins, keeps saying that nothing is saved, and leaves the
    /// damaged bytes as they were.
    /// </summary>
    [Fact]
    public void ADamagedStoreThatCannotBeKeptAsideIsPlayedFromTheBackupUnsavedAndSaysWhy()
    {
        Start(new TownSave().Coins(4321));
        Game.Quit();
        File.WriteAllText(Store, "no store at all");
        // The old journal goes too, so that the damaged bytes stand alone and no earlier writes
        // lie beside them.
        File.Delete(Store + "-wal");
        MakeImmutable(Game.DataFolder);
        ExpectError("The store could not be replaced, so nothing is saved");

        Game.Launch();
        Player.StartUntil(() => Player.Sees("存档已损坏，已改用备份。"));

        var folder = $"文件夹「{Game.DataFolder}」不允许新建文件";
        Assert.Contains(Player.Texts, text => text.Contains($"{folder}，这个小镇的进度无法保存，原存档没有改动"));
        Assert.Equal(4321, App.saveSystem.GetCoin());
        Player.WaitFor("现在玩的是备份里的小镇", seconds: 30);
        Assert.DoesNotContain(Player.Texts, text => text.Contains("磁盘"));
        Game.Quit();
        Assert.Equal("no store at all", File.ReadAllText(Store));
    }

    /// <summary>
    /// The failure is told when it begins, not at each renewal that fails after it; a renewal that
    /// works in between makes the next failure news again.
    /// </summary>
    [Fact]
    public void ABackupThatMayNotBeReplacedIsToldOnceAndTheGameStillSaves()
    {
        Start(new TownSave().Coins(4321));
        Game.Quit();
        MakeImmutable(Backup);
        ExpectError("The backup could not be renewed");

        Player.StartUntil(() => Player.Sees("进度照常保存，但备份没有更新"));

        Assert.Contains(Player.Texts, text => text.StartsWith($"备份「{Backup}」不允许替换。"));
        App.saveSystem.AddCoin(1);
        Game.FastForward(SaveGuard.RenewalSeconds + 1);
        // Another renewal has failed by now, yet the message is not back on screen and the log
        // still has one error.
        Assert.False(Player.Sees("进度照常保存，但备份没有更新"));
        Assert.Single(Game.Errors, error => error.Contains("The backup could not be renewed"));

        // Mended, the next renewal works; broken again, it is told again.
        Chattr("-i", Backup);
        Game.FastForward(SaveGuard.RenewalSeconds + 1);
        Assert.Equal(4322, StoreFiles.Coins(Backup));
        // The flag is set on the path again, which is still in m_immutable, so Dispose lifts it.
        // The coin added next reaches the store, 4323, but not the backup, which stays at 4322.
        Chattr("+i", Backup);
        App.saveSystem.AddCoin(1);
        Game.FastForward(SaveGuard.RenewalSeconds);
        Player.WaitFor("进度照常保存，但备份没有更新", seconds: 5);
        Game.Quit();
        Assert.Equal(4323, StoreFiles.Coins(Store));
        Assert.Equal(4322, StoreFiles.Coins(Backup));
    }

    // A folder under the name that a copy is first written under is no file of the game's, and is left as it is.
    [Theory]
    [InlineData(Prefs.StoreFile)]
    [InlineData(Prefs.BackupFile)]
    public void AFolderWhereACopyIsFirstWrittenIsLeftAloneAndTheCopyMadeBesideIt(string file)
    {
        Start(new TownSave().Coins(4321));
        Game.Quit();
        var folder = Directory.CreateDirectory(Path(file + ".tmp")).FullName;
        File.WriteAllText(System.IO.Path.Combine(folder, "kept.txt"), "the player's");
        // The store is damaged in both cases: the rescue has to write a new store and later renew
        // the backup, so whichever temporary name the folder occupies is needed.
        File.WriteAllText(Store, "no store at all");
        File.Delete(Store + "-wal");

        Player.StartUntil(() => Player.Sees("存档已损坏，已改用备份。原存档另存在存档文件夹的"));
        App.saveSystem.AddCoin(1);
        Player.Restart();

        Assert.Equal(4322, App.saveSystem.GetCoin());
        Assert.Equal(4322, StoreFiles.Coins(Backup));
        Assert.Equal("the player's", File.ReadAllText(System.IO.Path.Combine(folder, "kept.txt")));
        // GetFiles lists files and not folders, so the player's folder does not count here, and a
        // match would be an unfinished copy left behind.
        Assert.Empty(Directory.GetFiles(Game.DataFolder, "*.tmp"));
    }

    [Fact]
    public void ANumberThatTheSaveCannotHoldIsDamageAndTheBackupIsUsed()
    {
        ExpectError("读取数据错误：");
        Start(new TownSave().Lobby().Miners(1).Coins(4321));

        Player.RestartWith(save =>
        {
            // Marks the damaged save: had any of it been loaded, the town would show 99 coins and
            // not the backup's 4321.
            save["playerData"]!["coinCount"] = 99;
            // 1e39 is valid JSON but lies beyond the largest float, about 3.4e38.
            save["minerData"]!["minerDataList"]![0]!["attackSpeed"] = JsonValue.Create(1e39);
        });

        Assert.Contains(Player.Texts, text => text.StartsWith("存档已损坏，已改用备份。"));
        Assert.Equal(4321, App.saveSystem.GetCoin());
        App.saveSystem.AddCoin(1);
        Player.Restart();
        Assert.Equal(4322, App.saveSystem.GetCoin());
    }

    [Fact]
    public void ATownThatCannotBeWrittenSaysSoOnceInTheLogAndOnScreenUntilItCanBeAgain()
    {
        ExpectError("保存数据错误：");
        Start(new TownSave().Lobby().Miners(1).Coins(4321));

        // No table or play can put an infinity into the town any longer; should anything ever, the player hears of it.
        App.saveSystem.Data.minerData.minerDataList[0].attackSpeed = float.PositiveInfinity;
        App.saveSystem.AddCoin(1);
        Player.WaitFor("无法保存进度：小镇的数据里有一个无法写下的值", seconds: 5);
        // These coins ask for more saves that fail for the same reason, and the log must still
        // hold a single error.
        for (var second = 0; second < 25; second++)
        {
            App.saveSystem.AddCoin(1);
            Player.Wait(1);
        }

        Assert.Single(Game.Errors, error => error.StartsWith("保存数据错误："));
        // One value that cannot be written holds back the whole save, so the stored town keeps its
        // earlier coins.
        Assert.Equal(4321, (int)Player.Save["playerData"]!["coinCount"]!);
        App.saveSystem.Data.minerData.minerDataList[0].attackSpeed = 1;
        App.saveSystem.AddCoin(1);
        Player.Restart();
        // Nothing played meanwhile is lost once the value is mended: 4321 + 1 + 25 + 1 = 4348.
        Assert.Equal(4348, App.saveSystem.GetCoin());
    }

    [Fact]
    public void APlayThatBreaksTheSavesOwnRulesDoesNotReplaceTheBackupAndTheNextStartTakesIt()
    {
        Start(new TownSave().Lobby().Coins(4321));

        // As a fault of the game's own would: the player hears at once that the backup is kept from the town.
        App.saveSystem.Data.playerData.coinCount = -3;
        // The field was set directly, so the save is asked for here. The store accepts the -3; it
        // is the renewal that compares the town with its backup and refuses to pass it on.
        App.saveSystem.Save();
        Game.FastForward(SaveGuard.RenewalSeconds + 1);
        Assert.Contains(Player.Texts, text => text.StartsWith("小镇出现了自相矛盾之处，这是游戏的错误。备份不再更新"));
        // A second renewal meets the same broken town and must not log it again.
        Game.FastForward(SaveGuard.RenewalSeconds + 1);
        Assert.Single(Game.LogLines, line => line.Contains("is worse than its backup"));
        Game.Quit();

        Assert.Equal(-3, StoreFiles.Coins(Store));
        Assert.Equal(4321, StoreFiles.Coins(Backup));
        Player.StartUntil(() => Player.Sees("存档里有自相矛盾之处，已改用备份。"));
        Assert.Equal(4321, App.saveSystem.GetCoin());
    }

    /// <summary>
    /// Stops root as well, which permission bits would not. On a file the flag bars writing,
    /// renaming and deleting; on a folder it bars adding, renaming and removing entries, while
    /// files already inside can still be written, so a town there can go on saving. Where the flag
    /// cannot be set the test is skipped.
    /// </summary>
    private void MakeImmutable(string path)
    {
        Assert.SkipUnless(Environment.UserName == "root" && File.Exists("/usr/bin/chattr"), "Only root can make a file immutable.");
        Chattr("+i", path);
        m_immutable.Add(path);
    }

    /// <summary>
    /// Waits for the command to end, so that the flag has changed before the next step relies on
    /// it.
    /// </summary>
    private static void Chattr(string change, string path) => Process.Start("chattr", [change, path]).WaitForExit();


    private string Path(string name) => System.IO.Path.Combine(Game.DataFolder, name);
}
