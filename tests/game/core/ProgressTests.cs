/*
 * Covers what a player gains by passing levels: chest prizes, the skin chain, challenge levels,
 * gallery pictures and VIP time. The tests set the level or config directly on the started
 * managers and then read the state derived from it. Chest prizes depend on what is already owned,
 * so they are drawn through `TakeChestPrize`, which banks each prize before the next is asked for.
 */
using static LooseEnds.Game.GameManager;

namespace LooseEnds.Tests;

public class ProgressTests
{
    /// <summary>
    /// Gives each catalogue a skin without a price, one for real money and one for coins. The chest
    /// tests then show which of them a prize may be: id 2, the one priced in coins.
    /// </summary>
    static void StockOneSkinOfEachKind()
    {
        foreach (var (type, catalogue) in ShopManager.instan.dicShopData)
            catalogue.itemShopDatas =
            [
                new() { itemType = type, itemId = 0 },
                new()
                {
                    itemType = type,
                    itemId = 1,
                    cost = new(Currency.RealMoney, 1),
                },
                new()
                {
                    itemType = type,
                    itemId = 2,
                    cost = new(Currency.Coin, 100),
                },
            ];
    }

    static RewardData TakeChestPrize()
    {
        var prize = GetProgressRewardData();
        // Without this step the skin would not count as owned, and the next call could offer it
        // again.
        inventoryData.AddReward(prize, "test", "test", "", "", "non_iap", true);
        return prize;
    }

    [Fact]
    public void Chest_segments_lengthen_with_the_levels_passed() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            (int Passed, int Length, int Position, int Prize)[] table =
            [
                (5, 5, 0, 0),
                (7, 5, 2, 1),
                (10, 5, 0, 1),
                (20, 10, 0, 1),
                (101, 15, 1, 10),
                (115, 15, 0, 10),
                (400, 15, 0, 29),
                (420, 20, 0, 30),
                (1230, 30, 0, 70),
            ];
            foreach (var row in table)
            {
                instan.SetLevel(row.Passed);
                Assert.Equal(row, (instan.GetLevel(), progressRate(), GetProgress(), progressIndex));
            }
        });

    [Fact]
    public void A_listed_skin_that_is_owned_becomes_another_and_then_coins() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            StockOneSkinOfEachKind();
            // Five levels passed give prize index 0, which is the single entry listed below.
            instan.SetLevel(5);
            instan.progressRewards = new()
            {
                rewardDatas = [new() { items = [new(ItemType.Rope, 7, ItemStatus.Collected)] }],
            };

            Assert.Equal(7, TakeChestPrize().items![0].itemId);
            // Rope 7 is owned by now, so a skin from the stocked catalogue replaces it. On the
            // third call no replacement is left, and 500 coins are paid instead.
            Assert.Equal(2, TakeChestPrize().items![0].itemId);
            Assert.Null(TakeChestPrize().items);
            Assert.Equal(500, instan.GetCoin());
        });

    [Fact]
    public void Beyond_the_list_the_chest_rotates_through_the_skins_and_then_pays_boosters() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            StockOneSkinOfEachKind();
            instan.progressRewards = new();

            // `ToList` draws the three prizes exactly once. A lazy sequence would take further
            // prizes if it were enumerated again.
            Assert.Equal(
                [ItemType.Neo, ItemType.Back, ItemType.Rope],
                Enumerable.Range(0, 3).Select(_ => TakeChestPrize().items![0].itemType).ToList()
            );
            Assert.Equal(2, TakeChestPrize().boosters!.DistinctBy(each => each.booster).Count());
            Assert.True(fullItemProgress);
            Assert.Equal(1, inventoryData.GetCurrency(Currency.Ticket));
        });

    [Fact]
    public void The_skin_chain_alternates_ropes_and_pins_while_both_last() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            (ConfigsManager.gameConfig.ropesInProgress, ConfigsManager.gameConfig.neosInProgress) = ([3, 4, 5], [8]);
            List<string> chain = [];
            for (int step = 0; step < 5; step++)
            {
                // Rope 3 is missing from the expected chain because the skin is noted only after
                // each step. With a single pin listed, the ropes follow one another once it is
                // used, and "None" is repeated when both lists are exhausted.
                ProgressCompleted();
                chain.Add(curentProgressSkin);
            }
            CollectSkin("Neo_8");

            Assert.Equal(["Neo_8", "Rope_4", "Rope_5", "None", "None"], chain);
            Assert.Equal((8, ItemStatus.Collected), (GetNeoSkin(), inventoryData.GetItem(ItemType.Neo, 8)!.itemStatus));
        });

    [Fact]
    public void Challenge_levels_open_at_their_slots_and_never_go_back() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            bool IsSlot(int passed)
            {
                instan.SetLevel(passed);
                return instan.HasBossLevel();
            }
            // With a start at 15 and an interval of 10, 5005 is slot number 500 (15 + 499 × 10),
            // and 5015 no longer counts. `IsSlot` changes the level as it filters, so `ToList` has
            // to finish first, and the closing 34 is the level the next assertion sees: slots 15
            // and 25 reached, 35 not yet.
            Assert.Equal([15, 25, 5005], new[] { 5, 15, 24, 25, 5005, 5015, 34 }.Where(IsSlot).ToList());
            Assert.Equal((2, ChallengeLevelState.Lock), (instan.ChallengeLevelProgress(), instan.GetChallengeState(3)));

            instan.SetLevel(35);
            Assert.Equal(ChallengeLevelState.CanUnlock, instan.GetChallengeState(3));
            // Passing challenge 1 after 2 must not lower the highest one passed. The stored text
            // is compared literally, so the order of its keys matters too.
            instan.PassChallengeLevel(2);
            instan.PassChallengeLevel(1);
            Assert.Equal(
                (2, """{"3":1,"2":3,"1":3}"""),
                (instan.ChallengeLevel(), Prefs.GetString("CHALLENGE_LEVEL_STATE"))
            );

            (instan.levelBeginChallenge, instan.challengeInterval) = (0, 0);
            Assert.Equal((false, 1), (instan.HasBossLevel(), instan.ChallengeLevelProgress()));
        });

    [Fact]
    public void A_player_from_before_the_stored_states_keeps_the_challenges_reached() =>
        TestGame.Run(game =>
        {
            // Level 37 lies beyond the slots 15, 25 and 35 but short of 45, so three challenges
            // are filled in when no states are stored.
            Prefs.SetInt("LEVEL", 37);
            game.StartManagers();
            Assert.Equal("""{"1":2,"2":2,"3":2}""", Prefs.GetString("CHALLENGE_LEVEL_STATE"));
        });

    [Fact]
    public void The_gallery_asks_for_notice_while_a_picture_can_be_afforded() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            instan.galleryLevel = new()
            {
                challengeLevelDatas = [new() { level = 1, cost = 100 }, new() { level = 2, cost = 200 }],
            };
            instan.SetCoin(100);
            Assert.False(instan.CheckNotiGallery());

            instan.SetLevel(10);
            // The 100 coins match the cheaper picture exactly, and the notice appears only once
            // the level is raised. After that picture is passed, the other one at 200 is too dear.
            Assert.True(instan.CheckNotiGallery());
            instan.PassGalleryLevel(1);
            Assert.False(instan.CheckNotiGallery());
            Assert.Null(instan.GetGalleryLevelData(3));
        });

    [Fact]
    public void Vip_periods_add_up_while_one_runs_and_outlast_a_restart() =>
        TestGame.Run(
            game =>
            {
                game.StartManagers();
                StartVIP(2);
                StartVIP(7);
            },
            game =>
            {
                // The periods add up to 2 + 7 = 9 days, so 8.9 days is still inside and 9.1 is
                // past the end.
                game.StartManagers().Sleep(TimeSpan.FromDays(8.9));
                Assert.True(CheckVIP());
                game.Sleep(TimeSpan.FromDays(0.2));
                Assert.False(CheckVIP());
                // With nothing running, the new period counts from now and not from the old end.
                StartVIP(7);
                Assert.Equal(Dates.UnixSeconds + 7 * 86400, timeEndVIP);
            }
        );
}
