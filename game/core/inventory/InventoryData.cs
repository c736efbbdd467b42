/*
 * Loads, stores and changes the player's holdings, with skins, balances and purchases under
 * separate keys. LoadInventory prefers a single older record if one is stored, and splits it into
 * those keys before deleting it. After that, each change edits the lists in memory and calls the
 * matching save method. Skins are looked up by type and id, and AddItem keeps one entry for such a
 * pair by updating the entry it finds.
 */
namespace LooseEnds.Game;

/// <summary>The player's skins, balances and packs. Every change is stored at once and reported to analytics.</summary>
public sealed partial class InventoryData
{
    public const string itemKey = "ITEMS_KEY";
    public const string currencyKey = "USER_CURRENCIES_KEY";
    public const string purchasedKey = "PURCHASER_KEY";
    const string LegacyKey = "InventoryData";

    /// <summary>
    /// Stays null until something is stored or added, so readers must allow for null.
    /// </summary>
    public List<ItemData>? itemDatas;
    public List<int>? packPurchased;
    public Dictionary<Currency, int> userCurrencies = [];

    /// <summary>Each stored part, with how it is read.</summary>
    public static (string Key, Action Read)[] StoredParts =>
        [
            (LegacyKey, () => StoredLegacy()),
            (itemKey, () => StoredItems()),
            (currencyKey, () => StoredCurrencies()),
            (purchasedKey, () => StoredPurchases()),
        ];

    /// <summary>
    /// Builds the inventory from the older record alone when there is one; otherwise from the three
    /// separate keys.
    /// </summary>
    public static InventoryData LoadInventory()
    {
        var legacy = StoredLegacy();
        var inventory =
            legacy
            ?? new()
            {
                itemDatas = StoredItems(),
                userCurrencies = StoredCurrencies(),
                packPurchased = StoredPurchases(),
            };
        // Stored JSON can hold null entries, and the searches in GetItem would fail on them.
        inventory.itemDatas?.RemoveAll(item => item == null);

        // The parts are written before the older record is deleted. If the run stops in between,
        // that record is still there and the next load repeats the move.
        legacy?.SaveItem();
        legacy?.SaveCurrencies();
        legacy?.SavePackPurchase();
        Prefs.Delete(LegacyKey);
        return inventory;
    }

    static InventoryData? StoredLegacy() => JsonText.Stored<InventoryData>(LegacyKey);

    static List<ItemData>? StoredItems() => JsonText.Stored<List<ItemData>>(itemKey);

    /// <summary>
    /// Falls back to an empty dictionary, unlike the two lists, because balances are read and
    /// written without a null check.
    /// </summary>
    static Dictionary<Currency, int> StoredCurrencies() =>
        Prefs.GetJson<Dictionary<Currency, int>>(currencyKey, () => []);

    static List<int>? StoredPurchases() => JsonText.Stored<List<int>>(purchasedKey);

    public void SaveItem() => Save(itemKey, itemDatas);

    public void SaveCurrencies() => Save(currencyKey, userCurrencies);

    public void SavePackPurchase() => Save(purchasedKey, packPurchased);

    public ItemData? GetItem(ItemType type, int id) =>
        itemDatas?.Find(item => item.itemType == type && item.itemId == id);

    /// <summary>
    /// Finds the skin only if it also has this status; otherwise the result is null, even for a
    /// skin that is listed.
    /// </summary>
    public ItemData? GetItem(ItemType type, int id, ItemStatus status) =>
        itemDatas?.Find(item => item.itemType == type && item.itemId == id && item.itemStatus == status);

    public bool HasItem(ItemType type, int id) => GetItem(type, id) != null;

    /// <summary>
    /// Sets a skin's status, adding the skin if it is new, and reports it when the status is
    /// Collected.
    /// </summary>
    public void AddItem(
        ItemType type,
        int id,
        ItemStatus status,
        string screen,
        string placement,
        string spendItemType,
        string spendItemId,
        string source
    )
    {
        var item = GetItem(type, id);
        // A missing skin gives null here, which differs from any status, so new skins enter this
        // block too. An unchanged status skips the save.
        if (item?.itemStatus != status)
        {
            if (item == null)
                (itemDatas ??= []).Add(new(type, id, status));
            else
                item.itemStatus = status;
            SaveItem();
        }

        // Stands outside the block above, so granting a skin that is already collected is reported
        // again. Grants with the source "cheat" are left out.
        if (status == ItemStatus.Collected && source != "cheat")
            EconomyLog.Earn(
                $"{type.LogName()}_{id}",
                type.LogName(),
                0,
                screen,
                placement,
                spendItemType,
                spendItemId,
                source
            );
    }

    /// <summary>Turns a skin that is ready to buy into a collected one.</summary>
    public void CollectItem(ItemType type, int id)
    {
        // Does nothing for a skin that is missing, locked or already collected. Callers take the
        // price themselves, as no balance is touched here.
        if (GetItem(type, id, ItemStatus.ReadyToBuy) is not { } item)
            return;
        item.itemStatus = ItemStatus.Collected;
        SaveItem();
    }

    /// <summary>The status that the shop shows for a skin.</summary>
    public ItemStatus CheckItemStatus(ItemShopData skin) =>
        GetItem(skin.itemType, skin.itemId)?.itemStatus
        ?? skin.cost switch
        {
            { amount: 0 } => ItemStatus.Collected,
            { currency: Currency.RewardAds } => ItemStatus.Lock,
            _ => ItemStatus.ReadyToBuy,
        };

    /// <summary>
    /// A null part is skipped, which leaves what is stored under the key as it was.
    /// </summary>
    static void Save<T>(string key, T? part)
        where T : class
    {
        if (part != null)
            Prefs.SetJson(key, part);
    }
}
