using System.Text.Json.Nodes;

namespace Brackmoor.Tests;

/// <summary>
/// A file put in the backup's place while the game runs, as a player or a sync would copy one there: the renewal that would replace it
/// judges it first and keeps aside what the rule keeps, and the player is told what was kept, at once or, after the quit, at the next start.
/// </summary>
public sealed class BackupSwapTests : GameTest
{
    private const int Coins = 4321;

    private readonly HashSet<string> m_seen = [];

    public BackupSwapTests() => Game.Stepped += () => m_seen.UnionWith(Player.Texts);

    private string Store => Path(Prefs.StoreFile);

    private string Backup => Path(Prefs.BackupFile);

    private string[] KeptAside => [.. Prefs.KeptCopies(Game.DataFolder)];

    [Theory]
    [InlineData("a further town", "renewal", "备份不是存档较早的进度，小镇用的是存档。原备份另存在存档文件夹的 ")]
    [InlineData("a further town", "quit", "备份不是存档较早的进度，小镇用的是存档。原备份另存在存档文件夹的 ")]
    [InlineData("no store", "renewal", "备份已损坏，存档没有问题。原备份另存在存档文件夹的 ")]
    [InlineData("no store", "quit", "备份已损坏，存档没有问题。原备份另存在存档文件夹的 ")]
    [InlineData("an earlier copy of its own", "renewal", "")]
    [InlineData("an earlier copy of its own", "quit", "")]
    public void ACopyPutInTheBackupsPlaceDuringPlayIsJudgedAgainAndKeptAsTheRuleSays(string put, string replacedBy, string told)
    {
        Start(new TownSave().Lobby().Miners(1).Coins(Coins));
        var earlier = Path("earlier.db");
        File.Copy(Backup, earlier);
        App.saveSystem.AddCoin(1);
        Game.FastForward(SaveGuard.RenewalSeconds + 1);
        Assert.Equal(Coins + 1, StoreFiles.Coins(Backup));

        var laid = Path("laid.db");
        switch (put)
        {
            case "a further town":
                var keys = StoreFiles.Read(Backup);
                var town = JsonNode.Parse((string)keys[SaveDataToolLocal.dataKey])!;
                town["playerData"]!["coinCount"] = 9999;
                StoreFiles.Write(laid, new Dictionary<string, object>(keys) { [SaveDataToolLocal.dataKey] = town.ToJsonString() }, 100_000);
                break;
            case "no store":
                File.WriteAllText(laid, "no store at all: <laid in place>");
                break;
            default:
                File.Move(earlier, laid);
                break;
        }

        File.Copy(laid, Backup, overwrite: true);
        App.saveSystem.AddCoin(1);
        m_seen.Clear();
        if (replacedBy == "renewal")
        {
            // Long enough for the line to be read, which a quit before then would leave to the next start.
            Game.FastForward(SaveGuard.RenewalSeconds + 8);
            Game.Quit();
        }
        else
        {
            Game.Quit();
            Player.Start();
            Player.Wait(7);
            Game.Quit();
        }

        // The copy that was in the backup's place is kept byte for byte, and the player reads its name; the backup follows the store.
        Assert.Equal(Coins + 2, StoreFiles.Coins(Store));
        Assert.Equal(Coins + 2, StoreFiles.Coins(Backup));
        if (told.Length == 0)
        {
            Assert.Empty(KeptAside);
            Assert.DoesNotContain(m_seen, text => text.Contains("备份") || text.Contains("另存在"));
        }
        else
        {
            var copy = Assert.Single(KeptAside);
            Assert.Equal(File.ReadAllBytes(laid), File.ReadAllBytes(copy));
            Assert.Contains(told + System.IO.Path.GetFileName(copy), m_seen);
        }

        // Told once: the next start says nothing of it and keeps nothing more.
        var kept = KeptAside;
        m_seen.Clear();
        Player.Start();
        Player.Wait(7);
        Assert.Equal(Coins + 2, App.saveSystem.GetCoin());
        Assert.Equal(kept, KeptAside);
        Assert.DoesNotContain(m_seen, text => text.Contains("另存在"));
    }

    private string Path(string name) => System.IO.Path.Combine(Game.DataFolder, name);
}
