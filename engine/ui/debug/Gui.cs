namespace LooseEnds.Engine;

/// <summary>
/// One pass of the immediate-mode debug GUI, in pixels from the top left of the window. Rows stack downwards. Behind
/// it are ordinary UI objects, reused from pass to pass, so its buttons are hit like any other, under their labels.
/// </summary>
public sealed partial class Gui
{
    const int CanvasOrder = 40_000;
    const float Spacing = 4;

    static readonly Color Shade = new(0.06f, 0.04f, 0.14f, 0.85f);

    readonly Canvas canvas;
    readonly Pool<Text> labels;
    readonly Pool<PushButton> buttons;
    readonly Pool<TextArea> areas;
    readonly List<(PushButton Button, Vector2 Size)> row = [];
    string? clicked;
    float top;

    internal Gui(string name)
    {
        canvas = Canvas.Create($"{name} GUI", CanvasOrder).Having(new TestersTool());
        canvas.Owner.KeepAcrossScenes();
        labels = new(canvas, NewText);
        buttons = new(canvas, NewButton);
        areas = new(canvas, () => Kit.Flat(Shade).Clipping().Owner.Add<TextArea>());
    }

    /// <summary>A line of text from the top left of a rectangle, which it may overflow.</summary>
    public void Label(Rect area, string text, GuiStyle style)
    {
        var label = labels.Next();
        Write(label, text, style);
        Put(label.Rect, area.Min, new Vector2(WidthOf(text, style), LineHeightOf(style)));
    }

    /// <summary>Adds a button to the current row; true in the pass after it was clicked.</summary>
    public bool Button(string label, GuiStyle style, float minHeight = 0, float maxWidth = float.MaxValue)
    {
        var button = buttons.Next().Named(label);
        Write(button.Label!, label, style);
        var size = new Vector2(WidthOf(label, style) + 2 * LineHeightOf(style), 1.4f * LineHeightOf(style));
        row.Add((button, new Vector2(MathF.Min(size.X, maxWidth), MathF.Max(size.Y, minHeight))));
        return clicked == label;
    }

    /// <summary>Ends the current row of buttons; the next begins below it.</summary>
    public void EndRow()
    {
        var (left, height) = (Spacing, 0f);
        foreach (var (button, size) in row)
        {
            var width = MathF.Min(size.X, (Screen.Width - Spacing) / row.Count - Spacing);
            Put(button.Rect, new Vector2(left, top), size with { X = width });
            (left, height) = (left + width + Spacing, MathF.Max(height, size.Y + Spacing));
        }
        top += height;
        row.Clear();
    }

    /// <summary>Fills the rest of the window with wrapped, read-only text that the wheel scrolls.</summary>
    /// <returns>The scroll position, in pixels from the top of the text and kept within it.</returns>
    public Vector2 ScrollingText(Vector2 scroll, string text, GuiStyle style, float maxWidth = float.MaxValue)
    {
        EndRow();
        var area = areas.Next();
        var size = new Vector2(MathF.Min(maxWidth, Screen.Width), MathF.Max(0, Screen.Height - top));
        Put(area.Rect, new Vector2(0, top), size);
        top += size.Y;
        return new Vector2(0, area.Show(text, style, size, scroll.Y));
    }

    internal void Begin() => top = Spacing;

    internal void End()
    {
        EndRow();
        clicked = null;
        labels.HideUnused();
        buttons.HideUnused();
        areas.HideUnused();
    }

    internal void Destroy() => canvas.Owner.Destroy();

    static float LineHeightOf(GuiStyle style) => Math.Max(1, style.FontSize) * 1.25f;

    static float WidthOf(ReadOnlySpan<char> text, GuiStyle style) =>
        (Font.WidthOf(text) + 0.1f) * Math.Max(1, style.FontSize);

    static Text NewText() =>
        SceneObject
            .Ui("Text")
            .Add(
                new Text
                {
                    Style = new(1, Color.White)
                    {
                        Wraps = false,
                        IsRich = false,
                        Align = TextAlign.Left,
                    },
                }
            );

    static void Write(Text label, string text, GuiStyle style)
    {
        var size = Math.Max(1, style.FontSize) / Screen.PixelsPerUnit;
        if (label.Style.Size != size)
            label.Style = label.Style with { Size = size };
        (label.Value, label.Color) = (text, style.TextColor);
    }

    static void Put(RectTransform rect, Vector2 topLeft, Vector2 size)
    {
        rect.Size = size / Screen.PixelsPerUnit;
        rect.AnchoredPosition = Screen.ToCanvas(
            new Vector2(topLeft.X + size.X / 2, Screen.Height - topLeft.Y - size.Y / 2)
        );
    }

    PushButton NewButton()
    {
        var label = NewText().Aligned(TextAlign.Center).Fill(4);
        var button = Kit.Flat(Tone.Night.Base).Owner.With(label).Add(new PushButton { Label = label });
        button.Clicked += () => clicked = button.Name;
        return button;
    }

    sealed class Pool<T>(Component parent, Func<T> create)
        where T : Component
    {
        readonly List<T> items = [];
        int used;

        public T Next()
        {
            if (used == items.Count)
            {
                items.Add(create());
                items[used].Owner.Place(parent.Transform);
            }
            items[used].SetActive(true);
            return items[used++];
        }

        public void HideUnused()
        {
            for (; used < items.Count; used++)
                items[used].SetActive(false);
            used = 0;
        }
    }
}
