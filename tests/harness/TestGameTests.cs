using System.Runtime.Loader;
using Xunit.Sdk;

namespace LooseEnds.Tests;

public class TestGameTests
{
    static int starts;

    [Theory]
    [InlineData(BoosterType.Cut)]
    public void A_restart_has_fresh_statics_and_the_same_save_clock_and_captured_variables(BoosterType captured)
    {
        List<BoosterType> seen = [];
        var before = default(DateTime);
        TestGame.Run(
            game =>
            {
                starts++;
                game.Wait(2);
                before = Dates.UtcNow;
                seen.Add(captured);
                Prefs.SetInt("coins", 7);
            },
            game =>
            {
                Assert.Equal((0, 7, before), (starts, Prefs.GetInt("coins"), Dates.UtcNow));
                seen.AddRange(seen.Where(kind => kind == captured).ToList());
            }
        );
        Assert.Equal([captured, captured], seen);
    }

    [Fact]
    public void An_exception_caught_by_the_frame_loop_fails_the_test()
    {
        // Thrown by the run's own copy of the assertions.
        var failure = Assert.ThrowsAny<Exception>(() =>
            TestGame.Run(game =>
            {
                game.World.Post(() => throw new InvalidOperationException("boom"));
                game.Step();
            })
        );
        Assert.Equal((nameof(FailException), true), (failure.GetType().Name, failure.Message.Contains("boom")));
    }

    [Fact]
    public void The_code_of_a_finished_run_is_unloaded_though_an_earlier_run_is_still_held()
    {
        // A run that goes on, or that something holds, keeps its JSON options and all they have learnt, and the JSON
        // library keeps what it made for a type a while after its last use. Neither may keep a later run's code loaded
        // once no run goes on.
        Type? earlier = null;
        TestGame.Run(game =>
        {
            UseEveryJsonFormat(game);
            earlier = typeof(LevelData);
        });
        var later = new WeakReference(null, trackResurrection: true);
        TestGame.Run(game =>
        {
            later.Target = AssemblyLoadContext.GetLoadContext(typeof(GameDriver).Assembly);
            game.Boot().Wait(8);
            UseEveryJsonFormat(game);
        });
        for (var attempt = 0; attempt < 3 && later.IsAlive; attempt++)
            Assert.True(RunGate.UnloadFinished());
        Assert.False(later.IsAlive);
        GC.KeepAlive(earlier);
    }

    /// <summary>The game's own records, the levels as the workbench stores them, a script's state and a downloaded list.</summary>
    static void UseEveryJsonFormat(GameDriver game)
    {
        Json.Read<LevelData>(Json.Write(new LevelData()));
        Assert.NotEmpty(LevelSet.Of(GameMode.classic).Read().Take(1));
        Assert.NotNull(game.State());
        Assert.Empty(LibRequiredData.fromJSONArray("[]"));
    }
}
