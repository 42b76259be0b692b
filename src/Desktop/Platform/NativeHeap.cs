using System.Runtime.InteropServices;

namespace RirazOvuviru.Desktop;

/// <summary>How the C library's allocator gives memory back, where it is glibc's.</summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int MappedApartFrom = 128 * 1024;

    /// <summary>
    /// The graphics driver and the interface's library allocate pictures and buffers of hundreds of kilobytes and free
    /// them as screens come and go. glibc raises the size from which it maps a block apart to the largest one freed so
    /// far, so after the first screen such blocks land in the shared heap, where a freed one stays resident beside
    /// smaller ones that live on. A fixed size keeps each large block in a mapping of its own, returned when it is freed.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Mallopt(MmapThresholdOption, MappedApartFrom);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with an allocator of its own.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);
}
