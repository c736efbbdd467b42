/*
 * Answers taps on the HUD's buttons, mostly by opening a popup by name. Leaving a challenge or a
 * gallery picture first asks for confirmation, then shows an interstitial whose callback runs
 * LeaveMode, which starts classic play and brings back the selection screen. A special level is
 * left without a question or a selection screen.
 */
using TabChallenge = LooseEnds.Game.PopupChallengeGallery.TabChallenge;

namespace LooseEnds.Game;

public partial class PopupGamePlay
{
    const float SelectionDelay = 0.45f;

    /// <summary>Whether the last replay showed an interstitial.</summary>
    public bool adsShowed;

    int cheatClickCount;

    public void SettingClick()
    {
        // Pauses before the popup opens, and passes true so that the clock is held as well.
        Play.PauseGame(true);
        Open("PopupSetting");
    }

    public virtual void ReplayClick() => adsShowed = VeltoSDKHelper.ShowInterAds("ingame", "replay", Replay);

    public void OnChallengeClick() => OpenSelection(TabChallenge.gallery);

    public void OpenCollectClick() => Open("PopupCollection");

    public void OpenShopClick() => Open("PopupShop");

    public void CloseChallengeClick() => Open("PopupConfirm", "exit_challenge_confirm", (Action)ExitChallenge);

    public void CloseGalleryClick() => Open("PopupConfirm", "exit_gallery_confirm", (Action)ExitGallery);

    public void ExitSpecialClick()
    {
        // Has to precede StartClassic: while a special level is due, a request for classic play is
        // turned into circle again.
        SpecialLevel.Settle();
        VeltoSDKHelper.ShowInterAds("ingame", "exit_special", StartClassic);
    }

    public void OnCheatClick() => UiCheatBtn.Knock(ref cheatClickCount);

    protected static void Replay()
    {
        // Shuts off input and result checks on the old board before the replay begins.
        Play.isGameOver = true;
        Play.ReplayFromPhase(1);
    }

    /// <summary>Goes back to classic play and, a moment later, to the screen where the level was chosen.</summary>
    protected void LeaveMode(Action openSelection)
    {
        StartClassic();
        // The classic level may bring up a lesson or popup of its own at its start, so the
        // selection screen takes its turn behind it.
        Tween.After(SelectionDelay, () => GamePlayController.OpenInTurn(this, openSelection), this);
    }

    protected static void Open(string popup, params object?[] args) => GUIManager.instan.CreatePopup(popup, args);

    static void StartClassic() => GamePlayManager.instan?.StartPlay(GameMode.classic);

    static void OpenSelection(TabChallenge tab) => Open("PopupChallengeGallery", true, tab);

    void ExitChallenge()
    {
        // Time and failure are recorded before the advertisement, because its callback replaces
        // the level they belong to.
        VeltoSDKHelper.LogSpentTime("gameplay", "challenge", "ingame", (int)Play.spentTime);
        Play.FailChallengeLevel();
        VeltoSDKHelper.ShowInterAds(
            "ingame",
            "exit_challenge",
            () => LeaveMode(() => OpenSelection(TabChallenge.challenge))
        );
    }

    void ExitGallery() =>
        VeltoSDKHelper.ShowInterAds(
            "ingame",
            "exit_Ggellery",
            () => LeaveMode(() => OpenSelection(TabChallenge.gallery))
        );
}
