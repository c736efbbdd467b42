namespace LooseEnds.Game;

/// <summary>The notice that the gallery has opened.</summary>
public sealed class PopupGallery() : UnlockNotice("unlock_gallery")
{
    /// <summary>The two pictures that it shows as a taste of the gallery.</summary>
    static readonly (int Picture, float X, float Angle)[] Samples = [(1, -130, 9), (4, 130, -7)];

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
        foreach (var (picture, x, angle) in Samples)
        {
            var framed = EmbroideryUIRenderer.Build(340).At(Anchor.Center, x).Turned(angle);
            framed.DrawEmbroidery(EmbroideryManager.instance!.GetPicture(picture));
            pictures.With(framed);
        }
        return Notice<PopupGallery>("gallery_notice_title", Tone.Pink, pictures, "gallery_notice_text");
    }
}
