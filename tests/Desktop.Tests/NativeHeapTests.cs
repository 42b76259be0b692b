/*
 * Measures whether freed native memory leaves the process, for large blocks and for small ones.
 * GivenBackByFreeing fills blocks, frees most of them and compares the resident memory before and
 * after; the live blocks left between keep the freed ones from forming one stretch.
 */
using System.Runtime.InteropServices;
using RirazOvuviru.Desktop;

namespace RirazOvuviru.Tests;

public sealed class NativeHeapTests
{
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// Written into each block, because untouched pages would not count as resident.
    /// </summary>
    private static readonly byte[] Ink = Enumerable.Repeat((byte)7, 64 * 1024).ToArray();

    [Fact]
    public void Large_blocks_freed_between_live_ones_go_back_even_after_a_larger_one_was_freed()
    {
        Assert.True(OperatingSystem.IsLinux(), "the allocator's settings are glibc's");
        NativeHeap.KeepLargeBlocksApart();
        // glibc alone would serve blocks up to this size from its heap from now on.
        Marshal.FreeHGlobal(Touched(8 * Megabyte));

        var given = GivenBackByFreeing(blocks: 32, size: Megabyte, keepEvery: 2, afterwards: () => { });

        // Every second of 32 blocks is kept, so 16 MB are freed; asking for 12 leaves room for
        // other changes in the process.
        Assert.True(given >= 12 * Megabyte, $"freeing 16 MB gave back {given / Megabyte} MB");
    }

    [Fact]
    public void Small_blocks_freed_between_live_ones_go_back_when_given_back()
    {
        Assert.True(OperatingSystem.IsLinux(), "the allocator's settings are glibc's");
        // Of 640 blocks, 64 are kept and 576 freed: 36 MB. This first run shows what freeing alone
        // returns.
        var byFreeing = GivenBackByFreeing(blocks: 640, size: 64 * 1024, keepEvery: 10, afterwards: () => { });
        var byGivingBack = GivenBackByFreeing(blocks: 640, size: 64 * 1024, keepEvery: 10, afterwards: NativeHeap.GiveBackFreed);

        Assert.True(byGivingBack - byFreeing >= 24 * Megabyte,
            $"of 36 MB freed, {byFreeing / Megabyte} MB went back alone and {byGivingBack / Megabyte} MB when given back");
    }

    /// <summary>Frees all but every <paramref name="keepEvery"/>th block, and returns how far the resident memory fell.</summary>
    private static long GivenBackByFreeing(int blocks, int size, int keepEvery, Action afterwards)
    {
        // ToList allocates all the blocks before the memory is first read.
        var all = Enumerable.Range(0, blocks).Select(_ => Touched(size)).ToList();
        var resident = Environment.WorkingSet;
        for (var index = 0; index < all.Count; index++)
        {
            if (index % keepEvery != 0)
                Marshal.FreeHGlobal(all[index]);
        }

        afterwards();
        var given = resident - Environment.WorkingSet;
        // The kept blocks go after the measurement, so they do not add to it.
        for (var index = 0; index < all.Count; index += keepEvery)
            Marshal.FreeHGlobal(all[index]);
        return given;
    }

    private static nint Touched(int bytes)
    {
        var block = Marshal.AllocHGlobal(bytes);
        // Math.Min cuts the last copy to what is left of the block.
        for (var offset = 0; offset < bytes; offset += Ink.Length)
            Marshal.Copy(Ink, 0, block + offset, Math.Min(Ink.Length, bytes - offset));
        return block;
    }
}
