namespace LooseEnds.Engine;

/// <summary>A corner of a mesh. Its place in the picture runs from (0, 0), top left, to (1, 1).</summary>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv);

/// <summary>Triangles that never change. Seen from outside, the corners of each run clockwise.</summary>
public sealed partial class Mesh(MeshVertex[] vertices, int[] triangles)
{
    public ReadOnlySpan<MeshVertex> Vertices => vertices;

    /// <summary>Three vertex numbers for each triangle.</summary>
    public ReadOnlySpan<int> Triangles => triangles;

    /// <summary>The edges that two triangles share; those between a front and a back make the silhouette.</summary>
    internal Edge[] Edges => field ??= FindEdges();

    internal readonly record struct Edge(int From, int To, int Triangle, int Neighbour);

    Edge[] FindEdges()
    {
        // Corners are matched by place, not by number: a crease or a seam repeats its vertices.
        var waiting = new Dictionary<(Vector3 From, Vector3 To), int>();
        var edges = new List<Edge>();
        for (int corner = 0; corner < triangles.Length; corner++)
        {
            int triangle = corner / 3;
            int from = triangles[corner];
            int to = triangles[triangle * 3 + (corner + 1) % 3];
            if (waiting.Remove((Place(to), Place(from)), out int neighbour))
                edges.Add(new Edge(from, to, triangle, neighbour));
            else
                waiting[(Place(from), Place(to))] = triangle;
        }
        return [.. edges];

        Vector3 Place(int vertex) => Vector3.Round(vertices[vertex].Position * 4096) + Vector3.Zero;
    }
}
