using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Brackmoor.Engine;

/// <summary>One SQLite file of keys and values: the live store, its backup, or a copy kept aside.</summary>
/// <remarks>
/// Each file also counts the writes that led to it, which only grows and goes with every copy: a store that counts fewer writes than its
/// backup has been taken back in time, whatever the clock says.
/// </remarks>
internal sealed class PrefsDatabase : IDisposable
{
    private readonly SqliteConnection m_connection;

    private PrefsDatabase(string path, SqliteOpenMode mode)
    {
        var options = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 1 };
        m_connection = new SqliteConnection(options.ToString());
    }

    /// <summary>How many writes led to what the file holds; 0 for a file of a build that did not count them.</summary>
    public long Writes { get; set; }

    /// <summary>Opens the live store, keeps every other process out of it until it is disposed, and reads it whole.</summary>
    public static PrefsDatabase OpenLocked(string path, out Dictionary<string, object> values)
    {
        var database = new PrefsDatabase(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            database.m_connection.Open();
            database.Execute("PRAGMA locking_mode=EXCLUSIVE; PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; BEGIN EXCLUSIVE; COMMIT;");
            database.CreateTable();
            values = database.ReadAll();
            database.Writes = database.ReadWrites();

            // SQLite opens a file that it may not write for reading alone, and says so only at the first write.
            database.ProbeWrite();
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>Everything in a file of the store and the writes that led to it, read without changing it.</summary>
    /// <exception cref="SqliteException">The file is no store, or cannot be read.</exception>
    /// <param name="isWhole">Whether the file holds all of the store, its journal nothing: then it is read alone, needing no room.</param>
    public static (Dictionary<string, object> values, long writes) Read(string path, bool isWhole = false)
    {
        using var database = new PrefsDatabase(isWhole ? $"{new Uri(Path.GetFullPath(path)).AbsoluteUri}?immutable=1" : path, SqliteOpenMode.ReadOnly);
        database.m_connection.Open();
        return (database.ReadAll(), database.ReadWrites());
    }

    /// <summary>
    /// Writes a copy under a temporary name first and then puts it in place in one step, so that a crash or a full disk leaves the former
    /// copy whole. What could not be finished is removed.
    /// </summary>
    /// <param name="beforePutting">Runs when the copy is whole, just before it takes the place of the former one.</param>
    /// <exception cref="FileFaultException">The copy could not be made or put in place; the former copy is as it was.</exception>
    public static void WriteCopy(string path, IEnumerable<KeyValuePair<string, object>> values, long writes, Action? beforePutting = null)
    {
        var unfinished = UnfinishedName(path);
        try
        {
            File.Delete(unfinished);
            var kept = new Dictionary<string, object>(values);
            using (var database = new PrefsDatabase(unfinished, SqliteOpenMode.ReadWriteCreate))
            {
                database.m_connection.Open();
                database.Execute("PRAGMA journal_mode=OFF; PRAGMA synchronous=FULL");
                database.CreateTable();
                database.Writes = writes - 1;
                database.Write(kept.Keys, kept);
            }
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            TryDelete(unfinished);
            throw new FileFaultException(FileFault.OfWriting(exception, unfinished), exception);
        }

        PutInPlace(unfinished, path, beforePutting);
    }

    /// <summary>Copies a file byte for byte, under a temporary name first, so that no part of it is ever left under its own name.</summary>
    /// <exception cref="FileFaultException">The copy could not be made; nothing of it is left.</exception>
    public static void CopyRaw(string from, string to)
    {
        var unfinished = UnfinishedName(to);
        try
        {
            using (var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            using (var copy = new FileStream(unfinished, FileMode.Create, FileAccess.Write))
            {
                source.CopyTo(copy);
                copy.Flush(flushToDisk: true);
            }
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            TryDelete(unfinished);
            throw new FileFaultException(FileFault.OfWriting(exception, unfinished), exception);
        }

        PutInPlace(unfinished, to, null);
    }

    /// <summary>
    /// The name that a copy is made under before it takes its place; a folder of that name, which nothing of the game makes, is left
    /// alone and the next name taken.
    /// </summary>
    public static string UnfinishedName(string path)
    {
        var name = path + ".tmp";
        for (var other = 2; Directory.Exists(name); other++)
        {
            name = $"{path}.{other}.tmp";
        }

        return name;
    }

    public static bool IsFileFault(Exception exception) => exception is SqliteException or IOException or UnauthorizedAccessException;

    private static void PutInPlace(string unfinished, string path, Action? beforePutting)
    {
        try
        {
            beforePutting?.Invoke();
            File.Move(unfinished, path, overwrite: true);
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            TryDelete(unfinished);
            var cause = Directory.Exists(path) ? $"「{path}」是一个文件夹，不是文件"
                : exception is UnauthorizedAccessException && File.Exists(path) ? $"「{path}」不允许替换"
                : FileFault.OfWriting(exception, path);
            throw new FileFaultException(cause, exception);
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Nothing else can be done about it here.
        }
    }

    /// <summary>Stores the given keys, all or none; a key without a value is deleted.</summary>
    public void Write(IEnumerable<string> keys, Dictionary<string, object> values)
    {
        using var transaction = m_connection.BeginTransaction();
        foreach (var key in keys)
        {
            using var command = m_connection.CreateCommand();
            command.Parameters.AddWithValue("$key", key);
            if (values.TryGetValue(key, out var value))
            {
                command.CommandText = "INSERT OR REPLACE INTO prefs(key, value) VALUES($key, $value)";
                command.Parameters.AddWithValue("$value", value);
            }
            else
            {
                command.CommandText = "DELETE FROM prefs WHERE key = $key";
            }

            command.ExecuteNonQuery();
        }

        using (var count = m_connection.CreateCommand())
        {
            count.CommandText = "INSERT OR REPLACE INTO writes(id, count) VALUES(1, $count)";
            count.Parameters.AddWithValue("$count", Writes + 1);
            count.ExecuteNonQuery();
        }

        transaction.Commit();
        Writes++;
    }

    /// <summary>Moves what the journal holds into the file and empties it, so that a journal lost in a crash reaches back little.</summary>
    /// <exception cref="SqliteException">The journal stays as it is, as on a full disk; the next checkpoint tries again.</exception>
    public void Checkpoint() => Execute("PRAGMA wal_checkpoint(TRUNCATE)");

    /// <summary>Has the next writes reuse the journal's room, which is all the room there is on a full disk.</summary>
    public void TryRewindJournal()
    {
        try
        {
            Execute("PRAGMA wal_checkpoint(RESTART)");
        }
        catch (SqliteException)
        {
            // The store itself has no room to grow; the journal stays as it is.
        }
    }

    public void Dispose() => m_connection.Dispose();

    private void ProbeWrite()
    {
        try
        {
            Execute("BEGIN IMMEDIATE; CREATE TABLE IF NOT EXISTS probe(id); DROP TABLE probe; COMMIT;");
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode == raw.SQLITE_FULL)
        {
            // A full disk may have room again later, and the game tells of every commit that finds none. SQLite may have rolled the
            // probe back itself already.
            try
            {
                Execute("ROLLBACK");
            }
            catch (SqliteException)
            {
                // Nothing of it is left.
            }
        }
    }

    private void CreateTable() => Execute(
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value); CREATE TABLE IF NOT EXISTS writes(id INTEGER PRIMARY KEY, count)");

    // The table of writes is missing from a copy that an earlier build wrote.
    private long ReadWrites()
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = "SELECT count FROM writes WHERE id = 1";
        try
        {
            return command.ExecuteScalar() is long count ? count : 0;
        }
        catch (SqliteException)
        {
            return 0;
        }
    }

    private Dictionary<string, object> ReadAll()
    {
        var values = new Dictionary<string, object>();
        using var command = m_connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs WHERE key IS NOT NULL";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            values[reader.GetString(0)] = reader.GetValue(1);
        }

        return values;
    }

    private void Execute(string sql)
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
