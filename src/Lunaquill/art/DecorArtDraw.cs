using Engine;
using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// The house style of the decoration artwork in one place: pastel colours, bodies lit from the top with a soft
/// outline of their own hue, a gloss spot, kawaii faces and sparkles.
/// </summary>
internal static class DecorArtDraw
{
    /// <summary>The deep plum every shade leans towards, so dark edges stay soft instead of grey.</summary>
    public static readonly SKColor Ink = Hex(0x4A2C5A);

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Light(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Dark(SKColor c, float t) => Mix(c, Ink.WithAlpha(c.Alpha), t);

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)MathF.Round(255 * a));

    public static Color ToColor(SKColor c) => Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(float cx, float cy, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, colors, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// A body in the house look: lighter at the top, a shade along the lower rim, a soft outline of its own hue
    /// and, if asked, a gloss spot at the upper left.
    /// </summary>
    public static void Blob(SKCanvas c, SKPath path, SKColor color, float outline, bool gloss = true)
    {
        var b = path.Bounds;
        using (var fill = Vertical(b.Top, b.Bottom, Light(color, 0.45f), color, Dark(color, 0.06f)))
            c.DrawPath(path, fill);
        float rim = Math.Max(1.5f, Math.Min(b.Width, b.Height) * 0.07f);
        using (var lifted = new SKPath(path))
        {
            lifted.Offset(0, -rim);
            using var shade = path.Op(lifted, SKPathOp.Difference);
            if (shade is not null)
            {
                using var p = Fill(Alpha(Dark(color, 0.25f), 0.35f));
                c.DrawPath(shade, p);
            }
        }
        if (gloss) Gloss(c, path);
        if (outline > 0)
        {
            using var s = Stroke(Dark(color, 0.42f), outline);
            c.DrawPath(path, s);
        }
    }

    /// <summary>The shine of a glossy body: a tilted white oval and a dot, kept inside the body.</summary>
    public static void Gloss(SKCanvas c, SKPath path)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        float gx = b.Left + b.Width * 0.3f, gy = b.Top + b.Height * 0.24f;
        c.RotateDegrees(-35, gx, gy);
        using var white = Fill(new SKColor(255, 255, 255, 150));
        c.DrawOval(gx, gy, b.Width * 0.13f, b.Height * 0.065f, white);
        c.Restore();
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var dot = Fill(new SKColor(255, 255, 255, 170));
        c.DrawCircle(b.Left + b.Width * 0.2f, b.Top + b.Height * 0.4f, Math.Min(b.Width, b.Height) * 0.035f, dot);
        c.Restore();
    }

    /// <summary>A path built by the given steps.</summary>
    public static SKPath Shape(Action<SKPathBuilder> build)
    {
        using var b = new SKPathBuilder();
        build(b);
        return b.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r) => Shape(b => b.AddCircle(cx, cy, r));

    public static SKPath Oval(float cx, float cy, float rx, float ry) =>
        Shape(b => b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)));

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius) =>
        Shape(b => b.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius));

    public static SKPath Polygon(params SKPoint[] points) => Shape(b => b.AddPoly(points, true));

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

    /// <summary>A soft plum shadow of the path, dropped by dy and blurred.</summary>
    public static void SoftShadow(SKCanvas c, SKPath path, float dy, float blur, float alpha = 0.22f)
    {
        using var p = Fill(Alpha(Ink, alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>A plump heart filling the box of width w centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float w)
    {
        float h = w * 0.9f, top = cy - h * 0.42f, s = w / 2;
        return Shape(p =>
        {
            p.MoveTo(cx, cy + h * 0.5f);
            p.CubicTo(cx - s * 0.35f, cy + h * 0.32f, cx - s * 1.02f, cy + h * 0.05f, cx - s, top + h * 0.2f);
            p.CubicTo(cx - s * 0.98f, top - h * 0.08f, cx - s * 0.15f, top - h * 0.14f, cx, top + h * 0.14f);
            p.CubicTo(cx + s * 0.15f, top - h * 0.14f, cx + s * 0.98f, top - h * 0.08f, cx + s, top + h * 0.2f);
            p.CubicTo(cx + s * 1.02f, cy + h * 0.05f, cx + s * 0.35f, cy + h * 0.32f, cx, cy + h * 0.5f);
            p.Close();
        });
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

    /// <summary>The union of two paths; both inputs are disposed.</summary>
    public static SKPath Union(SKPath a, SKPath b)
    {
        var u = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return u;
    }

    /// <summary>The first path with the second cut away; both inputs are disposed.</summary>
    public static SKPath Cut(SKPath a, SKPath b)
    {
        var d = a.Op(b, SKPathOp.Difference) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return d;
    }

    /// <summary>A four-pointed twinkle with curved sides.</summary>
    public static SKPath Twinkle(float cx, float cy, float r, float waist = 0.18f)
    {
        float k = r * waist;
        return Shape(p =>
        {
            p.MoveTo(cx, cy - r);
            p.QuadTo(cx + k, cy - k, cx + r, cy);
            p.QuadTo(cx + k, cy + k, cx, cy + r);
            p.QuadTo(cx - k, cy + k, cx - r, cy);
            p.QuadTo(cx - k, cy - k, cx, cy - r);
            p.Close();
        });
    }

    public static void Twinkle(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var path = Twinkle(cx, cy, r);
        using var p = Fill(color);
        c.DrawPath(path, p);
    }

    /// <summary>Fills a path with one colour; takes the path and disposes it.</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor color)
    {
        using (path)
        using (var p = Fill(color))
            c.DrawPath(path, p);
    }

    public static void Dot(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var p = Fill(color);
        c.DrawCircle(cx, cy, r, p);
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var p = Stroke(color, width);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>An open curve from (x0, y0) through the control point to (x1, y1), with round ends.</summary>
    public static void Curve(SKCanvas c, float x0, float y0, float qx, float qy, float x1, float y1, SKColor color,
        float width)
    {
        using var path = Shape(b =>
        {
            b.MoveTo(x0, y0);
            b.QuadTo(qx, qy, x1, y1);
        });
        using var p = Stroke(color, width);
        c.DrawPath(path, p);
    }

    /// <summary>A kawaii face centred on (cx, cy); s is the distance between the eyes.</summary>
    public static void Face(SKCanvas c, float cx, float cy, float s, FaceLook look = FaceLook.Dots,
        SKColor? blush = null)
    {
        float ex = s / 2, er = s * 0.13f, line = s * 0.11f;
        switch (look)
        {
            case FaceLook.Dots:
            case FaceLook.Open:
                foreach (float x in new[] { cx - ex, cx + ex })
                {
                    Dot(c, x, cy, er, Ink);
                    Dot(c, x + er * 0.35f, cy - er * 0.4f, er * 0.38f, SKColors.White);
                }
                break;
            case FaceLook.Happy:
                foreach (float x in new[] { cx - ex, cx + ex })
                    Curve(c, x - er * 1.1f, cy + er * 0.5f, x, cy - er * 1.4f, x + er * 1.1f, cy + er * 0.5f, Ink, line);
                break;
            case FaceLook.Sleepy:
                foreach (float x in new[] { cx - ex, cx + ex })
                    Curve(c, x - er * 1.1f, cy - er * 0.3f, x, cy + er * 1.3f, x + er * 1.1f, cy - er * 0.3f, Ink, line);
                break;
            case FaceLook.Wink:
                Dot(c, cx - ex, cy, er, Ink);
                Dot(c, cx - ex + er * 0.35f, cy - er * 0.4f, er * 0.38f, SKColors.White);
                Curve(c, cx + ex - er * 1.1f, cy + er * 0.5f, cx + ex, cy - er * 1.4f, cx + ex + er * 1.1f, cy + er * 0.5f, Ink, line);
                break;
            case FaceLook.Sparkly:
                foreach (float x in new[] { cx - ex, cx + ex })
                {
                    Flat(c, Oval(x, cy, er * 1.25f, er * 1.6f), Ink);
                    Dot(c, x + er * 0.4f, cy - er * 0.6f, er * 0.5f, SKColors.White);
                    Dot(c, x - er * 0.45f, cy + er * 0.55f, er * 0.25f, SKColors.White);
                }
                break;
        }
        var cheek = blush ?? new SKColor(255, 120, 150, 110);
        foreach (float x in new[] { cx - ex * 1.55f, cx + ex * 1.55f })
        {
            Flat(c, Oval(x, cy + er * 2.2f, er * 1.5f, er * 0.9f), cheek);
        }
        float my = cy + er * 1.6f;
        if (look == FaceLook.Open)
        {
            Flat(c, Shape(m =>
            {
                m.MoveTo(cx - s * 0.18f, my);
                m.QuadTo(cx, my + s * 0.02f, cx + s * 0.18f, my);
                m.QuadTo(cx + s * 0.16f, my + s * 0.3f, cx, my + s * 0.3f);
                m.QuadTo(cx - s * 0.16f, my + s * 0.3f, cx - s * 0.18f, my);
                m.Close();
            }), Ink);
            Flat(c, Oval(cx, my + s * 0.22f, s * 0.09f, s * 0.06f), Hex(0xFF7F9F));
        }
        else
        {
            Curve(c, cx - s * 0.14f, my, cx, my + s * 0.2f, cx + s * 0.14f, my, Ink, line * 0.9f);
        }
    }

    /// <summary>
    /// Lettering as one path: the text's glyph outlines centred on cx with their baseline at y.
    /// </summary>
    public static SKPath TextPath(string text, float size, float cx, float baseline)
    {
        using var font = new SKFont(DecorArtFonts.Bold, size) { Subpixel = true };
        float width = font.MeasureText(text);
        return font.GetTextPath(text, new SKPoint(cx - width / 2, baseline));
    }

    /// <summary>
    /// Friendly lettering: a soft shadow, a wide outline, then a gradient fill from top to bottom colour.
    /// </summary>
    public static void Lettering(SKCanvas c, string text, float size, float cx, float baseline, SKColor top,
        SKColor bottom, SKColor outline, float outlineWidth)
    {
        using var path = TextPath(text, size, cx, baseline);
        var b = path.Bounds;
        using (var shadow = Stroke(Alpha(Ink, 0.25f), outlineWidth * 2))
        {
            shadow.Style = SKPaintStyle.StrokeAndFill;
            c.Save();
            c.Translate(0, outlineWidth * 0.7f);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var edge = Stroke(outline, outlineWidth * 2))
        {
            edge.Style = SKPaintStyle.StrokeAndFill;
            c.DrawPath(path, edge);
        }
        using var fill = Vertical(b.Top, b.Bottom, top, bottom);
        c.DrawPath(path, fill);
    }
}

/// <summary>The eyes (and mouth) of a kawaii face.</summary>
internal enum FaceLook
{
    Dots,
    Happy,
    Sleepy,
    Wink,
    Sparkly,
    Open,
}
