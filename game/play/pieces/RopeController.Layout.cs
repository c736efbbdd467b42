/*
 * Builds a rope from code: Build makes the rope body and its two ends, ties the first and last
 * particles to them, and links controller and ends to each other. Solver, level and group are left
 * for RopeParent to fill in, which must happen before the rope is used.
 */
namespace LooseEnds.Game;

public sealed partial class RopeController
{
    /// <summary>Far wider than the pin, so that it is easy to grab. Where two overlap, a ray meets the nearer first.</summary>
    const float GripRadius = 0.8f;

    /// <summary>Makes a rope and its two ends as children of a holder. The rope is in no solver yet.</summary>
    public static RopeController Build(SceneObject holder)
    {
        var body = new SceneObject("Rope");
        var actor = body.Add<RopeActor>();
        NeoController[] ends = [BuildEnd(-1), BuildEnd(1)];
        var controller = body.Add(
            new RopeController
            {
                rope = actor,
                neoControllers = ends,
                cursor = body.Add<RopeCursor>(),
                meshRenderer = body.Add(new RopeRenderer { Actor = actor }),
                storeLoad = body.Add(
                    new StateStoreLoad
                    {
                        actor = actor,
                        particleAttachments = [Tie(0, ends[0]), Tie(actor.ParticleCount - 1, ends[1])],
                    }
                ),
            }
        );
        (ends[0].otherNeo, ends[1].otherNeo) = (ends[1], ends[0]);
        // The ends exist before the controller, which takes them in its initialiser, so their
        // links back to it can only be set now.
        foreach (var end in ends)
            end.InitRopeController(controller);
        // The ends are siblings of the rope body, not its children, so moving or destroying the
        // body leaves them behind; SetNewRope and DeleteRope handle them separately.
        holder.With(body, ends[0], ends[1]);
        return controller;

        RopeAttachment Tie(int particle, NeoController end) =>
            body.Add(
                new RopeAttachment
                {
                    Actor = actor,
                    Particle = particle,
                    Target = end.Transform,
                }
            );
    }

    static NeoController BuildEnd(int side)
    {
        var end = new SceneObject("Neo") { Layer = Layers.Pin };
        // The side is -1 or 1, so the points given to PinPoint lie two node spacings apart.
        end.Transform.LocalPosition = BoardGeometry.PinPoint(Vector3.UnitX * side * BoardGeometry.NodeSpacing);
        end.Add(new SphereCollider { Radius = GripRadius });
        end.Add<RopeCollider>();
        return end.Add<NeoController>();
    }

    [Resource("StaticNeo")]
    static SceneObject FixedPin()
    {
        var bolt = BoardArt.Picture("fixed_pin", 1.25f, BoardArt.Ropes);
        (bolt.CapsRopes, bolt.ShadowRadius) = (true, 0.42f);
        return bolt;
    }
}
