namespace LooseEnds.Game;

/// <summary>The tabs of the home scene. Each one's page is the popup "Popup" + its name.</summary>
public enum HomeNav
{
    Home = 0,
    Collection = 1,
    Leaderboard = 2,
}

/// <summary>The bar along the bottom of the home scene, which swaps the pages above it.</summary>
public sealed partial class HomeNavGroup : Component
{
    public const float SwitchTime = 0.2f;

    /// <summary>Collection, Home, Leaderboard.</summary>
    public HomeNavButton[] buttons = [];
    public HomeNavButton? selected;

    /// <summary>The room above the bar, which the pages fill.</summary>
    public Transform container = null!;
    public Transform highlight = null!;
    public PopupBase? popupSelected;
    public Transform navBar = null!;

    /// <summary>The band that the banner advertisement lies on.</summary>
    public SceneObject blackBanner = null!;

    AdsManager? ads;

    public void SwitchTab(HomeNav tab)
    {
        if (Array.Find(buttons, button => button.type == tab) is { } button)
            OnClickButton(button);
    }

    /// <summary>Selects a tab, unless it is selected already or has no page.</summary>
    public void OnClickButton(HomeNavButton navButton)
    {
        if (navButton == selected || GUIManager.instan.CreatePopup($"Popup{navButton.type}") is not { } page)
            return;

        if (selected != null)
        {
            selected.OnUnSelectet();
            highlight.KillTweens();
            highlight.TweenLocalMove(
                highlight.LocalPosition with
                {
                    X = navButton.Transform.LocalPosition.X,
                },
                SwitchTime
            );
        }
        (selected = navButton).OnSelectThis();

        page.Transform.SetParent(container);
        page.dontDestroyOnDismiss = true;
        page.showEffect &= navButton.type != HomeNav.Collection;

        // A page that closes itself must not leave the scene empty.
        page.forceCallbackOnDismiss = () =>
        {
            if (popupSelected == page)
                SwitchTab(HomeNav.Home);
        };
        var previous = popupSelected;
        popupSelected = page;
        previous?.Dismiss();
    }

    public void OnNoAdsUpdate(bool isNoAds) => blackBanner.SetActive(!isNoAds);

    protected override void Start()
    {
        SwitchTab(HomeNav.Home);
        OnNoAdsUpdate(VeltoSDKHelper.IsNoads());
        (ads = Kernel.Resolve<AdsManager>())?.OnNoAdsUpdate += OnNoAdsUpdate;
    }

    protected override void OnDestroy() => ads?.OnNoAdsUpdate -= OnNoAdsUpdate;
}

/// <summary>One tab, whose icon rises and grows while it is selected.</summary>
public sealed class HomeNavButton : Component
{
    public HomeNav type;
    public Transform icon = null!;
    public SceneObject label = null!;
    public HomeNavGroup group = null!;

    public void OnClickThis() => group.OnClickButton(this);

    public void OnSelectThis() => MoveIcon(scale: 1.2f, height: 50);

    public void OnUnSelectet() => MoveIcon(scale: 1, height: 0);

    void MoveIcon(float scale, float height)
    {
        icon.KillTweens();
        icon.TweenScale(scale, HomeNavGroup.SwitchTime);
        icon.TweenLocalMoveY(height, HomeNavGroup.SwitchTime);
    }
}
