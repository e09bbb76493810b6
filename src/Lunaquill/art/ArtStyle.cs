using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// The house look of the wardrobe: shapes filled with a soft top-lit gradient, a gentle shade just inside the
/// edge, a soft outline in a deeper tone of the same colour, and small glossy highlights. Every paint is made
/// per call, so drawings run safely on many threads at once.
/// </summary>
internal static class ArtStyle
{
    /// <summary>Near-white with grey shading: parts that the game tints (skin, hair, wings) are drawn in it.</summary>
    public static readonly SKColor Tintable = new(250, 250, 250);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>A deeper tone that keeps the hue (a little richer, not greyer).</summary>
    public static SKColor Deeper(SKColor c, float amount)
    {
        c.ToHsl(out float h, out float s, out float l);
        return SKColor.FromHsl(h, Math.Min(100f, s * (1f + amount * 0.4f)), l * (1f - amount)).WithAlpha(c.Alpha);
    }

    public static SKColor Lighter(SKColor c, float amount) => Mix(c, SKColors.White.WithAlpha(c.Alpha), amount);

    /// <summary>Fills <paramref name="path"/> in the house look; <paramref name="inside"/> adds a pattern or detail
    /// clipped to the shape before the outline goes on.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, float outline = 3f,
        Action<SKCanvas>? inside = null, float shade = 1f)
    {
        var b = path.Bounds;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                [Lighter(color, 0.22f), color, Deeper(color, 0.08f * shade)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        inside?.Invoke(canvas);
        float rimWidth = Math.Clamp(Math.Min(b.Width, b.Height) * 0.35f, 3f, 16f);
        using (var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = rimWidth,
            Color = Deeper(color, 0.2f).WithAlpha((byte)(90 * shade)),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, rimWidth * 0.35f),
        })
            canvas.DrawPath(path, rim);
        canvas.Restore();
        if (outline > 0f) Outline(canvas, path, color, outline);
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width = 3f)
    {
        using var line = Stroke(Deeper(color, 0.38f), width);
        canvas.DrawPath(path, line);
    }

    /// <summary>A soft detail line (a fold, a strand, a seam) in a deeper tone of the colour it lies on.</summary>
    public static void Detail(SKCanvas canvas, SKPath path, SKColor on, float width = 2f, byte alpha = 170)
    {
        using var line = Stroke(Deeper(on, 0.3f).WithAlpha(alpha), width);
        canvas.DrawPath(path, line);
    }

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = color,
    };

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    /// <summary>A small soft white gloss, the shine on shoes, gems, lenses and eyes.</summary>
    public static void Gloss(SKCanvas canvas, float x, float y, float rx, float ry, byte alpha = 200)
    {
        using var p = Fill(SKColors.White.WithAlpha(alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.6f, Math.Min(rx, ry) * 0.25f));
        canvas.DrawOval(x, y, rx, ry, p);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static SKPath Twinkle(float x, float y, float r)
    {
        using var p = new SKPathBuilder();
        float k = r * 0.22f;
        p.MoveTo(x, y - r);
        p.QuadTo(x + k, y - k, x + r, y);
        p.QuadTo(x + k, y + k, x, y + r);
        p.QuadTo(x - k, y + k, x - r, y);
        p.QuadTo(x - k, y - k, x, y - r);
        p.Close();
        return p.Detach();
    }

    public static SKPath Heart(float x, float y, float size)
    {
        float s = size / 2f;
        using var p = new SKPathBuilder();
        p.MoveTo(x, y + s * 0.95f);
        p.CubicTo(x - s * 1.4f, y + s * 0.05f, x - s * 0.85f, y - s * 1.15f, x, y - s * 0.45f);
        p.CubicTo(x + s * 0.85f, y - s * 1.15f, x + s * 1.4f, y + s * 0.05f, x, y + s * 0.95f);
        p.Close();
        return p.Detach();
    }

    public static SKPath Star(float x, float y, float r, int points = 5, float inner = 0.48f)
    {
        using var p = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            double a = -Math.PI / 2 + i * Math.PI / points;
            float rr = i % 2 == 0 ? r : r * inner;
            float px = x + (float)Math.Cos(a) * rr, py = y + (float)Math.Sin(a) * rr;
            if (i == 0) p.MoveTo(px, py); else p.LineTo(px, py);
        }
        p.Close();
        return p.Detach();
    }

    public static SKPath Flower(float x, float y, float r, int petals = 5)
    {
        using var p = new SKPathBuilder();
        for (int i = 0; i < petals; i++)
        {
            double a = -Math.PI / 2 + i * 2 * Math.PI / petals;
            p.AddCircle(x + (float)Math.Cos(a) * r * 0.55f, y + (float)Math.Sin(a) * r * 0.55f, r * 0.45f);
        }
        using var all = p.Detach();
        return all.Simplify() ?? new SKPath(all);
    }

    public static SKPath Circle(float x, float y, float r)
    {
        using var p = new SKPathBuilder();
        p.AddCircle(x, y, r);
        return p.Detach();
    }

    public static SKPath Oval(float x, float y, float rx, float ry)
    {
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return p.Detach();
    }

    public static SKPath RoundRect(float left, float top, float right, float bottom, float r)
    {
        using var p = new SKPathBuilder();
        p.AddRoundRect(new SKRect(left, top, right, bottom), r, r);
        return p.Detach();
    }

    public static SKPath Poly(params SKPoint[] points)
    {
        using var p = new SKPathBuilder();
        p.AddPoly(points, true);
        return p.Detach();
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubic pieces).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, bool closed = true, float tension = 1f)
    {
        using var p = new SKPathBuilder();
        int n = pts.Count;
        p.MoveTo(pts[0]);
        int last = closed ? n : n - 1;
        for (int i = 0; i < last; i++)
        {
            SKPoint p0 = pts[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            SKPoint p1 = pts[i];
            SKPoint p2 = pts[(i + 1) % n];
            SKPoint p3 = pts[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            float k = tension / 6f;
            p.CubicTo(p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k,
                p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k, p2.X, p2.Y);
        }
        if (closed) p.Close();
        return p.Detach();
    }

    /// <summary>A path drawn by <paramref name="draw"/> with a fresh builder.</summary>
    public static SKPath Path(Action<SKPathBuilder> draw)
    {
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }

    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath(paths[0]);
        for (int i = 1; i < paths.Length; i++)
            result = result.Op(paths[i], SKPathOp.Union) ?? result;
        return result;
    }

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? a;

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? a;

    /// <summary>The same shape mirrored about the doll's centre line: the right of a pair from its left.</summary>
    public static SKPath Mirror(SKPath p)
    {
        var m = new SKPath(p);
        m.Transform(SKMatrix.CreateScale(-1f, 1f, DollShape.CentreX, 0f));
        return m;
    }

    public static SKPath Pair(SKPath left) => Union(left, Mirror(left));

    /// <summary>A fixed-seed random stream, so scattered details fall in the same places on every run.</summary>
    public sealed class Dice(uint seed)
    {
        private uint state = seed == 0 ? 0x9E3779B9u : seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state & 0xFFFFFF) / (float)0x1000000;
        }

        public float Range(float lo, float hi) => lo + (hi - lo) * Next();
    }
}
