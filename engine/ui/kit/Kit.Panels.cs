namespace LooseEnds.Engine;

public static partial class Kit
{
    public const float PanelWidth = 900;

    /// <summary>The width inside a panel's frame and padding.</summary>
    public const float ContentWidth = PanelWidth - 2 * PanelPadding;

    const float PanelPadding = Shapes.PanelFrame + 40;

    /// <summary>Darkens the whole window and keeps the pointer from what lies behind. Fade it by its alpha.</summary>
    public static Image Dim() =>
        SceneObject.Ui("Dim").FillWindow().Add(new Image { Sprite = DimSprite, BlocksPointer = true });

    /// <summary>A framed cream panel around a column of children; it takes their height.</summary>
    public static SceneObject Panel(params ReadOnlySpan<SceneObject?> children) =>
        Column(children)
            .Named("Panel")
            .Wide(PanelWidth)
            .On(Shape.Panel, Tone.Violet)
            .Blocking()
            .Padded(new Insets(PanelPadding, PanelPadding, PanelPadding, PanelPadding + Shapes.PanelLip));

    /// <summary>A panel under a ribbon, with a close button when there is a handler for one.</summary>
    public static SceneObject TitledPanel(Surface ribbon, Action? onClose, params ReadOnlySpan<SceneObject?> children)
    {
        var panel = Panel(children);
        return panel
            .Padded(panel.Get<Layout>()!.Padding with { Top = 150 })
            .Holding(
                ribbon.At(Anchor.Top, 0, -6),
                onClose is null ? null : CloseButton(onClose).At(Anchor.TopRight, -6, 78)
            );
    }

    /// <summary>A banner with a title; its text is the result's only child.</summary>
    public static Surface Ribbon(string term, Tone? tone = null, float width = 1030)
    {
        tone ??= Tone.Red;
        var title = Label(term, width * 0.082f, tone)
            .Sized(width * 0.66f, width * 0.11f)
            .At(Anchor.Center, 0, width * 0.045f);
        return Plate(Shape.Ribbon, tone)
            .Sized(width, width * Shapes.RibbonAspect)
            .Holding(title.Styled(title.Style with { Arch = width * Shapes.RibbonArch }));
    }

    /// <summary>A hollow inside a panel around a column of children; it takes their height.</summary>
    public static SceneObject Well(params ReadOnlySpan<SceneObject?> children) =>
        Column(children).Named("Well").Spaced(16).Padded(24).Wide(ContentWidth).On(Shape.Well, Tone.Cream);

    /// <summary>A raised card around a column of children; it takes their size.</summary>
    public static SceneObject Cell(Tone tone, params ReadOnlySpan<SceneObject?> children) =>
        Column(children)
            .Named("Cell")
            .Spaced(8)
            .Padded(new Insets(16, 16, 16, 16 + Shapes.CardLip))
            .On(Shape.Card, tone);

    /// <summary>A dark capsule with a text and perhaps an icon over its left end, such as a balance or a countdown.</summary>
    public static SceneObject Pill(Text text, string? icon = null, float width = 260, float height = 72) =>
        Plate(Shape.Pill, Tone.Night)
            .Sized(width, height)
            .Owner.With(
                text.Fill(new Insets(icon is null ? 20 : height * 0.85f, 4, 20, 4)),
                icon is null ? null : Picture(icon, height * 1.3f).At(Anchor.Left, height * 0.2f)
            );

    /// <summary>A small glossy plate that takes the width of its word, such as "NEW". The text is its only child.</summary>
    public static SceneObject Tag(Tone tone, string term, float height = 60)
    {
        height = MathF.Max(height, SmallestTextSize / WordShare);
        return Row(Label(term, height * WordShare, tone))
            .Named("Tag")
            .Tall(height)
            .On(Shape.Button, tone)
            .Padded(new Insets(height * 0.33f, 0, height * 0.33f, height * Shapes.LipShare * 1.2f));
    }

    /// <summary>A round count for the corner of a button. The text is its only child.</summary>
    public static Surface Badge(string text, Tone? tone = null, float side = 68)
    {
        side = MathF.Max(side, SmallestTextSize / WordShare);
        return Plate(Shape.Badge, tone ?? Tone.Red)
            .Sized(side)
            .Holding(Label(text, side * WordShare, tone ?? Tone.Red).Fill(side * 0.1f));
    }

    /// <summary>The text of a tag or a badge, as a share of its height.</summary>
    const float WordShare = 0.54f;

    /// <summary>The count on a progress bar, as a share of its height.</summary>
    const float BarTextShare = 0.6f;

    /// <summary>A bar is never lower than its count needs to stand at least <paramref name="leastText"/>.</summary>
    public static Meter ProgressBar(
        float width = 600,
        float height = 68,
        Tone? tone = null,
        float leastText = SmallestTextSize
    )
    {
        height = MathF.Max(height, leastText / BarTextShare);
        var fill = Plate(Shape.Bar, tone ?? Tone.Green).Fill(height * 0.12f);
        var label = Label("", height * BarTextShare).Fill(new Insets(20, 0));
        return Plate(Shape.Pill, Tone.Night)
            .Named("ProgressBar")
            .Sized(width, height)
            .Holding(fill, label)
            .Owner.Add(new Meter { Fill = fill, Label = label });
    }

    /// <summary>Times a second that a showcase moves: its rays and the picture over them are redrawn together.</summary>
    const int ShowcaseRate = 15;

    /// <summary>A picture that bobs in front of slowly turning rays of light.</summary>
    public static SceneObject Showcase(SceneObject picture, Color? light = null) =>
        Box(
                Picture("rays", picture.Rect.Height * 1.9f)
                    .Tinted(light ?? Tone.Gold.Base.WithAlpha(0.6f))
                    .Having(new Idle { Spin = -14, Rate = ShowcaseRate }),
                picture.Having(
                    new Idle
                    {
                        Bob = 7,
                        Period = 2.4f,
                        Rate = ShowcaseRate,
                    }
                )
            )
            .Named("Showcase")
            .Sized(picture.Rect.Width, picture.Rect.Height);

    /// <summary>The colour is in the sprite, not the tint, as popups fade their background in from clear white.</summary>
    static Sprite DimSprite { get; } =
        new("dim", new PaintedTexture(new Vector2(8), canvas => canvas.DrawColor(Color.Rgb(0x160A3C).WithAlpha(0.8f))))
        {
            Border = 2,
        };
}
