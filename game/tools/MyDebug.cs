namespace LooseEnds.Game;

/// <summary>Developer lines in the engine's log, marked by a prefix.</summary>
public static class MyDebug
{
    const string Prefix = "Merv: ";

    public static void Log(object? message) => Engine.Log.Info(Prefix + message);

    public static void LogWarning(object? message) => Engine.Log.Warning(Prefix + message);

    public static void LogError(object? message) => Engine.Log.Error(Prefix + message);
}
