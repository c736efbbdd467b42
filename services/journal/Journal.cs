using System.Globalization;
using System.Text;
using System.Text.Json;

namespace LooseEnds.Services;

/// <summary>
/// A file of JSON lines in the data folder, written off the frame thread. When it is full it becomes NAME.1.jsonl,
/// replacing the one before.
/// </summary>
public sealed class Journal(string name, long maxBytes = Journal.DefaultMaxBytes)
{
    public const long DefaultMaxBytes = 2 << 20;

    readonly JournalWriter writer = World.Current.Service<JournalWriter>();
    readonly string? path = World.Current.DataFolder is { } folder ? Path.Combine(folder, $"{name}.jsonl") : null;

    /// <summary>Parameters are written as [name, value] pairs, because their order counts and a name may repeat.</summary>
    public void Add(string kind, string subject, params IEnumerable<AnalyticsParameter> parameters)
    {
        if (path is null)
            return;
        var (time, pairs) = (Dates.UtcNow, parameters.ToArray());
        writer.Enqueue(() => Append(path, Line(time, kind, subject, pairs)));
    }

    static byte[] Line(DateTime time, string kind, string subject, AnalyticsParameter[] parameters)
    {
        var pairs = parameters.Select(parameter => new[] { parameter.Name, Writable(parameter.Value) });
        return Encoding.UTF8.GetBytes(
            JsonSerializer.Serialize(
                new Dictionary<string, object>
                {
                    ["time"] = time,
                    ["kind"] = kind,
                    ["name"] = subject,
                    ["parameters"] = pairs.ToArray(),
                }
            ) + "\n"
        );
    }

    // JSON has no number for infinity or NaN.
    static object Writable(object value) =>
        value is double real && !double.IsFinite(real) ? real.ToString(CultureInfo.InvariantCulture) : value;

    void Append(string file, byte[] line) =>
        PlainFile.Append(file, line, maxBytes, Path.ChangeExtension(file, "1.jsonl"));
}
