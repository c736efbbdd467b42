/*
 * Holds three popups that cover the window while a level, a phase or a scene changes. Each is
 * built by its static Build from a named template and starts its work in OnCreate. The level
 * curtain waits for Close, which fades it before dismissing it. The phase transition puts the
 * collection popup away on a timer, and the scene fade takes its direction from its first
 * argument.
 */
namespace LooseEnds.Game;

/// <summary>The curtain behind which a level is built.</summary>
public sealed class PopupLoadingLevel : PopupBase
{
    const float FadeTime = 0.5f;
    /// <summary>
    /// Keeps the curtain nearly opaque for most of the fade, then drops it quickly: half way, 2^-5
    /// is about 0.03, and at 0.9 it is 0.5. The formula alone would give about 0.001 at time 0,
    /// hence the exact 0.
    /// </summary>
    static readonly Curve Exponential = new(time => time <= 0 ? 0 : MathF.Pow(2, 10 * (time - 1)));

    public UiGroup canvasGroup = null!;
    public UINativeAds nativeAds = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        canvasGroup.Alpha = 1;
        nativeAds.Show();
    }

    /// <summary>Fades the curtain out and then dismisses it.</summary>
    public void Close()
    {
        nativeAds.Hide();
        canvasGroup.TweenFade(0, FadeTime).Eased(Exponential).OnComplete(Dismiss);
    }

    // A curtain that is dismissed without Close must not leave its advertisement behind.
    public override void OnDismiss()
    {
        // An alpha of exactly 1 stands for a fade that has not begun. After a finished Close it is
        // 0 and the advertisement was hidden there, so setting the alpha elsewhere would upset
        // this test.
        if (canvasGroup.Alpha == 1)
            nativeAds.Hide();
        base.OnDismiss();
    }

    [Resource("Popups/PopupLoadingLevel")]
    static PopupLoadingLevel Build() =>
        Popup<PopupLoadingLevel>(popup =>
            Box(
                    PopupLoading.Scenery(),
                    popup.nativeAds = Box(
                            PopupLoading.Logo(940).At(Anchor.Center, 0, 160),
                            WaitingDots(104).At(Anchor.Center, 0, -500)
                        )
                        .Add<UINativeAds>()
                )
                .Fill()
                .Having(popup.canvasGroup = new UiGroup())
        );
}

/// <summary>The transition between two phases of a level.</summary>
public sealed class PopupLoadingPhase : PopupBase
{
    /// <summary>
    /// Seconds before the collection is put away; a shorter wait could let the player see it
    /// vanish.
    /// </summary>
    const float ScreenCoveredAt = 1.4f;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        SoundManager.instan.PlaySound("Sence_Transition_SFX_1");
        Tween.After(ScreenCoveredAt, PutCollectionAway, this);
    }

    [Resource("Popups/PopupLoadingPhase")]
    static PopupLoadingPhase Build() =>
        Popup<PopupLoadingPhase>(_ =>
            Box(
                    PopupLoading.Scenery(),
                    Column(Showcase(Picture("flag", 420)), Space(40), Ribbon("next_phase"), WaitingDots())
                        .Having(
                            new UITween
                            {
                                tweenType = TweenType.Scale,
                                duration = 0.4f,
                                curve = Ease.OutBack,
                            }
                        )
                )
                .Fill()
        );

    static void PutCollectionAway()
    {
        if (GUIManager.instan.popups.Find(popup => popup.Name == "PopupCollection") is not { } collection)
            return;
        // Taken off the stack without Dismiss, so the popup beneath gets no OnPopupFocus and the
        // collection is hidden here, not destroyed.
        GUIManager.instan.RemovePopup(collection);
        collection.SetActive(false);
        UIResourcesBar.instan?.uICoin.SetActive(false);
    }
}

/// <summary>A fade over the whole screen. Its argument is false to cover the screen, true to uncover it and close.</summary>
public sealed class PopupSwitchScene : PopupBase
{
    const float CoverTime = 0.5f;
    const float UncoverTime = 0.75f;

    public Image fadeImage = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        bool fadeOut = args.At<bool>(0);
        fadeImage.Alpha = fadeOut ? 1 : 0;
        // Uncovering ends in Dismiss, but covering does not: the dark image stays and goes on
        // blocking the pointer until the popup is dismissed from elsewhere.
        if (fadeOut)
            fadeImage.TweenFade(0, UncoverTime).OnComplete(Dismiss);
        else
            fadeImage.TweenFade(1, CoverTime);
    }

    [Resource("Popups/PopupSwitchScene")]
    static PopupSwitchScene Build() =>
        Popup<PopupSwitchScene>(popup => popup.fadeImage = Flat(Tone.Night.Outline).FillWindow().Blocking());
}
