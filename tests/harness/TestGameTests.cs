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
    public async Task The_code_of_a_finished_run_is_unloaded_while_another_run_goes_on()
    {
        var context = new WeakReference(null, trackResurrection: true);
        using ManualResetEventSlim othersReady = new(),
            othersEnd = new();
        // A run alongside, reading and writing the same kinds of JSON, must not keep the finished one's types.
        var other = Task.Run(() =>
            TestGame.Run(game =>
            {
                UseEveryJsonFormat(game);
                othersReady.Set();
                othersEnd.Wait();
            })
        );
        othersReady.Wait();
        TestGame.Run(game =>
        {
            context.Target = AssemblyLoadContext.GetLoadContext(typeof(GameDriver).Assembly);
            game.Boot().Wait(8);
            UseEveryJsonFormat(game);
        });
        // The JSON library lets go of a type's accessors a second after their last use, when it next makes one.
        for (var attempt = 0; attempt < 100 && context.IsAlive; attempt++)
        {
            Thread.Sleep(100);
            TestGame.Run(_ => Json.Write(Vector2.One));
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        othersEnd.Set();
        await other;
        Assert.False(context.IsAlive);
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
