namespace LooseEnds.Game;

/// <summary>A popup that sells one pack. Optional argument: what follows its dismissal.</summary>
public abstract partial class OfferPopup(OfferPopup.PauseRule pauseRule) : PopupBase
{
    public ShopItemKey iapKey;
    public PackData? packData;
    public Text? txtPrice;
    public Action? callbackOnDismiss;

    /// <summary>The level was not over when it opened.</summary>
    public bool inGame;

    /// <summary>Play was paused already when it opened.</summary>
    public bool pauseBefore;

    /// <summary>It was opened with an argument, which only the game does.</summary>
    public bool isAuto;

    OfferButton buyButton = null!;
    UIPackContents? contents;

    /// <summary>How an offer pauses and resumes play.</summary>
    public enum PauseRule
    {
        /// <summary>Leaves a level that is over alone.</summary>
        LevelAware,

        /// <summary>Leaves a pause that was there before in place.</summary>
        Remembering,

        /// <summary>Always pauses and resumes, and keeps no follow-up.</summary>
        Plain,
    }

    protected string ProductId => VeltoSDKHelper.FindProductId((int)iapKey);
    protected string OpenBy => isAuto ? "auto" : "user";

    /// <summary>Its name in the time-on-screen event, if it posts one.</summary>
    protected virtual string? TimeName => null;

    /// <summary>Whether it sells the pack's sale variant while that is on sale.</summary>
    protected virtual bool FollowsSale => false;
    protected virtual bool ClearsFirstBuy => true;
    protected virtual (string Screen, string Placement) GrantLog => (Utils.ConvertToLogParam(Name), "iap_offer");

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        var play = GamePlayController.instan;
        (inGame, pauseBefore) = (play is { isGameOver: false }, play is { isPause: true });
        if (inGame || pauseRule != PauseRule.LevelAware)
            play?.PauseGame(true);
        isAuto = args.Length > 0;
        callbackOnDismiss = pauseRule == PauseRule.Plain ? null : args.At<Action>(0);
        InitData();
    }

    public virtual void InitData()
    {
        packData = PackView.ForPlayer(
            FollowsSale ? ShopManager.instan.GetPackData((PackId)iapKey) : ShopManager.instan.GetPackData(iapKey)
        );
        buyButton.key = packData == null ? (int)iapKey : PackView.SoldUnder(packData.iapKey);
        txtPrice?.SetTerm(VeltoSDKHelper.GetPackPrice(buyButton.key));
        if (packData != null)
            contents?.Show(packData);
    }

    public virtual void OnClaim()
    {
        if (packData != null)
            GameManager.inventoryData.CollectPack(packData, GrantLog.Screen, GrantLog.Placement);
        OnGranted();
        if (ClearsFirstBuy)
            VeltoSDKHelper.isFirstBuy = false;
        Dismiss();
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        bool resumes = pauseRule switch
        {
            PauseRule.LevelAware => inGame,
            PauseRule.Remembering => !pauseBefore,
            _ => true,
        };
        if (resumes)
            GamePlayController.instan?.Resume();
        callbackOnDismiss?.Invoke();
        if (pauseRule == PauseRule.LevelAware)
            GamePlayController.instan?.popupGamePlay?.CheckShowOfferBtn();
    }

    protected virtual void OnGranted() { }

    protected override void OnDisable()
    {
        if (TimeName != null)
            VeltoSDKHelper.LogSpentTime(TimeName, "ingame", ProductId, spentTime);
    }

    protected void LogShowUI(string openBy, string name, string action) =>
        VeltoSDKHelper.LogShowUI(openBy, name, "ingame", ProductId, action);

    protected static void PostOpening(string openBy, string name) =>
        new VeltoLogShowUi
        {
            placement = Scenes.IsLoaded(GameScenes.Home) ? "home" : "ingame",
            open_by = openBy,
            name = name.ToLowerInvariant(),
            action = "open",
        }.Post(false, 0);

    /// <summary>Hands the purchase to its popup.</summary>
    sealed class OfferButton(OfferPopup popup) : PackView
    {
        public override void Claim(bool success) => popup.OnClaim();

        protected override bool MayGrant() => popup.packData != null && base.MayGrant();
    }
}
