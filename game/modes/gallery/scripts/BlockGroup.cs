/*
 * Builds a stack of blocks and, on the space key, sends them one by one to another group's
 * container. Start fills the list from bottom to top, and Move walks it from the top down, giving
 * each block a jump, a half turn and a place in the target group's list. The group's own list is
 * emptied only after the last block has left.
 */
namespace LooseEnds.Game;

/// <summary>A prototype: a stack of blocks that flip over onto another stack, top first.</summary>
public sealed class BlockGroup : Component
{
    const float BlockHeight = 0.2f;
    const float JumpHeight = 0.85f;
    const float JumpInterval = 0.1f;
    /// <summary>
    /// The count must exceed this, so the space key needs at least five blocks.
    /// </summary>
    const int TooFewToMove = 4;

    public Func<SceneObject>? blockPref;
    public readonly List<Block> blocks = [];
    public int number;
    public Transform targetContainer = null!;
    public BlockGroup targetBlock = null!;
    public float _positionDamp = 0.2f;
    public float _rotationDamp = 0.2f;
    public float jumpDuration = 0.5f;

    Routine? moving;

    public void AddBlock(Block block) => blocks.Add(block);

    public void AddBlock(Block block, int count) => blocks.AddRange(Enumerable.Repeat(block, count));

    public void MoToTarget()
    {
        // A second run beside the first would send the same blocks again, since they stay in the
        // list until the end.
        if (moving?.IsRunning != true)
            moving = StartRoutine(Move());
    }

    protected override void Start()
    {
        for (int i = 0; blockPref is not null && i < number; i++)
        {
            AddBlock(SceneObject.Create(blockPref, Transform).Get<Block>()!);
            blocks[^1].Transform.LocalPosition = Vector3.UnitY * BlockHeight * i;
        }
    }

    protected override void Update()
    {
        if (blocks.Count > TooFewToMove && Owner.World.Input.Keystrokes.Any(stroke => stroke.Key == Key.Space))
            MoToTarget();
    }

    IEnumerator<Wait> Move()
    {
        foreach (var (i, block) in Enumerable.Reverse(blocks).Index().ToArray())
        {
            // The first block to leave is the top one, and it lands lowest: the heights are 0.1,
            // 0.3, 0.5 and so on above the container, so the stack's order is reversed.
            var destination = targetContainer.Position + Vector3.UnitY * BlockHeight * (i + 0.5f);
            // The cross product with the up axis ignores the height difference and gives a level
            // axis at right angles to the travel. A move along +X turns about -Z.
            var hinge = Vector3.Cross(Vector3.UnitY, destination - block.Transform.Position);
            block.Transform.TweenJump(destination, JumpHeight, 1, jumpDuration);
            // A jump straight up has no side to flip over.
            if (hinge != Vector3.Zero)
                block.TargetTransform.Rotation = Rotations.About(hinge, 180) * block.TargetTransform.Rotation;
            block.TargetTransform.Position = destination;
            block.SetDamp(_positionDamp, _rotationDamp);
            targetBlock.AddBlock(block);
            yield return Wait.Seconds(JumpInterval);
        }
        blocks.Clear();
    }
}
