namespace LooseEnds.Engine;

/// <summary>A recycling view with one cell for each item of a list that it keeps.</summary>
public abstract class RecyclingList<T> : RecyclingView
{
    readonly List<T> items = [];

    public IReadOnlyList<T> Data => items;

    public void AddItemsAt(int index, IEnumerable<T> added)
    {
        items.InsertRange(index, added);
        SetCount(items.Count);
    }

    public void RemoveItemsFrom(int index, int count)
    {
        items.RemoveRange(index, count);
        SetCount(items.Count);
    }

    public void SetItems(IEnumerable<T> replacement)
    {
        items.Clear();
        AddItemsAt(0, replacement);
    }
}
