using System.Runtime.CompilerServices;
using LooseEnds.Startup;

namespace LooseEnds.Workbench;

/// <summary>Plays one run of the game on a virtual clock. The world is empty until <see cref="Boot"/>.</summary>
public sealed partial class GameDriver
{
    /// <summary>Requests to paths that start so are expected to hang, and the clock does not wait for them.</summary>
    public const string StalledPathPrefix = "/stalled";
    public const float Patience = 30;

    static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(20);

    readonly HashSet<HttpRequest> awaited = [];

    internal GameDriver(World world, RunOptions options)
    {
        (Current, World, Options) = (this, world, options);
        world.Logger.Written += (_, line) => Logs.Add(line);
        world.ExceptionCaught += Exceptions.Add;
        world.Audio.Started += clip => Sounds.Add(clip.Name);
        world.Device.LinkOpened += Links.Add;
        world.Device.Vibrated += Vibrations.Add;
        Launcher.Prepare();
        WatchServices();
    }

    /// <summary>The driver of this run; each run has statics of its own.</summary>
    internal static GameDriver Current { get; private set; } = null!;

    public World World { get; }
    public RunOptions Options { get; }
    public VirtualCalendar Calendar => (VirtualCalendar)World.Calendar;
    public bool HasBooted { get; private set; }

    public List<string> Logs { get; } = [];

    /// <summary>What the frame loop caught. Any that is left here fails a test, so one that expects them takes them out.</summary>
    public List<Exception> Exceptions { get; } = [];

    /// <summary>The names of the clips started so far, music included.</summary>
    public List<string> Sounds { get; } = [];
    public List<string> Links { get; } = [];
    public List<long> Vibrations { get; } = [];

    /// <summary>Starts the real game, unless it is running.</summary>
    public GameDriver Boot()
    {
        if (HasBooted)
            return this;
        HasBooted = true;
        Launcher.Boot();
        return Step();
    }

    /// <summary>Puts a component on a new live object of its own.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        var owner = new SceneObject(typeof(T).Name);
        owner.Add(component);
        owner.Place();
        return component;
    }

    /// <inheritdoc cref="Add{T}(T)"/>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    public GameDriver Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            StepOnce(1.0 / Options.Fps);
        return this;
    }

    /// <summary>Lets real time pass, frame by frame.</summary>
    public GameDriver Wait(double seconds) => Step((int)Math.Ceiling(seconds * Options.Fps - 1e-4));

    /// <summary>Lets a long time pass in one frame, as when a laptop wakes: the calendar and real time jump, game time does not.</summary>
    public GameDriver Sleep(TimeSpan time)
    {
        StepOnce(time.TotalSeconds);
        return this;
    }

    /// <exception cref="DriverException">The condition did not come true in that many seconds.</exception>
    public GameDriver Until(
        Func<bool> condition,
        float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var frames = seconds * Options.Fps; !condition(); frames--)
            _ = frames > 0 ? Step() : throw new DriverException($"Waited {seconds} s in vain for {what}.");
        return this;
    }

    /// <summary>The last active component of a kind, or null.</summary>
    public T? Find<T>()
        where T : class => Scenes.FindAll<T>().LastOrDefault();

    /// <summary>Minimises the window for a while and brings it back.</summary>
    public GameDriver LeaveFor(TimeSpan time)
    {
        World.SetFocus(false);
        World.SetPaused(true);
        Step();
        Calendar.Advance(time.TotalSeconds);
        World.SetPaused(false);
        World.SetFocus(true);
        return Step();
    }

    /// <summary>Saves a picture of the window as a PNG file.</summary>
    public GameDriver Shot(string file)
    {
        if (!Options.Window)
            throw new DriverException("A picture needs a window: give --window 540x960.");
        SharedWindow.Open(Options.Screen).SaveScreenshot(World, file);
        return this;
    }

    void StepOnce(double seconds)
    {
        AwaitAnswers();
        HoldOffersBack();
        CloseWatchedAd();
        Calendar.Advance(seconds);
        World.Step(seconds);
    }

    /// <summary>The virtual clock would time a request out long before a real server could answer it.</summary>
    void AwaitAnswers()
    {
        World.BackgroundWork.Wait();
        for (var i = 0; i < World.Http.Pending.Count; i++)
            if (
                World.Http.Pending[i] is var request
                && !request.Url.Contains(StalledPathPrefix)
                && awaited.Add(request)
            )
                request.Transfer.Wait(NetworkPatience);
    }
}

/// <summary>The game did not do, or did not allow, what its driver asked. The message is a one-line reason.</summary>
public sealed class DriverException(string message) : Exception(message);
