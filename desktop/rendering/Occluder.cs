namespace LooseEnds.Desktop;

/// <summary>
/// Knows which rectangles of the screen are painted over with opaque pixels, so that what lies beneath them is not
/// drawn: a page's sky under its sea, or a level under a full-screen page. Without a graphics card every hidden pixel
/// costs as much as a seen one.
/// </summary>
sealed class Occluder
{
    /// <summary>The largest are kept; the rest hide too little to be worth asking about for every quad.</summary>
    const int MostCovers = 12;

    /// <summary>An opaque quad is trusted inside this margin only, as its edges may be moved onto the pixel grid.</summary>
    const float Margin = 1;

    /// <summary>A picture that falls short of the window's edge by less than this still covers the pixels there.</summary>
    const float EdgeSlack = 0.4f;

    readonly List<Rect> covers = new(MostCovers);
    Rect screen;

    public void Clear(Rect screen)
    {
        covers.Clear();
        this.screen = screen;
    }

    /// <summary>Adds a rectangle of opaque pixels, which is drawn after every rectangle asked about from now on.</summary>
    public void Cover(Rect rect)
    {
        var inner = Snap(rect.Grow(-Margin).Intersect(screen), rect);
        if (inner.IsEmpty || Visible(inner).IsEmpty)
            return;
        if (covers.Count < MostCovers)
            covers.Add(inner);
        else if (Area(inner) is var area && covers.FindIndex(cover => Area(cover) < area) is >= 0 and var smaller)
            covers[smaller] = inner;
    }

    /// <summary>The part of a rectangle, drawn before all the covers, that may still be seen. Empty when none is.</summary>
    /// <remarks>A cover that reaches across the rectangle cuts it short; others only hide it whole.</remarks>
    public Rect Visible(Rect rect)
    {
        rect = rect.Intersect(screen);
        foreach (var cover in covers)
        {
            if (rect.IsEmpty)
                break;
            rect = Cut(Cut(rect, cover, 0), cover, 1);
        }
        return rect.IsEmpty ? default : rect;
    }

    /// <summary>Takes off a cover that spans the rectangle along the other axis and overlaps one of its ends along this.</summary>
    static Rect Cut(Rect rect, Rect cover, int axis)
    {
        var across = 1 - axis;
        if (cover.Min[across] > rect.Min[across] || cover.Max[across] < rect.Max[across])
            return rect;
        var (min, max) = (rect.Min, rect.Max);
        if (cover.Min[axis] <= min[axis] && cover.Max[axis] > min[axis])
            min[axis] = cover.Max[axis];
        else if (cover.Max[axis] >= max[axis] && cover.Min[axis] < max[axis])
            max[axis] = cover.Min[axis];
        return Rect.Between(min, max);
    }

    /// <summary>An edge of the screen is not moved, so that a picture that fills the window hides all of it.</summary>
    Rect Snap(Rect inner, Rect outer)
    {
        var (min, max) = (inner.Min, inner.Max);
        for (var axis = 0; axis < 2; axis++)
        {
            if (outer.Min[axis] <= screen.Min[axis] + EdgeSlack)
                min[axis] = screen.Min[axis];
            if (outer.Max[axis] >= screen.Max[axis] - EdgeSlack)
                max[axis] = screen.Max[axis];
        }
        return Rect.Between(min, max);
    }

    static float Area(Rect rect) => rect.Width * rect.Height;
}
