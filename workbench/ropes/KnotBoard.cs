namespace LooseEnds.Workbench;

/// <summary>
/// Ropes between nodes in the real simulator, handled as the game handles them but without a scene: cheap to copy,
/// and fit for many threads.
/// </summary>
sealed partial class KnotBoard
{
    /// <summary>The longest rope that a move may leave: a hair over the reach, which takes in three nodes by one.</summary>
    public const float Span = BoardGeometry.Reach + 0.1f;

    int[] nodeOfEnd = [];

    public BoardSetup Setup { get; private set; } = null!;
    public RopeSimulation Simulation { get; } = new();
    public ReadOnlySpan<int> NodeOfEnd => nodeOfEnd;

    /// <summary>One bit for each rope that is still on the board.</summary>
    public uint LiveRopes { get; private set; }

    /// <summary>Called after every step.</summary>
    public Action? Stepped { get; set; }

    /// <summary>An empty board, to copy another into.</summary>
    public KnotBoard() { }

    /// <summary>Lays the ropes straight between their nodes, or in the given shape.</summary>
    public KnotBoard(BoardSetup setup, ReadOnlySpan<int> ends, ReadOnlySpan<Vector3> shape = default)
    {
        (Setup, nodeOfEnd, LiveRopes) = (setup, ends.ToArray(), (1u << setup.Ropes) - 1);
        for (int rope = 0; rope < setup.Ropes; rope++)
        {
            Simulation.AddRope(PinPoint(ends[2 * rope]), PinPoint(ends[2 * rope + 1]));
            Simulation.SetCollision(rope, collides: true, setup.Groups[rope] % RopeFilter.Categories);
        }
        for (int particle = 0; particle < shape.Length; particle++)
            Simulation.SetPosition(particle, shape[particle]);
        for (int end = 0; end < ends.Length; end++)
            Pin(ParticleOf(end), PinPoint(ends[end]), RopeFilter.AllBut(setup.Groups[end / 2] % RopeFilter.Categories));
        foreach (var (particle, _) in setup.Locks)
            Pin(particle, shape[particle] with { Y = RopeSimulation.Radius }, RopeFilter.Everything);
    }

    public static int ParticleOf(int end) =>
        RopeSimulation.FirstParticle(end / 2) + end % 2 * RopeSimulation.LastParticle;

    public Vector3 PinPoint(int node) => BoardGeometry.PinPoint(Setup.Nodes[node]);

    public bool IsLive(int rope) => (LiveRopes >> rope & 1) != 0;

    public bool IsShut(BoardLock padlock) => IsLive(padlock.KeyRope) && IsLive(RopeSimulation.RopeOf(padlock.Particle));

    public Vector3[] Shape() =>
        [
            .. Enumerable
                .Range(0, RopeSimulation.FirstParticle(Setup.Ropes))
                .Select(particle => Simulation.Position(particle)),
        ];

    public KnotBoard CopyFrom(KnotBoard other)
    {
        (Setup, nodeOfEnd, LiveRopes) = (other.Setup, [.. other.nodeOfEnd], other.LiveRopes);
        Simulation.CopyFrom(other.Simulation);
        return this;
    }

    public bool StandsOn(int end, int node) => nodeOfEnd[end] == node && IsLive(end / 2);

    public bool IsTaken(int node)
    {
        for (int end = 0; end < nodeOfEnd.Length; end++)
            if (StandsOn(end, node))
                return true;
        return false;
    }

    public bool IsLegal(Move move)
    {
        if (!IsTaken(move.From) || IsTaken(move.To) || Setup.ClosedNodes.Contains(move.To))
            return false;
        for (int end = 0; end < nodeOfEnd.Length; end++)
            if (
                StandsOn(end, move.From)
                && (
                    Setup.FixedEnds.Contains(end)
                    || Vector3.Distance(PinPoint(move.To), PinPoint(nodeOfEnd[end ^ 1])) > Span
                )
            )
                return false;
        return true;
    }

    public List<Move> LegalMoves()
    {
        var free = Enumerable.Range(0, Setup.Nodes.Count).Where(node => !IsTaken(node)).ToList();
        return [.. nodeOfEnd.Distinct().SelectMany(from => free.Select(to => new Move(from, to))).Where(IsLegal)];
    }

    /// <summary>The crossings that hold ropes: those within a group do not.</summary>
    public int CountCrossings()
    {
        int count = 0;
        foreach (var crossing in Simulation.Crossings)
            count += Holds(crossing) ? 1 : 0;
        return count;
    }

    public bool Holds(RopeCrossing crossing) => Setup.Groups[crossing.UpperRope] != Setup.Groups[crossing.LowerRope];

    /// <summary>The pairs of ropes that are hooked round each other: each passes over the other somewhere.</summary>
    public int CountHooks()
    {
        var pairs = Simulation
            .Crossings.ToArray()
            .Where(Holds)
            .Select(each => (each.UpperRope, each.LowerRope))
            .ToHashSet();
        return pairs.Count(pair => pairs.Contains((pair.LowerRope, pair.UpperRope))) / 2;
    }

    /// <summary>One bit for each rope whose whole group neither crosses another nor is under a lock.</summary>
    public uint FreeRopes()
    {
        uint heldGroups = 0;
        foreach (var crossing in Simulation.Crossings)
            if (Holds(crossing))
                heldGroups |= 1u << Setup.Groups[crossing.UpperRope] | 1u << Setup.Groups[crossing.LowerRope];
        foreach (var padlock in Setup.Locks)
            if (IsShut(padlock))
                heldGroups |= 1u << Setup.Groups[RopeSimulation.RopeOf(padlock.Particle)];
        uint free = 0;
        for (int rope = 0; rope < Setup.Ropes; rope++)
            free |= (~heldGroups >> Setup.Groups[rope] & 1) << rope;
        return free & LiveRopes;
    }

    public void Remove(uint ropes)
    {
        foreach (var padlock in Setup.Locks)
            if ((ropes >> padlock.KeyRope & 1) != 0)
            {
                Simulation.Release(padlock.Particle);
                Simulation.RemoveBallOn(padlock.Particle);
            }
        for (int rope = 0; rope < Setup.Ropes; rope++)
            if (((ropes & LiveRopes) >> rope & 1) != 0)
                Simulation.RemoveRope(rope);
        LiveRopes &= ~ropes;
    }

    /// <summary>What the shuffle does. The nodes must be mirror-symmetric.</summary>
    public void TurnOver()
    {
        Simulation.TurnOver();
        for (int end = 0; end < nodeOfEnd.Length; end++)
            nodeOfEnd[end] = FromAbove.MirrorOf(Setup.Nodes, nodeOfEnd[end]);
    }

    public void Step(int steps = 1)
    {
        for (; steps > 0; steps--)
        {
            Simulation.Step();
            Stepped?.Invoke();
        }
    }

    /// <summary>Steps until the ropes lie still. False when they still move after that many steps.</summary>
    public bool Settle(int steps, float travel = RopeSimulation.StillTravel)
    {
        do Step();
        while (Simulation.LastTravel >= travel && --steps > 0);
        return Simulation.LastTravel < travel;
    }

    void Pin(int particle, Vector3 point, int filter)
    {
        Simulation.Hold(particle, point);
        Simulation.AddBall(new(particle, default, RopeBall.PinRadius, filter));
    }
}
