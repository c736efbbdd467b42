/*
 * Build turns the loaded palette into lists that share one index with the pixel numbers of the
 * pictures. Awake keeps the first instance across scenes, and Start renumbers the pictures if
 * asked and schedules the remote config. GetPicture and GetGrayPicture differ only in their cache
 * and colour rule: both leave the painting to GetSprite.
 */
namespace LooseEnds.Game;

/// <summary>Owns the gallery's pictures, their palette and their sprites for the life of the process.</summary>
public sealed partial class EmbroideryManager : Component
{
    const int TexelsPerPixel = 8;
    const int FallbackYarn = 2;
    const float WideScreen = 0.75f;
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public static EmbroideryManager? instance
    {
        get => field.Alive();
        private set;
    }

    public PictureAsset[] pictureAssets = [];
    /// <summary>
    /// Entry i here, in RopeForPictureIds and in YarnTextures describes the same yarn, so the three
    /// must keep the same order and length.
    /// </summary>
    public List<Color> PictureColors = [];
    public RopeColor[] RopeForPictureIds = [];
    public Texture[] YarnTextures = [];

    /// <summary>The placements for screens at least 3:4 wide, then for narrower ones.</summary>
    public PicturePosConfig[] posConfigs = [];
    public bool isConvert;

    /// <summary>The step in height of the pixel sparkles from phase to phase.</summary>
    public float delta = 0.1f;

    /// <summary>
    /// Keyed by picture index. Entries are not dropped when a picture's data changes, so a sprite
    /// painted earlier keeps its old look.
    /// </summary>
    readonly Dictionary<int, Sprite> pictureDatas = [];
    readonly Dictionary<int, Sprite> maskPictureDatas = [];

    public static SceneObject Build()
    {
        var (palette, pictures) = PictureLibrary.Load();
        return new SceneObject(nameof(EmbroideryManager))
            .Add(
                new EmbroideryManager
                {
                    pictureAssets = [.. pictures],
                    PictureColors = [.. palette.Select(yarn => yarn.Color)],
                    RopeForPictureIds = [.. palette.Select(yarn => yarn.Rope)],
                    YarnTextures = [.. palette.Select(yarn => YarnBall.Paint(yarn.Color))],
                    posConfigs = Resources.Json<PicturePosConfig[]>("Pictures/placements") ?? [],
                }
            )
            .Owner;
    }

    protected override void Awake()
    {
        // A second instance destroys its own object and returns before it can replace the first or
        // be kept across scenes.
        if (instance is not null)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        Owner.KeepAcrossScenes();
    }

    protected override void Start()
    {
        // Renumbering rewrites each picture's data in place, so it has to come before the first
        // sprite of that picture is painted.
        if (isConvert)
            UpdateAllPictureAssets(pictureAssets);
        Utils.DoAction(this, () => RemoteArrival.Follow(this, LoadConfig), ConfigDelay);
    }

    public Sprite? GetPicture(int level) =>
        GetSprite(
            level,
            pictureDatas,
            nameof(pictureDatas),
            (data, pixel) => PictureColors.ElementAtOrDefault(data[pixel])
        );

    /// <summary>The picture's silhouette: grey on a white background.</summary>
    public Sprite? GetGrayPicture(int level) =>
        GetSprite(
            level,
            maskPictureDatas,
            nameof(maskPictureDatas),
            (data, pixel) => data[pixel] == data[BackgroundPixel(level)] ? Color.White : Grey
        );

    public RopeColor GetRopeColor(int colorIndex) => RopeForPictureIds[colorIndex];

    /// <summary>
    /// An index outside the palette gets the yarn at index 2, so the palette needs at least three
    /// entries for this fallback to work.
    /// </summary>
    public Texture GetYarnTexture(int colorId) =>
        YarnTextures.ElementAtOrDefault(colorId) ?? YarnTextures[FallbackYarn];

    /// <summary>
    /// Gives -1 for a colour not in the palette. The match is by equality, without the tolerance
    /// that PictureAsset uses when it renumbers.
    /// </summary>
    public int GetColorId(Color color) => PictureColors.IndexOf(color);

    public PicturePosConfig GetPosConfig()
    {
        // The cast keeps the division from truncating: 1536 by 2048 gives exactly 0.75 and counts
        // as wide, while 1080 by 1920 gives 0.5625 and does not.
        bool isWide = (float)Screen.Width / Screen.Height >= WideScreen;
        Log.Info(isWide ? "Tỷ lệ màn hình hợp lệ (>= 3:4)" : "Tỷ lệ màn hình nhỏ hơn 3:4");
        return posConfigs[isWide ? 0 : 1];
    }

    public void UpdateAllPictureAssets(IEnumerable<PictureAsset> assets)
    {
        foreach (var asset in assets)
        {
            asset.UpdateDataFromGameManager(PictureColors);
            Log.Info("Updated " + asset.name);
        }
    }

    /// <summary>The top right corner, except in the two pictures that may fill it with their subject.</summary>
    static int BackgroundPixel(int level) =>
        level switch
        {
            24 => 1014,
            29 => 0,
            _ => PictureAsset.PixelTotal - 1,
        };

    Sprite? GetSprite(int level, Dictionary<int, Sprite> cache, string cacheName, Func<byte[], int, Color> colorOf)
    {
        if (cache.TryGetValue(level, out var sprite))
            return sprite;
        if (level < 0 || level >= pictureAssets.Length)
        {
            Log.Error("Eror pictureAssets!");
            return null;
        }
        // A picture without data, or with other than 1024 pixels, yields null and is not cached,
        // so a later call checks it again.
        if (pictureAssets[level] is not { Data: { Length: PictureAsset.PixelTotal } data } picture)
            return null;

        const int Side = PictureAsset.Side;
        // Each pixel becomes a block of 8 by 8 texels, so the texture is 256 texels a side.
        var texture = PixelArt.Paint(Side, Side, (x, y) => colorOf(data, x + y * Side), TexelsPerPixel);
        Log.Info($"{cacheName} add sprite {level}.");
        return cache[level] = new Sprite(picture.name, texture);
    }
}
