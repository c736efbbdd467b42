/*
 * Lets the player choose between two modes and starts the chosen one; both buttons end in Play,
 * and only skipping calls SpecialLevel.Settle first. PopupWin opens it when its mode check returns
 * circle.
 */
namespace LooseEnds.Game;

/// <summary>Offers a circle level before the next classic one.</summary>
public sealed class PopupSpecialLevelOffer : PopupBase
{
    public void OnPlayClick() => Play(GameMode.circle);

    public void OnSkipClick()
    {
        SpecialLevel.Settle();
        Play(GameMode.classic);
    }

    [Resource("Popups/PopupSpecialLevelOffer")]
    static PopupSpecialLevelOffer Build() =>
        Dialog<PopupSpecialLevelOffer>(
            "special_title",
            _ => Column(Showcase(Picture("round_board", 440)), Paragraph("special_text", 50)),
            ribbon: Tone.Pink,
            below: popup =>
                Column(
                    Button(Tone.Green, "special_play", popup.OnPlayClick),
                    LinkButton("special_skip", popup.OnSkipClick, Tone.Violet)
                )
        );

    void Play(GameMode mode)
    {
        Dismiss();
        // Without a manager the popup still closes, but no level starts.
        GamePlayManager.instan?.PlayGameMode(mode);
    }
}
