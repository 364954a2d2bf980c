namespace Brackmoor.Engine;

// Keeping the store and the lock file where they belong while the game runs, also in an idle town that has nothing to commit.
public static partial class Prefs
{
    // Why the lock file could not be taken again, said once while it lasts.
    private static string? s_lockFault;

    // The store's name in the folder that it was made for.
    private static (string folder, string store)? s_keptStore;

    /// <summary>
    /// Writes the store again from memory when it has gone from its place, and takes the lock file anew when it has gone, though nothing
    /// has changed: a commit does the first only when there is something to write, and nothing else the second. Costs a look at two
    /// names; meant for every second or so.
    /// </summary>
    public static void KeepInPlace()
    {
        // What waits to be committed finds the store at the commit, which also tells why it cannot be written.
        if (s_database is null || HoldsBack || s_changed.Count > 0 || !Monitor.TryEnter(s_connection))
        {
            return;
        }

        try
        {
            // The look of every second asks only after names kept from the last, and so allocates nothing while all is in place.
            if (s_keptStore is not { } kept || !ReferenceEquals(kept.folder, s_folder))
            {
                s_keptStore = kept = (s_folder!, StorePath);
            }

            CommitFault = FileKinds.Of(kept.store) == FileKind.File || RemakeStoreIfGone() ? null : s_storeGone;
            if (CommitFault is null)
            {
                RetakeLock();
            }
        }
        finally
        {
            Monitor.Exit(s_connection);
        }
    }

    /// <summary>
    /// A lock file deleted during play would let a second copy take a new one and reach the store: the game takes the lock file that is
    /// there now, made anew by it or by a copy that has been turned away since, and so keeps the folder for itself.
    /// </summary>
    private static void RetakeLock()
    {
        if (s_gate is null || s_gate.IsInPlace())
        {
            return;
        }

        try
        {
            // Null while a second copy holds the new file: the store's own lock turns it away, and the next look tries again.
            if (StoreGate.TryTake(s_folder!) is { } gate)
            {
                s_gate?.Dispose();
                (s_gate, s_lockFault) = (gate, null);
                Log.Warning($"The lock file had gone from {s_folder}, and is held again.");
            }
        }
        catch (Exception exception) when (exception is StartupException or IOException)
        {
            if (exception.Message != s_lockFault)
            {
                s_lockFault = exception.Message;
                Log.Warning($"The lock file has gone, and cannot be made again: {exception.Message}");
            }
        }
    }
}
