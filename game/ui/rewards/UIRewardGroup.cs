namespace LooseEnds.Game;

/// <summary>Shows a whole bundle as cells: currencies, then skins, then boosters.</summary>
public sealed class UIRewardGroup : Component
{
    /// <summary>The cells of the last bundle.</summary>
    public List<UIRewardItem> items = [];

    /// <summary>Scales the cells by their number, and shows more than <see cref="max"/> as one gift box.</summary>
    public bool resize;
    public int max = 10;

    /// <summary>The pool of cells: the row itself, unless the layout names another.</summary>
    public Transform container
    {
        get => field ?? Transform;
        set;
    }

    public void SetReward(RewardData reward)
    {
        PoolingManager.CleanContainer(container);
        items = [];
        reward.currencies?.ForEach(currency => AddCell().SetCurrency(currency));
        reward.items?.ForEach(item => AddCell().SetItem(item));
        reward.boosters?.ForEach(booster => AddCell().SetBooster(booster));
        if (resize && items.Count > max)
            ShowGiftBox();
        else if (resize)
            items.ForEach(cell =>
                cell.Scaled(
                    items.Count switch
                    {
                        1 => 1.1f,
                        2 => 0.9f,
                        _ => 0.8f,
                    }
                )
            );
    }

    public void CollectEffect()
    {
        for (int i = 0; i < items.Count; i++)
            items[i].CollectEffect(i);
    }

    UIRewardItem AddCell()
    {
        items.Add(PoolingManager.instan.CreateObject<UIRewardItem>(container));
        return items[^1];
    }

    void ShowGiftBox()
    {
        PoolingManager.CleanContainer(container);
        PoolingManager.instan.CreateObject<UIRewardItem>(container).Scaled(1).SetOther(UIRewardItem.GiftBox);
    }
}
