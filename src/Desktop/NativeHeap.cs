using System.Runtime.InteropServices;

namespace Timberkeep.Desktop;

/// <summary>
/// How the C library's allocator holds what the drawing library and the GL driver free. Their large blocks (rasterised
/// sprites, pixel buffers, textures on a software driver) are made and freed on many threads; left to itself the allocator
/// gives each thread a pool of its own and, once a large block has been freed, takes later ones of that size from those
/// pools too, where what is freed among blocks still in use stays with the process. Over twenty duels that grew to some
/// 50 MB kept and unused.
/// </summary>
internal static partial class NativeHeap
{
    // Bytes from which a block is mapped on its own, and so given back whole when it is freed. Setting it also keeps the
    // allocator from raising it as large blocks are freed.
    internal const int MappedFrom = 128 * 1024;

    // Pools that threads share; more only spread what is freed over more places.
    private const int Pools = 2;

    // The C library's option numbers.
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Sets the allocator up; true where it took both settings. Call it first thing, before threads start.</summary>
    public static bool Configure()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return SetOption(ArenaMax, Pools) == 1 & SetOption(MmapThreshold, MappedFrom) == 1;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without these settings keeps its own ways.
            return false;
        }
    }

    /// <summary>Hands the system the pages that the allocator holds free, within its heaps as well as at their ends.</summary>
    public static void GiveBackFree()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
