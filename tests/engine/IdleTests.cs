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
        Canvas
            .Create("Canvas")
            .Owner.With(spinner.Add(new Image()), swayer.Add(new Image()), Box().Sized(50).Add(new Image()))
            .Place();
        Run(0.5, Fps);

        var (changed, previous) = (0, Corners());
        var startAngle = Angle(spinner);
        for (var frame = 0; frame < Fps; frame++)
        {
            World.Step(1.0 / Fps);
            var now = Corners();
            if (!now.SequenceEqual(previous))
                changed++;
            previous = now;
        }

        // Every decoration moves on the same frames, so that the frames between show exactly the same picture.
        Assert.InRange(changed, Clock.AmbientSteps - 1, Clock.AmbientSteps + 1);
        var turned = (Angle(spinner) - startAngle + 540) % 360 - 180;
        Assert.Equal(-16, turned, tolerance: 16f / Clock.AmbientSteps + 0.01f);
    }

    Vector2[] Corners()
    {
        World.BuildDrawList();
        return
        [
            .. World.DrawList.Overlay.Quads.ToArray().SelectMany(quad => new[] { quad.Origin, quad.Right, quad.Up }),
        ];
    }

    static float Angle(SceneObject item) => Rotations.ToEuler(item.Transform.LocalRotation).Z;
}
