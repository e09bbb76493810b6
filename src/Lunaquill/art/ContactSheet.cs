/*
 * Writes lists of sprites as numbered PNG sheets for looking over the artwork. Write takes the
 * lists one at a time, has their sprites rendered, and passes them to Draw, which sizes a grid to
 * the largest sprite and returns the encoded image. An item's number is its index in the list, and
 * the free count marks where the locked items begin. The wardrobe sheets are yielded lazily, so
 * each is put together only when Write reaches it.
 */
using Engine;
using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// Review sheets of the artwork: one PNG per list, its items in a numbered grid on a light background, locked
/// items on a lilac card with a padlock. Numbers are drawn as strokes, so no font is needed.
/// </summary>
internal static class ContactSheet
{
    private const int Columns = 8, MaxCell = 240, Gap = 12, Label = 26;

    /// <summary>Writes one sheet per list, every item counted as free.</summary>
    public static void Write(string dir, IEnumerable<(string name, IReadOnlyList<Sprite?> sprites)> sheets) =>
        Write(dir, sheets.Select(s => (s.name, s.sprites, s.sprites.Count)));

    /// <summary>Writes one sheet per list; items from <c>free</c> on are marked locked.</summary>
    public static void Write(string dir, IEnumerable<(string name, IReadOnlyList<Sprite?> sprites, int free)> sheets)
    {
        Directory.CreateDirectory(dir);
        foreach (var (name, sprites, free) in sheets)
        {
            Sprite.RenderAll(sprites);
            using var png = Draw(sprites, free);
            // The sheet's name becomes the file name, and a file already there is overwritten, so
            // two sheets of one name would leave only the later.
            using var file = File.Create(Path.Combine(dir, name + ".png"));
            png.SaveTo(file);
        }
    }

    /// <summary>Every sheet of the game's artwork.</summary>
    public static IEnumerable<(string name, IReadOnlyList<Sprite?> sprites, int free)> All() =>
        WardrobeSheets().Concat(DecorArt.Sheets());

    /// <summary>The sheets of the doll and the wardrobe: each list's parts worn by the doll, its button icons,
    /// and the colour palettes.</summary>
    public static IEnumerable<(string name, IReadOnlyList<Sprite?> sprites, int free)> WardrobeSheets()
    {
        foreach (var list in Enum.GetValues<WardrobeList>())
        {
            // The enum member's name in lower case goes into the file names, so renaming a member
            // renames its sheets.
            string key = list.ToString().ToLowerInvariant();
            int free = WardrobeArt.FreeCount(list);
            yield return ($"wardrobe-{key}-worn", WardrobeArt.Worn(list), free);
            yield return ($"wardrobe-{key}-icons", WardrobeArt.Icons(list), free);
        }
        yield return ("wardrobe-dressed", WardrobeArt.Dressed(16), 16);
        yield return ("palette-skin", Palettes.SkinSamples(), Palettes.SkinTones.Count);
        yield return ("palette-hair", Palettes.HairSamples(), Palettes.HairSwatchFree);
        yield return ("palette-wings", Palettes.WingSamples(), Palettes.WingSwatches.Count);
    }

    private static SKData Draw(IReadOnlyList<Sprite?> sprites, int free)
    {
        // A null sprite counts as 1 x 1 and still gets a numbered card, which keeps later numbers
        // equal to their indexes. The list must hold at least one item, as Max throws on an empty
        // one.
        int maxW = Math.Max(1, sprites.Max(s => s?.Width ?? 1)), maxH = Math.Max(1, sprites.Max(s => s?.Height ?? 1));
        // One scale serves the whole sheet, so sprites keep their relative sizes, and the cap of 1
        // stops small ones being enlarged. A largest size of 480 x 320 gives 0.5 and cells of 256
        // x 202, label strip included.
        float scale = Math.Min(1f, MaxCell / (float)Math.Max(maxW, maxH));
        int cellW = (int)(maxW * scale) + 16, cellH = (int)(maxH * scale) + 16 + Label;
        // The division rounds up: 19 sprites in 8 columns need 3 rows.
        int cols = Math.Min(Columns, sprites.Count), rows = (sprites.Count + cols - 1) / cols;
        int width = Gap + cols * (cellW + Gap), height = Gap + rows * (cellH + Gap);

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(new SKColor(250, 246, 252));
        for (int i = 0; i < sprites.Count; i++)
        {
            // Whole-number division picks the row and the remainder the column: with 8 columns,
            // item 10 lands in column 2 of row 1, counting from 0.
            float x = Gap + i % cols * (cellW + Gap), y = Gap + i / cols * (cellH + Gap);
            bool locked = i >= free;
            var card = new SKRect(x, y, x + cellW, y + cellH);
            using (var fill = ArtStyle.Fill(locked ? new SKColor(232, 222, 248) : SKColors.White))
                c.DrawRoundRect(card, 12f, 12f, fill);
            using (var edge = ArtStyle.Stroke(locked ? new SKColor(170, 140, 210) : new SKColor(222, 214, 232), 2f))
                c.DrawRoundRect(card, 12f, 12f, edge);
            if (sprites[i] is { } s)
            {
                // Centres the sprite in the cell inside a margin of 8, leaving out the label strip
                // at the bottom.
                float sx = x + 8 + (cellW - 16 - s.Width * scale) / 2f, sy = y + 8 + (cellH - 16 - Label - s.Height * scale) / 2f;
                c.Save();
                // Moving before scaling keeps sx and sy in sheet pixels; the other way round they
                // would shrink too.
                c.Translate(sx, sy);
                c.Scale(scale);
                ArtKit.Draw(c, s, Color.White);
                c.Restore();
            }
            Digits(c, i.ToString(), x + cellW / 2f, y + cellH - Label / 2f - 4f, locked);
            if (locked) Padlock(c, x + cellW - 22f, y + 10f);
        }
        using var image = surface.Snapshot();
        return image.Encode(SKEncodedImageFormat.Png, 100);
    }

    // Seven segments: top, top right, bottom right, bottom, bottom left, top left, middle.
    private static readonly string[] Segments =
        ["1111110", "0110000", "1101101", "1111001", "0110011", "1011011", "1011111", "1110000", "1111111", "1111011"];

    internal static void Digits(SKCanvas c, string text, float cx, float cy, bool locked)
    {
        const float w = 9f, h = 16f, step = 14f;
        using var pen = ArtStyle.Stroke(locked ? new SKColor(120, 90, 170) : new SKColor(110, 100, 130), 2.6f);
        // Digits are 9 wide and 14 apart, and the gap after the last is left out: two digits
        // measure 23 and start 11.5 left of cx.
        float x0 = cx - (text.Length * step - (step - w)) / 2f, top = cy - h / 2f;
        foreach (char ch in text)
        {
            // Only the characters 0 to 9 have an entry; a minus sign would index outside the
            // table.
            string seg = Segments[ch - '0'];
            SKPoint a = new(x0, top), b = new(x0 + w, top), m0 = new(x0, top + h / 2), m1 = new(x0 + w, top + h / 2),
                d0 = new(x0, top + h), d1 = new(x0 + w, top + h);
            // These lines must keep the order of the flags in Segments: a 7, "1110000", draws the
            // first three, the top and both right sides.
            var lines = new (SKPoint, SKPoint)[] { (a, b), (b, m1), (m1, d1), (d0, d1), (m0, d0), (a, m0), (m0, m1) };
            for (int k = 0; k < 7; k++)
                if (seg[k] == '1') c.DrawLine(lines[k].Item1, lines[k].Item2, pen);
            x0 += step;
        }
    }

    private static void Padlock(SKCanvas c, float x, float y)
    {
        using var shackle = ArtStyle.Stroke(new SKColor(150, 110, 190), 2.5f);
        // The arc goes from the left over the top to the right. The legs run down to y + 8, where
        // the body, painted last from y + 7, covers their ends.
        c.DrawArc(new SKRect(x + 2, y, x + 12, y + 12), 180f, 180f, false, shackle);
        c.DrawLine(x + 2, y + 6, x + 2, y + 8, shackle);
        c.DrawLine(x + 12, y + 6, x + 12, y + 8, shackle);
        using var body = ArtStyle.Fill(new SKColor(150, 110, 190));
        c.DrawRoundRect(new SKRect(x - 1, y + 7, x + 15, y + 19), 3f, 3f, body);
    }
}
