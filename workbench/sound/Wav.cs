/*
 * Writes the header and then the samples in one pass, which works because the sample count gives
 * both sizes beforehand.
 */
namespace LooseEnds.Workbench;

/// <summary>Writes 16-bit mono WAV files.</summary>
static class Wav
{
    public static void Write(string path, float[] samples, int rate)
    {
        const int FormatSize = 16;
        // "WAVE" takes 4 bytes, the format chunk 8 + 16 and the data chunk's header 8.
        const int HeadersAfterSize = 36;
        const short Pcm = 1;
        const short Channels = 1;
        const short BytesPerSample = sizeof(short);

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeadersAfterSize + samples.Length * BytesPerSample);
        file.Write("WAVEfmt "u8);
        file.Write(FormatSize);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(rate);
        file.Write(rate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write((short)(8 * BytesPerSample));
        file.Write("data"u8);
        file.Write(samples.Length * BytesPerSample);
        // Samples must lie within -1 and 1; Track's ceiling of 0.85 becomes 27852.
        foreach (float sample in samples)
            file.Write((short)MathF.Round(sample * short.MaxValue));
    }
}
