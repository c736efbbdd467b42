/*
 * Fades in a dialog with one button to go and one link to decline, and logs its opening, closing
 * and time on screen under the name the subclass passes. Subclasses build themselves through
 * Notice and decide what the two answers do.
 */
namespace LooseEnds.Game;

/// <summary>Tells the player that something has opened in another mode, and offers to go there.</summary>
public abstract class UnlockNotice(string screen) : PopupBase
{
    const float FadeTime = 0.35f;

    public UiGroup canvasGroup = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // Starts from transparent so that the fade has something to cover; canvasGroup must be set
        // by now, which Notice does before it returns the dialog.
        canvasGroup.Alpha = 0;
        canvasGroup.TweenFade(1, FadeTime);
        VeltoSDKHelper.LogShowUI("auto", screen, "ingame", screen, "open");
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        VeltoSDKHelper.LogShowUI("user", screen, "ingame", screen, "close");
    }

    public abstract void OnGoToClick();

    public abstract void OnNoThanksClick();

    protected override void OnDisable() => VeltoSDKHelper.LogSpentTime(screen, "ingame", screen, spentTime);

    protected static T Notice<T>(string title, Tone tone, SceneObject picture, string message)
        where T : UnlockNotice, new()
    {
        var notice = Dialog<T>(
            title,
            popup =>
                Column(Showcase(picture), Paragraph(message, 50), Button(Tone.Green, "select_go", popup.OnGoToClick)),
            coins: CoinUIState.Hide,
            ribbon: tone,
            below: popup => LinkButton("select_no_thanks", popup.OnNoThanksClick, Tone.Violet)
        );
        // Reuses a group already on the dialog's object and adds one only if there is none.
        notice.canvasGroup = notice.Owner.GetOrAdd<UiGroup>();
        return notice;
    }
}
