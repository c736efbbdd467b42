/*
 * Opens the shop, the pack offers and the reward popups, most of them by name alone. The local
 * Over hands on to LevelEndScreens.Over, which starts level 4 if the game has not booted, sets the
 * coins, opens the popup and waits a second. Whatever a popup should reflect, such as a sale or
 * the date, is set before that call. Scenes that need a certain spot or a further step go on from
 * the driver it returns, by scrolling or tapping.
 */
namespace LooseEnds.Workbench;

/// <summary>The pack shop, the offers and the reward popups.</summary>
static class OfferScreens
{
    [Screen("PopupNoAds")]
    static void NoAds(GameDriver game) => Over(game, "PopupNoAds");

    [Screen("PopupNoAdsJustFun")]
    static void NoAdsJustFun(GameDriver game) => Over(game, "PopupNoAdsJustFun");

    [Screen("PopupNoAds24h")]
    static void NoAds24h(GameDriver game) => Over(game, "PopupNoAds24h");

    [Screen("PopupOneTimeOffer")]
    static void OneTimeOffer(GameDriver game) => Over(game, "PopupOneTimeOffer");

    [Screen("PopupStarterPack")]
    static void StarterPack(GameDriver game) => Over(game, "PopupStarterPack");

    [Screen("PopupSuperPack")]
    static void SuperPack(GameDriver game) => Over(game, "PopupSuperPack");

    [Screen("PopupTicketOffer")]
    static void TicketOffer(GameDriver game) => Over(game, "PopupTicketOffer");

    [Screen("PopupKnotBuster")]
    static void KnotBuster(GameDriver game) => Over(game, "PopupKnotBuster");

    [Screen("PopupViradeziZodiruDiri")]
    static void ViradeziZodiruDiri(GameDriver game) => Over(game, "PopupViradeziZodiruDiri");

    [Screen("PopupProBundle")]
    static void ProBundle(GameDriver game) => Over(game, "PopupProBundle");

    [Screen("PopupSpecialPack")]
    static void SpecialPack(GameDriver game) => Over(game, "PopupSpecialPack");

    [Screen("PopupVip3")]
    static void Vip3(GameDriver game) => Over(game, "PopupVip3");

    [Screen("PopupVip7")]
    static void Vip7(GameDriver game) => Over(game, "PopupVip7");

    [Screen("PopupOfferVip7")]
    static void OfferVip7(GameDriver game) => Over(game, "PopupOfferVip7");

    [Screen("PopupVip30")]
    static void Vip30(GameDriver game) => Over(game, "PopupVip30");

    [Screen("PopupHollyJollyPack")]
    static void HollyJollyPack(GameDriver game) => Over(game, "PopupHollyJollyPack");

    [Screen("PopupAutumnBlessings")]
    static void AutumnBlessings(GameDriver game) => Over(game, "PopupAutumnBlessings");

    [Screen("PopupPumpkinDelight")]
    static void PumpkinDelight(GameDriver game) => Over(game, "PopupPumpkinDelight");

    [Screen("PopupLimitedOffer")]
    static void LimitedOffer(GameDriver game) => Over(game, "PopupLimitedOffer");

    [Screen("PopupDailyPass")]
    static void DailyPass(GameDriver game) => Over(game, "PopupDailyPass");

    [Screen("PopupShop")]
    static void Shop(GameDriver game) => Over(game, "PopupShop");

    [Screen("PopupNotEnough")]
    static void NotEnough(GameDriver game) => Over(game, "PopupNotEnough");

    [Screen("PopupNotEnoughTicket")]
    static void NotEnoughTicket(GameDriver game) => Over(game, "PopupNotEnoughTicket");

    [Screen("PopupTransferCoinToTicket")]
    static void TransferCoinToTicket(GameDriver game) => Over(game, "PopupTransferCoinToTicket");

    [Screen("PopupUpdateReward")]
    static void UpdateReward(GameDriver game) => Over(game, "PopupUpdateReward");

    /// <summary>
    /// Opens the same popup as PopupSuperPack; the running sale on its pack is what sets this
    /// screen apart.
    /// </summary>
    [Screen("PopupSuperPack-Sale")]
    static void SuperSale(GameDriver game) => Over(OnSale(game, PackId.SuperBundle), "PopupSuperPack");

    [Screen("PopupFirstTimePurchase")]
    static void WelcomeSale(GameDriver game) => Over(OnSale(game, PackId.FirstTimePurchase), "PopupFirstTimePurchase");

    [Screen("PopupWeekendSale")]
    static void Weekend(GameDriver game)
    {
        // Moves the calendar on to Saturday before the popup opens. Sunday is 0 and Saturday 6, so
        // the step is 0 to 6 days and never goes back: a Wednesday gives 3 days, or 259,200
        // seconds, and a Sunday goes on to the end of its week.
        game.Calendar.Advance(((int)DayOfWeek.Saturday - (int)Dates.Now.DayOfWeek) * TimeSpan.SecondsPerDay);
        Over(game, "PopupWeekendSale");
    }

    [Screen("PopupShop-Bundles")]
    static void Bundles(GameDriver game)
    {
        // The sale and the 24 hours without ads both start before the shop opens, so that it is
        // built with them running. OnSale's result can be dropped, since it returns the same
        // driver.
        OnSale(game, PackId.SuperBundle);
        GameManager.StartNoAds24h();
        Over(game, "PopupShop").ScrollToPack((int)PackId.ExtraBundle);
    }

    /// <summary>The bundles with the most goods, whose amounts take two rows.</summary>
    [Screen("PopupShop-BigBundles")]
    static void BigBundles(GameDriver game) => Over(game, "PopupShop").ScrollToPack((int)PackId.GiantBundle);

    [Screen("PopupShop-Pins")]
    static void Pins(GameDriver game) => Over(game, "PopupShop").ScrollToPack((int)ShopItemKey.Pin_2);

    [Screen("PopupShop-Coins")]
    static void Coins(GameDriver game) => Over(game, "PopupShop").ScrollToPack((int)ShopItemKey.Gold_6);

    /// <summary>
    /// Gets there from the starter pack, not the shop, by tapping PurchaseClick; the extra second
    /// runs from the tap.
    /// </summary>
    [Screen("PopupShop-Sheet")]
    static void Sheet(GameDriver game) => Over(game, "PopupStarterPack").Tap("PurchaseClick").Wait(1);

    [Screen("PopupReward")]
    static void Reward(GameDriver game) => Over(game, "PopupReward", new RewardData(Currency.Ticket, 3));

    /// <summary>
    /// The level is started in the first argument because arguments are evaluated in order:
    /// ShopManager.instan is read only after that. Over then finds a booted game and leaves the
    /// level alone.
    /// </summary>
    [Screen("PopupCollectPack")]
    static void CollectPack(GameDriver game) =>
        Over(game.StartLevel(4), "PopupCollectPack", ShopManager.instan.GetPackData(PackId.SuperBundle));

    /// <summary>
    /// Starts a level first, so that the sale begins in a running game, and Over does not start
    /// another.
    /// </summary>
    static GameDriver OnSale(GameDriver game, PackId pack)
    {
        game.StartLevel(4);
        SaleData.StartSalePack(pack, 24);
        return game;
    }

    /// <summary>
    /// Passes the array on as it is, so the popup gets the same separate arguments, or none.
    /// </summary>
    static GameDriver Over(GameDriver game, string popup, params object?[] args) =>
        LevelEndScreens.Over(game, popup, args);
}
