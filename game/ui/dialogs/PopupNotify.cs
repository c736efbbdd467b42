/*
 * Shows a message with a single button, which dismisses it. OnCreate stores the text and an
 * optional action, and OnDismiss runs that action.
 */
namespace LooseEnds.Game;

/// <summary>A message. Arguments: its term, then optionally an action for when it has closed.</summary>
public sealed class PopupNotify : PopupBase
{
    public Text txtContent = null!;
    public Action? OnClose;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        txtContent.SetTerm(args.At<string>(0) ?? "");
        OnClose = args.At<Action>(1);
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        // It comes after the base dismissal, whereas PopupConfirm runs its callbacks before
        // closing.
        OnClose?.Invoke();
    }

    [Resource("Popups/PopupNotify")]
    static PopupNotify Build() =>
        Dialog<PopupNotify>(
            "notice_title",
            popup =>
                Column(
                    Space(),
                    popup.txtContent = Paragraph("", 54),
                    Space(),
                    Button(Tone.Green, "notice_ok", popup.Dismiss).Named("Close").Sized(440, 156)
                ),
            ribbon: Tone.Blue
        );
}
