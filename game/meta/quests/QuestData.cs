namespace LooseEnds.Game;

public enum MyEventType
{
    None = 0,
    Xmas = 1,
}

public enum QuestType
{
    None = 0,
    CompleteBasicLevel = 1,
    CompleteChallengeLevel = 2,
    CollectRope = 3,
    UseBooster = 4,
    CompletedLocknKeyLevel = 5,
    Login = 6,
    FixedPin = 7,
}

public enum QuestStatus
{
    Lock = 0,
    InProgress = 1,
    Completed = 2,
    Collected = 3,
    ExDate = 4,
}

/// <summary>One task of an event, as designed.</summary>
public sealed class QuestConfig
{
    public int id;
    public QuestType questType;
    public RopeColor color = RopeColor.None;
    public BoosterType boosterType;
    public int target;
    public RewardData reward = new();

    /// <summary>A state in which nothing has been reported yet. The day before the first report is already a login.</summary>
    public QuestData Fresh(QuestStatus status) =>
        new()
        {
            id = id,
            questStatus = status,
            progress = questType == QuestType.Login ? 1 : 0,
        };
}

/// <summary>An event's tasks, in display order.</summary>
public sealed class ListQuestData
{
    public List<QuestConfig> questConfigs = [];
}

/// <summary>How far the player is with one task.</summary>
public sealed class QuestData
{
    public int id;
    public QuestStatus questStatus;
    public int progress;
}
