/*
 * Gives the inherited scroll settings a second, lower-case spelling. Each property passes straight
 * through to its counterpart and stores nothing, so both spellings always agree and a write
 * through either has the same effect.
 */
namespace LooseEnds.Game;

// The settings and state that it shares with every scroll view, spelt like its own.
public sealed partial class MyVerticalScroll
{
    /// <summary>
    /// While this is null, LateUpdate returns at once, so neither the layout nor the scrolling
    /// advances.
    /// </summary>
    public RectTransform? content
    {
        get => Content;
        set => Content = value;
    }

    public RectTransform? viewport
    {
        get => Viewport;
        set => Viewport = value;
    }

    public bool horizontal
    {
        get => Horizontal;
        set => Horizontal = value;
    }

    /// <summary>
    /// Also decides whether a permanent vertical scrollbar is shown, from the next Rebuild on.
    /// </summary>
    public bool vertical
    {
        get => Vertical;
        set => Vertical = value;
    }

    public MovementType movementType
    {
        get => Movement;
        set => Movement = value;
    }

    public float elasticity
    {
        get => Elasticity;
        set => Elasticity = value;
    }

    public bool inertia
    {
        get => Inertia;
        set => Inertia = value;
    }

    public float decelerationRate
    {
        get => DecelerationRate;
        set => DecelerationRate = value;
    }

    public Vector2 velocity
    {
        get => Velocity;
        set => Velocity = value;
    }

    public Vector2 normalizedPosition
    {
        get => NormalizedPosition;
        set => NormalizedPosition = value;
    }

    public float horizontalNormalizedPosition
    {
        get => HorizontalPosition;
        set => HorizontalPosition = value;
    }

    /// <summary>
    /// Dragging the vertical scrollbar writes to this same position.
    /// </summary>
    public float verticalNormalizedPosition
    {
        get => VerticalPosition;
        set => VerticalPosition = value;
    }
}
