/*
 * Draws faces and outlined lettering on a Skia canvas, where y grows downwards. Face derives its
 * measures from the eye distance, so a face scales as a whole. Lettering takes one path from
 * TextPath and paints it three times, back to front.
 */
using SkiaSharp;

namespace Lunaquill;

// The toolkit's kawaii faces and lettering.
internal static partial class ArtStyle
{
    /// <summary>A kawaii face centred on (cx, cy); s is the distance between the eyes.</summary>
    public static void Face(SKCanvas c, float cx, float cy, float s, FaceLook look = FaceLook.Dots,
        SKColor? blush = null)
    {
        // With s = 100 the eyes sit 50 either side of cx, er is 13 and line is 11.
        float ex = s / 2, er = s * 0.13f, line = s * 0.11f;
        switch (look)
        {
            // These two share their eyes and differ only in the mouth drawn below.
            case FaceLook.Dots:
            case FaceLook.Open:
                foreach (float x in new[] { cx - ex, cx + ex })
                {
                    Dot(c, x, cy, er, Ink);
                    Dot(c, x + er * 0.35f, cy - er * 0.4f, er * 0.38f, SKColors.White);
                }
                break;
            case FaceLook.Happy:
                // The middle point lies above the ends, so each eye arches upwards; Sleepy puts it
                // below, so the lids sag.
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
        // The default is translucent (alpha 110 of 255), so the colour beneath shows through; a
        // given blush brings its own alpha.
        var cheek = blush ?? new SKColor(255, 120, 150, 110);
        foreach (float x in new[] { cx - ex * 1.55f, cx + ex * 1.55f })
        {
            Flat(c, Oval(x, cy + er * 2.2f, er * 1.5f, er * 0.9f), cheek);
        }
        // The mouth hangs from this line: for s = 100 it is 20.8 below the eyes.
        float my = cy + er * 1.6f;
        if (look == FaceLook.Open)
        {
            // The outline is written in units of s, so s = 100 makes it 36 wide. The tongue is
            // painted after it to lie on top.
            Flat(c, Svg("M-0.18 0 Q0 0.02 0.18 0 Q0.16 0.3 0 0.3 Q-0.16 0.3 -0.18 0 Z", cx, my, s), Ink);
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
        // A text 120 wide centred on 300 starts at 240. The caller owns the path and disposes it,
        // as Lettering does.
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
        // A stroke straddles its path, so half falls inside the glyphs: an outlineWidth of 6 needs
        // a stroke of 12 to show 6 outside.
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
        // The gradient spans this text's own bounds, so letters with descenders stretch it. It is
        // painted last to cover the inner half of the outline.
        using var fill = Vertical(b.Top, b.Bottom, top, bottom);
        c.DrawPath(path, fill);
    }
}

/// <summary>The eyes (and mouth) of a kawaii face.</summary>
internal enum FaceLook
{
    /// <summary>
    /// A look without a case in Face's switch gets cheeks and a smile but no eyes.
    /// </summary>
    Dots,
    Happy,
    Sleepy,
    Wink,
    Sparkly,
    Open,
}
