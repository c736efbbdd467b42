/*
 * Plays the opening of the level chest: it flies in from the win popup's icon, rattles open and
 * lets the prize rise out of it. OnCreate hides chest and prize and starts FlyChestIn, which in
 * turn schedules RaisePrize. Claiming merely announces the balances and closes, since the prize is
 * already granted; the video button grants it a second time first.
 */
namespace LooseEnds.Game;

/// <summary>Shows the level chest's prize, which has been granted already. Arguments: the win popup's chest, the prize.</summary>
public sealed class PopupOpenLevelChest : PopupBase
{
    const float FlightDelay = 0.1f;
    const float FlightTime = 0.35f;
    /// <summary>
    /// Counted from the start of the flight, not from its end. The chest opens at 1.75 - 0.35 = 1.4
    /// seconds and the prize rises 0.35 seconds later.
    /// </summary>
    const float RevealDelay = 1.75f;
    const float ChestSide = 520;

    public UIRewardGroup uIRewardGroup = null!;
    public ChestFigure chest = null!;
    public Vector3 chestDefaultPos;
    public Transform? chestIcon;
    public RewardData rewardData = new();
    public PushButton btnClaimX2 = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        (chestIcon, rewardData) = (args.At<Transform>(0), args.At<RewardData>(1) ?? new());
        chest.SetActive(false);
        uIRewardGroup.SetActive(false);
        uIRewardGroup.SetReward(rewardData);
        // Doubling is offered for boosters or currencies; a prize made up of items alone gets no
        // video button.
        btnClaimX2.SetActive(rewardData.boosters?.Count > 0 || rewardData.currencies?.Count > 0);
        Tween.After(FlightDelay, FlyChestIn, this);
    }

    public void ClaimClick()
    {
        GameManager.inventoryData.NotiUpdateAllCurrency();
        Dismiss();
    }

    public void ClaimX2Click() =>
        VeltoSDKHelper.ShowRewardAds(GrantAgain, GameManager.Placement(), "level_chest", "feature", "level_chest");

    [Resource("Popups/PopupOpenLevelChest")]
    static PopupOpenLevelChest WithAd() => Build(withAd: true);

    [Resource("Popups/PopupOpenLevelChest_NonNative")]
    static PopupOpenLevelChest WithoutAd() => Build(withAd: false);

    /// <summary>
    /// Both resources share this layout and differ in withAd alone, which is handed to
    /// AboveRectangleAd.
    /// </summary>
    static PopupOpenLevelChest Build(bool withAd) =>
        Popup<PopupOpenLevelChest>(
            popup =>
            {
                var sky = Backdrop();
                var buttons = Column(
                    popup.btnClaimX2 = VideoButton("chest_claim_double", popup.ClaimX2Click),
                    Button(Tone.Green, "chest_claim", popup.ClaimClick)
                );
                (popup.showEffect, popup.bgrTween, popup.targetTween, popup.introCurve) = (
                    true,
                    sky.Get<Image>(),
                    buttons.Transform,
                    Ease.OutBack
                );
                return Box(
                        sky,
                        Box(
                                popup.chest = ChestFigure
                                    .Build(ChestFigure.LevelChest, ChestSide)
                                    .At(Anchor.Center, 0, -60),
                                Ribbon("chest_level_title", Tone.Gold).Inside(Anchor.Top),
                                popup.uIRewardGroup = RewardRow(230, columns: 4).At(Anchor.Center, 0, 350),
                                buttons.Inside(Anchor.Bottom)
                            )
                            .Sized(PanelWidth, 1540)
                            .AboveRectangleAd(withAd)
                    )
                    .Fill();
            },
            CoinUIState.ShowOnly
        );

    void FlyChestIn()
    {
        var figure = chest.Transform;
        // The laid-out place is the flight's goal, so it has to be read before the chest is moved
        // onto the icon.
        chestDefaultPos = figure.Position;
        // Without an icon the chest appears at its own place and full size, and the tweens below
        // change nothing visible.
        if (chestIcon is RectTransform icon)
        {
            figure.Position = icon.Position;
            // Shrinks the chest to the icon's width: an icon 130 wide gives 130 / 520 = 0.25, from
            // which it grows back to 1.
            figure.SetScale(icon.Width / ChestSide);
            // Hides the win popup's own chest, so that it seems to be the one that flies.
            icon.Owner.SetActive(false);
        }
        chest.SetActive(true);
        figure.TweenMove(chestDefaultPos, FlightTime).InRealTime();
        figure.TweenScale(1, FlightTime).Eased(Ease.OutBack).InRealTime();
        chest.OpenAfter(RevealDelay - FlightTime);
        Tween.After(RevealDelay, RaisePrize, this);
    }

    void RaisePrize()
    {
        var prize = uIRewardGroup.Transform;
        // Read before the prize is moved into the chest, as this is where it must come to rest.
        var home = prize.Position;
        prize.Position = chest.Transform.Position;
        prize.SetScale(0.2f);
        uIRewardGroup.SetActive(true);
        prize.TweenMove(home, FlightTime).InRealTime();
        prize.TweenScale(1, FlightTime).Eased(Ease.OutBack).InRealTime();
    }

    void GrantAgain()
    {
        // The video's callback can arrive after the popup was claimed and dismissed; nothing more
        // is granted then.
        if (IsDismissed)
            return;
        // Adds the same prize on top of the first grant, so 10 tickets become 20 in all.
        GameManager.inventoryData.AddReward(
            rewardData,
            "ingame",
            "level_chest",
            "feature",
            "level_chest",
            "non_iap",
            notice: true
        );
        ClaimClick();
    }
}
