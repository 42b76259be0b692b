using System.Runtime.InteropServices;

namespace RirazOvuviru.Desktop;

/// <summary>
/// The C library's allocator, where it is glibc's. The graphics driver and the interface's library allocate pictures and
/// buffers of up to megabytes and free them as screens come and go; glibc keeps what they free resident in its heap,
/// between blocks that live on, for blocks that may never come.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;

    // Blocks of a picture's size and more. glibc would raise this to the largest block freed so far; smaller blocks are
    // many during the start and are cheaper taken from the heap than mapped one by one.
    private const int MappedApartFrom = 512 * 1024;

    private static bool _missing = !OperatingSystem.IsLinux();

    /// <summary>Large blocks get mappings of their own, which go back to the system whole when they are freed.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (!_missing)
            Call(() => Mallopt(MmapThresholdOption, MappedApartFrom));
    }

    /// <summary>Hands the pages of freed blocks back to the system, as when a screen has gone.</summary>
    public static void GiveBackFreed()
    {
        if (!_missing)
            Call(() => MallocTrim(0));
    }

    private static void Call(Func<int> function)
    {
        try
        {
            _ = function();
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with an allocator of its own.
            _missing = true;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
