/*
 * Builds ready-made meshes from 2D outlines and profiles. Flat shapes and prisms go through
 * AddLid, which fans triangles around the origin; round bodies go through Lathe, which joins rings
 * of vertices band by band. Each build fills a Builder of its own, whose triangles name vertices
 * by their number in the list, and ends with Finish. Outlines must run anticlockwise in (x, z) and
 * profiles from the top down, or the triangles face the wrong way.
 */
namespace LooseEnds.Engine;

public sealed partial class Mesh
{
    /// <summary>Faces that meet at more than about 40 degrees keep a crease; flatter ones are shaded as one curve.</summary>
    const float CreaseCosine = 0.77f;

    /// <summary>A rectangle in X-Z that faces up, with the top of its picture towards +Z.</summary>
    public static Mesh Quad(float width, float depth) => Flat(Rectangle(width, depth));

    /// <summary>A circle in X-Z that faces up, cut out of its picture.</summary>
    public static Mesh Disc(float radius, int sides = 48) =>
        Flat([.. Enumerable.Range(0, sides).Select(side => Around(side, sides) * radius)]);

    public static Mesh Box(Vector3 size) => Extrude(Rectangle(size.X, size.Z), size.Y);

    /// <summary>
    /// The profile starts and ends on the axis, which closes both ends. Its bands meet at right
    /// angles, so the rims stay creased, and each band takes a third of the picture's height.
    /// </summary>
    public static Mesh Cylinder(float radius, float height, int sides = 32) =>
        Lathe([new(0, height / 2), new(radius, height / 2), new(radius, -height / 2), new(0, -height / 2)], sides);

    public static Mesh Sphere(float radius, int sides = 24)
    {
        int rings = sides / 2;
        // One point more than there are rings puts both poles in the profile. 24 sides give 12
        // rings of 15 degrees, flat enough for Lathe to shade as one curve.
        var profile = new Vector2[rings + 1];
        for (int ring = 0; ring <= rings; ring++)
            profile[ring] = new Vector2(float.SinPi((float)ring / rings), float.CosPi((float)ring / rings)) * radius;
        return Lathe(profile, sides);
    }

    /// <summary>
    /// Turns a profile of (radius, height) points, listed from the top down, about the Y axis.
    /// The picture wraps around it once.
    /// </summary>
    public static Mesh Lathe(ReadOnlySpan<Vector2> profile, int sides = 32)
    {
        var shape = new Builder();
        for (int band = 0; band + 1 < profile.Length; band++)
        {
            int first = shape.Vertices.Count;
            var face = Outward(profile[band], profile[band + 1]);
            // Bands share no vertices, so the edge between them can be creased. Where it is
            // smooth, both bands add up the same two normals and the shading runs on without a
            // seam.
            var upper = band > 0 ? Soften(face, Outward(profile[band - 1], profile[band])) : face;
            var lower = band + 2 < profile.Length ? Soften(face, Outward(profile[band + 1], profile[band + 2])) : face;
            // The extra column lies exactly on the first, thanks to the remainder, but is at 1
            // across the picture instead of 0. Without it the last side would run back through the
            // whole picture.
            for (int side = 0; side <= sides; side++)
            {
                var around = Around(side % sides, sides);
                var uv = new Vector2((float)side / sides, band / (profile.Length - 1f));
                shape.Vertices.Add(new(Turn(profile[band], around), Turn(upper, around), uv));
                uv.Y = (band + 1) / (profile.Length - 1f);
                shape.Vertices.Add(new(Turn(profile[band + 1], around), Turn(lower, around), uv));
            }
            for (int corner = first; corner < first + sides * 2; corner += 2)
            {
                // A ring on the axis shrinks to one point, so a triangle with two corners there
                // has no area and is left out.
                if (profile[band].X > 0)
                    shape.Triangles.AddRange(corner, corner + 2, corner + 3);
                if (profile[band + 1].X > 0)
                    shape.Triangles.AddRange(corner, corner + 3, corner + 1);
            }
        }
        return shape.Finish();

        // The step between the points, turned by a quarter: straight down, (0, -1), gives (1, 0),
        // away from the axis. Neighbouring points must differ, or there is no direction to
        // normalize.
        static Vector2 Outward(Vector2 from, Vector2 to) => Vector2.Normalize(new(from.Y - to.Y, to.X - from.X));
        static Vector2 Soften(Vector2 own, Vector2 next) =>
            Vector2.Dot(own, next) > CreaseCosine ? Vector2.Normalize(own + next) : own;
        static Vector3 Turn(Vector2 point, Vector2 around) => new(point.X * around.X, point.Y, point.X * around.Y);
    }

    /// <summary>
    /// Gives thickness along Y to an (x, z) outline that runs anticlockwise and is all in sight of the origin,
    /// as a star or a rounded rectangle is.
    /// </summary>
    public static Mesh Extrude(ReadOnlySpan<Vector2> outline, float height)
    {
        var shape = new Builder();
        shape.AddLid(outline, height / 2, facesUp: true);
        shape.AddLid(outline, -height / 2, facesUp: false);
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 from = outline[i],
                to = outline[(i + 1) % outline.Length];
            var normal = Vector3.Normalize(new Vector3(to.Y - from.Y, 0, from.X - to.X));
            int first = shape.Vertices.Count;
            // Four vertices of its own let each wall have a flat normal and the whole picture.
            shape.Vertices.Add(new(new(from.X, height / 2, from.Y), normal, new(0, 0)));
            shape.Vertices.Add(new(new(to.X, height / 2, to.Y), normal, new(1, 0)));
            shape.Vertices.Add(new(new(to.X, -height / 2, to.Y), normal, new(1, 1)));
            shape.Vertices.Add(new(new(from.X, -height / 2, from.Y), normal, new(0, 1)));
            shape.Triangles.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }
        return shape.Finish();
    }

    static Mesh Flat(ReadOnlySpan<Vector2> outline)
    {
        var shape = new Builder();
        shape.AddLid(outline, 0, facesUp: true);
        return shape.Finish();
    }

    static Vector2[] Rectangle(float width, float depth) =>
        [
            new(-width / 2, -depth / 2),
            new(width / 2, -depth / 2),
            new(width / 2, depth / 2),
            new(-width / 2, depth / 2),
        ];

    static Vector2 Around(int side, int sides) => new(float.CosPi(2f * side / sides), float.SinPi(2f * side / sides));

    sealed class Builder
    {
        public readonly List<MeshVertex> Vertices = [];
        public readonly List<int> Triangles = [];

        public void AddLid(ReadOnlySpan<Vector2> outline, float y, bool facesUp)
        {
            // The farthest extent on each axis fits the picture to the outline: in a 4 by 2
            // rectangle the corner (2, 1) is divided to (1, 1) and lands at (1, 0), top right.
            // Both extents must be above 0, as they are divisors.
            var reach = Vector2.Zero;
            foreach (var point in outline)
                reach = Vector2.Max(reach, Vector2.Abs(point));
            var normal = facesUp ? Vector3.UnitY : -Vector3.UnitY;
            int centre = Vertices.Count;
            Vertices.Add(new(new(0, y, 0), normal, new(0.5f)));
            for (int i = 0; i < outline.Length; i++)
            {
                var uv = new Vector2(0.5f) + outline[i] / reach * new Vector2(0.5f, -0.5f);
                Vertices.Add(new(new(outline[i].X, y, outline[i].Y), normal, uv));
                int here = centre + 1 + i,
                    next = centre + 1 + (i + 1) % outline.Length;
                // Swapping the last two keeps the corners clockwise as seen from the side that the
                // lid faces.
                Triangles.AddRange(centre, facesUp ? next : here, facesUp ? here : next);
            }
        }

        public Mesh Finish() => new([.. Vertices], [.. Triangles]);
    }
}
