/*
 * Checks how an Occluder cuts a quad down to the part that opaque covers leave visible. A test
 * clears it with the screen's rectangle, adds covers, then asks for the visible part of a quad.
 * That answer is one rectangle, so a cover helps only where it leaves a rectangle behind.
 */
using LooseEnds.Desktop;

namespace LooseEnds.Tests;

public class OccluderTests
{
    static readonly Rect Screen = new(0, 0, 540, 960);

    /// <summary>Covers are given from the top of the picture down, as the painter meets them.</summary>
    [Theory]
    [InlineData("a page that fills the window hides the level", "0 0 540 960", "0 0 540 960", "")]
    [InlineData("even when it falls short of the edge by a fraction", "0.3 -0.2 539.8 960.3", "20 30 100 100", "")]
    [InlineData(
        "a sea above the tab bar leaves only the sky's strip under it",
        "0 90 540 870",
        "0 0 540 960",
        "0 0 540 91"
    )]
    [InlineData("a band down the side cuts the other way", "400 -10 200 1000", "100 100 400 200", "100 100 301 200")]
    [InlineData("a card inside the window hides what lies well within it", "100 100 300 300", "150 150 100 100", "")]
    [InlineData(
        "but not what reaches its edge, which may be moved onto the pixel grid",
        "100 100 300 300",
        "100 100 300 300",
        "100 100 300 300"
    )]
    [InlineData(
        "a cover that spans neither way leaves the quad whole",
        "100 100 300 300",
        "0 0 540 960",
        "0 0 540 960"
    )]
    [InlineData("what lies off the screen is never seen", "0 0 10 10", "600 0 50 50", "")]
    [InlineData("the sea and the ad strip together hide the sky", "0 90 540 870 | 0 -5 540 100", "0 0 540 960", "")]
    public void Opaque_pictures_hide_what_lies_beneath_them(string what, string covers, string quad, string seen)
    {
        var occluder = new Occluder();
        occluder.Clear(Screen);
        foreach (var cover in covers.Split('|'))
            occluder.Cover(Parse(cover));
        // A cover counts one unit less at an edge inside the screen: the sea from 90 down leaves
        // the sky 0 to 91, not 90. At the screen's own edge nothing is lost.
        Assert.True(Parse(seen) == occluder.Visible(Parse(quad)), what);
    }

    [Fact]
    public void The_largest_covers_are_kept_when_there_are_many()
    {
        var occluder = new Occluder();
        occluder.Clear(Screen);
        occluder.Cover(new Rect(0, 500, 540, 460));
        // The small covers come after the band and would push it out if the newest were kept.
        for (var i = 0; i < 40; i++)
            occluder.Cover(new Rect(10 * i, 10, 8, 8));
        Assert.True(occluder.Visible(new Rect(0, 600, 540, 100)).IsEmpty);
        Assert.False(occluder.Visible(new Rect(0, 0, 540, 100)).IsEmpty);
    }

    /// <summary>
    /// Text without four numbers gives the default rectangle, which is how the cases write that
    /// nothing is seen.
    /// </summary>
    static Rect Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse).ToArray()
            is [var x, var y, var w, var h]
            ? new Rect(x, y, w, h)
            : default;
}
