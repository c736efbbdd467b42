using static LooseEnds.Engine.Kit;

namespace LooseEnds.Services;

/// <summary>
/// The local network's banner. Whatever position is asked for, it lies in a strip of its own below the play area: the
/// one place where it covers nothing.
/// </summary>
public sealed class LocalBanner() : LocalAdView("BANNER"), IBannerAds
{
    const float HeightInPoints = 50;
    const float Height = HeightInPoints * LocalAdNetwork.UnitsPerPoint;

    Color background = Tone.Night.Outline;

    public void SetBackgroundColor(string unitId, Color color) => background = color;

    public void UpdatePosition(string unitId, AdViewPosition position) => Position = position;

    public Rect GetLayout(string unitId) =>
        IsReady(unitId)
            ? new(0, 0, Screen.Width / Screen.PixelsPerUnit / LocalAdNetwork.UnitsPerPoint, HeightInPoints)
            : default;

    protected override SceneObject Build(Action clicked)
    {
        var picture = Picture("hand", 72);
        // A long tip takes two lines rather than shrinking: the strip is tall enough for them at this size.
        var tip = Paragraph("", SmallestTextSize, Tone.Violet).Tall(Height).Flexible();
        var content = Row(Tag(Tone.Gold, "ad_short", 50), tip, picture)
            .Spaced(16)
            .Sized(1020, Height)
            .Named("AdBanner");
        AdTip.ShowNext(tip, picture);
        Tappable(content, () => AdTip.ShowNext(tip, picture)).Clicked += clicked;
        return Canvas
            .Create("Banner", SortingOrder)
            .Holding(Flat(background).DockBottom(Height, -Height).AcrossWindow().Blocking().Holding(content))
            .Having(new Strip());
    }

    /// <summary>Keeps the game out of the banner's strip, at every window size.</summary>
    sealed class Strip : Component
    {
        protected override void OnEnable() => Update();

        protected override void Update()
        {
            // The scale at which the canvas and the strip fit the window together.
            var scale = Screen.Size / (Display.ReferenceSize + new Vector2(0, Height));
            Screen.ReservedBottom = Height * MathF.Min(scale.X, scale.Y);
        }

        protected override void OnDisable() => Screen.ReservedBottom = 0;
    }
}
