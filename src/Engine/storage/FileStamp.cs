using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brackmoor.Engine;

/// <summary>
/// What tells one file from another under the same name, without reading it: its kind, size and times, and what no copy can set back,
/// the system's own change time and the file's id on its disk.
/// </summary>
/// <remarks>
/// A copy put in a file's place with the same length and its times set back to the former file's is told apart by the last two: a copy
/// written into the same file changes its change time, and one moved into its place is another file. Where the system gives neither,
/// both are zero and the rest of the stamp is all there is.
/// </remarks>
internal readonly record struct FileStamp(bool IsFile, bool IsFolder, long Length, DateTime Written, DateTime Made, long Changed, ulong Id)
{
    /// <summary>The stamp of a name under which there is nothing.</summary>
    public static FileStamp None => default;

    public static FileStamp Of(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return Directory.Exists(path)
                ? new FileStamp(false, true, 0, Directory.GetLastWriteTimeUtc(path), Directory.GetCreationTimeUtc(path), 0, 0)
                : None;
        }

        var (changed, id) = OperatingSystem.IsWindows() ? Windows.ChangeAndId(path) : FileKinds.ChangeAndId(path);
        return new FileStamp(true, false, info.Length, info.LastWriteTimeUtc, info.CreationTimeUtc, changed, id);
    }

    private static class Windows
    {
        private const int BasicInfo = 0;

        // BY_HANDLE_FILE_INFORMATION: the file's index on its volume at 44 (high) and 48 (low).
        private const int HandleInfoSize = 52;

        // FILE_BASIC_INFO: the change time at 24.
        private const int BasicInfoSize = 40;

        public static (long changed, ulong id) ChangeAndId(string path)
        {
            try
            {
                using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                var (info, basic) = (new byte[HandleInfoSize], new byte[BasicInfoSize]);
                if (!GetFileInformationByHandle(handle, info) || !GetFileInformationByHandleEx(handle, BasicInfo, basic, BasicInfoSize))
                {
                    return (0, 0);
                }

                var index = ((ulong)BinaryPrimitives.ReadUInt32LittleEndian(info.AsSpan(44)) << 32) | BinaryPrimitives.ReadUInt32LittleEndian(info.AsSpan(48));
                return (BinaryPrimitives.ReadInt64LittleEndian(basic.AsSpan(24)), index);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A file that cannot be opened now is stamped by its times and length alone.
                return (0, 0);
            }
        }

        [DllImport("kernel32", SetLastError = true)]
        [return: MarshalAs(UnmanagedType.Bool)]
        private static extern bool GetFileInformationByHandle(SafeFileHandle file, [Out] byte[] info);

        [DllImport("kernel32", SetLastError = true)]
        [return: MarshalAs(UnmanagedType.Bool)]
        private static extern bool GetFileInformationByHandleEx(SafeFileHandle file, int kind, [Out] byte[] info, int size);
    }
}
