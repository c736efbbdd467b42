namespace LooseEnds.Engine;

/// <summary>
/// While enabled, ties one particle of a rope to an object. A <see cref="RopeCollider"/> on that object rides on the
/// particle. Ropes whose ends are tied to the same point are joined there, and act as one rope.
/// </summary>
public sealed class RopeAttachment : Component
{
    public RopeActor? Actor
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            value?.Add(this);
        }
    }

    /// <summary>Counted along the rope: 0, or <see cref="RopeSimulation.LastParticle"/> for the second end.</summary>
    public int Particle { get; set; }

    public Transform? Target { get; set; }

    internal bool IsAttached => Enabled && !IsDestroyed && Target is { IsDestroyed: false };

    internal void WriteTo(RopeSolver solver, int solverIndex)
    {
        if (!IsAttached)
        {
            solver.Simulation.Release(solverIndex);
            return;
        }
        solver.Simulation.Hold(solverIndex, solver.FromWorld(Target!.Position));
        if (Target.Owner.Get<RopeCollider>() is { IsActiveAndEnabled: true, Solver: null } collider)
            solver.AddBall(collider, solverIndex, default);
    }
}
