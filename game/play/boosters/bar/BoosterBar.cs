namespace LooseEnds.Game;

/// <summary>The row of booster buttons. It shrinks when a level needs more of them than fit.</summary>
public sealed class BoosterBar : Component
{
    const float WidestRow = 1010;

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
            .Spaced(40)
            .Having(new BoosterBar());

    protected override void OnEnable()
    {
        Rect.LayoutChanged += Fit;
        Fit();
    }

    protected override void OnDisable() => Rect.LayoutChanged -= Fit;

    void Fit() => Transform.SetScale(WidestRow / MathF.Max(WidestRow, Rect.Width));
}
