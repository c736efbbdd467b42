namespace LooseEnds.Game;

/// <summary>The shades of each rope colour. A variant is the dark shade of its colour.</summary>
public static class RopeTones
{
    static readonly Tone[] Tones =
    [
        Tone.Blue,
        Tone.Red,
        Tone.Of(0xC4A8FF, 0x9466FF, 0x6A3EDB, 0x33197A),
        Tone.Of(0xFFCBE8, 0xFF8FCB, 0xE85FA8, 0x85235C),
        Tone.Of(0xFFBC66, 0xFF8A1E, 0xDB5F0A, 0x7A3006),
        Tone.Of(0xFFF69C, 0xFFDE3B, 0xEBAE12, 0x805406),
        Tone.Of(0xB0F55E, 0x5FD42E, 0x359E17, 0x17590C),
        Tone.Of(0xD4FAFF, 0x8FE6FA, 0x4DBBE0, 0x1B6485),
        Tone.Of(0xD69A5E, 0xA8642E, 0x7D421B, 0x42200B),
        Tone.Of(0x4C7DEB, 0x1D4FC4, 0x14348F, 0x0A194F),
        Tone.Of(0xD6425E, 0xA8183A, 0x780E2B, 0x3D0516),
        Tone.Of(0x7655D4, 0x4E2FA8, 0x351D7A, 0x1A0D42),
        Tone.Of(0xF562B2, 0xD9308F, 0xA31A6A, 0x540A38),
        Tone.Of(0xF07D36, 0xD2540E, 0x9C3806, 0x521B03),
        Tone.Of(0xF5C23D, 0xE0A010, 0xAB7206, 0x593A03),
        Tone.Of(0x48B55A, 0x1F8A35, 0x126125, 0x073313),
        Tone.Of(0x47D4C6, 0x14A8A0, 0x0B7878, 0x053F42),
        Tone.Of(0x66484C, 0x3A2428, 0x28171B, 0x10080B),
        Tone.Of(0xFFFFFF, 0xF3F1FA, 0xBDB9D6, 0x55517A),
    ];

    /// <summary>White for a value that is no real colour.</summary>
    public static Tone Of(RopeColor color) => Tones[(int)(IsReal(color) ? color : RopeColor.White)];

    public static bool IsReal(RopeColor color) => color is >= 0 and < RopeColor.MAX;

    /// <summary>Only a light variant gets a nearly white second strand; a dark one must not pass for it.</summary>
    public static float Paleness(RopeColor color) =>
        color is >= RopeColor.Blue_1 and <= RopeColor.Brown_1 ? 0.3f : 0.75f;
}
