/*
 * Turns presses and drags into a value: both go through Follow, which hands the pointer's place to
 * ValueAt and assigns the result to Value. Every assignment runs through SetSilently, where
 * Constrain limits the value and Show redraws it.
 */
namespace LooseEnds.Engine;

/// <summary>A control whose value follows the pointer along its length.</summary>
public abstract class RangeControl : Control, IPressHandler, IDragHandler
{
    float value;

    public event Action<float>? Changed;

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetSilently(value);
            // Compares the limited value, so pulling further past an end raises nothing.
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    public void SetSilently(float to)
    {
        value = Constrain(to);
        Show();
    }

    void IPressHandler.OnPress(PointerEvent pointer) => Follow(pointer, isPress: true);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer, isPress: false);

    void IPressHandler.OnRelease(PointerEvent pointer) { }

    void IDragHandler.OnPotentialDrag(PointerEvent pointer) { }

    void IDragHandler.OnBeginDrag(PointerEvent pointer) { }

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    protected override void OnEnable() => Show();

    private protected abstract float Constrain(float wanted);

    /// <param name="share">The pointer's place, as shares of the rectangle from its bottom left.</param>
    private protected abstract float ValueAt(Vector2 share, bool isPress);

    private protected abstract void Show();

    void Follow(PointerEvent pointer, bool isPress)
    {
        // The division needs a rectangle with a size. On a bar 200 long, a pointer 50 from the
        // left gives 0.25; a drag beyond the bar gives less than 0 or more than 1.
        if (Interactable && !Rect.Bounds.IsEmpty)
            Value = ValueAt((Rect.ScreenToLocal(pointer.Position) - Rect.Bounds.Min) / Rect.Size, isPress);
    }
}
