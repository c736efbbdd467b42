using System.Globalization;

namespace LooseEnds.Game;

/// <summary>Numbers on labels. Each call ends the count that the label was showing, so a stale value never wins.</summary>
public static class TMP_Extension
{
    /// <summary>Steps that would come faster than this are merged.</summary>
    const float ShortestStep = 0.015f;

    public static void SetText(this Text label, string format, int value)
    {
        label.StopCount();
        Show(label, format, value);
    }

    public static void StopCount(this Text label) => label.Get<RunningCount>()?.Routine?.Stop();

    /// <summary>Counts from one value to another in a routine of <paramref name="owner"/>.</summary>
    public static void DOCount(
        this Text label,
        Component owner,
        string format,
        int startValue,
        int endValue,
        float duration
    )
    {
        bool canCount = startValue != endValue && duration > 0 && owner.Owner.ActiveInHierarchy;
        label.SetText(format, canCount ? startValue : endValue);
        if (!canCount)
            return;

        long distance = Math.Abs((long)endValue - startValue);
        float pause = duration / distance;
        long merged = pause < ShortestStep ? (long)MathF.Round(ShortestStep / pause) : 1;
        long step = endValue > startValue ? merged : -merged;
        long value = startValue;
        label.Owner.GetOrAdd<RunningCount>().Routine = Utils.DoActionLoop(
            owner,
            () => Show(label, format, value += step),
            (int)(distance / merged),
            pause * merged,
            () => Show(label, format, endValue)
        );
    }

    static void Show(Text label, string format, long value) =>
        label.Value = string.Format(CultureInfo.InvariantCulture, format, value);

    sealed class RunningCount : Component
    {
        public Routine? Routine;
    }
}
