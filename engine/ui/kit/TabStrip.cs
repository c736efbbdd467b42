/*
 * Keeps a row of buttons in which the selected one is taller and gold. A click restyles the row
 * through Selected and then raises Chosen, while setting Selected from code raises nothing.
 */
namespace LooseEnds.Engine;

/// <summary>A row of tabs of which one stands out.</summary>
public sealed class TabStrip : Component
{
    internal const float SelectedHeight = 124;
    const float RestingHeight = 100;

    readonly List<PushButton> tabs = [];

    /// <summary>The player clicked the tab with this index.</summary>
    public event Action<int>? Chosen;

    public IReadOnlyList<PushButton> Buttons => tabs;

    /// <summary>Setting it changes only the look.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < tabs.Count; i++)
            {
                // An index that matches no tab leaves them all at rest.
                var (tab, isSelected) = (tabs[i], i == value);
                var tone = tab.Surface!.Tone = isSelected ? Tone.Gold : Tone.Night;
                tab.Rect.Height = isSelected ? SelectedHeight : RestingHeight;
                tab.Label!.Style = tab.Label.Style with
                {
                    Size = isSelected ? 56 : 48,
                    Fill = isSelected ? Color.White : Color.Rgb(0xDDD2FF),
                    Outline = tone.Outline,
                };
            }
        }
    }

    /// <summary>
    /// The tab's index is fixed here by its place in the list. Adding does not style it, so
    /// Selected has to be set once the tabs are in.
    /// </summary>
    internal void Add(PushButton tab)
    {
        var index = tabs.Count;
        tabs.Add(tab);
        Owner.With(tab);
        tab.Clicked += () =>
        {
            Selected = index;
            Chosen?.Invoke(index);
        };
    }
}
