/*
 * Supplies the drawing actions for three wardrobe lists: trousers and skirts, socks, and shoes.
 * Trousers(), Socks() and Shoes() each hand WardrobeFace.Interleave a family count, a variant
 * count and a function that turns a family f and variant v into an action. Colours and prints are
 * settled in that function, while the shapes are built only when the action runs. WardrobeSet
 * wraps each action in a part sprite and replays it for the icon, so an action must give the same
 * drawing each time and leave the canvas state as it found it. Coordinates are those of the doll
 * canvas, with y growing downwards.
 */
using SkiaSharp;
using static Lunaquill.DollShape;
using static Lunaquill.WardrobeCloth;

namespace Lunaquill;

/// <summary>Trousers and skirts, socks and shoes. Socks lie under trousers and shoes; shoes lie over trouser
/// hems, so boots look tucked in.</summary>
internal static class WardrobeBottoms
{
    // ---- trousers and skirts ----

    private delegate void Garment(SKCanvas c, SKColor fabric, Print print);

    /// <summary>
    /// The position in this table matters: Trousers() passes it to Variant to choose the cloth and
    /// treats position 0 as the jeans. Moving a row therefore recolours garments as well as
    /// changing which item is which. The tutu takes no print, so the p it is given is dropped.
    /// </summary>
    private static readonly Garment[] TrouserFamilies =
    [
        (c, f, p) => Pants(c, AnkleY - 6f, f, p, jeans: true),                       // long trousers
        (c, f, p) => Pants(c, 600f, f, p, cuffs: true),                              // shorts
        (c, f, p) => SkirtPiece(c, 596f, 34f, f, p, folds: 5),                        // a-line skirt
        (c, f, p) => SkirtPiece(c, 580f, 40f, f, p, folds: 9, pleats: true),          // pleated skirt
        (c, f, p) => Pants(c, AnkleY - 2f, f, p, grow: 2f),                           // leggings
        (c, f, p) => Tutu(c, f),                                                     // tutu
        (c, f, p) => Pants(c, 720f, f, p, cuffs: true),                              // cropped trousers
        (c, f, p) => Pants(c, AnkleY + 6f, f, p, flare: 26f),                         // flares
        (c, f, p) => Bloomers(c, f, p),                                              // puffy shorts
    ];

    /// <summary>
    /// Four variants of each of the nine families. The returned action holds its own fabric, print
    /// and second fabric, so the part and its icon come out in the same cloth.
    /// </summary>
    public static IReadOnlyList<Action<SKCanvas>> Trousers() => WardrobeFace.Interleave(TrouserFamilies.Length, 4, (f, v) =>
    {
        // A second fabric that differs from the first marks the garment as two-toned; an equal one
        // means a single cloth.
        var (fabric, print, second) = Variant(f + 3, v);
        // This has to be worked out before the denim line below replaces fabric. Compared
        // afterwards, a plain pair of jeans would differ from its second fabric and wrongly gain a
        // coloured block.
        bool twoToned = second != fabric;
        // Only variants 0 (dark) and 2 (light) of the long trousers become denim; variants 1 and 3
        // keep the fabric from Variant. The print is kept in all four.
        if (f == 0 && v % 2 == 0) fabric = v == 0 ? new SKColor(56, 74, 126) : new SKColor(100, 140, 205); // denim
        return c =>
        {
            TrouserFamilies[f](c, fabric, print);
            if (!twoToned) return;
            // two-toned: the same garment again in the second fabric, below the hips
            c.Save();
            // The clip leaves only what lies below y 540. Shorts ending at 600 get a band about 60
            // high, while long trousers change colour down the whole leg. The Save and Restore
            // around it keep the clip from cutting whatever is drawn next.
            c.ClipRect(new SKRect(0, BlockY, DollArt.CanvasWidth, DollArt.CanvasHeight));
            TrouserFamilies[f](c, second, Print.Plain);
            c.Restore();
        };
    });

    // where a two-toned skirt or pair of trousers changes fabric: a band above a short hem, the legs of long ones
    private const float BlockY = 540f;

    /// <summary>
    /// Draws every legged garment except the bloomers. bottom is the y of the hem, grow is the ease
    /// added around the leg and flare widens the hem. The legs come first, then the cuffs over the
    /// hem, then the button over the waistband.
    /// </summary>
    private static void Pants(SKCanvas c, float bottom, SKColor fabric, Print print, bool jeans = false, bool cuffs = false,
        float grow = 6f, float flare = 0f)
    {
        // The class name is needed here: a bare Trousers would find this class's own parameterless
        // method before the statically imported one.
        using var legs = WardrobeCloth.Trousers(bottom, grow, flare);
        Sew(c, legs, fabric, print, m =>
        {
            // the seam between the legs and a waistband
            using var seam = ArtStyle.Path(b => { b.MoveTo(CentreX, 470f); b.LineTo(CentreX, CrotchY); });
            ArtStyle.Detail(m, seam, fabric, 2f, 120);
            using var band = ArtStyle.Fill(ArtStyle.Deeper(fabric, 0.1f));
            m.DrawRect(100, WaistY - 4f, 160, 14f, band);
            if (jeans)
            {
                // Two dashed quarter circles form the pocket seams. Skia measures angles clockwise
                // from the right, so the first runs from (164, 454) down to (143, 478) and the
                // second from (217, 478) up to (196, 454), mirror images about x 180.
                using var stitch = ArtStyle.Stroke(new SKColor(250, 200, 110), 1.6f);
                stitch.PathEffect = SKPathEffect.CreateDash([5f, 4f], 0f);
                m.DrawArc(new SKRect(122, 430, 164, 478), 0f, 90f, false, stitch);
                m.DrawArc(new SKRect(196, 430, 238, 478), 90f, 90f, false, stitch);
            }
        });
        if (cuffs)
            foreach (var right in new[] { false, true })
            {
                // The cuff follows the leg's edges at the hem plus grow and 2 more on each side.
                // For the shorts (bottom 600, grow 6) it stands 8 outside the leg and spans y 584
                // to 602. Flare is not counted, which works because both cuffed families leave it
                // at 0.
                var (o, n) = LegEdges(bottom);
                using var cuff = DollArt.Side(ArtStyle.RoundRect(o - grow - 2f, bottom - 16f, n + grow + 2f, bottom + 2f, 5f), right);
                Sew(c, cuff, ArtStyle.Deeper(fabric, 0.06f), Print.Plain);
            }
        // The waistband spans WaistY − 4 to WaistY + 10, so WaistY + 3 is its middle.
        using var button = ArtStyle.Circle(CentreX, WaistY + 3f, 4f);
        ArtStyle.Shape(c, button, new SKColor(250, 210, 120), 1.5f);
    }

    /// <summary>
    /// Shared by the a-line and the pleated skirt. The pleated look comes from the higher fold
    /// count and wider flare passed in; the pleats flag itself only darkens the waistband.
    /// </summary>
    private static void SkirtPiece(SKCanvas c, float hem, float flare, SKColor fabric, Print print, int folds, bool pleats = false)
    {
        using var skirt = Skirt(WaistY - 4f, hem, flare);
        Sew(c, skirt, fabric, print, m =>
        {
            // The folds are given an end 8 below the nominal hem, so that they don't stop short of
            // the skirt's lower edge.
            Folds(m, fabric, WaistY - 4f, hem + 8f, flare, folds);
            using var band = ArtStyle.Fill(ArtStyle.Deeper(fabric, pleats ? 0.12f : 0.08f));
            m.DrawRect(100, WaistY - 6f, 160, 14f, band);
        });
    }

    /// <summary>
    /// Stacks three skirts from the longest to the shortest, so each later one leaves the rim of
    /// the one beneath showing. The band goes on afterwards to cover their top edges, and the bow
    /// last to sit on the band.
    /// </summary>
    private static void Tutu(SKCanvas c, SKColor fabric)
    {
        for (int layer = 0; layer < 3; layer++)
        {
            // Hem and flare shrink together: 560 and 70, then 538 and 56, then 516 and 42. Each
            // layer is also lighter than the last, and the upper two are slightly see-through
            // (alpha 235) so the layer below tints them.
            float hem = 560f - layer * 22f, flare = 70f - layer * 14f;
            using var skirt = Skirt(WaistY - 2f, hem, flare, 6f, 7f);
            var tone = ArtStyle.Lighter(fabric, 0.15f * layer).WithAlpha((byte)(layer == 0 ? 255 : 235));
            Sew(c, skirt, tone, Print.Plain, m => Folds(m, tone, WaistY, hem, flare, 10));
        }
        using var band = ArtStyle.RoundRect(124f, WaistY - 8f, 236f, WaistY + 8f, 6f);
        Sew(c, band, ArtStyle.Deeper(fabric, 0.1f), Print.Plain);
        Bow(c, 210f, WaistY, 22f, ArtStyle.Deeper(fabric, 0.2f));
    }

    private static void Bloomers(SKCanvas c, SKColor fabric, Print print)
    {
        using var seat = Bodice(WaistY - 4f, CrotchY + 6f, 8f);
        using var leg = ArtStyle.Oval(146f, 560f, 36f, 38f);
        using var legs = ArtStyle.Pair(leg);
        // Seat and legs are merged before sewing, so the garment gets one outline instead of lines
        // where the pieces overlap.
        using var all = ArtStyle.Union(seat, legs);
        Sew(c, all, fabric, print, m =>
        {
            using var band = ArtStyle.Fill(ArtStyle.Deeper(fabric, 0.1f));
            m.DrawRect(100, WaistY - 6f, 160, 14f, band);
        });
        foreach (var right in new[] { false, true })
        {
            // The leg ovals end at y 598 (centre 560, radius 38), so a frill at 594 covers their
            // rounded bottoms.
            using var frill = DollArt.Side(Frill(112f, 182f, 594f, 7f), right);
            Sew(c, frill, ArtStyle.Lighter(fabric, 0.5f), Print.Plain);
        }
    }

    // ---- socks ----

    /// <summary>A sock: how high it reaches (y of its top), its top finish and its print.</summary>
    private sealed record Sock(float Top, bool Frill, bool Slouch, Print Print);

    /// <summary>
    /// Each row pairs by position with a row of SockLooks, so the two tables must be changed
    /// together. The family fixes height, finish and print; the variant changes only the tone.
    /// </summary>
    private static readonly Sock[] SockFamilies =
    [
        new(AnkleY - 20f, true, false, Print.Plain),   // frilly ankle socks
        new(AnkleY - 60f, false, false, Print.Plain),  // crew socks
        new(KneeY + 10f, false, false, Print.Stripes), // striped knee socks
        new(560f, false, false, Print.Plain),          // over the knee
        new(KneeY + 14f, false, true, Print.Plain),    // leg warmers
        new(KneeY + 10f, false, false, Print.Dots),    // polka knee socks
        new(600f, true, false, Print.Hearts),          // heart tights to the thigh
    ];

    /// <summary>
    /// SockLooks refers to these by index, up to 10, the last one. Add new tones at the end, as
    /// inserting or removing one earlier shifts the colours of existing socks.
    /// </summary>
    private static readonly SKColor[] SockTones =
        [
            SKColors.White, new(255, 120, 170), new(90, 170, 240), new(170, 120, 230), new(255, 220, 90), new(70, 80, 150),
            new(90, 210, 160), new(220, 60, 70), new(255, 150, 70), new(60, 60, 72), new(180, 220, 80),
        ];

    // The tones of each family's three variants; the knee-length families share a shape, so none of their nine
    // socks shares a tone.
    private static readonly int[][] SockLooks = [[0, 1, 2], [4, 5, 6], [1, 2, 6], [8, 9, 6], [3, 4, 7], [5, 10, 8], [7, 2, 4]];

    /// <summary>
    /// Three variants per family, matching the three entries in each SockLooks row; a higher count
    /// here would run past the end of a row.
    /// </summary>
    public static IReadOnlyList<Action<SKCanvas>> Socks() => WardrobeFace.Interleave(SockFamilies.Length, 3, (f, v) =>
    {
        var sock = SockFamilies[f];
        var tone = SockTones[SockLooks[f][v]];
        return c => DrawSock(c, sock, tone);
    });

    /// <summary>
    /// Dresses both feet, working out each piece on the left leg and letting DollArt.Side place it.
    /// The order matters: the band hides the sock's top edge and the frill then lies over the band.
    /// </summary>
    private static void DrawSock(SKCanvas c, Sock sock, SKColor tone)
    {
        foreach (var right in new[] { false, true })
        {
            // The leg runs 4 past the ankle so that it overlaps the foot and the union below has
            // no gap. Slouched socks stand 6 off the leg instead of 2.
            using var leg = Leg(sock.Top, AnkleY + 4f, sock.Slouch ? 6f : 2f);
            using var foot = Grow(Foot(), 2f);
            using var both = ArtStyle.Union(leg, foot);
            using var piece = DollArt.Side(both, right);
            Sew(c, piece, tone, sock.Print, m =>
            {
                if (sock.Slouch)
                    for (float y = sock.Top + 20f; y < AnkleY; y += 22f)
                    {
                        // One sagging crease every 22 down to the ankle, reaching 6 past the leg's
                        // edges to match the slouched width. The control point is 8 lower, so the
                        // middle of the curve hangs 4 below its ends.
                        using var ring = DollArt.Side(ArtStyle.Path(b =>
                        {
                            var (o, n) = LegEdges(y);
                            b.MoveTo(o - 6f, y);
                            b.QuadTo((o + n) / 2f, y + 8f, n + 6f, y);
                        }), right);
                        ArtStyle.Detail(m, ring, tone, 2f, 120);
                    }
                // a soft heel and toe
                using var heel = ArtStyle.Fill(ArtStyle.Deeper(tone, 0.06f));
                // Only the bounds of the placed circle are used: an oval drawn in a circle's
                // bounding box is that same circle, now on the correct foot.
                m.DrawOval(DollArt.Side(ArtStyle.Circle(FootX - 4f, SoleY - 8f, 12f), right).Bounds, heel);
            });
            var (o, n) = LegEdges(sock.Top);
            // Stands 4 outside the leg on each side, so it is wider than the sock beneath, and
            // runs from 2 above the top to 12 below. The frill reaches 8 outside, and so overhangs
            // the band.
            using var band = DollArt.Side(ArtStyle.RoundRect(o - 4f, sock.Top - 2f, n + 4f, sock.Top + 12f, 5f), right);
            Sew(c, band, ArtStyle.Deeper(tone, 0.05f), Print.Plain);
            if (sock.Frill)
            {
                using var frill = DollArt.Side(Frill(o - 8f, n + 8f, sock.Top - 2f, 6f), right);
                Sew(c, frill, ArtStyle.Lighter(tone, 0.5f), Print.Plain);
            }
        }
    }

    // ---- shoes ----

    private delegate void Shoe(SKCanvas c, SKColor tone);

    /// <summary>
    /// Each method draws the left shoe only and Shoes() mirrors it. The position in the table also
    /// picks the tones, so reordering recolours the shoes.
    /// </summary>
    private static readonly Shoe[] ShoeFamilies =
    [
        Sneaker, MaryJane, AnkleBoot, RainBoot, Sandal, BalletFlat, Platform,
        BunnySlipper, RollerSkate, CowboyBoot, FluffyBoot, Loafer, Heart,
    ];

    private static readonly SKColor[] ShoeTones =
    [
        // a shoe's second variant takes the tone five along, a strong change in colour or lightness
        new(255, 130, 160), new(120, 170, 240), new(250, 250, 252), new(255, 214, 100), new(120, 200, 160),
        new(70, 70, 96), new(255, 170, 120), new(150, 100, 70), new(180, 140, 230), new(230, 80, 90), new(60, 150, 150),
    ];

    public static IReadOnlyList<Action<SKCanvas>> Shoes() => WardrobeFace.Interleave(ShoeFamilies.Length, 2, (f, v) =>
    {
        // With 11 tones, steps of 3 give the first eleven families different first tones; after
        // that they repeat. The sneaker (f 0) gets tones 0 and 5, and so does the loafer (f 11),
        // since 33 % 11 is 0. Changing the number of tones reshuffles nearly every shoe.
        var tone = ShoeTones[(f * 3 + v * 5) % ShoeTones.Length];
        return c =>
        {
            ShoeFamilies[f](c, tone);
            c.Save();
            // Flips the canvas about the doll's centre line, taking x to 2 × CentreX − x, so the
            // second call lands on the right foot with its shines and buckles mirrored too.
            // Restore must follow, or later drawing would be flipped.
            c.Scale(-1f, 1f, CentreX, 0f);
            ShoeFamilies[f](c, tone);
            c.Restore();
        };
    });

    /// <summary>The rounded toe-and-heel shape every shoe starts from (left foot).</summary>
    private static SKPath Sole(float top, float grow = 5f) => ArtStyle.Smooth(
    [
        new(AnkleOuter - grow + 2f, top), new(AnkleInner + grow - 2f, top), new(AnkleInner + grow + 2f, 828f),
        new(170f + grow, SoleY - 6f), new(156f, SoleY + 4f), new(128f - grow, SoleY), new(124f - grow, 836f), new(AnkleOuter - grow, 814f),
    ], true, 0.9f);

    /// <summary>
    /// The lower curve is the upper one moved down by height, so the strip is equally thick,
    /// measured vertically, all along. Closed shoes draw it after the upper to cover its bottom
    /// edge; the sandal draws it first and lays its straps on top.
    /// </summary>
    private static void SoleStrip(SKCanvas c, SKColor tone, float height = 8f)
    {
        using var strip = ArtStyle.Path(b =>
        {
            b.MoveTo(120f, SoleY - 6f);
            b.QuadTo(150f, SoleY + 8f, 178f, SoleY - 8f);
            b.LineTo(178f, SoleY - 8f + height);
            b.QuadTo(150f, SoleY + 8f + height, 120f, SoleY - 6f + height);
            b.Close();
        });
        ArtStyle.Shape(c, strip, tone, 2f);
    }

    /// <summary>
    /// The white toe and the three laces (y 800, 810 and 820) are details of the upper; the sole
    /// strip comes afterwards and overlaps the toe.
    /// </summary>
    private static void Sneaker(SKCanvas c, SKColor tone)
    {
        using var shoe = Sole(AnkleY - 16f);
        ArtStyle.Shape(c, shoe, tone, 3f, m =>
        {
            using var toe = ArtStyle.Fill(SKColors.White);
            m.DrawOval(150f, SoleY - 2f, 28f, 14f, toe);
            using var lace = ArtStyle.Stroke(SKColors.White, 3f);
            for (int i = 0; i < 3; i++) m.DrawLine(144f, 800f + i * 10f, 166f, 804f + i * 10f, lace);
        });
        SoleStrip(c, SKColors.White);
    }

    /// <summary>
    /// The shoe opens at y 822 and the strap ends at 816, which leaves a gap of 6 where the sock or
    /// skin shows. The buckle's y of 811 is the middle of the strap.
    /// </summary>
    private static void MaryJane(SKCanvas c, SKColor tone)
    {
        using var shoe = Sole(822f, 4f);
        ArtStyle.Shape(c, shoe, tone, 3f);
        using var strap = ArtStyle.RoundRect(AnkleOuter - 6f, 806f, AnkleInner + 6f, 816f, 5f);
        ArtStyle.Shape(c, strap, tone, 2.5f);
        using var buckle = ArtStyle.Circle(AnkleInner + 2f, 811f, 4f);
        ArtStyle.Shape(c, buckle, new SKColor(255, 220, 120), 1.5f);
        ArtStyle.Shine(c, 142f, 838f, 8f, 4f, 180);
    }

    private static void AnkleBoot(SKCanvas c, SKColor tone)
    {
        // The shaft runs down to 800, well past the sole shape's top at 760, so the union is one
        // solid boot with a single outline. The other boots and the skate are joined in the same
        // way.
        using var boot = ArtStyle.Union(Sole(760f, 6f), Leg(752f, 800f, 6f));
        ArtStyle.Shape(c, boot, tone, 3f, m =>
        {
            using var cuff = ArtStyle.Fill(ArtStyle.Lighter(tone, 0.5f));
            m.DrawRect(110, 744, 80, 16, cuff);
        });
        SoleStrip(c, ArtStyle.Deeper(tone, 0.35f), 7f);
    }

    private static void RainBoot(SKCanvas c, SKColor tone)
    {
        using var boot = ArtStyle.Union(Sole(720f, 7f), Leg(KneeY + 20f, 800f, 8f));
        ArtStyle.Shape(c, boot, tone, 3f);
        ArtStyle.Shine(c, 146f, 720f, 5f, 26f, 170);
        SoleStrip(c, ArtStyle.Deeper(tone, 0.3f), 9f);
    }

    /// <summary>
    /// Does not use Sole: the straps are bare strokes, so the foot stays visible between them. The
    /// flower goes last to hide the point near (151, 836) where the middle strap meets the front
    /// one.
    /// </summary>
    private static void Sandal(SKCanvas c, SKColor tone)
    {
        SoleStrip(c, ArtStyle.Deeper(tone, 0.2f), 9f);
        using var pen = ArtStyle.Stroke(tone, 7f);
        c.DrawLine(AnkleOuter - 4f, 810f, AnkleInner + 4f, 808f, pen);
        c.DrawLine(130f, 840f, 172f, 832f, pen);
        c.DrawLine(150f, 810f, 152f, 836f, pen);
        using var flower = ArtStyle.Flower(150f, 834f, 12f);
        ArtStyle.Shape(c, flower, SKColors.White, 1.5f);
    }

    private static void BalletFlat(SKCanvas c, SKColor tone)
    {
        using var shoe = Sole(826f, 3f);
        ArtStyle.Shape(c, shoe, tone, 2.5f);
        using var ribbon = ArtStyle.Stroke(ArtStyle.Lighter(tone, 0.3f), 3.5f);
        for (int i = 0; i < 3; i++)
        {
            // The ribbons start at y 812, 778 and 744, and each climbs 22 towards the inner side.
            // The leg's edges are looked up again for each one because its width changes with
            // height.
            float y = 812f - i * 34f;
            var (o, n) = LegEdges(y);
            c.DrawLine(o - 1f, y, n + 1f, y - 22f, ribbon);
        }
        WardrobeCloth.Bow(c, 154f, 830f, 14f, ArtStyle.Lighter(tone, 0.3f));
    }

    private static void Platform(SKCanvas c, SKColor tone)
    {
        using var shoe = Sole(806f, 5f);
        ArtStyle.Shape(c, shoe, tone, 3f);
        // Overlaps the shoe by 8 above SoleY, so the seam is hidden, and reaches 18 below it for
        // the thick sole.
        using var block = ArtStyle.RoundRect(120f, SoleY - 8f, 182f, SoleY + 18f, 8f);
        ArtStyle.Shape(c, block, ArtStyle.Lighter(tone, 0.5f), 2.5f, m =>
        {
            using var stripe = ArtStyle.Fill(ArtStyle.Deeper(tone, 0.1f));
            m.DrawRect(118f, SoleY + 2f, 66f, 5f, stripe);
        });
    }

    private static void BunnySlipper(SKCanvas c, SKColor tone)
    {
        // The ears must come before the shoe: they reach down to y 814 while the shoe starts at
        // 800, so it covers their lower ends and they seem to grow out from behind it.
        foreach (var dx in new[] { -10f, 10f })
        {
            using var ear = ArtStyle.Oval(150f + dx, 790f, 7f, 24f);
            ArtStyle.Shape(c, ear, tone, 2.5f, m =>
            {
                using var inner = ArtStyle.Fill(new SKColor(255, 170, 190));
                m.DrawOval(150f + dx, 794f, 3f, 16f, inner);
            });
        }
        using var shoe = Sole(800f, 8f);
        ArtStyle.Shape(c, shoe, tone, 3f);
        using var eyes = ArtStyle.Fill(new SKColor(64, 42, 52));
        c.DrawCircle(142f, 834f, 3f, eyes);
        c.DrawCircle(160f, 834f, 3f, eyes);
        using var nose = ArtStyle.Fill(new SKColor(255, 140, 170));
        c.DrawOval(151f, 842f, 4f, 3f, nose);
    }

    private static void RollerSkate(SKCanvas c, SKColor tone)
    {
        using var boot = ArtStyle.Union(Sole(760f, 6f), Leg(756f, 800f, 6f));
        ArtStyle.Shape(c, boot, tone, 3f, m =>
        {
            using var lace = ArtStyle.Stroke(SKColors.White, 3f);
            for (int i = 0; i < 4; i++) m.DrawLine(142f, 770f + i * 14f, 166f, 774f + i * 14f, lace);
        });
        using var plate = ArtStyle.RoundRect(122f, SoleY - 2f, 182f, SoleY + 8f, 4f);
        ArtStyle.Shape(c, plate, new SKColor(200, 200, 214), 2f);
        foreach (var x in new[] { 132f, 170f })
        {
            // The wheels' tops are at SoleY + 6 and the plate ends at SoleY + 8, so they overlap
            // by 2 and look attached.
            using var wheel = ArtStyle.Circle(x, SoleY + 16f, 10f);
            ArtStyle.Shape(c, wheel, new SKColor(255, 236, 150), 2.5f);
        }
    }

    private static void CowboyBoot(SKCanvas c, SKColor tone)
    {
        // A straight-sided shaft, 52 wide at the top and 40 at the bottom, used instead of Leg so
        // that it doesn't follow the calf. It overlaps the sole shape between y 780 and 800.
        using var shaft = ArtStyle.Polygon(new(124f, 708f), new(176f, 708f), new(172f, 800f), new(132f, 800f));
        using var boot = ArtStyle.Union(Sole(780f, 6f), shaft);
        ArtStyle.Shape(c, boot, tone, 3f, m =>
        {
            using var stitch = ArtStyle.Stroke(ArtStyle.Lighter(tone, 0.6f), 2f);
            stitch.PathEffect = SKPathEffect.CreateDash([4f, 4f], 0f);
            using var swirl = ArtStyle.Svg("M138 730 Q160 744 140 770 Q150 780 162 770");
            m.DrawPath(swirl, stitch);
        });
        using var heel = ArtStyle.Polygon(new(120f, SoleY - 10f), new(138f, SoleY - 10f), new(136f, SoleY + 8f), new(122f, SoleY + 8f));
        ArtStyle.Shape(c, heel, ArtStyle.Deeper(tone, 0.3f), 2f);
    }

    private static void FluffyBoot(SKCanvas c, SKColor tone)
    {
        using var boot = ArtStyle.Union(Sole(740f, 8f), Leg(720f, 800f, 8f));
        ArtStyle.Shape(c, boot, tone, 3f);
        // Laid over the shaft's top edge at y 720, so the boot ends in fluff instead of a hard
        // line.
        using var fluff = Frill(116f, 188f, 724f, 9f);
        ArtStyle.Shape(c, fluff, new SKColor(252, 248, 244), 2f);
        using var pom = ArtStyle.Circle(AnkleInner + 6f, 746f, 8f);
        ArtStyle.Shape(c, pom, new SKColor(252, 248, 244), 2f);
    }

    private static void Loafer(SKCanvas c, SKColor tone)
    {
        using var shoe = Sole(814f, 5f);
        ArtStyle.Shape(c, shoe, tone, 3f, m =>
        {
            using var band = ArtStyle.Fill(ArtStyle.Deeper(tone, 0.12f));
            m.DrawRect(122f, 820f, 60f, 9f, band);
        });
        // Centred on the band, which spans y 820 to 829.
        using var coin = ArtStyle.Circle(152f, 825f, 5f);
        ArtStyle.Shape(c, coin, new SKColor(255, 214, 100), 1.5f);
        SoleStrip(c, ArtStyle.Deeper(tone, 0.4f), 6f);
    }

    private static void Heart(SKCanvas c, SKColor tone)
    {
        using var shoe = Sole(820f, 4f);
        ArtStyle.Shape(c, shoe, tone, 3f);
        using var heart = ArtStyle.SlimHeart(152f, 836f, 18f);
        ArtStyle.Shape(c, heart, new SKColor(255, 100, 140), 2f);
        // The strap crosses the ankle about 20 above the shoe's opening at y 820, apart from it,
        // and slopes down 4 towards the inner side. Its ends reach 2 past the leg so that it seems
        // to wrap round.
        using var strap = ArtStyle.Stroke(tone, 6f);
        var (o, n) = LegEdges(796f);
        c.DrawLine(o - 2f, 796f, n + 2f, 800f, strap);
        ArtStyle.Shine(c, 136f, 834f, 6f, 3f, 200);
    }
}
