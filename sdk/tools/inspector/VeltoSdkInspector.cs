/*
 * Runs the integration checks as a routine and hands their results over as a task. ShowInfo and
 * LogValidate both call Validate and wait through RoutineRunner; one opens the result screen, the
 * other writes to the log. RunChecks first compares the configured project with the one looked up
 * online, then reads the manifest, then checks the libraries of the downloaded list. That list is
 * kept in the single instance, so later runs reuse it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace LooseEnds.Sdk;

/// <summary>Checks on the device that the app was built with its outside services integrated correctly.</summary>
public sealed partial class VeltoSdkInspector
{
    const string ScreenReportingEntry = "google_analytics_automatic_screen_reporting_enabled";

    /// <summary>
    /// Keeps two threads that ask at the same time from each creating an instance.
    /// </summary>
    static readonly Lock Creation = new();
    static VeltoSdkInspector? instance;

    /// <summary>
    /// Stays null until a download has been parsed, so a failed one is tried again on the next run.
    /// </summary>
    List<LibRequiredData?>? requiredData;

    VeltoSdkInspector() { }

    public static VeltoSdkInspector GetInstance()
    {
        lock (Creation)
            return instance ??= new VeltoSdkInspector();
    }

    public static void LogInfo(string message) => Log.Info($"VeltoSdkInspector: {message}");

    /// <summary>Validates behind a spinner, then lists the results, or else says why there are none.</summary>
    public void ShowInfo()
    {
        var spinner = new LoadingIndicator();
        spinner.StartLoading();
        RoutineRunner.Instance.WhenDone(
            Validate(),
            validation =>
            {
                // The spinner goes first, as its canvas has the same sorting order as the result
                // screen.
                spinner.StopLoading();
                InspectorScreen.Show(ResultsOrFailure(validation));
            }
        );
    }

    public void LogValidate() =>
        RoutineRunner.Instance.WhenDone(
            Validate(),
            validation =>
            {
                foreach (var (result, _) in ResultsOrFailure(validation).SelectMany(top => top.Flatten()))
                    LogInfo($"ShowLogValidate {result.Name}: {result.IsValid}");
            }
        );

    /// <summary>Runs every check. It fails when the downloaded list cannot be read.</summary>
    public Task<List<LibRequiredDataValidateResult>> Validate()
    {
        // A routine can only yield waits, so its results travel through this source.
        var outcome = new TaskCompletionSource<List<LibRequiredDataValidateResult>>();
        RoutineRunner.Instance.StartRoutine(RunChecks(outcome));
        return outcome.Task;
    }

    /// <summary>
    /// Call it only with a finished task, since Result would block on a running one. A failure
    /// becomes an invalid row with the error's message below it.
    /// </summary>
    static List<LibRequiredDataValidateResult> ResultsOrFailure(Task<List<LibRequiredDataValidateResult>> validation)
    {
        // The task wraps the error in an AggregateException, and reading Result would throw that.
        if (validation.Exception?.InnerException is not { } error)
            return validation.Result;
        Log.Error($"VeltoSdkInspector: the validation failed: {error.Message}");
        return
        [
            new("Validation failed: the list of libraries is unreadable", false) { deps = [new(error.Message, false)] },
        ];
    }

    IEnumerator<Wait> RunChecks(TaskCompletionSource<List<LibRequiredDataValidateResult>> outcome)
    {
        var address =
            $"{Settings.Get("projectLookupUrl")}/public/gcp/project_id?app_id={Uri.EscapeDataString(Outside.Bridge.PackageId)}";
        LogInfo("GetGCPProjectOfApp url: " + address);
        var lookup = Http.Get(address);
        yield return lookup.Finished;
        // Without the manifest entry, the default true means that reporting is on, so the second
        // check fails. An entry that is not a bool throws, and Holds turns that into a failure
        // too.
        List<LibRequiredDataValidateResult> results =
        [
            new("Firebase Google Service", Holds(() => IsExpectedProject(lookup), "GetFirebaseOptions")),
            new(
                "Firebase Disabled Tracking Screen",
                Holds(
                    () => !AndroidMetadataUtil.GetMetaData(ScreenReportingEntry, true),
                    "GetDisabledAutoTrackingScreenFirebase"
                )
            ),
        ];

        HttpRequest? download = null;
        if (requiredData is null)
        {
            download = Http.Get(Settings.Get("requiredLibsUrl"));
            yield return download.Finished;
            if (!download.Ok)
                Log.Error("Error: " + download.Error);
        }

        // The waits stay outside this block because C# forbids yield return in a try that has a
        // catch.
        try
        {
            // After a failed or empty download the list stays null, and the outcome holds just the
            // two results above.
            if (download is { Ok: true, Text: not "" })
                requiredData = LibRequiredData.fromJSONArray(download.Text);
            outcome.SetResult([.. results, .. requiredData?.Select(validateRequireLib) ?? []]);
        }
        catch (JsonException error)
        {
            outcome.SetException(error);
        }
    }

    /// <summary>
    /// An exception counts as a failed check; the name serves only the log line.
    /// </summary>
    static bool Holds(Func<bool> check, string name)
    {
        try
        {
            return check();
        }
        catch (Exception error)
        {
            LogInfo($"{name} err: {error.Message}");
            return false;
        }
    }

    static bool IsExpectedProject(HttpRequest lookup)
    {
        var configured = Outside.App.ProjectId;
        LogInfo("GetFirebaseOptions projectId : " + configured);
        // An unreadable answer gives the empty text, which must not match a project that is not configured.
        return configured != "" && configured == GetGCPProjectOfApp(lookup);
    }

    /// <summary>
    /// Null means that the request failed or the answer has no such entry, the empty text that the
    /// answer was unreadable. Neither equals a configured project.
    /// </summary>
    static string? GetGCPProjectOfApp(HttpRequest lookup)
    {
        if (!lookup.Ok)
        {
            LogInfo("GetGCPProjectOfApp Get Error: " + lookup.Error);
            return null;
        }
        try
        {
            return (string?)Json.Read<JsonObject>(lookup.Text)["gcloud_proj_id"];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            LogInfo("GetGCPProjectOfApp err: " + error);
            return "";
        }
    }
}
