using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Brackmoor.Tests;

/// <summary>
/// A copy of the store put in the place of the store or of its backup, as a player copies a town from another computer or a friend: a
/// town is known by which town it is, not by its count of writes, so another town is never taken for an earlier state of this one.
/// Which town opens, what is kept aside under which name, and the line the player reads, for every identity, count and moment.
/// </summary>
public sealed class TownIdentityTests : GameTest
{
    private const int TownCoins = 1111;
    private const int PutCoins = 2222;
    private const string TownKey = "prefs.town";

    private const string NotEarlier = "备份不是存档较早的进度，小镇用的是存档。原备份另存在存档文件夹的 ";
    private const string OtherTown = "备份是另一个小镇，小镇用的是存档。原备份另存在存档文件夹的 ";
    private const string Unknown = "认不出备份和存档是不是同一个小镇（其中一个来自较早的版本），小镇用的是存档。原备份另存在存档文件夹的 ";
    private const string Behind = "存档丢失了最近的进度，已改用备份。原存档另存在存档文件夹的 ";

    // What each line of a rescue may begin with; none of them may show where nothing is to be told.
    private static readonly string[] s_rescueWords = ["已改用", "另存在", "另一个小镇", "认不出", "较早的进度"];

    private readonly HashSet<string> m_seen = [];

    public TownIdentityTests() => Game.Stepped += () => m_seen.UnionWith(Player.Texts);

    /// <summary>
    /// Where the copy is put, whose town it holds, its writes against the copy it meets, when it is put there; the town that opens
    /// (the put copy's or the player's own), what is kept aside (kind and whose), and the line told, which ends with the copy's name.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string, string> Rows()
    {
        var rows = new TheoryData<string, string, string, string, string, string, string>();
        foreach (var moment in new[] { "start", "play", "quit" })
        {
            foreach (var writes in new[] { "fewer", "equal", "more" })
            {
                // In the backup's place: only an earlier state of the same town is replaced unkept. A copy of more writes takes the
                // store's place at a start, as the town's later state; in play it cannot, and is kept.
                var (sameOpens, sameKept, sameTold) = (writes, moment) switch
                {
                    ("fewer", _) => ("town", "", ""),
                    ("more", "start") => ("put", "older town", Behind),
                    _ => ("town", "other put", NotEarlier),
                };
                rows.Add("backup", "same", writes, moment, sameOpens, sameKept, sameTold);
                rows.Add("backup", "other", writes, moment, "town", "other put", OtherTown);
                rows.Add("backup", "unknown", writes, moment, "town", "other put", Unknown);

                // In the store's place: the player put it there, and it opens unless it is the same town behind its own backup.
                var (storeOpens, storeKept, storeTold) = writes switch
                {
                    "fewer" => ("town", "older put", Behind),
                    "equal" => ("put", "other town", NotEarlier),
                    _ => ("put", "", ""),
                };
                rows.Add("store", "same", writes, moment, storeOpens, storeKept, storeTold);
                rows.Add("store", "other", writes, moment, "put", "other town", OtherTown);
                rows.Add("store", "unknown", writes, moment, "put", "other town", Unknown);
            }
        }

        return rows;
    }

    private string Store => Path(Prefs.StoreFile);

    private string Backup => Path(Prefs.BackupFile);

    private string[] KeptAside => [.. Prefs.KeptCopies(Game.DataFolder)];

    [Theory]
    [MemberData(nameof(Rows))]
    public void AnotherTownIsNeverTakenForAnEarlierStateOfThisOne(
        string place, string kin, string writes, string moment, string opens, string kept, string told)
    {
        Start(new TownSave().Coins(TownCoins));
        Game.FastForward(SaveGuard.RenewalSeconds + 1);
        Prefs.WaitForRenewal();
        var keys = StoreFiles.Read(Backup);
        var (town, count) = ((string)keys[TownKey], WritesOf(Backup));
        Assert.Matches("^[0-9a-f]{32}$", town);

        // The copy put in: the same town in another state, a town begun elsewhere, or one of an earlier build, which has no identity.
        var put = new Dictionary<string, object>(keys) { [SaveDataToolLocal.dataKey] = WithCoins(keys, PutCoins) };
        put.Remove(TownKey);
        if (kin != "unknown")
        {
            put[TownKey] = kin == "same" ? town : "5eed0f0e1sewhere0000000000000000";
        }

        var laid = Path("laid.db");
        StoreFiles.Write(laid, put, count + writes switch { "fewer" => -1, "equal" => 0, _ => 1 });
        var putBytes = File.ReadAllBytes(laid);
        if (moment == "start")
        {
            Game.Quit();
        }

        File.Move(laid, place == "store" ? Store : Backup, overwrite: true);
        m_seen.Clear();
        if (moment == "play")
        {
            Game.FastForward(SaveGuard.RenewalSeconds + 1);
            Prefs.WaitForRenewal();
        }

        if (moment != "start")
        {
            Game.Quit();
        }

        Player.Start();
        Player.Wait(7);

        // The town of the put copy or the player's own, never a third; it keeps its identity, and one of an earlier build gets one.
        var opened = opens == "put" ? PutCoins : TownCoins;
        Assert.Equal(opened, App.saveSystem.GetCoin());
        var identity = Prefs.GetString(TownKey);
        Assert.Matches("^[0-9a-f]{32}$|^5eed", identity);
        if (opens == "town" || kin == "same")
        {
            Assert.Equal(town, identity);
        }
        else
        {
            Assert.NotEqual(town, identity);
        }

        // What is kept aside is the put copy byte for byte, or the player's own town, under the kind that the row names.
        var copies = KeptAside;
        if (kept.Length == 0)
        {
            Assert.Empty(copies);
            Assert.DoesNotContain(m_seen, text => s_rescueWords.Any(text.Contains));
        }
        else
        {
            var (kind, whose) = (kept.Split(' ')[0], kept.Split(' ')[1]);
            var copy = Assert.Single(copies);
            Assert.StartsWith($"prefs.{kind}-", System.IO.Path.GetFileName(copy));
            if (whose == "put")
            {
                Assert.Equal(putBytes, File.ReadAllBytes(copy));
            }
            else
            {
                Assert.Equal(TownCoins, StoreFiles.Coins(copy));
                Assert.Equal(town, StoreFiles.Read(copy)[TownKey]);
            }

            Assert.Contains((told + System.IO.Path.GetFileName(copy)).TrimEnd('。'), m_seen);
        }

        // The backup follows the town that opened, and what was told is not told again, nor anything kept twice.
        Game.Quit();
        Assert.Equal(opened, StoreFiles.Coins(Backup));
        m_seen.Clear();
        Player.Start();
        Player.Wait(7);
        Assert.Equal(opened, App.saveSystem.GetCoin());
        Assert.Equal(identity, Prefs.GetString(TownKey));
        Assert.Equal(copies, KeptAside);
        Assert.DoesNotContain(m_seen, text => s_rescueWords.Any(text.Contains));
    }

    /// <summary>
    /// A store and backup of an earlier build, which knew no identity: judged as that build judged them, by their writes, and the town
    /// that opens takes an identity that its backup carries from the next renewal on.
    /// </summary>
    [Theory]
    [InlineData(-1, TownCoins, "")]
    [InlineData(1, PutCoins, Behind)]
    public void CopiesOfAnEarlierBuildOpenAsTheyDidAndTakeOneIdentity(int backupAhead, int opened, string told)
    {
        Start(new TownSave().Coins(TownCoins));
        Game.Quit();
        var keys = StoreFiles.Read(Store);
        keys.Remove(TownKey);
        var count = WritesOf(Store);
        File.Delete(Store + "-wal");
        StoreFiles.Write(Store, keys, count);
        StoreFiles.Write(Backup, new Dictionary<string, object>(keys) { [SaveDataToolLocal.dataKey] = WithCoins(keys, PutCoins) }, count + backupAhead);

        Player.Start();
        Player.Wait(7);
        Assert.Equal(opened, App.saveSystem.GetCoin());
        if (told.Length == 0)
        {
            Assert.Empty(KeptAside);
            Assert.DoesNotContain(m_seen, text => s_rescueWords.Any(text.Contains));
        }
        else
        {
            Assert.Contains(told + System.IO.Path.GetFileName(Assert.Single(KeptAside)), m_seen);
        }

        var identity = Prefs.GetString(TownKey);
        Game.Quit();
        Assert.Matches("^[0-9a-f]{32}$", identity);
        Assert.Equal(identity, StoreFiles.Read(Store)[TownKey]);
        Assert.Equal(identity, StoreFiles.Read(Backup)[TownKey]);
    }

    /// <summary>A store at odds with itself still opens before a sound backup of another town, which is no rescue of it.</summary>
    [Fact]
    public void AStoreAtOddsOpensBeforeABackupOfAnotherTown()
    {
        const int AtOdds = -5;
        Start(new TownSave().Coins(TownCoins));
        Game.Quit();
        var keys = StoreFiles.Read(Store);
        var count = WritesOf(Store);
        File.Delete(Store + "-wal");
        StoreFiles.Write(Store, new Dictionary<string, object>(keys) { [SaveDataToolLocal.dataKey] = WithCoins(keys, AtOdds) }, count);
        StoreFiles.Write(Backup, new Dictionary<string, object>(keys)
        {
            [SaveDataToolLocal.dataKey] = WithCoins(keys, PutCoins),
            [TownKey] = "5eed0f0e1sewhere0000000000000000",
        }, count + 10);

        Player.Start();
        Player.Wait(7);
        Assert.Equal(AtOdds, App.saveSystem.GetCoin());
        var copy = Assert.Single(KeptAside);
        Assert.Equal(PutCoins, StoreFiles.Coins(copy));
        Assert.Contains("存档里有自相矛盾之处，备份是另一个小镇，小镇照存档原样打开。原备份另存在存档文件夹的 " + System.IO.Path.GetFileName(copy), m_seen);
    }

    private static string WithCoins(Dictionary<string, object> keys, int coins)
    {
        var town = JsonNode.Parse((string)keys[SaveDataToolLocal.dataKey])!;
        town["playerData"]!["coinCount"] = coins;
        return town.ToJsonString();
    }

    private static long WritesOf(string path)
    {
        using var database = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var read = database.CreateCommand();
        read.CommandText = "SELECT count FROM writes WHERE id = 1";
        return (long)read.ExecuteScalar()!;
    }

    private string Path(string name) => System.IO.Path.Combine(Game.DataFolder, name);
}
