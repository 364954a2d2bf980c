/*
 * Checks that starting and quitting the game clear away the -shm file that SQLite keeps beside a
 * store in WAL mode. A theory case first has another reader open the store or the backup, which
 * leaves such a file, and then runs the game once. One case also puts unmerged writes in the
 * journal, to show that they outlive the cleaning.
 */
using Microsoft.Data.Sqlite;

namespace Brackmoor.Tests;

/// <summary>The journal's index, which SQLite makes beside a store that it reads, is left neither by a start nor by a quit.</summary>
public sealed class JournalIndexTests : GameTest
{
    private string Store => System.IO.Path.Combine(Game.DataFolder, Prefs.StoreFile);

    [Theory]
    [InlineData("no other program read a file", "")]
    [InlineData("another program read the store", Prefs.StoreFile)]
    [InlineData("another program read the store while its journal held writes", Prefs.StoreFile)]
    [InlineData("another program read a store put in the backup's place", Prefs.BackupFile)]
    public void NoIndexIsLeftBesideTheStoreOrTheBackup(string before, string readFile)
    {
        Start(new TownSave().Coins(4321));
        Game.Quit();
        if (readFile.Length > 0)
        {
            var read = System.IO.Path.Combine(Game.DataFolder, readFile);
            if (readFile == Prefs.BackupFile)
            {
                File.Copy(Store, read, overwrite: true);
            }
            else if (before.Contains("journal held writes"))
            {
                LeaveWritesInTheJournal();
            }

            StoreFiles.Read(read);
            // Proves that the read did leave an index; without one, the checks below would pass
            // with nothing to clear away.
            Assert.True(File.Exists(read + "-shm"), before);
        }

        Player.Start();
        Assert.Equal([], Indexes());
        Game.Quit();
        Assert.Equal([], Indexes());
        Assert.Empty(Prefs.KeptCopies(Game.DataFolder));
        if (before.Contains("journal held writes"))
        {
            // The row was in the journal alone, so finding it shows the journal was merged, not
            // thrown away.
            Assert.Equal(1L, StoreFiles.Read(Store)["unsaid"]);
        }
    }

    private IEnumerable<string> Indexes() => Directory.GetFiles(Game.DataFolder, "*-shm").Select(System.IO.Path.GetFileName)!;

    /// <summary>As a kill leaves the store: its last write is in the journal alone.</summary>
    private void LeaveWritesInTheJournal()
    {
        var (store, journal) = (Store + ".kept", Store + ".kept-wal");
        using (var connection = new SqliteConnection($"Data Source={Store};Pooling=False"))
        {
            connection.Open();
            using var write = connection.CreateCommand();
            // With automatic checkpoints off, the row stays in the -wal file. Both files are
            // copied while the connection is open, because closing the last one would merge the
            // journal into the store and delete it.
            write.CommandText = "PRAGMA journal_mode=WAL; PRAGMA wal_autocheckpoint=0;"
                + "INSERT OR REPLACE INTO prefs VALUES('unsaid', 1); UPDATE writes SET count = count + 1";
            write.ExecuteNonQuery();
            File.Copy(Store, store);
            File.Copy(Store + "-wal", journal);
        }

        File.Move(store, Store, overwrite: true);
        File.Move(journal, Store + "-wal", overwrite: true);
        // An index left here would not match the journal just moved in; SQLite rebuilds a missing
        // one.
        File.Delete(Store + "-shm");
    }
}
