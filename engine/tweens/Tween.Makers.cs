namespace LooseEnds.Engine;

public abstract partial class Tween
{
    /// <summary>Calls back with a number that runs from one value to another.</summary>
    public static Tween Value(IDestroyable? target, float from, float to, float duration, Action<float> apply) =>
        From(target, duration, () => from, (start, t) => apply(t == 1 ? to : Maths.Lerp(start, to, t)));

    /// <summary>Reads a start value when the tween begins, then calls back with it and the eased progress.</summary>
    public static Tween From<T>(IDestroyable? target, float duration, Func<T> read, Action<T, float> apply) =>
        new Interpolation<T>(target, duration, read, apply);

    /// <summary>A delayed call, in real time unless told otherwise. It is dropped if its owner is destroyed first.</summary>
    public static Tween After(float seconds, Action action, IDestroyable? owner = null, bool realTime = true) =>
        new Sequence(owner).AppendInterval(seconds).InRealTime(realTime).OnComplete(action);

    public static Sequence Sequence(IDestroyable? owner = null) => new(owner);

    /// <summary>Kills every tween that has this id or this target.</summary>
    public static void KillAll(object idOrTarget, bool complete = false) =>
        World.Current.Tweens.Kill(idOrTarget, complete);

    public static bool IsTweening(object idOrTarget) => World.Current.Tweens.Any(idOrTarget);

    sealed class Interpolation<T> : Tween
    {
        readonly Func<T> read;
        readonly Action<T, float> apply;
        T start = default!;

        public Interpolation(IDestroyable? target, float duration, Func<T> read, Action<T, float> apply)
            : base(target) => (Duration, this.read, this.apply) = (MathF.Max(0, duration), read, apply);

        private protected override void Begin() => start = read();

        private protected override void Show(float time, bool backwards)
        {
            var t = Duration > 0 ? Maths.Clamp01(time / Duration) : 1;
            apply(start, Curve?.Evaluate(t) ?? Ease.OutQuad.At(t));
        }
    }
}
