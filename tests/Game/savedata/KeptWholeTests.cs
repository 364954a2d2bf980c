using Microsoft.Data.Sqlite;

namespace Brackmoor.Tests;

/// <summary>
/// A copy kept aside is kept whole: with what its journal holds, told apart from a copy kept before by every byte, and found again
/// under every name that the game gives a kept copy, so that the same copy is kept once.
/// </summary>
public sealed class KeptWholeTests : GameTest
{
    private const int Coins = 4321;
    private const int OneMegabyte = 1 << 20;

    private string Store => Path(Prefs.StoreFile);

    private string Backup => Path(Prefs.BackupFile);

    private string[] KeptAside => [.. Prefs.KeptCopies(Game.DataFolder).Order()];

    [Fact]
    public void AnEarlierCopyOfTheFolderPutBackIsKeptWithAllThatItsJournalHolds()
    {
        Start(new TownSave().Coins(Coins));
        Game.FastForward(SaveGuard.RenewalSeconds + 1);
        App.saveSystem.AddCoin(1);
        Game.Step();

        // The player copies the folder while playing: the last coin is in the store's journal, not yet in the store's own file.
        Assert.True(new FileInfo(Store + "-wal").Length > 0);
        var (copied, journal) = (Path("copied.db"), Path("copied.db-wal"));
        File.Copy(Store, copied);
        File.Copy(Store + "-wal", journal);
        App.saveSystem.AddCoin(1);
        Game.Quit();

        // ...and puts that copy back later: an earlier state of the town, which the backup, of more writes, replaces.
        File.Copy(copied, Store, overwrite: true);
        File.Copy(journal, Store + "-wal", overwrite: true);
        Player.Start();

        Assert.Equal(Coins + 2, App.saveSystem.GetCoin());
        Assert.Equal(Coins + 1, StoreFiles.Coins(Assert.Single(KeptAside)));
    }

    [Fact]
    public void DamageThatDiffersFromACopyKeptBeforeOnlyPastTheFirstMegabyteIsKeptAsWell()
    {
        Start(new TownSave().Coins(Coins));
        Game.Quit();

        var laid = new List<byte[]>();
        foreach (var mark in new byte[] { 1, 2 })
        {
            // Bytes that are no store, alike in their first one and a half megabytes.
            var damaged = new byte[2 * OneMegabyte];
            "no store at all"u8.CopyTo(damaged);
            damaged[(3 * OneMegabyte) / 2] = mark;
            File.WriteAllBytes(Store, damaged);
            File.Delete(Store + "-wal");
            laid.Add(damaged);
            Player.Start();
            Game.Quit();
        }

        Assert.Equal(laid.Select(Digest).Order(), KeptAside.Select(File.ReadAllBytes).Select(Digest).Order());
        Assert.Equal(Coins, StoreFiles.Coins(Store));
    }

    [Fact]
    public void AnotherTownPutInTheBackupsPlaceAgainAndAgainIsKeptOnce()
    {
        // A friend's town, long played.
        Start(new TownSave().Coins(9999));
        Game.Quit();
        var friends = Path("friends.db");
        File.Copy(Store, friends);
        Execute(friends, "UPDATE writes SET count = 100000");
        Array.ForEach(Directory.GetFiles(Game.DataFolder, "prefs*"), File.Delete);

        Start(new TownSave().Coins(Coins));
        for (var time = 0; time < 3; time++)
        {
            File.Copy(friends, Backup, overwrite: true);
            App.saveSystem.AddCoin(1);
            Game.FastForward(SaveGuard.RenewalSeconds + 1);
            Assert.Equal(Coins + time + 1, StoreFiles.Coins(Backup));
        }

        Assert.Equal(File.ReadAllBytes(friends), File.ReadAllBytes(Assert.Single(KeptAside)));
    }

    private static string Digest(byte[] bytes) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes));

    private static void Execute(string store, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={store};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private string Path(string name) => System.IO.Path.Combine(Game.DataFolder, name);
}
