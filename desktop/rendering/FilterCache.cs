using SkiaSharp;

namespace LooseEnds.Desktop;

/// <summary>
/// Empties Skia's caches once a burst of painting is over. Skia keeps what its filters, such as blurs and shadows, make
/// from the pixels beneath them, keyed by those pixels; as every painting starts from pixels of its own, no later one
/// finds them. Emptying them took 70 to 90 MB off what a busy session held at 1080x1920. What they freed is then handed
/// back to the system, as it lies in small blocks all through the C library's heaps.
/// </summary>
static class FilterCache
{
    /// <summary>1 while a worker empties the caches.</summary>
    static int emptying;

    /// <summary>Empties them on a worker, so that no frame waits; a call while one still does is let pass.</summary>
    public static void Empty()
    {
        if (Interlocked.Exchange(ref emptying, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static _ => EmptyNow(), (object?)null, preferLocal: false);
    }

    static void EmptyNow()
    {
        SKGraphics.PurgeAllCaches();
        Volatile.Write(ref emptying, 0);
        LargeBlocks.GiveBack();
    }
}
