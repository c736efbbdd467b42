/*
 * Lists a reward bundle in a grid of pooled cells, currencies before items, and waits for the
 * claim button. Claiming announces the currency change, dismisses the popup and then runs the
 * caller's action.
 */
namespace LooseEnds.Game;

/// <summary>Shows a bundle that has already been granted. Arguments: the bundle, then optionally what follows its claim.</summary>
public sealed class PopupReward : PopupBase
{
    public Transform rewardContainer = null!;
    public RewardData rewardData = null!;
    public Action? callback;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        (rewardData, callback) = ((RewardData)args[0]!, args.At<Action>(1));
        InitData();
    }

    public void InitData()
    {
        PoolingManager.CleanContainer(rewardContainer);
        // Either list may be null, in which case it adds no cells.
        rewardData.currencies?.ForEach(each => NewCell().SetCurrency(each.currency, each.amount));
        rewardData.items?.ForEach(item => NewCell().SetItem(item));

        UIRewardItem NewCell() => PoolingManager.instan.CreateObject<UIRewardItem>(rewardContainer);
    }

    public void ClaimClick()
    {
        // The bundle was granted earlier, so this changes no balance; it tells listeners to show
        // the new ones.
        GameManager.inventoryData.NotiUpdateAllCurrency();
        Dismiss();
        // Called from the button's handler and not from OnDismiss, so the action belongs to
        // claiming.
        callback?.Invoke();
    }

    [Resource("Popups/PopupReward")]
    static PopupReward Build() =>
        Celebration<PopupReward>(
            "reward_title",
            popup => (popup.rewardContainer = Grid(3, 300, 300).Pooling(() => RewardCell(300)).Transform).Owner,
            popup => popup.ClaimClick
        );
}
