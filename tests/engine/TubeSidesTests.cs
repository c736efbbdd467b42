namespace LooseEnds.Tests;

public class TubeSidesTests
{
    /// <summary>
    /// Middles of every kind: gentle and hairpin turns, steps from a fraction of a pixel to many widths, points that
    /// repeat, and lines that double back on themselves.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f, 2f)]
    [InlineData(2, 3.2f, 0.5f)]
    [InlineData(3, 3.2f, 12f)]
    [InlineData(4, 1.2f, 0.05f)]
    public void No_piece_of_a_side_turns_over_or_reaches_past_the_half_width(int seed, float mostTurn, float step)
    {
        var random = new Random(seed);
        for (var line = 0; line < 200; line++)
        {
            var sides = new Sides();
            var (point, heading) = (Vector2.Zero, 0f);
            var half = 4 + 16 * random.NextSingle();
            for (var i = 0; i < 40; i++)
            {
                sides.Add(point, half);
                heading += mostTurn * (2 * random.NextSingle() - 1);
                var length = random.Next(8) == 0 ? 0 : step * (0.2f + 2 * random.NextSingle());
                point += new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * length;
            }
            sides.Cut(0.26f);

            for (var cut = 0; cut < sides.Count; cut++)
                foreach (var left in new[] { true, false })
                {
                    var (edge, share) = sides.Edge(cut, left);
                    Assert.InRange(Vector2.Distance(edge, sides.Middle(cut)), 0, half * 1.0001f);
                    Assert.InRange(share, 0, 1.0001f);
                    if (cut == 0)
                        continue;
                    // Round the inside of a sharp corner one ray serves several cuts in turn; were it cut short to a
                    // different length for each, the side would step in and out along it, a saw down a tight bend.
                    var (before, _) = sides.Edge(cut - 1, left);
                    Vector2 ray = edge - sides.Middle(cut),
                        rayBefore = before - sides.Middle(cut - 1);
                    if (
                        sides.Middle(cut) == sides.Middle(cut - 1)
                        && ray.Length() > 1e-3f
                        && rayBefore.Length() > 1e-3f
                        && Vector2.Distance(Vector2.Normalize(ray), Vector2.Normalize(rayBefore)) < 1e-4f
                    )
                        Assert.True(
                            Vector2.Distance(edge, before) < 1e-3f,
                            $"line {line}, cut {cut}, {(left ? "left" : "right")}: one ray ends at {before} and {edge}"
                        );
                    Vector2 a = sides.Middle(cut - 1),
                        b = sides.Middle(cut),
                        c = edge,
                        d = sides.Edge(cut - 1, left).Point;
                    // Drawn as two triangles that share a diagonal, a piece turned over shows them facing opposite ways;
                    // it shows where the thinner is at least a pixel across.
                    float first = Vector2.Cross(b - a, c - a),
                        second = Vector2.Cross(c - a, d - a);
                    Assert.False(
                        first * second < 0 && MathF.Min(Across(first, a, b, c), Across(second, a, c, d)) > 1,
                        $"line {line}, cut {cut}, {(left ? "left" : "right")}: {a} {b} {c} {d}"
                    );
                }
        }
    }

    /// <summary>How far a triangle of the given doubled area reaches across its longest side.</summary>
    static float Across(float doubledArea, Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs(doubledArea)
        / MathF.Max(
            MathF.Max(Vector2.Distance(a, b), Vector2.Distance(b, c)),
            MathF.Max(Vector2.Distance(c, a), 1e-6f)
        );
}
