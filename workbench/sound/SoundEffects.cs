/*
 * Builds each short effect of the game as a Track, layering plucked, struck and blown notes with
 * glides and bursts of noise. Effect and Tap open an empty track of a fixed length, the chained
 * Add and Play calls mix into that same track and return it, and SoundsVerb later masters and
 * writes it. Because mastering scales the whole mix to the track's level, the gains here set the
 * balance between an effect's layers rather than its final loudness.
 */
using static LooseEnds.Workbench.Instruments;

namespace LooseEnds.Workbench;

/// <summary>The game's effects by name. They keep to C major, as the music does, so that any of them can sound over it.</summary>
static class SoundEffects
{
    /// <summary>
    /// Reading this synthesises every effect again. The names become file names in SoundsVerb, so
    /// they must stay unique, or the later sound overwrites the earlier, and a changed spelling
    /// changes the file. Lengths leave room for the ringing: in "btn" the wood note lasts five
    /// decays of 0.022 seconds, or 0.11, and so ends before the fade over the last quarter of its
    /// 0.2 seconds begins at 0.15.
    /// </summary>
    public static IEnumerable<(string Name, Track Track)> All =>
        [
            ("btn", Tap(0.2).Add(Glide(520, 880, 0.08)).Play(Wood, "G5", gain: 0.5)),
            ("Touch", Tap(0.2).Play(Wood, "C6", gain: 0.6).Add(Glide(780, 1050, 0.07))),
            ("up", Tap(0.25).Add(Glide(300, 900, 0.13)).Play(Wood, "C5", gain: 0.3)),
            ("down", Tap(0.25).Add(Glide(460, 170, 0.11)).Play(Wood, "G4", gain: 0.9)),
            ("pick_shop1", Effect(0.6).Play(Marimba, "G5 C6", 0.06).Add(Glide(400, 800, 0.06), gain: 0.5)),
            (
                "merge",
                Effect(1.1)
                    .Add(Whoosh(700, 3000, 0.2), gain: 0.7)
                    .Play(Harp, "G4 C5 E5 G5", 0.055)
                    .Play(Chime, "C6", at: 0.22)
            ),
            (
                "coin_win_btn",
                Effect(1.4)
                    .Play(Metal, "E6 G6 E6 A6 G6 C7 A6 C7", 0.07)
                    .Play(Chime, "G5 C6 . . E6 . G6 C7", 0.07, gain: 0.6)
            ),
            (
                "key_unlock",
                Effect(1.1)
                    .Play(Metal, "A5 . E6", 0.05)
                    .Play(Wood, "E4 . C4", 0.05)
                    .Play(Chime, "G5 D6 G6", 0.07, at: 0.2, gain: 0.6)
            ),
            ("Slice_1", Snip(Effect(0.5), 0).Add(Glide(390, 200, 0.2), at: 0.09, gain: 0.5)),
            (
                "Sence_Transition_SFX_1",
                Effect(0.9).Add(Whoosh(300, 2200, 0.6)).Play(Harp, "C5 D5 G5 A5", 0.06, at: 0.12, gain: 0.12)
            ),
            (
                "Warning_SFX_1",
                Effect(1.5)
                    .Play(Keys, "A3+E4+A4 - F3+C4+A4 - A3+E4+A4 - F3+D4+B4 - -", 0.13)
                    .Play(Bass, "A2 - - - A2 - - -", 0.13)
            ),
            ("Time_Warning_1", Effect(1.2).Play(Chime, "A5 E5 A5 E5", 0.15)),
            ("Time_Tik_1single", Tap(0.18).Play(Wood, "A5").Play(Wood, "A4", gain: 0.6)),
            ("win", Fanfare()),
            (
                "lose2",
                Effect(2.2)
                    .Play(Flute, "E5 - D5 - C5 - A4 - - - -", 0.13, gain: 0.7)
                    .Play(Keys, "F3+A3+D4 - - - - - E3+A3+C4 - - - - - -", 0.13, gain: 0.4)
            ),
            .. Boosters.Select(booster => ($"Booster_{booster.Kind}", booster.Track)),
        ];

    /// <summary>
    /// The kind's own name completes the file name, as in "Booster_Cut", so renaming a kind renames
    /// its sound. A kind without an entry here gets no file.
    /// </summary>
    static (BoosterType Kind, Track Track)[] Boosters =>
        [
            (
                BoosterType.AddMove,
                Effect(1.1).Play(Marimba, "C5 D5 E5 G5 C6", 0.07).Play(Chime, "E6", at: 0.28, gain: 0.4)
            ),
            (BoosterType.Cut, Snip(Snip(Effect(0.9), 0), 0.17).Play(Chime, "G5+D6", at: 0.28, gain: 0.3)),
            (
                BoosterType.SkipLevel,
                Effect(1.1).Add(Whoosh(400, 3200, 0.45)).Play(Harp, "C5 G5 . E5 C6", 0.08, gain: 0.5)
            ),
            (
                BoosterType.RemoveBomb,
                Effect(1.2)
                    .Add(Glide(190, 70, 0.25))
                    .Add(Whoosh(3000, 500, 0.45, swell: 0.05))
                    .Play(Marimba, "E5 G5", 0.1, at: 0.35, gain: 0.5)
            ),
            (BoosterType.ReplayPhase2, Effect(1.2).Play(Harp, "C6 A5 G5 E5 D5 C5 . G5+C6", 0.05)),
            (
                BoosterType.RemoveLock,
                Effect(1).Play(Metal, "E5 A5 E6", 0.06).Play(Chime, "C6 G6", 0.08, at: 0.2, gain: 0.5)
            ),
            (
                BoosterType.Freeze,
                Effect(1.6)
                    .Add(Whoosh(5000, 1800, 0.9, swell: 0.25), gain: 0.5)
                    .Play(Chime, "E7 B6 G6 D7 A6 E6 B5", 0.065, gain: 0.5)
            ),
            (
                BoosterType.UnlockSlot,
                Effect(1).Add(Glide(250, 700, 0.1)).Play(Marimba, "E5+G5 G5+C6", 0.1, at: 0.1, gain: 0.4)
            ),
            (
                BoosterType.Shuffle,
                Effect(1.2)
                    .Add(Whoosh(500, 1800, 0.3))
                    .Add(Whoosh(1800, 600, 0.3), at: 0.22)
                    .Play(Marimba, "E5 C5 G5 D5 A5 E5 G5 C6", 0.06, gain: 0.4)
            ),
            (
                BoosterType.RemoveFixedPin,
                Effect(1)
                    .Play(Wood, "G4 . A4", 0.06)
                    .Add(Glide(280, 1100, 0.1), at: 0.24)
                    .Play(Chime, "C6", at: 0.32, gain: 0.4)
            ),
        ];

    /// <summary>
    /// The length is that of the finished file: whatever rings beyond it is cut, and mastering
    /// fades the last quarter. With 1.4 seconds, the fade starts at 1.05.
    /// </summary>
    static Track Effect(double seconds) => new(seconds);

    /// <summary>Heard many times a minute, so short, dry and a little quieter.</summary>
    static Track Tap(double seconds) => new(seconds) { Reverb = 0.06f, Level = 0.75f * Track.EffectLevel };

    /// <summary>
    /// One closing of the blades: the noise swells for 0.07 of its 0.1 seconds, and the metal
    /// clicks 0.01 seconds after that peak. It adds to the given track and returns it, so calls can
    /// be nested; the Cut booster does so, with clicks at 0.08 and 0.25 seconds.
    /// </summary>
    static Track Snip(Track track, double at) =>
        track.Add(Whoosh(2200, 5200, 0.1, swell: 0.7), at).Play(Metal, "G6", at: at + 0.08, gain: 0.5);

    /// <summary>
    /// All but the chime share a step of 0.1 seconds, so their lines must be kept aligned step by
    /// step. The chords change at steps 0, 6, 9 and 12, and the tune reaches its top C at step 12
    /// too. The chime's run follows at 1.25 seconds, just after that last chord at 1.2.
    /// </summary>
    static Track Fanfare() =>
        Effect(2.8)
            .Play(Marimba, "G4 C5 E5 G5 . E5 F5 . A5 G5 . B5 C6", 0.1)
            .Play(Flute, "G4 C5 E5 G5 - E5 F5 - A5 G5 - B5 C6 - - - - -", 0.1, gain: 0.45)
            .Play(Keys, "C4+E4+G4 - - - - - C4+F4+A4 - - D4+G4+B4 - - E4+G4+C5 - - - - - - -", 0.1, gain: 0.3)
            .Play(Bass, "C3 - - - - - F2 - - G2 - - C3 - - - - - -", 0.1, gain: 0.5)
            .Play(Chime, "C6 E6 G6 C7 E7", 0.07, at: 1.25, gain: 0.3);
}
