using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Brackmoor.Engine;

// Opening the store, its backup, and what happens to damaged data.
public static partial class Prefs
{
    public const string StoreFile = "prefs.db";
    public const string BackupFile = "prefs.backup.db";

    private static string? s_folder;
    private static StoreGate? s_gate;

    /// <summary>The copy of damaged data that was last kept aside since the store was opened; null when nothing was damaged.</summary>
    public static string? KeptAside { get; private set; }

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

    /// <summary>Makes the backup a copy of the store as it is now. Call it only when the saved game has just proved sound.</summary>
    public static void RenewBackup()
    {
        if (s_folder is not null)
        {
            WriteCopy(Path.Combine(s_folder, BackupFile));
        }
    }

    /// <summary>A text of the backup, or null when there is no readable backup or it lacks the key.</summary>
    public static string? GetBackupString(string key) => ReadBackup()?.GetValueOrDefault(key) as string;

    /// <summary>Puts every key back as the backup has it, so that they all agree again; false when there is no readable backup.</summary>
    public static bool RestoreBackup()
    {
        if (ReadBackup() is not { } backup)
        {
            return false;
        }

        DeleteAll();
        s_values = backup;
        s_changed.UnionWith(backup.Keys);
        return true;
    }

    /// <summary>Keeps a copy of the store as it is now under a dated name, before something damaged in it is replaced.</summary>
    /// <returns>False when the copy could not be written.</returns>
    public static bool KeepAside()
    {
        if (s_folder is null)
        {
            return true;
        }

        var aside = FreeDatedName(s_folder);
        var isKept = WriteCopy(aside);
        if (isKept)
        {
            KeptAside = aside;
            Log.Warning($"The store holds damaged data and is kept as {aside}.");
        }

        return isKept;
    }

    private static void OpenOrRecover(string folder)
    {
        var path = Path.Combine(folder, StoreFile);

        // SQLite takes a file cut to nothing for a new store, which would start a new game over the backup.
        var isTruncated = new FileInfo(path) is { Exists: true, Length: 0 } && File.Exists(Path.Combine(folder, BackupFile));
        var isDamaged = isTruncated || !TryOpen(path);
        if (isDamaged)
        {
            var aside = FreeDatedName(folder);
            File.Move(path, aside);
            if (File.Exists(path + "-wal"))
            {
                File.Move(path + "-wal", aside + "-wal");
            }

            KeptAside = aside;
            Log.Warning($"The store was damaged and is kept as {aside}.");
            s_database = PrefsDatabase.OpenLocked(path, out s_values);
        }

        s_folder = folder;
        if (isDamaged && RestoreBackup())
        {
            Log.Warning("The backup has taken its place.");
            Commit();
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

    private static Dictionary<string, object>? ReadBackup() =>
        s_folder is null ? null : PrefsDatabase.ReadCopy(Path.Combine(s_folder, BackupFile));

    private static bool WriteCopy(string path)
    {
        try
        {
            PrefsDatabase.WriteCopy(path, s_values);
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
