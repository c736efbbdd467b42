/*
 * Turns a click on a button into the popup chosen by its ShortCutType. Start hooks OnClickThis to
 * the button, and OnClickThis either opens the popup or shows a toast when a race or chest
 * condition is not met. What has no case of its own is opened by its enum name.
 */
namespace LooseEnds.Game;

/// <summary>The popups that a shortcut can open, by name.</summary>
public enum ShortCutType
{
    /// <summary>
    /// The names are used as text by CreatePopup, so renaming a member changes which popup is asked
    /// for.
    /// </summary>
    None = 0,
    PopupCollection = 1,
    PopupSetting = 2,
    PopupLeaderboard = 3,
    PopupDailyReward = 4,
    PopupOfferVip7 = 5,
    PopupNoAds = 6,
    PopupComingSoon = 7,
    PopupRace = 8,
    PopupSkin = 9,
    PopupChestProgress = 10,
    PopupWinningStrike = 11,
    PopupStarterPack = 12,
    PopupSpecialPack = 13,
    PopupProBundle = 14,
    PopupNoAds24h = 15,
    PopupKnotBuster = 16,
    PopupViradeziZodiruDiri = 17,
}

/// <summary>The pages of the skin shop.</summary>
public enum NavigationType
{
    IAP = 0,
    Ropes = 1,
    Pins = 2,
    Backs = 3,
}

/// <summary>Makes its button open a popup.</summary>
public sealed class ShortCut : Component
{
    public ShortCutType shortCut;

    public void OnClickThis()
    {
        int passed = GameManager.instan.GetLevel();
        // The guarded cases match only while their check fails; once it passes, the same value
        // falls to the default case and opens its popup.
        switch (shortCut)
        {
            case ShortCutType.None:
                break;
            case ShortCutType.PopupRace when !RaceEvent.CheckEvent():
                // With a start level of 20, a player at 25 is told that the event is over, and one
                // at 12 to win level 20.
                PopupToast.Cretate(
                    RaceEvent.levelStartEvent <= passed
                        ? "Event has been finished!"
                        : Terms.Translate("Win level {0} to open event!", ("0", RaceEvent.levelStartEvent))
                );
                break;
            case ShortCutType.PopupChestProgress when !ProgressChestManager.Check(passed):
                PopupToast.Cretate(Terms.Translate("Win level {0} to unlock!", ("0", ProgressChestManager.StartLevel)));
                break;
            case ShortCutType.PopupSkin:
                // Opens the collection popup at its rope page instead of a popup named after the
                // member.
                GUIManager.instan.CreatePopup("PopupCollection", NavigationType.Ropes);
                break;
            default:
                GUIManager.instan.CreatePopup(shortCut.ToString());
                break;
        }
    }

    protected override void Start()
    {
        Get<PushButton>()!.Clicked += OnClickThis;
        if (shortCut != ShortCutType.PopupRace)
            return;
        WinningStrikerManager.CheckEvent();
        WinningStrikerManager.CheckJoinEvent();
    }
}
