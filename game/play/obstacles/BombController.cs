using System.Globalization;

namespace LooseEnds.Game;

/// <summary>Counts the lifts of the rope that it rides on; one more than its limit ends the level.</summary>
public sealed partial class BombController : RopeRider
{
    const float AttachDelay = 0.2f;

    public WorldLabel txtCount = null!;
    public int moveLimit;
    public int moveCount;

    public int MovesLeft => moveLimit - moveCount;

    GamePlayController Play => GetInParents<GamePlayController>()!;

    public void DetectTarget(RopeController ropeController, int moveLimit)
    {
        var actor = rope = ropeController.rope;
        (this.moveLimit, moveCount) = (moveLimit, 0);
        UpdateMoveCount();
        Tween.After(
            AttachDelay,
            () => Ride(actor, ParticlesOf(actor).MinBy(particle => particle.Distance).Index),
            this
        );
    }

    public void OnMove()
    {
        if (Play.MakingLevel)
            return;
        if (MovesLeft > 0)
            moveCount++;
        else
            LastTouch();
        UpdateMoveCount();
        Jolt();
    }

    public void UpdateMoveCount()
    {
        txtCount.Text = MovesLeft.ToString(CultureInfo.InvariantCulture);
        txtCount.Color = MovesLeft > 1 ? Color.White : LastMovesColor;
    }

    /// <summary>Gives it at least this many lifts again, so that it cannot take back what a continue has bought.</summary>
    public void Rearm(int lifts)
    {
        if (MovesLeft >= lifts)
            return;
        moveLimit = moveCount + lifts;
        UpdateMoveCount();
        Jolt();
    }

    public void InActiveBomb()
    {
        SetActive(false);
        UIBooster.UpdateBoosterView?.Invoke(false);
    }

    void LastTouch()
    {
        Play.DropNeo();
        Play.RunOutOfMoves();
        Explode();
    }
}
