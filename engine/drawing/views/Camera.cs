namespace LooseEnds.Engine;

/// <summary>A perspective camera that looks along its object's forward axis, at the window or into a texture.</summary>
public sealed class Camera : Component
{
    public const float NearPlane = 0.3f;
    public const float FarPlane = 1000;

    /// <summary>The oldest enabled camera that shows in the window.</summary>
    public static Camera? Main => Roster<Camera>.Of(World.Current).Find(static camera => camera.Target is null);

    /// <summary>The angle from the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Slides the picture right and up by this share of its size, without changing the perspective.</summary>
    public Vector2 LensShift { get; set; }

    /// <summary>The layers it draws; see <see cref="Renderer.CullingLayer"/>.</summary>
    public int CullingMask { get; set; } = ~Layers.Mask(Layers.Ui, Layers.Preview);

    /// <summary>The texture it draws into, which is transparent where nothing is; null for the window.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The height of the ground on which shadows fall.</summary>
    public float FloorHeight { get; set; }

    /// <summary>The size of the picture: the window's pixels, or the target's canvas units.</summary>
    public Vector2 PixelSize => Target?.Size ?? Owner.World.Display.Size;

    internal View View { get; } = new();

    internal Lens Lens =>
        new(
            Transform.Position,
            Transform.Right,
            Transform.Up,
            Transform.Forward,
            PixelSize * (new Vector2(0.5f) + LensShift),
            PixelSize.Y / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2)
        );

    /// <summary>Pixels from the bottom left, with the distance in front of the camera as Z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point) => Lens.Project(point);

    public Vector3 ScreenToWorldPoint(Vector3 point) => Lens.Unproject(point);

    public Ray ScreenPointToRay(Vector2 point) =>
        new(Transform.Position, ScreenToWorldPoint(new Vector3(point, 1)) - Transform.Position);

    /// <summary>The left, top, right, bottom, near and far sides of what it sees, facing inwards.</summary>
    public Plane[] FrustumPlanes()
    {
        var (eye, forward) = (Transform.Position, Transform.Forward);
        Vector2[] corners = [Vector2.Zero, new(0, PixelSize.Y), PixelSize, new(PixelSize.X, 0), Vector2.Zero];
        var edges = Array.ConvertAll(corners, corner => ScreenPointToRay(corner).Direction);
        return
        [
            .. edges.Zip(edges[1..], (edge, next) => Through(eye, Vector3.Normalize(Vector3.Cross(next, edge)))),
            Through(eye + forward * NearPlane, forward),
            Through(eye + forward * FarPlane, -forward),
        ];

        static Plane Through(Vector3 point, Vector3 normal) => new(normal, -Vector3.Dot(normal, point));
    }

    protected override void OnEnable() => Roster<Camera>.Of(Owner.World).Add(this);

    protected override void OnDisable() => Roster<Camera>.Of(Owner.World).Remove(this);
}
