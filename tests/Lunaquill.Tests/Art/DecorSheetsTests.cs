/*
 * Renders the decoration lists into PNG grids for a person to look through, and asserts nothing
 * about them. The attribute decides whether the test runs at all, from the same environment
 * variable that names the output folder. The test then picks the cell size, scale and grouping for
 * each list, and WriteSheet lays out, labels and saves one grid.
 */
using Engine;
using SkiaSharp;

namespace Lunaquill.Tests.Art;

/// <summary>Runs only when LUNAQUILL_DECOR_SHEETS names a folder.</summary>
public sealed class SheetsFactAttribute : FactAttribute
{
    public SheetsFactAttribute()
    {
        // xUnit reports a fact whose Skip is set as skipped, with this text as the reason, so the
        // test body can rely on the variable being set.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("LUNAQUILL_DECOR_SHEETS")))
            Skip = "set LUNAQUILL_DECOR_SHEETS to a folder to write the review sheets";
    }
}

/// <summary>
/// Writes the decoration artwork as review sheets (a grid per list, each picture with its number), for the eye
/// of whoever draws it. Nothing here is committed.
/// </summary>
public class DecorSheetsTests
{
    [SheetsFact]
    [Trait("Category", "Sheets")]
    public void Review_sheets_are_written()
    {
        string dir = Environment.GetEnvironmentVariable("LUNAQUILL_DECOR_SHEETS")!;
        Directory.CreateDirectory(dir);
        foreach (var (name, sprites) in DecorArt.Sheets())
        {
            Sprite.RenderAll(sprites);
            // The longest side in the list, so that each picture fits a square cell; empty slots
            // count as 0. A longest side of 1280 gives a scale of 0.28125 and cells of 360.
            int cell = sprites.Max(s => s is null ? 0 : Math.Max(s.Width, s.Height));
            float scale = cell > 360 ? 360f / cell : 1f;
            WriteSheet(Path.Combine(dir, name + ".png"), sprites, (int)(cell * scale), scale);
            if (name.StartsWith("ui"))
                for (int part = 0; part * 25 < sprites.Count; part++)
                    WriteSheet(Path.Combine(dir, $"{name}-part{part}.png"), sprites.Skip(part * 25).Take(25).ToArray(), cell, 1f, 5);
            // Pictures this large were shrunk on the common sheet, so each also gets a file of its
            // own at half size.
            if (cell > 400)
                for (int i = 0; i < sprites.Count; i++)
                    WriteSheet(Path.Combine(dir, $"{name}-{i}.png"), [sprites[i]], cell / 2, 0.5f, 1);
        }
        var byFamily = Enumerable.Range(0, StickerArt.All.Count).GroupBy(StickerArt.FamilyOf).ToArray();
        for (int part = 0; part * 8 < byFamily.Length; part++)
        {
            var group = byFamily.Skip(part * 8).Take(8).SelectMany(g => g).Select(i => (Sprite?)StickerArt.All[i]).ToArray();
            WriteSheet(Path.Combine(dir, $"stickers-family-{part}.png"), group, 180, 1f, 6);
        }
    }

    private static void WriteSheet(string path, IReadOnlyList<Sprite?> sprites, int cell, float scale, int columns = 0)
    {
        // Zero columns means as many as fit in about 1800 pixels: cells of 360 give 1800 / 376 =
        // 4. The limits keep at least one column for very wide cells and no more columns than
        // pictures.
        if (columns == 0) columns = Math.Max(1, Math.Min(sprites.Count, 1800 / (cell + 16)));
        int rows = (sprites.Count + columns - 1) / columns;
        int pitch = cell + 16, labelH = 18;
        using var bitmap = new SKBitmap(columns * pitch, rows * (pitch + labelH));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xD8, 0xD2, 0xE2));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = new SKColor(60, 40, 70), IsAntialias = true };
        for (int i = 0; i < sprites.Count; i++)
        {
            float x = i % columns * pitch + 8, y = i / columns * (pitch + labelH) + 8;
            canvas.DrawText($"{i} {sprites[i]?.Name}", x, y + 10, SKTextAlign.Left, font, ink);
            // An empty slot is skipped only after its label is drawn, so it keeps its place and
            // the numbers go on matching the list's indexes.
            if (sprites[i] is not { } s) continue;
            var img = s.Image;
            if (img.Width == 0) continue;
            // The bytes hold colours not multiplied by alpha, as Unpremul tells Skia; declared as
            // Premul, half-transparent edges would come out wrong.
            using var part = new SKBitmap(new SKImageInfo(img.Width, img.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            System.Runtime.InteropServices.Marshal.Copy(img.Rgba, 0, part.GetPixels(), img.Rgba.Length);
            using var image = SKImage.FromBitmap(part);
            // Puts the trimmed box back at its scaled offset, so the picture sits in the cell as
            // it does on its own canvas.
            var dest = SKRect.Create(x + img.OffsetX * scale, y + labelH + img.OffsetY * scale, img.Width * scale, img.Height * scale);
            canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
