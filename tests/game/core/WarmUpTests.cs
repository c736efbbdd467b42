/*
 * Compares a start that was warmed up with one that was not, and checks when the banner claims its
 * space. The warm-up must finish before `Boot`, so that it cannot overlap the start being
 * recorded.
 */
using LooseEnds.Startup;

namespace LooseEnds.Tests;

public class WarmUpTests
{
    [Fact]
    public void The_warm_up_runs_through_and_leaves_the_game_as_it_would_be_without()
    {
        Assert.Equal(AfterStartUp(warmsUp: false), AfterStartUp(warmsUp: true));

        static List<string> AfterStartUp(bool warmsUp)
        {
            List<string> seen = [];
            TestGame.Run(game =>
            {
                if (warmsUp)
                    GameWarmUp.Begin().Wait();
                game.Boot().UntilLevel();
                // Events and sounds keep their order, which is part of the comparison, whereas the
                // keys are sorted because only their presence matters.
                seen.AddRange([.. game.Events, .. game.Sounds, .. Prefs.Keys.Order()]);
                seen.AddRange(Scenes.AllObjects().Select(item => item.Name));
                Assert.DoesNotContain(game.Logs, line => line.Contains("warm-up"));
            });
            return seen;
        }
    }

    [Fact]
    public void The_banner_waits_for_the_loading_screen_to_go() =>
        TestGame.Run(game =>
        {
            Prefs.SetInt("LEVEL", 30);
            game.Boot().Wait(GameLoadedView.ShortestLoad - 0.1);
            Assert.Equal(0, Screen.ReservedBottom);
            game.Until(() => !Scenes.IsLoaded(GameScenes.Loading)).Until(() => Screen.ReservedBottom > 0, seconds: 1);
        });
}
