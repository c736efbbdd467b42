using System.Globalization;
using System.Text.RegularExpressions;
using static System.FormattableString;

namespace LooseEnds.Game;

public static partial class Utils
{
    /// <summary>Turns an object's or member's name into an analytics value: "PopupWin (2)" gives "popup_win".</summary>
    public static string ConvertToLogParam(string input) =>
        InnerCapital().Replace(Bracketed().Replace(input, ""), "_$0").ToLowerInvariant();

    /// <summary>The two letters by which layouts and figures name the current language.</summary>
    public static string GetLocalizeCode() =>
        string.Concat(Terms.LanguageCode.Take(2)) switch
        {
            "pt" => "br",
            "ja" => "jp",
            "ko" => "kr",
            var code => code,
        };

    /// <summary>Minutes and seconds: "01:05".</summary>
    public static string FomatTimeFromSec(int sec) => Invariant($"{sec / 60:D2}:{sec % 60:D2}");

    /// <summary>Hours within the day, minutes and seconds: "01:02:05".</summary>
    public static string FomatTimeFromSecH(long sec) =>
        Invariant($"{sec / 3600 % 24:D2}:{sec / 60 % 60:D2}:{sec % 60:D2}");

    /// <summary>Days down to seconds: "1d:1h:1m:1s". Its unit letters keep it readable without zeros.</summary>
    public static string FomatTimeFromSecD(long sec) =>
        Invariant($"{sec / 86400}d:{sec / 3600 % 24}h:{sec / 60 % 60}m:{sec % 60}s");

    public static string GetReportTimeString(long servertime) => "";

    public static string ConvertPositionToString(Vector3 pos) => Invariant($"{pos.X},{pos.Y},{pos.Z}");

    /// <summary>Reads "x,y,z"; a part that is no number gives 0.</summary>
    public static Vector3 GetPositionFromString(string? offsetPosition) =>
        ParseNumbers(offsetPosition ?? "") is [var x, var y, var z, ..] ? new(x ?? 0, y ?? 0, z ?? 0) : Vector3.Zero;

    /// <summary>Reads "(x,y,z)"; anything else gives zero.</summary>
    public static Vector3 parseVector3(string? rString) =>
        ParseBracketed(rString) is [{ } x, { } y, { } z, ..] ? new(x, y, z) : Vector3.Zero;

    /// <summary>Reads "(x,y,z,w)"; anything else gives zero.</summary>
    public static Vector4 parseVector4(string? rString) =>
        ParseBracketed(rString) is [{ } x, { } y, { } z, { } w, ..] ? new(x, y, z, w) : Vector4.Zero;

    /// <summary>Raises the final digit by one: "lv9" gives "lv10".</summary>
    public static string getStringToUpgrade(string name) =>
        Invariant($"{name[..^1]}{int.Parse(name[^1..], CultureInfo.InvariantCulture) + 1}");

    /// <summary>Eight random hexadecimal digits and a number from 10 to 99.</summary>
    public static string GenerateID() => Invariant($"{Chance.NewGuid().ToString()[..8]}{Chance.Range(10, 100)}");

    public static DateTime GetDateTimeBeginNextDay(DateTime timeCur) => timeCur.Date.AddDays(1);

    /// <summary>The start of the first Sunday after that day.</summary>
    public static DateTime GetDateTimeBeginNextWeek(DateTime timeCur) =>
        timeCur.Date.AddDays(7 - (int)timeCur.DayOfWeek);

    /// <summary>Reads a local date in an exact format; a text that does not fit gives the present.</summary>
    public static DateTimeOffset ConvertStringToDate(string dateInString, string format) =>
        DateTimeOffset.TryParseExact(
            dateInString,
            format,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeLocal,
            out var date
        )
            ? date
            : Dates.NowWithOffset;

    static float?[] ParseBracketed(string? text) => text is { Length: >= 2 } ? ParseNumbers(text[1..^1]) : [];

    static float?[] ParseNumbers(string text) =>
        Array.ConvertAll(
            text.Split(','),
            part => float.TryParse(part, CultureInfo.InvariantCulture, out float number) ? number : (float?)null
        );

    [GeneratedRegex(@"\s*\([^)]*\)")]
    private static partial Regex Bracketed();

    [GeneratedRegex(@"(?<!^)\p{Lu}")]
    private static partial Regex InnerCapital();
}
