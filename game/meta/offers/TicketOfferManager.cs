namespace LooseEnds.Game;

/// <summary>Offers the three small ticket packs, one after the other.</summary>
public static class TicketOfferManager
{
    static readonly ShopItemKey[] Offers = [ShopItemKey.Ticket_10, ShopItemKey.Ticket_20, ShopItemKey.Ticket_50];

    public static ShopItemKey GetTicketOffer() =>
        Offers.FirstOrDefault(key => !GameManager.CheckPackBought(key), ShopItemKey.None);
}

/// <summary>The designer's looks of the ticket offers.</summary>
public sealed class TicketOfferSO
{
    public List<Data> datas = [];

    public Data? GetData(ShopItemKey key) => datas.Find(each => each.shopItemKey == key);

    /// <summary>One offer's title, sprite names and shown amount.</summary>
    public sealed class Data
    {
        public ShopItemKey shopItemKey;
        public string background = "";
        public string ticketIcon = "";
        public int valueTicket;
        public string termLocalize = "";
    }
}
