using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A sprite's pixels on the GPU, premultiplied (so filtered edges never darken) with a one-pixel transparent
/// border around the trimmed box (so the trimmed edge fades as the full picture's would). Either a slot of a
/// shared atlas page (pictures drawn near full size: bilinear, and drawn in one batch with their neighbours) or a
/// texture of its own (pictures too big for a page, or drawn small: mipmapped). It keeps only where the box sits,
/// not the pixels themselves.
/// </summary>
public sealed class SpriteTexture
{
    private SpriteTexture(object owner, Texture2D texture, Rectangle source, AtlasPage? page, bool mipmapped, SpriteImage image)
    {
        Owner = owner;
        Texture = texture;
        Source = source;
        Page = page;
        Mipmapped = mipmapped;
        (OffsetX, OffsetY, Width, Height) = (image.OffsetX, image.OffsetY, image.Width, image.Height);
    }

    /// <summary>The renderer that uploaded it; another renderer's textures are not valid here.</summary>
    public object Owner { get; }

    /// <summary>The texture drawn from: the sprite's own, or the atlas page it sits on.</summary>
    public Texture2D Texture { get; }

    /// <summary>The bordered picture's place in <see cref="Texture"/>.</summary>
    public Rectangle Source { get; }

    /// <summary>The atlas page holding it, or null for a texture of its own.</summary>
    internal AtlasPage? Page { get; }

    public bool Mipmapped { get; }

    /// <summary>The trimmed box inside the sprite's full size, border not included.</summary>
    public int OffsetX { get; }
    public int OffsetY { get; }
    public int Width { get; }
    public int Height { get; }

    public bool IsEmpty => Width == 0 || Height == 0;

    /// <summary>GPU bytes of a texture of its own, mipmaps included (a third more); a page counts for its slots.</summary>
    public long ByteSize => IsEmpty || Page is not null ? 0 : (Width + 2L) * (Height + 2L) * 4 * (Mipmapped ? 4 : 3) / 3;

    /// <summary>The renderer's frame that last drew it.</summary>
    internal long LastDrawn { get; set; }

    /// <summary>Where the bordered texture lands when the sprite's full canvas covers <paramref name="dest"/>.</summary>
    public RectF Place(Sprite sprite, RectF dest)
    {
        float sx = dest.Width / sprite.Width, sy = dest.Height / sprite.Height;
        return new RectF(dest.X + (OffsetX - 1) * sx, dest.Y + (OffsetY - 1) * sy, (Width + 2) * sx, (Height + 2) * sy);
    }

    /// <summary>A texture of its own: mipmapped and trilinear when <paramref name="mipmapped"/>, else bilinear.</summary>
    public static SpriteTexture Upload(object owner, SpriteImage image, bool mipmapped = true) =>
        image.Width == 0 || image.Height == 0
            ? new SpriteTexture(owner, default, default, null, mipmapped, image)
            : Upload(owner, image, TexturePicture.Make(image, mipmapped));

    /// <summary>A texture of its own from pixels laid out ahead, every mipmap level in one upload.</summary>
    internal static unsafe SpriteTexture Upload(object owner, SpriteImage image, TexturePicture picture)
    {
        Texture2D texture;
        fixed (byte* p = picture.Pixels)
        {
            var img = new Raylib_cs.Image { Data = p, Width = picture.Width, Height = picture.Height, Mipmaps = picture.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = LoadTextureFromImage(img);
        }
        SetTextureFilter(texture, picture.Mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(owner, texture, new Rectangle(0, 0, picture.Width, picture.Height), null, picture.Mipmapped, image);
    }

    /// <summary>A slot of an atlas page at (<paramref name="x"/>, <paramref name="y"/>), its picture written there.</summary>
    internal static unsafe SpriteTexture InPage(object owner, AtlasPage page, int x, int y, SpriteImage image)
    {
        fixed (byte* p = image.Premultiplied)
            UpdateTextureRec(page.Texture, new Rectangle(x + 1, y + 1, image.Width, image.Height), p);
        return new SpriteTexture(owner, page.Texture, new Rectangle(x, y, image.Width + 2, image.Height + 2), page, false, image);
    }

    /// <summary>Lets a texture of its own go; a page's slot goes with its page.</summary>
    public void Unload()
    {
        if (!IsEmpty && Page is null) UnloadTexture(Texture);
    }
}
