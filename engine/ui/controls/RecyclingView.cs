namespace LooseEnds.Engine;

/// <summary>A vertical list or grid of any length that holds only the cells in view and refills them as it scrolls.</summary>
public abstract class RecyclingView : ScrollView
{
    readonly Dictionary<int, SceneObject> shown = [];
    readonly Stack<SceneObject> spare = new();

    protected RecyclingView() => Horizontal = false;

    /// <summary>One column makes a list.</summary>
    public int Columns { get; set; } = 1;
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    /// <summary>The room above the first row and below the last.</summary>
    public float Margin { get; set; } = 20;
    public int Count { get; private set; }

    /// <summary>The cells in use, by item index.</summary>
    public IReadOnlyDictionary<int, SceneObject> Cells => shown;

    Vector2 Pitch => CellSize + Spacing;

    /// <summary>Sets how many items there are and fills every cell anew.</summary>
    public void SetCount(int count)
    {
        Count = count;
        Content!.Height = (count + Columns - 1) / Columns * Pitch.Y - Spacing.Y + 2 * Margin;
        Content.AnchoredY = Math.Clamp(Content.AnchoredY, 0, MathF.Max(0, Content.Height - View.Height));
        Release(0, 0);
        ShowCellsInView();
    }

    /// <summary>Jumps so that the item stands this share of the way down the view, as far as the ends allow.</summary>
    public void ScrollTo(int index, float share = 0.5f)
    {
        Owner.World.Ui.UpdateLayout();
        var wanted = TopOf(index) - (View.Height - CellSize.Y) * share;
        Content!.AnchoredY = Math.Clamp(wanted, 0, MathF.Max(0, Content.Height - View.Height));
        StopMovement();
        ShowCellsInView();
    }

    protected abstract SceneObject BuildCell();

    protected abstract void FillCell(SceneObject cell, int index);

    protected override void OnAttached()
    {
        Owner.GetOrAdd<UiGroup>().Clips = true;
        Content = SceneObject.Ui("Content").DockTop(0).Place(Transform).Rect;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        ShowCellsInView();
    }

    float TopOf(int index) => Margin + index / Columns * Pitch.Y;

    void ShowCellsInView()
    {
        var top = Content!.AnchoredY - Margin;
        var first = Math.Clamp((int)MathF.Floor(top / Pitch.Y) * Columns, 0, Count);
        var end = Math.Clamp((int)MathF.Ceiling((top + View.Height + Spacing.Y) / Pitch.Y) * Columns, 0, Count);
        Release(first, end);
        for (var index = first; index < end; index++)
        {
            if (shown.ContainsKey(index))
                continue;
            var cell = shown[index] = spare.TryPop(out var reused) ? reused : BuildCell().Place(Content);
            var x = (index % Columns - (Columns - 1) / 2f) * Pitch.X;
            cell.Sized(CellSize.X, CellSize.Y).At(Anchor.Top, x, -TopOf(index) - CellSize.Y / 2).SetActive(true);
            FillCell(cell, index);
        }
    }

    /// <summary>Takes back every cell outside a range of items.</summary>
    void Release(int first, int end)
    {
        foreach (var (index, cell) in shown)
        {
            if (index >= first && index < end)
                continue;
            shown.Remove(index);
            cell.SetActive(false);
            spare.Push(cell);
        }
    }
}
