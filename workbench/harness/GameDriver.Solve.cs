namespace LooseEnds.Workbench;

public sealed partial class GameDriver
{
    /// <summary>The stored solution of the running level.</summary>
    public Solution Solution
    {
        get
        {
            var mode = GameManager.instan.gameMode;
            int filed = mode switch
            {
                GameMode.classic => GamePlayController.ClassicRecordIndex(Play.level, GameManager.instan.totalLevel)
                    + 1,
                GameMode.circle => GamePlayController.BonusRecordNumber(Play.level),
                _ => Play.level + 1,
            };
            return Solutions.Find(mode, filed)
                ?? throw new DriverException($"There is no solution of {mode} level {filed}.");
        }
    }

    /// <summary>Plays the running level's stored solution, or these moves, until no rope is left.</summary>
    public GameDriver Solve(Move[]? moves = null)
    {
        UntilLevel();
        foreach (var move in (moves ?? Solution.Moves).TakeWhile(_ => Board.ropeControllers.Count > 0))
            Move(move.From, move.To);
        return this;
    }
}
