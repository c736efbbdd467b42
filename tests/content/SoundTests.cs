/*
 * Measures the game's sounds sample by sample. Effects are collected from the source code, the
 * booster types and the shipped files, and must be audible, even in loudness and silent at both
 * ends; the two music loops are checked for length, peak and a smooth join. Samples reads a clip
 * for both tests and fails if it is missing.
 */
using System.Text.RegularExpressions;

namespace LooseEnds.Tests;

public class SoundTests
{
    /// <summary>
    /// Left out of the effects and held to the music's rules instead.
    /// </summary>
    static readonly string[] Loops = ["BG_music", "home_menu_music"];

    [Fact]
    public void Every_sound_that_the_game_asks_for_is_there_audible_unclipped_and_without_a_click() =>
        TestGame.Run(_ =>
        {
            var boosters = Enum.GetValues<BoosterType>().Except([BoosterType.None, BoosterType.MAX]);
            var shipped = Resources.FilesUnder("Sounds").Select(file => Path.GetFileNameWithoutExtension(file));
            // Names from the source reveal sounds that were never shipped; shipped files add those
            // that no literal names. Booster names are built from the enum here.
            var effects = NamesInSource().Union(boosters.Select(kind => $"Booster_{kind}")).Union(shipped).Except(Loops);
            Assert.All(
                effects,
                name =>
                {
                    var samples = Samples(name);
                    Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.9f);
                    Assert.InRange(Track.Loudness(samples) / Track.EffectLevel, 0.7f, 1.1f);
                    // A jump from or to silence is heard as a click, so the first and last samples
                    // together may reach only 0.002.
                    Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]), 0, 0.002f);
                }
            );
        });

    [Fact]
    public void The_music_is_long_unclipped_and_as_smooth_at_its_join_as_just_around_it() =>
        TestGame.Run(_ =>
            Assert.All(
                Loops,
                name =>
                {
                    var samples = Samples(name);
                    Assert.InRange(samples.Length / Track.Rate, 30, 120);
                    Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.9f);

                    const int Near = 200;
                    // The end followed by the start, as heard when the loop repeats: 400 samples,
                    // with the seam between indices 199 and 200.
                    float[] join = [.. samples[^Near..], .. samples[..Near]];
                    // The second difference: 0 on a straight line, large at a kink. It reads both
                    // neighbours, so i must stay within 1 to 398.
                    float Bend(int i) => MathF.Abs(join[i - 1] - 2 * join[i] + join[i + 1]);
                    var around = Enumerable.Range(1, join.Length - 2).Except([Near - 1, Near]);
                    // Only the bends at 199 and 200 span the seam; neither may exceed the sharpest
                    // one in the music around it.
                    Assert.InRange(Math.Max(Bend(Near - 1), Bend(Near)), 0, around.Max(Bend));
                }
            )
        );

    static float[] Samples(string name)
    {
        var clip = Resources.Find<AudioClip>("Sounds/" + name);
        Assert.True(clip is not null, $"The sound {name} is missing.");
        // Only the X channel of each frame is measured.
        return [.. Enumerable.Range(0, clip.FrameCount).Select(frame => clip[frame].X)];
    }

    /// <summary>Names given to PlaySound or PlayMusic, or kept in a member whose name ends in Sound or Music.</summary>
    static IEnumerable<string> NamesInSource() =>
        from file in Directory.EnumerateFiles(Path.Combine(ContentFiles.ShippedFolder, "../game"), "*.cs", SearchOption.AllDirectories)
        from match in Regex.Matches(File.ReadAllText(file), """(?:Play(?:Sound|Music)\(\s*|(?:Sound|Music|[sS]oundName) = )"(\w+)"\s*[,;)]""")
        select match.Groups[1].Value;
}
