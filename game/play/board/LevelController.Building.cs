/*
 * Builds a level's board from its data and tears the previous one down. InitData clears, opens a
 * new scope and starts CreateLevel on it, a routine that lays the nodes first, the ropes after 0.1
 * s and the locks, keys and bombs 0.2 s later. That order is binding: marks need the node list,
 * and keys and bombs look for their ropes among ropeControllers. Clear ends the scope, so a build
 * that is still waiting stops with it.
 */
namespace LooseEnds.Game;

public sealed partial class LevelController
{
    const float RopesDelay = 0.1f;
    const float ObstaclesDelay = 0.2f;

    /// <summary>Every lock, key and bomb of this level, also those that have been used up.</summary>
    readonly List<SceneObject> obstacles = [];

    /// <summary>Clears the board and starts building a level on it, which takes about 0.3 s.</summary>
    public void InitData(LevelData levelData, bool conditionMove)
    {
        // Comes before Clear, which reads scope; OnEnable is what first assigns it.
        SetActive(true);
        Clear();
        // Clear has destroyed the old scope's owner, so the routine started below needs a new one
        // to run on.
        scope = LevelScope.Replace(scope, this);
        Tween.KillAll(PopupGamePlay.AddMoveTweenId);
        Play.FinishDetectNode();

        this.conditionMove = conditionMove;
        this.levelData = levelData;
        (moves, moveCount) = (levelData.moveCount, 0);
        if (conditionMove)
            Play.UpdateMoveCount(moves, eff: false);
        scope.StartRoutine(CreateLevel());
    }

    public RopeParent CreateRopeNew(RopeData ropeData) => CreateGroupRopeNew([ropeData]);

    public RopeParent CreateGroupRopeNew(RopeData[] ropeDatas)
    {
        // A single rope is a group of one. Templates exist for sizes 1 to RopeGroup.MaxRopes; an
        // empty or larger array throws here.
        var group = ropeParentsPref[ropeDatas.Length]();
        group.Owner.Place(ropeContainer);
        group.SetData(this, ropeDatas);
        return group;
    }

    /// <summary>Lays the nodes out anew for a designer; without a row count they stay as many as they are.</summary>
    public void ReshapeGrid(int columns, int? rows)
    {
        // Read before CreateNodes empties AllNodes. With rows null the product is null too and the
        // present count stands: 10 nodes in 4 columns give (10 + 3) / 4 = 3 rows, and Take trims
        // the 12 places to 10.
        int count = rows * columns ?? AllNodes.Count;
        // The record is shared with the loader, so the new shape goes on a copy.
        levelData = levelData.Clone();
        (levelData.gameMode, levelData.multiCircleDatas) = (GameMode.classic, null);
        (levelData.column, levelData.row) = (columns, (count + columns - 1) / columns);
        levelData.nodePos =
        [
            .. BoardGeometry.Grid(levelData.row, columns).Take(count).Select(place => new ObjectPosOnly(place)),
        ];
        CreateNodes();
        board.Resize(levelData);
        // The ends still refer to nodes from before CreateNodes. An end with a neoParent is left
        // without a node of its own.
        foreach (var end in Ends)
        {
            end.baseNeo = null;
            if (end.neoParent == null)
                end.FindBaseNodeStart();
        }
    }

    /// <summary>Leaves nothing of a level behind: no piece, no pending call and no half-finished shuffle.</summary>
    void Clear()
    {
        scope.Owner.Destroy();
        ropeContainer.DestroyChildren();
        obstacles.ForEach(obstacle => obstacle.Destroy());
        obstacles.Clear();
        (lockController, lockController2, keyController, keyController2) = (null, null, null, null);
        bombControllers = null;
        ropeControllers.Clear();
        // The routine that would reset isScale ended with the scope; left true, it would keep
        // OnDropANeo from starting another.
        selectingANeo = isScale = false;
        ResetCheck();
        ResetShuffle();
    }

    IEnumerator<Wait> CreateLevel()
    {
        CreateNodes();
        board.Resize(levelData);
        yield return Wait.Seconds(RopesDelay);

        MarkNodes(levelData.staticNodeDatas, node => node.SetStaticNode());
        MarkNodes(levelData.adsNodes, node => node.SetAdsNode());
        MarkNodes(levelData.blockNodes, node => node.SetBlockNode());
        CreateRopes();
        yield return Wait.Seconds(ObstaclesDelay);

        (keyController, lockController) = CreateLock(levelData.keyData, levelData.lockPos, variant: "");
        (keyController2, lockController2) = CreateLock(levelData.keyData2, levelData.lockPos2, variant: "_2");
        bombControllers = levelData.bombDatas?.ConvertAll(CreateBomb);
        // The tuning depends on the number of ropes, so it waits until they exist.
        UpdateSolverSubStep();
        // Until contacts are first sampled with an end held, each rope counts as touching, so
        // RopeIsCollider answers true for it.
        ropesInCollider.AddRange(ropeControllers.Select(rope => rope.rope));
    }

    /// <summary>
    /// Both kinds of container are cleaned, since the previous level may have used the other
    /// layout. Only a grid fills nodes; with rings it stays empty, so ring data must carry no node
    /// addresses.
    /// </summary>
    void CreateNodes()
    {
        PoolingManager.CleanContainer(nodeGrid);
        nodeContainers.ForEach(PoolingManager.CleanContainer);
        nodes.Clear();
        AllNodes.Clear();
        if (BoardGeometry.LayoutOf(levelData) == NodeLayout.Rings)
            foreach (var (index, ring) in levelData.multiCircleDatas!.Index())
                CreateNodes(RingContainer(index), BoardGeometry.Ring(ring.radius, ring.numNode));
        else
        {
            CreateNodes(nodeGrid, BoardGeometry.Nodes(levelData));
            nodes.AddRange(AllNodes);
        }
    }

    void CreateNodes(Transform container, IEnumerable<Vector3> places)
    {
        foreach (var place in places)
        {
            var node = PoolingManager.instan.CreateObject<NodeController>(container, place);
            node.ResetNode();
            // Ids run on across rings: after a first ring of 8 nodes, with ids 0 to 7, the second
            // starts at 8.
            node.id = AllNodes.Count;
            AllNodes.Add(node);
        }
    }

    Transform RingContainer(int ring)
    {
        // Containers are made on demand and kept for later levels; asking for index 2 when one
        // exists adds two.
        while (nodeContainers.Count <= ring)
            nodeContainers.Add(NodePool().Place(holdPlane).Transform);
        return nodeContainers[ring];
    }

    void MarkNodes(List<NodeAdress>? addresses, Action<NodeController> mark) =>
        addresses?.ForEach(address => mark(nodes[levelData.NodeIndex(address)]));

    void CreateRopes()
    {
        var unbuilt = levelData.ropeDatas.ToList();
        foreach (var group in levelData.ropeGroups ?? [])
        {
            RopeData[] members =
            [
                .. group.ropeIds.Select(id => unbuilt.Find(rope => rope.id == id)).OfType<RopeData>(),
            ];
            // Taken out so that the loop below does not build them again: with ropes 1 to 4 and a
            // group of 2 and 4, it builds 1 and 3 alone. Ids that match no unbuilt rope were
            // dropped by OfType.
            unbuilt.RemoveAll(members.Contains);
            if (members.Length > 0)
                CreateGroupRopeNew(members);
        }
        foreach (var rope in unbuilt)
            CreateRopeNew(rope);
    }

    (KeyController?, LockController?) CreateLock(KeyData? keyData, ObjectPos? lockPos, string variant)
    {
        // A lock and its key come as a pair; if either record is missing, neither is built.
        if (keyData == null || lockPos == null)
            return default;
        // Hangs under rotTrans and so turns with the ropes, while the key hangs under the board
        // itself.
        var padlock = CreateObstacle<LockController>("LockObj" + variant, rotTrans, lockPos);
        padlock.Clamp(solver);
        obstacles.Add(padlock.unLockEffect.Owner);
        var key = CreateObstacle<KeyController>("keyObj" + variant, Transform, keyData.keyPos);
        obstacles.Add(key.key.Owner);
        key.DetectTarget(ropeControllers, keyData);
        key.SetLock(padlock);
        return (key, padlock);
    }

    BombController CreateBomb(BombData data)
    {
        var bomb = CreateObstacle<BombController>("bombObj", Transform, data.bombPos);
        // Throws if no rope carries the id, so a bomb must name a rope that has been built.
        var rope = ropeControllers.First(rope => rope.id == data.ropeId);
        bomb.DetectTarget(rope, data.moveLimit);
        return rope.bombController = bomb;
    }

    T CreateObstacle<T>(string path, Transform parent, ObjectPos place)
        where T : Component
    {
        var obstacle = Resources.Instantiate(path, parent)!;
        obstacle.Transform.PlaceAt(place);
        obstacles.Add(obstacle);
        return obstacle.Get<T>()!;
    }
}
