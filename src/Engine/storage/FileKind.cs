using System.Runtime.InteropServices;
using System.Text;

namespace Brackmoor.Engine;

/// <summary>What stands under a name, followed through links as opening it would follow them.</summary>
internal enum FileKind
{
    Missing,
    File,
    Folder,
    Pipe,
    Socket,
    Device,
}

/// <summary>
/// Tells what stands under a name without opening it: a named pipe opened for reading waits for a writer, and a read of one waits for
/// data, so nothing of the store's is opened before it is known to be a regular file.
/// </summary>
internal static class FileKinds
{
    // The kind bits of a file's mode, as the runtime's own native library gives them on every Unix.
    private const int KindMask = 0xF000;
    private const int FifoKind = 0x1000;
    private const int FolderKind = 0x4000;
    private const int RegularKind = 0x8000;
    private const int SocketKind = 0xC000;

    private static bool s_isStatMissing;

    [ThreadStatic]
    private static byte[]? s_status;

    [ThreadStatic]
    private static (string path, byte[] bytes)? s_lastName;

    public static FileKind Of(string path)
    {
        // Windows keeps its pipes apart from the files, and nothing else under a name there holds an open up.
        if (OperatingSystem.IsWindows() || s_isStatMissing)
        {
            return ByName(path);
        }

        // Two 32-bit fields, flags and then the mode, lead the status. A link to nothing, or a name that is not there, is missing, as
        // it is to File.Exists.
        if (StatusOf(path) is not { } status)
        {
            return ByName(path);
        }

        return (BitConverter.ToInt32(status, 4) & KindMask) switch
        {
            RegularKind => FileKind.File,
            FolderKind => FileKind.Folder,
            FifoKind => FileKind.Pipe,
            SocketKind => FileKind.Socket,

            // A character or block device: the rest that a folder can hold.
            _ => FileKind.Device,
        };
    }

    /// <summary>
    /// What no copy can set back of the file under the name, links followed: the system's change time in nanoseconds, and the file's id
    /// on its disk; both zero when there is none or nothing tells. Unix only.
    /// </summary>
    public static (long changed, ulong id) ChangeAndId(string path) => StatusOf(path) is { } status
        ? ((BitConverter.ToInt64(status, ChangedAt) * 1_000_000_000) + BitConverter.ToInt64(status, ChangedAt + 8), BitConverter.ToUInt64(status, IdAt))
        : (0, 0);

    /// <summary>
    /// The runtime's status of what stands under the name, in a buffer that is the thread's until its next call; null when the name is
    /// not there, or nothing here can read the status. The store's own name is asked at every commit, so nothing is allocated for it.
    /// </summary>
    private static byte[]? StatusOf(string path)
    {
        if (s_isStatMissing)
        {
            return null;
        }

        var status = s_status ??= new byte[StatusSize];
        try
        {
            return Stat(NameOf(path), status) == 0 ? status : null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A runtime without it still runs the game, which then knows a folder from a file and no more.
            s_isStatMissing = true;
            Log.Warning($"What stands under a name cannot be told apart from a file here: {exception.Message}");
            return null;
        }
    }

    private static FileKind ByName(string path) =>
        Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.File : FileKind.Missing;

    /// <summary>What the player is told of something other than a file where a file of the store should be; null for a file or nothing.</summary>
    public static string? NotAFile(string path) => Of(path) switch
    {
        FileKind.Folder => $"「{path}」是一个文件夹，不是文件",
        FileKind.Pipe => $"「{path}」是一个命名管道，不是文件",
        FileKind.Socket => $"「{path}」是一个套接字，不是文件",
        FileKind.Device => $"「{path}」是一个设备，不是文件",
        _ => null,
    };

    /// <summary>Room enough for the runtime's status of a file.</summary>
    public const int StatusSize = 256;

    // Where the time of the last write lies in the runtime's status, after flags, mode, owner, group, size and the access time; then
    // the change time, and after the birth time, the disk and the device, the file's id. Each time is seconds and then nanoseconds.
    private const int WrittenAt = 40;
    private const int ChangedAt = 56;
    private const int IdAt = 104;

    /// <summary>
    /// Whether the file that is open is the one under the name (as <see cref="SystemName"/> gives it), by the moment of its last write
    /// to the nanosecond; into the two buffers, of <see cref="StatusSize"/>, which the caller keeps so that a look allocates nothing. Unix only.
    /// </summary>
    public static bool IsSameFile(SafeHandle open, byte[] name, byte[] held, byte[] named)
    {
        var isHeld = false;
        try
        {
            open.DangerousAddRef(ref isHeld);
            return s_isStatMissing || (FStat(open.DangerousGetHandle(), held) == 0 && Stat(name, named) == 0
                && held.AsSpan(WrittenAt, 16).SequenceEqual(named.AsSpan(WrittenAt, 16)));
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Nothing tells, so the file is taken to be the one held, as it was before anything looked.
            s_isStatMissing = true;
            return true;
        }
        finally
        {
            if (isHeld)
            {
                open.DangerousRelease();
            }
        }
    }

    /// <summary>A name as the system takes it.</summary>
    public static byte[] SystemName(string path) => Encoding.UTF8.GetBytes(path + "\0");

    // The last name asked on the thread is kept, as the store's own is asked again and again.
    private static byte[] NameOf(string path)
    {
        if (s_lastName?.path != path)
        {
            s_lastName = (path, SystemName(path));
        }

        return s_lastName.Value.bytes;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int Stat(byte[] path, byte[] status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static extern int FStat(IntPtr file, byte[] status);
}
