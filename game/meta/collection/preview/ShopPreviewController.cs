/*
 * Dresses two ropes and their ends in a skin and keeps the stage turning. Start loads the preview
 * level through Init, which places the ropes, notes the ends' resting height and puts on the skins
 * in use. After that, Preview changes one kind of piece at a time: ropes pulse in thickness, ends
 * drop into place with an effect, and a background becomes the floor's texture. The current pair
 * of colours is shared by these paths through colorPreview.
 */
namespace LooseEnds.Game;

/// <summary>The shop's turning stage, on which two live ropes wear the selected skin.</summary>
public sealed partial class ShopPreviewController : Component
{
    const float DropHeight = 1;
    const float DropTime = 0.3f;
    const float EffectTime = 1.2f;
    const float PulseThickness = 1.5f;
    const float PulseSpeed = 5;

    /// <summary>The colours from blue to brown, without their dark variants.</summary>
    const int BaseColors = 9;

    public RopeController[] rope = [];
    public Transform rotate = null!;

    /// <summary>Degrees a second.</summary>
    public Vector3 rotateDirect;
    /// <summary>
    /// Seconds gathered since the stage was last turned.
    /// </summary>
    float unturned;
    /// <summary>
    /// One colour for each rope, by the same index as the rope array.
    /// </summary>
    public RopeColor[] colorPreview = new RopeColor[2];
    public RopeRenderer[] extrudedRenderers = [];
    public Transform effectContainer = null!;
    public MeshRenderer stageModel = null!;

    /// <summary>The local height at which the ends rest.</summary>
    public float orgNeoY;

    Routine? pulse;

    public void Init(LevelPreviewData? data)
    {
        // The ropes stay disabled while their ends, particles and stored shape are replaced, so
        // that they do not run half loaded. Null data skips the loading, and the ropes are then
        // enabled and dressed as they are.
        Array.ForEach(rope, each => each.Enabled = false);
        foreach (var (i, record) in (data?.ropesData ?? []).Take(rope.Length).Index())
        {
            foreach (var (end, stored) in rope[i].neoControllers.Zip(record.neos))
            {
                end.Transform.Position = stored.objectPos.position;
                end.FindBaseNodeStart();
            }
            rope[i].color = colorPreview[i] = record.color;
            rope[i].rope.ResetParticles();
            rope[i].storeLoad.Load(record.pos);
        }
        Array.ForEach(rope, each => each.Enabled = true);
        // One height serves for all the ends, so the level must rest them at the same local
        // height. It is read after the ends have been placed, since Drop returns them to it.
        orgNeoY = rope[0].neoControllers[0].Transform.LocalPosition.Y;
        InitPreview();
    }

    /// <summary>Shows the skins in use.</summary>
    public void InitPreview()
    {
        ShowBackground(-1);
        for (int i = 0; i < rope.Length; i++)
        {
            rope[i].SetColor(GameManager.ropeSkin, colorPreview[i]);
            foreach (var end in rope[i].neoControllers)
                Dress(end, GameManager.neoSkin, colorPreview[i]);
        }
    }

    /// <summary>Shows one skin. The pieces of the other kind keep the skin they wear, and take only its colours.</summary>
    public void Preview(ItemShopData item)
    {
        // Any other number of colours leaves the pair from before in place. A background stores
        // its pair too, but returns before the ropes and ends are recoloured.
        if (item.colorsPreview is [var first, var second])
            colorPreview = [first, second];
        if (item.itemType == ItemType.Back)
        {
            ShowBackground(item.itemId);
            return;
        }
        // Both kinds take the new colours first; the loop then changes the skin of the selected
        // kind. Whatever is neither a background nor a rope is treated as a skin for the ends.
        ApplyColors();
        for (int i = 0; i < rope.Length; i++)
            if (item.itemType == ItemType.Rope)
                rope[i].SetColor(item.itemId, colorPreview[i]);
            else
                foreach (var end in rope[i].neoControllers)
                    Drop(end, item.itemId, colorPreview[i]);
        if (item.itemType != ItemType.Rope)
            return;
        // Two pulses at once would both write the thickness. The new one begins again from 1.
        pulse?.Stop();
        pulse = StartRoutine(RopeScaleEffect());
    }

    public void ChangeColor()
    {
        int first = Chance.Range(0, BaseColors);
        // The step is at least 1 and less than 9, so the second colour differs from the first.
        // With first 7 and a step of 3, 10 % 9 gives colour 1.
        colorPreview = [(RopeColor)first, (RopeColor)((first + Chance.Range(1, BaseColors - 1)) % BaseColors)];
        ApplyColors();
    }

    public IEnumerator<Wait> RopeScaleEffect()
    {
        float scale = 1;
        // Growing by 0.5 at 5 a second takes about 0.1 seconds, and shrinking as long again. The
        // test comes before the step, so the peak may pass 1.5 by part of a frame's growth.
        while (scale < PulseThickness)
        {
            SetThickness(scale += PulseSpeed * Time.Delta);
            yield return Wait.NextFrame;
        }
        while ((scale -= PulseSpeed * Time.Delta) > 1)
        {
            SetThickness(scale);
            yield return Wait.NextFrame;
        }
        // The loop above stops without applying a value of 1 or less, so the exact resting
        // thickness is set here.
        SetThickness(1);
    }

    public void CreateCompleteEffect(Vector3 position, int skin)
    {
        var effect = PoolingManager.instan.CreateObject<CompleteEffect>(effectContainer, position);
        effect.SetOn(skin);
        Tween.After(EffectTime, () => effect.SetActive(false), effect);
    }

    protected override void Start()
    {
        Init(ConfigsManager.shopPreviewLevelData);
        PoolingManager.CleanContainer(effectContainer);
    }

    // The board turns when decorations move, so that the frames between show nothing new and are not drawn.
    protected override void LateUpdate()
    {
        // Time is gathered on frames that do not turn the stage and spent in one go, which keeps
        // the average speed. Three frames of 0.02 seconds add up to one turn of 0.84 degrees.
        unturned += Time.Delta;
        if (Time.AmbientDelta == 0 || unturned == 0)
            return;
        // Normalizing stops rounding errors from building up over endless small products.
        rotate.LocalRotation = Quaternion.Normalize(rotate.LocalRotation * Rotations.Euler(rotateDirect * unturned));
        unturned = 0;
    }

    // Hiding ends the pulse wherever it is.
    protected override void OnDisable() => SetThickness(1);

    static void Dress(NeoController end, int skin, RopeColor color)
    {
        end.SetNeoColor(skin, color);
        end.GetSkinObj()?.Transform.LocalPosition = Vector3.UnitZ * ConfigsManager.GetNeoOffset(skin);
    }

    void Drop(NeoController end, int skin, RopeColor color)
    {
        Dress(end, skin, color);
        var place = end.Transform;
        place.KillTweens();
        // The lift is measured from the resting height and not from where the end is now, so quick
        // selections do not stack it higher.
        place.LocalPosition = place.LocalPosition with { Y = orgNeoY + DropHeight };
        // The position is read on landing, because the stage may have turned by about 4 degrees
        // during the fall.
        place.TweenLocalMoveY(orgNeoY, DropTime).OnComplete(() => CreateCompleteEffect(place.Position, skin));
    }

    void ApplyColors()
    {
        for (int i = 0; i < rope.Length; i++)
        {
            rope[i].SetColor(colorPreview[i]);
            foreach (var end in rope[i].neoControllers)
                end.SetNeoColor(colorPreview[i]);
        }
    }

    void ShowBackground(int skin) => stageModel.Material!.Texture = GameManager.GetBackgroudSprite(skin)?.Texture;

    void SetThickness(float scale)
    {
        foreach (var renderer in extrudedRenderers)
            renderer.ThicknessScale = scale;
    }
}
