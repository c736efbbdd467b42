namespace LooseEnds.Game;

/// <summary>One challenge level in the grid.</summary>
public sealed class UIChallengeLevelItem() : LevelCell("challenge")
{
    const float AboveReward = 26;

    /// <summary>The classic level that opens it.</summary>
    public Text txtLevel = null!;

    public static SceneObject Build(PopupBase page)
    {
        var cell = new UIChallengeLevelItem { txtLevel = Label("", 38, Tone.Grey).UpTo(110) };
        return cell.Card(
            page,
            Box(Row(Label("select_level", 38, Tone.Grey).UpTo(116), cell.txtLevel).Spaced(4).At(Anchor.Center, 0, 5))
                .On(Shape.Button, Tone.Grey),
            [
                Emblem(Tone.Night, "lock", 130, AboveReward),
                Emblem(Tone.Blue, "challenge", 156, AboveReward),
                Emblem(Tone.Teal, "challenge", 156, AboveReward),
                Emblem(Tone.Green, "trophy", 190),
                Emblem(Tone.Pink, "broken_heart", 160, AboveReward),
            ]
        );
    }

    public override void SetData(ChallengeLevelData levelData)
    {
        base.SetData(levelData);
        txtLevel.SetText("{0}", GameManager.instan.LevelUnLockChallenge(levelData.level));
    }

    protected override ChallengeLevelState ReadState() => GameManager.instan.GetChallengeState(levelData.level);

    protected override void StoreState(ChallengeLevelState stored) =>
        GameManager.instan.SetChallengeState(levelData.level, stored);

    protected override void StartLevel() => GamePlayManager.instan?.PlayChallenge(levelData.level);
}
