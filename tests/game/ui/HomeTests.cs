/*
 * Plays the home screen and the popups around it: language, offers, tabs, settings, rating, and
 * the way into a level and back. Tests put their state into Prefs, Settings or GameManager, start
 * the screen through the driver, then tap and read back texts, active objects, events and opened
 * links. Subscriptions counts event handlers by reflection and serves the round-trip test, which
 * looks for listeners and objects left behind. Buy enters a pack straight into the inventory,
 * without store or popup.
 */
using System.Reflection;

namespace LooseEnds.Tests;

public class HomeTests
{
    /// <summary>
    /// In the order in which the home screen moves from one offer to the next. Filtering this list
    /// by CanTap shows which of them is on display.
    /// </summary>
    static readonly string[] Offers = ["PopupNoAds", "PopupStarterPack", "PopupSpecialPack", "PopupProBundle"];

    /// <summary>
    /// The pack has a key and perhaps noAds but no contents, so only the record of the purchase and
    /// that flag can have an effect.
    /// </summary>
    static void Buy(PackId pack, bool noAds = false) =>
        GameManager.inventoryData.CollectPack(new() { iapKey = (int)pack, noAds = noAds }, "test", "test");

    /// <summary>The handlers of all static events of the game and the SDK, and of the two long-lived objects that screens listen to.</summary>
    static int Subscriptions()
    {
        const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic;
        // Static fields of generic type definitions can't be read, so those types are skipped.
        // Types with names that start with '<' hold cached lambdas, which are not subscriptions.
        var statics = new[] { typeof(GameManager), typeof(Kernel) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
            .SelectMany(type => type.GetFields(Any | BindingFlags.Static))
            .Where(field => field.FieldType.IsAssignableTo(typeof(Delegate)))
            .Select(field => field.GetValue(null));
        // Their events are instance fields, which the search through static fields doesn't reach.
        var owned = new object[] { GameManager.inventoryData, Kernel.Resolve<AdsManager>()! }.SelectMany(owner =>
            owner.GetType().GetFields(Any | BindingFlags.Instance).Select(field => field.GetValue(owner))
        );
        // An event without listeners is null and drops out here. One delegate can hold many
        // handlers, so the lengths of the invocation lists are added up, not the delegates.
        return statics.Concat(owned).OfType<Delegate>().Sum(handlers => handlers.GetInvocationList().Length);
    }

    [Fact]
    public void Twenty_round_trips_through_home_leave_no_more_behind_than_one() =>
        TestGame.Run(game =>
        {
            Prefs.SetInt("LEVEL", 1);
            Prefs.SetInt("NoAds", 1);
            game.Boot().UntilLevel();
            (int Objects, int Subscriptions) RoundTrip(string language)
            {
                // Each trip waits until the scene it leaves is unloaded, so the objects of two
                // scenes are never counted together.
                game.TapWhenReady("GoHome").Until(() => !Scenes.IsLoaded(GameScenes.Main));
                game.TapWhenReady("PopupSetting").Wait(0.5).Tap("OnlanguageClick").Wait(0.5).Tap(language).Tap("Close");
                // Drops the events so far, so that the count below covers this trip alone.
                game.TakeEvents();

                var play = game.PointOn(Scenes.Find("OnPlayClick")!)!.Value;
                // Play is clicked twice in a row, yet only one level may start.
                game.Click(play).Click(play).Until(() => !Scenes.IsLoaded(GameScenes.Home)).UntilLevel();
                Assert.Single(game.Wait(2).Events, "level_start");
                return (Scenes.AllObjects().Count(), Subscriptions());
            }

            // The first trip is the measure, not the state after booting: what is made once and
            // then kept is already in its count. German and Spanish take turns, so every trip
            // really changes the language.
            var first = RoundTrip("German");
            for (int trip = 2; trip <= 20; trip++)
                Assert.Equal(first, RoundTrip(trip % 2 == 0 ? "Spanish" : "German"));
        });

    [Fact]
    public void Picking_a_language_changes_all_open_text_and_is_remembered() =>
        TestGame.Run(
            game =>
            {
                var picker = (PopupLanguages)game.StartHome().OpenPopup("PopupLanguages");
                // The marker has to stand level with the row of the current language, to within
                // 0.1.
                Assert.Equal(Scenes.Find("English")!.Transform.Position.Y, picker.selectedObj.Position.Y, 0.1);
                game.Tap("German");
                Assert.Equal(Scenes.Find("German")!.Transform.Position.Y, picker.selectedObj.Position.Y, 0.1);
                Assert.Superset(new HashSet<string> { "Sprache", "Spielen", "Sammlung" }, game.Texts().ToHashSet());
            },
            game => Assert.Contains("Spielen", game.StartHome().Texts())
        );

    [Fact]
    public void The_path_shows_ten_levels_and_one_offer_follows_the_purchases() =>
        TestGame.Run(game =>
        {
            Prefs.SetInt("LEVEL", 4);
            game.StartHome();
            var rows = Scenes.FindAll<UILevelItem>();
            // The stored level counts from zero and the labels from one, so 4 gives the labels 5
            // to 14.
            Assert.Equal(Enumerable.Range(5, 10).Select(level => $"{level}"), rows.Select(row => row.txtValue.Value));
            // Only the level to be played next, the first row, wears the first background.
            Assert.Equal([rows[0]], rows.Where(row => row.bg.Sprite == row.bgs[0]));

            var home = game.Find<PopupHome>()!;
            Assert.Equal(["PopupNoAds"], Offers.Where(game.CanTap));
            // This purchase moves the offer on and hides the banner's backing without any call to
            // the page.
            Buy(PackId.NoAdsOnly, noAds: true);
            Assert.Equal(["PopupStarterPack"], Offers.Where(game.Step().CanTap));
            Assert.False(HomeManager.instan!.homeNavGroup.blackBanner.ActiveSelf);
            foreach (
                var (pack, next) in new[]
                {
                    (PackId.StarterPack, "PopupSpecialPack"),
                    (PackId.SpecialPack, "PopupProBundle"),
                }
            )
            {
                Buy(pack);
                // These packs don't remove advertisements, and the test asks the page to choose
                // its offer again after each.
                home.CheckShowOfferBtn();
                Assert.Equal([next], Offers.Where(game.Step().CanTap));
            }
        });

    [Fact]
    public void The_vip_line_counts_down_and_goes() =>
        TestGame.Run(game =>
        {
            (GameManager.isVIP, GameManager.timeEndVIP, GameManager.lastDayVIP) = (
                true,
                Dates.UnixSeconds + 3,
                Dates.Now.DayOfYear
            );
            // The line shows whole seconds: half way through the second of three seconds it reads
            // 2.
            var line = game.StartHome().Wait(1.5).Find<PopupHome>()!.txtNoti;
            Assert.Equal(" VIP remaining\n0d:0h:0m:2s", line.Value);
            // By now 3.5 seconds have passed, so the period is over and the line has to be gone.
            game.Wait(2);
            Assert.False(line.Owner.ActiveSelf);
        });

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void No_widget_of_home_covers_a_level_of_the_map(int width, int height) =>
        TestGame.Run(
            new RunOptions { Screen = new(width, height) },
            game =>
            {
                // The badge's disc is 160 of its 250 units.
                const float Disc = 0.64f;
                Prefs.SetInt("LEVEL", 11);
                (GameManager.isVIP, GameManager.timeEndVIP, GameManager.lastDayVIP) = (
                    true,
                    Dates.UnixSeconds + 7 * 86400,
                    Dates.Now.DayOfYear
                );
                // Seven days of VIP keep the countdown line on the screen, where it is one of the
                // widgets to be tested.
                var home = game.StartHome().Wait(1).Find<PopupHome>()!;
                var map = game.Find<ScrollView>()!;
                Assert.True(home.txtNoti.Owner.ActiveInHierarchy);

                // The Play button is over the map by design: the levels pass beneath it as the map scrolls, but none
                // lies under it where the map opens.
                foreach (var (scrolled, withPlay) in new[] { (0f, true), (1f, false) })
                {
                    map.VerticalPosition = scrolled;
                    game.Step();
                    // The Play button joins the widgets only at the position where the map opens.
                    var widgets = Scenes
                        .FindAll<ShortCut>()
                        .Select(shortcut => shortcut.Owner)
                        .Append(home.txtNoti.Owner)
                        .Concat(withPlay ? [Scenes.Find("OnPlayClick")!] : []);
                    // Each badge is cut down to its visible disc: at 250 units wide, 0.18 of that,
                    // or 45, goes from each side and 160 is left. Discs with centres outside the
                    // map's frame are scrolled out of view and don't count.
                    var nodes = Scenes
                        .FindAll<UILevelItem>()
                        .Select(row => row.bg.Rect.ScreenBounds)
                        .Select(badge => badge.Grow(-badge.Width * (1 - Disc) / 2))
                        .Where(disc => map.Rect.ScreenBounds.Contains(disc.Center))
                        .ToList();
                    // With no disc in view the checks below would pass without testing anything.
                    Assert.NotEmpty(nodes);
                    foreach (var widget in widgets)
                        Assert.DoesNotContain(nodes, widget.Rect.ScreenBounds.Overlaps);
                }
            }
        );

    [Fact]
    public void A_mini_shop_over_home_shows_each_balance_once_and_home_gets_its_bar_back() =>
        TestGame.Run(game =>
        {
            // Sorted, so the order of discovery doesn't matter. A balance shown twice would appear
            // twice in the string.
            string Counters() =>
                string.Join(' ', Scenes.FindAll<UICurrency>().Select(counter => $"{counter.currency}").Order());
            var home = game.StartHome().Wait(1).Find<PopupHome>()!;
            Assert.Equal("Coin Ticket", Counters());

            // The mini shop brings a counter of its own, so home's bar has to step aside or there
            // would be a second one.
            game.Tap(home.customResourceBar!.uICoin.Owner).Until<PopupNotEnough>();
            Assert.Equal("Coin", Counters());
            game.Tap("Close").Wait(0.5);
            Assert.Equal("Coin Ticket", Counters());

            game.Tap(home.customResourceBar.uITicket.Owner).Until<PopupNotEnoughTicket>();
            Assert.Equal("Ticket", Counters());
        });

    [Fact]
    public void Tabs_swap_kept_pages_and_never_leave_the_scene_empty() =>
        TestGame.Run(game =>
        {
            // A page marked as kept outlives the change of tabs. The leaderboard gets a text in
            // place of a template, so its page can't be built.
            Resources.Provide("Popups/PopupCollection", () => PopupKit.Popup<PopupBase>(_ => null).Kept().Owner);
            Resources.Provide("Popups/PopupLeaderboard", "no template");
            var tabs = game.StartHome().Find<HomeNavGroup>()!;
            var home = tabs.popupSelected;

            // The second tap leads nowhere: selection, page and highlight must all stay with the
            // collection.
            game.Tap("TabCollection").Tap("TabLeaderboard").Wait(0.3);
            Assert.Equal(
                (HomeNav.Collection, "PopupCollection"),
                (tabs.selected!.type, GUIManager.instan.popups.Single().Name)
            );
            Assert.Equal(tabs.selected.Transform.Position.X, tabs.highlight.Position.X, 0.1);

            // Dismissing a page directly, without using the tabs, has to bring back the very same
            // home page that was there at the start.
            tabs.popupSelected!.Dismiss();
            Assert.Equal([home!], GUIManager.instan.popups);
            Assert.True(game.Step().CanTap("OnPlayClick") && game.CanTap("TabCollection"));
        });

    [Fact]
    public void Home_stands_still_under_a_dimmed_screen_and_moves_again_when_it_goes() =>
        TestGame.Run(game =>
        {
            var home = game.StartHome().Wait(2).Find<PopupHome>()!;
            // Turn, size and place of everything that idles on the page; two equal lists mean that
            // nothing has moved in between.
            List<(Quaternion, Vector3, Vector3)> Pose() =>
                [
                    .. home
                        .Owner.GetAllInChildren<Idle>()
                        .Select(idle => idle.Transform)
                        .Select(place => (place.LocalRotation, place.LocalScale, place.LocalPosition)),
                ];

            game.Tap("PopupDailyReward").Until<PopupDailyReward>();
            var under = Pose();
            game.Wait(1.5);
            Assert.Equal(under, Pose());
            // The popup on top is not held still with the page beneath it.
            Assert.False(HeldStill.Holds(game.Find<PopupDailyReward>()!.Owner));

            game.Tap("Close").Wait(1.5);
            // This also shows that there was something to move, for two empty lists would be
            // equal.
            Assert.NotEqual(under, Pose());
        });

    [Fact]
    public void Settings_store_each_change_once_and_show_only_links_that_lead_somewhere() =>
        TestGame.Run(game =>
        {
            Settings.Set("feedbackFormUrl", "https://example.com/form");
            // The event from opening the settings is dropped before the switches are tapped.
            game.StartHome().Wait(2).Tap("PopupSetting").Wait(0.5).TakeEvents();
            game.Tap("OnMusicToggle").Tap("OnSoundToggle").Tap("OpenRateClick");

            // One tap flips each switch, so music was off and sound was on before.
            Assert.Equal((true, false), (SettingHelper.GetMusicState(), SettingHelper.GetSoundState()));
            Assert.Equal(2, game.Events.Count(name => name == "click_icon_shortcut"));
            Assert.Equal(["https://example.com/form"], game.Links);
            // Replaying and going home make sense only over a level, so neither is offered here.
            Assert.DoesNotContain(new[] { "ReplayClick", "OnHomeClick" }, game.CanTap);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_vibration_switch_shows_only_where_the_machine_can_vibrate(bool canVibrate) =>
        TestGame.Run(game =>
        {
            // Set before the popup is opened, as it is the popup's content that depends on it.
            game.World.Device.CanVibrate = canVibrate;
            game.StartHome().Wait(2).Tap("PopupSetting").Wait(0.5);
            Assert.Equal(canVibrate, game.CanTap("OnVibrateToggle"));
            Assert.True(game.CanTap("OnMusicToggle") && game.CanTap("OnSoundToggle"));
        });

    [Theory]
    [InlineData("")]
    [InlineData("https://example.com/privacy")]
    public void The_privacy_entry_says_where_data_is_kept_without_a_network_and_leads_on_to_any_full_page(
        string page
    ) =>
        TestGame.Run(game =>
        {
            Settings.Set("privacyPolicyUrl", page);
            game.StartHome().Wait(2).Tap("PopupSetting").Wait(0.5);
            // From here on there is no network, so the text has to come from the game itself.
            Device.IsOnline = false;
            game.Tap("OpenPolicyClick").Wait(0.5);
            Assert.IsType<PopupPolicy>(GUIManager.instan.GetCurentPopup());
            // The way on to the full page is offered only if an address is set.
            Assert.Equal(page != "", game.CanTap("OpenPageClick"));
            if (page != "")
                game.Tap("OpenPageClick");
            Assert.Equal(page == "" ? [] : [page], game.Links);

            game.Tap("Close").Wait(0.5);
            // Closing the policy uncovers the settings it was opened from.
            Assert.IsType<PopupSetting>(GUIManager.instan.GetCurentPopup());
        });

    [Fact]
    public void Dialogs_over_a_level_pause_it_and_the_settings_can_replay_it() =>
        TestGame.Run(game =>
        {
            Prefs.SetInt("NoAds", 1);
            game.StartLevel(2).Tap("SettingClick").Wait(0.5);
            Assert.True(game.Play.isPause);
            game.Tap("Close").Wait(0.2);
            Assert.False(game.Play.isPause);

            game.OpenPopup("PopupConfirm", "Sure?");
            // A dialog opened from code pauses the level just as one that was tapped open.
            Assert.True(game.Play.isPause);
            game.Tap("NoClick");
            Assert.False(game.Play.isPause);

            // The events are dropped so that the only level_start counted is the one of the
            // replay.
            game.Tap("SettingClick").Wait(0.5).TakeEvents();
            game.Tap("ReplayClick").Wait(0.5).UntilLevel();
            Assert.Single(game.Events, "level_start");
        });

    /// <summary>
    /// Stars are tapped by index from zero, so index 3 gives four stars; -1 taps none and ends at
    /// five. Four or more lead to the store, three do not, and without a store address even five
    /// lead nowhere.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 1)]
    [InlineData(3, 4, 1)]
    [InlineData(2, 3, 0)]
    [InlineData(4, 5, 0, "")]
    public void A_rating_given_during_the_opening_effect_holds(
        int tapped,
        int stars,
        int storeVisits,
        string store = "https://example.com"
    ) =>
        TestGame.Run(game =>
        {
            Settings.Set("storeUrl", store);
            var rate = (PopupRate)game.OpenPopup("PopupRate");
            // Still zero, so the tap that follows falls into the opening effect. The wait after it
            // gives the effect time to overwrite the choice, which it must not do.
            Assert.Equal(0, rate.star);
            if (tapped >= 0)
                game.Tap(rate.uIStars[tapped]).Wait(1);
            game.Tap("OnRateClick").Wait(0.6);

            Assert.Equal((stars, storeVisits), (rate.star, game.Links.Count));
            // The rating popup is gone either way. A notice takes its place when the store wasn't
            // opened.
            Assert.Equal(storeVisits == 0 ? ["PopupNotify"] : [], GUIManager.instan.popups.Select(popup => popup.Name));
        });
}
