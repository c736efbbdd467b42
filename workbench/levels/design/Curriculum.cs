namespace LooseEnds.Workbench;

/// <summary>The plan of every level: how big, how deep, and with which obstacles.</summary>
static class Curriculum
{
    const int ClassicLevels = 300;
    const int MostRopes = 15;
    const float LeastSlack = 0.25f;

    /// <summary>Ropes added to the trend over ten levels: the fifth and tenth are hard, and a breather follows each.</summary>
    static readonly float[] Wave = [-1.5f, -0.5f, 0, 0, 1, -1.5f, -0.5f, 0, 0.5f, 1.6f];

    /// <summary>The order in which the places of ten levels become traps as the levels rise: the hard ones first.</summary>
    static readonly int[] TrapPlaces = [9, 4, 8, 3];

    /// <summary>
    /// The challenges that are traps: more in each band of fifty, so that greed fails more often as they rise. They
    /// stand where a plain knot of the same plan was easiest for the greedy player, the hard places first.
    /// </summary>
    static readonly HashSet<int> ChallengeTraps =
    [
        .. """
            59 60 65 70 80 85 90 105 110 130 140 150 155 159 160 165 169 170 175 178 180 189 190 194 195 199 200 204 205
            208 209 210 214 215 218 219 220 225 229 230 235 240 244 245 250 253 255 259 260 265 270 275 284 285 288 289
            295 299 300 304 305 309 310 312 315 316 318 319 320 325 327 329 330 334 335 336 343 344 348 349 350 352 354
            355 356 359 360 365 370 375 377 379 380 384 385 387 389 390 393 394 395 400 403 404 409 410 414 415 419 420
            423 424 425 430 434 435 438 440 443 444 445 448 449 450 453 454 455 457 458 460 462 464 465 466 468 469 470
            473 474 475 476 477 479 480 482 484 485 488 489 495 498 500
            """.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Select(int.Parse),
    ];

    /// <summary>The first levels teach: a crossing, a pile, a hook, and then more of each.</summary>
    static readonly (int Ropes, int Crossings, int Hooks, BoosterType Tutorial)[] Opening =
    [
        (2, 1, 0, BoosterType.None),
        (3, 3, 0, BoosterType.None),
        (4, 5, 0, BoosterType.Cut),
        (3, 4, 1, BoosterType.None),
        (4, 6, 1, BoosterType.AddMove),
        (4, 5, 0, BoosterType.None),
        (4, 6, 1, BoosterType.Shuffle),
        (5, 7, 1, BoosterType.None),
        (5, 8, 1, BoosterType.None),
    ];

    public static LevelPlan Classic(int level)
    {
        var random = new Random(level);
        float slack = float.Lerp(1, LeastSlack, Math.Min(1, MathF.Sqrt(level / 90f)));
        if (level <= Opening.Length)
        {
            var (count, crossings, hooks, tutorial) = Opening[level - 1];
            return new(BoardShapes.Grid(2 * count + 5), count, crossings, hooks, slack)
            {
                Tutorial = tutorial,
                // The tutorial's hand takes the first rope's second end to the top right node.
                Script = level == 1 ? ([0, 2, 6, 5], [new(2, 8)]) : null,
            };
        }

        // Something new has two levels to itself, and the first of them is an easy one.
        var news = Enum.GetValues<Obstacle>().Where(each => level - (int)each is 0 or 1).ToList();
        float wave = Enum.IsDefined((Obstacle)level) ? -0.7f : Wave[(level - 1) % Wave.Length];
        float progress = level / (float)ClassicLevels;
        int ropes = (int)MathF.Round(RopeTrend(level) + wave * (0.7f + 0.4f * progress));
        var obstacles = news.Count > 0 ? Amounts(news, ropes: 0, random) : Amounts(Mix(level, random), ropes, random);
        float depth = 1.55f + 0.35f * progress + 0.06f * wave;
        bool figure = level % 6 == 2 && news.Count == 0;
        if (IsTrap(level, trapsInTen: (level - 51) / 50))
            return Trap(ropes, depth, slack, obstacles, figure, random);
        return Plan(ropes, depth, slack, obstacles, figure, random) with
        {
            Candidates = Math.Max(wave < -1 ? 2 : 3, 300 / (ropes * ropes)),
            Cunning = wave < -1 ? 0 : 2 * progress * progress,
        };
    }

    public static LevelPlan Challenge(int level)
    {
        const int Levels = 500;
        const int ExtraRopes = 2;
        var random = new Random(ClassicLevels + level);
        int opensAt = Math.Min(15 + 10 * (level - 1), ClassicLevels);
        float progress = level / (float)Levels;
        float wave = Wave[(level - 1) % Wave.Length];
        int ropes = Math.Min(
            MostRopes,
            (int)MathF.Round(RopeTrend(opensAt) + ExtraRopes + 0.4f + 0.5f * wave + 0.5f * progress)
        );
        var obstacles = Amounts(Mix(opensAt, random), ropes, random);
        var (depth, slack, figure) = (1.95f + 0.15f * progress, LeastSlack - 0.05f * progress, level % 7 == 4);
        if (ChallengeTraps.Contains(level))
            return Trap(ropes, depth, slack, obstacles, figure, random);
        return Plan(ropes, depth, slack, obstacles, figure, random) with
        {
            Candidates = ropes < 13 || random.NextSingle() < progress ? 2 : 1,
            Cunning = 2,
        };
    }

    /// <summary>Circle levels are a treat after every tenth classic level, and so are gentler than it.</summary>
    public static LevelPlan Circle(int level)
    {
        var random = new Random(-level);
        bool oneRing = level <= 2 || level % 6 == 0;
        int ropes = oneRing
            ? Math.Min(2 + level, 4)
            : (int)MathF.Round(5 + 6 * MathF.Sqrt(level / 76f) - 1 + 0.6f * Wave[level % Wave.Length]);
        var known = new[] { Obstacle.FixedPin, Obstacle.Bomb, Obstacle.Chain }.Where(each =>
            (int)each + 2 < 10 * level
        );
        return new(
            oneRing ? BoardShapes.Ring() : BoardShapes.Rings(NodesFor(ropes)),
            ropes,
            (int)(ropes * (oneRing && level > 2 ? 2.1f : 1.7f)),
            Math.Max(1, ropes / 4),
            Slack: 0.4f
        )
        {
            Obstacles = Amounts(known.Where(_ => !oneRing && random.Next(4) == 0), ropes, random),
        };
    }

    /// <summary>A picture asks for ropes of certain colours, and never runs out of moves.</summary>
    public static LevelPlan Gallery(int level, List<RopeColor> colors)
    {
        int ropes = colors.Count;
        int crossings = (int)(ropes * (1.3f + 0.4f * level / 89));
        return new(BoardShapes.GalleryGrid(NodesFor(ropes) + 1), ropes, crossings, Math.Max(1, ropes / 4), Slack: 1)
        {
            Colors = colors,
        };
    }

    static bool IsTrap(int level, int trapsInTen) => TrapPlaces.Take(trapsInTen).Contains((level - 1) % Wave.Length);

    /// <summary>Chains leave the board late and together, which keeps nodes scarce: that is where greed goes wrong most.</summary>
    static LevelPlan Trap(
        int ropes,
        float depth,
        float slack,
        Dictionary<Obstacle, int> obstacles,
        bool figure,
        Random random
    )
    {
        obstacles[Obstacle.Chain] = ropes / 4;
        return Plan(ropes, depth, slack, obstacles, figure, random) with { IsTrap = true, Candidates = 1 };
    }

    static float RopeTrend(int level) =>
        5 + 7 * MathF.Pow((level - Opening.Length) / (float)(ClassicLevels - Opening.Length), 0.6f);

    /// <summary>Few enough free nodes for the order of moves to matter.</summary>
    static int NodesFor(int ropes) => 2 * ropes + Math.Max(5, (int)(0.65f * ropes));

    static LevelPlan Plan(
        int ropes,
        float depth,
        float slack,
        Dictionary<Obstacle, int> obstacles,
        bool figure,
        Random random
    )
    {
        Obstacle[] closing = [Obstacle.AdNode, Obstacle.FixedSlot, Obstacle.BlockedNode];
        int Needed() =>
            NodesFor(ropes)
            + 2 * closing.Sum(obstacles.GetValueOrDefault)
            - obstacles.GetValueOrDefault(Obstacle.Chain);
        var board = figure ? BoardShapes.Figure(Needed(), random.Next()) : BoardShapes.Grid(Needed());
        foreach (var kind in closing.Where(_ => Needed() > BoardGeometry.Nodes(board).Count + 1))
            obstacles.Remove(kind);
        return new(board, ropes, (int)MathF.Round(ropes * depth), Math.Max(1, (int)(ropes * (depth - 0.7f) / 3)), slack)
        {
            Obstacles = obstacles,
        };
    }

    /// <summary>Some of the obstacles that the player has met by a classic level; more of them later on.</summary>
    static IEnumerable<Obstacle> Mix(int level, Random random)
    {
        var known = Enum.GetValues<Obstacle>().Where(each => (int)each < level).ToArray();
        random.Shuffle(known);
        return known.Take(
            random.Next(
                level < 25 ? 0 : 1,
                level < 25 ? 2
                    : level < 100 ? 3
                    : 4
            ) - (level % 5 == 1 ? 1 : 0)
        );
    }

    static Dictionary<Obstacle, int> Amounts(IEnumerable<Obstacle> kinds, int ropes, Random random)
    {
        var amounts = kinds.ToDictionary(
            kind => kind,
            kind =>
                kind switch
                {
                    Obstacle.FixedPin => 1 + random.Next(ropes / 3 + 1),
                    Obstacle.Chain => 1 + random.Next(ropes / 5 + 1),
                    Obstacle.Bomb or Obstacle.RescueRope => 1 + random.Next(ropes / 8 + 1),
                    _ => 1,
                }
        );
        if (amounts.Remove(Obstacle.SecondLock))
            amounts[Obstacle.Lock] = 2;
        return amounts;
    }
}
