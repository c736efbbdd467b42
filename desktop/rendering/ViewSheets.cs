namespace LooseEnds.Desktop;

/// <summary>Draws the cameras that have sheets of their own, such as the skin shop's turning board, when they show something new.</summary>
sealed class ViewSheets(QuadPipeline pipeline)
{
    /// <summary>What each sheet was last drawn from.</summary>
    readonly Dictionary<Sheet, QuadStream> drawnFrom = [];
    readonly HashSet<Sheet> used = [];
    readonly List<Sheet> unused = [];
    QuadStream next = new();

    /// <summary>The stream to be filled with a view's patches, to be handed to <see cref="Draw"/>.</summary>
    public QuadStream Begin()
    {
        next.Clear();
        return next;
    }

    /// <summary>Draws into the sheet the stream that was filled, unless the sheet already shows just that.</summary>
    public void Draw(Sheet sheet, Vector2 space)
    {
        used.Add(sheet);
        var last = drawnFrom.GetValueOrDefault(sheet);
        if (last is not null && last.Count == next.Count && next.CountAlike(last) == next.Count)
            return;
        pipeline.Begin(sheet, space, Color.Clear);
        pipeline.Draw(next, ..);
        sheet.Changed();
        drawnFrom[sheet] = next;
        next = last ?? new QuadStream();
    }

    /// <summary>Lets go of the sheets that no camera drew into this frame, as they may be given back.</summary>
    public void EndFrame()
    {
        unused.AddRange(drawnFrom.Keys.Where(sheet => !used.Contains(sheet)));
        foreach (var sheet in unused)
            drawnFrom.Remove(sheet);
        unused.Clear();
        used.Clear();
    }
}
