/*
 * Lends out threads and fluff from two queues, which Start fills with hidden objects, and builds
 * another whenever a queue is empty. Borrowed objects are activated on the way out and hidden
 * again before they are queued. Threads also take a slot from Positions, tracked by currentIndex.
 */
namespace LooseEnds.Game;

/// <summary>Keeps the idle threads and fluff, and gives each ball of yarn its place beside the picture.</summary>
public sealed class RopeEffectPool : Component
{
    public static RopeEffectPool? instance
    {
        get => field.Alive();
        private set;
    }

    public Transform ropeEffectParent = null!;
    public int poolSize = 5;

    /// <summary>The distance between two slots for balls of yarn.</summary>
    public float space = 1.3f;

    /// <summary>The slots, handed out in turn.</summary>
    public List<int> Positions = [0];
    public int currentIndex;
    public Transform pixelEffectParent = null!;
    public int pixelPoolSize = 100;

    public readonly Queue<RopeEffect> pool = [];
    public readonly Queue<PixelEffect> pixelPool = [];

    /// <summary>
    /// The first pool claims the instance; one that finds it taken destroys its own object.
    /// </summary>
    protected override void Awake()
    {
        if (instance is null)
            instance = this;
        else
            Owner.Destroy();
    }

    protected override void Start()
    {
        DisableAllRope();
        for (int i = 0; i < poolSize; i++)
            pool.Enqueue(NewThread());
        for (int i = 0; i < pixelPoolSize; i++)
            pixelPool.Enqueue(NewFluff());
    }

    public RopeEffect GetRopeEffect()
    {
        var rope = pool.TryDequeue(out var idle) ? idle : NewThread();
        // A slot value of 2 puts the ball 2.6 units along X at the default spacing. Positions must
        // not be empty. The place is set before SetStartPoint reads the world position from it.
        rope.Transform.LocalPosition = Vector3.UnitX * space * Positions[currentIndex];
        rope.SetActive(true);
        rope.SetStartPoint(rope.Transform.Position);
        currentIndex = (currentIndex + 1) % Positions.Count;
        return rope;
    }

    public void ReturnRopeEffect(RopeEffect rope)
    {
        // Steps back one slot, so an index of 2 becomes 1, while 0 stays 0.
        currentIndex = Math.Max(0, currentIndex - 1);
        // The thread joins the queue only after its retreat, so a request made meanwhile gets a
        // different one.
        rope.RetractAndDestroy(() => pool.Enqueue(rope.Hidden()));
    }

    public PixelEffect CreatePixelEffect()
    {
        var effect = pixelPool.TryDequeue(out var idle) ? idle : NewFluff();
        effect.SetActive(true);
        return effect;
    }

    /// <summary>
    /// Return an effect only once per loan: queued twice, it would be lent to two callers.
    /// </summary>
    public void ReturnPixelEffect(PixelEffect effect) => pixelPool.Enqueue(effect.Hidden());

    /// <summary>
    /// Leaves the queues as they are; Start calls it before filling them, so the new objects are
    /// not caught in the cleaning.
    /// </summary>
    public void DisableAllRope()
    {
        PoolingManager.CleanContainer(ropeEffectParent);
        PoolingManager.CleanContainer(pixelEffectParent);
    }

    RopeEffect NewThread() => RopeEffect.Build().Hidden().Place(ropeEffectParent).Get<RopeEffect>()!;

    PixelEffect NewFluff() => PixelEffect.Build().Hidden().Place(pixelEffectParent).Get<PixelEffect>()!;
}
