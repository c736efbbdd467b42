namespace LooseEnds.Game;

/// <summary>How a picture divides into three bands, stitched from the top down, and which rope level serves each.</summary>
public static class PicturePhases
{
    public const int Count = 3;
    public const int PixelsPerPhase = 352;

    /// <summary>The pixels of a phase, which counts from 1.</summary>
    public static (int Start, int End) Band(int phase, int pixelsPerPhase = PixelsPerPhase) =>
        (
            Math.Max(0, PictureAsset.PixelTotal - pixelsPerPhase * phase),
            Math.Min(PictureAsset.PixelTotal, PictureAsset.PixelTotal - pixelsPerPhase * (phase - 1))
        );

    /// <summary>The first picture has only two rope levels: its second goes on through the third phase.</summary>
    public static int LevelCount(int picture) => picture == 0 ? Count - 1 : Count;

    /// <summary>The rope level of a phase, from 0; its record's number is one more.</summary>
    public static int LevelIndex(int picture, int phase) => picture == 0 ? phase - 1 : phase + Count * picture - 2;

    /// <summary>The pixels of each palette index in a phase's band, in order of first appearance.</summary>
    public static OrderedDictionary<int, int> CountPixels(PictureAsset picture, int phase, int paletteSize)
    {
        var counts = new OrderedDictionary<int, int>();
        var (start, end) = Band(phase);
        foreach (int index in (picture.Data ?? []).Take(start..end).Where(index => index < paletteSize))
            counts[index] = counts.GetValueOrDefault(index) + 1;
        return counts;
    }

    /// <summary>In the first picture two ropes of a colour stitch its second band, however many the level has.</summary>
    public const int SharedLevelRopes = 2;

    /// <summary>What one of the ropes left over from the first picture's second band stitches of its third.</summary>
    public static int SharedLevelPixels(int secondBandPixels, int ropesOnBoard)
    {
        const int Margin = 10;
        return (int)MathF.Ceiling((float)secondBandPixels / Math.Max(1, ropesOnBoard)) + Margin;
    }
}
