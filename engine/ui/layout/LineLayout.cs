namespace LooseEnds.Engine;

/// <summary>A row, from the left, or a column, from the top.</summary>
public sealed class LineLayout : Layout
{
    public bool IsVertical { get; init; }
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children gather in spare room, as shares of it from the bottom left.</summary>
    public Vector2 Alignment
    {
        get;
        set => Change(ref field, value);
    } = RectTransform.Middle;

    /// <summary>Every child takes the full width of a column or the full height of a row.</summary>
    public bool StretchesChildren
    {
        get;
        set => Change(ref field, value);
    }

    int Along => IsVertical ? 1 : 0;
    int Across => 1 - Along;

    internal override bool Sizes(RectTransform child, int axis) => axis == Along ? child.Flex > 0 : StretchesChildren;

    private protected override Vector2 Measure(List<RectTransform> items)
    {
        var size = Vector2.Zero;
        size[Along] = Spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
        {
            size[Along] += item.Flex > 0 ? 0 : item.Size[Along];
            size[Across] = MathF.Max(size[Across], item.Size[Across]);
        }
        return size;
    }

    private protected override void Place(List<RectTransform> items, Rect room)
    {
        var flex = 0f;
        foreach (var item in items)
            flex += item.Flex;
        foreach (var item in items)
        {
            var size = item.Size;
            if (StretchesChildren)
                size[Across] = room.Size[Across];
            item.Size = size;
        }

        var spare = room.Size[Along] - Measure(items)[Along];
        var cursor = room.Min[Along] + (flex > 0 ? 0 : spare * Alignment[Along]);
        for (var i = 0; i < items.Count; i++)
        {
            // Y runs up, so a column is filled from its last child.
            var item = items[IsVertical ? items.Count - 1 - i : i];
            if (item.Flex > 0)
                item.Size = item.Size.WithElement(Along, MathF.Max(0, spare) * item.Flex / flex);
            item.PlaceCorner((room.Min + (room.Size - item.Size) * Alignment).WithElement(Along, cursor));
            cursor += item.Size[Along] + Spacing;
        }
    }
}
