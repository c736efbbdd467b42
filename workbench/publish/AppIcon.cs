using SkiaSharp;

namespace LooseEnds.Workbench;

/// <summary>The game's icon in the forms that operating systems want.</summary>
static class AppIcon
{
    static readonly int[] IcoSizes = [16, 32, 48, 256];

    public static byte[] Png(int size)
    {
        var drawing = SvgTexture.FromFile(new ContentFiles().FindArt("app_icon")!);
        using var bitmap = new SKBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(size / drawing.Size.X);
        drawing.Paint(canvas);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>An ICO file is a header, a table of images, and the images, which may be PNG files.</summary>
    public static byte[] Ico()
    {
        const int HeaderLength = 6;
        const int EntryLength = 16;
        var images = IcoSizes.Select(Png).ToList();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write([0, 0, 1, 0, (byte)images.Count, 0]);
        var offset = HeaderLength + EntryLength * images.Count;
        foreach (var (size, image) in IcoSizes.Zip(images))
        {
            writer.Write([(byte)size, (byte)size, 0, 0, 1, 0, 32, 0]);
            writer.Write(image.Length);
            writer.Write(offset);
            offset += image.Length;
        }
        images.ForEach(writer.Write);
        return file.ToArray();
    }
}
