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

    public Vector3 Node(int node) =>
        new(
            (node % (int)grid.X - (grid.X - 1) / 2) * Spacing,
            RopeSolver.RestHeight,
            ((grid.Y - 1) / 2 - node / (int)grid.X) * Spacing
        );

    /// <summary>Adds a rope between two nodes. The path, from 0 to 1, moves it off the straight line between them.</summary>
    public (RopeRenderer Renderer, Transform[] Ends) Rope(
        int from,
        int to,
        RopeColor color,
        Func<float, Vector3>? path = null,
        int skin = 0
    )
    {
        var actor = game.Add(new RopeActor { Category = ropes++ % 16 });
        Transform[] ends = [End(actor, 0, from, color), End(actor, actor.ParticleCount - 1, to, color)];
        actor.Solver = solver;
        for (var i = 0; path is not null && i < actor.ParticleCount; i++)
        {
            var share = i / (actor.ParticleCount - 1f);
            solver.SetPosition(actor.SolverIndex(i), Vector3.Lerp(Node(from), Node(to), share) + path(share));
        }
        return (
            actor.Owner.Add(
                new RopeRenderer { Material = Resources.Load<Material>($"RopeMaterials/Ropes/{skin}_Rope_{color}") }
            ),
            ends
        );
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

    Transform End(RopeActor actor, int particle, int node, RopeColor color)
    {
        var end = game.Add(new RopeCollider { Filter = RopeFilter.Everything & ~(1 << actor.Category) }).Transform;
        end.Position = Node(node);
        actor.Owner.Add(
            new RopeAttachment
            {
                Actor = actor,
                Particle = particle,
                Target = end,
            }
        );
        Resources.Instantiate("NeoVisuals/NeoVisual_0", end)!.Get<Renderer>()!.Material = Resources.Load<Material>(
            $"RopeMaterials/Neos/0_Neo_{color}"
        );
        return end;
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
