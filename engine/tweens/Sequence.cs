namespace LooseEnds.Engine;

/// <summary>Tweens and calls on one time line, played as one tween. Finish setting a tween up before adding it.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float At, Tween Tween)> steps = [];
    float lastAppendedAt;

    internal Sequence(IDestroyable? owner)
        : base(owner) { }

    /// <summary>Plays a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastAppendedAt = Duration;
        Duration += MathF.Max(0, seconds);
        return this;
    }

    public Sequence AppendCall(Action action) => Append(After(0, action));

    public Sequence InsertCall(float at, Action action) => Insert(at, After(0, action));

    public Sequence Insert(float at, Tween tween)
    {
        tween.IsNested = true;
        steps.Insert(steps.FindLastIndex(step => step.At <= at) + 1, (at, tween));
        Duration = MathF.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    private protected override void Rewind()
    {
        foreach (var step in steps)
            step.Tween.Revive();
    }

    private protected override void Show(float time, bool backwards)
    {
        if (backwards)
        {
            for (var i = steps.Count - 1; i >= 0; i--)
                if (time <= steps[i].At + steps[i].Tween.TotalDuration)
                    steps[i].Tween.ShowAt(time - steps[i].At);
            return;
        }
        for (var i = 0; i < steps.Count && steps[i].At <= time && IsActive; i++)
        {
            var (at, tween) = steps[i];
            tween.PlayTo(time >= Duration ? tween.TotalDuration : time - at);
        }
    }
}
