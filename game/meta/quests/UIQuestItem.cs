/*
 * Shows one task in a pooled row and lets the player collect its reward. SetData binds the row to
 * a task, draws it and subscribes to Quest.OnQuestUpdate, which redraws it whenever a task of the
 * same type changes. A click goes through Quest.Collect, whose announcement comes back to the row
 * and disables the button.
 */
namespace LooseEnds.Game;

/// <summary>One task: what it asks, how far it is, and the button that collects its reward.</summary>
public sealed class UIQuestItem : Component
{
    public Text txtLabel = null!;
    public Text txtDescription = null!;
    public Text txtValue = null!;
    public Image uiProgress = null!;
    public PushButton collectBtn = null!;
    public QuestData questData = new();
    public QuestConfig questConfig = new();

    UIRewardGroup prize = null!;

    public static UIQuestItem Build()
    {
        const float TextWidth = 490;
        var bar = ProgressBar(TextWidth, 54);
        var item = new UIQuestItem
        {
            txtLabel = Caption("", 42).Colored(Tone.Violet.Lip).Aligned(TextAlign.Left).Wide(TextWidth),
            txtDescription = Paragraph("", SmallestTextSize).Aligned(TextAlign.Left).Wide(TextWidth),
            uiProgress = bar.Fill,
            txtValue = bar.Label,
            prize = RewardRow(124, columns: 1),
        };
        // Set after the item exists, because the button's handler is a method of that item.
        item.collectBtn = Button(Tone.Green, "race_collect", item.CollectClick).Sized(200, 76);
        return Row(
                Column(item.txtLabel, item.txtDescription, Space(8), bar).Spaced(6),
                Column(item.prize, item.collectBtn).Spaced(8)
            )
            .Spaced(20)
            .Padded(new Insets(20, 16, 16, 28))
            .Wide(ContentWidth)
            .On(Shape.Card, Tone.Cream)
            .Add(item);
    }

    public void SetData(QuestConfig config)
    {
        // Must be set before the OnQuestUpdate call below, which ignores types other than this
        // task's.
        questConfig = config;
        txtLabel.SetTerm($"{config.questType}");
        txtDescription.SetTerm($"quest_{Quest.eventType.LogName()}_{config.id}", ("VALUE", config.target));
        prize.SetReward(config.reward);
        OnQuestUpdate(config.questType);
        // A row can be given data again while it is still subscribed. Removing first leaves one
        // subscription, and does nothing if there was none.
        Quest.OnQuestUpdate -= OnQuestUpdate;
        Quest.OnQuestUpdate += OnQuestUpdate;
    }

    public void OnQuestUpdate(QuestType type)
    {
        if (type != questConfig.questType)
            return;
        // A task without a state is drawn from a temporary locked one, which is not added to the
        // stored list. It shows 0 progress, or 1 for a login task.
        questData = Quest.FindQuest(questConfig.id) ?? questConfig.Fresh(QuestStatus.Lock);
        // The cast avoids whole-number division, so 3 of 4 fills 0.75, and the lower bound of 1
        // avoids dividing by a target of 0.
        uiProgress.FillAmount = (float)questData.progress / Math.Max(1, questConfig.target);
        if (questData.questStatus is QuestStatus.Completed or QuestStatus.Collected)
            txtValue.SetTerm(questData.questStatus == QuestStatus.Completed ? "Completed" : "Collected");
        else
            txtValue.Value = FormattableString.Invariant($"{questData.progress}/{questConfig.target}");
        collectBtn.Interactable = questData.questStatus == QuestStatus.Completed;
    }

    public void CollectClick()
    {
        if (questData.questStatus != QuestStatus.Completed)
            return;
        // Grants and saves the reward, and through the announcement replaces questData before this
        // call returns. The popup below therefore has only to show what was given.
        Quest.Collect(questConfig.id);
        // That popup shows packs, so the reward is dressed as one.
        var reward = questConfig.reward;
        // Either list may be missing from a reward, and an empty one takes its place.
        GUIManager.instan.CreatePopup<PopupCollectPack>(
            new PackData { itemDatas = reward.items ?? [], currencies = reward.currencies ?? [] }
        );
    }

    /// <summary>
    /// Without this the static event would keep updating a row that is no longer in use. SetData
    /// subscribes it again.
    /// </summary>
    protected override void OnDisable() => Quest.OnQuestUpdate -= OnQuestUpdate;
}
