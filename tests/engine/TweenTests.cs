/*
 * Checks tweens by letting time pass with Run and then comparing the transforms, or the calls list
 * that the callbacks write to. The expected values follow from durations and delays, so changing a
 * Run means working them out again.
 */
namespace LooseEnds.Tests;

public class TweenTests : WorldTest
{
    readonly List<string> calls = [];

    static Transform NewTransform() => new SceneObject("mover").Place().Transform;

    [Theory]
    [InlineData(2)]
    [InlineData(80)]
    public void A_looped_sequence_runs_every_step_in_order_at_any_frame_rate(int fps)
    {
        var mover = NewTransform();
        // The joined scale runs beside the first move, so the call comes at 0.2 seconds with both
        // finished. A pass takes 0.3 seconds, so at 2 frames a second one frame of 0.5 covers a
        // whole pass and part of the next, and must still take each step in order.
        Tween
            .Sequence()
            .Append(mover.TweenMove(Vector3.UnitX, 0.1f))
            .Join(mover.TweenScale(2, 0.2f))
            .AppendCall(() => calls.Add($"{mover.Position.X} {mover.LocalScale.X}"))
            .Append(mover.TweenMove(Vector3.UnitX * 3, 0.1f))
            .Looped(2)
            .InRealTime()
            .OnComplete(() => calls.Add($"done {mover.Position.X}"));
        Run(1, fps);
        Assert.Equal(["1 2", "1 2", "done 3"], calls);
    }

    [Fact]
    public void A_yoyo_comes_back_from_the_value_it_found_after_its_delay()
    {
        var mover = NewTransform();
        mover.TweenMoveY(10, 1).Eased(Ease.Linear).Delayed(1).Looped(2, LoopMode.Yoyo);
        Run(0.5);
        // Moved during the delay, so the tween must start from 2 and not from the 0 it was made
        // at. At 2.5 seconds it is halfway back from 10 to 2, which is 6.
        mover.Position = Vector3.UnitY * 2;
        Run(2);
        Assert.Equal(6, mover.Position.Y, 0.01);
        Run(1);
        Assert.Equal(2, mover.Position.Y);
    }

    [Fact]
    public void Killed_and_orphaned_tweens_never_call_back()
    {
        var (doomed, stopped, finished) = (NewTransform(), NewTransform(), NewTransform());
        doomed.TweenScale(2, 1).OnComplete(() => calls.Add("doomed"));
        // Passing the transform ties the call to it, so destroying its owner silences the call.
        Tween.After(1, () => calls.Add("orphan"), doomed);
        Tween.After(1, () => calls.Add("by id")).WithId("trail");
        stopped.TweenScale(2, 1).OnComplete(() => calls.Add("stopped"));
        finished.TweenScale(2, 1).OnComplete(() => calls.Add("finished"));
        Run(0.5);
        doomed.Owner.Destroy();
        Tween.KillAll("trail");
        stopped.KillTweens();
        // Completing jumps to the end value and calls back, where a plain kill does neither.
        finished.KillTweens(complete: true);
        Run(1);
        Assert.Equal(["finished"], calls);
        Assert.Equal(2, finished.LocalScale.X);
    }

    [Fact]
    public void Only_real_time_calls_come_while_time_stands_still()
    {
        Time.Scale = 0;
        Tween.After(0.1f, () => calls.Add("game"), realTime: false);
        Tween.After(0.1f, () => calls.Add("real"));
        Run(1);
        Assert.Equal(["real"], calls);
    }

    [Fact]
    public void Every_easing_is_continuous_from_0_to_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
            for (var step = 0; step < 1000; step++)
                Assert.True(
                    MathF.Abs(ease.At((step + 1) / 1000f) - ease.At(step / 1000f)) < 0.02f,
                    $"{ease} jumps at {step}"
                );
    }
}
