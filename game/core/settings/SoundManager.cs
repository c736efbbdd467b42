namespace LooseEnds.Game;

/// <summary>Plays effects and one piece of music by name, as far as the player's settings allow.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager instan = null!;

    public readonly AudioSource soundAudioSource = new();
    public readonly AudioSource musicAudioSource = new() { Loop = true };
    public readonly Dictionary<string, AudioClip> audioClips = [];
    public bool muteMusic;
    public bool muteSound;

    public void PlaySound(string name, float volumn = 1)
    {
        if (!muteSound && Clip(name) is { } clip)
            soundAudioSource.PlayOneShot(clip, volumn);
    }

    public void StopSound() => soundAudioSource.Stop();

    /// <summary>Changes the music; a missing clip leaves the previous one.</summary>
    public void PlayMusic(string music)
    {
        musicAudioSource.Clip = Clip(music) ?? musicAudioSource.Clip;
        PlayMusic();
    }

    /// <summary>Plays the current music from its start, or stops it when music is off.</summary>
    public void PlayMusic()
    {
        if (muteMusic)
            musicAudioSource.Stop();
        else
            musicAudioSource.Play();
    }

    protected override void Awake() => Managers.Register(this, ref instan);

    protected override void Start()
    {
        muteMusic = !SettingHelper.GetMusicState();
        muteSound = !SettingHelper.GetSoundState();
        SettingHelper.OnSoundMuteChanged += on => muteSound = !on;
        SettingHelper.OnMusicMuteChanged += on =>
        {
            muteMusic = !on;
            PlayMusic();
        };
    }

    AudioClip? Clip(string name)
    {
        if (!audioClips.TryGetValue(name, out var clip) && (clip = Resources.Load<AudioClip>($"Sounds/{name}")) != null)
            audioClips[name] = clip;
        return clip;
    }
}
