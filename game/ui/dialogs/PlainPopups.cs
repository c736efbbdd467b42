namespace LooseEnds.Game;

/// <summary>Keeps the player's hands off the screen while a scripted effect runs.</summary>
public sealed class PopupHideUI : PopupBase
{
    [Resource("Popups/PopupHideUI")]
    static PopupHideUI Build() => Popup<PopupHideUI>(_ => Blocker());
}

/// <summary>Says where the player's data is kept. It is shown without a network, and links to the full page if there is one.</summary>
public sealed class PopupPolicy : PopupBase
{
    const string PageSetting = "privacyPolicyUrl";

    public void OpenPageClick() => Device.OpenLink(Settings.Get(PageSetting));

    [Resource("Popups/PopupPolicy")]
    static PopupPolicy Build() =>
        Dialog<PopupPolicy>(
            "policy_title",
            popup =>
                Column(
                    Showcase(Picture("lock", 240)),
                    Paragraph("policy_text"),
                    Settings.Get(PageSetting).Length > 0 ? LinkButton("policy_full", popup.OpenPageClick) : null
                ),
            popup => popup.Dismiss,
            ribbon: Tone.Blue
        );
}

/// <summary>Says what playing on earns.</summary>
public sealed class PopupProgress : PopupBase
{
    [Resource("Popups/PopupProgress")]
    static PopupProgress Build() =>
        Dialog<PopupProgress>(
            "progress_note_title",
            _ => Column(Showcase(Picture("chest_gold", 280)), Paragraph("progress_note_text")),
            popup => popup.Dismiss
        );
}
