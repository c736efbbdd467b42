namespace LooseEnds.Workbench;

/// <summary>
/// Plays a move and takes the free ropes off as the game would, but refuses every move whose outcome is a near thing:
/// what it allows should come out the same for any hand and any frame rate.
/// </summary>
static class Referee
{
    /// <summary>The game first looks 0.1 s after a pin has landed, and frees a rope that stays clear for three steps.</summary>
    const int StepsBeforeLooking = 5;
    const int ClearSteps = 3;

    /// <summary>It keeps looking for 30 steps or more; a rope that comes free much later than this may be missed.</summary>
    const int LatestStep = 20;
    const int MostSteps = 45;
    const float CalmTravel = 0.008f;

    /// <summary>A rope closer than this to the middle of another's pin lies on top of it.</summary>
    const float PerchDistance = 0.3f;

    public static bool Play(KnotBoard board, Move move, Hand hand, Action? letGo = null)
    {
        if (!board.IsLegal(move) || !board.Carry(move, hand, letGo))
            return false;
        board.Step(StepsBeforeLooking);
        return Judge(board);
    }

    /// <summary>Takes off the ropes that come free while the board settles.</summary>
    static bool Judge(KnotBoard board)
    {
        var (wasFree, clearFor) = (0u, 0);
        for (int step = 0; step < MostSteps && board.LiveRopes != 0; step++)
        {
            board.Step();
            uint free = board.FreeRopes();
            if ((wasFree & ~free) != 0 || free != 0 && step > LatestStep)
                return false;
            clearFor =
                free == 0 ? 0
                : free == wasFree ? clearFor + 1
                : 1;
            wasFree = free;
            if (clearFor == ClearSteps)
            {
                board.Remove(free);
                wasFree = 0;
            }
            else if (free == 0 && board.Simulation.LastTravel < CalmTravel)
                return Clearance(board) >= PerchDistance;
        }
        return board.LiveRopes == 0;
    }

    /// <summary>The least distance, seen from above, between a pin and a rope that is not its own.</summary>
    public static float Clearance(KnotBoard board)
    {
        float least = float.MaxValue;
        for (int end = 0; end < board.NodeOfEnd.Length; end++)
        for (int rope = 0; rope < board.Setup.Ropes && board.IsLive(end / 2); rope++)
            if (board.IsLive(rope) && board.Setup.Groups[rope] != board.Setup.Groups[end / 2])
                least = Math.Min(
                    least,
                    FromAbove.DistanceToRope(board.PinPoint(board.NodeOfEnd[end]).Flat(), board.Simulation, rope)
                );
        return least;
    }
}
