using static LooseEnds.Game.ChallengeLevelState;

namespace LooseEnds.Game;

/// <summary>One level in a grid: bought with coins, played once, and after that replayed for a video.</summary>
/// <param name="mode">The mode's name in analytics.</param>
public abstract partial class LevelCell(string mode) : Component
{
    public PopupBase popupMain = null!;

    /// <summary>What shows in each state, by its number.</summary>
    public SceneObject[] stateObjs = [];
    public ChallengeLevelState state;
    public ChallengeLevelData levelData = null!;
    public Text txtReward = null!;
    public Text txtReward2 = null!;
    public UIUnlockButton uIUnlockButton = null!;

    /// <summary>The count of classic levels passed at which it opens, shown while it is locked.</summary>
    public Text txtLevel = null!;

    Text number = null!;
    SceneObject offeredReward = null!;
    SceneObject awaitingReward = null!;

    public Text txtCost => uIUnlockButton.txtProCoin;

    public virtual void SetData(ChallengeLevelData levelData)
    {
        this.levelData = levelData;
        UpdateState(ReadState());
        number.SetText("{0}", levelData.level);
        txtLevel.SetText("{0}", OpeningLevel());
        uIUnlockButton.InitCoin(levelData.cost);
        foreach (var reward in (Text[])[txtReward, txtReward2])
        {
            reward.SetText("+{0}", levelData.reward);
            reward.Transform.Parent!.Owner.SetActive(levelData.reward > 0);
        }
    }

    public virtual void UpdateState(ChallengeLevelState state)
    {
        this.state = state;
        for (int i = 0; i < stateObjs.Length; i++)
            stateObjs[i].SetActive(i == (int)state);
        offeredReward.SetActive(state is ChallengeLevelState.Lock or CanUnlock);
        awaitingReward.SetActive(state is Unlocked or Fail);
    }

    public void OnUnlockCick()
    {
        if (state != CanUnlock)
            return;
        if (!Checkout.CanPay(Currency.Coin, levelData.cost))
            return;
        string item = $"level_{mode}";
        GameManager.inventoryData.ReduceCurrency(
            Currency.Coin,
            levelData.cost,
            $"popup_{mode}_select_level",
            item,
            item,
            $"level_{levelData.level}"
        );
        StoreState(Unlocked);
        UpdateState(Unlocked);
    }

    /// <summary>A locked level says what opens it rather than let the tap go unanswered.</summary>
    public void OnLockedClick()
    {
        if (state == ChallengeLevelState.Lock)
            PopupToast.Cretate(Terms.Translate("Win level {0} to unlock!", ("0", OpeningLevel())));
    }

    public void OnPlayClick()
    {
        if (state != Unlocked)
            return;
        Replay();
        OnFirstPlay();
    }

    public void OnReplayClick()
    {
        if (state is Best or Fail)
            VeltoSDKHelper.ShowRewardAds(Replay, "ingame", mode, $"replay_{mode}_level", $"{levelData.level}");
    }

    public void Replay()
    {
        popupMain.Dismiss();
        StartLevel();
    }

    protected abstract int OpeningLevel();

    protected abstract ChallengeLevelState ReadState();

    protected abstract void StoreState(ChallengeLevelState stored);

    protected abstract void StartLevel();

    protected virtual void OnFirstPlay() { }
}
