namespace LooseEnds.Game;

/// <summary>The notice that the gallery has opened.</summary>
public sealed class PopupGallery() : UnlockNotice("unlock_gallery")
{
    /// <summary>
    /// The free first picture, which the text promises, in colour before one still to be unlocked, in grey: the first
    /// is what the player is given, so no other stands in its place.
    /// </summary>
    static readonly (int Picture, bool Free, float Size, float X, float Angle)[] Samples =
    [
        (4, false, 300, -120, 9),
        (0, true, 350, 110, -6),
    ];

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        GamePlayController.instan?.PauseGame(true);
    }

    public override void OnGoToClick()
    {
        Dismiss();
        PopupChallengeGallery.Open(canBackOnly: true, PopupChallengeGallery.TabChallenge.gallery);
    }

    public override void OnNoThanksClick()
    {
        Dismiss();
        GamePlayController.instan?.Resume();
    }

    [Resource("Popups/PopupGallery")]
    static PopupGallery Build()
    {
        var pictures = Box().Sized(420);
        var pictureArt = EmbroideryManager.instance!;
        foreach (var (picture, free, size, x, angle) in Samples)
        {
            var framed = EmbroideryUIRenderer.Build(size).At(Anchor.Center, x).Turned(angle);
            framed.DrawEmbroidery(free ? pictureArt.GetPicture(picture) : pictureArt.GetGrayPicture(picture));
            pictures.With(framed);
        }
        return Notice<PopupGallery>("gallery_notice_title", Tone.Pink, pictures, "gallery_notice_text");
    }
}
