namespace LooseEnds.Game;

public sealed partial class NeoController
{
    const float FlightSpeed = 25;
    const float LongestFlight = 0.15f;
    const float LoweringTime = 0.1f;
    const float LandingCooldown = 0.15f;
    const float CheckDelay = 0.1f;
    const float MoveCountDelay = 0.151f;
    const float BoosterDelay = 0.16f;

    /// <summary>Let go, but not yet down on its node.</summary>
    public bool IsSettling { get; private set; }

    public void OnDrop()
    {
        SoundManager.instan.PlaySound("down", 1);
        prevNode = null;
        if (VacantNodeBelow(ropeController.Length) is not { } node || !Reaches(node))
            MoveToBaseNeo(false);
        else if (node.isAdsNode)
            DropOnAdsNode(node);
        else
        {
            bool changed = node != baseNeo;
            StandOn(node);
            MoveToBaseNeo(changed);
        }
    }

    /// <param name="changeBase">The end has a new node, so its landing counts as a move.</param>
    public void MoveToBaseNeo(bool changeBase)
    {
        // A quick tap lets go while the end is still rising.
        Transform.KillTweens();
        FinishLift();
        prevNode = null;
        ropeController.soLong = false;
        neoFriend?.ropeController.soLong = false;
        SettingHelper.Vibrations(VibrationMilliseconds);
        if (baseNeo == null)
        {
            Transform.TweenMoveY(yBase, 0.12f).OnComplete(() => Booster.blockBooster = false);
            Transform.TweenScale(1, 0.1f);
            return;
        }

        IsSettling = true;
        ropeController.SetStretchingScale(1);
        var above = baseNeo.neoPos.Position with { Y = Transform.Position.Y };
        float flight = MathF.Min(Vector3.Distance(Transform.Position, above) / FlightSpeed, LongestFlight);
        Transform.TweenScale(1, LongestFlight);
        Tween
            .Sequence(Transform)
            .Append(Transform.TweenMove(above, flight))
            .AppendCall(Play.FinishDetectNode)
            .Append(Transform.TweenMoveY(yBase, LoweringTime))
            .OnComplete(() => Land(changeBase));
    }

    /// <summary>Hovers over a locked node until the player has unlocked it or declined.</summary>
    public void DropOnAdsNode(NodeController nodeController)
    {
        IsSettling = true;
        Action unlock = () => DropAdsNode(nodeController);
        if (GUIManager.instan.CreatePopup("PopupUnlockNode", [unlock, (Action)CancelDropOnAdsNode]) == null)
            CancelDropOnAdsNode();
    }

    public void DropAdsNode(NodeController nodeController)
    {
        nodeController.RemoveAdsNode();
        StandOn(nodeController);
        ResumeAndSettle(changeBase: true);
    }

    public void CancelDropOnAdsNode() => ResumeAndSettle(changeBase: false);

    void ResumeAndSettle(bool changeBase)
    {
        if (IsDestroyed)
            return;
        Play.Resume();
        Play.SetStaticRopes(false);
        MoveToBaseNeo(changeBase);
    }

    void Land(bool isMove)
    {
        IsSettling = false;
        var board = ropeController.levelController;
        Play.AddNextClick(LandingCooldown);
        board.OnNeoDroped();
        Tween.After(CheckDelay, () => board.CheckResult(this), this);
        if (isMove)
        {
            // The check can win the level before the board counts the move, and the win's event must include it.
            VeltoSDKHelper.moveCount = board.moveCount + 1;
            Tween.After(MoveCountDelay, board.OnMove, this);
        }
        Tween.After(BoosterDelay, () => Booster.blockBooster = false, this);
    }
}
