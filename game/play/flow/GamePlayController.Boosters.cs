namespace LooseEnds.Game;

public sealed partial class GamePlayController
{
    const int FreezeSeconds = 15;
    const float HammerShowTime = 1.4f;
    const float HammerInputBlock = 2;
    const float HammerBlowTime = 1.12f;
    const float PinBreakTime = 1.2f;

    public bool freeze;
    public FreezeController? freezeEffect;

    Routine? freezeCorotine;

    public bool BoosterShuffle() => levelController.Shuffer();

    const string BoughtMovesKey = "PREBOOSTER_BOUGHT_MOVES";
    const string BoughtMovesLevelKey = "PREBOOSTER_BOUGHT_LEVEL";

    /// <summary>More moves than could ever have been bought for one level: a count above it is unreadable.</summary>
    const int MostBoughtMoves = 1000;

    /// <summary>
    /// Moves given before this level, paid for or free, are its own until it ends: leaving it for home, replaying it or
    /// quitting the game keeps them for its next start.
    /// </summary>
    public void KeepBoughtMoves(int moves)
    {
        // Read as the next start reads it: a spoilt count added to would take the moves just paid for with it.
        var kept = Prefs.GetCount(BoughtMovesKey, MostBoughtMoves);
        if (Prefs.GetString(BoughtMovesLevelKey) != BoughtMovesOwner)
            kept = 0;
        Prefs.SetInt(BoughtMovesKey, Math.Min(kept + moves, MostBoughtMoves));
        Prefs.SetString(BoughtMovesLevelKey, BoughtMovesOwner);
    }

    /// <summary>The moves paid for before an earlier start of this level, which it is now given again.</summary>
    int TakeBackBoughtMoves()
    {
        // Read before it is known whose they are, so that a value that cannot be read is set aside and told of.
        var moves = Prefs.GetCount(BoughtMovesKey, MostBoughtMoves);
        if (Prefs.GetString(BoughtMovesLevelKey) == BoughtMovesOwner)
            return moves;
        SpendBoughtMoves();
        return 0;
    }

    /// <summary>A level that ends has used its moves, and one that another level follows has given them up.</summary>
    void SpendBoughtMoves()
    {
        Prefs.Delete(BoughtMovesKey);
        Prefs.Delete(BoughtMovesLevelKey);
    }

    string BoughtMovesOwner => FormattableString.Invariant($"{GameManager.instan.gameMode}:{LevelNumber}");

    /// <param name="pos">The point of the interface that the moves fly from.</param>
    public void BoosterAddMove(Vector3 pos, int moveAdd)
    {
        var trail = Resources.Instantiate("Effects/AddMoveTrail", Hud().effectContainer)!;
        trail.Transform.Position = pos;
        trail.Get<AddMoveTrail>()!.Active(moveAdd);
    }

    /// <summary>Knocks a fixed pin loose, and ends the pause in which the player chose it.</summary>
    public void BoosterHammer(NeoController pin)
    {
        var place = pin.Transform.Position;
        EffectContainerManager.CreateEffect<Transform>("HammerEffect", place + Vector3.UnitY * 0.3f, HammerShowTime);
        AddNextClick(HammerInputBlock);
        scope.AfterRealTime(
            HammerBlowTime,
            () => SettingHelper.VibraCamera(cameraMain.Transform, strength: 0.2f, duration: 0.5f)
        );
        scope.AfterRealTime(
            PinBreakTime,
            () =>
            {
                SettingHelper.Vibrations(150);
                pin.SetStaticNeo(false);
                EffectContainerManager.CreateEffect<Transform>("HammerEffectSmash", place, 1);
                Resume();
            }
        );
    }

    public bool BoosterFreeze()
    {
        if (freeze)
            return false;
        freeze = true;
        freezeEffect?.SetFreeze(true);
        freezeEffect ??= Resources.Instantiate("Effects/FreezeEffect", Hud().Transform)!.Get<FreezeController>();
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
        freezeEffect?.SetFreeze(false);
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
