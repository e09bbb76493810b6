using SkiaSharp;

namespace Lunaquill.EndToEnd;

/// <summary>Pixels of a screenshot or of a picture the game wrote, straight RGBA.</summary>
public sealed class Screenshot
{
    private readonly SKColor[] pixels;

    private Screenshot(int width, int height, SKColor[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public SKColor this[int x, int y] => pixels[y * Width + x];

    public static Screenshot FromPng(byte[] png)
    {
        using var codec = SKCodec.Create(new MemoryStream(png))
            ?? throw new InvalidDataException($"Not a picture ({png.Length} bytes).");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info);
        return new Screenshot(info.Width, info.Height, bitmap.Pixels);
    }

    public static Screenshot Load(string path) => FromPng(File.ReadAllBytes(path));

    /// <summary>The colour most pixels have: the background, for a mostly empty screen.</summary>
    public SKColor CommonestColour() =>
        pixels.GroupBy(p => p).MaxBy(g => g.Count())!.Key;

    /// <summary>
    /// How many pixels (inside <paramref name="region"/>, or anywhere) differ from <paramref name="background"/> by
    /// more than <paramref name="tolerance"/> in some channel.
    /// </summary>
    public int CountDiffering(SKColor background, int tolerance = 24, SKRectI? region = null)
    {
        var area = region ?? new SKRectI(0, 0, Width, Height);
        int count = 0;
        for (int y = Math.Max(0, area.Top); y < Math.Min(Height, area.Bottom); y++)
            for (int x = Math.Max(0, area.Left); x < Math.Min(Width, area.Right); x++)
            {
                var p = this[x, y];
                if (Math.Abs(p.Red - background.Red) > tolerance || Math.Abs(p.Green - background.Green) > tolerance
                    || Math.Abs(p.Blue - background.Blue) > tolerance)
                    count++;
            }
        return count;
    }

    /// <summary>How many pixels stand out from the commonest colour.</summary>
    public int CountForeground(int tolerance = 24) => CountDiffering(CommonestColour(), tolerance);

    /// <summary>Writes the pixels as a PNG, to look at after a failure.</summary>
    public void Save(string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul))
        {
            Pixels = pixels,
        };
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}

/// <summary>Screenshots of the test desktop, taken with ImageMagick's import.</summary>
public static class ScreenGrab
{
    /// <summary>The whole screen.</summary>
    public static Screenshot Display(DesktopSession session) => Window(session, "root");

    /// <summary>One window (an X window id), or "root" for the whole screen.</summary>
    public static Screenshot Window(DesktopSession session, string window) =>
        Screenshot.FromPng(session.RunForBytes("import", "-window", window, "png:-"));
}
