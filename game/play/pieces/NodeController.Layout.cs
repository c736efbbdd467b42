namespace LooseEnds.Game;

public sealed partial class NodeController
{
    /// <summary>
    /// A node catches rays with a ball sunk into the board. Neighbouring balls overlap and a ray from above meets the
    /// one with the nearest centre first, so the nodes share the board fairly in every layout.
    /// </summary>
    const float CatchRadius = 1;

    public static SceneObject Build()
    {
        var node = new SceneObject("Node") { Layer = Layers.Node };
        var pinPoint = new SceneObject("PinPoint");
        pinPoint.Transform.LocalPosition = BoardGeometry.PinPoint(Vector3.Zero);
        node.Add(new SphereCollider { Radius = CatchRadius, Center = new Vector3(0, -CatchRadius, 0) });
        node.Add(new NodeController { neoPos = pinPoint.Transform });
        return node.With(BoardArt.Picture("node_hole", 0.82f, BoardArt.Holes), pinPoint);
    }

    [Resource("StaticNode")]
    static SceneObject Plug() => BoardArt.Picture("node_plug", 0.95f, BoardArt.Marks).Owner.Add<StaticNodeController>();

    [Resource("AdsNodeObj")]
    static SceneObject PriceTag() => BoardArt.Picture("node_for_sale", 1.1f, BoardArt.Marks);

    [Resource("BlockNodeObj")]
    static SceneObject Barrier() => BoardArt.Picture("node_barrier", 1.2f, BoardArt.Marks);
}
