/*
 * Helpers that relate scene objects to cameras, change the materials of a branch, find walkable
 * points and swap light maps. The camera helpers accept a missing camera and answer with a zero
 * vector, so callers cannot tell that case from a real zero. The light map helpers replace the
 * whole array in Graphics.LightMaps, which is state shared by the program.
 */
namespace LooseEnds.Game;

public static partial class Utils
{
    const int RandomPointTries = 30;
    /// <summary>
    /// Dividing by the screen size and scaling by this frame makes positions independent of
    /// resolution. On a screen 960 wide, x = 720 becomes 720 / 960 * 1920 - 960 = 480.
    /// </summary>
    static readonly Vector2 ViewFrame = new(1920, 1080);

    public static bool IsVisibleFrom(BoxCollider renderer, Camera camera) =>
        renderer.Bounds.Touches(camera.FrustumPlanes());

    /// <summary>
    /// The bounds have no size, so this tests the object's position and not its extent.
    /// </summary>
    public static bool IsTargetVisible(Camera c, SceneObject go) =>
        new Bounds(go.Transform.Position, Vector3.Zero).Touches(c.FrustumPlanes());

    /// <summary>
    /// An empty name means the main camera. A name that finds no object leads to a null camera and
    /// so to zero.
    /// </summary>
    public static Vector3 GetViewPosition(Vector3 pos, string? cameraName) =>
        GetViewPosition(pos, string.IsNullOrEmpty(cameraName) ? Camera.Main : Scenes.Find(cameraName)?.Get<Camera>());

    /// <summary>Where a point appears in a frame of 1920 by 1080 centred on the screen, with its depth.</summary>
    public static Vector3 GetViewPosition(Vector3 pos, Camera? cam) =>
        cam?.WorldToScreenPoint(pos) is { } seen
            ? new(seen.XY() / Screen.Size * ViewFrame - ViewFrame / 2, seen.Z)
            : Vector3.Zero;

    public static Vector3 ScreenToWorldPoint(Vector3 pos, Camera? cam) => cam?.ScreenToWorldPoint(pos) ?? Vector3.Zero;

    public static void RemoveAllMaterials(SceneObject targetGo)
    {
        foreach (var renderer in targetGo.GetAllInChildren<Renderer>())
            renderer.SharedMaterials = [];
    }

    /// <summary>Appends one shared copy of a material to every renderer of a branch.</summary>
    public static void AddMaterial(SceneObject targetGo, Material templateMaterial)
    {
        // Copied once before the loop, so a later change to the copy shows on the whole branch
        // while the template stays untouched.
        var copy = templateMaterial.Copy();
        foreach (var renderer in targetGo.GetAllInChildren<Renderer>())
            renderer.SharedMaterials = [.. renderer.SharedMaterials, copy];
    }

    /// <summary>Looks for a walkable point within a range.</summary>
    public static bool RandomPoint(Vector3 center, float range, out Vector3 result)
    {
        // A random point may lie off the walkable area, so up to 30 are tried, each accepting
        // ground within 1 unit of it.
        for (int tries = 0; tries < RandomPointTries; tries++)
            if (NavigationArea.Sample(center + Chance.InsideUnitSphere() * range, maxDistance: 1, out result))
                return true;
        result = Vector3.Zero;
        return false;
    }

    public static void SetLightMaps(IReadOnlyList<Texture?>? texes)
    {
        // Replaces the leading maps and keeps the rest: 2 textures over 5 maps leave the last 3 in
        // place. Null or empty input changes nothing.
        if (texes is { Count: > 0 })
            Graphics.LightMaps = [.. texes, .. Graphics.LightMaps.Skip(texes.Count)];
    }

    public static void SetLightMaps(string path, int num) =>
        FillLightMaps(num, index => $"{path}Lightmap-{index}_comp_light");

    /// <summary>
    /// Asking for at least 0 keeps the present number of maps and gives each slot the same texture.
    /// </summary>
    public static void SetGrayLightMaps(string name) => FillLightMaps(0, _ => $"Lightmap/Gray/{name}");

    /// <summary>
    /// The array does not shrink: with 5 maps present and least = 2, paths 0 to 4 are loaded.
    /// </summary>
    static void FillLightMaps(int least, Func<int, string> pathOf) =>
        Graphics.LightMaps = [
            .. Enumerable
                .Range(0, Math.Max(least, Graphics.LightMaps.Length))
                .Select(index => Resources.Load<Texture>(pathOf(index))),
        ];
}
