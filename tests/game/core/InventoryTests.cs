/*
 * Checks currencies, items, boosters, packs and sales both through the managers' own answers and
 * through the raw text they leave in `Prefs`. Each test hands its steps to `TestGame.Run`, where a
 * second step plays a restart and has to find what the first one stored. Old or damaged saves are
 * written before `StartManagers`, because that call loads them, while config and shop data are
 * replaced after it.
 */
using static LooseEnds.Game.GameManager;

namespace LooseEnds.Tests;

public class InventoryTests
{
    static void Earn(Currency currency, int amount) =>
        inventoryData.AddCurrency(currency, amount, "", "", "test", "test", "non_iap", true);

    [Fact]
    public void A_reward_is_stored_in_its_documented_form_and_survives_a_restart() =>
        TestGame.Run(
            game =>
            {
                game.StartManagers();
                var reward = new RewardData(Currency.Coin, 50)
                {
                    items = [new(ItemType.Rope, 3, ItemStatus.Lock)],
                    boosters = [new(BoosterType.Cut, 1)],
                };
                // Doubling has to work on a copy, as the assertion on `reward` still expects 50
                // coins. The stored figures follow from the doubled one: 2 × 50 - 30 = 70 coins,
                // and 2 × 1 `Cut` on top of the one a new player starts with makes 3. The item is
                // not doubled and is stored as a single entry.
                inventoryData.AddReward(reward.Multiple(2), "test", "test", "", "", "non_iap", true);
                inventoryData.ReduceCurrency(Currency.Coin, 30, "test", "test", "", "");
                // No tickets are held here, so the reduction must neither go below zero nor leave
                // a `Ticket` entry in the stored currencies.
                inventoryData.ReduceCurrency(Currency.Ticket, 5, "test", "test", "", "");

                Assert.Equal(50, reward.currencies![0].amount);
                Assert.Equal("""{"Coin":70}""", Prefs.GetString("USER_CURRENCIES_KEY"));
                Assert.Equal("""[{"itemType":1,"itemId":3,"itemStatus":2}]""", Prefs.GetString("ITEMS_KEY"));
                Assert.Equal(
                    """{"Cut":3,"AddMove":1,"RemoveFixedPin":1,"Shuffle":1}""",
                    Prefs.GetString("USER_BOOSTER")
                );
            },
            game =>
            {
                game.StartManagers();
                Assert.Equal((70, 3), (instan.GetCoin(), Booster.GetUserBoosters(BoosterType.Cut)));
                Assert.True(inventoryData.HasItem(ItemType.Rope, 3));
            }
        );

    [Fact]
    public void Saves_of_the_previous_format_are_carried_over_and_added_to() =>
        TestGame.Run(game =>
        {
            Prefs.SetString(
                "InventoryData",
                """{"itemDatas":[{"itemType":2,"itemId":4,"itemStatus":2}],"userCurrencies":{"Coin":5},"packPurchased":[3,0]}"""
            );
            // Coins sit in two old places at once, and both count: 5 from `InventoryData` plus 20
            // from `USER_COIN` gives the 25 expected below. Both old keys must be gone afterwards,
            // or the next start could add them again.
            Prefs.SetInt("USER_COIN", 20);
            Prefs.SetString("USER_BOOSTER", """{"AddMove":5,"Freeze":2,"Shuffle":1}""");
            game.StartManagers();

            Assert.Equal(25, instan.GetCoin());
            Assert.Equal("[3,0]", Prefs.GetString("PURCHASER_KEY"));
            Assert.Contains("\"itemId\":4", Prefs.GetString("ITEMS_KEY"));
            Assert.False(Prefs.HasKey("InventoryData") || Prefs.HasKey("USER_COIN"));
            BoosterType[] kinds =
            [
                BoosterType.AddMove,
                BoosterType.Shuffle,
                BoosterType.RemoveFixedPin,
                BoosterType.Freeze,
            ];
            // Compared with the stored text, `AddMove` goes from 5 to 10, `Shuffle` from 1 to 4,
            // `RemoveFixedPin` from nothing to 3 and `Freeze` from 2 to 0. The figures add up if
            // each remaining kind gains 3 and the two `Freeze` move to `AddMove`: 5 + 2 + 3 = 10.
            Assert.Equal([10, 4, 3, 0], kinds.Select(Booster.GetUserBoosters));
        });

    /// <summary>
    /// Three ways for a value to be unreadable: JSON that breaks off, valid JSON of the wrong
    /// shape, and a number too large for a 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData("{\"Coin\":")]
    [InlineData("[[\"wrong\"]]")]
    [InlineData("99999999999999999999999")]
    public void Unreadable_stored_values_are_set_aside_and_the_rest_is_kept(string damaged) =>
        TestGame.Run(game =>
        {
            string[] keys =
            [
                "InventoryData",
                "ITEMS_KEY",
                "PURCHASER_KEY",
                "USER_BOOSTER",
                "CHALLENGE_LEVEL_STATE",
                "GALLERY_LEVEL_STATE",
                "GAME_START_PLAY",
                "VIP_TIME",
                "NoAds24hTime",
                "PACK_SALE",
                "NEXT_TIME_SALE",
            ];
            foreach (string key in keys)
                Prefs.SetString(key, damaged);
            Prefs.SetInt("IS_VIP", 1);
            Prefs.SetString("USER_CURRENCIES_KEY", """{"Coin":250}""");
            game.StartManagers();

            // The intact currencies load as stored, and the unreadable boosters fall back to the
            // starting count of one `Cut`.
            Assert.Equal((250, 1), (instan.GetCoin(), Booster.GetUserBoosters(BoosterType.Cut)));
            // The damaged text must survive unchanged under the suffixed key, so that nothing the
            // player had is lost by starting afresh.
            Assert.All(keys, key => Assert.Equal(damaged, Prefs.GetString(key + Prefs.UnreadableSuffix)));
        });

    [Fact]
    public void A_sale_variant_counts_as_its_base_pack_and_a_one_time_pack_is_granted_once() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            ConfigsManager.gameConfig.packsBuyOneTime = [4];
            // Key 104 is recorded as its base pack 4, which uses up the one-time purchase, so the
            // plain 4 after it is refused. Pack 5 is not on the one-time list and counts twice.
            // Three grants of 100 coins give the 300 below.
            foreach (int key in new[] { 104, 4, 5, 5 })
                inventoryData.CollectPack(
                    new() { iapKey = key, currencies = [new(Currency.Coin, 100)] },
                    "test",
                    "test"
                );

            Assert.Equal([4, 5, 5], inventoryData.packPurchased!);
            Assert.Equal(300, instan.GetCoin());
        });

    [Fact]
    public void A_sale_outlasts_a_restart_and_ends_on_time() =>
        TestGame.Run(
            game =>
            {
                game.StartManagers();
                // The sale runs for 24 hours, while the next one may not begin until 96 hours have
                // passed.
                SaleData.StartSalePack(PackId.SuperBundle, 24);
                SaleData.SetNextTimeSale(PackId.SuperBundle, 96);
            },
            game =>
            {
                game.StartManagers();
                // The shop gets the base pack 3 and its sale variant 103, so the key that
                // `GetPackData` returns shows whether the sale is in force.
                ShopManager.instan.shopData.packs = [new() { iapKey = 3 }, new() { iapKey = 103 }];
                (int, bool) State() =>
                    (
                        ShopManager.instan.GetPackData(PackId.SuperBundle)!.iapKey,
                        SaleData.CheckSaleOnTime(PackId.SuperBundle)
                    );

                Assert.Equal((103, false), State());
                game.Sleep(TimeSpan.FromHours(24));
                Assert.Equal((3, false), State());
                // An ended sale is also removed from storage, not merely ignored.
                Assert.Equal("{}", Prefs.GetString("PACK_SALE"));
                // 24 + 72 hours reach the 96 set in the first step, and only then may a new sale
                // start.
                game.Sleep(TimeSpan.FromHours(72));
                Assert.Equal((3, true), State());
            }
        );

    [Fact]
    public void Only_an_affordable_unowned_rope_or_pin_invites_to_the_shop() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            var shop = ShopManager.instan;
            var pin = new ItemShopData
            {
                itemType = ItemType.Neo,
                itemId = 1,
                cost = new(Currency.Coin, 100),
            };
            shop.shopRopes.itemShopDatas =
            [
                new()
                {
                    itemType = ItemType.Rope,
                    itemId = 1,
                    cost = new(Currency.Coin, 101),
                },
            ];
            shop.shopPins.itemShopDatas = [pin];
            // 100 coins pay for the pin exactly and leave the rope one coin out of reach, which
            // tests the price limit from both sides.
            Earn(Currency.Coin, 100);

            Assert.Equal([ItemType.Neo, ItemType.All], Enum.GetValues<ItemType>().Where(shop.CheckItemCanBuy));
            ShopManager.ReceiveItem(pin, byAds: false);
            // The pin is now owned and the rope still costs 101, so nothing is left to invite for,
            // whatever the purchase did to the balance.
            Assert.False(shop.CheckItemCanBuy(ItemType.All));
        });
}
