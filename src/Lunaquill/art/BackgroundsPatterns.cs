using SkiaSharp;
using static Lunaquill.ArtStyle;
using static Lunaquill.Scenery;

namespace Lunaquill;

/// <summary>The printed backgrounds: polka dots, stripes, hearts and gingham.</summary>
internal static class BackgroundsPatterns
{
    public static void PolkaDots(SKCanvas c)
    {
        Sky(c, Hex(0xFFC4DA), Hex(0xFFD6E6));
        int row = 0;
        for (float y = 20; y < H + 60; y += 84, row++)
            for (float x = (row % 2) * 60; x < W + 60; x += 120)
            {
                Dot(c, x, y + 4, 26, Alpha(Hex(0xE890B0), 0.35f));
                Dot(c, x, y, 26, Hex(0xFFFFFF));
            }
    }

    public static void Stripes(SKCanvas c)
    {
        Sky(c, Hex(0xFFFFFF));
        for (float x = 0; x < W; x += 120)
        {
            using var band = Fill(Hex(0xB8EBD8));
            c.DrawRect(x, 0, 60, H, band);
            Line(c, x + 90, 0, x + 90, H, Hex(0xFFC8DA), 6);
        }
        using var shade = Vertical(0, H, Alpha(Hex(0xFFFFFF), 0.25f), Alpha(Hex(0x8AD0C0), 0.15f));
        c.DrawRect(0, 0, W, H, shade);
    }

    public static void Hearts(SKCanvas c)
    {
        Sky(c, Hex(0xE6DCFF), Hex(0xF2E8FF));
        var colors = new[] { Hex(0xFF9EC4), Hex(0xFFC4DA), Hex(0xFFFFFF), Hex(0xD8C4FF) };
        int row = 0, i = 0;
        for (float y = 30; y < H + 60; y += 100, row++)
            for (float x = (row % 2) * 60 + 30; x < W + 60; x += 120, i++)
            {
                c.Save();
                c.RotateDegrees(i % 2 == 0 ? -14 : 14, x, y);
                using (var path = Heart(x, y + 4, 52)) Flat(c, new SKPath(path), Alpha(Hex(0xB49CFF), 0.3f));
                Flat(c, Heart(x, y, 52), colors[i % colors.Length]);
                c.Restore();
            }
    }

    public static void Gingham(SKCanvas c)
    {
        Sky(c, Hex(0xFFFDF4));
        var band = Alpha(Hex(0xFFD45A), 0.38f);
        using var p = Fill(band);
        for (float x = 0; x < W; x += 96) c.DrawRect(x, 0, 48, H, p);
        for (float y = 0; y < H; y += 96) c.DrawRect(0, y, W, 48, p);
        for (float y = 24; y < H; y += 96)
            for (float x = 72; x < W; x += 96)
                Dot(c, x, y + 48, 3, Alpha(Hex(0xFFB347), 0.5f));
    }
}
