namespace LooseEnds.Workbench;

/// <summary>
/// Makes a solution independent of who plays it. Several hands make each move side by side, and where they do not all
/// leave the same picture, the rest of the way is searched for anew.
/// </summary>
static class Hardener
{
    const int Hands = 6;

    /// <summary>A doubtful move is made this many times by every hand.</summary>
    const int RoundsInDoubt = 8;
    const int BeamWidth = 4;
    const int MostDetours = 8;

    const float WidestMiss = 0.3f;

    /// <summary>Two boards show the same picture when no particle is further than this from its twin.</summary>
    const float Agreement = 0.3f;

    /// <summary>None when no such solution of that many moves is found.</summary>
    public static Move[]? Harden(KnotBoard start, Move[] solution, int mostMoves, Random random)
    {
        var search = new Untangler((board, move) => StrictReferee.Play(board, move, Hand.Usual) != Ruling.Refused);
        // The first moves of the given solution may lead where only a near thing helps.
        return Follow(start, solution, mostMoves, search, random) ?? Follow(start, [], mostMoves, search, random);
    }

    static Move[]? Follow(KnotBoard start, Move[] solution, int mostMoves, Untangler search, Random random)
    {
        KnotBoard[] boards = [.. Enumerable.Range(0, Hands + 1).Select(_ => new KnotBoard().CopyFrom(start))];
        KnotBoard[] trials = [.. boards.Select(_ => new KnotBoard())];
        List<Move> made = [];
        var ahead = new Queue<Move>(solution);
        for (int detours = 0; boards[0].LiveRopes != 0; )
        {
            if (ahead.TryDequeue(out var move) && AllAgree(boards, trials, move, random))
            {
                made.Add(move);
                (boards, trials) = (trials, boards);
                continue;
            }
            search.Forbid(boards[0], move);
            if (++detours > MostDetours || search.Search(boards[0], BeamWidth, mostMoves - made.Count) is not { } rest)
                return null;
            ahead = new(rest);
        }
        return [.. made];
    }

    /// <summary>The first board has the usual hand, and the others are compared with it.</summary>
    static bool AllAgree(KnotBoard[] boards, KnotBoard[] trials, Move move, Random random)
    {
        var usual = StrictReferee.Play(trials[0].CopyFrom(boards[0]), move, Hand.Usual);
        if (usual == Ruling.Refused)
            return false;
        bool inDoubt = usual == Ruling.Doubtful;
        for (int round = 0; round < (inDoubt ? RoundsInDoubt : 1); round++)
        for (int hand = 1; hand <= Hands; hand++)
        {
            uint tighten = random.Next(3) == 0 ? (uint)(random.Next() & random.Next()) : 0;
            var ruling = StrictReferee.Play(trials[hand].CopyFrom(boards[hand]), move, AnyHand(hand, random), tighten);
            if (ruling == Ruling.Refused || !LookAlike(trials[0], trials[hand]))
                return false;
            inDoubt |= ruling == Ruling.Doubtful;
        }
        return true;
    }

    /// <summary>From a flick in one step for the first hand, to a slow drag for the last.</summary>
    static Hand AnyHand(int hand, Random random) =>
        new(
            hand * (hand - 1) + random.Next(1, hand + 2),
            new Vector3(random.NextSingle() * 2 - 1, 0, random.NextSingle() * 2 - 1) * WidestMiss
        )
        {
            Hover = random.Next(5),
            Haste = random.Next(3),
        };

    static bool LookAlike(KnotBoard a, KnotBoard b) =>
        Untangler.KeyOf(a) == Untangler.KeyOf(b)
        && Enumerable
            .Range(0, RopeSimulation.FirstParticle(a.Setup.Ropes))
            .All(i =>
                !a.IsLive(RopeSimulation.RopeOf(i))
                || Vector3.Distance(a.Simulation.Position(i), b.Simulation.Position(i)) < Agreement
            );
}
