/*
 * Checks how content is found by path: objects built by registered methods, files read through an
 * overlay, and packed bundles. Each test makes its own World, whose content the static calls on
 * Resources and Sprite then reach, so the world has to exist before them. The private methods at
 * the end are the probes that registering this assembly picks up.
 */
namespace LooseEnds.Tests;

public class ResourceTests
{
    [Fact]
    public void Templates_are_built_anew_and_families_once_for_each_path()
    {
        using var world = new World();
        world.Resources.Register(typeof(ResourceTests).Assembly);

        // Two Instantiate calls and one Copy leave three roots in the active scene, which the next
        // assertion counts.
        Assert.NotSame(Resources.Instantiate("Probe/Thing"), Resources.Instantiate("Probe/Thing")!.Copy());
        Assert.Equal(3, world.Scenes.Active.Roots.Count);
        Assert.Same(Resources.Load<Version>("Probe/Versions/1.2"), Resources.Load<Version>("Probe/Versions/1.2"));
        Assert.Null(Resources.Load<Version>("Probe/Versions/none"));
        // Find may come back empty unrecorded, whereas a failed Load leaves its path in Missing;
        // hence the single entry below.
        Assert.Null(Resources.Find<Version>("Probe/Optional"));
        Assert.Equal(["Probe/Versions/none"], world.Resources.Missing);
    }

    [Fact]
    public void An_overlay_replaces_single_files_and_bad_files_read_as_absent()
    {
        using var overlay = new TempFolder()
            .With("art/other/Coin.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="3" height="4"/>""")
            .With("art/torn.svg", "<sv")
            .With("Sounds/torn.wav", "RIFF....WAVEfmt ....");
        using var world = new World { Content = new ContentFiles(overlay.Path) };

        Assert.Equal(new Vector2(3, 4), Sprite.Named("Coin").Size);
        Assert.NotNull(Sprite.Find("Ticket"));
        Assert.Null(Sprite.Find("torn"));
        Assert.Null(Resources.Load<AudioClip>("Sounds/torn"));
        Assert.Null(Resources.Text("../LooseEnds.slnx"));
    }

    [Fact]
    public void A_bundle_gives_its_files_unless_it_is_cut_off_or_a_bomb()
    {
        using var world = new World();
        var zip = Bundle.Pack(("levels/Group_1.json", "[]"));
        Assert.Equal("[]", Bundle.Open(zip)!.Text("group_1"));
        Assert.Null(Bundle.Open(zip[..^10]));
        // One byte over the limit once unpacked, though a run of spaces packs small.
        Assert.Null(Bundle.Open(Bundle.Pack(("bomb", new string(' ', Bundle.MaxUnpackedBytes + 1)))));
    }

    [Resource("Probe/Thing")]
    static SceneObject Thing() => new("Thing");

    [ResourceFamily("Probe/Versions/")]
    static Version? VersionOf(string rest) => Version.TryParse(rest, out var version) ? version : null;
}
