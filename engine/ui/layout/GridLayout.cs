namespace LooseEnds.Engine;

/// <summary>Equal cells, row by row from the top left, as a block in the middle of the rectangle.</summary>
public sealed class GridLayout : Layout
{
    public int Columns
    {
        get;
        set => Change(ref field, Math.Max(1, value));
    } = 1;
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100);
    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A last row that is not full stands in the middle, not at the left.</summary>
    public bool CentersLastRow
    {
        get;
        set => Change(ref field, value);
    }

    Vector2 Pitch => CellSize + Spacing;

    internal override bool Sizes(RectTransform child, int axis) => true;

    private protected override Vector2 Measure(List<RectTransform> items) =>
        Vector2.Max(Vector2.Zero, new Vector2(Columns, (items.Count + Columns - 1) / Columns) * Pitch - Spacing);

    private protected override void Place(List<RectTransform> items, Rect room)
    {
        var block = Engine.Rect.Around(room.Center, Measure(items));
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var gaps = CentersLastRow ? Math.Max(0, (row + 1) * Columns - items.Count) : 0;
            items[i].Size = CellSize;
            items[i]
                .PlaceCorner(
                    new Vector2(block.X + (column + gaps / 2f) * Pitch.X, block.Max.Y - CellSize.Y - row * Pitch.Y)
                );
        }
    }
}
