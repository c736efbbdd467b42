/*
 * Puts up the loading screens, dialogs, save notices and shared widgets with made-up content.
 * Plain popups go through Show, which opens one and gives it a moment to appear. The save notices
 * go through Warn, which hands a notice to the store without any real failure, either before the
 * game boots or during a level. The widgets have no popup of their own, so Sampler builds one that
 * is registered as a resource and then opened by name.
 */
using static LooseEnds.Engine.Kit;
using static LooseEnds.Game.PopupKit;

namespace LooseEnds.Workbench;

/// <summary>The loading screens, the generic dialogs and the shared widgets.</summary>
static class CoreScreens
{
    [Screen("Loading")]
    static void Loading(GameDriver game) => game.Boot().Wait(3.2);

    [Screen("PopupLoadingLevel")]
    static void Curtain(GameDriver game) => Show(game, "PopupLoadingLevel", 1);

    [Screen("PopupLoadingPhase")]
    static void Phase(GameDriver game) => Show(game, "PopupLoadingPhase", 2);

    [Screen("PopupSwitchScene")]
    static void Fade(GameDriver game) => Show(game, "PopupSwitchScene", true);

    /// <summary>
    /// The two nulls are arguments in their own right and keep "Neo_5" in fourth place.
    /// </summary>
    [Screen("PopupConfirm")]
    static void Confirm(GameDriver game) => Show(game, "PopupConfirm", "Equip new skin?", null, null, "Neo_5");

    [Screen("PopupNotify")]
    static void Notify(GameDriver game) => Show(game, "PopupNotify", "no_video_available");

    [Screen("PopupToast")]
    static void Toast(GameDriver game) => Show(game, "PopupToast", "Event has been finished!");

    [Screen("PopupWaitting")]
    static void Waiting(GameDriver game) => Show(game, "PopupWaitting");

    [Screen("PopupHideUI")]
    static void HideUi(GameDriver game) => Show(game, "PopupHideUI");

    [Screen("PopupPolicy")]
    static void Policy(GameDriver game) => Show(game, "PopupPolicy");

    [Screen("PopupPolicy-Page")]
    static void PolicyWithPage(GameDriver game)
    {
        // Has to be set before the popup opens, as that is when the page address is wanted.
        Settings.Set("privacyPolicyUrl", "https://example.com/privacy");
        Show(game, "PopupPolicy");
    }

    [Screen("PopupProgress")]
    static void Progress(GameDriver game) => Show(game, "PopupProgress");

    [Screen("SaveNotice")]
    static void SaveRestored(GameDriver game)
    {
        // The notice is given before Boot, so it is already waiting when the game comes up; the
        // notices about writing come in the middle of a level instead.
        Warn(game, new SaveNotice("save_restored", "The save is missing or empty."));
        game.Boot().Wait(1.5);
    }

    [Screen("SaveNotice-NotWritten")]
    static void SaveNotWritten(GameDriver game)
    {
        game.StartLevel(4);
        Warn(game, new SaveNotice("save_not_written", "disk I/O error"));
        game.Wait(1);
    }

    [Screen("SaveNotice-PartUnreadable")]
    static void SavePartUnreadable(GameDriver game)
    {
        game.StartLevel(4);
        Warn(game, new SaveNotice("save_part_unreadable", "USER_CURRENCIES_KEY: Its contents make no sense."));
        game.Wait(1);
    }

    [Screen("SaveNotice-PartRestored")]
    static void SavePartRestored(GameDriver game)
    {
        game.StartLevel(4);
        Warn(game, new SaveNotice("save_part_restored", "Taken from the backup: LEVEL."));
        game.Wait(1);
    }

    [Screen("SaveNotice-NotLocked")]
    static void FolderNotLocked(GameDriver game)
    {
        Warn(game, new SaveNotice("folder_not_locked", "The folder cannot be locked. Error 37."));
        game.Boot().Wait(1.5);
    }

    /// <summary>
    /// Works only while the world's store is a MemorySaveStore; with another store the cast throws.
    /// </summary>
    static void Warn(GameDriver game, SaveNotice notice) => ((MemorySaveStore)game.World.Store).Warn(notice);

    [Screen("Widgets")]
    static void Widgets(GameDriver game)
    {
        game.StartStage();
        // Fewer coins than the 2000 given to the unlock button below, so the price is out of
        // reach.
        GameManager.instan.SetCoin(1250);
        // Registers the builder under the popup's resource path, which must happen before
        // OpenPopup asks for "Widgets" by name.
        Resources.Provide("Popups/Widgets", () => (SceneObject)Sampler());
        var popup = game.OpenPopup("Widgets");
        // The widgets are filled through the opened popup, as they can be found only once Sampler
        // has built them.
        popup.GetInChildren<UIProgressBar>()!.SetData(4, 5);
        popup.GetInChildren<UIUnlockButton>()!.InitCoin(2000);
        popup
            .GetInChildren<UIRewardGroup>()!
            .SetReward(
                new(Currency.Coin, 150)
                {
                    items = [new(ItemType.Rope, 3, ItemStatus.Collected)],
                    boosters = [new(BoosterType.Cut, 2)],
                }
            );
        game.Step();
    }

    /// <summary>
    /// Builds a dialog around one specimen of each widget that the caller fills, plus buttons that
    /// need no data. The assignment inside Holding does two things at once: the popup remembers the
    /// currency bar and also gets it as a child.
    /// </summary>
    static PopupBase Sampler()
    {
        var sampler = Dialog<PopupBase>(
            "progress_note_title",
            _ =>
                Column(
                    RewardRow(),
                    ProgressMeter(),
                    Row(PriceButton(Currency.Ticket, 2, null).Sized(350, 140), UnlockButton(null).Sized(350, 140)),
                    Row(
                        ShortcutButton(ShortCutType.PopupDailyReward, Tone.Blue, "calendar", "notice_title"),
                        ShortcutButton(ShortCutType.PopupSetting, Tone.Violet, "gear")
                    )
                ),
            popup => popup.Dismiss,
            below: _ => VideoButton("notice_ok", null)
        );
        return sampler.Holding(sampler.customResourceBar = CurrencyBar());
    }

    /// <summary>
    /// Passes the arguments on in the order given; with none, the array is empty. The 0.4 seconds
    /// let the popup come in.
    /// </summary>
    static void Show(GameDriver game, string popup, params object?[] args)
    {
        game.OpenPopup(popup, args);
        game.Wait(0.4);
    }
}
