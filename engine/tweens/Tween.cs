namespace LooseEnds.Engine;

public enum LoopMode
{
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    Yoyo,
}

/// <summary>
/// A change over time. It begins by itself in the frame after it is made, counts game time and eases out unless told
/// otherwise, and dies silently with its target.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    /// <summary>Absorbs rounding, so that eighty frames of 1/80 s end a tween of one second.</summary>
    const double Tolerance = 1e-6;

    float delay;
    int loops = 1;
    int loop;
    LoopMode loopMode;
    bool hasBegun;
    bool isOver;
    Action? onStart,
        onUpdate,
        onLoop,
        onComplete;

    private protected Tween(IDestroyable? target)
    {
        Target = target;
        World.Current.Tweens.Add(this);
    }

    public bool IsActive => !isOver && Target?.IsDestroyed != true;
    public object? Id { get; private set; }
    public IDestroyable? Target { get; private set; }

    internal bool UsesRealTime { get; private set; }
    internal double Elapsed { get; set; }
    internal long BornInFrame { get; } = Time.Frame;

    /// <summary>A sequence plays this tween, not the world.</summary>
    internal bool IsNested { get; set; }
    internal float TotalDuration => delay + Duration * Math.Max(loops, 1);

    private protected float Duration { get; set; }
    private protected Curve? Curve { get; private set; }

    public Tween Eased(Curve curve) => Set(() => Curve = curve);

    public Tween Delayed(float seconds) => Set(() => delay = seconds);

    public Tween Looped(int count = Forever, LoopMode mode = LoopMode.Restart) =>
        Set(() => (loops, loopMode) = (count, mode));

    /// <summary>Goes on while the time scale is 0.</summary>
    public Tween InRealTime(bool realTime = true) => Set(() => UsesRealTime = realTime);

    public Tween WithId(object id) => Set(() => Id = id);

    /// <summary>Dies with this owner in place of its first target.</summary>
    public Tween OwnedBy(IDestroyable owner) => Set(() => Target = owner);

    public Tween OnStart(Action action) => Set(() => onStart += action);

    public Tween OnUpdate(Action action) => Set(() => onUpdate += action);

    public Tween OnLoop(Action action) => Set(() => onLoop += action);

    public Tween OnComplete(Action action) => Set(() => onComplete += action);

    /// <summary>Stops where it is or, when completing, jumps to its end and runs its callback.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && loops != Forever)
            PlayTo(TotalDuration);
        isOver = true;
    }

    /// <summary>Moves on to a time counted from the tween's making, running the callbacks on the way.</summary>
    internal void PlayTo(double time)
    {
        var played = time - delay + Tolerance;
        if (!IsActive || played < 0)
            return;
        if (!hasBegun)
        {
            hasBegun = true;
            onStart?.Invoke();
            Begin();
        }

        var finished = loops != Forever && (played >= (double)Duration * loops || time >= TotalDuration);
        var reached =
            finished ? loops - 1
            : Duration > 0 ? (int)(played / Duration)
            : loop;
        // After a long sleep an endless tween owes one last pass, not thousands.
        if (loops == Forever && reached - loop > 2)
            loop = reached - 1;
        while (loop < reached && IsActive)
        {
            ShowPass(Duration);
            loop++;
            Rewind();
            onLoop?.Invoke();
        }
        if (!IsActive)
            return;
        ShowPass(finished ? Duration : (float)(played - (double)loop * Duration));
        onUpdate?.Invoke();
        if (!finished || !IsActive)
            return;
        isOver = true;
        onComplete?.Invoke();
    }

    /// <summary>Shows the state at an earlier time, without callbacks, for a sequence that runs backwards.</summary>
    internal void ShowAt(float time)
    {
        if (hasBegun && Target?.IsDestroyed != true)
            Show(Math.Clamp(time - delay, 0, Duration), backwards: true);
    }

    /// <summary>Makes a nested tween playable again, from the same start value.</summary>
    internal void Revive()
    {
        (isOver, loop) = (false, 0);
        Rewind();
    }

    private protected virtual void Begin() { }

    private protected virtual void Rewind() { }

    private protected abstract void Show(float time, bool backwards);

    void ShowPass(float time)
    {
        var backwards = loopMode == LoopMode.Yoyo && loop % 2 == 1;
        Show(backwards ? Duration - time : time, backwards);
    }

    Tween Set(Action change)
    {
        change();
        return this;
    }
}
