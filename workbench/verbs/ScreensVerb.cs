/*
 * Finds the methods marked [Screen], runs each in a freshly booted game and saves a picture of
 * where it ends. Photograph also inspects the scene it has just shot, and gathers what it finds in
 * one Findings shared by all screens. After the last screen, Report turns these into the outcome,
 * with a failure message if there are faults.
 */
namespace LooseEnds.Workbench;

/// <summary>Photographs every [Screen], each in a game of its own.</summary>
static class ScreensVerb
{
    const float SmallestReadablePixels = 12;

    [Verb("screens")]
    static Outcome Run(Arguments arguments)
    {
        var folder = arguments.Allow("size", "language", "only").Plain(0, "The folder for the pictures");
        var options = new RunOptions { Window = true, Screen = arguments.Size("size") ?? new RunOptions().Screen };
        var language = arguments.Text("language") ?? "en";
        if (!Terms.HasLanguage(language))
            throw new UsageException($"The game does not speak {language}.");
        // Without the option the one prefix is empty, which every name starts with, so all screens
        // are taken. "Shop,Test" would take the names that begin with either word.
        var prefixes = arguments.Text("only")?.Split(',') ?? [""];
        var names = MarkedMethods
            .With<ScreenAttribute>()
            .Select(screen => screen.Mark.Name)
            .Where(name => prefixes.Any(name.StartsWith))
            .Order()
            .ToList();
        if (names.Count == 0)
            throw new UsageException("No screen's name starts so.");

        SharedWindow.Open(options.Screen);
        var findings = new Findings();
        foreach (var name in names)
        {
            Console.Error.WriteLine(name);
            using var installation = new Installation(options);
            installation.EchoLog(from: LogLevel.Error);
            installation.Run(game => Photograph(game, name, language, Path.Combine(folder, name + ".png"), findings));
        }
        return findings.Report(names.Count, isComplete: !arguments.Has("only"));
    }

    static void Photograph(GameDriver game, string name, string language, string file, Findings findings)
    {
        Terms.Language = language;
        try
        {
            // The marked method must be static, take a GameDriver and return nothing, or making
            // the delegate throws; names must be unique, or Single does.
            MarkedMethods
                .With<ScreenAttribute>()
                .Single(screen => screen.Mark.Name == name)
                .Method.CreateDelegate<Action<GameDriver>>()(game);
            game.Step().Shot(file);
        }
        catch (Exception e)
        {
            // An exception from the screen's own steps is handed to the game's world and does not
            // end the run, so the checks below still look at whatever was reached and the next
            // screens follow.
            game.World.Report(e);
        }
        // One entry per screen, however many exceptions there were, as Report subtracts this count
        // from the screens asked for.
        if (game.Exceptions.Count > 0)
            findings.Failed.Add($"{name}: {game.Exceptions[0].Message}");
        findings.Missing.UnionWith(game.World.Resources.Missing);
        var texts = Scenes.FindAll<Text>().Where(text => text.Enabled && text.Value.Length > 0).ToList();
        findings.Overflowing.UnionWith(texts.Where(text => text.Overflows).Select(text => $"{name}: {text.Value}"));
        findings.Overflowing.UnionWith(
            HiddenTexts
                .Find()
                .Where(hidden => !TestersTool.Holds(hidden.Text.Owner))
                .Select(hidden => $"{name}: {hidden}")
        );
        // Measures capitals in pixels of the window, so the result depends on the size asked for.
        // Texts of the testers' tool are exempt.
        findings.Small.UnionWith(
            texts
                .Where(text => text.CapitalPixels < SmallestReadablePixels && !TestersTool.Holds(text.Owner))
                .Select(text => $"{name}: {text.Value.ReplaceLineEndings(" ")} ({text.CapitalPixels:0.0} px)")
        );
        findings.Missing.UnionWith(texts.Where(ShowsRawTerm).Select(text => $"languages/{text.Value}"));
        // Collects the names of the popups that could be shown, against which the names of active
        // objects are set below. The screen's own name counts as seen too, so a popup can also be
        // covered by a screen named after it.
        findings.Unseen.UnionWith(game.PopupTemplates());
        findings.Seen.UnionWith(
            Scenes.AllObjects().Where(item => item.ActiveInHierarchy).Select(item => item.Name).Append(name)
        );
    }

    /// <summary>
    /// Catches a text whose term has no translation, if the term looks like a key: "menu_start"
    /// would be reported, but "Start game" has a space and no underscore and passes as plain
    /// wording.
    /// </summary>
    static bool ShowsRawTerm(Text text) =>
        text.Term is { } term
        && !Terms.Has(term)
        && term.Contains('_')
        && term.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_');

    /// <summary>
    /// Gathers over all screens; the sets keep a resource missing from several screens as one
    /// finding, in a stable order for the report.
    /// </summary>
    sealed class Findings
    {
        public List<string> Failed { get; } = [];
        public SortedSet<string> Missing { get; } = [];
        public SortedSet<string> Overflowing { get; } = [];
        public SortedSet<string> Small { get; } = [];
        public SortedSet<string> Unseen { get; } = [];
        public HashSet<string> Seen { get; } = [];

        public Outcome Report(int asked, bool isComplete)
        {
            // A run limited to some screens cannot tell which popups lack a picture, so the list
            // stays empty. In a full run with templates A and B, of which only A was active, it
            // holds B.
            List<string> withoutPicture = isComplete ? [.. Unseen.Except(Seen)] : [];
            var result = new
            {
                screens = asked - Failed.Count,
                missingResources = Missing.Count,
                overflowingTexts = Overflowing.Count,
                missing = Missing,
                overflowing = Overflowing,
                smallTexts = Small.Count,
                small = Small,
                failed = Failed,
                withoutPicture,
            };
            // Small texts are listed in the result but are no faults, so they alone do not make
            // the verb fail.
            var faults = Failed
                .Concat(Missing.Select(path => $"{path} is missing"))
                .Concat(Overflowing.Select(text => $"{text} overflows"))
                .Concat(withoutPicture.Select(popup => $"{popup} has no picture"))
                .ToList();
            return new Outcome(result, faults.Count == 0 ? null : $"{faults.Count} fault(s), first: {faults[0]}");
        }
    }
}
