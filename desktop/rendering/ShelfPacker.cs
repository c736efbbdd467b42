/*
 * Packs rectangles into a square by first fit. Take looks for a gap on a shelf of suitable height,
 * or else opens a new shelf in a vertical gap; GiveBack frees a stretch by the corner that Take
 * returned. FindGap serves both directions and needs its list sorted, which inserting at the index
 * it returns maintains.
 */
namespace LooseEnds.Desktop;

/// <summary>Shares out a square as rectangles, which stand side by side on shelves and can be given back.</summary>
sealed class ShelfPacker(int side)
{
    const int HeightStep = 16;

    /// <summary>Top to bottom. Each lists the stretches in use, left to right.</summary>
    readonly List<(int Start, int Length, List<(int Start, int Length)> Taken)> shelves = [];

    public bool IsEmpty => shelves.Count == 0;

    public (int X, int Y)? Take(int width, int height)
    {
        // Rounds up, so 17 becomes 32, which then accepts shelves 32 to 48 high.
        height = (height + HeightStep - 1) / HeightStep * HeightStep;
        foreach (var (y, shelfHeight, taken) in shelves)
            if (shelfHeight >= height && shelfHeight <= height * 3 / 2 && FindGap(taken, width) is var (index, x))
            {
                taken.Insert(index, (x, width));
                return (x, y);
            }
        if (
            width > side
            || FindGap(shelves.Select(shelf => (shelf.Start, shelf.Length)), height) is not var (place, top)
        )
            return null;
        shelves.Insert(place, (top, height, [(0, width)]));
        return (0, top);
    }

    public void GiveBack(int x, int y)
    {
        var shelf = shelves.FindIndex(each => each.Start == y);
        shelves[shelf].Taken.RemoveAll(stretch => stretch.Start == x);
        // An emptied shelf goes, so its height can be shared out anew.
        if (shelves[shelf].Taken.Count == 0)
            shelves.RemoveAt(shelf);
    }

    (int Index, int Start)? FindGap(IEnumerable<(int Start, int Length)> taken, int length)
    {
        int index = 0,
            free = 0;
        foreach (var stretch in taken)
        {
            if (stretch.Start - free >= length)
                break;
            (index, free) = (index + 1, stretch.Start + stretch.Length);
        }
        // With side 64 and (0, 16), (32, 16) taken, length 16 gives (1, 16), but 24 gives null, as
        // 48 + 24 > 64.
        return free + length <= side ? (index, free) : null;
    }
}
