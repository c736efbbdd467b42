namespace LooseEnds.Game;

/// <summary>What the offers behind the HUD's no-ads button share.</summary>
public abstract class ButtonOffer() : OfferPopup(PauseRule.Plain)
{
    public long timeExp;
    public Text txtTimeCountdown = null!;

    protected override bool FollowsSale => true;
    protected override bool ClearsFirstBuy => false;

    /// <summary>Counts down to the end of the pack's sale, and then closes.</summary>
    protected void CountDown()
    {
        timeExp = SaleData.GetTimeExp((PackId)iapKey);
        StartRoutine(SaleCountdown.Run(timeExp, txtTimeCountdown, Dismiss));
    }

    protected static SceneObject SaleFlag() => Tag(Tone.Red, "flag_half", 84).Turned(5);
}

/// <summary>No advertisements, with coins and tickets.</summary>
public sealed class PopupOneTimeOffer : ButtonOffer
{
    [Resource("Popups/PopupOneTimeOffer")]
    static PopupOneTimeOffer Build() => Build<PopupOneTimeOffer>(ShopItemKey.OneTimeOffers, "pitch_one_time");
}

/// <summary>The welcome pack, for as long as its sale runs.</summary>
public sealed class PopupFirstTimePurchase : ButtonOffer
{
    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        CountDown();
    }

    [Resource("Popups/PopupFirstTimePurchase")]
    static PopupFirstTimePurchase Build() =>
        Build<PopupFirstTimePurchase>(
            ShopItemKey.FirstTimePurchase,
            "pitch_welcome",
            popup => Clock(popup.txtTimeCountdown = Label("", 46)),
            _ =>
            {
                var usual = new UIPricePack { key = (int)PackId.FirstTimePurchase, txtPrice = Label("", 64) };
                return Row(SaleCountdown.StruckOut(usual.txtPrice), SaleFlag()).Having(usual);
            }
        );
}

/// <summary>The super bundle, with its old price and a countdown while it is on sale.</summary>
public sealed class PopupSuperPack : ButtonOffer
{
    public bool isSale;
    public Text txtOldPrice = null!;

    SceneObject countdown = null!;
    SceneObject saleMarker = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        if (isSale)
            CountDown();
    }

    public override void InitData()
    {
        base.InitData();
        isSale = SaleData.CheckPackIsSale(PackId.SuperBundle);
        countdown.SetActive(isSale);
        saleMarker.SetActive(isSale);
        txtOldPrice.SetTerm(VeltoSDKHelper.GetPackPrice((int)PackId.SuperBundle));
    }

    [Resource("Popups/PopupSuperPack")]
    static PopupSuperPack Build() =>
        Build<PopupSuperPack>(
            ShopItemKey.SuperBundle,
            "pitch_super",
            popup => popup.countdown = Clock(popup.txtTimeCountdown = Label("", 46)),
            popup => popup.saleMarker = Row(SaleCountdown.StruckOut(popup.txtOldPrice = Label("", 64)), SaleFlag())
        );
}
