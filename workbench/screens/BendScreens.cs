namespace LooseEnds.Workbench;

/// <summary>
/// Every rope skin bent and crossed as tightly as the board allows, four to a picture: a pair that winds round itself,
/// passing over and under at every half turn, and a rope hooked hard round a pin with another crossing both its arms.
/// Then knots of real boards, which no made-up path ties: ropes pressed together, hooked round each other tighter than
/// they are wide, and doubled back over themselves. Then every turn at every radius. <see cref="BendCheck"/> holds all
/// of them to the rope's own width and pattern.
/// </summary>
static class BendScreens
{
    const int SkinsAPicture = 4;
    const int Columns = 2 * SkinsAPicture,
        Rows = 12;

    [Screen("RopeBends-1")]
    static void First(GameDriver game) => Bends(game, 0);

    [Screen("RopeBends-2")]
    static void Second(GameDriver game) => Bends(game, 1);

    [Screen("RopeBends-3")]
    static void Third(GameDriver game) => Bends(game, 2);

    [Screen("RopeBends-4")]
    static void Fourth(GameDriver game) => Bends(game, 3);

    [Screen("RopeBends-5")]
    static void Fifth(GameDriver game) => Bends(game, 4);

    [Screen("RopeBends-6")]
    static void Sixth(GameDriver game) => Bends(game, 5);

    /// <summary>Two ropes hooked tight round each other, each passing over and then under the other.</summary>
    [Screen("RopeBends-7")]
    static void Knot(GameDriver game) => Recorded(game, "level-4");

    /// <summary>A pink rope bent back on itself beside a pin, in a crowd of others.</summary>
    [Screen("RopeBends-8")]
    static void Crowd(GameDriver game) => Recorded(game, "level-32");

    /// <summary>A small blue rope caught in the green one's loop.</summary>
    [Screen("RopeBends-9")]
    static void Loop(GameDriver game) => Recorded(game, "level-2");

    /// <summary>A green rope pulled round the end of a purple one into a tight bend.</summary>
    [Screen("RopeBends-10")]
    static void Pulled(GameDriver game) => Recorded(game, "level-3");

    /// <summary>
    /// Every turn from a gentle one to a hairpin, each at every radius from a wide curve down to a sharp corner: the
    /// turn grows along a row and the radius shrinks down a column, over two pictures.
    /// </summary>
    [Screen("RopeBends-Sweep-1")]
    static void GentleTurns(GameDriver game) => Sweep(game, [MathF.PI / 3, MathF.PI / 2, 2 * MathF.PI / 3]);

    [Screen("RopeBends-Sweep-2")]
    static void SharpTurns(GameDriver game) => Sweep(game, [5 * MathF.PI / 6, 17 * MathF.PI / 18, MathF.PI]);

    static void Sweep(GameDriver game, float[] turns)
    {
        float[] radii = [0.8f, 0.4f, 0.27f, 0.15f, 0.06f, 0];
        var stage = new RopeStage(game, Columns, Rows);
        var cell = new Vector2((float)Columns / turns.Length, (float)Rows / radii.Length);
        for (var row = 0; row < radii.Length; row++)
        for (var column = 0; column < turns.Length; column++)
        {
            var centre = stage.At(cell.X * (column + 0.5f) - 0.5f, cell.Y * (row + 0.5f) - 0.5f);
            var color = (RopeColor)((row * turns.Length + column) % RopeColors);
            stage.Lay(Bend(centre, turns[column], radii[row]), color);
        }
        game.Wait(0.2);
    }

    const int RopeColors = 18;

    /// <summary>
    /// A rope of straight arms on either side of a turn round a circle of the given radius, its particles evenly spaced
    /// and centred on a point. The turn points down the board, so that its arms open upwards.
    /// </summary>
    static Vector3[] Bend(Vector3 centre, float turn, float radius)
    {
        const float Arm = 1.4f;
        const int Steps = 4096;
        var length = 2 * Arm + turn * radius;
        var path = new Vector2[Steps + 1];
        for (var step = 1; step <= Steps; step++)
        {
            var along = length * (step - 0.5f) / Steps;
            var bent = Math.Clamp(along - Arm, 0, turn * radius);
            var heading =
                (MathF.PI - turn) / 2
                + (
                    radius > 0 ? bent / radius
                    : along > Arm ? turn
                    : 0
                );
            path[step] = path[step - 1] + new Vector2(MathF.Sin(heading), -MathF.Cos(heading)) * (length / Steps);
        }
        var middle =
            (
                new Vector2(path.Min(point => point.X), path.Min(point => point.Y))
                + new Vector2(path.Max(point => point.X), path.Max(point => point.Y))
            ) / 2;
        var particles = new Vector3[RopeSimulation.ParticlesPerRope];
        for (var i = 0; i < particles.Length; i++)
        {
            var point = path[i * Steps / (particles.Length - 1)] - middle;
            particles[i] = centre + new Vector3(point.X, 0, point.Y);
        }
        return particles;
    }

    static void Recorded(GameDriver game, string name)
    {
        var knot = RecordedKnot.Read(name);
        var stage = new RopeStage(game, knot.Columns, knot.Rows);
        foreach (var rope in knot.Ropes)
            stage.Lay(rope);
        game.Wait(0.2);
    }

    /// <summary>The numbered skins, then the gallery's yarn and the rescue line with its glow.</summary>
    static readonly Func<RopeColor, string[]>[] Skins =
    [
        .. Enumerable.Range(0, 21).Select(skin => (Func<RopeColor, string[]>)(color => [$"{skin}_Rope_{color}"])),
        color => [$"RopeGallery/100_Rope_{color}"],
        color => [$"Rope_Rescue/Rope_Rescue_{color}", "Rope_Rescue/Rescue_Outline"],
    ];

    static void Bends(GameDriver game, int picture)
    {
        var stage = new RopeStage(game, Columns, Rows);
        for (var place = 0; place < SkinsAPicture; place++)
        {
            var skin = picture * SkinsAPicture + place;
            if (skin >= Skins.Length)
                break;
            var (first, second) = ((RopeColor)(2 * skin % 18), (RopeColor)((2 * skin + 5) % 18));
            Winding(stage, 2 * place, Materials(Skins[skin], first), Materials(Skins[skin], second), first, second);
            Hooked(stage, 2 * place, Materials(Skins[skin], first), Materials(Skins[skin], second), first, second);
        }
        game.Wait(1.5);
    }

    static Material[] Materials(Func<RopeColor, string[]> skin, RopeColor color) =>
        [.. skin(color).Select(name => Resources.Load<Material>($"RopeMaterials/Ropes/{name}")!)];

    /// <summary>Two ropes down a pair of columns that wind round each other, crossing tightly at every half turn.</summary>
    static void Winding(
        RopeStage stage,
        int column,
        Material[] left,
        Material[] right,
        RopeColor first,
        RopeColor second
    )
    {
        const float Radius = 0.3f;
        const int HalfTurns = 5;
        var apart = BoardGeometry.NodeSpacing / 2;
        stage.Rope(stage.At(column, 0), stage.At(column, 4), first, left, t => Wind(t, -1));
        stage.Rope(stage.At(column + 1, 0), stage.At(column + 1, 4), second, right, t => Wind(t, 1));

        Vector3 Wind(float t, int side)
        {
            var drawnIn = Maths.Clamp01(MathF.Min(t, 1 - t) * 8);
            var turn = HalfTurns * Maths.InverseLerp(0.125f, 0.875f, t);
            return drawnIn
                * new Vector3(side * (Radius * float.CosPi(turn) - apart), Radius * (1 + side * float.SinPi(turn)), 0);
        }
    }

    /// <summary>
    /// A rope from the top of a pair of columns that goes down round a pin and comes back, so that it turns about on
    /// itself, and another that lies across both its arms. A rope lifted anywhere near the turn would ride up over the
    /// pin's head, so the turn lies flat.
    /// </summary>
    static void Hooked(
        RopeStage stage,
        int column,
        Material[] hooked,
        Material[] across,
        RopeColor first,
        RopeColor second
    )
    {
        const float Round = 0.6f,
            Arms = 0.4f;
        Vector3 from = stage.At(column, 6),
            to = stage.At(column + 1, 6),
            pin = stage.At(column + 0.5f, 10.5f);
        stage.Pin(pin, second);
        stage.Rope(from, to, first, hooked, t => Around(t) - Vector3.Lerp(from, to, t));
        stage.Rope(
            stage.At(column + 1.4f, 7.7f),
            stage.At(column - 0.4f, 7.3f),
            second,
            across,
            t => Vector3.UnitY * (0.6f * float.SinPi(t))
        );

        // Down one arm, half a turn under the pin, and up the other; the rope then pulls itself tight round it.
        Vector3 Around(float t)
        {
            Vector3 left = pin - Vector3.UnitX * Round,
                right = pin + Vector3.UnitX * Round;
            if (t < Arms)
                return Vector3.Lerp(from, left, t / Arms);
            if (t > 1 - Arms)
                return Vector3.Lerp(right, to, (t - 1 + Arms) / Arms);
            var angle = MathF.PI * (t - Arms) / (1 - 2 * Arms);
            return pin + new Vector3(-MathF.Cos(angle), 0, -MathF.Sin(angle)) * Round;
        }
    }
}
