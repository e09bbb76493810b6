using SkiaSharp;
using static Lunaquill.ArtStyle;
using static Lunaquill.StickerPen;

namespace Lunaquill;

/// <summary>Sticker motifs of animals' faces: cats, bunnies, bears, foxes, pandas and other critters.</summary>
internal static class StickersAnimals
{
    private static readonly SKColor earPink = Hex(0xFFB8CF);
    private static readonly SKColor nose = Hex(0xFF8FAF);
    private static readonly SKColor white = Hex(0xFCFAFF);

    private static readonly (SKColor Fur, FaceLook Look)[] cats =
    [
        (Hex(0xCFCBDC), FaceLook.Dots), (Hex(0xFFB86E), FaceLook.Happy), (white, FaceLook.Happy),
        (Hex(0x9A9CC8), FaceLook.Sparkly), (white, FaceLook.Wink), (Hex(0xF6D9B0), FaceLook.Sleepy),
    ];

    public static void Cats(SKCanvas c, int v, StickerHue hue)
    {
        var (fur, look) = cats[v];
        foreach (int side in new[] { -1, 1 })
        {
            Body(c, Star3(50 + side * 30, 18, side), fur, false);
            Flat(c, Star3Inner(50 + side * 30, 20, side), earPink);
        }
        using (var head = Oval(50, 58, 44, 37))
        {
            Body(c, new SKPath(head), fur);
            c.Save();
            c.ClipPath(head, SKClipOperation.Intersect, true);
            if (v == 1)
                foreach (float x in new[] { 42f, 50f, 58f })
                    Line(c, x, 18, x, 32, Dark(fur, 0.2f), 3.5f);
            if (v == 4)
            {
                Flat(c, Circle(24, 30, 20), Hex(0xFFB86E));
                Flat(c, Circle(80, 34, 17), Hex(0x7A6A7E));
            }
            c.Restore();
            if (v == 4) Edge(c, new SKPath(head), Line(fur), OutlineWidth);
        }
        Whiskers(c, 50, 70, Dark(fur, 0.3f));
        Face(c, 50, 60, 32, look);
        Flat(c, Polygon(new(46, 65), new(54, 65), new(50, 69)), nose);
        switch (v)
        {
            case 0:
                Bow(c, 76, 22, 28, hue.Main, false);
                break;
            case 2:
                Blossom(c, 78, 24, 14, hue.Main);
                break;
            case 5:
                Body(c, Polygon(new(38, 26), new(62, 26), new(50, -2)), hue.Main, false);
                Body(c, Circle(50, -2, 5), hue.Pop, false);
                break;
        }
    }

    /// <summary>A pointed cat ear leaning outwards.</summary>
    private static SKPath Star3(float cx, float cy, int side) =>
        RoundedPolygon(3, new(cx - side * 16, cy + 22), new(cx + side * 4, cy - 16), new(cx + side * 18, cy + 20));

    private static SKPath Star3Inner(float cx, float cy, int side) =>
        RoundedPolygon(2, new(cx - side * 8, cy + 16), new(cx + side * 3, cy - 8), new(cx + side * 11, cy + 16));

    private static SKPath RoundedPolygon(float radius, params SKPoint[] points) => Rounded(Polygon(points), radius);

    private static void Whiskers(SKCanvas c, float cx, float cy, SKColor color)
    {
        foreach (int side in new[] { -1, 1 })
        {
            Line(c, cx + side * 24, cy - 4, cx + side * 44, cy - 8, color, 1.8f);
            Line(c, cx + side * 24, cy + 2, cx + side * 44, cy + 4, color, 1.8f);
        }
    }

    private static readonly (SKColor Fur, FaceLook Look)[] bunnies =
    [
        (white, FaceLook.Dots), (Hex(0xE8C9A8), FaceLook.Happy), (Hex(0xFFC8DA), FaceLook.Sparkly),
        (Hex(0xCBC8D8), FaceLook.Wink), (white, FaceLook.Happy), (Hex(0xF8E8C8), FaceLook.Sleepy),
    ];

    /// <summary>Bunnies; box 85 x 100.</summary>
    public static void Bunnies(SKCanvas c, int v, StickerHue hue)
    {
        var (fur, look) = bunnies[v];
        foreach (int side in new[] { -1, 1 })
        {
            bool lop = v == 1 && side == 1;
            float length = lop ? 21 : 26;
            var ear = Oval(42.5f + side * 15, 48 - length, 11, length);
            var inner = Oval(42.5f + side * 15, 50 - length, 5.5f, length - 7);
            var turn = lop
                ? SKMatrix.CreateRotationDegrees(58, 42.5f + side * 12, 46)
                : SKMatrix.CreateRotationDegrees(side * 10, 42.5f + side * 15, 50);
            ear.Transform(turn);
            inner.Transform(turn);
            Body(c, ear, fur, false);
            Flat(c, inner, earPink);
        }
        Body(c, Oval(42.5f, 68, 38, 31), fur);
        Face(c, 42.5f, 68, 28, look);
        Flat(c, Oval(42.5f, 73, 3.5f, 2.5f), nose);
        switch (v)
        {
            case 2:
                Blossom(c, 64, 44, 14, hue.Pop);
                break;
            case 4:
                Bow(c, 42.5f, 40, 30, hue.Main, false);
                break;
            case 5:
                Body(c, Polygon(new(60, 86), new(82, 64), new(86, 70), new(66, 92)), Hex(0xFFA24D), false);
                Body(c, Oval(84, 62, 7, 3), leaf, false);
                break;
        }
    }

    private static readonly SKColor leaf = Hex(0x7FD88F);

    private static readonly SKColor[] bears =
        [Hex(0xC9946A), Hex(0xF2C47A), Hex(0xFFB8CC), white, Hex(0xD8A77C), Hex(0xB8A3E6)];

    public static void Bears(SKCanvas c, int v, StickerHue hue)
    {
        var fur = bears[v];
        var muzzle = Light(fur, 0.55f);
        foreach (int side in new[] { -1, 1 })
        {
            Body(c, Circle(50 + side * 31, 24, 14), fur, false);
            Flat(c, Circle(50 + side * 31, 25, 7), v == 3 ? Hex(0xE8E2F4) : Dark(fur, 0.12f));
        }
        Body(c, Oval(50, 56, 40, 36), fur);
        Body(c, Oval(50, 70, 16, 12), muzzle, false);
        Flat(c, Oval(50, 64, 5, 3.6f), Ink);
        Face(c, 50, 54, 34, v == 4 ? FaceLook.Happy : v == 5 ? FaceLook.Sparkly : FaceLook.Dots);
        switch (v)
        {
            case 1:
                Body(c, Heart(80, 82, 22), hue.Main);
                break;
            case 2:
                Bow(c, 74, 24, 26, hue.Main, false);
                break;
            case 4:
                Body(c, Polygon(new(50, 92), new(34, 84), new(34, 100), new(50, 92), new(66, 84), new(66, 100)), hue.Main, false);
                Body(c, Circle(50, 92, 4), Dark(hue.Main, 0.1f), false);
                break;
            case 5:
                Body(c, Svg("M18 34 C18 4 82 4 82 34 Z"), hue.Main, false);
                Body(c, RoundRect(14, 28, 86, 38, 5), hue.Pop, false);
                Body(c, Circle(50, 6, 6), white, false);
                break;
        }
    }

    private static readonly (SKColor Fur, SKColor Tips)[] foxes =
    [
        (Hex(0xFFA25A), Hex(0x7A4E3E)), (Hex(0xE4ECFF), Hex(0x9AA8D8)), (Hex(0xFFA8C4), Hex(0xB86A88)),
        (Hex(0xFFB870), Hex(0x7A4E3E)), (Hex(0xF6C98A), Hex(0x9A6E4E)), (Hex(0xFF8E6A), Hex(0x7A4E3E)),
    ];

    /// <summary>Foxes; box 100 x 95.</summary>
    public static void Foxes(SKCanvas c, int v, StickerHue hue)
    {
        var (fur, tips) = foxes[v];
        foreach (int side in new[] { -1, 1 })
        {
            Body(c, RoundedPolygon(4, new(50 + side * 10, 30), new(50 + side * 36, 0), new(50 + side * 44, 40)), fur, false);
            Flat(c, RoundedPolygon(2, new(50 + side * 20, 30), new(50 + side * 35, 10), new(50 + side * 39, 34)), tips);
        }
        using var head = Svg("M50 90 C34 88 10 72 2 52 C10 40 16 30 28 26 Q50 18 72 26 C84 30 90 40 98 52 C90 72 66 88 50 90 Z");
        Body(c, new SKPath(head), fur);
        c.Save();
        c.ClipPath(head, SKClipOperation.Intersect, true);
        Flat(c, Svg("M0 52 Q28 50 50 68 Q72 50 100 52 L100 100 L0 100 Z"), white);
        c.Restore();
        Edge(c, new SKPath(head), Line(fur), OutlineWidth);
        Flat(c, Oval(50, 72, 5, 3.6f), Ink);
        var look = v switch { 2 => FaceLook.Sparkly, 4 => FaceLook.Sleepy, 5 => FaceLook.Happy, _ => FaceLook.Dots };
        Face(c, 50, 56, 36, look);
        switch (v)
        {
            case 3:
                Blossom(c, 22, 30, 16, hue.Main);
                break;
            case 5:
                Body(c, Star(76, 30, 11, 5.5f, 5, 12, 1.5f), hue.Pop);
                Body(c, Star(88, 44, 6, 3, 5, -10, 1), hue.Main, false);
                break;
        }
    }

    public static void Pandas(SKCanvas c, int v, StickerHue hue)
    {
        bool red = v == 4;
        var fur = red ? Hex(0xE8875A) : white;
        var dark = red ? Hex(0x8A4E3A) : Hex(0x5A5068);
        foreach (int side in new[] { -1, 1 })
            Body(c, Circle(50 + side * 32, 24, 14), red ? fur : dark, false);
        Body(c, Oval(50, 56, 42, 37), fur);
        if (red)
        {
            foreach (int side in new[] { -1, 1 })
                Flat(c, Oval(50 + side * 20, 42, 9, 6), white);
            Body(c, Oval(50, 70, 18, 12), white, false);
        }
        else
        {
            foreach (int side in new[] { -1, 1 })
            {
                var patch = Oval(50 + side * 17, 56, 10, 13);
                patch.Transform(SKMatrix.CreateRotationDegrees(side * -35, 50 + side * 17, 56));
                Flat(c, patch, dark);
            }
        }
        foreach (int side in new[] { -1, 1 })
        {
            float x = 50 + side * 16;
            if (v == 2)
                Curve(c, x - 5, 55, x, 61, x + 5, 55, red ? Ink : white, 2.6f);
            else
            {
                Dot(c, x, 56, 5, red ? Ink : white);
                Dot(c, x + 1.5f, 54.5f, 2, red ? white : Ink);
            }
        }
        Flat(c, Oval(50, 66, 5, 3.4f), Ink);
        Curve(c, 45, 72, 50, 77, 55, 72, Ink, 2.4f);
        foreach (int side in new[] { -1, 1 })
            Flat(c, Oval(50 + side * 30, 70, 6, 3.6f), new SKColor(255, 120, 150, 110));
        switch (v)
        {
            case 1:
                Body(c, RoundRect(82, 40, 90, 98, 3), Hex(0x9ED87A), false);
                Body(c, Oval(92, 40, 9, 4), leaf, false);
                Line(c, 82, 62, 90, 62, Dark(Hex(0x9ED87A), 0.3f), 2);
                break;
            case 3:
                Bow(c, 74, 22, 28, hue.Main, false);
                break;
            case 5:
                foreach (var (x, y) in new[] { (28f, 22f), (50f, 16f), (72f, 22f) })
                    Blossom(c, x, y, 12, x == 50 ? hue.Main : hue.Pop);
                break;
        }
    }

    public static void Critters(SKCanvas c, int v, StickerHue hue)
    {
        switch (v)
        {
            case 0:
                Body(c, Oval(46, 8, 4, 8), Hex(0xFFD84A), false);
                Body(c, Oval(56, 10, 4, 7), Hex(0xFFD84A), false);
                Body(c, Circle(50, 56, 42), Hex(0xFFE066));
                Face(c, 50, 52, 34);
                Body(c, Polygon(new(44, 60), new(56, 60), new(50, 68)), Hex(0xFFA24D), false);
                break;
            case 1:
                var frog = Hex(0x8FDB8A);
                foreach (int side in new[] { -1, 1 })
                    Body(c, Circle(50 + side * 24, 30, 16), frog, false);
                Body(c, Oval(50, 62, 44, 32), frog);
                foreach (int side in new[] { -1, 1 })
                {
                    Dot(c, 50 + side * 24, 30, 10, white);
                    Dot(c, 50 + side * 24, 31, 5.5f, Ink);
                    Dot(c, 50 + side * 24 + 2, 29, 2, white);
                }
                Curve(c, 34, 66, 50, 80, 66, 66, Ink, 2.8f);
                foreach (int side in new[] { -1, 1 })
                    Flat(c, Oval(50 + side * 30, 66, 7, 4), new SKColor(255, 120, 150, 110));
                break;
            case 2:
                var coat = Hex(0x6E7BA8);
                Body(c, Oval(50, 54, 42, 42), coat);
                Flat(c, Union(Oval(38, 58, 18, 22), Oval(62, 58, 18, 22)), white);
                Face(c, 50, 54, 24);
                Body(c, Polygon(new(44, 62), new(56, 62), new(50, 69)), Hex(0xFFB347), false);
                break;
            case 3:
                var pig = Hex(0xFFB8CC);
                foreach (int side in new[] { -1, 1 })
                    Body(c, RoundedPolygon(3, new(50 + side * 18, 22), new(50 + side * 40, 8), new(50 + side * 38, 34)), pig, false);
                Body(c, Oval(50, 58, 42, 36), pig);
                Body(c, Oval(50, 68, 14, 10), Dark(pig, 0.08f), false);
                Dot(c, 45, 68, 2.6f, Dark(pig, 0.45f));
                Dot(c, 55, 68, 2.6f, Dark(pig, 0.45f));
                Face(c, 50, 52, 34, FaceLook.Happy);
                break;
            case 4:
                var koala = Hex(0xB9B6C8);
                foreach (int side in new[] { -1, 1 })
                {
                    Body(c, Circle(50 + side * 34, 34, 20), koala, false);
                    Flat(c, Circle(50 + side * 34, 36, 11), Hex(0xF2E6EE));
                }
                Body(c, Oval(50, 58, 36, 34), koala);
                Body(c, Oval(50, 62, 8, 11), Hex(0x5A5068), false);
                Face(c, 50, 54, 36, FaceLook.Sleepy);
                break;
            default:
                var owl = Hex(0xC9946A);
                foreach (int side in new[] { -1, 1 })
                    Body(c, RoundedPolygon(3, new(50 + side * 16, 20), new(50 + side * 34, 2), new(50 + side * 38, 30)), owl, false);
                Body(c, Oval(50, 56, 42, 40), owl);
                foreach (int side in new[] { -1, 1 })
                {
                    Body(c, Circle(50 + side * 17, 50, 15), Light(owl, 0.7f), false);
                    Dot(c, 50 + side * 17, 51, 7, Ink);
                    Dot(c, 50 + side * 17 + 2.5f, 48, 2.6f, white);
                }
                Body(c, Polygon(new(45, 62), new(55, 62), new(50, 72)), Hex(0xFFB347), false);
                Flat(c, Oval(50, 84, 16, 7), Alpha(Light(owl, 0.5f), 0.7f));
                break;
        }
    }
}
