/*
 * Shows how many free tickets are left and gives one out through a rewarded video. The count lives
 * in TicketDailyReward, so several shelves can share one allowance. ClickClaim hands Claim to the
 * video call as its callback, and Claim adds the ticket, lowers the count and redraws.
 * FollowAllowance runs while the shelf is enabled and redraws it when the count changes elsewhere
 * or the allowance is refilled.
 */
namespace LooseEnds.Game;

/// <summary>The shop's shelf that gives a ticket for a video while the day's allowance lasts.</summary>
public sealed class UITicketDailyReward : Component
{
    const float FirstLookDelay = 0.1f;
    const float SpentAlpha = 0.6f;

    public Text remainTxt = null!;
    public PushButton freeBtn = null!;
    public SceneObject notiObj = null!;

    readonly UiGroup _canvasGroup = new();

    public static UITicketDailyReward Build(float width)
    {
        var shelf = new UITicketDailyReward
        {
            // Beside the button of a mini shop, a long translation takes two lines.
            remainTxt = Paragraph("free_tickets_left", SmallestTextSize)
                .SetParameter("VALUE", TicketDailyReward.GetRemain())
                .Aligned(TextAlign.Left)
                .Wide(width - 470),
            notiObj = Badge("!", side: 56).At(Anchor.TopRight, -8, -6),
        };
        // The button is made after the shelf because it needs the shelf's own ClickClaim, badge
        // and group.
        shelf.freeBtn = VideoButton("continue_free", shelf.ClickClaim)
            .Sized(260, 116)
            .Holding(shelf.notiObj)
            .Having(shelf._canvasGroup);
        var words = Column(Caption("free_tickets_title", 44).UpTo(width - 470), shelf.remainTxt)
            .Spaced(2)
            .Aligned(Anchor.Left)
            .Flexible();
        return Row(Picture("Ticket", 120), words, shelf.freeBtn)
            .Named("FreeTickets")
            .Spaced(14)
            .Padded(new Insets(24, 18, 28, 30))
            .Wide(width)
            .On(Shape.Card, Tone.Cream)
            .Add(shelf);
    }

    public void SetRemainTxt(int num)
    {
        remainTxt.SetParameter("VALUE", num);
        notiObj.SetActive(num > 0);
        // CheckDisable reads the allowance itself and not num, so callers must pass the current
        // remainder to keep text and button in agreement.
        CheckDisable();
    }

    public void CheckDisable()
    {
        freeBtn.Interactable = TicketDailyReward.GetRemain() > 0;
        _canvasGroup.Alpha = freeBtn.Interactable ? 1 : SpentAlpha;
    }

    public void ClickClaim() => VeltoSDKHelper.ShowRewardAds(Claim, "ingame", "shop_iap", "currency", "ticket");

    public void Claim()
    {
        // Another shelf may have used the last ticket since the click; without this check the
        // count would fall to -1.
        if (TicketDailyReward.GetRemain() <= 0)
            return;
        GameManager.inventoryData.AddCurrency(
            Currency.Ticket,
            1,
            "",
            "",
            "popup_daily_reward",
            "daily_reward",
            "non_iap",
            notice: true
        );
        TicketDailyReward.Claim();
        // Read after TicketDailyReward.Claim has lowered the count, so a remainder of 2 now shows
        // as 1.
        SetRemainTxt(TicketDailyReward.GetRemain());
    }

    protected override void OnEnable()
    {
        CheckDisable();
        StartRoutine(FollowAllowance());
    }

    /// <summary>
    /// Without this, each new enabling would add one more endless loop.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    IEnumerator<Wait> FollowAllowance()
    {
        yield return Wait.Seconds(FirstLookDelay);
        while (true)
        {
            // Each pass keeps the number it shows, and the wait ends once the allowance differs
            // from it, say 1 against a shown 2. CheckReset also refills and saves, so polling it
            // here is what brings the new day's tickets to an open shelf.
            int shown = TicketDailyReward.GetRemain();
            SetRemainTxt(shown);
            // The mini-shop can lie over the shop, and its shelf may claim or refill first.
            yield return Wait.Until(() => TicketDailyReward.CheckReset() || TicketDailyReward.GetRemain() != shown);
        }
    }
}
