namespace LooseEnds.Engine;

/// <summary>A line of outlined text in the scene. It is always upright and faces the camera.</summary>
public sealed class WorldLabel : Renderer
{
    const float FontSize = 64;

    TextTexture? picture;
    (string Text, Color Color, Color? Outline) pictured;

    public string Text { get; set; } = "";

    /// <summary>The size of the font, in local units.</summary>
    public float Size { get; set; } = 0.6f;
    public Color Color { get; set; } = Color.White;
    public Color? Outline { get; set; } = Tone.Violet.Outline;

    private protected override void Paint(View view)
    {
        if (picture is null || pictured != (Text, Color, Outline))
            (picture, pictured) = (
                new TextTexture(Text, new TextStyle(FontSize, Color, Outline)),
                (Text, Color, Outline)
            );
        var half = picture.Size * (Size * MathF.Abs(Transform.WorldScale.X) / FontSize / 2);
        var centre = Transform.Position;
        view.AddPicture(
            Order,
            PaintingHeight(view),
            picture,
            centre,
            view.Lens.Right * half.X,
            view.Lens.Up * half.Y,
            Color.White
        );
    }
}
