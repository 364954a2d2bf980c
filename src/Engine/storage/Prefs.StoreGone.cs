namespace Brackmoor.Engine;

// A store that goes from under the game in play, as when the data folder is deleted: written again from memory at the next commit.
public static partial class Prefs
{
    private static string? s_remade;

    // Why the store, which has gone from its place, cannot be written there again; null while it is in place.
    private static string? s_storeGone;

    /// <summary>The store's file, where the play was saved, written again after it had gone; null when that has been said.</summary>
    public static string? TakeStoreRemade() => Interlocked.Exchange(ref s_remade, null);

    /// <summary>
    /// Writes the store again where it has gone from under the open store, before a commit or a renewal would write to nowhere: the
    /// folder, the gate and the store are made anew, and the town, all of which is in memory, written to it. A store in its place is
    /// left as it is.
    /// </summary>
    /// <returns>Whether the store is in its place now; when not, <see cref="s_storeGone"/> says why.</returns>
    private static bool RemakeStoreIfGone()
    {
        // Anything but a file in the store's place, such as a pipe, holds nothing of the town, which is written there again.
        if (FileKinds.Of(StorePath) == FileKind.File)
        {
            return true;
        }

        lock (s_connection)
        {
            return RemakeStore();
        }
    }

    private static bool RemakeStore()
    {
        StoreGate? gate = null;
        try
        {
            Directory.CreateDirectory(s_folder!);
            if (!TryRetakeGate(out gate))
            {
                s_storeGone = $"存档「{StorePath}」不见了，而另一个 Brackmoor 正用着它的文件夹";
                return false;
            }

            RewriteStore();
            if (gate is not null)
            {
                s_gate?.Dispose();
                (s_gate, gate) = (gate, null);
            }

            (s_storeGone, s_remade) = (null, StorePath);
            Log.Warning($"The store had gone from {StorePath}, and the town is written there again.");
            return true;
        }
        catch (Exception exception) when (PrefsDatabase.IsFileFault(exception) || exception is StartupException)
        {
            var why = File.Exists(s_folder) ? $"「{s_folder}」是一个文件，不是文件夹" : FileFault.OfWriting(exception, StorePath);
            var cause = $"存档「{StorePath}」不见了，也无法重新写下（{why}）";
            if (cause != s_storeGone)
            {
                Log.Error($"The store has gone, and cannot be written again: {cause} ({exception.Message})");
            }

            s_storeGone = cause;
            return false;
        }
        finally
        {
            gate?.Dispose();
        }
    }

    /// <summary>
    /// Takes the gate anew when its file has gone with the store, as another game may have taken it since; the gate that this game
    /// holds on a file still in place stays as it is, and <paramref name="gate"/> is null then.
    /// </summary>
    /// <returns>False when the gate's file had gone and another game holds it now.</returns>
    private static bool TryRetakeGate(out StoreGate? gate)
    {
        var isGone = !File.Exists(Path.Combine(s_folder!, StoreGate.FileName));
        gate = isGone ? StoreGate.TryTake(s_folder!) : null;
        return !isGone || gate is not null;
    }

    // The town as it is in memory, which is all of it, in a store of its own in the store's place, opened and locked as the store.
    private static void RewriteStore()
    {
        PrefsDatabase.WriteCopy(StorePath, s_values, s_database!.Writes);
        s_database.Dispose();
        s_database = PrefsDatabase.OpenLocked(StorePath, out s_values);
    }
}
