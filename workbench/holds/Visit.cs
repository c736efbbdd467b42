namespace LooseEnds.Workbench;

/// <summary>One run of the game that reads as much as it can: it starts, wins a level, opens every popup and goes home.</summary>
sealed class Visit
{
    const float Glance = 0.3f;

    public Dictionary<string, PreferenceKind> StoredKeysAsked { get; } = [];
    public HashSet<string> RemoteKeysAsked { get; } = [];
    public List<string> Complaints { get; } = [];
    public List<string> Exceptions { get; } = [];
    public Dictionary<string, Preference> Saved { get; private set; } = [];
    public SortedDictionary<string, long> Held { get; private set; } = [];

    /// <summary>Why the level was not won; null when it was.</summary>
    public string? NotWon { get; private set; }

    /// <summary>The popups that cannot be opened without arguments, or at this point of the game.</summary>
    public Dictionary<string, string> Refusing { get; } = [];

    /// <param name="skipped">Popups to leave closed.</param>
    public void Make(GameDriver game, ICollection<string> skipped)
    {
        game.World.Prefs.Asked += (key, kind) => StoredKeysAsked[key] = kind;
        game.World.Logger.Written += (level, text) => Complaints.AddRange(level > LogLevel.Info ? [text] : []);
        Outside.RemoteValues = new WatchedRemoteValues(Outside.RemoteValues, RemoteKeysAsked);
        game.World.FrameEnded += () => CloseAnyAd(game);

        game.Boot().Until(() => !Scenes.IsLoaded(GameScenes.Loading), what: "the end of the loading screen");
        // The player is rightly told of a save that had to be restored, and reads the notice before playing on.
        if (game.CanTap("OnUnderstoodClick"))
            game.Tap("OnUnderstoodClick");
        ReadEveryLevelFile();
        NotWon = TryToWin(game);
        foreach (var popup in game.PopupTemplates().Except(skipped))
            Open(game, popup);
        GamePlayController.instan?.GoHome();
        game.Wait(3).Until(() => game.ReachableControls().Count > 0, what: "a control to go on with");
        Held = Holdings.Read();
        game.World.Quit();
        Saved = new(game.World.Prefs.Values);
        Exceptions.AddRange(game.Exceptions.Select(Describe));
    }

    public static string Describe(Exception exception) =>
        $"{exception.Message} {exception.StackTrace?.Split('\n').FirstOrDefault(line => line.Contains("LooseEnds."))?.Trim()}";

    /// <summary>A spoilt count or delay may rightly bring an advertisement at any moment.</summary>
    static void CloseAnyAd(GameDriver game)
    {
        if (Services.FullScreenAdCard.Current is { CanClose: true })
            game.ReachableControls().OfType<PushButton>().FirstOrDefault(button => button.Name == "AdClose")?.Click();
    }

    static void ReadEveryLevelFile()
    {
        foreach (var set in LevelSet.All)
            for (var level = 1; level <= set.Count; level += ConfigsManager.LevelsInGroup)
                _ = set.Mode switch
                {
                    GameMode.challenge => ConfigsManager.GetChallengeLevelData(level),
                    GameMode.gallery => ConfigsManager.GetLevelNewModeData(level),
                    _ => ConfigsManager.GetLevelData(level, set.Mode),
                };
    }

    static string? TryToWin(GameDriver game)
    {
        try
        {
            new LevelProver(game).WinRunningLevel();
            return null;
        }
        catch (DriverException failure)
        {
            return failure.Message;
        }
    }

    void Open(GameDriver game, string popup)
    {
        var thrown = game.Exceptions.Count;
        GUIManager.instan.DestroyOtherPopup(null);
        game.World.Guard(() => GUIManager.instan.CreatePopup(popup));
        game.Wait(Glance);
        if (game.Exceptions.Count > thrown)
            Refusing[popup] = Describe(game.Exceptions[thrown]);
    }

    sealed class WatchedRemoteValues(IRemoteValues source, HashSet<string> asked) : IRemoteValues
    {
        public FetchInfo Info => source.Info;

        public void SetDefaults(IReadOnlyDictionary<string, object> defaults) => source.SetDefaults(defaults);

        public Task FetchAsync() => source.FetchAsync();

        public void Activate() => source.Activate();

        public RemoteValue GetValue(string key)
        {
            asked.Add(key);
            return source.GetValue(key);
        }
    }
}
