/*
 * Stores the ropes of a knotted board in a record, with their shapes, pins, colours and chains,
 * and rebuilds a board from a record. StoreRopes leaves nodes, locks and bombs alone, while Load
 * also reads closed nodes and locks from their own fields. Both rely on order: rope r is entry r
 * of ropeDatas, and its ends are numbered 2r and 2r + 1.
 */
namespace LooseEnds.Workbench;

/// <summary>Turns a board into a level record and back. Rope r has the id r + 1, since a key cannot name id 0.</summary>
static class LevelRecords
{
    public static int IdOf(int rope) => rope + 1;

    /// <summary>
    /// Adding zero turns a negative zero into a plain one: -0.0004 times 1000 rounds to -0, and the
    /// sum makes it 0. A grain of 1000 keeps three decimals, one of 100 keeps two.
    /// </summary>
    public static Vector3 Round(Vector3 point, float grain = 1000) =>
        Vector3.Round(point * grain) / grain + Vector3.Zero;

    /// <summary>False when the colours cannot be given out so that crossing ropes differ plainly.</summary>
    public static bool StoreRopes(LevelData record, KnotBoard board, List<RopeColor>? palette, Random random)
    {
        const float ParticleGrain = 100;
        // Colours are chosen first, so that a refusal leaves the record as it was.
        if (RopeColoring.Choose(board, palette, random) is not { } colors)
            return false;
        var shapes = board.Shape().Chunk(RopeSimulation.ParticlesPerRope);
        record.ropeDatas =
        [
            .. shapes.Select(
                (shape, rope) =>
                    new RopeData
                    {
                        id = IdOf(rope),
                        color = colors[rope],
                        pos = [.. shape.Select(point => new ObjectPos(Round(point, ParticleGrain)))],
                        neos = [EndOf(2 * rope), EndOf(2 * rope + 1)],
                    }
            ),
        ];
        var chains = Enumerable
            .Range(0, board.Setup.Ropes)
            .GroupBy(rope => board.Setup.Groups[rope], IdOf)
            .Where(chain => chain.Count() > 1);
        // A rope chained to no other gets no group, and Load reads a null list as every rope
        // standing alone.
        record.ropeGroups = chains.Any() ? [.. chains.Select(chain => new RopeGroup { ropeIds = [.. chain] })] : null;
        return true;

        NeoData EndOf(int end) =>
            new()
            {
                id = end,
                color = colors[end / 2],
                objectPos = new(Round(board.PinPoint(board.NodeOfEnd[end]))),
                isStaticNeo = board.Setup.FixedEnds.Contains(end),
            };
    }

    public static KnotBoard Load(LevelData record)
    {
        var nodes = BoardGeometry.Nodes(record);
        var ends = record.ropeDatas.SelectMany(rope => rope.neos).ToList();
        Vector3[] shape = [.. record.ropeDatas.SelectMany(rope => rope.pos).Select(point => point.position)];
        var marks = new[] { record.staticNodeDatas, record.adsNodes, record.blockNodes }.SelectMany(list => list ?? []);
        // A lock counts only when its key is stored, and its place must then be stored too.
        var locks = new[]
        {
            (Key: record.keyData, Place: record.lockPos),
            (Key: record.keyData2, Place: record.lockPos2),
        };
        var setup = new BoardSetup(nodes, [.. record.ropeDatas.Select(rope => RopeWith(GroupOf(rope.id)))])
        {
            ClosedNodes = [.. marks.Select(record.NodeIndex)],
            FixedEnds = [.. Enumerable.Range(0, ends.Count).Where(end => ends[end].isStaticNeo)],
            Locks =
            [
                .. from padlock in locks
                where padlock.Key is not null
                select new BoardLock(FromAbove.Nearest(shape, padlock.Place!.position), RopeWith(padlock.Key!.ropeId)),
            ],
        };
        return new KnotBoard(setup, [.. ends.Select(end => FromAbove.Nearest(nodes, end.objectPos.position))], shape);

        int RopeWith(int id) => record.ropeDatas.FindIndex(rope => rope.id == id);

        // A group goes by its first rope, and a rope in none by itself. With ids 2 and 3 chained,
        // both give 2, which RopeWith turns into index 1.
        int GroupOf(int id) => record.ropeGroups?.Find(group => group.ropeIds.Contains(id))?.ropeIds[0] ?? id;
    }
}
