/*
 * Shows a milestone's reward and adds it to the inventory once, or doubled after a video. Both
 * buttons lead to Claim, which grants and then calls Dismiss. Dismiss closes the popup, moves
 * ChallengeManager on and only then runs the follow-up action. Both methods return early when the
 * popup is already dismissed.
 */
namespace LooseEnds.Game;

/// <summary>Hands over a milestone's reward. Arguments: the reward, then optionally what to do once it has closed.</summary>
public sealed class PopupChallengeReward : PopupBase
{
    const float GrowTime = 0.3f;

    public UIChallengeRewards uIChallengeRewards = null!;
    public RewardData rewardData = null!;
    public Action? nextLevel;
    public float delayShowItem = 1;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        (rewardData, nextLevel) = (args.At<RewardData>(0) ?? new(), args.At<Action>(1));
        uIChallengeRewards.Init(rewardData);
        // The row starts at scale 0 and waits delayShowItem seconds, so the cells are filled but
        // unseen for the first second.
        uIChallengeRewards.Scaled(0).Transform.TweenScale(1, GrowTime).Delayed(delayShowItem);
    }

    /// <summary>
    /// Nothing is granted here; the doubled claim is only the callback handed to the video.
    /// </summary>
    public void ClickClaimX2() =>
        VeltoSDKHelper.ShowRewardAds(
            () => Claim(times: 2),
            "win_challenge",
            "win_challenge_x2",
            "challenge_chest",
            "challenge_chest"
        );

    public void ClickClaim() => Claim(times: 1);

    public override void Dismiss()
    {
        // Without this guard a second call would run the follow-up action again.
        if (IsDismissed)
            return;
        base.Dismiss();
        // The milestone moves on before nextLevel runs, so whatever that starts finds the new
        // milestone and a count of 0. UpdateCurrentMoc changes nothing if the milestone is not
        // complete.
        ChallengeManager.UpdateCurrentMoc();
        nextLevel?.Invoke();
    }

    void Claim(int times)
    {
        // A video's callback can arrive after the popup has been closed by other means; it then
        // grants nothing.
        if (IsDismissed)
            return;
        GameManager.inventoryData.AddReward(
            rewardData.Multiple(times),
            "win_challenge",
            "popup_challenge_progress",
            "",
            "",
            "non_iap",
            notice: true
        );
        Dismiss();
    }

    [Resource("Popups/PopupChallengeReward")]
    static PopupChallengeReward Build() =>
        Dialog<PopupChallengeReward>(
            "challenge_milestone_title",
            popup =>
                Column(
                    Showcase(Picture("chest_silver_open", 380)),
                    popup.uIChallengeRewards = Row(SceneObject.Template(() => RewardCell(180)).Hidden())
                        .Spaced(12)
                        .Add<UIChallengeRewards>()
                ),
            coins: CoinUIState.ShowOnly,
            below: popup =>
                Column(
                    VideoButton("challenge_claim_double", popup.ClickClaimX2),
                    Button(Tone.Green, "challenge_claim", popup.ClickClaim)
                )
        );
}

/// <summary>A milestone's currencies and then its boosters, as a row of cells.</summary>
public sealed class UIChallengeRewards : Component
{
    public void Init(RewardData rewardData)
    {
        // Both lists share this index, so boosters follow the currencies: after two currencies the
        // first booster takes cell 2. A null list adds no cells.
        int count = 0;
        UIRewardItem Next() => GUIManager.CreateListItem<UIRewardItem>(Transform, count++);
        rewardData.currencies?.ForEach(currency => Next().SetCurrency(currency.currency, currency.amount));
        rewardData.boosters?.ForEach(booster => Next().SetBooster(booster));
    }
}
