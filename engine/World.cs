namespace LooseEnds.Engine;

/// <summary>
/// One running game: its clocks, scenes, input and picture. It has no window. A host queues input, calls
/// <see cref="Step"/> and reads <see cref="DrawList"/>. Each thread can run a world of its own.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    static World? current;

    readonly System.Collections.Concurrent.ConcurrentQueue<Action> posted = new();
    readonly Dictionary<Type, object> services = [];
    bool hasQuit;

    /// <summary>Creates a world and makes it the current one of this thread.</summary>
    public World(TimeProvider? calendar = null, int? seed = null)
    {
        current = this;
        Calendar = calendar ?? TimeProvider.System;
        Random = seed is { } fixedSeed ? new Random(fixedSeed) : new Random();
        Components = new ComponentRunner(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread.");

    public TimeProvider Calendar { get; }
    public Random Random { get; }
    public Clock Clock { get; } = new();
    public Logger Logger { get; } = new();
    public Display Display { get; } = new();
    public InputState Input { get; } = new();
    public SceneList Scenes { get; } = new();
    public UiSystem Ui { get; } = new();
    public DrawList DrawList { get; } = new();

    /// <summary>Off while nobody looks: no draw list is built then.</summary>
    public bool Draws { get; set; } = true;
    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>Set by the game to ask the host to quit.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>How many exceptions the frame loop has caught.</summary>
    public int ExceptionCount { get; private set; }

    public event Action<Exception>? ExceptionCaught;

    /// <summary>Raised last in each frame and on quitting: just before a frame's changes are saved.</summary>
    public event Action? FrameEnded;

    internal ComponentRunner Components { get; }
    internal RoutineRunner Routines { get; }
    internal TweenRunner Tweens { get; }

    public void MakeCurrent() => current = this;

    /// <summary>This world's one instance of a subsystem, made on first use and disposed with the world.</summary>
    public T Service<T>()
        where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var service))
            services[typeof(T)] = service = new T();
        return (T)service;
    }

    /// <summary>Runs an action at the start of the next frame. Safe to call from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs one frame that lasted the given real time.</summary>
    public void Step(double realSeconds)
    {
        current = this;
        Clock.BeginFrame(realSeconds);
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Guard(action);
        Http.Deliver(Clock.RealDelta);
        Audio.Pass(Clock.RealDelta);
        Components.RunStarts();
        Input.BeginFrame();
        Ui.Pointer.Route(Input);

        while (Clock.TakeFixedStep())
        {
            Components.Run(Callback.FixedUpdate);
            Routines.Resume(RoutinePhase.FixedStep);
        }
        Components.Run(Callback.Update);
        Routines.Resume(RoutinePhase.Frame);
        Tweens.Advance();
        Components.Run(Callback.LateUpdate);
        Ui.UpdateLayout();

        if (Draws)
            Guard(static () => Current.BuildDrawList());
        Routines.Resume(RoutinePhase.EndOfFrame);
        EndFrame();
    }

    public void BuildDrawList()
    {
        DrawList.Clear();
        Ui.Draw(DrawList);
        DrawList.ComposeViews(this);
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        if (!hasFocus)
            Input.Cancel();
        Components.Broadcast(component => component.RaiseFocus(hasFocus));
    }

    /// <summary>Tells the game that it went to the background (a minimised window) or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Components.Broadcast(component => component.RaisePause(paused));
    }

    /// <summary>Tells the game that it is ending, once.</summary>
    public void Quit()
    {
        if (hasQuit)
            return;
        hasQuit = true;
        current = this;
        Components.Broadcast(component => component.RaiseQuit());
        EndFrame();
    }

    /// <summary>Runs a callback so that its failure is logged and counted but does not end the frame.</summary>
    public void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    public void Report(Exception exception)
    {
        ExceptionCount++;
        Logger.Write(LogLevel.Exception, exception.ToString());
        ExceptionCaught?.Invoke(exception);
    }

    public void Dispose()
    {
        Quit();
        foreach (var service in services.Values.OfType<IDisposable>().Reverse().ToList())
            service.Dispose();
        Http.CancelAll();
        current = null;
    }

    void EndFrame()
    {
        Guard(FrameEnded);
        Prefs.CommitFrame();
    }
}
