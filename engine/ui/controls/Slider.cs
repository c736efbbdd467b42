/*
 * Maps the pointer's horizontal share of the bar to a value, and leaves it to Constrain to cut off
 * what a drag past the ends gives.
 */
namespace LooseEnds.Engine;

/// <summary>A value from 0 to <see cref="MaxValue"/>, shown by a fill and perhaps a handle.</summary>
public sealed class Slider : RangeControl
{
    public Image? Fill { get; init; }
    public RectTransform? Handle { get; init; }

    public float MaxValue
    {
        get;
        set
        {
            field = MathF.Max(0, value);
            // Limits the present value anew: at 8, a new maximum of 5 gives 5 and raises Changed.
            Value = Value;
        }
    } = 1;

    public Tween TweenValue(float to, float duration) =>
        Tween.From(this, duration, () => Value, (from, t) => Value = Maths.Lerp(from, to, t));

    /// <summary>
    /// Math.Clamp would let NaN through.
    /// </summary>
    private protected override float Constrain(float wanted) =>
        float.IsNaN(wanted) ? 0 : Math.Clamp(wanted, 0, MaxValue);

    private protected override float ValueAt(Vector2 share, bool isPress) => share.X * MaxValue;

    private protected override void Show()
    {
        var share = MaxValue > 0 ? Value / MaxValue : 0;
        Fill?.FillAmount = share;
        Handle?.AnchorMin = Handle.AnchorMax = new Vector2(share, 0.5f);
    }
}
