/*
 * Takes messages, exceptions and a user id, reached through Outside.Crashes.
 */
namespace LooseEnds.Sdk;

/// <summary>The crash-reporting service.</summary>
public interface ICrashReports
{
    void Log(string message);
    void LogException(Exception exception);
    void SetUserId(string id);
}
