/*
 * Shows the chosen option in a label and, on a click, builds a list of all options on a canvas of
 * its own. Each row, and a box behind the card that fills the window, closes the list and then
 * sets Value. The list is built anew at each opening, so it shows the options and choice of that
 * moment.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Engine;

/// <summary>One choice out of a list that opens over everything else. Each row is named after its option.</summary>
public sealed class Dropdown : Control, IClickHandler
{
    const int ListOrder = 30_000;
    const float RowHeight = 84;
    const float MostRows = 8.5f;
    const float Padding = 14;

    SceneObject? list;
    int value;

    public event Action<int>? Changed;

    public required Text Label { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            // Fits the old index to the new options and rewrites the label: index 4 with three
            // options becomes 2 and raises Changed. Label must be set by then, and a Value set
            // before the options is clamped to 0.
            Value = Value;
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            // The inner Max keeps the upper bound at 0 for an empty list, as Clamp throws when it
            // lies below the lower one.
            this.value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            Label.Value = Selected;
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>The chosen option; empty when there are none.</summary>
    public string Selected => Options.Count == 0 ? "" : Options[value];

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable && Options.Count > 0)
            Open();
    }

    /// <summary>
    /// The list hangs on its own canvas, so it would not vanish along with this object.
    /// </summary>
    protected override void OnDisable() => Close();

    void Open()
    {
        Close();
        var canvas = Canvas.Create("DropdownList", ListOrder);
        var field = Rect.WorldBounds;
        var height = MathF.Min(Options.Count, MostRows) * RowHeight + 2 * Padding + Shapes.CardLip;
        // Y is up from the centre: on a canvas 1920 high the bottom is -960, so a list of 300
        // under a field at -700 would reach -1000 and opens above instead.
        var fitsBelow = field.Y - height >= -canvas.Size.Y / 2;
        var rows = Column([.. Options.Select((_, index) => OptionRow(index, field.Width - 2 * Padding))]).Spaced(0);
        var scroller = Scroller(rows).Fill(new Insets(Padding, Padding, Padding, Padding + Shapes.CardLip));
        var card = Plate(Shape.Card, Tone.Cream)
            .Sized(field.Width, height)
            .At(Anchor.Center, field.Center.X, fitsBelow ? field.Y - height / 2 : field.Max.Y + height / 2)
            .Blocking()
            .Holding(scroller);
        // A press outside the card picks the present value again, which closes the list without
        // raising Changed.
        list = canvas.Holding(Choosing(Box().FillWindow().Named("CloseList"), value), card).Owner.Place();
        // The first option gives 1 and the last 0; Max avoids dividing by zero when there is one
        // option.
        scroller.VerticalPosition = 1 - value / MathF.Max(1, Options.Count - 1);
    }

    SceneObject OptionRow(int index, float width)
    {
        var caption = Caption("", 40).Aligned(TextAlign.Left).Fill(new Insets(20, 6));
        caption.Value = Options[index];
        var mark = index == value ? Plate(Shape.Plain, Tone.Gold).Tinted(Tone.Gold.Light).Fill() : null;
        return Choosing(Box(mark, caption).Named(Options[index]).Sized(width, RowHeight), index);
    }

    SceneObject Choosing(SceneObject look, int index)
    {
        look.Add<PushButton>().Clicked += () =>
        {
            Close();
            Value = index;
        };
        return look;
    }

    void Close() => list?.Destroy();
}
