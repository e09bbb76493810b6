using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Reads a render texture back as RGBA rows from the top (render textures are stored bottom row first).</summary>
internal static class TexturePixels
{
    public static unsafe byte[] Read(Texture2D texture)
    {
        var image = LoadImageFromTexture(texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            int row = image.Width * 4;
            var pixels = new byte[row * image.Height];
            var src = new ReadOnlySpan<byte>(image.Data, pixels.Length);
            for (int y = 0; y < image.Height; y++)
                src.Slice((image.Height - 1 - y) * row, row).CopyTo(pixels.AsSpan(y * row, row));
            return pixels;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
