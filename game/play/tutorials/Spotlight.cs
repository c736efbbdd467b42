/*
 * Draws a sprite with a hole over the object's own rectangle and four translucent bands around it.
 * Round and Rounded choose the sprite, while the object's size sets the extent of the hole.
 */
namespace LooseEnds.Game;

/// <summary>Darkens all of the window but its own rectangle. It does not stop the pointer.</summary>
public sealed class Spotlight : Image
{
    /// <summary>Beyond the edge of any window.</summary>
    const float Reach = 8000;
    const float Corner = 63;

    public static Spotlight Round(float diameter) => Build(Sprite.Named("spotlight")).Sized(diameter);

    public static Spotlight Rounded() => Build(new Sprite("", Sprite.Named("spotlight").Texture) { Border = Corner });

    protected override void Draw(UiPainter painter)
    {
        var hole = painter.OnWholePixels(Rect.Bounds);
        if (Sprite is not null)
            DrawSprite(painter, Sprite, hole);
        var (min, max) = (hole.Min, hole.Max);
        // Two bands take the full width and two only the hole's height, so none overlap: a second
        // layer at 0.76 would darken to about 0.94.
        Shade(new(-Reach), new(Reach, min.Y));
        Shade(new(-Reach, max.Y), new(Reach));
        Shade(new(-Reach, min.Y), new(min.X, max.Y));
        Shade(new(max.X, min.Y), new(Reach, max.Y));

        void Shade(Vector2 from, Vector2 to) => painter.Add(null, Engine.Rect.Between(from, to), Color);
    }

    static Spotlight Build(Sprite hole) =>
        SceneObject.Ui("Spotlight").Add(new Spotlight { Sprite = hole, Color = Color.Rgb(0x160A3C).WithAlpha(0.76f) });
}
