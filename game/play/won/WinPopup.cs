namespace LooseEnds.Game;

/// <summary>
/// What the popups of a won level share. The coins are paid when the popup opens; the flight to the counter is only
/// their show, and leaving never pays anything.
/// </summary>
public abstract partial class WinPopup : PopupBase
{
    const int FlyingCoins = 10;
    const int MoreFlyingCoins = 16;
    const float CoinStagger = 0.05f;
    const float LeaveAfter = 1.75f;
    const float LeaveAfterMore = 2;

    /// <summary>The canvas units that one unit of <see cref="randomRadius"/> spans.</summary>
    const float SpreadUnit = 190;

    public int coinReward;

    /// <summary>The fewest levels passed at which the prize can be doubled.</summary>
    public int levelStartHasX2 = 15;
    public bool moreCoin;

    /// <summary>The prize has been chosen; further taps are ignored.</summary>
    public bool clicked;
    public bool collected;
    public float randomRadius = 1;
    public Transform? coinTarget;
    public bool showNativeAds = true;
    public bool adsShowed;

    /// <summary>Its name in the screen events.</summary>
    protected abstract string LogName { get; }

    /// <summary>Seconds for a coin to spread and to fly, and for the popup to linger once told to leave.</summary>
    protected virtual (float Spread, float Flight, float Linger) Pace => (0.3f, 0.52f, 0.1f);

    protected static InventoryData Inventory => GameManager.inventoryData;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        VeltoSDKHelper.LogShowUI("auto", LogName, "win", "win", "open");
        GUIManager.instan.GetPopup<PopupContinue>()?.Dismiss();
        GUIManager.instan.GetPopup<PopupLose>()?.Dismiss();
        levelStartHasX2 = VeltoSDKHelper.GetRemoteInt("level_start_has_x2_coin", 0);

        SettlePrize(hasReward: args.At<bool>(0));
        txtCoin.SetText("{0}", coinReward);
        txtCoinX2?.SetText("{0}", 2 * coinReward);
        coinRow.SetActive(coinReward > 0);
        coinTarget = UIResourcesBar.instan?.uICoin.coinIcon;
        if (showNativeAds)
            VeltoSDKHelper.ShowNativeAds();
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        VeltoSDKHelper.LogShowUI("auto", LogName, "win", "win", "close");
        if (showNativeAds)
            VeltoSDKHelper.HideNavtiveAds();
    }

    public void OnContinueClick()
    {
        if (Choose(more: false))
            CollectCoinEffect(continueBtn.Transform, coinReward);
    }

    public void OnContinueNoCoinClick() => OnNext();

    public void OnNext() => Tween.After(Pace.Linger, OnPlayClick, this);

    public void OnPlayClick()
    {
        if (IsDismissed)
            return;
        Dismiss();
        adsShowed = VeltoSDKHelper.ShowInterAds("win", "win", NextPlay);
    }

    /// <summary>Bursts coins from a button, flies them to the counter and then leaves.</summary>
    public void CollectCoinEffect(Transform fromBtn, int coinAdd)
    {
        if (collected)
            return;
        collected = true;
        SoundManager.instan.PlaySound("coin_win_btn", 1);
        coinEffContainer.Position = fromBtn.Position;
        for (int i = 0; i < (moreCoin ? MoreFlyingCoins : FlyingCoins); i++)
            FlyCoin(i);
        Tween.After(moreCoin ? LeaveAfterMore : LeaveAfter, OnNext, this);
    }

    /// <summary>Decides <see cref="coinReward"/> and the buttons, and pays.</summary>
    protected abstract void SettlePrize(bool hasReward);

    /// <summary>Goes on once the popup and any advertisement have gone.</summary>
    protected abstract void NextPlay();

    /// <summary>True for the first choice only.</summary>
    protected bool Choose(bool more)
    {
        if (clicked)
            return false;
        (clicked, moreCoin) = (true, more || KeepsMoreCoins);
        return true;
    }

    /// <summary>Whether a plain claim flies as many coins as a doubled one.</summary>
    protected virtual bool KeepsMoreCoins => false;

    protected void ShowContinue(bool withCoins)
    {
        continueBtn.SetActive(withCoins);
        continueNoCoinBtn.SetActive(!withCoins);
    }

    /// <summary>Pays <see cref="coinReward"/> without telling the counter, which waits for the first flying coin.</summary>
    protected void PayCoins(string spendItemType, string spendItemId, string screen, string placement)
    {
        if (coinReward > 0)
            Inventory.AddCurrency(
                Currency.Coin,
                coinReward,
                spendItemType,
                spendItemId,
                screen,
                placement,
                "non_iap",
                notice: false
            );
    }

    /// <summary>Starts a classic level or, when classic play has just reached a challenge level, announces that.</summary>
    protected void AnnounceChallengeOrPlay(ChallengeLevelState reachedState)
    {
        var state = GameManager.instan;
        GUIManager.instan.DestroyOtherPopup(this);
        if (state.gameMode != GameMode.classic || !state.HasBossLevel())
        {
            StartClassic();
            return;
        }
        int reached = state.ChallengeLevelProgress();
        if (reached > 0 && state.GetChallengeState(reached) == ChallengeLevelState.Lock)
            state.SetChallengeState(reached, reachedState);
        GUIManager.instan.CreatePopup("PopupChallenge");
    }

    protected static void StartClassic() => GamePlayManager.instan?.StartPlay(GameMode.classic);

    protected override void OnDisable() => VeltoSDKHelper.LogSpentTime("win", "win", "win", spentTime);

    void FlyCoin(int index)
    {
        var coin = SceneObject.Create(coinEffectPref, coinEffContainer).Transform;
        var spread = new Vector3(Chance.InsideUnitSphere().XY() * randomRadius * SpreadUnit, 0);
        Tween
            .Sequence(coin)
            .Append(coin.TweenLocalMove(spread, Pace.Spread).Eased(coinCurve))
            .Append(
                coin.TweenMove(coinTarget?.Position ?? coin.Position, Pace.Flight)
                    .Eased(coinCurve)
                    .Delayed(CoinStagger * index)
            )
            .InRealTime()
            .OnComplete(() =>
            {
                coin.Owner.SetActive(false);
                if (index == 0)
                    GameManager.instan.NotiUpdateCoin();
            });
    }
}
