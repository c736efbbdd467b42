/*
 * Settles the prize of a won challenge level. The base class's OnCreate calls SettlePrize, which
 * picks the amount and the buttons and pays at once; the base then writes the amount into the
 * labels. The doubling button leads through OnX2Click and a rewarded ad to OnWatchAdsX2, which
 * pays once more and starts the coin flight.
 */
namespace LooseEnds.Game;

/// <summary>A challenge level's prize, which is paid for its first win only. Argument: whether this was the first.</summary>
public sealed class PopupWinChallenge : WinPopup
{
    SceneObject alreadyWon = null!;

    protected override string LogName => "win_challenge";
    /// <summary>
    /// Choose reads this before it overwrites moreCoin, so a plain claim of a first win still flies
    /// 16 coins rather than 10.
    /// </summary>
    protected override bool KeepsMoreCoins => moreCoin;

    public void OnX2Click()
    {
        if (!clicked)
            VeltoSDKHelper.ShowRewardAds(OnWatchAdsX2, "ads_x2_coin", "ingame", "", "");
    }

    public void OnWatchAdsX2()
    {
        // Stops a second payment when a choice was already made before the ad's callback arrives.
        if (!Choose(more: true))
            return;
        // Opening the popup has already paid coinReward, so a reward of 40 comes to 80 here.
        PayCoins("win", "win_challenge_x2", "popup_win_challenge", "win_challenge_x2");
        CollectCoinEffect(x2Button!.Transform, coinReward);
    }

    protected override void SettlePrize(bool hasReward)
    {
        var state = GameManager.instan;
        bool isChallenge = state.gameMode == GameMode.challenge;
        // Only a repeated win in challenge mode pays nothing; in another mode hasReward is ignored
        // and the level's usual coins are paid.
        bool pays = hasReward || !isChallenge;
        moreCoin = isChallenge && hasReward;
        coinReward =
            !isChallenge ? state.CoinForLevel()
            : hasReward ? state.GetChallengeLevelData(GameManager.levelLastPlay).reward
            : 0;
        ShowContinue(pays);
        alreadyWon.SetActive(!pays);
        x2Button!.SetActive(pays && state.GetLevel() >= levelStartHasX2 && VeltoSDKHelper.IsRewardAdsReady());
        PayCoins("win", "win_challenge", "popup_win_challenge", "win_challenge");
    }

    protected override void NextPlay() => AnnounceChallengeOrPlay(ChallengeLevelState.CanUnlock);

    [Resource("Popups/PopupWinChallenge")]
    static PopupWinChallenge WithAd() => Build(withAd: true);

    [Resource("Popups/PopupWinChallenge_NonNative")]
    static PopupWinChallenge WithoutAd() => Build(withAd: false);

    static PopupWinChallenge Build(bool withAd) =>
        Celebration<PopupWinChallenge>(
            "challenge",
            "win_challenge_complete",
            Tone.Blue,
            withAd,
            popup => popup.alreadyWon = Well(Paragraph("win_challenge_again", SmallestTextAboveAd).Wide(680)),
            popup => [popup.x2Button = Doubler("video", popup.OnX2Click, out popup.txtCoinX2)]
        );
}
