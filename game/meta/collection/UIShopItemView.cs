/*
 * A cell of the shop's grids, made once by Build and filled by SetData, which may be called again
 * to show another skin. SetData names the cell, picks its pictures and price, and asks the
 * inventory for its status. UpdateStatus shows the lock, the price or neither, and a click passes
 * the cell to the callback given in SetData.
 */
namespace LooseEnds.Game;

/// <summary>One skin in the shop, with its price or its lock. It is named after the skin, as in "Rope_3".</summary>
public sealed class UIShopItemView : Component
{
    public const float Width = 300,
        Height = 340;

    /// <summary>The place of the price, which the markers share.</summary>
    public const float TagWidth = 252,
        TagHeight = 76,
        TagY = 66;

    const float EffectTime = 1;

    /// <summary>
    /// Paper colours behind the icons, handed out in turn by item id.
    /// </summary>
    static readonly Color[] Papers =
    [
        Color.Rgb(0xFFF1B8),
        Color.Rgb(0xFFDDF0),
        Color.Rgb(0xCDEEFF),
        Color.Rgb(0xD5F8E4),
        Color.Rgb(0xE4DBFF),
    ];

    public FixedImageRatio icon = null!;
    public UIPriceView? uIPriceView;
    public SceneObject? lockObj;
    public ItemShopData itemShopData = null!;
    public Action<UIShopItemView>? OnClickSelect;

    Image paper = null!;

    public static UIShopItemView Build(ItemType kind)
    {
        // A background is shown close up, so that its pattern can be seen.
        float iconSide = kind switch
        {
            ItemType.Back => 400,
            _ => 188,
        };
        var cell = new UIShopItemView
        {
            paper = Flat(Color.White).Fill(),
            icon = Icon(iconSide),
            uIPriceView = UIPriceView.Tag(TagWidth, TagHeight).At(Anchor.Bottom, 0, TagY),
            lockObj = Plate(Shape.Button, Tone.Grey)
                .Sized(TagWidth, TagHeight)
                .At(Anchor.Bottom, 0, TagY)
                .Holding(Row(Picture("lock", 54), Picture("chest_gold", 62)).Spaced(14).At(Anchor.Center, 0, 5)),
        };
        // Clipping cuts the icon to the window, so a background drawn at 400 shows its middle part
        // in a frame of 268 by 218.
        var window = Box(Box(cell.paper, cell.icon).Fill(10).Clipping(), Picture("skin_window", 0).Fill())
            .Sized(268, 218)
            .Inside(Anchor.Top, 0, -14);
        // The "owned" caption stays active beneath the price and the lock, which share its place.
        // It comes into view when both are hidden, so it needs no switching.
        var card = Plate(Shape.Card, Tone.Cream)
            .Sized(Width, Height)
            .Holding(
                window,
                Caption("skin_owned", 40).UpTo(TagWidth - 30).At(Anchor.Bottom, 0, TagY + 2),
                cell.uIPriceView,
                cell.lockObj
            );
        // The usual tap sound is silenced because OnClickItem plays its own.
        return Tappable(card, cell.OnClickItem).Silent().Owner.Add(cell);
    }

    public void SetData(ItemShopData itemShopData, Action<UIShopItemView> onSelect)
    {
        (this.itemShopData, OnClickSelect) = (itemShopData, onSelect);
        // Set before the icon is chosen, because the sprite of a rope or pin is looked up by this
        // name.
        Owner.Name = $"{itemShopData.itemType}_{itemShopData.itemId}";
        icon.SetSprite(
            itemShopData.itemType == ItemType.Back
                ? GameManager.GetBackgroudSprite(itemShopData.itemId)
                : GUIManager.instan.GetSprite(Name)
        );
        // Ids beyond the list start over: id 7 gives 7 % 5 = 2. The cast to uint keeps the index
        // from going negative.
        paper.Color = Papers[(uint)itemShopData.itemId % Papers.Length];
        uIPriceView?.SetValue(itemShopData.cost, itemShopData.iapKey);
        UpdateStatus();
    }

    /// <summary>
    /// Takes the status from the inventory and plays no effect, which suits filling or refreshing a
    /// cell.
    /// </summary>
    public void UpdateStatus() => UpdateStatus(GameManager.inventoryData.CheckItemStatus(itemShopData), false);

    public void UpdateStatus(ItemStatus status, bool activeEffect)
    {
        // Being in use does not change the lock or the price, so the cell keeps its present look.
        if (status == ItemStatus.IsUsing)
            return;
        lockObj?.SetActive(status == ItemStatus.Lock);
        uIPriceView?.SetActive(status == ItemStatus.ReadyToBuy);
        // The effect is for a skin just bought; OnBuyCompleted asks for it, while a plain refresh
        // does not.
        if (status == ItemStatus.Collected && activeEffect)
            EffectContainerManager.CreateEffect<Transform>("Shop_purchase", Transform.Position, EffectTime);
    }

    /// <summary>
    /// Also called by OnBuyCompleted, so that a purchase runs the same selection as a tap.
    /// </summary>
    public void OnClickItem()
    {
        OnClickSelect?.Invoke(this);
        SoundManager.instan.PlaySound("pick_shop1", 1);
    }
}
