using System.Globalization;
using System.Text;

namespace LooseEnds.Engine;

/// <summary>One stored value: an integer, a float or a text.</summary>
public readonly record struct Preference(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static Preference Of(int value) => new(PreferenceKind.Int, value, 0, null);

    public static Preference Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static Preference Of(string value) => new(PreferenceKind.Text, 0, 0, value);

    /// <summary>A text whose bytes are not all UTF-8, kept as they are.</summary>
    public static Preference OfBytes(ReadOnlySpan<byte> text) =>
        new(PreferenceKind.Bytes, 0, 0, Encoding.Latin1.GetString(text));

    /// <summary>The bytes of a <see cref="PreferenceKind.Bytes"/> text.</summary>
    public byte[] Bytes => Encoding.Latin1.GetBytes(Text ?? "");

    public override string ToString() =>
        Kind switch
        {
            PreferenceKind.Int => Int.ToString(CultureInfo.InvariantCulture),
            PreferenceKind.Float => Float.ToString(CultureInfo.InvariantCulture),
            PreferenceKind.Bytes => Encoding.UTF8.GetString(Bytes),
            _ => Text ?? "",
        };
}

/// <summary>The type of a stored value.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    Text,

    /// <summary>A text that is not UTF-8 throughout, as another program may store. It reads as text with each byte that
    /// cannot be read replaced, and is kept byte for byte when it is set aside.</summary>
    Bytes,
}
