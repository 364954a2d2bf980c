namespace Brackmoor.Engine;

// Putting a copy in the store's place after the open: the backup for a town that cannot open, or a rescue that the open could not write.
public static partial class Prefs
{
    /// <summary>
    /// A rescue that could not be written at the open, with why not as it is now: the chosen town is played from memory and nothing is
    /// saved until <see cref="FinishRescue"/> has written it. Null when there is none.
    /// </summary>
    public static Rescue? UnfinishedRescue { get; private set; }

    // How many writes led to the town that an unfinished rescue plays.
    private static long s_unfinishedWrites;

    /// <summary>
    /// For a town that cannot open from the store: keeps the store aside and puts the backup's keys in its place, for the next start.
    /// </summary>
    /// <returns>Null when that was done; otherwise why not, in the player's words.</returns>
    public static string? ReplaceWithBackup()
    {
        if (s_folder is null || s_judge is null)
        {
            return "没有打开存档";
        }

        WaitForRenewal();
        Commit();
        var backup = StoreCopy.Read(BackupPath, s_judge);
        if (!backup.HoldsTown)
        {
            return "备份里没有可用的小镇";
        }

        s_database?.Dispose();
        s_database = null;
        var store = StoreCopy.Read(StorePath, s_judge);
        try
        {
            PutInStore(backup.Values!, backup.Writes, store, new Rescue(Source.Backup, Rescue.Of(store), Rescue.Of(backup), false, null, null));
            return null;
        }
        catch (FileFaultException fault)
        {
            Log.Error($"The backup could not take the store's place: {fault.Cause}");
            return fault.Cause;
        }
        finally
        {
            HoldsBack = true;
        }
    }

    /// <summary>
    /// Writes the rescue that could not be written at the open, now that it may be: the store as it is now is judged and kept aside, and
    /// the town as it has been played since takes its place. Saving resumes once that is done.
    /// </summary>
    /// <returns>The rescue as it was finished, with the name of the copy kept; null when nothing was, and then the unfinished rescue says why.</returns>
    /// <param name="isQuitting">Whether the game ends after it, so that what it kept is told at the next start.</param>
    public static Rescue? FinishRescue(bool isQuitting = false)
    {
        if (UnfinishedRescue is not { } unfinished || s_folder is null || s_judge is null)
        {
            return null;
        }

        try
        {
            var store = StoreCopy.Read(StorePath, s_judge);
            if (store.Unreadable is { } unreadable)
            {
                UnfinishedRescue = unfinished with { Unsaved = $"存档{unreadable}" };
                return null;
            }

            var played = new Dictionary<string, object>(s_values);
            played.Remove(RescueKey);

            // The note goes with the town while the player has yet to read the rescue's line, as always at the quit, where no frame is
            // left to tell it in.
            var isCarried = KeptAside is not null || isQuitting;
            var copy = PutInStore(played, s_unfinishedWrites, store, unfinished with { Unsaved = null }, isCarried);
            s_database = PrefsDatabase.OpenLocked(StorePath, out s_values);
            s_changed.Clear();
            var finished = unfinished with { StoreCopy = copy ?? unfinished.StoreCopy, Unsaved = null };
            (UnfinishedRescue, HoldsBack, KeptAside) = (null, false, isCarried ? finished : null);
            Log.Warning($"The rescue is written now: {finished}");
            return finished;
        }
        catch (Exception exception) when (PrefsDatabase.IsFileFault(exception))
        {
            UnfinishedRescue = unfinished with { Unsaved = FileFault.OfWriting(exception, StorePath) };
            return null;
        }
    }

    /// <summary>
    /// Puts a store of these keys, with the note of the rescue when there is one, in the store's place in one step; the store that was
    /// there is kept aside in that step, when it holds data, so that either the new store is in place and the former kept, or nothing
    /// has changed.
    /// </summary>
    /// <returns>The name of the copy of the former store in the data folder; null when it held nothing to keep.</returns>
    /// <exception cref="FileFaultException">Nothing has changed.</exception>
    /// <param name="rescue">What the player is told of it; a copy that it names already is named still when the former holds nothing.</param>
    /// <param name="isCarried">
    /// Whether the new store carries the rescue until the player has read it; when not, the caller tells it at once.
    /// </param>
    private static string? PutInStore(IReadOnlyDictionary<string, object> values, long writes, StoreCopy former, Rescue rescue, bool isCarried = true)
    {
        var store = StorePath;
        var (aside, isKept) = former.HoldsData ? AsideName(former) : (null, true);
        var copy = aside is null ? null : Path.GetFileName(aside);
        var told = rescue with { StoreCopy = copy ?? rescue.StoreCopy };
        var rescued = new Dictionary<string, object>(values);
        if (isCarried)
        {
            rescued[RescueKey] = told.Write();
        }

        var (note, isMoved) = ((string?)null, false);
        try
        {
            PrefsDatabase.WriteCopy(store, rescued, writes, beforePutting: () =>
            {
                if (!isKept)
                {
                    // A kill between moving the former store aside and putting the new one in its place would take the new store's
                    // note with it, so the copy has its own first.
                    note = NoteForRescue(aside!, told);
                    MoveAside(former, aside!);
                    isMoved = true;
                }

                // The journal of the former store would otherwise be played into the new one. A folder in its place is none of the
                // game's, and is left alone.
                foreach (var companion in new[] { store + "-wal", store + "-shm" })
                {
                    if (Directory.Exists(companion))
                    {
                        throw new FileFaultException($"「{companion}」是一个文件夹，不是文件", new IOException(companion));
                    }

                    File.Delete(companion);
                }
            });
        }
        catch (FileFaultException)
        {
            // Nothing took the former store's place, so it goes back to it, and nothing is kept to be told.
            if (isMoved)
            {
                MoveBack(aside!, store);
            }

            DropNote(note);
            throw;
        }

        Log.Warning(rescue.From == Source.NewGame ? "A new store has taken the store's place." : "The backup has taken the store's place.");

        // The new store carries the rescue from now on, or the caller tells it at once: the notes have done their part.
        DropNotesOfRescue();
        return copy;
    }
}
