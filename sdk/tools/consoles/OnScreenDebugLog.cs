/*
 * Keeps a short, static history of messages and shows it in the console window that the base class
 * draws. Log passes each message to UIDebugLog first and adds it to the history only when a
 * console instance exists. Awake registers the instance, so a console must have awoken before Log
 * can store anything or Show can toggle the window.
 */
namespace LooseEnds.Sdk;

/// <summary>The tracking console: the latest analytics events, newest first.</summary>
public sealed class OnScreenDebugLog : ConsoleBase
{
    const int MostLines = 31;

    static readonly List<string> events = [];

    public static OnScreenDebugLog? Instance
    {
        get => field.Alive();
        private set;
    }

    internal static IReadOnlyList<string> Events => events;

    protected override IEnumerable<string> Lines => events;

    public static void Log(string message)
    {
        UIDebugLog.Log(message);
        if (Required() is null)
            return;
        // With 31 entries held, the oldest, at index 30, goes before the new one enters at index
        // 0.
        if (events.Count >= MostLines)
            events.RemoveAt(events.Count - 1);
        events.Insert(0, message + "\n");
    }

    public static void Clear(string message) => Required()?.ClearLines();

    public static void Show() => Required()?.IsShow ^= true;

    protected override void ClearLines() => events.Clear();

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    protected override void DrawActions(Gui gui)
    {
        if (Button(gui, "Check"))
            Log("FireBaseController.FireBaseRemoteReady" + FireBaseController.FireBaseRemoteReady);
        if (Button(gui, "Fire a test log"))
            new VeltoLogScreenView().Post();
    }

    static OnScreenDebugLog? Required()
    {
        if (Instance is null)
            UIDebugLog.Log("Please set a Instance");
        return Instance;
    }
}
