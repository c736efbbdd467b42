/*
 * Keeps the event's task definitions and the player's state for each, matched by id.
 * LoadUserQuestData fills both lists, and game code then reports progress through AddQuestProgress
 * or ResetQuest. A task goes from InProgress to Completed and, through Collect, to Collected.
 * Changes end in Announce, which saves the states and then tells listeners such as the quest rows.
 */
namespace LooseEnds.Game;

/// <summary>The tasks of a seasonal event. While the event type is none, nothing counts and nothing is stored.</summary>
public static class Quest
{
    public const int levelStart = 0;

    const string Key = "USER_QUEST_DATA";

    public static MyEventType eventType = MyEventType.None;
    public static List<QuestConfig> questConfigs = [];
    public static List<QuestData> userQuest = [];

    static bool isLoaded;

    /// <summary>
    /// The event is static and holds on to its listeners, so each must unsubscribe when it goes
    /// away.
    /// </summary>
    public static event Action<QuestType>? OnQuestUpdate;

    public static bool CheckEventActive() => eventType != MyEventType.None && VeltoSDKHelper.GetLevel() >= levelStart;

    /// <summary>Only the first call of a run does anything.</summary>
    public static void LoadUserQuestData()
    {
        // Returning for no event leaves isLoaded false, so a call after the event type has been
        // set still loads.
        if (isLoaded || eventType == MyEventType.None)
            return;
        isLoaded = true;
        questConfigs = Resources.Json<ListQuestData>($"Quests/{eventType}")?.questConfigs ?? [];
        // The last argument rejects a stored list with a null entry, on which FindQuest would
        // fail.
        userQuest = Prefs.GetJson<List<QuestData>>(Key, () => [], stored => !stored.Contains(null!));
    }

    public static void AddQuestProgress(QuestType type, int addValue, RopeColor color, BoosterType booster)
    {
        if (!CheckEventActive())
            return;
        foreach (var task in FindQuestConfig(type, 0, color, booster))
        {
            // A state is created at a task's first report. A login task starts at 1, so its first
            // report brings it to 2.
            if (FindQuest(task.id) is not { } state)
                userQuest.Add(state = task.Fresh(QuestStatus.InProgress));
            // Progress is added only while the task is in progress. With a target of 3, a report
            // of 1 on top of 2 completes it, and later reports change nothing.
            if (state.questStatus == QuestStatus.InProgress && (state.progress += addValue) >= task.target)
                state.questStatus = QuestStatus.Completed;
        }
        Announce(type);
    }

    /// <summary>Puts the matching tasks back in progress, also those that have been completed or collected.</summary>
    public static void ResetQuest(QuestType type, int defaultValue, RopeColor color, BoosterType booster)
    {
        // Tasks without a state are skipped, since their first report will create one.
        foreach (var task in FindQuestConfig(type, 0, color, booster))
            if (FindQuest(task.id) is { } state)
                (state.questStatus, state.progress) = (QuestStatus.InProgress, defaultValue);
        Announce(type);
    }

    public static QuestConfig? FindQuestConfig(int id) => questConfigs.Find(task => task.id == id);

    /// <summary>A target of 0, no colour or no booster matches any.</summary>
    public static List<QuestConfig> FindQuestConfig(QuestType type, int target, RopeColor color, BoosterType booster) =>
        questConfigs.FindAll(task =>
            task.questType == type
            && (target <= 0 || task.target == target)
            && (color == RopeColor.None || task.color == color)
            && (booster == BoosterType.None || task.boosterType == booster)
        );

    public static QuestData? FindQuest(int id) => userQuest.Find(state => state.id == id);

    public static void Collect(int id)
    {
        // Requiring Completed is what stops a reward from being paid twice, as the status becomes
        // Collected below.
        if (
            !CheckEventActive()
            || FindQuest(id)?.questStatus != QuestStatus.Completed
            || FindQuestConfig(id) is not { } task
        )
            return;
        GameManager.inventoryData.AddReward(task.reward, "popup_quest", "quest", "", "", "non_iap", notice: true);
        UpdateQuestStatus(id, task.questType, QuestStatus.Collected);
    }

    public static void UpdateQuestStatus(int id, QuestType type, QuestStatus status)
    {
        // A task that has had no report has no state, and gets none here.
        if (FindQuest(id) is not { } state)
            return;
        state.questStatus = status;
        Announce(type);
    }

    public static void SaveQuestData()
    {
        if (CheckEventActive())
            Prefs.SetJson(Key, userQuest);
    }

    static void Announce(QuestType type)
    {
        // Saved before the listeners run, so a failing listener cannot lose the change.
        SaveQuestData();
        OnQuestUpdate?.Invoke(type);
    }
}
