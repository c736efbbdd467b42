/*
 * Buys the selected skin, for currency or for a watched video. BuyClick and GetBuyAdsClick both
 * start from a selected cell that is ready to buy. A currency price is deducted at once and leads
 * straight to OnBuyCompleted, while a video gets there through the callback in BuyWithVideo.
 * OnBuyCompleted grants the item, refreshes the cell and buttons, and logs the purchase, reading
 * buyByAds to tell how it was paid.
 */
namespace LooseEnds.Game;

public sealed partial class PopupCollection
{
    const string FirstBuyKey = "FIRST_BUY_ITEM";

    /// <summary>The purchase in progress is paid with a video.</summary>
    public bool buyByAds;

    public bool firstBuyItem
    {
        // A missing key reads as 1, so a player who has bought nothing counts as a first buyer.
        get => Prefs.GetInt(FirstBuyKey, 1) == 1;
        set => Prefs.SetInt(FirstBuyKey, value ? 1 : 0);
    }

    /// <summary>
    /// The item's currency decides the route. A currency without a case here, such as real money,
    /// does nothing.
    /// </summary>
    public void BuyClick()
    {
        if (SelectedWith(ItemStatus.ReadyToBuy) is not { itemShopData: var item } cell)
            return;
        var (kind, name) = LogNames(item);
        switch (item.cost.currency)
        {
            case Currency.RewardAds:
                BuyWithVideo(cell, "ingame", "shop_iap", kind, name);
                break;
            // The guard sends an affordable price here; the same currencies without enough balance
            // fall to the next case and its toast.
            case Currency.Coin or Currency.Ticket or Currency.Heart when GameManager.inventoryData.CanBuy(item.cost):
                GameManager.inventoryData.ReduceCurrency(item.cost, "ingame", "shop_iap", kind, name);
                // Clears what an earlier video may have left, because the purchase log reads this
                // flag.
                buyByAds = false;
                OnBuyCompleted(false);
                break;
            case Currency.Coin or Currency.Ticket or Currency.Heart:
                PopupToast.Cretate("not_enough_coin");
                break;
        }
    }

    /// <summary>
    /// Offers the video whatever the item's own currency is, and tells the player when none is
    /// ready.
    /// </summary>
    public void GetBuyAdsClick()
    {
        if (SelectedWith(ItemStatus.ReadyToBuy) is not { } cell)
            return;
        var (kind, name) = LogNames(cell.itemShopData);
        if (VeltoSDKHelper.IsRewardAdsReady())
            BuyWithVideo(cell, "shop", kind, name, "");
        else
            PopupToast.Cretate("no_video_available");
    }

    public void OnBuyCompleted(bool byAds)
    {
        if (selected is not { itemShopData: var item } cell)
            return;
        // The item is granted before the cell is marked and clicked again, so code that asks for
        // its status then finds it owned.
        ShopManager.ReceiveItem(item, byAds);
        SetActive(equipObj);
        cell.UpdateStatus(ItemStatus.Collected, true);
        cell.OnClickItem();
        effect.Play();
        new VeltoLogBuyShopItem
        {
            location = "ingame",
            screen = "shop_iap",
            placement = item.itemType.LogName(),
            item_type = item.itemType.LogName(),
            item_id = item.itemId.ToString(),
            currency = buyByAds ? "reward_ads" : item.cost.currency.LogName(),
            value = buyByAds ? 1 : item.cost.amount,
            is_first_buy = firstBuyItem,
        }.Post(false, 0);
        // Cleared after the log has been built, since is_first_buy must still report the state
        // before this purchase.
        firstBuyItem = false;
    }

    /// <summary>
    /// Name is the kind joined to the id: a kind logged as "rope" with id 3 gives "rope_3".
    /// </summary>
    static (string Kind, string Name) LogNames(ItemShopData item) =>
        (item.itemType.LogName(), $"{item.itemType.LogName()}_{item.itemId}");

    void BuyWithVideo(UIShopItemView cell, string screen, string placement, string itemType, string itemId)
    {
        // Set when the video starts, and read once OnBuyCompleted logs the purchase.
        buyByAds = true;
        VeltoSDKHelper.ShowRewardAds(Watched, screen, placement, itemType, itemId);

        void Watched()
        {
            // The video pays for the skin it was started for, whatever has been selected since.
            selected = cell;
            OnBuyCompleted(true);
        }
    }
}
