using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Brackmoor.Engine;

/// <summary>A file of the store that could not be written, with the cause in the player's words.</summary>
public sealed class FileFaultException(string cause, Exception inner) : IOException(cause, inner)
{
    /// <summary>What went wrong and with which file, as the player reads it.</summary>
    public string Cause => Message;
}

/// <summary>Says in the player's words why a file of the store could not be read or written: only what the fault shows.</summary>
public static class FileFault
{
    /// <summary>The cause of a failure to write the file at that path, or to make it in its folder.</summary>
    public static string OfWriting(Exception fault, string path)
    {
        if (fault is FileFaultException known)
        {
            return known.Cause;
        }

        if (IsDiskFull(fault))
        {
            return "磁盘已满";
        }

        if (Directory.Exists(path))
        {
            return $"「{path}」是一个文件夹，不是文件";
        }

        var folder = System.IO.Path.GetDirectoryName(path)!;
        return fault switch
        {
            _ when !Directory.Exists(folder) => $"文件夹「{folder}」不见了",
            SqliteException when File.Exists(path) && !CanOpenForWriting(path) => $"「{path}」不允许写入",
            UnauthorizedAccessException or SqliteException { SqliteErrorCode: raw.SQLITE_READONLY or raw.SQLITE_PERM or raw.SQLITE_AUTH }
                => File.Exists(path) ? $"「{path}」不允许写入" : $"文件夹「{folder}」不允许新建文件",
            SqliteException { SqliteErrorCode: raw.SQLITE_CANTOPEN } when !File.Exists(path) && !CanMakeFileIn(folder)
                => $"文件夹「{folder}」不允许新建文件",
            _ => $"写入「{path}」时出错（{Said(fault)}）",
        };
    }

    /// <summary>The cause of a failure to read a file of the store that is there, other than damage.</summary>
    public static string OfReading(Exception fault, string path) => fault switch
    {
        // SQLite reads a store with its journal and the journal's index beside it, and cannot when either is a folder.
        _ when Array.Find([path, path + "-wal", path + "-shm"], Directory.Exists) is { } folder => $"「{folder}」是一个文件夹，不是文件",
        UnauthorizedAccessException or SqliteException { SqliteErrorCode: raw.SQLITE_PERM or raw.SQLITE_AUTH } => $"「{path}」不允许读取",

        // SQLite reads a store with its journal and the journal's index, and makes them where they are missing.
        SqliteException { SqliteErrorCode: raw.SQLITE_CANTOPEN } when !CanMakeFileIn(System.IO.Path.GetDirectoryName(path)!)
            => $"文件夹「{System.IO.Path.GetDirectoryName(path)}」不允许新建文件",
        _ => $"读取「{path}」时出错（{Said(fault)}）",
    };

    /// <summary>Whether the fault is a full disk: as the system says it, as SQLite does, or as SQLite says that the journal's index cannot grow.</summary>
    public static bool IsDiskFull(Exception fault) =>
        StoreGate.IsDiskFull(fault) || fault is SqliteException { SqliteErrorCode: raw.SQLITE_FULL }
            or SqliteException { SqliteExtendedErrorCode: raw.SQLITE_IOERR_SHMSIZE }
        || fault.InnerException is { } inner && IsDiskFull(inner);

    /// <summary>Whether a name is one that a probe of a folder is made under, which a kill may leave behind.</summary>
    internal static bool IsProbeName(string name) => name.StartsWith(ProbePrefix, StringComparison.Ordinal)
        && name.EndsWith(".tmp", StringComparison.Ordinal) && name.Length > ProbePrefix.Length + 4
        && !name.AsSpan(ProbePrefix.Length, name.Length - ProbePrefix.Length - 4).ContainsAnyExceptInRange('0', '9');

    private const string ProbePrefix = "prefs.probe-";

    // SQLite says only that it cannot open a file that it would have made; a folder that refuses new files refuses this one too.
    private static bool CanMakeFileIn(string folder)
    {
        try
        {
            using (File.Create(System.IO.Path.Combine(folder, $"{ProbePrefix}{Environment.ProcessId}.tmp"), 1, FileOptions.DeleteOnClose))
            {
                return true;
            }
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            // Some other fault, which says nothing of the folder's leave.
            return true;
        }
    }

    // SQLite says only that it cannot open a file that the system lets it read but not write.
    private static bool CanOpenForWriting(string path)
    {
        try
        {
            using (File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite))
            {
                return true;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The system's own words, without the trailing stop that would end the player's sentence twice.</summary>
    private static string Said(Exception fault) => fault.Message.TrimEnd('.', ' ', '\n');
}
