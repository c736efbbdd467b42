namespace LooseEnds.Game;

/// <summary>Runs a picture: three rope levels, each of which stitches one band as its ropes are finished.</summary>
public sealed partial class EmbroideryController : Component
{
    /// <summary>What <see cref="paintedPixels"/> holds for a stitched pixel.</summary>
    public const int Revealed = -1;

    const float PlacementDelay = 1;
    const float PlacementTime = 0.5f;

    public static EmbroideryController? instance
    {
        get => field.Alive();
        private set;
    }

    public static event Action? OnStartGame;

    /// <summary>The play controller hides the level on it. No flow raises it: the won popup covers the level.</summary>
#pragma warning disable CS0067
    public static event Action? OnComplete;
#pragma warning restore CS0067

    public int phaseCount = PicturePhases.Count;
    public int pixelsPerPhase = PicturePhases.PixelsPerPhase;

    /// <summary>The palette index of each pixel that is still covered.</summary>
    public readonly int[] paintedPixels = new int[PictureAsset.PixelTotal];
    public int totalPixels;
    public int currentPhase = 1;

    /// <summary>From 0.</summary>
    public int CurrentPicture;
    public int maxPicture = GameConfig.galleryLevel;
    public PictureAsset pictureAsset = null!;

    /// <summary>How long the fluff of a stitch lives.</summary>
    public float startLifetime = 0.4f;
    public bool isWin;
    public PicturePosConfig posConfig = null!;

    public SceneObject panel = null!;
    public Transform pictureParent = null!;
    public SceneObject maskPlane = null!;
    public EmbroideryPainter embroideryPainter = null!;
    public EmbroideryCanvas embroideryCanvas = null!;
    public EmbroideryUI embroideryUI = null!;
    public EmbroideryPhaseUI embroideryPhaseUI = null!;

    /// <summary>Owns all that is pending for the running picture; null while there is none.</summary>
    LevelScope? scope;

    static EmbroideryManager Manager => EmbroideryManager.instance!;
    static GamePlayController Play => GamePlayController.instan!;

    protected override void Awake()
    {
        if (instance is not null)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        ShowBoard(false);
    }

    protected override void Start() => posConfig = Manager.GetPosConfig();

    public void StartLevel(int picture)
    {
        LeavePicture();
        scope = LevelScope.Replace(scope, this);
        (isWin, totalPixels, currentPhase) = (false, 0, 1);
        pictureParent.Owner.SetActive(true);
        pictureParent.LocalPosition = Vector3.Zero;
        pictureParent.SetScale(1);

        ShowBoard(true);
        CurrentPicture = picture;
        pictureAsset = Manager.pictureAssets.ElementAtOrDefault(picture) ?? pictureAsset;
        SetUpPicture();
        RopeEffectPool.instance!.DisableAllRope();
        Manager.ResetLastTimeShowInters();
    }

    /// <summary>The index of the running phase's rope level.</summary>
    public int GetCurrentLevel() => PicturePhases.LevelIndex(CurrentPicture, currentPhase);

    /// <summary>Hiding the board abandons the picture.</summary>
    public void ShowBoard(bool isShow)
    {
        if (!isShow)
            LeavePicture();
        panel.SetActive(isShow);
        embroideryUI.SetActive(isShow);
    }

    public List<int> GetColorIdsForPhase() => [.. CountPixelsOfPhase().Keys];

    /// <summary>Glides to the place that suits the rope board, once that has been built.</summary>
    public void ConfigPosFrame() =>
        scope?.After(
            PlacementDelay,
            () =>
            {
                int rows = Math.Clamp(Play.levelData?.row ?? 1, 1, posConfig.posConfigs.Count);
                Transform.TweenLocalMove(posConfig.posConfigs[rows - 1], PlacementTime);
            }
        );

    void SetUpPicture()
    {
        maskPlane.SetActive(false);
        embroideryPhaseUI.SetActive(true);
        for (int pixel = 0; pixel < paintedPixels.Length; pixel++)
            paintedPixels[pixel] = pictureAsset.Data![pixel];
        embroideryPainter.CreatePicture();
        embroideryCanvas.CreateEditableMask();
        embroideryUI.GenerateColorButtons(GetColorIdsForPhase());
        OnStartGame?.Invoke();
        ShowProgress();
        ConfigPosFrame();
        CreatePixelCountForPhase();
    }

    void LeavePicture()
    {
        scope?.Owner.Destroy();
        scope = null;
        embroideryCanvas.StopReveals();
        pictureParent.KillTweens();
        blocker.Alive()?.Dismiss();
        ForgetRopes();
    }

    /// <summary>Counts the rope levels that the player plays, of which the first picture has one fewer than bands.</summary>
    void ShowProgress()
    {
        int levels = Math.Min(phaseCount, PicturePhases.LevelCount(CurrentPicture));
        embroideryPhaseUI.UpdateProgressPhase(Math.Min(currentPhase, levels), levels);
    }
}
