/*
 * Lays out the pieces of the UI kit with sample content on two pages, one built as a dialog and
 * one as a full screen with bars at top and bottom. Both build their content as arguments and hand
 * it to Show, which places it over a flat background. Most handlers are null, since the pages are
 * there to be looked at and nothing on them is tapped.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Workbench;

/// <summary>Every piece of the UI kit, on two pages.</summary>
static class KitScreens
{
    /// <summary>
    /// The order of the arguments is the order of the layers: the dim layer comes first, so that
    /// the panel and the buttons lie over it. The sample figures agree with each other, as a bar at
    /// 4 of 5 leaves the one level that the caption speaks of. The tag is held by its button, so it
    /// moves along when the column is laid out anew.
    /// </summary>
    [Screen("KitDialog")]
    static void Dialog(GameDriver game) =>
        Show(
            game,
            Dim(),
            TitledPanel(
                    Ribbon("Well Done!"),
                    () => { },
                    Caption("Level 12 complete", 52),
                    Row(Showcase(Picture("gold_stack3", 300)), Amount("+40", 150)),
                    Well(
                        Caption("Next chest in 1 level", 40),
                        Row(ProgressBar(500).Show(4, 5), Picture("chest_wood", 150)).Spaced(0)
                    ),
                    Paragraph("Long texts wrap, take <color=red>colour</color> and shrink until they fit.", 42)
                )
                .At(Anchor.Center, 0, 190),
            Column(
                    Button(Tone.Gold, "Get x2", null, "video")
                        .Holding(Tag(Tone.Red, "BEST", 72).At(Anchor.TopRight, -40, 0).Turned(-8)),
                    Button(Tone.Green, "Continue", null),
                    LinkButton("No thanks", null, Tone.Violet)
                )
                .Inside(Anchor.Bottom, 0, 70)
        );

    /// <summary>
    /// The sizes are worked out by hand. Eight tones in four columns of 240 make two rows 960 wide,
    /// and six skins in three columns of 260 take 780 of the panel's 980. The tones are listed one
    /// by one, so a new one has to be added here to be seen. The spacing of -6 pulls the tabs and
    /// the panel together until they overlap a little, which joins them into one piece.
    /// </summary>
    [Screen("KitParts")]
    static void Parts(GameDriver game) =>
        Show(
            game,
            Plate(Shape.TopBand, Tone.Violet)
                .DockTop(180)
                .AcrossWindow()
                .Holding(
                    IconButton(Tone.Violet, "gear", null).Inside(Anchor.Left, 30, 8),
                    Row(Pill(Label("1,250", 46), "Coin", 290), Pill(Label("8", 46), "Ticket", 220))
                        .Spaced(60)
                        .Inside(Anchor.Right, -30, 8)
                ),
            Column(
                    Grid(
                        4,
                        240,
                        110,
                        [
                            .. new[]
                            {
                                Tone.Violet,
                                Tone.Green,
                                Tone.Gold,
                                Tone.Blue,
                                Tone.Red,
                                Tone.Pink,
                                Tone.Teal,
                                Tone.Grey,
                            }.Select(tone => Button(tone, "Play", null).Owner),
                        ]
                    ),
                    Row(
                            IconButton(Tone.Gold, "ico_Cut", null, 190)
                                .Holding(Badge("3").At(Anchor.BottomRight, -14, 20)),
                            Row(Label("Level 12", 76))
                                .Sized(420, 140)
                                .Padded(new Insets(0, 0, 0, 18))
                                .On(Shape.Capsule, Tone.Violet),
                            Column(Switch(true, null), Switch(false, null))
                        )
                        .Spaced(50),
                    Column(
                            Tabs(null, "Ropes", "Pins", "Boards"),
                            Panel(
                                    Grid(
                                        3,
                                        260,
                                        290,
                                        Skin(Tone.Cream, Tone.Blue, "ico_Freeze", Button(Tone.Blue, "Use", null)),
                                        Skin(Tone.Green, Tone.Gold, "ico_Shuffle", Button(Tone.Green, "In use", null)),
                                        Skin(
                                            Tone.Cream,
                                            Tone.Pink,
                                            "ico_GiftBox",
                                            Button(Tone.Green, "400", null, "Coin")
                                        ),
                                        Skin(Tone.Cream, Tone.Teal, "crown", Button(Tone.Green, "12", null, "Ticket")),
                                        Skin(
                                            Tone.Cream,
                                            Tone.Violet,
                                            "trophy",
                                            Button(Tone.Gold, "1 / 3", null, "video")
                                        ),
                                        Skin(Tone.Cream, Tone.Grey, "lock", Button(Tone.Grey, "Level 30", null))
                                    )
                                )
                                .Wide(980)
                        )
                        .Spaced(-6)
                )
                .Spaced(60)
                .At(Anchor.Center, 0, -20),
            Plate(Shape.BottomBand, Tone.Violet).DockBottom(130).AcrossWindow()
        );

    /// <summary>
    /// One card of the skin grid. The well and the button are 160 and 80 tall, 240 together, which
    /// leaves 50 of the cell's 290 for the gaps; a taller part needs a taller cell in the grid
    /// above.
    /// </summary>
    static SceneObject Skin(Tone card, Tone well, string picture, PushButton button) =>
        Cell(card, Plate(Shape.Well, well).Sized(226, 160).Holding(Picture(picture, 140)), button.Sized(220, 80));

    /// <summary>
    /// The background goes in before the content and so lies beneath it. The two steps come after
    /// placing, so the page has been through the game's update before it is looked at; no wait is
    /// needed, as no popup has to come in.
    /// </summary>
    static void Show(GameDriver game, params ReadOnlySpan<SceneObject?> content)
    {
        Canvas.Create("Kit").Owner.With(Flat(Color.Rgb(0x25A9D6)).FillWindow()).With(content).Place();
        game.Step(2);
    }
}
