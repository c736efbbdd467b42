namespace LooseEnds.Engine;

/// <summary>Where a ray met a rope. The particle is the first of the segment that was hit.</summary>
public readonly record struct RopeHit(RopeActor Actor, int Particle, Vector3 Point, float Distance);

public sealed partial class RopeSolver
{
    static readonly Matrix4x4 HalfTurn = Matrix4x4.CreateScale(-1, -1, 1);

    Matrix4x4 toWorld = Matrix4x4.Identity;
    Matrix4x4 fromWorld = Matrix4x4.Identity;
    bool isUpsideDown;

    /// <summary>Finds the first solid rope within <paramref name="thickness"/> of a ray.</summary>
    public bool Raycast(Ray ray, out RopeHit hit, float length = 100, float thickness = 0.1f)
    {
        hit = default;
        FollowTransform();
        float reach = RopeSimulation.Radius + thickness;
        foreach (var actor in actors)
        {
            if (actor is not { IsActiveAndEnabled: true, SurfaceCollisions: true })
                continue;
            for (
                int particle = actor.SolverIndex(0);
                particle < actor.SolverIndex(RopeSimulation.LastParticle);
                particle++
            )
            {
                var (point, miss) = NearestToRay(ray, particle);
                if (miss > reach || !Simulation.IsLinked(particle))
                    continue;
                float entry = Vector3.Dot(point - ray.Origin, ray.Direction) - MathF.Sqrt(reach * reach - miss * miss);
                if (entry < 0 || entry > length)
                    continue;
                length = entry;
                hit = new(actor, particle, point, entry);
            }
        }
        return hit.Actor is not null;
    }

    (Vector3 Point, float Miss) NearestToRay(Ray ray, int segment)
    {
        var start = ToWorld(Simulation.Position(segment));
        var along = ToWorld(Simulation.Position(segment + 1)) - start;
        var (from, way) = (Across(start - ray.Origin), Across(along));
        float share = Math.Clamp(-Vector3.Dot(from, way) / Math.Max(way.LengthSquared(), float.Epsilon), 0, 1);
        return (start + along * share, (from + way * share).Length());

        Vector3 Across(Vector3 vector) => vector - ray.Direction * Vector3.Dot(vector, ray.Direction);
    }

    /// <summary>The knot is turned over just as the floor is seen edge on.</summary>
    internal void FollowTransform()
    {
        var space = Transform.LocalToWorld;
        if (space.M22 != 0 && space.M22 < 0 != isUpsideDown)
        {
            isUpsideDown = !isUpsideDown;
            Simulation.TurnOver();
        }
        if (isUpsideDown)
            space = HalfTurn * space;
        if (space != toWorld && Matrix4x4.Invert(space, out var inverse))
            (toWorld, fromWorld) = (space, inverse);
    }

    internal Vector3 ToWorld(Vector3 point) => Vector3.Transform(point, toWorld);

    /// <summary>Rounded, so that the jitter of a turning parent's matrix neither moves the ropes nor wakes them.</summary>
    internal Vector3 FromWorld(Vector3 point)
    {
        const float Grain = 8192;
        return Vector3.Round(Vector3.Transform(point, fromWorld) * Grain) / Grain;
    }
}
