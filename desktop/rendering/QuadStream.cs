using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace LooseEnds.Desktop;

/// <summary>A corner as the shader takes it; the colour is four premultiplied bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
readonly record struct Vertex(Vector3 Point, Vector2 Uv, uint Color);

/// <summary>The textured quads of one picture, in drawing order.</summary>
sealed class QuadStream
{
    const int UsualQuads = 4096;

    readonly List<Vertex> vertices = new(4 * UsualQuads);
    readonly List<Sheet> sheets = new(UsualQuads);
    readonly List<int> versions = new(UsualQuads);
    readonly List<Rect> hidden = new(UsualQuads);

    public int Count => sheets.Count;

    /// <summary>Four for each quad, in a ring.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>One for each quad.</summary>
    public ReadOnlySpan<Sheet> Sheets => CollectionsMarshal.AsSpan(sheets);

    /// <param name="hides">Whole pixels that the quad paints over with opaque ones, hiding all that was drawn there before.</param>
    public void Add(
        in Region region,
        Blend blend,
        in Corner a,
        in Corner b,
        in Corner c,
        in Corner d,
        Rect hides = default
    )
    {
        sheets.Add(region.Sheet);
        versions.Add(region.Sheet.Version);
        hidden.Add(hides);
        vertices.AddRange(
            Pack(region, blend, a),
            Pack(region, blend, b),
            Pack(region, blend, c),
            Pack(region, blend, d)
        );
    }

    /// <summary>Adds a quad of another stream as it stands there.</summary>
    public void Add(QuadStream other, int quad)
    {
        sheets.Add(other.sheets[quad]);
        versions.Add(other.versions[quad]);
        hidden.Add(other.hidden[quad]);
        vertices.AddRange(other.Vertices.Slice(quad * 4, 4));
    }

    public void Clear()
    {
        vertices.Clear();
        sheets.Clear();
        versions.Clear();
        hidden.Clear();
    }

    /// <summary>The whole pixels that a quad covers with opaque ones; empty for most.</summary>
    public Rect Hides(int quad) => hidden[quad];

    /// <summary>How many quads at the start are sure to look the same in both streams.</summary>
    public int CountAlike(QuadStream other)
    {
        var alike =
            MemoryMarshal.AsBytes(Vertices).CommonPrefixLength(MemoryMarshal.AsBytes(other.Vertices))
            / (4 * Marshal.SizeOf<Vertex>());
        for (var quad = 0; quad < alike; quad++)
            if (sheets[quad] != other.sheets[quad] || versions[quad] != other.versions[quad])
                return quad;
        return alike;
    }

    public bool IsAlike(int quad, QuadStream other, int otherQuad) =>
        sheets[quad] == other.sheets[otherQuad]
        && versions[quad] == other.versions[otherQuad]
        && Vertices.Slice(quad * 4, 4).SequenceEqual(other.Vertices.Slice(otherQuad * 4, 4));

    /// <summary>The rectangle that a quad is drawn within.</summary>
    public Rect Bounds(int quad)
    {
        var corners = Vertices.Slice(quad * 4, 4);
        var (min, max) = (corners[0].Point.XY(), corners[0].Point.XY());
        foreach (ref readonly var corner in corners[1..])
            (min, max) = (Vector2.Min(min, corner.Point.XY()), Vector2.Max(max, corner.Point.XY()));
        return Rect.Between(min, max);
    }

    /// <summary>About how many pixels of a screen the first quads fill, counting overlaps again.</summary>
    public float Coverage(int quads, Vector2 screen)
    {
        var area = 0f;
        for (var first = 0; first < quads * 4; first += 4)
            area += MathF.Abs(Vector2.Cross(At(first + 2) - At(first), At(first + 3) - At(first + 1))) / 2;
        return area;

        Vector2 At(int vertex) => Vector2.Clamp(vertices[vertex].Point.XY(), Vector2.Zero, screen);
    }

    /// <summary>A premultiplied colour without alpha only adds light, so both blends can share a draw call.</summary>
    static Vertex Pack(in Region region, Blend blend, in Corner corner)
    {
        var color = Vector4.ClampNative(corner.Color.ToVector(), Vector4.Zero, Vector4.One);
        color = (color with { W = blend == Blend.Additive ? 0 : 1 }) * (color.W * 255) + new Vector4(0.5f);
        var channels = Vector128.ConvertToInt32Native(color.AsVector128());
        var packed = (uint)(channels[0] | channels[1] << 8 | channels[2] << 16 | channels[3] << 24);
        return new Vertex(corner.Point, region.Origin + corner.Uv * region.Extent, packed);
    }
}
