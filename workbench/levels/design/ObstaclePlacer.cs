/*
 * Picks nodes, ropes and spots on ropes at random for the obstacles of a level. Locks, keys and
 * bombs get their spots from ClearestParticle, which measures against the board but reads particle
 * places from the record, so the ropes must be stored there first. It also reads the figures
 * already in the record, so what is placed first narrows the choice for what follows. When
 * AddLocks or AddBombs returns false, the record may already have been changed.
 */
namespace LooseEnds.Workbench;

/// <summary>Puts obstacles into a level record, each where it can be seen.</summary>
static class ObstaclePlacer
{
    /// <summary>How much room a figure needs, to the nearest other rope; pins and other figures need more.</summary>
    const float LockRoom = 0.6f;
    const float RiderRoom = 0.4f;
    /// <summary>
    /// Taken off the distance to a pin, so a lock must be 0.95 from it and a key or bomb 0.75.
    /// </summary>
    const float PinSize = 0.35f;
    const float FigureSize = 0.7f;

    /// <summary>Closes pairs of nodes that mirror each other, and gives their addresses.</summary>
    public static List<NodeAdress>? CloseNodes(LevelData record, BoardSetup setup, int pairs, Random random)
    {
        // Nodes within 0.1 of the middle line are left out, since they have no separate partner on
        // the other side.
        var left = Enumerable
            .Range(0, setup.Nodes.Count)
            .Where(node => setup.Nodes[node].X < -0.1f && !setup.ClosedNodes.Contains(node));
        // The list fixes the random choice. It is read twice below, and a lazy query would shuffle
        // again and report other nodes than those closed in the setup.
        var closed = left.OrderBy(_ => random.Next())
            .Take(pairs)
            .SelectMany(node => new[] { node, FromAbove.MirrorOf(setup.Nodes, node) })
            .ToList();
        setup.ClosedNodes.UnionWith(closed);
        return pairs == 0
            ? null
            : [.. closed.Select(node => new NodeAdress { row = node / record.column, column = node % record.column })];
    }

    /// <summary>
    /// A lock goes where its rope already lies on the floor, since the game adds it a moment after the ropes. Its key
    /// rides on a rope that no lock holds.
    /// </summary>
    public static bool AddLocks(LevelData record, KnotBoard board, int count, Random random)
    {
        // Counts whole chains, not single ropes. Each lock and each key takes a group of its own,
        // so two locks need four groups.
        HashSet<int> usedGroups = [];
        for (int number = 0; number < count; number++)
        {
            if (Spot(LockRoom, onFloor: true) is not { } held || Spot(RiderRoom, onFloor: false) is not { } rider)
                return false;
            var place = new ObjectPos(PlaceOf(record, held) with { Y = RopeSimulation.Radius }, Quaternion.Identity);
            var key = new KeyData
            {
                ropeId = LevelRecords.IdOf(RopeSimulation.RopeOf(rider)),
                particleIndex = rider % RopeSimulation.ParticlesPerRope,
                keyPos = new(PlaceOf(record, rider), Quaternion.Identity),
            };
            if (number == 0)
                (record.lockPos, record.keyData) = (place, key);
            else
                (record.lockPos2, record.keyData2) = (place, key);
            // The key's spot was sought before this lock was in the record, so the search could
            // not keep the two apart. They must be at least 1.4 from each other.
            if (Vector3.Distance(place.position, key.keyPos.position) < 2 * FigureSize)
                return false;
        }
        return true;

        int? Spot(float room, bool onFloor)
        {
            var ropes = Shuffled(board, random).Where(rope => !usedGroups.Contains(board.Setup.Groups[rope]));
            // Takes the first rope in the shuffled order that has a good enough spot, not the
            // roomiest of all, so that levels vary.
            int? spot = ropes
                .Select(rope => ClearestParticle(record, board, rope, room, onFloor))
                .FirstOrDefault(found => found is not null);
            if (spot is { } particle)
                usedGroups.Add(board.Setup.Groups[RopeSimulation.RopeOf(particle)]);
            return spot;
        }
    }

    /// <summary>A bomb goes on a rope that the solution has to lift, and allows only a little more than that.</summary>
    public static bool AddBombs(
        LevelData record,
        KnotBoard start,
        Move[] solution,
        int count,
        int spareLifts,
        Random random
    )
    {
        if (count == 0)
            return true;
        int[] lifts = CountLifts(start, solution);
        // Starts empty, so bombs from an earlier call neither count nor take up room. A rope gets
        // one bomb at most, and one lifted 3 times with 2 spare lifts gets a limit of 5.
        record.bombDatas = [];
        foreach (int rope in Shuffled(start, random).Where(rope => lifts[rope] > 0))
            if (
                record.bombDatas.Count < count
                && ClearestParticle(record, start, rope, RiderRoom, onFloor: false) is { } particle
            )
                record.bombDatas.Add(
                    new BombData
                    {
                        ropeId = LevelRecords.IdOf(rope),
                        particleIndex = particle % RopeSimulation.ParticlesPerRope,
                        bombPos = new(PlaceOf(record, particle), Quaternion.Identity),
                        moveLimit = lifts[rope] + spareLifts,
                    }
                );
        // Fewer bombs than asked for still pass, as long as there is one.
        return record.bombDatas.Count > 0;
    }

    /// <summary>How often a solution lifts each rope.</summary>
    public static int[] CountLifts(KnotBoard start, Move[] solution)
    {
        var lifts = new int[start.Setup.Ropes];
        var board = new KnotBoard().CopyFrom(start);
        foreach (var move in solution)
        {
            // Counted before the move is played, while the ends still stand on the node it leaves.
            // Where several ropes share that node, each is counted.
            for (int end = 0; end < board.NodeOfEnd.Length; end++)
                lifts[end / 2] += board.StandsOn(end, move.From) ? 1 : 0;
            Referee.Play(board, move, Hand.Usual);
        }
        return lifts;
    }

    public static void AddRescueRopes(LevelData record, int count, Random random)
    {
        foreach (var rope in record.ropeDatas.OrderBy(_ => random.Next()).Take(count))
            rope.isRescueRope = true;
    }

    static IEnumerable<int> Shuffled(KnotBoard board, Random random) =>
        Enumerable.Range(0, board.Setup.Ropes).OrderBy(_ => random.Next());

    /// <summary>
    /// Takes an index that runs through all ropes, and splits it into the rope and the particle's
    /// place on it.
    /// </summary>
    static Vector3 PlaceOf(LevelData record, int particle) =>
        record.ropeDatas[RopeSimulation.RopeOf(particle)].pos[particle % RopeSimulation.ParticlesPerRope].position;

    /// <summary>
    /// Gives the index, counted through all ropes, of the roomiest particle of this rope, or null
    /// when none has the least room. The six particles at either end are never chosen.
    /// </summary>
    static int? ClearestParticle(LevelData record, KnotBoard board, int rope, float leastRoom, bool onFloor)
    {
        const int EndMargin = 6;
        const float NearFloor = RopeSimulation.Radius + 0.03f;
        ObjectPos?[] figures =
        [
            record.lockPos,
            record.lockPos2,
            record.keyData?.keyPos,
            record.keyData2?.keyPos,
            .. record.bombDatas?.Select(bomb => bomb.bombPos) ?? [],
        ];
        // The cast to a nullable lets an empty result give null; a plain int would give 0, which
        // is itself a valid index.
        var spots =
            from particle in Enumerable.Range(
                RopeSimulation.FirstParticle(rope) + EndMargin,
                RopeSimulation.ParticlesPerRope - 2 * EndMargin
            )
            where !onFloor || PlaceOf(record, particle).Y < NearFloor
            let room = RoomAt(PlaceOf(record, particle).Flat())
            where room >= leastRoom
            orderby room descending
            select (int?)particle;
        return spots.FirstOrDefault();

        // The tightest neighbour decides. A pin 1.0 away leaves 0.65, enough for a lock; a figure
        // 1.2 away leaves 0.5, enough only for a key or bomb. The rope itself is left out, as its
        // distance would be about zero, but the pins of its own ends count.
        float RoomAt(Vector2 point) =>
            Enumerable
                .Range(0, board.Setup.Ropes)
                .Where(other => other != rope)
                .Select(other => FromAbove.DistanceToRope(point, board.Simulation, other))
                .Concat(
                    board
                        .NodeOfEnd.ToArray()
                        .Select(node => Vector2.Distance(point, board.PinPoint(node).Flat()) - PinSize)
                )
                .Concat(
                    figures
                        .OfType<ObjectPos>()
                        .Select(figure => Vector2.Distance(point, figure.position.Flat()) - FigureSize)
                )
                .Min();
    }
}
