using System.Runtime.InteropServices;

namespace Timberkeep.Desktop.Tests;

public sealed partial class NativeHeapTests
{
    private const int Large = 1024 * 1024;
    private const int Count = 48;

    [Fact]
    public void Large_blocks_freed_among_blocks_in_use_are_given_back_rather_than_kept()
    {
        Assert.True(NativeHeap.Configure());
        var kept = 0L;
        var thread = new Thread(() =>
        {
            // One large block freed first: left to itself the allocator then takes later ones of its size from its pools, where
            // those freed between blocks still in use stay with the process.
            Marshal.FreeHGlobal(Touched(Large));
            var (freed, held) = (new nint[Count], new nint[Count]);
            for (var i = 0; i < Count; i++)
                (freed[i], held[i]) = (Touched(Large), Touched(Large));
            var before = HeldFree();
            foreach (var block in freed)
                Marshal.FreeHGlobal(block);
            kept = HeldFree() - before;
            foreach (var block in held)
                Marshal.FreeHGlobal(block);
        });
        thread.Start();
        thread.Join();

        // What other threads free meanwhile is far below the 48 MB at stake.
        Assert.InRange(kept, long.MinValue, Count * Large / 4);
    }

    [Fact]
    public void Small_blocks_freed_below_one_in_use_go_back_to_the_system_when_asked()
    {
        // Blocks below the size that is mapped on its own come from the heap, whose top is held by the last of them: what is
        // freed beneath it stays resident until the allocator is told to give it back.
        const int Small = 64 * 1024;
        var blocks = Enumerable.Range(0, Count * Large / Small).Select(_ => Touched(Small)).ToArray();
        foreach (var block in blocks[..^1])
            Marshal.FreeHGlobal(block);
        var before = Resident();
        NativeHeap.GiveBackFree();
        var given = before - Resident();
        Marshal.FreeHGlobal(blocks[^1]);

        Assert.InRange(given, Count * Large / 2, long.MaxValue);
    }

    // Bytes of this process in memory, as the system counts them.
    private static long Resident() => 1024 * long.Parse(File.ReadLines("/proc/self/status")
        .First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);

    // A block written all over, so that it is resident as pixels are.
    private static nint Touched(int bytes)
    {
        var block = Marshal.AllocHGlobal(bytes);
        Marshal.Copy(Ones, 0, block, bytes);
        return block;
    }

    private static readonly byte[] Ones = Enumerable.Repeat((byte)1, Large).ToArray();

    // Bytes that the allocator holds freed, in all its pools.
    private static long HeldFree() => (long)Usage().FreeBytes;

    [StructLayout(LayoutKind.Sequential)]
    private struct Counts
    {
        public nuint Arena, FreeChunks, FastChunks, MappedChunks, MappedBytes, MaxUsed, FastFreeBytes, UsedBytes, FreeBytes, TopBytes;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial Counts Usage();
}
