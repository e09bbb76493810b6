/*
 * Draws tops on the doll from a table of cuts, each combined with a fabric, a print and sometimes
 * a second fabric. Designs turns every pairing of cut and variant into an action that calls Draw.
 * Draw layers from back to front: the hood, the body outline from Shape, sleeves in the second
 * fabric, then the finishing detail, so the order of its steps decides what covers what.
 * Coordinates are fixed canvas positions with y growing downwards, so a larger hem means a longer
 * top.
 */
using SkiaSharp;
using static Lunaquill.DollShape;
using static Lunaquill.WardrobeCloth;

namespace Lunaquill;

/// <summary>T-shirts and tops: a cut (neckline, sleeves, length, one finishing detail) in several fabrics and
/// prints. Tops lie over the trousers, so every hem ends on the hips.</summary>
internal static class WardrobeTops
{
    public enum Finish { None, Collar, Hood, Straps, FrillHem, Sailor, Ribbed, Pocket, OffShoulder, PeterPan, Ruffle, Tie }

    /// <summary>A top's cut: the neckline, sleeve length (0 = none, 1 = to the wrist), where the hem sits, how
    /// puffed the sleeves are, and its finishing detail.</summary>
    public sealed record Cut(Neckline Neck, float Sleeve, float Hem, float Puff, Finish Finish);

    /// <summary>
    /// Designs picks a cut by its index here, so reordering the rows changes which top a design
    /// shows. Hem is a y position: the crop top's 430 ends 75 above the tee's 505.
    /// </summary>
    private static readonly Cut[] Cuts =
    [
        new(Neckline.Crew, 0.3f, 505f, 0f, Finish.None),        // tee
        new(Neckline.Vee, 0.3f, 505f, 0f, Finish.Pocket),       // v-neck with a pocket
        new(Neckline.Scoop, 0f, 500f, 0f, Finish.Straps),       // tank top
        new(Neckline.Crew, 0.92f, 510f, 0f, Finish.Ribbed),     // sweater
        new(Neckline.Vee, 0.3f, 505f, 0f, Finish.Collar),       // polo
        new(Neckline.Crew, 0.92f, 518f, 0f, Finish.Hood),       // hoodie
        new(Neckline.Scoop, 0.22f, 430f, 10f, Finish.None),     // crop top, puffed
        new(Neckline.Boat, 0f, 500f, 0f, Finish.OffShoulder),   // off the shoulder
        new(Neckline.Crew, 0.28f, 505f, 12f, Finish.PeterPan),  // blouse with a round collar
        new(Neckline.Vee, 0.6f, 505f, 0f, Finish.Sailor),       // sailor top
        new(Neckline.Scoop, 0f, 505f, 0f, Finish.Ruffle),       // ruffled camisole
        new(Neckline.Crew, 0.6f, 470f, 6f, Finish.Tie),         // knotted shirt
    ];

    public static IReadOnlyList<Action<SKCanvas>> Designs() => WardrobeFace.Interleave(Cuts.Length, 4, (f, v) =>
    {
        // The variant is settled before the action is returned, so repeated drawing of one design
        // keeps the same fabric and print.
        var (fabric, print, second) = Variant(f, v);
        return c => Draw(c, Cuts[f], fabric, print, second);
    });

    /// <summary>Draws the top; a <paramref name="second"/> fabric, when given, is the sleeves' (or a sleeveless
    /// top's frills and bands).</summary>
    public static void Draw(SKCanvas c, Cut cut, SKColor fabric, Print print, SKColor? second = null)
    {
        var trim = Accent(fabric);
        if (cut.Finish == Finish.Hood)
        {
            // Sewn before the body, which therefore lies over it; the hoodie's pocket and cords
            // come later, in the switch, to lie in front.
            using var hood = ArtStyle.Oval(CentreX, 306f, 76f, 30f);
            Sew(c, hood, ArtStyle.Deeper(fabric, 0.08f), Print.Plain);
        }
        using var body = Shape(cut);
        Sew(c, body, fabric, print, m =>
        {
            // sleeve seams and the hem
            if (cut.Sleeve > 0f)
                foreach (var right in new[] { false, true })
                {
                    using var seam = DollArt.Side(Cuff(0.12f, 3f), right);
                    ArtStyle.Detail(m, seam, fabric, 2f, 90);
                }
            if (cut.Finish == Finish.Ribbed)
                Ribs(m, fabric, cut);
        });
        if (second is { } sleeveTone && cut.Sleeve > 0f)
        {
            // The body already includes sleeves in the main fabric, and these are laid over them.
            // The arguments must stay the same as in Shape, or the two outlines would no longer
            // match.
            using var sleeves = Sleeves(cut.Sleeve, 5f, cut.Puff);
            using var hole = NeckHole(cut.Neck);
            // Taking out the same neck hole as Shape keeps the second fabric from covering the
            // neckline.
            using var cutSleeves = ArtStyle.Cut(new SKPath(sleeves), new SKPath(hole));
            Sew(c, cutSleeves, sleeveTone, Print.Plain);
        }
        // A second fabric goes to the sleeves if there are any, otherwise to the frill or band.
        // The ruffled camisole (Sleeve 0) gets its frill in it; for a top with sleeves band is
        // null, and the frill falls back to a lighter shade of the main fabric.
        var band = second is { } bandTone && cut.Sleeve <= 0f ? bandTone : (SKColor?)null;
        // None, Straps and Ribbed have no case here: straps are part of the outline from Shape,
        // and ribs are drawn while the body is sewn.
        switch (cut.Finish)
        {
            case Finish.Collar:
                foreach (var right in new[] { false, true })
                {
                    using var flap = DollArt.Side(ArtStyle.Polygon(new(182, 304), new(150, 302), new(146, 326), new(178, 344)), right);
                    Sew(c, flap, ArtStyle.Lighter(fabric, 0.4f), Print.Plain);
                }
                Buttons(c, CentreX, 352f, 372f, 2, fabric);
                break;
            case Finish.PeterPan:
                foreach (var right in new[] { false, true })
                {
                    using var flap = DollArt.Side(ArtStyle.Smooth([new(178, 318), new(148, 308), new(140, 330), new(168, 344)]), right);
                    Sew(c, flap, SKColors.White, Print.Plain);
                }
                Bow(c, CentreX, 336f, 22f, ArtStyle.Deeper(fabric, 0.15f));
                break;
            case Finish.Sailor:
                {
                    using var collar = ArtStyle.Polygon(new(148, 300), new(212, 300), new(236, 338), new(180, 384), new(124, 338));
                    // The opening is a vee whatever cut.Neck says, which agrees with the sailor
                    // row in Cuts; a sailor cut with another neckline would need this changed too.
                    using var hole = NeckHole(Neckline.Vee);
                    using var piece = ArtStyle.Cut(collar, hole);
                    Sew(c, piece, new SKColor(96, 106, 170), Print.Plain, m =>
                    {
                        using var stripe = ArtStyle.Stroke(SKColors.White, 3f);
                        // The stripes mirror each other about x = 180 and run just inside the
                        // collar's lower edges.
                        m.DrawLine(128, 334, 178, 378, stripe);
                        m.DrawLine(232, 334, 182, 378, stripe);
                    });
                    Bow(c, CentreX, 378f, 30f, new SKColor(230, 80, 90));
                }
                break;
            case Finish.Hood:
                {
                    using var pocket = ArtStyle.RoundRect(138f, 450f, 222f, 494f, 12f);
                    Sew(c, pocket, fabric, Print.Plain);
                    using var cord = ArtStyle.Stroke(SKColors.White, 3f);
                    c.DrawLine(168, 326, 166, 372, cord);
                    c.DrawLine(192, 326, 194, 372, cord);
                }
                break;
            case Finish.Pocket:
                {
                    using var pocket = ArtStyle.RoundRect(194f, 372f, 222f, 398f, 4f);
                    Sew(c, pocket, ArtStyle.Deeper(fabric, 0.06f), Print.Plain);
                }
                break;
            case Finish.FrillHem:
            case Finish.Ruffle:
                {
                    // Starting 2 above the hem makes the frill overlap the body, so no gap shows
                    // between them: a hem of 505 puts it at 503.
                    using var frill = Frill(118f, 242f, cut.Hem - 2f, 9f);
                    Sew(c, frill, band ?? ArtStyle.Lighter(fabric, 0.35f), Print.Plain);
                    Bow(c, CentreX, 352f, 20f, trim);
                }
                break;
            case Finish.OffShoulder:
                {
                    using var frame = ArtStyle.Smooth([new(100, 344), new(180, 356), new(260, 344), new(262, 372), new(180, 382), new(98, 372)], true, 0.6f);
                    using var frill = Frill(100f, 260f, 376f, 8f);
                    // Joined into one path so that band and frill are sewn as a single piece.
                    using var all = ArtStyle.Union(frame, frill);
                    Sew(c, all, band ?? ArtStyle.Lighter(fabric, 0.3f), Print.Plain);
                }
                break;
            case Finish.Tie:
                {
                    // Both tails start at (186, 458) and reach down to 500, which is 30 below the
                    // knotted shirt's hem of 470. They don't follow cut.Hem, so a changed hem
                    // means moving them too.
                    using var knot = ArtStyle.Polygon(new(186, 458), new(226, 470), new(214, 500), new(196, 476));
                    Sew(c, knot, fabric, print);
                    using var knot2 = ArtStyle.Polygon(new(186, 458), new(160, 496), new(176, 500), new(196, 470));
                    Sew(c, knot2, fabric, print);
                }
                break;
        }
    }

    /// <summary>The top's outline: bodice, sleeves and straps, with the neck hole taken out.</summary>
    public static SKPath Shape(Cut cut)
    {
        // Bodices with straps or bare shoulders start lower, at 346 or 352 instead of 296.
        float top = cut.Finish is Finish.Straps or Finish.Ruffle ? 346f : cut.Finish == Finish.OffShoulder ? 352f : 296f;
        var body = Bodice(top, cut.Hem, 6f);
        if (cut.Sleeve > 0f)
        {
            using var sleeves = Sleeves(cut.Sleeve, 5f, cut.Puff);
            body = ArtStyle.Union(body, sleeves);
        }
        if (cut.Finish is Finish.Straps or Finish.Ruffle)
        {
            // Straps run from 316 to 356, 10 past the bodice's top edge at 346, so the union joins
            // them to it.
            using var straps = ArtStyle.Pair(ArtStyle.RoundRect(140f, 316f, 152f, 356f, 5f));
            body = ArtStyle.Union(body, straps);
        }
        // Cut last, so the opening goes through sleeves and straps as well as the bodice. The
        // caller disposes the returned path, as Draw does.
        using var hole = NeckHole(cut.Neck);
        return ArtStyle.Cut(body, hole);
    }

    private static void Ribs(SKCanvas c, SKColor fabric, Cut cut)
    {
        using var band = ArtStyle.Fill(ArtStyle.Deeper(fabric, 0.08f));
        // The band runs from 16 above the hem to 4 below it: 494 to 514 for the sweater's hem of
        // 510.
        c.DrawRect(100, cut.Hem - 16f, 160, 20, band);
        // Steps of 7 from 104 give 22 ribs, the last at 251, since 258 itself is excluded.
        for (float x = 104; x < 258; x += 7f)
        {
            using var rib = ArtStyle.Svg("M0 -14 L0 4", x, cut.Hem);
            ArtStyle.Detail(c, rib, fabric, 1.5f, 80);
        }
        foreach (var right in new[] { false, true })
        {
            // The cuff takes the last tenth of the arm's length scale, 0.82 to 0.92 on the
            // sweater, so a ribbed cut needs a sleeve of at least 0.1.
            using var cuff = DollArt.Side(Arm(cut.Sleeve - 0.1f, cut.Sleeve, 6f), right);
            using var p = ArtStyle.Fill(ArtStyle.Deeper(fabric, 0.08f));
            c.DrawPath(cuff, p);
        }
    }
}
