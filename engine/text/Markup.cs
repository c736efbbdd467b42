/*
 * Turns a text into a flat list of letters that each carry their own colour and strike flag, so
 * that layout and painting need not know of tags. Parse takes the tags in order, appends the run
 * before each with the look in force, then changes that look. Outlines are fetched from Font by
 * rune.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace LooseEnds.Engine;

/// <summary>One letter of a text with the look that its tags give it.</summary>
readonly record struct Letter(Rune Rune, Color Fill, bool IsStruck)
{
    public Glyph Glyph => Font.GlyphOf(Rune);
}

/// <summary>Reads the tags color=, s, b and i. The font has one weight, so the last two only vanish; others stay as text.</summary>
static partial class Markup
{
    static readonly Dictionary<string, Color> NamedColors = new()
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Tone.Red.Base,
        ["green"] = Tone.Green.Base,
        ["blue"] = Tone.Blue.Base,
        ["yellow"] = Tone.Gold.Light,
        ["orange"] = Tone.Gold.Lip,
    };

    public static List<Letter> Parse(string text, TextStyle style)
    {
        List<Letter> letters = [];
        // The style's own fill stays at the bottom, as a stray closing tag does not pop it; Peek
        // therefore has a colour to return.
        Stack<Color> fills = new([style.Fill]);
        var isStruck = false;
        var position = 0;
        foreach (var tag in style.IsRich ? Tag().Matches(text) : Enumerable.Empty<Match>())
        {
            Append(text[position..tag.Index]);
            position = tag.Index + tag.Length;
            // An unknown colour name pushes the current colour again, so that its closing tag has
            // an entry of its own to pop.
            if (tag.Groups["color"] is { Success: true, Value: var name })
                fills.Push(
                    Color.TryParse(name, out var color) ? color : NamedColors.GetValueOrDefault(name, fills.Peek())
                );
            else if (tag.Value == "</color>" && fills.Count > 1)
                fills.Pop();
            else if (tag.Value is "<s>" or "</s>")
                isStruck = tag.Value == "<s>";
        }
        Append(text[position..]);
        return letters;

        void Append(string run)
        {
            // Newlines are kept for line breaking and other control characters dropped, so a
            // carriage return with a newline gives one break.
            foreach (var rune in run.EnumerateRunes())
                if (rune.Value == '\n' || !Rune.IsControl(rune))
                    letters.Add(new Letter(rune, fills.Peek(), isStruck));
        }
    }

    [GeneratedRegex("<color=(?<color>#?\\w+)>|</color>|</?[sbi]>")]
    private static partial Regex Tag();
}
