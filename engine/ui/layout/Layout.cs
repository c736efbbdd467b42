namespace LooseEnds.Engine;

/// <summary>Places an object's active children, again whenever they or its size change.</summary>
public abstract class Layout : Component
{
    readonly List<RectTransform> items = [];
    bool isStale;

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The rectangle takes the width of its content.</summary>
    public bool FitsWidth
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The rectangle takes the height of its content.</summary>
    public bool FitsHeight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Places the children now, without waiting for the end of the frame.</summary>
    public void Arrange()
    {
        // Stale while it works, so that its own changes do not queue it again.
        isStale = true;
        items.Clear();
        foreach (var child in Transform.Children)
            if (child is RectTransform { IgnoresLayout: false, Owner.ActiveSelf: true } item)
                items.Add(item);
        var needed = Measure(items) + Padding.Total;
        Rect.Size = new Vector2(
            FitsWidth && IsFree(0) ? needed.X : Rect.Width,
            FitsHeight && IsFree(1) ? needed.Y : Rect.Height
        );
        Place(items, new Rect(Padding.Min, Rect.Size - Padding.Total));
        isStale = false;
    }

    internal void ArrangeIfStale()
    {
        if (isStale && Enabled && !IsDestroyed)
            Arrange();
        isStale = false;
    }

    /// <summary>Whether this layout sets a child's size along an axis (0 is X, 1 is Y).</summary>
    internal abstract bool Sizes(RectTransform child, int axis);

    private protected abstract Vector2 Measure(List<RectTransform> items);

    /// <summary>The room is measured from this object's bottom-left corner.</summary>
    private protected abstract void Place(List<RectTransform> items, Rect room);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        MarkStale();
    }

    protected override void OnAttached()
    {
        Rect.LayoutChanged += MarkStale;
        MarkStale();
    }

    protected override void OnEnable() => MarkStale();

    void MarkStale()
    {
        if (isStale || Owner is null)
            return;
        isStale = true;
        Owner.World.Ui.Schedule(this);
    }

    /// <summary>A side that anchors or a parent's layout decide is not for the content to decide.</summary>
    bool IsFree(int axis) =>
        Rect.AnchorMin[axis] == Rect.AnchorMax[axis]
        && (Rect.IgnoresLayout || Transform.Parent?.Owner.Get<Layout>()?.Sizes(Rect, axis) != true);
}
