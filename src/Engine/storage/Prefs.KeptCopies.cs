using System.Text.RegularExpressions;

namespace Brackmoor.Engine;

// Keeping a copy aside: moved under a dated name beside the store, found again by that name, never read into memory.
public static partial class Prefs
{
    private static readonly Regex s_keptCopyName = new(@"^prefs\.[a-z]+-[0-9]{8}-[0-9]{6}(-[0-9]+)?\.db$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Keeps a copy that is about to be replaced under a dated name beside it, by moving it there with its journal: it takes no room,
    /// and is kept whole whatever its size. A copy of the same bytes kept before is named instead, so that the same damage found again
    /// is kept once.
    /// </summary>
    /// <returns>The name of the copy in the data folder; null when the file holds nothing to keep.</returns>
    /// <exception cref="FileFaultException">There is no copy: the file is as it was.</exception>
    /// <param name="kind">What the name calls the copy; by default, older when it is sound and damaged when it is not.</param>
    private static string? KeepAside(StoreCopy copy, string? kind = null) => KeepAside(copy, kind, out _);

    /// <param name="isMoved">Whether the file went aside, leaving its place empty; a copy of the same bytes kept before leaves it there.</param>
    private static string? KeepAside(StoreCopy copy, string? kind, out bool isMoved)
    {
        isMoved = false;
        if (!copy.HoldsData)
        {
            return null;
        }

        var (aside, isKept) = AsideName(copy, kind);
        if (!isKept)
        {
            MoveAside(copy, aside);
            isMoved = true;
        }

        return Path.GetFileName(aside);
    }

    /// <summary>The copy kept before that holds the same bytes as this one and its journal, or else a free dated name for it.</summary>
    private static (string aside, bool isKept) AsideName(StoreCopy copy, string? kind = null)
    {
        foreach (var kept in KeptCopies(s_folder!))
        {
            if (SameBytes(kept, copy.Path) && SameBytes(kept + "-wal", copy.Path + "-wal"))
            {
                return (kept, true);
            }
        }

        kind ??= copy.Values is not null && copy.Verdict.Grade == Grade.Sound ? "older" : "damaged";
        return (FreeDatedName(kind), false);
    }

    private static void MoveAside(StoreCopy copy, string aside)
    {
        var journal = copy.Path + "-wal";
        try
        {
            // The journal first: the copy is never left without it, and a journal moved alone does not reach the copy that stays.
            if (File.Exists(journal))
            {
                File.Move(journal, aside + "-wal");
            }

            File.Move(copy.Path, aside);
        }
        catch (Exception exception) when (PrefsDatabase.IsFileFault(exception))
        {
            MoveBack(aside, copy.Path);
            throw new FileFaultException(FileFault.OfWriting(exception, aside), exception);
        }

        Log.Warning($"{Path.GetFileName(copy.Path)} ({copy}) is kept as {aside}.");
    }

    /// <summary>Puts a copy moved aside back in its place, with its journal, as far as it was moved.</summary>
    private static void MoveBack(string aside, string path)
    {
        try
        {
            if (File.Exists(aside) && !File.Exists(path))
            {
                File.Move(aside, path);
            }

            if (File.Exists(aside + "-wal") && !File.Exists(path + "-wal"))
            {
                File.Move(aside + "-wal", path + "-wal");
            }
        }
        catch (Exception exception) when (PrefsDatabase.IsFileFault(exception))
        {
            Log.Error($"{aside} could not go back to {path}, and is kept where it is: {exception.Message}");
        }
    }

    /// <summary>Whether two files hold the same bytes, read a piece at a time; a file that is missing holds none.</summary>
    private static bool SameBytes(string file, string other)
    {
        var (info, otherInfo) = (new FileInfo(file), new FileInfo(other));
        var (length, otherLength) = (info.Exists ? info.Length : 0, otherInfo.Exists ? otherInfo.Length : 0);
        if (length != otherLength)
        {
            return false;
        }

        if (length == 0)
        {
            return true;
        }

        using var one = File.OpenRead(file);
        using var two = File.OpenRead(other);
        var (piece, otherPiece) = (new byte[1 << 20], new byte[1 << 20]);
        for (int read; (read = one.ReadAtLeast(piece, piece.Length, throwOnEndOfStream: false)) > 0;)
        {
            if (two.ReadAtLeast(otherPiece, read, throwOnEndOfStream: false) != read
                || !piece.AsSpan(0, read).SequenceEqual(otherPiece.AsSpan(0, read)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The copies kept aside in the folder, found by their names as the game gives them, the same on every system.</summary>
    public static IEnumerable<string> KeptCopies(string folder) =>
        Directory.EnumerateFiles(folder).Where(file => IsKeptCopyName(Path.GetFileName(file)));

    /// <summary>Whether a file's name is one that a copy kept aside is given: prefs., its kind, a date and time, .db.</summary>
    public static bool IsKeptCopyName(string name) => s_keptCopyName.IsMatch(name);

    // What a kill during a copy left; the copy that it was to replace is whole. Only the names that the game gives its unfinished copies
    // and its probes go: any other file of the player's stays, whatever it is called.
    private static void DropUnfinishedCopies(string folder)
    {
        foreach (var unfinished in new[] { StoreFile, BackupFile }.Select(name => PrefsDatabase.UnfinishedName(Path.Combine(folder, name)))
            .Concat(Directory.EnumerateFiles(folder).Where(file => FileFault.IsProbeName(Path.GetFileName(file)))).ToList())
        {
            PrefsDatabase.TryDelete(unfinished);
        }
    }

    private static string FreeDatedName(string kind)
    {
        var stem = Path.Combine(s_folder!, $"prefs.{kind}-{Clock.Now:yyyyMMdd-HHmmss}");
        var path = $"{stem}.db";
        for (var copy = 2; Path.Exists(path) || Path.Exists(path + "-wal"); copy++)
        {
            path = $"{stem}-{copy}.db";
        }

        return path;
    }
}
