/*
 * Draws the moves left, the timer and the freeze bar from numbers that callers pass in. The clock
 * has two faces, the still timeIcon and animatedClock, and showing one hides the other; whether
 * timeIcon is active tells UpdateTime if the animation has to be started. Pausing the time,
 * freezing and reaching zero go back to the still face through ShowStillClock. Added moves and
 * added time share CelebrateAddition, and the freeze bar drains in a routine of its own.
 */
namespace LooseEnds.Game;

// The move counter, the timer and the freeze bar.
public partial class PopupGamePlay
{
    const int FewMoves = 5;
    /// <summary>
    /// Matches the controller's WarningSecond, at which the warning sounds begin; change both
    /// together, or colour and sound drift apart.
    /// </summary>
    const int WarningSeconds = 30;
    const int RingingSeconds = 9;
    const float PopScale = 1.35f;
    const float GlowTime = 0.75f;

    public static readonly Color warningColor = Color.Rgb(0xFF6E00);
    static readonly Color AddedMovesColor = Color.Rgb(0x10B3FF);
    static readonly Color AddedTimeColor = Color.Rgb(0x008CFF);

    public SceneObject moveObj = null!;
    public Text txtMoveCount = null!;
    public Color txtCountDefaultColor;

    /// <summary>The glow behind the counter while moves or time are added.</summary>
    public SceneObject addMoveEff = null!;
    public SceneObject timeObj = null!;
    public Text txtTime = null!;
    public Image timeIcon = null!;

    /// <summary>Takes the place of <see cref="timeIcon"/> in the last seconds.</summary>
    public SkeletonGraphic animatedClock = null!;

    /// <summary>The timer's colour for each difficulty, used when <see cref="conditionTime"/> is set.</summary>
    public Color[] timeColor = [Tone.Violet.Lip, Tone.Red.Lip, Tone.Pink.Lip];
    public bool conditionTime;
    public Image freezeFill = null!;

    bool warningTimeAnim;
    Routine? freezeCorotine;

    /// <param name="moveCount">The moves that are left.</param>
    /// <param name="eff">Moves have just been added.</param>
    public void UpdateMoveCount(int moveCount, bool eff)
    {
        moveObj.SetActive(gameMode != GameMode.gallery);
        if (gameMode == GameMode.gallery)
            return;

        var counter = txtMoveCount.Transform;
        // An earlier pop may still be running; without the kill and the reset, the new one would
        // start from a half-grown counter.
        counter.KillTweens();
        counter.SetScale(1);
        txtMoveCount.SetParameter("VALUE", Digits(moveCount));
        txtMoveCount.Colored(moveCount < FewMoves ? warningColor : txtCountDefaultColor);
        // An addition gets the full celebration. Otherwise a count of 4 or less pops once: two
        // yoyo loops of 0.1 s each, up to 1.35 and back.
        if (eff)
            CelebrateAddition(txtMoveCount, AddedMovesColor, atPeak: null);
        else if (moveCount < FewMoves)
            counter.TweenScale(PopScale, 0.1f).Looped(2, LoopMode.Yoyo);
        boosterOfferController?.OnMoveUpdate(moveCount);
    }

    public void UpdateTime(int sec)
    {
        int left = Math.Max(sec, 0);
        txtTime.Colored(left > WarningSeconds ? txtCountDefaultColor : warningColor).Value = Utils.FomatTimeFromSec(
            left
        );
        if (left > WarningSeconds)
            return;
        // The still face is showing either because the warning has just begun or because a pause
        // or freeze brought it back. Clearing the flag lets Ring start anew: resuming at 8 seconds
        // plays Idle, and the next check replaces it with Ring in the same call.
        if (timeIcon.Owner.ActiveSelf)
        {
            warningTimeAnim = false;
            timeIcon.SetActive(false);
            animatedClock.SetActive(true);
            Utils.PlayAnim(animatedClock, "Idle", loop: true);
        }
        // The flag keeps Ring from being restarted on each second's update.
        if (left <= RingingSeconds && !warningTimeAnim)
        {
            warningTimeAnim = true;
            Utils.PlayAnim(animatedClock, "Ring", loop: true);
        }
        if (sec <= 0)
            ShowStillClock();
    }

    /// <summary>
    /// Takes the new total, not the amount added.
    /// </summary>
    public void UpdateAddTime(int sec) =>
        CelebrateAddition(txtTime, AddedTimeColor, atPeak: () => txtTime.Value = Utils.FomatTimeFromSec(sec));

    public void PauseGame(bool pauseTime)
    {
        if (pauseTime)
            ShowStillClock();
    }

    public void ActiveFreeze(float sec)
    {
        freezeFill.SetActive(true);
        ShowStillClock();
        warningTimeAnim = false;
        // A second freeze starts the bar full again; two routines left running would both write
        // its fill.
        freezeCorotine?.Stop();
        freezeCorotine = StartRoutine(DrainFreezeBar(sec));
    }

    public void FinishFreeze()
    {
        freezeFill.SetActive(false);
        freezeCorotine?.Stop();
        freezeCorotine = null;
    }

    IEnumerator<Wait> DrainFreezeBar(float seconds)
    {
        // A paused frame takes nothing off, so the bar halts with the game. With 4 of 10 seconds
        // left the fill is 0.4; a length of zero skips the loop, and with it the division.
        for (float left = seconds; left > 0; left -= Play.isPause ? 0 : Time.Delta)
        {
            freezeFill.FillAmount = left / seconds;
            yield return Wait.NextFrame;
        }
        freezeFill.FillAmount = 0;
    }

    void CelebrateAddition(Text counter, Color color, Action? atPeak)
    {
        if (isFocus)
        {
            addMoveEff.SetActive(true);
            Tween.After(GlowTime, () => addMoveEff.SetActive(false), this).WithId(AddMoveTweenId);
        }
        counter.Colored(color);
        // The new value appears at the peak, 0.05 + 0.15 = 0.2 s in, and the counter is back to
        // size and default colour at 0.35 s.
        Tween
            .Sequence(counter.Transform)
            .AppendInterval(0.05f)
            .Append(counter.Transform.TweenScale(PopScale, 0.15f))
            .AppendCall(() => atPeak?.Invoke())
            .Append(counter.Transform.TweenScale(1, 0.15f))
            .OnComplete(() => counter.Colored(txtCountDefaultColor))
            .WithId(AddMoveTweenId);
    }

    void ShowStillClock()
    {
        timeIcon.SetActive(true);
        animatedClock.SetActive(false);
    }
}
