/*
 * Runs the popup of a lost level, from the choice of buttons to the action behind each. OnCreate
 * sets the buttons by game mode and remote settings and fills in the price of continuing. Actions
 * paid by video are wrapped in Leaving, which closes the popup and then runs the reward. The other
 * ways out dismiss the popup themselves, some of them before an interstitial whose callback starts
 * the next level.
 */
namespace LooseEnds.Game;

/// <summary>A lost level: play it again, skip it, buy a few more moves, or leave.</summary>
public sealed partial class PopupLose : PopupBase
{
    /// <summary>
    /// The default when no remote value is set, high enough that retry stays in place of home.
    /// </summary>
    const int NeverForceHome = 999999;

    public int movesAdd = 3;
    public int outOfMoveCount = 1;
    public bool canBuyByCoin = true;
    public bool canBuyByAd = true;
    public int levelStartCanContinueWithAd;
    public int priceStart = 150;
    public int priceAdd = 100;
    public CurrencyData coinPrice = new(Currency.Coin, 0);
    public int maxContinue;

    /// <summary>A continue adds <see cref="timeAdd"/> seconds instead of moves.</summary>
    public bool conditionTime;
    public int timeAdd;
    public bool adsShowed;
    public bool showNativeAds = true;

    static GameMode Mode => GameManager.instan.gameMode;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        VeltoSDKHelper.LogShowUI("auto", "lose", "lose", "fail", "open");
        // Home replaces retry once the level is past the setting: with 20, level 20 still offers
        // retry and level 21 only home.
        bool forceHome =
            VeltoSDKHelper.GetRemoteInt("level_force_home", NeverForceHome) < GameManager.instan.GetLevel();
        homeBtn.SetActive(forceHome);
        retryBtn.SetActive(!forceHome);
        backBtn.SetActive(Mode == GameMode.challenge);
        adsIcon.SetActive(Mode == GameMode.challenge);
        // Skipping passes the classic level that is due, which is not the one lost in any other mode.
        skipBtn.SetActive(Mode == GameMode.classic);
        ShowContinueOffer();
        SoundManager.instan.PlaySound("lose2", 1);
        if (showNativeAds)
            VeltoSDKHelper.ShowNativeAds();
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        VeltoSDKHelper.LogShowUI("auto", "lose", "lose", "fail", "close");
        if (showNativeAds)
            VeltoSDKHelper.HideNavtiveAds();
    }

    public void OnReplayClick()
    {
        if (Mode == GameMode.challenge)
        {
            // This flag holds the result of ShowInterAds, so it is cleared on the path that plays
            // a rewarded video instead.
            adsShowed = false;
            VeltoSDKHelper.ShowRewardAds(Leaving(Replay), "popup_lose", "lose", "replay", "");
            return;
        }
        Dismiss();
        // Replay is passed bare because the popup is already dismissed; wrapped in Leaving it
        // would find that and do nothing.
        adsShowed = VeltoSDKHelper.ShowInterAds("lose", "fail", Replay);
    }

    public void OnBackClick()
    {
        GUIManager.instan.DestroyOtherPopup(this);
        Dismiss();
        VeltoSDKHelper.ShowInterAds("lose", "fail", StartClassic);
    }

    public void OnSkipClick() => VeltoSDKHelper.ShowRewardAds(Leaving(SkipLevel), "skip_level", "ingame", "", "");

    public void OnContinueClick() => VeltoSDKHelper.ShowRewardAds(Leaving(Continue), "lose", "fail", "", "");

    public void OnContinueByCoinClick()
    {
        // The dismissed check keeps a second click from paying again, and without enough coins the
        // popup stays open.
        if (IsDismissed || !Checkout.CanPay(coinPrice.currency, coinPrice.amount))
            return;
        GameManager.inventoryData.ReduceCurrency(coinPrice, "popup_lose", "out_of_move", "booster", "add_move");
        Dismiss();
        Continue();
    }

    public void HomeClick()
    {
        Dismiss();
        GamePlayController.instan?.GoHome();
    }

    public void ReplayChallenge()
    {
        Dismiss();
        GUIManager.instan.DestroyOtherPopup(this);
        if (Mode == GameMode.challenge)
            RestartChallenge();
        else
            StartClassic();
    }

    protected override void OnDisable() => VeltoSDKHelper.LogSpentTime("lose", "lose", "fail", spentTime);

    static void StartClassic() => GamePlayManager.instan?.StartPlay(GameMode.classic);

    /// <summary>
    /// PlayChallenge is given one more than the controller's level, so a lost level 4 restarts with
    /// 5.
    /// </summary>
    static void RestartChallenge() => GamePlayManager.instan?.PlayChallenge(GamePlayController.instan!.level + 1);

    /// <summary>A reward that closes the popup first, and is void if it has closed already.</summary>
    Action Leaving(Action reward) =>
        () =>
        {
            // Checked when the reward arrives, not when the button is clicked, because the popup
            // can close while the video plays.
            if (IsDismissed)
                return;
            Dismiss();
            reward();
        };

    void Replay()
    {
        GUIManager.instan.DestroyOtherPopup(this);
        if (Mode is GameMode.classic or GameMode.circle)
            GamePlayManager.instan?.StartPlay(Mode);
        else
            RestartChallenge();
    }

    void SkipLevel()
    {
        GUIManager.instan.DestroyOtherPopup(this);
        // The level is passed before the classic start, so that play does not start on the lost
        // one again.
        GamePlayController.instan?.PassLevel();
        StartClassic();
    }

    void Continue()
    {
        if (conditionTime)
            GamePlayController.instan?.ContinueAddTime(timeAdd);
        else
            GamePlayController.instan?.ContinueAddMove(movesAdd);
    }

    void ShowContinueOffer()
    {
        // Each further continue costs priceAdd more: with the defaults 150, then 250, then 350
        // coins.
        coinPrice.amount = priceStart + priceAdd * (outOfMoveCount - 1);
        txtCoinPrice.SetText("{0}", coinPrice.amount);
        txtOfferContinue.SetTerm("lose_continue", ("VALUE", movesAdd));
        buyByCoinBtn.SetActive(canBuyByCoin);
        buyByAdBtn.SetActive(canBuyByAd);
    }
}
