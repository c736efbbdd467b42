namespace LooseEnds.Game;

/// <summary>What the offers to go on with a failing level share. Argument: which offer of the level this is, from 1.</summary>
public abstract class ContinueOffer : TicketOfferHost
{
    public PushButton adsButton = null!;
    public PushButton ticketButton = null!;
    public int loseCount;

    protected static GamePlayController? Play => GamePlayController.instan;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        Play?.PauseGame(true);
        loseCount = args.At<int>(0);
    }

    /// <summary>Closes the offer. False if it had gone already, as when the level was won behind an advertisement.</summary>
    protected bool TryClose()
    {
        bool wasOpen = !IsDismissed;
        Dismiss();
        return wasOpen;
    }
}
