namespace Brackmoor.Engine;

/// <summary>A file in the data folder that one game at a time holds, so that a second copy is refused before it opens the store.</summary>
/// <remarks>
/// SQLite's own exclusive lock is taken in steps, and two copies that start together can each hold a step that the other waits for,
/// until both give up. The system grants this lock whole or not at all, and drops it when the game ends, however it ends.
/// The file is never deleted: a copy that had opened it just before could otherwise hold a lock on a file that is no longer there.
/// </remarks>
internal sealed class StoreGate : IDisposable
{
    public const string FileName = "prefs.lock";

    private readonly FileStream m_file;

    private StoreGate(FileStream file) => m_file = file;

    /// <summary>Null when another game holds the gate.</summary>
    public static StoreGate? TryTake(string folder)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            return new StoreGate(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            return null;
        }
    }

    public void Dispose() => m_file.Dispose();

    // A sharing or lock violation on Windows; EWOULDBLOCK from the refused lock on Linux and macOS.
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021) or 11 or 35;
}
