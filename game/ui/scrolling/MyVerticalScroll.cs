namespace LooseEnds.Game;

/// <summary>
/// A scroll view for the pages of a sideways pager. It polls the pointer in place of taking drag events, so a press
/// anywhere drags it, and it lets go as soon as its page leaves the centre line.
/// </summary>
public sealed partial class MyVerticalScroll : ScrollView
{
    const float CentreTolerance = 0.5f;

    /// <summary>Raised with the normalised position in each frame in which something moved.</summary>
    public readonly ScrollRectEvent onValueChanged = new();
    public float scrollSensitivity = 1;

    public MyVerticalScroll() => Scrolled += OnScrolled;

    public Vector3 GetMouseWorldPos() => new(Screen.ToCanvas(Pointer.Position), Transform.Position.Z);

    // The UI's drag events are meant for the pager around it.
    public override void OnPotentialDrag(PointerEvent pointer) =>
        DragRouting.SendUp(this, pointer, static (handler, each) => handler.OnPotentialDrag(each));

    public override void OnBeginDrag(PointerEvent pointer) =>
        DragRouting.SendUp(this, pointer, static (handler, each) => handler.OnBeginDrag(each));

    public override void OnDrag(PointerEvent pointer) =>
        DragRouting.SendUp(this, pointer, static (handler, each) => handler.OnDrag(each));

    public override void OnEndDrag(PointerEvent pointer) =>
        DragRouting.SendUp(this, pointer, static (handler, each) => handler.OnEndDrag(each));

    public override void OnWheel(Vector2 notches) => base.OnWheel(notches * scrollSensitivity);

    protected override void Update()
    {
        var pointer = new PointerEvent(Pointer.Position, Pointer.Position, default);
        if (Pointer.WentDown)
            base.OnBeginDrag(pointer);
        if (Pointer.WentUp || MathF.Abs(Transform.Position.X) > CentreTolerance)
            base.OnEndDrag(pointer);
        else if (Pointer.IsHeld)
            base.OnDrag(pointer);
    }

    protected override void LateUpdate()
    {
        if (Content == null)
            return;
        Owner.World.Ui.UpdateLayout();
        Rebuild();
        base.LateUpdate();
    }

    void OnScrolled(Vector2 position)
    {
        var shown =
            (ViewBounds.Size - Vector2.Abs(OffsetAfter(default))) / Vector2.Max(ContentBounds.Size, Vector2.One);
        Show(horizontalScrollbar, shown.X, position.X);
        Show(verticalScrollbar, shown.Y, position.Y);
        onValueChanged.Invoke(position);
    }
}

/// <summary>An event that carries a scroll position.</summary>
public sealed class ScrollRectEvent
{
    public event Action<Vector2>? Raised;

    public void Invoke(Vector2 position) => Raised?.Invoke(position);
}
