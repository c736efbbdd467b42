namespace LooseEnds.Workbench;

/// <summary>A bare board with real ropes and pins but no rules, for judging how they look.</summary>
sealed class RopeStage
{
    const float Spacing = BoardGeometry.NodeSpacing;

    const float FrameBorder = 190,
        FrameBleed = 56;

    readonly GameDriver game;
    readonly RopeSolver solver;
    readonly Vector2 grid;
    int ropes;

    public RopeStage(GameDriver game, int columns, int rows)
    {
        (this.game, grid) = (game, new Vector2(columns, rows));
        Canvas.Create("Backdrop", -1).Owner.With(Kit.Picture(Resources.Load<Sprite>("Backs/0"), 1920)).Place();
        var camera = game.Add<Camera>();
        camera.Transform.LocalRotation = Rotations.Euler(90, 0, 0);
        camera.Transform.Position = new Vector3(0, 18, 0);
        camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan((columns + 0.5f) * Spacing * 16 / 9 / 2 / 18));
        solver = game.Add<RopeSolver>();
        var wood = new Sprite("wood", Sprite.Named("board_frame").Texture) { Border = FrameBorder, Bleed = FrameBleed };
        Lay(wood, Vector3.Zero, (grid + new Vector2(0.5f)) * Spacing, -2);
        for (var node = 0; node < columns * rows; node++)
            Lay(Sprite.Named("node_hole"), Node(node) with { Y = 0 }, new Vector2(0.9f), -1);
    }

    public Vector3 Node(int node) => At(node % (int)grid.X, node / (int)grid.X);

    /// <summary>A point of the board in nodes, counted from the top left; it need not be a node.</summary>
    public Vector3 At(float column, float row) =>
        new((column - (grid.X - 1) / 2) * Spacing, RopeSolver.RestHeight, ((grid.Y - 1) / 2 - row) * Spacing);

    /// <summary>Adds a rope between two nodes. The path, from 0 to 1, moves it off the straight line between them.</summary>
    public (RopeRenderer Renderer, Transform[] Ends) Rope(
        int from,
        int to,
        RopeColor color,
        Func<float, Vector3>? path = null,
        int skin = 0
    ) =>
        Rope(
            Node(from),
            Node(to),
            color,
            [Resources.Load<Material>($"RopeMaterials/Ropes/{skin}_Rope_{color}")!],
            path
        );

    /// <summary>Adds a rope between two points, drawn in the given materials, its own first.</summary>
    public (RopeRenderer Renderer, Transform[] Ends) Rope(
        Vector3 from,
        Vector3 to,
        RopeColor color,
        Material[] materials,
        Func<float, Vector3>? path = null
    )
    {
        var actor = game.Add(new RopeActor { Category = ropes++ % 16 });
        var filter = RopeFilter.Everything & ~(1 << actor.Category);
        Transform[] ends = [Pin(from, color, filter), Pin(to, color, filter)];
        foreach (var (end, particle) in new[] { (ends[0], 0), (ends[1], actor.ParticleCount - 1) })
            actor.Owner.Add(
                new RopeAttachment
                {
                    Actor = actor,
                    Particle = particle,
                    Target = end,
                }
            );
        actor.Solver = solver;
        for (var i = 0; path is not null && i < actor.ParticleCount; i++)
        {
            var share = i / (actor.ParticleCount - 1f);
            solver.SetPosition(actor.SolverIndex(i), Vector3.Lerp(from, to, share) + path(share));
        }
        return (actor.Owner.Add(new RopeRenderer { Materials = materials }), ends);
    }

    /// <summary>
    /// Lays a rope of a real board where it lay, with a pin on each end, and keeps it there: its actor is disabled, so
    /// that nothing pulls the knot straight.
    /// </summary>
    public RopeRenderer Lay(RecordedKnot.Rope rope) => Lay(rope.Particles(), rope.Color, rope.Skin);

    /// <summary>Lays a rope through the given particles, one for each of its own, and keeps it there.</summary>
    public RopeRenderer Lay(Vector3[] particles, RopeColor color, int skin = 0)
    {
        Material[] materials = [Resources.Load<Material>($"RopeMaterials/Ropes/{skin}_Rope_{color}")!];
        var actor = game.Add(new RopeActor { Category = ropes++ % 16 });
        actor.Solver = solver;
        for (var i = 0; i < actor.ParticleCount; i++)
            solver.SetPosition(actor.SolverIndex(i), particles[i]);
        actor.Enabled = false;
        Pin(particles[0], color, RopeFilter.Everything);
        Pin(particles[^1], color, RopeFilter.Everything);
        return actor.Owner.Add(new RopeRenderer { Materials = materials });
    }

    /// <summary>A pin that stands alone, or with a filter one that holds a rope and lets that rope through.</summary>
    public Transform Pin(Vector3 at, RopeColor color, int? filter = null)
    {
        // An end rides on its rope; a pin alone must be handed to the solver.
        var pin = game.Add(
            new RopeCollider { Filter = filter ?? RopeFilter.Everything, Solver = filter is null ? solver : null }
        ).Transform;
        pin.Position = at;
        Resources.Instantiate("NeoVisuals/NeoVisual_0", pin)!.Get<Renderer>()!.Material = Resources.Load<Material>(
            $"RopeMaterials/Neos/0_Neo_{color}"
        );
        return pin;
    }

    /// <summary>Lifts an end, carries it over a node and puts it down.</summary>
    public void Carry(Transform end, int node)
    {
        var lift = Vector3.UnitY * BoardGeometry.LiftHeight;
        foreach (var stop in new[] { end.Position + lift, Node(node) + lift, Node(node) })
        {
            end.TweenMove(stop, 0.25f);
            game.Wait(0.3);
        }
    }

    void Lay(Sprite sprite, Vector3 position, Vector2 size, int order) =>
        game.Add(
            new SpriteRenderer
            {
                Sprite = sprite,
                Size = size,
                Order = order,
            }
        ).Transform.Position = position;
}
