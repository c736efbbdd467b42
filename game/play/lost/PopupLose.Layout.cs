/*
 * Builds the lost-level popup in two registered layouts, with and without room for a rectangle
 * advertisement. Build creates every button and stores it in a field; OnCreate then uses those
 * fields to decide which of them show.
 */
namespace LooseEnds.Game;

public sealed partial class PopupLose
{
    public PushButton backBtn = null!;
    public PushButton retryBtn = null!;
    public PushButton homeBtn = null!;
    /// <summary>
    /// The icon inside retryBtn, shown only in a challenge, where a replay costs a video.
    /// </summary>
    public Image adsIcon = null!;
    public PushButton buyByCoinBtn = null!;
    public PushButton buyByAdBtn = null!;
    public Text txtCoinPrice = null!;
    public Text txtOfferContinue = null!;

    PushButton skipBtn = null!;

    [Resource("Popups/PopupLose")]
    static PopupLose WithAd() => Build(withAd: true).OnBackdrop();

    [Resource("Popups/PopupLose_NonNative")]
    static PopupLose WithoutAd() => Build(withAd: false);

    static PopupLose Build(bool withAd) =>
        Overlay<PopupLose>(
            popup =>
            {
                // Kept on the popup so that OnCreate and OnDismiss show and hide the advertisement
                // only in the layout that has room for it.
                popup.showNativeAds = withAd;
                // Retry and home share one role and never show together. Skip belongs to classic
                // and back to a challenge, so at most two of the four lower buttons are visible.
                var layout = Column(
                    TitledPanel(
                        Ribbon("lose_title", Tone.Blue),
                        null,
                        Picture("broken_heart", 380).Having(new Idle { Sway = 3, Period = 3 }),
                        Well(
                            popup.txtOfferContinue = Paragraph("", SmallestTextAboveAd).Wide(ContentWidth - 48),
                            Row(
                                popup.buyByAdBtn = VideoButton("continue_free", popup.OnContinueClick).Sized(340, 132),
                                popup.buyByCoinBtn = PriceButton(Currency.Coin, 0, popup.OnContinueByCoinClick)
                                    .Sized(340, 132)
                            )
                        )
                    ),
                    Space(),
                    popup.retryBtn = Button(Tone.Green, "lose_retry", popup.OnReplayClick, "video"),
                    popup.homeBtn = Button(Tone.Green, "lose_home", popup.HomeClick, "home"),
                    popup.skipBtn = VideoButton("lose_skip", popup.OnSkipClick),
                    popup.backBtn = Button(Tone.Red, "lose_back", popup.OnBackClick)
                );
                (popup.adsIcon, popup.txtCoinPrice) = (popup.retryBtn.Icon!, popup.buyByCoinBtn.Label!);
                return layout.AboveRectangleAd(withAd);
            },
            CoinUIState.ShowCoin
        );
}
