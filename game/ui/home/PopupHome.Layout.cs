/*
 * Lays out the home page: a scrolling island with the level path, columns of shortcuts at both
 * sides, the Play button and the header. Build stores the parts that change later in fields of the
 * page, and Island does the same for the container of the level items. Children are listed from
 * back to front, so the sea and island come first and the header band covers whatever scrolls
 * beneath it.
 */
namespace LooseEnds.Game;

public sealed partial class PopupHome
{
    /// <summary>
    /// The side columns start 56 below the header, 232 from the top of the page.
    /// </summary>
    const float HeaderHeight = 176;
    /// <summary>
    /// Both are measured for the plate behind the Play button. Its centre goes at 306 - 232 / 2 =
    /// 190, so it spans 74 to 306 above the bottom edge, and the VIP line starts 40 above that.
    /// </summary>
    const float PlayPlateHeight = 232,
        PlayPlateTop = 306;

    /// <summary>Narrow enough to keep off the path, whose badges swing 75 units either side of the middle.</summary>
    const float VipLineWidth = 330;

    /// <summary>From the side to a column of tiles, whose caption plates are wider than the tiles by 37 each side.</summary>
    const float TileMargin = 42;
    const float IslandTile = 1000;
    /// <summary>
    /// Three tiles make land 3000 units high. The flag's height grows with the number of levels
    /// shown and their spacing, so raising either may call for another tile.
    /// </summary>
    const int IslandTiles = 3;

    /// <summary>How far up the island the first level lies, clear of the Play button.</summary>
    const float PathStart = 500;

    /// <summary>
    /// The race and streak checks run while the page is being built, and a null entry means no
    /// button, so an event's state at that moment decides whether its shortcut is there. The two ad
    /// offers share one inner column, so that noadsBtn stands for both. The gear and the currency
    /// bar must come after the header band, or it would cover them and, as it blocks input, take
    /// their taps.
    /// </summary>
    [Resource("Popups/PopupHome")]
    static PopupHome Build() =>
        Popup<PopupHome>(page =>
                Box(
                        SceneObject.Ui("Sea").FillWindow().Add(new Image { Sprite = Sprite.Named("home_sea") }),
                        Island(page),
                        Column(
                                ShortcutButton(ShortCutType.PopupDailyReward, Tone.Blue, "calendar", "home_daily"),
                                ShortcutButton(ShortCutType.PopupSkin, Tone.Violet, "skins", "home_skins"),
                                Offer(ShortCutType.PopupOfferVip7, "vip", "home_vip_offer"),
                                UIEventButton.Build()
                            )
                            .Spaced(64)
                            .Inside(Anchor.TopLeft, TileMargin, -HeaderHeight - 56),
                        Column(
                                page.noadsBtn = Column(
                                        Offer(ShortCutType.PopupNoAds, "no_ads", "home_no_ads"),
                                        Offer(ShortCutType.PopupNoAds24h, "clock", "home_no_ads_day")
                                    )
                                    .Spaced(64),
                                page.starterBtn = Offer(ShortCutType.PopupStarterPack, "offer_rocket", "home_starter"),
                                page.specialBtn = Offer(ShortCutType.PopupSpecialPack, "offer_gem", "home_special"),
                                page.proBtn = Offer(ShortCutType.PopupProBundle, "trophy", "home_pro"),
                                ShortcutButton(ShortCutType.PopupChestProgress, Tone.Teal, "chest_wood", "home_chests"),
                                RaceEvent.CheckEvent()
                                    ? ShortcutButton(ShortCutType.PopupRace, Tone.Green, "flag", "race_button")
                                    : null,
                                WinningStrikerManager.CheckEvent()
                                    ? ShortcutButton(
                                        ShortCutType.PopupWinningStrike,
                                        Tone.Pink,
                                        "flame",
                                        "streak_button"
                                    )
                                    : null
                            )
                            .Spaced(64)
                            .Inside(Anchor.TopRight, -TileMargin, -HeaderHeight - 56),
                        Plate(Shape.Button, Tone.Cream)
                            .Sized(660, PlayPlateHeight)
                            .At(Anchor.Bottom, 0, PlayPlateTop - PlayPlateHeight / 2)
                            .Holding(
                                Button(Tone.Green, "home_play", page.OnPlayClick)
                                    .Sized(620, 196)
                                    .At(Anchor.Center, 0, 8)
                            )
                            .Having(new Idle { Pulse = 0.015f }),
                        Plate(Shape.TopBand, Tone.Violet).DockTop(HeaderHeight).AcrossWindow().Blocking(),
                        ShortcutButton(ShortCutType.PopupSetting, Tone.Violet, "gear")
                            .Sized(116)
                            .Inside(Anchor.TopLeft, 32, -20),
                        page.customResourceBar = CurrencyBar(),
                        page.txtNoti = VipLine()
                    )
                    .Fill()
                    .Having(page.graphics = new UiGroup())
            )
            .Kept();

    /// <summary>
    /// Gives paid offers a gold tile and a moving icon, to set them apart from plain shortcuts. The
    /// motion is on the icon alone, so the tile and its caption keep still. The icon name must not
    /// be left out, as the code relies on the button having an icon.
    /// </summary>
    static SceneObject Offer(ShortCutType kind, string icon, string term)
    {
        var button = ShortcutButton(kind, Tone.Gold, icon, term);
        button.Icon!.Having(new Idle { Sway = 5, Pulse = 0.04f });
        return button;
    }

    // One object, so that the plate comes and goes with its text. It stands in the corner beside the path, under the
    // left column and above the Play button, where no level of the map can scroll beneath it; the crown sits on its
    // top edge, clear of the two lines.
    static Text VipLine() =>
        Plate(Shape.Card, Tone.Night)
            .Sized(VipLineWidth, 136)
            .Inside(Anchor.BottomLeft, 24, PlayPlateTop + 40)
            .Holding(Picture("vip", 104).At(Anchor.Top, 0, 40))
            .Owner.Add(new Text { Style = new(40, Tone.Gold.Light, Tone.Night.Outline) });

    /// <summary>
    /// Stacks the land from back to front: shore tiles, then the level path, then the sights.
    /// Sights are listed as sprite, offset from the middle, height above the land's foot, and size.
    /// The flag hangs on the land and not on the path, so its height has to include PathStart; it
    /// ends up 70 beyond the distance that the levels take.
    /// </summary>
    static ScrollView Island(PopupHome page)
    {
        (string Sprite, float X, float Y, float Side)[] sights =
        [
            ("home_palm", -280, 640, 270),
            ("home_bush", 290, 520, 150),
            ("home_pond", 265, 800, 210),
            ("home_rocks", -270, 930, 120),
            ("home_palm", 270, 1120, 230),
            ("home_bush", -265, 1180, 140),
            ("home_boat", 480, 930, 140),
            ("home_palm", -255, 1480, 240),
            ("home_bush", 255, 1460, 130),
            ("home_rocks", 275, 1720, 130),
            ("home_pond", -270, 1850, 200),
            ("home_palm", 275, 2050, 260),
            ("home_bush", -260, 2180, 150),
            ("home_boat", -485, 1700, 130),
            ("home_palm", -270, 2520, 240),
            ("home_bush", 270, 2480, 140),
            ("flag", 40, PathStart + LevelsShown * UILevelItem.Spacing + 70, 230),
        ];
        var land = Box().Named("Island").Sized(1080, IslandTile * IslandTiles);
        // Each tile is 2 units taller than its step and starts 1 lower, so neighbours overlap and
        // no seam shows: the first spans -1 to 1001, the second 999 to 2001.
        for (int tile = 0; tile < IslandTiles; tile++)
            land.Holding(
                SceneObject
                    .Ui("Shore")
                    .Sized(1080, IslandTile + 2)
                    .Inside(Anchor.Bottom, 0, tile * IslandTile - 1)
                    .Add(new Image { Sprite = Sprite.Named("home_island") })
            );

        // Has no size of its own, so it serves as the origin of the level items: their places
        // count from a point in the middle of the land, PathStart above its foot.
        var path = Box().Named("Path").Sized(0).At(Anchor.Bottom, 0, PathStart).Pooling(() => UILevelItem.Build());
        page.listLevelContainer = path.Transform;
        land.Holding(path);
        // Palms and boats sway, while the other sights get a sway of 0. The phase comes from the
        // height, so sights at different heights move out of step: 640 gives about 0.91 and 1120
        // gives 1.6.
        foreach (var (sprite, x, y, side) in sights)
            land.Holding(
                Picture(sprite, side)
                    .At(Anchor.Bottom, x, y)
                    .Having(
                        new Idle
                        {
                            Sway = sprite is "home_palm" or "home_boat" ? 2.5f : 0,
                            Period = 4,
                            Phase = y / 700,
                        }
                    )
            );

        var view = Scroller(land).Fill();
        // Stops the scroll at the ends of the land, with no overshoot into the open sea.
        view.Movement = MovementType.Clamped;
        // Rests the foot of the land on the bottom of the view, so the map starts at its lowest
        // level and scrolls up from there.
        land.Inside(Anchor.Bottom);
        return view;
    }
}
