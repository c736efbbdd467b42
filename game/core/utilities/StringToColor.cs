using System.Globalization;

namespace LooseEnds.Game;

/// <summary>Reads colours written in hexadecimal.</summary>
public static class StringToColor
{
    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading "#".</summary>
    public static Color ToColor(string color)
    {
        string digits = color.StartsWith('#') ? color[1..] : color;
        uint value = uint.Parse(
            digits.Length == 6 ? digits + "FF" : digits,
            NumberStyles.HexNumber,
            CultureInfo.InvariantCulture
        );
        return Utils.MakeColor(value >> 24, (value >> 16) & 255, (value >> 8) & 255, value & 255);
    }
}
