namespace LooseEnds.Game;

/// <summary>One entry of an animation queue. A looping entry ends the queue.</summary>
public sealed record AnimTrack(string animationName, float delay = 0, bool loop = false);

/// <summary>Plays a list of animations one after the other on the figure of its object.</summary>
public abstract class AnimQueue<TSkeleton> : Component
    where TSkeleton : Skeleton
{
    public TSkeleton? skeletonGraphic;
    public List<AnimTrack>? animTracks;
    public int trackIndex;

    /// <summary>Starts again from the first entry each time it is shown.</summary>
    public bool reInit = true;

    public void PlayQueue()
    {
        if (skeletonGraphic is not { } figure || animTracks?.ElementAtOrDefault(trackIndex) is not { } track)
            return;
        if (track.delay > 0)
            figure.Visible = false;
        Tween.After(
            track.delay,
            () =>
            {
                figure.Visible = true;
                figure.Initialize();
                figure.SetAnimation(track.animationName, track.loop, track.loop ? null : PlayNext);
            },
            this
        );
    }

    protected override void Awake() => skeletonGraphic = Get<TSkeleton>();

    protected override void OnEnable()
    {
        if (reInit)
            trackIndex = 0;
        PlayQueue();
    }

    void PlayNext()
    {
        trackIndex++;
        PlayQueue();
    }
}

/// <summary>The queue of a figure in the world.</summary>
public sealed class SkeletonAnimWorldQueue : AnimQueue<SkeletonAnimation>;

/// <summary>The queue of a figure in the UI.</summary>
public sealed class SkeletonAnimQueue : AnimQueue<SkeletonGraphic>
{
    /// <summary>Picks the figure's skin by the language: "title_en" becomes "title_de".</summary>
    public bool localization;

    protected override void OnEnable()
    {
        if (skeletonGraphic == null)
            return;
        if (localization)
        {
            string skin = skeletonGraphic.InitialSkinName;
            skeletonGraphic.InitialSkinName = (skin.Length > 2 ? $"{skin[..^3]}_" : "") + Utils.GetLocalizeCode();
        }
        if (reInit)
            skeletonGraphic.Initialize();
        base.OnEnable();
    }
}
