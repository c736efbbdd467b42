/*
 * Tracks the player's way through the gallery's pictures. States live in a dictionary that is
 * written whole to the preferences on each change, while the highest picture passed and the phase
 * have keys of their own. LoadLevelStates must fill the dictionary first, or the next change would
 * overwrite the stored states with a nearly empty set. Asking for a state may itself store one.
 */
namespace LooseEnds.Game;

public sealed partial class GameManager
{
    public const string GalleryLevelKey = "GALLERY_LEVEL_KEY";
    public const string GalleryPhaseKey = "GALLERY_PHASE_KEY";
    public const string GalleryLevelStateKey = "GALLERY_LEVEL_STATE";
    const int GalleryIntroductionLevel = 10;
    const int LevelsBeforeGalleryNotice = 4;

    public Dictionary<int, ChallengeLevelState> galleryLevelState = [];

    /// <summary>What each picture costs and pays.</summary>
    public ChallengerLevelConfig galleryLevel = new();

    public int GalleryPhase
    {
        get => Prefs.GetInt(GalleryPhaseKey, 1);
        set => Prefs.SetInt(GalleryPhaseKey, value);
    }

    /// <summary>
    /// GetLevel also refreshes the level field, so the second test sees the current value. With a
    /// start at level 20, this holds at 10, fails from 11 to 19 and holds again from 20.
    /// </summary>
    public bool HasGalleryLevel() =>
        GetLevel() >= ConfigsManager.instan.levelStarGallery || level == GalleryIntroductionLevel;

    /// <summary>The highest picture passed.</summary>
    public int GalleryLevel() => Prefs.GetInt(GalleryLevelKey, 1);

    public int GetPhase(int picture) => 1;

    public ChallengeLevelState GetGalleryState(int level)
    {
        // The parameter is a picture's number, this.level the classic levels passed. A picture
        // without an entry reads as Lock, the zero value, and is promoted and stored on the first
        // look after the gallery opens.
        if (
            galleryLevelState.GetValueOrDefault(level) == ChallengeLevelState.Lock
            && this.level >= ConfigsManager.instan.levelStarGallery
        )
            SetGalleryState(level, ChallengeLevelState.CanUnlock);
        return galleryLevelState.GetValueOrDefault(level);
    }

    public void SetGalleryState(int level, ChallengeLevelState state)
    {
        galleryLevelState[level] = state;
        Prefs.SetJson(GalleryLevelStateKey, galleryLevelState);
    }

    public void PassGalleryLevel(int levelPassed)
    {
        // Replaying an earlier picture must not lower the record: with 7 stored, passing 3 leaves
        // 7 but still marks 3 as Best.
        if (levelPassed >= GalleryLevel())
            Prefs.SetInt(GalleryLevelKey, levelPassed);
        GalleryPhase = 1;
        SetGalleryState(levelPassed, ChallengeLevelState.Best);
    }

    public ChallengeLevelData? GetGalleryLevelData(int level)
    {
        // Pictures count from 1, the array from 0. A number below 1 or past the end gives null,
        // which callers must handle.
        var picture = galleryLevel.challengeLevelDatas.ElementAtOrDefault(level - 1);
        if (picture == null)
            Log.Error($"ravik: galleryLevel max = {galleryLevel.challengeLevelDatas.Length}");
        return picture;
    }

    /// <summary>Whether the player has the coins for some picture not yet unlocked, in a gallery that is open.</summary>
    public bool CheckNotiGallery()
    {
        Log.Info("ravik: CheckNotiGallery ");
        // Before the gallery opens its pictures are all locked, whatever the coins: a dot would lead to nothing.
        if (level <= LevelsBeforeGalleryNotice || level < ConfigsManager.instan.levelStarGallery)
            return false;

        // The search stops at the first match, so only the pictures looked at so far can have
        // their state promoted and saved here.
        var affordable = galleryLevel.challengeLevelDatas.FirstOrDefault(picture =>
            GetGalleryState(picture.level) is ChallengeLevelState.Lock or ChallengeLevelState.CanUnlock
            && picture.cost <= GetCoin()
        );
        if (affordable != null)
            Log.Info($"ravik: CheckNotiGallery {affordable.level}");
        return affordable != null;
    }
}
