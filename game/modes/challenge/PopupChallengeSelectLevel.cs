namespace LooseEnds.Game;

/// <summary>The grid of challenge levels, as a tab or a page of its own.</summary>
public sealed class PopupChallengeSelectLevel() : SelectionPopup("challenge")
{
    [Resource("Popups/PopupChallengeSelectLevel")]
    static PopupChallengeSelectLevel Build() =>
        AlonePage<PopupChallengeSelectLevel>("challenge_title", MGridAdapter.Build);
}

/// <summary>The challenge levels' grid.</summary>
public sealed class MGridAdapter : LevelGrid
{
    protected override int LevelCount => GameConfig.challengeLevel;
    protected override int HighestPassed => GameManager.instan.ChallengeLevel();

    public static SceneObject Build(PopupBase page) => Build(new MGridAdapter(), page);

    protected override ChallengeLevelData EntryOf(int level) => GameManager.instan.GetChallengeLevelData(level);

    protected override SceneObject BuildCell() => UIChallengeLevelItem.Build(Page);
}
