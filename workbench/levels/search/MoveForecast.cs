namespace LooseEnds.Workbench;

/// <summary>A guess, from the picture alone, at what a move will do.</summary>
/// <param name="Change">Crossings made less crossings undone.</param>
/// <param name="Hooks">How many ropes that lie on the moved one it will now pass over.</param>
/// <param name="Length">The length of the stretch that is laid anew.</param>
/// <param name="Crossed">One bit for each rope that this stretch passes over.</param>
/// <param name="Crowding">How many pins will have it, or a crossing on it, close by.</param>
readonly record struct Forecast(Move Move, int Change, int Hooks, float Length, uint Crossed, int Crowding);

/// <summary>
/// Ranks moves far faster than simulating them. Lifting an end peels its rope off everything up to the first place
/// where it is held down, and the drop lays that stretch straight, over whatever is in the way.
/// </summary>
sealed class MoveForecast
{
    /// <summary>A pin that lands closer than this to a rope may put it on either side.</summary>
    const float LandingClearance = 0.25f;

    /// <summary>A rope laid closer than this to a pin may fall to either side.</summary>
    const float PassingClearance = 0.3f;
    const float Elbowroom = 0.52f;

    /// <summary>A rope comes out from under another about this far from the crossing.</summary>
    const float Emergence = 0.2f;

    /// <summary>Ropes are traced through every third particle or so.</summary>
    const int Corners = 12;

    readonly KnotBoard board;
    readonly Vector2[][] traces;
    readonly (Vector2 Pivot, int Undone, uint Above)[] peels;

    MoveForecast(KnotBoard board)
    {
        this.board = board;
        var ropes = Enumerable.Range(0, board.Setup.Ropes);
        traces = [.. ropes.Select(Trace)];
        peels = [.. Enumerable.Range(0, board.NodeOfEnd.Length).Select(Peel)];
    }

    /// <summary>All legal moves that land clear of other ropes and pass clear of other pins.</summary>
    public static List<Forecast> Of(KnotBoard board)
    {
        var forecast = new MoveForecast(board);
        return [.. board.LegalMoves().Select(forecast.Guess).OfType<Forecast>()];
    }

    Vector2[] Trace(int rope)
    {
        var corners = new Vector2[board.IsLive(rope) ? Corners : 0];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = board
                .Simulation.Position(
                    RopeSimulation.FirstParticle(rope) + i * RopeSimulation.LastParticle / (Corners - 1)
                )
                .Flat();
        return corners;
    }

    (Vector2 Pivot, int Undone, uint Above) Peel(int end)
    {
        int rope = end / 2;
        int particle = KnotBoard.ParticleOf(end);
        float heldAt = RopeSimulation.LastParticle;
        uint above = 0;
        foreach (var crossing in board.Simulation.Crossings)
            if (crossing.LowerRope == rope)
            {
                heldAt = Math.Min(heldAt, Math.Abs(crossing.Lower - particle));
                above |= 1u << crossing.UpperRope;
            }
        foreach (var padlock in board.Setup.Locks)
            if (board.IsShut(padlock) && RopeSimulation.RopeOf(padlock.Particle) == rope)
                heldAt = Math.Min(heldAt, Math.Abs(padlock.Particle - particle));

        int undone = 0;
        foreach (var crossing in board.Simulation.Crossings)
            undone +=
                crossing.UpperRope == rope && board.Holds(crossing) && Math.Abs(crossing.Upper - particle) < heldAt
                    ? 1
                    : 0;
        if (heldAt == RopeSimulation.LastParticle)
            return (board.PinPoint(board.NodeOfEnd[end ^ 1]).Flat(), undone, above);
        float loose = Math.Max(0.01f, heldAt - Emergence * RopeSimulation.LastParticle / board.Simulation.Length(rope));
        return (board.Simulation.PointAt(end % 2 == 0 ? particle + loose : particle - loose), undone, above);
    }

    Forecast? Guess(Move move)
    {
        var to = board.PinPoint(move.To).Flat();
        var (change, hooks, length, crossed, crowding) = (0, 0, 0f, 0u, 0);
        for (int end = 0; end < peels.Length; end++)
        {
            if (!board.StandsOn(end, move.From))
                continue;
            var (pivot, undone, above) = peels[end];
            change -= undone;
            length += Vector2.Distance(pivot, to);
            for (int rope = 0; rope < traces.Length; rope++)
            {
                var trace = traces[rope];
                if (trace.Length == 0 || rope == end / 2)
                    continue;
                float passing = Math.Min(Passing(2 * rope, end, pivot, to), Passing(2 * rope + 1, end, pivot, to));
                float landing = float.MaxValue;
                for (int i = 1; i < trace.Length && board.Setup.Groups[rope] != board.Setup.Groups[end / 2]; i++)
                {
                    landing = Math.Min(landing, FromAbove.DistanceToSegment(to, trace[i - 1], trace[i]));
                    if (FromAbove.Cross(pivot, to, trace[i - 1], trace[i]))
                        (change, hooks, crossed) = (change + 1, hooks + (int)(above >> rope & 1), crossed | 1u << rope);
                }
                if (landing < LandingClearance || passing < PassingClearance)
                    return null;
                crowding += (landing < Elbowroom ? 1 : 0) + (passing < Elbowroom ? 1 : 0);
            }
        }
        return new(move, change, hooks, length, crossed, crowding);
    }

    float Passing(int other, int moved, Vector2 from, Vector2 to)
    {
        int node = board.NodeOfEnd[other];
        return node == board.NodeOfEnd[moved] || node == board.NodeOfEnd[moved ^ 1]
            ? float.MaxValue
            : FromAbove.DistanceToSegment(board.PinPoint(node).Flat(), from, to);
    }
}
