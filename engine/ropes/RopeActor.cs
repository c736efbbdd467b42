namespace LooseEnds.Engine;

/// <summary>One rope of a <see cref="RopeSolver"/>. While it is disabled it keeps its shape and touches nothing.</summary>
public sealed class RopeActor : Component
{
    /// <summary>Long enough for a rope that is reeled in through its cursor to outlast its end's flight home.</summary>
    public const float NominalLength = 8;

    /// <summary>Over this many particles a drawn rope bends to meet an end that is ahead of the simulation.</summary>
    const int CatchUpParticles = 12;

    readonly List<RopeAttachment> attachments = [];
    int rope = -1;

    /// <summary>Setting it adds the rope to that solver, straight between its attachments.</summary>
    public RopeSolver? Solver
    {
        get;
        set
        {
            if (field == value)
                return;
            field?.RemoveActor(rope);
            field = value;
            rope = value?.AddActor(this) ?? -1;
            ResetParticles();
        }
    }

    /// <summary>0 to 15; a collider touches the rope when its filter admits this category.</summary>
    public int Category { get; set; }

    /// <summary>When off, the rope passes through everything but the floor and is in no contact.</summary>
    public bool SurfaceCollisions { get; set; } = true;

    /// <summary>Kept for its readers. A rope never collides with itself, so that levels play alike everywhere.</summary>
    public bool SelfCollisions { get; set; }

    /// <summary>Scales the length that the rope pulls itself towards: lower is tighter.</summary>
    public float StretchingScale { get; set; } = 1;

    /// <summary>Changed by a <see cref="RopeCursor"/>. The rope is an elastic band, taut long before this length.</summary>
    public float RestLength { get; internal set; } = NominalLength;

    public float Length => Solver?.Simulation.Length(rope) ?? 0;
    public int ParticleCount => RopeSimulation.ParticlesPerRope;

    public int SolverIndex(int particle) => RopeSimulation.FirstParticle(rope) + particle;

    /// <summary>Mends the rope and lays it straight between the targets of its ends.</summary>
    public void ResetParticles()
    {
        if (Solver is null)
            return;
        Solver.FollowTransform();
        var from = TargetOf(0) ?? Transform.Position;
        var to = TargetOf(RopeSimulation.LastParticle) ?? from + Vector3.UnitX;
        Solver.Simulation.Straighten(rope, Solver.FromWorld(from), Solver.FromWorld(to));
    }

    /// <summary>Cuts the segment that starts at a solver index. False when this rope has no such segment.</summary>
    public bool Tear(int solverIndex) => Solver?.ActorOf(solverIndex) == this && Solver.Simulation.Tear(solverIndex);

    /// <summary>True when a new piece starts after this particle of the rope.</summary>
    public bool IsTornAfter(int particle) =>
        particle < RopeSimulation.LastParticle && Solver?.Simulation.IsLinked(SolverIndex(particle)) == false;

    /// <summary>Where a particle of the rope is drawn in this frame, in world space.</summary>
    public Vector3 GetRenderPosition(int particle)
    {
        Span<Vector3> points = stackalloc Vector3[ParticleCount];
        return GetRenderPositions(points) > 0 ? points[particle] : Transform.Position;
    }

    /// <summary>
    /// Fills in the particles as they are drawn in this frame, in world space, and gives their number: between the
    /// last two steps, with attached ends exactly at their targets. A particle is always the same bit of rope.
    /// </summary>
    public int GetRenderPositions(Span<Vector3> points)
    {
        if (Solver is null)
            return 0;
        Solver.FollowTransform();
        float fraction = Time.FixedStepFraction;
        for (int i = 0; i < ParticleCount; i++)
            points[i] = Solver.ToWorld(Solver.Simulation.Position(SolverIndex(i), fraction));
        foreach (var attachment in attachments)
            if (attachment.IsAttached)
                BendTowards(points, attachment.Particle, attachment.Target!.Position);
        return ParticleCount;
    }

    protected override void OnDestroy() => Solver = null;

    internal void Add(RopeAttachment attachment) => attachments.Add(attachment);

    internal void Remove(RopeAttachment attachment) => attachments.Remove(attachment);

    internal void WriteTo(RopeSolver solver)
    {
        solver.Simulation.SetLive(rope, IsActiveAndEnabled);
        if (!IsActiveAndEnabled)
            return;
        solver.Simulation.SetCollision(rope, SurfaceCollisions, Category);
        solver.Simulation.SetRestScale(rope, StretchingScale * RestLength / NominalLength);
        foreach (var attachment in attachments)
            attachment.WriteTo(solver, SolverIndex(attachment.Particle));
    }

    Vector3? TargetOf(int particle) => attachments.Find(each => each.Particle == particle)?.Target?.Position;

    void BendTowards(Span<Vector3> points, int particle, Vector3 target)
    {
        var lag = target - points[particle];
        if (!float.IsFinite(lag.LengthSquared()))
            return;
        lag.Y = Math.Max(lag.Y, 0);
        for (
            int i = Math.Max(0, particle - CatchUpParticles);
            i < Math.Min(ParticleCount, particle + CatchUpParticles);
            i++
        )
        {
            float nearness = 1 - Math.Abs(i - particle) / (float)CatchUpParticles;
            points[i] += lag * (nearness * nearness);
        }
    }
}
