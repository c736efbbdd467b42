/*
 * Builds one button for each known language and moves a single marker onto the chosen one. A click
 * sets the language in Terms and then calls back into the popup, which stays open and shifts the
 * marker. At each opening the marker is hidden until the animation ends, and is then placed on the
 * current language.
 */
namespace LooseEnds.Game;

/// <summary>Lists the languages and marks the one in use.</summary>
public sealed class PopupLanguages : PopupBase
{
    public Transform selectedObj = null!;
    public UILanguageButton[] uILanguageButtons = [];

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        selectedObj.Owner.SetActive(false);
    }

    /// <summary>
    /// Mark copies a button's position, which is only final once the opening animation has stopped
    /// scaling the target.
    /// </summary>
    public override void OnShowEffectFinish()
    {
        base.OnShowEffectFinish();
        // The key only has to contain the current language, and the first match wins. Without a
        // match the marker stays hidden.
        if (Array.Find(uILanguageButtons, entry => entry.languageKey.Contains(Terms.Language)) is { } current)
            Mark(current);
    }

    public void OnLanguageClick(UILanguageButton languageButton)
    {
        if (Terms.HasLanguage(languageButton.languageKey))
            Mark(languageButton);
    }

    [Resource("Popups/PopupLanguages")]
    static PopupLanguages Build() =>
        Dialog<PopupLanguages>(
            "settings_language",
            popup =>
            {
                // The buttons are stored before the column is put together, since the column
                // spreads this same array.
                popup.uILanguageButtons =
                [
                    .. Terms.Languages.Select(language => UILanguageButton.Build(popup, language)),
                ];
                var tick = Plate(Shape.Badge, Tone.Green)
                    .Sized(112)
                    .At(Anchor.Right, -24, 8)
                    .Holding(Picture("check", 68));
                // The box is as wide as a button, so the tick on its right edge lands near the
                // button's right end.
                var marker = Box(tick).Sized(UILanguageButton.Width, 100).At(Anchor.Center);
                popup.selectedObj = marker.Transform;
                return Column([Showcase(Picture("language_globe", 240)), Space(), .. popup.uILanguageButtons, marker]);
            },
            popup => popup.Dismiss,
            ribbon: Tone.Blue
        );

    void Mark(UILanguageButton entry)
    {
        selectedObj.Owner.SetActive(true);
        // The button's own position is copied, so the layout must have placed it by then.
        selectedObj.Position = entry.Transform.Position;
    }
}

/// <summary>One language of the picker. Its button is named after the language.</summary>
public sealed class UILanguageButton : Component
{
    internal const float Width = 620;

    public string languageKey = "";
    public PopupLanguages popupLanguages = null!;

    public void OnSelectLanguage()
    {
        // The language changes before the popup is told, so the marker follows a choice already
        // made.
        Terms.Language = languageKey;
        popupLanguages.OnLanguageClick(this);
    }

    internal static UILanguageButton Build(PopupLanguages picker, Language language)
    {
        // The entry exists before its button because its method is the click handler; it is then
        // attached to that button's object.
        var entry = new UILanguageButton { languageKey = language.Name, popupLanguages = picker };
        return Button(Tone.Violet, language.OwnName, entry.OnSelectLanguage)
            .Sized(Width, 148)
            .Named(language.Name)
            .Owner.Add(entry);
    }
}
