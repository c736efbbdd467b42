/*
 * Displays the contents of a pack as a grid of pooled cells, skins first and currencies after
 * them. It shows the pack without adding anything to the inventory. The claim button dismisses the
 * popup, and OnDismiss then runs the optional follow-up action.
 */
namespace LooseEnds.Game;

/// <summary>Shows a pack's skins and currencies. Arguments: the pack, then optionally what follows its dismissal.</summary>
public sealed class PopupCollectPack : PopupBase
{
    public Transform itemContainer = null!;
    public PackData packData = null!;
    public Action? OnCollect;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        (packData, OnCollect) = ((PackData)args[0]!, args.At<Action>(1));
        // Emptied before filling, so that cells from an earlier showing do not stay among the new
        // ones.
        PoolingManager.CleanContainer(itemContainer);
        packData.itemDatas.ForEach(item => NewCell().SetData(item, largeIcon: true));
        packData.currencies.ForEach(currency => NewCell().SetData(currency));

        UIItemPackCollectView NewCell() => PoolingManager.instan.CreateObject<UIItemPackCollectView>(itemContainer);
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        // Tied to the dismissal rather than to the button, and run after the base class has done
        // its part.
        OnCollect?.Invoke();
    }

    [Resource("Popups/PopupCollectPack")]
    static PopupCollectPack Build() =>
        Celebration<PopupCollectPack>(
            "reward_title",
            popup => (popup.itemContainer = Grid(3, 300, 300).Pooling(() => Cell()).Transform).Owner,
            popup => popup.Dismiss
        );

    static UIItemPackCollectView Cell()
    {
        var cell = new UIItemPackCollectView
        {
            icon = Icon(216).At(Anchor.Center, 0, 24),
            value = Label("", 76, Tone.Cream).UpTo(270).At(Anchor.Bottom, 0, 60),
        };
        return Plate(Shape.Card, Tone.Cream).Holding(cell.icon, cell.value).Owner.Add(cell);
    }
}

/// <summary>One skin or currency of a collected pack.</summary>
public sealed class UIItemPackCollectView : Component
{
    public FixedImageRatio icon = null!;
    public Text value = null!;

    public void SetData(ItemData item, bool largeIcon)
    {
        // For a Neo skin with id 5 this tries IconNeoLarger/Neo_5 and, if that is missing, falls
        // back to the ordinary sprite Neo_5. Other item types go straight to the ordinary sprite.
        var large =
            largeIcon && item.itemType == ItemType.Neo
                ? Resources.Load<Sprite>($"IconNeoLarger/Neo_{item.itemId}")
                : null;
        icon.SetSprite(large ?? GUIManager.instan.GetSprite($"{item.itemType}_{item.itemId}"));
        // Cells are pooled, so one that last showed a currency may still have its amount visible.
        value.SetActive(false);
    }

    public void SetData(CurrencyData currency)
    {
        icon.SetSprite(GUIManager.instan.GetSprite($"{currency.currency}"));
        value.SetActive(true);
        value.SetText("{0}", currency.amount);
    }
}
