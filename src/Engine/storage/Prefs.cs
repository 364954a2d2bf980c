using Microsoft.Data.Sqlite;

namespace Brackmoor.Engine;

/// <summary>The player's key-value store: changed in memory and committed once a frame. Unopened, it writes nothing.</summary>
public static partial class Prefs
{
    private static readonly HashSet<string> s_changed = [];
    private static Dictionary<string, object> s_values = [];
    private static PrefsDatabase? s_database;

    static Prefs() => Statics.OnReset(Close);

    /// <summary>Whether changes are waiting because the last commit could not be written.</summary>
    public static bool IsCommitFailing { get; private set; }

    /// <summary>While set, changes stay in memory, and closing drops them.</summary>
    public static bool HoldsBack { get; set; }

    public static bool HasKey(string key) => s_values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") => s_values.GetValueOrDefault(key) as string ?? defaultValue;

    public static int GetInt(string key, int defaultValue = 0) => s_values.GetValueOrDefault(key) is long value ? (int)value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) =>
        s_values.GetValueOrDefault(key) is double value ? (float)value : defaultValue;

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, (long)value);

    public static void SetFloat(string key, float value) => Set(key, float.IsNaN(value) ? 0d : value);

    public static void DeleteKey(string key)
    {
        if (s_values.Remove(key))
        {
            s_changed.Add(key);
        }
    }

    public static void DeleteAll()
    {
        s_changed.UnionWith(s_values.Keys);
        s_values.Clear();
    }

    /// <summary>Writes all changes in one transaction. When that fails (a full disk) they are kept for the next call.</summary>
    public static void Commit()
    {
        if (s_changed.Count == 0 || s_database is null || HoldsBack)
        {
            return;
        }

        try
        {
            s_database.Write(s_changed, s_values);
            s_changed.Clear();
            IsCommitFailing = false;
        }
        catch (SqliteException exception)
        {
            if (!IsCommitFailing)
            {
                IsCommitFailing = true;
                s_database.TryRewindJournal();
                Log.Error($"The game could not be saved, and will keep trying: {exception.Message}");
            }
        }
    }

    public static void Close()
    {
        Commit();
        s_database?.Dispose();
        s_database = null;
        s_gate?.Dispose();
        s_gate = null;
        s_folder = null;
        KeptAside = null;
        s_values = [];
        s_changed.Clear();
        IsCommitFailing = HoldsBack = false;
    }

    private static void Set(string key, object value)
    {
        if (!value.Equals(s_values.GetValueOrDefault(key)))
        {
            s_values[key] = value;
            s_changed.Add(key);
        }
    }
}
