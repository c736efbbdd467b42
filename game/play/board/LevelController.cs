namespace LooseEnds.Game;

/// <summary>The board of the running level: its nodes, ropes and obstacles, and the moves made on it.</summary>
public sealed partial class LevelController : Component
{
    const float LooseDamping = 0.99f;
    const float SkinSnapDelay = 0.1f;

    public RopeSolver solver = null!;

    /// <summary>The root of ropes and locks, which the shuffle turns over.</summary>
    public Transform rotTrans = null!;
    public Transform ropeContainer = null!;

    /// <summary>The wood and the nodes, which sink out of the way during a shuffle.</summary>
    public Transform holdPlane = null!;
    public BoardWood board = null!;

    /// <summary>The pool of nodes; its first child is the template.</summary>
    public Transform nodeGrid = null!;

    /// <summary>One pool of nodes for each ring of a level with several.</summary>
    public List<Transform> nodeContainers = [];

    /// <summary>The group templates, by the number of ropes in the group.</summary>
    public Dictionary<int, Func<RopeParent>> ropeParentsPref = [];

    public LevelData levelData = new();

    /// <summary>The ropes that are still in play, in creation order.</summary>
    public readonly List<RopeController> ropeControllers = [];

    /// <summary>The nodes of <see cref="nodeGrid"/>, which are the ones that a record can address.</summary>
    public readonly List<NodeController> nodes = [];
    public List<BombController>? bombControllers;
    public LockController? lockController;
    public LockController? lockController2;
    public KeyController? keyController;
    public KeyController? keyController2;

    LevelScope scope = null!;

    public GamePlayController Play { get; set; } = null!;

    /// <summary>The nodes of every container, in creation order.</summary>
    public List<NodeController> AllNodes { get; } = [];

    public IEnumerable<NeoController> Ends => ropeControllers.SelectMany(rope => rope.neoControllers);

    public void SetStaticRopes(bool state)
    {
        solver.Damping = state ? 1 : LooseDamping;
        Play.ropeStatic = state;
    }

    public void UpdateSolverSubStep()
    {
        if (Play.MakingLevel)
            return;
        var tuning = SolverTuning.For(GameManager.benchMark, ropeControllers.Count);
        solver.SubSteps = tuning.SubSteps;
        solver.Gravity = -Vector3.UnitY * tuning.Gravity;
        solver.SurfaceCollisionIterations = tuning.Iterations;
        Log.Info($"Merv SurfaceCollisionIterations: {tuning.Iterations}");
    }

    public void UpdateSkin(bool includeRope, bool includeNeo)
    {
        if (includeRope)
            ropeControllers.ForEach(rope => rope.SetSkin(GameManager.ropeSkin));
        if (!includeNeo)
            return;
        foreach (var end in Ends)
        {
            end.SetNeoSkin(GameManager.neoSkin);
            Tween.After(
                SkinSnapDelay,
                () => end.Transform.Position = end.baseNeo?.neoPos.Position ?? end.Transform.Position,
                end
            );
        }
    }

    public int BombCount(bool checkData) => (checkData ? levelData.bombDatas?.Count : bombControllers?.Count) ?? 0;

    public void RemoveBomb(BombController bomb) => bombControllers?.Remove(bomb);

    public bool HasFixedPin(bool checkInData) =>
        checkInData
            ? levelData.ropeDatas?.Exists(rope => rope.neos.Any(end => end.isStaticNeo)) == true
            : Ends.Any(end => end.isStaticNeo);

    /// <summary>The locks that no key has begun to open.</summary>
    public List<LockController> LockCount() =>
        [
            .. new[] { lockController, lockController2 }
                .OfType<LockController>()
                .Where(each => each.Owner.ActiveInHierarchy),
        ];

    public int CheckLockCountData() => (levelData.keyData == null ? 0 : 1) + (levelData.keyData2 == null ? 0 : 1);

    /// <summary>Frees every node whose end has left the scene.</summary>
    public void CheckNodes()
    {
        foreach (var node in AllNodes)
            if (node.neoController is { Owner.ActiveInHierarchy: false })
                node.neoController = null;
    }

    protected override void OnEnable()
    {
        scope = LevelScope.Replace(scope, this);
        solver.ParticleCollision += OnRopeContacts;
        solver.ColliderCollision += OnColliderContacts;
    }

    protected override void OnDisable()
    {
        solver.ParticleCollision -= OnRopeContacts;
        solver.ColliderCollision -= OnColliderContacts;
        Clear();
    }
}
