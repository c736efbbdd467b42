namespace LooseEnds.Sdk;

/// <summary>The shop has opened.</summary>
public class VeltoLogOpenShop : VeltoLogBasicMode
{
    public string? placement,
        location,
        screen;

    public override string EventName => "open_shop";

    public override List<Velto.LogParameter> GetParameters() =>
        [.. BaseLogs(), new("placement", placement), new("location", location), new("screen", screen)];
}

/// <summary>An event about a shop item that has not been bought.</summary>
public abstract class ShopItemLog : VeltoLogBasic
{
    public string? item_id,
        placement,
        item_type,
        location,
        screen;

    public override List<Velto.LogParameter> GetParameters() =>
        [
            .. BaseLogs(),
            new("placement", placement),
            new("item_id", item_id),
            new("item_type", item_type),
            new("location", location),
            new("screen", screen),
        ];
}

/// <summary>The player has looked at a shop item.</summary>
public class VeltoLogViewShopItem : ShopItemLog
{
    public override string EventName => "view_shop_item";
}

/// <summary>The player has backed out of buying a shop item.</summary>
public class VeltoLogCancelShopItem : ShopItemLog
{
    public override string EventName => "cancel_shop_item";
}

/// <summary>A shop item has been bought.</summary>
public class VeltoLogBuyShopItem : VeltoLogBasicMode
{
    public string? item_id,
        placement,
        item_type,
        currency,
        location,
        screen;
    public float value;
    public bool is_first_buy;

    public override string EventName => "buy_shop_item";

    public override List<Velto.LogParameter> GetParameters() =>
        [
            .. BaseLogs(),
            new("item_id", item_id),
            new("placement", placement),
            new("item_type", item_type),
            new("value", value),
            new("currency", currency),
            new("is_first_buy", is_first_buy),
            new("location", location),
            new("screen", screen),
        ];
}

/// <summary>Something in the shop has been clicked.</summary>
public class VeltoLogClickShop : VeltoLogBasicMode
{
    public string? action;

    public override string EventName => "click_shop";

    public override List<Velto.LogParameter> GetParameters() => [.. BaseLogs(), new("action", action)];
}
