/*
 * Checks the SDK's own screens and tools: the lost network pause, the update prompt, the rating
 * popup, the debug log with its console, and the background that fits itself to the screen. A test
 * places the screen or starts the whole SDK, moves the game's clock with Wait or Step, and taps
 * buttons by name. It then looks at the visible state and at what callbacks, links and logs
 * received.
 */
using static LooseEnds.Tests.SdkRun;

namespace LooseEnds.Tests;

public class SdkScreenTests
{
    /// <summary>
    /// Notes -1 for the call without a rating, so a test can tell which of the two overloads was
    /// run.
    /// </summary>
    sealed class Recorder : SdkActionScript
    {
        public readonly List<int> Ratings = [];

        public override void StartAction() => Ratings.Add(-1);

        public override void StartAction(int i) => Ratings.Add(i);
    }

    [Fact]
    public void A_lost_network_pauses_the_game_until_it_is_back_or_the_player_goes_on() =>
        TestGame.Run(game =>
        {
            List<bool> pauses = [];
            Kernel.NeedPauseGame += pauses.Add;
            game.StartSdk(change: kernel => kernel.autoCheckInternet = true);
            Device.IsOnline = false;
            game.Wait(31);
            // Asking for the check again while the game is already paused must not announce a
            // second pause.
            Kernel.StartCheckConnectInternet();
            Assert.Equal([true], pauses);

            // Going on offline resumes the game for about thirty seconds: there is no new pause
            // after 29, but there is one after 31. With the network back, the game resumes by
            // itself within 0.6 seconds, without a tap.
            game.Tap("OnContinueClick").Wait(29);
            Assert.Equal([true, false], pauses);
            game.Wait(2);
            Device.IsOnline = true;
            game.Wait(0.6);
            Assert.Equal([true, false, true, false], pauses);
        });

    /// <summary>
    /// The flags say whether the popup shows, has a close button, and stays after the main button
    /// is tapped. With a store, interval 0 keeps it open and hides the close button even if
    /// canClose is true; without a store it always lets the player go on. A version that is not
    /// newer, or cannot be read, shows nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"set":true,"interval":0,"version":"99.0","canClose":true}""", true, false, true)]
    [InlineData("""{"set":true,"interval":1,"version":"99.0","canClose":true}""", true, true, false)]
    [InlineData("""{"set":true,"interval":1,"version":"99.0"}""", true, false, false)]
    [InlineData("""{"set":true,"interval":0,"version":"99.0"}""", true, false, false, "")]
    [InlineData("""{"set":true,"interval":1,"version":"99.0"}""", true, false, false, "")]
    [InlineData("""{"set":false,"version":"99.0"}""", false, false, false)]
    [InlineData("""{"set":true,"version":"1.0"}""", false, false, false)]
    [InlineData("""{"set":true,"version":"newest"}""", false, false, false)]
    [InlineData("[true]", false, false, false)]
    public void An_old_version_is_asked_or_made_to_update_where_there_is_a_store_to_update_from(
        string value,
        bool shows,
        bool closable,
        bool stays,
        string store = "https://store.example/"
    ) =>
        TestGame.Run(game =>
        {
            Settings.Set("storeUrl", store);
            game.StartSdk($$"""{"force_update":{{value}} }""").Wait(1);
            var update = ForceUpdate.instan!;
            int called = 0;
            update.callback = () => called++;
            Assert.Equal((shows, closable), (update.popupForceUpdate.ActiveSelf, update.closeBtn.ActiveInHierarchy));
            if (!shows)
                return;
            Assert.Equal(store == "" ? "Play On" : "Update", update.updateBtn.Label!.Value);
            Assert.Equal(store == "", update.message.Value.Contains("where you got the game"));
            game.Tap("OnContinueClick");
            // The callback runs once when the popup closes, and not at all while it stays.
            Assert.Equal((stays, stays ? 0 : 1), (update.popupForceUpdate.ActiveSelf, called));
            // Tapping opens the store page whether or not the popup then closes; without a store
            // no link is opened.
            Assert.Equal(
                store == "" ? [] : [$"https://store.example/store/apps/details?id={Settings.Get("packageId")}"],
                game.Links
            );
        });

    [Fact]
    public void A_rating_lights_its_stars_and_reaches_the_action_scripts() =>
        TestGame.Run(game =>
        {
            var (popup, recorder) = (SdkRateUs.Build(), new Recorder());
            popup.onRateUs.Add(recorder);
            popup.Having(new StopTime()).Owner.Place();
            // A scale other than 1 shows that closing restores the earlier speed instead of
            // setting the normal one.
            Time.Scale = 0.5f;
            popup.ShowRateUs();
            game.Wait(1).Tap("ChooseStar3");
            Assert.Equal(3, popup.Owner.GetAllInChildren<Image>().Count(image => image.Sprite == Sprite.Named("star")));
            Assert.Equal(0, Time.Scale);
            game.Tap("RateUs").Wait(1).Tap("Close");
            Assert.Equal([3], recorder.Ratings);
            Assert.Equal(0.5f, Time.Scale);
        });

    [Fact]
    public void The_log_holds_forced_lines_until_a_console_shows_and_filters_them() =>
        TestGame.Run(game =>
        {
            // Runs one line past the limit: of the 51 lines "0" to "50", the oldest is dropped and
            // "1" becomes the first.
            for (var line = 0; line <= UIDebugLog.DefaultMaxLengthOfLog; line++)
                UIDebugLog.LogError($"{line}", force: true);
            UIDebugLog.Log("not kept");
            Assert.Equal(
                (50, "1", "50"),
                (UIDebugLog.GetLogs().Count, UIDebugLog.GetLogs()[0], UIDebugLog.GetLogs()[^1])
            );
            // The unforced line reaches the game's log but is not held for the console; the forced
            // ones are held and do not appear here.
            Assert.Equal(["Service:Velto not kept"], game.Logs);

            var console = UIDebugLog.Build();
            // Half of 255 is 127.5, which is cut to 127 and gives the 7F in the colour tag below.
            console.colors[0] = new(1, 0.5f, 0);
            Canvas.Create("Console").Holding(console).Owner.Place();
            UIDebugLog.Log("loaded", logType: LogType.Ads);
            // The tap switches the Service lines off, so only the Ads line is left in the text.
            game.Step().Tap("Service");
            Assert.Equal("<color=#FF7F00>Ads</color>: loaded", console.txt.Value);
            Assert.Equal(50, UIDebugLog.GetLogs().Count);
        });

    [Theory]
    [InlineData(9, 16)]
    [InlineData(9, 30)]
    public void A_fitted_background_covers_the_screen_at_its_own_ratio(int width, int height) =>
        TestGame.Run(game =>
        {
            game.World.Display.Size = new(450, 1000);
            var background = Kit.Box().Having(new BackgroundFitter { size = new(width, height) });
            var canvas = Canvas.Create("Back").Holding(background);
            canvas.Owner.Place();
            game.Step();
            Assert.Equal((float)width / height, background.Rect.Width / background.Rect.Height, 3);
            var share = background.Rect.Size / canvas.Size;
            // The smaller share must be exactly 1, so one side fits and the other may overflow. On
            // this 9:20 screen, a 9:16 picture fits the height and is 1.25 times as wide; a 9:30
            // one fits the width and is 1.5 times as high.
            Assert.Equal(1, MathF.Min(share.X, share.Y), 3);
        });
}
