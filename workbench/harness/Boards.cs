namespace LooseEnds.Workbench;

/// <summary>Small boards for tests and pictures. Each use gives a new record, which may be changed freely.</summary>
public static class Boards
{
    /// <summary>On 3 by 3 nodes, rope 1 (nodes 1 to 7) lies over rope 0 (3 to 5). Moving 1 to 8 wins.</summary>
    public static LevelData Cross => Grid(3, 3).Rope(3, 5).Rope(1, 7, layer: 1);

    /// <summary>
    /// On 3 by 4 nodes, rope 0 (nodes 0 to 8) is hooked round rope 1 (2 to 10). Moving 0 to 1 changes nothing; moving 0
    /// to 7 and then 10 to 1 wins.
    /// </summary>
    public static LevelData Hook =>
        Grid(3, 4)
            .Rope(0, 8, [new(-0.85f, 0.6f, 0.45f), new(-0.35f, 0.39f, 0), new(-0.85f, 0.17f, -0.45f)])
            .Rope(2, 10, [new(-0.85f, 0.17f, 0.45f), new(-1.35f, 0.39f, 0), new(-0.85f, 0.6f, -0.45f)]);

    /// <summary>
    /// On 4 rows of 6 nodes, rope 1 (nodes 1 to 13) lies over rope 0 (6 to 8), and rope 3 (4 to 16) over rope 2 (9 to
    /// 11). Moving 1 to 18 frees the first pair, and 4 to 23 the second.
    /// </summary>
    public static LevelData TwoCrosses => Grid(4, 6).Rope(6, 8).Rope(1, 13, layer: 1).Rope(9, 11).Rope(4, 16, layer: 1);

    /// <summary>
    /// <see cref="TwoCrosses"/> with one of everything: a key on rope 0 for a lock on rope 2, a bomb of three lifts on
    /// rope 3, a fixed pin on node 9, and nodes 0, 5 and 20 plugged, blocked and for sale.
    /// </summary>
    public static LevelData Obstacles =>
        TwoCrosses.Lock(keyOn: 0, lockOn: 2).Bomb(3, lifts: 3).FixedPin(9).Marks(plugged: 0, blocked: 5, forSale: 20);

    public static LevelData Grid(int rows, int columns) =>
        new()
        {
            row = rows,
            column = columns,
            moveCount = 20,
            ropeDatas = [],
        };

    extension(LevelData board)
    {
        /// <summary>Adds a straight rope between two nodes, above all ropes of lower layers.</summary>
        public LevelData Rope(int from, int to, int layer = 0)
        {
            var (start, end) = (board.PinAt(from), board.PinAt(to));
            var lift = Vector3.UnitY * (layer * 0.4f);
            return board.Rope(from, to, [start + (end - start) * 0.1f + lift, start + (end - start) * 0.9f + lift]);
        }

        /// <summary>Adds a rope that runs through the given points.</summary>
        public LevelData Rope(int from, int to, Vector3[] through)
        {
            int id = board.ropeDatas.Count;
            board.ropeDatas.Add(
                new RopeData
                {
                    id = id,
                    color = (RopeColor)(id % (int)RopeColor.White),
                    neos = [new() { objectPos = new(board.PinAt(from)) }, new() { objectPos = new(board.PinAt(to)) }],
                    pos = [.. Particles([board.PinAt(from), .. through, board.PinAt(to)])],
                }
            );
            return board;
        }

        /// <summary>Joins ropes, each of which must start on the node where the one before it ends.</summary>
        public LevelData Group(params int[] ropes)
        {
            (board.ropeGroups ??= []).Add(new RopeGroup { ropeIds = ropes });
            return board;
        }

        /// <summary>Adds the first lock and its key, or else the second.</summary>
        public LevelData Lock(int keyOn, int lockOn)
        {
            var key = new KeyData
            {
                ropeId = keyOn,
                particleIndex = 8,
                keyPos = board.ropeDatas[keyOn].pos[8],
            };
            var place = board.ropeDatas[lockOn].pos[23];
            if (board.keyData == null)
                (board.keyData, board.lockPos) = (key, place);
            else
                (board.keyData2, board.lockPos2) = (key, place);
            return board;
        }

        public LevelData Bomb(int rope, int lifts)
        {
            (board.bombDatas ??= []).Add(
                new BombData
                {
                    ropeId = rope,
                    moveLimit = lifts,
                    bombPos = board.ropeDatas[rope].pos[8],
                }
            );
            return board;
        }

        public LevelData FixedPin(int node)
        {
            foreach (var end in board.ropeDatas.SelectMany(rope => rope.neos))
                end.isStaticNeo |= end.objectPos.position == board.PinAt(node);
            return board;
        }

        public LevelData Marks(int? plugged = null, int? blocked = null, int? forSale = null)
        {
            (board.staticNodeDatas, board.blockNodes, board.adsNodes) = (At(plugged), At(blocked), At(forSale));
            return board;

            List<NodeAdress>? At(int? node) =>
                node is { } index ? [new() { row = index / board.column, column = index % board.column }] : null;
        }

        Vector3 PinAt(int node) => BoardGeometry.PinPoint(BoardGeometry.Nodes(board)[node]);
    }

    /// <summary>A rope's particles, evenly spaced along a path.</summary>
    static IEnumerable<ObjectPos> Particles(Vector3[] path)
    {
        var legs = path.Zip(path.Skip(1), Vector3.Distance).ToArray();
        for (int particle = 0; particle < RopeSimulation.ParticlesPerRope; particle++)
        {
            var (leg, along) = (0, legs.Sum() * particle / RopeSimulation.LastParticle);
            for (; leg < legs.Length - 1 && along > legs[leg]; leg++)
                along -= legs[leg];
            yield return new ObjectPos(path[leg] + (path[leg + 1] - path[leg]) * (along / legs[leg]));
        }
    }
}
