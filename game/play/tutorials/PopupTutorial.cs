/*
 * Loops a hand from the first rope's second end to a target node until the player reacts. The base
 * class calls ShowHint after its delay and passes on selections and drops: lifting an end hides
 * the hand and moves the ring to that end, dropping one dismisses the lesson.
 */
namespace LooseEnds.Game;

/// <summary>The first lesson: a hand shows the move that wins the first level. Any drop ends it.</summary>
public sealed class PopupTutorial() : DragTutorial(step: 1)
{
    const float JumpTime = 1;
    const float JumpHeight = 100;

    public SceneObject handTouch = null!;
    public int targetRow;
    public int targetCollumn = 2;

    public void ShowTutBooster(Vector3 position)
    {
        handOffset.SetActive(false);
        handTouch.SetActive(true);
        handTouch.Transform.Position = position;
    }

    protected override void ShowHint()
    {
        // No hint without a rope, or when the player already holds an end.
        if (Board.ropeControllers is not [var rope, ..] || Play.neoSelected != null)
            return;
        var end = rope.neoControllers[1];
        // Nodes are indexed row by row: the defaults give 2 + 0 * column, the third node.
        var target = Board.nodes[targetCollumn + targetRow * Board.levelData.column].Transform;
        Encircle(end);
        handTouch.SetActive(false);
        handOffset.SetActive(true);
        Jump(0);
        // Jump adds an arc of 400 * share * (1 - share) to the straight path: 0 at both ends, 100
        // halfway.
        Tween.Value(this, 0, 1, JumpTime, Jump).Eased(Ease.InOutQuad).Looped();

        // Worked out afresh in each frame, as the window may change its size.
        void Jump(float share) =>
            handOffset.Transform.Position =
                TutorialKit.OnCanvas(Vector3.Lerp(end.Transform.Position, target.Position, share))
                + Vector3.UnitY * (4 * JumpHeight * share * (1 - share));
    }

    protected override void OnSelectNeo(NeoController end)
    {
        handOffset.SetActive(false);
        if (end != currNeo)
            Encircle(end);
    }

    protected override void OnDropNeo(NeoController end) => Dismiss();

    [Resource("Popups/PopupTutorial")]
    static PopupTutorial Build() =>
        Popup<PopupTutorial>(popup =>
            popup.Content("tutorial_drag", popup.handTouch = TutorialKit.TappingHand().Hidden())
        );
}
