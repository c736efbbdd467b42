/*
 * Presents a finished picture over turning rays and leads on to the gallery tab. OnCreate looks
 * the sprite up by index, keeps it in a field and schedules CreatePicture, which draws it after a
 * short delay. The continue button dismisses this popup first and then opens the gallery.
 */
namespace LooseEnds.Game;

/// <summary>Shows the picture just finished, and grants nothing. Argument: the picture's index.</summary>
public sealed class PopupWinGallery : PopupBase
{
    const float PictureDelay = 0.1f;

    public int pictureId;
    public EmbroideryUIRenderer uIRenderer = null!;
    public bool showNativeAds = true;
    public Sprite? sprite;

    UINativeAds nativeAds = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        VeltoSDKHelper.LogShowUI("auto", "win_gallery", "win", "win", "open");
        // The index counts from 0, while gallery levels count from 1: level 5 is picture 4.
        pictureId = args.At<int>(0);
        sprite = EmbroideryManager.instance!.GetPicture(pictureId);
        // The sprite has to be stored before this call, since CreatePicture takes no argument and
        // reads the field when the delay is over.
        Utils.DoAction(this, CreatePicture, PictureDelay);
        if (showNativeAds)
            nativeAds.Show();
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        VeltoSDKHelper.LogShowUI("auto", "win_gallery", "win", "win", "close");
        // The effect belongs to the game controller and not to this popup, so it has to be
        // switched off separately. Without a controller the step is skipped.
        GamePlayController.instan?.winEffect.SetActive(false);
        if (showNativeAds)
            nativeAds.Hide();
    }

    /// <summary>
    /// A null sprite leaves the picture hidden, because DrawEmbroidery then deactivates its image.
    /// </summary>
    public void CreatePicture() => uIRenderer.DrawEmbroidery(sprite);

    public void ClickContinue()
    {
        Dismiss();
        PopupChallengeGallery.Open(canBackOnly: false, PopupChallengeGallery.TabChallenge.gallery);
    }

    protected override void OnDisable() => VeltoSDKHelper.LogSpentTime("win", "win", "win", spentTime);

    [Resource("Popups/PopupWinGallery")]
    static PopupWinGallery Build() =>
        Overlay<PopupWinGallery>(
            popup =>
                Box(
                        Picture("rays", 1700)
                            .Tinted(Tone.Gold.Light)
                            .At(Anchor.Center, 0, 60)
                            .Having(new Idle { Spin = -12 }),
                        popup.uIRenderer = EmbroideryUIRenderer
                            .Build(820)
                            .At(Anchor.Center, 0, 60)
                            .Having(new Idle { Sway = 1.5f, Period = 4 }),
                        Ribbon("gallery_won_title").At(Anchor.Center, 0, 600),
                        Label("gallery_won_text").At(Anchor.Center, 0, -430),
                        Button(Tone.Green, "gallery_continue", popup.ClickContinue).At(Anchor.Center, 0, -600),
                        popup.nativeAds = AdSlot()
                    )
                    .Fill(),
            CoinUIState.Hide
        );

    [Resource("Popups/PopupWinGallery_NonNative")]
    static PopupWinGallery BuildWithoutAd()
    {
        var popup = Build();
        popup.showNativeAds = false;
        return popup;
    }
}
