using System.Diagnostics;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Loader;
using System.Text.Json;

namespace LooseEnds.Workbench;

/// <summary>
/// Unloads the code of finished runs, and sees it collected, at moments when no run goes on. Left alone, a finished
/// context waits for a full collection, which a busy test host seldom makes, and the JSON library kept some alive long
/// after: the host held the code of many finished runs at once. Here a finished run's context waits; when no run goes
/// on, or when enough contexts wait, new runs are held until those under way have ended, and the waiting contexts are
/// unloaded and collected before any run goes on, so that no run's code is freed while another runs.
/// </summary>
static class RunGate
{
    /// <summary>A waiting context holds a few megabytes.</summary>
    const int MostWaiting = 32;

    /// <summary>
    /// How long new runs are held for those under way to end. A run may wait on one not yet started, or hang: then the
    /// gate lets runs go on until as many contexts again wait.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>A context that something still holds is given up after so many collections.</summary>
    const int MostCollections = 10;

    /// <summary>Where the copy of this class in each run's context, which runs inside a run, hands its runs' contexts.</summary>
    const string OutermostGate = "LooseEnds.Workbench.RunGate.Finished";

    /// <summary>
    /// The JSON library keeps the accessors that it made for a type until a second after their last use, and lets them
    /// go only when it next makes one; and options set alike share what they learn. Either would keep the last runs'
    /// contexts past their unloading, to be freed later while runs go on. What the library does when code is replaced
    /// forgets all of it at once.
    /// </summary>
    static readonly MethodInfo[] ForgetTypes = FindForgetting();

    static readonly object gate = new();
    static readonly List<AssemblyLoadContext> waiting = [];
    static readonly bool isInsideRun = AssemblyLoadContext.GetLoadContext(typeof(RunGate).Assembly)!.IsCollectible;
    static int running,
        unloads,
        holdAt = MostWaiting;
    static bool holding,
        unloading;

    /// <summary>Whether new runs wait.</summary>
    internal static bool IsHolding
    {
        get
        {
            lock (gate)
                return holding;
        }
    }

    static RunGate()
    {
        if (!isInsideRun)
            AppContext.SetData(OutermostGate, (Action<AssemblyLoadContext>)Finished);
    }

    /// <summary>Counts a run in, first waiting while finished runs are unloaded. A run inside a run never waits.</summary>
    public static void Enter()
    {
        if (isInsideRun)
            return;
        lock (gate)
        {
            var patience = Stopwatch.StartNew();
            while (unloading || holding)
                if (unloading)
                    Monitor.Wait(gate);
                else if (!WaitOn(patience))
                    GiveUp();
            running++;
        }
    }

    /// <summary>Takes a finished run's context, to unload it when no run goes on.</summary>
    public static void Finished(AssemblyLoadContext context)
    {
        if (isInsideRun)
        {
            ((Action<AssemblyLoadContext>)AppContext.GetData(OutermostGate)!)(context);
            return;
        }
        lock (gate)
        {
            waiting.Add(context);
            holding |= waiting.Count >= holdAt;
        }
    }

    /// <summary>Counts a run out; the last one under way unloads the waiting contexts.</summary>
    public static void Leave()
    {
        if (isInsideRun)
            return;
        lock (gate)
        {
            running--;
            if (running > 0 || (waiting.Count == 0 && !holding))
                return;
            unloading = true;
        }
        UnloadWaiting();
    }

    /// <summary>
    /// Holds new runs until those under way have ended, and unloads the contexts of all runs finished before. False when
    /// the runs under way did not end in time.
    /// </summary>
    public static bool UnloadFinished()
    {
        lock (gate)
        {
            var patience = Stopwatch.StartNew();
            var seen = unloads;
            holding = true;
            while (unloads == seen && (running > 0 || unloading))
                if (!WaitOn(patience))
                {
                    GiveUp();
                    return false;
                }
            if (unloads != seen)
                return true;
            unloading = true;
        }
        UnloadWaiting();
        return true;
    }

    /// <summary>Waits for a change, unless patience has run out.</summary>
    static bool WaitOn(Stopwatch patience)
    {
        var left = Patience - patience.Elapsed;
        if (left <= TimeSpan.Zero)
            return false;
        Monitor.Wait(gate, left);
        return true;
    }

    static void GiveUp()
    {
        holding = false;
        holdAt = waiting.Count + MostWaiting;
        Monitor.PulseAll(gate);
    }

    /// <summary>Only while no run goes on, and none can start.</summary>
    static void UnloadWaiting()
    {
        try
        {
            List<WeakReference> unloaded;
            lock (gate)
            {
                unloaded = [.. waiting.Select(Unload)];
                waiting.Clear();
            }
            foreach (var forget in ForgetTypes)
                forget.Invoke(null, [null]);
            for (
                var collection = 0;
                collection < MostCollections && unloaded.Any(context => context.IsAlive);
                collection++
            )
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
        }
        finally
        {
            lock (gate)
            {
                (unloading, holding, holdAt) = (false, false, MostWaiting);
                unloads++;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>The library's own method is private: a library that no longer has it must not let runs go on unawares.</summary>
    static MethodInfo[] FindForgetting()
    {
        MethodInfo[] found =
        [
            .. typeof(JsonSerializer)
                .Assembly.GetCustomAttributes<MetadataUpdateHandlerAttribute>()
                .Select(handler =>
                    handler.HandlerType.GetMethod(
                        "ClearCache",
                        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic,
                        [typeof(Type[])]
                    )
                )
                .OfType<MethodInfo>(),
        ];
        return found.Length > 0
            ? found
            : throw new InvalidOperationException(
                "The JSON library has no ClearCache(Type[]) for code that is replaced, which the run gate needs to let "
                    + "unloaded runs go: find what now makes it forget a type."
            );
    }

    /// <summary>A context lives until the runtime has freed its code, and a moment longer.</summary>
    static WeakReference Unload(AssemblyLoadContext context)
    {
        context.Unload();
        return new WeakReference(context, trackResurrection: true);
    }
}
