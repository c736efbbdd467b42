namespace LooseEnds.Engine;

/// <summary>A sprite lying in its object's X-Z plane, with its top towards +Z. One with a border is stretched in nine slices.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public Blend Blend { get; set; }

    /// <summary>The local units that one unit of the sprite covers, where nothing stretches it.</summary>
    public float UnitSize { get; set; } = 0.01f;

    /// <summary>In local units; the sprite's own size unless set.</summary>
    public Vector2 Size
    {
        get => size ?? (Sprite?.Size ?? Vector2.Zero) * UnitSize;
        set => size = value;
    }

    /// <summary>Repeats the sprite to fill <see cref="Size"/>, in place of stretching it.</summary>
    public bool Tiled { get; set; }

    /// <summary>Stands up towards a slanted camera. Turning the object over still flips it like a coin.</summary>
    public bool FacesCamera { get; set; }

    Vector2? size;

    private protected override void Paint(View view)
    {
        if (Sprite is not { } sprite || Color.A <= 0)
            return;
        var matrix = Transform.LocalToWorld;
        var (centre, right, up) = (matrix.Translation, matrix.X.AsVector3(), matrix.Z.AsVector3());
        if (FacesCamera)
            (right, up) = (view.Lens.Right * matrix.Y.Y, view.Lens.Up * up.Length());

        var height = PaintingHeight(view);
        var natural = sprite.Texture.Size;
        var sliced = sprite.Border != default;
        var unit = sliced || Tiled ? new Vector2(UnitSize) : Size / sprite.Size;
        var min = -Size / 2 - sprite.Bleed.Min * unit;
        var max = Size / 2 + sprite.Bleed.Max * unit;
        var fill = new Fill(sprite.Texture, MathF.Max(unit.X, unit.Y) * up.Length() * view.Lens.ScaleAt(centre), Blend);

        if (Tiled)
        {
            var tile = natural * unit;
            for (var y = min.Y; y < max.Y; y += tile.Y)
            for (var x = min.X; x < max.X; x += tile.X)
            {
                var shown = Vector2.Min(tile, max - new Vector2(x, y));
                Piece(new(x, y), new Vector2(x, y) + shown, Vector2.Zero, shown / tile);
            }
            return;
        }

        // Borders that do not fit shrink together.
        var border = unit * Vector2.Min(Vector2.One, (max - min) / Vector2.Max(sprite.Border.Total * unit, new(1e-6f)));
        ReadOnlySpan<Vector2> cuts = [min, min + sprite.Border.Min * border, max - sprite.Border.Max * border, max];
        ReadOnlySpan<Vector2> shares =
        [
            Vector2.Zero,
            sprite.Border.Min / natural,
            Vector2.One - sprite.Border.Max / natural,
            Vector2.One,
        ];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
            Piece(
                new(cuts[column].X, cuts[row].Y),
                new(cuts[column + 1].X, cuts[row + 1].Y),
                new(shares[column].X, shares[row].Y),
                new(shares[column + 1].X, shares[row + 1].Y)
            );

        void Piece(Vector2 from, Vector2 to, Vector2 shareFrom, Vector2 shareTo)
        {
            if (to.X > from.X && to.Y > from.Y)
                view.Add(
                    Order,
                    height,
                    new Patch(
                        fill,
                        At(from.X, from.Y, shareFrom.X, shareFrom.Y),
                        At(to.X, from.Y, shareTo.X, shareFrom.Y),
                        At(to.X, to.Y, shareTo.X, shareTo.Y),
                        At(from.X, to.Y, shareFrom.X, shareTo.Y)
                    )
                );
        }

        Corner At(float x, float y, float u, float v) => view.Corner(centre + right * x + up * y, new(u, 1 - v), Color);
    }
}
