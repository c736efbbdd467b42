/*
 * Plays the end of a race inside PopupRace. Init reads the prize and rank from RaceEvent, shows
 * the banner, and after a delay swaps it for the result panel. With a prize the player opens the
 * gift and then collects; without one a single button continues. Both endings relaunch the race
 * and dismiss the popup.
 */
namespace LooseEnds.Game;

/// <summary>The end of a race: a banner, then the rank with a gift to open, or a word of comfort.</summary>
public sealed class UIRaceResult : Component
{
    const float BannerTime = 1.5f;

    public SceneObject raceResultBanner = null!;
    public SceneObject resultObj = null!;
    public SceneObject rewardObj = null!;
    public SceneObject giftObj = null!;
    public SceneObject noRewardObj = null!;
    public PopupRace popupRace = null!;
    public Text txtReward = null!;
    public Text txtRank = null!;

    public static UIRaceResult Build(PopupRace popup)
    {
        // Created before its view, so that the buttons can bind to its handlers and the parts can
        // be stored in its fields while the tree is built.
        var result = new UIRaceResult { popupRace = popup };
        return Box(
                Dim(),
                result.raceResultBanner = Column(Showcase(Picture("flag", 380)), Ribbon("race_over"))
                    .Having(new Idle { Pulse = 0.02f, Period = 0.8f }),
                result.resultObj = TitledPanel(
                    Ribbon("race_result", Tone.Gold),
                    null,
                    Row(Caption("race_your_rank", 56).UpTo(480), result.txtRank = Amount("", 110)),
                    result.giftObj = Column(
                        Showcase(Picture("ico_GiftBox", 340)),
                        Button(Tone.Green, "race_open", result.OnClaimClick)
                    ),
                    result.rewardObj = Column(
                        Row(Picture("gold_stack4", 320), result.txtReward = Amount("", 130).UpTo(380)),
                        Button(Tone.Green, "race_collect", result.OnCollectClick),
                        Confetti.Burst().At(Anchor.Center)
                    ),
                    result.noRewardObj = Column(
                        Picture("flag", 260),
                        Paragraph("race_no_prize"),
                        Button(Tone.Green, "win_continue", result.OnContinueClick)
                    )
                )
            )
            .Named("Result")
            .Fill()
            .Hidden()
            .Add(result);
    }

    public void Init()
    {
        // Null when the player ranked below third. Otherwise RaceEvent.FinishEvent made it worth
        // (4 - rank) * 500 coins: 1500, 1000 or 500.
        var prize = RaceEvent.rewardData;
        raceResultBanner.SetActive(true);
        resultObj.SetActive(false);
        rewardObj.SetActive(false);
        giftObj.SetActive(prize != null);
        noRewardObj.SetActive(prize == null);
        txtReward.SetText("{0}", prize?.currencies?[0].amount ?? 0);
        // Read now, while the finishing order still exists; relaunching the race clears it.
        txtRank.SetText("#{0}", RaceEvent.GetMyRank());
        Tween.After(
            BannerTime,
            () =>
            {
                raceResultBanner.SetActive(false);
                resultObj.SetActive(true);
            },
            this
        );
    }

    /// <summary>
    /// Swaps the gift for the amount. Nothing is granted until OnCollectClick.
    /// </summary>
    public void OnClaimClick()
    {
        giftObj.SetActive(false);
        rewardObj.SetActive(true);
    }

    public void OnCollectClick()
    {
        // Grants the prize and relaunches the race. This comes before Dismiss because the relaunch
        // raises needNotiEvent, which PopupRace.OnDismiss reads to decide whether to announce the
        // new race.
        RaceEvent.ClaimReward();
        popupRace.Dismiss();
    }

    public void OnContinueClick()
    {
        // The same order as in OnCollectClick, with no prize to grant.
        RaceEvent.RelaunchEvent();
        popupRace.Dismiss();
    }
}
