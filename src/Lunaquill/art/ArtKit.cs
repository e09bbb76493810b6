using Engine;
using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// Makes the game's sprites and clips: each sprite is drawn by code with SkiaSharp the first time it is needed,
/// then trimmed. Once the game has named a cache folder, a sprite or clip is read from there when an earlier run
/// already made it.
/// </summary>
internal static class ArtKit
{
    private static volatile ArtCache? cache;

    /// <summary>Keeps drawn sprites under <paramref name="folder"/> for the next launch. Called once at start,
    /// before anything is drawn; without it nothing is cached.</summary>
    public static void UseCache(string folder) => cache = ArtCache.Open(folder);

    /// <summary>The cache named at start, or null when nothing is kept.</summary>
    public static ArtCache? Cache => cache;

    /// <summary>
    /// A sprite of native size w x h whose pixels come from <paramref name="draw"/> on first use; a picture larger
    /// than the screen has it drawn afresh at its size, as sharp as the screen's.
    /// </summary>
    public static Sprite Sprite(string name, int width, int height, Action<SKCanvas> draw) =>
        new(name, width, height, () => Made(name, width, height, draw),
            scale => Made($"{name}@{scale}x", width * scale, height * scale, c =>
            {
                c.Scale(scale);
                draw(c);
            }));

    private static SpriteImage Made(string name, int width, int height, Action<SKCanvas> draw)
    {
        var c = cache;
        return c is null ? Render(width, height, draw) : c.GetOrRender(name, width, height, () => Render(width, height, draw));
    }

    /// <summary>A clip from <paramref name="make"/>, or from the cache when an earlier run made it.</summary>
    public static AudioClip Clip(string name, Func<AudioClip> make) => cache is { } c ? c.GetOrMake(name, make) : make();

    /// <summary>Draws onto a transparent w x h canvas and returns the trimmed straight-alpha pixels.</summary>
    public static SpriteImage Render(int width, int height, Action<SKCanvas> draw)
    {
        var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[width * height * 4];
        unsafe
        {
            fixed (byte* p = rgba)
                bitmap.PeekPixels().ReadPixels(straight, (IntPtr)p, width * 4, 0, 0);
        }
        return SpriteImage.Trim(width, height, rgba);
    }

    /// <summary>
    /// A sprite's pixels for drawing another picture from them. Pixels it did not hold before are let go again
    /// when <paramref name="kept"/> can give them back, so making an icon from an item does not keep the item too.
    /// </summary>
    public static SpriteImage PixelsOf(Sprite sprite, ArtCache? kept)
    {
        bool held = sprite.IsRendered;
        var image = sprite.Image;
        if (!held && kept is not null && kept.Has(sprite.Name)) sprite.ReleasePixels();
        return image;
    }

    /// <summary><see cref="PixelsOf(Sprite, ArtCache?)"/> with the game's own cache.</summary>
    public static SpriteImage PixelsOf(Sprite sprite) => PixelsOf(sprite, cache);

    /// <summary>Draws a sprite at its place on the canvas, multiplied by <paramref name="tint"/> the way the game
    /// tints it.</summary>
    public static void Draw(SKCanvas canvas, Sprite sprite, Color tint)
    {
        var img = PixelsOf(sprite);
        if (img.Width == 0) return;
        using var pixels = SKImage.FromPixelCopy(
            new SKImageInfo(img.Width, img.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), img.Rgba);
        using var paint = new SKPaint { IsAntialias = true };
        if (tint != Color.White)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(ToSk(tint), SKBlendMode.Modulate);
        canvas.DrawImage(pixels, new SKRect(img.OffsetX, img.OffsetY, img.OffsetX + img.Width, img.OffsetY + img.Height),
            new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
    }

    public static SKColor ToSk(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
