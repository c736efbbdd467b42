namespace LooseEnds.Engine;

/// <summary>A world's canvases: lays them out, finds what is under a point and draws them.</summary>
public sealed class UiSystem
{
    /// <summary>Layouts that resize each other for ever are cut off after this many arrangements in one frame.</summary>
    const int MostArrangements = 20_000;

    readonly List<Canvas> canvases = [];
    readonly Queue<Layout> unarranged = new();
    readonly UiPainter painter = new();

    internal UiSystem() => Pointer = new PointerRouter(this);

    /// <summary>Raised with every button that the kit builds, so that the game can give them all its sound and feel.</summary>
    public event Action<PushButton>? ButtonBuilt;

    internal PointerRouter Pointer { get; }

    /// <summary>The field that takes what is typed.</summary>
    internal InputField? Focused { get; set; }

    /// <summary>Brings every layout up to date. The frame does this after the late update.</summary>
    public void UpdateLayout()
    {
        foreach (var canvas in canvases)
            canvas.Fit();
        for (var count = 0; count < MostArrangements && unarranged.TryDequeue(out var layout); count++)
            layout.ArrangeIfStale();
    }

    /// <summary>The topmost object that takes the pointer at a screen point.</summary>
    public SceneObject? HitTest(Vector2 pixels)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (HitTest(canvases[i].Owner, pixels) is { } hit)
                return hit;
        return null;
    }

    internal void Add(Canvas canvas) =>
        canvases.Insert(canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Schedule(Layout layout) => unarranged.Enqueue(layout);

    internal void Announce(PushButton button) => ButtonBuilt?.Invoke(button);

    internal void Draw(DrawList list)
    {
        painter.Begin(canvases);
        foreach (var canvas in canvases)
            if (!painter.WasSlotted(canvas))
                painter.Paint(canvas, canvas.Order < 0 ? list.Backdrop : list.Overlay);
    }

    static SceneObject? HitTest(SceneObject item, Vector2 pixels)
    {
        if (!item.ActiveSelf || item.Transform is not RectTransform rect)
            return null;
        if (
            item.Get<UiGroup>() is { } group
            && (!group.TakesPointer || (group.Clips && !rect.ContainsScreenPoint(pixels)))
        )
            return null;
        for (var i = rect.ChildCount - 1; i >= 0; i--)
            if (HitTest(rect.Child(i).Owner, pixels) is { } hit)
                return hit;
        foreach (var component in item.Components)
            if (
                component is UiElement { BlocksPointer: true, Enabled: true } element
                && rect.ContainsScreenPoint(pixels, element.HitMargin)
            )
                return item;
        return null;
    }
}
