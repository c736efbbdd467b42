namespace LooseEnds.Game;

/// <summary>A scrolling grid of a mode's levels, which opens at the highest one passed.</summary>
public abstract class LevelGrid : RecyclingList<ChallengeLevelData>
{
    const int FewestColumns = 3;
    const float FillDelay = 0.5f;
    const float OpeningShare = 0.75f;

    public SceneObject loadingObj = null!;

    /// <summary>The page that closes when a level starts.</summary>
    protected PopupBase Page { get; private set; } = null!;

    protected abstract int LevelCount { get; }
    protected abstract int HighestPassed { get; }

    public void RetrieveDataAndUpdate(int count) => StartRoutine(Fill(count));

    protected static SceneObject Build(LevelGrid grid, PopupBase page)
    {
        (grid.Page, grid.Columns, grid.CellSize, grid.Spacing) = (
            page,
            FewestColumns,
            LevelCell.Size,
            new Vector2(16, 22)
        );
        return Box(Box().Named("Grid").Fill().Add(grid), grid.loadingObj = WaitingDots().At(Anchor.Center)).Fill();
    }

    protected abstract ChallengeLevelData? EntryOf(int level);

    // Not in Start: a tab that is hidden while it loads must load again when it is next shown.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (loadingObj.ActiveSelf)
            RetrieveDataAndUpdate(LevelCount);
    }

    protected override void LateUpdate()
    {
        int fitting = Math.Max(FewestColumns, (int)((Rect.Size.X + Spacing.X) / (CellSize.X + Spacing.X)));
        if (fitting != Columns)
        {
            Columns = fitting;
            SetCount(Data.Count);
        }
        base.LateUpdate();
    }

    protected override void FillCell(SceneObject cell, int index) =>
        cell.GetInChildren<LevelCell>(true)!.SetData(Data[index]);

    IEnumerator<Wait> Fill(int count)
    {
        yield return Wait.Seconds(FillDelay);
        SetItems(Enumerable.Range(1, count).Select(EntryOf).OfType<ChallengeLevelData>());
        ScrollTo(Math.Max(0, HighestPassed - 1), OpeningShare);
        yield return Wait.EndOfFrame;
        loadingObj.SetActive(false);
    }
}
