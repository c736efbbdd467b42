/*
 * Exercises the helpers the rest of the game leans on: text formats, delayed actions, weighted
 * picks, object pools and sound settings. Most checks compare plain results, but delays, pools and
 * sounds need the driver's clock, scene or managers, so every test runs inside `TestGame.Run`.
 * Expected values were chosen at the edges, such as negative times, zero weights and hidden
 * owners.
 */
namespace LooseEnds.Tests;

public class UtilsTests
{
    /// <summary>
    /// An empty component that serves as the owner of actions and as the pooled entry.
    /// </summary>
    sealed class Holder : Component;

    [Fact]
    public void Texts_have_their_documented_forms() =>
        TestGame.Run(game =>
        {
            (string Expected, string Actual)[] table =
            [
                ("popup_win", Utils.ConvertToLogParam("PopupWin(Clone)")),
                ("u_i_pack_item", Utils.ConvertToLogParam("UIPackItem (2)")),
                ("popup_buy_booster-_non_native", Utils.ConvertToLogParam("PopupBuyBooster-NonNative")),
                ("60:00", Utils.FomatTimeFromSec(3600)),
                ("-01:-05", Utils.FomatTimeFromSec(-65)),
                ("01:01:01", Utils.FomatTimeFromSecH(90061)),
                ("1d:1h:1m:1s", Utils.FomatTimeFromSecD(90061)),
                ("1.234.567", StringNumbericFormat.FormatEL_GR(1234567)),
                ("-5000", StringNumbericFormat.FormatInvariantCulture(-5000)),
                ("-007", StringNumbericFormat.FormatDecimal(-7)),
                ("lv10", Utils.getStringToUpgrade("lv9")),
                ("1.5,0,3", Utils.ConvertPositionToString(Utils.GetPositionFromString("1.5,x,3"))),
                ("0,0,0", Utils.ConvertPositionToString(Utils.parseVector3("(1.5,x,3)"))),
            ];
            Assert.All(table, row => Assert.Equal(row.Expected, row.Actual));
            // The last pair of digits is the alpha: hexadecimal 80 is 128. The leading sign and
            // the alpha are both optional.
            Assert.Equal(new Color(1, 0, 0, 128 / 255f), StringToColor.ToColor("#FF000080"));
            Assert.Equal(new Color(0, 1, 0), StringToColor.ToColor("00FF00"));
            // The given day is a Sunday, so the next week begins at midnight seven calendar days
            // later and not on the same day.
            Assert.Equal(new DateTime(2026, 3, 8), Utils.GetDateTimeBeginNextWeek(new DateTime(2026, 3, 1, 9, 0, 0)));
        });

    [Fact]
    public void Delayed_actions_follow_their_clock_and_their_owner() =>
        TestGame.Run(game =>
        {
            var (owner, hidden) = (game.Add<Holder>(), game.Add<Holder>());
            List<string> ran = [];
            Utils.DoAction(owner, () => ran.Add("game"), 1);
            Utils.DoAction(owner, () => ran.Add("real"), 1, ignoreTimeScale: true);
            Utils.DoAction(hidden, () => ran.Add("dropped"), 1);
            // Hiding the owner drops its waiting action for good, since showing it again does not
            // bring the action back. A delay of 0 runs immediately, even on a hidden owner.
            hidden.SetActive(false);
            Utils.DoAction(hidden, () => ran.Add("at once"), 0);
            hidden.SetActive(true);

            // While game time stands still, only the action that ignores the time scale can come
            // due.
            Time.Scale = 0;
            game.Wait(2);
            Time.Scale = 1;
            Utils.DoActionLoop(owner, () => ran.Add("loop"), 2, 0.7f, () => ran.Add("end"));
            game.Wait(2);
            // Both loop runs come before the "game" action, whose full second only starts to count
            // when time resumes. The end action is due between 2 and 2.2 seconds, hence the short
            // extra wait.
            Assert.Equal(["at once", "real", "loop", "loop", "game"], ran);
            game.Wait(0.2);
            Assert.Equal("end", ran[^1]);
        });

    [Fact]
    public void Weighted_picks_skip_empty_weights_and_never_repeat() =>
        TestGame.Run(game =>
        {
            Assert.Equal(
                [2, -1, -1],
                new List<float>[] { [0, 0, 5], [0, 0], [] }.Select(RandomHelper.GetRandomIndexInList)
            );
            // A fraction of 1 lands at the very top of the range and must still give the last
            // index with a weight, not the empty one behind it.
            Assert.Equal(1, RandomHelper.IndexAt([0.1f, 0.2f, 0], fraction: 1));
            // Asking for 5 out of 4 gives each index once.
            Assert.Equal([0, 1, 2, 3], RandomHelper.GetRandomIndexsInList(5, 4).Order());
            // The sum counts how often index 1 came up. Its share of 1 in 4 makes 500 expected,
            // and the bounds lie about four standard deviations away.
            Assert.InRange(Enumerable.Range(0, 2000).Sum(_ => RandomHelper.GetRandomIndexInList([3, 1])), 420, 580);
            Assert.Null(RandomHelper.GetRandomKeyInDictionary(new Dictionary<string, float> { ["never"] = 0 }));
        });

    [Fact]
    public void A_pool_reuses_hidden_entries_and_never_hands_out_its_template() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            var pool = new SceneObject("Pool")
                .With(SceneObject.Template(() => Managers.Host(new Holder())))
                .Place()
                .Transform;
            PoolingManager.CleanContainer(pool);
            var first = PoolingManager.instan.CreateListObject<Holder>(pool, 3);
            first[1].SetActive(false);

            // The template holds sibling index 0 and the first entries 1 to 3. The hidden entry at
            // 2 is used again, and only the second request makes a new one, at 4.
            Assert.Equal(
                [2, 4],
                PoolingManager.instan.CreateListObject<Holder>(pool, 2).Select(entry => entry.Transform.SiblingIndex)
            );
            // Cleaning releases all the entries, so the lowest one is handed out again, at the
            // requested position.
            PoolingManager.CleanContainer(pool);
            Assert.Same(first[0], PoolingManager.instan.CreateObject<Holder>(pool, Vector3.One));
            Assert.Equal(Vector3.One, first[0].Transform.Position);
        });

    [Fact]
    public void Sound_follows_the_settings() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            SoundManager.instan.PlayMusic("home_menu_music");
            SoundManager.instan.PlaySound("btn");
            SettingHelper.Vibrations(150);
            SettingHelper.SetSoundState(false);
            SoundManager.instan.PlaySound("win");
            // Neither the music nor the vibration of 150 has been played so far. After `Restore`
            // the music asked for earlier starts by itself, while the old vibration is not made up
            // for.
            Assert.Equal(["btn"], game.Sounds);

            SettingHelper.Restore();
            SettingHelper.Vibrations(125);
            Assert.Equal(["btn", "home_menu_music"], game.Sounds);
            Assert.Equal([125], game.Vibrations);
        });
}
