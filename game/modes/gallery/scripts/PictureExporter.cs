/*
 * Writes each picture asset to a PNG in a folder under the world's data folder as soon as the
 * component starts. SaveAllPicturesWithLines checks that there are pictures and a folder, then
 * SavePictureWithLines checks, paints, encodes and writes each one. A picture with bad data is
 * logged and skipped, and the loop goes on to the next.
 */
using SkiaSharp;

namespace LooseEnds.Game;

/// <summary>A designer's tool: writes every picture as a PNG file, with black lines between its three bands.</summary>
public sealed class PictureExporter : Component
{
    /// <summary>
    /// Both lines are rows of the exported image, which is two rows taller than the picture.
    /// </summary>
    const int LowerLine = 10;
    const int UpperLine = 22;
    static readonly Color OutsidePalette = new(1, 0, 1);

    public string saveFolderName = "ExportedPictures";

    protected override void Start() => SaveAllPicturesWithLines();

    public void SaveAllPicturesWithLines()
    {
        if (EmbroideryManager.instance?.pictureAssets is not { Length: > 0 } pictures)
        {
            Log.Error("Danh sách PictureAsset trống!");
            return;
        }
        if (Owner.World.DataFolder is not { } dataFolder)
        {
            Log.Error("There is no data folder to export the pictures to.");
            return;
        }
        // An existing folder is accepted as it is, so the export can be repeated.
        string folder = Directory.CreateDirectory(Path.Combine(dataFolder, saveFolderName)).FullName;
        foreach (var picture in pictures)
            SavePictureWithLines(picture, folder);
        Log.Info("Tất cả ảnh đã lưu vào thư mục: " + folder);
    }

    public void SavePictureWithLines(PictureAsset? pictureAsset, string saveFolderPath)
    {
        // A null asset, null data and a wrong length all fail this one pattern. Past it, the
        // lookup in ColorAt stays inside the data.
        if (pictureAsset?.Data is not { Length: PictureAsset.PixelTotal } data)
        {
            Log.Error($"PictureAsset {pictureAsset?.name} không hợp lệ!");
            return;
        }
        if (EmbroideryManager.instance?.PictureColors is not { Count: > 0 } palette)
        {
            Log.Error("EmbroideryManager.instance.PictureColors trống hoặc chưa được khởi tạo!");
            return;
        }

        Color ColorAt(int x, int row)
        {
            if (row is LowerLine or UpperLine)
                return Color.Black;
            // Each line already passed moves the picture down by one row. Row 9 reads data row 9,
            // row 11 reads 10, row 21 reads 20 and row 23 reads 21, so no data row is lost.
            int y = row - (row > LowerLine ? 1 : 0) - (row > UpperLine ? 1 : 0);
            int index = data[x + y * PictureAsset.Side];
            // An index beyond the palette is painted magenta, which makes it visible instead of
            // failing. Alpha is forced to 1 to suit the opaque image format below.
            return index < palette.Count ? palette[index].WithAlpha(1) : OutsidePalette;
        }

        var texture = PixelArt.Paint(PictureAsset.Side, PictureAsset.Side + 2, ColorAt);
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque),
            texture.Pixels
        );
        using var png = image.Encode();
        string path = Path.Combine(saveFolderPath, FileNameOf(pictureAsset.name) + ".png");
        PlainFile.SetAsideUnlessRegular(path, path + ".old");
        // A file left by an earlier export under the same name is overwritten.
        File.WriteAllBytes(path, png.ToArray());
        Log.Info($"Ảnh {pictureAsset.name} đã lưu tại: {path}");
    }

    /// <summary>Without separators or a drive, a name cannot lead out of the folder.</summary>
    static string FileNameOf(string name) =>
        string.Join('_', name.Split([.. Path.GetInvalidFileNameChars(), '/', '\\', ':']));
}
