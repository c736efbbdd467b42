namespace LooseEnds.Game;

#pragma warning disable CS8981 // The pager's name is all lower case.

/// <summary>The shop's pager. Its children are the pages; it settles the strip on one and tells the bar which.</summary>
public sealed class swipe : Component
{
    const float SnapPerFrame = 0.25f;
    const float TransitionTime = 1;
    const float TransitionRate = 2;

    public Scrollbar scrollbar = null!;
    public UINavigationBar bar = null!;

    /// <summary>The scrollbar's value at each page.</summary>
    public float[] pos = [];

    /// <summary>From one page to the next, in the scrollbar's measure.</summary>
    public float distance;

    /// <summary>The current page is the one nearest to this.</summary>
    public float scroll_pos;
    public int startTab;

    /// <summary>A transition to page <see cref="btnNumber"/> has been running for <see cref="time"/> seconds.</summary>
    public bool runIt;
    public float time;
    public int btnNumber;
    public PushButton? takeTheBtn;

    /// <summary>Moves to the page whose number is the button's place among its active siblings.</summary>
    public void WhichBtnClicked(PushButton btn)
    {
        int place = 0;
        foreach (var sibling in btn.Transform.Parent!.Children[..btn.Transform.SiblingIndex])
            place += sibling.Owner.ActiveSelf ? 1 : 0;
        if (place < pos.Length)
            (btnNumber, takeTheBtn, time, scroll_pos, runIt) = (place, btn, 0, pos[place], true);
    }

    /// <summary>One frame of a transition.</summary>
    public void GecisiDuzenle() => Approach(pos[btnNumber], Maths.Clamp01(TransitionRate * Time.Delta));

    /// <summary>Puts the strip on <see cref="startTab"/> at once. Before the pager has started, its start does so.</summary>
    public void ShowStartTab()
    {
        if (pos.Length > 0)
            (runIt, scroll_pos) = (false, scrollbar.Value = pos[Math.Clamp(startTab, 0, pos.Length - 1)]);
    }

    protected override void Start()
    {
        distance = 1f / Math.Max(1, Transform.ChildCount - 1);
        pos = [.. Enumerable.Range(0, Transform.ChildCount).Select(page => page * distance)];
        ShowStartTab();
    }

    protected override void Update()
    {
        if (runIt)
        {
            GecisiDuzenle();
            if ((time += Time.Delta) > TransitionTime)
                (time, runIt) = (0, false);
        }
        if (Pointer.IsHeld)
            scroll_pos = scrollbar.Value;
        int page = Math.Clamp((int)MathF.Round(scroll_pos / distance), 0, pos.Length - 1);
        if (!Pointer.IsHeld)
            Approach(pos[page], SnapPerFrame);
        bar.SelectType((NavigationType)page);
    }

    void Approach(float position, float share) => scrollbar.Value = Maths.Lerp(scrollbar.Value, position, share);
}

/// <summary>Takes the shop to its packs page.</summary>
public sealed class SwitchIAPTab : Component
{
    public PushButton iapTabBtn = null!;
    public swipe swipe = null!;

    public void OnClickThis() => swipe.WhichBtnClicked(iapTabBtn);
}
