/*
 * Turns WAV bytes into clips whose frames are read by index. FromFile loads a path through a
 * process-wide cache, so worlds share one clip per path string. FromWav walks the chunks and needs
 * a format that ReadFormat accepts before it takes the samples.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>A sound: 16-bit samples, mono or interleaved stereo.</summary>
public sealed class AudioClip(string name, short[] samples, int channels, int sampleRate)
{
    static readonly ConcurrentDictionary<string, AudioClip> Files = [];

    public string Name => name;

    public int SampleRate => sampleRate;

    public int FrameCount { get; } = samples.Length / channels;

    public float Seconds => (float)FrameCount / sampleRate;

    /// <summary>Left and right at one frame, from -1 to 1.</summary>
    internal Vector2 this[int frame] =>
        new Vector2(samples[frame * channels], samples[(frame + 1) * channels - 1]) / -(float)short.MinValue;

    internal static AudioClip FromFile(string path) =>
        Files.GetOrAdd(path, static file => FromWav(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)));

    /// <exception cref="InvalidDataException">The bytes are not a 16-bit PCM WAV file.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> wav)
    {
        const int FileHeader = 12;
        const int ChunkHeader = 8;
        if (wav.Length < FileHeader || !wav.StartsWith("RIFF"u8) || !wav[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("It is not a WAV file.");

        (int Channels, int Rate)? format = null;
        for (var rest = wav[FileHeader..]; rest.Length >= ChunkHeader; )
        {
            // A declared size that runs past the end is cut to the bytes that remain, so a
            // truncated file still loads.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - ChunkHeader);
            var chunk = rest.Slice(ChunkHeader, size);
            if (rest.StartsWith("fmt "u8))
                format = ReadFormat(chunk);
            else if (rest.StartsWith("data"u8) && format is var (channels, rate))
                return new AudioClip(name, MemoryMarshal.Cast<byte, short>(chunk).ToArray(), channels, rate);
            // Chunks are padded to an even length: a size of 5 skips 8 + 5 + 1 = 14 bytes. The
            // minimum allows for a missing last pad byte.
            rest = rest[Math.Min(ChunkHeader + size + size % 2, rest.Length)..];
        }
        throw new InvalidDataException("It holds no 16-bit mono or stereo PCM sound.");
    }

    /// <summary>
    /// Matches 16-bit words: tag 1, channels, the low and high halves of the rate, and the sample's
    /// bits at index 7. The high half must be 0, so 44100 passes and 96000 gives null.
    /// </summary>
    static (int Channels, int Rate)? ReadFormat(ReadOnlySpan<byte> chunk) =>
        MemoryMarshal.Cast<byte, ushort>(chunk) is [1, (1 or 2) and var channels, > 0 and var rate, 0, _, _, _, 16, ..]
            ? (channels, rate)
            : null;
}
