namespace LooseEnds.Engine;

/// <summary>
/// The pieces that every screen is built from; adjust them with <see cref="Placement"/>. Texts are terms, and one that
/// is no term, such as a number, shows as it is. Absent children are skipped.
/// </summary>
public static partial class Kit
{
    public const float Gap = 28;

    /// <summary>
    /// The smallest size of a text that a player must read. A 1600 by 900 window shows the 1920 units of the canvas in
    /// 900 pixels, and a capital stands 0.727 of the size: 35.2 units keep it 12 pixels tall there, and 38 leave room
    /// for a little shrinking to fit.
    /// </summary>
    public const float SmallestTextSize = 38;

    /// <summary>An empty rectangle for children that are placed by hand.</summary>
    public static SceneObject Box(params ReadOnlySpan<SceneObject?> children) => SceneObject.Ui("Box").With(children);

    /// <summary>Children from the top down, centred; it takes their size.</summary>
    public static SceneObject Column(params ReadOnlySpan<SceneObject?> children) => Line("Column", true, children);

    /// <summary>Children from left to right, centred; it takes their size.</summary>
    public static SceneObject Row(params ReadOnlySpan<SceneObject?> children) => Line("Row", false, children);

    public static SceneObject Grid(
        int columns,
        float cellWidth,
        float cellHeight,
        params ReadOnlySpan<SceneObject?> children
    )
    {
        var layout = new GridLayout
        {
            Columns = columns,
            CellSize = new Vector2(cellWidth, cellHeight),
            CentersLastRow = true,
            FitsWidth = true,
            FitsHeight = true,
        };
        return SceneObject.Ui("Grid").Having(layout).Spaced(20).Holding(children);
    }

    public static SceneObject Space(float size = 0) => SceneObject.Ui("Space").Sized(size);

    /// <summary>Takes up the spare room of a row or column whose length is fixed.</summary>
    public static SceneObject Filler() => Space().Flexible();

    /// <summary>Content of any height that scrolls up and down inside the result's rectangle.</summary>
    public static ScrollView Scroller(SceneObject content) => Scroller<ScrollView>(content);

    public static T Scroller<T>(SceneObject content)
        where T : ScrollView, new() =>
        SceneObject
            .Ui("Scroller")
            .Clipping()
            .With(content.Inside(Anchor.Top))
            .Add(new T { Content = content.Rect, Horizontal = false });

    /// <summary>A sprite, unstretched, in a square of this side.</summary>
    public static Image Picture(string sprite, float side = 280) => Picture(Sprite.Named(sprite), side).Named(sprite);

    public static Image Picture(Sprite? sprite, float side = 280) =>
        SceneObject.Ui("Picture").Sized(side).Add(new Image { Sprite = sprite, KeepsAspect = true });

    /// <summary>A rectangle of one colour.</summary>
    public static Image Flat(Color color) => SceneObject.Ui("Flat").Add(new Image { Color = color });

    /// <summary>One of the kit's shapes by itself.</summary>
    public static Surface Plate(Shape shape, Tone tone) =>
        SceneObject.Ui($"{shape}").Add(new Surface { Shape = shape, Tone = tone });

    /// <summary>One line of white text, outlined in the tone of what it stands on. It takes its text's width.</summary>
    public static Text Label(string term, float size = 52, Tone? on = null) =>
        Words(term, new TextStyle(size, Color.White, (on ?? Tone.Violet).Outline) { Wraps = false })
            .Tall(size * 1.2f)
            .UpTo(ContentWidth);

    /// <summary>A big golden figure, such as a prize.</summary>
    public static Text Amount(string text, float size = 120) =>
        Label(text, size, Tone.Gold).Colored(Color.Rgb(0xFFD83A));

    /// <summary>One line of brown text for a cream surface. It takes its text's width.</summary>
    public static Text Caption(string term, float size = 44) =>
        Words(term, new TextStyle(size, Tone.Cream.Outline) { Wraps = false }).Tall(size * 1.2f).UpTo(ContentWidth);

    /// <summary>Wrapped text, brown for a cream surface or else outlined. It takes its text's height, up to six lines.</summary>
    public static Text Paragraph(string term, float size = 46, Tone? on = null)
    {
        var text = Words(
                term,
                on is null ? new TextStyle(size, Tone.Cream.Outline) : new TextStyle(size, Color.White, on.Outline)
            )
            .Wide(ContentWidth);
        text.FitHeightUpTo = size * 7.2f;
        return text;
    }

    static Text Words(string term, TextStyle style) =>
        SceneObject.Ui("Text").Add(new Text { Style = style }).SetTerm(term);

    static SceneObject Line(string name, bool isVertical, ReadOnlySpan<SceneObject?> children) =>
        SceneObject
            .Ui(name)
            .Having(
                new LineLayout
                {
                    IsVertical = isVertical,
                    Spacing = Gap,
                    FitsWidth = true,
                    FitsHeight = true,
                }
            )
            .Holding(children);
}
