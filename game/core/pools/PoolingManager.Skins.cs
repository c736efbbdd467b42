using MaterialCache = System.Collections.Generic.Dictionary<
    (int Skin, LooseEnds.Game.RopeColor Color),
    LooseEnds.Engine.Material?
>;

namespace LooseEnds.Game;

// The looks of the skins. What is found, or not found, is remembered for the whole run.
public sealed partial class PoolingManager
{
    /// <summary>The look of all ropes and pins in the picture mode.</summary>
    public const int GallerySkin = 100;
    const int RescueSkin = -1;

    public static readonly MaterialCache ropeMaterials = [];
    public static readonly MaterialCache neoMaterials = [];
    public static Material? rescueOutLineMat;
    public static Bundle? skinBundle;
    public static Bundle? backgroundBundle;
    public static Bundle? mapBundle;

    /// <summary>A rope's one material; for a rescue rope, its colour and then its outline.</summary>
    public static Material?[] GetRopeMaterial(int skin, RopeColor color, bool rescue) =>
        rescue
            ? [Remembered(ropeMaterials, RescueSkin, color, FindRescueMaterial), GetRescueOutlineMaterial()]
            : [Remembered(ropeMaterials, SkinInMode(skin), color, FindRopeMaterial)];

    public static Material? GetRescueOutlineMaterial() =>
        rescueOutLineMat ??= Resources.Load<Material>("RopeMaterials/Ropes/Rope_Rescue/Rescue_Outline");

    public static Material? GetNeoMaterial(int skin, RopeColor color) =>
        Remembered(neoMaterials, SkinInMode(skin), color, FindPinMaterial);

    /// <summary>Whether a pin skin takes the colour of its rope.</summary>
    public static bool PinColorMat(int skin) => skin is < 14 or 21;

    /// <summary>Builds a pin's model under a rope end. A skin that does not exist gets the first one's.</summary>
    public static SceneObject? CreateNeoSkin(int skin, RopeColor color, Transform neo)
    {
        if (Resources.Instantiate($"NeoVisuals/NeoVisual_{skin}", neo) is not { } model)
            return skin == 0 ? null : CreateNeoSkin(0, color, neo);
        model.Transform.LocalPosition = Vector3.Zero;
        if (PinColorMat(skin) && GetNeoMaterial(skin, color) is { } material)
            model.GetInChildren<Renderer>()?.Material = material;
        return model;
    }

    public static T? GetSkin<T>(string skinName)
        where T : class => (skinBundle ??= Resources.Find<Bundle>("skin"))?.Load<T>(skinName);

    public static Sprite? GetBackground(string background) =>
        Resources.Find<Sprite>($"Backs/{background}")
        ?? (backgroundBundle ??= Resources.Find<Bundle>("background"))?.Load<Sprite>(background);

    static int SkinInMode(int skin) => GameManager.instan.gameMode == GameMode.gallery ? GallerySkin : skin;

    static Material? Remembered(MaterialCache cache, int skin, RopeColor color, Func<int, RopeColor, Material?> find) =>
        cache.TryGetValue((skin, color), out var material) ? material : cache[(skin, color)] = find(skin, color);

    static Material? FindRescueMaterial(int skin, RopeColor color) =>
        Resources.Load<Material>($"RopeMaterials/Ropes/Rope_Rescue/Rope_Rescue_{color}");

    static Material? FindRopeMaterial(int skin, RopeColor color) =>
        Resources.Find<Material>(skin == GallerySkin ? GalleryPath(color) : $"RopeMaterials/Ropes/{skin}_Rope_{color}")
        ?? GetSkin<Material>($"{skin}_Rope_{color}")
        ?? Resources.Find<Material>($"RopeMaterials/Ropes/{skin}_Rope_{RopeColor.Blue}")
        ?? Resources.Load<Material>($"RopeMaterials/Ropes/0_Rope_{RopeColor.Blue}");

    static Material? FindPinMaterial(int skin, RopeColor color) =>
        Resources.Find<Material>(skin == GallerySkin ? GalleryPath(color) : $"RopeMaterials/Neos/{skin}_Neo_{color}")
        ?? Resources.Load<Material>($"RopeMaterials/Neos/0_Neo_{color}");

    static string GalleryPath(RopeColor color) => $"RopeMaterials/Ropes/RopeGallery/{GallerySkin}_Rope_{color}";
}
