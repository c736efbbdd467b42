/*
 * Keeps tweens in the order they were added and moves them on in Advance, which ends by dropping
 * those that are nested or no longer active; Any and Kill pick tweens through Matches.
 */
namespace LooseEnds.Engine;

/// <summary>Plays a world's tweens in the order in which they were made.</summary>
sealed class TweenRunner(World world)
{
    readonly List<Tween> tweens = [];

    public int Count => tweens.Count;

    public void Add(Tween tween) => tweens.Add(tween);

    public bool Any(object idOrTarget) => tweens.Exists(tween => Matches(tween, idOrTarget));

    public void Kill(object idOrTarget, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
            if (Matches(tweens[i], idOrTarget))
                tweens[i].Kill(complete);
    }

    public void Advance()
    {
        var clock = world.Clock;
        // The count is read first, so a tween added while others play waits for the next call.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsNested || tween.BornInFrame == clock.Frame)
                continue;
            try
            {
                tween.PlayTo(tween.Elapsed += tween.UsesRealTime ? clock.RealDelta : clock.Delta);
            }
            catch (Exception exception)
            {
                // Killed so that it cannot throw again next frame, while the tweens after it still
                // play.
                tween.Kill();
                world.Report(exception);
            }
        }
        tweens.RemoveAll(static tween => tween.IsNested || !tween.IsActive);
    }

    static bool Matches(Tween tween, object idOrTarget) =>
        tween.IsActive && !tween.IsNested && (ReferenceEquals(tween.Target, idOrTarget) || idOrTarget.Equals(tween.Id));
}
