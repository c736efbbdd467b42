/*
 * Steps a temporary world in which three ropes lie across a ring, both ends of each attached to
 * colliders, while one end is carried round above the rest. Run builds the scene through the
 * helpers below, drives the frames itself and disposes of the world on leaving.
 */
namespace LooseEnds.Engine;

/// <summary>A few ropes wound round one another, unseen. The solver is many times slower until it has run for a while.</summary>
static class RopeRehearsal
{
    const int Ropes = 3,
        Frames = 120;
    const float Radius = 2.5f,
        Lift = 1.5f,
        RadiansPerFrame = 0.05f;

    public static void Run()
    {
        using var world = new World();
        var camera = Placed(new Camera());
        (camera.Transform.Position, camera.Transform.LocalEulerAngles) = (new(0, 18, 0), new(90, 0, 0));
        var solver = Placed(new RopeSolver());
        var material = new TubeMaterial { Texture = new PaintedTexture(new Vector2(4, 1), _ => { }) };
        Transform? carried = null;
        for (var rope = 0; rope < Ropes; rope++)
        {
            var actor = Placed(new RopeActor { Category = rope });
            // First ends stand at 0, 60 and 120 degrees and second ends half a turn further, so
            // the lines between them cross at the middle. The last rope's first end is the one
            // left in carried.
            carried = End(actor, 0, MathF.PI * rope / Ropes);
            End(actor, actor.ParticleCount - 1, MathF.PI * rope / Ropes + MathF.PI);
            actor.Solver = solver;
            actor.Owner.Add(new RopeRenderer { Material = material });
        }
        solver.ParticleCollision += _ => { };
        for (var frame = 0; frame < Frames; frame++)
        {
            // The angle goes from 0 to 119 * 0.05 = 5.95 radians, a little short of a full turn.
            carried!.Position = OnRing(frame * RadiansPerFrame) + Vector3.UnitY * Lift;
            world.Step(Clock.FixedStep);
        }
    }

    static Transform End(RopeActor actor, int particle, float angle)
    {
        // Clears the rope's own category bit, so rope 1 gives everything except bit 1 (value 2).
        var end = Placed(new RopeCollider { Filter = RopeFilter.Everything & ~(1 << actor.Category) }).Transform;
        end.Position = OnRing(angle);
        actor.Owner.Add(
            new RopeAttachment
            {
                Actor = actor,
                Particle = particle,
                Target = end,
            }
        );
        return end;
    }

    static Vector3 OnRing(float angle) =>
        new(MathF.Cos(angle) * Radius, RopeSolver.RestHeight, MathF.Sin(angle) * Radius);

    static T Placed<T>(T component)
        where T : Component
    {
        new SceneObject(typeof(T).Name).Add(component).Owner.Place();
        return component;
    }
}
