namespace LooseEnds.Engine;

/// <summary>
/// Draws a canvas of a higher order here, after this object's own graphics and before its children, in place of over
/// everything: so an effect can pass between the backdrop of a popup and its texts. Only the drawing moves; the pointer
/// still meets that canvas at its own order. While no slot is drawn, the canvas is drawn in its own place.
/// </summary>
public sealed class CanvasSlot : Component
{
    /// <summary>The name of the canvas's object.</summary>
    public required string Canvas { get; init; }
}
