namespace LooseEnds.Game;

/// <summary>Blocks the screen until it is dismissed, the window regains focus, or the seconds of its argument pass.</summary>
public sealed class PopupWaitting : PopupBase
{
    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        if (args.At<IConvertible>(0)?.ToSingle(null) is { } seconds && seconds > 0)
            Tween.After(seconds, Dismiss, this);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            Dismiss();
    }

    [Resource("Popups/PopupWaitting")]
    static PopupWaitting Build() => Overlay<PopupWaitting>(_ => Column(WaitingDots(), Label("please_wait", 64)));
}
