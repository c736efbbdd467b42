using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>The centre lines of all tubes in a view, and what they do to one another: make room, and cast shadows.</summary>
sealed class Tangle
{
    /// <summary>Tubes are drawn this thick, which is fatter than they are simulated.</summary>
    const float Girth = 0.54f;

    /// <summary>
    /// Tubes are pushed apart round after round until no two overlap by more than the first, or for the second number of
    /// rounds: tubes hooked round each other back away a little at a time, and until they only touch, the painter cannot
    /// tell which lies over the other where they meet, and shows each in turn, piece by piece.
    /// </summary>
    const float Touching = 0.02f;

    const int MostLooseningRounds = 12;

    /// <summary>A shadow is full up to the first distance from the upper tube's middle, and gone at the second.</summary>
    const float Umbra = 0.16f,
        Penumbra = 0.56f;

    /// <summary>How far from a tube's middle the shadow on each of its edges is measured.</summary>
    const float Edge = 0.2f;

    /// <summary>Two points of one tube this far apart along it are on two passes of it: nearer, they are on one bend.</summary>
    const float SelfReach = 0.85f;

    /// <summary>
    /// Seen from above, a tube is drawn round no bend tighter than this, and its middle is moved no farther than the
    /// second to get there: a hook is eased, and a rope doubled back on itself stays doubled.
    /// </summary>
    const float LeastBend = 0.45f,
        MostEasing = 0.1f;

    const int EasingPasses = 30;

    /// <summary>Points farther apart than this, seen from above, do nothing to each other.</summary>
    const float Reach = Penumbra + Edge;

    /// <summary>The plane is folded onto this many cells each way; points that share a cell by chance are out of reach.</summary>
    const int Cells = 32;

    /// <summary>Shadows fall a little away from the light.</summary>
    static readonly Vector2 Drift = -Lighting.ToLight.XZ() * 0.12f;

    readonly List<Bead> beads = new(2048);
    readonly List<(int A, int B)> neighbours = new(16384);
    readonly List<(int None, int Bead)> touching = new(256);

    /// <summary>Each cell's last bead, counted from 1.</summary>
    readonly int[] lastInCell = new int[Cells * Cells];

    /// <summary>A point of a tube, with the shadow on its two edges from 0 to 1.</summary>
    public struct Bead
    {
        public Vector3 Position;
        public float Along,
            LeftShadow,
            RightShadow;
        internal int Tube,
            PreviousInCell;
        internal bool IsEnd;
        internal Vector4 Push;
        internal Vector2 ToLeft,
            Loosened;
    }

    public Span<Bead> Beads => CollectionsMarshal.AsSpan(beads);

    public void Add(ReadOnlySpan<TubePoint> line)
    {
        var first = beads.Count;
        for (var i = 0; i < line.Length; i++)
        {
            beads.Add(
                new Bead
                {
                    Position = line[i].Position,
                    Along = line[i].Along,
                    Tube = first,
                    IsEnd = i == 0 || i == line.Length - 1,
                }
            );
            var found = neighbours.Count;
            FindNear(line[i].Position, first + i, neighbours);
            // A tube meets itself only where it comes back: its points in reach along the way are only its own bend.
            for (var pair = neighbours.Count - 1; pair >= found; pair--)
                if (neighbours[pair].B >= first && line[i].Along - Beads[neighbours[pair].B].Along < SelfReach)
                    neighbours.RemoveAt(pair);
            ref var last = ref Cell(line[i].Position, 0, 0);
            (Beads[first + i].PreviousInCell, last) = (last, first + i + 1);
        }
    }

    public void Clear()
    {
        beads.Clear();
        neighbours.Clear();
        Array.Clear(lastInCell);
    }

    /// <summary>
    /// Moves tubes apart until they only touch, irons out their kinks, then eases bends too tight to draw. Each backs
    /// straight away from the other, so what is over stays over, and a twist opens enough to be read.
    /// </summary>
    public void Loosen()
    {
        var all = Beads;
        var deepest = float.MaxValue;
        for (var round = 0; round < MostLooseningRounds && deepest > Touching; round++)
        {
            deepest = 0;
            foreach (var (a, b) in neighbours)
            {
                var apart = all[a].Position - all[b].Position;
                if (apart.LengthSquared() is >= Girth * Girth or < 1e-6f)
                    continue;
                // The deepest overlaps count most, so that the push does not depend on how many points are near.
                var distance = apart.Length();
                deepest = MathF.Max(deepest, Girth - distance);
                var weight = (Girth - distance) * (Girth - distance);
                var push = apart * (weight * (Girth - distance) / distance);
                all[a].Push += new Vector4(push, weight);
                all[b].Push += new Vector4(-push, weight);
            }
            for (var i = 0; i < all.Length; i++)
            {
                if (!all[i].IsEnd && all[i].Push.W > 0)
                    all[i].Position += Across(
                        all[i].Push.AsVector3() / all[i].Push.W,
                        all[i + 1].Position - all[i - 1].Position
                    );
                all[i].Push = default;
            }
            Iron(all);
        }
        Ease(all);
    }

    /// <summary>
    /// Moves each point of a bend that is too tight towards the middle of its neighbours, a little at a time, so that the
    /// turn spreads along the tube. Heights are kept, so that what is over stays over.
    /// </summary>
    static void Ease(Span<Bead> all)
    {
        for (var i = 0; i < all.Length; i++)
            all[i].Loosened = all[i].Position.XZ();
        for (var pass = 0; pass < EasingPasses; pass++)
        {
            var moved = false;
            for (var i = 1; i < all.Length - 1; i++)
            {
                if (all[i].IsEnd)
                    continue;
                Vector2 before = all[i - 1].Position.XZ(),
                    here = all[i].Position.XZ(),
                    after = all[i + 1].Position.XZ();
                Vector2 arriving = here - before,
                    leaving = after - here;
                var turn = MathF.Abs(MathF.Atan2(Vector2.Cross(arriving, leaving), Vector2.Dot(arriving, leaving)));
                var most = MathF.Min((arriving.Length() + leaving.Length()) / 2 / LeastBend, 3);
                if (turn <= most)
                    continue;
                // The point that turns the tube by the most allowed lies this far off the chord's middle.
                var middle = (before + after) / 2;
                var allowed = Vector2.Distance(before, after) / 2 * MathF.Tan(most / 2);
                var off = Vector2.Distance(here, middle);
                if (off <= allowed)
                    continue;
                var eased = middle + (here - middle) * (allowed / off);
                var shift = eased - all[i].Loosened;
                if (shift.LengthSquared() > MostEasing * MostEasing)
                    eased = all[i].Loosened + shift * (MostEasing / shift.Length());
                moved |= Vector2.DistanceSquared(eased, here) > 1e-10f;
                all[i].Position = new Vector3(eased.X, all[i].Position.Y, eased.Y);
            }
            if (!moved)
                break;
        }
    }

    public void CastShadows()
    {
        var all = Beads;
        for (var i = 1; i < all.Length - 1; i++)
        {
            var way = all[i].IsEnd ? default : (all[i + 1].Position - all[i - 1].Position).XZ();
            all[i].ToLeft = new Vector2(-way.Y, way.X) * (Edge / MathF.Max(way.Length(), 1e-3f));
        }
        foreach (var (a, b) in neighbours)
        {
            var (under, over) = all[a].Position.Y < all[b].Position.Y ? (a, b) : (b, a);
            ref var bead = ref all[under];
            var offset = all[over].Position - bead.Position;

            // It sets in as the other tube climbs over, and thins out under one that is lifted high.
            var strength = Smooth(0.04f, 0.34f, offset.Y) * (1 - 0.6f * Smooth(0.9f, 1.8f, offset.Y));
            if (strength <= MathF.Min(bead.LeftShadow, bead.RightShadow))
                continue;
            var shadow = offset.XZ() + Drift;
            bead.LeftShadow = MathF.Max(
                bead.LeftShadow,
                strength * Smooth(Penumbra, Umbra, Vector2.Distance(shadow, bead.ToLeft))
            );
            bead.RightShadow = MathF.Max(
                bead.RightShadow,
                strength * Smooth(Penumbra, Umbra, Vector2.Distance(shadow, -bead.ToLeft))
            );
        }
    }

    /// <summary>
    /// The height at which to paint a cap, such as a pin's head, so that no tube is cut off in the middle of it: over
    /// every tube that it touches, except those that clear it altogether.
    /// </summary>
    public float HeightOfCap(Vector3 cap)
    {
        const float Clearance = 0.42f,
            Margin = 0.1f;
        var all = Beads;
        touching.Clear();
        FindNear(cap, -1, touching);
        float under = cap.Y,
            over = float.PositiveInfinity,
            highest = cap.Y;
        foreach (var (_, index) in touching)
        {
            var height = all[index].Position.Y;
            highest = MathF.Max(highest, height);
            if (Dips(all[index].Tube, cap.Y + Clearance))
                under = MathF.Max(under, height);
            else
                over = MathF.Min(over, height);
        }
        return (under + 2 * Margin < over ? under : highest) + Margin;
    }

    bool Dips(int tube, float level)
    {
        foreach (var (_, index) in touching)
            if (Beads[index].Tube == tube && Beads[index].Position.Y < level)
                return true;
        return false;
    }

    /// <summary>The part of a push that does not slide a point along its tube.</summary>
    static Vector3 Across(Vector3 push, Vector3 way) =>
        push - way * (Vector3.Dot(push, way) / MathF.Max(way.LengthSquared(), 1e-6f));

    static void Iron(Span<Bead> all)
    {
        var before = Vector3.Zero;
        for (var i = 0; i < all.Length; i++)
        {
            var here = all[i].Position;
            if (!all[i].IsEnd)
            {
                // Towards its own place between its neighbours, so that the pattern does not creep along the tube.
                var share = Maths.InverseLerp(all[i - 1].Along, all[i + 1].Along, all[i].Along);
                all[i].Position = Vector3.Lerp(here, Vector3.Lerp(before, all[i + 1].Position, share), 0.6f);
            }
            before = here;
        }
    }

    static float Smooth(float from, float to, float value)
    {
        var t = float.ClampNative((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    void FindNear(Vector3 position, int index, List<(int, int)> pairs)
    {
        var all = Beads;
        for (var cell = 0; cell < 9; cell++)
        for (
            var other = Cell(position, cell % 3 - 1, cell / 3 - 1) - 1;
            other >= 0;
            other = all[other].PreviousInCell - 1
        )
            if ((all[other].Position - position).XZ().LengthSquared() < Reach * Reach)
                pairs.Add((index, other));
    }

    ref int Cell(Vector3 point, int across, int down) =>
        ref lastInCell[
            (((int)MathF.Floor(point.X / Reach) + across) & (Cells - 1)) * Cells
                + (((int)MathF.Floor(point.Z / Reach) + down) & (Cells - 1))
        ];
}
