/*
 * Announces a new race with a row of racers and the rules, and clears the flag that called for the
 * notice. PopupRace opens it from its own dismissal and passes on its pending action, which runs
 * here after this popup is dismissed.
 */
namespace LooseEnds.Game;

/// <summary>The notice that a new race has begun. Argument: an optional action for afterwards.</summary>
public sealed class PopupRaceStart : PopupBase
{
    public Action? onDismissCallback;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        onDismissCallback = args.At<Action>(0);
        // Cleared as soon as the notice exists, so that a later PopupRace dismissal does not
        // announce the same race again.
        RaceEvent.needNotiEvent = false;
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        // Lowered before the callback runs, so that code started by it finds no notice pending.
        RaceEvent.needNotiEvent = false;
        onDismissCallback?.Invoke();
    }

    /// <summary>
    /// The row draws avt_0 to avt_4, the player and four others. Their phases run from 0 to 0.8 in
    /// steps of 0.2, so they do not bob in unison.
    /// </summary>
    [Resource("Popups/PopupRaceStart")]
    static PopupRaceStart Build() =>
        Dialog<PopupRaceStart>(
            "race_start_title",
            popup =>
                Column(
                    Showcase(Picture("flag", 320)),
                    Row([
                            .. Enumerable
                                .Range(0, RaceEvent.otherPlayer + 1)
                                .Select(racer =>
                                    Picture($"avt_{racer}", 128)
                                        .Having(
                                            new Idle
                                            {
                                                Bob = 6,
                                                Period = 0.9f,
                                                Phase = racer * 0.2f,
                                            }
                                        )
                                        .Owner
                                ),
                        ])
                        .Spaced(14),
                    Paragraph("")
                        .SetTerm("race_start_text", ("VALUE", RaceEvent.raceRange), ("HOURS", RaceEvent.timeEvent)),
                    Button(Tone.Green, "race_go", popup.Dismiss).Named("Close")
                ),
            ribbon: Tone.Green
        );
}
