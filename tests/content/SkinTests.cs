/*
 * Paints the skins' and colours' textures at a small size and compares them byte by byte, to prove
 * that they can be told apart. Pixels paints a texture, TextureOf finds a material's one, and
 * Difference gives the mean gap between two pictures, from 0 for equal ones to 255.
 */
using LooseEnds.Desktop;

namespace LooseEnds.Tests;

public class SkinTests
{
    /// <summary>
    /// Both pictures of a comparison are painted at this size, so their bytes line up in
    /// Difference.
    /// </summary>
    const int Side = 48;

    static byte[] Pixels(Texture? texture, bool grey = false)
    {
        using var bitmap = Rasteriser.Paint((VectorTexture)texture!, Side, Side, grey);
        return bitmap.Bytes;
    }

    static double Difference(byte[] a, byte[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Average();

    /// <summary>
    /// Null if the material is missing; Pixels then fails on it, and so does the test.
    /// </summary>
    static Texture? TextureOf(string material) => Resources.Load<Material>($"RopeMaterials/{material}")?.Texture;

    [Theory]
    [InlineData("Ropes/{0}_Rope_Red", "Icons/Rope_", 21)]
    [InlineData("Neos/{0}_Neo_Red", "IconNeoLarger/Neo_", 41)]
    [InlineData(null, "Backs/", 26)]
    public void Every_skin_has_an_icon_and_differs_from_the_others_even_without_colour(string? material, string icons, int count) =>
        TestGame.Run(game =>
        {
            var pictures = new List<byte[]>();
            for (var skin = 0; skin < count; skin++)
            {
                var icon = Resources.Load<Sprite>(icons + skin)!.Texture;
                // A low average over all channels means a nearly empty or black icon.
                Assert.InRange(Pixels(icon).Average(channel => channel), 20, 255);
                // Painted in grey, so that hue alone cannot set two skins apart. Without a
                // material the icon itself is compared.
                var picture = Pixels(material is null ? icon : TextureOf(string.Format(material, skin)), grey: true);
                Assert.All(pictures, other => Assert.True(Difference(picture, other) > 2, $"{icons}{skin} looks like an earlier one."));
                pictures.Add(picture);
            }
            // With a count of 21 there must be no icon 21, so adding a skin forces the count up
            // and the new skin into the test.
            Assert.Null(Resources.Find<Sprite>(icons + count));
        });

    [Theory]
    [InlineData("Ropes/0_Rope_")]
    [InlineData("Ropes/RopeGallery/100_Rope_")]
    [InlineData("Ropes/Rope_Rescue/Rope_Rescue_")]
    [InlineData("Neos/0_Neo_")]
    public void No_two_colours_can_be_mistaken(string family) =>
        TestGame.Run(game =>
        {
            var pictures = Enumerable.Range(0, (int)RopeColor.MAX).Select(color => Pixels(TextureOf(family + (RopeColor)color))).ToList();
            // Compares with the earlier colours only, which covers each pair once.
            for (var color = 0; color < pictures.Count; color++)
                Assert.All(pictures[..color], other => Assert.True(Difference(pictures[color], other) > 5, $"{(RopeColor)color} is too like another."));
            Assert.Null(Resources.Find<Material>($"RopeMaterials/{family}{RopeColor.None}"));
        });

    /// <summary>
    /// Given a gallery rope's green material, the pin of skin 3 must show its own green texture,
    /// not the rope's.
    /// </summary>
    [Fact]
    public void A_pin_keeps_its_shape_in_a_gallery_ropes_material() =>
        TestGame.Run(game =>
        {
            var pin = Resources.Instantiate("NeoVisuals/NeoVisual_3")!.Get<PinModel>()!;
            pin.Material = Resources.Load<Material>("RopeMaterials/Ropes/RopeGallery/100_Rope_Green");
            Assert.Same(TextureOf("Neos/3_Neo_Green"), pin.Sprite!.Texture);
        });
}
