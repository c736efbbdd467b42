namespace LooseEnds.Game;

// One popup or lesson at a time over the level. Offers, notices and prompts come by themselves from many places at a
// level's start, each on its own delay; whichever finds the way clear opens, and the rest wait for it to close.
public sealed partial class GamePlayController
{
    /// <summary>A lesson is being given: a tutorial is open, or a booster button is showing that it has unlocked.</summary>
    public bool IsTeaching =>
        GUIManager.instan.GetPopup<Tutorial>() != null
        || popupGamePlay?.uIBoosters.Any(button => button.IsTeaching) == true;

    /// <summary>A popup stands above the level, other than its HUD, its curtain and a lesson.</summary>
    public bool HasPopupAbove =>
        GUIManager.instan.popups.Exists(popup =>
            popup.Owner.ActiveInHierarchy && popup is not (PopupGamePlay or Tutorial) && popup != loadingPopup.Alive()
        );

    /// <summary>What opens by itself over the level must wait.</summary>
    public bool HoldsPopupsBack => IsTeaching || HasPopupAbove;

    /// <summary>Opens a popup that comes by itself once no lesson or other popup stands above the level: at once if none does.</summary>
    /// <param name="owner">The wait ends, and nothing opens, if this goes first.</param>
    public static void OpenInTurn(Component owner, Action open)
    {
        if (instan?.HoldsPopupsBack == true)
            owner.StartRoutine(AfterTurn(open));
        else
            open();
    }

    static IEnumerator<Wait> AfterTurn(Action open)
    {
        yield return Wait.While(() => instan?.HoldsPopupsBack == true);
        open();
    }
}
