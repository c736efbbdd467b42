using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

public enum Blend
{
    Normal,
    Additive,
}

/// <summary>A textured parallelogram on the screen, in pixels from the bottom left.</summary>
public struct Quad
{
    /// <summary>Null for a flat colour.</summary>
    public Texture? Texture;

    /// <summary>
    /// How many pixels one unit of the texture covers at rest, along each of its sides: a picture stretched more one way
    /// than the other is painted so. Passing animations do not change it.
    /// </summary>
    public Vector2 Resolution;

    /// <summary>The bottom-left corner and the two sides that leave it.</summary>
    public Vector2 Origin,
        Right,
        Up;

    /// <summary>Texture coordinates of the bottom-left and top-right corners; (0, 0) is the picture's top left.</summary>
    public Vector2 UvOrigin,
        UvOpposite;

    /// <summary>The tint at each corner.</summary>
    public Color BottomLeft,
        BottomRight,
        TopLeft,
        TopRight;

    /// <summary>Nothing is drawn outside this rectangle.</summary>
    public Rect Clip;
    public Blend Blend;

    /// <summary>Draws the texture without its colours, for what is locked or out of reach.</summary>
    public bool Grey;
}

/// <summary>Quads in drawing order.</summary>
public sealed class QuadList
{
    readonly List<Quad> quads = [];

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    internal Span<Quad> From(int first) => CollectionsMarshal.AsSpan(quads)[first..];

    public void Add(in Quad quad) => quads.Add(quad);

    public void Clear() => quads.Clear();
}

/// <summary>Everything in one frame's picture, in terms that know no graphics library.</summary>
public sealed partial class DrawList
{
    /// <summary>Drawn first, behind the cameras' views.</summary>
    public QuadList Backdrop { get; } = new();

    /// <summary>Drawn last, over the cameras' views.</summary>
    public QuadList Overlay { get; } = new();

    public void Clear()
    {
        Backdrop.Clear();
        Overlay.Clear();
    }
}
