/*
 * Builds the widgets that the win popups share and stores them in the popup's fields. Celebration
 * assembles the column, and its two callbacks let each kind of popup add details under the prize
 * and offers above the continue buttons. The widgets start without amounts; OnCreate fills them in
 * once SettlePrize has chosen the reward.
 */
namespace LooseEnds.Game;

public abstract partial class WinPopup
{
    public PushButton? x2Button;
    public PushButton continueBtn = null!;
    /// <summary>
    /// Takes the place of continueBtn when nothing was paid: it leaves without a coin flight.
    /// ShowContinue keeps exactly one of the two active.
    /// </summary>
    public PushButton continueNoCoinBtn = null!;
    public Text txtCoin = null!;
    /// <summary>
    /// Null unless the popup's offers include a Doubler, hence the null-conditional call in
    /// OnCreate.
    /// </summary>
    public Text? txtCoinX2;
    public SceneObject buttonGroup = null!;
    /// <summary>
    /// A factory rather than an object, because FlyCoin creates a separate coin for each index.
    /// </summary>
    public Func<SceneObject> coinEffectPref = () => Picture("Coin", 104);
    public Transform coinEffContainer = null!;
    public Curve coinCurve = Ease.InOutSine;

    /// <summary>
    /// The whole row, kept so that OnCreate can hide it when the reward is 0.
    /// </summary>
    SceneObject coinRow = null!;

    /// <summary>An emblem over a panel with the prize and the buttons under it, all over the celebration and confetti.</summary>
    protected static T Celebration<T>(
        string emblem,
        string caption,
        Tone ribbon,
        bool withAd,
        Func<T, SceneObject?> details,
        Func<T, SceneObject?[]> offers
    )
        where T : WinPopup, new()
    {
        // The callbacks run while the popup is being built and receive the new instance, so they
        // can assign its fields, as the challenge popup does with alreadyWon and x2Button.
        var built = Overlay<T>(
            popup =>
                Column(
                        Box(Showcase(Picture(emblem, 380), Color.White.WithAlpha(0.7f)).Inside(Anchor.Top))
                            .Sized(380, 360),
                        TitledPanel(
                            Ribbon("win_title", ribbon),
                            null,
                            Caption(caption, 54),
                            popup.CoinRow(),
                            details(popup)
                        ),
                        popup.buttonGroup = Column([
                            .. offers(popup),
                            popup.continueBtn = Button(Tone.Green, "win_continue", popup.OnContinueClick),
                            popup.continueNoCoinBtn = Button(Tone.Green, "win_continue", popup.OnContinueNoCoinClick)
                                .Hidden(),
                        ])
                    )
                    .Spaced(50)
                    .AboveRectangleAd(withAd),
            CoinUIState.ShowOnly
        );
        // Replaces the field's default of true. OnCreate and OnDismiss both read it, so it must
        // not change while the popup is open, or showing and hiding would no longer match.
        built.showNativeAds = withAd;
        // CollectCoinEffect moves this box onto the pressed button, and the coins spread from
        // there as its children.
        built.coinEffContainer = Box().Named("Coins").Transform;
        return built.OnBackdrop().UnderContent(Confetti.Rain()).Holding(built.coinEffContainer.Owner);
    }

    /// <summary>A button that doubles the prize, with the doubled amount on its corner.</summary>
    protected static PushButton Doubler(string icon, Action onClick, out Text amount) =>
        Button(Tone.Gold, "win_double", onClick, icon)
            .Holding(
                Row(Picture("Coin", 52), amount = Label("", SmallestTextAboveAd, Tone.Red))
                    .Spaced(8)
                    .Padded(new Insets(18, 0, 26, 8))
                    .Tall(76)
                    .On(Shape.Capsule, Tone.Red)
                    .At(Anchor.TopRight, -30, -4)
                    .Turned(-8)
            );

    /// <summary>
    /// Besides returning the row, this assigns coinRow and txtCoin, which OnCreate uses without a
    /// null check.
    /// </summary>
    SceneObject CoinRow() =>
        coinRow = Row(
                Picture("gold_stack2", 290),
                Row(Amount("+", 130), txtCoin = Amount("", 150).UpTo(340)).Spaced(-14)
            )
            .Spaced(20)
            .Tall(270);
}
