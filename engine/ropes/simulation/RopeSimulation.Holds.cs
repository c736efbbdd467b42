namespace LooseEnds.Engine;

public sealed partial class RopeSimulation
{
    /// <summary>A held particle moves at most this far in a micro-step, however far its target jumps.</summary>
    const float HoldSpeed = 0.07f;

    /// <summary>Held ends this close together are one joint.</summary>
    const float JointDistance = 0.02f;

    /// <summary>Further than this from its target, a held particle keeps to the higher of the two heights.</summary>
    const float HoverDistance = 0.3f;

    readonly record struct HeldParticle(int Particle, Vector3 Target);

    readonly List<HeldParticle> holds = [];

    /// <summary>By pair of ropes. Joined ropes act as one, which does not collide with itself.</summary>
    bool[] joined = [];

    /// <summary>Makes a particle follow a target. A target that is not finite leaves it where it is.</summary>
    public void Hold(int particle, Vector3 target)
    {
        var hold = new HeldParticle(particle, Tame(target, position[particle]));
        int index = FindHold(particle);
        if (index >= 0 && holds[index] == hold)
            return;
        if (index >= 0)
            holds[index] = hold;
        else
            holds.Add(hold);
        mobility[particle] = 0;
        Wake();
    }

    public void Release(int particle)
    {
        int index = FindHold(particle);
        if (index < 0)
            return;
        holds.RemoveAt(index);
        mobility[particle] = 1;
        Wake();
    }

    int FindHold(int particle)
    {
        for (int i = 0; i < holds.Count; i++)
            if (holds[i].Particle == particle)
                return i;
        return -1;
    }

    float FurthestTarget()
    {
        float furthest = 0;
        foreach (var (particle, target) in holds)
            if (ropes[RopeOf(particle)].Live)
                furthest = Math.Max(furthest, Vector3.Distance(position[particle], target));
        return furthest;
    }

    void FindJoints()
    {
        Array.Clear(joined);
        for (int i = 0; i < holds.Count; i++)
        for (int j = i + 1; j < holds.Count; j++)
            if (Vector3.DistanceSquared(holds[i].Target, holds[j].Target) < JointDistance * JointDistance)
            {
                int a = RopeOf(holds[i].Particle);
                int b = RopeOf(holds[j].Particle);
                joined[a * ropes.Length + b] = joined[b * ropes.Length + a] = true;
            }
    }

    void MoveHeldParticles(int microStepsLeft)
    {
        foreach (var (particle, target) in holds)
        {
            var way = target - position[particle];
            // When a slow frame runs a lift or a drop into the drag, the end must still go over the ropes between.
            bool far = way.X * way.X + way.Z * way.Z > HoverDistance * HoverDistance;
            if (far && way.Y > HoverDistance)
                move[particle] = new(0, HoldSpeed, 0);
            else
                move[particle] = Limit((far && way.Y < 0 ? way with { Y = 0 } : way) / microStepsLeft, HoldSpeed);
        }
    }

    static Vector3 Limit(Vector3 vector, float length)
    {
        float squared = vector.LengthSquared();
        return squared > length * length ? vector * (length / MathF.Sqrt(squared)) : vector;
    }
}
