/*
 * Counts the level's seconds down in a routine owned by the level scope, so replacing the scope
 * ends the count along with the level. AddTime tops up sec and starts the routine only when none
 * is running; the loop reads sec afresh on each pass, so added time also lengthens a running
 * count. At zero the routine drops the held piece, blocks input and pauses, then calls OnOutOfTime
 * after a delay.
 */
namespace LooseEnds.Game;

public sealed partial class GamePlayController
{
    const int WarningSecond = 30;

    /// <summary>Seconds left. Levels are limited by moves, so the timer runs only once time has been added.</summary>
    public int sec;

    Routine? countTime;

    bool TimerStandsStill => (isPause && pauseTimeWhenPause) || freeze;

    public int GetTimeOfPhaseLevel() => 0;

    public bool IsLevelConditionMove() => true;

    public void AddTime(int timeAdd)
    {
        sec += timeAdd;
        popupGamePlay?.UpdateAddTime(sec);
        if (countTime is not { IsRunning: true })
            countTime = scope.StartRoutine(CountTime());
    }

    public void StartCountTime()
    {
        StopTimer();
        sec = GetTimeOfPhaseLevel();
        countTime = scope.StartRoutine(CountTime());
    }

    void StopTimer()
    {
        countTime?.Stop();
        countTime = null;
    }

    IEnumerator<Wait> CountTime()
    {
        var standstill = Wait.While(() => TimerStandsStill);
        yield return standstill;
        while (sec > 0)
        {
            if (sec <= WarningSecond)
                SoundManager.instan.PlaySound(sec == WarningSecond ? "Time_Warning_1" : "Time_Tik_1single", 1);
            popupGamePlay?.UpdateTime(sec);
            sec--;
            yield return Wait.Seconds(1);
            // Waiting again after the second keeps a pause or freeze that began during it from
            // costing a further one.
            yield return standstill;
        }

        sec = 0;
        popupGamePlay?.UpdateTime(0);
        DropNeo();
        AddNextClick(EndingInputBlock);
        PauseGame(true);
        scope.After(
            EndingDelay,
            () =>
            {
                // Checked when the delay is over, because the level can be won or ended in the
                // meantime.
                if (!isGameOver && !winningPhase)
                    OnOutOfTime();
            }
        );
    }
}
