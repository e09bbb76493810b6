using Engine;
using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// Makes the game's sprites: each is drawn by code with SkiaSharp the first time it is needed, then trimmed.
/// </summary>
internal static class ArtKit
{
    /// <summary>A sprite of native size w x h whose pixels come from <paramref name="draw"/> on first use.</summary>
    public static Sprite Sprite(string name, int width, int height, Action<SKCanvas> draw) =>
        new(name, width, height, () => Render(width, height, draw));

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
}
