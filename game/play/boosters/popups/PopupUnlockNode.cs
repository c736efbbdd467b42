/*
 * Sells the unlocking of one node for currency or a video. It fills in the steps that BoosterSale
 * leaves open: the price, the video, the charge and the delivery, which unlocks the slot and then
 * runs yesCallback. Closing by the button runs noCallback instead.
 */
namespace LooseEnds.Game;

/// <summary>Sells a locked node. Arguments: the action that unlocks it, and optionally one for a refusal.</summary>
public sealed class PopupUnlockNode : BoosterSale
{
    public Action? yesCallback;
    public Action? noCallback;

    /// <summary>The nodes unlocked in this level so far.</summary>
    public int usedCount;

    protected override int CoinPrice => 300;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        (yesCallback, noCallback) = (args.At<Action>(0), args.At<Action>(1));
        Init();
    }

    public void Init()
    {
        // Decides the ticket offer: with 0 or 1 nodes unlocked extra is false, from 2 on it is
        // true.
        usedCount = Booster.unlockSlotCount;
        ShowTicketOffer(extra: usedCount > 1);
        ShowCoinPrice();
    }

    public void CloseClick()
    {
        // The popup is dismissed before the refusal is reported, so the callback runs after
        // Dismiss has been called.
        Dismiss();
        noCallback?.Invoke();
    }

    protected override void ShowVideo() =>
        VeltoSDKHelper.ShowRewardAds(OnWatchedAds, "ingame", "booster", "booster", nameof(BoosterType.UnlockSlot));

    protected override void Charge(Currency currency, int price) =>
        GameManager.inventoryData.ReduceCurrency(currency, price, "ingame", "ingame", "booster", "unlock_slot");

    /// <summary>
    /// A null currency stands for a watched video and is logged as "rw_ads". The slot is unlocked
    /// first, so yesCallback finds it done.
    /// </summary>
    protected override void Deliver(Currency? paidWith)
    {
        Booster.UnLockSlot(paidWith?.LogName() ?? "rw_ads");
        yesCallback?.Invoke();
    }

    [Resource("Popups/PopupUnlockNode")]
    static PopupUnlockNode Build() =>
        WithBothBalances(
            Dialog<PopupUnlockNode>(
                "unlock_node_title",
                popup =>
                    Column(
                        Showcase(Picture("ico_UnlockSlot", 270)),
                        popup.txtContent = Paragraph("booster_UnlockSlot_des", 48),
                        popup.PriceButtons(forCoins: 1)
                    ),
                close: popup => popup.CloseClick,
                ribbon: Tone.Blue,
                below: popup => popup.TicketOffers()
            )
        );
}
