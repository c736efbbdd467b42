namespace LooseEnds.Game;

/// <summary>Hard-edged textures addressed as pictures are, from the bottom left; a texture's own rows run from the top.</summary>
static class PixelArt
{
    /// <summary>A texture in which each cell is a square of <paramref name="block"/> texels a side.</summary>
    public static PixelTexture Paint(int width, int height, Func<int, int, Color> colorAt, int block = 1)
    {
        var texture = new PixelTexture(width * block, height * block) { Smooth = false };
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            texture.FillCell(x, y, block, colorAt(x, y));
        return texture;
    }

    public static void FillCell(this PixelTexture texture, int x, int y, int block, Color color)
    {
        for (int up = 0; up < block; up++)
        for (int right = 0; right < block; right++)
            texture[x * block + right, texture.Height - 1 - (y * block + up)] = color;
    }
}
