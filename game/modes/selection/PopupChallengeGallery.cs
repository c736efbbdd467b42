/*
 * Switches between two level pages that share one popup, with the pausing and back button of
 * SelectionPopup. OnCreate and taps on the tab strip both go through ShowTab, which shows one
 * page, hides the other and hands the choice to GameManager, where the next opening reads it.
 */
namespace LooseEnds.Game;

/// <summary>The gallery and the challenge levels as two tabs. It opens on the tab last used, whichever its opener names.</summary>
public sealed class PopupChallengeGallery() : SelectionPopup("challenge_gallery")
{
    public SceneObject challengeContent = null!;
    public SceneObject galleryContent = null!;

    TabStrip tabs = null!;

    /// <summary>
    /// The numbers serve as button indexes and as the remembered value, so they must match the
    /// order of the titles given to Tabs in Build.
    /// </summary>
    public enum TabChallenge
    {
        gallery = 0,
        challenge = 1,
    }

    public PushButton galleryTabButton => tabs.Buttons[(int)TabChallenge.gallery];
    public PushButton challengeTabButton => tabs.Buttons[(int)TabChallenge.challenge];

    /// <summary>Opens it, in place of one that is open already.</summary>
    public static PopupChallengeGallery? Open(bool canBackOnly, TabChallenge tab)
    {
        GUIManager.instan.GetPopup<PopupChallengeGallery>()?.Dismiss();
        return GUIManager.instan.CreatePopup<PopupChallengeGallery>(canBackOnly, tab);
    }

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // Uses the remembered tab; the one in args is not read here.
        ShowTab((TabChallenge)GameManager.instan.ChallengeCurrentTab);
    }

    public void ShowTab(TabChallenge tab)
    {
        // Any value but challenge counts as gallery, so a stored 5 would show the gallery and be
        // remembered as 0. The button of the open tab is disabled.
        bool isChallenge = tab == TabChallenge.challenge;
        challengeContent.SetActive(isChallenge);
        galleryContent.SetActive(!isChallenge);
        (challengeTabButton.Enabled, galleryTabButton.Enabled) = (!isChallenge, isChallenge);
        tabs.Selected = (int)(isChallenge ? tab : TabChallenge.gallery);
        GameManager.instan.RememberChallengeTab(tabs.Selected);
    }

    /// <summary>
    /// Both pages start hidden, and ShowTab reveals one of them.
    /// </summary>
    [Resource("Popups/PopupChallengeGallery")]
    static PopupChallengeGallery Build() =>
        Popup<PopupChallengeGallery>(
            popup =>
                popup.Page(
                    Box(
                            popup.galleryContent = Tab<PopupGallerySelectLevel>(MGridAdapter1.Build(popup)).Hidden(),
                            popup.challengeContent = Tab<PopupChallengeSelectLevel>(MGridAdapter.Build(popup)).Hidden()
                        )
                        .Fill(),
                    popup.tabs = Tabs(tab => popup.ShowTab((TabChallenge)tab), "gallery_title", "challenge_title")
                ),
            CoinUIState.ShowCoin
        );
}
