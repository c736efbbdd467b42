namespace LooseEnds.Game;

public sealed partial class GamePlayController
{
    const int FreezeSeconds = 15;

    public bool freeze;

    Routine? freezeCorotine;

    public bool BoosterShuffle() => levelController.Shuffer();

    public bool BoosterFreeze()
    {
        if (freeze)
            return false;
        freeze = true;
        freezeCorotine = StartRoutine(CountFreeze());
        return true;
    }

    public void StopFreeze()
    {
        if (!freeze)
            return;
        freezeCorotine?.Stop();
        freezeCorotine = null;
        freeze = false;
        popupGamePlay?.FinishFreeze();
    }

    public void BoosterSkipLevel()
    {
        PassLevel();
        StartPlay();
    }

    public void BoosterReplayPhase()
    {
        continueWith = "booster_replay";
        StartPlay();
    }

    /// <summary>Nothing to do here: the aiming popup removes the bomb itself.</summary>
    public void BoosterRemoveBomb() { }

    public void UpdateSkin(bool includeRope, bool inclueNeo) => levelController.UpdateSkin(includeRope, inclueNeo);

    /// <summary>The ropes of a colour that are still on the board, without rescue ropes.</summary>
    public int GetRealRopeCount(RopeColor color) =>
        levelController.ropeControllers.Count(rope => rope.color == color && !rope.isRescueRope);

    /// <summary>The ropes of a colour that the level began with, without rescue ropes.</summary>
    public int GetRopeCount(RopeColor color) =>
        levelData?.ropeDatas.Count(rope => rope.color == color && !rope.isRescueRope) ?? 0;

    IEnumerator<Wait> CountFreeze()
    {
        for (int left = FreezeSeconds; left > 0; left--)
        {
            yield return Wait.While(() => isPause);
            yield return Wait.Seconds(1);
        }
        StopFreeze();
    }
}
