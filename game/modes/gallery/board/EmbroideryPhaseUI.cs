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

    /// <summary>The beam, with a socket for each phase counted.</summary>
    SpriteRenderer beam = null!;

    /// <summary>The phases counted: a picture whose last two bands share a rope level counts one fewer.</summary>
    int phases = PicturePhases.Count;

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
            squareSrs = [.. Enumerable.Range(0, PicturePhases.Count).Select(_ => Square())],
            fill = BoardArt.Picture("phase_fill", 0, Order + 1),
            beam = beam,
        };
        display.txtPhase.Transform.LocalPosition = new Vector3(4.2f, 0, 0.05f);
        display.PlaceSquares();
        beam.Transform.LocalPosition = Vector3.UnitZ * BeamHeight;
        return beam
            .Owner.With([display.fill, display.txtPhase, .. display.squareSrs.Select(square => square.Owner)])
            .Add(display);
    }

    public void UpdateProgressPhase(int value, int max)
    {
        phases = Math.Clamp(max, 1, Math.Max(1, squareSrs.Length));
        value = Math.Clamp(value, 1, phases);
        txtPhase.Text = $"{value}/{phases}";
        beam.Sprite = Sprite.Named(phases < PicturePhases.Count ? "picture_beam_two" : "picture_beam");
        PlaceSquares();
        ShowSquares(done: value - 1, shown: value);
        FillAmount = phases > 1 ? (value - 1f) / (phases - 1) : 1;
    }

    public void ProgressComplete()
    {
        txtPhase.Text = $"{phases}/{phases}";
        ShowSquares(phases, phases);
        FillAmount = 1;
    }

    static SpriteRenderer Square() => BoardArt.Picture("phase_current", 1.3f, Order + 2);

    /// <summary>The squares stand evenly along the bar, the first at its start and the last at its end.</summary>
    void PlaceSquares()
    {
        for (int i = 0; i < squareSrs.Length; i++)
            squareSrs[i].Transform.LocalPosition =
                Vector3.UnitX * (BarLeft + BarLength * (phases > 1 ? (float)i / (phases - 1) : 0));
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
