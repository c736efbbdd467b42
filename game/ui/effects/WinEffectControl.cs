namespace LooseEnds.Game;

/// <summary>The celebration of a win screen: confetti, then fireworks. It starts again each time it is shown.</summary>
public sealed partial class WinEffectControl : Component
{
    const int MostFireworks = 10;
    const float LatestBurst = 0.35f;
    const float BurstTime = 1.25f;

    /// <summary>How far, in canvas units, a burst may stray from its place.</summary>
    const float Scatter = 80;

    /// <summary>The confetti emitters.</summary>
    public List<Transform> effects = [];
    public Vector3[] effectPos = [];
    public bool inited;

    /// <summary>The pool of fireworks.</summary>
    public Transform effectContainer = null!;
    public Transform topEffect = null!;

    // Local places, as the popup around them may still be scaled to nothing when they are recorded.
    public void Init() => (effectPos, inited) = ([.. effects.Select(effect => effect.LocalPosition)], true);

    public void Play()
    {
        foreach (var (index, effect) in effects.Index())
        {
            effect.Owner.SetActive(false);
            effect.LocalPosition = effectPos[index] + new Vector3(Chance.InsideUnitSphere().XY() * Scatter, 0);
            float delay = Chance.Range(0, LatestBurst);
            Show(effect, true, after: delay);
            Show(effect, false, after: delay + BurstTime);
        }
    }

    public IEnumerator<Wait> PlayFirework()
    {
        var reach = Screen.PlayArea.Size / Screen.PixelsPerUnit * 0.4f;
        yield return Wait.Seconds(1);
        for (int launched = 0; launched < MostFireworks; launched++)
        {
            var firework = PoolingManager.instan.CreateObject<Transform>(effectContainer);
            firework.LocalPosition = new(Chance.Range(-reach.X, reach.X), Chance.Range(-0.65f * reach.Y, reach.Y), 0);
            Show(firework, false, after: 1);
            yield return Wait.Seconds(Chance.Range(0.15f, 0.6f));
            if (GamePlayController.instan is { isGameOver: false })
                yield break;
        }
    }

    protected override void OnEnable()
    {
        if (!inited)
            Init();
        Tween.KillAll(this);
        PoolingManager.CleanContainer(effectContainer);
        topEffect.Owner.SetActive(false);
        Play();
        StartRoutine(PlayFirework());
        Show(topEffect, true, after: 1);
    }

    void Show(Transform effect, bool shown, float after) =>
        Tween.After(after, () => effect.Owner.SetActive(shown), this);
}
