namespace LooseEnds.Workbench;

sealed partial class LevelProver
{
    const int Phases = 3;

    /// <summary>The first picture has two levels, and every other one three.</summary>
    public static int PictureOf(int level) => level / Phases;

    static int[] LevelsOfPicture(int picture) =>
        [
            .. Enumerable
                .Range(1, PicturePhases.LevelCount(picture))
                .Select(phase => PicturePhases.LevelIndex(picture, phase) + 1),
        ];

    /// <summary>The game itself leads from level to level, and the last is won only with the picture's last pixel.</summary>
    IEnumerable<Proof> RunPicture(int picture)
    {
        game.StartPicture(picture + 1);
        int[] levels = LevelsOfPicture(picture);
        bool sound = true;
        foreach (var id in levels.Select(level => new LevelId(GameMode.gallery, level)))
        {
            var proof = sound
                ? Attempt(id, () => Stitch(id, isLast: id.Level == levels[^1]))
                : new(id, "it was not reached");
            sound = proof.Fault is null;
            yield return proof;
        }
    }

    void Stitch(LevelId id, bool isLast)
    {
        PlaySolution(id);
        game.UntilNextPhase();
        if (isLast && game.Picture.totalPixels != PictureAsset.PixelTotal)
            throw new DriverException($"the picture ended with {game.Picture.totalPixels} pixels");
    }
}
