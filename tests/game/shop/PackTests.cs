/*
 * Buys packs through the driven game and its store sheet, then compares what the player owns
 * before and after. Holdings condenses ownership into one string and can add a pack's contents to
 * it, so an expected state is computed from the catalogue and not written out by hand. Counters
 * pairs popups with the pack keys they sell and feeds the main purchase test. Where TestGame.Run
 * gets two bodies, the second sees only what the first one stored, which is how lasting effects
 * are checked. Catalogue reads the live shop manager, so the managers have to be started before it
 * is used.
 */
using LooseEnds.Services;

namespace LooseEnds.Tests;

public class PackTests
{
    /// <summary>
    /// A key may stand under more than one popup: 102 is bought both from PopupShop and from
    /// PopupStarterPack, as two separate rows. A key above SaleData.SaleKeyOffset is the sale
    /// variant of the pack that many below it, except the one the purchase test singles out.
    /// </summary>
    public static TheoryData<string, int> Counters()
    {
        (string Popup, int[] Keys)[] counters =
        [
            ("PopupShop", [0, 4, 5, 8, 9, 21, 22, 43, 44, 102]),
            ("PopupNotEnough", [31, 32, 33, 34, 35, 36]),
            ("PopupNotEnoughTicket", [41, 42, 45]),
            ("PopupOutOfTime", [6]),
            ("PopupOutOfMove-NonNative", [46]),
            ("PopupLimitedOffer", [17, 18, 19]),
            ("PopupOneTimeOffer", [1]),
            ("PopupStarterPack", [2, 102]),
            ("PopupSuperPack", [3, 103]),
            ("PopupFirstTimePurchase", [104]),
            ("PopupProBundle", [7]),
            ("PopupSpecialPack", [10]),
            ("PopupNoAdsJustFun", [12]),
            ("PopupVip3", [14]),
            ("PopupOfferVip7", [15]),
            ("PopupVip30", [16]),
            ("PopupDailyPass", [20]),
            ("PopupTicketOffer", [40]),
            ("PopupNoAds24h", [50]),
            ("PopupWeekendSale", [51]),
            ("PopupPumpkinDelight", [52]),
            ("PopupAutumnBlessings", [53]),
            ("PopupHollyJollyPack", [54]),
            ("PopupKnotBuster", [55]),
            ("PopupViradeziZodiruDiri", [56]),
        ];
        var rows = new TheoryData<string, int>();
        // One row is added for each pair, so every counter is a test case of its own.
        foreach (var (popup, keys) in counters)
        foreach (int key in keys)
            rows.Add(popup, key);
        return rows;
    }

    /// <summary>
    /// Evaluated anew at each use, so it follows the shop manager of the current run and can't be
    /// read before there is one.
    /// </summary>
    internal static List<PackData> Catalogue => ShopManager.instan.shopData.packs;

    /// <summary>All that the player has, or would have with a pack more.</summary>
    internal static string Holdings(PackData? plus = null)
    {
        // Without an argument an empty pack is added, which leaves the player's own state.
        var (inventory, pack) = (GameManager.inventoryData, plus ?? new());
        var currencies = Enum.GetValues<Currency>()
            .Select(kind =>
                inventory.GetCurrency(kind)
                + pack.currencies.Where(each => each.currency == kind).Sum(each => each.amount)
            );
        var boosters = Enum.GetValues<BoosterType>()
            .Select(kind =>
                Booster.GetUserBoosters(kind)
                + pack.boosters.Where(each => each.booster == kind).Sum(each => each.quantity)
            );
        // Neither sorted nor stripped of repeats: the expected string matches only if the game
        // appends the pack's items in their order, and each of them once.
        var skins = (inventory.itemDatas ?? []).Concat(pack.itemDatas).Select(item => $"{item.itemType}{item.itemId}");
        // A pack with noAds24h sets two entries, absence of advertisements and a running timer.
        // One with noAds sets only the first, so the two kinds can't be taken for each other.
        return string.Join(
            " | ",
            string.Join(' ', currencies),
            string.Join(' ', boosters),
            string.Join(' ', skins),
            AdsManager.NoAds || pack.noAds || pack.noAds24h,
            GameManager.timeEndNoAds24h != 0 || pack.noAds24h,
            GameManager.isVIP || pack.isVIP,
            GameManager.isBattlePass || pack.isBattlePass
        );
    }

    static int[] Shelved() => [.. Scenes.FindAll<UIPackItemView>().Select(view => view.packData!.iapKey)];

    /// <summary>
    /// Leaves the store sheet answered with a purchase. The step after opening lets the popup run a
    /// frame before the pack is looked for.
    /// </summary>
    static void Buy(GameDriver game, string popup, int key)
    {
        game.OpenPopup(popup);
        game.Tap(game.Step().ScrollToPack(key)).AnswerStore(buy: true);
    }

    /// <summary>
    /// The pack is first declined, then bought with hasty double clicks. The first body checks that
    /// nothing is given before the store agrees, the second that exactly one set of contents is
    /// there after a restart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Counters))]
    public void A_bought_pack_gives_exactly_its_contents_and_keeps_them(string popup, int key) =>
        TestGame.Run(
            new RunOptions { Now = OfferTests.Saturday, Fps = 20 },
            game =>
            {
                game.StartStage();
                // StarterPack_2 is reached through VIP and not through a sale, so its branch has
                // to come before the general one for keys above the offset.
                if (key == (int)PackId.StarterPack_2)
                    GameManager.StartVIP(1);
                else if (key > SaleData.SaleKeyOffset)
                    SaleData.StartSalePack((PackId)(key - SaleData.SaleKeyOffset), 1);
                // Taken after VIP or the sale has begun, so that their own effect is on both sides
                // of the comparison.
                string before = Holdings();
                // Locals of this body don't reach the second one, so the expected string travels
                // in Prefs. Single also fails if the catalogue lists the key twice or not at all.
                Prefs.SetString("expected", Holdings(Catalogue.Single(pack => pack.iapKey == key)));
                // Two popups take an argument here: 2 for the one with key 6, 1 for the one with
                // key 46. The others are opened with none.
                game.OpenPopup(popup, popup.StartsWith("PopupOutOf") ? [key == 6 ? 2 : 1] : []);
                // The second starter pack is looked up under key 2, while the expected contents
                // above are still those of its own key.
                var button = game.Step().ScrollToPack(key == (int)PackId.StarterPack_2 ? 2 : key);

                game.Tap(button).AnswerStore(buy: false);
                Assert.Equal(before, Holdings());

                var spot = game.PointOn(button)!.Value;
                // The second click must not disturb the purchase begun by the first, and a sheet
                // that is merely open must not have given anything yet.
                game.Click(spot).Click(spot).Until(() => game.Find<PurchaseSheet>()!.TakesAnswer);
                Assert.Equal(before, Holdings());
                // The point is worked out again because the target is now the sheet's own button.
                // A double grant from the two clicks would show in the second body's comparison.
                spot = game.PointOn(game.ReachableControls().Single(each => each.Name == "StoreBuy").Owner)!.Value;
                game.Click(spot).Click(spot).Wait(1);
                Assert.Null(game.Find<PurchaseSheet>());
            },
            game =>
            {
                game.StartManagers();
                Assert.Equal(Prefs.GetString("expected", ""), Holdings());
                // Purchases are recorded under the base key: buying 103 leaves 3, and it has to be
                // there exactly once.
                Assert.Single(GameManager.inventoryData.packPurchased!, key % SaleData.SaleKeyOffset);
            }
        );

    [Fact]
    public void The_catalogue_the_store_and_the_names_agree_on_every_key() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            var keys = Enum.GetValues<PackId>().Cast<int>().Union(Enum.GetValues<ShopItemKey>().Cast<int>());
            // Both enums and the daily pass together must match the catalogue one to one. Negative
            // enum values are no packs and are skipped; a pack listed twice breaks the equality.
            Assert.Equal(
                keys.Append(PopupDailyPass.PackKey).Where(key => key >= 0).Order(),
                Catalogue.Select(pack => pack.iapKey).Order()
            );
            Assert.All(
                Catalogue,
                pack =>
                {
                    // The one-time list holds base keys, so a sale variant must be of the same
                    // store kind as its base pack: 103 is looked up as 3.
                    bool once = ConfigsManager.gameConfig.packsBuyOneTime!.Contains(
                        pack.iapKey % SaleData.SaleKeyOffset
                    );
                    Assert.Equal(once, Outside.Store.Find(pack.iapKey)!.Kind == ProductKind.NonConsumable);
                    Assert.True(Terms.Has(PackView.NameOf(pack.iapKey)!));
                    Assert.False(pack.noAds && (pack.noAds24h || pack.isVIP));
                }
            );
            // A pin sold for real money is delivered by the pack of the same key, so that pack
            // must contain the pin.
            Assert.All(
                ShopManager.instan.shopPins.itemShopDatas.Where(pin => pin.cost.currency == Currency.RealMoney),
                pin =>
                    Assert.Contains(
                        Catalogue.Single(pack => pack.iapKey == pin.iapKey).itemDatas,
                        item => item.itemId == pin.itemId
                    )
            );
        });

    [Fact]
    public void The_store_refuses_an_unknown_pack_and_the_sale_variant_of_an_owned_one() =>
        TestGame.Run(game =>
        {
            game.StartStage();
            // The granting callback fails the test, so the refusal is checked both by the result
            // and by the absence of delivery.
            Assert.False(Outside.Store.Purchase(99, "", () => true, () => Assert.Fail("Granted.")));
            GameManager.inventoryData.AddPackPurchased((int)PackId.SuperBundle);
            // Ownership is stored under the base key while the sale sells another one, so the
            // refusal works only if the two are matched.
            SaleData.StartSalePack(PackId.SuperBundle, 1);
            game.OpenPopup("PopupSuperPack").Tap("PurchaseClick").Step(2);
            Assert.Null(game.Find<PurchaseSheet>());
            Assert.Contains("You already have this pack.", game.Texts());
        });

    [Fact]
    public void A_sale_that_ends_behind_the_sheet_still_delivers() =>
        TestGame.Run(game =>
        {
            game.StartStage();
            // The entry is the sale's end in Unix seconds, here two seconds ahead. The popup is
            // gone by the time the sheet is answered, so delivery can't depend on it.
            SaleData.packIsSale[PackId.SuperBundle] = Dates.UnixSeconds + 2;
            game.OpenPopup("PopupSuperPack")
                .Tap("PurchaseClick")
                .Until(() => game.Popups.Count == 0)
                .AnswerStore(buy: true);
            Assert.True(GameManager.inventoryData.HasItem(ItemType.Neo, 39));
        });

    [Fact]
    public void The_shelves_follow_sales_purchases_and_the_end_of_advertisements() =>
        TestGame.Run(game =>
        {
            // The remainder by 100 lets a pack and its sale variant pass alike: 4 and 104 are both
            // kept, in the order the views are found.
            int[] Special() =>
                [
                    .. Scenes
                        .FindAll<UIPackItemView>()
                        .Select(view => (int)view.packId)
                        .Where(id => id % 100 is >= 2 and <= 4),
                ];

            var shop = game.OpenPopup("PopupShop");
            Assert.Equal([4, 2], Special());
            shop.Dismiss();
            SaleData.StartSalePack(PackId.FirstTimePurchase, 1);
            game.OpenPopup("PopupShop");
            Assert.Equal([104, 2], Special());

            // With advertisements gone for good, 104 and 2 make way for 102 and 3, and the button
            // for removing them disappears.
            game.Tap(game.ScrollToPack(0)).AnswerStore(buy: true);
            Assert.Equal([102, 3], Special());
            Assert.Null(game.Find<RemoveAdsBtn>());

            game.Tap(game.ScrollToPack(40)).AnswerStore(buy: true).Tap("Close");
            game.OpenPopup("PopupNotEnoughTicket");
            Assert.Equal([41, 42, 43, 44, 45, 46], Shelved());
        });

    /// <summary>
    /// Only Pin_1 is left of the two, since Pin_2 came with the bundle. The intersection keeps
    /// other packs on the shelf out of the comparison.
    /// </summary>
    [Fact]
    public void A_pin_that_came_in_a_bundle_is_no_longer_sold_by_itself() =>
        TestGame.Run(game =>
        {
            Buy(game, "PopupShop", (int)PackId.FirstTimePurchase);
            Assert.Equal(
                [(int)ShopItemKey.Pin_1],
                Shelved().Intersect([(int)ShopItemKey.Pin_1, (int)ShopItemKey.Pin_2])
            );
        });

    [Theory]
    [InlineData("PopupNoAds24h", 50, 24)]
    [InlineData("PopupVip3", 14, 72)]
    public void A_period_without_advertisements_ends_on_time(string popup, int key, int hours) =>
        TestGame.Run(
            game => Buy(game, popup, key),
            game =>
            {
                // The end is pinned to the minute: for 24 hours the state is read after 23:59 and
                // again after 24:00, each time with a level started anew.
                game.StartLevel(2).Sleep(TimeSpan.FromHours(hours) - TimeSpan.FromMinutes(1)).StartLevel(2);
                Assert.True(VeltoSDKHelper.IsNoads());
                game.Sleep(TimeSpan.FromMinutes(1)).StartLevel(2);
                Assert.False(VeltoSDKHelper.IsNoads());
            }
        );

    [Fact]
    public void No_ads_bought_for_good_outlasts_a_day_without_them() =>
        TestGame.Run(game =>
        {
            Buy(game, "PopupShop", 0);
            GameManager.StartNoAds24h();
            // An hour more than the day, so the timer has surely run out when it is checked and
            // only the permanent purchase can still hold.
            game.Sleep(TimeSpan.FromHours(25));
            GameManager.CheckNoAds24h();
            Assert.True(VeltoSDKHelper.IsNoads());
        });

    /// <summary>
    /// The yield grows with the level, 2, 4 and 6 tickets for the same 20,000 coins, and not in
    /// proportion to the coins: 30,000 give 15 at level 50.
    /// </summary>
    [Theory]
    [InlineData(20_000, 50, 2)]
    [InlineData(20_000, 300, 4)]
    [InlineData(20_000, 600, 6)]
    [InlineData(30_000, 50, 15)]
    [InlineData(200_000, 50, 50)]
    [InlineData(10_000, 1500, 11)]
    public void Coins_turn_into_tickets(int coins, int level, int tickets) =>
        Assert.Equal(tickets, PopupTransferCoinToTicket.TicketsFor(coins, level));

    [Fact]
    public void A_reward_popup_shows_its_bundle_and_grants_nothing() =>
        TestGame.Run(game =>
        {
            game.StartStage();
            var (before, claims) = (Holdings(), 0);
            var bundle = new RewardData(Currency.Coin, 100) { items = [new(ItemType.Rope, 3, ItemStatus.Collected)] };
            var popup = game.OpenPopup("PopupReward", bundle, (Action)(() => claims++));
            // The coins show an amount, the single rope skin shows none.
            Assert.Equal([true, false], Scenes.FindAll<UIRewardItem>().Select(cell => cell.txtValue.Owner.ActiveSelf));
            Assert.Contains("x100", game.Texts());
            popup.Tap("ClaimClick");
            // Claiming calls the callback once and closes the popup; giving the reward is left to
            // the caller.
            Assert.Equal((before, 1, 0), (Holdings(), claims, game.Popups.Count));
        });
}
