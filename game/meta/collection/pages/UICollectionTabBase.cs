namespace LooseEnds.Game;

/// <summary>A page of skins: a cell for each, with markers on the selected one and on the one in use.</summary>
public abstract partial class UICollectionTabBase : UITabBase
{
    const float FirstSelectionDelay = 0.05f;

    public readonly List<UIShopItemView> uIShopItemViews = [];
    public ShopData shopRopeData = null!;
    public Transform regularContainer = null!;
    public Transform premiumContainer = null!;
    public Transform rewardedOfferdContainer = null!;
    public Transform selectedHighlight = null!;
    public Transform currentHighlight = null!;
    public ItemType tabType;
    public UIShopItemView? currentSelect;

    /// <summary>The skin of this page's kind that is in use.</summary>
    public abstract int currSkin { get; }

    public override void Init()
    {
        base.Init();
        Transform[] containers = [regularContainer, premiumContainer, rewardedOfferdContainer];
        Array.ForEach(containers, PoolingManager.CleanContainer);
        uIShopItemViews.Clear();
        foreach (var item in shopRopeData.itemShopDatas)
        {
            var cell = PoolingManager.instan.CreateObject<UIShopItemView>(ContainerOf(item.cost.currency));
            cell.SetData(item, OnSelectItem);
            uIShopItemViews.Add(cell);
        }

        // A section holds its heading too, and its container always holds the template.
        foreach (var container in containers)
            container.Parent!.Owner.SetActive(container.ChildCount > 1);
        Tween.After(FirstSelectionDelay, SelectSkinInUse, this);
    }

    public override void OnShow()
    {
        if (currentSelect != null)
            popupCollection.UpdatePrice(currentSelect);
    }

    public virtual void OnSelectItem(UIShopItemView uIShopItemView)
    {
        SelectItem(uIShopItemView);
        var item = uIShopItemView.itemShopData;
        new VeltoLogViewShopItem
        {
            level = GameManager.GetLevelLog(),
            placement = GameManager.Placement(),
            item_type = item.itemType.LogName(),
            item_id = item.itemId.ToString(),
        }.Post(false, 0);
    }

    public void SelectItem(UIShopItemView uIShopItemView)
    {
        currentSelect = uIShopItemView;
        Mark(selectedHighlight, uIShopItemView);
        popupCollection.Preview(uIShopItemView);
    }

    public void EquipItem(UIShopItemView uIShopItemView) => Mark(currentHighlight, uIShopItemView);

    public UIShopItemView? GetItemView(int id) => uIShopItemViews.Find(cell => cell.itemShopData.itemId == id);

    public void ScrollTo(RectTransform target) => contentPanel.AnchoredY = HeightShowing(target);

    /// <summary>The shop opens on the skins in use, which may have changed while it was away.</summary>
    protected override void OnEnable()
    {
        if (!inited)
            return;
        uIShopItemViews.ForEach(cell => cell.UpdateStatus());
        if (GetItemView(currSkin) is not { } inUse)
            return;
        Mark(selectedHighlight, currentSelect = inUse);
        EquipItem(inUse);
    }

    static void Mark(Transform marker, UIShopItemView cell)
    {
        marker.SetParent(cell.Transform);
        marker.LocalPosition = Vector3.Zero;
        marker.SetAsLastSibling();
        marker.Owner.SetActive(true);
    }

    Transform ContainerOf(Currency currency) =>
        currency switch
        {
            Currency.Coin => regularContainer,
            Currency.RealMoney => premiumContainer,
            _ => rewardedOfferdContainer,
        };

    void SelectSkinInUse()
    {
        if (GetItemView(currSkin) is not { } inUse)
            return;
        OnSelectItem(inUse);
        EquipItem(inUse);

        // All pages select at once, and the buttons belong to the one in view.
        popupCollection.PageInView?.OnShow();
    }
}

/// <summary>The page of rope skins.</summary>
public sealed class UIRopesTabs : UICollectionTabBase
{
    public override int currSkin => GameManager.ropeSkin;
}

/// <summary>The page of pin skins.</summary>
public sealed class UIPinsTab : UICollectionTabBase
{
    public override int currSkin => GameManager.neoSkin;
}

/// <summary>The page of backgrounds.</summary>
public sealed class UIBacksTab : UICollectionTabBase
{
    public override int currSkin => GameManager.backSkin;
}
