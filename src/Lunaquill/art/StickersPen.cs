/*
 * Paints sticker designs on a canvas and builds paths for them. The public Draw walks a list in
 * order and hands each layer to the private Draw, which picks the drawing by record type; clip,
 * turn, repeat, scatter and group layers call Draw again for what they hold. Tones become colours
 * only at that point, through On(hue), so one design serves many hues. Shapes are made into paths
 * on every draw, and the path-building methods return a path that the caller must use up or
 * dispose.
 */
using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// The one renderer of sticker designs (a design is a list of layer records, see StickerLayers.cs) and the strokes
/// its layers are made of, in motif units (a box whose long side is 100). Each stroke takes the path it is given
/// and disposes it.
/// </summary>
internal static class StickerPen
{
    /// <summary>
    /// Upper limit for the outlines of Body and Bow, and the fixed outline width of Dotted.
    /// </summary>
    public const float OutlineWidth = 3f;

    /// <summary>Draws a sticker design's layers, first to last, in the sticker's hue.</summary>
    public static void Draw(SKCanvas c, IEnumerable<Layer> layers, StickerHue hue)
    {
        // List order is paint order. The inner call picks the overload for a single layer, while
        // nested lists come back through this one.
        foreach (var layer in layers) Draw(c, layer, hue);
    }

    /// <summary>
    /// Leaves the canvas's clip and matrix as it found them, through Save and Restore, so one layer
    /// can't shift the next. A new layer record needs a case here, or it ends in the exception at
    /// the bottom.
    /// </summary>
    private static void Draw(SKCanvas c, Layer layer, StickerHue hue)
    {
        switch (layer)
        {
            case BodyLayer l:
                // There is no using here because Body disposes the path, as Edge and Dotted do;
                // disposing it here too would break that ownership rule.
                Body(c, l.Shape.Make(), l.Tone.On(hue), l.Gloss);
                break;
            case EdgeLayer l:
                Edge(c, l.Shape.Make(), l.Tone.On(hue), l.Width);
                break;
            case DashLayer l:
                using (var path = l.Shape.Make())
                using (var dash = SKPathEffect.CreateDash([l.Dash, l.Dash], 0))
                using (var p = ArtStyle.Stroke(l.Tone.On(hue), l.Width))
                {
                    // Round caps would lengthen a dash by half the stroke width at both ends. With
                    // dashes and gaps of 6 and a width of 4, the gaps would shrink to 2.
                    p.StrokeCap = SKStrokeCap.Butt;
                    p.PathEffect = dash;
                    c.DrawPath(path, p);
                }
                break;
            case FlatLayer l:
                ArtStyle.Flat(c, l.Shape.Make(), l.Tone.On(hue));
                break;
            case FadeLayer l:
                // The gradient runs between From and To whatever the shape's size; Clamp carries
                // the end colours on past those points.
                using (var path = l.Shape.Make())
                using (var p = new SKPaint
                {
                    IsAntialias = true,
                    Shader = SKShader.CreateLinearGradient(l.From, l.To, [l.Start.On(hue), l.End.On(hue)],
                        SKShaderTileMode.Clamp),
                })
                    c.DrawPath(path, p);
                break;
            case GlowLayer l:
                using (var path = l.Shape.Make())
                using (var p = ArtStyle.Radial(l.Centre.X, l.Centre.Y, l.Radius, l.Inner.On(hue), l.Outer.On(hue)))
                    c.DrawPath(path, p);
                break;
            case GlossLayer l:
                // Gloss leaves the path to its caller, unlike the strokes of this class, so it is
                // disposed here.
                using (var path = l.Shape.Make())
                    ArtStyle.Gloss(c, path);
                break;
            case DottedLayer l:
                Dotted(c, l.Shape.Make(), l.Body.On(hue), l.Dots.On(hue), l.Spacing, l.Radius);
                break;
            case FaceLayer l:
                ArtStyle.Face(c, l.X, l.Y, l.S, l.Look);
                break;
            case LineLayer l:
                ArtStyle.Line(c, l.X0, l.Y0, l.X1, l.Y1, l.Tone.On(hue), l.Width);
                break;
            case CurveLayer l:
                ArtStyle.Curve(c, l.X0, l.Y0, l.Qx, l.Qy, l.X1, l.Y1, l.Tone.On(hue), l.Width);
                break;
            case DotLayer l:
                ArtStyle.Dot(c, l.X, l.Y, l.R, l.Tone.On(hue));
                break;
            case LetteringLayer l:
                ArtStyle.Lettering(c, l.Text, l.Size, l.X, l.Baseline, l.Top.On(hue), l.Bottom.On(hue), l.Outline.On(hue),
                    l.OutlineWidth);
                break;
            case BowLayer l:
                // A bow without a print colour gets the default colour, which Bow doesn't read
                // while the pattern is Plain.
                Bow(c, l.X, l.Y, l.W, l.Tone.On(hue), l.Tails, l.Pattern, l.Print?.On(hue) ?? default);
                break;
            case ClipLayer l:
                // A clip can only be narrowed, so Restore is what ends it. Nested clips therefore
                // show only the area they share.
                c.Save();
                // A clip without a shape falls back to its rectangle, whose edge is not smoothed;
                // a shape's edge is.
                if (l.Shape is null) c.ClipRect(l.Box);
                else
                    using (var clip = l.Shape.Make())
                        c.ClipPath(clip, SKClipOperation.Intersect, true);
                Draw(c, l.Inside, hue);
                c.Restore();
                break;
            case TurnLayer l:
                c.Save();
                // Turns the canvas about (Px, Py) rather than the shapes, so strokes, faces and
                // gradients inside turn together as one piece.
                c.RotateDegrees(l.Degrees, l.Px, l.Py);
                Draw(c, l.Inside, hue);
                c.Restore();
                break;
            case RepeatLayer l:
                // Each runs again on every draw with i from 0 to Count - 1, so it should depend on
                // i alone. A count of zero draws nothing.
                for (int i = 0; i < l.Count; i++) Draw(c, l.Each(i), hue);
                break;
            case ScatterLayer l:
                // Starting again from the layer's seed on each draw keeps the scatter the same
                // from one redraw to the next. It is passed by ref so that an item carries on from
                // the numbers the item before it used.
                var random = new DecorArtRandom(l.Seed);
                for (int i = 0; i < l.Count; i++) Draw(c, l.Each(ref random, i), hue);
                break;
            case GroupLayer l:
                Draw(c, l.Layers, hue);
                break;
            case RectLayer l:
                using (var p = l.Pour.Make(hue))
                    if (l.Radius is { } r) c.DrawRoundRect(l.Box, r, r, p);
                    else c.DrawRect(l.Box, p);
                break;
            case PourLayer l:
                using (var path = l.Shape.Make())
                using (var p = l.Pour.Make(hue))
                    c.DrawPath(path, p);
                break;
            case SceneryLayer l:
                // The layer gets the bare canvas and no hue, and nothing is saved around the call,
                // so Paint has to restore any clip or matrix it sets.
                l.Paint(c);
                break;
            default:
                throw new ArgumentException($"No way to draw a {layer.GetType().Name}", nameof(layer));
        }
    }

    /// <summary>A lit, outlined body in the house look; small bodies get a finer outline.</summary>
    public static void Body(SKCanvas c, SKPath path, SKColor color, bool gloss = true)
    {
        using (path)
        {
            var b = path.Bounds;
            // The outline is 9% of the box's shorter side, held between 1.2 and 3. A circle of
            // radius 20 gives 3.6 and is cut to 3, radius 11 gives 1.98, and radius 5 gives 0.9
            // and is raised to 1.2.
            ArtStyle.Blob(c, path, color, Math.Clamp(Math.Min(b.Width, b.Height) * 0.09f, 1.2f, OutlineWidth), gloss);
        }
    }

    /// <summary>
    /// The stroke is centred on the path, half its width on either side, and an open path stays
    /// open.
    /// </summary>
    public static void Edge(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using (path)
        using (var p = ArtStyle.Stroke(color, width))
            c.DrawPath(path, p);
    }

    /// <summary>The outline colour that goes with a body colour.</summary>
    public static SKColor Line(SKColor color) => ArtStyle.Dark(color, 0.42f);

    /// <summary>Fills the path with small dots of a colour, kept inside it, then draws its outline again.</summary>
    public static void Dotted(SKCanvas c, SKPath path, SKColor body, SKColor dots, float spacing, float radius)
    {
        using (path)
        {
            // Painted without gloss, because the dots would cover it; the gloss follows once they
            // are down.
            ArtStyle.Blob(c, path, body, OutlineWidth, false);
            var b = path.Bounds;
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            int row = 0;
            // Rows are 0.87 of the spacing apart and odd rows shift by half a spacing, which makes
            // a near-triangular grid. With spacing 15 the rows are 13.05 apart and the shift is
            // 7.5, so neighbours in adjoining rows are about 15.05 apart. Spacing must be above
            // zero or the loops don't end.
            for (float y = b.Top + spacing * 0.4f; y < b.Bottom; y += spacing * 0.87f, row++)
                for (float x = b.Left + (row % 2) * spacing / 2; x < b.Right + spacing; x += spacing)
                    ArtStyle.Dot(c, x, y, radius, dots);
            // The clip has to go before the outline is redrawn, since half of that stroke lies
            // outside the path. The redraw is needed because the dots cover the inner half of the
            // first outline.
            c.Restore();
            ArtStyle.Gloss(c, path);
            using var p = ArtStyle.Stroke(Line(body), OutlineWidth);
            c.DrawPath(path, p);
        }
    }

    /// <summary>The rainbow's band colours, outermost first, in four moods.</summary>
    public static readonly SKColor[][] RainbowBands =
    [
        [ArtStyle.Hex(0xFF9AA8), ArtStyle.Hex(0xFFC07A), ArtStyle.Hex(0xFFE680), ArtStyle.Hex(0x9EE6A8), ArtStyle.Hex(0x8EC9FF), ArtStyle.Hex(0xC3A6FF)],
        [ArtStyle.Hex(0xFF8FB8), ArtStyle.Hex(0xFFB8D4), ArtStyle.Hex(0xFFE0EC), ArtStyle.Hex(0xD9B8FF), ArtStyle.Hex(0xB59CFF), ArtStyle.Hex(0x9C8CFF)],
        [ArtStyle.Hex(0x7CC2FF), ArtStyle.Hex(0x9EE0FF), ArtStyle.Hex(0xBFF3EE), ArtStyle.Hex(0x8FE3C4), ArtStyle.Hex(0x6FD8B0), ArtStyle.Hex(0xA8E69A)],
        [ArtStyle.Hex(0xFF7E8A), ArtStyle.Hex(0xFFA77A), ArtStyle.Hex(0xFFD45A), ArtStyle.Hex(0xFFF0A0), ArtStyle.Hex(0xFFC7DA), ArtStyle.Hex(0xFF9EC9)],
    ];

    /// <summary>
    /// An open line without area, so it shows only when stroked.
    /// </summary>
    public static SKPath Segment(float x0, float y0, float x1, float y1) => ArtStyle.Path(p =>
    {
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
    });

    /// <summary>A wavy line from x0 to x1 at height y.</summary>
    public static SKPath Wave(float x0, float x1, float y, int waves, float height)
    {
        // waves counts single arches, alternately up and down, not pairs. From 6 to 94 with 4
        // waves, step is 22. A quadratic curve rises half as far as its control point, hence the
        // doubled height: height 3 puts the control 6 away and the crest 3 away.
        float step = (x1 - x0) / waves;
        return ArtStyle.Path(p =>
        {
            p.MoveTo(x0, y);
            for (int i = 0; i < waves; i++)
                p.QuadTo(x0 + step * (i + 0.5f), y + (i % 2 == 0 ? -height : height) * 2, x0 + step * (i + 1), y);
        });
    }

    /// <summary>An open spiral from the centre outwards.</summary>
    public static SKPath Spiral(float cx, float cy, float r, float turns) => ArtStyle.Path(p =>
    {
        // Uses 40 straight pieces per turn, so 2.4 turns give 96. The turns must come to at least
        // one piece, because t divides by steps.
        int steps = (int)(turns * 40);
        for (int i = 0; i <= steps; i++)
        {
            // t drives angle and radius alike, so the arms stay evenly apart, by r / turns: radius
            // 27 over 2.4 turns gives 11.25.
            float t = i / (float)steps, a = t * turns * MathF.Tau, rr = r * t;
            float x = cx + rr * MathF.Cos(a), y = cy + rr * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y);
            else p.LineTo(x, y);
        }
    });

    /// <summary>A circle with a wavy rim.</summary>
    public static SKPath Wavy(float cx, float cy, float r, int waves, float depth) => ArtStyle.Path(p =>
    {
        const int steps = 120;
        for (int i = 0; i <= steps; i++)
        {
            // The radius swings between r - depth and r + depth. A whole number of waves brings
            // the sine back to its start after a full circle, so the rim closes without a step.
            float a = i * MathF.Tau / steps, rr = r + depth * MathF.Sin(a * waves);
            float x = cx + rr * MathF.Cos(a), y = cy + rr * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y);
            else p.LineTo(x, y);
        }
        p.Close();
    });

    /// <summary>A raindrop with its point up.</summary>
    public static SKPath Drop(float cx, float cy, float r)
    {
        return ArtStyle.Path(p =>
        {
            // (cx, cy) is the centre of the round part, not of the whole drop, which reaches 2.1 r
            // above it and r below. For cy 68 and r 5 it spans y 57.5 to 73.
            p.MoveTo(cx, cy - r * 2.1f);
            p.CubicTo(cx + r * 0.5f, cy - r * 1.2f, cx + r, cy - r * 0.6f, cx + r, cy);
            // Sweeps from the right side through the bottom to the left, joining the two mirrored
            // flanks.
            p.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, 180, false);
            p.CubicTo(cx - r, cy - r * 0.6f, cx - r * 0.5f, cy - r * 1.2f, cx, cy - r * 2.1f);
            p.Close();
        });
    }

    /// <summary>A ribbon bow of width w centred on its knot, plain or patterned with a second colour.</summary>
    public static void Bow(SKCanvas c, float cx, float cy, float w, SKColor color, bool tails = true,
        BowPattern pattern = BowPattern.Plain, SKColor patternColor = default)
    {
        float s = w / 2;
        var parts = new List<SKPath>();
        // Tails are added first, so the loops and then the knot cover their upper ends.
        if (tails)
        {
            parts.Add(ArtStyle.Polygon(new(cx - s * 0.1f, cy), new(cx - s * 0.55f, cy + s * 0.95f),
                new(cx - s * 0.3f, cy + s * 0.85f), new(cx - s * 0.18f, cy + s * 1.05f), new(cx + s * 0.05f, cy)));
            parts.Add(ArtStyle.Polygon(new(cx + s * 0.1f, cy), new(cx + s * 0.55f, cy + s * 0.95f),
                new(cx + s * 0.3f, cy + s * 0.85f), new(cx + s * 0.18f, cy + s * 1.05f), new(cx - s * 0.05f, cy)));
        }
        foreach (int side in new[] { -1, 1 })
            parts.Add(ArtStyle.Path(p =>
            {
                p.MoveTo(cx, cy);
                p.CubicTo(cx + side * s * 0.4f, cy - s * 0.85f, cx + side * s * 1.05f, cy - s * 0.75f, cx + side * s,
                    cy - s * 0.05f);
                p.CubicTo(cx + side * s * 0.98f, cy + s * 0.6f, cx + side * s * 0.4f, cy + s * 0.6f, cx, cy);
                p.Close();
            }));
        foreach (var part in parts)
        {
            using (part)
            {
                // The outline width is 0 here because the print goes on next; the edge is stroked
                // after it and stays clean.
                ArtStyle.Blob(c, part, color, 0, part.Bounds.Height < s);
                if (pattern != BowPattern.Plain)
                {
                    c.Save();
                    c.ClipPath(part, SKClipOperation.Intersect, true);
                    var b = part.Bounds;
                    // The dots are laid out from the bow's centre, not from the part's box, so the
                    // print lines up across loops and tails.
                    if (pattern == BowPattern.Dots)
                        for (float y = cy - s; y < cy + s * 1.2f; y += s * 0.3f)
                            for (float x = cx - s + ((int)((y - cy) / (s * 0.3f)) & 1) * s * 0.15f; x < cx + s; x += s * 0.3f)
                                ArtStyle.Dot(c, x, y, s * 0.07f, patternColor);
                    else
                        for (float x = cx - s * 2; x < cx + s * 2; x += s * 0.32f)
                            ArtStyle.Line(c, x, b.Bottom + s, x + s * 1.6f, b.Top - s, patternColor, s * 0.1f);
                    c.Restore();
                }
                using var edge = ArtStyle.Stroke(Line(color), Math.Clamp(s * 0.09f, 1.2f, OutlineWidth));
                c.DrawPath(part, edge);
            }
        }
        // Comes last to hide the point where loops and tails meet, a shade darker so that it
        // stands out.
        Body(c, ArtStyle.Oval(cx, cy, s * 0.22f, s * 0.26f), ArtStyle.Dark(color, 0.1f), false);
    }
}

/// <summary>The print on a ribbon bow.</summary>
internal enum BowPattern
{
    /// <summary>
    /// Being the zero value and Bow's default, it skips the clip and the print colour altogether.
    /// </summary>
    Plain,
    Dots,
    /// <summary>
    /// Bow draws stripes in the else branch, so a further pattern would print as stripes until it
    /// has a branch of its own.
    /// </summary>
    Stripes,
}
