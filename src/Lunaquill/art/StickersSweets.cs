using SkiaSharp;
using static Lunaquill.ArtStyle;
using static Lunaquill.StickerPen;

namespace Lunaquill;

/// <summary>Sticker motifs of sweets and fruit: lollipops, cupcakes, ice cream, donuts, treats and fruit.</summary>
internal static class StickersSweets
{
    private static readonly SKColor cream = Hex(0xFFF6EC);
    private static readonly SKColor dough = Hex(0xF2BE82);
    private static readonly SKColor chocolate = Hex(0x9A6248);
    private static readonly SKColor cherry = Hex(0xFF5C7A);
    private static readonly SKColor leaf = Hex(0x7FD88F);
    private static readonly SKColor[] sprinkles =
        [Hex(0xFF7FAF), Hex(0x7CC2FF), Hex(0xFFE066), Hex(0x7FD8A8), Hex(0xB49CFF), SKColors.White];

    /// <summary>Lollipops and candies; box 80 x 100.</summary>
    public static void Lollipops(SKCanvas c, int v, StickerHue hue)
    {
        if (v is not (3 or 4)) Body(c, RoundRect(36, 52, 44, 98, 4), cream, false);
        switch (v)
        {
            case 0:
                Body(c, Circle(40, 38, 36), hue.Main);
                Edge(c, StickerPen.Spiral(40, 38, 30, 3), Alpha(SKColors.White, 0.85f), 6);
                Gloss(c, Circle(40, 38, 36));
                break;
            case 1:
                var bands = StickerPen.RainbowBands[0];
                for (int i = 0; i < 5; i++)
                    Body(c, Circle(40, 38, 36 - i * 7), bands[i], i == 0);
                Flat(c, Circle(40, 38, 5), SKColors.White);
                break;
            case 2:
                Body(c, Heart(40, 40, 72), hue.Main);
                Face(c, 40, 38, 20, FaceLook.Happy);
                break;
            case 3:
                foreach (int side in new[] { -1, 1 })
                    Body(c, Polygon(new(40 + side * 18, 50), new(40 + side * 38, 34), new(40 + side * 34, 50),
                        new(40 + side * 38, 66)), hue.Soft, false);
                using (var candy = Oval(40, 50, 24, 20))
                {
                    Body(c, new SKPath(candy), hue.Main, false);
                    c.Save();
                    c.ClipPath(candy, SKClipOperation.Intersect, true);
                    for (float x = -10; x < 90; x += 14)
                        Line(c, x, 80, x + 30, 20, Alpha(SKColors.White, 0.7f), 5);
                    c.Restore();
                    Gloss(c, candy);
                    Edge(c, new SKPath(candy), Line(hue.Main), OutlineWidth);
                }
                break;
            case 4:
                using (var cane = Svg("M50 96 L50 34 L50 28 A16 16 0 0 0 18 28 L18 40"))
                {
                    Edge(c, new SKPath(cane), Line(hue.Main), 17);
                    Edge(c, new SKPath(cane), SKColors.White, 12);
                    using var dash = SKPathEffect.CreateDash([7, 7], 0);
                    using var p = Stroke(hue.Main, 12);
                    p.StrokeCap = SKStrokeCap.Butt;
                    p.PathEffect = dash;
                    c.DrawPath(cane, p);
                }
                break;
            default:
                Body(c, Star(40, 38, 38, 20, 5, 0, 6), hue.Pop);
                Face(c, 40, 42, 18);
                break;
        }
    }

    /// <summary>Cupcakes; box 85 x 100.</summary>
    public static void Cupcakes(SKCanvas c, int v, StickerHue hue)
    {
        var wrapper = v % 2 == 0 ? hue.Soft : Light(hue.Pop, 0.2f);
        var frosting = v switch { 1 or 4 => Hex(0xFFF4F8), 3 => Hex(0xFFC2D6), _ => Light(hue.Main, 0.3f) };
        switch (v)
        {
            case 0:
            case 3:
            case 5:
                Frosting(c, frosting, v == 5 ? 4 : 3);
                break;
            default:
                Body(c, Svg("M8 62 C6 22 79 22 77 62 Z"), frosting);
                Flat(c, Oval(20, 58, 7, 5), frosting);
                break;
        }
        using (var cup = Polygon(new(10, 60), new(75, 60), new(66, 97), new(19, 97)))
        {
            Body(c, new SKPath(cup), wrapper, false);
            c.Save();
            c.ClipPath(cup, SKClipOperation.Intersect, true);
            for (float x = 20; x < 72; x += 9)
                Line(c, x, 60, x + (x - 42) * 0.25f, 97, Dark(wrapper, 0.18f), 2.2f);
            c.Restore();
        }
        switch (v)
        {
            case 0:
                Cherry(c, 42, 12);
                break;
            case 1:
                var random = new DecorArtRandom(31);
                for (int i = 0; i < 14; i++)
                {
                    float x = random.Range(18, 68), y = random.Range(30, 54), a = random.Range(0, 180);
                    var (dx, dy) = (3.5f * MathF.Cos(a), 3.5f * MathF.Sin(a));
                    Line(c, x - dx, y - dy, x + dx, y + dy, sprinkles[i % sprinkles.Length], 2.6f);
                }
                break;
            case 2:
                Body(c, Heart(42, 24, 30), hue.Main);
                break;
            case 3:
                Strawberry(c, 42, 16, 0.45f);
                break;
            case 4:
                Body(c, RoundRect(38, 6, 46, 34, 3), hue.Pop, false);
                Body(c, StickerPen.Drop(42, 2, 4), Hex(0xFFB347), false);
                Line(c, 38, 16, 46, 12, Alpha(SKColors.White, 0.8f), 2);
                Line(c, 38, 24, 46, 20, Alpha(SKColors.White, 0.8f), 2);
                break;
            default:
                Body(c, Star(42, 8, 10, 5, 5, 0, 2), Hex(0xFFD84A));
                break;
        }
        Face(c, 42, 76, 16, v % 3 == 0 ? FaceLook.Happy : FaceLook.Dots);
    }

    /// <summary>A tiered swirl of frosting, widest at the bottom.</summary>
    private static void Frosting(SKCanvas c, SKColor color, int tiers)
    {
        for (int i = 0; i < tiers; i++)
        {
            float w = 36 - i * (24f / tiers), y = 56 - i * (32f / tiers);
            Body(c, RoundRect(42 - w, y - 9, 42 + w, y + 7, 8), color, i == tiers - 1);
        }
    }

    private static void Cherry(SKCanvas c, float cx, float cy)
    {
        Curve(c, cx, cy - 4, cx + 2, cy - 12, cx + 8, cy - 14, Hex(0x6FAF6F), 2.2f);
        Body(c, Circle(cx, cy, 7), cherry);
    }

    private static void Strawberry(SKCanvas c, float cx, float cy, float s)
    {
        Body(c, Svg("M0 46 C-40 20 -40 -26 0 -22 C40 -26 40 20 0 46 Z", cx, cy, s), cherry);
        for (int i = 0; i < 7; i++)
        {
            float x = cx + ((i % 3) - 1) * 12 * s + (i / 3 % 2) * 6 * s, y = cy + (i / 3 * 14 - 4) * s;
            Flat(c, Oval(x, y, 2 * s + 0.6f, 3 * s + 0.6f), Hex(0xFFF0A0));
        }
        Body(c, Star(cx, cy - 24 * s, 18 * s, 8 * s, 5, 180, 2 * s), leaf, false);
    }

    /// <summary>Ice cream; box 70 x 100.</summary>
    public static void IceCreams(SKCanvas c, int v, StickerHue hue)
    {
        var scoop = Light(hue.Main, 0.15f);
        switch (v)
        {
            case 0:
                Cone(c);
                Scoop(c, 35, 40, 26, scoop);
                Face(c, 35, 42, 16, FaceLook.Happy);
                break;
            case 1:
                Cone(c);
                Scoop(c, 35, 46, 24, scoop);
                Scoop(c, 35, 22, 20, Light(hue.Pop, 0.1f));
                Cherry(c, 38, 2);
                break;
            case 2:
                Cone(c);
                Scoop(c, 35, 50, 22, scoop);
                Scoop(c, 35, 32, 19, Hex(0xFFF3E0));
                Scoop(c, 35, 16, 15, Light(hue.Pop, 0.1f));
                break;
            case 3:
                Body(c, RoundRect(31, 70, 39, 98, 4), Hex(0xE8C49A), false);
                using (var bar = RoundRect(12, 6, 58, 76, 20))
                {
                    Body(c, new SKPath(bar), scoop, false);
                    c.Save();
                    c.ClipPath(bar, SKClipOperation.Intersect, true);
                    Flat(c, Svg("M0 0 L70 0 L70 30 Q58 38 48 30 Q36 40 26 30 Q14 38 0 30 Z"), Light(hue.Pop, 0.2f));
                    c.Restore();
                    Gloss(c, bar);
                    Edge(c, new SKPath(bar), Line(scoop), OutlineWidth);
                }
                Face(c, 35, 50, 16);
                break;
            case 4:
                Scoop(c, 24, 40, 16, scoop);
                Scoop(c, 46, 40, 16, Light(hue.Pop, 0.2f));
                Scoop(c, 35, 26, 15, Hex(0xFFF3E0));
                Body(c, RoundRect(48, 2, 56, 30, 3), Hex(0xF0C88E), false);
                Cherry(c, 30, 10);
                Body(c, Svg("M4 48 L66 48 Q62 76 40 78 L30 78 Q8 76 4 48 Z"), Hex(0xD8F0FF));
                Body(c, RoundRect(31, 76, 39, 90, 2), Hex(0xD8F0FF), false);
                Body(c, RoundRect(16, 88, 54, 97, 4), Hex(0xD8F0FF), false);
                break;
            default:
                Cone(c);
                for (int i = 0; i < 4; i++)
                {
                    float w = 26 - i * 6, y = 46 - i * 11;
                    Body(c, RoundRect(35 - w, y - 7, 35 + w, y + 6, 7), i % 2 == 0 ? scoop : Hex(0xFFF6FA), i == 3);
                }
                Body(c, Svg("M29 6 Q35 -4 40 6 Z"), scoop, false);
                break;
        }
    }

    private static void Cone(SKCanvas c)
    {
        var waffle = Hex(0xF2C27E);
        using var cone = Polygon(new(10, 52), new(60, 52), new(35, 98));
        Body(c, new SKPath(cone), waffle, false);
        c.Save();
        c.ClipPath(cone, SKClipOperation.Intersect, true);
        for (float x = -40; x < 80; x += 9)
        {
            Line(c, x, 52, x + 46, 98, Dark(waffle, 0.18f), 1.8f);
            Line(c, x + 46, 52, x, 98, Dark(waffle, 0.18f), 1.8f);
        }
        c.Restore();
        Edge(c, new SKPath(cone), Line(waffle), OutlineWidth);
    }

    private static void Scoop(SKCanvas c, float cx, float cy, float r, SKColor color) =>
        Body(c, Svg("M-1 0.35 C-1.1 -1.3 1.1 -1.3 1 0.35 Q0.75 0.7 0.45 0.45 Q0.2 0.9 -0.05 0.5 Q-0.45 0.8 -0.6 0.45 Q-0.85 0.65 -1 0.35 Z", cx, cy, r), color);

    public static void Donuts(SKCanvas c, int v, StickerHue hue)
    {
        var icing = v switch { 0 => Hex(0xFF9EC4), 1 => chocolate, 2 => Hex(0x9FE6C8), 5 => Hex(0xC8B4FF), _ => hue.Main };
        using var ring = Cut(Circle(50, 52, 44), Circle(50, 52, 13));
        using var bitten = v == 2 ? Cut(new SKPath(ring), Bite(84, 20)) : new SKPath(ring);
        Body(c, new SKPath(bitten), dough, false);
        using var glaze = Cut(StickerPen.Wavy(50, 50, 38, 10, 3.2f), Circle(50, 50, 17));
        using var top = v switch
        {
            2 => Cut(new SKPath(glaze), Bite(84, 20)),
            4 => Cut(new SKPath(glaze), Path(p =>
            {
                p.MoveTo(0, 54);
                for (int i = 0; i < 6; i++) p.QuadTo(8 + i * 17, 64, 17 + i * 17, 54);
                p.LineTo(100, 100);
                p.LineTo(0, 100);
                p.Close();
            })),
            _ => new SKPath(glaze),
        };
        Body(c, new SKPath(top), icing);
        c.Save();
        c.ClipPath(top, SKClipOperation.Intersect, true);
        var random = new DecorArtRandom((ulong)(50 + v));
        switch (v)
        {
            case 1:
                for (int i = 0; i < 5; i++)
                    Edge(c, StickerPen.Wave(8, 92, 22 + i * 14, 6, 2.5f), Alpha(SKColors.White, 0.85f), 2.5f);
                break;
            case 3:
                break;
            case 5:
                for (int i = 0; i < 12; i++)
                    Flat(c, Heart(random.Range(12, 88), random.Range(14, 88), 6.5f), sprinkles[i % 5]);
                break;
            default:
                for (int i = 0; i < 22; i++)
                {
                    float x = random.Range(12, 88), y = random.Range(14, 88), a = random.Range(0, 3.14f);
                    var (dx, dy) = (3.2f * MathF.Cos(a), 3.2f * MathF.Sin(a));
                    Line(c, x - dx, y - dy, x + dx, y + dy, sprinkles[i % sprinkles.Length], 2.6f);
                }
                break;
        }
        c.Restore();
        if (v == 3) Face(c, 50, 76, 16, FaceLook.Happy);
        Edge(c, new SKPath(bitten), Line(dough), OutlineWidth);
    }

    private static SKPath Bite(float cx, float cy) =>
        Union(Union(Circle(cx, cy, 12), Circle(cx - 12, cy - 6, 9)), Circle(cx + 6, cy + 12, 9));

    public static void Treats(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                var shell = Light(hue.Main, 0.2f);
                Body(c, RoundRect(8, 52, 92, 82, 15), shell);
                Body(c, RoundRect(12, 44, 88, 58, 7), cream, false);
                Body(c, RoundRect(8, 20, 92, 50, 15), shell);
                Face(c, 50, 34, 18);
                break;
            case 1:
                var cookie = Hex(0xE8B26E);
                Body(c, StickerPen.Wavy(50, 50, 44, 9, 1.6f), cookie);
                var random = new DecorArtRandom(77);
                for (int i = 0; i < 9; i++)
                    Flat(c, Oval(random.Range(22, 78), random.Range(22, 78), 5, 4), chocolate);
                Face(c, 50, 52, 18, FaceLook.Happy);
                break;
            case 2:
                Body(c, Polygon(new(8, 48), new(84, 24), new(92, 48), new(92, 90), new(8, 90)), Hex(0xFFF1DA), false);
                Body(c, Polygon(new(8, 48), new(92, 48), new(92, 60), new(8, 60)), Light(hue.Main, 0.2f), false);
                Body(c, Polygon(new(8, 72), new(92, 72), new(92, 78), new(8, 78)), Light(hue.Main, 0.2f), false);
                Body(c, Polygon(new(8, 48), new(84, 24), new(92, 48)), Hex(0xFFF8F0));
                Strawberry(c, 70, 18, 0.32f);
                break;
            case 3:
                var bar = chocolate;
                Body(c, RoundRect(18, 6, 82, 94, 8), bar, false);
                for (int row = 0; row < 3; row++)
                    for (int col = 0; col < 2; col++)
                        Body(c, RoundRect(24 + col * 28, 12 + row * 20, 48 + col * 28, 28 + row * 20, 4), Light(bar, 0.12f), false);
                Body(c, Polygon(new(16, 62), new(84, 54), new(84, 96), new(16, 96)), hue.Main, false);
                Body(c, Heart(50, 78, 20), hue.Soft, false);
                break;
            case 4:
                Body(c, Polygon(new(42, 64), new(58, 64), new(50, 98)), hue.Soft, false);
                Body(c, Union(Union(Circle(50, 36, 30), Circle(30, 50, 20)), Circle(70, 48, 20)), Light(hue.Main, 0.35f));
                Face(c, 50, 44, 18, FaceLook.Happy);
                break;
            default:
                Body(c, Svg("M24 30 L76 30 L88 84 Q50 94 12 84 Z"), Hex(0xFFE08A));
                Body(c, Svg("M24 30 L76 30 L80 46 Q72 52 66 44 Q58 56 50 44 Q40 54 34 44 Q26 52 20 46 Z"), Hex(0xB9784F), false);
                Cherry(c, 50, 24);
                Face(c, 50, 68, 18);
                break;
        }
    }

    public static void Fruits(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                Strawberry(c, 50, 44, 1f);
                Face(c, 50, 56, 20);
                break;
            case 1:
                Curve(c, 30, 70, 40, 30, 62, 10, Hex(0x6FAF6F), 3.5f);
                Curve(c, 70, 66, 66, 30, 62, 10, Hex(0x6FAF6F), 3.5f);
                Body(c, Oval(70, 14, 12, 6), leaf, false);
                Body(c, Circle(30, 72, 20), cherry);
                Body(c, Circle(70, 68, 20), cherry);
                Face(c, 30, 74, 12, FaceLook.Happy);
                break;
            case 2:
                Curve(c, 50, 28, 50, 16, 56, 8, Hex(0x9A6B4A), 4);
                Body(c, Oval(66, 16, 13, 7), leaf, false);
                Body(c, Svg("M50 30 C80 12 100 44 88 70 C78 96 60 92 50 88 C40 92 22 96 12 70 C0 44 20 12 50 30 Z"), Hex(0xFF6F7F));
                Face(c, 50, 60, 22);
                break;
            case 3:
                Body(c, Svg("M4 30 L96 30 A46 46 0 0 1 4 30 Z"), Hex(0x7ED88A), false);
                Body(c, Svg("M10 30 L90 30 A40 40 0 0 1 10 30 Z"), Hex(0xFF7F8F));
                foreach (var (x, y) in new[] { (30f, 40f), (50f, 48f), (70f, 40f), (40f, 56f), (60f, 56f) })
                    Flat(c, Oval(x, y, 2.4f, 3.6f), Ink);
                break;
            case 4:
                Body(c, Circle(50, 50, 44), Hex(0xFFB347), false);
                Body(c, Circle(50, 50, 37), Hex(0xFFE3A0), false);
                for (int i = 0; i < 8; i++)
                {
                    var (x0, y0) = StickerKit.Around(50, 50, 6, i * 45 + 22.5f);
                    var (x1, y1) = StickerKit.Around(50, 50, 32, i * 45 + 8);
                    var (x2, y2) = StickerKit.Around(50, 50, 32, i * 45 + 37);
                    Body(c, Polygon(new(x0, y0), new(x1, y1), new(x2, y2)), Hex(0xFFC64D), false);
                }
                Gloss(c, Circle(50, 50, 44));
                break;
            default:
                Body(c, Svg("M6 50 Q10 46 16 40 C30 12 70 12 84 40 Q90 46 94 50 Q90 54 84 60 C70 88 30 88 16 60 Q10 54 6 50 Z"), Hex(0xFFE066));
                Body(c, Oval(56, 16, 12, 6), leaf, false);
                Face(c, 50, 52, 22, FaceLook.Happy);
                break;
        }
    }

    public static void Orchard(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                Curve(c, 50, 22, 50, 10, 58, 4, Hex(0x9A6B4A), 4);
                Body(c, Svg("M50 20 C64 20 64 40 70 50 C90 70 80 98 50 98 C20 98 10 70 30 50 C36 40 36 20 50 20 Z"), Hex(0xC8E66A));
                Body(c, Oval(36, 14, 11, 6), leaf, false);
                Face(c, 50, 72, 20);
                break;
            case 1:
                var grape = Hex(0xB88CFF);
                Curve(c, 50, 20, 50, 8, 60, 4, Hex(0x9A6B4A), 4);
                Body(c, Oval(66, 14, 14, 7), leaf, false);
                foreach (var (x, y) in new[]
                         {
                             (30f, 30f), (50f, 28f), (70f, 30f), (40f, 48f), (60f, 48f), (30f, 48f), (70f, 48f),
                             (40f, 66f), (60f, 66f), (50f, 84f),
                         })
                    Body(c, Circle(x, y, 12), grape);
                break;
            case 2:
                Body(c, Heart(50, 56, 84), Hex(0xFFB59A));
                Curve(c, 50, 30, 54, 40, 50, 80, Alpha(Dark(Hex(0xFFB59A), 0.2f), 0.5f), 2.5f);
                Body(c, Oval(66, 14, 14, 7), leaf, false);
                Face(c, 38, 58, 16, FaceLook.Happy);
                break;
            case 3:
                foreach (var (x, a) in new[] { (40f, -25f), (50f, 0f), (60f, 25f) })
                {
                    var spike = Oval(x, 18, 6, 16);
                    spike.Transform(SKMatrix.CreateRotationDegrees(a, x, 30));
                    Body(c, spike, leaf, false);
                }
                using (var fruit = Oval(50, 64, 30, 34))
                {
                    Body(c, new SKPath(fruit), Hex(0xFFCB4D), false);
                    c.Save();
                    c.ClipPath(fruit, SKClipOperation.Intersect, true);
                    for (float x = -30; x < 130; x += 13)
                    {
                        Line(c, x, 30, x + 60, 100, Alpha(Hex(0xD9912E), 0.6f), 2);
                        Line(c, x + 60, 30, x, 100, Alpha(Hex(0xD9912E), 0.6f), 2);
                    }
                    c.Restore();
                    Gloss(c, fruit);
                    Edge(c, new SKPath(fruit), Line(Hex(0xFFCB4D)), OutlineWidth);
                }
                Face(c, 50, 66, 20);
                break;
            case 4:
                Body(c, Svg("M14 22 Q8 80 70 88 Q92 88 90 76 Q40 76 26 20 Z"), Hex(0xFFE066));
                Body(c, RoundRect(12, 12, 24, 24, 3), Hex(0xA8884A), false);
                Face(c, 46, 72, 14, FaceLook.Happy);
                break;
            default:
                Body(c, Circle(50, 50, 44), Hex(0xA8774E), false);
                Body(c, Circle(50, 50, 38), Hex(0x9FDB6A), false);
                Flat(c, Circle(50, 50, 12), Hex(0xF4F8D8));
                for (int i = 0; i < 12; i++)
                {
                    var (x, y) = StickerKit.Around(50, 50, 18, i * 30);
                    Flat(c, Oval(x, y, 1.6f, 2.6f), Ink);
                }
                Gloss(c, Circle(50, 50, 44));
                break;
        }
    }
}
