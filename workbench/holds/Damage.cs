using System.Text.RegularExpressions;

namespace LooseEnds.Workbench;

/// <summary>The ways in which a value is spoilt.</summary>
enum Damage
{
    Empty,
    CutOff,
    WrongType,
    HugeNumbers,
    HugeText,
}

/// <summary>Where a value comes from.</summary>
enum Source
{
    Stored,
    Remote,
    ContentFile,
    DataFile,
}

/// <summary>One thing that the game reads, and a sound value of it.</summary>
sealed partial record Subject(Source Source, string Name, Preference Sound)
{
    const int HugeTextLength = 300_000;
    const long HugeFileLength = 100 << 20;

    /// <summary>Puts the spoilt value where the game will look for it.</summary>
    public void Spoil(Damage damage, GameDriver game)
    {
        if (Source == Source.Stored)
            game.World.Prefs.Set(Name, Spoilt(damage));
        else if (Source == Source.Remote)
            game.Remote(Name, damage == Damage.HugeText ? new string('9', 2000) : Spoilt(damage).ToString());
        else
            SpoilFile(damage, Device.DataFolder);
    }

    /// <summary>The content is listed when a world is made, so its files must be spoilt before that.</summary>
    public void SpoilFile(Damage damage, string folder)
    {
        var path = Path.Combine(folder, Name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, damage == Damage.WrongType ? "true" : Spoilt(damage).ToString());
        using var file = File.OpenWrite(path);
        if (damage == Damage.HugeText)
            file.SetLength(HugeFileLength);
    }

    /// <summary>Whether the game can tell this from a sound value. Any text may be a name, and any number a count.</summary>
    public bool IsPlainlyWrong(Damage damage) =>
        Source switch
        {
            Source.Stored => damage == Damage.WrongType
                || (damage is Damage.CutOff or Damage.HugeText && Sound is not { Text: [] or [not ('{' or '['), ..] }),
            Source.Remote => false,
            _ => damage != Damage.HugeNumbers,
        };

    Preference Spoilt(Damage damage) =>
        (damage, Sound.Kind) switch
        {
            (Damage.Empty, _) => Preference.Of(""),
            (Damage.CutOff, _) => Preference.Of(
                Sound.Text is { Length: > 0 } text ? text[..((text.Length + 1) / 2)] : """{"data":[{"ke"""
            ),
            (Damage.WrongType, PreferenceKind.Text) => Preference.Of(7.5f),
            (Damage.WrongType, _) => Preference.Of("[true]"),
            (Damage.HugeNumbers, PreferenceKind.Int) => Preference.Of(int.MaxValue),
            (Damage.HugeNumbers, PreferenceKind.Float) => Preference.Of(float.MaxValue),
            (Damage.HugeNumbers, _) => Preference.Of(
                Sound.Text is "" ? $"{long.MaxValue}" : Number().Replace(Sound.Text!, Enlarged)
            ),
            _ => Preference.Of(new string('9', HugeTextLength)),
        };

    /// <summary>The largest number that a field which held this one is still sure to take.</summary>
    static string Enlarged(Match number) =>
        number.Length < $"{int.MaxValue}".Length ? $"{int.MaxValue}" : $"{long.MaxValue}";

    [GeneratedRegex(@"\d+(\.\d+)?")]
    private static partial Regex Number();
}
