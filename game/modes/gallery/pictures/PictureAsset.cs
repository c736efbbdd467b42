/*
 * Holds one palette index per pixel, with the palette those indexes refer to. GetColor and
 * ToTexture2D look pixels up through GetId and throw when data or palette is missing.
 * UpdateDataFromGameManager moves the indexes to another palette by comparing colours.
 */
namespace LooseEnds.Game;

/// <summary>A palette picture. Pixel (x, y) is entry x + y * <see cref="Width"/>, and y = 0 is the bottom row.</summary>
public sealed class PictureAsset
{
    public const int Side = 32;
    public const int PixelTotal = Side * Side;

    public string name = "";
    public int Width = Side;
    public int Height = Side;
    public Color[]? Colors;
    public byte[]? Data;

    /// <summary>
    /// At width 32, pixel (3, 2) is entry 3 + 2 * 32 = 67.
    /// </summary>
    public byte GetId(int x, int y) =>
        (Data ?? throw new InvalidOperationException("Data array is null. Cannot retrieve ID."))[x + y * Width];

    public Color GetColor(int x, int y)
    {
        int id = GetId(x, y);
        // With no palette the comparison with null is false, so that case throws as well.
        return id < Colors?.Length
            ? Colors[id]
            : throw new InvalidOperationException("ID is out of range. Cannot retrieve color.");
    }

    public int GetColorID(Color color) => EmbroideryManager.instance!.GetColorId(color);

    public PixelTexture ToTexture2D() =>
        Colors is null
            ? throw new InvalidOperationException("Colors array is null. Cannot create Texture2D.")
            : PixelArt.Paint(Width, Height, (x, y) => GetColor(x, y).WithAlpha(1));

    public PictureAsset Clone() =>
        new()
        {
            name = name,
            Width = Width,
            Height = Height,
            Colors = Colors?.ToArray(),
            Data = Data?.ToArray(),
        };

    /// <summary>Renumbers the pixels for another palette. A pixel whose colour it lacks keeps its number.</summary>
    public void UpdateDataFromGameManager(List<Color>? pictureColors)
    {
        if (pictureColors is null || Data is null || Colors is null)
            return;
        for (int i = 0; i < Data.Length; i++)
        {
            var own = Colors[Data[i]];
            // The first match wins where the new palette repeats a colour.
            int match = pictureColors.FindIndex(color => AreAlike(color, own));
            // Only Data changes: Colors keeps the old palette, so a second run would read the new
            // numbers against the wrong colours.
            if (match >= 0)
                Data[i] = (byte)match;
        }
    }

    static bool AreAlike(Color a, Color b) =>
        AreAlike(a.R, b.R) && AreAlike(a.G, b.G) && AreAlike(a.B, b.B) && AreAlike(a.A, b.A);

    /// <summary>
    /// The tolerance is a millionth of the larger value, so 0.5 and 0.5000003 match. The tiny floor
    /// lets two zeros pass the strict comparison.
    /// </summary>
    static bool AreAlike(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);
}
