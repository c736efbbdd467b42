/*
 * Offers a one-way exchange of the whole coin balance for tickets. OnCreate pauses play, takes the
 * balance and works out the tickets through TicketsFor; OnClaim then empties the coins, grants
 * that stored number and dismisses. The callback runs from OnDismiss, so it follows a dismissal
 * whether or not the player claimed.
 */
namespace LooseEnds.Game;

/// <summary>Turns all the player's coins into tickets. Optional argument: what follows its dismissal.</summary>
public sealed class PopupTransferCoinToTicket : PopupBase
{
    const int CoinsPerTicket = 2000;
    const int MostTickets = 50;
    const float RevealDelay = 0.2f;

    public Text txtCoin = null!;
    public Text txtTicket = null!;
    public int coinValue;
    public int ticketValue;
    public SceneObject content = null!;
    public Action? callBack;

    /// <summary>
    /// The first matching case wins, and integer division drops part-tickets. Above level 1000,
    /// 30,000 coins give 6 + 15 = 21, and the cap of 50 is reached at 88,000. At lower levels only
    /// a balance above 20,000 counts: 20,001 gives 10. Otherwise the level alone decides: 2 below
    /// 100, 4 from 100 to 500, 6 above.
    /// </summary>
    public static int TicketsFor(int coins, int level) =>
        level > 1000 ? Math.Min(6 + coins / CoinsPerTicket, MostTickets)
        : coins > 20_000 ? Math.Min(coins / CoinsPerTicket, MostTickets)
        : level < 100 ? 2
        : level > 500 ? 6
        : 4;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        callBack = args.At<Action>(0);
        GamePlayController.instan?.PauseGame(true);
        coinValue = GameManager.instan.GetCoin();
        ticketValue = TicketsFor(coinValue, GameManager.instan.GetLevel() + 1);
        txtCoin.SetText("-{0}", coinValue);
        txtTicket.SetText("+{0}", ticketValue);
        // The amounts are filled in first and stay hidden for the reveal delay, so the row appears
        // complete.
        content.SetActive(false);
        Utils.DoAction(this, () => content.SetActive(true), RevealDelay);
    }

    public void OnClaim()
    {
        var inventory = GameManager.inventoryData;
        inventory.SetCurrency(Currency.Coin, 0, notice: true);
        // Grants the number stored on opening, which is the one on display; working it out here
        // would see a balance of zero.
        inventory.AddCurrency(
            Currency.Ticket,
            ticketValue,
            "currency",
            "coin",
            "home",
            "transfer_coin_to_ticket",
            "non_iap",
            notice: true
        );
        GamePlayController.instan?.Resume();
        Dismiss();
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        callBack?.Invoke();
    }

    [Resource("Popups/PopupTransferCoinToTicket")]
    static PopupTransferCoinToTicket Build() =>
        Dialog<PopupTransferCoinToTicket>(
            "transfer_title",
            popup =>
            {
                popup.content = Row(
                    Column(Picture("gold_stack3", 240), popup.txtCoin = Amount("", 70).UpTo(270)).Spaced(0),
                    Picture("arrow", 100).Tinted(Tone.Green.Base),
                    Column(Picture("ico_TicketShop_2", 240), popup.txtTicket = Amount("", 70)).Spaced(0)
                );
                return Column(Paragraph("transfer_text"), Well(popup.content).Tall(380));
            },
            ribbon: Tone.Pink,
            below: popup => Button(Tone.Green, "claim_btn", popup.OnClaim)
        );
}
