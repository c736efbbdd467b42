namespace LooseEnds.Game;

public sealed partial class GameManager
{
    public const string ChallengeLevelKey = "CHALLENGE_LEVEL_KEY";
    public const string ChallengeLevelStateKey = "CHALLENGE_LEVEL_STATE";

    /// <summary>The classic levels to pass for the first challenge level.</summary>
    public int levelBeginChallenge = 15;

    /// <summary>The classic levels between two challenge levels; 0 turns them off.</summary>
    public int challengeInterval = 10;
    public Dictionary<int, ChallengeLevelState> challengeLevelState = [];

    const string ChallengeTabKey = "select_level_challenge_tab";

    public int ChallengeCurrentTab
    {
        get => Prefs.GetInt(ChallengeTabKey);
        set => Prefs.SetInt(ChallengeTabKey, value);
    }

    /// <summary>
    /// Remembers the tab last used, from the time the gallery opens. The stored tab's absence is what asks for the
    /// notice that it has opened, so a look at the locked gallery before then must leave none behind.
    /// </summary>
    public void RememberChallengeTab(int tab)
    {
        if (Prefs.HasKey(ChallengeTabKey) || HasGalleryLevel())
            ChallengeCurrentTab = tab;
    }

    /// <summary>Whether the levels passed have just opened a challenge level.</summary>
    public bool HasBossLevel()
    {
        int past = GetLevel() - levelBeginChallenge;
        return past >= 0 && past < (long)GameConfig.challengeLevel * challengeInterval && past % challengeInterval == 0;
    }

    /// <summary>How many challenge levels the classic progress has reached.</summary>
    public int ChallengeLevelProgress() =>
        GetLevel() < levelBeginChallenge ? 0
        : challengeInterval == 0 ? 1
        : (level - levelBeginChallenge) / challengeInterval + 1;

    /// <summary>The highest challenge level passed.</summary>
    public int ChallengeLevel() => Prefs.GetInt(ChallengeLevelKey, 1);

    public int LevelUnLockChallenge(int challengeLevel) =>
        levelBeginChallenge + challengeInterval * (challengeLevel - 1);

    public ChallengeLevelState GetChallengeState(int level)
    {
        if (
            challengeLevelState.GetValueOrDefault(level) == ChallengeLevelState.Lock
            && this.level >= LevelUnLockChallenge(level)
        )
            SetChallengeState(level, ChallengeLevelState.CanUnlock);
        return challengeLevelState.GetValueOrDefault(level);
    }

    public void SetChallengeState(int level, ChallengeLevelState state)
    {
        challengeLevelState[level] = state;
        Prefs.SetJson(ChallengeLevelStateKey, challengeLevelState);
    }

    public void PassChallengeLevel(int levelPassed)
    {
        if (levelPassed >= ChallengeLevel())
            Prefs.SetInt(ChallengeLevelKey, levelPassed);
        SetChallengeState(levelPassed, ChallengeLevelState.Best);
    }

    public ChallengeLevelData GetChallengeLevelData(int level)
    {
        var (cost, reward) = level switch
        {
            <= 50 => (100, 150),
            <= 100 => (150, 250),
            <= 250 => (250, 400),
            <= 400 => (400, 600),
            _ => (600, 900),
        };
        return new()
        {
            level = level,
            cost = cost,
            reward = reward,
        };
    }

    /// <summary>Players who reached challenge levels before their states were stored keep them unlocked.</summary>
    public void SetOldUserChallenge()
    {
        if (GetLevel() < levelBeginChallenge || Prefs.HasKey(ChallengeLevelStateKey))
            return;
        for (
            int reached = 1, last = Math.Min(ChallengeLevelProgress(), GameConfig.challengeLevel);
            reached <= last;
            reached++
        )
            challengeLevelState[reached] = ChallengeLevelState.Unlocked;
        Prefs.SetJson(ChallengeLevelStateKey, challengeLevelState);
    }

    void LoadLevelStates()
    {
        challengeLevelState = Prefs.GetJson<Dictionary<int, ChallengeLevelState>>(ChallengeLevelStateKey, () => []);
        galleryLevelState = Prefs.GetJson<Dictionary<int, ChallengeLevelState>>(GalleryLevelStateKey, () => []);
    }
}
