namespace LooseEnds.Game;

/// <summary>Offers a booster for a video now and then, once a level's moves run low.</summary>
public sealed class BoosterOfferController : Component
{
    const float HiddenX = 220;
    const float SlideTime = 0.5f;
    const int FewestMoves = 10;
    const int LongLevel = 15;

    static readonly BoosterType[] boosterTypes =
    [
        BoosterType.Cut,
        BoosterType.AddMove,
        BoosterType.Shuffle,
        BoosterType.RemoveFixedPin,
    ];

    /// <summary>The weights of the kinds on a board with a fixed pin, and on one without.</summary>
    static readonly float[] boosterChance1 = [35, 35, 15, 15],
        boosterChance2 = [40, 40, 20, 0];

    public PopupGamePlay popupGamePlay = null!;
    public Image icon = null!;
    public RectTransform moveOffset = null!;
    public BoosterType boosterType = BoosterType.Cut;
    public bool isOn;
    public bool started;
    public bool levelHasObstacle;
    public int totalMove;

    /// <summary>The moves that are left.</summary>
    public int curentMove;
    public int timeGap;
    public int timeShow;
    public int levelStart;

    Tween? waiting;
    Tween? offersFade;

    bool AreMovesLow => curentMove * 100 < totalMove * (totalMove > LongLevel ? 40 : 60);

    public static BoosterOfferController Build(PopupGamePlay hud)
    {
        var offer = new BoosterOfferController { popupGamePlay = hud };
        offer.icon = Picture("ico_Cut", 130).At(Anchor.Center, 0, 42).Having(new Idle { Sway = 6 });
        var card = Plate(Shape.Card, Tone.Blue)
            .Sized(204, 228)
            .Holding(
                offer.icon,
                Plate(Shape.Button, Tone.Gold)
                    .Sized(176, 66)
                    .At(Anchor.Bottom, 0, 58)
                    .Holding(Row(Picture("video", 48), Label("+1", 38, Tone.Gold)).Spaced(10).At(Anchor.Center, 0, 4))
            );
        offer.moveOffset = Tappable(card, offer.OnClickOffer).Rect;
        return Box(card).Named("BoosterOffer").Sized(236, 256).Clipping().Add(offer);
    }

    public void OnStartLevel(int move)
    {
        OnWinLevel();
        started = false;
        totalMove = curentMove = move;
    }

    public void OnMoveUpdate(int move)
    {
        curentMove = move;
        bool isTooEarly = GameManager.instan.gameMode != GameMode.challenge && GameManager.GetLevelSim() < levelStart;
        if (started || totalMove < FewestMoves || isTooEarly || !AreMovesLow)
            return;
        started = true;
        ShowOffer();
    }

    public void OnWinLevel()
    {
        SetState(false, force: true);
        waiting?.Kill();
    }

    public void ShowOffer()
    {
        if (!AreMovesLow)
        {
            Schedule(timeGap, ShowOffer);
            return;
        }
        SetState(true, force: false);
        Schedule(timeShow, HideOffer);
    }

    public void HideOffer()
    {
        SetState(false, force: false);
        Schedule(timeGap, ShowOffer);
    }

    /// <param name="force">Jumps there instead of sliding.</param>
    public void SetState(bool state, bool force)
    {
        if (!force && state == isOn)
            return;
        isOn = state;
        if (state)
            SetBooster();
        moveOffset.KillTweens();
        moveOffset.Owner.SetActive(true);
        var slide = Tween
            .Value(moveOffset, moveOffset.AnchoredX, state ? 0 : HiddenX, SlideTime, x => moveOffset.AnchoredX = x)
            .OnComplete(() =>
            {
                moveOffset.Owner.SetActive(state);
                CoverOfferButtons(state, arrived: true);
            });
        CoverOfferButtons(state, arrived: false);
        if (force)
            slide.Kill(complete: true);
    }

    /// <summary>
    /// The card slides over the offer buttons. They fade under it and take no tap until it has gone again, so that a
    /// tap meant for a moving card does not open an offer; and they go while covered, as a long word would show.
    /// </summary>
    void CoverOfferButtons(bool covered, bool arrived)
    {
        if (popupGamePlay.offerButtons?.Get<UiGroup>() is not { } offers)
            return;
        if (!arrived)
        {
            offers.Owner.SetActive(true);
            offers.TakesPointer = false;
            offersFade?.Kill();
            offersFade = offers.TweenFade(covered ? 0 : 1, SlideTime);
            return;
        }
        offersFade?.Kill(complete: true);
        offers.Owner.SetActive(!covered);
        offers.TakesPointer = !covered;
    }

    /// <summary>Picks by weight among the kinds that the player lacks, or among all if none of those is of use here.</summary>
    public void SetBooster()
    {
        levelHasObstacle = GamePlayController.instan!.levelController.HasFixedPin(checkInData: false);
        var weights = levelHasObstacle ? boosterChance1 : boosterChance2;
        bool CanUse(BoosterType kind) => kind != BoosterType.Shuffle || GameManager.instan.gameMode != GameMode.circle;

        var lacking = boosterTypes.Zip(
            weights,
            (kind, weight) => Booster.GetUserBoosters(kind) <= 0 && CanUse(kind) ? weight : 0
        );
        int index = RandomHelper.GetRandomIndexInList([.. lacking]);
        var picked = boosterTypes[index >= 0 ? index : RandomHelper.GetRandomIndexInList([.. weights])];
        boosterType = CanUse(picked) ? picked : BoosterType.Cut;
        icon.Sprite = Sprite.Named($"ico_{boosterType}");
    }

    public void OnClickOffer()
    {
        if (!BoosterSale.HasVideo())
            return;
        // The offer may come round with another kind while the video runs.
        var promised = boosterType;
        SetState(false, force: true);
        VeltoSDKHelper.ShowRewardAds(() => ClaimBooster(promised), "WidgetOfferBooster", "rw_ads", "rw_ads", "");
    }

    public void ClaimBooster(BoosterType kind) =>
        popupGamePlay.GetUIBooster(kind)?.Bought("rw_ads", "rw_ads", "game_play", "ui_booster_offer", 1);

    protected override void Awake()
    {
        RemoteArrival.Follow(this, ReadRemoteValues);
        SetState(false, force: true);
    }

    void ReadRemoteValues()
    {
        timeGap = VeltoSDKHelper.GetRemoteInt("booster_offer_time_gap", 20);
        timeShow = VeltoSDKHelper.GetRemoteInt("booster_offer_time_show", 5);
        levelStart = VeltoSDKHelper.GetRemoteInt("booster_offer_level_start", 19);
    }

    void Schedule(float seconds, Action step)
    {
        waiting?.Kill();
        waiting = Tween.After(seconds, step, this);
    }
}
