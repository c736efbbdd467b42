namespace LooseEnds.Game;

/// <summary>
/// The row of booster buttons. When a level needs more of them than fit, they narrow and draw closer, but are not
/// scaled down, so that their counts and captions stay as large as anywhere else.
/// </summary>
public sealed class BoosterBar : Component
{
    const float WidestRow = 1040;
    const float WidestGap = 40;
    const float NarrowestGap = 16;

    readonly List<UIBooster> buttons = [];

    public static SceneObject Build() =>
        Row(
                UIBooster.Build(BoosterType.Cut, levelUnlock: 3, costx3: 300),
                BoosterAddMoveRecoment.On(UIBooster.Build(BoosterType.AddMove, levelUnlock: 5, costx3: 250)),
                UIBooster.Build(BoosterType.Shuffle, levelUnlock: 7, costx3: 250),
                UIBooster.Build(BoosterType.RemoveFixedPin, levelUnlock: 13, costx3: 300),
                UIBooster.Build(BoosterType.RemoveLock, levelUnlock: 22, costx3: 300),
                UIBooster.Build(BoosterType.RemoveBomb, levelUnlock: 32, costx3: 300),
                UIBooster.Build(BoosterType.SkipLevel, levelUnlock: 20, costx3: 450)
            )
            .Named("BoosterBar")
            .Spaced(WidestGap)
            .Having(new BoosterBar());

    protected override void Awake()
    {
        foreach (var child in Transform.Children)
            if (child.Owner.Get<UIBooster>() is { } button)
                buttons.Add(button);
    }

    protected override void OnEnable()
    {
        Rect.LayoutChanged += Fit;
        Fit();
    }

    protected override void OnDisable() => Rect.LayoutChanged -= Fit;

    void Fit()
    {
        int shown = buttons.Count(button => button.Owner.ActiveSelf);
        if (shown == 0)
            return;
        float width = MathF.Min(UIBooster.Side, (WidestRow - (shown - 1) * NarrowestGap) / shown);
        float gap = shown == 1 ? 0 : Math.Clamp((WidestRow - shown * width) / (shown - 1), NarrowestGap, WidestGap);
        Owner.Spaced(gap);
        foreach (var button in buttons)
            button.Narrow(width);
    }
}
