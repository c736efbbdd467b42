namespace LooseEnds.Game;

/// <summary>Introduces the extra moves at the start of a level by giving them once for nothing.</summary>
public sealed class PopupPreBoosterTutorial : PreBoosterOffer
{
    protected override string ClosedBy => "user";

    public void OnFreeClick()
    {
        AddMovePreBooster(moveAdd);
        Dismiss();
    }

    /// <summary>Moves given before a level are its own until it ends, however they were come by.</summary>
    public void AddMovePreBooster(int move)
    {
        Play.KeepBoughtMoves(move);
        SendMoves(move);
    }

    [Resource("Popups/PopupPreBoosterTutorial")]
    static PopupPreBoosterTutorial Build() =>
        Dialog<PopupPreBoosterTutorial>(
            "level_param",
            popup =>
                popup.Content(
                    "prebooster_free_text",
                    Button(Tone.Green, "continue_free", popup.OnFreeClick)
                        .Holding(TutorialKit.TappingHand().At(Anchor.Right, -90))
                ),
            close: popup => popup.Dismiss,
            ribbon: Tone.Blue
        );
}
