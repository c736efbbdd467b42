namespace LooseEnds.Game;

/// <summary>
/// A page to choose a level from, which holds play while it is open. Argument: true when leaving it goes back to the
/// running level, false when it starts a classic one.
/// </summary>
public abstract class SelectionPopup(string screen) : PopupBase
{
    /// <summary>From the top of the page to its panel: the currency bar, then tabs or a title.</summary>
    protected const float HeaderHeight = 310;

    const float TabHeight = 112;

    public bool canBackOnly;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        canBackOnly = args.At<bool>(0);
        GamePlayController.instan?.PauseGame(true);
        GamePlayController.instan?.SetBusy();
        VeltoSDKHelper.LogShowUI("user", screen, "ingame", screen, "open");
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        GamePlayController.instan?.FreeBusy();
        VeltoSDKHelper.LogShowUI("user", screen, "ingame", screen, "close");
    }

    public void OnBackClick()
    {
        Dismiss();
        if (canBackOnly)
            VeltoSDKHelper.ShowCloseAds("ingame", screen, () => GamePlayController.instan?.Resume());
        else
            GamePlayManager.instan?.StartPlay(GameMode.classic);
    }

    protected override void OnDisable() => VeltoSDKHelper.LogSpentTime(screen, "ingame", screen, spentTime);

    /// <summary>A panel that fills the screen below the header, around its content.</summary>
    protected SceneObject Page(SceneObject content, SceneObject? tabs = null, string? title = null) =>
        Box(
                PopupKit.Backdrop(),
                tabs?.Inside(Anchor.Top, 0, TabHeight - HeaderHeight),
                Plate(Shape.Panel, Tone.Violet)
                    .Fill(new Insets(20, HeaderHeight, 20, 24))
                    .Holding(Box(content).Fill(new Insets(40, title is null ? 34 : 96, 40, 50))),
                title is null ? null : Ribbon(title).At(Anchor.Top, 0, 44 - HeaderHeight),
                CloseButton(OnBackClick).At(Anchor.TopLeft, 92, -CurrencyBarHeight / 2)
            )
            .Fill();

    /// <summary>A grid as a page of its own.</summary>
    protected static T AlonePage<T>(string title, Func<PopupBase, SceneObject> grid)
        where T : SelectionPopup, new() =>
        Popup<T>(popup => popup.Page(grid(popup), title: title), CoinUIState.ShowCoin);

    /// <summary>A grid as a tab of another page. It counts its time whenever it is shown.</summary>
    protected static T Tab<T>(SceneObject grid)
        where T : SelectionPopup, new() => Box(grid).Fill().Add(new T { isFocus = true });
}
