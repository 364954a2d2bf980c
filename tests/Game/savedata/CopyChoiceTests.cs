using System.Text.Json.Nodes;

namespace Brackmoor.Tests;

/// <summary>
/// Every way the two copies that may hold the town, the store and its backup, can be found at a start: which town opens, what the player
/// reads, and what is on disk after it and after the next start.
/// </summary>
public sealed class CopyChoiceTests : GameTest
{
    private const int StoreCoins = 1111;
    private const int BackupCoins = 2222;
    private const int StoreAtOdds = -5;
    private const int BackupAtOdds = -7;
    private const int NewGameCoins = 800;

    // What each line of a rescue may begin with; none of them may show where nothing is to be told.
    private static readonly string[] s_rescueWords = ["已损坏", "自相矛盾", "已改用", "重新开始", "另存在", "不见了", "备份没有更新"];

    public static TheoryData<string, string, string, string, string, string> Copies => new()
    {
        // store, backup, the store's writes against the backup's, the town that opens, what is kept aside, the lines told
        { "sound", "sound", "behind", "backup", "store", "存档丢失了最近的进度，已改用备份。" },
        // As many writes and another town: the backup is no earlier state of the store's, so it is kept before a renewal replaces it.
        { "sound", "sound", "equal", "store", "backup", "备份不是存档较早的进度，小镇用的是存档。" },
        { "sound", "sound", "ahead", "store", "", "" },
        { "sound", "same", "equal", "store", "", "" },
        { "at odds", "sound", "behind", "backup", "store", "存档里有自相矛盾之处，已改用备份。" },
        { "at odds", "sound", "equal", "backup", "store", "存档里有自相矛盾之处，已改用备份。" },
        { "at odds", "sound", "ahead", "backup", "store", "存档里有自相矛盾之处，已改用备份。" },
        { "damaged game", "sound", "", "backup", "store", "存档已损坏，已改用备份。" },
        { "no store", "sound", "", "backup", "store", "存档已损坏，已改用备份。" },
        { "missing", "sound", "", "backup", "", "存档不见了，已改用备份。" },
        { "folder", "sound", "", "refused", "", "" },

        { "sound", "at odds", "behind", "store", "backup", "备份里有自相矛盾之处，存档没有问题。" },
        { "sound", "at odds", "equal", "store", "backup", "备份里有自相矛盾之处，存档没有问题。" },
        { "sound", "at odds", "ahead", "store", "", "" },
        { "at odds", "at odds", "behind", "backup", "store", "存档丢失了最近的进度，已改用备份，但备份里也有自相矛盾之处。" },
        { "at odds", "at odds", "equal", "store", "backup", "存档里有自相矛盾之处，备份也不比它好，小镇照存档原样打开。" },
        { "at odds", "at odds", "ahead", "store", "", "存档里有自相矛盾之处，备份也不比它好，小镇照存档原样打开。" },
        { "damaged game", "at odds", "", "backup", "store", "存档已损坏，已改用备份，但备份里也有自相矛盾之处。" },
        { "no store", "at odds", "", "backup", "store", "存档已损坏，已改用备份，但备份里也有自相矛盾之处。" },
        { "missing", "at odds", "", "backup", "", "存档不见了，已改用备份，但备份里也有自相矛盾之处。" },
        { "folder", "at odds", "", "refused", "", "" },

        { "sound", "damaged game", "", "store", "backup", "备份已损坏，存档没有问题。" },
        { "at odds", "damaged game", "", "store", "backup", "存档里有自相矛盾之处，又没有更好的备份，小镇照存档原样打开。" },
        { "damaged game", "damaged game", "", "new", "store backup", "存档和备份都已损坏，只好重新开始。" },
        { "no store", "damaged game", "", "new", "store backup", "存档和备份都已损坏，只好重新开始。" },
        { "missing", "damaged game", "", "new", "backup", "存档不见了，备份已损坏，只好重新开始。" },
        { "folder", "damaged game", "", "refused", "", "" },

        { "sound", "no store", "", "store", "backup", "备份已损坏，存档没有问题。" },
        { "at odds", "no store", "", "store", "backup", "存档里有自相矛盾之处，又没有更好的备份，小镇照存档原样打开。" },
        { "damaged game", "no store", "", "new", "store backup", "存档和备份都已损坏，只好重新开始。" },
        { "no store", "no store", "", "new", "store backup", "存档和备份都已损坏，只好重新开始。" },
        { "missing", "no store", "", "new", "backup", "存档不见了，备份已损坏，只好重新开始。" },
        { "folder", "no store", "", "refused", "", "" },

        { "sound", "missing", "", "store", "", "" },
        { "at odds", "missing", "", "store", "", "存档里有自相矛盾之处，又没有更好的备份，小镇照存档原样打开。" },
        { "damaged game", "missing", "", "new", "store", "存档已损坏，又没有备份，只好重新开始。" },
        { "no store", "missing", "", "new", "store", "存档已损坏，又没有备份，只好重新开始。" },
        { "missing", "missing", "", "new", "", "" },
        { "folder", "missing", "", "refused", "", "" },

        // A whole store without a town, as a first start leaves one, or one that has lost its game.
        { "sound", "no town", "", "store", "", "" },
        { "at odds", "no town", "", "store", "", "存档里有自相矛盾之处，又没有更好的备份，小镇照存档原样打开。" },
        { "damaged game", "no town", "", "new", "store", "存档已损坏，备份里也没有小镇，只好重新开始。" },
        { "no store", "no town", "", "new", "store", "存档已损坏，备份里也没有小镇，只好重新开始。" },
        { "missing", "no town", "", "new", "", "" },
        { "folder", "no town", "", "refused", "", "" },
        { "no town", "sound", "", "backup", "", "存档里没有小镇，已改用备份。" },
        { "no town", "at odds", "", "backup", "", "存档里没有小镇，已改用备份，但备份里也有自相矛盾之处。" },
        { "no town", "damaged game", "", "new", "backup", "存档里没有小镇，备份已损坏，只好重新开始。" },
        { "no town", "no store", "", "new", "backup", "存档里没有小镇，备份已损坏，只好重新开始。" },
        { "no town", "missing", "", "new", "", "" },
        { "no town", "no town", "", "new", "", "" },
        { "no town", "folder", "", "new", "", "进度照常保存，但备份没有更新" },

        // A backup that is a folder is never read, replaced or counted as damage; each renewal says why it cannot be made.
        { "sound", "folder", "", "store", "", "是一个文件夹，不是文件。进度照常保存，但备份没有更新" },
        { "at odds", "folder", "", "store", "", "又没有更好的备份，小镇照存档原样打开。|进度照常保存，但备份没有更新" },
        { "damaged game", "folder", "", "new", "store", "存档已损坏，备份又无法读取，只好重新开始。|进度照常保存，但备份没有更新" },
        { "no store", "folder", "", "new", "store", "存档已损坏，备份又无法读取，只好重新开始。|进度照常保存，但备份没有更新" },
        { "missing", "folder", "", "new", "", "进度照常保存，但备份没有更新" },
        { "folder", "folder", "", "refused", "", "" },
    };

    private string Store => Path(Prefs.StoreFile);

    private string Backup => Path(Prefs.BackupFile);

    private string[] KeptAside => [.. Prefs.KeptCopies(Game.DataFolder)];

    [Theory]
    [MemberData(nameof(Copies))]
    public void TheTownComesFromTheBetterCopyAndNothingIsLostOrToldFalsely(
        string store, string backup, string order, string opens, string kept, string told)
    {
        Start(new TownSave().Lobby().Miners(1).Coins(1));
        Game.Quit();
        var keys = StoreFiles.Read(Store);
        Array.ForEach([Store, Store + "-wal", Store + "-shm", Backup], File.Delete);
        var (storeWrites, backupWrites) = order switch
        {
            "behind" => (10, 12),
            "equal" => (12, 12),
            _ => (12, 10),
        };
        Lay(Store, store, keys, StoreCoins, StoreAtOdds, storeWrites);
        Lay(Backup, backup, keys, BackupCoins, BackupAtOdds, backupWrites);
        if (opens == "refused")
        {
            var refusal = Assert.Throws<StartupException>(() => Game.Launch()).Message;
            Assert.Contains($"「{Store}」是一个文件夹", refusal);
            Assert.Equal("the player's", File.ReadAllText(System.IO.Path.Combine(Store, "kept.txt")));
            Assert.Empty(KeptAside);
            return;
        }

        if (store == "damaged game" || backup == "damaged game")
        {
            ExpectError("读取数据错误：");
        }

        if (backup == "folder")
        {
            ExpectError("The backup could not be renewed");
        }

        // A line ends without its stop when nothing follows it.
        var lines = told.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(line => line.TrimEnd('。')).ToList();
        var seen = new HashSet<string>();
        Player.StartUntil(() =>
        {
            seen.UnionWith(Player.Texts);
            return Modes.IsShowing(Scenes.BUILDING_GAME) && lines.All(line => seen.Any(text => text.Contains(line)));
        });
        Player.Wait(7);
        seen.UnionWith(Player.Texts);

        var town = opens switch
        {
            "store" => store == "at odds" ? StoreAtOdds : StoreCoins,
            "backup" => backup == "at odds" ? BackupAtOdds : BackupCoins,
            _ => NewGameCoins,
        };
        Assert.Equal(town, App.saveSystem.GetCoin());
        if (lines.Count == 0)
        {
            Assert.DoesNotContain(seen, text => s_rescueWords.Any(text.Contains));
        }

        // Each copy kept aside holds what its file held, and the player is told its name.
        var copies = KeptAside;
        Assert.Equal(kept.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), copies.Select(OriginOf).Order());
        Assert.All(copies, copy => Assert.Contains(seen, text => text.Contains(System.IO.Path.GetFileName(copy))));

        // The backup follows the town that opened, unless it is a folder, which stays as it was.
        Game.Quit();
        if (backup == "folder")
        {
            Assert.Equal("the player's", File.ReadAllText(System.IO.Path.Combine(Backup, "kept.txt")));
        }
        else
        {
            Assert.Equal(town, StoreFiles.Coins(Backup));
        }

        // What was told is not told again, nor is anything kept twice.
        seen.Clear();
        Player.StartUntil(() => Modes.IsShowing(Scenes.BUILDING_GAME));
        Player.Wait(3);
        seen.UnionWith(Player.Texts);
        Assert.Equal(town, App.saveSystem.GetCoin());
        Assert.Equal(copies, KeptAside);
        Assert.DoesNotContain(seen, text => text.Contains("已改用") || text.Contains("重新开始") || text.Contains("另存在"));
    }

    /// <summary>Puts one copy on disk as the row has it.</summary>
    private static void Lay(string path, string state, Dictionary<string, object> keys, int coins, int atOdds, int writes)
    {
        var role = path.EndsWith(Prefs.BackupFile) ? "backup" : "store";
        switch (state)
        {
            case "sound" or "at odds":
                StoreFiles.Write(path, With(keys, TownOf(keys, state == "sound" ? coins : atOdds)), writes);
                break;
            case "same":
                StoreFiles.Write(path, With(keys, TownOf(keys, StoreCoins)), writes);
                break;
            case "no town":
                StoreFiles.Write(path, keys.Where(key => key.Key != SaveDataToolLocal.dataKey).ToDictionary(), writes);
                break;
            case "damaged game":
                StoreFiles.Write(path, With(keys, $"{{\"<{role}>\""), writes);
                break;
            case "no store":
                File.WriteAllText(path, $"no store at all: <{role}>");
                break;
            case "folder":
                File.WriteAllText(System.IO.Path.Combine(Directory.CreateDirectory(path).FullName, "kept.txt"), "the player's");
                break;
        }
    }

    private static string TownOf(Dictionary<string, object> keys, int coins)
    {
        var town = JsonNode.Parse((string)keys[SaveDataToolLocal.dataKey])!;
        town["playerData"]!["coinCount"] = coins;
        return town.ToJsonString();
    }

    private static Dictionary<string, object> With(Dictionary<string, object> keys, string savedText) =>
        new(keys) { [SaveDataToolLocal.dataKey] = savedText };

    /// <summary>Which copy a copy kept aside was made of, by what it holds.</summary>
    private static string OriginOf(string copy) => StoreFiles.SavedText(copy) switch
    {
        var text when text.Contains("<store>") => "store",
        var text when text.Contains("<backup>") => "backup",
        var text => JsonNode.Parse(text)!["playerData"]!["coinCount"]!.GetValue<int>() is StoreCoins or StoreAtOdds ? "store" : "backup",
    };


    private string Path(string name) => System.IO.Path.Combine(Game.DataFolder, name);
}
