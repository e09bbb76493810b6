using SkiaSharp;
using static Lunaquill.ArtStyle;
using static Lunaquill.StickerPen;

namespace Lunaquill;

/// <summary>Sticker motifs of the garden and the sea: flowers, butterflies, plants and sea creatures.</summary>
internal static class StickersGarden
{
    private static readonly SKColor leaf = Hex(0x7FD88F);
    private static readonly SKColor stem = Hex(0x6CC27A);
    private static readonly SKColor golden = Hex(0xFFD84A);
    private static readonly SKColor white = Hex(0xFCFAFF);

    public static void Flowers(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                for (int i = 0; i < 5; i++)
                {
                    var (x, y) = StickerKit.Around(50, 52, 27, i * 72);
                    Body(c, Circle(x, y, 21), hue.Main);
                }
                Body(c, Circle(50, 52, 20), golden);
                Face(c, 50, 53, 16, FaceLook.Happy);
                break;
            case 1:
                Edge(c, StickerPen.Segment(50, 56, 50, 98), stem, 5);
                foreach (int side in new[] { -1, 1 })
                {
                    var blade = Oval(50 + side * 14, 80, 16, 6);
                    blade.Transform(SKMatrix.CreateRotationDegrees(side * -40, 50 + side * 14, 80));
                    Body(c, blade, leaf, false);
                }
                Body(c, Svg("M24 14 L37 26 L50 8 L63 26 L76 14 C84 48 70 64 50 64 C30 64 16 48 24 14 Z"), hue.Main);
                break;
            case 2:
                for (int ring = 0; ring < 2; ring++)
                    for (int i = 0; i < 8; i++)
                    {
                        float len = ring == 0 ? 24 : 16, a = i * 45 + ring * 22.5f;
                        var (x, y) = StickerKit.Around(50, 50, ring == 0 ? 26 : 16, a);
                        var petal = Oval(x, y, len * 0.45f, len);
                        petal.Transform(SKMatrix.CreateRotationDegrees(a, x, y));
                        Body(c, petal, ring == 0 ? hue.Main : Light(hue.Main, 0.45f), false);
                    }
                Body(c, Circle(50, 50, 11), hue.Pop);
                break;
            case 3:
                for (int i = 0; i < 16; i++)
                {
                    var (x, y) = StickerKit.Around(50, 50, 33, i * 22.5f);
                    var petal = Oval(x, y, 7, 15);
                    petal.Transform(SKMatrix.CreateRotationDegrees(i * 22.5f, x, y));
                    Body(c, petal, i % 2 == 0 ? golden : Hex(0xFFB347), false);
                }
                Body(c, Circle(50, 50, 24), Hex(0xA8744E));
                for (int i = 0; i < 10; i++)
                {
                    var (x, y) = StickerKit.Around(50, 50, 13, i * 36);
                    Dot(c, x, y, 2, Dark(Hex(0xA8744E), 0.3f));
                }
                Face(c, 50, 50, 14, FaceLook.Happy);
                break;
            case 4:
                foreach (int side in new[] { -1, 1 })
                {
                    var blade = Oval(50 + side * 30, 76, 20, 10);
                    blade.Transform(SKMatrix.CreateRotationDegrees(side * 30, 50 + side * 30, 76));
                    Body(c, blade, leaf, false);
                }
                Body(c, Wavy(50, 48, 36, 5, 3), hue.Main);
                Edge(c, Spiral(50, 46, 27, 2.4f), Alpha(Dark(hue.Main, 0.3f), 0.55f), 3.2f);
                break;
            default:
                for (int i = 0; i < 5; i++)
                {
                    var (x, y) = StickerKit.Around(50, 50, 26, i * 72);
                    var petal = Heart(x, y, 40);
                    petal.Transform(SKMatrix.CreateRotationDegrees(i * 72, x, y));
                    Body(c, petal, Light(hue.Main, 0.25f));
                }
                Body(c, Circle(50, 50, 10), hue.Pop, false);
                for (int i = 0; i < 5; i++)
                {
                    var (x, y) = StickerKit.Around(50, 50, 16, i * 72 + 36);
                    Dot(c, x, y, 2.6f, Dark(hue.Pop, 0.2f));
                }
                break;
        }
    }

    /// <summary>Butterflies; box 100 x 83.</summary>
    public static void Butterflies(SKCanvas c, int v, StickerHue hue)
    {
        foreach (int side in new[] { -1, 1 })
            Curve(c, 50 + side * 2, 22, 50 + side * 6, 4, 50 + side * 16, 4, Ink, 2.2f);
        foreach (int side in new[] { -1, 1 })
            Dot(c, 50 + side * 16, 4, 3, Ink);
        foreach (int side in new[] { -1, 1 })
        {
            SKPath upper, lower;
            if (v == 4)
            {
                upper = Polygon(new(50, 40), new(50 + side * 50, 6), new(50 + side * 44, 44));
                lower = Polygon(new(50, 42), new(50 + side * 38, 50), new(50 + side * 22, 80));
                upper = Rounded(upper, 8);
                lower = Rounded(lower, 8);
            }
            else
            {
                upper = Oval(50 + side * 25, 30, 24, 21);
                upper.Transform(SKMatrix.CreateRotationDegrees(side * -20, 50 + side * 25, 30));
                lower = Oval(50 + side * 19, 60, 16, 16);
            }
            var lowerColor = v == 3 ? hue.Pop : Light(hue.Main, 0.3f);
            Body(c, lower, lowerColor);
            using (upper)
            {
                Body(c, new SKPath(upper), hue.Main);
                var b = upper.Bounds;
                if (v == 2)
                    Body(c, Heart(b.MidX + side * 3, b.MidY + 1, 18), hue.Pop, false);
                if (v is 0 or 1 or 5)
                    Body(c, Circle(b.MidX + side * 4, b.MidY + 2, v == 1 ? 8 : 6), v == 1 ? hue.Soft : white, false);
                if (v == 1)
                    Dot(c, b.MidX - side * 8, b.MidY - 8, 3.5f, hue.Soft);
                if (v == 4)
                {
                    Body(c, Circle(b.MidX + side * 4, b.MidY, 8), hue.Pop, false);
                    Dot(c, b.MidX + side * 4, b.MidY, 3.5f, Ink);
                }
            }
        }
        Body(c, RoundRect(45, 20, 55, 74, 5), Hex(0x7A6E9E), false);
        if (v == 5)
        {
            Body(c, Circle(50, 24, 9), Hex(0x7A6E9E), false);
            Face(c, 50, 24, 8, FaceLook.Happy);
            Body(c, Twinkle(12, 74, 7), hue.Pop, false);
            Body(c, Twinkle(90, 76, 6), hue.Pop, false);
        }
    }



    public static void Plants(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                Body(c, RoundRect(36, 50, 64, 94, 12), Hex(0xFFF1DA));
                Face(c, 50, 70, 14, FaceLook.Happy);
                using (var cap = Svg("M6 56 C6 0 94 0 94 56 Q50 64 6 56 Z"))
                {
                    Body(c, new SKPath(cap), Hex(0xFF6F7F));
                    foreach (var (x, y, r) in new[] { (30f, 34f, 7f), (56f, 22f, 6f), (74f, 40f, 6f), (46f, 46f, 4f) })
                        Flat(c, Circle(x, y, r), white);
                }
                break;
            case 1:
                using (var blade = Svg("M14 88 C4 40 40 6 90 8 C94 58 60 94 14 88 Z"))
                    Body(c, new SKPath(blade), leaf);
                Curve(c, 14, 88, 46, 54, 86, 12, Dark(leaf, 0.25f), 2.5f);
                foreach (var (x, y, dx, dy) in new[] { (36f, 64f, -6f, -18f), (52f, 46f, -4f, -18f), (44f, 58f, 18f, 6f), (60f, 40f, 16f, 6f) })
                    Line(c, x, y, x + dx, y + dy, Dark(leaf, 0.2f), 2);
                break;
            case 2:
                var cactus = Hex(0x86D89A);
                Body(c, RoundRect(14, 34, 30, 58, 8), cactus, false);
                Body(c, RoundRect(70, 26, 86, 52, 8), cactus, false);
                Body(c, RoundRect(14, 50, 40, 60, 5), cactus, false);
                Body(c, RoundRect(60, 46, 86, 56, 5), cactus, false);
                Body(c, RoundRect(34, 14, 66, 76, 16), cactus);
                Face(c, 50, 44, 14);
                Blossom(c, 50, 12, 12, hue.Main);
                Body(c, Polygon(new(26, 70), new(74, 70), new(68, 98), new(32, 98)), Hex(0xF0A37A));
                Body(c, RoundRect(22, 66, 78, 76, 4), Hex(0xF6B48C), false);
                break;
            case 3:
                Curve(c, 50, 50, 54, 76, 66, 96, stem, 5);
                for (int i = 0; i < 4; i++)
                {
                    var (x, y) = StickerKit.Around(50, 46, 21, i * 90 + 45);
                    var petal = Heart(x, y, 40);
                    petal.Transform(SKMatrix.CreateRotationDegrees(i * 90 + 45, x, y));
                    Body(c, petal, i % 2 == 0 ? leaf : Light(leaf, 0.15f));
                }
                Dot(c, 50, 46, 4, Dark(leaf, 0.15f));
                break;
            case 4:
                var nut = Hex(0xD89A62);
                Body(c, Svg("M20 40 L80 40 C82 76 62 96 50 98 C38 96 18 76 20 40 Z"), nut);
                Face(c, 50, 66, 20, FaceLook.Happy);
                Body(c, Svg("M12 46 C10 16 90 16 88 46 Q50 54 12 46 Z"), Hex(0xA8744E));
                Body(c, RoundRect(46, 8, 54, 24, 3), Hex(0x8A5E3E), false);
                break;
            default:
                Body(c, RoundRect(42, 56, 58, 96, 5), Hex(0xB07A52), false);
                Body(c, Union(Union(Circle(50, 34, 30), Circle(26, 50, 20)), Circle(74, 50, 20)), Hex(0x86D89A));
                foreach (var (x, y) in new[] { (36f, 30f), (62f, 24f), (30f, 54f), (70f, 50f), (52f, 46f) })
                    Body(c, Circle(x, y, 4.5f), Hex(0xFF6F8A), false);
                break;
        }
    }

    public static void Sea(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                using (var shell = Path(p =>
                       {
                           p.MoveTo(50, 92);
                           p.LineTo(8, 50);
                           for (int i = 0; i < 6; i++)
                           {
                               var (x0, y0) = StickerKit.Around(50, 92, 72, -60 + i * 20 + 10);
                               var (x1, y1) = StickerKit.Around(50, 92, 62, -60 + (i + 1) * 20);
                               if (i == 0) p.LineTo(StickerKit.Around(50, 92, 62, -60).X, StickerKit.Around(50, 92, 62, -60).Y);
                               p.QuadTo(x0, y0, x1, y1);
                           }
                           p.Close();
                       }))
                {
                    Body(c, new SKPath(shell), Light(hue.Main, 0.2f));
                    for (int i = 0; i < 5; i++)
                    {
                        var (x, y) = StickerKit.Around(50, 92, 60, -40 + i * 20);
                        Line(c, 50, 88, x, y, Dark(hue.Main, 0.15f), 2.4f);
                    }
                }
                Body(c, RoundRect(40, 86, 60, 96, 4), Light(hue.Main, 0.1f), false);
                break;
            case 1:
                Body(c, Star(50, 54, 48, 24, 5, 0, 10), Hex(0xFF9A8A));
                for (int i = 0; i < 5; i++)
                {
                    var (x, y) = StickerKit.Around(50, 54, 32, i * 72);
                    Dot(c, x, y, 2.4f, Light(Hex(0xFF9A8A), 0.6f));
                }
                Face(c, 50, 56, 18, FaceLook.Happy);
                break;
            case 2:
                Body(c, Polygon(new(70, 50), new(98, 26), new(92, 50), new(98, 74)), hue.Pop, false);
                Body(c, Oval(44, 50, 40, 30), hue.Main);
                Body(c, Polygon(new(34, 22), new(54, 10), new(58, 24)), hue.Pop, false);
                Curve(c, 54, 34, 62, 50, 54, 66, Alpha(Dark(hue.Main, 0.2f), 0.6f), 2.5f);
                Dot(c, 24, 46, 5, Ink);
                Dot(c, 26, 44, 2, SKColors.White);
                Curve(c, 12, 58, 18, 62, 24, 58, Ink, 2.2f);
                Flat(c, Oval(32, 56, 5, 3), new SKColor(255, 120, 150, 110));
                break;
            case 3:
                var whale = Hex(0x7CB8F5);
                foreach (int side in new[] { -1, 1 })
                    Body(c, Drop(50 + side * 8, 22, 5), Hex(0xBFE6FF), false);
                Edge(c, StickerPen.Segment(50, 34, 50, 24), Hex(0xBFE6FF), 3);
                Body(c, Svg("M6 66 C6 30 76 28 84 60 L96 44 L94 72 C80 90 20 92 6 66 Z"), whale);
                Flat(c, Svg("M12 72 Q46 70 78 72 C62 88 24 88 12 72 Z"), Light(whale, 0.6f));
                Face(c, 34, 60, 18, FaceLook.Happy);
                break;
            case 4:
                for (int i = 0; i < 5; i++)
                {
                    float x = 18 + i * 16;
                    Edge(c, Path(p =>
                    {
                        p.MoveTo(x, 60);
                        p.QuadTo(x + (i % 2 == 0 ? -8 : 8), 80, x + 4, 92);
                    }), Line(hue.Main), 13);
                    Edge(c, Path(p =>
                    {
                        p.MoveTo(x, 60);
                        p.QuadTo(x + (i % 2 == 0 ? -8 : 8), 80, x + 4, 92);
                    }), hue.Main, 8);
                }
                Body(c, Svg("M12 70 C6 4 94 4 88 70 Q50 78 12 70 Z"), hue.Main);
                Face(c, 50, 50, 24, FaceLook.Happy);
                break;
            default:
                for (int i = 0; i < 4; i++)
                {
                    float x = 28 + i * 15;
                    Edge(c, Svg("M0 58 C-8 70 8 82 0 96", x, 0), Light(hue.Main, 0.2f), 4);
                }
                Body(c, Svg("M12 60 C10 6 90 6 88 60 Q82 66 75 60 Q69 66 62 60 Q56 66 50 60 Q44 66 38 60 Q31 66 25 60 Q18 66 12 60 Z"), Alpha(Light(hue.Main, 0.3f), 0.92f));
                Face(c, 50, 40, 22, FaceLook.Sparkly);
                break;
        }
    }
}
