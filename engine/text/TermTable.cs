/*
 * Holds the current language and finds terms in it, falling back to the first of Terms.Languages.
 * The language and each language's texts are worked out on first use and then kept. Choose stores
 * a new choice in Prefs and tells the listeners.
 */
namespace LooseEnds.Engine;

/// <summary>A world's current language and the texts loaded so far.</summary>
public sealed class TermTable(ContentFiles content, DeviceProfile device)
{
    const string LanguageKey = "engine.language";

    readonly Dictionary<string, Dictionary<string, string>> textsByCode = [];
    Language? current;

    public event Action? Changed;

    /// <summary>The player's choice, else the device's language, else English.</summary>
    public Language Current =>
        current ??= Terms.Find(Prefs.GetString(LanguageKey, device.Language)) ?? Terms.Languages[0];

    public void Choose(Language language)
    {
        if (language == Current)
            return;
        // Set before Changed is raised, since a listener such as Text translates at once through
        // Find.
        current = language;
        Prefs.SetString(LanguageKey, language.Code);
        Changed?.Invoke();
    }

    public string? Find(string term) =>
        TextsOf(Current).GetValueOrDefault(term) ?? TextsOf(Terms.Languages[0]).GetValueOrDefault(term);

    public Dictionary<string, string> TextsOf(Language language)
    {
        if (textsByCode.TryGetValue(language.Code, out var texts))
            return texts;
        texts = [];
        // Files are merged in the order that Under gives, so a later one wins a shared term.
        foreach (var path in content.Under($"languages/{language.Code}"))
        foreach (var (term, text) in FlatJsonFile.Read(content.Find(path)!))
            texts[term] = text;
        return textsByCode[language.Code] = texts;
    }
}
