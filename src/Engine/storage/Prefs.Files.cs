using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Brackmoor.Engine;

/// <summary>How the store came back after its data was found damaged, or older than its backup.</summary>
public enum Rescue
{
    /// <summary>The backup took the place of damaged data.</summary>
    Restored,

    /// <summary>The store had lost writes that its backup holds, and the backup took its place.</summary>
    RolledBack,

    /// <summary>The data was damaged, and so was the backup: a new game starts.</summary>
    BackupDamaged,

    /// <summary>The data was damaged, and there was no backup: a new game starts.</summary>
    NoBackup,
}

/// <summary>A rescue, and the name of the copy in the data folder that holds the data it replaced; null when none was kept.</summary>
public readonly record struct KeptCopy(Rescue How, string? File);

// Opening the store, its backup, and what happens to damaged data.
public static partial class Prefs
{
    public const string StoreFile = "prefs.db";
    public const string BackupFile = "prefs.backup.db";

    // Kept in the store, so that a game that ends before it could tell of the rescue tells of it at the next start.
    private const string RescueKey = "prefs.rescue";

    private static string? s_folder;
    private static StoreGate? s_gate;

    /// <summary>How the store came back from damage, until the player has been told; null when there is nothing to tell.</summary>
    public static KeptCopy? KeptAside { get; private set; }

    /// <summary>Opens and locks the store. A damaged one is kept aside, and the backup takes its place.</summary>
    /// <exception cref="StartupException">Another copy of the game has the store, or the folder cannot be written.</exception>
    public static void Open(string folder)
    {
        Close();
        try
        {
            Directory.CreateDirectory(folder);
            s_gate = StoreGate.TryTake(folder) ?? throw new StartupException(SecondCopy(folder));
            OpenOrRecover(folder);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
        {
            Close();
            throw new StartupException(SecondCopy(folder), exception);
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            Close();
            var store = Path.Combine(folder, StoreFile);
            throw new StartupException(
                Directory.Exists(store)
                    ? $"存档 {store} 是一个文件夹，不是文件，所以游戏无法开始。请把它移走或改名，或把 BRACKMOOR_DATA 设为另一个文件夹。"
                    : $"Brackmoor 无法写入 {folder}。请腾出磁盘空间、让它可写，或把 BRACKMOOR_DATA 设为另一个文件夹。",
                exception);
        }
        catch
        {
            Close();
            throw;
        }
    }

    /// <summary>
    /// Commits, then makes the backup a copy of the store in one step, and empties the store's journal. Call it only when the saved game
    /// has just proved sound.
    /// </summary>
    /// <returns>False when nothing was renewed: the store holds back or has changes that it could not write, or there is no room.</returns>
    public static bool RenewBackup()
    {
        Commit();
        if (s_folder is null || s_database is null || HoldsBack || s_changed.Count > 0)
        {
            return false;
        }

        var isRenewed = WriteCopy(BackupPath, s_database.Writes);
        s_database.Checkpoint();
        return isRenewed;
    }

    /// <summary>A text of the backup, or null when there is no readable backup or it lacks the key.</summary>
    public static string? GetBackupString(string key) => ReadBackup()?.values.GetValueOrDefault(key) as string;

    /// <summary>Whether there is a backup that cannot be read.</summary>
    public static bool IsBackupDamaged => s_folder is not null && File.Exists(BackupPath) && ReadBackup() is null;

    /// <summary>Puts every key back as the backup has it, so that they all agree again; false when there is no readable backup.</summary>
    public static bool RestoreBackup()
    {
        if (ReadBackup() is not { } backup)
        {
            return false;
        }

        DeleteAll();
        s_values = backup.values;
        s_changed.UnionWith(backup.values.Keys);
        if (s_database is not null)
        {
            s_database.Writes = Math.Max(s_database.Writes, backup.writes);
        }

        return true;
    }

    /// <summary>Keeps a copy of the store as it is now under a dated name, before something damaged in it is replaced.</summary>
    /// <returns>The copy; null when it could not be written, and then nothing of it is left.</returns>
    public static string? KeepAside()
    {
        if (s_folder is null)
        {
            return null;
        }

        var aside = FreeDatedName(s_folder);
        if (!WriteCopy(aside, s_database?.Writes ?? 0))
        {
            return null;
        }

        Log.Warning($"The store holds damaged data and is kept as {aside}.");
        return aside;
    }

    /// <summary>Notes how the store came back, in the store itself, until <see cref="ForgetRescue"/> says that the player knows.</summary>
    /// <param name="copy">The copy of the damaged data; null when nothing was kept, because it was empty or found no room.</param>
    public static void NoteRescue(Rescue how, string? copy)
    {
        KeptAside = new KeptCopy(how, copy is null ? null : Path.GetFileName(copy));
        Set(RescueKey, $"{(int)how}\n{KeptAside.Value.File}");
    }

    public static void ForgetRescue()
    {
        KeptAside = null;
        DeleteKey(RescueKey);
    }

    private static string BackupPath => Path.Combine(s_folder!, BackupFile);

    private static void OpenOrRecover(string folder)
    {
        s_folder = folder;
        var path = Path.Combine(folder, StoreFile);
        DropUnfinishedCopies(folder);

        // SQLite takes a file cut to nothing for a new store, which would start a new game over the backup.
        var isEmpty = new FileInfo(path) is { Exists: true, Length: 0 } && File.Exists(BackupPath);
        if (!isEmpty && TryOpen(path))
        {
            KeptAside = ReadRescue();
            CatchUpWithBackup();
            s_database!.Checkpoint();
            return;
        }

        ReplaceDamaged(path, isEmpty);
    }

    /// <summary>A store that has counted fewer writes than its backup has lost the newer ones, as when its journal was lost.</summary>
    private static void CatchUpWithBackup()
    {
        if (ReadBackup() is not { } backup || backup.writes <= s_database!.Writes)
        {
            return;
        }

        Log.Warning($"The store has gone back in time: it has {s_database.Writes} writes, its backup {backup.writes}.");
        var aside = KeepAside();
        HoldsBack = aside is null;
        RestoreBackup();
        NoteRescue(Rescue.RolledBack, aside);
        Commit();
    }

    /// <summary>
    /// Keeps a store that cannot be opened aside byte for byte, and puts a store of the backup's keys in its place in one step. Where
    /// there is no room for that, the damaged store stays as it is and the game goes on from the backup without saving.
    /// </summary>
    private static void ReplaceDamaged(string path, bool isEmpty)
    {
        var backup = ReadBackup();
        var how = backup is not null ? Rescue.Restored : File.Exists(BackupPath) ? Rescue.BackupDamaged : Rescue.NoBackup;
        var values = backup?.values ?? [];
        string? aside = null;
        try
        {
            // An empty file holds nothing to keep.
            if (!isEmpty)
            {
                aside = FreeDatedName(s_folder!);
                PrefsDatabase.CopyRaw(path, aside);
                if (File.Exists(path + "-wal"))
                {
                    PrefsDatabase.CopyRaw(path + "-wal", aside + "-wal");
                }
            }

            var rescued = new Dictionary<string, object>(values) { [RescueKey] = $"{(int)how}\n{Path.GetFileName(aside)}" };
            PrefsDatabase.WriteCopy(path, rescued, backup?.writes ?? 0, beforePutting: () =>
            {
                // The journal of the damaged store would otherwise be played into the new one.
                File.Delete(path + "-wal");
                File.Delete(path + "-shm");
            });
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            if (aside is not null)
            {
                PrefsDatabase.TryDelete(aside);
                PrefsDatabase.TryDelete(aside + "-wal");
            }

            Log.Error($"The store is damaged, and there is no room to keep it aside: {exception.Message}");
            (s_values, HoldsBack, KeptAside) = (values, true, new KeptCopy(how, null));
            return;
        }

        Log.Warning(aside is null ? "The store was empty." : $"The store was damaged and is kept as {aside}.");
        s_database = PrefsDatabase.OpenLocked(path, out s_values);
        KeptAside = ReadRescue();
        if (backup is not null)
        {
            Log.Warning("The backup has taken its place.");
        }
    }

    private static KeptCopy? ReadRescue()
    {
        if (GetString(RescueKey) is not { Length: > 0 } told || told.Split('\n') is not [var how, var file]
            || !int.TryParse(how, out var kind) || !Enum.IsDefined((Rescue)kind))
        {
            return null;
        }

        return new KeptCopy((Rescue)kind, file.Length == 0 ? null : file);
    }

    // What a kill during a copy left; the copy that it was to replace is whole.
    private static void DropUnfinishedCopies(string folder)
    {
        foreach (var unfinished in Directory.GetFiles(folder, "prefs*.tmp"))
        {
            PrefsDatabase.TryDelete(unfinished);
        }
    }

    private static bool TryOpen(string path)
    {
        try
        {
            s_database = PrefsDatabase.OpenLocked(path, out s_values);
            return true;
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR)
        {
            return false;
        }
    }

    private static (Dictionary<string, object> values, long writes)? ReadBackup() =>
        s_folder is null ? null : PrefsDatabase.ReadCopy(BackupPath);

    /// <summary>Copies every key but the note of a rescue, which belongs to this store alone.</summary>
    private static bool WriteCopy(string path, long writes)
    {
        try
        {
            PrefsDatabase.WriteCopy(path, s_values.Where(value => value.Key != RescueKey), writes);
            return true;
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            Log.Error($"{path} could not be written: {exception.Message}");
            return false;
        }
    }

    private static string FreeDatedName(string folder)
    {
        var stem = Path.Combine(folder, $"prefs.damaged-{Clock.Now:yyyyMMdd-HHmmss}");
        var path = $"{stem}.db";
        for (var copy = 2; File.Exists(path); copy++)
        {
            path = $"{stem}-{copy}.db";
        }

        return path;
    }

    private static string SecondCopy(string folder) =>
        $"Brackmoor 已经在运行，正用着 {folder} 里的存档。请先关掉它，或把 BRACKMOOR_DATA 设为另一个文件夹。";

    private static bool IsFileFault(Exception exception) => exception is SqliteException or IOException or UnauthorizedAccessException;
}
