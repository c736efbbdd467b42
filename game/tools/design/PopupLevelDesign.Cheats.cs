/*
 * Lets a tester overwrite balances, boosters and skins, end the current level or jump to another.
 * The handlers read their value through Number, and a null from it means that nothing is changed.
 * SetAndClose applies a value and closes the panel, and Wear adds a restart of play. SetBooster
 * leaves the panel open, so several boosters can be set in a row.
 */
namespace LooseEnds.Game;

public sealed partial class PopupLevelDesign
{
    const int LastRopeSkin = 20;
    const int LastPinSkin = 40;
    const int LastBackground = 25;
    const int LastLevel = 10_000_000;

    public void OnCheatCoinClick() => SetAndClose(Number(coinInput), GameManager.instan.SetCoin);

    public void OnCheatTicketClick() =>
        SetAndClose(
            Number(cheatTicketInput),
            tickets => GameManager.inventoryData.SetCurrency(Currency.Ticket, tickets, notice: true)
        );

    public void OnCheatprogressChallengeClick() =>
        SetAndClose(Number(progressChallengeInput), wins => ChallengeManager.currentLevel.Value = wins);

    public void CheatMoveBooster() => SetBooster(BoosterType.AddMove, moveBoosterInput);

    public void CheatCutBooster() => SetBooster(BoosterType.Cut, cutBoosterInput);

    public void CheatSkipBooster() => SetBooster(BoosterType.SkipLevel, skipBoosterInput);

    public void CheatFreezeBooster() => SetBooster(BoosterType.Freeze, freezeBoosterInput);

    public void CheatReplayBooster() => SetBooster(BoosterType.ReplayPhase2, replayBoosterInput);

    public void CheatRopeSkin() => Wear(Number(ropeSkinInput, max: LastRopeSkin), skin => GameManager.ropeSkin = skin);

    public void CheatNeoSkin() => Wear(Number(neoSkinInput, max: LastPinSkin), skin => GameManager.neoSkin = skin);

    public void CheatUnlockAllSkin()
    {
        // The last ids are inclusive, so the loop adds 41 pins, 21 ropes and 26 backgrounds.
        foreach (
            var (kind, last) in new[]
            {
                (ItemType.Neo, LastPinSkin),
                (ItemType.Rope, LastRopeSkin),
                (ItemType.Back, LastBackground),
            }
        )
            for (int id = 0; id <= last; id++)
                GameManager.inventoryData.AddItem(kind, id, ItemStatus.Collected, "", "", "", "", "cheat");
        Dismiss();
    }

    public void CheatWinClick()
    {
        // Without a level, or once it is over, nothing happens and the panel stays open.
        if (Play is not { isGameOver: false } play)
            return;
        Dismiss();
        if (GameManager.instan.gameMode == GameMode.gallery)
            EmbroideryController.instance?.OnWinPhase();
        else
            play.OnWinPhase();
    }

    public void CheatOutOfMove()
    {
        if (Play is not { } play)
            return;
        // Closing resumes play, which must not undo the pause of the offer.
        Dismiss();
        play.OnOutOfMoves();
    }

    public void PlayLevel()
    {
        // The gallery switch makes the typed number a picture even outside gallery mode, which
        // also changes its upper limit.
        bool isPicture = GameManager.instan.gameMode == GameMode.gallery || galleryColorToggle.IsOn;
        if (
            GamePlayManager.instan is not { } modes
            || Number(levelCheatInput, 1, isPicture ? GameConfig.galleryLevel : LastLevel) is not { } number
        )
            return;
        Show(levelInput, number);
        // Makes OnCreate keep the level and time fields at the next opening instead of loading the
        // presets.
        loadOldLevel = true;
        if (isPicture)
            modes.PlayGallery(number);
        else
        {
            // The typed number counts from 1 and the stored level from 0: typing 12 stores 11. It
            // must be stored before play starts.
            GameManager.instan.SetLevel(number - 1);
            modes.StartPlay(GameMode.classic);
        }
        Show(timeInput, levelController?.levelData.time ?? 0);
        Show(moveInput, levelController?.levelData.moveCount ?? 0);
        Dismiss();
    }

    static void SetBooster(BoosterType kind, InputField field)
    {
        if (Number(field) is { } count)
            Booster.CheatBooster(kind, count);
    }

    void SetAndClose(int? number, Action<int> set)
    {
        if (number is null)
            return;
        set(number.Value);
        Dismiss();
    }

    /// <summary>
    /// SetAndClose does not report whether it applied the skin, so null is checked again here.
    /// Otherwise a rejected entry would still restart the level.
    /// </summary>
    void Wear(int? skin, Action<int> equip)
    {
        SetAndClose(skin, equip);
        if (skin is not null)
            GamePlayManager.instan?.StartPlay(GameMode.classic);
    }
}
