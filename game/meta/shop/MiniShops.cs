/*
 * Pauses play while one currency's packs and an advertisement slot are shown, and lets it run
 * again on dismissal only if it was running before. Each subclass supplies the currency and log
 * name, and its own Build goes through the shared one to Content. Content creates the slot that
 * OnCreate shows and OnDismiss hides, so the layout has to exist before OnCreate runs.
 */
namespace LooseEnds.Game;

/// <summary>The packs of one currency, for a player who is short of it.</summary>
public abstract class MiniShop(Currency currency, string logName) : PopupBase
{
    public bool isGamePause;
    public bool isAuto;
    public UINativeAds nativeAds = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // Read before PauseGame, which would otherwise make every opening look already paused and
        // leave play stopped after dismissal.
        isGamePause = GamePlayController.instan?.isPause == true;
        GamePlayController.instan?.PauseGame(true);
        LogShow("open");
        nativeAds.Show();
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        if (!isGamePause)
            GamePlayController.instan?.Resume();
        LogShow("close");
        nativeAds.Hide();
    }

    protected static T Build<T>(string title, Tone ribbon, CoinUIState coins)
        where T : MiniShop, new() => Dialog<T>(title, popup => popup.Content(), popup => popup.Dismiss, coins, ribbon);

    protected override void OnDisable() => VeltoSDKHelper.LogSpentTime(logName, "ingame", logName, spentTime);

    /// <summary>
    /// The log name doubles as the stem of the text's term: "minishop_coin" gives
    /// "minishop_coin_text".
    /// </summary>
    SceneObject Content() =>
        Column(Paragraph($"{logName}_text", 44), IAPShopPanel.BuildMini(currency), nativeAds = AdSlot());

    void LogShow(string action) =>
        VeltoSDKHelper.LogShowUI(isAuto ? "auto" : "user", logName, "ingame", logName, action);
}

/// <summary>The coin packs. Optional argument: whether the game opened it by itself.</summary>
public sealed class PopupNotEnough() : MiniShop(Currency.Coin, "minishop_coin")
{
    public override void OnCreate(object?[] args)
    {
        // Set before the base call, which logs the opening as "auto" or "user" from this flag.
        isAuto = args.At<bool>(0);
        base.OnCreate(args);
    }

    [Resource("Popups/PopupNotEnough")]
    static PopupNotEnough Build() => Build<PopupNotEnough>("minishop_coin_title", Tone.Gold, CoinUIState.ShowOnly);
}

/// <summary>The ticket packs.</summary>
public sealed class PopupNotEnoughTicket() : MiniShop(Currency.Ticket, "minishop_ticket")
{
    [Resource("Popups/PopupNotEnoughTicket")]
    static PopupNotEnoughTicket Build() =>
        Build<PopupNotEnoughTicket>("minishop_ticket_title", Tone.Pink, CoinUIState.BothTicket);
}
