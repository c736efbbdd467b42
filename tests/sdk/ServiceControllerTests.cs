/*
 * Runs the kernel's service controllers against local substitutes and checks what they send, log,
 * store and call back. Launches passed to one TestGame.Run call share an installation with its
 * stored state, while a further call begins a new one. Within a launch the kernel is added first,
 * then game time is moved on with Wait, Step or Until, and only then are events, logs and
 * callbacks compared.
 */
using LooseEnds.Services;
using static LooseEnds.Tests.SdkRun;

namespace LooseEnds.Tests;

public class ServiceControllerTests
{
    /// <summary>
    /// Reports its dependencies as unavailable and throws as soon as its installations are read, so
    /// a service that starts regardless runs into an exception.
    /// </summary>
    sealed class UnavailableApp : IMobileApp
    {
        public string ProjectId => "";
        public IInstallations Installations => throw new InvalidOperationException("Nothing may start.");

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() =>
            Task.FromResult(DependencyStatus.UnavailableOther);
    }

    [Fact]
    public void Without_its_dependencies_the_game_runs_on_defaults_and_sends_nothing() =>
        TestGame.Run(game =>
        {
            // Has to precede AddKernel, so that the kernel meets the replacement when it starts.
            Outside.App = new UnavailableApp();
            AddKernel();
            // Posted before the wait, so an event that was merely held back would have 30 seconds
            // to turn up in Events().
            new VeltoLogLevelUp().Post();
            game.Wait(30);
            Assert.True(Kernel.IsReady());
            Assert.Equal(15, RemoteConfigHelper.GetValueInt("level_start_challenge"));
            Assert.Empty(Events());
        });

    [Fact]
    public void Only_the_first_launch_waits_and_only_until_registration()
    {
        // Builds a launch that is checked at 0.9 seconds and must be ready 0.2 seconds later. A
        // waiting launch is therefore ready between about 0.9 and 1.1 seconds.
        static Action<GameDriver> Launch(bool waits) =>
            game =>
            {
                AddKernel(kernel => kernel.fireBase.waitFirstTime = true);
                game.Wait(0.9);
                Assert.Equal(!waits, Kernel.IsReady());
                game.Until(Kernel.IsReady, 0.2f);
            };
        // Both launches go into one call because the second must find the first one's
        // registration; waitFirstTime is true in both.
        TestGame.Run(Launch(waits: true), Launch(waits: false));
    }

    [Fact]
    public void Ids_last_for_an_installation_and_differ_between_installations()
    {
        List<string> ids = [];
        Action<GameDriver> note = game =>
        {
            game.StartSdk();
            ids.Add(Kernel.kernel.fireBase.FirebaseInstanceId);
            Assert.Matches(@"^\d{13}-[A-Za-z0-9]{24}$", AppFlyerController.CustomerUserId);
        };
        // The first call adds ids[0] and ids[1] from one installation, the second adds ids[2] from
        // another.
        TestGame.Run(note, note);
        TestGame.Run(note);
        Assert.Equal(ids[0], ids[1]);
        Assert.NotEqual(ids[0], ids[2]);
    }

    [Fact]
    public void Disabling_notifications_renews_the_token_once_and_never_logs_it() =>
        TestGame.Run(game =>
        {
            var (controller, push) = (AddKernel().fireBase, (LocalPushMessaging)Outside.Messaging);
            game.Wait(2);
            controller.EnableNotifications();
            push.Publish("game");
            controller.DisableNotification();
            game.Wait(2);
            // Published after the topic was given up, so the single "Received" line below can only
            // stand for the first message.
            push.Publish("game");
            Assert.Single(game.Logs, "Received a new message from: /topics/game");
            Assert.Single(game.Logs, "FirebaseManager - UnSubscribed To Topic - game");
            // The token is read here, after notifications were disabled, so the logs are searched
            // for the one then in force.
            Assert.DoesNotContain(game.Logs, line => line.Contains(push.GetTokenAsync().Result));
        });

    [Fact]
    public void A_player_signs_in_and_out_and_the_token_is_never_logged() =>
        TestGame.Run(game =>
        {
            game.StartSdk();
            var controller = Kernel.Resolve<FacebookController>()!;
            List<string> tokens = [];
            List<bool> changes = [];
            (controller.loggedReadyCallback, controller.onLoggingCallback, controller.loggedEvent) = (
                tokens.Add,
                tokens.Add,
                changes.Add
            );
            controller.CheckPlayFab();
            controller.LoginWithFacebook();
            game.Step();
            controller.LogOut();
            // Signing out twice must report one change, which is why changes ends as true, false.
            controller.LogOut();
            game.Wait(1);
            Assert.Equal([true, false], changes);
            // Both token callbacks feed the same list, so the lengths also fix their order: an
            // empty token first, then one of 32 characters.
            Assert.Equal([0, 32], tokens.Select(token => token.Length));
            Assert.DoesNotContain(game.Logs, line => line.Contains(tokens[1]));
        });

    [Fact]
    public void Conversion_data_is_ranked_sent_once_and_mirrored_in_user_properties() =>
        TestGame.Run(game =>
        {
            game.StartSdk().Wait(4);
            Assert.Equal(
                ["af_conversion_data af_status:'Organic' is_first_launch:'True'"],
                Events("af_conversion_data")
            );

            // One conversion event has already gone out at the start; clearing the flag lets the
            // new data be sent.
            AppFlyerController.ConversionLogged = false;
            // Thirty entries, k0 to k29, stand ahead of the named ones in the JSON. The event must
            // still begin with the five named parameters and end at k19, which makes 5 + 20 = 25
            // when the fillers keep their order.
            var filler = string.Concat(Enumerable.Range(0, 30).Select(number => $"\"k{number}\":1,"));
            var data =
                $$"""{{{filler}}"clickid":"c","af_sub1":"s","campaign":"abc_IAA_US","af_ad":null,"af_c_id":7,"af_adset":"{{new string('x', 101)}}"}""";
            // The repeated data must not cause a second event. The last delivery is an array
            // instead of an object and accounts for the "obj2 == null" line in the log.
            foreach (var delivery in new[] { data, data, "[]" })
                Kernel.Resolve<AppFlyerController>()!.onConversionDataSuccess(delivery);
            game.Wait(4);

            // The range skips the organic event from the start. In the text below, ad_network and
            // campaign_type are the first two parts of "abc_IAA_US".
            var sent = Assert.Single(Events("af_conversion_data")[1..]);
            Assert.StartsWith(
                "af_conversion_data campaign:'abc_IAA_US' ad_network:'abc' campaign_type:'IAA' af_sub1:'s' clickid:'c' k0:'1'",
                sent
            );
            Assert.EndsWith("k19:'1'", sent);
            Assert.Single(Events("sdk_tracking"));
            // Compares the names and order of the last five properties and cuts off their values,
            // so null, the number and the 101-character text are checked for presence only.
            Assert.Equal(
                ["campaign", "af_ad", "af_adset", "af_c_id", "campaign_type"],
                UserProperties()[^5..].Select(line => line.Split(' ')[0])
            );
            Assert.Contains("AppFlyerController obj2 == null", game.Logs);
        });
}
