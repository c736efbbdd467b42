/*
 * Grants bundles of skins, currencies and boosters, and handles bought packs on top of that.
 * CollectPack asks VerifyPack, hands the contents to AddReward, records the purchase, and then
 * switches on the pack's extras such as VIP days or ad removal. Purchases live in packPurchased,
 * which VerifyPack reads back, so the check must come before the pack is recorded.
 */
namespace LooseEnds.Game;

public sealed partial class InventoryData
{
    /// <summary>
    /// An absent list is treated as empty. The notice flag reaches only the currencies; skins and
    /// boosters are granted without it.
    /// </summary>
    public void AddReward(
        RewardData reward,
        string screen,
        string placement,
        string spendItemType,
        string spendItemId,
        string source,
        bool notice
    )
    {
        foreach (var item in reward.items ?? [])
        {
            // The skin is granted as Collected, whatever itemStatus the reward carries.
            AddItem(
                item.itemType,
                item.itemId,
                ItemStatus.Collected,
                screen,
                placement,
                spendItemType,
                spendItemId,
                source
            );
            // Refreshes the skin's view in the collection popup. The chain stops quietly at the
            // first link that is missing, and the grant above is already stored by then.
            GUIManager
                .instan.Alive()
                ?.GetPopup<PopupCollection>()
                ?.GetTab(item.itemType)
                ?.GetItemView(item.itemId)
                ?.UpdateStatus(ItemStatus.Collected, true);
        }
        foreach (var each in reward.currencies ?? [])
            AddCurrency(each.currency, each.amount, spendItemType, spendItemId, screen, placement, source, notice);
        foreach (var each in reward.boosters ?? [])
            Booster.AddBooster(each.booster, each.quantity, spendItemType, spendItemId, screen, placement, source);
    }

    /// <summary>Grants a bought pack, unless it can be had only once and has been.</summary>
    public void CollectPack(PackData pack, string screen, string placement)
    {
        // A refused pack grants nothing and gives the caller no sign of it.
        if (!VerifyPack(pack.iapKey))
            return;

        var contents = new RewardData
        {
            items = pack.itemDatas,
            currencies = pack.currencies,
            boosters = pack.boosters,
        };
        AddReward(contents, screen, placement, "pack", VeltoSDKHelper.FindProductId(pack.iapKey), "iap", notice: true);
        // Recorded after the contents are granted. A repeatable pack is added again at each
        // purchase, so the list can hold duplicates; CheckPackBought only asks whether the key is
        // present.
        AddPackPurchased(pack.iapKey);
        if (pack.noAds)
            RemoveAdsForGood();
        if (pack.isVIP)
            GameManager.StartVIP(pack.dayVIP);
        if (pack.noAds24h)
            GameManager.StartNoAds24h();
        if (pack.isBattlePass)
            GameManager.ActiveBattlePass();
    }

    /// <summary>Whether a pack may be granted, or granted again.</summary>
    public bool VerifyPack(int key) =>
        !CheckPackBought(key) || ConfigsManager.gameConfig.packsBuyOneTime?.Contains(key) != true;

    /// <summary>
    /// No list yet means that nothing has been bought.
    /// </summary>
    public bool CheckPackBought(int key) => packPurchased?.Contains(key) == true;

    /// <summary>Records a pack as received; a sale variant counts as its base pack.</summary>
    public void AddPackPurchased(int key)
    {
        (packPurchased ??= []).Add(key >= SaleData.SaleKeyOffset ? key - SaleData.SaleKeyOffset : key);
        SavePackPurchase();
    }

    /// <summary>
    /// Also records NoAdsOnly as bought, so a larger pack with noAds counts as owning that one too.
    /// The record is saved before the ads manager and the play screen are told, and either of these
    /// may be absent.
    /// </summary>
    void RemoveAdsForGood()
    {
        AddPackPurchased((int)PackId.NoAdsOnly);
        Kernel.Resolve<AdsManager>()?.EnableNoAds();
        Kernel.LogFirebase(EventNameEnum.remove_ads_success);
        GamePlayController.instan?.popupGamePlay?.UpdateNoAdsStatus();
    }
}
