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

    /// <summary>Begins a drag at a point of the screen, inside the view or not.</summary>
    public void OnBeginDrag(Vector2 pos) => base.OnBeginDrag(PointerAt(pos));

    public void OnDrag(Vector2 currentPos) => base.OnDrag(PointerAt(currentPos));

    public void OnEndDrag(Vector2 pos) => base.OnEndDrag(PointerAt(pos));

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
        if (Pointer.WentDown)
            OnBeginDrag(Pointer.Position);
        if (Pointer.WentUp || MathF.Abs(Transform.Position.X) > CentreTolerance)
            OnEndDrag(Pointer.Position);
        else if (Pointer.IsHeld)
            OnDrag(Pointer.Position);
    }

    protected override void LateUpdate()
    {
        if (Content == null)
            return;
        Owner.World.Ui.UpdateLayout();
        Rebuild();
        base.LateUpdate();
    }

    static PointerEvent PointerAt(Vector2 pos) => new(pos, pos, default);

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
