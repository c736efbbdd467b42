namespace LooseEnds.Game;

/// <summary>Makes the add-moves button throb when moves run low and the player has one to use.</summary>
public sealed class BoosterAddMoveRecoment : Component
{
    const int FewMoves = 4;

    public UIBooster uIBooster = null!;
    public Tween? animation;

    GamePlayController? watched;

    /// <summary>It lives on the button's face, since the button itself is scaled by the pointer.</summary>
    public static UIBooster On(UIBooster booster)
    {
        booster.Get<PushButton>()!.Face!.Owner.Add(new BoosterAddMoveRecoment { uIBooster = booster });
        return booster;
    }

    protected override void Awake() => GamePlayController.OnStartLevel += Watch;

    protected override void OnDestroy()
    {
        GamePlayController.OnStartLevel -= Watch;
        watched?.OnMoveUpdate -= OnMoveUpdate;
    }

    /// <summary>Two controllers take turns with the one HUD.</summary>
    void Watch(int level)
    {
        watched?.OnMoveUpdate -= OnMoveUpdate;
        watched = GamePlayController.instan!;
        watched.OnMoveUpdate += OnMoveUpdate;
        OnMoveUpdate(watched.levelData!.moveCount);
    }

    void OnMoveUpdate(int movesLeft)
    {
        if (movesLeft <= FewMoves && uIBooster is { isUnLock: true, availble: true })
        {
            animation ??= Transform.TweenScale(1.14f, 0.4f).Eased(Ease.InOutQuad).Looped(mode: LoopMode.Yoyo);
            return;
        }
        animation?.Kill();
        animation = null;
        Transform.SetScale(1);
    }
}
