namespace Brackmoor.Engine;

// What was kept aside and is not yet told: a note beside the copy, written before the copy is moved there, so that neither a kill
// nor a quit that leaves no frame to tell it in can lose it; it goes once the player has read its line.
public static partial class Prefs
{
    private const string NoteEnding = ".untold";

    // Rescues to tell, oldest first, each with its note; a note that could not be written leaves the rescue in memory alone.
    private static readonly List<(string? Note, Rescue Rescue)> s_untold = [];

    // The notes beside the copies that the rescue of the open names, which go once the store carries it or the player has read it.
    private static readonly List<string> s_notesOfRescue = [];

    /// <summary>The oldest copy kept aside that the player has yet to be told of; null when there is none.</summary>
    public static Rescue? NextUntold()
    {
        lock (s_untold)
        {
            return s_untold.Count > 0 ? s_untold[0].Rescue : null;
        }
    }

    /// <summary>Notes that the player has read the line of a rescue from <see cref="NextUntold"/>.</summary>
    public static void Told(Rescue rescue)
    {
        string? note;
        lock (s_untold)
        {
            var index = s_untold.FindIndex(untold => ReferenceEquals(untold.Rescue, rescue));
            if (index < 0)
            {
                return;
            }

            note = s_untold[index].Note;
            s_untold.RemoveAt(index);
        }

        if (note is not null)
        {
            PrefsDatabase.TryDelete(note);
        }
    }

    /// <summary>
    /// Keeps a copy aside as <see cref="KeepAside"/> does, with a note of what the player is to be told of it, which is written first.
    /// </summary>
    /// <param name="rescue">What the player is told, given the name of the copy.</param>
    /// <returns>What the player is to be told; null when the file holds nothing to keep, or the same bytes were kept and told before.</returns>
    private static Rescue? KeepAsideToTell(StoreCopy copy, string? kind, Func<string, Rescue> rescue, out bool isMoved)
    {
        isMoved = false;
        if (!copy.HoldsData)
        {
            return null;
        }

        var (aside, isKept) = AsideName(copy, kind);
        if (isKept)
        {
            return null;
        }

        var note = NoteUntold(rescue(Path.GetFileName(aside)), aside);
        try
        {
            MoveAside(copy, aside);
        }
        catch (FileFaultException)
        {
            Forget(note);
            throw;
        }

        isMoved = true;
        return note;
    }

    /// <summary>Notes a rescue to be told, beside the copy that it names; a rescue that names no copy has nothing left to tell.</summary>
    private static Rescue? NoteUntold(Rescue rescue, string? aside = null)
    {
        aside ??= (rescue.StoreCopy ?? rescue.BackupCopy) is { } copy ? Path.Combine(s_folder!, copy) : null;
        if (aside is null)
        {
            return null;
        }

        var note = WriteNote(aside, rescue);
        lock (s_untold)
        {
            s_untold.Add((note, rescue));
        }

        return rescue;
    }

    /// <summary>Writes a note beside a copy of what the player is to be told of it.</summary>
    /// <returns>The note's path; null when it could not be written.</returns>
    /// <param name="isCarried">Whether the store is to carry the rescue, so that the note stands only for a kill before it does.</param>
    private static string? WriteNote(string aside, Rescue rescue, bool isCarried = false)
    {
        var note = aside + NoteEnding;
        try
        {
            File.WriteAllText(note, rescue.Write());
            return note;
        }
        catch (Exception exception) when (PrefsDatabase.IsFileFault(exception))
        {
            // Told in this game all the same; only a kill or a quit before that would lose it.
            var message = $"What is to be told of {Path.GetFileName(aside)} could not be noted beside it: {FileFault.OfWriting(exception, note)}";
            if (isCarried)
            {
                Log.Warning(message);
            }
            else
            {
                Log.Error(message);
            }

            return null;
        }
    }

    /// <summary>
    /// Keeps a copy aside as <see cref="KeepAside"/> does for the rescue of the open, which tells it; a note of that rescue is written
    /// beside the copy first, so that a kill before the rescue is written in the store leaves the copy told all the same.
    /// </summary>
    /// <param name="rescue">The rescue, given the name of the copy.</param>
    private static string? KeepAsideForRescue(StoreCopy copy, string? kind, Func<string, Rescue> rescue, out bool isMoved)
    {
        isMoved = false;
        if (!copy.HoldsData)
        {
            return null;
        }

        var (aside, isKept) = AsideName(copy, kind);
        if (!isKept)
        {
            var note = NoteForRescue(aside, rescue(Path.GetFileName(aside)));
            try
            {
                MoveAside(copy, aside);
            }
            catch (FileFaultException)
            {
                DropNote(note);
                throw;
            }

            isMoved = true;
        }

        return Path.GetFileName(aside);
    }

    /// <summary>
    /// Notes beside a copy the rescue that tells it, until the store carries the rescue, or else until the player has read it
    /// (<see cref="ForgetRescue"/>).
    /// </summary>
    private static string? NoteForRescue(string aside, Rescue rescue)
    {
        var note = WriteNote(aside, rescue, isCarried: true);
        if (note is not null)
        {
            s_notesOfRescue.Add(note);
        }

        return note;
    }

    private static void DropNote(string? note)
    {
        if (note is not null && s_notesOfRescue.Remove(note))
        {
            PrefsDatabase.TryDelete(note);
        }
    }

    /// <summary>The store carries the rescue, or the player has read it: what its notes tell is told.</summary>
    private static void DropNotesOfRescue()
    {
        s_notesOfRescue.ForEach(PrefsDatabase.TryDelete);
        s_notesOfRescue.Clear();
    }

    /// <summary>
    /// Takes from what is to be told each rescue whose copies the given rescue names all of, as the note of a rescue written in the store
    /// names the copies whose notes were written before it: told with it, they are told once.
    /// </summary>
    /// <returns>The notes of the rescues taken.</returns>
    private static List<string> TakeUntoldOf(Rescue rescue)
    {
        string?[] named = [rescue.StoreCopy, rescue.BackupCopy];
        lock (s_untold)
        {
            var taken = s_untold.FindAll(untold => Array.TrueForAll([untold.Rescue.StoreCopy, untold.Rescue.BackupCopy],
                copy => copy is null || named.Contains(copy)));
            s_untold.RemoveAll(taken.Contains);
            return [.. taken.Select(untold => untold.Note).OfType<string>()];
        }
    }

    /// <summary>
    /// A rescue that a kill stopped after the store it replaces had been kept aside and before the new store took its place: its note
    /// names the store's copy, and the store's place is empty. Taken from what is to be told, with its note told with the open's rescue.
    /// </summary>
    private static Rescue? TakeHalfFinished()
    {
        lock (s_untold)
        {
            var index = s_untold.FindIndex(untold => untold.Rescue is { From: not Source.Store, StoreCopy: { } copy }
                && File.Exists(Path.Combine(s_folder!, copy)));
            if (index < 0)
            {
                return null;
            }

            var (note, rescue) = s_untold[index];
            s_untold.RemoveAt(index);
            if (note is not null)
            {
                s_notesOfRescue.Add(note);
            }

            return rescue;
        }
    }

    private static void Forget(Rescue? rescue)
    {
        if (rescue is not null)
        {
            Told(rescue);
        }
    }

    /// <summary>Finds the notes that earlier games left of copies not yet told; a note whose copy is not there tells of nothing.</summary>
    private static void FindUntold(string folder)
    {
        foreach (var note in Directory.EnumerateFiles(folder, "prefs.*" + NoteEnding).Order(StringComparer.Ordinal).ToList())
        {
            var copy = note[..^NoteEnding.Length];
            string text;
            try
            {
                text = IsKeptCopyName(Path.GetFileName(copy)) && File.Exists(copy) ? File.ReadAllText(note) : "";
            }
            catch (Exception exception) when (PrefsDatabase.IsFileFault(exception))
            {
                // Left for a start that can read it.
                Log.Warning($"A note of a copy kept aside could not be read: {FileFault.OfReading(exception, note)}");
                continue;
            }

            if (Rescue.Read(text) is not { } rescue)
            {
                PrefsDatabase.TryDelete(note);
                continue;
            }

            lock (s_untold)
            {
                s_untold.Add((note, rescue));
            }
        }
    }
}
