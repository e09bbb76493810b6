using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>PNG files of the game's pictures: RGB without alpha, and the check that a written file is whole.</summary>
public static class PngCodec
{
    /// <summary>Encodes as PNG; an opaque picture is written as colour type 2 (RGB, no alpha channel).</summary>
    public static byte[] Encode(RgbImage image)
    {
        int w = image.Width, h = image.Height;
        var rgbx = new byte[w * h * 4];
        var src = image.Pixels;
        for (int i = 0, j = 0; i < src.Length; i += 3, j += 4)
        {
            rgbx[j] = src[i];
            rgbx[j + 1] = src[i + 1];
            rgbx[j + 2] = src[i + 2];
            rgbx[j + 3] = 255;
        }
        var pinned = GCHandle.Alloc(rgbx, GCHandleType.Pinned);
        try
        {
            var info = new SKImageInfo(w, h, SKColorType.Rgb888x, SKAlphaType.Opaque);
            using var pixmap = new SKPixmap(info, pinned.AddrOfPinnedObject(), w * 4);
            // One filter at a light compression: several times quicker than trying every filter, for a file about a fifth larger.
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))
                ?? throw new InvalidOperationException($"The {w} x {h} picture could not be encoded as PNG.");
            return data.ToArray();
        }
        finally
        {
            pinned.Free();
        }
    }

    /// <summary>Encodes a picture with see-through parts as PNG colour type 6 (8-bit RGBA, not premultiplied).</summary>
    public static byte[] Encode(RgbaImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pinned = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pinned.AddrOfPinnedObject(), image.Width * 4);
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6))
                ?? throw new InvalidOperationException($"The {image.Width} x {image.Height} picture could not be encoded as PNG.");
            return data.ToArray();
        }
        finally
        {
            pinned.Free();
        }
    }

    /// <summary>True when the file exists and decodes as a PNG to its last row.</summary>
    public static bool IsCompletePng(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var codec = SKCodec.Create(stream, out var result);
            if (codec is null || result != SKCodecResult.Success || codec.EncodedFormat != SKEncodedImageFormat.Png) return false;
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            return codec.GetPixels(info, bitmap.GetPixels()) == SKCodecResult.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
