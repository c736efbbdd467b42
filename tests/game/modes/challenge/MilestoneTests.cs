/*
 * Checks the step to the next challenge milestone and the payout of the challenge reward. Both
 * tests put the game into a known state first, by stored numbers or by a balance read beforehand,
 * act through the bar or the popup, and then compare what was stored or paid.
 */
namespace LooseEnds.Tests;

public class MilestoneTests
{
    [Theory]
    [InlineData(0, 1, 0, "1/2")]
    [InlineData(0, 12, 1, "0/3")]
    [InlineData(9, 10, 10, "0/10")]
    public void A_launch_moves_on_by_one_complete_milestone(int milestone, int wins, int next, string progress) =>
        TestGame.Run(game =>
        {
            // Twelve wins at milestone 0 still lead only to milestone 1, and the bar starts there
            // at 0/3: surplus wins are not carried over.
            Prefs.SetInt("challenge_moc", milestone);
            Prefs.SetInt("challenge_level", wins);
            game.StartStage();
            var bar = UIChallengeProgress.Build();
            bar.Owner.Place(GUIManager.instan.popupContainer);
            game.Wait(1);
            Assert.Equal((next, progress), (Prefs.GetInt("challenge_moc"), bar.txtProgress.Value));
        });

    [Theory]
    [InlineData("ClickClaim", 1)]
    [InlineData("ClickClaimX2", 2)]
    public void The_plain_claim_grants_once_and_the_doubled_twice_in_all(string button, int times) =>
        TestGame.Run(game =>
        {
            game.StartStage().Until(VeltoSDKHelper.IsRewardAdsReady);
            var (coins, closed) = (GameManager.instan.GetCoin(), 0);
            game.OpenPopup("PopupChallengeReward", new RewardData(Currency.Coin, 70), (Action)(() => closed++));
            game.Tap(button);
            if (times == 2)
                game.WatchRewardedAd();
            // The doubled claim must add 140 in all, not 70 plus 140, and run the callback once.
            Assert.Equal((coins + 70 * times, 1), (GameManager.instan.GetCoin(), closed));
        });
}
