namespace LooseEnds.Workbench;

// Playing the picture mode.
public sealed partial class GameDriver
{
    public EmbroideryController Picture =>
        EmbroideryController.instance ?? throw new DriverException("There is no picture board.");

    /// <summary>Starts a picture of the gallery, which counts from 1, in a game that is in a level.</summary>
    public GameDriver StartPicture(int picture)
    {
        GUIManager.instan.DestroyOtherPopup(null);
        GamePlayManager.instan!.PlayGallery(picture);
        return UntilLevel();
    }

    /// <summary>Waits, through any advertisement, until the next phase's ropes take input or the picture is won.</summary>
    public GameDriver UntilNextPhase()
    {
        int level = Play.level;
        bool IsThere() => Play.level != level || GUIManager.instan.GetPopup<PopupWinGallery>() != null;
        Until(() => IsThere() || CanTap("AdClose"), what: $"the picture to go on from {Picture.totalPixels} pixels");
        if (!IsThere())
            Tap("AdClose").Until(IsThere, what: "the next phase");
        return Picture.isWin ? this : Until(() => GUIManager.instan.GetPopup<PopupHideUI>() == null).UntilLevel();
    }

    /// <summary>Plays the stored solutions from the running phase to the picture's won popup.</summary>
    public GameDriver SolvePicture()
    {
        while (!Picture.isWin)
            Solve().UntilNextPhase();
        return this;
    }
}
