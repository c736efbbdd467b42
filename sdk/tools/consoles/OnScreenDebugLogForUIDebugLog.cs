using System.Text.RegularExpressions;

namespace LooseEnds.Sdk;

/// <summary>The console that shows the entries of the SDK's log, oldest first.</summary>
public sealed partial class OnScreenDebugLogForUIDebugLog : ConsoleBase
{
    public static OnScreenDebugLogForUIDebugLog? Instance
    {
        get => field.Alive();
        private set;
    }

    /// <summary>The debug GUI draws plain text, so the channels' colour tags are left out.</summary>
    protected override IEnumerable<string> Lines => UIDebugLog.GetLogs().Select(line => ColorTag.Replace(line, ""));

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColorTag { get; }

    public static void Clear(string message) => Instance?.ClearLines();

    public static void Show() => Instance?.IsShow ^= true;

    protected override void ClearLines() => UIDebugLog.Clear();

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }
}
