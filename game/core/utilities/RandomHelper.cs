namespace LooseEnds.Game;

/// <summary>Random numbers and picks. Single draws may be made from any thread.</summary>
public static class RandomHelper
{
    static readonly Random rnd = new(Chance.Range(0, int.MaxValue));
    static readonly Lock randomLocker = new();

    public static int Next(int min, int max)
    {
        lock (randomLocker)
            return rnd.Next(min, max);
    }

    public static int Next(int max) => Next(0, max);

    public static double NextDouble()
    {
        lock (randomLocker)
            return rnd.NextDouble();
    }

    public static double NextDouble(double min, double max) => (max - min) * NextDouble() + min;

    public static float GetRandomFloat() => (float)NextDouble();

    public static bool GetRandomChancePercent(float percent) => NextDouble() * 100 < percent;

    /// <summary>An index picked by weight; -1 when no weight is above 0.</summary>
    public static int GetRandomIndexInList(List<float> chances) => IndexAt(chances, GetRandomFloat());

    /// <summary>Distinct indices picked by weight. The drawn weights are removed from <paramref name="chances"/>.</summary>
    public static List<int> GetRandomIndexsInList(List<float> chances, int count)
    {
        List<int> positions = [.. Enumerable.Range(0, chances.Count)];
        List<int> drawn = [];
        while (drawn.Count < count && GetRandomIndexInList(chances) is >= 0 and var index)
        {
            drawn.Add(positions[index]);
            positions.RemoveAt(index);
            chances.RemoveAt(index);
        }
        return drawn;
    }

    /// <summary>Up to <paramref name="count"/> distinct indices below <paramref name="total"/>.</summary>
    public static List<int> GetRandomIndexsInList(int count, int total) =>
        GetRandomIndexsInList([.. Enumerable.Repeat(1f, total)], count);

    public static List<T> GetRandomElemntsInList<T>(List<T> list, int count) =>
        GetRandomIndexsInList(count, list.Count).ConvertAll(index => list[index]);

    public static T? GetRandomKeyInDictionary<T>(Dictionary<T, float> dictionary)
        where T : notnull => dictionary.Keys.ElementAtOrDefault(GetRandomIndexInList([.. dictionary.Values]));

    public static List<T> Shuffle<T>(List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int other = Chance.Range(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
        return list;
    }

    /// <summary>The entry that lies at a fraction of the summed weights.</summary>
    internal static int IndexAt(List<float> chances, float fraction)
    {
        float target = chances.Sum() * fraction;
        float total = 0;
        for (int i = 0; i < chances.Count; i++)
            if (target < (total += chances[i]))
                return i;

        // Rounding can carry a fraction just below 1 up to the whole sum.
        return chances.FindLastIndex(weight => weight > 0);
    }
}
