namespace LooseEnds.Game;

/// <summary>One button of the booster bar: it shows a count, and uses or sells its kind.</summary>
public sealed partial class UIBooster : Component
{
    public const int MovesAdded = 5;

    public BoosterType boosterType;

    /// <summary>The level, from 1, at which the button unlocks.</summary>
    public int levelUnlock;

    /// <summary>The coin price of three.</summary>
    public int costx3;
    public bool isUnLock;

    /// <summary>A tutorial is showing its own copy of the button.</summary>
    public bool forceHide;

    /// <summary>Uses and purchases in the running phase.</summary>
    public int useCount,
        buyCount;

    /// <summary>Where the last use was asked for, as analytics names it.</summary>
    public string placement = "";

    /// <summary>Asks every button whether it should be shown and enabled. The argument is true at the start of a phase.</summary>
    public static Action<bool>? UpdateBoosterView { get; private set; }

    public int quantity => Booster.GetUserBoosters(boosterType);
    public bool availble => quantity > 0;

    static GamePlayController Play => GamePlayController.instan!;

    public void ClickBooster(string placement)
    {
        this.placement = placement;
        if (Play.isPause || Play.isGameOver || Booster.blockBooster)
            return;
        if (!isUnLock)
        {
            // At its own level the button waits for its lesson, which unlocks it.
            if (GameManager.instan.GetLevel() + 1 < levelUnlock)
                PopupToast.Cretate(Terms.Translate("Win level {0} to unlock!", ("0", levelUnlock - 1)));
            return;
        }
        if (availble)
            Use();
        else
            GetBooster();
    }

    /// <summary>Spends one, once it has done its work.</summary>
    public void UserBooster()
    {
        Booster.UserBooster(boosterType, placement);
        UpdateData();
        SoundManager.instan.PlaySound($"Booster_{boosterType}", 1);
        useCount++;
    }

    public void GetBooster()
    {
        bool showsAd =
            VeltoSDKHelper.IsNativeAdsReady()
            && VeltoSDKHelper.GetRemoteBool("mrec_override_pack_in_buy_booster", false);
        GUIManager.instan.CreatePopup(showsAd ? "PopupBuyBooster" : "PopupBuyBooster-NonNative", this, useCount);
    }

    /// <summary>Adds what was bought and uses one of them at once.</summary>
    public void Bought(string spendItemType, string spendItemId, string screen, string placement, int quantityAdd)
    {
        Booster.AddBooster(boosterType, quantityAdd, spendItemType, spendItemId, screen, placement);
        VeltoSDKHelper.SendEventFireBase($"bought_booster_{boosterType.LogName()}", true);
        ClickBooster(boosterType.LogName());
        buyCount++;
    }

    protected override void Awake()
    {
        GamePlayController.OnStartLevel += OnStartLevel;
        GamePlayController.OnStartPhase += OnStartPhase;
        UpdateBoosterView += CheckBoosterView;
        Booster.OnBoosterUpdate += UpdateData;
    }

    protected override void OnEnable() => ReadLock();

    protected override void OnDestroy()
    {
        GamePlayController.OnStartLevel -= OnStartLevel;
        GamePlayController.OnStartPhase -= OnStartPhase;
        UpdateBoosterView -= CheckBoosterView;
        Booster.OnBoosterUpdate -= UpdateData;
    }

    void OnStartPhase(int phase)
    {
        useCount = buyCount = 0;
        CheckBoosterView(startPhase: true);
    }

    void Use()
    {
        switch (boosterType)
        {
            case BoosterType.AddMove:
                Play.BoosterAddMove(Transform.Position, MovesAdded);
                UserBooster();
                break;
            case BoosterType.Cut:
                Aim("use_booster_cut_des");
                break;
            case BoosterType.SkipLevel:
                GUIManager.instan.CreatePopup<PopupConfirmSkipLevel>((Action)UserBooster + Play.BoosterSkipLevel);
                break;
            case BoosterType.RemoveBomb:
                Aim("Tap on a bomb to remove it");
                break;
            case BoosterType.ReplayPhase2:
                Play.BoosterReplayPhase();
                UserBooster();
                break;
            case BoosterType.RemoveLock when Play.levelController.LockCount() is [var only]:
                only.keyController.UnlockAndCheck();
                UserBooster();
                break;
            case BoosterType.RemoveLock:
                Aim("Tap on a lock/key to unlock");
                break;
            case BoosterType.Freeze when Play.BoosterFreeze():
            case BoosterType.Shuffle when Play.BoosterShuffle():
                UserBooster();
                break;
            case BoosterType.RemoveFixedPin:
                Aim("use_booster_RemoveFixedPin_des");
                break;
        }
    }

    void Aim(string term) => GUIManager.instan.CreatePopup<PopupUseBooster>(boosterType, term, (Action)UserBooster);
}
