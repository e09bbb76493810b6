/*
 * Builds the drawing actions for a doll's eyes, eyebrows, mouths and make-up. Each list comes from
 * Interleave, which crosses a table of shape families with a few variants: the variant number
 * picks colours and sizes while the list is built, and the returned action draws with them later
 * on the canvas it is handed. Paired features are described for the left side and mirrored about
 * CentreX, while mouths are drawn about their own origin. The code keeps no changing state, but
 * its tables depend on each other, since family and variant numbers index straight into the tone,
 * ink and weight arrays.
 */
using SkiaSharp;
using static Lunaquill.DollShape;

namespace Lunaquill;

/// <summary>
/// Eyes, eyebrows, mouths and make-up. Each list is a table of shape families, every family drawn in a few
/// variants (colour, size), interleaved so neighbouring items differ in shape.
/// </summary>
internal static class WardrobeFace
{
    /// <summary>
    /// Must stay above EyeInks and MouthVariants, which copy it: static fields are initialised in
    /// the order they are written, so a later declaration would hand those tables an unset colour.
    /// </summary>
    private static readonly SKColor Ink = new(64, 42, 52);
    // ordered round the colour wheel, so irises two or three apart never look alike
    private static readonly SKColor[] Irises =
    [
        new(150, 96, 60), new(220, 160, 60), new(90, 170, 110), new(50, 170, 170),
        new(80, 150, 220), new(160, 110, 210), new(235, 110, 160), new(66, 50, 56),
    ];
    // brows come in the natural tones, then bold in the same tones, then in the fashion colours hair can be dyed
    private static readonly SKColor[][] BrowTones =
    [
        [new(112, 70, 46), new(214, 166, 96), new(196, 82, 40), new(150, 146, 150), new(46, 34, 34)],
        [new(112, 70, 46), new(214, 166, 96), new(196, 82, 40), new(150, 146, 150), new(46, 34, 34)],
        [new(232, 110, 160), new(150, 110, 210), new(90, 150, 220), new(70, 180, 140), new(240, 120, 90)],
    ];
    // the first tone of each brow shape: arches that look alike wear tones far apart
    private static readonly int[] BrowToneOf = [0, 4, 2, 3, 1, 0, 1, 3, 4, 2];
    /// <summary>
    /// Multiplies a brow's three thicknesses, one entry per variant. The first two variants share
    /// the same natural tones, so the jump from 1.25 to 2.6 is what makes the second one read as
    /// bold: a soft arch 5 thick in the middle becomes 6.25, then 13.
    /// </summary>
    private static readonly float[] BrowWeights = [1.25f, 2.6f, 1.6f];

    // ---- eyes ----

    // eyes that show no iris (closed, dots) are drawn in a liner of their variant's own colour instead
    private static readonly SKColor[] EyeInks = [Ink, new(170, 60, 130), new(50, 90, 170)];

    /// <summary>How one eye is drawn, at (x, y), for the eye on the left of the screen or its mirror.</summary>
    private delegate void Eye(SKCanvas c, float x, float y, SKColor iris, float size, bool right, int v);

    /// <summary>
    /// A family's place here is the f used by Eyes to pick its iris, so reordering the entries also
    /// recolours them. The entries without an iris take EyeInks[v] instead, which limits v to 0 to
    /// 2. The wink and the teary eye test r so that the two sides differ: the left eye winks or
    /// carries the tear, and the right one stays open or dry.
    /// </summary>
    private static readonly Eye[] EyeFamilies =
    [
        (c, x, y, iris, s, r, v) => OpenEye(c, x, y, iris, s, 22f, 27f, lashes: 0),                   // round
        (c, x, y, iris, s, r, v) => OpenEye(c, x, y, iris, s, 26f, 18f, lashes: 0, almond: true),      // almond
        (c, x, y, iris, s, r, v) => OpenEye(c, x, y, iris, s, 24f, 24f, lashes: 0, lid: 0.45f),        // sleepy
        (c, x, y, iris, s, r, v) => OpenEye(c, x, y, iris, s, 24f, 29f, lashes: 0, sparkle: true),     // sparkly
        (c, x, y, iris, s, r, v) => OpenEye(c, x, y, iris, s, 22f, 26f, lashes: 3),                   // lashes
        (c, x, y, iris, s, r, v) => ClosedEye(c, x, y, s, happy: true, lashes: v == 1, EyeInks[v]),                // happy ^ ^
        (c, x, y, iris, s, r, v) => { if (!r) WinkEye(c, x, y, s, EyeInks[v]); else OpenEye(c, x, y, iris, s, 22f, 27f, lashes: 2); }, // wink
        (c, x, y, iris, s, r, v) => OpenEye(c, x, y, iris, s, 24f, 27f, lashes: 0, pupil: Pupil.Star),  // star pupils
        (c, x, y, iris, s, r, v) => OpenEye(c, x, y, iris, s, 24f, 27f, lashes: 1, pupil: Pupil.Heart), // heart pupils
        (c, x, y, iris, s, r, v) => OpenEye(c, x, y, iris, s, 27f, 19f, lashes: 1, almond: true, pupil: Pupil.Slit), // cat
        (c, x, y, iris, s, r, v) => OpenEye(c, x, y, iris, s, 24f, 24f, lashes: 0, droop: true),       // puppy
        (c, x, y, iris, s, r, v) => DotEye(c, x, y, s, v, EyeInks[v]),                                             // dots
        (c, x, y, iris, s, r, v) => OpenEye(c, x, y, iris, s, 23f, 27f, lashes: 0, irisScale: 0.72f),  // surprised
        (c, x, y, iris, s, r, v) => OpenEye(c, x, y, iris, s, 21f, 33f, lashes: 2, sparkle: true),     // tall and shiny
        (c, x, y, iris, s, r, v) => ClosedEye(c, x, y, s, happy: false, lashes: v != 1, EyeInks[v]),                // calm, closed
        (c, x, y, iris, s, r, v) => { OpenEye(c, x, y, iris, s, 24f, 28f, lashes: 1, sparkle: true); if (!r) Tear(c, x, y, s); }, // teary
    ];

    /// <summary>
    /// Round has no case of its own in OpenEye: it is the parameter's default value and is drawn by
    /// the switch's default branch, as a new value would be until it is given a case.
    /// </summary>
    private enum Pupil { Round, Star, Heart, Slit }

    /// <summary>
    /// Gives 48 designs, 16 families in three variants. Iris and size are settled once while the
    /// list is built, and the action captures them, so drawing it again gives the same eyes.
    /// </summary>
    public static IReadOnlyList<Action<SKCanvas>> Eyes() => Interleave(EyeFamilies.Length, 3, (f, v) =>
    {
        // Stepping by 5 through 8 irises reaches all of them before repeating, because 5 and 8
        // share no factor. Family 0 gets irises 0, 5 and 2 over its three variants, and family 1
        // starts at 5, so neighbours in the list differ in colour as well as in shape.
        var iris = Irises[(f * 5 + v * 5) % Irises.Length];
        // The variants come out at 0.93, 1 and 1.07 of the family's size, with the middle one
        // unchanged.
        float size = 1f + (v - 1) * 0.07f;
        return c =>
        {
            EyeFamilies[f](c, EyeX, EyeY, iris, size, false, v);
            c.Save();
            // Flips the canvas about the vertical line x = CentreX, so the same EyeX lands on the
            // other side of the face. Outer corners, lashes and highlights are flipped too, which
            // is why the drawing code needs to know the left eye alone. The Save and Restore
            // around it keep the flip from reaching whatever is drawn next.
            c.Scale(-1f, 1f, CentreX, 0f);
            EyeFamilies[f](c, EyeX, EyeY, iris, size, true, v);
            c.Restore();
        };
    });

    /// <summary>
    /// Draws from back to front: the white, the iris, the pupil and the highlights inside a clip of
    /// the eye's shape, then the lash line, flick, lashes and lower line with the clip removed. rx
    /// and ry are half sizes before scaling, lid is the share of the height hidden from the top (0
    /// for none), and almond wins if droop is set as well.
    /// </summary>
    private static void OpenEye(SKCanvas c, float x, float y, SKColor iris, float s, float rx, float ry, int lashes,
        bool almond = false, float lid = 0f, bool sparkle = false, Pupil pupil = Pupil.Round, bool droop = false, float irisScale = 1f)
    {
        // Enlarges the whole eye before anything is measured. A round eye of 22 by 27 in the
        // middle variant becomes 25.3 by 31.05, and the pen widths below grow by the same factor.
        s *= 1.15f;
        rx *= s;
        ry *= s;
        using var white = almond ? Almond(x, y, rx, ry) : droop ? Droop(x, y, rx, ry) : ArtStyle.Oval(x, y, rx, ry);
        // The clip lets the iris and highlights be drawn as whole ovals and still end at the eye's
        // edge. A lid adds a second clip that cuts further into the first: 0.45 hides everything
        // above y - 0.1 * ry.
        c.Save();
        c.ClipPath(white, SKClipOperation.Intersect, true);
        // a sleepy lid hides the top of the eye
        if (lid > 0f) c.ClipRect(new SKRect(x - rx - 4, y - ry + ry * 2 * lid, x + rx + 4, y + ry + 4));
        using (var fill = ArtStyle.Fill(SKColors.White))
        {
            // Shades the white from a cool grey at the top to pure white at 45% of the height, as
            // if the upper lid cast a shadow. The rectangle filled with it is larger than the eye,
            // because the clip gives it its shape.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - ry), new SKPoint(x, y + ry),
                [new SKColor(226, 226, 238), SKColors.White], [0f, 0.45f], SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(x - rx - 2, y - ry - 2, x + rx + 2, y + ry + 2), fill);
        }
        // The tighter of the two half sizes sets the iris, so it suits both round and flat eyes,
        // and its centre sits a tenth of ry low. For the middle round eye, min(26.57, 34.16) *
        // 0.95 gives about 25.2. An almond iris is stretched taller than the eye's half height,
        // about 23.8 against 20.7, so the lids cut its top and bottom.
        float ir = Math.Min(rx * 1.05f, ry * 1.1f) * 0.95f * irisScale, iy = y + ry * 0.1f;
        float irx = almond ? ir * 0.9f : ir * 0.86f, iry = almond ? ir * 1.1f : ir;
        using (var fill = ArtStyle.Fill(iris))
        {
            // Runs from dark at the top through the plain iris colour to light at the bottom. The
            // end points follow iy and iry, so the shading moves and scales with the iris and not
            // with the eye.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(x, iy - iry), new SKPoint(x, iy + iry),
                [ArtStyle.Deeper(iris, 0.55f), iris, ArtStyle.Lighter(iris, 0.45f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawOval(x, iy, irx, iry, fill);
        }
        using (var ring = ArtStyle.Stroke(ArtStyle.Deeper(iris, 0.5f), 1.6f))
            c.DrawOval(x, iy, irx, iry, ring);
        var dark = ArtStyle.Deeper(iris, 0.78f);
        // Pupils are sized from the iris radii, so irisScale shrinks them along with the iris. The
        // star and heart take light or pink fills to stand out against the iris, while the slit
        // and round pupils use its darkest shade.
        switch (pupil)
        {
            case Pupil.Star:
                using (var star = ArtStyle.Star(x, iy, irx * 0.62f, irx * 0.62f * 0.48f))
                    ArtStyle.Shape(c, star, ArtStyle.Lighter(iris, 0.75f), 1.5f);
                break;
            case Pupil.Heart:
                using (var heart = ArtStyle.SlimHeart(x, iy, irx * 1.1f))
                    ArtStyle.Shape(c, heart, new SKColor(255, 120, 170), 1.5f);
                break;
            case Pupil.Slit:
                using (var p = ArtStyle.Fill(dark)) c.DrawOval(x, iy, irx * 0.18f, iry * 0.78f, p);
                break;
            default:
                using (var p = ArtStyle.Fill(dark)) c.DrawOval(x, iy, irx * 0.46f, iry * 0.5f, p);
                break;
        }
        // These highlights go on after the pupil so that they lie over it, but still inside the
        // clip, so a lid can hide them. In the middle sleepy eye the large one is centred about
        // 8.8 above y while the lid's edge is 2.8 above y, so most of it is cut away.
        ArtStyle.Shine(c, x - irx * 0.38f, iy - iry * 0.42f, irx * 0.34f, iry * 0.28f, 250);
        ArtStyle.Shine(c, x + irx * 0.4f, iy + iry * 0.42f, irx * 0.16f, irx * 0.16f, 220);
        if (sparkle)
        {
            using var tw = ArtStyle.Twinkle(x + irx * 0.35f, iy - iry * 0.35f, irx * 0.32f, 0.22f);
            using var p = ArtStyle.Fill(SKColors.White);
            c.DrawPath(tw, p);
            ArtStyle.Shine(c, x - irx * 0.2f, iy + iry * 0.5f, irx * 0.1f, irx * 0.1f, 255);
        }
        // Drops both clips before any lines are drawn. The lash line straddles the eye's edge and
        // the flick and lashes reach beyond it, so they would be trimmed if this came later.
        c.Restore();

        // upper lash line: the top of the eye's own outline, thick, with a flick at the outer corner (the left
        // eye's outer corner is on the left)
        float top = lid > 0f ? y - ry + ry * 2 * lid : y - ry;
        // A lidded eye has the top of its outline hidden, so its lash line is a fresh, nearly flat
        // curve along the lid's edge. Other eyes stroke their own outline instead, so that the
        // line follows the exact shape.
        if (lid > 0f)
        {
            using var upper = ArtStyle.Path(b =>
            {
                b.MoveTo(x - rx - 3f, top + 2f);
                b.QuadTo(x, top - 3f, x + rx + 1f, top + 2f);
            });
            using var pen = ArtStyle.Stroke(Ink, 6f * s);
            c.DrawPath(upper, pen);
        }
        else
        {
            c.Save();
            // Strokes the whole outline but lets only its upper part show. The cut lies a quarter
            // of ry above the centre, or just below the centre for almond eyes, whose corners sit
            // near mid-height and would otherwise lose their line.
            c.ClipRect(new SKRect(x - rx - 12f, y - ry - 12f, x + rx + 12f, y - ry * (almond ? -0.05f : 0.25f)));
            using var pen = ArtStyle.Stroke(Ink, 6.5f * s);
            c.DrawPath(white, pen);
            c.Restore();
        }
        // Height at which the flick leaves the outer corner, lower for drooping eyes and higher
        // for round ones, to suit where each outline turns. The flick points left, away from the
        // nose, and the mirrored call turns it for the other eye. Lidded eyes get none.
        float cornerY = almond ? y + ry * 0.05f : droop ? y + ry * 0.3f : y - ry * 0.3f;
        if (lid <= 0f)
            using (var flick = ArtStyle.Polygon(new(x - rx + 4f, cornerY - 6f * s), new(x - rx - 9f * s, cornerY - 7f * s), new(x - rx + 2f, cornerY + 3f)))
                ArtStyle.Shape(c, flick, Ink, 1f);
        for (int i = 0; i < lashes; i++)
        {
            // Lashes start at 200 degrees and step back by 22, so three of them sit at 200, 178
            // and 156, down the outer side of the eye. With y growing downwards they begin at
            // about 0.18, 0.37 and 0.55 of ry below the top. Each later tip reaches further out
            // and rises less (12, 8, then 4), which spreads them into a fan.
            float a = 200f - i * 22f;
            double rad = a * Math.PI / 180;
            float lx = x + (float)Math.Cos(rad) * rx, ly = top + (float)(Math.Sin(rad) * ry * 0.5) + ry * 0.35f;
            using var lash = ArtStyle.Path(b =>
            {
                b.MoveTo(lx + 3f, ly);
                b.QuadTo(lx - 8f, ly - 4f, lx - 12f - i * 2f, ly - 12f + i * 4f);
            });
            using var pen = ArtStyle.Stroke(Ink, 3.2f * s);
            c.DrawPath(lash, pen);
        }
        // Written in units of the eye's half sizes, like the Almond and Droop outlines, so 0.98
        // lies just inside the bottom edge at any size. The line is thinner and fainter than the
        // lash line, which keeps the weight of the eye at the top.
        using var lower = ArtStyle.Svg("M-0.5 0.98 Q0 1.1 0.5 0.98", x, y, rx, ry);
        using (var pen = ArtStyle.Stroke(Ink.WithAlpha(110), 2f * s)) c.DrawPath(lower, pen);
    }

    private static SKPath Almond(float x, float y, float rx, float ry) => ArtStyle.Svg("M-1 0.15 C-0.6 -1.3 0.7 -1.3 1 -0.2 C0.7 1.2 -0.6 1.2 -1 0.15 Z", x, y, rx, ry);

    private static SKPath Droop(float x, float y, float rx, float ry) => ArtStyle.Svg("M-1 0.45 C-0.9 -1.1 0.9 -1.25 1 -0.1 C0.9 1.2 -0.5 1.2 -1 0.45 Z", x, y, rx, ry);

    /// <summary>
    /// One curve serves both looks, with its bend reversed. A quadratic's middle lies halfway
    /// between its ends and its control point, so the happy eye peaks 7 above y and the calm one
    /// sags 6 below it. Width and pen follow s while these heights stay fixed, so larger variants
    /// look a little flatter.
    /// </summary>
    private static void ClosedEye(SKCanvas c, float x, float y, float s, bool happy, bool lashes, SKColor ink)
    {
        float w = 22f * s;
        using var arc = ArtStyle.Path(b =>
        {
            b.MoveTo(x - w, y + (happy ? 6f : -2f));
            b.QuadTo(x, y + (happy ? -20f : 14f), x + w, y + (happy ? 6f : -2f));
        });
        using (var pen = ArtStyle.Stroke(ink, 5.5f * s)) c.DrawPath(arc, pen);
        if (!lashes) return;
        for (int i = 0; i < 2; i++)
        {
            float lx = x - w + 2f + i * 7f, ly = y + (happy ? 2f : 1f) - i * 3f;
            using var lash = ArtStyle.Path(b =>
            {
                b.MoveTo(lx, ly);
                b.LineTo(lx - 8f, ly + (happy ? 6f : 8f));
            });
            using var pen = ArtStyle.Stroke(ink, 3f * s);
            c.DrawPath(lash, pen);
        }
    }

    /// <summary>A winking eye squeezed shut into a chevron pointing at the nose.</summary>
    private static void WinkEye(SKCanvas c, float x, float y, float s, SKColor ink)
    {
        float w = 20f * s;
        using var chevron = ArtStyle.Path(b =>
        {
            b.MoveTo(x - w, y - 14f * s);
            b.QuadTo(x, y - 4f * s, x + w * 0.8f, y + 2f);
            b.QuadTo(x, y + 6f * s, x - w, y + 14f * s);
        });
        using var pen = ArtStyle.Stroke(ink, 5.5f * s);
        c.DrawPath(chevron, pen);
    }

    /// <summary>Simple button eyes: round, tall, or tall with a twinkle.</summary>
    private static void DotEye(SKCanvas c, float x, float y, float s, int v, SKColor ink)
    {
        using var dot = ArtStyle.Oval(x, y + 4f, (v == 0 ? 12f : 10f) * s, (v == 0 ? 12f : 17f) * s);
        ArtStyle.Shape(c, dot, ink, 0f);
        ArtStyle.Shine(c, x - 3f * s, y - 2f * s, 4f * s, 4f * s, 250);
        if (v != 2) return;
        using var tw = ArtStyle.Twinkle(x + 4f * s, y + 10f * s, 4f * s, 0.22f);
        using var p = ArtStyle.Fill(SKColors.White);
        c.DrawPath(tw, p);
    }

    /// <summary>
    /// Hangs the drop from 30 to 48 below the eye's centre and 14 towards its outer side. It is
    /// drawn after the eye and outside its clip, so it can run down the cheek.
    /// </summary>
    private static void Tear(SKCanvas c, float x, float y, float s)
    {
        using var drop = ArtStyle.Svg("M-14 30 Q-8 44 -14 48 Q-20 44 -14 30 Z", x, y, 1, s);
        ArtStyle.Shape(c, drop, new SKColor(170, 220, 255), 1.5f);
    }

    // ---- eyebrows ----

    /// <summary>The left brow's centre line from inner to outer end (as three points) and its thickness at
    /// the inner end, middle and outer end.</summary>
    private sealed record Brow(SKPoint Inner, SKPoint Mid, SKPoint Outer, float A, float B, float C, bool Dots = false);

    /// <summary>
    /// Points are in the doll's own coordinates for the left brow, with the inner end at the larger
    /// x. An inner end lower than the outer one (170 against 152) looks determined, and a higher
    /// one (156 against 168) looks worried. BrowToneOf needs an entry for each row here. A Dots
    /// brow uses only its middle point and middle thickness.
    /// </summary>
    private static readonly Brow[] BrowFamilies =
    [
        new(new(152, 166), new(128, 154), new(102, 164), 4f, 5f, 2.5f),   // soft arch
        new(new(154, 162), new(128, 160), new(102, 162), 8f, 9f, 7f),     // straight and bold
        new(new(154, 170), new(128, 160), new(102, 152), 8f, 6f, 4f),     // determined
        new(new(154, 156), new(128, 160), new(104, 168), 6f, 5f, 3f),     // worried
        new(new(138, 162), new(128, 159), new(118, 162), 9f, 10f, 9f, Dots: true), // round dots
        new(new(156, 164), new(128, 152), new(100, 162), 10f, 12f, 6f),   // bushy
        new(new(154, 166), new(130, 140), new(104, 162), 3f, 3.5f, 2f),   // thin high arch
        new(new(150, 162), new(130, 160), new(110, 162), 6f, 6f, 5f),     // short and flat
        new(new(156, 158), new(132, 152), new(100, 170), 5f, 6f, 2f),     // elegant sweep
        new(new(150, 168), new(128, 158), new(104, 166), 7f, 4f, 7f),     // surprised curve
    ];

    public static IReadOnlyList<Action<SKCanvas>> Eyebrows() => Interleave(BrowFamilies.Length, 3, (f, v) =>
    {
        // a shape's three variants differ in colour and weight, which its icon shows (a lift alone zooms away)
        var brow = BrowFamilies[f];
        var tones = BrowTones[v];
        // Moves two tones on per variant, wrapping at five. For the straight bold brow (start 4)
        // that gives tone 4, then 6 % 5 = 1, then 8 % 5 = 3, each taken from its own variant's row
        // of BrowTones.
        var tone = tones[(BrowToneOf[f] + v * 2) % tones.Length];
        // The three variants sit 4 below, at, and 4 above the family's height, since BrowShape
        // subtracts the lift and y grows downwards.
        float lift = (v - 1) * 4f, weight = BrowWeights[v % BrowWeights.Length];
        return c =>
        {
            // The with expression makes a thickened copy, so the shared table is left alone and
            // drawing repeatedly doesn't keep thickening the brow.
            using var left = BrowShape(brow with { A = brow.A * weight, B = brow.B * weight, C = brow.C * weight }, lift);
            using var both = ArtStyle.Pair(left);
            ArtStyle.Shape(c, both, tone, 1.5f);
        };
    });

    /// <summary>
    /// Samples 11 points along the centre line and puts half the thickness above and half below
    /// each, straight up and down and not at right angles to the curve. Thickness runs from A to B
    /// over the first half and from B to C over the second, so the brow has its B width exactly at
    /// Mid.
    /// </summary>
    private static SKPath BrowShape(Brow b, float lift)
    {
        SKPoint Up(SKPoint p) => new(p.X, p.Y - lift);
        if (b.Dots) return ArtStyle.Oval(Up(b.Mid).X, Up(b.Mid).Y, b.B, b.B * 0.7f);
        var pts = new List<SKPoint>();
        var lower = new List<SKPoint>();
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 10f;
            var p = Bezier(Up(b.Inner), Up(b.Mid), Up(b.Outer), t);
            float w = t < 0.5f ? DollShape.Lerp(b.A, b.B, t * 2) : DollShape.Lerp(b.B, b.C, (t - 0.5f) * 2);
            pts.Add(new SKPoint(p.X, p.Y - w / 2));
            lower.Add(new SKPoint(p.X, p.Y + w / 2));
        }
        // The upper edge runs from inner to outer end, so the lower edge has to run back for the
        // 22 points to form one loop. Unreversed, the outline would jump back to the inner end and
        // cross itself.
        lower.Reverse();
        return ArtStyle.Smooth([.. pts, .. lower], true, 0.5f);
    }

    // ---- mouths ----

    /// <summary>A mouth's colours: its line and outline, the inside of an open mouth, painted lips and bubble gum.</summary>
    private sealed record MouthTones(SKColor Line, SKColor Inside, SKColor Lip, SKColor Gum);

    // Each variant of a mouth is worn in its own colours, from a plain ink line to a berry lipstick, so its icon
    // tells it from its sisters (a size alone zooms away).
    private static readonly MouthTones[] MouthVariants =
    [
        new(Ink, new(150, 50, 70), new(240, 120, 140), new(255, 170, 210)),
        new(new(206, 62, 104), new(120, 36, 84), new(250, 140, 110), new(150, 225, 200)),
        new(new(232, 118, 62), new(176, 62, 44), new(196, 34, 58), new(255, 220, 120)),
        new(new(138, 70, 176), new(92, 40, 120), new(180, 70, 130), new(190, 170, 245)),
    ];

    /// <summary>
    /// Draws about (0, 0), which Mouths has already moved to the mouth's place. Positive y is down,
    /// and s scales the family's own measurements.
    /// </summary>
    private delegate void Mouth(SKCanvas c, MouthTones t, float s);

    /// <summary>
    /// Order within an entry matters where two parts are combined: the fang goes over the open
    /// mouth and the gum bubble over the smile, and swapping them would bury the smaller part.
    /// </summary>
    private static readonly Mouth[] MouthFamilies =
    [
        (c, t, s) => Line(c, t, s, 14f, 8f),                                   // little smile
        (c, t, s) => OpenMouth(c, t, s, 22f, 4f, 18f, teeth: true, tongue: false),  // open smile with teeth
        (c, t, s) => OpenMouth(c, t, s, 16f, 0f, 18f, teeth: false, tongue: true),  // happy open
        (c, t, s) => OvalMouth(c, t, s, 9f, 11f),                              // surprised o
        (c, t, s) => TongueOut(c, t, s),                                       // cheeky tongue
        (c, t, s) => Lips(c, t.Lip, s, pout: true),                           // pout
        (c, t, s) => CatMouth(c, t, s),                                        // :3
        (c, t, s) => Smirk(c, t, s),                                           // smirk
        (c, t, s) => { OpenMouth(c, t, s, 14f, 0f, 12f, teeth: false, tongue: true); Fang(c, s); }, // fang smile
        (c, t, s) => OpenMouth(c, t, s, 26f, -2f, 26f, teeth: true, tongue: true), // big laugh
        (c, t, s) => Wobble(c, t, s),                                          // flustered wobble
        (c, t, s) => Kiss(c, t.Lip, s),                                     // kiss
        (c, t, s) => Lips(c, t.Lip, s, pout: false),                          // painted lips
        (c, t, s) => WMouth(c, t, s),                                          // w
        (c, t, s) => HeartLips(c, t.Lip, s),                                // heart
        (c, t, s) => Line(c, t, s, 10f, -5f),                                  // a little sad
        (c, t, s) => { Line(c, t, s, 14f, 7f); Bubble(c, t.Gum, s); },                // bubble gum
        (c, t, s) => OpenMouth(c, t, s, 12f, 6f, 8f, teeth: true, tongue: false), // toothy grin
    ];

    public static IReadOnlyList<Action<SKCanvas>> Mouths() => Interleave(MouthFamilies.Length, 4, (f, v) =>
    {
        var tones = MouthVariants[v];
        // Sizes run from 0.88 to 1.15 in steps of 0.09, all enlarged by 1.45, so s goes from about
        // 1.28 to 1.67 over the four variants. MouthVariants needs a row for each of them.
        float s = (0.88f + v * 0.09f) * 1.45f;
        return c =>
        {
            c.Save();
            c.Translate(CentreX, MouthY);
            MouthFamilies[f](c, tones, s);
            c.Restore();
        };
    });

    /// <summary>
    /// A quadratic reaches only half as far as its control point when both ends are at zero, so
    /// doubling curve makes it the line's true depth: 8 dips 8 * s below the corners. A negative
    /// curve lifts the middle instead and turns the smile into a frown.
    /// </summary>
    private static void Line(SKCanvas c, MouthTones t, float s, float w, float curve)
    {
        using var p = ArtStyle.Path(b =>
        {
            b.MoveTo(-w * s, 0f);
            b.QuadTo(0f, curve * 2f * s, w * s, 0f);
        });
        using var pen = ArtStyle.Stroke(t.Line, 3.5f * s);
        c.DrawPath(p, pen);
    }

    /// <summary>An open mouth: a flat-ish top and a round bottom, with teeth and a tongue if wanted.</summary>
    private static void OpenMouth(SKCanvas c, MouthTones t, float s, float w, float topCurve, float depth, bool teeth, bool tongue)
    {
        // w and depth are scaled here, once, so the code below uses them directly, while topCurve
        // is still unscaled and is multiplied where it is used. The lower curve's control points
        // at 1.3 * depth bring its lowest point to about 0.98 * depth, so depth is very nearly the
        // real opening.
        w *= s;
        depth *= s;
        using var shape = ArtStyle.Path(b =>
        {
            b.MoveTo(-w, 0f);
            b.QuadTo(0f, topCurve * s, w, 0f);
            b.CubicTo(w * 0.8f, depth * 1.3f, -w * 0.8f, depth * 1.3f, -w, 0f);
            b.Close();
        });
        // The tongue goes in first and the teeth over it, and the outline is stroked last so that
        // it covers the edges of both. Inside this lambda t is a paint that hides the MouthTones
        // of the same name.
        ArtStyle.Shape(c, shape, t.Inside, 0f, m =>
        {
            if (tongue)
                using (var t = ArtStyle.Fill(new SKColor(250, 130, 150))) m.DrawOval(0f, depth * 0.95f, w * 0.55f, depth * 0.45f, t);
            if (teeth)
                using (var t = ArtStyle.Fill(SKColors.White)) m.DrawRect(-w, -4f, w * 2, depth * 0.3f + 4f, t);
        });
        using var pen = ArtStyle.Stroke(t.Line, 3f * s);
        c.DrawPath(shape, pen);
    }

    private static void OvalMouth(SKCanvas c, MouthTones t, float s, float rx, float ry)
    {
        using var o = ArtStyle.Oval(0f, 4f, rx * s, ry * s);
        ArtStyle.Shape(c, o, t.Inside, 0f, m =>
        {
            using var t = ArtStyle.Fill(new SKColor(250, 130, 150));
            m.DrawOval(0f, 4f + ry * s * 0.7f, rx * s * 0.7f, ry * s * 0.4f, t);
        });
        using var pen = ArtStyle.Stroke(t.Line, 3f * s);
        c.DrawPath(o, pen);
    }

    /// <summary>
    /// The smile line comes last so that it lies over the tongue's flat top edge, making the tongue
    /// seem to hang from the mouth.
    /// </summary>
    private static void TongueOut(SKCanvas c, MouthTones t, float s)
    {
        using var tongue = ArtStyle.Path(b =>
        {
            b.MoveTo(-8f * s, 2f);
            b.CubicTo(-9f * s, 20f * s, 9f * s, 20f * s, 8f * s, 2f);
            b.Close();
        });
        ArtStyle.Shape(c, tongue, new SKColor(250, 120, 145), 2f);
        using var mid = ArtStyle.Path(b => { b.MoveTo(0f, 4f); b.LineTo(0f, 11f * s); });
        ArtStyle.Detail(c, mid, new SKColor(250, 120, 145), 1.5f);
        Line(c, t, s, 16f, 4f);
    }

    /// <summary>
    /// Shared by the pout, which is narrower and fuller (11 by 9), and the painted lips, which are
    /// wider and thinner (16 by 7). The upper edge rises to two peaks with a dip to half of h
    /// between them, and the lower lip hangs about 1.2 * h deep.
    /// </summary>
    private static void Lips(SKCanvas c, SKColor lip, float s, bool pout)
    {
        float w = (pout ? 11f : 16f) * s, h = (pout ? 9f : 7f) * s;
        using var shape = ArtStyle.Path(b =>
        {
            b.MoveTo(-w, 0f);
            b.CubicTo(-w * 0.6f, -h * 1.2f, -w * 0.2f, -h * 1.1f, 0f, -h * 0.5f);
            b.CubicTo(w * 0.2f, -h * 1.1f, w * 0.6f, -h * 1.2f, w, 0f);
            b.CubicTo(w * 0.6f, h * 1.6f, -w * 0.6f, h * 1.6f, -w, 0f);
            b.Close();
        });
        ArtStyle.Shape(c, shape, lip, 2f);
        using var seam = ArtStyle.Svg("M-0.9 0 Q0 0.4 0.9 0", 0, 0, w, h);
        ArtStyle.Detail(c, seam, lip, 2f, 200);
        ArtStyle.Shine(c, -w * 0.3f, h * 0.55f, w * 0.25f, h * 0.18f, 200);
    }

    private static void CatMouth(SKCanvas c, MouthTones t, float s)
    {
        using var p = ArtStyle.Path(b =>
        {
            b.MoveTo(-14f * s, -2f);
            b.QuadTo(-7f * s, 9f * s, 0f, 0f);
            b.QuadTo(7f * s, 9f * s, 14f * s, -2f);
        });
        using var pen = ArtStyle.Stroke(t.Line, 3.5f * s);
        c.DrawPath(p, pen);
    }

    private static void Smirk(SKCanvas c, MouthTones t, float s)
    {
        using var p = ArtStyle.Path(b =>
        {
            b.MoveTo(-12f * s, 3f);
            b.QuadTo(4f * s, 6f * s, 14f * s, -6f * s);
        });
        using var pen = ArtStyle.Stroke(t.Line, 3.5f * s);
        c.DrawPath(p, pen);
    }

    private static void Fang(SKCanvas c, float s)
    {
        using var f = ArtStyle.Polygon(new SKPoint(4f * s, 1f), new SKPoint(10f * s, 1f), new SKPoint(7f * s, 8f * s));
        ArtStyle.Shape(c, f, SKColors.White, 1.5f);
    }

    private static void Wobble(SKCanvas c, MouthTones t, float s)
    {
        using var p = ArtStyle.Path(b =>
        {
            b.MoveTo(-16f * s, 2f);
            // Draws four waves, each 8 wide, from -16 to 16. The control point alternates between
            // 6 above and 6 below, so neighbouring waves bend opposite ways and the line trembles.
            for (int i = 0; i < 4; i++)
                b.QuadTo((-12f + i * 8f) * s, (i % 2 == 0 ? -6f : 6f) * s, (-8f + i * 8f) * s, 0f);
        });
        using var pen = ArtStyle.Stroke(t.Line, 3.2f * s);
        c.DrawPath(p, pen);
    }

    private static void Kiss(SKCanvas c, SKColor lip, float s)
    {
        using var o = ArtStyle.Oval(0f, 2f, 7f * s, 8f * s);
        ArtStyle.Shape(c, o, lip, 2.5f, m =>
        {
            using var hole = ArtStyle.Fill(ArtStyle.Deeper(lip, 0.4f));
            m.DrawOval(0f, 2f, 2.5f * s, 4f * s, hole);
        });
        using var heart = ArtStyle.SlimHeart(20f * s, -14f * s, 12f * s);
        ArtStyle.Shape(c, heart, ArtStyle.Lighter(lip, 0.3f), 1.5f);
    }

    private static void WMouth(SKCanvas c, MouthTones t, float s)
    {
        using var p = ArtStyle.Path(b =>
        {
            b.MoveTo(-14f * s, -3f);
            b.QuadTo(-10f * s, 7f * s, -5f * s, 3f * s);
            // The two middle curves have their control point on the centre peak itself, which
            // makes them straight lines. That gives the mouth a sharp point in the middle, where
            // the outer curves stay round.
            b.QuadTo(0f, -2f * s, 0f, -2f * s);
            b.QuadTo(0f, -2f * s, 5f * s, 3f * s);
            b.QuadTo(10f * s, 7f * s, 14f * s, -3f);
        });
        using var pen = ArtStyle.Stroke(t.Line, 3.5f * s);
        c.DrawPath(p, pen);
    }

    private static void HeartLips(SKCanvas c, SKColor lip, float s)
    {
        using var h = ArtStyle.SlimHeart(0f, 3f, 22f * s);
        ArtStyle.Shape(c, h, lip, 2f);
        ArtStyle.Shine(c, -4f * s, -1f, 3f * s, 2f * s, 220);
    }

    private static void Bubble(SKCanvas c, SKColor gum, float s)
    {
        using var b = ArtStyle.Circle(10f * s, 12f * s, 15f * s);
        ArtStyle.Shape(c, b, gum.WithAlpha(230), 2f);
        ArtStyle.Shine(c, 5f * s, 6f * s, 4f * s, 3f * s, 230);
    }

    // ---- make-up ----

    /// <summary>How one make-up look is painted: its soft tone, and the colour of its marks (stars, lines,
    /// liner), which is the family's own in the first variant.</summary>
    private delegate void Paint(SKCanvas c, SKColor tone, SKColor? mark, ArtStyle.Dice dice);

    // the first variant wears the rosy tones, the second the festival ones and its marks take the tone too
    private static readonly SKColor[][] MakeUpTones =
    [
        [new(255, 130, 150), new(255, 150, 110), new(230, 120, 200)],
        [new(100, 150, 250), new(150, 100, 235), new(40, 180, 160)],
    ];

    /// <summary>
    /// A null m means the first variant, where each look falls back to its own mark colour. Looks
    /// wrapped in Cheeks appear on both sides, while the beauty mark and the gem are drawn directly
    /// and so stay on one. MakeUpToneOf needs an entry for every row, and the row number also feeds
    /// the dice seed.
    /// </summary>
    private static readonly Paint[] MakeUpFamilies =
    [
        (c, t, m, d) => Cheeks(c, (cc, x, y) => Soft(cc, ArtStyle.Oval(x, y, 24f, 14f), t, 210, 6f)),          // rosy blush
        (c, t, m, d) => Cheeks(c, (cc, x, y) => Lines(cc, x, y, t)),                                           // shy lines
        (c, t, m, d) => Cheeks(c, (cc, x, y) => { using var h = ArtStyle.SlimHeart(x, y, 20f); ArtStyle.Shape(cc, h, t, 1.5f); }), // hearts
        (c, t, m, d) => Cheeks(c, (cc, x, y) => Freckles(cc, x, y, m ?? new SKColor(170, 110, 80), d)),        // freckles
        (c, t, m, d) => Cheeks(c, (cc, x, y) => { using var st = ArtStyle.Star(x + 6f, y - 6f, 12f, 5.76f); ArtStyle.Shape(cc, st, m ?? new SKColor(255, 214, 90), 1.5f); }), // stars
        (c, t, m, d) => Lids(c, t),                                                                             // eye shadow
        (c, t, m, d) => Liner(c, m ?? Ink, t),                                                                  // winged liner
        (c, t, m, d) => Cheeks(c, (cc, x, y) => Glitter(cc, x, y, t, d)),                                      // glitter
        (c, t, m, d) => Cheeks(c, (cc, x, y) => Whiskers(cc, x, y, m ?? Ink)),                                 // cat whiskers
        (c, t, m, d) => Cheeks(c, (cc, x, y) => Rainbow(cc, x, y, m is null ? 0 : 2)),                          // rainbow
        (c, t, m, d) => Cheeks(c, (cc, x, y) => { using var f = ArtStyle.Flower(x, y, 16f); ArtStyle.Shape(cc, f, t, 1.5f); Dot(cc, x, y, 4f, new SKColor(255, 220, 120)); }), // flowers
        (c, t, m, d) => { Soft(c, ArtStyle.Oval(CentreX, NoseY - 2f, 14f, 10f), t, 200, 4f); Cheeks(c, (cc, x, y) => Soft(cc, ArtStyle.Oval(x + 10f, y - 8f, 16f, 9f), t, 170, 5f)); }, // rosy nose
        (c, t, m, d) => { Dot(c, CheekX + 14f, CheekY + 8f, 3.5f, m ?? Ink); Lids(c, ArtStyle.Deeper(t, 0.45f)); }, // smoky lids and a beauty mark
        (c, t, m, d) => { using var g = ArtStyle.Polygon(new(EyeX - 6f, 244f), new(EyeX, 236f), new(EyeX + 6f, 244f), new(EyeX, 256f)); ArtStyle.Shape(c, g, m ?? new SKColor(150, 210, 255), 1.5f); ArtStyle.Shine(c, EyeX - 1f, 242f, 2f, 3f); }, // gem tear
    ];

    // which tone each family wears first, so looks alike in kind (a blush with marks on it) differ in colour
    private static readonly int[] MakeUpToneOf = [0, 1, 2, 0, 1, 2, 0, 2, 1, 0, 1, 0, 1, 2];

    public static IReadOnlyList<Action<SKCanvas>> MakeUp() => Interleave(MakeUpFamilies.Length, 2, (f, v) =>
    {
        var tones = MakeUpTones[v];
        // Each variant reads its own row of tones, one place further on. The shy lines (start 1)
        // wear the orange at place 1 first and then the green at place 2 of the second row.
        var tone = tones[(MakeUpToneOf[f] + v) % tones.Length];
        return c =>
        {
            // the second variant is a bolder, larger version
            c.Save();
            // Enlarges the second variant by 14% about a point on the face's centre line, so both
            // sides spread evenly and the look stays centred.
            c.Scale(1f + 0.14f * v, 1f + 0.14f * v, CentreX, CheekY - 20f);
            // The dice are made anew for each drawing from a seed fixed by family and variant, so
            // freckles and glitter start from the same seed whenever the design is redrawn.
            MakeUpFamilies[f](c, tone, v == 0 ? null : ArtStyle.Deeper(tone, 0.15f), new ArtStyle.Dice((uint)(f * 31 + v * 7 + 1)));
            c.Restore();
        };
    });

    /// <summary>
    /// Runs the same painter twice at the left cheek's position, the second time on a flipped
    /// canvas. Offsets towards the nose therefore stay towards the nose on both sides, and anything
    /// drawn on CentreX is painted twice in the same spot.
    /// </summary>
    private static void Cheeks(SKCanvas c, Action<SKCanvas, float, float> one)
    {
        one(c, CheekX, CheekY);
        c.Save();
        c.Scale(-1f, 1f, CentreX, 0f);
        one(c, CheekX, CheekY);
        c.Restore();
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, which lets callers pass a freshly made oval
    /// inline. A caller that still needs its path, or disposes it itself, has to hand over a copy,
    /// as Lids does.
    /// </summary>
    private static void Soft(SKCanvas c, SKPath shape, SKColor tone, byte alpha, float blur)
    {
        using var p = ArtStyle.Fill(tone.WithAlpha(alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(shape, p);
        shape.Dispose();
    }

    private static void Lines(SKCanvas c, float x, float y, SKColor tone)
    {
        for (int i = 0; i < 3; i++)
        {
            using var l = ArtStyle.Path(b => { b.MoveTo(x - 16f + i * 11f, y + 7f); b.LineTo(x - 8f + i * 11f, y - 8f); });
            using var pen = ArtStyle.Stroke(ArtStyle.Deeper(tone, 0.25f), 3.5f);
            c.DrawPath(l, pen);
        }
    }

    /// <summary>
    /// Each freckle takes three rolls in a fixed order: across, down, then radius. Adding or
    /// reordering rolls would shift every freckle after that point.
    /// </summary>
    private static void Freckles(SKCanvas c, float x, float y, SKColor tone, ArtStyle.Dice d)
    {
        for (int i = 0; i < 9; i++)
            Dot(c, x + d.Range(-20f, 20f), y + d.Range(-10f, 8f), d.Range(2.2f, 3.4f), tone.WithAlpha(220));
    }

    /// <summary>Glitter: a scatter of sparkles in the tone's light shade, with no blush under it.</summary>
    private static void Glitter(SKCanvas c, float x, float y, SKColor tone, ArtStyle.Dice d)
    {
        using var p = ArtStyle.Fill(ArtStyle.Lighter(tone, 0.35f));
        using var edge = ArtStyle.Stroke(ArtStyle.Deeper(tone, 0.2f), 1.5f);
        for (int i = 0; i < 7; i++)
        {
            using var tw = ArtStyle.Twinkle(x + d.Range(-22f, 22f), y + d.Range(-14f, 12f), d.Range(5f, 9f), 0.22f);
            c.DrawPath(tw, p);
            c.DrawPath(tw, edge);
        }
    }

    /// <summary>
    /// The three whiskers start 6 apart near the cheek and end 11 apart on the outer side, so they
    /// fan out. The nose dot lies on the centre line and is painted once per cheek, which doesn't
    /// show because its colour is opaque.
    /// </summary>
    private static void Whiskers(SKCanvas c, float x, float y, SKColor ink)
    {
        for (int i = -1; i <= 1; i++)
        {
            using var w = ArtStyle.Path(b => { b.MoveTo(x + 14f, y + i * 6f); b.QuadTo(x - 6f, y + i * 8f - 2f, x - 22f, y + i * 11f); });
            using var pen = ArtStyle.Stroke(ink, 3.6f);
            c.DrawPath(w, pen);
        }
        Dot(c, CentreX, NoseY - 1f, 5f, new SKColor(255, 140, 170));
    }

    private static readonly SKColor[] RainbowBands =
        [new(255, 120, 130), new(255, 190, 100), new(255, 230, 110), new(120, 210, 140), new(120, 170, 255), new(170, 120, 230), new(255, 150, 200)];

    /// <summary>Five bands of the rainbow from band <paramref name="first"/> on (a cool rainbow starts later).</summary>
    private static void Rainbow(SKCanvas c, float x, float y, int first)
    {
        // Takes five of the seven bands, so first can be 0 to 2, and a larger value would make the
        // range throw. The two variants use the ends of that span: 0 starts at the red and 2 at
        // the yellow.
        var bands = RainbowBands[first..(first + 5)];
        for (int i = 0; i < bands.Length; i++)
        {
            using var pen = ArtStyle.Stroke(bands[i], 3.2f);
            // Each band's box shrinks by 3.2 on every side, the same as the pen's width, so the
            // bands touch without gaps or overlap. The radius goes from 20 down to 7.2 about the
            // same centre, and sweeping 180 degrees from the left draws the upper half.
            c.DrawArc(new SKRect(x - 20f + i * 3.2f, y - 14f + i * 3.2f, x + 20f - i * 3.2f, y + 26f - i * 3.2f), 180f, 180f, false, pen);
        }
    }

    private static void Lids(SKCanvas c, SKColor tone)
    {
        foreach (var right in new[] { false, true })
        {
            using var lid = ArtStyle.Svg("M-30 -16 C-24 -50 24 -50 28 -18 C12 -34 -14 -34 -30 -16 Z", EyeX, EyeY);
            using var side = DollArt.Side(lid, right);
            // Passes a copy because Soft disposes what it is given, while side is already disposed
            // by its own using.
            Soft(c, new SKPath(side), tone, 210, 3f);
        }
    }

    /// <summary>
    /// The wing starts at the eye's outer corner and sweeps up and out to a tip 48 from its centre.
    /// The blush beneath is much fainter than the rosy look's (90 against 210), so the liner stays
    /// the main mark.
    /// </summary>
    private static void Liner(SKCanvas c, SKColor ink, SKColor blush)
    {
        foreach (var right in new[] { false, true })
        {
            using var wing = ArtStyle.Polygon(new(EyeX - 20f, EyeY - 6f), new(EyeX - 48f, EyeY - 28f), new(EyeX - 26f, EyeY - 20f));
            using var side = DollArt.Side(wing, right);
            ArtStyle.Shape(c, side, ink, 1.5f);
        }
        Cheeks(c, (cc, x, y) => Soft(cc, ArtStyle.Oval(x, y, 20f, 10f), blush, 90, 6f));
    }

    private static void Dot(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = ArtStyle.Fill(color);
        c.DrawCircle(x, y, r, p);
    }

    // ---- shared ----

    /// <summary>Family × variant designs, variant-major, so each run of items walks through every family.</summary>
    public static List<Action<SKCanvas>> Interleave(int families, int variants, Func<int, int, Action<SKCanvas>> make)
    {
        var all = new List<Action<SKCanvas>>();
        for (int v = 0; v < variants; v++)
            for (int f = 0; f < families; f++)
                all.Add(make(f, v));
        return all;
    }

    /// <summary>
    /// For the soft arch, with ends at heights 166 and 164 and its middle at 154, the control
    /// height is 308 - 165 = 143. At t = 0.5 the curve then gives 41.5 + 71.5 + 41 = 154, so the
    /// brow really passes through its stated middle point.
    /// </summary>
    private static SKPoint Bezier(SKPoint a, SKPoint b, SKPoint c, float t)
    {
        // a quadratic through b at t = 0.5: its control point is 2b − (a + c)/2
        var ctl = new SKPoint(2 * b.X - (a.X + c.X) / 2, 2 * b.Y - (a.Y + c.Y) / 2);
        float u = 1 - t;
        return new SKPoint(u * u * a.X + 2 * u * t * ctl.X + t * t * c.X, u * u * a.Y + 2 * u * t * ctl.Y + t * t * c.Y);
    }
}
