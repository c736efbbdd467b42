namespace LooseEnds.Desktop;

/// <summary>
/// Collects young garbage in a quiet frame after a burst of allocation, such as a level or a shop being built. Left
/// alone, the collector runs when the young generation fills, which is most often in the middle of the next burst,
/// and its pause then lands on a frame that is already long.
/// </summary>
public sealed class IdleCollector
{
    /// <summary>Less than this since the last collection is not worth a pause of its own.</summary>
    public const long Burst = 1 << 20;

    /// <summary>Frames that allocate less than this are quiet: the game idles or plays.</summary>
    public const long QuietFrame = 16 << 10;

    /// <summary>Quiet frames in a row, so that a burst spread over a few frames is over.</summary>
    public const int QuietFrames = 8;

    readonly Func<long> allocated;
    readonly Func<int> collections;
    readonly Action collect;
    long allocatedBefore;
    long sinceCollection;
    int collectionsBefore;
    int quietInARow;

    public IdleCollector()
        : this(
            () => GC.GetAllocatedBytesForCurrentThread(),
            () => GC.CollectionCount(0),
            () => GC.Collect(0, GCCollectionMode.Forced, blocking: true)
        ) { }

    /// <param name="allocated">The bytes that the frame thread has allocated so far.</param>
    /// <param name="collections">How many times the young generation has been collected so far.</param>
    public IdleCollector(Func<long> allocated, Func<int> collections, Action collect)
    {
        (this.allocated, this.collections, this.collect) = (allocated, collections, collect);
        (allocatedBefore, collectionsBefore) = (allocated(), collections());
    }

    /// <summary>Called on the frame thread after each frame has been shown.</summary>
    /// <param name="pointerHeld">A rope held under the finger is where a pause would be felt most.</param>
    public void AfterFrame(bool pointerHeld)
    {
        var now = allocated();
        var thisFrame = now - allocatedBefore;
        allocatedBefore = now;
        if (collections() is var count && count != collectionsBefore)
            (collectionsBefore, sinceCollection) = (count, 0);
        sinceCollection += thisFrame;

        quietInARow = thisFrame < QuietFrame && !pointerHeld ? quietInARow + 1 : 0;
        if (quietInARow < QuietFrames || sinceCollection < Burst)
            return;
        collect();
        (collectionsBefore, sinceCollection) = (collections(), 0);
    }
}
