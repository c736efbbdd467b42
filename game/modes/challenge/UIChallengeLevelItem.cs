/*
 * Ties the shared level cell to challenge levels: GameManager supplies the opening level and keeps
 * the state, and GamePlayManager starts the play. Each override works from levelData, which must
 * be set before they are called.
 */
namespace LooseEnds.Game;

/// <summary>One challenge level in the grid.</summary>
public sealed class UIChallengeLevelItem() : LevelCell("challenge")
{
    const float AboveReward = 26;

    public static SceneObject Build(PopupBase page)
    {
        var cell = new UIChallengeLevelItem();
        // Four emblems are raised by AboveReward; the trophy is larger and passes no offset.
        return cell.Card(
            page,
            [
                Emblem(Tone.Night, "lock", 130, AboveReward),
                Emblem(Tone.Blue, "challenge", 156, AboveReward),
                Emblem(Tone.Teal, "challenge", 156, AboveReward),
                Emblem(Tone.Green, "trophy", 190),
                Emblem(Tone.Pink, "broken_heart", 160, AboveReward),
            ]
        );
    }

    protected override int OpeningLevel() => GameManager.instan.LevelUnLockChallenge(levelData.level);

    protected override ChallengeLevelState ReadState() => GameManager.instan.GetChallengeState(levelData.level);

    protected override void StoreState(ChallengeLevelState stored) =>
        GameManager.instan.SetChallengeState(levelData.level, stored);

    /// <summary>
    /// Without a GamePlayManager the call does nothing.
    /// </summary>
    protected override void StartLevel() => GamePlayManager.instan?.PlayChallenge(levelData.level);
}
