using SkiaSharp;
using static Lunaquill.ArtStyle;
using static Lunaquill.Scenery;

namespace Lunaquill;

/// <summary>The outdoor backgrounds: skies, meadows, the beach, woods, snow, the sea floor, candy land and space.</summary>
internal static class BackgroundsOutdoor
{
    private static readonly SKColor white = Hex(0xFFFFFF);
    private static readonly SKColor[] petals = [Hex(0xFF9EC4), Hex(0xFFFFFF), Hex(0xFFE066), Hex(0xC8B4FF), Hex(0xFFB38A)];

    public static void SunnyMeadow(SKCanvas c)
    {
        Sky(c, Hex(0x8CC8FF), Hex(0xC9E8FF), Hex(0xFFF4F8));
        Sun(c, 560, 210, 78, Hex(0xFFE27A));
        Cloud(c, 190, 250, 270, white);
        Cloud(c, 520, 430, 200, white);
        Cloud(c, 300, 600, 150, Alpha(white, 0.85f));
        Hills(c, 880, 150, 2, Hex(0xCDF2CF), Hex(0xA9E3B4), 1);
        Tree(c, 110, 820, 150, Hex(0x8FD89A), Hex(0xB98A64));
        Tree(c, 640, 840, 120, Hex(0x9EE0A4), Hex(0xB98A64));
        Hills(c, 980, 110, 3, Hex(0xA6E6A8), Hex(0x7ED08C), 2);
        Meadow(c, 960, 1270, 90, petals, Hex(0x6CC27A), 3);
    }

    public static void Sunset(SKCanvas c)
    {
        Sky(c, Hex(0x8F86E8), Hex(0xD58FD8), Hex(0xFF9EB8), Hex(0xFFC48F), Hex(0xFFE2A8));
        Sun(c, 360, 790, 130, Hex(0xFFB56B));
        foreach (var (x, y, w) in new[] { (140f, 300f, 240f), (560f, 220f, 200f), (420f, 470f, 280f), (110f, 600f, 160f) })
        {
            using var streak = Vertical(y - 12, y + 12, Alpha(Hex(0xFFD6E0), 0.8f), Alpha(Hex(0xFFB0C8), 0.6f));
            c.DrawRoundRect(x - w / 2, y - 12, w, 24, 12, 12, streak);
        }
        foreach (var (x, y, s) in new[] { (230f, 380f, 1f), (280f, 350f, 0.7f), (520f, 330f, 0.85f) })
        {
            Curve(c, x - 18 * s, y, x - 9 * s, y - 10 * s, x, y, Hex(0x7A5A9A), 4 * s);
            Curve(c, x, y, x + 9 * s, y - 10 * s, x + 18 * s, y, Hex(0x7A5A9A), 4 * s);
        }
        Hills(c, 860, 140, 2, Hex(0xC9A0E0), Hex(0xB48AD6), 11);
        Hills(c, 960, 120, 3, Hex(0xA783CF), Hex(0x9272C2), 12);
        Hills(c, 1080, 110, 2, Hex(0x8C6CBE), Hex(0x7A5CAE), 13);
    }

    public static void StarryNight(SKCanvas c)
    {
        Sky(c, Hex(0x1E2258), Hex(0x3A3580), Hex(0x7A5DB0), Hex(0xC98FC9));
        Stars(c, new SKRect(0, 0, W, 860), 150, Hex(0xFFF6C8), 21);
        Glow(c, 540, 240, 230, Alpha(Hex(0xFFF0B0), 0.35f));
        using (var moon = Cut(Circle(540, 240, 92), Circle(585, 205, 80)))
        using (var p = Vertical(150, 330, Hex(0xFFF6C8), Hex(0xFFE08A)))
            c.DrawPath(moon, p);
        using (var trail = Stroke(white, 5))
        {
            trail.Shader = SKShader.CreateLinearGradient(new SKPoint(220, 170), new SKPoint(60, 290),
                [Alpha(white, 0.9f), Alpha(white, 0)], SKShaderTileMode.Clamp);
            c.DrawLine(220, 170, 60, 290, trail);
        }
        Flat(c, Twinkle(222, 168, 14), Hex(0xFFF6C8));
        Hills(c, 900, 150, 2, Hex(0x4B3F8C), Hex(0x3B3278), 22);
        foreach (var (x, y) in new[] { (150f, 870f), (560f, 900f) })
        {
            Box(c, x - 50, y - 60, x + 50, y + 30, 8, Hex(0x5A4A9A));
            using (var roof = Fill(Hex(0x463A80)))
            using (var path = Polygon(new(x - 66, y - 54), new(x, y - 118), new(x + 66, y - 54)))
                c.DrawPath(path, roof);
            Glow(c, x, y - 20, 60, Alpha(Hex(0xFFD88A), 0.35f));
            Box(c, x - 16, y - 40, x + 16, y - 8, 6, Hex(0xFFE08A));
        }
        Hills(c, 1020, 110, 3, Hex(0x352C6E), Hex(0x2A2460), 23);
        var random = new DecorArtRandom(24);
        for (int i = 0; i < 18; i++)
        {
            float x = random.Range(20, 700), y = random.Range(980, 1260);
            Glow(c, x, y, 16, Alpha(Hex(0xFFF0A0), 0.7f));
            Dot(c, x, y, 3, Hex(0xFFF8D0));
        }
    }

    public static void FlowerGarden(SKCanvas c)
    {
        Sky(c, Hex(0xA8DBFF), Hex(0xE0F2FF), Hex(0xFFF6FA));
        Sun(c, 130, 180, 64, Hex(0xFFE27A));
        Cloud(c, 500, 220, 240, white);
        Cloud(c, 250, 420, 170, Alpha(white, 0.9f));
        Hills(c, 820, 100, 2, Hex(0xBFEBC3), Hex(0xA2DDAE), 31);
        var random = new DecorArtRandom(32);
        for (float x = -30; x < W + 60; x += 110)
        {
            float h = random.Range(120, 170);
            using var bush = Union(Circle(x, 860 - h * 0.5f, h * 0.5f), Circle(x + 55, 860 - h * 0.35f, h * 0.4f));
            using var p = Vertical(860 - h, 900, Hex(0x8FD89A), Hex(0x6CC27A));
            c.DrawPath(bush, p);
            Flower(c, x + random.Range(-20, 40), 860 - h * random.Range(0.4f, 0.8f), 12, petals[random.Below(petals.Length)]);
        }
        using (var grass = Vertical(860, H, Hex(0x9EE0A4), Hex(0x74C884)))
            c.DrawRect(0, 860, W, H - 860, grass);
        for (float x = 10; x < W; x += 56)
        {
            Box(c, x, 800, x + 36, 960, 10, Hex(0xFFFFFF));
            using var tip = Fill(Hex(0xFFFFFF));
            using var point = Polygon(new(x, 812), new(x + 18, 784), new(x + 36, 812));
            c.DrawPath(point, tip);
        }
        Box(c, 0, 840, W, 862, 6, Hex(0xF6F2FF));
        Box(c, 0, 910, W, 932, 6, Hex(0xF6F2FF));
        for (int i = 0; i < 9; i++)
        {
            float x = 40 + i * 80 + (i % 2) * 20, y = 1000 + (i % 3) * 60;
            Line(c, x, y, x, y + 110, Hex(0x6CC27A), 6);
            using var cup = Fill(petals[i % petals.Length] == white ? Hex(0xFF8FB8) : petals[i % petals.Length]);
            using var tulip = Svg("M-24 -30 L-12 -16 L0 -34 L12 -16 L24 -30 C30 10 -30 10 -24 -30 Z", x, y);
            c.DrawPath(tulip, cup);
        }
        Meadow(c, 960, 1270, 70, petals, Hex(0x5DB870), 33);
        Butterfly(c, 560, 640, Hex(0xFF9EC4));
        Butterfly(c, 180, 700, Hex(0xB49CFF));
    }

    private static void Butterfly(SKCanvas c, float x, float y, SKColor color)
    {
        foreach (int side in new[] { -1, 1 })
        {
            Dot(c, x + side * 14, y - 8, 14, color);
            Dot(c, x + side * 10, y + 10, 9, Light(color, 0.3f));
        }
        using var p = Fill(Hex(0x6E5A8E));
        c.DrawRoundRect(x - 3, y - 16, 6, 32, 3, 3, p);
    }

    public static void Beach(SKCanvas c)
    {
        Sky(c, Hex(0x6FCBFF), Hex(0xBDE9FF), Hex(0xF2FBFF));
        Sun(c, 590, 170, 70, Hex(0xFFE27A));
        Cloud(c, 200, 240, 230, white);
        Cloud(c, 470, 380, 160, white);
        using (var sea = Vertical(720, 960, Hex(0x4FB8E8), Hex(0x8FE0F0)))
            c.DrawRect(0, 720, W, 260, sea);
        for (int i = 0; i < 6; i++)
        {
            float y = 760 + i * 34;
            Line(c, 40 + (i % 2) * 120, y, 160 + (i % 2) * 120, y, Alpha(white, 0.6f), 4);
            Line(c, 420 + (i % 3) * 60, y + 12, 540 + (i % 3) * 60, y + 12, Alpha(white, 0.5f), 4);
        }
        using (var sand = Path(p =>
               {
                   p.MoveTo(0, 930);
                   p.QuadTo(180, 900, 360, 930);
                   p.QuadTo(540, 960, W, 920);
                   p.LineTo(W, H);
                   p.LineTo(0, H);
                   p.Close();
               }))
        {
            using var foam = Stroke(Alpha(white, 0.9f), 18);
            c.DrawPath(sand, foam);
            using var p = Vertical(900, H, Hex(0xFFEBC2), Hex(0xF6D39A));
            c.DrawPath(sand, p);
        }
        using (var trunk = Stroke(Hex(0xC4915E), 26))
        using (var path = Svg("M90 1060 Q60 800 170 560"))
            c.DrawPath(path, trunk);
        for (int i = 0; i < 7; i++)
        {
            float a = (-170 + i * 36) * MathF.PI / 180, length = 150 + (i % 2) * 30;
            float tipX = 170 + length * MathF.Cos(a), tipY = 560 + length * 0.55f * MathF.Sin(a) + 50;
            float midX = (170 + tipX) / 2, midY = (560 + tipY) / 2 - 34;
            float nx = -(tipY - 560) / length * 26, ny = (tipX - 170) / length * 26;
            using var frond = Path(p =>
            {
                p.MoveTo(170, 560);
                p.QuadTo(midX + nx, midY + ny, tipX, tipY);
                p.QuadTo(midX - nx, midY - ny, 170, 560);
                p.Close();
            });
            using var paint = Vertical(500, 700, i % 2 == 0 ? Hex(0x8FE09A) : Hex(0x7ED08C), Hex(0x5DB870));
            c.DrawPath(frond, paint);
        }
        Dot(c, 160, 575, 16, Hex(0xA8744E));
        Dot(c, 184, 580, 14, Hex(0x9A6848));
        Line(c, 560, 1120, 590, 820, Hex(0xF6F2FF), 8);
        using (var canopy = Svg("M440 860 Q470 730 596 716 Q722 720 730 856 Z"))
        {
            using var red = Fill(Hex(0xFF8FA8));
            c.DrawPath(canopy, red);
            c.Save();
            c.ClipPath(canopy, SKClipOperation.Intersect, true);
            foreach (float x in new[] { 490f, 590f, 690f })
            {
                using var stripe = Fill(Hex(0xFFF6FA));
                using var wedge = Polygon(new(594, 716), new(x - 20, 880), new(x + 20, 880));
                c.DrawPath(wedge, stripe);
            }
            c.Restore();
        }
        FloorShadow(c, 560, 1125, 260);
        foreach (var (x, y, color) in new[] { (300f, 1120f, Hex(0xFFA8B8)), (420f, 1200f, Hex(0xFFC48F)), (640f, 1220f, Hex(0xC8B4FF)) })
        {
            using var shell = Fill(color);
            c.DrawPath(StarShape(x, y), shell);
        }
    }

    private static SKPath StarShape(float x, float y) => Star(x, y, 22, 10, 5, 8, 4);

    public static void Forest(SKCanvas c)
    {
        Sky(c, Hex(0xCFF0E0), Hex(0xEAF8E8), Hex(0xFFF8E6));
        for (int i = 0; i < 4; i++)
        {
            using var ray = Fill(Alpha(Hex(0xFFFBE0), 0.35f));
            using var beam = Polygon(new(200 + i * 140, 0), new(260 + i * 140, 0), new(120 + i * 170, 1000), new(20 + i * 170, 1000));
            c.DrawPath(beam, ray);
        }
        var random = new DecorArtRandom(81);
        foreach (var (count, baseY, size, color) in new[]
                 {
                     (6, 760f, 260f, Hex(0xBFE6C4)), (5, 860f, 320f, Hex(0x9AD8A4)), (4, 960f, 380f, Hex(0x7FC88C)),
                 })
            for (int i = 0; i < count; i++)
            {
                float x = (i + random.Range(0.1f, 0.9f)) * W / count;
                if (i % 2 == 0) Pine(c, x, baseY, size, color);
                else Tree(c, x, baseY, size * 0.8f, color, Hex(0xA8805E));
            }
        using (var ground = Vertical(940, H, Hex(0x8ED69A), Hex(0x66B877)))
            c.DrawRect(0, 940, W, H - 940, ground);
        Hills(c, 980, 60, 4, Hex(0x8ED69A), Hex(0x66B877), 82);
        foreach (var (x, y, s) in new[] { (140f, 1120f, 1f), (200f, 1150f, 0.7f), (580f, 1180f, 1.1f) })
            Mushroom(c, x, y, s, Hex(0xFF7F8F), Hex(0xFFF1DA));
        Meadow(c, 1000, 1270, 50, petals, Hex(0x4FA862), 83);
    }

    public static void Castle(SKCanvas c)
    {
        Sky(c, Hex(0xB8C8FF), Hex(0xE6DCFF), Hex(0xFFE8F2));
        Cloud(c, 150, 200, 220, white);
        Cloud(c, 590, 300, 180, white);
        Hills(c, 880, 160, 1, Hex(0xC8EEC8), Hex(0xA8E0B0), 91);
        Scenery.Castle(c, [(200, 430, 90), (520, 430, 90), (300, 330, 80), (420, 330, 80)], new SKRect(220, 560, 500, 840),
            Hex(0xFFE4EE), Hex(0xC8B4FF), Hex(0xA88CF0), Hex(0xFF8FB8), Hex(0xD89A72));
        using (var path = Path(p =>
               {
                   p.MoveTo(316, 840);
                   p.CubicTo(300, 960, 160, 1040, 220, H);
                   p.LineTo(520, H);
                   p.CubicTo(440, 1060, 420, 960, 404, 840);
                   p.Close();
               }))
        using (var stone = Vertical(840, H, Hex(0xFFF1DA), Hex(0xF2DDBA)))
            c.DrawPath(path, stone);
        Meadow(c, 960, 1270, 60, petals, Hex(0x6CC27A), 92);
    }

    public static void Snowy(SKCanvas c)
    {
        Sky(c, Hex(0xA9C8F5), Hex(0xD6E6FF), Hex(0xF2F6FF));
        Cloud(c, 200, 220, 240, Hex(0xF6F8FF));
        Cloud(c, 560, 340, 200, Hex(0xF6F8FF));
        Hills(c, 840, 160, 2, Hex(0xEAF2FF), Hex(0xD6E4FA), 101);
        foreach (var (x, y, s) in new[] { (70f, 840f, 240f), (180f, 870f, 180f), (600f, 850f, 260f), (690f, 890f, 160f) })
            Pine(c, x, y, s, Hex(0x7FC8A8), true);
        Hills(c, 980, 120, 3, Hex(0xFFFFFF), Hex(0xE2ECFA), 102);
        Dot(c, 540, 1080, 70, Hex(0xFFFFFF));
        Dot(c, 540, 980, 52, Hex(0xFFFFFF));
        Dot(c, 540, 900, 38, Hex(0xFFFFFF));
        foreach (float y in new[] { 980f, 1050f, 1100f }) Dot(c, 540, y, 6, Hex(0x6A5A8A));
        Dot(c, 526, 892, 5, Ink);
        Dot(c, 554, 892, 5, Ink);
        using (var carrot = Fill(Hex(0xFFA24D)))
        using (var nose = Polygon(new(540, 900), new(580, 910), new(540, 914)))
            c.DrawPath(nose, carrot);
        Box(c, 490, 930, 590, 948, 9, Hex(0xFF8FA8));
        Box(c, 556, 930, 580, 990, 9, Hex(0xFF8FA8));
        Line(c, 490, 980, 430, 930, Hex(0xA8785A), 6);
        Line(c, 590, 980, 650, 940, Hex(0xA8785A), 6);
        var random = new DecorArtRandom(103);
        for (int i = 0; i < 120; i++)
            Dot(c, random.Range(0, W), random.Range(0, H), random.Range(3, 8), Alpha(white, random.Range(0.6f, 1f)));
    }

    public static void Underwater(SKCanvas c)
    {
        Sky(c, Hex(0x8FE0F5), Hex(0x4FB0E0), Hex(0x3A82C8), Hex(0x3568B0));
        for (int i = 0; i < 5; i++)
        {
            using var ray = Fill(Alpha(white, 0.12f));
            using var beam = Polygon(new(60 + i * 150, 0), new(130 + i * 150, 0), new(60 + i * 170, 1000), new(-20 + i * 170, 1000));
            c.DrawPath(beam, ray);
        }
        using (var sand = Path(p =>
               {
                   p.MoveTo(0, 1060);
                   p.QuadTo(200, 1010, 400, 1050);
                   p.QuadTo(580, 1085, W, 1040);
                   p.LineTo(W, H);
                   p.LineTo(0, H);
                   p.Close();
               }))
        using (var p = Vertical(1010, H, Hex(0xFFE6B8), Hex(0xF0CC94)))
            c.DrawPath(sand, p);
        foreach (var (x, h, color) in new[] { (60f, 380f, Hex(0x6FD8A0)), (120f, 280f, Hex(0x5AC890)), (620f, 420f, Hex(0x6FD8A0)), (670f, 300f, Hex(0x8FE3B0)) })
        {
            using var weed = Stroke(color, 22);
            using var path = Path(p =>
            {
                p.MoveTo(x, 1100);
                for (int k = 1; k <= 4; k++)
                    p.QuadTo(x + (k % 2 == 0 ? -30 : 30), 1100 - h * (k - 0.5f) / 4, x, 1100 - h * k / 4);
            });
            c.DrawPath(path, weed);
        }
        foreach (var (x, color) in new[] { (250f, Hex(0xFF9EB8)), (470f, Hex(0xFFB38A)) })
            for (int k = -2; k <= 2; k++)
                Line(c, x, 1120, x + k * 34, 1040 - MathF.Abs(k) * 10 - 40, color, 18);
        foreach (var (x, y, s, color) in new[] { (200f, 420f, 1f, Hex(0xFFB38A)), (480f, 300f, 0.8f, Hex(0xFFE066)), (420f, 640f, 0.9f, Hex(0xFF9EC4)) })
        {
            using var body = Fill(color);
            c.DrawOval(x, y, 46 * s, 30 * s, body);
            using var tail = Polygon(new(x + 40 * s, y), new(x + 76 * s, y - 26 * s), new(x + 76 * s, y + 26 * s));
            c.DrawPath(tail, body);
            Dot(c, x - 22 * s, y - 6 * s, 6 * s, Ink);
            Dot(c, x - 20 * s, y - 8 * s, 2.4f * s, white);
        }
        var random = new DecorArtRandom(111);
        for (int i = 0; i < 40; i++)
        {
            float x = random.Range(0, W), y = random.Range(0, 1000), r = random.Range(5, 18);
            using var ring = Stroke(Alpha(white, 0.55f), 2.5f);
            c.DrawCircle(x, y, r, ring);
            Dot(c, x - r * 0.35f, y - r * 0.35f, r * 0.2f, Alpha(white, 0.7f));
        }
        using (var starfish = Fill(Hex(0xFF9A8A)))
        using (var path = Star(560, 1170, 40, 18, 5, 10, 8))
            c.DrawPath(path, starfish);
    }

    public static void CandyLand(SKCanvas c)
    {
        Sky(c, Hex(0xFFC8E4), Hex(0xFFE4F2), Hex(0xFFF6FB));
        foreach (var (x, y, w) in new[] { (160f, 200f, 220f), (560f, 300f, 200f), (380f, 520f, 150f) })
            Cloud(c, x, y, w, Hex(0xFFF0FA));
        Hills(c, 860, 180, 2, Hex(0xC8B4FF), Hex(0xB49CFF), 121);
        foreach (var (x, y, r, color) in new[] { (110f, 720f, 70f, Hex(0xFF8FB8)), (600f, 700f, 80f, Hex(0x7FD8C8)), (360f, 640f, 60f, Hex(0xFFD45A)) })
        {
            Line(c, x, y, x, y + 260, Hex(0xFFF6EC), 14);
            Dot(c, x, y, r, color);
            using var swirl = Stroke(Alpha(white, 0.8f), 10);
            using var spiral = StickerPen.Spiral(x, y, r * 0.85f, 2.5f);
            c.DrawPath(spiral, swirl);
        }
        Hills(c, 1000, 140, 3, Hex(0xFFB8D4), Hex(0xFF9EC4), 122);
        using (var drizzle = Stroke(white, 12))
        using (var line = StickerPen.Wave(0, W, 905, 9, 10))
            c.DrawPath(line, drizzle);
        var random = new DecorArtRandom(123);
        var drops = new[] { Hex(0xFF7FAF), Hex(0x7CC2FF), Hex(0xFFE066), Hex(0x7FD8A8), Hex(0xB49CFF) };
        for (int i = 0; i < 10; i++)
        {
            float x = random.Range(30, 690), y = random.Range(1020, 1240), s = random.Range(0.8f, 1.3f);
            using var gum = Vertical(y - 40 * s, y, Light(drops[i % drops.Length], 0.3f), drops[i % drops.Length]);
            using var path = Svg("M-34 0 C-34 -56 34 -56 34 0 Z", x, y, s);
            c.DrawPath(path, gum);
            Dot(c, x - 12 * s, y - 26 * s, 6 * s, Alpha(white, 0.6f));
        }
        for (int i = 0; i < 60; i++)
        {
            float x = random.Range(0, W), y = random.Range(920, H), a = random.Range(0, 3.14f);
            Line(c, x, y, x + 10 * MathF.Cos(a), y + 10 * MathF.Sin(a), drops[i % drops.Length], 5);
        }
    }

    public static void RainbowMeadow(SKCanvas c)
    {
        Sky(c, Hex(0x9FD4FF), Hex(0xD8EEFF), Hex(0xFFF6F0));
        var bands = StickerPen.RainbowBands[0];
        for (int i = 0; i < bands.Length; i++)
        {
            float r = 440 - i * 36;
            using var arc = Stroke(Alpha(bands[i], 0.9f), 36);
            arc.StrokeCap = SKStrokeCap.Butt;
            c.DrawArc(new SKRect(360 - r, 900 - r, 360 + r, 900 + r), 180, 180, false, arc);
        }
        Cloud(c, 90, 880, 260, white);
        Cloud(c, 640, 870, 240, white);
        Cloud(c, 380, 240, 200, Alpha(white, 0.9f));
        Hills(c, 960, 110, 2, Hex(0xB6EDB8), Hex(0x92DC9E), 161);
        Hills(c, 1060, 90, 3, Hex(0x9EE0A4), Hex(0x7ED08C), 162);
        Meadow(c, 990, 1270, 110, petals, Hex(0x5DB870), 163);
    }

    public static void Park(SKCanvas c)
    {
        Sky(c, Hex(0x94D0FF), Hex(0xCFEAFF), Hex(0xF6FBFF));
        Cloud(c, 170, 200, 220, white);
        Cloud(c, 560, 320, 190, white);
        Hills(c, 860, 120, 2, Hex(0xC2EDC4), Hex(0xA6E0AE), 171);
        Tree(c, 90, 880, 300, Hex(0x86D494), Hex(0xB08460));
        Tree(c, 640, 860, 260, Hex(0x9ADCA0), Hex(0xB08460));
        Tree(c, 380, 800, 160, Hex(0xA8E2B0), Hex(0xB08460));
        using (var grass = Vertical(860, H, Hex(0xA2E2A6), Hex(0x7CCB88)))
            c.DrawRect(0, 860, W, H - 860, grass);
        using (var path = Path(p =>
               {
                   p.MoveTo(300, 860);
                   p.LineTo(420, 860);
                   p.CubicTo(460, 1000, 620, 1100, 640, H);
                   p.LineTo(120, H);
                   p.CubicTo(200, 1100, 300, 1000, 300, 860);
                   p.Close();
               }))
        using (var stone = Vertical(860, H, Hex(0xF6E9D2), Hex(0xEAD6B4)))
            c.DrawPath(path, stone);
        Line(c, 560, 940, 560, 720, Hex(0x6E6A8E), 10);
        Dot(c, 560, 706, 24, Hex(0xFFF0B0));
        Glow(c, 560, 706, 70, Alpha(Hex(0xFFF0B0), 0.5f));
        Box(c, 40, 930, 250, 950, 8, Hex(0xD8A26E));
        Box(c, 40, 890, 250, 910, 8, Hex(0xD8A26E));
        Box(c, 40, 960, 250, 978, 8, Hex(0xC89060));
        Line(c, 60, 978, 60, 1030, Hex(0x6E6A8E), 8);
        Line(c, 230, 978, 230, 1030, Hex(0x6E6A8E), 8);
        Meadow(c, 1000, 1270, 40, petals, Hex(0x5DB870), 172);
        Butterfly(c, 470, 620, Hex(0xFFB38A));
    }

    public static void Galaxy(SKCanvas c)
    {
        Sky(c, Hex(0x141838), Hex(0x2A2260), Hex(0x47307A), Hex(0x2A2260));
        Glow(c, 220, 420, 360, Alpha(Hex(0xFF7FC8), 0.35f));
        Glow(c, 520, 760, 380, Alpha(Hex(0x6FC8FF), 0.3f));
        Glow(c, 400, 1100, 300, Alpha(Hex(0xB48CFF), 0.35f));
        Stars(c, new SKRect(0, 0, W, H), 220, Hex(0xFFF6D8), 211);
        using (var planet = Radial(520, 260, 150, Hex(0xFFB8D8), Hex(0xD87AB8)))
            c.DrawCircle(560, 300, 110, planet);
        using (var ring = Stroke(Alpha(Hex(0xFFE6A8), 0.85f), 14))
        {
            c.Save();
            c.RotateDegrees(-18, 560, 300);
            c.DrawOval(560, 300, 190, 42, ring);
            c.Restore();
        }
        using (var moon = Radial(150, 860, 80, Hex(0xBFF0FF), Hex(0x7FBFE8)))
            c.DrawCircle(160, 880, 64, moon);
        using (var small = Radial(600, 1000, 40, Hex(0xFFE6A8), Hex(0xFFB86B)))
            c.DrawCircle(610, 1010, 34, small);
    }

    public static void CherryBlossom(SKCanvas c)
    {
        Sky(c, Hex(0xCFE4FF), Hex(0xF2E8FF), Hex(0xFFF0F6));
        Sun(c, 360, 330, 90, Hex(0xFFF2C8));
        Hills(c, 860, 120, 2, Hex(0xD8EEDA), Hex(0xBFE3C6), 221);
        foreach (var (x, y, s) in new[] { (120f, 900f, 1.2f), (600f, 880f, 1.1f), (360f, 780f, 0.7f) })
        {
            using (var trunk = Stroke(Hex(0x9A6E62), 26 * s))
            using (var path = Svg("M0 0 Q20 -150 -10 -280 M8 -160 Q80 -200 110 -260", x, y, s))
                c.DrawPath(path, trunk);
            foreach (var (dx, dy, r) in new[] { (-60f, -300f, 110f), (60f, -320f, 120f), (120f, -260f, 90f), (-110f, -230f, 80f), (10f, -380f, 90f) })
            {
                using var bloom = Radial(x + dx * s - r * 0.3f * s, y + dy * s - r * 0.3f * s, r * 1.4f * s, Hex(0xFFE0EC), Hex(0xFFB0CC));
                c.DrawCircle(x + dx * s, y + dy * s, r * s, bloom);
            }
        }
        using (var grass = Vertical(880, H, Hex(0xC8EBC8), Hex(0xA6DCAE)))
            c.DrawRect(0, 880, W, H - 880, grass);
        using (var path = Path(p =>
               {
                   p.MoveTo(320, 880);
                   p.LineTo(400, 880);
                   p.LineTo(560, H);
                   p.LineTo(160, H);
                   p.Close();
               }))
        using (var stone = Vertical(880, H, Hex(0xFFF1E6), Hex(0xF2DCCC)))
            c.DrawPath(path, stone);
        var random = new DecorArtRandom(222);
        for (int i = 0; i < 70; i++)
        {
            float x = random.Range(0, W), y = random.Range(0, H);
            using var petal = Fill(Alpha(Hex(0xFFB8D0), random.Range(0.6f, 1f)));
            c.Save();
            c.RotateDegrees(random.Range(0, 180), x, y);
            c.DrawOval(x, y, 9, 6, petal);
            c.Restore();
        }
    }

    public static void FairyForest(SKCanvas c)
    {
        Sky(c, Hex(0x241E5E), Hex(0x3E3486), Hex(0x6A5AAE), Hex(0x9FE0D8));
        Stars(c, new SKRect(0, 0, W, 500), 50, Hex(0xFFF6D8), 233);
        Glow(c, 360, 880, 520, Alpha(Hex(0xB8F8E8), 0.4f));
        foreach (var (x, baseY, size) in new[] { (300f, 860f, 280f), (470f, 850f, 300f) })
            Tree(c, x, baseY, size, Hex(0x5A5AA0), Hex(0x3E3A78));
        foreach (var (x, baseY, size) in new[] { (60f, 940f, 480f), (670f, 920f, 500f) })
            Tree(c, x, baseY, size, Hex(0x3A3678), Hex(0x2C2860));
        using (var ground = Vertical(860, H, Hex(0x4A4A98), Hex(0x2E2C6A)))
        using (var hill = Path(p =>
               {
                   p.MoveTo(0, 900);
                   p.QuadTo(360, 830, W, 900);
                   p.LineTo(W, H);
                   p.LineTo(0, H);
                   p.Close();
               }))
            c.DrawPath(hill, ground);
        using (var pond = Radial(360, 1000, 220, Alpha(Hex(0xB8F8F0), 0.8f), Alpha(Hex(0x7FD8E0), 0.3f)))
            c.DrawOval(360, 1000, 200, 40, pond);
        foreach (var (x, y, s, color) in new[]
                 {
                     (110f, 1100f, 1.3f, Hex(0x7FF0E0)), (210f, 1150f, 0.8f, Hex(0xD0A8FF)), (570f, 1160f, 1.4f, Hex(0xFF9ED8)),
                     (650f, 1070f, 0.8f, Hex(0x7FF0E0)), (420f, 1230f, 0.9f, Hex(0xFFE08A)), (40f, 1220f, 0.7f, Hex(0xFF9ED8)),
                 })
        {
            Glow(c, x, y - 40 * s, 120 * s, Alpha(color, 0.55f));
            Mushroom(c, x, y, s, color, Hex(0xF0F4FF));
        }
        var random = new DecorArtRandom(232);
        for (int i = 0; i < 46; i++)
        {
            float x = random.Range(0, W), y = random.Range(300, 1250);
            Glow(c, x, y, 26, Alpha(Hex(0xFFF6A0), 0.65f));
            Dot(c, x, y, 4, Hex(0xFFFBD8));
        }
    }

    public static void CloudKingdom(SKCanvas c)
    {
        Sky(c, Hex(0xFFD0E8), Hex(0xEADCFF), Hex(0xCFE6FF));
        Stars(c, new SKRect(0, 0, W, 520), 40, white, 241);
        var bands = StickerPen.RainbowBands[1];
        for (int i = 0; i < bands.Length; i++)
        {
            float r = 360 - i * 26;
            using var arc = Stroke(Alpha(bands[i], 0.75f), 26);
            arc.StrokeCap = SKStrokeCap.Butt;
            c.DrawArc(new SKRect(360 - r, 800 - r, 360 + r, 800 + r), 180, 180, false, arc);
        }
        Scenery.Castle(c, [(250, 500, 80), (470, 500, 80), (360, 400, 80)], new SKRect(230, 620, 490, 820),
            Hex(0xFFFBFE), Hex(0xFFC8DE), Hex(0xFF9EC4), Hex(0xFFD45A), Hex(0xD8C0F8));
        foreach (var (x, y, w, color) in new[]
                 {
                     (90f, 840f, 300f, white), (640f, 830f, 300f, white), (360f, 900f, 520f, white),
                     (140f, 1090f, 520f, Hex(0xF6EEFF)), (600f, 1110f, 560f, Hex(0xFFF0F6)), (360f, 1200f, 700f, white),
                 })
            Cloud(c, x, y, w, color);
    }
}
