namespace LooseEnds.Game;

// What boosters do to the board: the cut and the shuffle.
public sealed partial class LevelController
{
    const float TearDelay = 0.6f;
    const float CheckAfterTear = 0.2f;

    const float TurnDelay = 0.1f;
    const float TurnTime = 0.65f;
    const float SinkDepth = -10;
    const float SinkTime = 0.2f;
    const float RiseTime = 0.4f;
    const float SettleAfterTurn = 0.5f;
    const float ShufflePause = 1.2f;
    const float ShuffleCooldown = 0.5f;
    const float ShuffleTime = 1.75f;
    const float DepenetrationAfterShuffle = 100;
    const float SamePlace = 0.05f;

    /// <summary>The whirl that carries the ropes while the wood is out of the way.</summary>
    public SceneObject holdRopes = null!;
    public bool isShuffle;

    float rootAngle;
    PopupBase? shuffleCover;

    /// <summary>Shows the scissors at a solver particle and cuts the rope there.</summary>
    public void CutWithScissors(RopeController ropeController, int particleIndex)
    {
        EffectContainerManager.CreateCutEffect(solver.GetPosition(particleIndex));
        CutARope(ropeController, particleIndex);
    }

    /// <summary>Tears a rope once the scissors have closed, and ends the pause in which the player chose it.</summary>
    public void CutARope(RopeController ropeController, int particleIndex)
    {
        scope.AfterRealTime(
            TearDelay,
            () =>
            {
                SetStaticRopes(false);
                Play.SetStaticRopes(true);
                ropeController.RopeTear(particleIndex);
                SoundManager.instan.PlaySound("Slice_1", 1);
            }
        );
        scope.AfterRealTime(TearDelay + CheckAfterTear, ResumeAndCheck);
    }

    /// <summary>Turns the knot over, so that what lay underneath comes on top. False when there is nothing to turn.</summary>
    public bool Shuffer()
    {
        if (isShuffle || ropeControllers.Count == 0)
            return false;
        isShuffle = true;
        shuffleCover = GUIManager.instan.CreatePopup("PopupHideUI", []);
        Play.PauseGame(false);
        solver.Damping = 1;
        holdRopes.SetActive(true);
        holdPlane.TweenLocalMoveY(SinkDepth, SinkTime).OwnedBy(scope);
        bool mirrorsNodes = !Ends.All(HasMirrorNode);

        scope.AfterRealTime(TurnDelay, () => TurnOver(mirrorsNodes));
        scope.AfterRealTime(TurnTime, () => holdPlane.TweenLocalMoveY(0, RiseTime).OwnedBy(scope));
        scope.AfterRealTime(TurnDelay + TurnTime, () => solver.Damping = LooseDamping);
        scope.AfterRealTime(
            ShufflePause,
            () =>
            {
                RemoveShuffleCover();
                ResumeAndCheck();
                Play.AddNextClick(ShuffleCooldown);
                Play.SetStaticRopes(true);
            }
        );
        scope.AfterRealTime(ShuffleTime, () => isShuffle = false);
        return true;
    }

    /// <summary>Whether a plain node lies where the half turn will set this end down.</summary>
    bool HasMirrorNode(NeoController end)
    {
        var landing = end.Transform.Position.XZ() * new Vector2(-1, 1);
        return AllNodes.Exists(node =>
            node.IsPlain && Vector2.Distance(node.Transform.LocalPosition.XZ(), landing) < SamePlace
        );
    }

    /// <param name="mirrorsNodes">Some end would miss its node, so the nodes change sides together with the ropes.</param>
    void TurnOver(bool mirrorsNodes)
    {
        float target = rootAngle + 180;
        Tween
            .Value(scope, rootAngle, target, TurnTime, TurnRoot)
            .Eased(Ease.InOutQuad)
            .OnComplete(() =>
            {
                holdRopes.SetActive(false);
                solver.MaxDepenetration = DepenetrationAfterShuffle;
            });

        foreach (var node in AllNodes)
        {
            node.neoController = null;
            var place = node.Transform.LocalPosition;
            if (mirrorsNodes)
                node.Transform.TweenLocalMove(place with { X = -place.X }, TurnTime)
                    .Eased(Ease.InOutQuad)
                    .OwnedBy(scope);
        }
        foreach (var end in Ends.Where(end => end.neoParent == null))
            KeepUpright(end.Transform, new Vector3(0, 0, target), delay: TurnDelay)
                .OnComplete(() => Tween.After(SettleAfterTurn, end.FindBaseNodeStart, end));
        foreach (
            var padlock in obstacles.Select(obstacle => obstacle.Get<LockController>()?.Transform).OfType<Transform>()
        )
            KeepUpright(padlock, new Vector3(0, padlock.LocalEulerAngles.Y, target), delay: 0);
    }

    void TurnRoot(float degrees)
    {
        rootAngle = degrees % 360;
        rotTrans.LocalEulerAngles = new Vector3(0, 0, rootAngle);
    }

    /// <summary>Turns a piece against the root, and takes it through the floor to what will be the upper side.</summary>
    static Tween KeepUpright(Transform piece, Vector3 angles, float delay)
    {
        piece.TweenLocalMoveY(-piece.LocalPosition.Y, TurnTime).Eased(Ease.InOutQuad);
        return piece.TweenLocalRotate(angles, TurnTime - delay).Delayed(delay);
    }

    void ResumeAndCheck()
    {
        Play.Resume();
        CheckResult(null);
    }

    void RemoveShuffleCover()
    {
        shuffleCover.Alive()?.Dismiss();
        shuffleCover = null;
    }

    void ResetShuffle()
    {
        isShuffle = false;
        RemoveShuffleCover();
        TurnRoot(0);
        holdRopes.SetActive(false);
        holdPlane.LocalPosition = Vector3.Zero;
    }
}
