using SkiaSharp;
using static Lunaquill.ArtStyle;
using static Lunaquill.StickerPen;

namespace Lunaquill;

/// <summary>Sticker motifs of the sky: stars, hearts, clouds, rainbows, moons, suns, sparkles and space.</summary>
internal static class StickersSky
{
    private static readonly SKColor sunYellow = Hex(0xFFD84A);
    private static readonly SKColor moonYellow = Hex(0xFFE68A);
    private static readonly SKColor cloudWhite = Hex(0xFBFAFF);

    public static void Stars(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                Body(c, Star(50, 54, 48, 24, 5, 0, 6), hue.Main);
                Face(c, 50, 60, 22);
                break;
            case 1:
                Body(c, Star(50, 56, 48, 31, 5, 0, 12), hue.Main);
                Face(c, 50, 60, 22, FaceLook.Happy);
                break;
            case 2:
                Body(c, Star(50, 56, 40, 19, 5, 0, 4), hue.Main);
                Body(c, Twinkle(14, 18, 12), hue.Pop, false);
                Body(c, Twinkle(88, 24, 9), hue.Soft, false);
                Body(c, Twinkle(85, 86, 10), hue.Pop, false);
                break;
            case 3:
                foreach (var (dx, color) in new[] { (-9f, hue.Soft), (0f, hue.Pop), (9f, Light(hue.Main, 0.3f)) })
                    Edge(c, Segment(8 + dx * 0.7f, 90 + dx * 0.7f, 56 + dx * 0.7f, 42 + dx * 0.7f), color, 7);
                Body(c, Star(64, 36, 34, 17, 5, 12, 5), hue.Main);
                Face(c, 64, 40, 16, FaceLook.Wink);
                break;
            case 4:
                Body(c, Star(78, 24, 22, 11, 5, 15, 3), hue.Pop);
                Body(c, Star(44, 58, 42, 21, 5, -8, 6), hue.Main);
                Face(c, 44, 63, 20, FaceLook.Sleepy);
                break;
            default:
                Body(c, Star(50, 54, 48, 22, 5, 0, 4), hue.Main);
                Flat(c, Star(50, 56, 28, 13, 5, 0, 3), Light(hue.Main, 0.55f));
                Face(c, 50, 58, 16, FaceLook.Sparkly);
                Body(c, Twinkle(86, 16, 10), hue.Pop, false);
                break;
        }
    }

    public static void Hearts(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                Body(c, Heart(50, 52, 90), hue.Main);
                Face(c, 50, 50, 26);
                break;
            case 1:
                foreach (int side in new[] { -1, 1 })
                    for (int f = 0; f < 3; f++)
                    {
                        var feather = Oval(50 + side * (30 + f * 5), 38 + f * 10, 20 - f * 3, 9 - f);
                        feather.Transform(SKMatrix.CreateRotationDegrees(side * (-25 + f * 18), 50 + side * (30 + f * 5), 38 + f * 10));
                        Body(c, feather, cloudWhite, false);
                    }
                Body(c, Heart(50, 56, 58), hue.Main);
                Face(c, 50, 55, 17, FaceLook.Happy);
                break;
            case 2:
                using (var back = Heart(66, 36, 56))
                {
                    back.Transform(SKMatrix.CreateRotationDegrees(18, 66, 36));
                    Body(c, new SKPath(back), hue.Pop);
                }
                using (var front = Heart(40, 60, 66))
                {
                    front.Transform(SKMatrix.CreateRotationDegrees(-12, 40, 60));
                    Body(c, new SKPath(front), hue.Main);
                }
                break;
            case 3:
                Body(c, Heart(52, 56, 86), hue.Main);
                Bow(c, 26, 22, 38, hue.Pop, false);
                break;
            case 4:
                Dotted(c, Heart(50, 52, 90), hue.Main, Light(hue.Main, 0.6f), 15, 3.6f);
                break;
            default:
                Edge(c, Segment(8, 84, 50, 52), Hex(0xB0815A), 4);
                Body(c, Heart(50, 50, 78), hue.Main);
                Edge(c, Segment(50, 52, 88, 22), Hex(0xB0815A), 4);
                Body(c, Polygon(new(94, 16), new(80, 20), new(90, 30)), hue.Pop, false);
                Body(c, Polygon(new(8, 84), new(2, 78), new(6, 72), new(14, 80)), hue.Soft, false);
                Body(c, Polygon(new(8, 84), new(14, 90), new(20, 86), new(12, 78)), hue.Soft, false);
                break;
        }
    }

    /// <summary>Clouds; box 100 x 77.</summary>
    public static void Clouds(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                Body(c, Cloud(50, 40, 96, 68), cloudWhite);
                Face(c, 50, 46, 22);
                break;
            case 1:
                Body(c, Cloud(50, 28, 92, 52), Light(hue.Main, 0.55f));
                Face(c, 50, 34, 18, FaceLook.Sleepy);
                foreach (var (x, y) in new[] { (26f, 68f), (50f, 72f), (74f, 66f) })
                    Body(c, Drop(x, y, 5), Hex(0x8FCBFF), false);
                break;
            case 2:
                RainbowArc(c, 38, 58, 36, 4, 6, RainbowBands[0]);
                Body(c, Cloud(66, 52, 64, 44), cloudWhite);
                Body(c, Cloud(16, 60, 30, 22), cloudWhite, false);
                break;
            case 3:
                SunBurst(c, 68, 30, 18, sunYellow, Hex(0xFFB347));
                Body(c, Cloud(42, 50, 80, 52), cloudWhite);
                Face(c, 42, 54, 18, FaceLook.Happy);
                break;
            case 4:
                Body(c, Polygon(new(54, 44), new(36, 66), new(50, 66), new(42, 84), new(66, 58), new(52, 58), new(60, 44)),
                    sunYellow, false);
                Body(c, Cloud(50, 28, 92, 52), Light(hue.Main, 0.4f));
                Face(c, 50, 34, 18, FaceLook.Wink);
                break;
            default:
                Body(c, Cloud(50, 28, 92, 52), Light(hue.Soft, 0.4f));
                foreach (var (x, y, w) in new[] { (28f, 66f, 14f), (52f, 72f, 16f), (74f, 64f, 12f) })
                    Body(c, Heart(x, y, w), hue.Main, false);
                Face(c, 50, 34, 18);
                break;
        }
    }

    public static readonly SKColor[][] RainbowBands =
    [
        [Hex(0xFF9AA8), Hex(0xFFC07A), Hex(0xFFE680), Hex(0x9EE6A8), Hex(0x8EC9FF), Hex(0xC3A6FF)],
        [Hex(0xFF8FB8), Hex(0xFFB8D4), Hex(0xFFE0EC), Hex(0xD9B8FF), Hex(0xB59CFF), Hex(0x9C8CFF)],
        [Hex(0x7CC2FF), Hex(0x9EE0FF), Hex(0xBFF3EE), Hex(0x8FE3C4), Hex(0x6FD8B0), Hex(0xA8E69A)],
        [Hex(0xFF7E8A), Hex(0xFFA77A), Hex(0xFFD45A), Hex(0xFFF0A0), Hex(0xFFC7DA), Hex(0xFF9EC9)],
    ];

    /// <summary>Rainbows; box 100 x 74.</summary>
    public static void Rainbows(SKCanvas c, int v, StickerHue hue)
    {
        int bands = v switch { 0 => 5, 1 => 3, 2 => 4, 3 => 6, 4 => 4, _ => 5 };
        float band = 34f / bands;
        var colors = RainbowBands[v % RainbowBands.Length];
        if (v == 5) SunBurst(c, 84, 20, 11, sunYellow, Hex(0xFFB347));
        RainbowArc(c, 50, 64, 46, bands, band, colors);
        switch (v)
        {
            case 0:
            case 3:
                Body(c, Cloud(18, 62, 36, 24), cloudWhite);
                Body(c, Cloud(82, 62, 36, 24), cloudWhite);
                break;
            case 1:
                Body(c, Star(16, 62, 14, 7, 5, 0, 2), hue.Pop);
                Body(c, Star(84, 62, 14, 7, 5, 0, 2), hue.Pop);
                Body(c, Twinkle(50, 58, 8), cloudWhite, false);
                break;
            case 2:
                Body(c, Heart(16, 64, 22), hue.Main);
                Body(c, Heart(84, 64, 22), hue.Main);
                break;
            case 4:
                Body(c, Twinkle(12, 20, 8), hue.Pop, false);
                Body(c, Twinkle(90, 40, 7), hue.Pop, false);
                Body(c, Cloud(50, 64, 40, 22), cloudWhite);
                Face(c, 50, 66, 12, FaceLook.Happy);
                break;
            default:
                Body(c, Cloud(18, 62, 36, 24), cloudWhite);
                Face(c, 18, 65, 10);
                Body(c, Cloud(84, 64, 30, 20), cloudWhite);
                break;
        }
    }

    /// <summary>A rainbow of half rings centred on (cx, baseline), outermost first.</summary>
    public static void RainbowArc(SKCanvas c, float cx, float baseline, float outer, int bands, float band,
        SKColor[] colors)
    {
        for (int i = 0; i < bands; i++)
        {
            float ro = outer - i * band, ri = ro - band;
            var ring = Path(p =>
            {
                p.ArcTo(new SKRect(cx - ro, baseline - ro, cx + ro, baseline + ro), 180, 180, true);
                p.ArcTo(new SKRect(cx - ri, baseline - ri, cx + ri, baseline + ri), 0, -180, false);
                p.Close();
            });
            Body(c, ring, colors[i % colors.Length], false);
        }
    }

    public static void Moons(SKCanvas c, int v, StickerHue hue)
    {
        var moon = v % 2 == 0 ? moonYellow : Light(hue.Main, 0.35f);
        switch (v)
        {
            case 0:
                Body(c, Crescent(50, 50, 46), moon);
                Face(c, 28, 58, 12, FaceLook.Sleepy);
                Body(c, Twinkle(78, 70, 9), hue.Pop, false);
                break;
            case 1:
                Body(c, Circle(50, 50, 46), moon);
                Flat(c, Oval(72, 34, 8, 6), Alpha(Dark(moon, 0.2f), 0.35f));
                Flat(c, Oval(28, 72, 6, 5), Alpha(Dark(moon, 0.2f), 0.35f));
                Flat(c, Oval(74, 70, 5, 4), Alpha(Dark(moon, 0.2f), 0.35f));
                Face(c, 46, 52, 26, FaceLook.Happy);
                break;
            case 2:
                Body(c, Crescent(46, 50, 46), moon);
                Line(c, 72, 4, 72, 44, Line(hue.Pop), 1.6f);
                Body(c, Star(72, 56, 14, 7, 5, 0, 2), hue.Pop);
                Face(c, 24, 56, 11, FaceLook.Happy);
                break;
            case 3:
                Body(c, Crescent(42, 56, 42), moon);
                Face(c, 22, 62, 11, FaceLook.Sleepy);
                foreach (var (x, y, size) in new[] { (62f, 46f, 16f), (74f, 32f, 20f), (88f, 16f, 24f) })
                    Lettering(c, "z", size, x, y, Light(hue.Main, 0.2f), hue.Main, SKColors.White, 1.6f);
                break;
            case 4:
                Body(c, Circle(58, 40, 36), moon);
                Face(c, 58, 38, 18);
                Body(c, Cloud(44, 72, 84, 40), cloudWhite);
                break;
            default:
                Body(c, Crescent(44, 52, 44), moon);
                Body(c, Star(76, 30, 14, 7, 5, 10, 2), hue.Pop);
                Body(c, Star(84, 64, 10, 5, 5, -10, 2), hue.Soft);
                Face(c, 22, 58, 11, FaceLook.Wink);
                break;
        }
    }

    private static SKPath Crescent(float cx, float cy, float r) =>
        Cut(Circle(cx, cy, r), Circle(cx + r * 0.48f, cy - r * 0.22f, r * 0.82f));

    public static void Suns(SKCanvas c, int v, StickerHue hue)
    {
        var ray = v % 2 == 0 ? Hex(0xFFB347) : hue.Main;
        switch (v)
        {
            case 0:
                for (int i = 0; i < 12; i++)
                {
                    var (x, y) = Around(50, 50, 40, i * 30);
                    Body(c, Circle(x, y, 8), ray, false);
                }
                Body(c, Circle(50, 50, 33), sunYellow);
                Face(c, 50, 52, 22, FaceLook.Happy);
                break;
            case 1:
                for (int i = 0; i < 10; i++)
                {
                    var (x0, y0) = Around(50, 50, 30, i * 36 - 12);
                    var (x1, y1) = Around(50, 50, 48, i * 36);
                    var (x2, y2) = Around(50, 50, 30, i * 36 + 12);
                    Body(c, Polygon(new(x0, y0), new(x1, y1), new(x2, y2)), ray, false);
                }
                Body(c, Circle(50, 50, 33), sunYellow);
                foreach (float x in new[] { 38f, 62f })
                    Body(c, RoundRect(x - 10, 38, x + 10, 52, 6), Hex(0x4A3B66), false);
                Line(c, 46, 43, 54, 43, Hex(0x4A3B66), 2.5f);
                Curve(c, 42, 62, 50, 70, 58, 62, Ink, 2.6f);
                break;
            case 2:
                for (int i = 0; i < 12; i++)
                {
                    var (x, y) = Around(50, 50, 38, i * 30);
                    var petal = Oval(x, y, 11, 6);
                    petal.Transform(SKMatrix.CreateRotationDegrees(i * 30, x, y));
                    Body(c, petal, ray, false);
                }
                Body(c, Circle(50, 50, 32), sunYellow);
                Face(c, 50, 50, 22, FaceLook.Open);
                break;
            case 3:
                for (int i = 0; i < 16; i++)
                {
                    var (x0, y0) = Around(50, 50, 36, i * 22.5f);
                    var (x1, y1) = Around(50, 50, i % 2 == 0 ? 49 : 43, i * 22.5f);
                    Line(c, x0, y0, x1, y1, Line(ray), 7);
                    Line(c, x0, y0, x1, y1, ray, 4);
                }
                Body(c, Circle(50, 50, 33), sunYellow);
                Face(c, 50, 52, 22);
                break;
            case 4:
                c.Save();
                c.ClipRect(new SKRect(-10, -10, 110, 68));
                SunBurst(c, 50, 66, 34, sunYellow, ray);
                c.Restore();
                Face(c, 50, 54, 20, FaceLook.Happy);
                foreach (var (y, color) in new[] { (70f, Hex(0x8FCBFF)), (80f, Hex(0x7CB8F5)), (90f, Hex(0x9AD8F0)) })
                    Edge(c, Wave(6, 94, y, 4, 3), color, 6);
                break;
            default:
                for (int i = 0; i < 12; i++)
                {
                    var (x, y) = Around(50, 50, 42, i * 30 + 15);
                    Body(c, Star(x, y, 9, 4.5f, 4, i * 30 + 15, 1), hue.Pop, false);
                }
                for (int i = 0; i < 12; i++)
                {
                    var (x, y) = Around(50, 50, 36, i * 30);
                    Body(c, Circle(x, y, 6.5f), ray, false);
                }
                Body(c, Circle(50, 50, 30), sunYellow);
                Face(c, 50, 52, 20, FaceLook.Wink);
                break;
        }
    }

    /// <summary>A round sun with little round rays.</summary>
    public static void SunBurst(SKCanvas c, float cx, float cy, float r, SKColor core, SKColor rays)
    {
        for (int i = 0; i < 10; i++)
        {
            var (x, y) = Around(cx, cy, r * 1.25f, i * 36);
            Body(c, Circle(x, y, r * 0.22f), rays, false);
        }
        Body(c, Circle(cx, cy, r), core);
    }

    public static void Sparkles(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                Body(c, Twinkle(44, 56, 42), hue.Main);
                Body(c, Twinkle(82, 18, 14), hue.Pop, false);
                Body(c, Twinkle(84, 80, 9), hue.Soft, false);
                break;
            case 1:
                Body(c, Star(50, 50, 48, 22, 8, 0, 2), hue.Main);
                Flat(c, Twinkle(50, 50, 18), Alpha(SKColors.White, 0.85f));
                break;
            case 2:
                Edge(c, Circle(50, 50, 34), Light(hue.Pop, 0.2f), 6);
                Body(c, Twinkle(50, 50, 46, 0.14f), hue.Main);
                break;
            case 3:
                foreach (var (x, y, r, color) in new[]
                         {
                             (36f, 40f, 30f, hue.Main), (76f, 22f, 16f, hue.Pop), (74f, 72f, 20f, hue.Soft),
                             (20f, 84f, 11f, hue.Pop),
                         })
                    Body(c, Twinkle(x, y, r), color, r > 20);
                Dot(c, 60, 48, 3, hue.Main);
                Dot(c, 12, 14, 3, hue.Pop);
                break;
            case 4:
                Body(c, Twinkle(50, 50, 48), hue.Main);
                using (var diagonal = Twinkle(50, 50, 28))
                {
                    diagonal.Transform(SKMatrix.CreateRotationDegrees(45, 50, 50));
                    Body(c, new SKPath(diagonal), hue.Pop, false);
                }
                break;
            default:
                for (int i = 0; i < 8; i++)
                {
                    var (x, y) = Around(50, 50, 40, i * 45);
                    Body(c, Circle(x, y, i % 2 == 0 ? 6 : 4), i % 2 == 0 ? hue.Pop : hue.Soft, false);
                }
                Body(c, Twinkle(50, 50, 30), hue.Main);
                break;
        }
    }

    public static void Space(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                using (var ring = Oval(50, 54, 50, 17))
                {
                    ring.Transform(SKMatrix.CreateRotationDegrees(-16, 50, 54));
                    Edge(c, new SKPath(ring), Line(hue.Pop), 10);
                    Edge(c, new SKPath(ring), hue.Pop, 6);
                    Body(c, Circle(50, 50, 35), hue.Main);
                    Face(c, 50, 50, 22);
                    c.Save();
                    c.ClipRect(new SKRect(0, 56, 100, 100));
                    Edge(c, new SKPath(ring), Line(hue.Pop), 10);
                    Edge(c, new SKPath(ring), hue.Pop, 6);
                    c.Restore();
                }
                break;
            case 1:
                c.Save();
                c.RotateDegrees(35, 50, 50);
                Body(c, Drop(50, 90, 10), Hex(0xFFB347), false);
                Body(c, Drop(50, 88, 6), sunYellow, false);
                Body(c, Polygon(new(34, 56), new(16, 80), new(36, 76)), hue.Pop, false);
                Body(c, Polygon(new(66, 56), new(84, 80), new(64, 76)), hue.Pop, false);
                Body(c, Svg("M50 0 C76 16 74 54 66 80 L34 80 C26 54 24 16 50 0 Z"), cloudWhite);
                Body(c, Circle(50, 38, 11), Hex(0x8FCBFF));
                Body(c, Svg("M50 0 C60 6 66 12 68 18 L32 18 C34 12 40 6 50 0 Z"), hue.Main, false);
                c.Restore();
                break;
            case 2:
                Body(c, Oval(50, 40, 22, 20), Hex(0xBFEFFF));
                Face(c, 50, 40, 12, FaceLook.Happy);
                Body(c, Oval(50, 58, 46, 16), hue.Main);
                foreach (float x in new[] { 24f, 50f, 76f })
                    Body(c, Circle(x, 60, 4.5f), hue.Pop, false);
                Flat(c, Polygon(new(38, 74), new(62, 74), new(76, 100), new(24, 100)), Alpha(Light(hue.Pop, 0.4f), 0.5f));
                break;
            case 3:
                Body(c, Circle(50, 50, 44), Hex(0x7CC2FF));
                c.Save();
                using (var clip = Circle(50, 50, 44)) c.ClipPath(clip, SKClipOperation.Intersect, true);
                Flat(c, Oval(30, 36, 20, 13), Hex(0x8FE3A0));
                Flat(c, Oval(74, 68, 18, 12), Hex(0x8FE3A0));
                Flat(c, Oval(70, 22, 10, 6), Hex(0x8FE3A0));
                c.Restore();
                Gloss(c, Circle(50, 50, 44));
                Edge(c, Circle(50, 50, 44), Line(Hex(0x7CC2FF)), OutlineWidth);
                Face(c, 50, 54, 24, FaceLook.Happy);
                break;
            case 4:
                foreach (int side in new[] { -1, 1 })
                {
                    Line(c, 50 + side * 12, 24, 50 + side * 22, 6, Line(Hex(0x9EE6A8)), 3);
                    Body(c, Circle(50 + side * 22, 6, 5), hue.Pop, false);
                }
                Body(c, Oval(50, 58, 36, 38), Hex(0x9EE6A8));
                foreach (int side in new[] { -1, 1 })
                {
                    Flat(c, Oval(50 + side * 14, 54, 9, 12), Ink);
                    Dot(c, 50 + side * 14 + 3, 49, 3.5f, SKColors.White);
                }
                Curve(c, 42, 76, 50, 82, 58, 76, Ink, 2.6f);
                break;
            default:
                using (var tail = Svg("M62 26 Q30 40 4 96 Q46 66 76 52 Z"))
                {
                    using var p = new SKPaint
                    {
                        IsAntialias = true,
                        Shader = SKShader.CreateLinearGradient(new SKPoint(70, 40), new SKPoint(10, 92),
                            [Light(hue.Main, 0.2f), Alpha(Light(hue.Soft, 0.5f), 0.2f)], SKShaderTileMode.Clamp),
                    };
                    c.DrawPath(tail, p);
                }
                Body(c, Circle(70, 36, 20), hue.Main);
                Face(c, 70, 38, 14, FaceLook.Happy);
                Body(c, Twinkle(26, 24, 8), hue.Pop, false);
                Body(c, Twinkle(88, 80, 7), hue.Pop, false);
                break;
        }
    }

    /// <summary>The point at a distance from the centre, at an angle in degrees clockwise from straight up.</summary>
    public static (float X, float Y) Around(float cx, float cy, float r, float degrees)
    {
        float a = (degrees - 90) * MathF.PI / 180f;
        return (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }

    public static SKPath Segment(float x0, float y0, float x1, float y1) => Path(p =>
    {
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
    });

    /// <summary>A wavy line from x0 to x1 at height y.</summary>
    public static SKPath Wave(float x0, float x1, float y, int waves, float height)
    {
        float step = (x1 - x0) / waves;
        return Path(p =>
        {
            p.MoveTo(x0, y);
            for (int i = 0; i < waves; i++)
                p.QuadTo(x0 + step * (i + 0.5f), y + (i % 2 == 0 ? -height : height) * 2, x0 + step * (i + 1), y);
        });
    }
}
