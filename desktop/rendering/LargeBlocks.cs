using System.Runtime.InteropServices;

namespace LooseEnds.Desktop;

/// <summary>
/// Has the C library map each large block, such as a texture of the software renderer, on its own. Left to itself, glibc
/// raises that threshold to the largest block freed so far, after which textures come from its heaps, which are seldom
/// given back: every scale that the window has been resized to would stay resident. The smaller blocks of painting
/// pictures on many threads leave free pages scattered through its heaps, which it is asked to give back now and then.
/// </summary>
static partial class LargeBlocks
{
    /// <summary>M_MMAP_THRESHOLD, which also ends the threshold's rising.</summary>
    const int MapThreshold = -3;

    /// <summary>A frame's own working memory stays below this, so that it is not mapped and unmapped every frame.</summary>
    const int MappedFrom = 1 << 20;

    public static void MapApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MapThreshold, MappedFrom);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own counsel.
        }
    }

    /// <summary>Hands the free pages of the C library's heaps back to the system.</summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
