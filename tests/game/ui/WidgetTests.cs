/*
 * Tests single widgets by putting them into a running game, changing their data and reading their
 * texts, sizes and tones. Show places a widget in the popup container, and the tests that use it
 * start the stage first. Where a widget changes over time, the test waits to chosen moments before
 * and after the change, so the durations in the data and the waits belong together.
 */
namespace LooseEnds.Tests;

public class WidgetTests
{
    /// <summary>
    /// Returns the widget it was given, so a test can build, place and keep it in one expression.
    /// </summary>
    static T Show<T>(T widget)
        where T : Component
    {
        widget.Owner.Place(GUIManager.instan.popupContainer);
        return widget;
    }

    [Fact]
    public void A_counter_steps_to_the_newest_balance_and_never_keeps_a_stale_one() =>
        TestGame.Run(game =>
        {
            game.StartStage();
            var counter = UIResourcesBar.instan!.uICoin;
            GameManager.instan.SetCoin(100);
            List<string> shown = [];
            // The text is noted at each check until the final balance appears, so the list holds
            // what a player would see on the way.
            game.Until(() =>
            {
                shown.Add(counter.txtProCoin!.Value);
                return shown[^1] == "100";
            });
            // Sixteen steps of 6 reach 96, and the last one goes straight to 100. Distinct drops
            // the checks at which the text had not changed.
            Assert.Equal([.. Enumerable.Range(1, 16).Select(step => $"{step * 6}"), "100"], shown.Distinct());
            Assert.True(counter.coinEffect!.ActiveSelf);

            // A count of one takes longer than a merged count that starts after it.
            GameManager.instan.SetCoin(101);
            GameManager.instan.SetCoin(500);
            // Long enough for both counts to end, so a late finish of the first would show as 101
            // here.
            game.Wait(2);
            Assert.Equal("500", counter.txtProCoin!.Value);

            GameManager.instan.SetCoin(0);
            game.Step(3);
            // Switched off after three steps, while the count is still under way: on its return
            // the counter must show the final balance with its effect off.
            counter.SetActive(false);
            counter.SetActive(true);
            Assert.Equal(("0", false), (counter.txtProCoin.Value, counter.coinEffect.ActiveSelf));
        });

    [Fact]
    public void An_unlock_button_is_green_with_enough_coins_and_levels() =>
        TestGame.Run(game =>
        {
            game.StartStage();
            var button = Show(PopupKit.UnlockButton(null));
            button.InitCoin(200);
            // Both conditions must hold, and 200 coins for a price of 200 are enough. No step
            // follows the setters, so the tone must be right without a frame passing.
            foreach (
                var (levels, coins, tone) in new[] { (4, 999, Tone.Grey), (5, 200, Tone.Green), (5, 199, Tone.Grey) }
            )
            {
                GameManager.instan.SetLevel(levels);
                GameManager.instan.SetCoin(coins);
                Assert.Equal(tone, button.bgr.Tone);
            }
        });

    [Fact]
    public void A_reward_row_lists_a_bundle_or_folds_it_into_a_gift() =>
        TestGame.Run(game =>
        {
            game.StartStage();
            var row = Show(PopupKit.RewardRow());
            var bundle = new RewardData(Currency.Coin, 50)
            {
                boosters = [new(BoosterType.Cut, 2)],
                items = [new(ItemType.Back, 1, ItemStatus.Lock)],
            };
            // Evaluated anew on each call, so it sees the row as it is then. A cell whose text is
            // hidden gives its other name, or "skin" if that is null.
            IEnumerable<string> Cells() =>
                row
                    .Owner.GetAllInChildren<UIRewardItem>()
                    .Select(cell => cell.txtValue.Owner.ActiveSelf ? cell.txtValue.Value : cell.other ?? "skin");

            (row.resize, row.max) = (true, 3);
            row.SetReward(bundle);
            Assert.Equal(["x50", "skin", "x2"], Cells());
            Assert.All(
                row.items,
                cell => Assert.Equal((0.8f, true), (cell.Transform.LocalScale.X, cell.image.image.Sprite != null))
            );

            row.max = 2;
            row.SetReward(bundle);
            Assert.Equal(["ico_GiftBox"], Cells());
        });

    [Fact]
    public void A_progress_bar_shows_as_full_only_when_it_arrives() =>
        TestGame.Run(game =>
        {
            game.StartStage();
            var bar = Show(PopupKit.ProgressMeter());
            bar.fullObj = Kit.Box();
            bar.SetData(2.5f, 5);
            Assert.Equal("2.5/5", bar.txtValue!.Value);

            bar.UpdateValue(5, 0.5f);
            // Halfway from 2.5 to 5 is 3.75, shown rounded as 4, and the full mark is still off.
            // The second wait ends at 0.85 seconds, well past the half second that the change
            // takes.
            game.Wait(0.25);
            Assert.Equal(("4/5", false), (bar.txtValue.Value, bar.fullObj.ActiveSelf));
            game.Wait(0.6);
            Assert.Equal(("5/5", true, 1), (bar.txtValue.Value, bar.fullObj.ActiveSelf, bar.slider.Fill.FillAmount));
        });

    [Fact]
    public void An_icon_fits_each_sprite_into_its_first_size() =>
        TestGame.Run(game =>
        {
            var icon = PopupKit.Icon().Sized(200, 100);
            // The box stays 200 by 100 for both sprites. The square one is doubled to 100 by 100,
            // the wide one halved to 200 by 50; fitted into the size left by the first, it would
            // be only 100 by 25.
            foreach (
                var (width, height, fitted) in new[] { (50, 50, new Vector2(100)), (400, 100, new Vector2(200, 50)) }
            )
            {
                icon.SetSprite(new Sprite("any", new PixelTexture(width, height)));
                Assert.Equal(fitted, icon.Rect.Size);
            }
        });

    [Fact]
    public void The_rectangle_advertisement_needs_a_roomy_screen_and_lifts_the_dialog() =>
        TestGame.Run(game =>
        {
            game.StartStage().Until(VeltoSDKHelper.IsNativeAdsReady);
            var dialog = Show(PopupKit.Dialog<PopupBase>("Title", _ => Kit.Column(PopupKit.AdSlot())));
            var slot = dialog.GetInChildren<UINativeAds>()!;
            (int Width, int Height, bool Allowed)[] screens =
            [
                (1080, 1920, true),
                (720, 1280, false),
                (1080, 1800, false),
                (1536, 2048, true),
                (1600, 2000, false),
                (1080, 2400, true),
            ];
            foreach (var screen in screens)
            {
                game.World.Display.Size = new(screen.Width, screen.Height);
                // Only the answer is replaced in the copy, so a failure prints the screen size
                // along with it.
                Assert.Equal(screen, screen with { Allowed = slot.CanShowMrecBanner() });
            }

            // The last size in the table allows the advertisement, so it can be shown here without
            // setting another.
            slot.Show();
            Assert.True(slot.IsShowNative && dialog.targetTween!.Position.Y > 100);
        });

    [Fact]
    public void An_animation_queue_waits_unseen_and_ends_in_its_loop() =>
        TestGame.Run(game =>
        {
            game.StartStage();
            var figure = new SkeletonGraphic(
                new Rig([new Bone("Body")], new RigAnimation("Intro", 1), new RigAnimation("Idle", 1))
            )
            {
                // Starts with the German skin so that the change to "title_en" proves that the
                // queue has set the language itself.
                InitialSkinName = "title_de",
            };
            Show(
                Kit.Box()
                    .Having(figure)
                    .Add(
                        new SkeletonAnimQueue
                        {
                            localization = true,
                            animTracks = [new("Intro", 1.5f), new("Idle", loop: true), new("Intro")],
                        }
                    )
            );

            // Intro is delayed by 1.5 seconds, so the figure is unseen at 1.4 and plays at 1.9. It
            // lasts one second, and at 3.9 Idle is looping, which keeps the queue from going on to
            // the last Intro.
            game.Wait(1.4);
            Assert.Equal((false, "title_en"), (figure.Visible, figure.InitialSkinName));
            game.Wait(0.5);
            Assert.Equal((true, "Intro"), (figure.Visible, figure.AnimationName));
            game.Wait(2);
            Assert.Equal("Idle", figure.AnimationName);
        });
}
