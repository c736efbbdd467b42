/*
 * Opens the skin shop over a running level and checks previewing, buying, equipping, paging and
 * the badge that tells of something to buy. Open sets the balances after the level has started and
 * then enters the shop; Choose moves to a tab and selects a skin there. The preview stage is
 * reached through the static PopupCollection.shopPreviewController, so it can be read only once
 * the shop has been opened. Some tests call the shop's handlers directly instead of tapping, to
 * show that a refusal does not depend on a button being hidden.
 */
namespace LooseEnds.Tests;

public class SkinShopTests
{
    /// <summary>
    /// Balances are set after StartLevel and before the tap, so the shop opens with exactly these
    /// amounts. The wait lets it finish opening before Find looks for it.
    /// </summary>
    static PopupCollection Open(GameDriver game, int coins = 0, int tickets = 0)
    {
        game.StartLevel(Boards.Hook);
        GameManager.instan.SetCoin(coins);
        GameManager.inventoryData.SetCurrency(Currency.Ticket, tickets, true);
        game.Tap("OpenCollectClick").Wait(0.6);
        return game.Find<PopupCollection>()!;
    }

    /// <summary>
    /// The skin may lie outside the visible part of the list, so it is scrolled into view before
    /// the tap.
    /// </summary>
    static GameDriver Choose(GameDriver game, string tab, string skin) =>
        game.Tap(tab).Wait(0.6).ScrollTo(skin).Tap(skin);

    /// <summary>
    /// Taking the events also uses them up, so a count covers what was logged since the last call.
    /// </summary>
    static int Count(GameDriver game, string name) => game.TakeEvents().Count(each => each == name);

    [Fact]
    public void The_preview_board_keeps_its_pace_but_turns_only_when_decorations_move() =>
        TestGame.Run(game =>
        {
            Open(game);
            var board = PopupCollection.shopPreviewController!.rotate;
            // start stays fixed for the total angle, while last follows frame by frame so that
            // turns counts the frames in which the board really moved.
            var (start, last, turns) = (board.LocalRotation, board.LocalRotation, 0);
            for (var frame = 0; frame < game.Options.Fps; frame++)
            {
                game.Step();
                turns += board.LocalRotation == last ? 0 : 1;
                last = board.LocalRotation;
            }
            // Angle between two rotations. Abs is needed because a quaternion and its negative are
            // the same rotation, and Min keeps rounding above 1 from making Acos return NaN. For
            // example, a dot product of 0.966 gives 2 x 15 = 30 degrees.
            var degrees = 2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(start, last)))) * 180 / MathF.PI;
            // One second is stepped, so the turns match the steps per second; the margin of one
            // covers where in a step the second began.
            Assert.InRange(turns, Clock.AmbientSteps - 1, Clock.AmbientSteps + 1);
            // The length of rotateDirect is the speed in degrees per second, so it equals the
            // angle covered in the one second measured.
            Assert.Equal(PopupCollection.shopPreviewController.rotateDirect.Length(), degrees, tolerance: 1);
        });

    [Fact]
    public void A_skin_of_each_kind_is_previewed_bought_and_worn_on_the_board_and_after_a_restart() =>
        TestGame.Run(
            game =>
            {
                // The amounts are just what the three skins cost together; the second run finds
                // both balances at 0.
                var shop = Open(game, coins: 550, tickets: 8);
                var stage = PopupCollection.shopPreviewController!;
                Assert.True(game.Play.isPause);

                Choose(game, "TabRopes", "Rope_2");
                // Both preview ropes wear the skin as soon as it is selected, before it is bought.
                Assert.Equal([2, 2], stage.rope.Select(rope => rope.currSkin));
                game.Tap("BuyClick").Tap("EquipClick");
                Choose(game, "TabPins", "Neo_23").Tap("BuyClick").Tap("EquipClick");
                Assert.Equal(23, stage.rope[1].neoControllers[1].currentSkin);
                Choose(game, "TabBacks", "Back_3").Tap("BuyClick");
                // Buys the same background again by calling the handler. The three purchase events
                // counted below show that nothing was sold twice.
                shop.BuyClick();
                game.Tap("EquipClick").Wait(2);
                Assert.Same(GameManager.GetBackgroudSprite(3)!.Texture, stage.stageModel.Material!.Texture);
                // The level's own board is hidden while the shop is open.
                Assert.Equal((false, 3), (game.Board.rotTrans.Owner.ActiveSelf, Count(game, "buy_shop_item")));

                game.Tap("Close").Wait(0.5);
                Assert.Equal(
                    [(2, 23), (2, 23)],
                    game.Board.ropeControllers.Select(rope => (rope.currSkin, rope.neoControllers[0].currentSkin))
                );
                Assert.Contains(
                    Scenes.FindAll<SpriteRenderer>(),
                    // Only the part that the window shows is painted.
                    each =>
                        each.Sprite?.Texture is var shown
                        && GameManager.GetBackgroudSprite(3)!.Texture is var chosen
                        && (shown == chosen || shown is CroppedTexture { Whole: var whole } && whole == chosen)
                );
                // Closing must both resume the level and put the preview stage away.
                Assert.False(game.Play.isPause || stage.Owner.ActiveSelf);
                // A move after the change of skins shows that the board still plays: it costs one
                // move and both ropes remain.
                int moves = game.MovesLeft;
                game.Move(0, 1);
                Assert.Equal((moves - 1, 2), (game.MovesLeft, game.Board.ropeControllers.Count));
            },
            game =>
            {
                // Nothing is equipped in this run, so the skins below can come only from what the
                // first run saved.
                game.StartManagers();
                Assert.Equal((2, 23, 3), (GameManager.ropeSkin, GameManager.neoSkin, GameManager.backSkin));
                Assert.Equal(
                    (0, 0),
                    (
                        GameManager.inventoryData.GetCurrency(Currency.Coin),
                        GameManager.inventoryData.GetCurrency(Currency.Ticket)
                    )
                );
                // The fallback of 1 makes a missing key fail, so the first purchase must really
                // have stored 0.
                Assert.Equal(0, Prefs.GetInt("FIRST_BUY_ITEM", 1));
            }
        );

    [Fact]
    public void What_cannot_be_paid_is_grey_and_refused_but_a_video_pays_for_it() =>
        TestGame.Run(game =>
        {
            var shop = Open(game, coins: 0, tickets: 8);
            var ropes = shop.GetTab(ItemType.Rope)!;
            // Looks the plate up anew at every call, so it also shows a repaint after the balance
            // changes.
            string BoardOf(int skin) => ropes.GetItemView(skin)!.uIPriceView!.priceBg!.Sprite!.Name;
            // Skin 1 is priced in coins, of which there are none; skin 9 is covered by the 8
            // tickets.
            Assert.Equal(["itemborder_greyboard", "itemborder_blueboard"], [BoardOf(1), BoardOf(9)]);

            game.Tap("Rope_1").Tap("BuyClick");
            Assert.Contains(Terms.Translate("not_enough_coin"), game.Texts());
            Assert.False(GameManager.inventoryData.HasItem(ItemType.Rope, 1));

            // The offer can be tapped only after a rewarded video has loaded, hence the wait for
            // readiness.
            game.Wait(3).Until(VeltoSDKHelper.IsRewardAdsReady).Tap("GetBuyAdsClick").WatchRewardedAd();
            game.Until(() => game.CanTap("EquipClick"));
            // One ticket fewer no longer covers skin 9, and its plate must turn grey while the
            // shop stays open.
            GameManager.inventoryData.SetCurrency(Currency.Ticket, 7, true);
            Assert.Equal("itemborder_greyboard", BoardOf(9));
        });

    [Fact]
    public void A_chest_skin_is_locked_until_granted_and_a_pack_skin_leads_to_the_packs() =>
        TestGame.Run(game =>
        {
            // Plenty of coins, so a refusal cannot be put down to the price.
            var shop = Open(game, coins: 9999);
            Choose(game, "TabPins", "Neo_38");
            // All three handlers are called past the buttons; none of them may grant or equip the
            // locked skin.
            shop.BuyClick();
            shop.GetBuyAdsClick();
            shop.EquipClick();
            Assert.True(shop.lockObj.ActiveSelf);
            Assert.Equal((0, false), (GameManager.neoSkin, GameManager.inventoryData.HasItem(ItemType.Neo, 38)));

            GameManager.inventoryData.AddReward(
                new RewardData { items = [new(ItemType.Neo, 38, ItemStatus.Collected)] },
                "",
                "",
                "",
                "",
                "",
                true
            );
            // The reward arrives while the shop is open, and the selected cell must lose its lock
            // without being selected again.
            Assert.False(shop.selected!.lockObj!.ActiveSelf);

            // A pack skin has neither a price nor a video offer; tapping it goes to the pack page,
            // where the preview stage is hidden.
            game.ScrollTo("Neo_40").Tap("Neo_40");
            Assert.False(game.CanTap("BuyClick") || game.CanTap("GetBuyAdsClick"));
            game.Tap("OnClickThis").Wait(1);
            Assert.Equal(
                (NavigationType.IAP, false),
                (shop.swipe.bar.currType, PopupCollection.shopPreviewController!.Owner.ActiveSelf)
            );
        });

    /// <summary>
    /// The cases fit four pages at 0, 1/3, 2/3 and 1. 0.45 is 0.12 from Ropes and 0.22 from Pins;
    /// 0.5 is halfway and goes on to Pins; 1.3 is past the end and stays on Backs.
    /// </summary>
    [Theory]
    [InlineData(0.45f, NavigationType.Ropes)]
    [InlineData(0.5f, NavigationType.Pins)]
    [InlineData(1.3f, NavigationType.Backs)]
    public void The_strip_settles_on_the_nearest_page(float released, NavigationType page) =>
        TestGame.Run(game =>
        {
            var pager = Open(game).swipe;
            // The pager's own position and the scrollbar are set together, as they would stand
            // when a finger lets go.
            pager.scroll_pos = pager.scrollbar.Value = released;
            game.Wait(1);
            Assert.Equal(page, pager.bar.currType);
            Assert.Equal(Screen.Width / 2f, pager.bar.tabs[page].Rect.ScreenBounds.Center.X, 0.5f);
        });

    [Fact]
    public void It_opens_on_the_page_asked_for_swipes_on_and_leaves_a_paused_game_paused() =>
        TestGame.Run(game =>
        {
            // Paused before the shop opens, so that closing it has an earlier pause to preserve.
            game.StartLevel(Boards.Hook).Play.PauseGame(true);
            // Drops the events of the level start, so that the count below covers the opening
            // alone.
            game.TakeEvents();
            var shop = (PopupCollection)game.OpenPopup(nameof(PopupCollection), NavigationType.Pins);
            game.Wait(0.6);
            Assert.Equal(("Neo_0", 1), (shop.selected!.Name, Count(game, "click_icon_shortcut")));

            // Dragging 420 to the left turns from Pins to the next page, Backs, where Back_1 can
            // then be tapped.
            game.Drag(new(480, 200), new(60, 200)).Wait(0.6).Tap("Back_1").Tap("Close");
            Assert.True(game.Play.isPause);

            game.OpenPopup(nameof(PopupCollection), NavigationType.Backs);
            // Back_1 was tapped but not bought, so reopening selects the worn Back_0 and marks it
            // as equipped.
            Assert.Equal(
                ("Back_0", true),
                (game.Wait(0.6).Find<PopupCollection>()!.selected!.Name, shop.equiptedObj.ActiveSelf)
            );
        });

    [Fact]
    public void The_stage_keeps_its_twist_while_it_turns_and_recolouring_gives_two_base_colours() =>
        TestGame.Run(game =>
        {
            Open(game);
            var stage = PopupCollection.shopPreviewController!;
            for (int turn = 0; turn < 40; turn++)
            {
                game.Tap("ChangeColor");
                Assert.Equal(
                    2,
                    stage.rope.Select(rope => rope.color).Where(color => color <= RopeColor.Brown).Distinct().Count()
                );
            }
            // Switches skins back and forth and then lets the stage turn for 20 seconds, time
            // enough for the ropes to drift if the twist did not hold.
            Choose(game, "TabPins", "Neo_1").Tap("Neo_2").Tap("Neo_1").Wait(20);
            // Compares the same point of both ropes: too near or too far apart means that the
            // twist has been lost.
            Assert.InRange(
                Vector3.Distance(stage.rope[0].rope.GetRenderPosition(15), stage.rope[1].rope.GetRenderPosition(15)),
                0.2f,
                0.7f
            );
        });

    [Fact]
    public void The_badge_follows_the_coins_and_what_is_left_to_buy() =>
        TestGame.Run(game =>
        {
            Open(game, coins: 199);
            var badge = game.Play.popupGamePlay!.GetInChildren<UINotifyCollection>()!.notiIcon;
            Assert.False(badge.ActiveSelf);
            GameManager.instan.SetCoin(200);
            // Step runs first, so the badge is read two frames later, with the game still paused
            // by the shop.
            Assert.True(game.Step(2).Play.isPause && badge.ActiveSelf);
            // Spending on a skin leaves too little for another one, so the badge goes out again.
            Choose(game, "TabPins", "Neo_1").Tap("BuyClick").Step(2);
            Assert.False(badge.ActiveSelf);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_skin_is_listed_and_named_and_can_be_had(bool adsRemoved) =>
        TestGame.Run(
            new RunOptions { Fps = 20 },
            game =>
            {
                var shop = Open(game, coins: 100_000, tickets: 1000);
                var inventory = GameManager.inventoryData;
                if (adsRemoved)
                    inventory.CollectPack(ShopManager.instan.GetPackData(PackId.NoAdsOnly)!, "", "");
                // Reports every level as won and then claims, so that the skins locked in chests
                // are owned before the cells are visited.
                for (int level = 1; level <= GameManager.instan.totalLevel; level++)
                    ProgressChestManager.OnWinLevel(level);
                ProgressChestManager.ClaimSkinReward();

                foreach (var (kind, count) in new[] { (ItemType.Rope, 21), (ItemType.Neo, 41), (ItemType.Back, 26) })
                {
                    var cells = shop.GetTab(kind)!.uIShopItemViews;
                    // Names must run from 0 to count - 1 in the order of the cells, so a missing,
                    // doubled or misplaced skin fails here.
                    Assert.Equal(
                        Enumerable.Range(0, count).Select(id => $"{kind}_{id}"),
                        cells.Select(cell => cell.Name)
                    );
                    foreach (var cell in cells)
                    {
                        var skin = cell.itemShopData;
                        Assert.True(Terms.Has($"skin_{kind.LogName()}_{skin.itemId}"), cell.Name);
                        // Skins sold for real money come from a pack in the store. The purchase
                        // below must then leave them Collected.
                        if (skin.cost.currency == Currency.RealMoney)
                            game.Tap("TabIAP").Wait(0.6).Tap(game.ScrollToPack(skin.iapKey)).AnswerStore(buy: true);
                        cell.OnClickItem();
                        shop.BuyClick();
                        Assert.True(inventory.CheckItemStatus(skin) == ItemStatus.Collected, cell.Name);
                    }
                }
            }
        );
}
