namespace LooseEnds.Workbench;

enum Ruling
{
    Refused,

    /// <summary>A rope came down on a pin, climbed one or went on creeping: the outcome may have been luck.</summary>
    Doubtful,
    Sure,
}

/// <summary>The <see cref="Referee"/>, slower and more watchful, for the solution that is kept.</summary>
static class StrictReferee
{
    /// <summary>A rope within this of a pin's axis, and touching its top or its underside, could go either way.</summary>
    const float Crown = 0.24f;
    const float CrownHeight = 0.5f;

    /// <summary>A rope that leans on a pin is 0.44 from its middle; any nearer, it is half way over.</summary>
    const float Leaning = 0.38f;

    /// <summary>The game tightens a rope that crosses no other when a pin is let go.</summary>
    const float Tightened = 0.75f;

    const int RestSteps = 30;

    /// <param name="tighten">One bit for each further rope to tighten, to show that it does not matter.</param>
    public static Ruling Play(KnotBoard board, Move move, Hand hand, uint tighten = 0)
    {
        bool balanced = false;
        bool played = Referee.Play(
            board,
            move,
            hand,
            letGo: () =>
            {
                Tighten(board, tighten);
                board.Stepped = () => balanced = balanced || IsAnyBalanced(board);
            }
        );
        bool rests = played && (board.LiveRopes == 0 || board.Settle(RestSteps));
        board.Stepped = null;
        return !played || board.FreeRopes() != 0 ? Ruling.Refused
            : rests && !balanced && Referee.Clearance(board) >= Leaning ? Ruling.Sure
            : Ruling.Doubtful;
    }

    static void Tighten(KnotBoard board, uint more)
    {
        uint crossing = 0;
        foreach (var each in board.Simulation.Crossings)
            crossing |= 1u << each.UpperRope | 1u << each.LowerRope;
        for (int rope = 0; rope < board.Setup.Ropes; rope++)
            board.Simulation.SetRestScale(rope, ((~crossing | more) >> rope & 1) != 0 ? Tightened : 1);
    }

    static bool IsAnyBalanced(KnotBoard board)
    {
        Span<Vector3> points = stackalloc Vector3[RopeSimulation.ParticlesPerRope];
        for (int rope = 0; rope < board.Setup.Ropes; rope++)
        {
            if (!board.IsLive(rope))
                continue;
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (int i = 0; i < points.Length; i++)
            {
                points[i] = board.Simulation.Position(RopeSimulation.FirstParticle(rope) + i);
                (low, high) = (Vector2.MinNative(low, points[i].Flat()), Vector2.MaxNative(high, points[i].Flat()));
            }
            for (int end = 0; end < board.NodeOfEnd.Length; end++)
            {
                if (!board.IsLive(end / 2) || board.Setup.Groups[end / 2] == board.Setup.Groups[rope])
                    continue;
                var pin = board.Simulation.Position(KnotBoard.ParticleOf(end));
                if (
                    Vector2.Distance(pin.Flat(), Vector2.Clamp(pin.Flat(), low, high)) < Crown
                    && IsOnCrown(points, pin)
                )
                    return true;
            }
        }
        return false;
    }

    static bool IsOnCrown(ReadOnlySpan<Vector3> rope, Vector3 pin)
    {
        for (int i = 1; i < rope.Length; i++)
            if (
                Math.Abs(rope[i].Y - pin.Y) < CrownHeight
                && FromAbove.DistanceToSegment(pin.Flat(), rope[i - 1].Flat(), rope[i].Flat()) < Crown
            )
                return true;
        return false;
    }
}
