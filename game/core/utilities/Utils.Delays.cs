namespace LooseEnds.Game;

/// <summary>Small helpers used all over the game.</summary>
/// <remarks>A delayed action belongs to its owner, and is dropped when the owner's object is hidden or destroyed.</remarks>
public static partial class Utils
{
    /// <summary>Runs an action after a wait, or at once when there is none.</summary>
    public static Routine? DoAction(Component go, Action? action, float wait, bool ignoreTimeScale = false)
    {
        if (wait > 0)
            return go.StartRoutine(CoAction(action, wait, ignoreTimeScale));
        action?.Invoke();
        return null;
    }

    public static IEnumerator<Wait> CoAction(Action? action, float wait, bool ignoreTimeScale)
    {
        yield return ignoreTimeScale ? Wait.RealSeconds(wait) : Wait.Seconds(wait);
        action?.Invoke();
    }

    public static Routine DoActionWaitFrame(Component go, Action? action, int frame) =>
        go.StartRoutine(CoActionWaitFrame(action, frame));

    public static Routine DoActionWaitFrame(Action? action, int frame) =>
        DoActionWaitFrame(GameManager.instan, action, frame);

    public static IEnumerator<Wait> CoActionWaitFrame(Action? action, int frame)
    {
        for (int i = 0; i < frame; i++)
            yield return Wait.EndOfFrame;
        action?.Invoke();
    }

    /// <summary>Runs an action <paramref name="count"/> times with a pause after each, then finishes after one more.</summary>
    public static Routine DoActionLoop(
        Component go,
        Action? action,
        int count,
        float duration,
        Action? OnFinish = null
    ) => go.StartRoutine(CoLoop(action, count, duration, OnFinish));

    public static IEnumerator<Wait> CoLoop(Action? action, int count, float duration, Action? OnFinish)
    {
        for (int i = 0; i < count; i++)
        {
            action?.Invoke();
            yield return Wait.Seconds(duration);
        }
        yield return Wait.Seconds(duration);
        OnFinish?.Invoke();
    }

    public static Routine DOWaitWhile(Component go, Func<bool> predicate, Action? callback, float delay = 0) =>
        go.StartRoutine(WaitWhile(predicate, callback, delay));

    public static IEnumerator<Wait> WaitWhile(Func<bool> predicate, Action? callback, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        yield return Wait.While(predicate);
        callback?.Invoke();
    }

    /// <summary>
    /// Shows the whole seconds left until a moment of the calendar, each time they change, and then ends. The clock is
    /// read on every frame: counting seconds of game time instead falls behind whenever game time stands still or a
    /// frame runs long, and a count taken up again from the clock then leaps.
    /// </summary>
    public static IEnumerator<Wait> CountDownTo(long end, Action<long> show)
    {
        for (long left; (left = end - Dates.UnixSeconds) > 0; )
        {
            show(left);
            yield return Wait.Until(() => end - Dates.UnixSeconds != left);
        }
    }
}
