namespace LooseEnds.Game;

/// <summary>A designer's catalogue of packs and skins.</summary>
public sealed class ShopData
{
    public List<PackData> packs = [];
    public List<ItemShopData> itemShopDatas = [];
}

/// <summary>One pack of the shop: what it holds and what it costs.</summary>
public sealed class PackData
{
    /// <summary>A <see cref="PackId"/> or <see cref="ShopItemKey"/> number.</summary>
    public int iapKey;
    public List<ItemData> itemDatas = [];
    public List<CurrencyData> currencies = [];
    public bool noAds;
    public List<BoosterData> boosters = [];
    public CurrencyData cost = new();
    public bool isVIP;
    public int dayVIP;
    public bool isBattlePass;
    public bool noAds24h;

    /// <summary>The name of the pack's sprite.</summary>
    public string icon = "";

    public PackData Clone()
    {
        var copy = (PackData)MemberwiseClone();
        copy.itemDatas = [.. itemDatas];
        copy.currencies = [.. currencies];
        copy.boosters = [.. boosters];
        copy.cost = cost.Clone();
        return copy;
    }
}

/// <summary>One skin of the shop.</summary>
public sealed class ItemShopData
{
    public ItemType itemType;
    public int itemId;
    public RopeColor[] colorsPreview = [];
    public CurrencyData cost = new();
    public int iapKey;

    public ItemData GetItemData() => new(itemType, itemId, ItemStatus.Lock);
}
