/*
 * Two waiting indicators that loop while enabled: OnEnable starts a routine and OnDisable stops
 * it. One starts overlapping scale tweens along a row of dots, the other rewrites a translated
 * text with one to three full stops.
 */
namespace LooseEnds.Game;

/// <summary>Dots that swell and shrink one after the other.</summary>
public sealed class LoadingCircle : Component
{
    public List<Transform> circles = [];
    public float initScale = 0.5f;
    public float targetScale = 0.8f;

    /// <summary>The seconds a dot takes to grow, and again to shrink.</summary>
    public float timeScale = 0.2f;
    public float timeGap = 0.05f;

    protected override void OnEnable()
    {
        circles.ForEach(dot => dot.SetScale(initScale));
        StartRoutine(Pulse());
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator<Wait> Pulse()
    {
        // An empty list ends the routine at once, which also keeps the modulo from dividing by
        // zero.
        for (int i = 0; circles.Count > 0; i = (i + 1) % circles.Count)
        {
            // A dot's turn can return before its swing ends: five dots at a gap of 0.05 come round
            // in 0.25 seconds, while a swing takes 2 × 0.2 = 0.4. Killing the old tween keeps two
            // from setting one scale.
            circles[i].KillTweens();
            Tween.Value(circles[i], initScale, targetScale, timeScale, circles[i].SetScale).Looped(2, LoopMode.Yoyo);
            yield return Wait.Seconds(timeGap);
        }
    }
}

/// <summary>Says that the game is trying to connect, with cycling dots.</summary>
public sealed class UITextLoading : Component
{
    const float DotTime = 0.3f;

    public Text? progressText;
    public float delay = 0.1f;
    public bool isPlay;

    protected override void OnEnable()
    {
        if (isPlay)
            return;
        isPlay = true;
        StartRoutine(CycleDots());
    }

    protected override void OnDisable()
    {
        isPlay = false;
        StopAllRoutines();
    }

    IEnumerator<Wait> CycleDots()
    {
        yield return Wait.Seconds(delay);
        // Runs 3, 1, 2, 3, and ends once the label is gone.
        for (int dots = 3; isPlay && progressText.Alive() is { } label; dots = dots % 3 + 1)
        {
            label.Value = Terms.Translate("A_NO_INTERNET/trying_to_connect") + new string('.', dots);
            yield return Wait.Seconds(DotTime);
        }
    }
}
