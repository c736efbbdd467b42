/*
 * Serves remote values as texts looked up by key, in two stages. FetchAsync reads one JSON object
 * from a file or an address, and Finish parses it and holds the outcome in fetched; GetValue sees
 * none of it until Activate moves it into Active and saves it in Prefs. The saved copy is loaded
 * on the first read of Active, so values activated in an earlier run answer before any fetch.
 * SetDefaults must come before a fetch for its types to be checked, because Parse compares them as
 * it reads.
 */
using System.Text.Json;

namespace LooseEnds.Services;

/// <summary>
/// Remote values from one JSON object: at the address of the setting remoteValuesUrl, or else in the data folder's
/// remote.json. Having no source is a successful, empty fetch.
/// </summary>
public sealed class LocalRemoteValues : IRemoteValues
{
    public const string FileName = "remote.json";
    const string ActiveKey = "services.remoteValues";
    /// <summary>
    /// 1,048,576 bytes, the limit for the file and the download alike.
    /// </summary>
    const int MaxBytes = 1 << 20;
    const float TimeoutSeconds = 10;

    IReadOnlyDictionary<string, object> defaults = new Dictionary<string, object>();
    /// <summary>
    /// The result of the last fetch that parsed. A failed fetch leaves it as it was, and null means
    /// that there is nothing to activate.
    /// </summary>
    Dictionary<string, string>? fetched;

    public FetchInfo Info { get; private set; }

    Dictionary<string, string> Active
    {
        get => field ??= Prefs.GetJson<Dictionary<string, string>>(ActiveKey, () => []);
        set;
    }

    /// <summary>Defaults only vouch for types. Answering with them would hide the game's own stored copies.</summary>
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) => this.defaults = defaults;

    /// <summary>
    /// A key that is missing from the active values reads as an empty text, not as its default.
    /// </summary>
    public RemoteValue GetValue(string key) => new(Active.GetValueOrDefault(key) ?? "");

    public Task FetchAsync()
    {
        var fetch = new TaskCompletionSource();
        Info = Info with { Status = LastFetchStatus.Pending };
        var url = Settings.Get("remoteValuesUrl");
        if (url == "")
            Finish(fetch, ReadFile);
        else if (!TrustedAddress.Allows(url))
            Finish(fetch, () => throw new IOException(TrustedAddress.Rule));
        else
            Http.Get(
                url,
                request => Finish(fetch, () => request.Ok ? request.Text : throw new IOException(request.Error)),
                TimeoutSeconds,
                MaxBytes,
                TrustedAddress.Refusal
            );
        return fetch.Task;
    }

    public void Activate()
    {
        if (fetched is null)
            return;
        Active = fetched;
        Prefs.SetJson(ActiveKey, fetched);
    }

    static string ReadFile() =>
        World.Current.DataFolder is { } folder
            ? PlainFile.ReadText(Path.Combine(folder, FileName), MaxBytes) ?? "{}"
            : "{}";

    /// <summary>
    /// Completes the fetch for every source. The source comes as a function so that its failure is
    /// thrown inside this try and ends up in the task, just like bad JSON.
    /// </summary>
    void Finish(TaskCompletionSource fetch, Func<string> readSource)
    {
        try
        {
            // This and Info are set before the task completes, since a caller waiting on it may go
            // straight on to Activate.
            fetched = Parse(readSource());
            Info = new(LastFetchStatus.Success, Dates.UtcNow);
            fetch.SetResult();
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Warning($"The remote values cannot be fetched: {error.Message}");
            // Only the status changes, so the time of the last success is kept.
            Info = Info with { Status = LastFetchStatus.Error };
            fetch.SetException(error);
        }
    }

    // Every value is a text to its readers; a nested object is its own JSON.
    Dictionary<string, string> Parse(string json)
    {
        Dictionary<string, string> values = [];
        foreach (var (key, element) in Json.Read<Dictionary<string, JsonElement>>(json))
        {
            // A string loses its quotes and null becomes an empty text; the rest keeps its raw
            // JSON, so true stays "true" and {"x":1} stays {"x":1}.
            var text = element.ValueKind is JsonValueKind.String or JsonValueKind.Null
                ? element.ToString()
                : element.GetRawText();
            // An empty text skips the type check and is stored even where the default is a number.
            if (text == "" || FitsDefault(key, new(text)))
                values[key] = text;
            else
                Log.Warning($"The remote value of {key} is not of its default's type and is ignored.");
        }
        return values;
    }

    /// <summary>
    /// A key without a default, or with one of another type such as a string, accepts any text.
    /// </summary>
    bool FitsDefault(string key, RemoteValue value) =>
        defaults.GetValueOrDefault(key) switch
        {
            int or long => value.LongValue is not null,
            double => value.DoubleValue is not null,
            bool => value.BooleanValue is not null,
            _ => true,
        };
}
