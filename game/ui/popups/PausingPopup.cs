namespace LooseEnds.Game;

/// <summary>A popup that pauses the running level, if there is one, for as long as it is open.</summary>
public abstract class PausingPopup : PopupBase
{
    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        GamePlayController.instan?.PauseGame(true);
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        GamePlayController.instan?.Resume();
    }
}
