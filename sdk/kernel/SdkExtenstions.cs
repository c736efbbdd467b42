namespace LooseEnds.Sdk;

/// <summary>Small conveniences for lists, texts and day numbers.</summary>
public static class SdkExtenstions
{
    public static bool HasDuplicate(this IReadOnlyCollection<int> arr) => arr.Distinct().Count() < arr.Count;

    public static string LowercaseFirstLetter(this string str) => char.ToLowerInvariant(str[0]) + str[1..];

    /// <summary>Whole days since 1970 on the date's own clock, truncated toward zero.</summary>
    public static int GetEpochDate(this DateTime date) => (date - DateTime.UnixEpoch).Days;

    public static int GetEpochDate((int Day, int Month, int Year) date) =>
        new DateTime(date.Year, date.Month, date.Day).GetEpochDate();

    public static int GetEpochDate() => Dates.Now.Date.GetEpochDate();

    /// <summary>Marks an asset as edited for design tools; a running game has nothing to mark.</summary>
    public static void SetDirty(object obj) { }
}
