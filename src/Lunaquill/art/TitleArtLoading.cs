/*
 * Paints complete loading pictures onto the caller's canvas from back to front: sky, loose
 * decoration, stickers, then the caption, so no sticker can cover the text. The scene methods are
 * private and leave the class only as delegates in Scenes. Sticker turns a family name and variant
 * into an index by counting the family's members in StickerArt.All, so reordering stickers within
 * a family changes the pictures, and a variant past the family's end throws.
 */
using SkiaSharp;
using static Lunaquill.ArtStyle;
using static Lunaquill.Scenery;

namespace Lunaquill;

/// <summary>
/// The loading pictures: little scenes built from the game's own stickers drawn large, each with a
/// "Loading..." caption on a soft pill above the place where the title draws its progress bar.
/// </summary>
internal static class TitleArtLoading
{
    public static readonly Action<SKCanvas, Language>[] Scenes = [Night, Balloons, Sweets];

    private static readonly SKColor white = SKColors.White;

    private static void Night(SKCanvas c, Language language)
    {
        Sky(c, Hex(0x2C2A6E), Hex(0x5A4AA0), Hex(0xB08AD0), Hex(0xF0B8D8));
        Stars(c, new SKRect(0, 0, W, 900), 120, Hex(0xFFF6D8), 501, 1.2f);
        StickerArt.Draw(c, Sticker("moon", 0), 380, 420, 420);
        StickerArt.Draw(c, Sticker("star", 4), 150, 200, 180);
        StickerArt.Draw(c, Sticker("sparkle", 0), 600, 700, 150);
        // The clouds come after the moon, star and sparkle but before the bunny, so where they
        // overlap they cover the sky's stickers and leave the bunny in front.
        foreach (var (x, y, w) in new[] { (120f, 900f, 320f), (600f, 860f, 300f), (360f, 1000f, 520f) })
            Cloud(c, x, y, w, Alpha(white, 0.9f));
        StickerArt.Draw(c, Sticker("bunny", 5), 360, 820, 260);
        Caption(c, Hex(0x7A5AC8), language);
    }

    private static void Balloons(SKCanvas c, Language language)
    {
        Sky(c, Hex(0x8CC8FF), Hex(0xCDE8FF), Hex(0xFFF0F6));
        StickerArt.Draw(c, Sticker("rainbow", 0), 360, 760, 620);
        StickerArt.Draw(c, Sticker("balloon", 2), 170, 300, 300);
        StickerArt.Draw(c, Sticker("balloon", 5), 560, 260, 280);
        StickerArt.Draw(c, Sticker("balloon", 1), 560, 560, 200);
        StickerArt.Draw(c, Sticker("cloud", 0), 160, 620, 220);
        StickerArt.Draw(c, Sticker("sun", 0), 400, 130, 170);
        Caption(c, Hex(0x4A8ACB), language);
    }

    private static void Sweets(SKCanvas c, Language language)
    {
        Sky(c, Hex(0xFFC8E0), Hex(0xFFE4F0), Hex(0xFFF6E8));
        var random = new DecorArtRandom(503);
        // Each dot draws x, y and radius from the generator in that order; an extra draw would
        // shift every later dot.
        for (int i = 0; i < 40; i++)
            Dot(c, random.Range(0, W), random.Range(0, H), random.Range(8, 20), Alpha(white, 0.5f));
        StickerArt.Draw(c, Sticker("cupcake", 0), 360, 520, 380);
        StickerArt.Draw(c, Sticker("ice cream", 1), 140, 300, 260);
        StickerArt.Draw(c, Sticker("donut", 0), 580, 320, 220);
        StickerArt.Draw(c, Sticker("lollipop", 0), 130, 760, 220);
        StickerArt.Draw(c, Sticker("fruit", 0), 590, 760, 200);
        StickerArt.Draw(c, Sticker("heart", 0), 360, 860, 150);
        Caption(c, Hex(0xD0507E), language);
    }

    /// <summary>The index of a family's variant among the stickers.</summary>
    private static int Sticker(string family, int variant) =>
        Enumerable.Range(0, StickerArt.All.Count).Where(i => StickerArt.FamilyOf(i) == family).ElementAt(variant);

    private static void Caption(SKCanvas c, SKColor ink, Language language)
    {
        // The radius of 50 is half the height, (1110 - 1010) / 2, so the ends are half circles.
        // The caption's x of 360 is the middle, (180 + 540) / 2.
        using var pill = RoundRect(180, 1010, 540, 1110, 50);
        SoftShadow(c, pill, 6, 8, 0.2f);
        using (var p = Fill(Alpha(white, 0.92f))) c.DrawPath(pill, p);
        Lettering(c, Texts.Of(language)[TextKey.Loading], 54, 360, 1079, Light(ink, 0.2f), ink, white, 3);
    }
}
