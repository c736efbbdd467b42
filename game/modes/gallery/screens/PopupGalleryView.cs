/*
 * Shows one picture large and offers one button, which runs the action that the opener passed in.
 * Build lays out the picture, both buttons and the ad slot; OnCreate then reads the three
 * arguments by position, and OnDismiss drops the action. Two resources share the class and differ
 * only in whether the ad is shown.
 */
namespace LooseEnds.Game;

/// <summary>One picture, large. Arguments: its sprite, its state, and what its play or replay button does.</summary>
public sealed class PopupGalleryView : PopupBase
{
    const string ScreenName = "gallery_view";

    public EmbroideryUIRenderer pictureView = null!;
    public PushButton buttonPlay = null!;
    public PushButton buttonReplay = null!;
    public ChallengeLevelState state;
    public Action? callback;
    public bool showNativeAds = true;

    UINativeAds nativeAds = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        pictureView.DrawEmbroidery(args.At<Sprite>(0));
        (state, callback) = (args.At<ChallengeLevelState>(1), args.At<Action>(2));
        VeltoSDKHelper.LogShowUI("auto", ScreenName, "gallery", ScreenName, "open");
        // The two conditions are opposites, so just one button shows: play for Unlocked, replay
        // for a failed or finished picture.
        buttonPlay.SetActive(state == ChallengeLevelState.Unlocked);
        buttonReplay.SetActive(state != ChallengeLevelState.Unlocked);
        if (showNativeAds)
            nativeAds.Show();
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        VeltoSDKHelper.LogShowUI("auto", ScreenName, "gallery", ScreenName, "close");
        callback = null;
        if (showNativeAds)
            nativeAds.Hide();
    }

    public void OnStartClick()
    {
        // The action runs before the dismissal because OnDismiss sets callback to null.
        callback?.Invoke();
        Dismiss();
    }

    protected override void OnDisable() => VeltoSDKHelper.LogSpentTime(ScreenName, "gallery", ScreenName, spentTime);

    [Resource("Popups/PopupGalleryView")]
    static PopupGalleryView Build() =>
        Dialog<PopupGalleryView>(
            "gallery_title",
            popup =>
                Column(
                    popup.pictureView = EmbroideryUIRenderer.Build(740),
                    popup.buttonPlay = Button(Tone.Green, "select_play", popup.OnStartClick),
                    popup.buttonReplay = VideoButton("select_replay", popup.OnStartClick),
                    popup.nativeAds = AdSlot()
                ),
            close: popup => popup.Dismiss,
            ribbon: Tone.Pink
        );

    [Resource("Popups/PopupGalleryView_NonNative")]
    static PopupGalleryView BuildWithoutAd()
    {
        // The ad slot is still built here; the flag only keeps OnCreate and OnDismiss from showing
        // and hiding it.
        var popup = Build();
        popup.showNativeAds = false;
        return popup;
    }
}
