/*
 * Pays for a won level, offers to double the coins and decides what comes next. SettlePrize works
 * out the prize, lets a full chest replace it and pays once; the video and ticket buttons can then
 * pay a second time. Leaving goes through NextPlay to ChooseNext, which starts a level or opens a
 * popup. Later notices go through OpenInTurn.
 */
namespace LooseEnds.Game;

/// <summary>A classic level's prize: coins or, when it has just filled, the level chest.</summary>
public sealed partial class PopupWin : WinPopup
{
    const int LevelsBeforeRating = 7;
    const float NoticeDelay = 1;

    /// <summary>The real time of the last classic win.</summary>
    public static float timeStartWin;

    protected override string LogName => "win";
    protected override (float Spread, float Flight, float Linger) Pace => (0.35f, 0.55f, 0);

    public override void OnDismiss()
    {
        base.OnDismiss();
        // Asked at exactly level 7, not from there on. The delay is given no owner, as this popup
        // is closing.
        if (GameManager.instan.GetLevel() == LevelsBeforeRating)
            Tween.After(NoticeDelay, () => OpenInTurn(GUIManager.instan, "PopupRate"));
    }

    public void OnX2Click()
    {
        // Nothing is paid here; the coins come from the callback, OnWatchAdsX2.
        if (!clicked)
            VeltoSDKHelper.ShowRewardAds(OnWatchAdsX2, "win", "winx2", "currency", "coin");
    }

    public void OnWatchAdsX2()
    {
        if (!Choose(more: true))
            return;
        // SettlePrize has already paid the prize once, so paying it again makes the double: 40
        // becomes 80.
        PayCoins("rw_ads", "rw_ads", "win_x2", "popup_win");
        LogCoins("winx2", "video_reward");
        CollectCoinEffect(x2Button!.Transform, coinReward);
    }

    public void OnX2TicketClick()
    {
        if (clicked || !Checkout.CanPay(Currency.Ticket, 1))
            return;
        // Reached only after the check that a ticket can be paid, so a failed check costs nothing.
        Inventory.ReduceCurrency(Currency.Ticket, 1, "win", "winx2", "coin", "x2Coin");
        Choose(more: true);
        PayCoins("currency", "ticket", "win_x2", "popup_win");
        CollectCoinEffect(x2ButtonTicket.Transform, coinReward);
    }

    public void Skip() => OnNext();

    /// <summary>Leaves without an interstitial.</summary>
    public void OnCollect()
    {
        // A second call must not start another level.
        if (IsDismissed)
            return;
        Dismiss();
        NextPlay();
    }

    public void PlayNextLevel() => StartClassic();

    protected override void SettlePrize(bool hasReward)
    {
        bool pays = GameManager.instan.gameMode != GameMode.challenge;
        // A challenge win gives no coins, no doubler and no chest progress.
        coinReward = pays ? GameManager.instan.CoinForLevel() : 0;
        x2Button!.SetActive(pays && GameManager.instan.GetLevel() >= levelStartHasX2);
        ShowContinue(pays);
        // May set coinReward to zero, so the label, the payment and the log must come after it.
        if (pays)
            AdvanceChest();
        txtCoinX2Ticket.SetText("{0}", 2 * coinReward);
        PayCoins("", "", "win", "popup_win");
        if (coinReward > 0)
            LogCoins("win", "");
    }

    /// <summary>
    /// Tied to the manager rather than to this popup, which is on its way out by then.
    /// </summary>
    protected override void NextPlay() => Tween.After(0, ChooseNext, GamePlayManager.instan);

    void ChooseNext()
    {
        var (state, gui) = (GameManager.instan, GUIManager.instan);
        gui.DestroyOtherPopup(this);
        // The first match wins: challenge, boss level, circle offer, then the plain classic level.
        // After a challenge the classic level starts at once and the challenge list follows a
        // second later.
        if (state.gameMode == GameMode.challenge)
        {
            PlayNextLevel();
            Tween.After(NoticeDelay, () => OpenInTurn(gui, "PopupChallengeSelectLevel", true), gui);
        }
        else if (state.HasBossLevel())
            gui.CreatePopup("PopupChallenge");
        else if (GamePlayManager.instan?.CheckGameMode() == GameMode.circle)
            gui.CreatePopup<PopupSpecialLevelOffer>();
        else
        {
            PlayNextLevel();
            AnnounceGallery();
        }
    }

    static void AnnounceGallery()
    {
        var (state, gui) = (GameManager.instan, GUIManager.instan);
        // True as long as the tab's key has not been saved, and also at the one configured level.
        // Otherwise the gallery is neither unlocked nor announced here.
        bool isNew =
            !Prefs.HasKey("select_level_challenge_tab") || state.GetLevel() == ConfigsManager.instan.levelStarGallery;
        if (!state.HasGalleryLevel() || !isNew)
            return;
        state.SetGalleryState(1, ChallengeLevelState.Unlocked);
        state.ChallengeCurrentTab = 0;
        Tween.After(
            NoticeDelay,
            () =>
                GamePlayController.OpenInTurn(
                    gui,
                    () =>
                    {
                        gui.CreatePopup("PopupGallery");
                        GamePlayController.instan?.winEffect.SetActive(false);
                    }
                ),
            gui
        );
    }

    /// <summary>The notices after a win come while the next level starts, in turn with what that brings.</summary>
    static void OpenInTurn(GUIManager gui, string popup, params object?[] args) =>
        GamePlayController.OpenInTurn(gui, () => gui.CreatePopup(popup, args));

    void LogCoins(string placement, string spendItemType) =>
        EconomyLog.Earn("coin", "currency", coinReward, "win", placement, spendItemType, "", "non_iap");
}
