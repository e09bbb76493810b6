using SkiaSharp;

namespace Lunaquill;

// The toolkit's shapes. Calls that combine paths (Union, Cut, Intersect, Pair, Rounded) take the paths they are
// given and dispose them, so a drawing reads as a list of shapes; the others leave their inputs alone.
internal static partial class ArtStyle
{
    /// <summary>A path built by the given steps on a fresh builder.</summary>
    public static SKPath Path(Action<SKPathBuilder> build)
    {
        using var b = new SKPathBuilder();
        build(b);
        return b.Detach();
    }

    /// <summary>A path from SVG path data, as a vector editor writes it (absolute commands, y pointing down).</summary>
    public static SKPath Svg(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"Not SVG path data: {data}", nameof(data));

    /// <summary>SVG path data drawn about its own origin, scaled and placed at (x, y).</summary>
    public static SKPath Svg(string data, float x, float y, float scale = 1) => Svg(data, x, y, scale, scale);

    /// <summary>SVG path data drawn about its own origin, stretched by (scaleX, scaleY) and placed at (x, y).</summary>
    public static SKPath Svg(string data, float x, float y, float scaleX, float scaleY)
    {
        var path = Svg(data);
        path.Transform(SKMatrix.CreateScaleTranslation(scaleX, scaleY, x, y));
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r) => Path(b => b.AddCircle(cx, cy, r));

    public static SKPath Oval(float cx, float cy, float rx, float ry) =>
        Path(b => b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)));

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius) =>
        Path(b => b.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius));

    public static SKPath Polygon(params SKPoint[] points) => Path(b => b.AddPoly(points, true));

    /// <summary>A star of <paramref name="points"/> tips, first tip straight up (rotated by degrees).</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = 0,
        float roundness = 0)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (rotation - 90 + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        var star = Polygon(pts);
        return roundness <= 0 ? star : Rounded(star, roundness);
    }

    /// <summary>The path with its corners rounded off by the radius; disposes the input.</summary>
    public static SKPath Rounded(SKPath sharp, float radius)
    {
        using (sharp)
        {
            using var corner = SKPathEffect.CreateCorner(radius);
            using var paint = new SKPaint { PathEffect = corner };
            using var round = new SKPathBuilder();
            paint.GetFillPath(sharp, round);
            return round.Detach();
        }
    }

    /// <summary>A plump heart filling the box of width w centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float w)
    {
        float h = w * 0.9f, top = cy - h * 0.42f, s = w / 2;
        return Path(p =>
        {
            p.MoveTo(cx, cy + h * 0.5f);
            p.CubicTo(cx - s * 0.35f, cy + h * 0.32f, cx - s * 1.02f, cy + h * 0.05f, cx - s, top + h * 0.2f);
            p.CubicTo(cx - s * 0.98f, top - h * 0.08f, cx - s * 0.15f, top - h * 0.14f, cx, top + h * 0.14f);
            p.CubicTo(cx + s * 0.15f, top - h * 0.14f, cx + s * 0.98f, top - h * 0.08f, cx + s, top + h * 0.2f);
            p.CubicTo(cx + s * 1.02f, cy + h * 0.05f, cx + s * 0.35f, cy + h * 0.32f, cx, cy + h * 0.5f);
            p.Close();
        });
    }

    /// <summary>The wardrobe's slimmer heart of two curves, its point at the bottom.</summary>
    public static SKPath SlimHeart(float x, float y, float size)
    {
        float s = size / 2f;
        using var p = new SKPathBuilder();
        p.MoveTo(x, y + s * 0.95f);
        p.CubicTo(x - s * 1.4f, y + s * 0.05f, x - s * 0.85f, y - s * 1.15f, x, y - s * 0.45f);
        p.CubicTo(x + s * 0.85f, y - s * 1.15f, x + s * 1.4f, y + s * 0.05f, x, y + s * 0.95f);
        p.Close();
        return p.Detach();
    }

    /// <summary>A four-pointed twinkle with curved sides pulled in to the waist.</summary>
    public static SKPath Twinkle(float cx, float cy, float r, float waist = 0.18f)
    {
        float k = r * waist;
        return Path(p =>
        {
            p.MoveTo(cx, cy - r);
            p.QuadTo(cx + k, cy - k, cx + r, cy);
            p.QuadTo(cx + k, cy + k, cx, cy + r);
            p.QuadTo(cx - k, cy + k, cx - r, cy);
            p.QuadTo(cx - k, cy - k, cx, cy - r);
            p.Close();
        });
    }

    /// <summary>Round petals around a centre, as one outline.</summary>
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

    /// <summary>A puffy cloud in the box of w x h centred on (cx, cy): a flat-bottomed row of round puffs.</summary>
    public static SKPath Cloud(float cx, float cy, float w, float h)
    {
        float left = cx - w / 2, bottom = cy + h / 2;
        var p = RoundRect(left + w * 0.06f, bottom - h * 0.5f, left + w * 0.94f, bottom, h * 0.25f);
        (float x, float y, float r)[] puffs =
        [
            (0.2f, 0.62f, 0.27f), (0.42f, 0.42f, 0.4f), (0.66f, 0.46f, 0.34f), (0.83f, 0.66f, 0.22f),
        ];
        foreach (var (x, y, r) in puffs)
            p = Union(p, Circle(left + w * x, cy - h / 2 + h * y, h * r));
        return p;
    }

    /// <summary>A smooth curve through the points (Catmull-Rom turned into cubic pieces).</summary>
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

    /// <summary>The union of the paths; all of them are disposed.</summary>
    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath(paths[0]);
        for (int i = 1; i < paths.Length; i++)
        {
            var next = result.Op(paths[i], SKPathOp.Union);
            if (next is null) continue;
            result.Dispose();
            result = next;
        }
        foreach (var p in paths) p.Dispose();
        return result;
    }

    /// <summary>The first path with the second cut away; both are disposed.</summary>
    public static SKPath Cut(SKPath a, SKPath b) => Combine(a, b, SKPathOp.Difference);

    /// <summary>Where the two paths overlap; both are disposed.</summary>
    public static SKPath Intersect(SKPath a, SKPath b) => Combine(a, b, SKPathOp.Intersect);

    private static SKPath Combine(SKPath a, SKPath b, SKPathOp op)
    {
        var result = a.Op(b, op) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return result;
    }

    /// <summary>A copy of the shape mirrored about the doll's centre line: the right of a pair from its left.</summary>
    public static SKPath Mirror(SKPath p)
    {
        var m = new SKPath(p);
        m.Transform(SKMatrix.CreateScale(-1f, 1f, DollShape.CentreX, 0f));
        return m;
    }

    /// <summary>The left shape and its mirror image as one; the left is disposed.</summary>
    public static SKPath Pair(SKPath left) => Union(left, Mirror(left));
}
