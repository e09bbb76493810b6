using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// One big texture that many sprites share, so that drawing them one after another is one batch for the GPU. A
/// slot holds the bordered picture and one more transparent pixel to its right and below: filtering at a slot's
/// edge then reads only transparent pixels, as it does at the edge of a texture of its own, and the sprite looks
/// the same either way. Slots are never reused; the page is let go as a whole.
/// </summary>
internal sealed class AtlasPage
{
    /// <summary>Small enough that making a new page is a short upload within a frame.</summary>
    public const int Size = 1024;

    /// <summary>The biggest picture (border and guard included) a page takes; bigger ones get a texture of their own.</summary>
    public const int Largest = 512;

    private readonly ShelfPacker packer = new(Size);

    private AtlasPage(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }

    /// <summary>The sprites that were given a slot here.</summary>
    public List<Sprite> Sprites { get; } = [];

    /// <summary>The renderer's frame that last drew any of its sprites.</summary>
    public long LastDrawn { get; set; }

    public static long ByteSize => (long)Size * Size * 4;

    public static bool Takes(SpriteImage image) => image.Width + 3 <= Largest && image.Height + 3 <= Largest;

    public static unsafe AtlasPage Create()
    {
        Texture2D texture;
        fixed (byte* blank = new byte[Size * Size * 4])
            texture = LoadTextureFromImage(new Raylib_cs.Image { Data = blank, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return new AtlasPage(texture);
    }

    /// <summary>The sprite's slot with its picture written in, or null when the page is full.</summary>
    public SpriteTexture? Add(object owner, Sprite sprite, SpriteImage image)
    {
        if (packer.Place(image.Width + 3, image.Height + 3) is not var (x, y)) return null;
        Sprites.Add(sprite);
        return SpriteTexture.InPage(owner, this, x, y, image);
    }

    public void Unload() => UnloadTexture(Texture);
}
