using Silk.NET.OpenGL;
using SkiaSharp;

namespace LooseEnds.Desktop;

/// <summary>Where a picture's pixels lie on a sheet.</summary>
readonly record struct Region(Sheet Sheet, int X, int Y, int Width, int Height)
{
    public Vector2 Origin { get; } = new Vector2(X, Y) / Sheet.Size;
    public Vector2 Extent { get; } = new Vector2(Width, Height) / Sheet.Size;

    /// <summary>No pixel lets anything through.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>Pixels from the middle within which all that it shows lies, whichever way it is turned.</summary>
    public float Reach { get; init; } = float.PositiveInfinity;

    /// <summary>A rectangle of its pixels, from its top left, that are all opaque; empty where none is known.</summary>
    public Rect Core { get; init; }

    public static Region Whole(Sheet sheet) => new(sheet, 0, 0, sheet.Width, sheet.Height);
}

/// <summary>Keeps small pictures together on shared sheets, so that most of a frame is one draw call.</summary>
sealed class Atlas(GL gl)
{
    /// <summary>A larger sheet takes a software renderer several frames to allocate.</summary>
    const int Side = 1024;
    const int LargestSharedArea = 384 * 384;
    const int Rim = Rasteriser.Rim;

    readonly Dictionary<Sheet, ShelfPacker> pages = [];

    /// <summary>Every pixel of the sheets that it holds, the free room on shared ones included, as that is memory too.</summary>
    public long Pixels { get; private set; }

    /// <summary>Holds a sheet that is a picture of its own.</summary>
    public Region Whole(Sheet sheet)
    {
        Pixels += (long)sheet.Width * sheet.Height;
        return Region.Whole(sheet);
    }

    /// <summary>Stores a picture painted with a rim, and gives the region within that.</summary>
    public Region Add(Painted painted)
    {
        var bitmap = painted.Bitmap;
        var (width, height) = (bitmap.Width, bitmap.Height);
        var (sheet, x, y) =
            width * height > LargestSharedArea || Math.Max(width, height) > Side
                ? (Whole(new Sheet(gl, width, height)).Sheet, 0, 0)
                : FindRoom(width, height);
        sheet.Upload(x, y, width, height, bitmap.GetPixelSpan());
        return new Region(sheet, x + Rim, y + Rim, width - 2 * Rim, height - 2 * Rim)
        {
            IsOpaque = painted.IsOpaque,
            Reach = painted.Reach,
            Core = painted.Core,
        };
    }

    /// <summary>Frees a region, and its sheet if nothing else is on it.</summary>
    public void Remove(Region region)
    {
        if (pages.TryGetValue(region.Sheet, out var packer))
            packer.GiveBack(region.X - Rim, region.Y - Rim);
        if (packer is { IsEmpty: false })
            return;
        pages.Remove(region.Sheet);
        Pixels -= (long)region.Sheet.Width * region.Sheet.Height;
        region.Sheet.Dispose();
    }

    (Sheet Sheet, int X, int Y) FindRoom(int width, int height)
    {
        foreach (var (sheet, packer) in pages)
            if (packer.Take(width, height) is var (x, y))
                return (sheet, x, y);
        pages.Add(Whole(new Sheet(gl, Side, Side)).Sheet, new ShelfPacker(Side));
        return FindRoom(width, height);
    }
}
