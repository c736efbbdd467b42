/*
 * Collects a star rating and acts on it. OnCreate calls Init, which makes the stars and starts
 * LightStars to light them one after another, while a tap stops that effect and sets the rating.
 * OnRateClick logs the rating, then either opens the store page or shows a waiting popup followed
 * by thanks. OnDismiss resumes play and logs how the popup was closed.
 */
using System.Globalization;

namespace LooseEnds.Game;

/// <summary>Asks for one to five stars. A good rating leads to the store, any other to a word of thanks.</summary>
public sealed class PopupRate : PopupBase
{
    const int MostStars = 5;
    const int LeastForStore = 4;
    const float PauseDelay = 1;
    const float ThanksDelay = 0.5f;

    public Transform starsContainer = null!;

    /// <summary>0 until a star is tapped or the opening effect has lit them all.</summary>
    public int star;
    public readonly List<UIStar> uIStars = [];
    public string url = "";
    /// <summary>
    /// True from opening until OnRateClick, so the closing log says "user" for a plain close and
    /// "auto" after a rating.
    /// </summary>
    public bool isUserClose;

    Routine? lighting;

    public override Survival Survives => Survival.Always;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);

        // The next level starts behind it and would undo an earlier pause.
        Tween.After(PauseDelay, () => GamePlayController.instan?.PauseGame(true), this);
        Init();
        isUserClose = true;
        VeltoSDKHelper.LogShowUI("auto", "rate", "ingame", "rate", "open");
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        // While the settings popup exists, play is not resumed from here.
        if (GUIManager.instan.GetPopup<PopupSetting>() == null)
            GamePlayController.instan?.Resume();
        VeltoSDKHelper.LogShowUI(isUserClose ? "user" : "auto", "rate", "ingame", "rate", "close");
    }

    public void Init()
    {
        url = StorePage.Address();
        for (int index = 0; index < MostStars; index++)
        {
            var each = GUIManager.CreateListItem<UIStar>(starsContainer, index).Named($"Star{index + 1}");
            each.index = index;
            each.SetState(false);
            each.OnStarClick += OnStarClick;
            uIStars.Add(each);
        }
        // Started after the loop, because LightStars walks the finished list.
        lighting = StartRoutine(LightStars());
    }

    public void OnStarClick(int index)
    {
        // Otherwise the effect would light further stars and finally set the rating to 5. A tap on
        // the third star passes index 2, which gives 3 and lights indexes 0 to 2.
        lighting?.Stop();
        star = index + 1;
        uIStars.ForEach(each => each.SetState(each.index < star));
    }

    public void OnRateClick()
    {
        // Pressing the button before the effect has ended, with no star tapped, counts as five
        // stars.
        if (star == 0)
            OnStarClick(MostStars - 1);
        // Must precede Dismiss, since OnDismiss reads it.
        isUserClose = false;
        Kernel
            .Resolve<FireBaseController>()
            ?.LogEvent(
                "show_rate",
                new LogParameter(ParameterEnum.action, star.ToString(CultureInfo.InvariantCulture))
            );
        // A build without a store thanks the player too, so that the button never seems dead.
        if (star >= LeastForStore && url != "")
        {
            Device.OpenLink(url);
            Dismiss();
            return;
        }

        var waiting = GUIManager.instan.CreatePopup<PopupWaitting>();
        // The timer belongs to GUIManager and not to this popup, which it dismisses itself along
        // with the waiting one before the thanks appear.
        Tween.After(
            ThanksDelay,
            () =>
            {
                Dismiss();
                waiting?.Dismiss();
                GUIManager.instan.CreatePopup<PopupNotify>("thanks_for_rate");
            },
            GUIManager.instan
        );
    }

    protected override void OnDisable() => VeltoSDKHelper.LogSpentTime("rate", "ingame", "rate", spentTime);

    [Resource("Popups/PopupRate")]
    static PopupRate Build() =>
        Dialog<PopupRate>(
            "rate_title",
            popup =>
                Column(
                    Showcase(Picture("Heart", 260)),
                    Paragraph("rate_question", 50),
                    Well(
                        (
                            popup.starsContainer = Row(SceneObject.Template(() => UIStar.Build())).Spaced(6).Transform
                        ).Owner
                    ),
                    Button(Tone.Green, "rate_button", popup.OnRateClick).Sized(520, 156)
                ),
            popup => popup.Dismiss
        );

    /// <summary>
    /// Lighting takes about 0.2 + 5 × 0.075 = 0.575 seconds. The rating stays 0 until the end,
    /// which is reached only if no tap stops the routine.
    /// </summary>
    IEnumerator<Wait> LightStars()
    {
        yield return Wait.Seconds(0.2f);
        foreach (var each in uIStars)
        {
            yield return Wait.Seconds(0.075f);
            each.SetState(true);
        }
        star = MostStars;
    }
}

/// <summary>One star of a rating. Its first child is its lit picture.</summary>
public sealed class UIStar : Component
{
    public int index;

    public event Action<int>? OnStarClick;

    public void OnClickThis() => OnStarClick?.Invoke(index);

    public void SetState(bool state) => Transform.Child(0).Owner.SetActive(state);

    internal static UIStar Build()
    {
        var star = new UIStar();
        var lit = Picture("star", 132)
            .Having(
                new UITween
                {
                    tweenType = TweenType.Scale,
                    startValue = 0.4f,
                    duration = 0.25f,
                    curve = Ease.OutBack,
                }
            );
        // The lit picture has to be the first child of the empty star, because SetState switches
        // Child(0).
        return Tappable(Picture("star_empty", 132).Holding(lit), star.OnClickThis).Owner.Add(star);
    }
}
