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
        PassLevelStart();
        foreach (var move in (moves ?? StoredMoves()).TakeWhile(_ => Board.ropeControllers.Count > 0))
            Move(move.From, move.To);
        return this;
    }

    /// <summary>A booster's tutorial may have cut a rope or turned the board over before the first move.</summary>
    Move[] StoredMoves()
    {
        bool isChanged = Board.ropeControllers.Count < Play.levelData!.ropeDatas.Count || Board.rotTrans.Up.Y < 0;
        return isChanged && Solution.AfterTutorial is { } moves ? moves : Solution.Moves;
    }
}
