namespace LooseEnds.Sdk;

/// <summary>Where the SDK writes its diagnostic lines: to the engine's log, and to a console if the scene has one.</summary>
public partial class UIDebugLog : Component
{
    /// <summary>How many forced lines are held while there is no console.</summary>
    public const int DefaultMaxLengthOfLog = 50;
    const int BufferedChannel = 1;

    static readonly List<LogData> Logs = [];

    /// <summary>One line, and the position of its channel among those the console accepts.</summary>
    public readonly record struct LogData(int TypeIndex, string Mess);

    public static void Log(string log, bool force = false, LogType logType = LogType.Service)
    {
        Engine.Log.Info($"{logType}:Velto {log}");
        Keep(log, force, logType);
    }

    public static void LogWarning(string log, bool force = false, LogType logType = LogType.Service) =>
        Keep(log, force, logType);

    public static void LogError(string log, bool force = false, LogType logType = LogType.Service) =>
        Keep(log, force, logType);

    public static void Log0(string log, bool force = false, LogType logType = LogType.Service) =>
        LogUpTo(0, log, force, logType);

    public static void Log1(string log, bool force = false, LogType logType = LogType.Service) =>
        LogUpTo(1, log, force, logType);

    public static void Log2(string log, bool force = false, LogType logType = LogType.Service) =>
        LogUpTo(2, log, force, logType);

    public static void Clear() => Logs.Clear();

    public static List<string> GetLogs() => Logs.ConvertAll(entry => entry.Mess);

    static void LogUpTo(int debugLevel, string log, bool force, LogType logType)
    {
        if (TestingSettings.DebugLevel <= debugLevel)
            Log(log, force, logType);
    }

    static void Keep(string log, bool force, LogType logType)
    {
        if (_instance is { } console)
            console.ShowLog(log, logType);
        else if (force && logType == LogType.Service)
            Append(new(BufferedChannel, log), DefaultMaxLengthOfLog);
    }

    static void Append(LogData entry, int limit)
    {
        Logs.Add(entry);
        if (Logs.Count > limit)
            Logs.RemoveAt(0);
    }
}

/// <summary>The channels of the SDK's log.</summary>
public enum LogType
{
    Bypass,
    Ads,
    Service,
    PopupAndScreen,
}
