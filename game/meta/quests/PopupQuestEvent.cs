/*
 * Shows the event's tasks as a scrolling list of pooled UIQuestItem rows, and provides the home
 * button that opens it. The popup reads Quest.questConfigs, which stays empty until
 * Quest.LoadUserQuestData has run for an active event. Each row then follows its own task, so the
 * popup does not listen for progress itself.
 */
namespace LooseEnds.Game;

/// <summary>Lists the running event's tasks.</summary>
public sealed class PopupQuestEvent : PausingPopup
{
    public Transform questContainer = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        InitListQuest();
    }

    public void InitListQuest()
    {
        // Clears the earlier rows, so that a second call does not list the tasks twice.
        PoolingManager.CleanContainer(questContainer);
        foreach (var task in Quest.questConfigs)
            PoolingManager.instan.CreateObject<UIQuestItem>(questContainer).SetData(task);
    }

    [Resource("Popups/PopupQuestEvent")]
    static PopupQuestEvent Build() =>
        Dialog<PopupQuestEvent>(
            "quest_title",
            popup =>
            {
                // The container gets the recipe for its rows here, and InitListQuest asks the pool
                // for them by type.
                var rows = Column().Spaced(14).Padded(new Insets(0, 8)).Pooling(() => UIQuestItem.Build());
                popup.questContainer = rows.Transform;
                return Column(
                    Row(Picture("quest", 130), Paragraph("quest_text", 42).Wide(560)),
                    Scroller(rows).Sized(ContentWidth + 30, 1080)
                );
            },
            close: popup => popup.Dismiss
        );
}

/// <summary>Home's way to the quests; it hides itself while there is no event.</summary>
public sealed class UIEventButton : Component
{
    public static PushButton Build()
    {
        // Created before the button, which needs its OpenEvent as click handler, and then attached
        // to it, so that hiding the component's object hides the button.
        var entry = new UIEventButton();
        return TileButton(Tone.Red, "quest", "quest_button", entry.OpenEvent).Having(entry);
    }

    public void OpenEvent()
    {
        // Checked again on the click, as the event type can be changed after Start.
        if (Quest.eventType != MyEventType.None)
            GUIManager.instan.CreatePopup<PopupQuestEvent>();
    }

    protected override void Start() => SetActive(Quest.eventType != MyEventType.None);
}
