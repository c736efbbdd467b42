namespace LooseEnds.Game;

/// <summary>The ropes that each rope level of the gallery needs to stitch its band, for the level generator and the content check.</summary>
public sealed class GalleryPlan(PictureLibrary library)
{
    const int FewestRopes = 4;
    const int MostRopes = 9;
    const int PicturesPerExtraRope = 7;

    /// <summary>The plan for the game's own pictures.</summary>
    public static GalleryPlan Load() => new(PictureLibrary.Load());

    /// <summary>The picture and phase of every level record; the first entry is record 1.</summary>
    public IEnumerable<(int Picture, int Phase)> Levels =>
        from picture in Enumerable.Range(0, library.Pictures.Count)
        from phase in Enumerable.Range(1, PicturePhases.LevelCount(picture))
        select (picture, phase);

    /// <summary>One colour for each rope of a level record, which counts from 1.</summary>
    public List<RopeColor> RopeColors(int record)
    {
        var (picture, phase) = Levels.ElementAt(record - 1);
        var pixels = Pixels(picture, phase);
        var ropes = LeastRopes(picture, phase);
        int wanted = Math.Min(MostRopes, FewestRopes + picture / PicturesPerExtraRope + phase - 1);
        // Extra ropes go to the colours with most to stitch, so that no one rope keeps the player waiting.
        while (ropes.Values.Sum() < wanted)
            ropes[pixels.Keys.MaxBy(index => pixels[index] / ropes[index])]++;
        return [.. ropes.SelectMany(entry => Enumerable.Repeat(RopeOf(entry.Key), entry.Value))];
    }

    /// <summary>Whatever would leave a player stuck, each led by its picture's name.</summary>
    /// <param name="ropesOf">The rope colours of a level record, which counts from 1.</param>
    public IEnumerable<string> FindFaults(Func<int, IEnumerable<RopeColor>> ropesOf) =>
        library.Pictures.SelectMany(
            (asset, picture) => FaultsOf(picture, ropesOf).Select(fault => $"{asset.name}: {fault}")
        );

    IEnumerable<string> FaultsOf(int picture, Func<int, IEnumerable<RopeColor>> ropesOf)
    {
        var asset = library.Pictures[picture];
        if (asset is not { Width: PictureAsset.Side, Height: PictureAsset.Side, Data.Length: PictureAsset.PixelTotal })
            return ["it is not 32 by 32 pixels"];
        if (asset.Data.Any(index => index >= library.Palette.Count))
            return ["it has a pixel outside the palette"];
        if (picture == 0 && Pixels(0, 3).Keys.Except(Pixels(0, 2).Keys).Any())
            return ["phase 3 has a colour that phase 2, whose ropes it shares, has not"];
        return Enumerable
            .Range(1, PicturePhases.LevelCount(picture))
            .SelectMany(phase => FaultsOf(picture, phase, [.. ropesOf(PicturePhases.LevelIndex(picture, phase) + 1)]));
    }

    IEnumerable<string> FaultsOf(int picture, int phase, List<RopeColor> ropes)
    {
        foreach (var needs in LeastRopes(picture, phase).GroupBy(entry => RopeOf(entry.Key), entry => entry.Value))
        {
            int present = ropes.Count(rope => rope == needs.Key);
            if (needs.Count() > 1)
                yield return $"phase {phase} has {needs.Count()} colours for the {needs.Key} rope";
            else if (present < needs.First())
                yield return $"phase {phase} has {present} {needs.Key} ropes and needs {needs.First()}";
        }
    }

    /// <summary>The fewest ropes of each palette index with which a level completes its part of the picture.</summary>
    OrderedDictionary<int, int> LeastRopes(int picture, int phase)
    {
        var ropes = new OrderedDictionary<int, int>();
        foreach (var (index, pixels) in Pixels(picture, phase))
            ropes[index] = (picture, phase) is (0, 2)
                ? RopesForTwoBands(pixels, Pixels(0, 3).GetValueOrDefault(index))
                : 1;
        return ropes;
    }

    static int RopesForTwoBands(int secondBand, int thirdBand)
    {
        int more = 0;
        while (thirdBand > 0)
            thirdBand -= PicturePhases.SharedLevelPixels(secondBand, ++more);
        return PicturePhases.SharedLevelRopes + more;
    }

    OrderedDictionary<int, int> Pixels(int picture, int phase) =>
        PicturePhases.CountPixels(library.Pictures[picture], phase, library.Palette.Count);

    RopeColor RopeOf(int index) => library.Palette[index].Rope;
}
