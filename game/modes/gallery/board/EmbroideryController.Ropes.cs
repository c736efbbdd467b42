namespace LooseEnds.Game;

// What a finished rope stitches.
public sealed partial class EmbroideryController
{
    const float RecordsDelay = 0.5f;
    const int PixelsWithoutRecord = 100;
    const int MoreThanABand = 500;

    /// <summary>The time that one rope would take to stitch all of its colour.</summary>
    public float duration = 1;
    public readonly List<PixelCount> PixelCounts = [];

    /// <summary>Ropes finished while the phase's records were still to be built; null once they are.</summary>
    List<(RopeColor Color, int Count)>? earlyRopes;

    // The first picture's second level also serves its third band. Its ropes can be finished in any order, so one that
    // finds its colour of the second band already spoken for is saved for the third rather than wasted.
    readonly Dictionary<RopeColor, int> secondBandRopes = [];
    readonly List<(PixelCount Record, int Pixels)> savedForThirdBand = [];

    public void OnRopeCollected(RopeColor ropeColor, int count)
    {
        if (earlyRopes is not null)
            earlyRopes.Add((ropeColor, count));
        else if (PixelCounts.Find(record => record.colorRope == ropeColor) is not { colorPicture: >= 0 } record)
            Log.Error("no find colorIndex " + ropeColor);
        else if (IsSurplus(ropeColor, count))
            savedForThirdBand.Add((record, count * ThirdBandPixels(record)));
        else
            Reveal(record, count * GetPixelForRope(record.colorPicture));
    }

    public int GetPixelForRope(int colorIndex)
    {
        if (PixelCounts.Find(record => record.colorPicture == colorIndex) is not { ropeCount: > 0 } record)
            return PixelsWithoutRecord;
        return (CurrentPicture, currentPhase) switch
        {
            (0, 2) => Share(PicturePhases.SharedLevelRopes),
            (0, 3) => ThirdBandPixels(record),
            _ => Share(record.ropeCount),
        };

        int Share(int ropes) => (int)MathF.Ceiling((float)record.pixelCount / ropes);
    }

    /// <summary>Builds the phase's records, once its rope level has been loaded.</summary>
    public void CreatePixelCountForPhase()
    {
        var pixels = CountPixelsOfPhase();
        earlyRopes ??= [];
        scope?.After(RecordsDelay, () => BuildRecords(pixels));
    }

    /// <summary>The cheat: stitches the whole band.</summary>
    public void OnWinPhase() => PixelCounts.ForEach(record => RevealWholeColor(record.colorPicture));

    public void RevealWholeColor(int colorIndex)
    {
        if (scope is not null && PixelCounts.Find(record => record.colorPicture == colorIndex) is { } record)
            embroideryCanvas.RevealColor(colorIndex, record.colorRope, MoreThanABand, 0);
    }

    static int ThirdBandPixels(PixelCount record) =>
        PicturePhases.SharedLevelPixels(record.pixelCount, Play.GetRealRopeCount(record.colorRope));

    bool IsSurplus(RopeColor color, int count)
    {
        if ((CurrentPicture, currentPhase) is not (0, 2))
            return false;
        int before = secondBandRopes.GetValueOrDefault(color);
        secondBandRopes[color] = before + count;
        return before >= PicturePhases.SharedLevelRopes;
    }

    void Reveal(PixelCount record, int pixels) =>
        embroideryCanvas.RevealColor(record.colorPicture, record.colorRope, pixels, duration);

    OrderedDictionary<int, int> CountPixelsOfPhase() =>
        PicturePhases.CountPixels(pictureAsset, currentPhase, Manager.PictureColors.Count);

    void BuildRecords(OrderedDictionary<int, int> pixels)
    {
        PixelCounts.Clear();
        foreach (var (index, count) in pixels)
        {
            var rope = Manager.GetRopeColor(index);
            PixelCounts.Add(new PixelCount(rope, index, Play.GetRopeCount(rope), count));
            if (PixelCounts[^1].ropeCount == 0)
                Log.Error($"ravik: picture {CurrentPicture} phase {currentPhase} rope {rope} count = 0!");
        }
        var waiting = earlyRopes;
        earlyRopes = null;
        waiting?.ForEach(rope => OnRopeCollected(rope.Color, rope.Count));
    }

    void SpendSavedRopes()
    {
        savedForThirdBand.ForEach(rope => Reveal(rope.Record, rope.Pixels));
        savedForThirdBand.Clear();
    }

    void ForgetRopes()
    {
        earlyRopes = null;
        PixelCounts.Clear();
        secondBandRopes.Clear();
        savedForThirdBand.Clear();
    }
}
