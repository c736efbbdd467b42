namespace LooseEnds.Workbench;

/// <summary>Gives out colours so that ropes which cross are easy to tell apart.</summary>
static class RopeColoring
{
    /// <summary>A distance between colours, in red, green and blue from 0 to 1: pink is 0.47 from purple.</summary>
    public const float PlainDifference = 0.42f;

    /// <summary>A picture's palette is given, and may be all shades of two colours.</summary>
    const float LeastDifference = 0.2f;

    const int SwapsPerRope = 200;

    /// <summary>The bright colours, then those dark ones that are furthest from them and from the board.</summary>
    static readonly RopeColor[][] Tiers =
    [
        [RopeColor.Blue, RopeColor.Red, RopeColor.Green],
        [RopeColor.Yellow, RopeColor.Purple],
        [RopeColor.Orange, RopeColor.Pink, RopeColor.Cyan],
        [RopeColor.Green_1, RopeColor.Blue_1, RopeColor.Pink_1, RopeColor.Cyan_1],
        [RopeColor.Red_1, RopeColor.Brown, RopeColor.Purple_1],
    ];

    /// <summary>A colour for each rope, from the palette if there is one; none when some crossing stays unclear.</summary>
    public static RopeColor[]? Choose(KnotBoard board, List<RopeColor>? palette, Random random)
    {
        var pairs = board.Simulation.Crossings.ToArray().Select(each => (each.UpperRope, each.LowerRope)).ToList();
        RopeColor[] colors =
        [
            .. palette ?? Tiers.SelectMany(tier => tier.OrderBy(_ => random.Next())).Take(board.Setup.Ropes),
        ];
        random.Shuffle(colors);
        float confusion = Confusion();
        for (int swap = 0; swap < SwapsPerRope * colors.Length; swap++)
        {
            var (a, b) = (random.Next(colors.Length), random.Next(colors.Length));
            (colors[a], colors[b]) = (colors[b], colors[a]);
            if (Confusion() is var now && now <= confusion)
                confusion = now;
            else
                (colors[a], colors[b]) = (colors[b], colors[a]);
        }
        return pairs.TrueForAll(pair => DifferenceOf(pair) >= (palette is null ? PlainDifference : LeastDifference))
            ? colors
            : null;

        float DifferenceOf((int A, int B) pair) => Difference(colors[pair.A], colors[pair.B]);

        float Confusion() => pairs.Sum(pair => MathF.Pow(Math.Max(0, 2 * PlainDifference - DifferenceOf(pair)), 4));
    }

    public static float Difference(RopeColor a, RopeColor b) =>
        Vector4.Distance(RopeTones.Of(a).Base.ToVector(), RopeTones.Of(b).Base.ToVector());
}
