/*
 * Composes the level's and the menu's background loops as text and mixes them into looping tracks.
 * Each loop names one chord per bar; Accompany turns that harmony and a one-bar figure into a
 * whole line, which Track.Play reads through Notes and adds to the mix. Melodies are written out
 * in two halves of eight bars, the verse from the start and the answer from the middle. Since the
 * tracks loop, notes ringing past the last bar are added to the first, so the harmony must fill
 * exactly the sixteen bars.
 */
using static LooseEnds.Workbench.Instruments;

namespace LooseEnds.Workbench;

/// <summary>The two loops: sixteen bars each, written in eighth notes, a chord to a bar.</summary>
static class Music
{
    const int Bars = 16;
    const int StepsPerBar = 8;

    /// <summary>The music lies well beneath the effects.</summary>
    const float Level = 0.6f * Track.EffectLevel;

    /// <summary>Each chord's root and fifth for the bass, then four notes voiced to move little from one chord to the next.</summary>
    static readonly Dictionary<string, string[]> Chords = new()
    {
        ["C"] = ["C3", "G2", "G3", "C4", "E4", "G4"],
        ["Cmaj7"] = ["C3", "G2", "G3", "B3", "E4", "G4"],
        ["Dm7"] = ["D3", "A2", "A3", "C4", "F4", "A4"],
        ["Em7"] = ["E2", "B2", "G3", "B3", "D4", "G4"],
        ["F"] = ["F2", "C3", "A3", "C4", "F4", "A4"],
        ["Fmaj7"] = ["F2", "C3", "A3", "C4", "E4", "A4"],
        ["G"] = ["G2", "D3", "G3", "B3", "D4", "G4"],
        ["Am7"] = ["A2", "E2", "G3", "C4", "E4", "A4"],
    };

    /// <summary>
    /// Both loops are mixed anew each time this is read, so read it once and keep the result.
    /// </summary>
    public static IEnumerable<(string Name, Track Track)> All => [("BG_music", InLevel()), ("home_menu_music", Home())];

    /// <summary>Slow and sparse, to think to.</summary>
    static Track InLevel()
    {
        // Half a beat at 92 beats a minute: 30 / 92 is about 0.326 seconds for an eighth note.
        const double Step = 30.0 / 92;
        const string Harmony = "Cmaj7 Am7 Fmaj7 G Cmaj7 Em7 Fmaj7 G Fmaj7 G Em7 Am7 Dm7 Em7 Fmaj7 G";
        const string Verse = """
            E5 - - G5 D5 - E5 - | C5 - - - . . A4 C5 | E5 - - C5 A4 - C5 - | D5 - - - - - . . |
            E5 - - G5 D5 - E5 - | B5 - - A5 G5 - E5 - | A5 - - G5 E5 - C5 - | D5 - - - - - . . |
            """;
        const string Answer = """
            A5 - - - G5 - E5 - | D5 - - E5 G5 - - - | G5 - - - E5 - D5 - | C5 - - D5 E5 - - - |
            F5 - - E5 D5 - A4 - | B4 - - D5 G5 - - - | E5 - - - C5 - A4 - | B4 - - - D5 - . . |
            """;
        // Eight bars of eight steps are 64 steps, here about 20.9 seconds, so the loop lasts about
        // 41.7.
        const double Half = Bars / 2 * StepsPerBar * Step;
        return new Track(2 * Half, loops: true) { Reverb = 0.5f, Level = Level }
            .Play(Pad, Accompany(Harmony, "{2}+{3}+{4} - - - - - - ."), Step, gain: 0.11)
            .Play(Harp, Accompany(Harmony, "{2} {3} {4} {5} . {4} {3} {4}"), Step, gain: 0.2)
            .Play(Bass, Accompany(Harmony, "{0} - - - - . {1} -"), Step, gain: 0.34)
            .Play(Chime, Verse, Step, gain: 0.4)
            .Play(Keys, Answer, Step, at: Half, gain: 0.34)
            .Play(Shaker, Accompany(Harmony, ". . G8 . . . G8 E8"), Step, gain: 0.03);
    }

    /// <summary>Sunny, with a light swing.</summary>
    static Track Home()
    {
        const double Step = 30.0 / 112;
        // Steps with an odd number come late by a fifth of a step, about 0.054 seconds at this
        // tempo. Wood goes without it below, as its notes fall on steps 2 and 6, which swing would
        // not move.
        const double Swing = 0.2;
        const string Harmony = "C Am7 F G C Am7 Dm7 G F G Em7 Am7 Dm7 G C G";
        const string Verse = """
            E5 G5 . E5 C5 . D5 E5 | . C5 A4 . C5 . . . | F5 A5 . F5 C5 . D5 F5 | E5 . D5 . G4 . . . |
            E5 G5 . E5 C5 . D5 E5 | . G5 A5 . E5 . C5 . | D5 F5 . E5 D5 . A4 C5 | B4 . D5 . G5 . . . |
            """;
        // The last bar is all rests, which leaves room for the chime's run back to the start. That
        // run is twelve steps long and begins twelve steps before the end; the even number keeps
        // its swing in time with the other voices.
        const string Answer = """
            A5 - - G5 F5 - C5 - | D5 - - E5 G5 - - . | G5 - - E5 D5 - B4 - | C5 - - D5 E5 - - . |
            F5 - E5 - D5 - A5 - | G5 - - - B4 - D5 - | C5 - - - - - . . | . . . . . . . . |
            """;
        const double Half = Bars / 2 * StepsPerBar * Step;
        return new Track(2 * Half, loops: true) { Reverb = 0.3f, Level = Level }
            .Play(Keys, Accompany(Harmony, ". . {2}+{3}+{4} . . {3}+{4}+{5} - ."), Step, gain: 0.13, swing: Swing)
            .Play(Bass, Accompany(Harmony, "{0} - . {0} {1} - . ."), Step, gain: 0.36, swing: Swing)
            .Play(Marimba, Verse, Step, gain: 0.5, swing: Swing)
            .Play(Flute, Answer, Step, at: Half, gain: 0.22, swing: Swing)
            .Play(Chime, "E6 G6 C7 . | B6 . G6 . D6 . . .", Step, at: 2 * Half - 12 * Step, gain: 0.14, swing: Swing)
            .Play(Wood, Accompany(Harmony, ". . G5 . . . G5 ."), Step, gain: 0.08)
            .Play(Shaker, Accompany(Harmony, "E8 G8 E8 G8 E8 G8 E8 G8"), Step, gain: 0.035, swing: Swing);
    }

    /// <summary>
    /// The length is ignored, so that each stroke lasts 0.07 seconds however the line is written.
    /// The pitch only sets where the noise is centred: G8 gives a band near 6272 Hz, which stays
    /// put because both ends are equal.
    /// </summary>
    static float[] Shaker(double pitch, double held) => Whoosh(pitch, pitch, 0.07, swell: 0.2);

    /// <summary>Repeats a bar's figure over each chord; its numbers pick notes from <see cref="Chords"/>.</summary>
    static string Accompany(string harmony, string figure) =>
        string.Join('|', harmony.Split(' ').Select(chord => string.Format(null, figure, Chords[chord])));
}
