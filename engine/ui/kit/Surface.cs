namespace LooseEnds.Engine;

/// <summary>The kit's shapes.</summary>
public enum Shape
{
    /// <summary>A glossy block with a lip.</summary>
    Button,

    /// <summary>The same with round ends; a disc when square.</summary>
    Capsule,

    /// <summary>A disc or capsule with a white ring, for counts.</summary>
    Badge,

    /// <summary>A dark hollow capsule, for counters and tracks.</summary>
    Pill,

    /// <summary>The striped fill of a progress bar.</summary>
    Bar,

    /// <summary>A button face that is open at the bottom.</summary>
    Tab,

    /// <summary>A framed cream panel.</summary>
    Panel,

    /// <summary>A raised card with a lip, for cells and rows.</summary>
    Card,

    /// <summary>A shallow hollow in a panel or card.</summary>
    Well,

    /// <summary>A plain rounded box in the image's colour.</summary>
    Plain,

    /// <summary>A soft light around a rounded box.</summary>
    Halo,

    /// <summary>A bar along the top of the screen, with its edge below.</summary>
    TopBand,

    /// <summary>A bar along the bottom of the screen, with its edge above.</summary>
    BottomBand,

    /// <summary>An arched banner with folded ends.</summary>
    Ribbon,
}

/// <summary>An image of one of the kit's shapes, painted for its size. A sprite, when set, is shown in its place.</summary>
public sealed class Surface : Image
{
    const float StripePitch = 1.15f;

    (Shape, Tone, Vector2) paintedFor;
    Sprite? painted;

    public Shape Shape { get; set; }
    public Tone Tone { get; set; } = Tone.Violet;

    protected internal override void Draw(UiPainter painter)
    {
        if (Sprite is not null)
        {
            base.Draw(painter);
            return;
        }
        var area = Rect.Bounds;
        if (area.IsEmpty || FillAmount <= 0)
            return;
        if (painted is null || paintedFor != (Shape, Tone, area.Size))
            (painted, paintedFor) = (Shapes.Sprite(Shape, Tone, area.Size), (Shape, Tone, area.Size));
        if (Shape == Shape.Bar)
            DrawBar(painter, painted, area with { Width = MathF.Max(area.Height, area.Width * FillAmount) });
        else
            DrawSprite(painter, painted, area, FillAmount < 1 ? Filled(area) : null);
    }

    /// <summary>A bar keeps its round end and the pitch of its stripes however full it is.</summary>
    void DrawBar(UiPainter painter, Sprite bar, Rect area)
    {
        DrawSprite(painter, bar, area);
        var side = area.Height;
        for (var x = area.X + side * 0.4f; x + side * 1.3f < area.Max.X; x += side * StripePitch)
            painter.Add(Shapes.Stripe, new Rect(x, area.Y, side, side), Color);
    }
}
