/*
 * Lets a tester change how many moves one bomb allows. OnCreate puts the bomb's present limit into
 * the field, and SubmitMoveLimit writes the new one back and closes the popup.
 */
namespace LooseEnds.Game;

/// <summary>Edits the move limit of one bomb. Argument: the bomb.</summary>
public sealed class PopupSetupBomb : DesignPopup
{
    const int MostMoves = 999;

    public InputField input = null!;
    public BombController bombController = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // The caller must pass the bomb, since its limit is read on the next line.
        bombController = args.At<BombController>(0)!;
        Show(input, bombController.moveLimit);
    }

    public void SubmitMoveLimit()
    {
        // The bomb's current moveCount is the lower bound. On null the bomb stays unchanged and
        // the popup open.
        if (Number(input, bombController.moveCount, MostMoves) is not { } limit)
            return;
        bombController.moveLimit = limit;
        bombController.UpdateMoveCount();
        Dismiss();
    }

    [Resource("Popups/PopupSetupBomb")]
    static PopupSetupBomb Build() =>
        Dialog<PopupSetupBomb>(
                "Bomb",
                popup =>
                    Column(
                        Picture("bomb", 240),
                        Row(Caption("Move limit"), popup.input = Field(nameof(input), width: 260)),
                        Button(Tone.Green, "Set", popup.SubmitMoveLimit)
                    ),
                close: popup => popup.Dismiss,
                ribbon: Tone.Night
            )
            .Having(new TestersTool());
}
