/*
 * Lets SDL pull sound from the mixer whenever its stream runs low. The constructor passes a handle
 * to the mixer as the callback's user data, and Feed turns it back into the mixer. The handle must
 * therefore outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LooseEnds.Desktop;

/// <summary>Plays a mixer on the default audio device. Where there is none, the game runs silent.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int ChunkSamples = 512 * AudioMixer.Channels;

    readonly SDL_AudioStream* stream;
    GCHandle<AudioMixer> handle;

    public Speaker(AudioMixer mixer)
    {
        handle = new GCHandle<AudioMixer>(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle<AudioMixer>.ToIntPtr(handle)
            );
        // Also null when the audio subsystem did not start, as opening is then skipped.
        if (stream is null)
            Log.Warning($"There is no sound: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // Destroyed first, so that no callback can use the handle once it is freed.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var samples = stackalloc float[ChunkSamples];
        // Whole chunks are mixed, so a request one byte over a chunk yields two; the stream queues
        // the surplus.
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, ChunkSamples));
            SDL_PutAudioStreamData(stream, (IntPtr)samples, ChunkSamples * sizeof(float));
        }
    }
}
