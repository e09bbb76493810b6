/*
 * Paints full-length outfits by laying cloth pieces over one another on a SkiaSharp canvas.
 * Designs asks Variant for a fabric, a print and a second colour and wraps them with one entry of
 * Families in an action that paints when called. Most entries are settings for Dress, while the
 * rest have a method of their own. These methods hand the upper body to WardrobeTops.Draw, apart
 * from Coat, which joins its own body, sleeves and skirt. Call order is the layering throughout,
 * so belts, straps and buttons come after the cloth they sit on.
 */
using SkiaSharp;
using static Lunaquill.DollShape;
using static Lunaquill.WardrobeCloth;
using Cut = Lunaquill.WardrobeTops.Cut;
using Finish = Lunaquill.WardrobeTops.Finish;

namespace Lunaquill;

/// <summary>Full-length outfits: dresses, gowns, coats and jumpsuits, each a skirt or trouser part sewn to a
/// bodice cut like the tops.</summary>
internal static class WardrobeOutfits
{
    /// <summary>
    /// One shared signature lets every outfit sit in the same table, even the coat, which uses only
    /// the fabric.
    /// </summary>
    private delegate void Outfit(SKCanvas c, SKColor fabric, Print print, SKColor second);

    /// <summary>
    /// The index of an entry also feeds the choice of colours in Designs, so inserting one in the
    /// middle recolours those after it.
    /// </summary>
    private static readonly Outfit[] Families =
    [
        (c, f, p, s) => Dress(c, f, p, s, new(Neckline.Crew, 0.28f, 470f, 0f, Finish.None), 640f, 40f, sash: true),            // a-line dress
        (c, f, p, s) => Dress(c, f, p, s, new(Neckline.Scoop, 0f, 470f, 0f, Finish.Straps), 620f, 54f, frill: true),            // sundress
        (c, f, p, s) => Dress(c, f, p, s, new(Neckline.Scoop, 0.2f, 470f, 14f, Finish.None), 790f, 100f, layers: 2, sash: true), // ball gown
        (c, f, p, s) => Overalls(c, f, p, s),                                                                                // dungarees
        (c, f, p, s) => Dress(c, f, p, s, new(Neckline.Vee, 0.3f, 470f, 0f, Finish.Sailor), 612f, 40f, pleats: true),           // sailor dress
        (c, f, p, s) => Dress(c, f, p, s, new(Neckline.Scoop, 0f, 470f, 0f, Finish.Ruffle), 640f, 60f, tiers: 3),                // tiered party dress
        (c, f, p, s) => Pinafore(c, f, p, s),                                                                                // pinafore over a blouse
        (c, f, p, s) => Coat(c, f),                                                                                          // rain coat
        (c, f, p, s) => Dress(c, f, p, s, new(Neckline.Boat, 0f, 470f, 0f, Finish.OffShoulder), 780f, 86f, sparkle: true),       // princess gown
        (c, f, p, s) => Dress(c, f, p, s, new(Neckline.Crew, 0.92f, 470f, 0f, Finish.Hood), 600f, 16f, pocket: true),            // hoodie dress
        (c, f, p, s) => Mermaid(c, f, p, s),                                                                                    // mermaid gown
        (c, f, p, s) => Jumpsuit(c, f, p, s),                                                                                   // jumpsuit
    ];

    public static IReadOnlyList<Action<SKCanvas>> Designs() => WardrobeFace.Interleave(Families.Length, 4, (f, v) =>
    {
        // Colours are settled while the list is built, so an action paints the same outfit each
        // time it is called.
        var (fabric, print, second) = Variant(f + 7, v, 6);
        return c => Families[f](c, fabric, print, second);
    });

    /// <summary>A dress: a skirt in the fabric and its print, sewn to a bodice in the second fabric (plain when it
    /// differs).</summary>
    private static void Dress(SKCanvas c, SKColor fabric, Print print, SKColor second, Cut bodice, float hem, float flare,
        bool sash = false, bool frill = false, int layers = 1, bool pleats = false, int tiers = 1, bool sparkle = false, bool pocket = false)
    {
        // Counts down so the deepest layer is painted first and layer 0 ends up on top with the
        // real fabric and print.
        for (int layer = layers - 1; layer >= 0; layer--)
        {
            var tone = layer == 0 ? fabric : ArtStyle.Lighter(fabric, 0.35f);
            // The two minus signs make deeper layers longer, by 12 units each. For the ball gown
            // the under layer has hem 802 and flare 114 against 790 and 100, so a lighter edge
            // shows below.
            using var skirt = Skirt(WaistY - 10f, hem - layer * 60f * -0.2f, flare + layer * 14f, 8f, layer > 0 ? 6f : 0f);
            Sew(c, skirt, tone, layer == 0 ? print : Print.Plain, m =>
            {
                Folds(m, tone, WaistY - 10f, hem + 8f, flare, pleats ? 10 : 6);
                if (sparkle) Sparkles(m, skirt.Bounds);
            });
        }
        for (int t = 1; t < tiers; t++)
        {
            // Splits the length below the waist evenly: with three tiers the added ones start one
            // third and two thirds of the way down. Each still reaches the full hem, and the next
            // covers its lower part, leaving bands.
            float top = WaistY + (hem - WaistY) * t / tiers;
            // The top edge is widened to match the flare reached at that height. With flare 60,
            // the first of three tiers adds 20 for the flare and 8 to stand proud of the skirt.
            using var tier = Skirt(top - 10f, hem, flare + 8f * t, (WaistX - HipX) + flare * t / tiers + 8f, 5f);
            var tone = ArtStyle.Lighter(fabric, 0.18f * t);
            Sew(c, tier, tone, Print.Plain, m => Folds(m, tone, top, hem, flare, 8));
        }
        if (frill)
        {
            // The right end is the left end mirrored about the centre, so change both together.
            using var hemFrill = Frill(HipX - flare + 2f, 2 * CentreX - HipX + flare - 2f, hem + 6f, 8f);
            Sew(c, hemFrill, ArtStyle.Lighter(fabric, 0.5f), Print.Plain);
        }
        // Comes after the skirt so the bodice covers its top edge. The print carries over only
        // when both parts share a colour.
        WardrobeTops.Draw(c, bodice, second, second == fabric ? print : Print.Plain);
        if (sash)
        {
            // Spans 16 to 2 above the waist, which hides the skirt's top edge at 10 above.
            using var belt = ArtStyle.RoundRect(124f, WaistY - 16f, 236f, WaistY - 2f, 6f);
            var tone = Accent(fabric);
            Sew(c, belt, tone, Print.Plain);
            Bow(c, CentreX, WaistY - 9f, 34f, tone);
        }
        if (pocket)
        {
            using var pouch = ArtStyle.RoundRect(140f, 520f, 220f, 566f, 14f);
            Sew(c, pouch, ArtStyle.Deeper(fabric, 0.05f), Print.Plain);
        }
    }

    /// <summary>
    /// Scatters 14 twinkles over the bounding box, with margins that keep their centres off its
    /// edges. The box must be more than 40 wide and 50 tall for the ranges to stay in order.
    /// </summary>
    private static void Sparkles(SKCanvas c, SKRect box)
    {
        // Made anew on each call, so the scatter does not depend on earlier drawing. Position and
        // size are drawn in turn, so adding a roll in between shifts the twinkles that follow.
        var dice = new ArtStyle.Dice(7);
        using var p = ArtStyle.Fill(SKColors.White.WithAlpha(230));
        for (int i = 0; i < 14; i++)
        {
            using var tw = ArtStyle.Twinkle(dice.Range(box.Left + 20f, box.Right - 20f), dice.Range(box.Top + 40f, box.Bottom - 10f), dice.Range(4f, 8f), 0.22f);
            c.DrawPath(tw, p);
        }
    }

    /// <summary>Dungarees over a striped tee, white or in the second fabric.</summary>
    private static void Overalls(SKCanvas c, SKColor fabric, Print print, SKColor second)
    {
        WardrobeTops.Draw(c, new Cut(Neckline.Crew, 0.28f, 480f, 0f, Finish.None), second == fabric ? SKColors.White : second, Print.Stripes);
        // Pulls any fabric halfway towards a soft blue: (210, 50, 10) gives (160, 100, 110). The
        // colour still varies but reads as denim.
        var denim = ArtStyle.MixTruncated(fabric, new SKColor(110, 150, 210), 0.5f);
        using var legs = WardrobeCloth.Trousers(760f, 7f);
        using var bib = ArtStyle.RoundRect(142f, 376f, 218f, 460f, 8f);
        // Joining bib and trousers first gives them one outline and an unbroken print, with no
        // seam at the waist.
        using var all = ArtStyle.Union(legs, bib);
        Sew(c, all, denim, print, m =>
        {
            using var pocket = ArtStyle.RoundRect(160f, 392f, 200f, 424f, 5f);
            using var stitch = ArtStyle.Stroke(new SKColor(250, 200, 110), 1.6f);
            stitch.PathEffect = SKPathEffect.CreateDash([5f, 4f], 0f);
            m.DrawPath(pocket, stitch);
        });
        foreach (var right in new[] { false, true })
        {
            // The straps end at y 384, 8 below the bib's top at 376, and the buttons are placed at
            // that same height to cover the ends.
            using var strap = DollArt.Side(ArtStyle.Polygon(new(140, 316), new(154, 316), new(160, 384), new(146, 384)), right);
            Sew(c, strap, denim, Print.Plain);
            // The cuff straddles the trouser hem. The 760 here must match the one given to
            // Trousers, or the cuffs leave the ends of the legs.
            using var cuff = DollArt.Side(ArtStyle.RoundRect(LegEdges(760f).Outer - 9f, 746f, LegEdges(760f).Inner + 7f, 764f, 5f), right);
            Sew(c, cuff, ArtStyle.Lighter(denim, 0.2f), Print.Plain);
        }
        Buttons(c, 150f, 384f, 384f, 1, denim);
        Buttons(c, 210f, 384f, 384f, 1, denim);
    }

    /// <summary>A pinafore over a blouse, buttery or in the second fabric.</summary>
    private static void Pinafore(SKCanvas c, SKColor fabric, Print print, SKColor second)
    {
        // The blouse goes first because the bib and straps lie over it. When the second colour
        // equals the fabric, the buttery tone keeps the two apart.
        WardrobeTops.Draw(c, new Cut(Neckline.Crew, 0.3f, 480f, 12f, Finish.PeterPan), second == fabric ? new SKColor(255, 236, 170) : second, Print.Plain);
        using var skirt = Skirt(WaistY - 30f, 620f, 46f, 4f);
        using var bib = ArtStyle.RoundRect(146f, 384f, 214f, 440f, 10f);
        using var all = ArtStyle.Union(skirt, bib);
        Sew(c, all, fabric, print, m => Folds(m, fabric, WaistY - 20f, 628f, 46f, 7));
        foreach (var right in new[] { false, true })
        {
            // Straps reach 8 below the bib's top edge at 384, so no gap shows between them.
            using var strap = DollArt.Side(ArtStyle.Polygon(new(138, 330), new(150, 328), new(156, 392), new(144, 392)), right);
            Sew(c, strap, fabric, Print.Plain);
        }
        using var heart = ArtStyle.SlimHeart(CentreX, 410f, 22f);
        ArtStyle.Shape(c, heart, Accent(fabric), 2f);
    }

    private static void Coat(SKCanvas c, SKColor fabric)
    {
        using var skirt = Skirt(WaistY - 10f, 650f, 26f, 10f);
        var body = Bodice(296f, WaistY + 10f, 8f);
        using var sleeves = Sleeves(0.94f, 7f);
        // Body, sleeves and skirt merge before the neck is cut, so the opening passes through all
        // of them and no inner seams are outlined.
        body = ArtStyle.Union(body, sleeves, skirt);
        using var hole = NeckHole(Neckline.Vee);
        using var coat = ArtStyle.Cut(body, hole);
        Sew(c, coat, fabric, Print.Plain, m =>
        {
            // The front opening runs to y 660, 10 past the skirt's hem value of 650, so lengthen
            // it along with the coat.
            using var edge = ArtStyle.Svg("M0 370 L0 660", CentreX, 0);
            ArtStyle.Detail(m, edge, fabric, 2.5f, 150);
            foreach (var right in new[] { false, true })
            {
                using var pocket = DollArt.Side(ArtStyle.RoundRect(134f, 540f, 166f, 548f, 3f), right);
                using var p = ArtStyle.Fill(ArtStyle.Deeper(fabric, 0.12f));
                m.DrawPath(pocket, p);
            }
            // Painted last in this step so the belt crosses over the front opening.
            using var belt = ArtStyle.Fill(ArtStyle.Deeper(fabric, 0.1f));
            m.DrawRect(100f, WaistY - 14f, 160f, 14f, belt);
        });
        foreach (var right in new[] { false, true })
        {
            using var lapel = DollArt.Side(ArtStyle.Polygon(new(150, 300), new(178, 372), new(160, 370), new(136, 316)), right);
            Sew(c, lapel, ArtStyle.Lighter(fabric, 0.25f), Print.Plain);
        }
        Buttons(c, 194f, 400f, 620f, 5, fabric);
    }

    private static void Mermaid(SKCanvas c, SKColor fabric, Print print, SKColor second)
    {
        // The points run down the right side and up the left. The tail is 116 wide at y 560,
        // narrows to 84 at 700 and opens to 160 at 800.
        using var tail = ArtStyle.Smooth([new(126, 440), new(234, 440), new(238, 560), new(222, 700), new(260, 800), new(100, 800), new(138, 700), new(122, 560)], true, 0.8f);
        Sew(c, tail, fabric, print, m =>
        {
            for (float y = 480f; y < 790f; y += 26f)
                for (float x = 120f + (y % 52f == 0 ? 0 : 13f); x < 250f; x += 26f)
                {
                    // Starting at 20 degrees and sweeping 140 keeps just the lower curve of each
                    // oval, centred on straight down, which reads as a scale.
                    using var scale = ArtStyle.Path(b => b.AddArc(new SKRect(x - 13, y - 10, x + 13, y + 10), 20f, 140f));
                    ArtStyle.Detail(m, scale, fabric, 1.5f, 90);
                }
        });
        // Uses the tail's own bottom corners, x 100 and 260 at y 800, so reshaping the hem means
        // changing both.
        using var fin = Frill(100f, 260f, 800f, 10f);
        Sew(c, fin, ArtStyle.Lighter(fabric, 0.4f), Print.Plain);
        // Painted after the tail so the bodice covers its upper edge at y 440.
        WardrobeTops.Draw(c, new Cut(Neckline.Scoop, 0f, 460f, 0f, Finish.Straps), second, second == fabric ? print : Print.Plain);
        using var shell = ArtStyle.Flower(CentreX, 370f, 16f, 6);
        ArtStyle.Shape(c, shell, new SKColor(255, 240, 200), 2f);
    }

    private static void Jumpsuit(SKCanvas c, SKColor fabric, Print print, SKColor second)
    {
        using var legs = WardrobeCloth.Trousers(AnkleY + 4f, 8f, 16f);
        // The trousers go down before the top, and the belt then covers where they meet.
        Sew(c, legs, fabric, print);
        WardrobeTops.Draw(c, new Cut(Neckline.Vee, 0.28f, 470f, 0f, Finish.Collar), second, second == fabric ? print : Print.Plain);
        using var belt = ArtStyle.RoundRect(124f, WaistY - 14f, 236f, WaistY + 2f, 6f);
        Sew(c, belt, ArtStyle.Deeper(fabric, 0.3f), Print.Plain);
        // Stands 2 units above and below the belt, so it must be painted after it.
        using var buckle = ArtStyle.RoundRect(170f, WaistY - 16f, 190f, WaistY + 4f, 4f);
        ArtStyle.Shape(c, buckle, new SKColor(255, 214, 100), 2f);
    }
}
