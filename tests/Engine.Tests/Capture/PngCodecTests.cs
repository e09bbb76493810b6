/*
 * Checks PNG encoding against a separate decoder, and checks the test that tells a finished PNG
 * file from a broken one. Images from Gradient go through PngCodec.Encode, then are either decoded
 * by SkiaSharp and compared pixel by pixel, or written whole or spoiled to a file for
 * IsCompletePng. xUnit builds a new instance for each test case, so each has its own temporary
 * folder, which Dispose deletes.
 */
using Engine;
using SkiaSharp;

namespace Engine.Tests.Capture;

public sealed class PngCodecTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("png-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void An_encoded_image_is_an_rgb_png_without_alpha_that_decodes_to_the_same_pixels()
    {
        var image = Gradient(37, 23);

        var bytes = PngCodec.Encode(image);

        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        // The signature takes 8 bytes, IHDR's length and type 8 more, and width and height another
        // 8, so byte 24 is the bit depth and byte 25 the colour type, where 2 is RGB without
        // alpha.
        Assert.Equal(8, bytes[24]);
        Assert.Equal(2, bytes[25]);
        using var decoded = SKBitmap.Decode(bytes);
        Assert.Equal(SKAlphaType.Opaque, decoded.AlphaType);
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var p = decoded.GetPixel(x, y);
                Assert.Equal(image[x, y], (p.Red, p.Green, p.Blue));
            }
    }

    public static TheoryData<string, bool> Files => new()
    {
        { "whole", true },
        { "cut short", false },
        { "not a picture", false },
        { "missing", false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Only_a_whole_png_file_counts_as_complete(string kind, bool complete)
    {
        var png = PngCodec.Encode(Gradient(64, 64));
        string path = Path.Combine(folder, "picture.png");
        // "missing" has no branch, so nothing exists at the path and the answer must be false, not
        // an exception.
        switch (kind)
        {
            case "whole": File.WriteAllBytes(path, png); break;
            case "cut short": File.WriteAllBytes(path, png[..(png.Length * 2 / 3)]); break;
            case "not a picture": File.WriteAllText(path, "no pixels here, only words"); break;
        }

        Assert.Equal(complete, PngCodec.IsCompletePng(path));
    }

    private static RgbImage Gradient(int w, int h)
    {
        var image = new RgbImage(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 3;
                image.Pixels[i] = (byte)(x * 255 / w);
                image.Pixels[i + 1] = (byte)(y * 255 / h);
                image.Pixels[i + 2] = (byte)((x * 31 + y * 17) & 255);
            }
        return image;
    }
}
