using System.Runtime.InteropServices;

namespace LooseEnds.Desktop;

/// <summary>
/// Has the C library map each large block, such as a texture of the software renderer, on its own. Left to itself, glibc
/// raises that threshold to the largest block freed so far, after which textures come from its heaps, which are seldom
/// given back: every scale that the window has been resized to would stay resident. The smaller blocks of painting
/// pictures on many threads leave free pages scattered through its heaps, which it is asked to give back now and then.
/// Another C library, such as musl, has neither call and keeps its own counsel; that is found out once.
/// </summary>
public static unsafe class LargeBlocks
{
    /// <summary>M_MMAP_THRESHOLD, which also ends the threshold's rising.</summary>
    const int MapThreshold = -3;

    /// <summary>M_ARENA_MAX.</summary>
    const int ArenaLimit = -8;

    /// <summary>
    /// glibc gives each thread that finds the heaps busy a heap of its own, up to eight for each core, and each heap keeps
    /// the free blocks that its threads left: with pictures painted on every core, 45 to 65 MB of them at 1080x1920.
    /// Two heaps hold the same work with some 20 MB free; each thread keeps a small cache of its own for the many small
    /// blocks, so that painting seldom waits for a heap.
    /// </summary>
    const int Arenas = 2;

    /// <summary>A frame's own working memory stays below this, so that it is not mapped and unmapped every frame.</summary>
    const int MappedFrom = 1 << 20;

    internal static readonly Calls OfTheCLibrary = OperatingSystem.IsLinux()
        ? Calls.Find("libc")
        : new(null, null, "Only glibc is asked to map large blocks apart.");

    /// <summary>Why the C library is left to itself here, for the log; null when it is not.</summary>
    public static string? Missing => OfTheCLibrary.Missing;

    /// <summary>
    /// Call as early as can be: the limit on heaps counts only while the process has fewer than nine, as glibc settles
    /// it for good when it makes the ninth.
    /// </summary>
    public static void MapApart() => OfTheCLibrary.MapApart();

    /// <summary>Hands the free pages of the C library's heaps back to the system.</summary>
    public static void GiveBack() => OfTheCLibrary.GiveBack();

    /// <summary>glibc's two calls, or why they are not to be had.</summary>
    internal sealed class Calls(
        delegate* unmanaged<int, int, int> setOption,
        delegate* unmanaged<nuint, int> trim,
        string? missing
    )
    {
        public string? Missing => missing;

        public static Calls Find(string library) =>
            NativeLibrary.TryLoad(library, typeof(Calls).Assembly, null, out var handle)
                ? Find(library, name => NativeLibrary.TryGetExport(handle, name, out var address) ? address : null)
                : new(null, null, $"There is no C library {library}, so large blocks are not mapped apart.");

        /// <param name="export">The address of one of the library's functions, or null where it has none of that name.</param>
        public static Calls Find(string library, Func<string, nint?> export) =>
            (export("mallopt"), export("malloc_trim")) is ({ } setOption, { } trim)
                ? new((delegate* unmanaged<int, int, int>)setOption, (delegate* unmanaged<nuint, int>)trim, null)
                : new(null, null, $"The C library {library} is not glibc, so large blocks are not mapped apart.");

        public bool MapApart() =>
            setOption != null && setOption(MapThreshold, MappedFrom) != 0 && setOption(ArenaLimit, Arenas) != 0;

        /// <summary>1 while a worker trims the heaps.</summary>
        int trimming;

        /// <summary>
        /// Trimming takes 0.5 to 4 ms, in the frames that have just let pictures go, which are already the longest; so a
        /// worker does it, and a call while it still does is let pass.
        /// </summary>
        public void GiveBack()
        {
            if (trim != null && Interlocked.Exchange(ref trimming, 1) == 0)
                ThreadPool.UnsafeQueueUserWorkItem(static calls => calls.Trim(), this, preferLocal: false);
        }

        void Trim()
        {
            _ = trim(0);
            Volatile.Write(ref trimming, 0);
        }
    }
}
