/*
 * Puts a yes-or-no question while play is paused. Creation pauses the game before it reads the two
 * actions; each button runs its own action, if one was given, and then dismisses. The resume sits
 * in OnDismiss rather than in the buttons, so neither click has to ask for it.
 */
namespace LooseEnds.Game;

/// <summary>Asks before a level is skipped. Arguments, both optional: the actions for yes and for no.</summary>
public sealed class PopupConfirmSkipLevel : PopupBase
{
    public Action? OnYesClick;
    public Action? OnNoClick;

    public override void OnCreate(object?[] args)
    {
        GamePlayController.instan?.PauseGame(true);
        base.OnCreate(args);
        (OnYesClick, OnNoClick) = (args.At<Action>(0), args.At<Action>(1));
    }

    public void YesClick()
    {
        OnYesClick?.Invoke();
        Dismiss();
    }

    public void NoClick()
    {
        OnNoClick?.Invoke();
        Dismiss();
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        // Undoes the pause made in OnCreate. Both calls are skipped when no GamePlayController
        // exists, so the popup can also be created outside a level.
        GamePlayController.instan?.Resume();
    }

    [Resource("Popups/PopupConfirmSkipLevel")]
    static PopupConfirmSkipLevel Build() =>
        Dialog<PopupConfirmSkipLevel>(
            "skip_level_title",
            popup =>
                Column(
                    Showcase(Picture("ico_SkipLevel", 300)),
                    Paragraph("skip_level_text", 50),
                    Row(
                        Button(Tone.Red, "confirm_no", popup.NoClick).Sized(366, 156),
                        Button(Tone.Green, "special_skip", popup.YesClick).Sized(366, 156)
                    )
                ),
            ribbon: Tone.Blue
        );
}
