namespace LooseEnds.Workbench;

/// <summary>A sound being mixed. In a loop, whatever rings past the end comes round to the start.</summary>
sealed class Track(double seconds, bool loops = false)
{
    public const int Rate = 32_000;

    /// <summary>The loudness that effects share: the root mean square of their loudest tenth of a second.</summary>
    public const float EffectLevel = 0.16f;

    const float Ceiling = 0.85f;

    readonly float[] mix = new float[Samples(seconds)];

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public float Reverb { get; init; } = 0.2f;
    public float Level { get; init; } = EffectLevel;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Loudness(float[] samples) =>
        samples.Chunk(Rate / 10).Max(window => MathF.Sqrt(window.Sum(sample => sample * sample) / (Rate / 10)));

    public Track Add(float[] sound, double at = 0, double gain = 1)
    {
        int start = Samples(at);
        for (int i = 0; i < sound.Length && (loops || start + i < mix.Length); i++)
            mix[(start + i) % mix.Length] += (float)(sound[i] * gain);
        return this;
    }

    /// <summary>Plays a line of <see cref="Notes"/>. Every second step is a little softer, and late by the share <paramref name="swing"/>.</summary>
    public Track Play(
        Instrument instrument,
        string line,
        double step = 0.1,
        double at = 0,
        double gain = 1,
        double swing = 0
    )
    {
        const double OffBeatGain = 0.85;
        foreach (var note in Notes.Read(line))
        {
            bool isOffBeat = note.Step % 2 == 1;
            double start = at + (note.Step + (isOffBeat ? swing : 0)) * step;
            Add(instrument(note.Pitch, note.Length * step), start, gain * (isOffBeat ? OffBeatGain : 1));
        }
        return this;
    }

    /// <summary>The finished sound: in its room, at its level, and never near clipping.</summary>
    public float[] Master()
    {
        var room = new Room();
        // A loop is run through the room once beforehand, so that it starts amid the echoes of its own end.
        if (loops)
            Array.ForEach(mix, sample => room.Echo(sample));
        var samples = Array.ConvertAll(mix, sample => sample + Reverb * room.Echo(sample));

        int fade = loops ? 0 : samples.Length / 4;
        for (int i = 0; i < fade; i++)
            samples[^(i + 1)] *= (float)i / fade;

        float gain = Math.Min(Level / Loudness(samples), Ceiling / samples.Max(MathF.Abs));
        return Array.ConvertAll(samples, sample => sample * gain);
    }
}
