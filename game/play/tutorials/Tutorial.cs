namespace LooseEnds.Game;

/// <summary>A lesson laid over the running level. It reports its beginning and its end, and never outlives its level.</summary>
/// <param name="placement">With <paramref name="step"/>, its name in analytics.</param>
public abstract class Tutorial(string placement, int step) : PopupBase
{
    protected GamePlayController Play { get; private set; } = null!;
    protected LevelController Board => Play.levelController;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        Play = GamePlayController.instan!;
        GamePlayController.OnStartLevel += End;
        new VeltoLogTutorialBegin(placement, step).Post(true);
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        new VeltoLogTutorialComplete(placement, step).Post(true);
    }

    /// <summary>A handler for the events of the play controller that end a lesson.</summary>
    protected void End(int levelOrPhase) => Dismiss();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GamePlayController.OnStartLevel -= End;
    }
}
