/*
 * Assembles the preview stage in code and renders it to a texture that the shop can show as a
 * sprite. The floor, rim, nodes, ropes and their solver hang under one turning object, while the
 * pedestal, effects and camera stay still beside it. Everything sits under a root on the Preview
 * layer, the one layer the camera draws. Build leaves the ropes without a level; Start loads that
 * through Init.
 */
namespace LooseEnds.Game;

public sealed partial class ShopPreviewController
{
    public static readonly Vector2 PictureSize = new(1000, 540);

    /// <summary>Far from any board, so that no ray meant for one meets the other. The preview level is laid out around it.</summary>
    static readonly Vector3 StagePosition = new(100, 0, 0);
    /// <summary>
    /// The corners of a 3.8 by 2.2 rectangle. Each is about 2.2 from the centre (the root of 1.9² +
    /// 1.1²), so the nodes stand within the floor's radius of 3 and stay on it as it turns.
    /// </summary>
    static readonly Vector3[] NodePlaces =
    [
        new(-1.9f, 0, 1.1f),
        new(1.9f, 0, 1.1f),
        new(-1.9f, 0, -1.1f),
        new(1.9f, 0, -1.1f),
    ];

    const float FloorRadius = 3;
    const float RimRadius = 3.35f;
    const float BaseHeight = 0.55f;
    const float CameraSlant = 29,
        CameraDistance = 16,
        FieldOfView = 17;

    /// <summary>What the stage's camera sees.</summary>
    public Sprite Picture { get; } = new("ShopPreview", new RenderTexture(PictureSize));

    [Resource("ShopPreview")]
    static ShopPreviewController Build()
    {
        var turning = new SceneObject("Turning");
        var solver = turning.Add<RopeSolver>();
        // At 14 degrees a second a full turn takes about 26 seconds.
        var stage = new ShopPreviewController
        {
            rotate = turning.Transform,
            rotateDirect = new Vector3(0, 14, 0),
            stageModel = new SceneObject("Floor").Add(
                new MeshRenderer
                {
                    Mesh = Mesh.Disc(FloorRadius),
                    Material = new() { Lit = false },
                    Order = BoardArt.Wood,
                }
            ),
            effectContainer = new SceneObject("Effects").Pooling(CompleteEffect.Build).Transform,
            rope = [RopeController.Build(turning), RopeController.Build(turning)],
        };
        // The same renderers that the ropes own, gathered so that the pulse can set their
        // thickness without going through the ropes.
        stage.extrudedRenderers = Array.ConvertAll(stage.rope, rope => rope.meshRenderer);

        var pedestal = new SceneObject("Base").Add(
            new MeshRenderer
            {
                Mesh = Mesh.Cylinder(RimRadius - 0.03f, BaseHeight, 64),
                Material = new()
                {
                    Color = Tone.Gold.Lip,
                    Outline = Tone.Gold.Outline,
                    Lit = false,
                },
                Order = BoardArt.Wood - 1,
            }
        );
        pedestal.Transform.LocalPosition = -Vector3.UnitY * BaseHeight / 2;
        turning.With(stage.stageModel, BoardArt.Picture("stage_rim", 2 * RimRadius, BoardArt.Grain));
        foreach (var place in NodePlaces)
            NodeController.Build().Place(turning.Transform).Transform.LocalPosition = place;

        var camera = new SceneObject("Camera").Add(
            new Camera
            {
                FieldOfView = FieldOfView,
                CullingMask = Layers.Mask(Layers.Preview),
                Target = (RenderTexture)stage.Picture.Texture,
            }
        );
        camera.Transform.LocalRotation = Rotations.Euler(CameraSlant, 0, 0);
        // Backing away along its own line of sight keeps the camera aimed at the middle for any
        // slant. The last term then lowers it, so that it looks at a point 0.3 below the stage's
        // origin.
        camera.Transform.LocalPosition = camera.Transform.Forward * -CameraDistance - Vector3.UnitY * 0.3f;

        var root = new SceneObject("ShopPreview") { Layer = Layers.Preview }.With(
            pedestal,
            turning,
            stage.effectContainer.Owner,
            camera
        );
        root.Transform.LocalPosition = StagePosition;
        // Both ropes share the one solver, and their index, 0 or 1, becomes their category in it.
        // The loader gets the same solver, because it restores the particles that Init asks for.
        foreach (var (category, rope) in stage.rope.Index())
        {
            (rope.rope.Category, rope.rope.Solver, rope.storeLoad.solver) = (category, solver, solver);
            Array.ForEach(rope.neoControllers, end => end.SetCollider(false));
        }
        return root.Add(stage);
    }
}
