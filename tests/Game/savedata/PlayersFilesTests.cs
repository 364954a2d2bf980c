namespace Brackmoor.Tests;

/// <summary>What the player keeps beside the store stays theirs, and what is no file in the store's or the backup's place holds up nothing.</summary>
public sealed class PlayersFilesTests : GameTest
{
    private readonly List<IDisposable> m_held = [];

    private string Store => Path(Prefs.StoreFile);

    private string Backup => Path(Prefs.BackupFile);

    /// <summary>The copies kept aside, by the game's own matching.</summary>
    private string[] KeptAside => [.. Prefs.KeptCopies(Game.DataFolder)];

    public override void Dispose()
    {
        m_held.ForEach(held => held.Dispose());
        base.Dispose();
    }

    [Fact]
    public void AStartDropsOnlyTheUnfinishedCopiesOfTheGamesOwnAndNoFileOfThePlayers()
    {
        Start(new TownSave().Coins(4321));
        Game.Quit();

        // A folder under the name of the store's unfinished copy, which the game then makes under the next name.
        File.WriteAllText(System.IO.Path.Combine(Directory.CreateDirectory(Path("prefs.db.tmp")).FullName, "kept.txt"), "the player's");
        var names = new Dictionary<string, bool>
        {
            ["prefs.backup.db.tmp"] = false,
            ["prefs.db.2.tmp"] = false,
            ["prefs.probe-4242.tmp"] = false,
            ["prefs.mine.tmp"] = true,
            ["prefs-copy-before-update.tmp"] = true,
            ["prefs.db.backup-2025.tmp"] = true,
            ["prefs.db.3.tmp"] = true,
            ["prefs.backup.db.tmp.tmp"] = true,
            ["prefs.probe-.tmp"] = true,
            ["prefs.probe-12a.tmp"] = true,
            ["prefs.older-20250101-000000.db.tmp"] = true,
        };
        foreach (var name in names.Keys)
        {
            File.WriteAllText(Path(name), name);
        }

        Player.Start();
        App.saveSystem.AddCoin(1);
        Game.Quit();

        var left = names.Keys.Where(name => File.Exists(Path(name))).ToHashSet();
        Assert.Equal(names.Where(name => name.Value).Select(name => name.Key).ToHashSet(), left);
        Assert.All(left, name => Assert.Equal(name, File.ReadAllText(Path(name))));
        Assert.Equal("the player's", File.ReadAllText(Path("prefs.db.tmp/kept.txt")));
        Assert.Equal(4322, StoreFiles.Coins(Store));
        Assert.Equal(4322, StoreFiles.Coins(Backup));
    }

    public static TheoryData<string, string, string> Odd => new()
    {
        // What stands in the store's place, or the backup's; when the game meets it; the kind that the player is told of, or "" for none.
        { Prefs.StoreFile, "a pipe", "命名管道" },
        { Prefs.StoreFile, "a folder", "文件夹" },
        { Prefs.StoreFile, "a socket", "套接字" },
        { Prefs.StoreFile, "a link to a device", "设备" },
        { Prefs.StoreFile, "a link to a file", "" },
        { Prefs.BackupFile, "a pipe", "命名管道" },
        { Prefs.BackupFile, "a folder", "文件夹" },
        { Prefs.BackupFile, "a socket", "套接字" },
        { Prefs.BackupFile, "a link to a device", "设备" },
        { Prefs.BackupFile, "a link to a pipe", "命名管道" },
        { Prefs.BackupFile, "a link to a file", "" },
    };

    /// <summary>
    /// Anything but a file where a copy should be is no copy: it is never opened, is told as what it is, and stays as it is. A link is
    /// what it leads to: one to a file is a copy, read and written through the link.
    /// </summary>
    [Theory]
    [MemberData(nameof(Odd))]
    public void WhatIsNoFileInACopysPlaceIsToldAsWhatItIsAndStays(string place, string odd, string kind)
    {
        Start(new TownSave().Coins(4321));
        Game.Quit();
        var path = Path(place);
        var linked = Path("elsewhere.db");
        if (odd == "a link to a file")
        {
            File.Move(path, linked);
            Array.ForEach(["-wal", "-shm"], companion => Assert.False(File.Exists(path + companion)));
        }
        else
        {
            File.Delete(path);
        }

        Make(path, odd, linked);
        var before = OddFiles.Describe(path);

        if (place == Prefs.StoreFile && kind != "")
        {
            var refusal = Assert.Throws<StartupException>(() => Game.Launch()).Message;
            Assert.Equal($"存档「{path}」是一个{kind}，不是文件，所以游戏无法开始。请把它移走或改名，或把 BRACKMOOR_DATA 设为另一个文件夹。", refusal);
            Assert.Equal(before, OddFiles.Describe(path));
            Assert.Empty(KeptAside);
            return;
        }

        var told = kind == "" ? null : $"备份「{path}」是一个{kind}，不是文件。进度照常保存，但备份没有更新，稍后再试";
        if (told is not null)
        {
            ExpectError("The backup could not be renewed, and will be tried again: " + told[..told.IndexOf('。')]);
        }

        var seen = new HashSet<string>();
        Player.StartUntil(() => Modes.IsShowing(Scenes.BUILDING_GAME) && (told is null || Player.Sees(told)));
        Game.FastForward(1);
        seen.UnionWith(Player.Texts);
        Assert.Equal(4321, App.saveSystem.GetCoin());
        App.saveSystem.AddCoin(1);
        Game.Quit();

        Assert.DoesNotContain(seen, text => text.Contains("备份") && text != told);
        Assert.Equal(4322, StoreFiles.Coins(Store));
        Assert.Empty(KeptAside);
        if (kind != "")
        {
            Assert.Equal(before, OddFiles.Describe(path));
        }
        else if (place == Prefs.StoreFile)
        {
            // Saved through the link, into the file that it leads to.
            Assert.Equal(before, OddFiles.Describe(path));
            Assert.Equal(4322, StoreFiles.Coins(linked));
        }
        else
        {
            // The renewed backup takes the link's place, and the file that it led to keeps the copy that it held.
            Assert.Equal(4322, StoreFiles.Coins(Backup));
            Assert.Equal(4321, StoreFiles.Coins(linked));
        }
    }

    /// <summary>A pipe put in the backup's place while the game runs holds up neither the quit nor the next start.</summary>
    [Fact]
    public void APipePutInTheBackupsPlaceDuringPlayHoldsUpNeitherTheQuitNorTheNextStart()
    {
        ExpectError($"The backup could not be renewed, and will be tried again: 备份「{Backup}」是一个命名管道，不是文件");
        Start(new TownSave().Coins(4321));
        File.Delete(Backup);
        Make(Backup, "a pipe", "");
        App.saveSystem.AddCoin(1);
        Game.Quit();

        Assert.Equal("fifo", OddFiles.Describe(Backup));
        Assert.Equal(4322, StoreFiles.Coins(Store));
        Player.StartUntil(() => Player.Sees($"备份「{Backup}」是一个命名管道，不是文件。进度照常保存，但备份没有更新，稍后再试"));
        Assert.Equal(4322, App.saveSystem.GetCoin());
    }

    private string Path(string name) => System.IO.Path.Combine(Game.DataFolder, name);

    private void Make(string path, string odd, string linked)
    {
        switch (odd)
        {
            case "a pipe":
                m_held.Add(OddFiles.MakeHeldPipe(path));
                break;
            case "a folder":
                File.WriteAllText(System.IO.Path.Combine(Directory.CreateDirectory(path).FullName, "kept.txt"), "the player's");
                break;
            case "a socket":
                m_held.Add(OddFiles.MakeSocket(path));
                break;
            case "a link to a device":
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case "a link to a pipe":
                m_held.Add(OddFiles.MakeHeldPipe(Path("a pipe")));
                File.CreateSymbolicLink(path, Path("a pipe"));
                break;
            default:
                File.CreateSymbolicLink(path, linked);
                break;
        }
    }
}
