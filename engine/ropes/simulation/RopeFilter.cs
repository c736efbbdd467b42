namespace LooseEnds.Engine;

/// <summary>A collision filter in one integer: the high half has a bit for each category that it touches.</summary>
public static class RopeFilter
{
    public const int Categories = 16;
    public const int Everything = ~0;

    /// <summary>The filter of something that belongs to a category and touches all the others.</summary>
    public static int AllBut(int category) => ~(1 << category) << Categories | 1 << category;

    public static bool Admits(int filter, int category) => (filter >> (Categories + category % Categories) & 1) != 0;
}
