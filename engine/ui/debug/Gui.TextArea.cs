/*
 * Shows a long text by wrapping it into lines and giving labels only to those that the view
 * reaches. Show runs once a pass: it wraps again if the text, font size or width changed, applies
 * the wheel notches gathered since the last pass, and places pooled labels. The caller keeps the
 * scroll position and hands back what Show returned.
 */
namespace LooseEnds.Engine;

public sealed partial class Gui
{
    /// <summary>A log may be far longer than a texture, so only the lines in view exist, each by itself.</summary>
    sealed class TextArea : UiElement, IWheelHandler
    {
        const int LinesPerNotch = 3;

        readonly List<string> lines = [];
        readonly Pool<Text> shown;
        (string Text, int FontSize, float Width) wrappedFor;
        float notches;

        public TextArea() =>
            (BlocksPointer, shown) = (true, new Pool<Text>(this, () => NewText().Inside(Anchor.TopLeft)));

        public float Show(string text, GuiStyle style, Vector2 size, float scroll)
        {
            var (lineHeight, room) = (LineHeightOf(style), size - new Vector2(2 * style.Padding));
            if (wrappedFor != (text, style.FontSize, room.X))
                Wrap(text, style, room.X);
            wrappedFor = (text, style.FontSize, room.X);
            scroll = Math.Clamp(
                scroll - notches * LinesPerNotch * lineHeight,
                0,
                MathF.Max(0, lines.Count * lineHeight - room.Y)
            );
            notches = 0;

            for (var i = (int)(scroll / lineHeight); i < lines.Count && i * lineHeight < scroll + size.Y; i++)
            {
                var label = shown.Next();
                Write(label, lines[i], style);
                label.Rect.Size = new Vector2(room.X, lineHeight) / Screen.PixelsPerUnit;
                label.Rect.AnchoredPosition =
                    new Vector2(style.Padding, scroll - style.Padding - i * lineHeight) / Screen.PixelsPerUnit;
            }
            shown.HideUnused();
            return scroll;
        }

        void IWheelHandler.OnWheel(Vector2 turned) => notches += turned.Y;

        /// <summary>Breaks after a space where it can, and else inside the word.</summary>
        void Wrap(string text, GuiStyle style, float width)
        {
            var room = width / Math.Max(1, style.FontSize) - 0.1f;
            lines.Clear();
            foreach (var paragraph in text.Replace('\t', ' ').Split('\n'))
            {
                var (start, used) = (0, 0f);
                for (var i = 0; i < paragraph.Length; i++)
                {
                    used += Font.WidthOf(paragraph.AsSpan(i, 1));
                    // A character wider than the room still gets a line of its own, or the loop
                    // would never advance.
                    if (used <= room || i == start)
                        continue;
                    // With room for four equal characters, "ab cd" overflows at the d, so "ab " is
                    // added and measuring resumes at the c.
                    var space = paragraph.LastIndexOf(' ', i, i - start);
                    var end = space < 0 ? i : space + 1;
                    lines.Add(paragraph[start..end]);
                    (start, i, used) = (end, end - 1, 0);
                }
                // An empty paragraph adds an empty line, which keeps blank lines.
                lines.Add(paragraph[start..]);
            }
        }
    }
}
