using SkiaSharp;
using static Lunaquill.ArtStyle;
using static Lunaquill.StickerPen;

namespace Lunaquill;

/// <summary>Sticker motifs of treasures: crowns, bows, speech bubbles, balloons, gems, music and magic.</summary>
internal static class StickersTreasure
{
    private static readonly SKColor gold = Hex(0xFFD45A);
    private static readonly SKColor white = Hex(0xFCFAFF);
    private static readonly SKColor mint = Hex(0x7FE0C0);

    /// <summary>Crowns; box 100 x 80.</summary>
    public static void Crowns(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                Body(c, Rounded(Polygon(new(10, 72), new(8, 22), new(30, 46), new(50, 12), new(70, 46), new(92, 22), new(90, 72)), 4), gold);
                foreach (var (x, y) in new[] { (8f, 20f), (50f, 10f), (92f, 20f) })
                    Body(c, Circle(x, y, 6), hue.Main, false);
                Body(c, Circle(50, 58, 7), hue.Main, false);
                break;
            case 1:
                Body(c, Rounded(Polygon(new(8, 72), new(4, 26), new(24, 48), new(36, 16), new(50, 44), new(64, 16),
                    new(76, 48), new(96, 26), new(92, 72)), 3), gold);
                foreach (var (x, y, color) in new[] { (4f, 24f, hue.Main), (36f, 14f, hue.Pop), (64f, 14f, mint), (96f, 24f, hue.Main) })
                    Body(c, Circle(x, y, 5), color, false);
                foreach (var (x, color) in new[] { (26f, hue.Pop), (50f, hue.Main), (74f, mint) })
                    Body(c, Star(x, 60, 6, 3, 4, 0, 1), color, false);
                break;
            case 2:
                var silver = Hex(0xE6E2F4);
                Edge(c, Svg("M6 70 Q50 40 94 70"), silver, 8);
                Body(c, Rounded(Polygon(new(20, 62), new(30, 36), new(40, 52), new(50, 14), new(60, 52), new(70, 36), new(80, 62),
                    new(50, 52)), 3), silver);
                Body(c, Heart(50, 40, 16), hue.Main, false);
                foreach (float x in new[] { 30f, 70f })
                    Body(c, Circle(x, 36, 4), hue.Pop, false);
                break;
            case 3:
                Body(c, Rounded(Polygon(new(12, 72), new(12, 24), new(31, 42), new(50, 18), new(69, 42), new(88, 24), new(88, 72)), 6), gold);
                Body(c, RoundRect(8, 62, 92, 76, 6), Dark(gold, 0.08f), false);
                Body(c, Heart(50, 48, 26), hue.Main);
                break;
            case 4:
                Body(c, Svg("M16 62 C10 10 90 10 84 62 Z"), hue.Main);
                foreach (float x in new[] { 30f, 50f, 70f })
                    Edge(c, Path(p =>
                    {
                        p.MoveTo(x, 62);
                        p.QuadTo(x + (50 - x) * 0.4f, 30, 50, 20);
                    }), gold, 4);
                Body(c, Circle(50, 14, 7), gold, false);
                Body(c, RoundRect(10, 58, 90, 76, 8), gold);
                foreach (var (x, color) in new[] { (28f, hue.Pop), (50f, mint), (72f, hue.Pop) })
                    Body(c, Circle(x, 67, 4.5f), color, false);
                break;
            default:
                Body(c, Rounded(Polygon(new(10, 76), new(10, 28), new(30, 44), new(50, 20), new(70, 44), new(90, 28), new(90, 76)), 8), hue.Pop);
                foreach (var (x, y) in new[] { (10f, 24f), (50f, 16f), (90f, 24f) })
                    Body(c, Circle(x, y, 6), white, false);
                Face(c, 50, 58, 22, FaceLook.Happy);
                break;
        }
    }

    /// <summary>Bows; box 100 x 77.</summary>
    public static void Bows(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                Bow(c, 50, 30, 84, hue.Main);
                break;
            case 1:
                Bow(c, 50, 30, 84, hue.Main, true, BowPattern.Dots, Alpha(SKColors.White, 0.85f));
                break;
            case 2:
                Bow(c, 50, 30, 84, hue.Soft, true, BowPattern.Stripes, Alpha(hue.Main, 0.8f));
                break;
            case 3:
                Bow(c, 50, 30, 84, hue.Main);
                Body(c, Heart(50, 30, 20), hue.Pop, false);
                break;
            case 4:
                Bow(c, 50, 32, 80, hue.Main);
                Bow(c, 50, 10, 36, hue.Pop, false);
                break;
            default:
                Bow(c, 50, 28, 88, hue.Main, false);
                Line(c, 50, 36, 50, 46, Dark(gold, 0.3f), 2);
                Body(c, Svg("M36 68 C36 40 64 40 64 68 Z"), gold);
                Body(c, Circle(50, 70, 4), Dark(gold, 0.2f), false);
                break;
        }
    }

    /// <summary>Speech bubbles with a word; box 100 x 80.</summary>
    public static void Bubbles(SKCanvas c, int v, StickerHue hue)
    {
        var paper = Light(hue.Soft, 0.5f);
        switch (v)
        {
            case 0:
                Body(c, Union(RoundRect(4, 4, 96, 62, 24), Polygon(new(22, 52), new(14, 78), new(42, 58))), paper);
                Word(c, "Hi!", 50, 44, 34, hue.Main);
                break;
            case 1:
                Body(c, Circle(14, 72, 5), paper, false);
                Body(c, Circle(24, 62, 7), paper, false);
                Body(c, Cloud(56, 32, 86, 58), paper);
                foreach (float x in new[] { 40f, 56f, 72f })
                    Body(c, Circle(x, 40, 5.5f), hue.Main, false);
                break;
            case 2:
                Body(c, Heart(50, 38, 90), Light(hue.Main, 0.35f));
                Word(c, "Love", 50, 44, 24, Dark(hue.Main, 0.25f));
                break;
            case 3:
                Body(c, Star(50, 40, 48, 34, 12, 0, 2), hue.Pop);
                Word(c, "Wow!", 50, 48, 25, Dark(hue.Main, 0.2f));
                break;
            case 4:
                Body(c, Union(Oval(50, 34, 46, 30), Polygon(new(66, 56), new(84, 78), new(80, 50))), paper);
                Word(c, "Yay!", 50, 44, 30, hue.Main);
                Body(c, Twinkle(14, 12, 7), hue.Pop, false);
                break;
            default:
                Body(c, Union(RoundRect(4, 8, 96, 62, 14), Polygon(new(70, 54), new(86, 78), new(56, 58))), hue.Main);
                Word(c, "LOL", 50, 47, 32, white);
                break;
        }
    }

    /// <summary>A bold word centred on cx with its baseline at y, with a soft white edge.</summary>
    private static void Word(SKCanvas c, string text, float cx, float baseline, float size, SKColor color) =>
        Lettering(c, text, size, cx, baseline, Light(color, 0.15f), Dark(color, 0.12f),
            color == white ? Dark(Hex(0xB49CFF), 0.2f) : SKColors.White, 2.2f);

    /// <summary>Balloons; box 70 x 100.</summary>
    public static void Balloons(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                String(c, 35, 66, 30);
                Body(c, Oval(35, 36, 28, 32), hue.Main);
                Knot(c, 35, 68, hue.Main);
                break;
            case 1:
                String(c, 35, 70, 26);
                Body(c, Heart(35, 40, 64), hue.Main);
                Knot(c, 35, 70, hue.Main);
                break;
            case 2:
                foreach (var (x, y, color) in new[] { (18f, 34f, hue.Pop), (52f, 30f, hue.Soft), (35f, 18f, hue.Main) })
                {
                    Curve(c, x, y + 20, (x + 35) / 2, 80, 35, 98, Line(color), 1.6f);
                    Body(c, Oval(x, y, 16, 19), color);
                }
                Bow(c, 35, 86, 18, hue.Main, false);
                break;
            case 3:
                String(c, 35, 70, 26);
                Body(c, Star(35, 40, 34, 17, 5, 0, 5), Light(hue.Pop, 0.1f));
                Face(c, 35, 44, 16, FaceLook.Happy);
                break;
            case 4:
                String(c, 35, 66, 30);
                Body(c, Oval(35, 36, 28, 32), hue.Main);
                Knot(c, 35, 68, hue.Main);
                Bow(c, 35, 80, 22, hue.Pop, false);
                Face(c, 35, 38, 18);
                break;
            default:
                foreach (int side in new[] { -1, 1 })
                    Line(c, 35 + side * 18, 56, 35 + side * 10, 80, Hex(0x9A7A5A), 1.8f);
                using (var globe = Svg("M25 64 C-6 40 6 2 35 2 C64 2 76 40 45 64 Z"))
                {
                    Body(c, new SKPath(globe), hue.Main, false);
                    c.Save();
                    c.ClipPath(globe, SKClipOperation.Intersect, true);
                    Flat(c, Oval(35, 34, 10, 40), hue.Soft);
                    c.Restore();
                    Gloss(c, globe);
                    Edge(c, new SKPath(globe), Line(hue.Main), OutlineWidth);
                }
                Body(c, RoundRect(24, 78, 46, 96, 4), Hex(0xD8A26E));
                break;
        }
    }

    private static void String(SKCanvas c, float x, float top, float length) =>
        Edge(c, Svg("M0 0 C-8 0.35 8 0.65 0 1", x, top, 1, length), Hex(0x9A8AAA), 1.8f);

    private static void Knot(SKCanvas c, float x, float y, SKColor color) =>
        Body(c, Polygon(new(x, y - 3), new(x - 4, y + 3), new(x + 4, y + 3)), Dark(color, 0.08f), false);

    public static void Gems(SKCanvas c, int v, StickerHue hue)
    {
        var gem = v % 2 == 0 ? hue.Main : Light(hue.Pop, 0.1f);
        var shine = Alpha(SKColors.White, 0.55f);
        switch (v)
        {
            case 0:
                var octagon = Enumerable.Range(0, 8).Select(i => Point(50, 50, 44, i * 45 + 22.5f)).ToArray();
                var inner = Enumerable.Range(0, 8).Select(i => Point(50, 50, 22, i * 45 + 22.5f)).ToArray();
                Body(c, Polygon(octagon), gem);
                for (int i = 0; i < 8; i++)
                    Line(c, octagon[i].X, octagon[i].Y, inner[i].X, inner[i].Y, shine, 1.6f);
                Flat(c, Polygon(inner), Alpha(Light(gem, 0.4f), 0.8f));
                break;
            case 1:
                Body(c, Heart(50, 52, 90), gem);
                Flat(c, Polygon(new(30, 26), new(50, 40), new(70, 26), new(50, 70)), Alpha(Light(gem, 0.4f), 0.6f));
                Line(c, 8, 32, 50, 40, shine, 1.6f);
                Line(c, 92, 32, 50, 40, shine, 1.6f);
                break;
            case 2:
                Body(c, Polygon(new(28, 18), new(72, 18), new(94, 40), new(50, 94), new(6, 40)), gem);
                Line(c, 6, 40, 94, 40, shine, 1.8f);
                foreach (var (x0, x1) in new[] { (28f, 36f), (50f, 50f), (72f, 64f) })
                    Line(c, x0, 18, x1, 40, shine, 1.6f);
                foreach (float x in new[] { 36f, 64f })
                    Line(c, x, 40, 50, 94, shine, 1.6f);
                Flat(c, Polygon(new(36, 40), new(64, 40), new(50, 18)), Alpha(Light(gem, 0.5f), 0.7f));
                break;
            case 3:
                Body(c, Polygon(new(26, 8), new(74, 8), new(90, 24), new(90, 76), new(74, 92), new(26, 92), new(10, 76), new(10, 24)), gem);
                Flat(c, RoundRect(28, 26, 72, 74, 3), Alpha(Light(gem, 0.35f), 0.8f));
                foreach (var (x0, y0, x1, y1) in new[] { (10f, 24f, 28f, 26f), (90f, 24f, 72f, 26f), (10f, 76f, 28f, 74f), (90f, 76f, 72f, 74f) })
                    Line(c, x0, y0, x1, y1, shine, 1.6f);
                break;
            case 4:
                Edge(c, Circle(50, 64, 26), Dark(gold, 0.35f), 11);
                Edge(c, Circle(50, 64, 26), gold, 7);
                Body(c, Polygon(new(36, 14), new(64, 14), new(76, 28), new(50, 50), new(24, 28)), gem);
                Line(c, 24, 28, 76, 28, shine, 1.6f);
                break;
            default:
                Body(c, StickerPen.Drop(50, 64, 30), gem);
                Flat(c, StickerPen.Drop(50, 66, 14), Alpha(Light(gem, 0.4f), 0.7f));
                Body(c, Twinkle(80, 20, 9), hue.Pop, false);
                break;
        }
        Body(c, Twinkle(v == 5 ? 30 : 78, v == 5 ? 30 : 20, 7), SKColors.White, false);
    }

    private static SKPoint Point(float cx, float cy, float r, float degrees)
    {
        var (x, y) = StickerKit.Around(cx, cy, r, degrees);
        return new SKPoint(x, y);
    }

    public static void Music(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                Note(c, 40, 74, hue.Main, true);
                break;
            case 1:
                Body(c, Polygon(new(34, 16), new(84, 6), new(84, 20), new(34, 30)), hue.Main, false);
                Note(c, 26, 78, hue.Main, false);
                Note(c, 76, 68, hue.Main, false);
                break;
            case 2:
                Body(c, RoundRect(58, 10, 66, 74, 3), hue.Main, false);
                Body(c, Svg("M62 10 C80 18 92 30 80 50 C84 34 74 28 62 26 Z"), hue.Main, false);
                Body(c, Heart(48, 76, 40), hue.Main);
                break;
            case 3:
                Edge(c, Svg("M16 62 C12 4 88 4 84 62"), Dark(hue.Main, 0.2f), 12);
                Edge(c, Svg("M16 62 C12 4 88 4 84 62"), hue.Main, 7);
                foreach (int side in new[] { -1, 1 })
                    Body(c, RoundRect(50 + side * 34 - 12, 52, 50 + side * 34 + 12, 90, 11), hue.Pop);
                Note(c, 50, 62, hue.Main, true, 0.5f);
                break;
            case 4:
                Body(c, RoundRect(44, 56, 56, 96, 5), Hex(0x9A94B8), false);
                Body(c, RoundRect(28, 92, 72, 98, 3), Hex(0x9A94B8), false);
                Body(c, Circle(50, 34, 26), hue.Main);
                using (var grille = Circle(50, 34, 26))
                {
                    c.Save();
                    c.ClipPath(grille, SKClipOperation.Intersect, true);
                    for (float x = 28; x < 74; x += 8)
                        Line(c, x, 8, x, 60, Alpha(Dark(hue.Main, 0.2f), 0.35f), 1.6f);
                    c.Restore();
                }
                Body(c, RoundRect(26, 50, 74, 58, 4), Light(hue.Pop, 0.2f), false);
                Body(c, Twinkle(86, 18, 8), hue.Pop, false);
                break;
            default:
                Note(c, 30, 80, hue.Pop, true, 0.7f);
                Note(c, 70, 60, hue.Main, true, 0.8f);
                Body(c, Twinkle(86, 88, 8), hue.Soft, false);
                Body(c, Twinkle(14, 24, 7), hue.Main, false);
                break;
        }
    }

    /// <summary>A music note with its head at (x, y).</summary>
    private static void Note(SKCanvas c, float x, float y, SKColor color, bool flag, float s = 1)
    {
        Body(c, RoundRect(x + 13 * s, y - 64 * s, x + 20 * s, y - 2 * s, 3 * s), color, false);
        if (flag)
            Body(c, Svg("M16 -64 C34 -56 46 -44 34 -24 C38 -40 28 -46 16 -48 Z", x, y, s), color, false);
        var head = Oval(x, y, 18 * s, 13 * s);
        head.Transform(SKMatrix.CreateRotationDegrees(-22, x, y));
        Body(c, head, color);
    }

    public static void Magic(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                Edge(c, StickerPen.Segment(20, 90, 56, 44), Dark(Hex(0x7A6E9E), 0.2f), 9);
                Edge(c, StickerPen.Segment(20, 90, 56, 44), Hex(0x7A6E9E), 5);
                Body(c, Star(64, 34, 30, 15, 5, 10, 4), gold);
                Face(c, 64, 38, 14, FaceLook.Happy);
                Body(c, Twinkle(24, 30, 9), hue.Main, false);
                Body(c, Twinkle(90, 74, 8), hue.Pop, false);
                Dot(c, 86, 10, 3, hue.Main);
                break;
            case 1:
                Body(c, RoundRect(40, 4, 60, 18, 4), Hex(0xD8A26E), false);
                using (var flask = Union(Circle(50, 62, 34), RoundRect(40, 14, 60, 40, 4)))
                {
                    Body(c, new SKPath(flask), Alpha(Hex(0xE8F4FF), 0.95f), false);
                    c.Save();
                    c.ClipPath(flask, SKClipOperation.Intersect, true);
                    Flat(c, Path(p =>
                    {
                        p.MoveTo(0, 58);
                        for (int i = 0; i < 4; i++) p.QuadTo(12.5f + i * 25, i % 2 == 0 ? 52 : 64, 25 + i * 25, 58);
                        p.LineTo(100, 100);
                        p.LineTo(0, 100);
                        p.Close();
                    }), hue.Main);
                    foreach (var (x, y, r) in new[] { (38f, 74f, 5f), (58f, 80f, 3.5f), (62f, 68f, 2.5f) })
                        Flat(c, Circle(x, y, r), Alpha(SKColors.White, 0.7f));
                    c.Restore();
                    Gloss(c, flask);
                    Edge(c, new SKPath(flask), Line(hue.Main), OutlineWidth);
                }
                Face(c, 50, 80, 18);
                break;
            case 2:
                Body(c, Svg("M22 96 L30 74 L70 74 L78 96 Z"), Hex(0xB9846A));
                using (var ball = Circle(50, 44, 36))
                {
                    using var glow = Radial(44, 36, 40, Light(hue.Soft, 0.6f), hue.Main);
                    c.DrawPath(ball, glow);
                    Body(c, Twinkle(40, 40, 10), Alpha(SKColors.White, 0.9f), false);
                    Body(c, Twinkle(60, 54, 6), Alpha(SKColors.White, 0.9f), false);
                    Gloss(c, ball);
                    Edge(c, new SKPath(ball), Line(hue.Main), OutlineWidth);
                }
                break;
            case 3:
                Body(c, Oval(50, 80, 46, 14), Dark(hue.Main, 0.1f));
                Body(c, Svg("M20 80 Q40 40 54 6 Q62 30 82 80 Z"), hue.Main);
                Body(c, Polygon(new(22, 70), new(80, 70), new(82, 80), new(20, 80)), hue.Pop, false);
                Body(c, Star(56, 42, 8, 4, 5, 0, 1), gold, false);
                Body(c, Twinkle(40, 56, 5), gold, false);
                break;
            case 4:
                var mane = StickerPen.RainbowBands[1];
                foreach (var (x, y, i) in new[] { (20f, 34f, 0), (16f, 54f, 1), (22f, 74f, 2), (80f, 34f, 3), (84f, 54f, 4), (78f, 74f, 5) })
                    Body(c, Circle(x, y, 13), mane[i], false);
                foreach (int side in new[] { -1, 1 })
                    Body(c, Polygon(new(50 + side * 14, 26), new(50 + side * 30, 10), new(50 + side * 30, 34)), white, false);
                Body(c, Oval(50, 58, 32, 36), white);
                Body(c, Polygon(new(44, 26), new(56, 26), new(50, 0)), gold, false);
                Line(c, 46, 18, 54, 15, Dark(gold, 0.25f), 1.6f);
                Line(c, 45, 23, 55, 20, Dark(gold, 0.25f), 1.6f);
                Face(c, 50, 56, 26, FaceLook.Happy);
                Body(c, Oval(50, 80, 14, 9), Hex(0xFFE0EC), false);
                break;
            default:
                var wall = Hex(0xF4EEFF);
                foreach (float x in new[] { 18f, 82f })
                {
                    Body(c, RoundRect(x - 12, 34, x + 12, 96, 2), wall, false);
                    Body(c, Polygon(new(x - 16, 36), new(x + 16, 36), new(x, 6)), hue.Main, false);
                }
                Body(c, RoundRect(28, 48, 72, 96, 2), wall);
                Body(c, Polygon(new(24, 50), new(76, 50), new(50, 14)), hue.Pop, false);
                Line(c, 50, 14, 50, 2, Ink, 1.6f);
                Body(c, Polygon(new(50, 2), new(62, 6), new(50, 10)), hue.Main, false);
                Body(c, Svg("M40 96 L40 76 C40 64 60 64 60 76 L60 96 Z"), Hex(0xC9946A), false);
                foreach (float x in new[] { 18f, 82f })
                    Body(c, RoundRect(x - 4, 50, x + 4, 62, 4), Hex(0x8FCBFF), false);
                break;
        }
    }
}
