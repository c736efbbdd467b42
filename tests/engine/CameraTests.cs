/*
 * Tests what a camera sees and in which order it is painted, along with the rays, solids and
 * particles of a scene. A test that places things makes a World first, then puts components into
 * it through Place. LookingDown sets a camera ten units above the origin, so expected screen
 * positions can be worked out by hand. Drawing and particles advance only through world.Step.
 */
namespace LooseEnds.Tests;

public class CameraTests
{
    static T Place<T>(T component, Vector3 position = default, int layer = Layers.Default)
        where T : Component
    {
        var owner = new SceneObject("Thing") { Layer = layer };
        owner.Add(component);
        owner.Place().Transform.Position = position;
        return component;
    }

    /// <summary>
    /// Turned by 90 degrees about x, the camera looks along -Y, with +Z up the screen. A camera
    /// passed in keeps its own field of view.
    /// </summary>
    static Camera LookingDown(Camera? camera = null)
    {
        camera = Place(camera ?? new Camera { FieldOfView = 90 }, new Vector3(0, 10, 0));
        camera.Transform.LocalRotation = Rotations.Euler(90, 0, 0);
        return camera;
    }

    static void Near(Vector3 expected, Vector3 actual) => Assert.InRange(Vector3.Distance(expected, actual), 0, 0.01f);

    [Fact]
    public void Screen_world_and_frustum_agree_under_a_lens_shift()
    {
        using var world = new World();
        var camera = LookingDown();
        camera.LensShift = new Vector2(0, 0.25f);

        // On a screen of 540 by 960, 90 degrees at depth 10 show 20 units of height, so one unit
        // is 48 pixels. The shift adds a quarter of 960 to the middle: 480 + 240 = 720.
        Near(new(270 + 48, 720 + 96, 10), camera.WorldToScreenPoint(new(1, 0, 2)));
        Near(new(1, 0, 2), camera.ScreenToWorldPoint(new(318, 816, 10)));

        var planes = camera.FrustumPlanes();
        // The shift makes z visible from -15 to 5 instead of -10 to 10. Sideways the view ends at
        // 5.625; the box at -5.7 still reaches in, the one at 6 does not. The point at height 11
        // is behind the camera.
        Assert.Equal(
            [true, false, true, false, false, true],
            new Vector3[]
            {
                new(0, 0, 4.5f),
                new(0, 0, 5.5f),
                new(0, 0, -14.5f),
                new(6, 0, 0),
                new(0, 11, 0),
                new(-5.7f, 0, 0),
            }.Select(point => new Bounds(point, new Vector3(0.1f)).Touches(planes))
        );
    }

    [Fact]
    public void A_ray_hits_the_nearest_enabled_collider_on_its_layers_and_within_its_length()
    {
        using var world = new World();
        var pin = Place(new SphereCollider { Radius = 0.5f }, new(2, 1, 0), Layers.Pin);
        var node = Place(new BoxCollider { Size = new(100, 100, 20) }, new(2, 0, 0), Layers.Node);
        node.Transform.LocalRotation = Rotations.Euler(90, 0, 0);
        node.Transform.SetScale(0.01f);
        Collider? Cast(float x, float y, float length = 10, int mask = Layers.AllMask) =>
            Physics.Raycast(new Ray(new(x, y, 0), -Vector3.UnitY), out var hit, length, mask) ? hit.Collider : null;

        // The pin's top is at 1.5, so a ray from 5 needs a length of 3.5 and one of 3.4 misses. A
        // ray that starts at 1, inside the pin, passes through it to the node.
        Assert.Same(pin, Cast(2, 5));
        Assert.Same(node, Cast(2, 5, mask: Layers.Mask(Layers.Node)));
        Assert.Same(node, Cast(2, 1));
        Assert.Null(Cast(2, 5, length: 3.4f));
        Assert.Null(Cast(2.6f, 5));
        Assert.Null(Cast(2, -1));

        pin.Enabled = false;
        var camera = LookingDown();
        Assert.True(
            Physics.Raycast(
                camera.ScreenPointToRay(camera.WorldToScreenPoint(new(2.3f, 0.1f, 0.4f)).XY()),
                out var seen
            )
        );
        Near(new(2.3f, 0.1f, 0.4f), seen.Point);
    }

    [Fact]
    public void Each_camera_paints_its_own_layers_by_order_and_then_by_height()
    {
        using var world = new World();
        LookingDown(new Camera { CullingMask = Layers.Mask(Layers.Preview), Target = new RenderTexture(new(100)) });
        // The preview camera was placed first but draws into a target, so it must not become the
        // main one.
        Assert.Same(LookingDown(), Camera.Main);
        var names = new Dictionary<Texture, string>();
        SpriteRenderer Lay(string name, float height, int order = 0, int layer = Layers.Default)
        {
            var texture = new PixelTexture(1, 1);
            names[texture] = name;
            return Place(
                new SpriteRenderer { Sprite = new Sprite(name, texture), Order = order },
                new(0, height, 0),
                layer
            );
        }
        Lay("key", 0, order: 1);
        Lay("high", 2);
        Lay("low", -1);
        Lay("board", 3, order: -1);
        Lay("behind the camera", 12);
        Lay("pin", 1, layer: Layers.Pin).Transform.SetParent(Lay("stage", 0, layer: Layers.Preview).Transform);

        world.Step(0.01);

        // The pin follows its parent into the preview, although its own layer is not in that
        // camera's mask. In the main view the order comes first, so the board is painted before
        // lower things; height decides only between low and high.
        Assert.Equal(
            ["stage pin", "board low high key"],
            world
                .DrawList.Views.ToArray()
                .Select(view =>
                    string.Join(' ', Enumerable.Range(0, view.Count).Select(i => names[view[i].Fill.Texture!]))
                )
        );
    }

    [Fact]
    public void Every_solid_is_closed_and_faces_outwards()
    {
        Mesh[] solids = [Mesh.Box(new(1, 2, 3)), Mesh.Cylinder(1, 0.5f), Mesh.Sphere(2)];
        foreach (var mesh in solids)
        {
            // In a closed mesh each edge belongs to two triangles, so three indices per triangle
            // make twice the edges: a box has 36 indices and 18 edges.
            Assert.Equal(mesh.Triangles.Length, 2 * mesh.Edges.Length);
            foreach (var corners in mesh.Triangles.ToArray().Select(index => mesh.Vertices[index]).Chunk(3))
            {
                // The solids are convex and lie round the origin, so a face points outwards where
                // its normal agrees with the corner's position.
                var face = Vector3.Cross(
                    corners[1].Position - corners[0].Position,
                    corners[2].Position - corners[0].Position
                );
                Assert.All(
                    corners,
                    corner =>
                        Assert.True(Vector3.Dot(face, corner.Position) > 0 && Vector3.Dot(face, corner.Normal) > 0)
                );
            }
        }
    }

    [Fact]
    public void Particles_burst_flow_and_die_without_touching_the_games_luck()
    {
        using var world = new World(seed: 5);
        var spray = Place(
            new ParticleSystem
            {
                Sprites = [new Sprite("dot", new PixelTexture(1, 1))],
                Burst = 5,
                Rate = 10,
                Duration = 0.55f,
                Delay = 0.2f,
                StartLifetime = 1,
            }
        );
        int CountAfter(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
                world.Step(0.01);
            return spray.ParticleCount;
        }

        // The counts build on each other. At 0.15 s the delay still runs, at 0.25 s the burst is
        // out, and by 0.95 s the flow has added five. At 1.95 s all have outlived their second.
        Assert.Equal([0, 5, 10, 0], [CountAfter(15), CountAfter(10), CountAfter(70), CountAfter(100)]);
        spray.SetActive(false);
        spray.SetActive(true);
        // Switching off and on starts the system again, with its delay and burst.
        Assert.Equal(5, CountAfter(25));
        // The first number drawn from the world's seed is still unused, so the particles took
        // theirs elsewhere.
        Assert.Equal(new Random(5).NextSingle(), Chance.Value);
    }
}
