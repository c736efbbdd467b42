namespace LooseEnds.Game;

public sealed partial class GamePlayController
{
    public bool isPause;

    /// <summary>While play is paused, the level timer stops too.</summary>
    public bool pauseTimeWhenPause = true;
    public bool statePauseBeforeDisconnect;

    public void PauseGame(bool pauseTime)
    {
        isPause = true;
        pauseTimeWhenPause = pauseTime;
        popupGamePlay?.PauseGame(pauseTime);
    }

    public void Resume()
    {
        isPause = false;
        pauseTimeWhenPause = true;
    }

    /// <summary>A pause asked for from outside. Withdrawing it leaves a pause that was there before in place.</summary>
    public void SetPauseGame(bool state)
    {
        if (state)
        {
            statePauseBeforeDisconnect = isPause;
            PauseGame(true);
        }
        else if (!statePauseBeforeDisconnect)
            Resume();
    }

    public void HideAllGamePlay() => SetGamePlayShown(false);

    public void ShowGamePlay() => SetGamePlayShown(true);

    void SetGamePlayShown(bool shown)
    {
        SetPauseGame(!shown);
        levelController.rotTrans.Owner.SetActive(shown);
        levelController.holdPlane.Owner.SetActive(shown);
        popupGamePlay?.SetUIGroup(shown);
    }
}
