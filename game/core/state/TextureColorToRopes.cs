namespace LooseEnds.Game;

/// <summary>Pairs a rope colour with the picture colours that it stands for.</summary>
public sealed class TextureColorToRopes
{
    public RopeColor ropeColor;
    public List<int> textureColors = [];
}
