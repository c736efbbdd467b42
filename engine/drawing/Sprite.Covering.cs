namespace LooseEnds.Engine;

public sealed partial class Sprite
{
    /// <summary>Shapes that differ by less than this share a picture, so that rounding does not paint it again.</summary>
    const float SameShape = 0.002f;

    /// <summary>Parts of different shapes asked for at once, as by a window and a dialog, are each kept.</summary>
    const int HeldParts = 4;

    readonly List<Sprite> parts = [];
    Sprite? uncropped;

    /// <summary>
    /// The middle of the picture in the shape of an area that it is to cover unstretched: a background shows no more
    /// than a window's shape, and painting the rest would only hold memory. The same sprite comes back while the shape
    /// stays, as pictures are kept by identity.
    /// </summary>
    public Sprite Covering(Vector2 shape)
    {
        if (uncropped is not null)
            return uncropped.Covering(shape);
        if (
            texture is not VectorTexture drawing
            || Border != default
            || Bleed != default
            || shape.X <= 0
            || shape.Y <= 0
        )
            return this;
        var size = texture.Size;
        // The side that the shape fills first is kept whole.
        var part = Rect.Around(
            size / 2,
            shape.X / size.X >= shape.Y / size.Y
                ? new Vector2(size.X, size.X * shape.Y / shape.X)
                : new Vector2(size.Y * shape.X / shape.Y, size.Y)
        );
        if (IsSameShape(part.Size, size))
            return this;
        foreach (var held in parts)
            if (IsSameShape(held.Texture.Size, part.Size))
                return held;
        if (parts.Count == HeldParts)
            parts.RemoveAt(0);
        parts.Add(new Sprite(name, new CroppedTexture(drawing, part)) { uncropped = this });
        return parts[^1];
    }

    static bool IsSameShape(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= SameShape * MathF.Max(b.X, b.Y);
}
