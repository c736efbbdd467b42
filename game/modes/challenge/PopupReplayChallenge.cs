/*
 * Pauses the running level and offers to restart it. OnCreate fixes the price; ReplayWithCoin and
 * ReplayWithAd both end in ReplayChallenge, one after paying and the other as the video's
 * callback. CloseClick leaves the level as it was and resumes it.
 */
namespace LooseEnds.Game;

/// <summary>Offers to start the running challenge level again, for coins or a video.</summary>
public sealed class PopupReplayChallenge : PopupBase
{
    const int DefaultPrice = 50;

    public int replayPrice;
    public Text txtPrice = null!;
    public CurrencyData cost = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        GamePlayController.instan?.PauseGame(true);
        // The remote price is read once and used for both the label and the cost, so the player
        // pays what is shown even if the setting changes meanwhile.
        replayPrice = VeltoSDKHelper.GetRemoteInt("replay_challenge_price", DefaultPrice);
        txtPrice.SetText("{0}", replayPrice);
        cost = new CurrencyData(Currency.Coin, replayPrice);
    }

    public void ReplayWithCoin()
    {
        // If the payment cannot be made, nothing is deducted and the popup stays open.
        if (!Checkout.CanPay(Currency.Coin, cost.amount))
            return;
        GameManager.inventoryData.ReduceCurrency(cost, "", "", "replay", "");
        ReplayChallenge();
    }

    public void ReplayWithAd() => VeltoSDKHelper.ShowRewardAds(ReplayChallenge, "replay_challenge", "ingame", "", "");

    public void ReplayChallenge()
    {
        Dismiss();
        // The popup is closed in any case, but with no level running there is nothing to restart.
        if (GamePlayController.instan is not { } play)
            return;
        play.isGameOver = true;
        play.PlayChallenge(play.level + 1);
    }

    public void CloseClick()
    {
        GamePlayController.instan?.Resume();
        Dismiss();
    }

    [Resource("Popups/PopupReplayChallenge")]
    static PopupReplayChallenge Build() =>
        Dialog<PopupReplayChallenge>(
            "challenge_replay_title",
            popup =>
            {
                // The default price only fills the button while it is built; OnCreate writes the
                // real one through txtPrice.
                var forCoins = PriceButton(Currency.Coin, DefaultPrice, popup.ReplayWithCoin);
                popup.txtPrice = forCoins.Label!;
                return Column(
                    Picture("challenge", 300),
                    Paragraph("challenge_replay_text", 50),
                    forCoins,
                    VideoButton("select_replay", popup.ReplayWithAd)
                );
            },
            close: popup => popup.CloseClick,
            coins: CoinUIState.ShowCoin,
            ribbon: Tone.Blue
        );
}
