namespace LooseEnds.Game;

/// <summary>A lesson that points at a rope end and watches the player move it. Play goes on under it.</summary>
public abstract class DragTutorial(int step) : Tutorial("gameplay", step)
{
    const float HintDelay = 1;

    public SceneObject handOffset = null!;

    /// <summary>The ring around <see cref="currNeo"/>.</summary>
    public SceneObject? circle;
    public NeoController? currNeo;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // Under any dialog that the player has opened meanwhile.
        Transform.SiblingIndex = Play.popupGamePlay!.Transform.SiblingIndex + 1;
        Play.OnSelectNeo += OnSelectNeo;
        Play.OnDropNeo += OnDropNeo;
        Play.OnWinAPhase += End;
        GamePlayController.OnLoseLevel += End;
        Utils.DoAction(this, ShowHint, HintDelay);
        if (Play.winningPhase)
            Dismiss();
    }

    protected abstract void ShowHint();

    protected abstract void OnSelectNeo(NeoController end);

    protected abstract void OnDropNeo(NeoController end);

    protected void Encircle(NeoController end)
    {
        circle?.Destroy();
        (currNeo, circle) = (end, Resources.Instantiate("Misc/CircleSellected", end.Transform));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        circle?.Destroy();
        Play.OnSelectNeo -= OnSelectNeo;
        Play.OnDropNeo -= OnDropNeo;
        Play.OnWinAPhase -= End;
        GamePlayController.OnLoseLevel -= End;
    }

    /// <summary>The advice lies over the booster bar, which is still locked.</summary>
    protected SceneObject Content(string term, SceneObject? more) =>
        Box(TutorialKit.Advice(term).Inside(Anchor.Bottom, 0, 34), more, handOffset = TutorialKit.Hand().Hidden())
            .Fill();
}
