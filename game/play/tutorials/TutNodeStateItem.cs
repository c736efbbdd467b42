/*
 * Judges one node for the reach lesson and shows the verdict over it in the interface. Build makes
 * the marker, SetData must then give it a node, and CheckState runs at each lift until Hide clears
 * the result.
 */
namespace LooseEnds.Game;

/// <summary>A tick or a cross on a node: whether the lifted end can reach it.</summary>
public sealed class TutNodeStateItem : Component
{
    const float Reach = 5.4f;

    public SceneObject statusObj = null!;
    public SceneObject availbleObj = null!;
    public SceneObject unAvailbleObj = null!;
    public NodeController currNode = null!;

    public static SceneObject Build()
    {
        var marker = new TutNodeStateItem
        {
            availbleObj = Mark(Tone.Green, "check"),
            unAvailbleObj = Mark(Tone.Red, "close"),
        };
        return Box(marker.statusObj = Box(marker.availbleObj, marker.unAvailbleObj)).Named("NodeState").Having(marker);

        static SceneObject Mark(Tone tone, string glyph) =>
            Plate(Shape.Badge, tone).Sized(92).Holding(Picture(glyph, 56));
    }

    public void SetData(NodeController node)
    {
        currNode = node;
        Hide();
    }

    /// <summary>
    /// Only the inner object is switched off; the marker's own object is left as it is.
    /// </summary>
    public void Hide() => statusObj.SetActive(false);

    /// <param name="node">Where the other end of the lifted rope stands.</param>
    public void CheckState(NodeController node)
    {
        // Straight distance between the nodes, limit included: 3 by 4 units gives 5, a tick; 4 by
        // 4 gives about 5.66, a cross.
        bool reachable = Vector3.Distance(node.Transform.Position, currNode.Transform.Position) <= Reach;
        Transform.Position = TutorialKit.OnCanvas(currNode.Transform.Position);
        // The anchor's own node and occupied nodes show nothing.
        statusObj.SetActive(currNode != node && currNode.neoController == null);
        availbleObj.SetActive(reachable);
        unAvailbleObj.SetActive(!reachable);
    }
}
