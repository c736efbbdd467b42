namespace LooseEnds.Engine;

/// <summary>
/// While enabled, pins the rope that passes under it to the floor. It reports a contact with that rope in every
/// step, and with no other: those slide off it as they do off a pin.
/// </summary>
public sealed class RopeClamp : RopeCollider
{
    /// <summary>How far from itself, along the floor, a clamp finds its rope.</summary>
    const float Jaw = 0.5f;

    RopeActor? held;

    /// <summary>The solver index of the particle that is held, or -1.</summary>
    public int Particle { get; private set; } = -1;

    protected override void OnDisable()
    {
        base.OnDisable();
        if (held is not null && Solver?.ActorOf(Particle) == held)
            Solver.Simulation.Release(Particle);
        (held, Particle) = (null, -1);
    }

    internal override void WriteTo(RopeSolver solver)
    {
        var centre = solver.FromWorld(Transform.Position) with { Y = RopeSolver.RestHeight };
        if (held is null)
        {
            Particle = NearestParticle(solver.Simulation, centre);
            held = solver.ActorOf(Particle);
        }
        if (held is null || solver.ActorOf(Particle) != held)
        {
            Particle = -1;
            return;
        }
        solver.Simulation.Hold(Particle, centre);
        solver.AddBall(this, Particle, default);
    }

    static int NearestParticle(RopeSimulation simulation, Vector3 centre)
    {
        // The ends and their neighbours belong to the pins.
        const int Margin = 3;
        var (nearest, least) = (-1, Jaw);
        for (int rope = 0; rope < simulation.RopeSlots; rope++)
        for (int i = Margin; simulation.IsLive(rope) && i < RopeSimulation.ParticlesPerRope - Margin; i++)
        {
            int particle = RopeSimulation.FirstParticle(rope) + i;
            float distance = Vector3.Distance(simulation.Position(particle), centre);
            if (distance < least)
                (nearest, least) = (particle, distance);
        }
        return nearest;
    }
}
