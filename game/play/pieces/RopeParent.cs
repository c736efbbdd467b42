/*
 * Sets up and takes down a group of ropes together. Build makes the ropes and links neighbours.
 * Later SetData fills them from level records, or CreateNew from a colour; both go through SetUp
 * for each rope and finish with JoinEnds. The group's id has to be set before SetUp, because
 * Category, which picks the solver category and the collider filter that its ropes share, comes
 * from it.
 */
namespace LooseEnds.Game;

/// <summary>Holds one group of ropes: a single rope, or a chain of ropes joined end to end.</summary>
public sealed class RopeParent : Component
{
    const float SettleDelay = 0.5f;
    const float NewRopeOffset = 8;

    public RopeController[] ropeControllers = [];
    public RopeSolver solver = null!;
    public LevelController levelController = null!;

    /// <summary>The id of the group's first rope.</summary>
    public int id;

    /// <summary>
    /// Keeps the low bits of the id, which equals id modulo Count when Count is a power of two:
    /// with 8 filters, id 10 gives 2.
    /// </summary>
    int Category => id & (GameManager.fillters.Count - 1);

    /// <summary>The template of a group of so many ropes.</summary>
    public static RopeParent Build(int ropes, RopeSolver solver)
    {
        var group = new SceneObject($"RopeGroup{ropes}").Add(new RopeParent { solver = solver });
        group.ropeControllers = [.. Enumerable.Range(0, ropes).Select(_ => RopeController.Build(group))];
        foreach (var rope in group.ropeControllers)
            rope.ropeParent = group;
        // Pairs each rope with the next, so three ropes get two links and a single rope gets none.
        foreach (var (rope, next) in group.ropeControllers.Zip(group.ropeControllers.Skip(1)))
            rope.neoControllers[BoardGeometry.CarrierEnd].neoFriend = next.neoControllers[BoardGeometry.CarriedEnd];
        return group;
    }

    /// <summary>
    /// Needs at least one record, since the first gives the group its id. Ropes and records are
    /// paired in order, and a surplus on either side is left out. In gallery mode the records
    /// themselves are changed, not copies.
    /// </summary>
    public void SetData(LevelController levelController, RopeData[] ropeDatas)
    {
        // A picture has no use for rescue ropes.
        if (GameManager.instan.gameMode == GameMode.gallery)
            foreach (var record in ropeDatas.Where(record => record.isRescueRope))
                (record.color, record.isRescueRope) = (RopeColor.White, false);

        this.levelController = levelController;
        id = ropeDatas[0].id;
        foreach (var (rope, record) in ropeControllers.Zip(ropeDatas))
            SetRopeData(rope, record);
        JoinEnds();
    }

    /// <summary>For the level designer: fresh ropes of one colour, laid beside the board.</summary>
    public void CreateNew(LevelController levelController, int id, RopeColor color)
    {
        this.levelController = levelController;
        this.id = id;
        for (int i = 0; i < ropeControllers.Length; i++)
            SetNewRope(ropeControllers[i], id + i, color);
        JoinEnds();
    }

    /// <summary>True when none of the group's ropes is among the tangled ones.</summary>
    public bool CheckRopeGroup(List<RopeActor> ropeColliders) =>
        !ropeControllers.Any(member => !member.completed && ropeColliders.Contains(member.rope));

    public RopeGroup GetRopeGroupData() => new() { ropeIds = [.. ropeControllers.Select(rope => rope.id)] };

    public void DeleteRope()
    {
        foreach (var rope in ropeControllers)
            rope.DeleteRope();
        PopupLevelDesign.ropeIdCount -= ropeControllers.Length;
        Owner.Destroy();
    }

    public void OnRopeComplete() { }

    void SetRopeData(RopeController rope, RopeData record)
    {
        var skinOffset = -Vector3.UnitZ * ConfigsManager.GetNeoOffset(GameManager.neoSkin);
        var ends = rope.neoControllers.Zip(record.neos).ToList();
        // The ends are placed first, because SetUp lays the rope out between them.
        foreach (var (end, data) in ends)
            end.Transform.Position = data.objectPos.position + (data.isStaticNeo ? Vector3.Zero : skinOffset);
        SetUp(rope, record.id, record.color, record.isRescueRope);
        foreach (var (end, data) in ends)
        {
            end.SetStaticNeo(data.isStaticNeo);
            Tween.After(SettleDelay, () => Settle(end, data.objectPos.position), end);
        }
        // The recorded shape goes in last: Load needs the solver that SetUp assigns, and the
        // particle reset there would undo the shape.
        rope.storeLoad.Load(record.pos);
    }

    static void Settle(NeoController end, Vector3 position)
    {
        end.Transform.Position = position;
        end.FindBaseNodeStart();
    }

    void SetNewRope(RopeController rope, int ropeId, RopeColor color)
    {
        // Successive groups alternate sides of the centre.
        float x = MathF.Ceiling(id / 2f) * (id % 2 == 0 ? 1 : -1);
        // Groups 0, 1, 2, 3 and 4 get x = 0, -1, 1, -2 and 2. The group's id is used, so the ropes
        // of a chain share one x. The x is absolute, as the old one is taken off, while z is a
        // step of 8 from where the rope is.
        var shift = new Vector3(x - rope.Transform.Position.X, 0, NewRopeOffset);
        rope.Transform.Position += shift;
        foreach (var end in rope.neoControllers)
            end.Transform.Position += shift;
        SetUp(rope, ropeId, color, isRescueRope: false);
    }

    /// <summary>Brings a rope whose ends are in place onto the board, straight between them.</summary>
    void SetUp(RopeController rope, int ropeId, RopeColor color, bool isRescueRope)
    {
        // ResetRope clears the skin number and the rescue flag, so it comes first; the colour and
        // the flag must then be stored before SetSkin picks the materials.
        rope.ResetRope();
        (rope.id, rope.color, rope.isRescueRope) = (ropeId, color, isRescueRope);
        rope.levelController = levelController;
        rope.rope.Solver = rope.storeLoad.solver = solver;
        rope.rope.Category = Category;
        rope.rope.ResetParticles();
        rope.SetSkin(GameManager.ropeSkin);
        foreach (var end in rope.neoControllers)
        {
            end.ResetNeo();
            end.Get<RopeCollider>()!.Filter = GameManager.fillters[Category];
            end.SetNeoColor(GameManager.neoSkin, color);
        }
        levelController.ropeControllers.Add(rope);
    }

    void JoinEnds()
    {
        foreach (var end in ropeControllers.SelectMany(rope => rope.neoControllers))
            end.AddFriend();
    }
}
