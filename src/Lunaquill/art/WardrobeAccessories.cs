/*
 * Builds lists of drawing actions for necklaces, earrings, eyewear and wings, which a caller runs
 * against a canvas. The four public methods follow one pattern: WardrobeFace.Interleave gets the
 * number of families, three variants and a function of family f and variant v, which settles
 * colour or size first and returns a closure that draws later. The closure looks up family f in a
 * table of delegates, and those lean on shared helpers that place things by the DollShape
 * measures. Earring and wing helpers describe one side only, and mirroring about CentreX supplies
 * the other. Table order matters, because f also takes part in choosing most colours.
 */
using SkiaSharp;
using static Lunaquill.DollShape;

namespace Lunaquill;

/// <summary>Necklaces, earrings, glasses and goggles, and wings. Wings are drawn pale with grey shading, so
/// the wing colour the player picks tints them.</summary>
internal static class WardrobeAccessories
{
    private static readonly SKColor Gold = new(250, 210, 110), Silver = new(210, 214, 228);
    /// <summary>
    /// The pickers wrap their index with the array's length, so the list can grow, but a new length
    /// or order recolours existing necklaces and earrings.
    /// </summary>
    private static readonly SKColor[] Gems =
        [new(255, 110, 150), new(110, 180, 255), new(120, 220, 160), new(190, 130, 250), new(255, 200, 90), new(255, 140, 110)];

    // ---- necklaces ----

    private delegate void Jewel(SKCanvas c, SKColor metal, SKColor gem);

    /// <summary>
    /// Entries paint from the neck outwards, so a band comes before the bow or bell that sits on
    /// it. The star pendant passes Gold for its charm, so it stays gold on a silver chain.
    /// </summary>
    private static readonly Jewel[] NecklaceFamilies =
    [
        (c, m, g) => Beads(c, g, 6f, 15),                                   // bead strand
        (c, m, g) => Pendant(c, m, (x, y) => ArtStyle.SlimHeart(x, y, 24f), g),  // heart pendant
        (c, m, g) => Pendant(c, m, (x, y) => ArtStyle.Star(x, y, 13f, 6.24f), Gold), // star pendant
        (c, m, g) => Beads(c, ArtStyle.Lighter(g, 0.35f), 7.5f, 13),          // pearls, with the gem's sheen
        (c, m, g) => Choker(c, g, gem: true),                                // choker with a gem
        (c, m, g) => Pendant(c, m, (x, y) => ArtStyle.Oval(x, y, 11f, 13f), m, locket: true), // locket
        (c, m, g) => { Choker(c, g, gem: false); WardrobeCloth.Bow(c, CentreX, 300f, 24f, g); }, // bow choker
        (c, m, g) => Lei(c, g),                                              // flower garland
        (c, m, g) => { Choker(c, new SKColor(255, 120, 140), gem: false); Bell(c); }, // bell collar
    ];

    /// <summary>
    /// Metal and gem are fixed when the list is built; only the painting waits for the canvas.
    /// </summary>
    public static IReadOnlyList<Action<SKCanvas>> Necklaces() => WardrobeFace.Interleave(NecklaceFamilies.Length, 3, (f, v) =>
    {
        var metal = v == 1 ? Silver : Gold;
        // Stepping by two keeps a family's three gems apart: family 0 gets gems 0, 2 and 4, family
        // 1 gets 1, 3 and 5. Family 6 wraps round to the same gems as family 0.
        var gem = Gems[(f + v * 2) % Gems.Length];
        return c =>
        {
            // variants hang shorter or longer
            c.Save();
            // Only the height is scaled, by 0.84, 1 or 1.16, with y = 300 held still so the piece
            // stays at the neck. The lowest point of a plain chain, 354, lands at about 345, 354
            // or 363. Beads and charms are squashed or stretched along with it.
            c.Scale(1f, 1f + 0.16f * (v - 1), CentreX, 300f);
            NecklaceFamilies[f](c, metal, gem);
            c.Restore();
        };
    });

    /// <summary>
    /// Maps t from 0 to 1 onto the necklace curve. With the default drop, t = 0 gives (CentreX -
    /// 34, 314), t = 0.5 gives (CentreX, 354) and t = 1 gives (CentreX + 34, 314).
    /// </summary>
    private static SKPoint Chain(float t, float drop = 40f)
    {
        // a U from one side of the neck base to the other
        float a = MathF.PI * t;
        return new SKPoint(CentreX - 34f * MathF.Cos(a), 314f + drop * MathF.Sin(a));
    }

    private static void Beads(SKCanvas c, SKColor color, float r, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Dividing by count - 1 puts the first and last beads exactly on the chain's ends. It
            // needs a count of at least 2, since a single bead would divide zero by zero and get
            // no usable position.
            var p = Chain(i / (float)(count - 1));
            using var bead = ArtStyle.Circle(p.X, p.Y, r);
            ArtStyle.Shape(c, bead, color, 1.5f);
            ArtStyle.Shine(c, p.X - r * 0.3f, p.Y - r * 0.35f, r * 0.35f, r * 0.25f, 230);
        }
    }

    /// <summary>
    /// The charm function receives a centre point and returns a new path, which is disposed here,
    /// so it must not hand back a shared one.
    /// </summary>
    private static void Pendant(SKCanvas c, SKColor metal, Func<float, float, SKPath> charm, SKColor charmColor, bool locket = false)
    {
        using var chain = ArtStyle.Path(b =>
        {
            b.MoveTo(Chain(0f));
            // Twenty straight pieces stand in for the curve; the start point was already set by
            // MoveTo.
            for (int i = 1; i <= 20; i++) b.LineTo(Chain(i / 20f));
        });
        using (var pen = ArtStyle.Stroke(ArtStyle.Deeper(metal, 0.15f), 2.6f)) c.DrawPath(chain, pen);
        var at = Chain(0.5f);
        // The charm's centre is 14 below the chain's lowest point, at y = 368 before the variant's
        // stretch. It is painted after the chain and so covers it where they meet.
        using var shape = charm(at.X, at.Y + 14f);
        ArtStyle.Shape(c, shape, charmColor, 2f);
        if (locket)
        {
            // The small heart shares the charm's centre, so it sits in the middle of the locket's
            // oval.
            using var gem = ArtStyle.SlimHeart(at.X, at.Y + 14f, 10f);
            ArtStyle.Shape(c, gem, new SKColor(255, 120, 150), 1f);
        }
        ArtStyle.Shine(c, at.X - 4f, at.Y + 9f, 3f, 2f, 230);
    }

    /// <summary>
    /// The band is 12 high and mirrored about CentreX by way of 2 * CentreX - NeckLeft. A quadratic
    /// curve only goes halfway to its control point, so in the middle the band runs from y = 298 to
    /// 310, not 304 to 316.
    /// </summary>
    private static void Choker(SKCanvas c, SKColor color, bool gem)
    {
        using var band = ArtStyle.Path(b =>
        {
            b.MoveTo(NeckLeft - 1f, 292f);
            b.QuadTo(CentreX, 304f, 2 * CentreX - NeckLeft + 1f, 292f);
            b.LineTo(2 * CentreX - NeckLeft + 1f, 304f);
            b.QuadTo(CentreX, 316f, NeckLeft - 1f, 304f);
            b.Close();
        });
        ArtStyle.Shape(c, band, color, 2f);
        if (!gem) return;
        // The stone runs from y = 300 to 324, so it starts on the band and hangs 14 below its
        // lower edge.
        using var stone = ArtStyle.Polygon(new(CentreX, 300f), new(CentreX + 8f, 310f), new(CentreX, 324f), new(CentreX - 8f, 310f));
        ArtStyle.Shape(c, stone, ArtStyle.Lighter(color, 0.4f), 2f);
        ArtStyle.Shine(c, CentreX - 2f, 307f, 2.5f, 3f, 240);
    }

    private static void Lei(SKCanvas c, SKColor color)
    {
        for (int i = 0; i < 9; i++)
        {
            // Nine flowers divided by 8 reach both ends of the curve. The drop of 46 hangs the
            // garland to y = 360, a little lower than a chain.
            var p = Chain(i / 8f, 46f);
            using var flower = ArtStyle.Flower(p.X, p.Y, 13f);
            // Even flowers take the gem's colour, which gives five coloured and four pale ones,
            // with colour at both ends and in the middle.
            var tone = i % 2 == 0 ? color : new SKColor(255, 250, 250);
            ArtStyle.Shape(c, flower, tone, 1.5f);
            using var heart = ArtStyle.Fill(new SKColor(255, 214, 100));
            c.DrawCircle(p.X, p.Y, 3.5f, heart);
        }
    }

    private static void Bell(SKCanvas c)
    {
        // The top of the bell is at y = 311, just under the middle of the choker band, whose lower
        // edge is at 310. Changing the band's curve means moving the bell too.
        using var bell = ArtStyle.Circle(CentreX, 322f, 11f);
        ArtStyle.Shape(c, bell, Gold, 2f, m =>
        {
            using var slit = ArtStyle.Stroke(ArtStyle.Deeper(Gold, 0.5f), 2f);
            m.DrawLine(CentreX - 7f, 324f, CentreX + 7f, 324f, slit);
            // The upright slit ends at y = 333, the bottom of the circle (322 + 11).
            m.DrawLine(CentreX, 324f, CentreX, 333f, slit);
        });
        ArtStyle.Shine(c, CentreX - 4f, 317f, 3f, 2.5f, 240);
    }

    // ---- earrings ----

    // An earring: its metal, its gem, and the colour of its charm (a star's gold, a pearl's white, a cherry's red)
    // or, in the later variants, the gem's colour in its place.
    private delegate void Earring(SKCanvas c, SKColor metal, SKColor gem, SKColor? charm);

    /// <summary>
    /// An entry using `o ??` has a charm colour of its own that the later variants replace. Studs,
    /// hearts, tassels and the beaded hoops ignore o and are coloured by the gem.
    /// </summary>
    private static readonly Earring[] EarringFamilies =
    [
        (c, m, g, o) => Gem(c, 0f, 7f, g),                                                       // studs
        (c, m, g, o) => Hoop(c, o ?? m, 14f),                                                    // hoops
        (c, m, g, o) => Dangle(c, m, 16f, (x, y) => ArtStyle.Oval(x, y, 6f, 8f), o ?? new SKColor(252, 248, 240)), // pearl drops
        (c, m, g, o) => Dangle(c, m, 14f, (x, y) => ArtStyle.Star(x, y, 10f, 4.8f), o ?? Gold),     // stars
        (c, m, g, o) => Dangle(c, m, 14f, (x, y) => ArtStyle.SlimHeart(x, y, 16f), g),              // hearts
        (c, m, g, o) => Cherries(c, o ?? new SKColor(235, 60, 80)),                                 // cherries
        (c, m, g, o) => Tassel(c, m, g),                                                         // tassels
        (c, m, g, o) => Dangle(c, m, 14f, Moon, o ?? Gold),                                        // moons
        (c, m, g, o) => Hoop(c, m, 22f, g),                                                      // big hoops with a bead
    ];

    public static IReadOnlyList<Action<SKCanvas>> Earrings() => WardrobeFace.Interleave(EarringFamilies.Length, 3, (f, v) =>
    {
        var metal = v == 1 ? Silver : Gold;
        // Gem steps by v and charm by 3v, so the two differ in the later variants: for family 1
        // the gems are 2, 3 and 4, while the charms are none, 5 and 2.
        var gem = Gems[(f * 2 + v) % Gems.Length];
        // a charm keeps its own colour in the first variant and takes the gem's in the others, so that a silver
        // star is not a gold star with another hook
        SKColor? charm = v == 0 ? null : Gems[(f * 2 + v * 3) % Gems.Length];
        return c =>
        {
            foreach (var right in new[] { false, true })
            {
                c.Save();
                // The mirror has to come before the enlargement. Canvas calls act on points in
                // reverse order, so the earring grows about its own lobe and is then flipped
                // across. Swapped, the mirrored earring would be enlarged about the opposite lobe
                // and drift away from its ear.
                if (right) c.Scale(-1f, 1f, CentreX, 0f);
                // earrings are tiny on the doll: drawn a size or two up around the lobe
                c.Scale(1.25f + 0.15f * v, 1.25f + 0.15f * v, Lobe.X, Lobe.Y);
                EarringFamilies[f](c, metal, gem, charm);
                c.Restore();
            }
        };
    });

    /// <summary>
    /// The unmirrored lobe, which the earring helpers treat as their origin. They need no left or
    /// right case of their own, because Earrings flips the canvas.
    /// </summary>
    private static readonly SKPoint Lobe = new(EarLobeX, EarLobeY);

    private static void Gem(SKCanvas c, float dy, float r, SKColor g)
    {
        using var stone = ArtStyle.Circle(Lobe.X, Lobe.Y + dy, r);
        ArtStyle.Shape(c, stone, g, 2f);
        ArtStyle.Shine(c, Lobe.X - r * 0.3f, Lobe.Y + dy - r * 0.3f, r * 0.35f, r * 0.3f, 240);
    }

    /// <summary>
    /// The ring's centre is r below the lobe, so its top passes through the lobe and its lowest
    /// point is 2r down, where the optional bead goes.
    /// </summary>
    private static void Hoop(SKCanvas c, SKColor metal, float r, SKColor? bead = null)
    {
        using var pen = ArtStyle.Stroke(ArtStyle.Deeper(metal, 0.25f), 5f);
        c.DrawCircle(Lobe.X, Lobe.Y + r, r, pen);
        // The 3 wide stroke over the 5 wide darker one leaves a rim of 1 showing on either side,
        // which outlines the hoop.
        using var shine = ArtStyle.Stroke(metal, 3f);
        c.DrawCircle(Lobe.X, Lobe.Y + r, r, shine);
        if (bead is { } b)
        {
            using var ball = ArtStyle.Circle(Lobe.X, Lobe.Y + 2 * r, 6f);
            ArtStyle.Shape(c, ball, b, 1.5f);
        }
    }

    /// <summary>
    /// The charm's centre is 10 below the end of the wire. With a drop of 14 the wire stops 10
    /// under the lobe and the charm is centred at 20, so a charm of radius 10 just meets it.
    /// </summary>
    private static void Dangle(SKCanvas c, SKColor metal, float drop, Func<float, float, SKPath> charm, SKColor color)
    {
        using var pen = ArtStyle.Stroke(ArtStyle.Deeper(metal, 0.2f), 2.2f);
        c.DrawLine(Lobe.X, Lobe.Y, Lobe.X, Lobe.Y + drop - 4f, pen);
        using var dot = ArtStyle.Circle(Lobe.X, Lobe.Y, 3.5f);
        ArtStyle.Shape(c, dot, metal, 1f);
        using var shape = charm(Lobe.X, Lobe.Y + drop + 6f);
        ArtStyle.Shape(c, shape, color, 2f);
        ArtStyle.Shine(c, Lobe.X - 3f, Lobe.Y + drop + 2f, 2.5f, 2f, 230);
    }

    private static SKPath Moon(float x, float y)
    {
        using var full = ArtStyle.Circle(x, y, 10f);
        // The bite's centre is about 6.7 from the moon's and its radius is 8, so it reaches past
        // the edge at 10 and leaves an open crescent instead of a hole.
        using var bite = ArtStyle.Circle(x + 6f, y - 3f, 8f);
        return ArtStyle.Cut(full, bite);
    }

    private static void Cherries(SKCanvas c, SKColor fruit)
    {
        using var stem = ArtStyle.Stroke(new SKColor(110, 160, 80), 2.5f);
        c.DrawLine(Lobe.X, Lobe.Y, Lobe.X - 7f, Lobe.Y + 20f, stem);
        c.DrawLine(Lobe.X, Lobe.Y, Lobe.X + 7f, Lobe.Y + 22f, stem);
        // Each centre is 4 below the end of its stem, inside the radius of 7. The stems are drawn
        // first so the fruit hides their ends.
        foreach (var (dx, dy) in new[] { (-7f, 24f), (7f, 26f) })
        {
            using var cherry = ArtStyle.Circle(Lobe.X + dx, Lobe.Y + dy, 7f);
            ArtStyle.Shape(c, cherry, fruit, 1.5f);
            ArtStyle.Shine(c, Lobe.X + dx - 2f, Lobe.Y + dy - 2f, 2f, 1.5f, 240);
        }
    }

    private static void Tassel(SKCanvas c, SKColor metal, SKColor g)
    {
        // The stud helper is reused with the metal as its colour, to make the knob the threads
        // hang from.
        Gem(c, 0f, 4.5f, metal);
        using var tassel = ArtStyle.Polygon(new(Lobe.X - 3f, Lobe.Y + 4f), new(Lobe.X + 3f, Lobe.Y + 4f), new(Lobe.X + 8f, Lobe.Y + 34f), new(Lobe.X - 8f, Lobe.Y + 34f));
        ArtStyle.Shape(c, tassel, g, 1.5f, m =>
        {
            // The threads fan out from one point 8 below the lobe to places 3 apart along the hem,
            // following the tassel as it widens from 6 to 16.
            for (float x = Lobe.X - 6f; x <= Lobe.X + 6f; x += 3f)
                ArtStyle.Detail(m, ArtStyle.Path(b => { b.MoveTo(Lobe.X, Lobe.Y + 8f); b.LineTo(x, Lobe.Y + 34f); }), g, 1f, 120);
        });
    }

    // ---- glasses and goggles ----

    private delegate void Eyewear(SKCanvas c, SKColor frame, SKColor lens);

    /// <summary>
    /// Shape functions are called with the centre of an eye, and the last number is the width of
    /// the rim. Swim and Visor do not use Lenses because they have a strap in place of a bridge and
    /// arms.
    /// </summary>
    private static readonly Eyewear[] GoggleFamilies =
    [
        (c, f, l) => Lenses(c, f, l, (x, y) => ArtStyle.Circle(x, y, 34f), 5f),                          // round
        (c, f, l) => Lenses(c, f, l, (x, y) => ArtStyle.RoundRect(x - 38f, y - 26f, x + 38f, y + 26f, 10f), 6f), // square
        (c, f, l) => Lenses(c, f, l, CatEye, 5f),                                                        // cat-eye
        (c, f, l) => Lenses(c, f, l, (x, y) => ArtStyle.SlimHeart(x, y + 2f, 70f), 4f),                    // heart shades
        (c, f, l) => Lenses(c, f, l, (x, y) => ArtStyle.Star(x, y, 42f, 23.1f), 4f),                // star shades
        (c, f, l) => Lenses(c, f, l, Aviator, 3.5f),                                                     // aviators
        (c, f, l) => Swim(c, f, l),                                                                       // swim goggles
        (c, f, l) => Visor(c, f, l),                                                                      // ski visor
        (c, f, l) => Lenses(c, f, l, (x, y) => ArtStyle.Oval(x, y + 8f, 34f, 22f), 9f),                   // chunky frames
    ];

    private static readonly SKColor[] GoggleFrames =
    [
        new(240, 110, 150), new(90, 80, 110), new(245, 130, 50), new(120, 180, 240), new(170, 120, 230),
        new(236, 190, 60), new(90, 190, 150), new(220, 50, 60), new(60, 80, 160),
    ];

    /// <summary>The lenses of each variant, from the frame's colour: clear and pale, dark shades, or boldly coloured.</summary>
    private static readonly Func<SKColor, SKColor>[] GoggleLenses =
    [
        frame => ArtStyle.Lighter(frame, 0.55f).WithAlpha(140),
        frame => ArtStyle.Deeper(frame, 0.6f).WithAlpha(215),
        frame => ArtStyle.Deeper(frame, 0.15f).WithAlpha(160),
    ];

    public static IReadOnlyList<Action<SKCanvas>> Goggles() => WardrobeFace.Interleave(GoggleFamilies.Length, 3, (f, v) =>
    {
        // A step of three through nine colours gives a family three different frames: family 0
        // gets 0, 3 and 6. Within one variant, each of the nine families has its own colour.
        var frame = GoggleFrames[(f + v * 3) % GoggleFrames.Length];
        // GoggleLenses is indexed by variant, so it needs an entry for each of the three variants
        // asked of Interleave.
        var lens = GoggleLenses[v](frame);
        return c => GoggleFamilies[f](c, frame, lens);
    });

    /// <summary>
    /// Paints glass, shine, rim and then a thin outer edge for each eye, and joins them with bridge
    /// and arms last. The rim has to follow the glass, as half its width lies over the glass.
    /// </summary>
    private static void Lenses(SKCanvas c, SKColor frame, SKColor lens, Func<float, float, SKPath> shape, float rim)
    {
        foreach (var x in new[] { EyeX, 2 * CentreX - EyeX })
        {
            using var glass = shape(x, EyeY);
            using var fill = ArtStyle.Fill(lens);
            c.DrawPath(glass, fill);
            ArtStyle.Shine(c, x - 14f, EyeY - 12f, 8f, 5f, 150);
            using var pen = ArtStyle.Stroke(frame, rim);
            c.DrawPath(glass, pen);
            using var edge = ArtStyle.Stroke(ArtStyle.Deeper(frame, 0.35f), 1.4f);
            // A stroke straddles its path, so the rim's outside lies rim / 2 beyond the lens
            // outline. Growing the outline by that much puts the dark line on the rim's border.
            using var outer = WardrobeCloth.Grow(glass, rim / 2f);
            c.DrawPath(outer, edge);
        }
        // The ends are 6 above eye level and the control point 18 above, so the bridge arches to
        // 12 above at its middle.
        using var bridge = ArtStyle.Path(b => { b.MoveTo(EyeX + 30f, EyeY - 6f); b.QuadTo(CentreX, EyeY - 18f, 2 * CentreX - EyeX - 30f, EyeY - 6f); });
        using var bp = ArtStyle.Stroke(frame, rim);
        c.DrawPath(bridge, bp);
        foreach (var right in new[] { false, true })
        {
            // The arm is plotted for one temple, from 34 outside the eye to just within HeadLeft,
            // and the flag tells Side which temple is wanted.
            using var arm = DollArt.Side(ArtStyle.Path(b => { b.MoveTo(EyeX - 34f, EyeY - 8f); b.LineTo(HeadLeft + 2f, EyeY - 14f); }), right);
            c.DrawPath(arm, bp);
        }
    }

    /// <summary>
    /// The side is worked out from x, so the same function serves both eyes. The raised tip at 46 *
    /// o falls at x - 46 for the left eye and x + 46 for the right, which makes the pair
    /// symmetrical.
    /// </summary>
    private static SKPath CatEye(float x, float y)
    {
        float o = x < CentreX ? -1f : 1f; // towards the outer corner
        return ArtStyle.Smooth([new(x - 30f * o, y - 18f), new(x + 46f * o, y - 32f), new(x + 32f * o, y + 12f), new(x, y + 22f), new(x - 32f * o, y + 8f)], true, 0.9f);
    }

    private static SKPath Aviator(float x, float y)
    {
        float o = x < CentreX ? -1f : 1f;
        // The lowest point is shifted 4 outwards and the outer side is wider than the inner,
        // giving a drop shape that leans away from the nose.
        return ArtStyle.Smooth([new(x - 30f * o, y - 22f), new(x + 34f * o, y - 22f), new(x + 30f * o, y + 12f), new(x + 4f * o, y + 30f), new(x - 26f * o, y + 10f)], true, 0.9f);
    }

    /// <summary>
    /// The strap crosses the whole face at eye level, so it must be drawn before the cups that
    /// cover it.
    /// </summary>
    private static void Swim(SKCanvas c, SKColor frame, SKColor lens)
    {
        using var strap = ArtStyle.RoundRect(HeadLeft - 4f, EyeY - 10f, HeadRight + 4f, EyeY + 4f, 6f);
        ArtStyle.Shape(c, strap, ArtStyle.Deeper(frame, 0.1f), 2f);
        foreach (var x in new[] { EyeX, 2 * CentreX - EyeX })
        {
            using var cup = ArtStyle.Oval(x, EyeY, 38f, 30f);
            ArtStyle.Shape(c, cup, frame, 2.5f, m =>
            {
                // This replaces the alpha chosen in GoggleLenses, so on swim goggles the variants
                // differ in lens tone but not in transparency.
                using var glass = ArtStyle.Fill(lens.WithAlpha(160));
                m.DrawOval(x, EyeY, 29f, 22f, glass);
            });
            ArtStyle.Shine(c, x - 12f, EyeY - 9f, 8f, 5f, 200);
        }
    }

    private static void Visor(SKCanvas c, SKColor frame, SKColor lens)
    {
        using var strap = ArtStyle.RoundRect(HeadLeft - 6f, EyeY - 16f, HeadRight + 6f, EyeY + 6f, 8f);
        ArtStyle.Shape(c, strap, ArtStyle.Deeper(frame, 0.2f), 2f);
        // Rim and glass use fixed x values centred on 180, while the strap follows the head's
        // measures. A change to the head or eye positions across the face will not move them.
        using var rim = ArtStyle.RoundRect(82f, EyeY - 40f, 278f, EyeY + 36f, 34f);
        ArtStyle.Shape(c, rim, frame, 3f, m =>
        {
            using var glass = ArtStyle.Fill(lens.WithAlpha(200));
            // With a shader set, the paint's colour counts only through its alpha, which
            // multiplies that of the stops: 220 under 200 comes out near 173 of 255.
            glass.Shader = SKShader.CreateLinearGradient(new SKPoint(90f, EyeY - 30f), new SKPoint(270f, EyeY + 30f),
                [ArtStyle.Lighter(lens.WithAlpha(220), 0.5f), lens.WithAlpha(220), new SKColor(255, 180, 220, 220)], null, SKShaderTileMode.Clamp);
            m.DrawRoundRect(new SKRect(92f, EyeY - 30f, 268f, EyeY + 26f), 26f, 26f, glass);
        });
        ArtStyle.Shine(c, 128f, EyeY - 16f, 24f, 6f, 200);
    }

    // ---- wings ----

    private delegate SKPath Wing(float size);

    /// <summary>
    /// Each function returns a new path for the left wing, built out from WingRoot, and the caller
    /// disposes it.
    /// </summary>
    private static readonly Wing[] WingFamilies = [Butterfly, Fairy, Angel, Bat, Bee, HeartWing, Dragonfly];

    public static IReadOnlyList<Action<SKCanvas>> Wings() => WardrobeFace.Interleave(WingFamilies.Length, 3, (f, v) =>
    {
        // The sizes are 1.05, 1.19 and 1.33. All exceed 1, so wings plotted through W keep their
        // width and only gain height.
        float size = 1.05f + v * 0.14f;
        return c =>
        {
            using var shape = WingFamilies[f](size);
            // Cut returns a separate path even when it changes nothing, because shape and left are
            // each disposed on their own.
            using var left = WingVariants[v].Cut(shape);
            using var pair = ArtStyle.Pair(new SKPath(left));
            ArtStyle.Shape(c, pair, ArtStyle.Tintable, 3f, m =>
            {
                // veins and spots in soft greys, so the tint keeps them a shade deeper
                using var vein = ArtStyle.Stroke(new SKColor(200, 200, 206), 2.5f);
                // Measured from the wing before any tail is added, so the veins spread the same
                // way in a tailed variant.
                var box = shape.Bounds;
                for (int i = 0; i < 4; i++)
                {
                    // Gives 0.2, 0.4, 0.6 and 0.8 of the box's height, which keeps the veins' ends
                    // clear of its top and bottom.
                    float t = (i + 1) / 5f;
                    using var line = ArtStyle.Path(b =>
                    {
                        b.MoveTo(WingRoot.X, WingRoot.Y);
                        b.QuadTo(DollShape.Lerp(WingRoot.X, box.Left, 0.5f), DollShape.Lerp(box.Top, box.Bottom, t) - 20f,
                            box.Left + box.Width * 0.15f, DollShape.Lerp(box.Top, box.Bottom, t));
                    });
                    m.DrawPath(line, vein);
                    m.DrawPath(ArtStyle.Mirror(line), vein);
                }
                // Drawn after the veins, so edges and eyespots lie over them. Marks receives the
                // uncut wing, not the tailed one.
                WingVariants[v].Marks(m, shape);
            });
        };
    });

    private static readonly SKPoint WingRoot = new(168f, 372f);

    /// <summary>How each variant finishes the left wing (the right is its mirror): plain, with a long swallow tail and a deeper edge, or
    /// painted with big eyespots in a grey the tint deepens; both sized to the wing, so a slim one shows them as
    /// well.</summary>
    private static readonly (Func<SKPath, SKPath> Cut, Action<SKCanvas, SKPath> Marks)[] WingVariants =
    [
        (wing => new SKPath(wing), (m, wing) => { }),
        (wing => ArtStyle.Union(new SKPath(wing), WingTail(wing.Bounds)), (m, wing) =>
        {
            // The width is 16 per cent of the shorter side: 16 for a box of 100 by 200. The stroke
            // is centred on the outline, so half of it falls inside the wing.
            using var edge = ArtStyle.Stroke(new SKColor(186, 186, 198), Math.Min(wing.Bounds.Width, wing.Bounds.Height) * 0.16f);
            // The tail is built again because only the plain wing is passed in. This union must
            // match the one in Cut, or the edge would not follow the silhouette.
            using var tailed = ArtStyle.Union(new SKPath(wing), WingTail(wing.Bounds));
            m.DrawPath(tailed, edge);
            m.DrawPath(ArtStyle.Mirror(tailed), edge);
        }),
        (wing => new SKPath(wing), (m, wing) =>
        {
            using var spots = WingDots(wing, [(0.35f, 0.3f, 0.3f), (0.5f, 0.68f, 0.22f), (0.2f, 0.55f, 0.15f)]);
            // Same centres as the spots with about 40 per cent of the radius. On a wing whose
            // shorter side is 170, the first spot has radius 51 and its eye about 20.
            using var eyes = WingDots(wing, [(0.35f, 0.3f, 0.12f), (0.5f, 0.68f, 0.09f), (0.2f, 0.55f, 0.06f)]);
            using var spot = ArtStyle.Fill(new SKColor(164, 164, 178));
            using var eye = ArtStyle.Fill(new SKColor(250, 250, 252));
            m.DrawPath(spots, spot);
            m.DrawPath(eyes, eye);
        }),
    ];

    /// <summary>A teardrop tail hanging down and out from the lower outer part of the wing in <paramref name="box"/>.</summary>
    private static SKPath WingTail(SKRect box)
    {
        float w = box.Width, h = box.Height;
        // The tail starts 30 per cent up inside the box so that it can overlap the wing and merge
        // with it. For a box from (0, 0) to (100, 200), root is (45, 140) and tip is (10, 300),
        // half the wing's height below it.
        var root = new SKPoint(box.Left + w * 0.45f, box.Bottom - h * 0.3f);
        var tip = new SKPoint(box.Left + w * 0.1f, box.Bottom + h * 0.5f);
        return ArtStyle.Smooth([new(root.X + w * 0.18f, root.Y), tip, new(root.X - w * 0.18f, root.Y - h * 0.08f)], true, 0.7f);
    }

    /// <summary>Round dots at places and radii given as fractions of the wing's box (radii of its shorter side), on
    /// both wings.</summary>
    private static SKPath WingDots(SKPath wing, (float X, float Y, float R)[] dots)
    {
        // Radii come from the shorter side, so a dot stays round and in proportion on a long,
        // narrow wing. An empty list gives an empty path, and the caller disposes the result.
        var box = wing.Bounds;
        float unit = Math.Min(box.Width, box.Height);
        var all = new SKPath();
        foreach (var (x, y, r) in dots)
        {
            float sx = box.Left + box.Width * x, sy = box.Top + box.Height * y;
            all = ArtStyle.Union(all, ArtStyle.Circle(sx, sy, r * unit), ArtStyle.Circle(2 * CentreX - sx, sy, r * unit));
        }
        return all;
    }

    /// <summary>A point of the left wing, <paramref name="dx"/> out from the root and <paramref name="dy"/> down; size
    /// stretches the height more than the width, which the canvas limits.</summary>
    private static SKPoint W(float dx, float dy, float s) => new(WingRoot.X - dx * Math.Min(s, 1f), WingRoot.Y + dy * s);

    /// <summary>
    /// The two halves overlap near the root, so the union is one outline without a seam between
    /// them.
    /// </summary>
    private static SKPath Butterfly(float s)
    {
        using var upper = ArtStyle.Smooth([W(0, -10, s), W(60, -130, s), W(150, -170, s), W(170, -90, s), W(120, 0, s), W(20, 10, s)], true, 0.9f);
        using var lower = ArtStyle.Smooth([W(10, 0, s), W(110, 20, s), W(130, 110, s), W(70, 150, s), W(20, 60, s)], true, 0.9f);
        return ArtStyle.Union(upper, lower);
    }

    private static SKPath Fairy(float s)
    {
        using var upper = ArtStyle.Smooth([W(0, -10, s), W(70, -170, s), W(120, -230, s), W(140, -190, s), W(80, -40, s), W(10, 8, s)], true, 0.9f);
        using var lower = ArtStyle.Smooth([W(8, 8, s), W(90, 70, s), W(120, 180, s), W(90, 190, s), W(20, 60, s)], true, 0.9f);
        return ArtStyle.Union(upper, lower);
    }

    private static SKPath Angel(float s)
    {
        var wing = ArtStyle.Smooth([W(0, -20, s), W(60, -110, s), W(140, -150, s), W(176, -120, s)], false);
        var shape = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            // rows of feathers hanging from the top edge
            float t = i / 5f;
            var top = DollShape.Lerp(W(10, -30, s), W(160, -125, s), t);
            // At size 1 the first feather is centred 60 below the edge with a half-height of 70,
            // so it runs from 10 above to 130 below. The last runs from 14 above to 214 below, so
            // feathers lengthen towards the tip.
            using var feather = ArtStyle.Oval(top.X, top.Y + (60f + 40f * t) * s, 18f * s, (70f + 44f * t) * s);
            shape = ArtStyle.Union(shape, feather);
        }
        // A smooth band along the top covers the feathers' rounded upper ends and ties them into
        // one wing.
        using var arc = ArtStyle.Smooth([W(0, -20, s), W(60, -120, s), W(150, -160, s), W(180, -120, s), W(120, -60, s), W(20, 20, s)], true, 0.9f);
        wing.Dispose();
        return ArtStyle.Union(shape, arc);
    }

    /// <summary>
    /// The points go out along the top edge and come back along the bottom, where alternating low
    /// and high points form the jagged membrane.
    /// </summary>
    private static SKPath Bat(float s) => ArtStyle.Polygon(W(0, -10, s), W(60, -120, s), W(170, -150, s), W(160, -80, s), W(130, -40, s),
        W(120, 10, s), W(80, -10, s), W(60, 40, s), W(30, 10, s), W(10, 30, s));

    private static SKPath Bee(float s)
    {
        // Only the vertical radius grows with s, which matches how W holds the width.
        using var upper = ArtStyle.Oval(W(80, -70, s).X, W(80, -70, s).Y, 84f, 52f * s);
        using var lower = ArtStyle.Oval(W(60, 14, s).X, W(60, 14, s).Y, 58f, 34f * s);
        var u = new SKPath(upper);
        // A positive angle turns clockwise on a canvas whose y runs down, so the outer end of the
        // upper wing lifts.
        u.Transform(SKMatrix.CreateRotationDegrees(30f, W(60, -60, s).X, W(60, -60, s).Y));
        return ArtStyle.Union(u, lower);
    }

    private static SKPath HeartWing(float s)
    {
        var h = ArtStyle.SlimHeart(W(90, -50, s).X, W(90, -50, s).Y, 170f * s);
        // Turning anticlockwise about the heart's own centre swings its lower point towards the
        // root, so the lobes face outwards.
        h.Transform(SKMatrix.CreateRotationDegrees(-35f, W(90, -50, s).X, W(90, -50, s).Y));
        return h;
    }

    private static SKPath Dragonfly(float s)
    {
        // Unlike the points from W, these radii grow with s in both directions, so larger variants
        // are longer as well as thicker.
        using var upper = ArtStyle.Oval(W(95, -40, s).X, W(95, -40, s).Y, 100f * s, 22f * s);
        using var lower = ArtStyle.Oval(W(85, 20, s).X, W(85, 20, s).Y, 88f * s, 18f * s);
        var u = new SKPath(upper);
        u.Transform(SKMatrix.CreateRotationDegrees(18f, W(0, 0, s).X, W(0, 0, s).Y));
        var l = new SKPath(lower);
        // Both ovals turn about the root, in opposite directions, so the upper tip rises and the
        // lower one drops while their inner ends stay together.
        l.Transform(SKMatrix.CreateRotationDegrees(-12f, W(0, 0, s).X, W(0, 0, s).Y));
        return ArtStyle.Union(u, l);
    }
}
