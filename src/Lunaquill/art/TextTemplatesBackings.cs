/*
 * Draw paints the picture behind a text item in a w by h canvas, while TextShare and
 * TextHeightShare tell how much of it the words may cover. TextTemplates multiplies these shares
 * by the same width and height to size the input field, so a changed shape needs its share checked
 * too. Each main shape goes through Backing, and details such as stitches, folds and stars are
 * painted directly around it.
 */
using SkiaSharp;
using static Lunaquill.ArtStyle;

namespace Lunaquill;

/// <summary>
/// The pictures behind text items: each drawn centred on its canvas, so the input field centred on the backing
/// sits in the middle of its shape.
/// </summary>
internal static class TextTemplatesBackings
{
    /// <summary>How much of the backing's width the words may take.</summary>
    public static float TextShare(TextBacking kind) => kind switch
    {
        TextBacking.Burst or TextBacking.Heart => 0.62f,
        TextBacking.Cloud => 0.7f,
        _ => 0.76f,
    };

    /// <summary>The share of the backing's height that words may fill, lines wrapped, inside its edge.</summary>
    public static float TextHeightShare(TextBacking kind) => kind switch
    {
        TextBacking.Ribbon => 0.38f,
        TextBacking.Heart => 0.4f,
        TextBacking.Burst => 0.45f,
        TextBacking.Bubble or TextBacking.Cloud or TextBacking.Label => 0.48f,
        _ => 0.58f,
    };

    /// <summary>
    /// Margins are fixed pixels, not fractions, so a much smaller canvas would squash or invert the
    /// shapes. None would land in the default case and get a label, so callers test for it first.
    /// </summary>
    public static void Draw(SKCanvas c, TextBacking kind, float w, float h, SKColor fill, SKColor edge)
    {
        float cx = w / 2, cy = h / 2;
        switch (kind)
        {
            case TextBacking.Bubble:
                // The tail starts at h - 60 and h - 56, above the body's bottom at h - 46, so the
                // union has one outline with no edge line between them.
                Backing(c, Union(RoundRect(16, 46, w - 16, h - 46, 56),
                    Polygon(new(w * 0.22f, h - 60), new(w * 0.16f, h - 8), new(w * 0.38f, h - 56))), fill, edge);
                break;
            case TextBacking.Cloud:
                Backing(c, Union(ArtStyle.Cloud(cx, cy, w - 28, h - 40), Circle(cx, cy + h * 0.1f, h * 0.28f)), fill, edge);
                break;
            case TextBacking.Ribbon:
                // Both tails come before the band, which starts at 60 and so hides their inner
                // ends at 90.
                foreach (int side in new[] { -1, 1 })
                {
                    float outer = side < 0 ? 10 : w - 10, inner = side < 0 ? 90 : w - 90;
                    // The notch cuts 36 inward, halfway down the tail: x is 46 on the left and w -
                    // 46 on the right.
                    Backing(c, Polygon(new(inner, cy - 30), new(outer, cy - 30), new(outer + side * -36, cy + 6),
                        new(outer, cy + 42), new(inner, cy + 42)), Dark(fill, 0.12f), edge);
                    // A dark fold 30 wide hangs below the tail; the band covers its top edge.
                    Flat(c, Polygon(new(inner, cy + 42), new(cx + side * (w / 2 - 90 - 30), cy + 42), new(inner, cy + 62)),
                        Dark(fill, 0.3f));
                }
                Backing(c, RoundRect(60, cy - 48, w - 60, cy + 44, 10), fill, edge);
                using (var stitch = Stroke(Alpha(SKColors.White, 0.7f), 3))
                {
                    stitch.PathEffect = SKPathEffect.CreateDash([12, 9], 0);
                    c.DrawLine(74, cy - 36, w - 74, cy - 36, stitch);
                    c.DrawLine(74, cy + 32, w - 74, cy + 32, stitch);
                }
                break;
            case TextBacking.Burst:
                // The smaller side sets the radius: 380 by 300 gives 136 outside and 108.8 inside.
                Backing(c, Star(cx, cy, Math.Min(w, h) / 2 - 14, (Math.Min(w, h) / 2 - 14) * 0.8f, 16, 0, 6), fill, edge);
                break;
            case TextBacking.Tag:
                using (var tag = Rounded(Path(p =>
                       {
                           p.MoveTo(16, cy);
                           p.LineTo(80, 22);
                           p.LineTo(w - 40, 22);
                           p.QuadTo(w - 16, 22, w - 16, 46);
                           p.LineTo(w - 16, h - 46);
                           p.QuadTo(w - 16, h - 22, w - 40, h - 22);
                           p.LineTo(80, h - 22);
                           // Cut gets a copy because the using disposes the tag itself.
                           p.Close();
                       }), 14))
                    Backing(c, Cut(new SKPath(tag), Circle(58, cy, 12)), fill, edge);
                // The string starts at the hole's centre and is drawn last, over the tag.
                Curve(c, 58, cy, 30, cy - 60, 8, cy - 44, Dark(edge, 0.1f), 4);
                break;
            case TextBacking.Heart:
                Backing(c, Heart(cx, cy, w - 30), fill, edge);
                break;
            default:
                Backing(c, RoundRect(14, 22, w - 14, h - 22, 28), fill, edge);
                using (var stitch = Stroke(Alpha(edge, 0.9f), 3.5f))
                {
                    stitch.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
                    c.DrawRoundRect(new SKRect(30, 38, w - 30, h - 38), 18, 18, stitch);
                }
                // Two opposite corners get a star, covering the stitches there.
                foreach (var (x, y) in new[] { (30f, 30f), (w - 30, h - 30) })
                    Flat(c, Star(x, y, 18, 8, 5, 0, 2), edge);
                break;
        }
    }

    /// <summary>A backing shape: a soft shadow, its fill lit from the top, a gloss and its edge; disposes the path.</summary>
    private static void Backing(SKCanvas c, SKPath path, SKColor fill, SKColor edge)
    {
        // Takes ownership of the path, so callers must pass one they no longer need.
        using (path)
        {
            SoftShadow(c, path, 6, 4, 0.2f);
            var b = path.Bounds;
            using (var body = Vertical(b.Top, b.Bottom, Light(fill, 0.4f), fill))
                c.DrawPath(path, body);
            // Half of this width falls outside the path, so shapes need a margin of at least 2.5.
            using (var line = Stroke(edge, 5))
                c.DrawPath(path, line);
        }
    }
}
