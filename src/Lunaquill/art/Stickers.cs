using Engine;
using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// The stickers "decore/0", "decore/1", ...: thirty-two families of motifs with six designs each (tables of layers), dealt out
/// family by family so that every row of the sticker panel mixes stars, sweets and animals. Each sticker is die-cut:
/// a white rim and a soft shadow around the motif, at a native size of its own between 80 and 180 pixels.
/// A sticker is also its own button picture, scaled down.
/// </summary>
internal static class StickerArt
{
    public const int Free = 167;

    public const int MinSize = 80;
    public const int MaxSize = 180;

    private const int VariantsPerFamily = 6;

    /// <summary>Room around the motif's box for the rim and the shadow, in motif units.</summary>
    private const float Margin = 9;

    /// <summary>Each motif is drawn in a box whose long side is 100 units; Aspect is its width over height.</summary>
    private readonly record struct Family(string Name, int Size, float Aspect, Layer[][] Designs);

    private static readonly Family[] families =
    [
        new("star", 120, 1f, StickersSky.Stars),
        new("heart", 120, 1f, StickersSky.Hearts),
        new("lollipop", 120, 0.8f, StickersSweets.Lollipops),
        new("cat", 140, 1f, StickersAnimals.Cats),
        new("flower", 125, 1f, StickersGarden.Flowers),
        new("crown", 130, 1.25f, StickersTreasure.Crowns),
        new("cloud", 135, 1.3f, StickersSky.Clouds),
        new("cupcake", 125, 0.85f, StickersSweets.Cupcakes),
        new("bunny", 140, 0.85f, StickersAnimals.Bunnies),
        new("rainbow", 160, 1.35f, StickersSky.Rainbows),
        new("bow", 120, 1.3f, StickersTreasure.Bows),
        new("ice cream", 135, 0.7f, StickersSweets.IceCreams),
        new("bear", 140, 1f, StickersAnimals.Bears),
        new("moon", 125, 1f, StickersSky.Moons),
        new("butterfly", 130, 1.2f, StickersGarden.Butterflies),
        new("donut", 115, 1f, StickersSweets.Donuts),
        new("fox", 140, 1.05f, StickersAnimals.Foxes),
        new("speech bubble", 150, 1.25f, StickersTreasure.Bubbles),
        new("sun", 130, 1f, StickersSky.Suns),
        new("fruit", 110, 1f, StickersSweets.Fruits),
        new("panda", 140, 1f, StickersAnimals.Pandas),
        new("balloon", 140, 0.7f, StickersTreasure.Balloons),
        new("sparkle", 95, 1f, StickersSky.Sparkles),
        new("treat", 115, 1f, StickersSweets.Treats),
        new("critter", 135, 1f, StickersAnimals.Critters),
        new("gem", 105, 1f, StickersTreasure.Gems),
        new("garden", 115, 1f, StickersGarden.Plants),
        new("orchard", 110, 1f, StickersSweets.Orchard),
        new("music", 110, 1f, StickersTreasure.Music),
        new("sea", 125, 1f, StickersGarden.Sea),
        new("magic", 130, 1f, StickersTreasure.Magic),
        new("space", 130, 1f, StickersSky.Space),
    ];

    private static readonly StickerHue[] hues =
    [
        new(ArtStyle.Hex(0xFF8FB8), ArtStyle.Hex(0xFFD6E6), ArtStyle.Hex(0xFFE27A)),
        new(ArtStyle.Hex(0xB49CFF), ArtStyle.Hex(0xE6DCFF), ArtStyle.Hex(0xFF9EC9)),
        new(ArtStyle.Hex(0x6FD8B0), ArtStyle.Hex(0xCDF6E6), ArtStyle.Hex(0xFFB3C7)),
        new(ArtStyle.Hex(0x7CC2FF), ArtStyle.Hex(0xD6EEFF), ArtStyle.Hex(0xFFE17A)),
        new(ArtStyle.Hex(0xFFA77A), ArtStyle.Hex(0xFFE3D1), ArtStyle.Hex(0x8FD4FF)),
        new(ArtStyle.Hex(0xFFD45A), ArtStyle.Hex(0xFFF4BF), ArtStyle.Hex(0xFF8FB8)),
        new(ArtStyle.Hex(0xFF7E8A), ArtStyle.Hex(0xFFD3D8), ArtStyle.Hex(0x7ED9C8)),
        new(ArtStyle.Hex(0xD98CFF), ArtStyle.Hex(0xF4DBFF), ArtStyle.Hex(0x8FE3C4)),
        new(ArtStyle.Hex(0x5FD0D8), ArtStyle.Hex(0xD0F6F7), ArtStyle.Hex(0xFFB38A)),
    ];

    private static readonly Lazy<IReadOnlyList<Sprite>> all = new(CreateAll);

    /// <summary>Every sticker; the first <see cref="Free"/> are free, the rest are unlocked by a video.</summary>
    public static IReadOnlyList<Sprite> All => all.Value;

    /// <summary>The family name of sticker i, for the contact sheet and for tests.</summary>
    public static string FamilyOf(int index) => families[index % families.Length].Name;

    /// <summary>A fresh, unrendered set of the stickers, so a second rendering can be compared with the first.</summary>
    internal static IReadOnlyList<Sprite> CreateAll() => Enumerable.Range(0, families.Length * VariantsPerFamily)
        .Select(i =>
        {
            var random = new DecorArtRandom((ulong)i + 1000);
            var family = families[i % families.Length];
            int longSide = Math.Clamp(family.Size + (int)random.Range(-18, 18), MinSize, MaxSize);
            var (w, h) = SizeAt(i, longSide);
            return ArtKit.Sprite($"decore/{i}", (int)MathF.Round(w), (int)MathF.Round(h), c => Paint(c, i, longSide));
        })
        .ToArray();

    /// <summary>Draws sticker i, rim and shadow included, centred on (cx, cy) with the given long side.</summary>
    public static void Draw(SKCanvas c, int index, float cx, float cy, float longSide)
    {
        var (w, h) = SizeAt(index, longSide);
        c.Save();
        c.Translate(cx - w / 2, cy - h / 2);
        Paint(c, index, longSide);
        c.Restore();
    }

    /// <summary>The motif box of a sticker, in motif units: the long side is 100.</summary>
    private static (float W, float H) Box(int index)
    {
        float aspect = families[index % families.Length].Aspect;
        return aspect >= 1 ? (100, 100 / aspect) : (100 * aspect, 100);
    }

    private static (float W, float H) SizeAt(int index, float longSide)
    {
        var (boxW, boxH) = Box(index);
        float scale = longSide / (100 + 2 * Margin);
        return ((boxW + 2 * Margin) * scale, (boxH + 2 * Margin) * scale);
    }

    private static void Paint(SKCanvas c, int index, float longSide)
    {
        var family = families[index % families.Length];
        int variant = index / families.Length;
        var hue = hues[(index % families.Length * 2 + variant) % hues.Length];
        var (boxW, boxH) = Box(index);
        DieCut(c, longSide / (100 + 2 * Margin), boxW, boxH, canvas => StickerPen.Draw(canvas, family.Designs[variant], hue));
    }

    /// <summary>
    /// Draws the motif with the sticker's white rim and shadow. The rim is the motif's silhouette blurred and cut
    /// at a low level, so it follows the shape with round corners and also closes over thin strings (a blur is far
    /// cheaper than a dilation on the CPU).
    /// </summary>
    private static void DieCut(SKCanvas c, float scale, float boxW, float boxH, Action<SKCanvas> motif)
    {
        c.Scale(scale);
        c.Translate(Margin, Margin);
        using var recorder = new SKPictureRecorder();
        motif(recorder.BeginRecording(new SKRect(-Margin, -Margin, boxW + Margin, boxH + Margin)));
        using var picture = recorder.EndRecording();

        using var blur = SKImageFilter.CreateBlur(2.4f, 2.4f);
        using var whiten = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, 1,
            0, 0, 0, 0, 1,
            0, 0, 0, 0, 1,
            0, 0, 0, 12, -0.3f,
        ]);
        using var rim = SKImageFilter.CreateColorFilter(whiten, blur);
        using var shadowed = SKImageFilter.CreateDropShadow(0, 1.8f, 1.6f, 1.6f,
            ArtStyle.Alpha(ArtStyle.Ink, 0.32f), rim);
        using (var rimPaint = new SKPaint { ImageFilter = shadowed })
            c.DrawPicture(picture, rimPaint);
        c.DrawPicture(picture);
    }
}

/// <summary>The three colours a sticker design is painted in: its main colour, a soft tint and a pop colour.</summary>
internal readonly record struct StickerHue(SKColor Main, SKColor Soft, SKColor Pop);
