using Engine;
using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// The game's one drawing toolkit: its colours, paints and looks here, its shapes in ArtShapes.cs. Two looks
/// live side by side: the wardrobe's <see cref="Shape"/> (a soft top-lit gradient, a gentle shade inside the
/// edge, an outline in a deeper tone) and the decoration's <see cref="Blob"/> (lighter at the top, a rim shade,
/// a plum-leaning outline and a gloss spot). Every paint is made per call, so drawings run safely on many threads.
/// </summary>
internal static partial class ArtStyle
{
    /// <summary>Near-white with grey shading: parts that the game tints (skin, hair, wings) are drawn in it.</summary>
    public static readonly SKColor Tintable = new(250, 250, 250);

    /// <summary>The deep plum every decoration shade leans towards, so dark edges stay soft instead of grey.</summary>
    public static readonly SKColor Ink = Hex(0x4A2C5A);

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>The colour a fraction t of the way from a to b, each channel rounded.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>As <see cref="Mix"/> but each channel rounded down: the wardrobe's tones were tuned with it.</summary>
    public static SKColor MixTruncated(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>Towards white, the decoration's way (see <see cref="Mix"/>).</summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>Towards <see cref="Ink"/>, the decoration's shade.</summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, Ink.WithAlpha(c.Alpha), t);

    /// <summary>Towards white, the wardrobe's way (see <see cref="MixTruncated"/>).</summary>
    public static SKColor Lighter(SKColor c, float amount) => MixTruncated(c, SKColors.White.WithAlpha(c.Alpha), amount);

    /// <summary>A deeper tone that keeps the hue (a little richer, not greyer), the wardrobe's shade.</summary>
    public static SKColor Deeper(SKColor c, float amount)
    {
        c.ToHsl(out float h, out float s, out float l);
        return SKColor.FromHsl(h, Math.Min(100f, s * (1f + amount * 0.4f)), l * (1f - amount)).WithAlpha(c.Alpha);
    }

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)MathF.Round(255 * a));

    public static Color ToColor(SKColor c) => Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = color,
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

    /// <summary>Fills <paramref name="path"/> in the wardrobe's look; <paramref name="inside"/> adds a pattern or
    /// detail clipped to the shape before the outline goes on.</summary>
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

    /// <summary>A small soft white shine on shoes, gems, lenses and eyes, centred on (x, y).</summary>
    public static void Shine(SKCanvas canvas, float x, float y, float rx, float ry, byte alpha = 200)
    {
        using var p = Fill(SKColors.White.WithAlpha(alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.6f, Math.Min(rx, ry) * 0.25f));
        canvas.DrawOval(x, y, rx, ry, p);
    }

    /// <summary>
    /// A body in the decoration's look: lighter at the top, a shade along the lower rim, a soft outline of its
    /// own hue and, if asked, a gloss spot at the upper left.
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
        using var path = Path(b =>
        {
            b.MoveTo(x0, y0);
            b.QuadTo(qx, qy, x1, y1);
        });
        using var p = Stroke(color, width);
        c.DrawPath(path, p);
    }

    /// <summary>A fixed-seed random stream for the wardrobe, so scattered details fall in the same places on every
    /// run.</summary>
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
