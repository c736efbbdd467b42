namespace LooseEnds.Desktop;

/// <summary>Cuts the UI's quads to their clip rectangles. A scissor would do it too, but end the draw call each time.</summary>
static class QuadClipper
{
    /// <summary>A quad cut by four sides has at most this many corners.</summary>
    const int MostCorners = 8;

    /// <summary>Smaller opaque parts, a letter's, would only cut what is drawn again into slivers.</summary>
    const float LeastHidden = 64 * 64;

    public static void Add(QuadStream stream, in Region region, in Quad quad)
    {
        var (origin, right, up) = OnWholePixels(region, quad);
        Span<Corner> ring = stackalloc Corner[MostCorners];
        ring[0] = new(new(origin, 1), quad.UvOrigin, quad.BottomLeft);
        ring[1] = new(new(origin + right, 1), new(quad.UvOpposite.X, quad.UvOrigin.Y), quad.BottomRight);
        ring[2] = new(new(origin + right + up, 1), quad.UvOpposite, quad.TopRight);
        ring[3] = new(new(origin + up, 1), new(quad.UvOrigin.X, quad.UvOpposite.Y), quad.TopLeft);

        var count = 4;
        var centre = origin + (right + up) / 2;
        var reach = (Vector2.Abs(right) + Vector2.Abs(up)) / 2;
        var whole = quad.UvOpposite - quad.UvOrigin == new Vector2(1, -1);
        var clip =
            whole && Shown(region.Reach, new(region.Width, region.Height), centre, right, up) is { } shown
                ? quad.Clip.Intersect(shown)
                : quad.Clip;
        for (var axis = 0; axis < 2; axis++)
        {
            if (centre[axis] - reach[axis] < clip.Min[axis])
                count = Cut(ring, count, axis, clip.Min[axis], 1);
            if (centre[axis] + reach[axis] > clip.Max[axis])
                count = Cut(ring, count, axis, clip.Max[axis], -1);
        }
        // The last piece is drawn last, so that all of the opaque part is there once it is.
        var hides = whole ? Hidden(region, quad, origin, right, up) : default;
        for (var i = 1; i + 1 < count; i += 2)
            stream.Add(
                region,
                quad.Blend,
                ring[0],
                ring[i],
                ring[i + 1],
                ring[Math.Min(i + 2, count - 1)],
                i + 3 >= count ? hides : default
            );
    }

    /// <summary>
    /// The whole pixels that a whole picture paints opaque, from the opaque core of its pixels: an upright rectangle within
    /// it however it is turned, so that what moves beneath need not be drawn again there.
    /// </summary>
    static Rect Hidden(in Region region, in Quad quad, Vector2 origin, Vector2 right, Vector2 up)
    {
        // Filtering mixes in the texel beside the last opaque one.
        var core = region.Core.Grow(-1);
        if (
            !KeepsOpaque(quad)
            || core.IsEmpty
            || MathF.Abs(Vector2.Dot(right, up)) > 0.001f * right.Length() * up.Length()
        )
            return default;
        var texels = new Vector2(region.Width, region.Height);
        var (from, to) = (core.Min / texels, core.Max / texels);
        var middle = origin + right * (from.X + to.X) / 2 + up * (1 - (from.Y + to.Y) / 2);
        var (across, down) = ((right * (to.X - from.X)).Length() / 2, (up * (to.Y - from.Y)).Length() / 2);
        var (cos, sin) = (MathF.Abs(right.X) / right.Length(), MathF.Abs(right.Y) / right.Length());
        // The largest upright rectangle of the same shape inside the turned one.
        var share = MathF.Min(across / (across * cos + down * sin), down / (across * sin + down * cos));
        var inside = Rect.Around(middle, 2 * share * new Vector2(across, down)).Intersect(quad.Clip);
        // Inwards onto whole pixels, and a pixel more, as edges may be moved onto the grid.
        var (min, max) = (
            new Vector2(MathF.Ceiling(inside.X), MathF.Ceiling(inside.Y)) + Vector2.One,
            new Vector2(MathF.Floor(inside.Max.X), MathF.Floor(inside.Max.Y)) - Vector2.One
        );
        var hidden = Rect.Between(min, max);
        return hidden is { Width: > 0, Height: > 0 } && hidden.Width * hidden.Height >= LeastHidden ? hidden : default;
    }

    /// <summary>With opaque tints and blended normally: it lets nothing through where its picture does not.</summary>
    public static bool KeepsOpaque(in Quad quad) =>
        quad is { Blend: Blend.Normal, BottomLeft.A: >= 1, BottomRight.A: >= 1, TopLeft.A: >= 1, TopRight.A: >= 1 };

    /// <summary>A whole picture shown upright at its own size is moved onto the pixel grid, which keeps text sharp.</summary>
    static (Vector2 Origin, Vector2 Right, Vector2 Up) OnWholePixels(in Region region, in Quad quad)
    {
        var size = new Vector2(region.Width, region.Height);
        var shown = new Vector2(quad.Right.X, quad.Up.Y);
        return
            quad is { Texture: VectorTexture, Right.Y: 0, Up.X: 0 }
            && quad.UvOpposite - quad.UvOrigin == new Vector2(1, -1)
            && Vector2.LessThanOrEqualAll(Vector2.Abs(shown - size), new Vector2(0.51f))
            ? (Vector2.Round(quad.Origin + (shown - size) / 2), new(size.X, 0), new(0, size.Y))
            : (quad.Origin, quad.Right, quad.Up);
    }

    /// <summary>
    /// The square around all that a picture shows, however it is turned, from the reach of its pixels: the clear corners
    /// of a round one, such as a halo of rays, are then neither drawn nor drawn again when it turns. None where the
    /// reach is not known.
    /// </summary>
    internal static Rect? Shown(float reach, Vector2 texels, Vector2 centre, Vector2 right, Vector2 up)
    {
        if (float.IsInfinity(reach))
            return null;
        // A pixel's filtering reaches a texel past the last that shows, and its edge half a pixel further.
        var perTexel = MathF.Max(right.Length() / texels.X, up.Length() / texels.Y);
        var radius = (reach + 1) * perTexel + 0.5f;
        return Rect.Around(centre, new Vector2(2 * radius));
    }

    /// <summary>Keeps the part of a ring that lies on one side of a line across an axis.</summary>
    static int Cut(Span<Corner> ring, int count, int axis, float limit, int side)
    {
        Span<Corner> before = stackalloc Corner[count];
        ring[..count].CopyTo(before);
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            Corner from = before[i],
                to = before[(i + 1) % count];
            float fromInside = (from.Point[axis] - limit) * side,
                toInside = (to.Point[axis] - limit) * side;
            if (fromInside >= 0 && kept < MostCorners)
                ring[kept++] = from;
            if (fromInside * toInside < 0 && kept < MostCorners)
            {
                var t = fromInside / (fromInside - toInside);
                ring[kept++] = new(
                    Vector3.Lerp(from.Point, to.Point, t),
                    Vector2.Lerp(from.Uv, to.Uv, t),
                    Color.Lerp(from.Color, to.Color, t)
                );
            }
        }
        return kept;
    }
}
