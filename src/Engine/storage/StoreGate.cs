namespace Brackmoor.Engine;

/// <summary>A file in the data folder that one game at a time holds, so that a second copy is refused before it opens the store.</summary>
/// <remarks>
/// SQLite's own exclusive lock is taken in steps, and two copies that start together can each hold a step that the other waits for,
/// until both give up. The system grants this lock whole or not at all, and drops it when the game ends, however it ends.
/// The file is never deleted: a copy that had opened it just before could otherwise hold a lock on a file that is no longer there.
/// </remarks>
public sealed class StoreGate : IDisposable
{
    public const string FileName = "prefs.lock";

    // The refused lock's error (EWOULDBLOCK, which is EAGAIN) on Linux, and on macOS and the other BSDs; each number is EDEADLK on
    // the other kind of system, so each is taken only where it means a refusal.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    // ENOSPC on Linux and macOS; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private const int UnixDiskFull = 28;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    // ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION.
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly FileStream m_file;

    // The status of the file held, and of the one under its name now; kept for the next look, which then allocates nothing.
    private readonly byte[] m_held = new byte[FileKinds.StatusSize];
    private readonly byte[] m_named = new byte[FileKinds.StatusSize];

    private readonly byte[] m_name;

    private StoreGate(FileStream file) => (m_file, m_name) = (file, FileKinds.SystemName(file.Name));

    /// <summary>Null when another game holds the gate.</summary>
    /// <exception cref="StartupException">The lock file cannot be opened: the message names it and what is wrong with it.</exception>
    /// <exception cref="IOException">The disk is full, which the caller tells as it tells any full disk.</exception>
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
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException && !IsDiskFull(exception))
        {
            throw new StartupException(Refusal(folder, exception), exception);
        }
    }

    /// <summary>What the player is told when the lock file cannot be opened for a reason other than a full disk.</summary>
    public static string Refusal(string folder, Exception fault)
    {
        var path = Path.Combine(folder, FileName);
        const string Otherwise = "所以游戏无法开始。请{0}，或把 BRACKMOOR_DATA 设为另一个文件夹。";
        string Say(string what, string remedy) => $"锁文件「{path}」{what}，{string.Format(Otherwise, remedy)}";

        if (Directory.Exists(path))
        {
            return Say("是一个文件夹，不是文件", "把它移走或改名");
        }

        if (new FileInfo(path).LinkTarget is { } target && !Path.Exists(Path.Combine(folder, target)))
        {
            return Say($"是一个链接，它指向的「{target}」不存在", "删掉这个链接");
        }

        return (fault, File.Exists(path)) switch
        {
            (UnauthorizedAccessException, true) => Say("是只读的", "让它可写"),
            (UnauthorizedAccessException, false) => Say($"无法创建，因为文件夹「{folder}」不允许写入", "让这个文件夹可写"),
            _ => Say($"无法打开（{fault.Message.TrimEnd('.', ' ')}）", "检查这个文件"),
        };
    }

    /// <summary>
    /// Whether the lock file under its name is still the one that this gate holds: one made there anew, as by a second copy after this
    /// one was deleted, is another file, written at another moment. On Windows a file held open cannot be deleted.
    /// </summary>
    public bool IsInPlace() => OperatingSystem.IsWindows() || FileKinds.IsSameFile(m_file.SafeFileHandle, m_name, m_held, m_named);

    public void Dispose() => m_file.Dispose();

    /// <summary>Whether the system refused the lock because another process holds it.</summary>
    public static bool IsHeldElsewhere(IOException exception) => OperatingSystem.IsWindows()
        ? exception.HResult is WindowsSharingViolation or WindowsLockViolation
        : exception.HResult == (OperatingSystem.IsLinux() || OperatingSystem.IsAndroid() ? LinuxWouldBlock : MacWouldBlock);

    public static bool IsDiskFull(Exception exception) => exception is IOException { HResult: var code }
        && (OperatingSystem.IsWindows() ? code is WindowsDiskFull or WindowsHandleDiskFull : code == UnixDiskFull);
}
