/*
 * Turns trees of validation results into one flat, scrollable list on a canvas of its own. Show
 * flattens the trees depth first, so a row's index gives its height on the page and its depth
 * gives its indent. The canvas is kept across scenes and stays until the close button destroys it.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Sdk;

/// <summary>The inspector's results as a scrolling tree of green and red rows.</summary>
static class InspectorScreen
{
    /// <summary>Above the game's screens and the banner.</summary>
    public const int SortingOrder = 950;

    const float RowHeight = 80;
    const float TopMargin = 100;
    const float Indent = 20;
    const float FontSize = 28;

    static readonly Color Green = new(0, 1, 0);
    static readonly Color Red = new(1, 0, 0);

    public static void Show(List<LibRequiredDataValidateResult> results)
    {
        var canvas = Canvas.Create("Canvas", SortingOrder).Having(new TestersTool());
        var rows = results.SelectMany(top => top.Flatten()).ToList();
        // Three rows give 100 + 80 * 4 = 420 units: the last row ends at 340, and one spare row
        // height stays free below it.
        var content = Box([.. rows.Select((row, index) => ResultRow(row.Result, index, row.Depth, canvas.Size.X - 50))])
            .Named("Content")
            .Sized(canvas.Size.X, TopMargin + RowHeight * (rows.Count + 1));
        var close = Flat(Green)
            .Sized(100, 50)
            .Named("CloseButton")
            .Holding(Caption("Close", FontSize).Colored(Color.Black));
        canvas.Holding(
            Flat(new Color(0.5f, 0.5f, 0.5f)).Named("Viewport").FillWindow().Blocking(),
            Scroller(content).Named("ScrollView").Fill(),
            Tappable(close, () => canvas.Owner.Destroy()).Inside(Anchor.TopRight, -30, -30)
        );
        canvas.Owner.KeepAcrossScenes();
    }

    /// <summary>Neither pure colour reads on the grey without an outline.</summary>
    static SceneObject ResultRow(LibRequiredDataValidateResult result, int index, int depth, float width)
    {
        var style = result.IsValid
            ? new TextStyle(FontSize, Green, Color.Black)
            : new TextStyle(FontSize, Red, Color.White) { IsItalic = true };
        // Rich text is off because a name can come from the downloaded list or from an error
        // message, and tags in it must show as written.
        var text = new Text { Style = style with { Align = TextAlign.Left, IsRich = false }, Value = result.Name };
        return SceneObject
            .Ui("Item " + result.Name)
            .Having(text)
            .Sized(width, RowHeight)
            .Inside(Anchor.TopLeft, Indent * (depth + 1), -(TopMargin + RowHeight * index));
    }
}
