/*
 * Checks the pixel buffer that TexturePicture.Make builds from a sprite. The sprite gets a
 * transparent border one pixel wide, and with mipmaps the smaller levels follow the bordered
 * picture in the same array, four bytes a pixel. Opaque supplies white sprites of a chosen alpha,
 * so the expected bytes can be worked out by hand.
 */
using Engine;
using Engine.Raylib;

namespace Lunaquill.Tests.Platform;

public class TexturePictureTests
{
    [Theory]
    [InlineData(1, 1, new[] { 3, 3, 1, 1 })]
    [InlineData(5, 2, new[] { 7, 4, 3, 2, 1, 1 })]
    [InlineData(2, 9, new[] { 4, 11, 2, 5, 1, 2, 1, 1 })]
    public void Levels_halve_down_to_one_pixel_as_the_gpu_counts_them(int width, int height, int[] sides)
    {
        // A 5 x 2 sprite becomes 7 x 4 with its border; each side then halves, rounding down but
        // never below 1, to 3 x 2 and 1 x 1.
        var picture = TexturePicture.Make(Opaque(width, height, 255), mipmapped: true);

        Assert.Equal(sides.Length / 2, picture.Levels);
        Assert.Equal((picture.Width, picture.Height), (sides[0], sides[1]));
        Assert.Equal(sides.Chunk(2).Sum(s => s[0] * s[1] * 4), picture.Pixels.Length);
    }

    [Fact]
    public void Each_level_averages_premultiplied_pixels_so_the_border_fades_without_darkening()
    {
        // A 2 x 2 white picture in its transparent border: each pixel of the next level is one white and three clear.
        var picture = TexturePicture.Make(Opaque(2, 2, 255), mipmapped: true);

        var level1 = picture.Pixels.AsSpan(4 * 4 * 4, 2 * 2 * 4).ToArray();
        var level2 = picture.Pixels.AsSpan(4 * 4 * 4 + 2 * 2 * 4, 4).ToArray();
        // 255 / 4 = 63.75 rounds to 64, and averaging four equal values of 64 leaves 64.
        Assert.All(level1, v => Assert.Equal(64, v));
        Assert.All(level2, v => Assert.Equal(64, v));
    }

    [Fact]
    public void Without_mipmaps_only_the_bordered_picture_is_laid_out()
    {
        var picture = TexturePicture.Make(Opaque(3, 2, 128), mipmapped: false);

        Assert.Equal(1, picture.Levels);
        Assert.Equal(5 * 4 * 4, picture.Pixels.Length);
        Assert.Equal(0, picture.Pixels[3]);
        // Row 1, column 1 of the 5-wide bordered picture holds the sprite's first pixel.
        Assert.Equal(128, picture.Pixels[(5 + 1) * 4 + 3]);
    }

    private static SpriteImage Opaque(int w, int h, byte alpha)
    {
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)255, (byte)255, (byte)255, alpha);
        return new SpriteImage(0, 0, w, h, rgba);
    }
}
