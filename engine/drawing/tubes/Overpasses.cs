using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>Finds how deep a place on a tube lies in the shadow of tubes that pass over it.</summary>
sealed class Overpasses
{
    /// <summary>The shadow is full up to the first distance from the upper tube's middle, and gone at the second.</summary>
    const float Umbra = 0.14f,
        Penumbra = 0.56f;

    /// <summary>How far each edge of a tube lies from its middle.</summary>
    const float Edge = 0.2f;

    /// <summary>A tube does not shade itself within this many points, so that a slope stays bright.</summary>
    const int OwnNeighbours = 8;

    /// <summary>The plane is folded onto this many cells each way; points that share a cell by chance are too far apart to count.</summary>
    const int Cells = 32;

    const float CellSize = Penumbra + Edge;

    /// <summary>Shadows fall a little away from the light.</summary>
    static readonly Vector2 Drift = -Lighting.ToLight.XZ() * 0.14f;

    readonly int[] lastInCell = new int[Cells * Cells];
    readonly List<Entry> entries = [];

    /// <summary>A point of a tube. Cells chain their points by number, counted from 1.</summary>
    readonly record struct Entry(Vector3 Position, int Tube, int PreviousInCell);

    public void Add(ReadOnlySpan<TubePoint> line)
    {
        var tube = entries.Count;
        foreach (var point in line)
        {
            ref var last = ref Cell(point.Position.XZ() + Drift, 0, 0);
            entries.Add(new Entry(point.Position, tube, last));
            last = entries.Count;
        }
    }

    public void Clear()
    {
        entries.Clear();
        Array.Clear(lastInCell);
    }

    /// <summary>The shadow, from 0 to 1, at both edges of the point that was added as the given number.</summary>
    public (float Left, float Right) Shade(int index, Vector3 toLeft)
    {
        var all = CollectionsMarshal.AsSpan(entries);
        var (position, tube, _) = all[index];
        var edge = toLeft.XZ() * Edge;
        float left = 0,
            right = 0;
        for (var cell = 0; cell < 9; cell++)
        for (
            var other = Cell(position.XZ(), cell % 3 - 1, cell / 3 - 1) - 1;
            other >= 0;
            other = all[other].PreviousInCell - 1
        )
        {
            var offset = all[other].Position - position;
            if (offset.Y < 0.06f || (all[other].Tube == tube && Math.Abs(other - index) <= OwnNeighbours))
                continue;
            // It sets in as the other tube climbs over, and thins out under one that is lifted high.
            var strength = Smooth(0.06f, 0.26f, offset.Y) * (1 - 0.6f * Smooth(0.7f, 1.8f, offset.Y));
            var shadow = offset.XZ() + Drift;
            left = MathF.Max(left, strength * Smooth(Penumbra, Umbra, Vector2.Distance(shadow, edge)));
            right = MathF.Max(right, strength * Smooth(Penumbra, Umbra, Vector2.Distance(shadow, -edge)));
        }
        return (left, right);
    }

    static float Smooth(float from, float to, float value)
    {
        var t = Maths.InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }

    ref int Cell(Vector2 point, int across, int down) =>
        ref lastInCell[
            (((int)MathF.Floor(point.X / CellSize) + across) & (Cells - 1)) * Cells
                + (((int)MathF.Floor(point.Y / CellSize) + down) & (Cells - 1))
        ];
}
