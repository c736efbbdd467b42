using System.Text.RegularExpressions;

namespace LooseEnds.Game;

/// <summary>
/// The drawings under content/skins. Those that take a rope's colour are drawn once, in red: <see cref="Tone.Red"/>'s four
/// shades and two paler ones are then exchanged for those of the colour.
/// </summary>
public static partial class SkinArt
{
    const string Palest = "FFE2E2",
        Pale = "FFA5A5";

    static readonly Dictionary<(string Name, RopeColor Color), SvgTexture?> Drawings = [];

    /// <summary>Null when there is no such skin.</summary>
    public static SvgTexture? Rope(string skin, RopeColor color) => Drawing($"ropes/{skin}", color);

    /// <inheritdoc cref="Rope"/>
    public static SvgTexture? Pin(int skin, RopeColor color) => Drawing($"pins/{skin}", color);

    static SvgTexture? Drawing(string name, RopeColor color)
    {
        if (!Drawings.TryGetValue((name, color), out var drawing))
            Drawings[(name, color)] = drawing = Resources.Text($"skins/{name}.svg") is { } svg
                ? new SvgTexture(Recoloured(svg, color))
                : null;
        return drawing;
    }

    static string Recoloured(string svg, RopeColor color)
    {
        if (color == RopeColor.Red)
            return svg;
        var tone = RopeTones.Of(color);
        var paleness = RopeTones.Paleness(color);
        var shades = new Dictionary<string, Color>
        {
            [Palest] = Color.Lerp(tone.Light, Color.White, paleness),
            [Pale] = Color.Lerp(tone.Light, Color.White, paleness * 0.3f),
            [Tone.Red.Light.ToHex()] = tone.Light,
            [Tone.Red.Base.ToHex()] = tone.Base,
            [Tone.Red.Lip.ToHex()] = tone.Lip,
            [Tone.Red.Outline.ToHex()] = tone.Outline,
        };
        return HexColor().Replace(svg, hex => shades.TryGetValue(hex.Value, out var shade) ? shade.ToHex() : hex.Value);
    }

    [GeneratedRegex("(?<=#)[0-9A-F]{6}")]
    private static partial Regex HexColor();
}
