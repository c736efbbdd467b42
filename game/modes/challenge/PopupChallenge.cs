namespace LooseEnds.Game;

/// <summary>The notice, after a classic win, that a challenge level has opened.</summary>
public sealed class PopupChallenge() : UnlockNotice("unlock_challenge")
{
    public override void OnGoToClick()
    {
        Dismiss();
        PopupChallengeGallery.Open(canBackOnly: false, PopupChallengeGallery.TabChallenge.challenge);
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
