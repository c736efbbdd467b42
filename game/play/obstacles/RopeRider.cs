namespace LooseEnds.Game;

/// <summary>Something that rides on one particle of a rope.</summary>
public abstract class RopeRider : Component
{
    public RopeActor? rope;

    /// <summary>The solver index of the particle that it follows.</summary>
    public int particleIndex;
    public Vector3 offset;

    /// <summary>It has found its particle.</summary>
    public bool ready;

    protected override void LateUpdate()
    {
        if (ready && rope.Alive() is { } carrier)
            Transform.Position = carrier.GetRenderPosition(particleIndex - carrier.SolverIndex(0)) + offset;
    }

    /// <summary>A rope's particles in order, each with its solver index and its distance from this rider.</summary>
    protected IEnumerable<(int Index, float Distance)> ParticlesOf(RopeActor actor) =>
        Enumerable
            .Range(actor.SolverIndex(0), actor.ParticleCount)
            .Select(index => (index, Vector3.Distance(actor.Solver!.GetPosition(index), Transform.Position)));

    protected void Ride(RopeActor actor, int solverIndex)
    {
        (rope, particleIndex, ready) = (actor, solverIndex, true);
        offset = Transform.Position - actor.Solver!.GetPosition(solverIndex);
    }
}
