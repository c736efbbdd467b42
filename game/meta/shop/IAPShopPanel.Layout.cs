/*
 * Builds the shop's views in two forms: the whole shop with its fixed bundles, and a small one
 * with a single currency for use in a dialog. Both leave the parts they lack null or empty, which
 * the filling code takes as a sign to skip them. Packs and prices are filled in later, when the
 * panel starts.
 */
namespace LooseEnds.Game;

public sealed partial class IAPShopPanel
{
    const float ShopWidth = 940;
    const int Columns = 3;

    /// <summary>
    /// The order here is the order on screen. Ids must not repeat, because Start turns the views
    /// into a dictionary keyed by them.
    /// </summary>
    static readonly PackId[] Bundles =
    [
        PackId.FirstTimePurchase,
        PackId.FirstTimePurchase_Sale,
        PackId.StarterPack,
        PackId.StarterPack_2,
        PackId.SuperBundle,
        PackId.SuperBundle_Sale,
        PackId.MiniBundle,
        PackId.ExtraBundle,
        PackId.ProBundle,
        PackId.GiantBundle,
        PackId.LegendaryBundle,
        PackId.Vip3,
        PackId.Vip7,
        PackId.Vip30,
        (PackId)ShopItemKey.Pin_1,
        (PackId)ShopItemKey.Pin_2,
    ];

    /// <summary>The whole shop, as a column to scroll.</summary>
    public static IAPShopPanel Build()
    {
        var panel = new IAPShopPanel
        {
            shopData = ShopManager.instan.shopData,
            packs =
            [
                .. Bundles.Select(pack =>
                    pack == PackId.SuperBundle_Sale
                        ? SuperPack.Build(ShopWidth)
                        : UIPackItemView.Bundle(pack, ShopWidth)
                ),
            ],
            packTicketContainer = Shelves(Currency.Ticket, ShopWidth),
            packCoinContainer = Shelves(Currency.Coin, ShopWidth),
        };
        // The bundles share one column, which Init hides as the parent of the first view when none
        // of them is on offer.
        var bundles = Column([.. panel.packs.Select(view => view.Owner)]).Named("Bundles");
        // Both fields point to the same layout: one is used to arrange the column, the other to
        // switch its height fitting.
        panel.verticalLayoutGroup = panel.contentSizePack = bundles.Get<Layout>();
        return Column(
                panel.packNoAdsContainer = Column(RemoveAdsBtn.Build(ShopWidth)),
                Section(
                    "shop_tickets",
                    Tone.Pink,
                    Column(
                        panel.ticketDailyContainer = UITicketDailyReward.Build(ShopWidth),
                        panel.packTicketContainer.Owner
                    )
                ),
                Section("shop_bundles", Tone.Red, bundles),
                Section("shop_coins", Tone.Gold, panel.packCoinContainer.Owner)
            )
            .Named("ShopPanel")
            .Spaced(36)
            .Add(panel);
    }

    /// <summary>One currency's packs, to stand in a dialog.</summary>
    public static IAPShopPanel BuildMini(Currency currency)
    {
        var shelves = Shelves(currency, ContentWidth);
        // With packs left empty and no contentSizePack, Init has no fixed views to stock and
        // DO_ResetLayout returns at once. The other currency's container stays null, so
        // InitCoinTicket passes over it.
        var panel = new IAPShopPanel
        {
            shopData = ShopManager.instan.shopData,
            packCoinContainer = currency == Currency.Coin ? shelves : null,
            packTicketContainer = currency == Currency.Ticket ? shelves : null,
            ticketDailyContainer = currency == Currency.Ticket ? UITicketDailyReward.Build(ContentWidth) : null,
        };
        return Column(panel.ticketDailyContainer, shelves.Owner).Named("ShopPanel").Add(panel);
    }

    static SceneObject Section(string term, Tone tone, SceneObject content) =>
        Column(Ribbon(term, tone, 700), content).Named(term).Spaced(8);

    static Transform Shelves(Currency currency, float width)
    {
        const float Spacing = 20;
        // Two gaps separate three tiles, so a width of 940 gives (940 - 40) / 3 = 300 each.
        // Spacing enters only this sum and is not passed to Grid.
        float tile = (width - (Columns - 1) * Spacing) / Columns;
        // The pool's factory captures the currency and tile width, so tiles made later match the
        // first ones.
        return Grid(Columns, tile, tile * UIPackItemView.TileAspect)
            .Named($"{currency}Packs")
            .Pooling(() => UIPackItemView.Tile(currency, tile))
            .Transform;
    }
}
