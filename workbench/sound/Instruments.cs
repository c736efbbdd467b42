namespace LooseEnds.Workbench;

/// <summary>Gives the samples of one note, held for so many seconds; it may ring on for longer.</summary>
delegate float[] Instrument(double pitch, double held);

/// <summary>The synthesiser's voices. Every one starts and ends in silence, so that none can click.</summary>
static class Instruments
{
    /// <summary>After five time constants a decay is below one per cent.</summary>
    const double RingOut = 5;

    public static float[] Marimba(double pitch, double held) => Struck(pitch, 0.26, [(1, 1), (4, 0.22), (9.2, 0.04)]);

    public static float[] Chime(double pitch, double held) =>
        Struck(pitch, 0.42, [(1, 1), (2, 0.28), (3, 0.08), (4.16, 0.09), (5.43, 0.03)]);

    public static float[] Harp(double pitch, double held) =>
        Struck(pitch, 0.34, [(1, 1), (2, 0.5), (3, 0.26), (4, 0.12), (5, 0.07), (6, 0.03)]);

    public static float[] Wood(double pitch, double held) => Struck(pitch, 0.022, [(1, 1), (2.4, 0.4), (3.9, 0.15)]);

    public static float[] Metal(double pitch, double held) => Struck(pitch, 0.05, [(1, 1), (1.51, 0.6), (2.76, 0.5)]);

    /// <summary>An electric piano: a sine whose phase is shaken by another, less and less as the note fades.</summary>
    public static float[] Keys(double pitch, double held) =>
        Held(
            held,
            attack: 0.006,
            release: 0.25,
            t => Math.Sin(Math.Tau * pitch * t + (0.3 + Math.Exp(-t * 5)) * Sine(pitch * t)) * Math.Exp(-t * 1.3)
        );

    public static float[] Pad(double pitch, double held) =>
        Held(
            held,
            attack: 0.35,
            release: 0.6,
            t => 0.6 * Sine(pitch * t) + 0.2 * Sine(pitch * 1.004 * t) + 0.14 * Sine(pitch * 1.997 * t)
        );

    public static float[] Flute(double pitch, double held) =>
        Held(
            held,
            attack: 0.04,
            release: 0.12,
            t =>
            {
                double cycles = pitch * (t + Math.Min(1, t * 2) * 0.00014 * Sine(5.2 * t));
                return Sine(cycles) + 0.2 * Sine(2 * cycles) + 0.07 * Sine(3 * cycles);
            }
        );

    /// <summary>Its overtones carry the note on speakers too small for the fundamental.</summary>
    public static float[] Bass(double pitch, double held) =>
        Held(
            held,
            attack: 0.01,
            release: 0.08,
            t => (Sine(pitch * t) + 0.4 * Sine(2 * pitch * t) + 0.14 * Sine(3 * pitch * t)) * Math.Exp(-t * 2)
        );

    /// <summary>A fading sine that slides between two pitches: a bubble going up, a thump going down.</summary>
    public static float[] Glide(double from, double to, double seconds)
    {
        double cycles = 0;
        return Held(
            seconds * 0.7,
            attack: 0.003,
            release: seconds * 0.3,
            t => Sine(cycles += from * Math.Pow(to / from, t / seconds) / Track.Rate) * Math.Exp(-2.5 * t / seconds)
        );
    }

    /// <summary>Noise through a band that moves between two pitches, loudest after the share <paramref name="swell"/> of its time.</summary>
    public static float[] Whoosh(double from, double to, double seconds, double swell = 0.5)
    {
        const double Damping = 0.55;
        var noise = new Random((int)(from + to));
        double low = 0;
        double band = 0;
        return Held(
            seconds * swell,
            attack: seconds * swell,
            release: seconds * (1 - swell),
            t =>
            {
                // A state-variable filter in its trapezoidal form, which is stable at any pitch.
                double g = Math.Tan(Math.PI * from * Math.Pow(to / from, t / seconds) / Track.Rate);
                double passed = (band + g * (noise.NextDouble() * 2 - 1 - low)) / (1 + g * (g + Damping));
                band = 2 * passed - band;
                low += 2 * g * passed;
                return passed;
            }
        );
    }

    /// <summary>A struck body: overtones at the given ratios, of which the higher die sooner.</summary>
    static float[] Struck(double pitch, double decay, (double Ratio, double Level)[] overtones)
    {
        var audible = overtones.Where(tone => tone.Ratio * pitch < 0.4 * Track.Rate).ToArray();
        return Held(
            decay * (RingOut - 1),
            attack: 0.002,
            release: decay,
            t =>
                audible.Sum(tone =>
                    tone.Level * Sine(pitch * tone.Ratio * t) * Math.Exp(-t * Math.Pow(tone.Ratio, 0.8) / decay)
                )
        );
    }

    static float[] Held(double held, double attack, double release, Func<double, double> wave)
    {
        var samples = new float[Track.Samples(held + release)];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Track.Rate;
            samples[i] = (float)(wave(t) * Ramp(t / attack) * Ramp((held + release - t) / release));
        }
        return samples;
    }

    static double Ramp(double progress) => progress >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * progress);

    static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);
}
