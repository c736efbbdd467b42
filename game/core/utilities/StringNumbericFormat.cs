using System.Globalization;

namespace LooseEnds.Game;

/// <summary>Number texts with grouped digits. Values below 1000, negative ones included, are never grouped.</summary>
public static class StringNumbericFormat
{
    public static string FormatEL_GR(long value) => FormatInvariantCulture(value).Replace(',', '.');

    public static string FormatInvariantCulture(long value) =>
        value.ToString(value < 1000 ? "D" : "0,0", CultureInfo.InvariantCulture);

    public static string FormatDecimal(long value) => value.ToString("D3", CultureInfo.InvariantCulture);
}
