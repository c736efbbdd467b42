namespace LooseEnds.Game;

/// <summary>The notice, after a classic win, that a challenge level has opened.</summary>
public sealed class PopupChallenge() : UnlockNotice("unlock_challenge")
{
    public override void OnGoToClick()
    {
        Dismiss();
        // It leads to the level that it announces, whichever tab the player looked at last.
        const PopupChallengeGallery.TabChallenge challenges = PopupChallengeGallery.TabChallenge.challenge;
        PopupChallengeGallery.Open(canBackOnly: false, challenges)?.ShowTab(challenges);
    }

    public override void OnNoThanksClick()
    {
        Dismiss();
        GamePlayManager.instan?.StartPlay(GameMode.classic);
    }

    [Resource("Popups/PopupChallenge")]
    static PopupChallenge Build() =>
        Notice<PopupChallenge>("challenge_notice_title", Tone.Red, Picture("challenge", 380), "challenge_notice_text");
}
