/*
 * Builds the HUD's object tree and, along the way, stores its pieces in the fields that the rest
 * of the popup writes to, shows and hides. Build creates the popup component first, because the
 * section methods fill that instance and their buttons call its handlers. Controls for the
 * different modes are built together, and those that only some modes need start hidden. The height
 * constants place the HUD and also tell the board how much room to leave.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Game;

public partial class PopupGamePlay
{
    /// <summary>The canvas units at the bottom that the board leaves to the booster bar.</summary>
    public const float BottomHeight = 285;

    /// <summary>The violet band along the top.</summary>
    public const float BandHeight = 170;

    /// <summary>The gallery has no counters under the band, only this gap above its picture.</summary>
    const float PictureGap = 36;

    /// <summary>
    /// Sets both the height of the row under the band and, through TopHeight, the board's upper
    /// margin: 170 + 250 = 420 units, against 170 + 36 = 206 in the gallery.
    /// </summary>
    const float StatusHeight = 250;
    const float TrayHeight = 150;
    const float Side = 36;
    const float CornerButton = 112;
    const int PhaseMarkers = 3;

    /// <summary>
    /// Idle beats once a second: it swells to 1.15 at 0.15 s, is back at 0.4 s and then rests. Ring
    /// swings from -14 to 14 degrees and back in 0.16 s, ending at its starting angle so that the
    /// loop has no jump. UpdateTime plays both by these names.
    /// </summary>
    internal static Rig Clock =>
        new(
            [new Bone("Clock", "clock", new Vector2(84))],
            new RigAnimation("Idle", 1, new BoneTrack("Clock", BoneChannel.Scale, (0, 1), (0.15f, 1.15f), (0.4f, 1))),
            new RigAnimation(
                "Ring",
                0.16f,
                new BoneTrack("Clock", BoneChannel.Angle, (0, -14), (0.08f, 14), (0.16f, -14))
            )
        );

    /// <summary>The canvas units at the top that the board leaves to the HUD.</summary>
    public static float TopHeight(GameMode mode) => BandHeight + (mode == GameMode.gallery ? PictureGap : StatusHeight);

    [Resource("Popups/PopupGamePlay")]
    static SceneObject Build()
    {
        // The component is of a derived type, yet the private section methods below can be called
        // on it because this code belongs to the base class.
        var hud = new PopupGamePlayMiniGame { coinState = CoinUIState.ShowCoin };
        hud.effectContainer = Box().Named("Effects").Fill().Transform;
        // Placed at 150 - 14 = 136 units, so the bar follows the tray band when its height
        // changes.
        hud.boosterBar = BoosterBar.Build().At(Anchor.Bottom, 0, TrayHeight - 14);
        // Gathered from the finished bar, so this has to follow its building. IsTeaching goes
        // through this list to find a booster that is showing its unlocking.
        hud.uIBoosters = [.. hud.boosterBar.GetAllInChildren<UIBooster>(true)];
        hud.boosterOfferController = BoosterOfferController.Build(hud);
        // Holds the controls alone. The two bands and the effects container are its siblings, so
        // hiding this group leaves them on screen.
        hud.hideGroup = Box(
                // A picture has no level plate to knock on.
                UiCheatBtn.Spot(hud.OnCheatClick),
                hud.CornerButtons(hud.GoHome).Inside(Anchor.TopLeft, Side, -22),
                Box(
                        hud.Counters().Inside(Anchor.TopLeft, Side, -44),
                        hud.Captions().Inside(Anchor.Top, 0, -22),
                        hud.OfferButtons().Inside(Anchor.TopRight, -Side, -18),
                        hud.boosterOfferController.At(Anchor.Right, -130, 2)
                    )
                    .DockTop(StatusHeight, BandHeight),
                hud.boosterBar
            )
            .Named("Controls")
            .Fill();
        return Box(
                Plate(Shape.TopBand, Tone.Violet).DockTop(BandHeight).AcrossWindow(),
                Plate(Shape.BottomBand, Tone.Violet).DockBottom(TrayHeight).AcrossWindow(),
                hud.hideGroup,
                hud.effectContainer.Owner
            )
            .Fill()
            .Having(hud);
    }

    /// <summary>
    /// The three red buttons are the ways out of challenge, gallery and special play, and start
    /// hidden like everything that belongs to one mode. Each field is assigned inside the row, so
    /// the order here is also the order on screen.
    /// </summary>
    SceneObject CornerButtons(Action goHome) =>
        Row(
                IconButton(Tone.Violet, "gear", SettingClick, CornerButton),
                homeBtn = IconButton(Tone.Violet, "home", goHome, CornerButton),
                backChallengeBtn = IconButton(Tone.Red, "back", CloseChallengeClick, CornerButton).Hidden(),
                backGalleryBtn = IconButton(Tone.Red, "back", CloseGalleryClick, CornerButton).Hidden(),
                exitSpecialBtn = IconButton(Tone.Red, "back", ExitSpecialClick, CornerButton).Hidden(),
                replayBtn = IconButton(Tone.Violet, "replay", ReplayClick, CornerButton)
            )
            .Spaced(22);

    SceneObject Counters()
    {
        // The moves come from a localized term with a VALUE parameter, which UpdateMoveCount fills
        // in. The timer has no term, as its text is written directly.
        txtMoveCount = Figure("hud_moves_left", 100).SetParameter("VALUE", 0);
        txtTime = Figure("", 60);
        timeIcon = Picture("clock", 84).At(Anchor.Top);
        // Starts hidden while timeIcon shows. UpdateTime depends on that, since it starts the
        // animation only when it finds the still icon active.
        animatedClock = SceneObject.Ui("Clock").At(Anchor.Top).Hidden().Add(new SkeletonGraphic(Clock));
        addMoveEff = Picture("glow", 420).Tinted(Tone.Blue.Light).Hidden();
        moveObj = Card(txtMoveCount, Tag(Tone.Blue, "hud_moves", 58).At(Anchor.Top));
        timeObj = Card(txtTime, timeIcon, animatedClock).Hidden();
        freezeFill = Plate(Shape.Bar, Tone.Blue).Sized(200, 26).At(Anchor.Bottom, 0, -20);
        // Both cards fill this same 216 by 170 box, so the hidden time card lies exactly over the
        // move card.
        return Box(addMoveEff, moveObj, timeObj, freezeFill).Named("Counters").Sized(216, 170);

        static Text Figure(string term, float size) =>
            Caption(term, size).Colored(Tone.Violet.Lip).Sized(184, 112).At(Anchor.Center, 0, -4);

        static SceneObject Card(params ReadOnlySpan<SceneObject?> parts) =>
            Plate(Shape.Card, Tone.Cream).Fill().Holding(parts);
    }

    SceneObject Captions()
    {
        txtLevel = Title("hud_level");
        txtSpecial = Title("hud_special_level").Hidden();
        challengeObj = Picture("challenge", 120).At(Anchor.Left, 4, 8).Turned(12).Hidden();
        // The level title, the special title and the phase markers share one plate, and a tap
        // anywhere on it counts as a knock for the cheat button.
        levelPlate = Tappable(
            Plate(Shape.Capsule, Tone.Violet).Sized(430, 116).Holding(txtLevel, txtSpecial, challengeObj, PhaseRow()),
            OnCheatClick
        );
        // The chest has no tap action of its own here; it carries a ShortCut component that names
        // its popup instead.
        shortcuts = Row(
                challengeBtn = ChallengeWidgetUI.On(Shortcut("challenge", OnChallengeClick)),
                Shortcut("chest_gold", null)
                    .Named("PopupChestProgress")
                    .Having(new ShortCut { shortCut = ShortCutType.PopupChestProgress }),
                Shortcut("skins", OpenCollectClick).Holding(UINotifyCollection.Build(side: 40)),
                Shortcut("shop", OpenShopClick)
            )
            .Spaced(22);
        return Column(levelPlate, shortcuts).Spaced(8);

        static Text Title(string term) => Label(term, 64).SetParameter("LEVEL", 1).Fill(new Insets(52, 6, 52, 18));

        static SceneObject Shortcut(string picture, Action? onClick) =>
            Tappable(Box(Picture(picture, 96)).Sized(96), onClick);
    }

    /// <summary>
    /// Two sets of three markers lie on the same spots, dark ones and gold ones, so a phase is lit
    /// by showing the gold marker over its dark twin. Both arrays are indexed from 0, while phases
    /// count from 1.
    /// </summary>
    SceneObject PhaseRow()
    {
        mocObjs = [.. Markers(Tone.Night)];
        highlightObjs = [.. Markers(Tone.Gold)];
        mocContainer = Box([.. mocObjs.Concat(highlightObjs).Select(marker => marker.Owner)])
            .Named("Phases")
            .At(Anchor.Top)
            .Hidden()
            .Transform;
        return mocContainer.Owner;

        // Centres the row on its middle marker: indexes 0, 1 and 2 land at -44, 0 and 44.
        static IEnumerable<Transform> Markers(Tone tone) =>
            Enumerable
                .Range(0, PhaseMarkers)
                .Select(phase => Plate(Shape.Badge, tone).Sized(32).At(Anchor.Center, (phase - 1) * 44).Transform);
    }

    /// <summary>
    /// Each offer fills the same 190 by 204 box, so two shown together would cover each other.
    /// </summary>
    SceneObject OfferButtons() =>
        offerButtons = Box(
                noAdsBtn = Offer("no_ads", "hud_no_ads", OnNoAdsClick),
                // The bundles of a player without advertisements go through the same choice as the no-ads offers.
                starterBtn = Offer("ico_GiftBox", "hud_offer", OnNoAdsClick),
                knotBusterBtn = Offer("scissors", "hud_offer", OnKnotBusterClick),
                masterDealBtn = Offer("crown", "hud_offer", OnMasterDealClick)
            )
            .Named("Offers")
            .Sized(190, 204)
            .Having(new UiGroup());

    /// <summary>
    /// The rays turn and the picture sways, while the gold capsule between them stays still. The
    /// tap covers the whole box, tag included.
    /// </summary>
    static SceneObject Offer(string picture, string term, Action onClick) =>
        Tappable(
                Box(
                    Picture("rays", 270)
                        .At(Anchor.Center, 0, 20)
                        .Tinted(Color.White.WithAlpha(0.5f))
                        .Having(new Idle { Spin = -14 }),
                    Plate(Shape.Capsule, Tone.Gold).Sized(160).At(Anchor.Center, 0, 20),
                    Picture(picture, 124).At(Anchor.Center, 0, 28).Having(new Idle { Sway = 5, Period = 2.4f }),
                    // A long translation widens the tag past the button rather than shrinking its word.
                    Tag(Tone.Red, term, 64).Inside(Anchor.Bottom)
                ),
                onClick
            )
            .Fill();
}
