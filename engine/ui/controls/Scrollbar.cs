namespace LooseEnds.Engine;

/// <summary>
/// A scroll position: 0 at the left or bottom end and 1 at the other. The pointer keeps it within those; content that
/// is pulled past its end may set it beyond them.
/// </summary>
public sealed class Scrollbar : RangeControl
{
    const float ShortestHandle = 0.08f;

    /// <summary>Where the handle is held, as a share of the bar from the handle's start.</summary>
    float grip;

    public bool IsVertical { get; init; }
    public RectTransform? Handle { get; init; }

    /// <summary>The share of the content that is in view.</summary>
    public float Size
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            Show();
        }
    } = 0.2f;

    int Axis => IsVertical ? 1 : 0;
    float HandleLength => MathF.Max(Size, ShortestHandle);
    float HandleStart => Maths.Clamp01(Value) * (1 - HandleLength);

    /// <summary>Keeps this bar and a view's position along its axis in step.</summary>
    public Scrollbar Following(ScrollView view)
    {
        Changed += position => view.NormalizedPosition = view.NormalizedPosition.WithElement(Axis, position);
        view.Scrolled += position =>
        {
            Size = view.ViewBounds.Size[Axis] / MathF.Max(1, view.ContentBounds.Size[Axis]);
            SetSilently(position[Axis]);
        };
        return this;
    }

    private protected override float Constrain(float wanted) => wanted;

    private protected override float ValueAt(Vector2 share, bool isPress)
    {
        if (isPress)
            grip =
                share[Axis] - HandleStart is >= 0 and var inside && inside <= HandleLength ? inside : HandleLength / 2;
        return HandleLength < 1 ? Maths.Clamp01((share[Axis] - grip) / (1 - HandleLength)) : Value;
    }

    private protected override void Show()
    {
        Handle?.AnchorMin = Vector2.Zero.WithElement(Axis, HandleStart);
        Handle?.AnchorMax = Vector2.One.WithElement(Axis, HandleStart + HandleLength);
    }
}
