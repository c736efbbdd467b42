/*
 * Builds the widget tree of the settings popup and hands its parts to the rest of the class. As
 * the tree is composed, Build stores the toggles, the rows that can be hidden and the ad slot in
 * the popup's fields, which OnCreate, OnDismiss and Init rely on. Option and Entry give the rows a
 * common shape, while Link yields null for a row without an address.
 */
namespace LooseEnds.Game;

public sealed partial class PopupSetting
{
    /// <summary>
    /// Each switch is built as off, and Init later sets the stored state through SetSilently. A
    /// widget that OnCreate touches must be assigned here, because its field is otherwise still
    /// null.
    /// </summary>
    [Resource("Popups/PopupSetting")]
    static PopupSetting Build() =>
        Dialog<PopupSetting>(
            "settings_title",
            popup =>
                Column(
                    Well(
                            Option(
                                Tone.Pink,
                                "music",
                                "settings_music",
                                popup.musicToggle = Switch(false, popup.OnMusicToggle)
                            ),
                            Option(
                                Tone.Blue,
                                "sound",
                                "settings_sound",
                                popup.soundToggle = Switch(false, popup.OnSoundToggle)
                            ),
                            popup.vibrateOption = Option(
                                Tone.Gold,
                                "vibration",
                                "settings_vibration",
                                popup.vibrateToggle = Switch(false, popup.OnVibrateToggle)
                            )
                        )
                        .Spaced(24),
                    Entry(Tone.Blue, "settings_language", popup.OnlanguageClick, "globe"),
                    popup.replayBtn = Entry(Tone.Green, "settings_replay", popup.ReplayClick, "replay"),
                    popup.homeBtn = Entry(Tone.Violet, "nav_home", popup.OnHomeClick, "home"),
                    LinkButton("settings_policy", popup.OpenPolicyClick),
                    Link(FeedbackSetting, "settings_feedback", popup.OpenRateClick),
                    popup.nativeAds = AdSlot()
                ),
            popup => popup.Dismiss,
            ribbon: Tone.Blue
        );

    static SceneObject Option(Tone tone, string icon, string term, Toggle toggle)
    {
        // The click sound is added apart from the handler that stores the setting, so that each
        // row has it without its handler asking.
        toggle.Changed += _ => SoundManager.instan.PlaySound("btn");
        var badge = Plate(Shape.Capsule, tone).Sized(116).Holding(Picture(icon, 76).At(Anchor.Center, 0, 6));
        // The flexible caption takes the width that the badge and the toggle leave.
        return Row(badge, Caption(term, 54).Aligned(TextAlign.Left).Flexible(), toggle).Wide(ContentWidth - 80);
    }

    static SceneObject Entry(Tone tone, string term, Action onClick, string icon) =>
        Button(tone, term, onClick, icon).Sized(620, 148);

    /// <summary>Absent while the build has no address for it.</summary>
    static PushButton? Link(string setting, string term, Action onClick) =>
        Settings.Get(setting).Length > 0 ? LinkButton(term, onClick) : null;
}
