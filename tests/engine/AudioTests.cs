/*
 * Mixes a few samples by hand-checked numbers to show that one-shots add up, music loops and loud
 * sums stay within range.
 */
namespace LooseEnds.Tests;

public class AudioTests
{
    [Fact]
    public void One_shots_overlap_and_end_while_music_loops()
    {
        using var world = new World();
        const short Eighth = 4096;
        var tick = new AudioClip("tick", [Eighth, Eighth], 1, AudioMixer.SampleRate);
        var music = new AudioSource
        {
            Clip = new AudioClip("music", [0, Eighth], 1, AudioMixer.SampleRate / 2),
            Loop = true,
        };
        var effects = new AudioSource();
        music.Play();
        effects.PlayOneShot(tick);
        effects.PlayOneShot(tick, 0.5f);

        var buffer = new float[12];
        world.Audio.Mix(buffer);
        // A sample is 1/8, hence the factor. Music at half rate gives 0, 0.5, 1, 0.5, 0, 0.5; the
        // ticks add 1.5 to the first two.
        Assert.Equal([1.5f, 2, 1, 0.5f, 0, 0.5f], buffer.Chunk(2).Select(frame => frame[1] * 8));
        Assert.Equal((true, false), (music.IsPlaying, effects.IsPlaying));

        for (var i = 0; i < 100; i++)
            effects.PlayOneShot(tick);
        world.Audio.Mix(buffer);
        Assert.InRange(buffer.Max(), 0.9f, 1);
        Assert.True(music.IsPlaying);
    }
}
