using System.Globalization;

namespace LooseEnds.Engine;

/// <summary>One stored value: an integer, a float or a text.</summary>
public readonly record struct Preference(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static Preference Of(int value) => new(PreferenceKind.Int, value, 0, null);

    public static Preference Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static Preference Of(string value) => new(PreferenceKind.Text, 0, 0, value);

    public override string ToString() =>
        Kind switch
        {
            PreferenceKind.Int => Int.ToString(CultureInfo.InvariantCulture),
            PreferenceKind.Float => Float.ToString(CultureInfo.InvariantCulture),
            _ => Text ?? "",
        };
}

/// <summary>The type of a stored value.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    Text,
}
