using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A sprite's pixels on the GPU: premultiplied (so filtered edges never darken) with a one-pixel transparent
/// border around the trimmed box (so the trimmed edge fades as the full picture's would), mipmapped for
/// pictures drawn small unless it never is. It keeps only where the box sits, not the pixels themselves.
/// </summary>
public sealed class SpriteTexture
{
    private SpriteTexture(object owner, Texture2D texture, SpriteImage image)
    {
        Owner = owner;
        Texture = texture;
        (OffsetX, OffsetY, Width, Height) = (image.OffsetX, image.OffsetY, image.Width, image.Height);
    }

    /// <summary>The renderer that uploaded it; another renderer's textures are not valid here.</summary>
    public object Owner { get; }

    public Texture2D Texture { get; }

    private const int ParallelFrom = 512 * 512;

    /// <summary>The trimmed box inside the sprite's full size, border not included.</summary>
    public int OffsetX { get; }
    public int OffsetY { get; }
    public int Width { get; }
    public int Height { get; }

    public bool IsEmpty => Width == 0 || Height == 0;

    /// <summary>GPU bytes: the bordered RGBA picture and its mipmaps (a third more).</summary>
    public long ByteSize => IsEmpty ? 0 : (Width + 2L) * (Height + 2L) * 4 * 4 / 3;

    /// <summary>The renderer's frame that last drew it.</summary>
    internal long LastDrawn { get; set; }

    /// <summary>The texture's source rectangle, border included.</summary>
    public Rectangle Source => new(0, 0, Width + 2, Height + 2);

    /// <summary>Where the bordered texture lands when the sprite's full canvas covers <paramref name="dest"/>.</summary>
    public RectF Place(Sprite sprite, RectF dest)
    {
        float sx = dest.Width / sprite.Width, sy = dest.Height / sprite.Height;
        return new RectF(dest.X + (OffsetX - 1) * sx, dest.Y + (OffsetY - 1) * sy, (Width + 2) * sx, (Height + 2) * sy);
    }

    public static unsafe SpriteTexture Upload(object owner, SpriteImage image, bool mipmapped = true)
    {
        if (image.Width == 0 || image.Height == 0) return new SpriteTexture(owner, default, image);
        int w = image.Width + 2, h = image.Height + 2;
        var pixels = new byte[w * h * 4];
        var src = image.Rgba;
        // A large picture (a background drawn afresh for a double picture) is worth the threads.
        if (image.Width * image.Height >= ParallelFrom) Parallel.For(0, image.Height, y => Premultiply(src, pixels, image.Width, w, y));
        else
            for (int y = 0; y < image.Height; y++) Premultiply(src, pixels, image.Width, w, y);
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var img = new Raylib_cs.Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = LoadTextureFromImage(img);
        }
        if (mipmapped) GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(owner, texture, image);
    }

    /// <summary>Row <paramref name="y"/> of the trimmed box, premultiplied, into the bordered picture.</summary>
    private static void Premultiply(byte[] src, byte[] pixels, int width, int bordered, int y)
    {
        int from = y * width * 4, to = ((y + 1) * bordered + 1) * 4;
        for (int x = 0; x < width * 4; x += 4)
        {
            int a = src[from + x + 3];
            pixels[to + x] = (byte)((src[from + x] * a + 127) / 255);
            pixels[to + x + 1] = (byte)((src[from + x + 1] * a + 127) / 255);
            pixels[to + x + 2] = (byte)((src[from + x + 2] * a + 127) / 255);
            pixels[to + x + 3] = (byte)a;
        }
    }

    public void Unload()
    {
        if (!IsEmpty) UnloadTexture(Texture);
    }
}
