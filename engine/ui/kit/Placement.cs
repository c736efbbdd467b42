namespace LooseEnds.Engine;

/// <summary>Chainable adjustments for layouts. Each works on an object or any of its components and returns the same.</summary>
public static class Placement
{
    extension<T>(T item)
        where T : ISceneItem
    {
        public T Named(string name) => item.Change(o => o.Name = name);

        public T Sized(float width, float height) => item.Wide(width).Tall(height);

        public T Sized(float side) => item.Sized(side, side);

        /// <summary>Fixes the width, which then no longer follows the content.</summary>
        public T Wide(float width) =>
            item.Change(o =>
            {
                o.Get<Layout>()?.FitsWidth = false;
                o.Get<Text>()?.FitWidthUpTo = 0;
                o.Rect.Width = width;
            });

        /// <summary>Fixes the height, which then no longer follows the content.</summary>
        public T Tall(float height) =>
            item.Change(o =>
            {
                o.Get<Layout>()?.FitsHeight = false;
                o.Get<Text>()?.FitHeightUpTo = 0;
                o.Rect.Height = height;
            });

        /// <summary>Puts its centre at an offset from a point of its parent, outside any row or column.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => item.Hang(anchor, Anchor.Center, x, y);

        /// <summary>Puts its own corner or side at an offset from the same corner or side of its parent.</summary>
        public T Inside(Vector2 anchor, float x = 0, float y = 0) => item.Hang(anchor, anchor, x, y);

        /// <summary>Fills its parent, less a margin.</summary>
        public T Fill(Insets margin = default) =>
            item.Sized(0)
                .Change(o =>
                {
                    o.Rect.IgnoresLayout = true;
                    o.Rect.Stretch(margin);
                });

        /// <summary>A strip across the top of its parent.</summary>
        public T DockTop(float height, float gap = 0) => item.Dock(1, height, -gap);

        public T DockBottom(float height, float gap = 0) => item.Dock(0, height, gap);

        /// <summary>Covers the whole window, also beside the play area. Its parent must fill the canvas.</summary>
        public T FillWindow() => item.Fill().Having(new WindowCover());

        /// <summary>Widens a docked strip to the sides of the window.</summary>
        public T AcrossWindow() => item.Having(new WindowCover { SidewaysOnly = true });

        /// <summary>Takes this share of the spare room along its row or column.</summary>
        public T Flexible(float share = 1) =>
            item.Change(o =>
            {
                o.Rect.Flex = share;
                o.Get<Text>()?.FitWidthUpTo = 0;
            });

        public T Spaced(float gap) =>
            item.Change(o =>
            {
                o.Get<LineLayout>()?.Spacing = gap;
                o.Get<GridLayout>()?.Spacing = new Vector2(gap);
            });

        public T Padded(Insets padding) => item.Change(o => o.Get<Layout>()!.Padding = padding);

        /// <summary>Gathers a row's or column's children towards a point, such as <see cref="Anchor.Left"/>.</summary>
        public T Aligned(Vector2 anchor) => item.Change(o => o.Get<LineLayout>()!.Alignment = anchor);

        /// <summary>Gives a column's children its full width, or a row's its full height.</summary>
        public T Stretching() => item.Change(o => o.Get<LineLayout>()!.StretchesChildren = true);

        /// <summary>Paints one of the kit's shapes behind its content.</summary>
        public T On(Shape shape, Tone tone) => item.Having(new Surface { Shape = shape, Tone = tone });

        public T Holding(params ReadOnlySpan<SceneObject?> children)
        {
            item.Owner.With(children);
            return item.Change(_ => { });
        }

        public T Having(Component component) => item.Change(o => o.Add(component));

        public T Hidden() => item.Change(o => o.SetActive(false));

        public T Turned(float degrees) => item.Change(o => o.Transform.LocalRotation = Rotations.Euler(0, 0, degrees));

        public T Scaled(float scale) => item.Change(o => o.Transform.SetScale(scale));

        public T Tinted(Color color) => item.Change(o => o.Get<Graphic>()!.Color = color);

        public T Clipping() => item.Change(o => o.GetOrAdd<UiGroup>().Clips = true);

        /// <summary>Keeps the pointer from whatever lies behind it.</summary>
        public T Blocking() => item.Having(new UiElement { BlocksPointer = true });

        T Hang(Vector2 anchor, Vector2 pivot, float x, float y) =>
            item.Change(o =>
            {
                var (rect, size) = (o.Rect, o.Rect.Size);
                (rect.IgnoresLayout, rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (true, anchor, anchor, pivot);
                (rect.SizeDelta, rect.AnchoredPosition) = (size, new Vector2(x, y));
            });

        T Dock(float side, float height, float y) =>
            item.Sized(0, height)
                .Inside(new Vector2(0.5f, side), 0, y)
                .Change(o => (o.Rect.AnchorMin, o.Rect.AnchorMax) = (new Vector2(0, side), new Vector2(1, side)));

        /// <summary>Arranges at once, so that a recipe can rely on the size of what it has just built.</summary>
        T Change(Action<SceneObject> change)
        {
            change(item.Owner);
            if (item.Owner.Get<Layout>() is { Enabled: true } layout)
                layout.Arrange();
            return item;
        }
    }

    extension(Text text)
    {
        public Text Aligned(TextAlign align) => text.Styled(text.Style with { Align = align });

        public Text Colored(Color fill) => text.Styled(text.Style with { Fill = fill });

        /// <summary>Follows the width of its text, up to this much.</summary>
        public Text UpTo(float width)
        {
            text.FitWidthUpTo = width;
            return text;
        }

        public Text Styled(TextStyle style)
        {
            text.Style = style;
            return text;
        }
    }
}
