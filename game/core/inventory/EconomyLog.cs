/*
 * Turns changes in the player's holdings into analytics events and posts them at once.
 * InventoryData calls Earn and Spend after changing a balance or granting a skin; nothing here
 * changes or checks a balance. Each event takes its level and mode from GameManager at the moment
 * of the call, so a report made after a level change carries the new level.
 */
namespace LooseEnds.Game;

/// <summary>Reports what the player earns and spends to analytics.</summary>
static class EconomyLog
{
    /// <summary>A member's name in lower case, as most analytics fields want it.</summary>
    public static string LogName(this Enum member) => member.ToString().ToLowerInvariant();

    /// <summary>
    /// The name is sent as given, so callers choose its form. A skin is reported with value 0 and a
    /// name such as "rope_5", a currency with the amount added.
    /// </summary>
    public static void Earn(
        string name,
        string type,
        int value,
        string screen,
        string placement,
        string spendItemType,
        string spendItemId,
        string source
    ) =>
        new VeltoLogEarnVirtualCurrency
        {
            virtual_currency_name = name,
            virtual_currency_type = type,
            value = value,
            placement = placement,
            screen = screen,
            location = "ingame",
            spend_item_type = spendItemType,
            spend_item_id = spendItemId,
            level = GameManager.GetLevelLog(),
            source = source,
            mode = GameManager.GetGameModeLog(),
        }.Post(false, 0);

    /// <summary>
    /// The amount is sent as a positive number; the event type alone marks it as spending. Callers
    /// outside play can replace the "ingame" location.
    /// </summary>
    public static void Spend(
        string name,
        string type,
        int value,
        string? screen,
        string placement,
        string earnItemType,
        string? earnItemId = null,
        string? location = "ingame"
    ) =>
        new VeltoLogSpendVirtualCurrency
        {
            virtual_currency_name = name,
            virtual_currency_type = type,
            value = value,
            placement = placement,
            screen = screen,
            location = location,
            earn_item_type = earnItemType,
            earn_item_id = earnItemId,
            level = GameManager.GetLevelLog(),
            mode = GameManager.GetGameModeLog(),
        }.Post(false, 0);

    /// <summary>
    /// The one argument place fills both location and screen, so these two fields are equal in this
    /// event.
    /// </summary>
    public static void UseBooster(BoosterType booster, string? placement = null, string? place = null) =>
        new VeltoLogUseBooster
        {
            name = booster.LogName(),
            placement = placement,
            location = place,
            screen = place,
            level = GameManager.GetLevelLog(),
            mode = GameManager.GetGameModeLog(),
        }.Post(false, 0);
}
