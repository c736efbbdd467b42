namespace LooseEnds.Engine;

public partial class ScrollView
{
    /// <summary>Gaps and moves smaller than this, in canvas units, are rounding.</summary>
    const float Slack = 0.01f;

    public RectTransform View => Viewport ?? Rect;
    public Rect ViewBounds => View.Bounds;

    /// <summary>The content in the view's space. Content smaller than the view counts as filling it, held by its pivot.</summary>
    public Rect ContentBounds
    {
        get
        {
            if (Content is null)
                return default;
            // A direct child needs no matrices, and so keeps its place while a popup is scaled to nothing.
            var scale = Content.LocalScale.XY();
            var bounds =
                Content.Parent == View
                    ? new Rect(Content.LocalPosition.XY() + Content.Bounds.Min * scale, Content.Size * scale)
                    : Content.BoundsIn(View);
            var lack = Vector2.Max(Vector2.Zero, View.Size - bounds.Size);
            return new Rect(bounds.Min - lack * Content.Pivot, bounds.Size + lack);
        }
    }

    /// <summary>From 0, with the left or bottom end showing, to 1.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition
    {
        get => PositionOn(0);
        set => SetPositionOn(0, value);
    }

    public float VerticalPosition
    {
        get => PositionOn(1);
        set => SetPositionOn(1, value);
    }

    /// <summary>How far the content, after a trial move, would have to go to fill the view again.</summary>
    protected Vector2 OffsetAfter(Vector2 move)
    {
        var offset = Vector2.Zero;
        if (Movement == MovementType.Unrestricted)
            return offset;
        var (view, content) = (ViewBounds, ContentBounds);
        var (lowGap, highGap) = (view.Min - content.Min - move, view.Max - content.Max - move);
        for (var axis = 0; axis < 2; axis++)
            if (axis == 0 ? Horizontal : Vertical)
                offset[axis] =
                    lowGap[axis] < -Slack ? lowGap[axis]
                    : highGap[axis] > Slack ? highGap[axis]
                    : 0;
        return offset;
    }

    float PositionOn(int axis)
    {
        var (view, content) = (ViewBounds, ContentBounds);
        var (hidden, passed) = (content.Size[axis] - view.Size[axis], view.Min[axis] - content.Min[axis]);
        return hidden > Slack ? passed / hidden
            : passed > 0 ? 1
            : 0;
    }

    void SetPositionOn(int axis, float position)
    {
        if (Content is null)
            return;
        Owner.World.Ui.UpdateLayout();
        var (view, content) = (ViewBounds, ContentBounds);
        var move = view.Min[axis] - position * (content.Size[axis] - view.Size[axis]) - content.Min[axis];
        if (MathF.Abs(move) <= Slack)
            return;
        Content.AnchoredPosition += Vector2.Zero.WithElement(axis, move);
        velocity[axis] = 0;
    }
}
