/*
 * Checks that idle decorations move in few, shared steps and still keep their speed and reach.
 * Each test builds a canvas, runs it briefly so that it settles, then steps the world frame by
 * frame and compares what is drawn with the frame before. Corners takes the quads from a freshly
 * built draw list, so it sees what would reach the screen, while Angle reads the transform. Frames
 * that show the same picture are the aim, which is why the tests count changes and not only final
 * positions.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Tests;

public class IdleTests : WorldTest
{
    [Fact]
    public void Decorations_move_together_on_few_frames_and_keep_their_pace()
    {
        const int Fps = 80;
        var spinner = Box().Sized(200).Having(new Idle { Spin = -16 });
        var swayer = Box().Sized(100).At(Anchor.Center, 300, 0).Having(new Idle { Sway = 5, Pulse = 0.04f });
        // The third box has no Idle, so its quad stays put among the moving ones.
        Canvas
            .Create("Canvas")
            .Owner.With(spinner.Add(new Image()), swayer.Add(new Image()), Box().Sized(50).Add(new Image()))
            .Place();
        Run(0.5, Fps);

        var (changed, betweenSteps, previous) = (0, 0, Corners());
        var startAngle = Angle(spinner);
        for (var frame = 0; frame < Fps; frame++)
        {
            World.Step(1.0 / Fps);
            var now = Corners();
            // AmbientDelta is zero on a frame where the ambient clock does not step. A picture
            // that changes on such a frame is counted as out of step.
            if (!now.SequenceEqual(previous))
                (changed, betweenSteps) = (changed + 1, betweenSteps + (World.Clock.AmbientDelta == 0 ? 1 : 0));
            previous = now;
        }

        // Every decoration moves on the same frames, so that the frames between show exactly the same picture.
        Assert.Equal(0, betweenSteps);
        Assert.InRange(changed, Clock.AmbientSteps / 2, Clock.AmbientSteps + 1);
        // The turn is wrapped into -180 to 180, since the angle may pass a full circle. From 10 to
        // 354 the difference is 344; 344 + 540 = 884, which leaves 164 after 360s, and less 180
        // that is -16.
        var turned = (Angle(spinner) - startAngle + 540) % 360 - 180;
        // Within a step of the clock and one of a pixel at the corner, 141 units out.
        var pixelTurn = float.RadiansToDegrees(1 / (MathF.Sqrt(2) * 100 * Screen.PixelsPerUnit));
        // 80 frames of 1/80 second make one second, so the turn equals the spin of -16 degrees.
        Assert.Equal(-16, turned, tolerance: 16f / Clock.AmbientSteps + pixelTurn + 0.01f);
    }

    [Fact]
    public void A_slow_sway_moves_a_pixel_at_a_time_and_still_swings_all_the_way()
    {
        const int Fps = 60;
        const float Sway = 2.5f;
        var palm = Box().Sized(200).Having(new Idle { Sway = Sway, Period = 4 });
        Canvas.Create("Canvas").Owner.With(palm.Add(new Image())).Place();
        Run(0.1, Fps);

        var (changes, widest, previous) = (0, 0f, Corners());
        List<float> moves = [];
        for (var frame = 0; frame < 4 * Fps; frame++)
        {
            World.Step(1.0 / Fps);
            var now = Corners();
            widest = MathF.Max(widest, MathF.Abs(Angle(palm)));
            // Frames without a change are left out, so moves holds only real steps and its
            // smallest entry is not zero.
            if (now.SequenceEqual(previous))
                continue;
            changes++;
            moves.Add(FarthestMove(previous, now));
            previous = now;
        }

        // A corner 141 units out swings about 6 pixels either way: some 25 one-pixel steps in a period, not 120.
        var reach = MathF.Sqrt(2) * 100 * Screen.PixelsPerUnit;
        // In one period the sway goes out and back on both sides, four times its reach. At one
        // pixel per unit that is 4 × 141.4 × 0.0436, or about 24.7 pixels.
        var travel = 4 * reach * float.DegreesToRadians(Sway);
        Assert.InRange(changes, travel * 0.8f, travel * 1.3f + 2);
        // A step of about one pixel is wanted: smaller ones would redraw for nothing visible,
        // larger ones would look like jumps.
        Assert.All(moves, move => Assert.InRange(move, 0.5f, 1.5f));
        // The last step towards the end may fall short by up to a pixel, so the tolerance is the
        // angle of one pixel at the corner.
        Assert.Equal(Sway, widest, tolerance: float.RadiansToDegrees(1 / reach) + 0.01f);
    }

    [Fact]
    public void Decorations_of_a_rate_move_no_more_often_and_on_the_same_frames()
    {
        const int Fps = 80;
        var rays = Box().Sized(400).Having(new Idle { Spin = -14, Rate = 15 });
        var picture = Box()
            .Sized(200)
            .Having(
                new Idle
                {
                    Bob = 7,
                    Period = 2.4f,
                    Rate = 15,
                }
            );
        Canvas.Create("Canvas").Owner.With(rays.Add(new Image()), picture.Add(new Image())).Place();
        Run(0.5, Fps);

        var (turns, bobs, bobsAlone) = (0, 0, 0);
        var (angle, height) = (Angle(rays), picture.Transform.LocalPosition.Y);
        for (var frame = 0; frame < 2 * Fps; frame++)
        {
            World.Step(1.0 / Fps);
            var (turned, bobbed) = (Angle(rays) != angle, picture.Transform.LocalPosition.Y != height);
            (turns, bobs, bobsAlone) = (
                turns + (turned ? 1 : 0),
                bobs + (bobbed ? 1 : 0),
                bobsAlone + (bobbed && !turned ? 1 : 0)
            );
            (angle, height) = (Angle(rays), picture.Transform.LocalPosition.Y);
        }

        // Two seconds at a rate of 15 give 30 steps, with some room for where the steps fall at
        // either end.
        Assert.InRange(turns, 28, 31);
        // The lower bound is loose because a bob slows near its ends, where a step may leave the
        // height unchanged.
        Assert.InRange(bobs, 10, 31);
        Assert.Equal(0, bobsAlone);
    }

    /// <summary>How far the corner that moved most went, between two sets of a quad's origin and sides.</summary>
    static float FarthestMove(Vector2[] before, Vector2[] after)
    {
        var farthest = 0f;
        // Corners gives three vectors for each quad, origin, right side and up side, hence the
        // stride of 3. Both arrays must list the same quads in the same order.
        for (var quad = 0; quad < before.Length; quad += 3)
            foreach (var (right, up) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
            {
                Vector2 At(Vector2[] sides) => sides[quad] + right * sides[quad + 1] + up * sides[quad + 2];
                farthest = MathF.Max(farthest, Vector2.Distance(At(before), At(after)));
            }
        return farthest;
    }

    Vector2[] Corners()
    {
        // The list has to be built anew here, or the quads would not reflect the step just taken.
        World.BuildDrawList();
        return
        [
            .. World.DrawList.Overlay.Quads.ToArray().SelectMany(quad => new[] { quad.Origin, quad.Right, quad.Up }),
        ];
    }

    static float Angle(SceneObject item) => Rotations.ToEuler(item.Transform.LocalRotation).Z;
}
