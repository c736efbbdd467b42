/*
 * Checks how the kernel becomes ready, hands out services and settings, and reports on the device,
 * the tutorial and the help link. A test adds a kernel through AddKernel or StartSdk and lets game
 * time pass where an effect comes in later frames. Kernel is reached mostly through static
 * members, which are fresh in each run, while the launch count, the journals and the last remote
 * text are kept between the lambdas of one test.
 */
using static LooseEnds.Tests.SdkRun;

namespace LooseEnds.Tests;

public class KernelTests
{
    /// <summary>
    /// Register only counts its calls and never sets Initialized, so with forceInitialized off the
    /// service stays unready until the test sets it.
    /// </summary>
    sealed class StuckService : BaseService
    {
        public int Registrations;

        public override void Register() => Registrations++;
    }

    /// <summary>
    /// Counts how often it is told, which has to be once whether the view was added before the
    /// kernel or after it had loaded.
    /// </summary>
    sealed class View : KernelLoadedView
    {
        public int Told;

        protected override void OnKernelLoaded() => Told++;
    }

    sealed class Tuning
    {
        public int lives = 3;
        public string title = "shipped";
    }

    sealed class RemoteTuning : BaseRemoteDatabase<Tuning>;

    [Fact]
    public void The_shipped_kernel_is_ready_at_once_and_counts_launches() =>
        TestGame.Run(
            game =>
            {
                var (early, loaded) = (game.Add<View>(), 0);
                game.Step();
                Kernel.KernelLoaded.Action += () => loaded++;
                AddKernel();
                game.Step(2);
                var late = game.Add<View>();
                game.Wait(2);
                Assert.Equal((1, 1, 1, 1), (loaded, early.Told, late.Told, Kernel.appOpenCount.Value));
                Assert.NotNull(Kernel.Resolve<DownloadLevelManager>());
                // Asking for the base class finds nothing, rather than some service derived from
                // it.
                Assert.Null(Kernel.Resolve<BaseService>());
            },
            game =>
            {
                game.StartSdk();
                Assert.Equal(2, Kernel.appOpenCount.Value);
                // The journals span both launches: the first open is there once, not once per
                // launch, and app_loading comes to four in all.
                Assert.Single(Events("my_first_open"));
                Assert.Equal(4, Events("app_loading").Count);
                Assert.Single(UserProperties("system_memory"));
            }
        );

    [Fact]
    public void A_stuck_service_holds_readiness_for_fifteen_seconds_of_game_time() =>
        TestGame.Run(game =>
        {
            var stuck = new StuckService { forceInitialized = false };
            AddKernel(kernel => kernel.Owner.Add(stuck));
            game.Wait(14);
            // Five seconds at scale 0 would bring the total to 19 if they counted. As they do not,
            // the clock stands at 14, and 1.2 more seconds pass the limit of 15.
            Time.Scale = 0;
            game.Wait(5);
            Assert.False(Kernel.IsReady());
            Time.Scale = 1;
            game.Wait(1.2);
            Assert.True(Kernel.IsReady());
            Assert.Equal(1, stuck.Registrations);
            Assert.Equal(["service_not_ready name:'StuckService'"], Events("service_not_ready"));

            // Checking consent again makes the kernel wait for the stuck service anew. This time
            // the service becomes ready, and the kernel follows within 0.2 seconds instead of
            // running out the limit.
            Kernel.kernel.CheckConsent();
            game.Wait(1);
            Assert.False(Kernel.IsReady());
            stuck.Initialized = true;
            game.Until(Kernel.IsReady, 0.2f);
        });

    /// <summary>
    /// The rows sit on the edges: 3000 and 7000 belong to the higher class. Memory is given in
    /// whole thousands with the rest cut off, so 2999 is '2'.
    /// </summary>
    [Theory]
    [InlineData(2999, "2", "low_end")]
    [InlineData(3000, "3", "mid_range_low")]
    [InlineData(6999, "6", "mid_range_high")]
    [InlineData(7000, "7", "high_end")]
    public void The_device_is_classed_by_its_memory(int megabytes, string ram, string segment) =>
        TestGame.Run(game =>
        {
            game.World.Device.MemoryMegabytes = megabytes;
            game.StartSdk();
            Assert.Contains($"system_memory value:'{ram}'", UserProperties());
            Assert.Contains($"device_segment value:'{segment}'", UserProperties());
        });

    [Fact]
    public void The_frame_rate_is_reported_in_steps_of_three() =>
        TestGame.Run(game =>
        {
            game.StartSdk().Step(18000);
            // The 18000 steps bring a single report, and its 78 is 26 times three.
            Assert.Equal(["statistics fps_value:'78'"], Events("statistics"));
        });

    [Fact]
    public void A_remote_text_overrides_a_settings_asset_until_it_is_withdrawn()
    {
        // Both runs need this, since a restart begins with a new kernel that knows neither the
        // settings nor their remote counterpart.
        static void WithTuning(Kernel kernel)
        {
            kernel.databases.Add(new Tuning());
            kernel.remoteDatabases.Add(kernel.Owner.Add<RemoteTuning>());
        }

        TestGame.Run(
            game =>
            {
                // A list is no text, so title keeps its shipped value, while lives from the same
                // object is still taken.
                game.StartSdk("""{"game_setting":{"title":[],"lives":9}}""", WithTuning);
                Assert.Equal(
                    (9, "shipped"),
                    (Kernel.GetDatabase<Tuning>()!.lives, Kernel.GetDatabase<Tuning>()!.title)
                );
                // FindDatabase returns the shipped settings, which the override leaves untouched
                // at 3.
                Assert.Equal(3, Kernel.kernel.FindDatabase<Tuning>()!.lives);
            },
            game =>
            {
                WriteRemote("{}");
                AddKernel(WithTuning);
                // Right after the start the text saved by the last run still applies, giving 9.
                // Two seconds later the new, empty one has taken over and the shipped 3 is back.
                Assert.Equal(9, Kernel.GetDatabase<Tuning>()!.lives);
                game.Wait(2);
                Assert.Equal(3, Kernel.GetDatabase<Tuning>()!.lives);
            }
        );
    }

    [Fact]
    public void A_tutorial_step_is_named_by_its_number_and_the_whole_tutorial_without_one() =>
        TestGame.Run(game =>
        {
            game.StartSdk();
            Kernel.LogStartTutorial(-1);
            Kernel.LogStartTutorial(2);
            Kernel.LogFinishTutorial(2);
            Kernel.LogFinishTutorial(-1);
            string[] posted = ["start_tutorial", "start_tutorial_2", "finish_tutorial_2", "finish_tutorial"];
            // Start and finish events are fetched apart and then joined, so the order is checked
            // within each kind only. The number -1 stands for the whole tutorial and adds no
            // suffix.
            foreach (var journal in (string[])["analytics", "attribution"])
                Assert.Equal(
                    posted,
                    Events("start_tutorial", journal).Concat(Events("finish_tutorial", journal)).Select(Name)
                );
            Assert.Single(game.Logs, line => line.EndsWith("LogFinishTutorial", StringComparison.Ordinal));

            static string Name(string line) => line.Split(' ')[0];
        });

    [Fact]
    public void The_help_link_escapes_its_values_and_needs_an_address() =>
        TestGame.Run(game =>
        {
            game.StartSdk();
            Kernel.OpenHelpAndSupport();
            Assert.Empty(game.Links);
            Settings.Set("helpCentreUrl", "https://help.example/");
            // Unescaped, the & would begin a parameter of its own named admin, and the # would cut
            // off everything after it.
            AppFlyerController.CustomerUserId = "a&admin=1#";
            Kernel.OpenHelpAndSupport();
            Assert.Matches(
                @"^https://help.example/home\?bundle_id=[\w.]+&platform=android&user_id=a%26admin%3D1%23&fb_analytics_instance_id=\w{32}&fb_instance_id=\w{32}&af_user_id=\w{32}&app_version=[\d.]+$",
                Assert.Single(game.Links)
            );
        });
}
