using Microsoft.Data.Sqlite;

namespace Brackmoor.Engine;

/// <summary>The player's key-value store: changed in memory and committed once a frame. Unopened, it writes nothing.</summary>
public static partial class Prefs
{
    private static readonly HashSet<string> s_changed = [];
    private static Dictionary<string, object> s_values = [];
    private static PrefsDatabase? s_database;
    private static bool s_isCommitDeferred;

    static Prefs() => Statics.OnReset(Close);

    /// <summary>Whether changes are waiting because the last commit could not be written.</summary>
    public static bool IsCommitFailing => CommitFault is not null;

    /// <summary>Why the last commit could not be written, in the player's words with the file it concerns; null when it was.</summary>
    public static string? CommitFault { get; private set; }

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

    /// <summary>
    /// Writes all changes in one transaction. When that fails (a full disk) they are kept for the next call. A commit that finds a worker
    /// emptying the journal leaves its changes to the next frame, whose commit waits for the worker if it is still at it: a kill may cost
    /// one frame more then, and no frame waits for the disk but one that comes a frame after another has.
    /// </summary>
    public static void Commit()
    {
        if (s_changed.Count == 0 || s_database is null || HoldsBack)
        {
            return;
        }

        if (!Monitor.TryEnter(s_connection))
        {
            if (!s_isCommitDeferred)
            {
                s_isCommitDeferred = true;
                return;
            }

            Monitor.Enter(s_connection);
        }

        s_isCommitDeferred = false;
        try
        {
            if (!RemakeStoreIfGone())
            {
                CommitFault = s_storeGone;
                return;
            }

            s_database.Write(s_changed, s_values);
            s_changed.Clear();
            CommitFault = null;
        }
        catch (SqliteException exception)
        {
            var cause = FileFault.OfWriting(exception, StorePath);
            if (cause != CommitFault)
            {
                Log.Error($"The game could not be saved, and will keep trying: {cause} ({exception.Message})");
                s_database.TryRewindJournal();
            }

            CommitFault = cause;
        }
        finally
        {
            Monitor.Exit(s_connection);
        }
    }

    public static void Close()
    {
        // What the quit's renewal keeps aside is noted beside the copy, and told at the next start.
        WaitForRenewal();
        Commit();
        s_database?.Dispose();
        s_database = null;
        s_gate?.Dispose();
        s_gate = null;
        s_folder = null;
        (KeptAside, UnfinishedRescue, s_judge, CommitFault, BackupFound, s_storeGone, s_remade) = (null, null, null, null, Found.Missing, null, null);
        (s_renewal, s_lastRenewal, s_lastRenewalFault, s_lastCheckpointFault, s_isBackupTrusted) = (Task.CompletedTask, null, null, null, false);
        s_lockFault = null;
        s_backupStamp = default;
        s_values = [];
        s_changed.Clear();
        lock (s_untold)
        {
            s_untold.Clear();
        }

        s_notesOfRescue.Clear();

        HoldsBack = s_isCommitDeferred = false;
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
