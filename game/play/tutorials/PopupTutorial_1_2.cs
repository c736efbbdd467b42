/*
 * Gives every node a hidden marker and refreshes them with each lift. ShowHint builds the markers
 * and points at the second rope; OnSelectNeo then has each marker measure from the node of the
 * lifted end's partner, and OnDropNeo hides them again. The two flags cover a lift that comes
 * before the delayed hint.
 */
namespace LooseEnds.Game;

/// <summary>The lesson on reach: while an end is lifted, every free node shows whether the rope gets there.</summary>
public sealed class PopupTutorial_1_2() : DragTutorial(step: 2)
{
    public readonly List<TutNodeStateItem> tutNode = [];

    /// <summary>The markers exist.</summary>
    public bool showTuted;

    /// <summary>An end has been lifted.</summary>
    public bool clicked;

    protected override void ShowHint()
    {
        foreach (var node in Board.AllNodes)
        {
            tutNode.Add(TutNodeStateItem.Build().Place(Transform).Get<TutNodeStateItem>()!);
            tutNode[^1].SetData(node);
        }
        // Set before the rope check, so the markers also work on a board with fewer than two
        // ropes.
        showTuted = true;
        if (Board.ropeControllers is not [_, var second, ..])
            return;
        Encircle(second.neoControllers[0]);
        handOffset.SetActive(!clicked);
        // The markers were added later and would otherwise cover the hand.
        handOffset.Transform.SetAsLastSibling();
        handOffset.Transform.TweenScale(1.2f, 0.5f).Looped(mode: LoopMode.Yoyo);
    }

    protected override void LateUpdate()
    {
        // An end that no longer exists leaves the hand where it was.
        if (currNeo.Alive() is { } end)
            handOffset.Transform.Position = TutorialKit.OnCanvas(end.Transform.Position);
    }

    protected override void OnSelectNeo(NeoController end)
    {
        clicked = true;
        if (!showTuted)
            return;
        handOffset.SetActive(false);
        Encircle(end);
        if (end.otherNeo.baseNeo is { } anchor)
            tutNode.ForEach(marker => marker.CheckState(anchor));
    }

    protected override void OnDropNeo(NeoController end) => tutNode.ForEach(marker => marker.Hide());

    [Resource("Popups/PopupTutorial_1_2")]
    static PopupTutorial_1_2 Build() => Popup<PopupTutorial_1_2>(popup => popup.Content("tutorial_reach", null));
}
