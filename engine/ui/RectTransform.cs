namespace LooseEnds.Engine;

/// <summary>
/// The place of a UI object: a rectangle hung between two anchors, which are shares of its parent's rectangle. Y is up.
/// </summary>
public sealed class RectTransform : Transform
{
    public static readonly Vector2 Middle = new(0.5f);

    Vector2 size = new(100);
    float depth;

    internal RectTransform() { }

    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Middle;
    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>The point, as a share of its own size, that it is placed by and turns and scales about.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How much larger it is than the span of its anchors: with both anchors together, its size.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    } = new(100);

    public Vector2 Size
    {
        get => size;
        set => SizeDelta = value - ParentBounds.Size * (AnchorMax - AnchorMin);
    }

    public float Width
    {
        get => size.X;
        set => Size = size with { X = value };
    }
    public float Height
    {
        get => size.Y;
        set => Size = size with { Y = value };
    }
    public float AnchoredX
    {
        get => AnchoredPosition.X;
        set => AnchoredPosition = AnchoredPosition with { X = value };
    }
    public float AnchoredY
    {
        get => AnchoredPosition.Y;
        set => AnchoredPosition = AnchoredPosition with { Y = value };
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Bounds => new(-Pivot * size, size);

    /// <summary>The upright box around it in world space: canvas units from the centre of the play area.</summary>
    public Rect WorldBounds => BoundsThrough(LocalToWorld);

    /// <summary>The upright box around it on the screen, in pixels.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var bounds = WorldBounds;
            return new Rect(Screen.FromCanvas(bounds.Min), bounds.Size * Screen.PixelsPerUnit);
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, depth);
        set
        {
            depth = value.Z;
            AnchoredPosition = value.XY() - AnchorPoint;
            Invalidate();
        }
    }

    /// <summary>A parent's layout leaves this object alone.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>Its share of the spare room along a parent row or column; 0 keeps its own size.</summary>
    public float Flex { get; set; }

    /// <summary>Its own size or its children changed.</summary>
    public event Action? LayoutChanged;

    Rect ParentBounds => (Parent as RectTransform)?.Bounds ?? default;

    Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentBounds;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    /// <summary>The upright box around it in another transform's space.</summary>
    public Rect BoundsIn(Transform space) =>
        Matrix4x4.Invert(space.LocalToWorld, out var inverse) ? BoundsThrough(LocalToWorld * inverse) : default;

    public Vector2 ScreenToLocal(Vector2 pixels) =>
        InverseTransformPoint(new Vector3(Screen.ToCanvas(pixels), Position.Z)).XY();

    public bool ContainsScreenPoint(Vector2 pixels, float margin = 0) =>
        LocalToWorld.GetDeterminant() != 0 && Bounds.Grow(margin).Contains(ScreenToLocal(pixels));

    /// <summary>Anchors it to all four sides of its parent, at these distances.</summary>
    public void Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax, SizeDelta) = (Vector2.Zero, Vector2.One, -margin.Total);
        AnchoredPosition = margin.Min - margin.Total * Pivot;
    }

    /// <summary>Moves it, without resizing, so that its bottom-left corner is that far from its parent's.</summary>
    public void PlaceCorner(Vector2 offset) =>
        AnchoredPosition = ParentBounds.Min + offset + Pivot * size - AnchorPoint;

    internal override void OnChildrenChanged() => LayoutChanged?.Invoke();

    private protected override void OnParentChanged() => Refresh();

    void Change(ref Vector2 property, Vector2 value)
    {
        if (property == value)
            return;
        property = value;
        Refresh();
    }

    void Refresh()
    {
        Invalidate();
        var resized = ParentBounds.Size * (AnchorMax - AnchorMin) + SizeDelta;
        if (resized == size)
            return;
        size = resized;
        foreach (var child in Children)
            (child as RectTransform)?.Refresh();
        LayoutChanged?.Invoke();
        Parent?.OnChildrenChanged();
    }

    Rect BoundsThrough(in Matrix4x4 matrix)
    {
        var center = Vector2.Transform(Bounds.Center, matrix);
        var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * size.X);
        var up = Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * size.Y);
        return Rect.Around(center, across + up);
    }
}
