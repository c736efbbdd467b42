/*
 * Drives RunGate with one run nested in another while UnloadFinished is pending, and checks
 * through a weak reference that the nested run's load context lives until the outer run has ended
 * and the unloading is done.
 */
using System.Runtime.Loader;

namespace LooseEnds.Tests;

public class RunGateTests
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Fact]
    public async Task A_run_inside_a_run_goes_on_while_runs_are_held_and_its_code_stays_until_no_run_goes_on()
    {
        // A long weak reference follows the context past its finalizer, so it reads as dead only
        // when the object itself is gone.
        var inner = new WeakReference(null, trackResurrection: true);
        using ManualResetEventSlim outerGoesOn = new(),
            runsHeld = new();
        var outer = Task.Run(() =>
            TestGame.Run(_ =>
            {
                outerGoesOn.Set();
                runsHeld.Wait();
                TestGame.Run(_ => inner.Target = AssemblyLoadContext.GetLoadContext(typeof(GameDriver).Assembly));
                // Three rounds of collection would clear a context that nothing held, so the
                // assertion after them shows that the gate still keeps it.
                for (var collection = 0; collection < 3; collection++)
                {
                    GC.Collect();
                    GC.WaitForPendingFinalizers();
                }
                Assert.True(inner.IsAlive);
            })
        );
        outerGoesOn.Wait();
        var unloaded = Task.Run(RunGate.UnloadFinished);
        Assert.True(SpinWait.SpinUntil(() => RunGate.IsHolding, Patience));
        runsHeld.Set();
        // Were the run inside to wait for the one around it, this would time out.
        await outer.WaitAsync(Patience);
        Assert.True(await unloaded);
        Assert.False(inner.IsAlive);
    }
}
