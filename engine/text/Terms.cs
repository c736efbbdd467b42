using System.Globalization;

namespace LooseEnds.Engine;

/// <summary>The texts a player sees, by term. A text names its parameters in braces: "Level {LEVEL}".</summary>
public static class Terms
{
    static TermTable Table => World.Current.Terms;

    public static IReadOnlyList<Language> Languages { get; } =
    [new("en", "English", "English"), new("es", "Spanish", "Español"), new("de", "German", "Deutsch")];

    /// <summary>The current language's English name. Setting it (by name or code) is remembered; an unknown one is ignored.</summary>
    public static string Language
    {
        get => Table.Current.Name;
        set => Table.Choose(Find(value) ?? Table.Current);
    }

    public static string LanguageCode => Table.Current.Code;

    public static event Action Changed
    {
        add => Table.Changed += value;
        remove => Table.Changed -= value;
    }

    public static bool HasLanguage(string nameOrCode) => Find(nameOrCode) is not null;

    public static bool Has(string term) => Table.Find(term) is not null;

    /// <summary>The term's text in the current language, else in English, else the term as it is.</summary>
    public static string Translate(string term, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        var text = Table.Find(term) ?? term;
        foreach (var (name, value) in parameters)
            text = text.Replace($"{{{name}}}", Convert.ToString(value, CultureInfo.InvariantCulture));
        return text;
    }

    /// <summary>A region, as in "Spanish (Mexico)" or "es-MX", is ignored.</summary>
    internal static Language? Find(string nameOrCode)
    {
        var bare = nameOrCode.Split('(', '-')[0].Trim();
        return Languages.FirstOrDefault(language =>
            bare.Equals(language.Name, StringComparison.OrdinalIgnoreCase)
            || bare.Equals(language.Code, StringComparison.OrdinalIgnoreCase)
        );
    }
}

/// <summary>A language the game speaks; its texts are in content/languages/CODE.</summary>
public sealed record Language(string Code, string Name, string OwnName);
