/*
 * Shows a reward as a card and lets the player claim it. SetData derives the state from the day,
 * the saved claims and the pass, then sets the overlays, the tone and up to two prizes. ClaimClick
 * relies on the flags that SetData left, hands the claim to DailyRewardManager and calls SetData
 * again to redraw. The manager's LoadData has to come first, or the claims and rewards are empty.
 */
namespace LooseEnds.Game;

/// <summary>One day's reward on one track of the calendar; a tap claims it.</summary>
public sealed class DailyRewardItem : Component
{
    public const float Width = 310;
    public const float Height = 134;

    public Image icon = null!;
    public Text txtValue = null!;

    /// <summary>The second currency of a reward that has two.</summary>
    public Text txtValue2 = null!;
    public SceneObject lockObj = null!;
    public SceneObject collectedObj = null!;
    public SceneObject notPassObj = null!;
    public bool claimed;
    public bool isBattlePass;
    public int day;
    public int currDay;
    public bool canClaim;
    /// <summary>
    /// Set for want of the pass, whatever the day; the free track is not locked by it.
    /// </summary>
    public bool isLock;

    Image icon2 = null!;
    Surface card = null!;

    public static DailyRewardItem Build(bool isBattlePass)
    {
        var cell = new DailyRewardItem
        {
            isBattlePass = isBattlePass,
            card = Plate(Shape.Card, Tone.Cream).Sized(Width, Height),
            icon = Picture((Sprite?)null, 76),
            icon2 = Picture((Sprite?)null, 76),
            txtValue = Label("", 46, Tone.Cream),
            txtValue2 = Label("", 46, Tone.Cream),
            notPassObj = Plate(Shape.Plain, Tone.Cream).Tinted(Tone.Cream.Base.WithAlpha(0.45f)).Fill(4),
            lockObj = Picture("lock", 56).At(Anchor.TopRight, -12, -14),
            collectedObj = Box(
                    Plate(Shape.Plain, Tone.Cream).Tinted(Tone.Night.Outline.WithAlpha(0.4f)).Fill(),
                    Plate(Shape.Badge, Tone.Green).Sized(68).At(Anchor.Right, -26, 20).Holding(Picture("check", 44))
                )
                .Fill(),
        };
        var prize = Row(cell.icon, cell.txtValue, cell.icon2, cell.txtValue2).Spaced(2).At(Anchor.Center, 0, 6);
        return Tappable(cell.card.Holding(prize, cell.notPassObj, cell.lockObj, cell.collectedObj), cell.ClaimClick)
            .Owner.Add(cell);
    }

    public void SetData(int day, int currDay)
    {
        (this.day, this.currDay) = (day, currDay);
        // These flags are a snapshot. After a change to the claims, the pass or the day, SetData
        // must run again for the card and its tap to follow.
        claimed = DailyRewardManager.CheckDayClaimed(day, isBattlePass);
        isLock = isBattlePass && !GameManager.isBattlePass;
        // With currDay 3, an unclaimed free reward of day 2 can still be claimed, while that of
        // day 4 cannot. On the pass track, day 2 also needs the pass.
        canClaim = currDay >= day && !claimed && !isLock;
        collectedObj.SetActive(claimed);
        lockObj.SetActive(isLock);
        notPassObj.SetActive(currDay < day || isLock);
        // The tone must be chosen before the prizes are shown, since ShowPrize takes the outline
        // of the amounts from it.
        card.Tone =
            canClaim ? Tone.Green
            : isBattlePass ? Tone.Gold
            : Tone.Cream;

        // A day without a designed reward gives an empty list, and both prize slots are then
        // hidden.
        var prizes = DailyRewardManager.RewardOf(day, isBattlePass)?.currencies ?? [];
        // The icon's parent is the row of prizes, so the whole row shrinks to 0.82 when two
        // currencies have to fit on the card.
        icon.Transform.Parent!.SetScale(prizes.Count > 1 ? 0.82f : 1);
        ShowPrize(prizes.ElementAtOrDefault(0), icon, txtValue);
        ShowPrize(prizes.ElementAtOrDefault(1), icon2, txtValue2);
    }

    /// <summary>
    /// A reached, unclaimed day that lacks just the pass opens the pass popup. A tap on a claimed
    /// or future day does nothing.
    /// </summary>
    public void ClaimClick()
    {
        if (canClaim)
        {
            DailyRewardManager.ClaimReward(day, isBattlePass);
            SetData(day, currDay);
        }
        else if (currDay >= day && !claimed && isLock)
            GUIManager.instan.CreatePopup("PopupDailyPass");
    }

    void ShowPrize(CurrencyData? prize, Image picture, Text amount)
    {
        picture.SetActive(prize != null);
        amount.SetActive(prize != null);
        if (prize == null)
            return;
        picture.Sprite = GUIManager.instan.GetSprite($"{prize.currency}");
        amount.Styled(amount.Style with { Outline = card.Tone.Outline }).SetText("{0}", prize.amount);
    }
}
