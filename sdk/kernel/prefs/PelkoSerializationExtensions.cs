/*
 * Turns lists of numbers into comma-joined text and back, and reads maps from pairs such as
 * 1:10,2:20. Both directions use the invariant culture, so the device's language does not change
 * the format. Bad input is treated in two ways: a list logs an error and comes back empty, while a
 * map throws.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace LooseEnds.Sdk;

/// <summary>The comma-joined text forms of number lists and maps.</summary>
public static partial class PelkoSerializationExtensions
{
    public static string ToString(IEnumerable<int> list) => Join(list);

    public static string ToString(IEnumerable<float> list) => Join(list);

    public static List<int> ListIntFromString(string? str) => string.IsNullOrEmpty(str) ? [] : ParseList<int>(str);

    /// <summary>
    /// Empty text has no shortcut here as it has for integers: it splits into one empty piece,
    /// which fails to parse, so an error is logged and the list is empty.
    /// </summary>
    public static List<float> ListFloatFromString(string str) => ParseList<float>(str);

    /// <summary>Reads "key:value" pairs. A malformed piece or a repeated key throws.</summary>
    public static Dictionary<int, int> DictIntFromString(string str) => ParseMap<int>(str);

    /// <inheritdoc cref="DictIntFromString"/>
    public static Dictionary<int, float> DictFloatFromString(string str) => ParseMap<float>(str);

    public static string RemoveWhiteSpace(string source) => WhiteSpace().Replace(source, "");

    /// <summary>
    /// A culture with decimal commas would write 1.5 as 1,5, which would read back as two numbers.
    /// </summary>
    static string Join<T>(IEnumerable<T> list)
        where T : IFormattable =>
        string.Join(',', list.Select(value => value.ToString(null, CultureInfo.InvariantCulture)));

    static List<T> ParseList<T>(string text)
        where T : struct, IParsable<T>
    {
        List<T> list = [];
        foreach (var piece in text.Split(','))
        {
            if (!T.TryParse(piece, CultureInfo.InvariantCulture, out var value))
            {
                Log.Error("Parse err");
                // One bad piece discards those already read, so 1,x,3 gives an empty list.
                return [];
            }
            list.Add(value);
        }
        return list;
    }

    static Dictionary<int, T> ParseMap<T>(string text)
        where T : IParsable<T> =>
        text.Split(',')
            .Select(piece =>
                piece.Split(':') is [var key, var value]
                    ? (key, value)
                    : throw new FormatException($"'{piece}' is not a key and a value.")
            )
            .ToDictionary(
                pair => int.Parse(pair.key, CultureInfo.InvariantCulture),
                pair => T.Parse(pair.value, CultureInfo.InvariantCulture)
            );

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}
