/*
 * Counts moves against the budget and keeps the ropes in step with the end being dragged. OnMove
 * and AddMoves change the two sides of MovesLeft. While selectingANeo is set, Update notifies the
 * ropes each frame; OnDropANeo clears it and schedules a delayed stretch adjustment.
 */
namespace LooseEnds.Game;

public sealed partial class LevelController
{
    const float StretchDelay = 0.15f;

    /// <summary>The budget of moves.</summary>
    public int moves;

    /// <summary>The moves made.</summary>
    public int moveCount;

    /// <summary>Moves count against the budget.</summary>
    public bool conditionMove;
    public bool selectingANeo;

    /// <summary>A stretch adjustment is pending.</summary>
    bool isScale;

    public int MovesLeft => moves - moveCount;

    public void OnMove()
    {
        VeltoSDKHelper.moveCount = ++moveCount;
        // The count has already risen, even where no budget applies. With a budget of 20, move 20
        // leaves 0 and runs out below; move 21 leaves -1 and stops here.
        if (!conditionMove || MovesLeft < 0 || GameManager.instan.gameMode == GameMode.gallery)
            return;
        Play.UpdateMoveCount(MovesLeft, eff: false);
        // Moves from a booster may still be on their way to the counter.
        if (MovesLeft == 0 && !Play.isGameOver)
            Play.RunOutOfMoves(isSaved: () => MovesLeft > 0);
    }

    public void AddMoves(int movesAdd, bool eff)
    {
        moves += movesAdd;
        Play.UpdateMoveCount(MovesLeft, eff);
    }

    public void OnDropANeo()
    {
        selectingANeo = false;
        CheckNodes();
        if (!isScale && ropeControllers.Count > 0)
            scope.StartRoutine(ChangeStretchingScaleDown(StretchDelay));
    }

    public void OnNeoDroped()
    {
        foreach (var rope in ropeControllers)
        {
            rope.SetRopeColor(isRed: false);
            rope.SetRopeScale();
        }
    }

    protected override void Update()
    {
        if (selectingANeo)
            foreach (var rope in ropeControllers)
                rope.OnRopeMove();
    }

    IEnumerator<Wait> ChangeStretchingScaleDown(float time)
    {
        // Set before the wait, so further drops during it start no second routine; this one covers
        // them.
        isScale = true;
        yield return Wait.Seconds(time);
        ropeControllers.ForEach(rope => rope.CheckAndSetRopeScale());
        isScale = false;
    }
}
