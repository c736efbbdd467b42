namespace LooseEnds.Game;

/// <summary>A store view that asks the inventory whether its pack may still be had.</summary>
public abstract class PackView : BaseInAppView
{
    protected override string Title => NameOf(key) ?? "";

    /// <summary>The term of a pack's name.</summary>
    public static string? NameOf(int key) => ConfigsManager.gameConfig.packNames?.GetValueOrDefault(key);

    /// <summary>Whether a pack may be granted; a variant goes by its base pack.</summary>
    public static bool IsOnOffer(int key) =>
        GameManager.inventoryData.VerifyPack(key % SaleData.SaleKeyOffset) && !HoldsOnlyOwnedSkins(key);

    /// <summary>
    /// What the shop sells this player in place of a pack: once advertisements are removed, a pack that would remove
    /// them gives way to its variant of the contents, if it has one.
    /// </summary>
    public static PackData? ForPlayer(PackData? pack) =>
        pack is { noAds: true }
        && GameManager.AdsRemovedBeyondTheDay()
        && ShopManager.instan.GetPackData((ShopItemKey)(pack.iapKey + SaleData.SaleKeyOffset)) is { } variant
        && GameConfig.IsPackChangeItems((PackId)variant.iapKey)
            ? variant
            : pack;

    /// <summary>The key whose product and price sell a pack: a variant of the contents keeps its base pack's.</summary>
    public static int SoldUnder(int key) =>
        GameConfig.IsPackChangeItems((PackId)key) ? key - SaleData.SaleKeyOffset : key;

    /// <summary>The gold button that shows the price and asks the store.</summary>
    public PushButton BuyButton(float width, float height)
    {
        var button = Button(Tone.Gold, "", PurchaseClick).Sized(width, height);
        textPrice = button.Label;
        return button;
    }

    protected override bool MayGrant() => IsOnOffer(key);

    protected override void OnRefused() => PopupToast.Cretate(MayGrant() ? "pack_unavailable" : "pack_owned");

    /// <summary>A skin that is sold by itself may also have come in a bundle.</summary>
    static bool HoldsOnlyOwnedSkins(int key) =>
        ShopManager.instan.GetPackData((ShopItemKey)key)
            is { itemDatas.Count: > 0, currencies.Count: 0, boosters.Count: 0 } pack
        && pack.itemDatas.TrueForAll(skin =>
            GameManager.inventoryData.GetItem(skin.itemType, skin.itemId, ItemStatus.Collected) != null
        );
}
