using SkiaSharp;

namespace LooseEnds.Desktop;

/// <summary>
/// Empties Skia's caches once a burst of painting is over. Skia keeps what its filters, such as blurs and shadows, make
/// from the pixels beneath them, keyed by those pixels; as every painting starts from pixels of its own, no later one
/// finds them, and at 1080x1920 they held some 55 MB by the end of a busy session. What they freed is then handed back to
/// the system, as it lies in small blocks all through the C library's heaps.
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
