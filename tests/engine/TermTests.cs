/*
 * Checks the texts of the game in all its languages, and how a language is chosen. The first two
 * tests gather every fault in the real language files into one message, so a single failure names
 * all there is to mend. The last runs two game sessions in turn over small files of its own.
 */
using System.Text.RegularExpressions;

namespace LooseEnds.Tests;

public class TermTests
{
    [Fact]
    public void Every_term_is_in_every_language_with_the_same_parameters()
    {
        using var world = new World();
        world.Logger.Written += (_, complaint) => Assert.Fail(complaint);
        var languages = Terms
            .Languages.Select(language => (language.Code, Texts: world.Terms.TextsOf(language)))
            .ToList();
        // A term found in any language must be in all. Where the first language lacks it, the text
        // is compared with itself, so only the missing entry is reported and not the other
        // languages too.
        var faults =
            from term in languages.SelectMany(language => language.Texts.Keys).Distinct()
            from language in languages
            where
                !language.Texts.TryGetValue(term, out var text)
                || Parameters(text) != Parameters(languages[0].Texts.GetValueOrDefault(term, text))
            select $"{language.Code}: {term}";
        Assert.True(!faults.Any(), string.Join("\n", faults));
    }

    [Fact]
    public void No_term_has_two_texts_in_one_language()
    {
        using var world = new World();
        // The same term may stand in several files of a language as long as its text is the same.
        var clashes =
            from path in Resources.FilesUnder("languages")
            from entry in FlatJsonFile.Read(world.Content.Find(path)!)
            group (path, entry.Value) by (Path.GetDirectoryName(path), entry.Name) into term
            where term.DistinctBy(entry => entry.Value).Count() > 1
            select $"{term.Key.Name}: {string.Join(", ", term)}";
        Assert.True(!clashes.Any(), string.Join("\n", clashes));
    }

    [Fact]
    public void The_chosen_language_is_announced_and_remembered()
    {
        using var content = new TempFolder()
            .With("languages/en/probe.json", """{"probe":"{N} knots","probe_english":"only here"}""")
            .With("languages/de/probe.json", """{"probe":"{N} Knoten"}""");
        TestGame.Run(
            new RunOptions { Content = content.Path },
            _ =>
            {
                List<string> shown = [];
                Terms.Changed += () => shown.Add(Terms.Translate("probe", ("N", 1.5)));
                // A regional name finds its base language, while an unknown one changes nothing
                // and announces nothing, hence a single entry.
                Terms.Language = "German (Austria)";
                Terms.Language = "Klingon";
                Assert.Equal(["1.5 Knoten"], shown);
            },
            _ =>
                Assert.Equal(
                    ("de", "only here", "As it is."),
                    (Terms.LanguageCode, Terms.Translate("probe_english"), Terms.Translate("As it is."))
                )
        );
    }

    /// <summary>
    /// Sorted and without repeats, so word order is free: "{N} of {M}, {N}" gives "{M}{N}".
    /// </summary>
    static string Parameters(string text) =>
        string.Concat(Regex.Matches(text, @"\{\w+\}").Select(match => match.Value).Distinct().Order());
}
