/*
 * Assembles the board's scene tree in code and hands its parts to a new LevelController. Build is
 * the entry point; NodePool and Whirl supply branches, and RingContainer calls NodePool again when
 * a level has rings. No level is loaded here, so InitData must follow.
 */
namespace LooseEnds.Game;

public sealed partial class LevelController
{
    public static LevelController Build()
    {
        var ropes = new SceneObject("Ropes");
        var root = new SceneObject("BoardRoot").With(ropes);
        var solver = root.Add<RopeSolver>();
        var (wood, nodes, whirl) = (BoardWood.Build(), NodePool(), Whirl());
        var plane = new SceneObject("HoldPlane").With(wood, nodes);
        // Ropes hang under BoardRoot, wood and nodes under HoldPlane, so either branch can move
        // without the other. ropeParentsPref holds factories, not finished groups: each call
        // builds a new RopeParent of that size.
        return new SceneObject("Board")
            .With(plane, root, whirl)
            .Add(
                new LevelController
                {
                    solver = solver,
                    rotTrans = root.Transform,
                    ropeContainer = ropes.Transform,
                    holdPlane = plane.Transform,
                    holdRopes = whirl,
                    board = wood,
                    nodeGrid = nodes.Transform,
                    ropeParentsPref = Enumerable
                        .Range(1, RopeGroup.MaxRopes)
                        .ToDictionary(size => size, size => (Func<RopeParent>)(() => RopeParent.Build(size, solver))),
                }
            );
    }

    static SceneObject NodePool()
    {
        var template = SceneObject.Template(NodeController.Build);
        // The template stays in the pool as its first child, hidden so that it does not show as a
        // node.
        template.SetActive(false);
        return new SceneObject("Nodes").With(template);
    }

    static SceneObject Whirl()
    {
        var whirl = BoardArt.Spray(
            new()
            {
                Sprites = [Sprite.Named("sparkle")],
                Burst = 14,
                Rate = 50,
                Duration = 0.4f,
                ShapeScale = new Vector2(7, 8),
                Speed = (1, 3),
                StartSize = (0.3f, 0.8f),
                StartLifetime = 0.35f,
                Spin = (-200, 200),
                FadeIn = 0.3f,
            }
        );
        whirl.SetActive(false);
        return whirl;
    }
}
