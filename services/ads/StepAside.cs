namespace LooseEnds.Services;

/// <summary>
/// Shows an advertisement only while nothing but a screen's backdrop lies behind it, so that it never covers a control,
/// a panel or the board.
/// </summary>
sealed class StepAside : Component
{
    const float SecondsBetweenLooks = 0.1f;
    const float FadeInSeconds = 0.15f;

    /// <summary>Probes along each side; closer together than the smallest control is wide.</summary>
    const int Probes = 9;

    readonly UiGroup group = new() { Alpha = 0, TakesPointer = false };
    float nextLook;

    protected override void Awake() => Owner.Add(group);

    protected override void LateUpdate()
    {
        if (Time.RealNow >= nextLook)
        {
            nextLook = Time.RealNow + SecondsBetweenLooks;
            // The probes must pass through the advertisement itself.
            group.TakesPointer = false;
            group.TakesPointer = HasRoom();
        }
        group.Alpha = group.TakesPointer ? Maths.MoveTowards(group.Alpha, 1, Time.RealDelta / FadeInSeconds) : 0;
    }

    static bool IsBackdrop(SceneObject? hit) =>
        hit?.Rect.ScreenBounds.Grow(1) is { } bounds
        && bounds.Contains(Screen.PlayArea.Min)
        && bounds.Contains(Screen.PlayArea.Max);

    bool HasRoom()
    {
        var area = Rect.ScreenBounds;
        for (var probe = 0; probe < Probes * Probes; probe++)
        {
            var share = new Vector2(probe % Probes, probe / Probes) / (Probes - 1);
            if (!IsBackdrop(Owner.World.Ui.HitTest(area.Min + area.Size * share)))
                return false;
        }
        return true;
    }
}
