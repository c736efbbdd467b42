/*
 * Takes the picture from one band to the next and plays its ending. CheckPhaseProgress compares
 * the stitched pixels with the band's threshold, advances the phase and then either starts another
 * rope level through NextLevel or only raises the picture. Once all pixels are stitched it records
 * the pass and schedules ShowFullEmbroidery.
 */
namespace LooseEnds.Game;

// From band to band, and the end of the picture.
public sealed partial class EmbroideryController
{
    const string AdPlacement = "win_gallery";
    const float PhasePause = 1;
    const float SlideTime = 0.5f;
    const float QuickSlideTime = 0.35f;
    const float AdmireTime = 0.75f;
    const float LeaveTime = 0.25f;
    static readonly Vector3 LeaveOffset = new(0, 1.5f, 1.5f);

    /// <summary>How far the picture has risen from behind the rope board in each phase.</summary>
    public float[] ExpandBrondelPhase = [0, 3.275f, 6.4f];

    PopupBase? blocker;

    /// <summary>Runs at the end of every reveal.</summary>
    public void CheckPhaseProgress()
    {
        // Both sides count from the picture's start: at 1000 pixels a phase, the second is done at
        // 2000.
        if (totalPixels >= pixelsPerPhase * currentPhase)
        {
            NextPhase();
            // This phase has no rope level of its own, so the picture rises and the ropes saved
            // earlier are stitched. Their reveals lead back to this method when they end.
            if (currentPhase > PicturePhases.LevelCount(CurrentPicture))
            {
                ExpandPicture(ExpandBrondelPhase[currentPhase - 1], QuickSlideTime, 0);
                SpendSavedRopes();
                return;
            }
            NextLevel();
        }

        if (totalPixels < PictureAsset.PixelTotal)
            return;
        Log.Info($"complete {currentPhase}");
        embroideryPhaseUI.ProgressComplete();
        GameManager.instan.PassGalleryLevel(CurrentPicture + 1);
        // Later reveals may come here again; isWin lets only the first schedule the ending, and it
        // also makes Extent report the full rise.
        if (!isWin)
            scope?.After(AdmireTime, ShowFullEmbroidery);
        isWin = true;
    }

    public void ExpandPicture(float value, float duration, float delay) =>
        pictureParent
            .TweenLocalMove(Vector3.UnitZ * value, duration)
            .Eased(Ease.OutQuad)
            .Delayed(delay)
            .OnComplete(ShowProgress);

    void NextPhase()
    {
        if (currentPhase >= phaseCount)
            return;
        currentPhase++;
        embroideryUI.GenerateColorButtons(GetColorIdsForPhase());
    }

    void NextLevel()
    {
        // Kept in a local, so the callback tests the scope of this moment and not whatever the
        // field holds when it runs.
        var running = scope;
        // The picture may have been left by the time an advertisement closes.
        void NextPlay() => running.Alive()?.StartRoutine(OnNextPhaseLevel());

        if (!Manager.CheckShowInters())
        {
            Log.Info("ravik: gallery next level");
            // With an advertisement due, the start is instead left to its callback, and the
            // waiting time restarts only if showing it succeeded.
            NextPlay();
        }
        else if (VeltoSDKHelper.ShowInterAds(AdPlacement, AdPlacement, NextPlay))
            Manager.ResetLastTimeShowInters();
        else
            Log.Info("ravik: gallery adsShowed = false");
    }

    IEnumerator<Wait> OnNextPhaseLevel()
    {
        Play.PauseGame(true);
        blocker = GUIManager.instan.CreatePopup("PopupHideUI");
        yield return Wait.Seconds(PhasePause);
        PlayRopeLevel(GetCurrentLevel());
        yield return Wait.Seconds(PhasePause);
        // Phases count from 1, so phase 2 reads entry 1 and rises to 3.275. The call does not
        // wait: play resumes at once, and the slide begins PhasePause later.
        ExpandPicture(ExpandBrondelPhase[currentPhase - 1], SlideTime, PhasePause);
        blocker.Alive()?.Dismiss();
        Play.Resume();
    }

    void PlayRopeLevel(int index)
    {
        // The level must be loaded first, because the records made after it count that level's
        // ropes.
        Play.PlayGalleryLevel(index);
        ConfigPosFrame();
        CreatePixelCountForPhase();
    }

    void ShowFullEmbroidery()
    {
        embroideryPhaseUI.SetActive(false);
        Play.OnWinGallery(pictureAsset);
        // Shrinking and moving away run together for LeaveTime, and only then is the picture
        // switched off.
        pictureParent.TweenScale(0, LeaveTime).Eased(Ease.InQuad);
        pictureParent
            .TweenMove(pictureParent.Position + LeaveOffset, LeaveTime)
            .Eased(Ease.InQuad)
            .OnComplete(() => pictureParent.Owner.SetActive(false));
    }
}
