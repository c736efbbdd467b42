namespace LooseEnds.Game;

/// <summary>A badge that shows while the player has the coins for some skin of a kind.</summary>
public sealed class UINotifyCollection : Component
{
    public SceneObject notiIcon = null!;
    public ItemType itemType;

    /// <summary>For the top right corner of a button.</summary>
    public static UINotifyCollection Build(ItemType itemType = ItemType.All, float side = 52)
    {
        var badge = Badge("!", side: side).Hidden();
        return Box(badge)
            .Named("SkinBadge")
            .Sized(side)
            .At(Anchor.TopRight, -side / 5, -side / 5)
            .Add(new UINotifyCollection { notiIcon = badge, itemType = itemType });
    }

    public void CheckNotify() => notiIcon.SetActive(ShopManager.instan.CheckItemCanBuy(itemType));

    protected override void OnEnable() => StartRoutine(Watch());

    protected override void OnDisable() => GameManager.inventoryData?.OnCurrencyUpdate -= OnCurrencyUpdate;

    IEnumerator<Wait> Watch()
    {
        while (GameManager.instan == null || ShopManager.instan == null)
            yield return Wait.NextFrame;
        CheckNotify();
        GameManager.inventoryData.OnCurrencyUpdate += OnCurrencyUpdate;
    }

    // A skin is granted after its price is taken, so the check waits until both have happened.
    void OnCurrencyUpdate(Currency currency, int balance)
    {
        if (currency == Currency.Coin)
            Tween.After(0, CheckNotify, this);
    }
}
