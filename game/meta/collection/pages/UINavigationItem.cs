/*
 * Switches one tab between its plain and its selected icon. The bar passes itself in through
 * InitData before any click can be handled; a click goes to the bar's SelectType, which calls
 * OnUnSelected on the items and then OnSelected on the chosen one.
 */
namespace LooseEnds.Game;

/// <summary>One tab of the shop's bar.</summary>
public sealed class UINavigationItem : Component
{
    public NavigationType type;
    public Image icon = null!;
    public Image iconSelected = null!;
    public UINavigationBar bar = null!;
    public bool isSelected;

    public void OnClickSelect() => bar.SelectType(type);

    public void InitData(UINavigationBar _bar)
    {
        bar = _bar;
        Show(selected: false);
    }

    public void OnUnSelected()
    {
        if (isSelected)
            Show(selected: false);
    }

    public void OnSelected()
    {
        Show(selected: true);
        // Starting from 1 lets the icon grow again even if it was left at 1.2 by an earlier
        // selection.
        iconSelected.Transform.SetScale(1);
        iconSelected.Transform.TweenScale(1.2f, 0.15f);
        new VeltoLogClickIconShortcut($"shop_{type.ToString().ToLowerInvariant()}")
        {
            level = GameManager.GetLevelLog(),
            placement = GameManager.Placement(),
            mode = VeltoSDKHelper.GetGameMode(),
        }.Post(false, 0);
    }

    void Show(bool selected)
    {
        isSelected = selected;
        icon.SetActive(!selected);
        iconSelected.SetActive(selected);
    }
}
