using System.Buffers;
using System.Text;

namespace LooseEnds.Engine;

/// <summary>
/// A key as the save stores it. Another program may store a key that is not UTF-8; each byte that cannot be read stands
/// in the key for a character of its own that no UTF-8 text decodes to (U+DC80 to U+DCFF), so that the key is written
/// back byte for byte, and two keys that differ only in such bytes stay two.
/// </summary>
static class StoredKey
{
    const char FirstStandIn = '\uDC80';
    const char LastStandIn = '\uDCFF';

    public static string FromBytes(ReadOnlySpan<byte> bytes)
    {
        if (System.Text.Unicode.Utf8.IsValid(bytes))
            return Encoding.UTF8.GetString(bytes);
        var key = new StringBuilder(bytes.Length);
        while (bytes.Length > 0)
        {
            if (Rune.DecodeFromUtf8(bytes, out var rune, out var length) == OperationStatus.Done)
                key.Append(rune.ToString());
            else
            {
                key.Append((char)(FirstStandIn - 0x80 + bytes[0]));
                length = 1;
            }
            bytes = bytes[length..];
        }
        return key.ToString();
    }

    /// <summary>The key as a text, or as the bytes to be stored as a text where it holds a byte that is not UTF-8.</summary>
    public static object ToColumn(string key)
    {
        if (!key.AsSpan().ContainsAnyInRange(FirstStandIn, LastStandIn))
            return key;
        var bytes = new List<byte>(key.Length);
        Span<byte> encoded = stackalloc byte[4];
        for (var at = 0; at < key.Length; )
            if (Rune.DecodeFromUtf16(key.AsSpan(at), out var rune, out var length) == OperationStatus.Done)
            {
                bytes.AddRange(encoded[..rune.EncodeToUtf8(encoded)]);
                at += length;
            }
            else
            {
                var alone = key[at++];
                if (alone is >= FirstStandIn and <= LastStandIn)
                    bytes.Add((byte)(alone - FirstStandIn + 0x80));
                else
                    bytes.AddRange(encoded[..Rune.ReplacementChar.EncodeToUtf8(encoded)]);
            }
        return bytes.ToArray();
    }
}
