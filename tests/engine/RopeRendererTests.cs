/*
 * Tests the picture that ropes, their shadows and pins leave in the draw list, by its patches
 * instead of its pixels. A test lays ropes on a RopeStage inside TestGame.Run, lets game time
 * pass, then reads the patches back through Picture, which rebuilds the list and takes its first
 * view. At narrows them to those over one point, and TurnedOver to those that are folded. Both
 * keep the draw order, so the last patch at a point is the one on top.
 */
namespace LooseEnds.Tests;

public class RopeRendererTests
{
    /// <summary>
    /// The patches are copied out, so that a picture kept from earlier can still be compared after
    /// the list has been rebuilt.
    /// </summary>
    static Patch[] Picture(GameDriver game)
    {
        game.World.BuildDrawList();
        var view = game.World.DrawList.Views[0];
        return [.. Enumerable.Range(0, view.Count).Select(i => view[i])];
    }

    static Patch[] At(GameDriver game, Vector3 point)
    {
        var pixel = Camera.Main!.WorldToScreenPoint(point).XY();
        return [.. Picture(game).Where(patch => Holds(patch.A, patch.B, patch.C) || Holds(patch.A, patch.C, patch.D))];

        // A patch is taken as the triangles ABC and ACD. The pixel is inside one when it lies on
        // the same side of its three edges, so the sides add up to 3 or -3 depending on the
        // winding; one edge that disagrees gives 1 or -1.
        bool Holds(Corner a, Corner b, Corner c) => MathF.Abs(Side(a, b) + Side(b, c) + Side(c, a)) == 3;
        int Side(Corner from, Corner to) =>
            Vector2.Cross((to.Point - from.Point).XY(), pixel - from.Point.XY()) < 0 ? -1 : 1;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_a_crossing_the_upper_rope_covers_and_shades_the_lower(bool firstIsOnTop) =>
        TestGame.Run(game =>
        {
            // On a 3 by 3 board the ropes 0 to 8 and 2 to 6 are the diagonals and cross at node 4.
            // The lifted one rises by sin(πt): 0 at both ends and 1 at the crossing.
            var stage = new RopeStage(game, 3, 3);
            var first = stage
                .Rope(0, 8, RopeColor.Blue, t => Vector3.UnitY * (firstIsOnTop ? float.SinPi(t) : 0))
                .Renderer;
            var second = stage
                .Rope(2, 6, RopeColor.Red, t => Vector3.UnitY * (firstIsOnTop ? 0 : float.SinPi(t)))
                .Renderer;
            var (upper, lower) = firstIsOnTop ? (first, second) : (second, first);
            game.Wait(1);

            var layers = At(game, stage.Node(4) + new Vector3(0.02f, 0, 0.05f));
            Assert.Equal(
                [lower.Material!.Texture, upper.Material!.Texture],
                layers[^2..].Select(patch => patch.Fill.Texture)
            );
            // The green channel serves as brightness: the covered rope must be darkened to 0.6 or
            // less, while the upper one keeps at least 0.85.
            Assert.InRange(layers[^2].A.Color.G, 0, 0.6f);
            Assert.InRange(layers[^1].A.Color.G, 0.85f, 1);
        });

    [Fact]
    public void No_piece_of_a_rope_or_its_shadow_turns_over_at_a_hook_or_a_twist() =>
        TestGame.Run(game =>
        {
            var stage = new RopeStage(game, 8, 12);
            var material = Resources.Load<Material>("RopeMaterials/Ropes/0_Rope_Blue")!;
            Vector3 from = stage.At(0, 6),
                to = stage.At(1, 6),
                pin = stage.At(0.5f, 10.5f);
            // Hook passes this pin at a distance of 0.6: at t = 0.5 it is at pin - (0, 0, 0.6),
            // and at t = 0.4 and 0.6 it meets the straight arms, 0.6 to either side.
            stage.Pin(pin, RopeColor.Red);
            // The shape function gives an offset from the straight line between the ends, so that
            // line is taken off the absolute points that Hook returns.
            stage.Rope(from, to, RopeColor.Blue, [material], t => Hook(t) - Vector3.Lerp(from, to, t));
            stage.Rope(stage.At(1.4f, 7.7f), stage.At(-0.4f, 7.3f), RopeColor.Red, [material], Lifted);
            for (var side = -1; side <= 1; side += 2)
            {
                var column = 2.5f + side * 0.5f;
                // A for loop has one variable for all its rounds, so the lambda gets its own copy
                // and keeps its value even if it is called after side has moved on.
                var turn = side;
                stage.Rope(stage.At(column, 0), stage.At(column, 4), RopeColor.Green, [material], t => Wind(t, turn));
            }
            game.Wait(1.5);

            Assert.Empty(TurnedOver(game, [material]));

            // Down one arm, half round the pin, and up the other.
            Vector3 Hook(float t) =>
                t < 0.4f ? Vector3.Lerp(from, pin - new Vector3(0.6f, 0, 0), t / 0.4f)
                : t > 0.6f ? Vector3.Lerp(pin + new Vector3(0.6f, 0, 0), to, (t - 0.6f) / 0.4f)
                : pin - 0.6f * new Vector3(float.CosPi((t - 0.4f) / 0.2f), 0, float.SinPi((t - 0.4f) / 0.2f));
            static Vector3 Lifted(float t) => Vector3.UnitY * (0.6f * float.SinPi(t));
            // Winds two ropes round each other. Between t = 0.125 and 0.875 turn goes from 0 to 5
            // half turns, and the opposite signs of side put the ropes at opposite points of a
            // circle of radius 0.3. drawnIn climbs from 0 to 1 over the first eighth and falls
            // back over the last, so the ends stay on their nodes; at t = 0.0625 it is 0.5.
            static Vector3 Wind(float t, int side)
            {
                var turn = 5 * Maths.InverseLerp(0.125f, 0.875f, t);
                var drawnIn = Maths.Clamp01(MathF.Min(t, 1 - t) * 8);
                return drawnIn
                    * new Vector3(side * (0.3f * float.CosPi(turn) - 0.85f), 0.3f * (1 + side * float.SinPi(turn)), 0);
            }
        });

    /// <summary>
    /// Knots of real boards, held as the game left them: ropes pressed together, hooked round each other tighter than
    /// they are wide, a rope doubled back over itself beside a pin, and the floor shadow under all of them.
    /// </summary>
    [Theory]
    [InlineData("level-4")]
    [InlineData("level-32")]
    public void No_piece_of_a_rope_or_its_shadow_turns_over_in_a_knot_of_a_real_board(string name) =>
        TestGame.Run(game =>
        {
            var knot = RecordedKnot.Read(name);
            var stage = new RopeStage(game, knot.Columns, knot.Rows);
            // ToArray lays the ropes now; left lazy, Select would lay them only when the materials
            // were read, after the wait.
            var materials = knot.Ropes.Select(rope => stage.Lay(rope).Material!).ToArray();
            game.Wait(0.2);
            Assert.Empty(TurnedOver(game, materials));
        });

    /// <summary>
    /// Finds the patches whose two triangles wind in opposite directions. With A (0,0), B (1,0), C
    /// (1,1), a D at (0,1) gives 1 and 1, a sound patch; a D at (2,1) gives 1 and -1, whose product
    /// is below zero. A triangle without area gives 0 and so does not count as turned. The blur
    /// texture brings in the shadows.
    /// </summary>
    static Patch[] TurnedOver(GameDriver game, Material[] materials)
    {
        var textures = materials.Select(material => material.Texture).Append(Lighting.Blur).ToHashSet();
        return
        [
            .. Picture(game)
                .Where(patch => textures.Contains(patch.Fill.Texture))
                .Where(patch => Turn(patch.A, patch.B, patch.C) * Turn(patch.A, patch.C, patch.D) < 0),
        ];

        static int Turn(Corner a, Corner b, Corner c) =>
            Math.Sign(Vector2.Cross((b.Point - a.Point).XY(), (c.Point - a.Point).XY()));
    }

    [Fact]
    public void A_rope_at_rest_is_drawn_the_same_to_the_bit_and_still_follows_a_move() =>
        TestGame.Run(game =>
        {
            var stage = new RopeStage(game, 3, 3);
            var (_, ends) = stage.Rope(0, 8, RopeColor.Blue);
            stage.Rope(2, 6, RopeColor.Red, t => Vector3.UnitY * float.SinPi(t));
            // The ropes need time to come to rest first, since the comparison after the five steps
            // allows no tolerance.
            game.Wait(3);
            var before = Picture(game);
            for (var frame = 0; frame < 5; frame++)
                game.Step();
            Assert.Equal(before, Picture(game));

            ends[0].TweenMove(ends[0].Position + new Vector3(0.3f, 0, 0), 0.2f);
            game.Wait(0.5);
            // Without this, a renderer that never refreshed its picture would pass as well.
            Assert.NotEqual(before, Picture(game));
        });

    [Fact]
    public void A_pin_covers_its_own_rope_but_not_one_that_is_carried_over_it() =>
        TestGame.Run(game =>
        {
            var stage = new RopeStage(game, 3, 3);
            var resting = stage.Rope(4, 7, RopeColor.Blue);
            var carried = stage.Rope(0, 2, RopeColor.Red);
            var beside = stage.Node(4) + new Vector3(0.03f, 0, -0.1f);
            game.Wait(0.2);
            Assert.Same(
                resting.Ends[0].Owner.GetInChildren<PinModel>()!.Sprite!.Texture,
                At(game, beside)[^1].Fill.Texture
            );

            // Lifts the rope by 1.8 and shifts it from the outer row to pass above node 4, so the
            // same point now has the carried rope on top of the pin.
            foreach (var end in carried.Ends)
                end.TweenMove(end.Position + new Vector3(0, 1.8f, -1.7f), 0.3f);
            game.Wait(1);
            Assert.Same(carried.Renderer.Material!.Texture, At(game, beside)[^1].Fill.Texture);
        });

    [Fact]
    public void A_stretched_rope_keeps_its_pattern_at_the_moving_end_and_its_strands_their_size() =>
        TestGame.Run(game =>
        {
            var stage = new RopeStage(game, 5, 1);
            var (renderer, ends) = stage.Rope(0, 1, RopeColor.Blue);
            var material = (TubeMaterial)renderer.Material!;
            // U times this length is a distance along the pattern; dividing that by Repeat gives
            // the phase, counted in repeats.
            var length = material.Repeat + TubeMaterial.Overhang * material.Width;
            Patch[] Pieces() =>
                [
                    .. Picture(game)
                        .Where(patch => patch.Fill.Texture == material.Texture)
                        // A piece is painted in two halves, either side of the middle that they share.
                        .DistinctBy(patch => (patch.A, patch.B))
                        .OrderBy(patch => patch.A.Point.X),
                ];
            // The pieces are sorted by X, so the last one ends at the end that is about to be
            // moved.
            float PhaseAtHand() => Pieces()[^1].B.Uv.X * length / material.Repeat;
            game.Wait(0.2);
            var before = PhaseAtHand();

            ends[1].TweenMove(stage.Node(4), 0.4f);
            game.World.Draws = true;
            game.Wait(1);

            // IEEERemainder by 1 measures to the nearest whole repeat, so a phase that went from 1
            // to 3.99 is off by only 0.01.
            Assert.Equal(0, MathF.IEEERemainder(PhaseAtHand() - before, 1), 0.02f);
            // The pattern drawn must be as long as the four spacings now spanned. A texture merely
            // stretched with the rope would still add up to about one.
            Assert.Equal(
                4 * BoardGeometry.NodeSpacing,
                Pieces().Sum(patch => patch.B.Uv.X - patch.A.Uv.X) * length,
                0.75f
            );
        });

    [Fact]
    public void Torn_coincident_and_flung_ropes_give_a_finite_picture_that_allocates_nothing() =>
        TestGame.Run(game =>
        {
            var stage = new RopeStage(game, 5, 3);
            var torn = stage.Rope(0, 4, RopeColor.Blue).Renderer;
            stage.Rope(10, 10, RopeColor.Red);
            stage.Rope(11, 12, RopeColor.Green).Ends[1].Position = new Vector3(1e5f, 0, -1e5f);
            stage.Rope(13, 14, RopeColor.Pink).Ends[0].Position = new Vector3(float.NaN);
            torn.Actor!.Tear(torn.Actor.SolverIndex(15));
            game.Wait(1);

            // A NaN or an infinity in one corner's X carries through the sum, so a single check
            // covers the four corners.
            Assert.All(
                Picture(game),
                patch => Assert.True(float.IsFinite((patch.A.Point + patch.B.Point + patch.C.Point + patch.D.Point).X))
            );
            Assert.DoesNotContain(At(game, stage.Node(2)), patch => patch.Fill.Texture == torn.Material!.Texture);
            // The counter belongs to this thread, so work on other threads does not disturb it.
            // Nothing else may stand between the two readings, since its allocations would be
            // counted too.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            game.World.DrawList.ComposeViews(game.World);
            Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        });
}
