namespace LooseEnds.Engine;

/// <summary>The four shades of one of the game's colours. Green goes on, gold costs a video or money, red closes.</summary>
public sealed record Tone(Color Light, Color Base, Color Lip, Color Outline)
{
    public static readonly Tone Violet = Of(0xA98BFF, 0x7551F0, 0x4E2FC0, 0x2A1A5E);
    public static readonly Tone Green = Of(0xA8F550, 0x4FCB22, 0x2C9413, 0x17590C);
    public static readonly Tone Gold = Of(0xFFE96B, 0xFFB61E, 0xDB7A0A, 0x7A3A06);
    public static readonly Tone Blue = Of(0x6FDBFF, 0x229BF5, 0x1565CC, 0x113A85);
    public static readonly Tone Red = Of(0xFF8C8C, 0xF7384F, 0xBC1A3E, 0x6E0C2B);
    public static readonly Tone Pink = Of(0xFFA3E0, 0xF553B8, 0xBE2690, 0x6B1059);
    public static readonly Tone Cream = Of(0xFFFFFF, 0xFFF0D2, 0xE3B983, 0x8A5526);
    public static readonly Tone Teal = Of(0x8CF5DC, 0x22C9B0, 0x11918A, 0x0B5257);

    /// <summary>For what is locked or switched off.</summary>
    public static readonly Tone Grey = Of(0xE2E0F2, 0xB1AECD, 0x8583A8, 0x4A4870);

    /// <summary>For what stands back: unselected tabs, captions, counters.</summary>
    public static readonly Tone Night = Of(0x6650C8, 0x43299F, 0x301C7C, 0x1F1250);

    public static Tone Of(uint light, uint body, uint lip, uint outline) =>
        new(Color.Rgb(light), Color.Rgb(body), Color.Rgb(lip), Color.Rgb(outline));
}
