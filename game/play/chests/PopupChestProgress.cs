/*
 * Fills the two progress bars and, on continue, hands out the waiting prizes. OnCreate sets the
 * bars through ShowProgress, in a level one step back so that the last win can be counted in.
 * OnContuneClick lets the chest fly to the middle, then opens the prize popup and dismisses this
 * one. With two prizes due, the skin follows from the ticket popup's closing action.
 */
namespace LooseEnds.Game;

/// <summary>Shows how near the two progress chests are, and hands out what is due. Argument: an optional action for afterwards.</summary>
public sealed partial class PopupChestProgress : PopupBase
{
    const float CountDelay = 0.7f;
    const float CountTime = 0.25f;
    const float GiftJump = 160;

    public Action? onDismiss;
    public float timeEffect = 0.5f;
    public bool inGame;

    /// <summary>
    /// Set once and not cleared, as the popup goes when the flight is over. It blocks further
    /// clicks and the delayed count.
    /// </summary>
    bool isHandingOut;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        onDismiss = args.At<Action>(0);
        inGame = GamePlayController.instan != null;
        giftIconEffect.SetActive(false);
        ShowProgress(ticketChestProgress, ProgressChestManager.TicketMilestones, ProgressChestManager.GetTicketMoc);
        ShowProgress(skinChestProgress, ProgressChestManager.SkinMilestones, ProgressChestManager.GetSkinMoc);
        continueBtn.SetActive(inGame);
        closeBtn.SetActive(!inGame);
    }

    public void OnContuneClick()
    {
        if (isHandingOut)
            return;
        // The skin prize and the closing action are read now, because the lambda below runs after
        // this popup has been dismissed.
        var (tickets, skin, done) = (ProgressChestManager.ticketChest, ProgressChestManager.skinChest, onDismiss);
        if (tickets != null)
            HandOut(ticketChestProgress, tickets, skin == null ? done : () => ShowPrize(skin, done));
        else if (skin != null)
            HandOut(skinChestProgress, skin, done);
        else
        {
            done?.Invoke();
            Dismiss();
        }
    }

    public void GiftEffect(SceneObject from)
    {
        var gift = giftIconEffect.Transform;
        from.SetActive(false);
        giftIconEffect.Sprite = from.Get<Image>()!.Sprite;
        giftIconEffect.SetActive(true);
        gift.Position = from.Transform.Position;
        // Growth ends before the landing: with timeEffect 0.5 it takes 0.4 seconds and the jump
        // 0.5.
        gift.TweenScale(2, 0.8f * timeEffect).InRealTime();
        gift.TweenJump(gift.Parent!.Position, GiftJump, 1, timeEffect)
            .InRealTime()
            .OnComplete(() => giftIconEffect.SetActive(false));
    }

    static void ShowPrize(RewardData prize, Action? afterwards) =>
        GUIManager.instan.CreatePopup<PopupChestPrize>(prize, afterwards);

    void HandOut(UIProgressBar bar, RewardData prize, Action? afterwards)
    {
        isHandingOut = true;
        bar.normalObj!.SetActive(false);
        GiftEffect(bar.fullObj!);
        Tween.After(
            timeEffect,
            () =>
            {
                ShowPrize(prize, afterwards);
                Dismiss();
            },
            this
        );
    }

    /// <summary>In a level the bar counts the last win in; at home a chest just reached gives way to the next.</summary>
    void ShowProgress(UIProgressBar bar, List<int> milestones, Func<int, int> indexAt)
    {
        // With milestones 5 and 12 and GetLevel() at 4, next is 5. In a level the bar starts at 4
        // of 5 and counts up to 5; at home the search begins at 6, finds 12 and shows 0 of 7.
        int next = GameManager.instan.GetLevel() + 1;
        int index = indexAt(inGame ? next : next + 1);
        bar.SetActive(index >= 0);
        // Past the last milestone there is no index, and the bar stays hidden.
        if (index < 0)
            return;
        int start = index > 0 ? milestones[index - 1] : 0;
        bar.SetData(next - start - (inGame ? 1 : 0), milestones[index] - start);
        if (inGame)
            Tween.After(
                CountDelay,
                () =>
                {
                    // Continue can be clicked before the delay is over; the bar whose chest has
                    // flown off is then left alone.
                    if (!isHandingOut)
                        bar.UpdateValue(next - start, CountTime);
                },
                this
            );
    }
}
