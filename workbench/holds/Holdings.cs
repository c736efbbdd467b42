namespace LooseEnds.Workbench;

/// <summary>What a player has: an amount for each thing, under a name that begins with the key it is stored under.</summary>
static class Holdings
{
    public const string Level = "LEVEL";

    public static SortedDictionary<string, long> Read()
    {
        var inventory = GameManager.inventoryData;
        SortedDictionary<string, long> held = new(StringComparer.Ordinal) { [Level] = VeltoSDKHelper.GetLevel() };
        foreach (var currency in (Currency[])[Currency.Coin, Currency.Ticket])
            held[Of(currency)] = inventory.GetCurrency(currency);
        foreach (var booster in Enum.GetValues<BoosterType>())
            held[Of(booster)] = Booster.GetUserBoosters(booster);
        foreach (var skin in inventory.itemDatas?.Where(item => item.itemStatus == ItemStatus.Collected) ?? [])
            held[Of(skin)] = 1;
        foreach (var (pack, times) in inventory.packPurchased?.CountBy(key => key) ?? [])
            held[$"{InventoryData.purchasedKey} {pack}"] = times;
        return held;
    }

    /// <summary>
    /// The holdings with every purchase undone: each pack's contents taken back, each skin's price refunded. A purchase
    /// that was stored whole leaves them as they were, whichever it was.
    /// </summary>
    /// <param name="packOnSale">A sale variant is recorded under its base pack's key, so the caller must say what was sold.</param>
    public static string WithoutPurchases(int packOnSale)
    {
        var (held, shop) = (Read(), ShopManager.instan);
        foreach (int key in GameManager.inventoryData.packPurchased ?? [])
        {
            int sold = key == packOnSale - SaleData.SaleKeyOffset ? packOnSale : key;
            var pack = shop.shopData.packs.Single(each => each.iapKey == sold);
            held.Remove($"{InventoryData.purchasedKey} {key}");
            pack.currencies.ForEach(each => held[Of(each.currency)] -= each.amount);
            pack.boosters.ForEach(each => held[Of(each.booster)] -= each.quantity);
            pack.itemDatas.ForEach(each => held.Remove(Of(each)));
        }
        foreach (var skin in shop.dicShopData.Values.SelectMany(catalogue => catalogue.itemShopDatas))
            if (held.ContainsKey(Of(skin.cost.currency)) && held.Remove(Of(skin.GetItemData())))
                held[Of(skin.cost.currency)] += skin.cost.amount;
        return Describe(held);
    }

    public static string Describe(SortedDictionary<string, long>? held = null) =>
        string.Join(", ", (held ?? Read()).Where(each => each.Value != 0).Select(each => $"{each.Key}={each.Value}"));

    public static string KeyOf(string name) => name.Split(' ')[0];

    static string Of(Currency currency) => $"{InventoryData.currencyKey} {currency}";

    static string Of(BoosterType booster) => $"{Booster.BoosterKey} {booster}";

    static string Of(ItemData skin) => $"{InventoryData.itemKey} {skin.itemType} {skin.itemId}";
}
