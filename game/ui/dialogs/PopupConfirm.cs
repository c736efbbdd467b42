/*
 * Asks a yes-or-no question and holds the game paused meanwhile. OnCreate takes the text, the
 * callbacks and the icon from the arguments, both buttons go through Answer, and OnDismiss resumes
 * play.
 */
namespace LooseEnds.Game;

/// <summary>A question. Arguments: its term, then optionally the actions for yes and for no and the name of an icon.</summary>
public sealed class PopupConfirm : PopupBase
{
    public Text txtContent = null!;
    public FixedImageRatio icon = null!;
    public Action? OnYesClick;
    public Action? OnNoClick;

    public override void OnCreate(object?[] args)
    {
        GamePlayController.instan?.PauseGame(true);
        base.OnCreate(args);
        txtContent.SetTerm(args.At<string>(0) ?? "");
        (OnYesClick, OnNoClick) = (args.At<Action>(1), args.At<Action>(2));
        // A fourth argument is enough to show the icon. If no sprite is found under its name, the
        // picture it already has stays.
        icon.SetActive(args.Length > 3);
        if (args.At<string>(3) is { } name && GUIManager.instan.GetSprite(name) is { } sprite)
            icon.SetSprite(sprite);
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        GamePlayController.instan?.Resume();
    }

    public void YesClick() => Answer(OnYesClick);

    public void NoClick() => Answer(OnNoClick);

    [Resource("Popups/PopupConfirm")]
    static PopupConfirm Build() =>
        Dialog<PopupConfirm>(
            "confirm_title",
            popup =>
                Column(
                    popup.icon = Icon(260),
                    popup.txtContent = Paragraph("", 54),
                    Space(),
                    Row(
                        Button(Tone.Red, "confirm_no", popup.NoClick).Sized(350, 156),
                        Button(Tone.Green, "confirm_yes", popup.YesClick).Sized(350, 156)
                    )
                ),
            ribbon: Tone.Blue
        );

    void Answer(Action? chosen)
    {
        // The callback runs while this popup is still open. Without one, the button only closes
        // it.
        chosen?.Invoke();
        Dismiss();
    }
}
