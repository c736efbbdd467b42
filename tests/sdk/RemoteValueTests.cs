/*
 * Checks how remote values are fetched, kept and read, and which value wins when the source or the
 * value is bad. StartSdk writes the values file, places a kernel and waits for the first fetch to
 * end, and the static getters then read by key. A fetched value outlives its run, so several tests
 * launch more than once and look at what a failed fetch leaves in force. If nothing usable was
 * fetched, a registered default or the caller's own default applies.
 */
using static LooseEnds.Sdk.RemoteConfigHelper;
using static LooseEnds.Tests.SdkRun;

namespace LooseEnds.Tests;

public class RemoteValueTests
{
    /// <summary>
    /// Resolves through the kernel, so it can be used only after one has been placed.
    /// </summary>
    static RemoteConfigController Controller => Kernel.Resolve<FireBaseController>()!.remoteConfigController;

    [Fact]
    public void Without_a_source_the_fetch_succeeds_and_defaults_apply() =>
        TestGame.Run(game =>
        {
            game.StartSdk();
            Assert.True(FireBaseController.FireBaseRemoteReady);
            Assert.Equal(
                (15, 10, true),
                (
                    GetValueInt("level_start_challenge"),
                    GetValueInt("challenge_interval"),
                    GetValueBoolean("circle_mode")
                )
            );
            // This key has no registered default, so each caller gets its own, and the first
            // call's 500 must not stick for the second.
            Assert.Equal((500, 2), (GetValueInt("max_continue", 500), GetValueInt("max_continue", 2)));
            // A default that applies is neither reported as a key nor written to the preferences.
            Assert.False(HasKey("circle_mode") || Prefs.HasKey("remote_value_circle_mode"));
        });

    [Fact]
    public void Values_are_active_before_listeners_hear_of_them() =>
        TestGame.Run(game =>
        {
            // Five billion exceeds the range of an int (2,147,483,647), so this also shows that
            // whole numbers are read as long.
            long seen = 0;
            SharedRemoteConfigController.OnInitialized.Action += _ => seen = GetValueInt("max_continue");
            game.StartSdk("""{"max_continue":5000000000}""");
            Assert.Equal(5000000000, seen);
        });

    /// <summary>
    /// An empty file, a cut-off one, and valid JSON that is not an object must all count as a
    /// failed fetch.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"challenge_interval":""")]
    [InlineData("[1]")]
    public void Fetched_values_outlive_the_run_and_a_source_that_fails(string broken) =>
        TestGame.Run(
            game =>
            {
                game.StartSdk(
                    """{"challenge_interval":3,"max_continue":"7","time_rope_merge":0.5,"policy_url":"x","log_paid_ad_array":"2,4"}"""
                );
                Assert.Equal(7, new PlayerPrefRemoteInt("max_continue", 1).Value);
            },
            game =>
            {
                WriteRemote(broken);
                // Placed without waiting, unlike in StartSdk, so the next check sees the values
                // before this run's fetch has ended.
                AddKernel();
                // Before the fetch ends, challenge_interval, which has a registered default,
                // already gives the stored 3. max_continue has none and gives 0, though its
                // PlayerPrefRemoteInt kept the 7 that it read in the first run.
                Assert.Equal(
                    (3, 0, 7),
                    (
                        GetValueInt("challenge_interval"),
                        GetValueInt("max_continue"),
                        new PlayerPrefRemoteInt("max_continue", 1).Value
                    )
                );
                game.Wait(2);
                Assert.Equal(ConfigFetchStatus.FetchedFail, SharedRemoteConfigController.FetchStatus);
                // Once the fetch has failed, the values of the last good one are in force, also
                // for keys without a registered default.
                Assert.Equal(
                    (3, 7, 0.5),
                    (GetValueInt("challenge_interval"), GetValueInt("max_continue"), GetValueDouble("time_rope_merge"))
                );
                // The text key and the RemoteConfigKey member are not interchangeable here: only
                // the text finds the fetched value.
                Assert.Equal(("x", ""), (GetValueString("policy_url"), GetValueString(RemoteConfigKey.policy_url)));
                Assert.Equal([0], Controller.setting.LogPaidAd.Value);
            }
        );

    [Fact]
    public void A_value_of_the_wrong_type_is_reported_and_the_default_applies() =>
        TestGame.Run(game =>
        {
            // The number 1e300 fits a double and is still refused, so time_rope_merge reads as 0.
            game.StartSdk(
                """{"challenge_interval":"soon","max_continue":[1],"time_rope_merge":1e300,"circle_mode":"","show_prebooster":7}"""
            );
            Assert.Equal(
                (10, 4, 0),
                (GetValueInt("challenge_interval"), GetValueInt("max_continue", 4), GetValueDouble("time_rope_merge"))
            );
            Assert.True(GetValueBoolean("circle_mode") && GetValueBoolean("show_prebooster", true));
            Assert.Equal(9, new PlayerPrefRemoteInt("max_continue", 9).Value);
            // Five bad values and six reads of them leave four such lines, so a read added to this
            // test may change the count.
            Assert.Equal(4, game.Logs.Count(line => line.EndsWith("is ignored.")));
        });

    [Fact]
    public void A_bad_or_duplicate_default_is_logged_and_the_rest_are_registered() =>
        TestGame.Run(game =>
        {
            // The change runs before the kernel is placed, so these defaults are in the lists when
            // they are registered.
            game.StartSdk(
                """{"odd":1,"last":2}""",
                kernel =>
                {
                    var controller = kernel.fireBase.remoteConfigController;
                    controller.defaultConfigs.Add(new(RemoteConfigKey.gdpr_force, true));
                    // circle_mode is already registered as true, and the first entry wins over
                    // this duplicate. The entry "last" stands behind both bad ones to show that
                    // registering goes on after them.
                    controller.defaultConfigs2.AddRange(
                        new("circle_mode", false),
                        new("odd", 0) { dataType = DataType.Vector2 },
                        new("last", 0)
                    );
                }
            );
            Assert.True(GetValueBoolean("circle_mode") && GetValueBoolean(RemoteConfigKey.gdpr_force));
            Assert.StartsWith("duplicate key circle_mode at ", game.Logs.Single(line => line.StartsWith("duplicate")));
            Assert.Contains(game.Logs, line => line.Contains("default of odd"));
            // The fetched value of a key with a registered default is also written to the
            // preferences, under this prefix.
            Assert.Equal(2, Prefs.GetInt("remote_value_last"));
        });

    [Fact]
    public void An_address_replaces_the_file_and_no_fetch_stays_pending()
    {
        using var server = new TestServer();
        // The file says 1 in each launch, so reading 7 proves that the address was used instead.
        // After a failed fetch, 7 is the value kept from the first launch and not the file's 1.
        Action<GameDriver> Launch(string url, ConfigFetchStatus expected) =>
            game =>
            {
                Settings.Set("remoteValuesUrl", url);
                game.StartSdk("""{"max_continue":1}""");
                Assert.Equal((expected, 7), (SharedRemoteConfigController.FetchStatus, GetValueInt("max_continue")));
            };
        TestGame.Run(
            Launch(server.Serve("/values", """{"max_continue":7}"""), ConfigFetchStatus.Fetched),
            Launch(server.Serve("/broken", "{}", 500), ConfigFetchStatus.FetchedFail),
            Launch(server.Stall(), ConfigFetchStatus.FetchedFail),
            Launch("http://values.example/", ConfigFetchStatus.FetchedFail),
            Launch(server.Redirect("/moved", "/values"), ConfigFetchStatus.Fetched),
            // This machine, but not by a loopback address: a hop that the address rule refuses.
            game =>
            {
                var away = server.Redirect("/away", server.Address.Replace("127.0.0.1", "0.0.0.0") + "/values");
                Launch(away, ConfigFetchStatus.FetchedFail)(game);
                Assert.Contains(game.Logs, line => line.Contains("The redirect to 0.0.0.0 is refused: Only https"));
            }
        );
        // The direct launch and the redirect from /moved ask once each; the refused hop would have
        // been a third request.
        Assert.Equal(2, server.Requests.Count(request => request.Path == "/values"));
    }

    [Fact]
    public void Going_to_the_background_fetches_again_once_in_each_five_minutes() =>
        TestGame.Run(game =>
        {
            game.StartSdk();
            // Seconds since the start, with the fetches expected by then: 298 is too early, 301
            // brings the second, 450 is only 149 seconds after that, and 601 brings the third.
            foreach (var (second, fetches) in new[] { (298, 1), (301, 2), (450, 2), (601, 3) })
            {
                // Sleeps only for what is left until the given second, so the table holds absolute
                // times. Each fetch is counted by its LaunchApp entry in the attribution journal.
                game.Sleep(TimeSpan.FromSeconds(second - Time.RealNow)).LeaveFor(TimeSpan.Zero).Step();
                Assert.Equal(fetches, Events("LaunchApp", "attribution").Count);
            }
        });

    /// <summary>
    /// Tried at levels 0, 29 and 30. The walk stops at the first key above the level, so the order
    /// of the entries matters: with key 30 first, level 29 stops at once and gets -1, while level
    /// 30 passes both and ends on 20. Data that is no list of entries gives the default.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"key":1,"value":20},{"key":30,"value":45}]}""", new[] { -1, 20, 45 })]
    [InlineData("""{"data":[{"key":30,"value":45},{"key":1,"value":20}]}""", new[] { -1, -1, 20 })]
    [InlineData("""{"data":[null]}""", new[] { -1, -1, -1 })]
    [InlineData("""{"data":7}""", new[] { -1, -1, -1 })]
    public void A_value_by_level_is_the_last_entry_before_one_above_the_level(string value, int[] expected) =>
        TestGame.Run(game =>
        {
            game.StartSdk(
                $$"""{"by_level_condition_interstitial_time_gap":{{value}},"by_level_condition_max_open_id":{"data":[{"key":0,"value":"a"}]} }"""
            );
            Assert.Equal(
                expected,
                new[] { 0, 29, 30 }.Select(level =>
                    Controller.GetValueByLevel(RemoteConfigKey.by_level_condition_interstitial_time_gap, level, -1)
                )
            );
            Assert.Equal("a", Controller.GetValueByLevel(RemoteConfigKey.by_level_condition_max_open_id, "default"));
        });
}
