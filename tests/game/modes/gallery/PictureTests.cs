/*
 * Checks the gallery's data: the plan of ropes for each level, the faults it reports, the
 * conversion of colours and the sprites drawn from a picture. Picture builds a red picture with at
 * most one odd pixel from the small Palette, so that a test can put a single fault into a chosen
 * row. The plan and the silhouettes are also checked on the real pictures.
 */
namespace LooseEnds.Tests;

public class PictureTests
{
    /// <summary>
    /// A pixel's id is its yarn's place in this list. The first two yarns share the red rope, which
    /// is what makes the clash of colours possible.
    /// </summary>
    static readonly Yarn[] Palette =
    [
        new('r', new Color(1, 0, 0), RopeColor.Red),
        new('p', new Color(1, 0.5f, 0.5f), RopeColor.Red),
        new('b', new Color(0, 0, 1), RopeColor.Blue),
    ];

    /// <summary>A red picture with one other letter at the start of a row, which counts from the top.</summary>
    static PictureAsset Picture(string name, char letter = 'r', int row = 0, int rows = 32) =>
        PictureLibrary.Read(
            name,
            [.. Enumerable.Range(0, rows).Select(y => (y == row ? letter : 'r') + new string('r', 31))],
            Palette
        );

    [Fact]
    public void The_plan_gives_all_89_levels_the_ropes_that_their_pictures_need() =>
        TestGame.Run(_ =>
        {
            var plan = GalleryPlan.Load();
            // The indexes must run from 0 to 88 in order, without a gap or a repeat: two levels
            // for the first picture and three for each of the other 29.
            Assert.Equal(
                Enumerable.Range(0, 89),
                plan.Levels.Select(level => PicturePhases.LevelIndex(level.Picture, level.Phase))
            );
            Assert.Empty(plan.FindFaults(plan.RopeColors));
            Assert.All(Enumerable.Range(1, 89), record => Assert.InRange(plan.RopeColors(record).Count, 4, 10));
        });

    /// <summary>
    /// Bands begin at rows 0, 11 and 22. The first picture has only two levels, so its third band
    /// shares the ropes of the second, and a blue pixel in row 21 or in row 22 gives a different
    /// fault.
    /// </summary>
    [Theory]
    [InlineData(1, '?', 0, 32, "it has a pixel outside the palette")]
    [InlineData(1, 'r', 0, 31, "it is not 32 by 32 pixels")]
    [InlineData(1, 'p', 11, 32, "phase 2 has 2 colours for the Red rope")]
    [InlineData(1, 'b', 22, 32, "phase 3 has 0 Blue ropes and needs 1")]
    [InlineData(0, 'b', 21, 32, "phase 2 has 0 Blue ropes and needs 2")]
    [InlineData(0, 'b', 22, 32, "phase 3 has a colour that phase 2, whose ropes it shares, has not")]
    public void A_picture_that_cannot_be_finished_is_reported_by_name(
        int index,
        char letter,
        int row,
        int rows,
        string fault
    )
    {
        PictureAsset[] pictures = [Picture("Plain"), Picture("Plain")];
        pictures[index] = Picture("Broken", letter, row, rows);
        var plan = new GalleryPlan(new PictureLibrary(Palette, pictures));
        // Every level is offered three red ropes and no blue one. The plain picture beside the
        // broken one must add no fault.
        Assert.Equal([$"Broken: {fault}"], plan.FindFaults(_ => Enumerable.Repeat(RopeColor.Red, 3)));
    }

    [Fact]
    public void Conversion_renumbers_known_colours_and_leaves_the_rest()
    {
        var original = Picture("Dot", 'b');
        var converted = original.Clone();
        converted.UpdateDataFromGameManager([Color.White, new Color(0.9999999f, 0, 0)]);
        // Red moves from id 0 to 1 because it matches the second new colour despite the rounding.
        // Blue has no match and keeps id 2. The clone's change must not reach the original.
        Assert.Equal((1, 2, 0), (converted.GetId(0, 0), converted.GetId(0, 31), original.GetId(0, 0)));
    }

    [Fact]
    public void Sprites_are_upright_and_cached_and_every_silhouette_shows_a_subject() =>
        TestGame.Run(_ =>
        {
            var manager = SceneObject.Create(EmbroideryManager.Build).Get<EmbroideryManager>()!;
            for (int index = 0; index < 30; index++)
            {
                var grey = ((PixelTexture)manager.GetGrayPicture(index)!.Texture).Pixels;
                // Each texel is four bytes. Those whose first byte is below 255 count as subject,
                // and they must cover between 25 and 80 percent.
                Assert.InRange(grey.Chunk(4).Average(texel => texel[0] == byte.MaxValue ? 0 : 1), 0.25, 0.8);
            }

            manager.pictureAssets = [Picture("Dot", 'b'), Picture("Short", rows: 31)];
            var texture = (PixelTexture)manager.GetPicture(0)!.Texture;
            // A picture pixel spans 8 texels, so (7, 7) still lies in the blue top left pixel and
            // (8, 8) in the red one diagonal to it.
            Assert.Equal((manager.PictureColors[2], manager.PictureColors[0]), (texture[7, 7], texture[8, 8]));
            Assert.Same(texture, manager.GetPicture(0)!.Texture);
            // These are an index below the list, a picture with a row missing, and an index past
            // the end.
            Assert.All([-1, 1, 2], index => Assert.Null(manager.GetPicture(index)));
        });
}
