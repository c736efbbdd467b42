namespace LooseEnds.Game;

/// <summary>The question before every purchase with coins or tickets.</summary>
public static class Checkout
{
    /// <summary>True when the player has that much; otherwise the currency's mini-shop opens.</summary>
    public static bool CanPay(Currency currency, int cost)
    {
        if (GameManager.inventoryData.CanBuy(currency, cost))
            return true;
        GUIManager.instan.CreatePopup(currency == Currency.Ticket ? "PopupNotEnoughTicket" : "PopupNotEnough");
        return false;
    }
}
