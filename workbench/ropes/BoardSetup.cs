namespace LooseEnds.Workbench;

/// <summary>Takes the pin on one node to another. Nodes count from 0 in creation order.</summary>
public readonly record struct Move(int From, int To)
{
    internal Move Back => new(To, From);
}

/// <summary>A lock that pins a particle down until the rope with its key is gone.</summary>
readonly record struct BoardLock(int Particle, int KeyRope);

/// <summary>What no move changes about a board. Rope r has the ends 2r and 2r + 1.</summary>
/// <param name="Groups">For each rope, the first rope of the chain that it belongs to.</param>
sealed record BoardSetup(IReadOnlyList<Vector3> Nodes, int[] Groups)
{
    /// <summary>Nodes that take no end.</summary>
    public HashSet<int> ClosedNodes { get; init; } = [];
    public HashSet<int> FixedEnds { get; init; } = [];
    public BoardLock[] Locks { get; init; } = [];

    public int Ropes => Groups.Length;

    public static BoardSetup Plain(IEnumerable<Vector3> nodes, int ropes) =>
        new([.. nodes], [.. Enumerable.Range(0, ropes)]);
}
