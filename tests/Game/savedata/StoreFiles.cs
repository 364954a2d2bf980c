using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Brackmoor.Tests;

/// <summary>The files of the store as they lie on disk: read, and written as the game, an earlier build or another hand leaves them.</summary>
internal static class StoreFiles
{
    public static Dictionary<string, object> Read(string path)
    {
        using var database = Connect(path, SqliteOpenMode.ReadOnly);
        using var read = database.CreateCommand();
        read.CommandText = "SELECT key, value FROM prefs";
        using var rows = read.ExecuteReader();
        var values = new Dictionary<string, object>();
        while (rows.Read())
        {
            values[rows.GetString(0)] = rows.GetValue(1);
        }

        return values;
    }

    /// <summary>Writes a whole store of these keys that counts that many writes.</summary>
    public static void Write(string path, IReadOnlyDictionary<string, object> values, long writes)
    {
        File.Delete(path);
        using var database = Connect(path, SqliteOpenMode.ReadWriteCreate);
        using var write = database.CreateCommand();
        write.CommandText = "CREATE TABLE prefs(key TEXT PRIMARY KEY, value); CREATE TABLE writes(id INTEGER PRIMARY KEY, count);"
            + "INSERT INTO writes VALUES(1, $writes)";
        write.Parameters.AddWithValue("$writes", writes);
        write.ExecuteNonQuery();
        foreach (var (key, value) in values)
        {
            using var insert = database.CreateCommand();
            insert.CommandText = "INSERT INTO prefs VALUES($key, $value)";
            insert.Parameters.AddWithValue("$key", key);
            insert.Parameters.AddWithValue("$value", value);
            insert.ExecuteNonQuery();
        }
    }

    /// <summary>The saved game's text in a store, or the file's own bytes as text when it is no store.</summary>
    public static string SavedText(string path)
    {
        try
        {
            return Read(path).GetValueOrDefault(SaveDataToolLocal.dataKey) as string ?? "";
        }
        catch (SqliteException)
        {
            return File.ReadAllText(path);
        }
    }

    /// <summary>The coins of the town that a store holds.</summary>
    public static int Coins(string path) => JsonNode.Parse(SavedText(path))!["playerData"]!["coinCount"]!.GetValue<int>();

    /// <summary>The store, its journal and its backup, as a kill of the running game leaves them on disk.</summary>
    public static Dictionary<string, byte[]?> AsKilled(string folder) =>
        new[] { Prefs.StoreFile, Prefs.StoreFile + "-wal", Prefs.BackupFile }.ToDictionary(
            name => name, name => File.Exists(System.IO.Path.Combine(folder, name)) ? File.ReadAllBytes(System.IO.Path.Combine(folder, name)) : null);

    /// <summary>Puts back what a kill left, over what the quit that a test had to make has written.</summary>
    public static void PutBack(string folder, Dictionary<string, byte[]?> killed)
    {
        foreach (var (name, bytes) in killed)
        {
            File.Delete(System.IO.Path.Combine(folder, name));
            if (bytes is not null)
            {
                File.WriteAllBytes(System.IO.Path.Combine(folder, name), bytes);
            }
        }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
