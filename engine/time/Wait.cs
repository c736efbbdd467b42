namespace LooseEnds.Engine;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    internal enum Kinds
    {
        NextFrame,
        Seconds,
        RealSeconds,
        Condition,
        Nested,
        FixedStep,
        EndOfFrame,
    }

    internal Kinds Kind { get; private init; }
    internal float Duration { get; private init; }
    internal Func<bool>? IsOver { get; private init; }
    internal IEnumerator<Wait>? Steps { get; private init; }

    public static Wait NextFrame => default;
    public static Wait FixedStep => new() { Kind = Kinds.FixedStep };

    /// <summary>Until this frame's picture has been made.</summary>
    public static Wait EndOfFrame => new() { Kind = Kinds.EndOfFrame };

    public static Wait Seconds(float seconds) => new() { Kind = Kinds.Seconds, Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Kind = Kinds.RealSeconds, Duration = seconds };

    /// <summary>Tested at once and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Kind = Kinds.Condition, IsOver = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps to their end as part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Kind = Kinds.Nested, Steps = steps };

    public static Wait For(Routine? routine) => Until(() => routine?.IsRunning != true);

    public static Wait For(Tween tween) => Until(() => !tween.IsActive);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
