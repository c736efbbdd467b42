/*
 * Sorts a verb's words once, in the constructor, into plain words by position and options by name;
 * the other methods look these up and convert them. Input that does not fit ends in a
 * UsageException that says what is wrong. Numbers and times are read in the invariant culture, so
 * the machine's locale does not change them.
 */
using System.Globalization;

namespace LooseEnds.Workbench;

/// <summary>The words after a verb: plain ones, and options written as <c>--name value</c>.</summary>
sealed class Arguments
{
    const string Dashes = "--";

    readonly List<string> plain = [];
    readonly Dictionary<string, string> options = [];

    public Arguments(string[] words, TextWriter output)
    {
        Output = output;
        // An option takes the next word as its value unless that word starts with two dashes:
        // --seed -5 gives seed the value -5, and a plain word right after a bare option becomes
        // its value. A repeated option keeps the last value.
        for (var i = 0; i < words.Length; i++)
            if (!words[i].StartsWith(Dashes))
                plain.Add(words[i]);
            else
                options[words[i][Dashes.Length..]] =
                    i + 1 < words.Length && !words[i + 1].StartsWith(Dashes) ? words[++i] : "";
    }

    /// <summary>Standard output, for results. Progress belongs on standard error.</summary>
    public TextWriter Output { get; }

    /// <summary>Refuses any other option, so that a misspelt one is not silently ignored.</summary>
    public Arguments Allow(params string[] names) =>
        options.Keys.Except(names).FirstOrDefault() is { } unknown
            ? throw new UsageException($"There is no option --{unknown}; there are --{string.Join(", --", names)}.")
            : this;

    public string Plain(int index, string meaning) =>
        plain.ElementAtOrDefault(index) ?? throw new UsageException($"{meaning} is missing.");

    public bool Has(string name) => options.ContainsKey(name);

    /// <summary>
    /// Null when the option is absent, but empty when it came without a value.
    /// </summary>
    public string? Text(string name) => options.GetValueOrDefault(name);

    /// <summary>
    /// The fallback serves only an absent option: --fps without a value reaches Parse as empty text
    /// and is refused.
    /// </summary>
    public T Get<T>(string name, T fallback)
        where T : IParsable<T> => Text(name) is { } text ? Parse<T>(text) : fallback;

    /// <summary>A size written as 540x960.</summary>
    public Vector2? Size(string name) =>
        Text(name)?.Split('x').Select(Parse<int>).ToArray() switch
        {
            null => null,
            [> 0 and var width, > 0 and var height] => new Vector2(width, height),
            _ => throw new UsageException($"--{name} wants a size such as 540x960."),
        };

    /// <summary>The options that describe a run: data, seed, now, fps, window, content and memory.</summary>
    public RunOptions RunOptions()
    {
        var usual = new RunOptions();
        var run = new RunOptions
        {
            DataFolder = Text("data"),
            Seed = Get("seed", usual.Seed),
            Now = Text("now") is { } now ? new DateTimeOffset(ParseMoment(now)) : usual.Now,
            Fps = Get("fps", usual.Fps),
            Screen = Size("window") ?? usual.Screen,
            Window = Has("window"),
            Content = Text("content"),
            MemoryGigabytes = Get("memory", usual.MemoryGigabytes),
        };
        // Frames last 1.0 / fps seconds, so zero or less cannot be run.
        return run.Fps <= 0 ? throw new UsageException("--fps must be above 0.")
            : run.Content is not null && !Directory.Exists(run.Content)
                ? throw new UsageException($"There is no folder {run.Content}.")
            : run;
    }

    public static T Parse<T>(string text)
        where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new UsageException($"'{text}' is not a valid {typeof(T).Name}.");

    /// <summary>
    /// Text without an offset counts as UTC and other offsets are converted, so 14:00+02:00 becomes
    /// 12:00. The DateTimeOffset made from the result thus has offset zero.
    /// </summary>
    static DateTime ParseMoment(string text) =>
        DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var moment
        )
            ? moment
            : throw new UsageException($"'{text}' is not a time such as 2026-03-04T12:00:00Z.");
}
