/*
 * Fills one shop card from its pack and grants the pack once it is bought. SetData comes first,
 * either from the code that owns the card or from Start when initShelf is set, and SetLogData adds
 * the screen and placement that Claim passes on with the purchase. Until a pack is set, Claim does
 * nothing and MayGrant is false.
 */
namespace LooseEnds.Game;

/// <summary>One pack on a shelf.</summary>
public sealed partial class UIPackItemView : PackView
{
    const int FirstCoinPicture = 30;
    const int FirstTicketPicture = 39;

    public PackId packId;
    public IAPShopPanel? iAPShopPanel;
    public PopupBase? popupDismissAfterBought;
    public PackData? packData;
    public Text? txtName;
    public Text? txtCoin;
    public Image? icon;
    public FixedImageRatio? fixImage;
    public UIPackContents? contents;
    public SceneObject? sale;

    /// <summary>It stands outside any panel and finds its own pack.</summary>
    public bool initShelf;

    /// <summary>How much the card has grown to hold its contents' rows.</summary>
    float grown;

    string screen = "";
    string placement = "";

    public void SetData(PackData packData, int key, IAPShopPanel? panel = null)
    {
        (this.packData, this.key, iAPShopPanel) = (packData, key, panel);
        if (NameOf(key) is { } name)
            txtName?.SetTerm(name);
        // The pattern needs at least one currency; with a null or empty list both the amount and
        // the picture stay as they were.
        if (txtCoin != null && packData.currencies is [var first, ..])
        {
            txtCoin.SetText("{0}", first.amount);
            // The picture number is the pack's own iapKey less the first key of its group: key 32
            // gives gold_stack2, and below, key 40 without an icon gives ico_TicketShop_1.
            if (icon != null)
                icon.Sprite = GUIManager.instan.GetSprite($"gold_stack{packData.iapKey - FirstCoinPicture}");
            else
                fixImage?.SetSprite(
                    GUIManager.instan.GetSprite(
                        packData.icon != "" ? packData.icon : $"ico_TicketShop_{packData.iapKey - FirstTicketPicture}"
                    )
                );
        }
        if (contents != null)
        {
            contents.Show(packData);
            // Only the change since the last fill is added, so filling the card again does not
            // stretch it twice: growth 80 and then 120 adds 80 and then 40.
            Rect.Height += contents.Growth - grown;
            grown = contents.Growth;
        }
        UpdateView();
    }

    public void SetLogData(string screen, string placement) => (this.screen, this.placement) = (screen, placement);

    public void ShowSale(bool shown) => sale?.SetActive(shown);

    public override void Claim(bool success)
    {
        if (packData == null)
            return;
        GameManager.inventoryData.CollectPack(packData, screen, placement);
        popupDismissAfterBought?.Dismiss();
        // Asked after the pack is collected; a card that may grant no more hides, and its panel
        // closes the gap.
        if (!MayGrant())
        {
            SetActive(false);
            iAPShopPanel?.DO_ResetLayout();
        }
        VeltoSDKHelper.isFirstBuy = false;
    }

    public void OnClickThis() =>
        new VeltoLogViewShopItem
        {
            level = GameManager.GetLevelLog(),
            item_type = "pack_iap",
            item_id = VeltoSDKHelper.FindProductId(key),
        }.Post(false, 0);

    protected override bool MayGrant() => packData != null && base.MayGrant();

    protected override void Start()
    {
        base.Start();
        if (!initShelf)
            return;
        // The key must be set before Start; if no pack has it, the card keeps its built look and
        // no pack.
        if (GameManager.instan.iapShopData.packs.Find(pack => pack.iapKey == key) is { } own)
            SetData(own, key);
        if (GUIManager.instan.GetCurentPopup() is { } top)
            SetLogData(Utils.ConvertToLogParam(top.Name), VeltoSDKHelper.FindProductId(key));
    }
}
