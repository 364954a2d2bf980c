using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Brackmoor.Engine;

/// <summary>How far a copy of the store can be trusted with the town, from the worst to the best.</summary>
public enum Grade
{
    /// <summary>The file is no store, or what it holds of the town is damaged.</summary>
    Damaged,

    /// <summary>A whole store that holds no town, as before the first game.</summary>
    Empty,

    /// <summary>A whole town that breaks a rule of its own.</summary>
    Contradicting,

    Sound,
}

/// <summary>A grade, and why the copy is no better when it is not sound.</summary>
public readonly record struct Verdict(Grade Grade, string? Why = null)
{
    public static Verdict Sound => new(Grade.Sound);
}

/// <summary>The game's judgement of everything that one copy of the store holds. It may run on any thread.</summary>
public delegate Verdict Judge(IReadOnlyDictionary<string, object> values);

/// <summary>One file that may hold the town, as it was found: missing, unreadable, no store, or a store with its values and writes.</summary>
internal sealed class StoreCopy
{
    private StoreCopy(string path) => Path = path;

    public string Path { get; }

    /// <summary>Whether anything is there under the file's name.</summary>
    public bool Exists { get; private init; }

    /// <summary>Why the file cannot be read, when it cannot be for a reason other than damage; then its grade is unknown.</summary>
    public string? Unreadable { get; private init; }

    /// <summary>Everything in the store; null when the file is missing, unreadable or no store.</summary>
    public Dictionary<string, object>? Values { get; private init; }

    public long Writes { get; private init; }

    public Verdict Verdict { get; private init; }

    /// <summary>Whether the copy can give the town: it is read, and whole, if perhaps at odds with itself.</summary>
    public bool HoldsTown => Values is not null && Verdict.Grade >= Grade.Contradicting;

    /// <summary>Whether the file holds bytes that would be lost if it were replaced: a town, or data that is damaged.</summary>
    public bool HoldsData => Exists && Unreadable is null && !m_isBlank && (Values is null || Verdict.Grade != Grade.Empty);

    // A file cut to nothing, which SQLite would take for a new store.
    private bool m_isBlank;

    private static string? NotAFileThatBlocks(string path) => FileKinds.Of(path) == FileKind.Folder ? null : FileKinds.NotAFile(path);

    /// <summary>Reads a copy and has the judge grade what it holds.</summary>
    public static StoreCopy Read(string path, Judge judge)
    {
        // Judged as no copy, and never opened: a pipe would hold the start or the quit until something wrote to it. SQLite reads a
        // store with its journal and the journal's index beside it.
        if (FileKinds.NotAFile(path) is { } notAFile)
        {
            return new StoreCopy(path) { Exists = true, Unreadable = notAFile };
        }

        if (!File.Exists(path))
        {
            return new StoreCopy(path);
        }

        // A folder in a journal's place blocks nothing: SQLite's own fault, or the rescue's, names it.
        if ((NotAFileThatBlocks(path + "-wal") ?? NotAFileThatBlocks(path + "-shm")) is { } notACompanion)
        {
            return new StoreCopy(path) { Exists = true, Unreadable = notACompanion };
        }

        try
        {
            // Opened for reading first, as SQLite tells a file that it may not read only as one it cannot open.
            using (var file = File.OpenRead(path))
            {
                if (file.Length == 0)
                {
                    return new StoreCopy(path) { Exists = true, m_isBlank = true, Verdict = new Verdict(Grade.Damaged, "The file is empty.") };
                }
            }

            var (values, writes) = ReadLeavingNoTrace(path);
            return new StoreCopy(path) { Exists = true, Values = values, Writes = writes, Verdict = JudgeSafely(judge, values) };
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR)
        {
            return new StoreCopy(path) { Exists = true, Verdict = new Verdict(Grade.Damaged, exception.Message) };
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException
            && !FileFault.IsDiskFull(exception) && exception is not SqliteException { SqliteErrorCode: raw.SQLITE_BUSY or raw.SQLITE_LOCKED })
        {
            // A full disk is no fault of the file's, and goes to the caller, which tells it as it tells any full disk. A store that another
            // process holds locked goes there too: that is a game playing on it, which the caller tells as a second copy.
            return new StoreCopy(path) { Exists = true, Unreadable = FileFault.OfReading(exception, path) };
        }
    }

    /// <summary>Reads a store without leaving the journal and its index, which SQLite makes to read one, where there were none.</summary>
    private static (Dictionary<string, object> values, long writes) ReadLeavingNoTrace(string path)
    {
        string[] companions = [path + "-wal", path + "-shm"];
        var made = companions.Where(companion => !File.Exists(companion)).ToList();
        try
        {
            return PrefsDatabase.Read(path);
        }
        catch (SqliteException exception) when (FileFault.IsDiskFull(exception) && new FileInfo(path + "-wal") is not { Exists: true, Length: > 0 })
        {
            // On a full disk SQLite cannot make the journal's index that it reads a store with; a store whose journal holds nothing is
            // all in its file, which can be read alone.
            return PrefsDatabase.Read(path, isWhole: true);
        }
        finally
        {
            foreach (var companion in made.Where(companion => new FileInfo(companion) is { Exists: true, Length: 0 }))
            {
                PrefsDatabase.TryDelete(companion);
            }

            DropUnusedIndex(path + "-shm");
        }
    }

    /// <summary>
    /// Removes the journal's index beside a copy whose journal holds nothing, whoever left it there, unless another program has it
    /// open: it holds nothing of the store's own, and no other game reads the copies while this one holds the gate. An index left by a
    /// program that read the store would otherwise stay beside it for good. Beside a journal that holds writes it stays, as on a full
    /// disk it is the room that SQLite needs to read them.
    /// </summary>
    internal static void DropUnusedIndex(string index)
    {
        // Where the system cannot say whether it is in use, it stays.
        var journal = index[..^"-shm".Length] + "-wal";
        if (OperatingSystem.IsMacOS() || !File.Exists(index) || new FileInfo(journal) is { Exists: true, Length: > 0 })
        {
            return;
        }

        try
        {
            using var file = new FileStream(index, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);

            // SQLite marks an index in use by locking a part of it, so a lock on all of it is refused while a program has it open.
            file.Lock(0, long.MaxValue);
            File.Delete(index);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // In use, gone already, or not this game's to remove: it stays.
        }
    }

    /// <summary>A judge that fails has found something that it does not know how to judge, which is damage.</summary>
    public static Verdict JudgeSafely(Judge judge, IReadOnlyDictionary<string, object> values)
    {
        try
        {
            return judge(values);
        }
        catch (Exception exception)
        {
            Log.Error($"The copy could not be judged: {exception}");
            return new Verdict(Grade.Damaged, exception.Message);
        }
    }

    /// <summary>Whether this copy is the better one: the better grade first, then the more writes.</summary>
    public bool IsBetterThan(StoreCopy other) =>
        other.Values is null || (Verdict.Grade, Writes).CompareTo((other.Verdict.Grade, other.Writes)) > 0;

    public override string ToString() => Unreadable ?? (Values is null
        ? Exists ? $"no store ({Verdict.Why})" : "missing"
        : $"{Verdict.Grade}{(Verdict.Why is { } why ? $" ({why})" : "")}, {Writes} writes");
}
