namespace LooseEnds.Engine;

public enum MovementType
{
    Unrestricted,

    /// <summary>The content can be pulled past its ends and springs back.</summary>
    Elastic,
    Clamped,
}

/// <summary>Content that is dragged, flung and wheeled inside a view. It moves in real time.</summary>
public partial class ScrollView : UiElement, IDragHandler, IWheelHandler
{
    /// <summary>Below this speed, in units a second, the content stops.</summary>
    const float RestSpeed = 1;

    /// <summary>How quickly, per second, the measured speed follows a drag.</summary>
    const float SpeedResponse = 10;
    const float RubberStiffness = 0.55f;

    Vector2 velocity,
        pointerStart,
        contentStart,
        lastPosition;
    (Rect View, Rect Content) lastBounds;
    bool wasWheeled;

    public ScrollView() => BlocksPointer = true;

    /// <summary>Raised with the normalised position in every frame in which the content or a size changed.</summary>
    public event Action<Vector2>? Scrolled;

    public RectTransform? Content { get; set; }

    /// <summary>The rectangle that the content moves in; without one, this object's own.</summary>
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>The smoothing time of the spring back, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed that is left after a second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 140;
    public bool IsDragging { get; private set; }

    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public void StopMovement() => velocity = default;

    public virtual void OnPotentialDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (Content is null)
            return;
        (pointerStart, contentStart) = (View.ScreenToLocal(pointer.Position), Content.AnchoredPosition);
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || Content is null)
            return;
        var position = contentStart + View.ScreenToLocal(pointer.Position) - pointerStart;
        var offset = OffsetAfter(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic)
            position -= new Vector2(RubberDelta(offset.X, View.Width), RubberDelta(offset.Y, View.Height));
        MoveContent(position);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(Vector2 notches)
    {
        if (Content is null)
            return;
        var step = -notches * WheelStep;
        if (Horizontal != Vertical)
        {
            var larger = MathF.Abs(step.X) > MathF.Abs(step.Y) ? step.X : step.Y;
            step = Vertical ? new Vector2(0, larger) : new Vector2(-larger, 0);
        }
        wasWheeled = true;
        MoveContent(Content.AnchoredPosition + step + (Movement == MovementType.Clamped ? OffsetAfter(step) : default));
    }

    /// <summary>How far the content follows when it is pulled this far past its end.</summary>
    public static float RubberDelta(float over, float viewSize) =>
        viewSize <= 0
            ? 0
            : MathF.CopySign((1 - 1 / (MathF.Abs(over) * RubberStiffness / viewSize + 1)) * viewSize, over);

    protected override void OnDisable() => (IsDragging, wasWheeled, velocity) = (false, false, default);

    protected override void LateUpdate()
    {
        if (Content is null)
            return;
        Owner.World.Ui.UpdateLayout();
        var delta = Time.RealDelta;
        if (delta > 0 && !IsDragging)
            Glide(Content.AnchoredPosition, delta);
        else if (delta > 0 && Inertia)
            velocity +=
                ((Content.AnchoredPosition - lastPosition) / delta - velocity) * Maths.Clamp01(delta * SpeedResponse);

        var bounds = (ViewBounds, ContentBounds);
        if (bounds != lastBounds || Content.AnchoredPosition != lastPosition)
        {
            (lastBounds, lastPosition) = (bounds, Content.AnchoredPosition);
            Scrolled?.Invoke(NormalizedPosition);
        }
        wasWheeled = false;
    }

    void Glide(Vector2 start, float delta)
    {
        var (position, offset) = (start, OffsetAfter(default));
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = velocity[axis];
            var springs = Movement == MovementType.Elastic && offset[axis] != 0;
            if (springs)
                position[axis] = Maths.SmoothDamp(
                    start[axis],
                    start[axis] + offset[axis],
                    ref speed,
                    Elasticity * (wasWheeled ? 3 : 1),
                    delta
                );
            else
                speed *= Inertia ? MathF.Pow(DecelerationRate, delta) : 0;
            velocity[axis] = MathF.Abs(speed) < RestSpeed ? 0 : speed;
            if (!springs)
                position[axis] += velocity[axis] * delta;
        }
        MoveContent(position + (Movement == MovementType.Clamped ? OffsetAfter(position - start) : default));
    }

    void MoveContent(Vector2 position) =>
        Content!.AnchoredPosition = new Vector2(
            Horizontal ? position.X : Content.AnchoredX,
            Vertical ? position.Y : Content.AnchoredY
        );
}
