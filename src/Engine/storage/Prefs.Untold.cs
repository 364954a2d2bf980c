namespace Brackmoor.Engine;

// What was kept aside and is not yet told: a note beside the copy, written before the copy is moved there, so that neither a kill
// nor a quit that leaves no frame to tell it in can lose it; it goes once the player has read its line.
public static partial class Prefs
{
    private const string NoteEnding = ".untold";

    // Rescues to tell, oldest first, each with its note; a note that could not be written leaves the rescue in memory alone.
    private static readonly List<(string? Note, Rescue Rescue)> s_untold = [];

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

        string? note = aside + NoteEnding;
        try
        {
            File.WriteAllText(note, rescue.Write());
        }
        catch (Exception exception) when (PrefsDatabase.IsFileFault(exception))
        {
            // Told in this game all the same; only a kill or a quit before that would lose it.
            Log.Error($"What is to be told of {Path.GetFileName(aside)} could not be noted beside it: {FileFault.OfWriting(exception, note)}");
            note = null;
        }

        lock (s_untold)
        {
            s_untold.Add((note, rescue));
        }

        return rescue;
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
