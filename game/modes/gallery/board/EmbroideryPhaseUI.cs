namespace LooseEnds.Game;

/// <summary>The beam at the picture's foot: a square for each phase reached, on a bar that fills, and the count.</summary>
public sealed class EmbroideryPhaseUI : Component
{
    const float BeamHeight = 0.55f;
    const float BarLeft = -4.6f;
    const float BarLength = 6.4f;
    const float BarThickness = 0.3f;
    const int Order = BoardArt.Marks;

    public WorldLabel txtPhase = null!;

    /// <summary>For the running phase, then for a finished one.</summary>
    public Sprite[] squareSprites = [];
    public SpriteRenderer[] squareSrs = [];

    SpriteRenderer fill = null!;

    public float FillAmount
    {
        get;
        private set
        {
            field = value;
            fill.Size = new Vector2(BarLength * value, BarThickness);
            fill.Transform.LocalPosition = Vector3.UnitX * (BarLeft + BarLength * value / 2);
        }
    }

    public static EmbroideryPhaseUI Build()
    {
        var beam = BoardArt.Picture("picture_beam", 0, Order);
        beam.Size = beam.Sprite!.Size * beam.UnitSize;
        var display = new EmbroideryPhaseUI
        {
            txtPhase = new SceneObject("Count").Add(new WorldLabel { Size = 1, Order = Order + 1 }),
            squareSprites = [Sprite.Named("phase_current"), Sprite.Named("phase_done")],
            squareSrs = [.. Enumerable.Range(0, PicturePhases.Count).Select(Square)],
            fill = BoardArt.Picture("phase_fill", 0, Order + 1),
        };
        display.txtPhase.Transform.LocalPosition = new Vector3(4.2f, 0, 0.05f);
        beam.Transform.LocalPosition = Vector3.UnitZ * BeamHeight;
        return beam
            .Owner.With([display.fill, display.txtPhase, .. display.squareSrs.Select(square => square.Owner)])
            .Add(display);
    }

    public void UpdateProgressPhase(int value, int max)
    {
        txtPhase.Text = $"{value}/{max}";
        ShowSquares(done: value - 1, shown: value);
        FillAmount = (value - 1f) / (max - 1);
    }

    public void ProgressComplete()
    {
        ShowSquares(squareSrs.Length, squareSrs.Length);
        FillAmount = 1;
    }

    static SpriteRenderer Square(int index)
    {
        var square = BoardArt.Picture("phase_current", 1.3f, Order + 2);
        square.Transform.LocalPosition = Vector3.UnitX * (BarLeft + BarLength * index / (PicturePhases.Count - 1));
        return square;
    }

    void ShowSquares(int done, int shown)
    {
        for (int i = 0; i < squareSrs.Length; i++)
        {
            squareSrs[i].SetActive(i < shown);
            squareSrs[i].Sprite = squareSprites[i < done ? 1 : 0];
        }
    }
}
