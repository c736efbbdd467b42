namespace LooseEnds.Game;

/// <summary>A rope's or a pin's material. A pin keeps its own shape and takes only the colour, so a rope's material suits it too.</summary>
public sealed class SkinMaterial(RopeColor color) : TubeMaterial
{
    public RopeColor RopeColor => color;
}
