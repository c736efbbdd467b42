/*
 * Covers the picture with an editable copy of a mask and clears one cell for each stitch.
 * CreateEditableMask must run first: it fills the copy and sorts the covered pixels by colour.
 * RevealColor then starts a routine with a pooled thread, which passes pixels to HandlePixelZigzag
 * until its share is done. The controller's paintedPixels and colorToPixelMap both record what is
 * still covered and have to change together.
 */
namespace LooseEnds.Game;

/// <summary>The bare cloth over the picture. Stitching a pixel cuts its cell out of this cover.</summary>
public sealed class EmbroideryCanvas : Component
{
    const int CellUnits = 32;
    /// <summary>
    /// The limit is inclusive: a reveal of 5 pixels or fewer takes half the given duration.
    /// </summary>
    const int FewPixels = 5;
    const float ThreadFlightTime = 0.2f;

    public PixelTexture maskTexture = null!;
    public PixelTexture? editableMask;
    public int textureSize = PictureAsset.Side;
    public SpriteRenderer maskRenderer = null!;
    public float scale = 0.01f;

    /// <summary>The pixels of each palette index that are still covered, in the order in which a needle takes them.</summary>
    public readonly Dictionary<int, List<int>> colorToPixelMap = [];

    readonly List<RopeEffect> threadsInUse = [];

    public bool IsRevealing => threadsInUse.Count > 0;

    static EmbroideryController Controller => EmbroideryController.instance!;
    static RopeEffectPool Pool => RopeEffectPool.instance!;

    protected override void Awake() => maskRenderer ??= Get<SpriteRenderer>()!;

    public void CreateEditableMask()
    {
        // The texture is made once and refilled on later calls, which restores the cleared cells.
        // maskTexture itself is only read, so it can serve again. The controller's paintedPixels
        // must already hold the new picture, because the map is built from them.
        editableMask ??= new PixelTexture(maskTexture.Width, maskTexture.Height) { Smooth = false };
        maskTexture.Pixels.CopyTo(editableMask.Pixels, 0);
        editableMask.MarkChanged();
        maskRenderer.Sprite = new Sprite(Name, editableMask);
        PrecomputePixelsZigzag();
    }

    public void PrecomputePixelsZigzag()
    {
        colorToPixelMap.Clear();
        for (int y = textureSize - 1; y >= 0; y--)
        for (int step = 0; step < textureSize; step++)
        {
            // Odd rows run from right to left and even rows from left to right, so the needle goes
            // on from where the last row ended. With a size of 4 the order begins 15, 14, 13, 12,
            // 8, 9, 10, 11.
            int pixel = (y % 2 == 1 ? textureSize - 1 - step : step) + y * textureSize;
            int color = Controller.paintedPixels[pixel];
            if (color == EmbroideryController.Revealed)
                continue;
            colorToPixelMap.TryAdd(color, []);
            colorToPixelMap[color].Add(pixel);
        }
    }

    /// <summary>Stitches up to so many pixels of a palette colour in the running phase's band.</summary>
    public void RevealColor(int colorId, RopeColor ropeColor, int pixelCount, float duration)
    {
        // A colour with no entry in the map starts no routine.
        if (colorToPixelMap.TryGetValue(colorId, out var covered))
            StartRoutine(Reveal(colorId, covered, pixelCount, pixelCount <= FewPixels ? duration / 2 : duration));
    }

    public void StopReveals()
    {
        // A stopped routine never reaches its own clean-up, so its thread is given back here.
        StopAllRoutines();
        threadsInUse.ForEach(Pool.ReturnRopeEffect);
        threadsInUse.Clear();
    }

    /// <summary>Stitches one pixel if it is covered, of that colour and inside the range.</summary>
    public bool HandlePixelZigzag(
        int x,
        int y,
        int colorIndex,
        int startIndex,
        int endIndex,
        ref int pixelRemove,
        RopeEffect ropeEffect,
        float du
    )
    {
        int pixel = x + y * textureSize;
        // The range includes its start and excludes its end. The colour test also rejects a pixel
        // that another reveal has stitched since the caller copied the list.
        if (pixel < startIndex || pixel >= endIndex || Controller.paintedPixels[pixel] != colorIndex)
            return false;
        // The pixel is marked before the routine waits again, so no other reveal can count it
        // twice.
        Controller.paintedPixels[pixel] = EmbroideryController.Revealed;
        Controller.totalPixels++;
        pixelRemove++;

        var centre = CentreOf(pixel);
        ropeEffect.SetEndPoint(centre, du);
        Pool.CreatePixelEffect()
            .Init(Controller.currentPhase, centre, EmbroideryManager.instance!.PictureColors[colorIndex]);
        // The cell's side is the mask's width divided by the pixels in a row: a mask 256 wide over
        // 32 pixels has cells of 8.
        editableMask!.FillCell(x, y, editableMask!.Width / textureSize, Color.Clear);
        return true;
    }

    /// <summary>The centre of a cell; <paramref name="y"/> counts from the picture's top row.</summary>
    public Vector3 ConvertGridToWorld(int x, int y)
    {
        const float HalfTurn = 180;
        const float Rounding = 0.01f;
        // The half-cell shift puts the grid's middle at the origin. With a size of 32 and a scale
        // of 0.01, column 0 lies at -4.96 and column 31 at 4.96.
        var cell = (new Vector2(x, y) + new Vector2(0.5f - textureSize / 2f)) * CellUnits * scale;
        // A half turn about Y reverses X, so X is negated beforehand to cancel that. The absolute
        // value accepts both 180 and -180.
        bool isTurned = MathF.Abs(Rotations.ToEuler(Transform.Rotation).Y) > HalfTurn - Rounding;
        return Transform.TransformPoint(new Vector3(isTurned ? -cell.X : cell.X, 0, cell.Y));
    }

    /// <summary>
    /// Pixel rows count from the opposite edge to the grid's, so the row is flipped. With a size of
    /// 4, pixel 5 is column 1 and grid row 2.
    /// </summary>
    Vector3 CentreOf(int pixel) => ConvertGridToWorld(pixel % textureSize, textureSize - 1 - pixel / textureSize);

    IEnumerator<Wait> Reveal(int colorIndex, List<int> covered, int pixelCount, float duration)
    {
        // The time is divided by all the pixels of this colour still covered at the start, not by
        // pixelCount: 40 covered and 0.8 seconds give 0.02 each. The minimum of 1 avoids dividing
        // by zero.
        float pause = duration / Math.Max(1, covered.Count);
        var thread = Pool.GetRopeEffect();
        threadsInUse.Add(thread);
        thread.ShootStartRopeEffect(covered.Count > 0 ? CentreOf(covered[0]) : thread.Transform.Position);
        thread.SetMaterial(colorIndex);
        yield return Wait.Seconds(ThreadFlightTime);

        int revealed = 0;
        // The band is read after the thread's flight, so it belongs to the phase running at that
        // moment.
        var (start, end) = PicturePhases.Band(Controller.currentPhase, Controller.pixelsPerPhase);
        // Other reveals of this colour take from the same list meanwhile.
        foreach (int pixel in covered.ToArray())
        {
            if (revealed >= pixelCount)
                break;
            var (y, x) = Math.DivRem(pixel, textureSize);
            if (!HandlePixelZigzag(x, y, colorIndex, start, end, ref revealed, thread, pause))
                continue;
            thread.Unwind((float)revealed / pixelCount, pause);
            // Only stitched pixels leave the list; those outside the band stay for a later phase.
            covered.Remove(pixel);
            yield return Wait.Seconds(pause);
        }

        // The thread leaves this list before it returns to the pool, so StopReveals cannot return
        // it again, and IsRevealing no longer counts it when the controller checks the phase.
        threadsInUse.Remove(thread);
        Pool.ReturnRopeEffect(thread);
        Controller.CheckPhaseProgress();
        thread.HideBall();
    }
}
