/*
 * Covers the game around an ad through two routines run by a caller: LoadingIn picks a panel,
 * shows the object and blocks the pointer, and LoadingOut runs the follow-up action and hides it
 * again. Both share isIap, canvasGroup and graphicRaycaster, so LoadingOut relies on what
 * LoadingIn set. Activating the object also starts a time-out in OnEnable, which hides the overlay
 * unless TurnOffForceHide was set beforehand.
 */
namespace LooseEnds.Sdk;

/// <summary>Covers the game from just before a full-screen ad until the game's follow-up action has run.</summary>
public sealed partial class LoadingTransition : Component
{
    const float FadeTime = 0.3f;
    const float SafetyMargin = 1;
    const int SortingOrder = 999;

    public UiElement graphicRaycaster = null!;
    public UiGroup canvasGroup = null!;
    public SceneObject? loadingAds;
    public SceneObject? loadingIap;
    public bool fadeIn = true;
    public bool fadeOut;

    // Whether the fades run for each panel.
    public bool showLoadingAds = true;
    public bool showLoadingIap = true;

    readonly PlayerPrefRemoteFloat delay_after_in_load_before_ads = new(nameof(delay_after_in_load_before_ads), 1);
    readonly PlayerPrefRemoteFloat delay_after_ads_to_action = new(nameof(delay_after_ads_to_action), 0.5f);
    bool _register;
    bool isIap;

    public static LoadingTransition? Instance
    {
        get => field.Alive();
        private set;
    }

    public bool isShowing { get; private set; }

    /// <summary>Spares the next show the safety time-out.</summary>
    public bool TurnOffForceHide { get; set; }

    bool PanelFades => isIap ? showLoadingIap : showLoadingAds;

    public void CheckRegister()
    {
        // Register hides the overlay, so the guard keeps a later check from removing one that is
        // in use.
        if (!_register)
            Register();
    }

    public void Register()
    {
        _register = true;
        Instance = this;
        Hide();
        Owner.KeepAcrossScenes();
    }

    public void Show(int index = 0)
    {
        isShowing = true;
        SetActive(true);
    }

    public void Hide()
    {
        SetActive(false);
        isShowing = false;
    }

    /// <summary>Fades in and holds. The caller runs it, so that it ends even if the overlay is hidden meanwhile.</summary>
    public IEnumerator<Wait> LoadingIn(int index, bool isIap)
    {
        this.isIap = isIap;
        loadingAds?.SetActive(!isIap);
        loadingIap?.SetActive(isIap);
        Show(index);
        canvasGroup.Alpha = 0;
        graphicRaycaster.Enabled = true;
        // Without a fade the group stays at alpha 0 and the holding delay is skipped too, yet the
        // pointer blocker stays enabled.
        if (!fadeIn || !PanelFades)
            yield break;
        yield return Wait.For(Fade(0, 1));
        yield return Wait.RealSeconds(delay_after_in_load_before_ads.Value);
    }

    /// <summary>Runs the action and removes the overlay. The caller runs it too.</summary>
    public IEnumerator<Wait> LoadingOut(Action? actionAfterShow)
    {
        // Waits in both cases, so the action never runs in the same step as the call; without
        // fadeOut it runs at the end of the frame.
        yield return fadeOut ? Wait.RealSeconds(delay_after_ads_to_action.Value) : Wait.EndOfFrame;
        actionAfterShow?.Invoke();
        graphicRaycaster.Enabled = false;
        if (fadeOut && PanelFades)
            yield return Wait.For(Fade(1, 0));
        Hide();
    }

    protected override void Awake()
    {
        if (loadingAds is null && Transform.ChildCount > 0)
            loadingAds = Transform.Child(0).Owner;
        CheckRegister();
    }

    protected override void OnEnable()
    {
        if (!TurnOffForceHide)
            StartRoutine(ForceHide());
    }

    protected override void OnDisable() => TurnOffForceHide = false;

    IEnumerator<Wait> ForceHide()
    {
        // With the defaults this is 1 + 1 + 0.5 = 2.5 seconds of real time, counted from
        // activation and not from the end of the ad.
        yield return Wait.RealSeconds(
            delay_after_in_load_before_ads.Value + SafetyMargin + delay_after_ads_to_action.Value
        );
        Hide();
    }

    IEnumerator<Wait> Fade(float from, float to)
    {
        // The start value is not written here; the first change comes a frame later. A late frame
        // may overshoot, say to 0.32 s of 0.3 s, and the clamp then makes the last step land
        // exactly on the target.
        for (var elapsed = 0f; elapsed < FadeTime; )
        {
            yield return Wait.NextFrame;
            elapsed += Time.RealDelta;
            canvasGroup.Alpha = Maths.Lerp(from, to, Maths.Clamp01(elapsed / FadeTime));
        }
    }
}
