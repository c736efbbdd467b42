/*
 * Checks two scene scripts on their own, without a level: a rope's drawn curve and a stack of
 * blocks that flips onto another. Each test adds the script to the game, sets it going and
 * compares the resulting points or positions with values worked out by hand.
 */
namespace LooseEnds.Tests;

public class SceneScriptTests
{
    [Fact]
    public void A_drawn_rope_follows_its_curve_as_far_as_its_progress() =>
        TestGame.Run(game =>
        {
            var rope = game.Add<Rope>();
            rope.Init(Vector3.Zero, new(1, 4, 0), new(3, 0, 0), new(2, 4, 0), maxLength: 20);
            rope.SetProgress(0.5f);
            // Halfway along a cubic Bézier curve the height is 3/8 of each control's 4, which
            // makes 3.
            Assert.Equal(new Vector3(1.5f, 3, 0), rope.Line.Points[^1]);
            // Catmull-Rom passes through its inner points, so the same four give (9 × 4 + 9 × 4) /
            // 16 = 4.5.
            Assert.Equal(
                new Vector3(1.5f, 4.5f, 0),
                Rope.CatmullRom(rope.StartPoint, rope.StartControl, rope.EndControl, rope.EndPoint, 0.5f)
            );
            Assert.InRange(rope.CurveLength, MathF.Sqrt(2), 2);
        });

    [Fact]
    public void The_space_key_flips_a_stack_over_onto_another_top_first() =>
        TestGame.Run(game =>
        {
            var other = game.Add<BlockGroup>();
            other.Transform.Position = new Vector3(3, 0, 0);
            var stack = game.Add(
                new BlockGroup
                {
                    blockPref = () => new SceneObject("Block").Add<Block>(),
                    number = 5,
                    targetBlock = other,
                    targetContainer = other.Transform,
                }
            );
            // The stack makes its blocks during this step, so its top can be read only afterwards.
            game.Step();
            var top = stack.blocks[^1];
            game.World.Input.Type(Key.Space);
            game.Wait(3);
            // The former top lands first and so becomes the lowest block of the other stack,
            // upside down.
            Assert.Equal((0, 5, top), (stack.blocks.Count, other.blocks.Count, other.blocks[0]));
            Assert.InRange(Vector3.Distance(new Vector3(3, 0.1f, 0), top.Transform.Position), 0, 0.001f);
            Assert.Equal(-1, top.Transform.Up.Y, 0.001f);
        });
}
