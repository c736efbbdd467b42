/*
 * Pays a flat 50 coins for the win, whatever hasReward says, and offers no doubling. The base's
 * OnCreate calls SettlePrize and then displays the coinReward it set.
 */
namespace LooseEnds.Game;

/// <summary>A circle level's prize.</summary>
public sealed class PopupWinSpecial : WinPopup
{
    const int Prize = 50;

    protected override string LogName => "win_special";

    protected override void SettlePrize(bool hasReward)
    {
        coinReward = Prize;
        ShowContinue(withCoins: true);
        PayCoins("win", "win_special", "popup_win_special", "win_special");
    }

    protected override void NextPlay() => AnnounceChallengeOrPlay(ChallengeLevelState.Unlocked);

    /// <summary>
    /// With no offers built, x2Button and txtCoinX2 stay null.
    /// </summary>
    [Resource("Popups/PopupWinSpecial")]
    static PopupWinSpecial Build() =>
        Celebration<PopupWinSpecial>("crown", "win_special_complete", Tone.Pink, withAd: false, _ => null, _ => []);
}
