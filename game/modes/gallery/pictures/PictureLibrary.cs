namespace LooseEnds.Game;

/// <summary>A palette entry: the letter that stands for it in a picture, and the rope that stitches it.</summary>
public sealed record Yarn(char Letter, Color Color, RopeColor Rope);

/// <summary>The palette and the pictures in content/Pictures. A picture is written as rows of letters, top row first.</summary>
public sealed record PictureLibrary(IReadOnlyList<Yarn> Palette, IReadOnlyList<PictureAsset> Pictures)
{
    /// <summary>The palette index of a letter that is not in the palette.</summary>
    public const byte UnknownYarn = byte.MaxValue;

    sealed record YarnFile(char letter, string color, RopeColor rope);

    sealed record PictureFile(string name, string[] rows);

    public static PictureLibrary Load()
    {
        List<Yarn> palette = [.. (Resources.Json<YarnFile[]>("Pictures/palette") ?? []).Select(ToYarn)];
        var pictures = Resources.Json<PictureFile[]>("Pictures/pictures") ?? [];
        return new(palette, [.. pictures.Select(picture => Read(picture.name, picture.rows, palette))]);
    }

    public static PictureAsset Read(string name, string[] rows, IReadOnlyList<Yarn> palette)
    {
        string letters = string.Concat(palette.Select(yarn => yarn.Letter));
        return new PictureAsset
        {
            name = name,
            Width = rows.Select(row => row.Length).DefaultIfEmpty().Max(),
            Height = rows.Length,
            Colors = [.. palette.Select(yarn => yarn.Color)],
            Data = [.. Enumerable.Reverse(rows).SelectMany(row => row).Select(IndexOf)],
        };

        byte IndexOf(char letter) => letters.IndexOf(letter) is >= 0 and var index ? (byte)index : UnknownYarn;
    }

    static Yarn ToYarn(YarnFile yarn) =>
        Color.TryParse(yarn.color, out var color)
            ? new Yarn(yarn.letter, color, yarn.rope)
            : throw new InvalidDataException($"The colour of the palette's '{yarn.letter}' cannot be read.");
}
