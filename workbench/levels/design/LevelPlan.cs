namespace LooseEnds.Workbench;

/// <summary>The things that a level may have besides ropes, each worth the classic level that brings it in.</summary>
enum Obstacle
{
    FixedPin = 13,
    FixedSlot = 18,
    Lock = 22,
    AdNode = 27,
    Bomb = 32,
    Chain = 37,
    BlockedNode = 42,
    RescueRope = 47,
    SecondLock = 60,
}

/// <summary>What a level should be like.</summary>
/// <param name="Board">A record with nothing but its number and its nodes.</param>
/// <param name="Hooks">Pairs of ropes that are hooked round each other.</param>
/// <param name="Slack">The moves allowed beyond the solution, as a share of it.</param>
sealed record LevelPlan(LevelData Board, int Ropes, int Crossings, int Hooks, float Slack)
{
    /// <summary>How many there are of each; nodes are counted in mirrored pairs.</summary>
    public Dictionary<Obstacle, int> Obstacles { get; init; } = [];

    /// <summary>The best knot is chosen from this many. Small ones cost little, so they get more to choose from.</summary>
    public int Candidates { get; init; } = Math.Max(1, 250 / (Ropes * Ropes));

    /// <summary>In that choice, what each move that a greedy player wastes is worth against a blemish.</summary>
    public float Cunning { get; init; }

    /// <summary>A trap must beat the greedy player again and again. Few knots do, so traps are slow to make.</summary>
    public bool IsTrap { get; init; }

    /// <summary>One for each rope, in any order; none leaves the choice free.</summary>
    public List<RopeColor>? Colors { get; init; }

    /// <summary>The booster that a tutorial makes the player use before the first move.</summary>
    public BoosterType Tutorial { get; init; }

    /// <summary>For a level made by hand: the nodes of the ends when solved, and the moves that knot it.</summary>
    public (int[] Ends, Move[] Moves)? Script { get; init; }

    public int this[Obstacle obstacle] => Obstacles.GetValueOrDefault(obstacle);
}
