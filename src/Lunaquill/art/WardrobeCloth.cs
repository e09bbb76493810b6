using SkiaSharp;
using static Lunaquill.DollShape;

namespace Lunaquill;

/// <summary>What clothes are cut from: the pastel fabrics, the prints, and the doll-shaped pieces (a grown
/// torso, sleeves, trouser legs, skirts) every garment is assembled from.</summary>
internal static class WardrobeCloth
{
    public enum Print { Plain, Stripes, Dots, Hearts, Stars, Checks, Flowers }

    // in order round the colour wheel, so fabrics far apart in the list are far apart to the eye
    public static readonly SKColor[] Fabrics =
    [
        new(230, 80, 90), new(250, 140, 140), new(255, 204, 170), new(232, 200, 150), new(255, 236, 150),
        new(130, 200, 120), new(170, 230, 200), new(110, 200, 200), new(160, 205, 245), new(110, 150, 210),
        new(96, 106, 170), new(200, 180, 240), new(230, 190, 235), new(255, 182, 203), new(235, 120, 160),
    ];

    public static readonly Print[] Prints = Enum.GetValues<Print>();

    /// <summary>The fabric, print and second fabric of variant <paramref name="v"/> of family <paramref name="f"/>:
    /// a family's variants lie six colours apart round the wheel (so three apart at least), and the last two
    /// variants are two-toned, a part of them in a fabric four or eight colours on.</summary>
    public static (SKColor Fabric, Print Print, SKColor Second) Variant(int f, int v, int prints = 4)
    {
        int colour = (f * 11 + v * 6) % Fabrics.Length;
        var print = v == 0 ? Print.Plain : Prints[1 + (f + v) % Math.Min(prints, Prints.Length - 1)];
        return (Fabrics[colour], print, v < 2 ? Fabrics[colour] : Fabrics[(colour + 4 * (v - 1)) % Fabrics.Length]);
    }

    /// <summary>A light or deep partner colour for prints and trims.</summary>
    public static SKColor Accent(SKColor fabric)
    {
        fabric.ToHsl(out _, out _, out float l);
        return l > 72f ? ArtStyle.Deeper(fabric, 0.3f) : ArtStyle.Lighter(fabric, 0.7f);
    }

    /// <summary>Fills a garment piece with its fabric and print, in the house look.</summary>
    public static void Sew(SKCanvas c, SKPath piece, SKColor fabric, Print print, Action<SKCanvas>? details = null) =>
        ArtStyle.Shape(c, piece, fabric, 3f, m =>
        {
            DrawPrint(m, piece.Bounds, fabric, print);
            details?.Invoke(m);
        });

    /// <summary>The colour a print is inked in: white on a deep fabric, a deep shade of the fabric on a light one,
    /// so a printed garment reads as printed at a glance.</summary>
    public static SKColor PrintInk(SKColor fabric)
    {
        fabric.ToHsl(out _, out _, out float l);
        return l > 72f ? ArtStyle.Deeper(fabric, 0.45f) : SKColors.White;
    }

    public static void DrawPrint(SKCanvas c, SKRect box, SKColor fabric, Print print)
    {
        var ink = PrintInk(fabric);
        using var p = ArtStyle.Fill(ink.WithAlpha(220));
        switch (print)
        {
            case Print.Stripes:
                for (float y = box.Top + 6f; y < box.Bottom; y += 22f) c.DrawRect(box.Left, y, box.Width, 11f, p);
                break;
            case Print.Checks:
                p.Color = ink.WithAlpha(120);
                for (float y = box.Top; y < box.Bottom; y += 24f) c.DrawRect(box.Left, y, box.Width, 12f, p);
                for (float x = box.Left; x < box.Right; x += 24f) c.DrawRect(x, box.Top, 12f, box.Height, p);
                break;
            default:
                if (print == Print.Plain) return;
                int row = 0;
                for (float y = box.Top + 12f; y < box.Bottom + 10f; y += 28f, row++)
                    for (float x = box.Left + (row % 2 == 0 ? 10f : 24f); x < box.Right + 10f; x += 28f)
                    {
                        using var motif = print switch
                        {
                            Print.Hearts => ArtStyle.SlimHeart(x, y, 17f),
                            Print.Stars => ArtStyle.Star(x, y, 10f, 4.8f),
                            Print.Flowers => ArtStyle.Flower(x, y, 12f),
                            _ => ArtStyle.Circle(x, y, 6.5f),
                        };
                        c.DrawPath(motif, p);
                    }
                break;
        }
    }

    /// <summary>The shape widened by <paramref name="d"/> all round.</summary>
    public static SKPath Grow(SKPath path, float d)
    {
        using var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 2 * d, StrokeJoin = SKStrokeJoin.Round };
        using var ring = pen.GetFillPath(path);
        return ArtStyle.Union(path, ring);
    }

    public static SKPath Band(float top, float bottom) => ArtStyle.Polygon(new(-20, top), new(380, top), new(380, bottom), new(-20, bottom));

    /// <summary>The torso (and neck base) grown a little and cut between two heights.</summary>
    public static SKPath Bodice(float top, float bottom, float grow = 5f)
    {
        using var torso = Torso();
        using var wide = Grow(torso, grow);
        using var band = Band(top, bottom);
        return ArtStyle.Intersect(wide, band);
    }

    /// <summary>Both sleeves from the shoulder to <paramref name="length"/> (0 to 1 of the arm), a little loose.</summary>
    public static SKPath Sleeves(float length, float loose = 5f, float puff = 0f)
    {
        using var arm = Arm(0f, length, loose);
        var left = arm;
        if (puff > 0f)
        {
            var at = DollShape.Lerp(Shoulder, Wrist, length * 0.45f);
            using var bubble = ArtStyle.Oval(at.X, at.Y, ArmTopWidth / 2f + puff, length * 90f + puff);
            left = ArtStyle.Union(arm, bubble);
        }
        return ArtStyle.Pair(left);
    }

    /// <summary>Where along the arm (0 to 1) a point at height y lies.</summary>
    public static SKPoint OnArm(float t) => DollShape.Lerp(Shoulder, Wrist, t);

    /// <summary>The seam line across the sleeve end at arm position t (left arm; mirror for the right).</summary>
    public static SKPath Cuff(float t, float loose = 5f)
    {
        var at = OnArm(t);
        var n = Normal(Shoulder, Wrist);
        float w = DollShape.Lerp(ArmTopWidth, ArmWristWidth, t) / 2f + loose;
        return ArtStyle.Path(b =>
        {
            b.MoveTo(at.X - n.X * w, at.Y - n.Y * w);
            b.LineTo(at.X + n.X * w, at.Y + n.Y * w);
        });
    }

    /// <summary>Both trouser legs from the hips down to <paramref name="bottom"/>, joined at the seat.</summary>
    public static SKPath Trousers(float bottom, float grow = 5f, float flare = 0f)
    {
        using var seat = Bodice(WaistY, CrotchY + 4f, grow);
        var leg = Leg(HipY - 10f, bottom, grow);
        if (flare > 0f)
        {
            var (o, n) = LegEdges(bottom);
            using var bell = ArtStyle.Polygon(new(o - grow, bottom - 90f), new(n + grow, bottom - 90f),
                new(n + grow + flare * 0.4f, bottom), new(o - grow - flare, bottom));
            leg = ArtStyle.Union(leg, bell);
        }
        using (leg)
        using (var legs = ArtStyle.Pair(leg))
        using (var both = ArtStyle.Union(seat, legs))
        {
            // keep a gap between the legs, as wide as the doll's own
            float gap = Math.Max(3f, CentreX - LegEdges(bottom).Inner - 1f);
            using var wedge = ArtStyle.Polygon(new(CentreX, CrotchY + 2f), new(CentreX + gap, bottom + 30f), new(CentreX - gap, bottom + 30f));
            return ArtStyle.Cut(both, wedge);
        }
    }

    /// <summary>A skirt from the waist (at <paramref name="top"/>) flaring to a rounded hem.</summary>
    public static SKPath Skirt(float top, float hem, float flare, float waistGrow = 6f, float wave = 0f)
    {
        float wl = WaistX - waistGrow;
        float hl = HipX - flare;
        var pts = new List<SKPoint> { new(wl, top), new(2 * CentreX - wl, top) };
        pts.Add(new(2 * CentreX - hl, hem - 4f));
        int n = 16;
        for (int i = 0; i <= n; i++)
        {
            float x = DollShape.Lerp(2 * CentreX - hl, hl, i / (float)n);
            float sag = 8f * MathF.Sin(i / (float)n * MathF.PI);
            float w = wave > 0f ? wave * (i % 2 == 0 ? 1f : -0.6f) : 0f;
            pts.Add(new SKPoint(x, hem + sag + w));
        }
        pts.Add(new(hl, hem - 4f));
        var outline = ArtStyle.Path(b =>
        {
            b.MoveTo(pts[0]);
            b.LineTo(pts[1]);
            b.QuadTo(2 * CentreX - HipX + 2f, top + (hem - top) * 0.3f, pts[2].X, pts[2].Y);
            for (int i = 3; i < pts.Count - 1; i++) b.LineTo(pts[i]);
            b.LineTo(pts[^1]);
            b.QuadTo(HipX - 2f, top + (hem - top) * 0.3f, pts[0].X, pts[0].Y);
            b.Close();
        });
        return outline;
    }

    /// <summary>Fold lines down a skirt, spread across its hem.</summary>
    public static void Folds(SKCanvas c, SKColor fabric, float top, float hem, float flare, int count)
    {
        for (int i = 1; i < count; i++)
        {
            float t = i / (float)count;
            float xTop = DollShape.Lerp(WaistX + 8f, 2 * CentreX - WaistX - 8f, t);
            float xHem = DollShape.Lerp(HipX - flare + 10f, 2 * CentreX - HipX + flare - 10f, t);
            using var fold = ArtStyle.Path(b =>
            {
                b.MoveTo(xTop, top + 14f);
                b.LineTo(xHem, hem - 4f);
            });
            ArtStyle.Detail(c, fold, fabric, 2f, 110);
        }
    }

    /// <summary>Round neck holes of different cuts, taken out of a top.</summary>
    public enum Neckline { Crew, Vee, Scoop, Boat }

    public static SKPath NeckHole(Neckline neck) => neck switch
    {
        Neckline.Vee => ArtStyle.Polygon(new(150, 300), new(210, 300), new(180, 372)),
        Neckline.Scoop => ArtStyle.Oval(CentreX, 318f, 38f, 34f),
        Neckline.Boat => ArtStyle.Oval(CentreX, 312f, 52f, 18f),
        _ => ArtStyle.Oval(CentreX, 314f, 26f, 16f),
    };

    public static void Buttons(SKCanvas c, float x, float top, float bottom, int count, SKColor fabric)
    {
        for (int i = 0; i < count; i++)
        {
            float y = DollShape.Lerp(top, bottom, count == 1 ? 0f : i / (float)(count - 1));
            using var b = ArtStyle.Circle(x, y, 4.5f);
            ArtStyle.Shape(c, b, Accent(fabric), 1.5f);
        }
    }

    /// <summary>A bow centred at (x, y).</summary>
    public static void Bow(SKCanvas c, float x, float y, float size, SKColor color)
    {
        float s = size / 2f;
        foreach (var dir in new[] { -1f, 1f })
        {
            using var loop = ArtStyle.Path(b =>
            {
                b.MoveTo(x, y);
                b.CubicTo(x + dir * s * 0.6f, y - s * 0.9f, x + dir * s * 1.3f, y - s * 0.6f, x + dir * s * 1.1f, y);
                b.CubicTo(x + dir * s * 1.3f, y + s * 0.6f, x + dir * s * 0.6f, y + s * 0.9f, x, y);
                b.Close();
            });
            ArtStyle.Shape(c, loop, color, 2f);
        }
        using var knot = ArtStyle.Oval(x, y, s * 0.3f, s * 0.35f);
        ArtStyle.Shape(c, knot, ArtStyle.Deeper(color, 0.1f), 2f);
    }

    /// <summary>A frilled edge: a row of small bumps along y from x0 to x1.</summary>
    public static SKPath Frill(float x0, float x1, float y, float r)
    {
        var p = new SKPath();
        for (float x = x0 + r; x <= x1 - r + 0.1f; x += r * 1.6f)
        {
            using var bump = ArtStyle.Circle(x, y, r);
            p = ArtStyle.Union(p, bump);
        }
        return p;
    }
}
