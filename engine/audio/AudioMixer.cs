using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>Sums a world's sounds. The game starts and stops them; the host pulls samples, from any thread.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    const int MaxVoices = 32;

    /// <summary>Below this level the mix is untouched; above it, it bends smoothly towards full scale.</summary>
    const float Knee = 0.8f;

    readonly List<Voice> voices = new(MaxVoices);
    readonly Lock gate = new();
    bool pulled;

    /// <summary>Raised with each clip that starts.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>While set, sounds keep their place and the mix is silent.</summary>
    public bool Paused { get; set; }

    /// <summary>The looping clip that is playing, if any.</summary>
    public AudioClip? Music
    {
        get
        {
            lock (gate)
                return voices.FindLast(voice => voice.Loop).Clip;
        }
    }

    /// <summary>Fills a buffer with the next interleaved stereo samples.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            pulled = true;
            if (Paused)
                return;
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
                voice.AddTo(MemoryMarshal.Cast<float, Vector2>(buffer));
            voices.RemoveAll(static voice => voice.Ended);
        }
        foreach (ref var sample in buffer)
            if (MathF.Abs(sample) - Knee is > 0 and var excess)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    /// <summary>Without an audio device nobody pulls, and sounds run out with the frames instead.</summary>
    internal void Pass(float seconds)
    {
        lock (gate)
        {
            if (pulled)
                return;
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
                voice.Position += seconds * voice.Clip.SampleRate;
            voices.RemoveAll(static voice => voice.Ended);
        }
    }

    internal void Play(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        if (clip.FrameCount == 0)
            return;
        lock (gate)
        {
            if (voices.Count == MaxVoices)
                voices.RemoveAt(Math.Max(0, voices.FindIndex(static voice => !voice.Loop)));
            voices.Add(new Voice(source, clip, volume, loop));
        }
        Started?.Invoke(clip);
    }

    internal void Stop(AudioSource source)
    {
        lock (gate)
            voices.RemoveAll(voice => voice.Source == source);
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (gate)
            return voices.Exists(voice => voice.Source == source);
    }

    record struct Voice(AudioSource Source, AudioClip Clip, float Volume, bool Loop)
    {
        /// <summary>In frames of the clip.</summary>
        public double Position;

        public readonly bool Ended => !Loop && Position >= Clip.FrameCount;

        public void AddTo(Span<Vector2> frames)
        {
            var (step, gain, length) = ((double)Clip.SampleRate / SampleRate, Volume * Source.Volume, Clip.FrameCount);
            for (var i = 0; i < frames.Length && !Ended; i++, Position += step)
            {
                if (Position >= length)
                    Position %= length;
                var at = (int)Position;
                var next =
                    at + 1 < length ? at + 1
                    : Loop ? 0
                    : at;
                frames[i] += gain * Vector2.Lerp(Clip[at], Clip[next], (float)(Position - at));
            }
        }
    }
}
