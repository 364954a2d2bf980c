using System.Runtime.InteropServices;

namespace Brackmoor.Desktop;

/// <summary>Makes the C library of Linux hand freed pixels back to the system.</summary>
internal static unsafe class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>Left alone, it counts ever larger blocks as small, and each painting thread then hoards some.</summary>
    public static void ReturnLargeBlocks()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "mallopt", out var setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(MmapThresholdOption, LargeBlockBytes);
        }
    }
}
