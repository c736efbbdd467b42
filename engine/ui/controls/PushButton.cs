namespace LooseEnds.Engine;

/// <summary>Raises <see cref="Clicked"/> on a press and release inside it.</summary>
public sealed class PushButton : Control, IPressHandler, IClickHandler
{
    /// <summary>The share of its height by which the face sinks under the pointer.</summary>
    const float Dip = 0.05f;

    float sunk;

    public event Action? Clicked;

    /// <summary>The child that dips while the button is pressed.</summary>
    public RectTransform? Face { get; set; }

    /// <summary>The kit's parts of this button, where it has them.</summary>
    public Surface? Surface { get; set; }
    public Text? Label { get; set; }
    public Image? Icon { get; set; }

    /// <summary>Runs the handlers as a click does.</summary>
    public void Click() => Clicked?.Invoke();

    public void ClearHandlers() => Clicked = null;

    void IPressHandler.OnPress(PointerEvent pointer) => Sink(Interactable ? Dip * Rect.Height : 0);

    void IPressHandler.OnRelease(PointerEvent pointer) => Sink(0);

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    protected override void OnDisable() => Sink(0);

    void Sink(float depth)
    {
        Face?.AnchoredY += sunk - depth;
        sunk = depth;
    }
}
