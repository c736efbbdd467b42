namespace LooseEnds.Game;

/// <summary>The HUD that the game uses: it also leads to the home screen.</summary>
public sealed class PopupGamePlayMiniGame : PopupGamePlay
{
    /// <summary>A replay without an advertisement.</summary>
    public void ReplayMiniGame() => Replay();

    public void GoHome() => Play.GoHome();
}

/// <summary>A HUD for challenge levels in which a replay costs a video.</summary>
public sealed class PopupGamePlayChallenge : PopupGamePlay
{
    protected override bool OffersReplayIn(GameMode mode) => true;

    public override void ReplayClick() =>
        VeltoSDKHelper.ShowRewardAds(ReplayChallenge, "replay_challenge", "ingame", "", "");

    public void CloseClick()
    {
        Play.FailChallengeLevel();
        LeaveMode(() => Open("PopupChallengeSelectLevel", true));
    }

    static void ReplayChallenge()
    {
        Play.isGameOver = true;
        GamePlayManager.instan?.PlayChallenge(Play.level + 1);
    }
}
