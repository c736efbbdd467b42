/*
 * Writes log messages and exceptions to one journal, each line with the user id set at that
 * moment, which is empty until SetUserId is called.
 */
namespace LooseEnds.Services;

/// <summary>Crash reports that stay on this machine, in crashes.jsonl.</summary>
public sealed class LocalCrashReports : ICrashReports
{
    readonly Journal journal = new("crashes");
    string userId = "";

    public void Log(string message) => journal.Add("log", message, new AnalyticsParameter("user_id", userId));

    public void LogException(Exception exception) =>
        journal.Add(
            "exception",
            exception.GetType().Name,
            new("user_id", userId),
            new("details", exception.ToString())
        );

    public void SetUserId(string id) => userId = id;
}
