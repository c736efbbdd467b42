namespace LooseEnds.Game;

/// <summary>Reads the configuration records and the level files, and keeps them for the whole run.</summary>
public sealed partial class ConfigsManager : Component
{
    public const int numberSlots = 7;
    public const int levelStartProgress = 0;
    public const int SEC_IN_HOUR = 3600;
    const float PinOffsetScale = 1.1f;

    public static ConfigsManager instan = null!;

    /// <summary>When set, supplies the text of a configuration path in place of the resources.</summary>
    public static Func<string, string?>? loadTextAssetFunction;
    public static bool configLoaded;
    public static LevelPreviewData? shopPreviewLevelData;
    public static GameConfig gameConfig = new();
    public static Dictionary<int, float> neoSkinOffset = [];

    /// <summary>The classic levels to pass before the gallery opens.</summary>
    public int levelStarGallery = 10;

    public int LevelStartGallery => levelStarGallery;

    /// <summary>The record in "Configs/" + <paramref name="fileName"/>; null when it is missing or malformed.</summary>
    public static T? LoadConfig<T>(string fileName)
        where T : class
    {
        string path = $"Configs/{fileName}";
        string? text = loadTextAssetFunction != null ? loadTextAssetFunction(path) : Resources.Text(path);
        return text == null ? null : JsonText.ReadOrLog<T>(text, path);
    }

    public static void LoadAllConfigs(bool forceLoad)
    {
        if (configLoaded && !forceLoad)
            return;

        shopPreviewLevelData = LoadConfig<LevelPreviewData>("shopPreviewLevel");
        gameConfig = LoadConfig<GameConfig>("gameConfig") ?? DefaultGameConfig();
        gameConfig.AutoGenProgress();
        neoSkinOffset = new()
        {
            [6] = -0.087f,
            [7] = -0.225f,
            [8] = -0.2f,
            [9] = -0.225f,
            [11] = -0.18f,
            [12] = -0.154f,
            [13] = -0.141f,
            [15] = -0.192f,
        };
        TicketDailyReward.Load();
        WeekendSale.Load();
        configLoaded = true;
        GameManager.OnConfigLoaded();
    }

    /// <summary>How far a pin skin's model is raised; most are not.</summary>
    public static float GetNeoOffset(int skin) => neoSkinOffset.GetValueOrDefault(skin) * PinOffsetScale;

    protected override void Awake()
    {
        if (!Managers.Register(this, ref instan))
            return;
        waitDowload = false;
        LoadAllConfigs(forceLoad: true);
    }

    static GameConfig DefaultGameConfig()
    {
        Log.Error("Configs/gameConfig is missing or malformed; the defaults are used.");
        return new();
    }
}
