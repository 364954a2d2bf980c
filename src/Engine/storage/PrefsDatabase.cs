using Microsoft.Data.Sqlite;

namespace Brackmoor.Engine;

/// <summary>One SQLite file of keys and values: the live store, its backup, or a copy kept aside.</summary>
internal sealed class PrefsDatabase : IDisposable
{
    private readonly SqliteConnection m_connection;

    private PrefsDatabase(string path, SqliteOpenMode mode)
    {
        var options = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 1 };
        m_connection = new SqliteConnection(options.ToString());
    }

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
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>Everything in a copy, or null when it is missing or damaged.</summary>
    public static Dictionary<string, object>? ReadCopy(string path)
    {
        try
        {
            using var database = new PrefsDatabase(path, SqliteOpenMode.ReadOnly);
            database.m_connection.Open();
            return database.ReadAll();
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>Writes a copy under a temporary name first, so that a crash leaves the former copy whole.</summary>
    public static void WriteCopy(string path, Dictionary<string, object> values)
    {
        var unfinished = path + ".tmp";
        File.Delete(unfinished);
        using (var database = new PrefsDatabase(unfinished, SqliteOpenMode.ReadWriteCreate))
        {
            database.m_connection.Open();
            database.Execute("PRAGMA journal_mode=OFF");
            database.CreateTable();
            database.Write(values.Keys, values);
        }

        File.Move(unfinished, path, overwrite: true);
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

        transaction.Commit();
    }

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

    private void CreateTable() => Execute("CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value)");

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
