using SkiaSharp;
using static Lunaquill.ArtStyle;
using static Lunaquill.Scenery;

namespace Lunaquill;

/// <summary>The indoor backgrounds: a bedroom, a classroom, a café, a stage and a ballroom.</summary>
internal static class BackgroundsIndoor
{
    private static readonly SKColor white = Hex(0xFFFFFF);

    public static void Bedroom(SKCanvas c)
    {
        Wall(c, 880, Hex(0xFFDDE8), Alpha(Hex(0xFFFFFF), 0.35f), 30);
        Window(c, new SKRect(110, 230, 380, 560), Hex(0xFFFFFF), Hex(0xC8B4FF), Hex(0x9FD4FF), Hex(0xE0F2FF));
        Box(c, 500, 250, 640, 380, 12, Hex(0xFFFFFF));
        Box(c, 512, 262, 628, 368, 8, Hex(0xFFF0F6));
        using (var heart = Fill(Hex(0xFF8FB8)))
        using (var path = Heart(570, 316, 60))
            c.DrawPath(path, heart);
        Box(c, 470, 470, 700, 486, 6, Hex(0xE8B88E));
        foreach (var (x, h, color) in new[] { (490f, 70f, Hex(0x8FCBFF)), (516f, 84f, Hex(0xFFB38A)), (540f, 64f, Hex(0xB49CFF)) })
            Box(c, x, 470 - h, x + 22, 472, 4, color);
        Box(c, 610, 420, 660, 472, 10, Hex(0xFFFFFF));
        Dot(c, 635, 400, 26, Hex(0x8FD89A));
        Skirting(c, 880, Hex(0xFFFFFF));
        Planks(c, 880, Hex(0xF2D2AE));
        Box(c, 470, 560, 760, 900, 60, Hex(0xF6C6D8));
        Box(c, 500, 590, 760, 900, 44, Hex(0xFFE6EF));
        Box(c, 420, 780, 760, 960, 30, Hex(0xFFFFFF));
        Box(c, 520, 730, 680, 800, 30, Hex(0xFFFFFF));
        using (var quilt = Svg("M410 830 L760 830 L760 1000 Q580 1020 410 990 Z"))
        {
            Dotted(c, quilt, Hex(0xB8E6D8), Hex(0xFFFFFF));
        }
        FloorShadow(c, 360, 1110, 520);
        using (var rug = Vertical(1020, 1200, Hex(0xE6DCFF), Hex(0xD0C0FF)))
            c.DrawOval(300, 1110, 250, 80, rug);
        using (var rim = Stroke(Alpha(white, 0.8f), 6))
        {
            rim.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
            c.DrawOval(300, 1110, 220, 62, rim);
        }
        Box(c, 20, 760, 170, 900, 12, Hex(0xFFFFFF));
        Box(c, 40, 800, 150, 830, 8, Hex(0xFFE0EA));
        Line(c, 95, 760, 95, 660, Hex(0xC8B4FF), 6);
        using (var shade = Vertical(600, 670, Hex(0xFFF2C8), Hex(0xFFD88A)))
        using (var lamp = Polygon(new(60, 670), new(130, 670), new(112, 600), new(78, 600)))
            c.DrawPath(lamp, shade);
        Glow(c, 95, 640, 120, Alpha(Hex(0xFFF2C8), 0.45f));
    }

    /// <summary>Fills the path with a soft colour and a sprinkle of small dots of another.</summary>
    private static void Dotted(SKCanvas c, SKPath path, SKColor body, SKColor dots)
    {
        var b = path.Bounds;
        using (var p = Vertical(b.Top, b.Bottom, Light(body, 0.2f), body))
            c.DrawPath(path, p);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        int row = 0;
        for (float y = b.Top + 14; y < b.Bottom; y += 30, row++)
            for (float x = b.Left + (row % 2) * 18; x < b.Right; x += 36)
                Dot(c, x, y, 5, Alpha(dots, 0.8f));
        c.Restore();
    }

    public static void Classroom(SKCanvas c)
    {
        Wall(c, 900, Hex(0xD8F2E6));
        Box(c, 90, 190, 630, 560, 18, Hex(0xD8A878));
        Box(c, 110, 210, 610, 540, 10, Hex(0x5F9E82));
        var chalk = Alpha(Hex(0xFFFFFF), 0.9f);
        Lettering(c, "ABC", 80, 250, 320, chalk, chalk, Alpha(Hex(0x5F9E82), 0), 0.1f);
        Lettering(c, "1+2=3", 54, 470, 460, Alpha(Hex(0xFFF2A8), 0.9f), Alpha(Hex(0xFFF2A8), 0.9f), Alpha(Hex(0x5F9E82), 0), 0.1f);
        using (var star = Stroke(Alpha(Hex(0xFFC8DA), 0.9f), 5))
        using (var path = Star(480, 300, 44, 20, 5, 0, 4))
            c.DrawPath(path, star);
        using (var heart = Stroke(Alpha(Hex(0xB8E0FF), 0.9f), 5))
        using (var path = Heart(220, 450, 70))
            c.DrawPath(path, heart);
        Box(c, 160, 546, 560, 566, 6, Hex(0xC8986A));
        Box(c, 220, 540, 250, 552, 3, white);
        Box(c, 270, 540, 300, 552, 3, Hex(0xFFC8DA));
        Dot(c, 640, 130, 48, white);
        using (var rim = Stroke(Hex(0xFF9EB8), 8)) c.DrawCircle(640, 130, 48, rim);
        Line(c, 640, 130, 640, 100, Ink, 5);
        Line(c, 640, 130, 662, 140, Ink, 5);
        foreach (var (x, y, a, color) in new[]
                 {
                     (80f, 640f, -6f, Hex(0xFFE680)), (190f, 620f, 4f, Hex(0xFFC8DA)), (560f, 630f, -3f, Hex(0xC8E0FF)),
                     (660f, 660f, 6f, Hex(0xC8F0D0)),
                 })
        {
            c.Save();
            c.RotateDegrees(a, x, y);
            Box(c, x - 46, y - 46, x + 46, y + 46, 6, color);
            Dot(c, x, y - 38, 6, Hex(0xFF7F8F));
            Line(c, x - 26, y - 6, x + 26, y - 6, Alpha(Ink, 0.25f), 4);
            Line(c, x - 26, y + 12, x + 14, y + 12, Alpha(Ink, 0.25f), 4);
            c.Restore();
        }
        Skirting(c, 900, Hex(0xC8986A));
        Planks(c, 900, Hex(0xEFCFA6));
        FloorShadow(c, 610, 1120, 340);
        Box(c, 460, 900, 760, 960, 10, Hex(0xD8A878));
        Box(c, 480, 960, 740, 1110, 6, Hex(0xC8986A));
        Box(c, 500, 980, 600, 1030, 6, Hex(0xD8A878));
        using (var globe = Radial(600, 810, 70, Hex(0xBFE6FF), Hex(0x7FBFE8)))
            c.DrawCircle(610, 830, 56, globe);
        Dot(c, 590, 810, 18, Hex(0x9EE0A4));
        Dot(c, 630, 850, 14, Hex(0x9EE0A4));
        Line(c, 610, 886, 610, 900, Hex(0x8A7AAA), 8);
        Box(c, 580, 892, 640, 904, 5, Hex(0x8A7AAA));
        Box(c, 660, 860, 720, 902, 6, Hex(0xFF7F8F));
        Box(c, 660, 830, 716, 862, 6, Hex(0xFFD45A));
    }

    public static void Cafe(SKCanvas c)
    {
        Wall(c, 900, Hex(0xFFF1E0));
        for (int row = 0; row < 7; row++)
            for (float x = row % 2 * -30; x < W; x += 60)
                Box(c, x + 2, 622 + row * 40, x + 58, 658 + row * 40, 6, Hex(0xFFE6D2));
        for (int i = 0; i < 12; i++)
        {
            float x = i * 60;
            using var stripe = Vertical(0, 150, i % 2 == 0 ? Hex(0xFF9EB8) : Hex(0xFFF6FA), i % 2 == 0 ? Hex(0xFF8AA8) : Hex(0xFFEAF2));
            using var scallop = Svg("M0 0 L60 0 L60 120 Q30 170 0 120 Z", x, 0);
            c.DrawPath(scallop, stripe);
        }
        Box(c, 70, 240, 330, 560, 16, Hex(0xC8986A));
        Box(c, 86, 256, 314, 544, 10, Hex(0x5A5068));
        var chalk = Alpha(Hex(0xFFFFFF), 0.92f);
        Lettering(c, "Menu", 50, 200, 320, chalk, chalk, Alpha(Hex(0x5A5068), 0), 0.1f);
        foreach (var (y, color) in new[] { (370f, Hex(0xFFC8DA)), (420f, Hex(0xFFF2A8)), (470f, Hex(0xC8E6FF)), (520f, Hex(0xC8F0D0)) })
        {
            Dot(c, 116, y, 8, color);
            Line(c, 136, y, 270, y, Alpha(white, 0.55f), 5);
        }
        foreach (float x in new[] { 440f, 600f })
        {
            Line(c, x, 120, x, 250, Hex(0x8A7AAA), 3);
            using var shade = Vertical(250, 310, Hex(0xFFD6E4), Hex(0xFF9EB8));
            using var dome = Svg("M-50 310 C-50 240 50 240 50 310 Z", x, 0);
            c.DrawPath(dome, shade);
            Glow(c, x, 320, 90, Alpha(Hex(0xFFF2C8), 0.6f));
        }
        Box(c, 400, 470, 700, 486, 6, Hex(0xE8B88E));
        foreach (var (x, color) in new[] { (420f, Hex(0xC8E6FF)), (500f, Hex(0xFFC8DA)), (580f, Hex(0xFFF2A8)), (640f, Hex(0xC8F0D0)) })
        {
            Box(c, x, 430, x + 44, 472, 8, color);
            using var handle = Stroke(color, 6);
            c.DrawCircle(x + 50, 450, 10, handle);
        }
        Box(c, 0, 880, W, 910, 8, Hex(0xE8B88E));
        Box(c, 0, 910, W, 1100, 0, Hex(0xFFC8DA));
        for (float x = 0; x < W; x += 60)
            Line(c, x, 910, x, 1100, Alpha(Hex(0xFFB0C8), 0.8f), 6);
        Box(c, 30, 700, 690, 880, 14, Alpha(Hex(0xE6F6FF), 0.55f));
        foreach (var (x, color) in new[] { (110f, Hex(0xFFB8D0)), (290f, Hex(0xFFE2A8)), (470f, Hex(0xC8B4FF)), (620f, Hex(0xB8E6D8)) })
        {
            Box(c, x - 60, 846, x + 60, 858, 6, white);
            Box(c, x - 44, 776, x + 44, 848, 14, color);
            Box(c, x - 44, 770, x + 44, 790, 10, Hex(0xFFF6FA));
            Dot(c, x, 764, 10, Hex(0xFF5C7A));
        }
        using (var glare = Stroke(Alpha(white, 0.6f), 8))
            c.DrawLine(60, 860, 140, 720, glare);
        for (float y = 1100; y < H; y += 60)
            for (float x = ((y - 1100) / 60 % 2) * 60; x < W; x += 120)
                Box(c, x, y, x + 60, y + 60, 0, Hex(0xFFFFFF));
        using (var floor = Fill(Alpha(Hex(0xB49CFF), 0.35f)))
            for (float y = 1100; y < H; y += 60)
                for (float x = ((y - 1100) / 60 % 2) * 60 + 60; x < W; x += 120)
                    c.DrawRect(x, y, 60, 60, floor);
    }

    public static void Stage(SKCanvas c)
    {
        Sky(c, Hex(0x4A2E72), Hex(0x5E3A86), Hex(0x3A2860));
        for (float x = 0; x < W; x += 60)
        {
            using var fold = Vertical(0, 960, Alpha(Hex(0x2A1848), 0.25f), Alpha(Hex(0x2A1848), 0.1f));
            c.DrawRect(x, 0, 30, 960, fold);
        }
        Stars(c, new SKRect(140, 160, 580, 900), 40, Alpha(Hex(0xFFE8A8), 0.8f), 181, 1.4f);
        using (var beam = Vertical(0, 1000, Alpha(Hex(0xFFF0C8), 0.35f), Alpha(Hex(0xFFE8B8), 0.12f)))
        using (var cone = Polygon(new(300, 0), new(420, 0), new(600, 1040), new(120, 1040)))
            c.DrawPath(cone, beam);
        using (var floor = Vertical(960, H, Hex(0xD8A070), Hex(0xB07848)))
            c.DrawRect(0, 960, W, H - 960, floor);
        for (float y = 960; y < H; y += 50)
            Line(c, 0, y, W, y, Alpha(Hex(0x8A5A38), 0.5f), 2);
        Glow(c, 360, 1050, 300, Alpha(Hex(0xFFF6D8), 0.45f));
        Box(c, 0, 940, W, 970, 6, Hex(0xC88A58));
        foreach (int side in new[] { -1, 1 })
        {
            float edge = side < 0 ? 0 : W;
            using var drape = Svg("M0 0 L-230 0 C-150 400 -110 600 -170 960 L0 960 Z", edge, 0, side, 1);
            using var paint = Vertical(0, 960, Hex(0xFF7F9F), Hex(0xD85A7E));
            c.DrawPath(drape, paint);
            c.Save();
            c.ClipPath(drape, SKClipOperation.Intersect, true);
            for (int k = 1; k < 5; k++)
                Line(c, edge - side * k * 46, 0, edge - side * k * 34, 960, Alpha(Hex(0x9A2A5A), 0.25f), 10);
            c.Restore();
        }
        Swags(c, 120, Hex(0xFF8FAF), Hex(0xE0668A), Hex(0xFFD45A));
        using (var wire = Stroke(Hex(0x6A5A8A), 3))
        using (var line = Path(p =>
               {
                   p.MoveTo(0, 250);
                   p.QuadTo(360, 360, W, 250);
               }))
            c.DrawPath(line, wire);
        var bulbs = new[] { Hex(0xFFE066), Hex(0xFF9EC4), Hex(0x8FE3C4), Hex(0x9FD4FF) };
        for (int i = 1; i < 12; i++)
        {
            float t = i / 12f, x = W * t, y = 250 + 110 * 4 * t * (1 - t) * 0.5f + 2;
            Glow(c, x, y + 12, 30, Alpha(bulbs[i % 4], 0.6f));
            Dot(c, x, y + 12, 9, bulbs[i % 4]);
        }
        for (int i = 0; i < 7; i++)
        {
            float x = 60 + i * 100;
            Glow(c, x, 1240, 50, Alpha(Hex(0xFFF2C8), 0.6f));
            Dot(c, x, 1250, 12, Hex(0xFFF2C8));
        }
    }

    public static void Ballroom(SKCanvas c)
    {
        Wall(c, 880, Hex(0xE6DCFF));
        foreach (float x in new[] { 230f, 490f })
        {
            using var arch = Svg("M-90 820 L-90 360 C-90 240 90 240 90 360 L90 820 Z", x, 0);
            using var night = Vertical(260, 820, Hex(0x3A3A8A), Hex(0x8A7AD0));
            c.DrawPath(arch, night);
            c.Save();
            c.ClipPath(arch, SKClipOperation.Intersect, true);
            Stars(c, new SKRect(x - 90, 260, x + 90, 820), 18, Hex(0xFFF6D8), (ulong)x);
            c.Restore();
            using var frame = Stroke(Hex(0xFFFFFF), 12);
            c.DrawPath(arch, frame);
            Line(c, x, 290, x, 820, Hex(0xFFFFFF), 8);
        }
        foreach (float x in new[] { 50f, 360f, 670f })
        {
            Box(c, x - 36, 200, x + 36, 880, 4, Hex(0xFFFFFF));
            for (int k = -1; k <= 1; k++)
                Line(c, x + k * 16, 230, x + k * 16, 850, Alpha(Hex(0xD8CCF0), 0.8f), 4);
            Box(c, x - 50, 180, x + 50, 214, 6, Hex(0xFFF6FA));
            Box(c, x - 50, 850, x + 50, 884, 6, Hex(0xFFF6FA));
        }
        Swags(c, 90, Hex(0xFFC8DA), Hex(0xF0A8C4));
        Glow(c, 360, 200, 200, Alpha(Hex(0xFFF2C8), 0.6f));
        using (var gold = Stroke(Hex(0xFFD45A), 8))
        {
            c.DrawLine(360, 0, 360, 120, gold);
            c.DrawArc(new SKRect(250, 80, 470, 220), 0, 180, false, gold);
            c.DrawArc(new SKRect(290, 110, 430, 200), 0, 180, false, gold);
        }
        foreach (var (x, y) in new[] { (250f, 150f), (290f, 155f), (430f, 155f), (470f, 150f), (360f, 200f) })
        {
            Box(c, x - 6, y - 34, x + 6, y, 3, Hex(0xFFFFFF));
            Glow(c, x, y - 44, 26, Alpha(Hex(0xFFE8A0), 0.9f));
            Dot(c, x, y - 42, 6, Hex(0xFFF6D8));
        }
        foreach (var (x, y) in new[] { (268f, 196f), (310f, 214f), (360f, 222f), (410f, 214f), (452f, 196f), (330f, 190f), (390f, 190f) })
        {
            Line(c, x, y - 20, x, y - 6, Alpha(Hex(0xFFD45A), 0.9f), 2);
            using var drop = Vertical(y - 8, y + 12, Hex(0xFFFFFF), Hex(0xD8E8FF));
            using var gem = StickerPen.Drop(x, y + 6, 6);
            c.DrawPath(gem, drop);
        }
        const float horizon = 880, vanishX = 360, vanishY = 520;
        using (var baseFloor = Vertical(horizon, H, Hex(0xFFF0F6), Hex(0xFFE0EC)))
            c.DrawRect(0, horizon, W, H - horizon, baseFloor);
        float[] rows = [880, 910, 950, 1000, 1065, 1150, 1280];
        using var tile = Fill(Hex(0xF4BCD2));
        for (int r = 0; r < rows.Length - 1; r++)
            for (int k = -8; k < 8; k++)
            {
                if ((r + k) % 2 != 0) continue;
                SKPoint At(float y, int col)
                {
                    float t = (y - vanishY) / (H - vanishY);
                    return new SKPoint(vanishX + (col * 120 - 0) * t * 1.0f, y);
                }
                using var quad = Polygon(At(rows[r], k), At(rows[r], k + 1), At(rows[r + 1], k + 1), At(rows[r + 1], k));
                c.DrawPath(quad, tile);
            }
        Line(c, 0, horizon, W, horizon, Alpha(Hex(0xC8B4FF), 0.8f), 4);
    }
}
