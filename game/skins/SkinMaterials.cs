/*
 * Turns resource names into materials for ropes and pins. OfRope and OfPin split the name into
 * skin and colour, ColorNamed checks the colour, and SkinArt supplies the recoloured drawing. A
 * name that fits no pattern, or a skin without a drawing, gives null.
 */
namespace LooseEnds.Game;

/// <summary>The materials of every rope and pin skin in every colour, made when they are asked for.</summary>
static class SkinMaterials
{
    /// <summary>Wider than the simulated rope, so that a knot reads at a glance.</summary>
    const float RopeWidth = 0.52f;

    const float RescueOutlineWidth = 0.68f;

    /// <summary>
    /// The limit of 3 keeps the underscore in a colour such as Blue_1: "4_Rope_Blue_1" splits into
    /// "4", "Rope" and "Blue_1". The rescue rope's name has one more underscore, so its remainder
    /// is split again.
    /// </summary>
    [ResourceFamily("RopeMaterials/Ropes/")]
    static Material? OfRope(string name) =>
        name.Split('_', 3) switch
        {
            ["RopeGallery/100", "Rope", var color] => Rope("gallery", color),
            ["Rope", "Rescue/Rope", var rest] when rest.Split('_', 2) is ["Rescue", var color] => Rope("rescue", color),
            [var skin, "Rope", var color] when int.TryParse(skin, out _) => Rope(skin, color),
            _ => null,
        };

    /// <summary>
    /// Red is the colour the drawings are made in, so this one is used unaltered.
    /// </summary>
    [Resource("RopeMaterials/Ropes/Rope_Rescue/Rescue_Outline")]
    static Material RescueOutline() =>
        new TubeMaterial
        {
            Name = "Rescue_Outline",
            Texture = SkinArt.Rope("rescue_outline", RopeColor.Red),
            Width = RescueOutlineWidth,
        };

    [ResourceFamily("RopeMaterials/Neos/")]
    static Material? OfPin(string name) =>
        name.Split('_', 3) is [var number, "Neo", var colorName]
        && int.TryParse(number, out var skin)
        && ColorNamed(colorName) is { } color
        && SkinArt.Pin(skin, color) is { } drawing
            ? new SkinMaterial(color) { Name = name, Texture = drawing }
            : null;

    /// <summary>
    /// The white drawing of the same skin goes along as PaleTexture, whatever the rope's own
    /// colour.
    /// </summary>
    static SkinMaterial? Rope(string skin, string colorName) =>
        ColorNamed(colorName) is { } color && SkinArt.Rope(skin, color) is { } drawing
            ? new SkinMaterial(color)
            {
                Name = $"{skin}_Rope_{color}",
                Texture = drawing,
                PaleTexture = SkinArt.Rope(skin, RopeColor.White),
                Width = RopeWidth,
            }
            : null;

    /// <summary>
    /// TryParse also accepts "MAX" and bare digits, so IsReal must reject values outside the real
    /// colours.
    /// </summary>
    static RopeColor? ColorNamed(string name) =>
        Enum.TryParse<RopeColor>(name, out var color) && RopeTones.IsReal(color) ? color : null;
}
