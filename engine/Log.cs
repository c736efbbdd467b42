namespace LooseEnds.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>Hands a world's log lines to whoever listens: the log file, a console, a test.</summary>
public sealed class Logger
{
    public event Action<LogLevel, string>? Written;

    public void Write(LogLevel level, string text) => Written?.Invoke(level, text);
}

/// <summary>The debug log of the current world.</summary>
public static class Log
{
    public static void Info(string text) => World.Current.Logger.Write(LogLevel.Info, text);

    public static void Warning(string text) => World.Current.Logger.Write(LogLevel.Warning, text);

    public static void Error(string text) => World.Current.Logger.Write(LogLevel.Error, text);
}
