/*
 * Shows the skin shop on its several pages, mostly through Browse, which stocks the inventory,
 * opens the shop on a page and taps one skin. AtHome instead reaches it through the tab of the
 * home scene, with nothing added.
 */
namespace LooseEnds.Workbench;

/// <summary>The skin shop, opened from a level.</summary>
static class CollectionScreens
{
    [Screen("PopupCollection")]
    static void Ropes(GameDriver game) => Browse(game, NavigationType.Ropes, "Rope_4");

    [Screen("PopupCollection_Pins")]
    static void Pins(GameDriver game) => Browse(game, NavigationType.Pins, "Neo_3");

    /// <summary>
    /// Browse adds only number 3 of the Neo kind, so this skin is not among those it marks as
    /// collected.
    /// </summary>
    [Screen("PopupCollection_Locked")]
    static void Locked(GameDriver game) => Browse(game, NavigationType.Pins, "Neo_38");

    [Screen("PopupCollection_Backs")]
    static void Backs(GameDriver game) => Browse(game, NavigationType.Backs, "Back_3");

    [Screen("PopupCollection_Packs")]
    static void Packs(GameDriver game) => Browse(game, NavigationType.Pins, "Neo_40").Tap("OnClickThis").Wait(1.2);

    [Screen("PopupCollection_Home")]
    static void AtHome(GameDriver game) => game.StartHome().Tap("TabCollection").Wait(1.6);

    static GameDriver Browse(GameDriver game, NavigationType page, string skin)
    {
        game.StartLevel(Boards.Hook, coins: 520, tickets: 8);
        // The items go in before the popup opens, so that the shop finds one collected skin of
        // each kind.
        foreach (var (kind, id) in new[] { (ItemType.Rope, 2), (ItemType.Neo, 3), (ItemType.Back, 1) })
            GameManager.inventoryData.AddItem(kind, id, ItemStatus.Collected, "", "", "", "", "cheat");
        game.OpenPopup(nameof(PopupCollection), page);
        return game.Wait(0.6).ScrollTo(skin).Tap(skin).Wait(1.6);
    }
}
