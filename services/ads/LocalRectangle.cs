using static LooseEnds.Engine.Kit;

namespace LooseEnds.Services;

/// <summary>The local network's medium rectangle.</summary>
public sealed class LocalRectangle() : LocalAdView("MREC"), IRectangleAds
{
    const float Margin = 20;

    static readonly Vector2 Size =
        new Vector2(IRectangleAds.Width, IRectangleAds.Height) * LocalAdNetwork.UnitsPerPoint;

    /// <summary>Its top left corner in points from the screen's, when it was placed so and not at an anchor.</summary>
    public Vector2? Corner { get; private set; }

    public override void Create(string unitId, AdViewPosition position)
    {
        base.Create(unitId, position);
        Corner = null;
    }

    public void Create(string unitId, float x, float y)
    {
        Create(unitId, AdViewPosition.TopLeft);
        Corner = new(x, y);
    }

    protected override SceneObject Build(Action clicked)
    {
        var picture = Picture("hand", 180);
        var tip = Paragraph("", 40, Tone.Teal).Sized(Size.X - 70, 130);
        var card = Cell(Tone.Teal, Tag(Tone.Night, "ad_placeholder", 54), picture, tip)
            .Sized(Size.X, Size.Y)
            .Named("AdRectangle");
        AdTip.ShowNext(tip, picture);
        Tappable(card, () => AdTip.ShowNext(tip, picture)).Clicked += clicked;
        return Canvas.Create("Rectangle", SortingOrder).Holding(Placed(card).Having(new StepAside()));
    }

    SceneObject Placed(SceneObject card)
    {
        if (Corner * LocalAdNetwork.UnitsPerPoint is { } corner)
            return card.Inside(Anchor.TopLeft, corner.X - Screen.PlayArea.X / Screen.PixelsPerUnit, -corner.Y);

        // The positions run in reading order over a three-by-three grid.
        var (row, column) = Math.DivRem((int)Position, 3);
        return card.Inside(new Vector2(column, 2 - row) / 2, (1 - column) * Margin, (row - 1) * Margin);
    }
}
