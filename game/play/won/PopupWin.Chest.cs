/*
 * Shows how far the win has moved the level chest and opens it when full. SettlePrize calls
 * AdvanceChest before it pays, because OpenChest sets the coin prize to zero. With a full chest
 * the buttons are hidden, and the way on is the dismissal of the chest popup, which calls OnNext.
 */
namespace LooseEnds.Game;

public sealed partial class PopupWin
{
    const float ChestBarStep = 0.1f;
    const float ChestBarDelay = 0.5f;
    const float ChestBarTime = 0.25f;
    const float ChestPopupDelay = 0.75f;

    /// <summary>Whether the layout shows the level chest.</summary>
    public bool hasProgress = true;

    /// <summary>The level chest's prize, when this win has filled it.</summary>
    public RewardData? chestReward;

    void AdvanceChest()
    {
        progressGroup.SetActive(hasProgress && GameManager.instan.GetLevel() >= 1);
        if (!progressGroup.ActiveSelf)
            return;

        int length = GameManager.progressRate();
        // A count of 0 stands for a chest that has just filled: with a length of 5, 0 reads as 5/5
        // and 2 as 2/5.
        int position = GameManager.GetProgress() is > 0 and var passed ? passed : length;
        float share = (float)position / length;
        // Starts a tenth short of the new share, so the bar is seen to grow after its delay.
        chestProgressFill.FillAmount = share - ChestBarStep;
        chestProgressFill.TweenFill(share, ChestBarTime).Delayed(ChestBarDelay).InRealTime();
        txtProgressValue.Value = FormattableString.Invariant($"{position}/{length}");
        txtChestHint.SetTerm(
            (length - position) switch
            {
                0 => "win_chest_full",
                1 => "win_chest_next_one",
                _ => "win_chest_next",
            },
            ("VALUE", length - position)
        );
        if (position == length)
            OpenChest();
    }

    /// <summary>A full chest replaces the coins. Its prize is granted here, before its popup shows it.</summary>
    void OpenChest()
    {
        buttonGroup.SetActive(false);
        coinReward = 0;
        chestReward = GameManager.GetProgressRewardData();
        Inventory.AddReward(chestReward, "win", "level_chest", "", "", "non_iap", notice: false);
        Tween.After(
            ChestPopupDelay,
            () =>
            {
                string layout = showNativeAds ? "PopupOpenLevelChest" : "PopupOpenLevelChest_NonNative";
                GUIManager.instan.CreatePopup(layout, chest, chestReward)?.forceCallbackOnDismiss = OnNext;
            },
            this
        );
    }
}
