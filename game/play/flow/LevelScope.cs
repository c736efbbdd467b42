namespace LooseEnds.Game;

/// <summary>
/// Owns the delayed calls, tweens and routines of one level. Destroying it cancels them all, so that nothing left over
/// from one level can touch the next.
/// </summary>
public sealed class LevelScope : Component
{
    /// <summary>Ends the previous scope and opens a new one below the owner.</summary>
    public static LevelScope Replace(LevelScope? previous, Component owner)
    {
        previous?.Owner.Destroy();
        return new SceneObject("LevelScope").Place(owner.Transform).Add<LevelScope>();
    }

    public void After(float gameSeconds, Action action) => Tween.After(gameSeconds, action, this, realTime: false);

    public void AfterRealTime(float seconds, Action action) => Tween.After(seconds, action, this);
}
