using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace LooseEnds.Workbench;

/// <summary>One player's data and calendar, on which the game is run again and again, each time with fresh statics.</summary>
public sealed class Installation(RunOptions options) : IDisposable
{
    static readonly TimeSpan BackgroundPatience = TimeSpan.FromMinutes(1);

    readonly MemorySaveStore memory = new();
    readonly Lazy<DirectoryInfo> temporary = new(() => Directory.CreateTempSubdirectory("loose-ends-"));
    int runs;

    public VirtualCalendar Calendar { get; } = new(options.Now, options.TimeZone);

    /// <summary>Raised with each new world, before anything runs in it.</summary>
    public event Action<World>? WorldCreated;

    /// <summary>
    /// Runs a lambda against a new world and a new copy of the game's code, then quits. The variables that it captures
    /// are copied in and back.
    /// </summary>
    public void Run(Action<GameDriver> body)
    {
        RunGate.Enter();
        try
        {
            // A window belongs to the thread that opened it.
            if (options.Window || SharedWindow.IsOpen)
                RunInContext(body);
            else
                OnThreadOfItsOwn(() => RunInContext(body));
        }
        finally
        {
            RunGate.Leave();
        }
    }

    /// <summary>Holds the context no longer than the run, so that the gate can see it collected.</summary>
    void RunInContext(Action<GameDriver> body)
    {
        using var folder = options.DataFolder is { } path ? new PlayerFolder(path) : null;
        using var world = CreateWorld(folder);
        var context = new GameContext(options.Optimised);
        var ended = false;
        try
        {
            var (settings, drive) = (options, body);
            Action run = () => drive(new GameDriver(World.Current, settings));
            var transplant = new Transplant(context);
            ((Action)transplant.Copy(run)!)();
            world.Quit();
            transplant.CopyBack(AssemblyLoadContext.GetLoadContext(typeof(Installation).Assembly)!);
            ended = true;
        }
        finally
        {
            world.Quit();
            // Work that the run left to other threads is its code too, which must not run while contexts are unloaded:
            // a context whose work goes on is never unloaded, and the run fails, unless it has failed already.
            if (world.BackgroundWork.Wait(BackgroundPatience))
                RunGate.Finished(context);
            else if (ended)
                throw new DriverException(
                    $"Work that the run left to other threads still went on {BackgroundPatience.TotalSeconds} s after it."
                );
        }
    }

    /// <summary>
    /// A thread keeps, for each type whose code ran on it, what the runtime stored for that thread alone, such as the
    /// arrays that a shared pool of a game's type lends it. On threads that lived on through many unloaded copies of
    /// the game's code, the test host's heap was now and then corrupted; a run's thread ends with the run.
    /// </summary>
    static void OnThreadOfItsOwn(Action work)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        })
        {
            Name = "Run",
        };
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    /// <summary>Copies the game's log, from this level up, to standard error.</summary>
    public void EchoLog(LogLevel from) =>
        WorldCreated += world =>
            world.Logger.Written += (level, text) =>
            {
                if (level >= from)
                    Console.Error.WriteLine($"{level}: {text}");
            };

    public void Dispose()
    {
        if (temporary.IsValueCreated)
            temporary.Value.Delete(recursive: true);
    }

    World CreateWorld(PlayerFolder? folder)
    {
        // A restart must not replay the previous run's luck.
        var seed = options.Seed + runs++ * 7919;
        var world =
            folder?.CreateWorld(Calendar, seed, options.Content)
            ?? new World(Calendar, seed)
            {
                DataFolder = temporary.Value.FullName,
                Store = memory,
                Content = new ContentFiles(options.Content),
            };
        world.Draws = false;
        world.Display.Size = options.Screen;
        world.Device.MemoryMegabytes = (int)(options.MemoryGigabytes * 1024);
        if (options.Window)
            SharedWindow.Open(options.Screen).Fit(world);
        WorldCreated?.Invoke(world);
        return world;
    }
}
