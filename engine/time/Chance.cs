namespace LooseEnds.Engine;

/// <summary>The current world's one source of chance, seeded under test.</summary>
public static class Chance
{
    public static Random Source => World.Current.Random;

    /// <summary>From 0 up to, not including, 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>From min up to, not including, max; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        return new Guid(bytes);
    }
}
