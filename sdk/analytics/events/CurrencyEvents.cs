/*
 * Reports currency coming in and going out as two mirrored events. Each list opens with the level,
 * phase and mode from BaseLogs, followed by the fields the poster has set. These fields are added
 * without a test, so one left unset still takes its place in the list, as null, 0 or false.
 */
namespace LooseEnds.Sdk;

/// <summary>The player has been given a currency, an item or a booster.</summary>
public class VeltoLogEarnVirtualCurrency : VeltoLogBasicMode
{
    public string? virtual_currency_name,
        virtual_currency_type,
        source,
        placement,
        spend_item_type,
        spend_item_id,
        location,
        screen;
    public int value;
    public bool is_first_buy;
    public float valueGameCurrency;

    public override string EventName => "earn_virtual_currency";

    /// <summary>
    /// The spend_ fields go out under the plain keys item_type and item_id, which the spending
    /// event fills from its earn_ fields. Renaming a field is harmless to the reports; renaming a
    /// key is not.
    /// </summary>
    public override List<Velto.LogParameter> GetParameters() =>
        [
            .. BaseLogs(),
            new("virtual_currency_name", virtual_currency_name),
            new("virtual_currency_type", virtual_currency_type),
            new("value", value),
            new("source", source),
            new("placement", placement),
            new("item_type", spend_item_type),
            new("item_id", spend_item_id),
            new("is_first_buy", is_first_buy),
            new("location", location),
            new("screen", screen),
            new("value_game_currency", valueGameCurrency),
        ];
}

/// <summary>The player has spent a currency or a booster.</summary>
public class VeltoLogSpendVirtualCurrency : VeltoLogBasicMode
{
    public string? virtual_currency_name,
        virtual_currency_type,
        placement,
        earn_item_type,
        earn_item_id,
        location,
        screen;
    public int value;
    /// <summary>
    /// Sent beside the whole-number value under its own key, so setting one does not fill the
    /// other.
    /// </summary>
    public float valueGameCurrency;

    public override string EventName => "spend_virtual_currency";

    public override List<Velto.LogParameter> GetParameters() =>
        [
            .. BaseLogs(),
            new("virtual_currency_name", virtual_currency_name),
            new("virtual_currency_type", virtual_currency_type),
            new("value", value),
            new("placement", placement),
            new("item_type", earn_item_type),
            new("item_id", earn_item_id),
            new("location", location),
            new("screen", screen),
            new("value_game_currency", valueGameCurrency),
        ];
}
