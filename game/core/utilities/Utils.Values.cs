/*
 * Stateless helpers for comparing floats and points, building colours and label data, shuffling
 * and copying collections, and parsing or picking enum values.
 */
namespace LooseEnds.Game;

public static partial class Utils
{
    public static readonly Quaternion RotateLeft = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    public static readonly Quaternion RotateRight = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
    public static readonly Quaternion RotateUpsideDown = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

    /// <summary>
    /// The comparison is strict, so a difference of exactly ep does not count as equal, and an ep
    /// of 0 matches nothing.
    /// </summary>
    public static bool IsEqual(float f1, float f2, float ep) => MathF.Abs(f1 - f2) < ep;

    /// <summary>A colour from components of 0 to 255.</summary>
    public static Color MakeColor(float r, float g, float b, float a) => new(r / 255, g / 255, b / 255, a / 255);

    /// <summary>Orders two points by their distance from a third, the nearer first.</summary>
    public static int sortPointBySoliderDistance(PointValue point1, PointValue point2, Vector3 oriPos) =>
        Vector3.Distance(point1.point, oriPos).CompareTo(Vector3.Distance(point2.point, oriPos));

    public static bool checkNearSolider(Vector3 oriPos, List<Vector3> listSolider) => false;

    public static List<Dictionary<string, object>> createLabelListData(string prefix, int numItems) =>
        [.. Enumerable.Range(0, numItems).Select(i => new Dictionary<string, object> { ["label"] = prefix + i })];

    public static void FisherYatesShuffle<T>(IList<T> list)
    {
        // Shuffles in place from the end: position n - 1 swaps with a pick from the first n places
        // and is then settled. A list of 0 or 1 items is left as it is.
        for (int n = list.Count; n > 1; n--)
        {
            // The pick may be n - 1 itself, which leaves that item where it stands.
            int k = Chance.Range(0, n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }

    /// <summary>
    /// An existing key has its value replaced, where Add would throw.
    /// </summary>
    public static void addOrSetDictionary<TKey, TValue>(Dictionary<TKey, TValue> dic, TKey key, TValue val)
        where TKey : notnull => dic[key] = val;

    public static Dictionary<TKey, TValue> cloneDictionary<TKey, TValue>(Dictionary<TKey, TValue> dic)
        where TKey : notnull => new(dic);

    /// <summary>
    /// Accepts names in any letter case, unlike ToEnum. Text that names no value throws.
    /// </summary>
    public static T ParseEnum<T>(string value)
        where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    public static T ToEnum<T>(string txt)
        where T : struct, Enum => Enum.Parse<T>(txt);

    public static T getRandomEnumValue<T>()
        where T : struct, Enum => Enum.GetValues<T>().randomElement();

    public static T max<T>()
        where T : struct, Enum => Enum.GetValues<T>().Max();
}

/// <summary>A point with its place in some list.</summary>
public sealed class PointValue
{
    public int index { get; set; }
    public Vector3 point { get; set; }
}

/// <summary>Random picks from lists.</summary>
public static class ListExt
{
    /// <summary>
    /// The upper bound has to be exclusive for the index to stay in the list. An empty list has
    /// nothing to pick and throws.
    /// </summary>
    public static T randomElement<T>(this IReadOnlyList<T> list) => list[Chance.Range(0, list.Count)];
}
