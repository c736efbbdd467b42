namespace LooseEnds.Game;

/// <summary>The home page: the path of the next levels, one offer, the VIP time left and the way back into play.</summary>
public sealed partial class PopupHome : PopupBase
{
    const int LevelsShown = 10;
    const float FadeTime = 0.25f;

    public Text txtNoti = null!;
    public Routine? countTimeVip;
    public SceneObject noadsBtn = null!;
    public SceneObject starterBtn = null!;
    public SceneObject specialBtn = null!;
    public SceneObject proBtn = null!;

    /// <summary>All of the page, to be faded as one.</summary>
    public UiGroup graphics = null!;
    public Transform listLevelContainer = null!;

    /// <summary>The level that Play starts.</summary>
    public int level;

    AdsManager? ads;
    bool isLeaving;

    public void CheckShowOfferBtn()
    {
        bool hasStarter = GameManager.CheckPackBought(PackId.StarterPack);
        SetActiveOfferBtn(
            hasStarter && GameManager.CheckPackBought(PackId.SpecialPack) ? proBtn
            : !GameManager.AdsRemovedBeyondTheDay() ? noadsBtn
            : !hasStarter ? starterBtn
            : specialBtn
        );
    }

    public void SetActiveOfferBtn(SceneObject btn)
    {
        foreach (var offer in new[] { noadsBtn, starterBtn, specialBtn, proBtn })
            offer.SetActive(offer == btn);
    }

    public void UpdateNoAdsStatus(bool stt) => CheckShowOfferBtn();

    /// <summary>What was bought over the page may have used up the offer of its button.</summary>
    public override void OnPopupFocus()
    {
        base.OnPopupFocus();
        CheckShowOfferBtn();
    }

    /// <summary>Shows the VIP time left and starts counting it down, or hides the line.</summary>
    public void SetNoti()
    {
        // Asked first, as finding the period over comes back here through the event.
        bool isVip = GameManager.CheckVIP();
        countTimeVip?.Stop();
        txtNoti.SetActive(isVip);
        countTimeVip = isVip && Owner.ActiveInHierarchy ? StartRoutine(CountVIPTime(GameManager.timeEndVIP)) : null;
    }

    public void OnVIPUpdate()
    {
        SetNoti();
        Tween.After(1, GameManager.CheckDailyVIPReward);
    }

    public void OnPlayClick()
    {
        if (isLeaving)
            return;
        isLeaving = true;

        // Another tab would hide this page, and end its routine half way through the switch.
        Blocker().Place(GUIManager.instan.canvas.Transform);
        StartRoutine(LoadMainScene());
    }

    public void HideUiFade()
    {
        graphics.TweenFade(0, FadeTime);
        UIResourcesBar.instan?.SetActive(false);
    }

    protected override void Start()
    {
        GameManager.OnVIPUpdate += OnVIPUpdate;
        (ads = Kernel.Resolve<AdsManager>())?.OnNoAdsUpdate += UpdateNoAdsStatus;
        level = GameManager.instan.GetLevel() + 1;
        PoolingManager.CleanContainer(listLevelContainer);
        foreach (
            var (step, row) in PoolingManager
                .instan.CreateListObject<UILevelItem>(listLevelContainer, LevelsShown)
                .Index()
        )
        {
            row.Rect.AnchoredY = step * UILevelItem.Spacing;
            row.SetData(level + step, current: step == 0);
        }
        txtNoti.SetActive(false);
        CheckShowOfferBtn();
    }

    // In place of the base step: the page has no opening effect, and its spent time runs on.
    protected override void OnEnable() => Utils.DoAction(this, SetNoti, 0.2f);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameManager.OnVIPUpdate -= OnVIPUpdate;
        ads?.OnNoAdsUpdate -= UpdateNoAdsStatus;
    }

    IEnumerator<Wait> CountVIPTime(long end)
    {
        yield return Wait.For(
            Utils.CountDownTo(end, sec => txtNoti.SetTerm(" VIP remaining\n", ("TIME", Utils.FomatTimeFromSecD(sec))))
        );
        txtNoti.SetActive(false);
    }

    IEnumerator<Wait> LoadMainScene()
    {
        HideUiFade();
        yield return Wait.Seconds(FadeTime);
        yield return Scenes.Load(GameScenes.Main);
        Scenes.SetActive(GameScenes.Main);
        yield return Wait.Seconds(0.05f);
        GamePlayManager.instan?.StartPlay(GameMode.classic);
        yield return Scenes.Unload(GameScenes.Home);
    }
}
