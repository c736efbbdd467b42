/*
 * Shows log lines in a text field, with a toggle for each accepted channel. A channel is known by
 * its position in acceptedLogs, and that position also indexes the colours, tags, hidden flags and
 * filter buttons. Awake prepares these lists, makes this the console that new lines go to, and
 * draws the lines already held. ShowLog then appends each tagged line to the shared Logs and
 * rebuilds the text.
 */
namespace LooseEnds.Sdk;

// The console: the latest lines of the channels it accepts, each of which can be hidden.
public partial class UIDebugLog
{
    public Text txt = null!;
    public PushButton? close;
    public PushButton? deleteLog;
    public bool deactivateOnStart;
    public int maxLog = 5;

    /// <summary>At least two, as lines held from before the console count as its second channel's.</summary>
    public List<LogType> acceptedLogs = [];
    public List<Color> colors = [];
    public List<Image> filterImgs = [];
    public List<PushButton> filterToggle = [];
    bool[] _unenable = [];
    List<Color> _inactiveColors = [];
    List<string> _colorTags = [];

    static UIDebugLog? _instance
    {
        get => field.Alive();
        set;
    }

    /// <summary>
    /// The cast truncates, so 0.5 gives 127, or 7F in hex, and a value above 1 gives 255.
    /// </summary>
    public static byte ToByte(float f) => (byte)(Maths.Clamp01(f) * byte.MaxValue);

    public static string ToRgbHex(Color c) => $"#{ToByte(c.R):X2}{ToByte(c.G):X2}{ToByte(c.B):X2}";

    public IEnumerable<string> GetLog() =>
        Logs.Where(entry => !_unenable.ElementAtOrDefault(entry.TypeIndex)).Select(entry => entry.Mess);

    public void UpdateTextLog() => txt.Value = string.Join(" \n", GetLog());

    public void UpdateToggle()
    {
        foreach (var (channel, image) in filterImgs.Take(acceptedLogs.Count).Index())
            image.Color = _unenable[channel] ? _inactiveColors[channel] : colors[channel];
        UpdateTextLog();
    }

    protected override void Awake()
    {
        _instance = this;
        close?.Clicked += () => SetActive(false);
        deleteLog?.Clicked += () =>
        {
            Clear();
            UpdateTextLog();
        };
        // Zip stops at the shorter list, so colors needs at least one entry per accepted channel,
        // or ShowLog indexes past the tags.
        _colorTags = [.. colors.Zip(acceptedLogs, (color, channel) => $"<color={ToRgbHex(color)}>{channel}</color>: ")];
        _unenable = new bool[acceptedLogs.Count];
        _inactiveColors = colors.ConvertAll(color => color * new Color(0.5f, 0.5f, 0.5f));
        UpdateToggle();
        foreach (var (channel, filter) in filterToggle.Index())
        {
            filter.SetActive(channel < acceptedLogs.Count);
            filter.Clicked += () =>
            {
                _unenable[channel] = !_unenable[channel];
                UpdateToggle();
            };
        }
        if (deactivateOnStart)
            SetActive(false);
    }

    void ShowLog(string log, LogType logType)
    {
        // A line of a channel that is not accepted is dropped. One of a hidden channel is kept,
        // counts toward maxLog, and can appear when the channel is shown again.
        foreach (var (channel, _) in acceptedLogs.Index().Where(accepted => accepted.Item == logType))
        {
            Append(new(channel, _colorTags[channel] + log), maxLog);
            UpdateTextLog();
        }
    }
}
