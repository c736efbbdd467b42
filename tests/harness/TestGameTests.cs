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
        var failure = Assert.Throws<FailException>(() =>
            TestGame.Run(game =>
            {
                game.World.Post(() => throw new InvalidOperationException("boom"));
                game.Step();
            })
        );
        Assert.Contains("boom", failure.Message);
    }

    [Fact]
    public void The_code_of_a_finished_run_is_unloaded()
    {
        var context = new WeakReference(null, trackResurrection: true);
        TestGame.Run(game =>
        {
            context.Target = AssemblyLoadContext.GetLoadContext(typeof(GameDriver).Assembly);
            game.Boot().Wait(8);
            Json.Read<LevelData>(Json.Write(new LevelData()));
        });
        // The JSON library lets go of a type's accessors a second after their last use, when it next makes one.
        for (var attempt = 0; attempt < 100 && context.IsAlive; attempt++)
        {
            Thread.Sleep(100);
            TestGame.Run(_ => Json.Write(Vector2.One));
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(context.IsAlive);
    }
}
