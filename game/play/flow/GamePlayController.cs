namespace LooseEnds.Game;

/// <summary>The running level: its start, input, pauses, end and the boosters' hold on it.</summary>
public sealed partial class GamePlayController : Component
{
    const float DefaultMergeTime = 0.3f;
    const float MusicDelay = 2;
    const float RaceNoticeDelay = 0.5f;
    const float StillnessDelay = 1.5f;

    /// <summary>The mode that <see cref="StartPlay"/> plays with this controller.</summary>
    public GameMode GameMode;

    /// <summary>Serves the level designer: no HUD, no result check, no offers.</summary>
    public bool MakingLevel;
    public bool dontLoadLevelData;
    public LevelController levelController = null!;
    public LevelController levelControllerBase = null!;
    public Camera cameraMain = null!;
    public Backdrop background = null!;
    public SceneObject winEffect = null!;
    public Transform completedEffContainer = null!;
    public Curve mergeCurve = Curve.Linear;
    public Curve mergeScaleCurve = Curve.Linear;
    public Color ropeLongColor = Color.White;

    public GameMode gameMode;

    /// <summary>The running level's index within its mode, from 0. Players and events count from 1.</summary>
    public int level;
    public int phase;
    public LevelData? levelData;
    public bool ropeStatic;

    /// <summary>Input and result checks are off: while a level loads, and once it has ended.</summary>
    public bool isGameOver = true;

    LevelScope scope = null!;
    Tween? pendingStillness;

    public static event Action<int>? OnStartLevel;
    public static event Action<int>? OnStartPhase;
    public static event Action<int>? OnWinLevel;
    public static event Action<int>? OnLoseLevel;
    public static event Action<int>? OnEndLevel;
    public event Action<int>? OnMoveUpdate;
    public event Action<NeoController>? OnSelectNeo;
    public event Action<NeoController>? OnDropNeo;
    public event Action<int>? OnWinAPhase;

    public static Action? OnWinLevelChallenge { get; set; }
    public static Action? OnStartLevelChallenge { get; set; }

    public static GamePlayController? instan
    {
        get => field.Alive();
        set;
    }

    public PopupGamePlay? popupGamePlay
    {
        get => field.Alive();
        private set;
    }

    /// <summary>Owns whatever must not outlive the running level.</summary>
    public LevelScope Scope => scope;

    int LevelNumber => level + 1;

    public int GetPhase() => phase;

    public void SetBackground() => background.Show(GameManager.GetBackgroudSprite(-1));

    /// <summary>Turns the ropes loose at once, or stills them after they have had time to settle.</summary>
    public void SetStaticRopes(bool state)
    {
        pendingStillness?.Kill();
        if (state)
            pendingStillness = Tween.After(
                StillnessDelay,
                () => levelController.SetStaticRopes(true),
                scope,
                realTime: false
            );
        else
            levelController.SetStaticRopes(false);
    }

    public void CreateCompletedEffect(Vector3 pos)
    {
        var effect = PoolingManager.instan.CreateObject<CompleteEffect>(completedEffContainer, pos);
        effect.SetOn(GameManager.GetNeoSkin());
        Tween.After(CompleteEffect.Duration, () => effect.SetActive(false), effect);
    }

    protected override void OnEnable() => scope = LevelScope.Replace(scope, this);

    protected override void Start()
    {
        FinishDetectNode();
        RemoteArrival.Follow(
            this,
            () => RopeController.timeMoveFinish = VeltoSDKHelper.GetRemoteDuration("time_rope_merge", DefaultMergeTime)
        );
        if (!MakingLevel)
            SetBackground();
        phase = 1;
        Tween.After(MusicDelay, () => SoundManager.instan.PlayMusic("BG_music"), this);
        if (RaceEvent.needNotiEvent)
            Tween.After(RaceNoticeDelay, () => OpenInTurn(this, () => Open("PopupRaceStart")), this);
        GameManager.CheckNoAds24h();
        Kernel.NeedPauseGame += SetPauseGame;
        EmbroideryController.OnComplete += HideAllGamePlay;
        EmbroideryController.OnStartGame += ShowGamePlay;
    }

    protected override void OnDisable()
    {
        // The other controller is taking over, or the scene is going.
        scope.Owner.Destroy();
        isGameOver = true;
    }

    protected override void OnDestroy()
    {
        if (instan == this)
            instan = null;
        Kernel.NeedPauseGame -= SetPauseGame;
        EmbroideryController.OnComplete -= HideAllGamePlay;
        EmbroideryController.OnStartGame -= ShowGamePlay;
    }

    static PopupBase? Open(string popup, params object?[] args) => GUIManager.instan.CreatePopup(popup, args);
}
