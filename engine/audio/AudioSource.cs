namespace LooseEnds.Engine;

/// <summary>Plays one clip that can loop, and any number of overlapping one-shots.</summary>
public sealed class AudioSource
{
    readonly AudioMixer mixer = World.Current.Audio;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Whether anything started here is still sounding.</summary>
    public bool IsPlaying => mixer.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/> from its start, in place of whatever this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            mixer.Play(this, Clip, 1, Loop);
    }

    public void PlayOneShot(AudioClip clip, float volume = 1) => mixer.Play(this, clip, volume, loop: false);

    public void Stop() => mixer.Stop(this);
}
