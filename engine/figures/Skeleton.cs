namespace LooseEnds.Engine;

/// <summary>Plays a rig's animations, one at a time.</summary>
public abstract class Skeleton(Rig rig) : Component
{
    readonly BonePose[] poses = new BonePose[rig.Bones.Length];
    readonly Dictionary<string, int> boneIndex = rig
        .Bones.Index()
        .ToDictionary(bone => bone.Item.Name, bone => bone.Index);
    RigAnimation? playing;
    Action? completed;
    bool loops;
    bool hasBones;
    float seconds;

    public Rig Rig => rig;

    /// <summary>The skin that <see cref="Initialize"/> puts on.</summary>
    public string InitialSkinName { get; set; } = "";

    /// <summary>Looped from the start, unless another is asked for.</summary>
    public string? StartingAnimation { get; init; }

    public bool UsesRealTime { get; init; }

    /// <summary>The animation that is playing or holding its last pose.</summary>
    public string? AnimationName => playing?.Name;

    /// <summary>Hides the figure while its object, and so its animation, stays active.</summary>
    public bool Visible
    {
        get;
        set
        {
            field = value;
            Pose();
        }
    } = true;

    /// <summary>Goes back to the rest pose, in the initial skin.</summary>
    public void Initialize()
    {
        if (!hasBones)
            foreach (var (index, bone) in rig.Bones.Index())
                CreateBone(index, bone, bone.Parent is null ? -1 : boneIndex[bone.Parent]);
        hasBones = true;
        foreach (var (index, bone) in rig.Bones.Index())
            if (bone.Sprite is { } name)
                Dress(index, bone, Sprite.Find($"{name}_{InitialSkinName}") ?? Sprite.Named(name));
        ClearTracks();
        Pose();
    }

    /// <summary>Stops the animation where it is; its callback will not run.</summary>
    public void ClearTracks() => (playing, completed) = (null, null);

    /// <param name="onComplete">Runs at the animation's end; for a loop, at the end of every round.</param>
    public void SetAnimation(string name, bool loop, Action? onComplete = null)
    {
        if (!hasBones)
            Initialize();
        playing =
            Array.Find(rig.Animations, animation => animation.Name == name)
            ?? throw new ArgumentException($"'{Name}' has no animation '{name}'.");
        (loops, completed, seconds) = (loop, onComplete, 0);
        Pose();
    }

    protected override void Awake()
    {
        if (!hasBones)
            Initialize();
        if (playing is null && StartingAnimation is not null)
            SetAnimation(StartingAnimation, loop: true);
    }

    protected override void Update()
    {
        if (playing is null || !loops && seconds > playing.Seconds)
            return;
        seconds += UsesRealTime ? Time.RealDelta : Time.Delta;
        var ended = seconds > playing.Seconds;
        if (ended && loops)
            seconds = playing.Seconds > 0 ? seconds % playing.Seconds : 0;
        Pose();
        if (ended)
            completed?.Invoke();
    }

    /// <param name="parent">The parent's index, or -1.</param>
    private protected abstract void CreateBone(int index, Bone bone, int parent);

    private protected abstract void Dress(int index, Bone bone, Sprite sprite);

    private protected abstract void Apply(int index, in BonePose pose);

    void Pose()
    {
        if (!hasBones)
            return;
        for (var i = 0; i < poses.Length; i++)
            poses[i] = new BonePose(rig.Bones[i].Position, 0, Vector2.One, Visible ? 1 : 0);
        foreach (var track in playing?.Tracks ?? [])
            poses[boneIndex[track.Bone]].Change(track.Channel, track.ValueAt(seconds));
        for (var i = 0; i < poses.Length; i++)
        {
            if (rig.Bones[i].Parent is { } parent)
                poses[i].Alpha *= poses[boneIndex[parent]].Alpha;
            Apply(i, poses[i]);
        }
    }

    private protected record struct BonePose(Vector2 Position, float Angle, Vector2 Scale, float Alpha)
    {
        public void Change(BoneChannel channel, float value) =>
            this = channel switch
            {
                BoneChannel.X => this with { Position = Position + new Vector2(value, 0) },
                BoneChannel.Y => this with { Position = Position + new Vector2(0, value) },
                BoneChannel.Angle => this with { Angle = Angle + value },
                BoneChannel.Scale => this with { Scale = Scale * value },
                BoneChannel.ScaleX => this with { Scale = Scale * new Vector2(value, 1) },
                BoneChannel.ScaleY => this with { Scale = Scale * new Vector2(1, value) },
                _ => this with { Alpha = Alpha * value },
            };
    }
}
