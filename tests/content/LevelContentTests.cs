/*
 * Checks the level records of all sets, read once into Levels and shared by the tests. FaultsOf
 * gathers what is wrong with one record by loading it onto a board and comparing it with its
 * stored solution, while ObstaclesOf derives from the record's fields which obstacles it holds.
 * The other tests cover uniqueness, the order in which obstacles appear, the tutorials, the
 * gallery and the generator.
 */
namespace LooseEnds.Tests;

/// <summary>What the shipped levels promise, short of being won: that is for <c>levels verify</c>.</summary>
public class LevelContentTests
{
    static readonly Dictionary<GameMode, List<LevelData>> Levels = LevelSet.All.ToDictionary(set => set.Mode, set => set.Read().ToList());

    static List<LevelData> Classic => Levels[GameMode.classic];

    [Theory]
    [InlineData(GameMode.classic)]
    [InlineData(GameMode.challenge)]
    [InlineData(GameMode.circle)]
    [InlineData(GameMode.gallery)]
    public void Every_level_is_there_sound_and_readable_with_moves_to_spare(GameMode mode)
    {
        // The numbers must run from 1 without gap, repeat or disorder, which is why other tests
        // may find level n at index n - 1.
        Assert.Equal(Enumerable.Range(1, LevelSet.Of(mode).Count), Levels[mode].Select(record => record.level));
        var solutions = Solutions.Read(mode).ToDictionary(solution => solution.Level);
        Assert.Empty(from record in Levels[mode] from fault in FaultsOf(record, solutions[record.level]) select $"{record.level}: {fault}");
    }

    /// <summary>
    /// A level's fingerprint is three points of each rope: the first, the one at index 16 and the
    /// last. The ropes are sorted, so listing the same ropes in another order still counts as the
    /// same level, and so does a change of colours alone.
    /// </summary>
    [Fact]
    public void No_two_levels_are_the_same() =>
        Assert.Distinct(
            from record in Levels.Values.SelectMany(records => records)
            select string.Join(' ', record.ropeDatas.Select(rope => $"{rope.pos[0].position}{rope.pos[16].position}{rope.pos[^1].position}").Order())
        );

    /// <summary>
    /// The enum's number is also the level of first appearance: an obstacle numbered 5 must first
    /// occur in classic level 5, with no other beside it. A new enum member therefore needs both
    /// such a level and an entry in ObstaclesOf.
    /// </summary>
    [Fact]
    public void Each_obstacle_first_comes_alone_at_its_level()
    {
        foreach (var obstacle in Enum.GetValues<Obstacle>())
        {
            var first = Classic.First(record => ObstaclesOf(record).Contains(obstacle));
            Assert.Equal(((int)obstacle, obstacle), (first.level, Assert.Single(ObstaclesOf(first))));
        }
    }

    [Fact]
    public void The_tutorials_find_what_they_point_at()
    {
        const int TopRight = 2;
        var first = LevelRecords.Load(Classic[0]);
        // Level 1 must be solved by exactly one move, of the first rope end pair's second entry in
        // NodeOfEnd to node 2.
        Assert.Equal([new Move(first.NodeOfEnd[1], TopRight)], Solutions.Find(GameMode.classic, 1)!.Moves);
        // Index 12 is level 13; its third rope must have a fixed first end.
        Assert.True(Classic[12].ropeDatas[2].neos[0].isStaticNeo);
    }

    /// <summary>
    /// Gallery levels count from 1 and the list from 0, hence the level - 1.
    /// </summary>
    [Fact]
    public void Every_picture_has_the_ropes_to_stitch_it() =>
        TestGame.Run(_ => Assert.Empty(GalleryPlan.Load().FindFaults(level => Levels[GameMode.gallery][level - 1].ropeDatas.Select(rope => rope.color))));

    [Fact]
    public void The_same_seed_makes_the_same_level_and_another_seed_another()
    {
        static string Made(int seed) => Json.Write(GenerateVerb.Make(new(GameMode.gallery, 1), seed).Record);
        string first = Made(1);
        Assert.Equal(first, Made(1));
        Assert.NotEqual(first, Made(2));
    }

    static IEnumerable<string> FaultsOf(LevelData record, Solution solution)
    {
        if (record.FindFault() is { } fault)
            yield return fault;
        // A solution of 7 moves needs a moveCount of at least 8.
        if (record.moveCount <= solution.Moves.Length)
            yield return "no move to spare";

        var board = LevelRecords.Load(record);
        // The checks below judge the board after one step, so that ropes that would move at once
        // show up in LastTravel.
        board.Step();
        if (board.FreeRopes() != 0 || board.Simulation.LastTravel > 0.05f)
            yield return "a rope is free or jumps at the start";
        if (record.level >= 10 && board.CountHooks() == 0)
            yield return "no twist";
        if (solution.Moves.Any(move => board.Setup.ClosedNodes.Contains(move.To)))
            yield return "the solution needs a closed node";
        // Circle levels are exempt from symmetry, and gallery levels from the colour rule below.
        if (record.gameMode != GameMode.circle && !IsSymmetric(board.Setup))
            yield return "not symmetric";
        if (record.gameMode != GameMode.gallery && board.Simulation.Crossings.ToArray().Any(LooksAlike))
            yield return "ropes of like colours cross";

        bool LooksAlike(RopeCrossing crossing) =>
            RopeColoring.Difference(record.ropeDatas[crossing.UpperRope].color, record.ropeDatas[crossing.LowerRope].color) < RopeColoring.PlainDifference;
    }

    /// <summary>
    /// Mirrors at X = 0: a node at X = 1.5 needs a partner at -1.5, and one at X = 0 is its own.
    /// The mirror of a closed node must be closed too.
    /// </summary>
    static bool IsSymmetric(BoardSetup setup) =>
        setup.Nodes.All(node => setup.Nodes.Any(other => Vector3.Distance(other, node with { X = -node.X }) < 0.001f))
        && setup.ClosedNodes.All(node => setup.ClosedNodes.Contains(FromAbove.MirrorOf(setup.Nodes, node)));

    static IEnumerable<Obstacle> ObstaclesOf(LevelData record) =>
        from entry in new (Obstacle Kind, bool Present)[]
        {
            (Obstacle.FixedPin, record.ropeDatas.Any(rope => rope.neos.Any(end => end.isStaticNeo))),
            (Obstacle.FixedSlot, record.staticNodeDatas != null),
            (Obstacle.Lock, record.keyData != null && record.keyData2 == null),
            (Obstacle.AdNode, record.adsNodes != null),
            (Obstacle.Bomb, record.bombDatas != null),
            (Obstacle.Chain, record.ropeGroups != null),
            (Obstacle.BlockedNode, record.blockNodes != null),
            (Obstacle.RescueRope, record.ropeDatas.Any(rope => rope.isRescueRope)),
            (Obstacle.SecondLock, record.keyData2 != null),
        }
        where entry.Present
        select entry.Kind;
}
