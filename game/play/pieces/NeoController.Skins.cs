namespace LooseEnds.Game;

public sealed partial class NeoController
{
    /// <summary>The pin models made for this end so far, by pin skin.</summary>
    public readonly Dictionary<int, SceneObject> skins = [];
    public int currentSkin = -1;

    /// <summary>A fixed pin, which cannot be lifted.</summary>
    public bool isStaticNeo;
    public SceneObject? staticObj;

    public SceneObject? GetSkinObj() => skins.GetValueOrDefault(currentSkin);

    public void SetNeoColor(int skin, RopeColor color)
    {
        if (isStaticNeo)
            return;
        currentSkin = skin;
        SetNeoColor(color);
        ShowSkin();
    }

    public void SetNeoColor(RopeColor color)
    {
        if (isStaticNeo || currentSkin < 0)
            return;
        if (GetSkinObj() is not { } model)
            skins[currentSkin] = PoolingManager.CreateNeoSkin(currentSkin, color, Transform)!;
        else if (PoolingManager.PinColorMat(currentSkin))
            model.Get<Renderer>()?.Material = PoolingManager.GetNeoMaterial(currentSkin, color);
    }

    public void SetNeoSkin(int skin)
    {
        if (isStaticNeo || skin == currentSkin)
            return;
        float shift = ConfigsManager.GetNeoOffset(currentSkin) - ConfigsManager.GetNeoOffset(skin);
        // A carried end has already moved with its carrier.
        if (neoParent == null)
            Transform.Position += Vector3.UnitZ * shift;
        SetNeoColor(skin, ropeController.color);
    }

    public void SetStaticNeo(bool isStatic)
    {
        if (isStaticNeo == isStatic)
            return;
        isStaticNeo = isStatic;
        staticObj?.Destroy();
        staticObj = isStatic ? Resources.Instantiate("StaticNeo", Transform) : null;
        staticObj?.Transform.Rotation = Quaternion.Identity;
        SetNeoColor(GameManager.neoSkin, ropeController.color);
        ShowSkin();
    }

    /// <summary>A fixed end shows its bolt instead, and a carried one hides under its carrier.</summary>
    void ShowSkin()
    {
        foreach (var (skin, model) in skins)
            model.SetActive(skin == currentSkin && !isStaticNeo && neoParent == null);
    }
}
