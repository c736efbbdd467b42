/*
 * Lays out ropes, solids and skins to be judged by eye. Most rope scenes build a RopeStage, a bare
 * board whose nodes are numbered row by row from the top left, lay ropes between those numbers and
 * let time pass so that the solver settles them. Twist shapes pairs of ropes for them, while Sheet
 * needs no stage and fills a canvas with numbered sprites.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Workbench;

/// <summary>Pictures for judging the ropes, and contact sheets of the skins.</summary>
static class LookScreens
{
    [Screen("RopeCrossings")]
    static void CrossingHookAndTripleTwist(GameDriver game)
    {
        var stage = new RopeStage(game, 5, 8);
        stage.Rope(0, 11, RopeColor.Blue);
        // With five columns, 0 to 11 and 10 to 1 are crossing diagonals; the sine lifts the red
        // rope by 1 at its middle, so it starts above the blue one.
        stage.Rope(10, 1, RopeColor.Red, t => Vector3.UnitY * float.SinPi(t));
        Twist(stage, (2, 12), (4, 14), RopeColor.Green, RopeColor.Purple, halfTurns: 2);
        Twist(stage, (20, 35), (21, 36), RopeColor.Orange, RopeColor.Blue_1, halfTurns: 6);
        // The arch takes this rope over the pink one, a third of the way along, where the sine
        // lifts it by 0.87.
        var held = stage.Rope(23, 38, RopeColor.Cyan, t => Vector3.UnitY * float.SinPi(t));
        held.Renderer.Tint = Tone.Red.Base;
        held.Ends[1].TweenMove(stage.Node(39) + Vector3.UnitY * BoardGeometry.LiftHeight, 0.3f);
        stage.Rope(27, 29, RopeColor.Pink).Renderer.Materials =
        [
            .. new[] { "Rope_Rescue_Pink", "Rescue_Outline" }.Select(name =>
                Resources.Load<Material>($"RopeMaterials/Ropes/Rope_Rescue/{name}")!
            ),
        ];
        game.Wait(1.5);
    }

    [Screen("RopeKnotOfALevel")]
    static void LateChallenge(GameDriver game)
    {
        game.StartLevel(Boards.Cross);
        GamePlayManager.instan!.PlayChallenge(120);
        game.UntilLevel().Wait(1);
    }

    [Screen("RopeKnot")]
    static void KnotOfFourteen(GameDriver game)
    {
        // The sizes depend on each other: 14 ropes at three nodes each fill the 42 nodes of 6 by
        // 7, and each rope starts within one row.
        const int Columns = 6,
            Rows = 7,
            Ropes = 14,
            Moves = 34;
        var stage = new RopeStage(game, Columns, Rows);
        var ends = new List<(Transform End, Transform Other)>();
        for (var rope = 0; rope < Ropes; rope++)
        {
            var pair = stage.Rope(rope * 3, rope * 3 + 2, (RopeColor)rope).Ends;
            ends.AddRange((pair[0], pair[1]), (pair[1], pair[0]));
        }
        for (var move = 0; move < Moves; move++)
        {
            var (end, other) = Chance.Pick(ends);
            // A node qualifies if it is between 2.5 and DropReach from the rope's other end and
            // more than 1 from every pin, the moving one included. With none free the move is
            // skipped, so 34 is an upper limit.
            var free = Enumerable
                .Range(0, Columns * Rows)
                .Where(node =>
                    Vector3.Distance(stage.Node(node), other.Position) is > 2.5f and < BoardGeometry.DropReach
                )
                .Where(node => ends.All(each => Vector3.Distance(stage.Node(node), each.End.Position) > 1))
                .ToList();
            if (free.Count > 0)
                stage.Carry(end, Chance.Pick(free));
        }
        game.Wait(1);
    }

    [Screen("RopeSkinsOnBoard")]
    static void RopeSkinsOnBoard(GameDriver game)
    {
        var stage = new RopeStage(game, 6, 11);
        // 21 skins at three nodes each use nodes 0 to 62 of 66, which leaves 63 to 65 for the
        // gallery rope.
        for (var skin = 0; skin < 21; skin++)
            stage.Rope(skin * 3, skin * 3 + 2, (RopeColor)(skin % (int)RopeColor.MAX), skin: skin);
        stage.Rope(63, 65, RopeColor.Red).Renderer.Material = Resources.Load<Material>(
            "RopeMaterials/Ropes/RopeGallery/100_Rope_Red"
        );
        game.Wait(0.5);
    }

    [Screen("SolidsInATexture")]
    static void SolidsSeenByASlantedCamera(GameDriver game)
    {
        var stage = new RopeStage(game, 4, 4);
        stage.Rope(12, 15, RopeColor.Blue);
        Stand(Mesh.Sphere(0.7f), Tone.Red, 0);
        Stand(Mesh.Box(new Vector3(1.2f)), Tone.Green, 2).Transform.LocalRotation = Rotations.Euler(0, 30, 0);
        Stand(Mesh.Cylinder(0.7f, 1.2f), Tone.Gold, 7);
        game.Add(new WorldLabel { Text = "12", Size = 1 }).Transform.Position = stage.Node(5);
        var line = game.Add(
            new LineRenderer
            {
                PointCount = 10,
                StartColor = Tone.Pink.Base,
                EndColor = Tone.Violet.Base,
            }
        );
        for (var i = 0; i < line.PointCount; i++)
            line.Points[i] = Vector3.Lerp(stage.Node(8), stage.Node(11), i / 9f) + Vector3.UnitY * float.SinPi(i / 9f);

        var camera = Camera.Main!;
        (camera.Target, camera.FieldOfView) = (new RenderTexture(new Vector2(1080)), 40);
        // The rotation comes first because Forward depends on it; stepping back 14 along it keeps
        // the board's centre, the origin, in mid-view.
        camera.Transform.LocalRotation = Rotations.Euler(50, 0, 0);
        camera.Transform.Position = camera.Transform.Forward * -14;
        Canvas.Create("Front").Owner.With(Picture(new Sprite("Stage", camera.Target), 1080)).Place();
        game.Wait(0.5);

        MeshRenderer Stand(Mesh mesh, Tone tone, int node)
        {
            var solid = game.Add(
                new MeshRenderer
                {
                    Mesh = mesh,
                    Material = new Material { Color = tone.Base },
                    ShadowRadius = 0.8f,
                }
            );
            solid.Transform.Position = stage.Node(node) with { Y = 0.65f };
            return solid;
        }
    }

    [Screen("RopeSkins")]
    static void RopeSkins(GameDriver game) => Sheet(game, "Icons/Rope_", columns: 4);

    [Screen("PinSkins")]
    static void PinSkins(GameDriver game) => Sheet(game, "Icons/Neo_", columns: 5);

    [Screen("Backgrounds")]
    static void Backgrounds(GameDriver game) => Sheet(game, "Backs/", columns: 4);

    /// <summary>Two ropes side by side that wind round each other on their way.</summary>
    static void Twist(
        RopeStage stage,
        (int From, int To) left,
        (int From, int To) right,
        RopeColor first,
        RopeColor second,
        int halfTurns
    )
    {
        const float Radius = 0.3f;
        // Half the gap between the starts, measured in X alone, so both ropes must start in one
        // row, the left one first.
        var apart = (stage.Node(right.From) - stage.Node(left.From)).X / 2;
        stage.Rope(left.From, left.To, first, t => Wind(t, -1));
        stage.Rope(right.From, right.To, second, t => Wind(t, 1));

        Vector3 Wind(float t, int side)
        {
            // Over the first and last eighth the ropes close in on their middle line or spread out
            // again; in between they circle it at Radius. With 2 half turns, t = 0.5 gives turn 1
            // and cosine -1, so they have swapped sides. An even count returns each to its own
            // side before they part.
            var drawnIn = Maths.Clamp01(MathF.Min(t, 1 - t) * 8);
            var turn = halfTurns * Maths.InverseLerp(0.125f, 0.875f, t);
            return drawnIn
                * new Vector3(side * (Radius * float.CosPi(turn) - apart), Radius * (1 + side * float.SinPi(turn)), 0);
        }
    }

    static void Sheet(GameDriver game, string family, int columns)
    {
        const float Width = 1040;
        var side = Width / columns;
        var sheet = Canvas.Create("Sheet").Owner.With(Flat(Tone.Cream.Base).FillWindow());
        // The first number without a sprite ends the sheet, so a gap hides all later ones. With 4
        // columns side is 260, and skin 5 goes to column 1, row 1, at (-130, 540).
        for (var skin = 0; Resources.Find<Sprite>(family + skin) is { } icon; skin++)
            sheet.With(
                Picture(icon, side - 10)
                    .At(Anchor.Center, (skin % columns + 0.5f) * side - Width / 2, 930 - (skin / columns + 0.5f) * side)
            );
        sheet.Place();
        game.Step();
    }
}
