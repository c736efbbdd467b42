/*
 * Draws a rectangle as a flat colour or a sprite, wholly or filled from one side. Draw settles the
 * area, Filled cuts it down to the filled share, and DrawSprite splits the sprite into three by
 * three cells and hands the visible part of each to the painter. A plain sprite takes the same
 * path as a sliced one.
 */
namespace LooseEnds.Engine;

/// <summary>The side that a partly filled image grows from.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>Draws a sprite, in nine slices if it has a border, or without one a flat colour.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Shows the whole sprite, unstretched, in the middle of the rectangle. Without a sprite nothing is drawn.</summary>
    public bool KeepsAspect { get; set; }
    public float FillAmount
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;
    public FillOrigin FillOrigin { get; set; }
    public Blend Blend { get; set; }

    public Tween TweenFill(float to, float duration) =>
        Tween.From(this, duration, () => FillAmount, (from, t) => FillAmount = Maths.Lerp(from, to, t));

    protected internal override void Draw(UiPainter painter)
    {
        var area = Rect.Bounds;
        if (Sprite is null)
        {
            if (!KeepsAspect)
                painter.Add(null, Filled(area), Color, Blend);
            return;
        }
        // Dividing by the larger of the two ratios makes the sprite just fit: 200 by 100 in a 100
        // by 100 area gives max(2, 1) = 2, so 100 by 50.
        if (KeepsAspect)
            area = Engine.Rect.Around(area.Center, Sprite.Size / UiPainter.Magnification(Sprite.Size, area.Size));
        // The crop is taken before DrawSprite adds the bleed, so a partly filled image loses the
        // bleed outside its area, while a full one keeps it.
        DrawSprite(painter, Sprite, area, FillAmount < 1 ? Filled(area) : null);
    }

    protected Rect Filled(Rect area)
    {
        // An area from X 0 to 200 filled to 0.25 from the right starts at 150 and is 50 wide.
        var (width, height) = (area.Width * FillAmount, area.Height * FillAmount);
        return FillOrigin switch
        {
            FillOrigin.Left => area with { Width = width },
            FillOrigin.Right => area with { X = area.Max.X - width, Width = width },
            FillOrigin.Bottom => area with { Height = height },
            _ => area with { Y = area.Max.Y - height, Height = height },
        };
    }

    protected void DrawSprite(UiPainter painter, Sprite sprite, Rect area, Rect? crop = null)
    {
        if (area.IsEmpty)
            return;
        var (border, natural) = (sprite.Border, sprite.Texture.Size);
        var isSliced = border != default;
        // A sliced sprite keeps its borders at their own size, and only its middle parts stretch.
        var stretch = isSliced ? Vector2.One : area.Size / sprite.Size;
        area = Engine.Rect.Between(area.Min - sprite.Bleed.Min * stretch, area.Max + sprite.Bleed.Max * stretch);

        // Borders that do not fit give way evenly.
        var squeeze = Vector2.Min(Vector2.One, area.Size / Vector2.Max(border.Total, Vector2.One));
        // Borders of 40 and 20 in a width of 30 are halved to 20 and 10, which leaves the middle
        // column empty. Without a border the inner cuts fall on the outer ones, so only the middle
        // cell has any size.
        ReadOnlySpan<Vector2> cuts =
        [
            area.Min,
            area.Min + border.Min * squeeze,
            area.Max - border.Max * squeeze,
            area.Max,
        ];
        ReadOnlySpan<Vector2> shares =
        [
            Vector2.Zero,
            border.Min / natural,
            Vector2.One - border.Max / natural,
            Vector2.One,
        ];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var slice = Cell(cuts, column, row);
            var shown = crop?.Intersect(slice) ?? slice;
            if (shown.IsEmpty)
                continue;
            var source = Cell(shares, column, row);
            var density = source.Size / slice.Size;
            // The crop takes the same share of the source as of the slice, so a partly filled
            // picture is cut off and not squashed.
            var (min, size) = (source.Min + (shown.Min - slice.Min) * density, shown.Size * density);
            // V is flipped because cells count upwards while a picture's rows run down.
            painter.Add(sprite.Texture, shown, new Rect(min.X, 1 - min.Y, size.X, -size.Y), Color, stretch, Blend);
        }
    }

    /// <summary>
    /// Columns and rows run from 0 to 2, and row 0 is the bottom one.
    /// </summary>
    static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Engine.Rect.Between(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
}
