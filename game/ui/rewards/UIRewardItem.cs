/*
 * Fills one cell with an icon and an optional count. The setters that take a data object keep it
 * in a field, then look up its sprite and end in Show, which sets the picture and the text
 * together. Disabling the cell drops what was kept, so a pooled cell brings no old prize into its
 * next use.
 */
namespace LooseEnds.Game;

/// <summary>A cell that shows one prize.</summary>
public sealed class UIRewardItem : Component
{
    public const string GiftBox = "ico_GiftBox";

    public FixedImageRatio image = null!;
    public Text txtValue = null!;
    public bool isLargeIcon;
    public CurrencyData? currencyData;
    public ItemData? itemData;
    public BoosterData? boosterData;
    public string? other;

    public void SetCurrency(CurrencyData currency)
    {
        currencyData = currency;
        SetCurrency(currency.currency, currency.amount);
    }

    public void SetCurrency(Currency currency, int value) => Show(AtlasIcon($"{currency}"), value);

    public void SetItem(ItemData item)
    {
        itemData = item;
        // Backgrounds come from the game manager, while other items are looked up as type,
        // underscore and id.
        Show(
            item.itemType == ItemType.Back
                ? GameManager.GetBackgroudSprite(item.itemId)
                : AtlasIcon($"{item.itemType}_{item.itemId}"),
            count: null
        );
    }

    public void SetBooster(BoosterData booster)
    {
        boosterData = booster;
        Show(AtlasIcon(isLargeIcon ? $"ico_{booster.booster}_Large" : $"ico_{booster.booster}"), booster.quantity);
    }

    /// <summary>
    /// The name is stored by the assignment inside the argument, before the lookup.
    /// </summary>
    public void SetOther(string name) => Show(AtlasIcon(other = name), count: null);

    public void SetGiftBox() => Show(AtlasIcon(GiftBox), 1);

    /// <summary>
    /// Hides both children but keeps the cell itself active; the next Show turns the picture back
    /// on.
    /// </summary>
    public void SetEmpty()
    {
        image.SetActive(false);
        txtValue.SetActive(false);
    }

    /// <summary>Called as the prize is taken. A cell has no effect of its own for that.</summary>
    public void CollectEffect(int index) { }

    protected override void OnDisable() => (currencyData, itemData, boosterData, other) = (null, null, null, null);

    static Sprite? AtlasIcon(string name) => GUIManager.instan.GetSprite(name);

    /// <summary>
    /// A null count hides the text, while a count of 0 still shows "x0".
    /// </summary>
    void Show(Sprite? icon, int? count)
    {
        image.SetActive(true);
        image.SetSprite(icon);
        txtValue.SetActive(count != null);
        txtValue.SetText("x{0}", count ?? 0);
    }
}
