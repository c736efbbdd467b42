namespace LooseEnds.Game;

/// <summary>Holds the shop's catalogues, finds packs in them and grants bought skins.</summary>
public sealed class ShopManager : Component
{
    public static ShopManager instan = null!;

    public ShopData shopData = new();
    public ShopData shopRopes = new();
    public ShopData shopPins = new();
    public ShopData shopBacks = new();
    public Dictionary<ItemType, ShopData> dicShopData = [];

    public static Action<IAPShopPanel.EInitCurrency>? OnBuyTicketOneTimeOffer;

    /// <summary>Grants a skin whose price the shop has already taken.</summary>
    public static void ReceiveItem(ItemShopData item, bool byAds)
    {
        var paidIn = item.cost.currency;
        if (paidIn == Currency.RewardAds)
        {
            GameManager.inventoryData.CollectItem(item.itemType, item.itemId);
            return;
        }
        GameManager.inventoryData.AddItem(
            item.itemType,
            item.itemId,
            ItemStatus.Collected,
            "popup_shop",
            "shop_item",
            spendItemType: byAds ? "reward_ads" : paidIn.LogName(),
            spendItemId: Utils.ConvertToLogParam(paidIn.ToString()),
            source: paidIn == Currency.RealMoney ? "iap" : "non_iap"
        );
    }

    /// <summary>Whether the player has the coins for some rope or pin skin on sale.</summary>
    public bool CheckItemCanBuy(ItemType type) =>
        (type is ItemType.Rope or ItemType.All && shopRopes.itemShopDatas.Exists(IsAffordable))
        || (type is ItemType.Neo or ItemType.All && shopPins.itemShopDatas.Exists(IsAffordable));

    /// <summary>The pack of that key, or its sale variant while its sale runs.</summary>
    public PackData? GetPackData(PackId key) =>
        FindPack((int)key + (SaleData.CheckPackIsSale(key) ? SaleData.SaleKeyOffset : 0));

    public PackData? GetPackData(ShopItemKey key) => FindPack((int)key);

    protected override void Awake() => Managers.Register(this, ref instan);

    protected override void Start()
    {
        dicShopData = new()
        {
            [ItemType.Rope] = shopRopes,
            [ItemType.Neo] = shopPins,
            [ItemType.Back] = shopBacks,
        };
        SaleData.LoadData();
    }

    PackData? FindPack(int key) => shopData.packs.Find(pack => pack.iapKey == key);

    static bool IsAffordable(ItemShopData skin) =>
        skin.cost.currency == Currency.Coin
        && GameManager.inventoryData.CheckItemStatus(skin) == ItemStatus.ReadyToBuy
        && GameManager.inventoryData.CanBuy(skin.cost);
}
