/*
 * Holds drawing recipes as static tables, where an inner array is one design and its layers are
 * painted first to last, so a later layer covers an earlier one. Nothing is drawn here: the tables
 * are built once, when the class is initialised, and StickerPen later turns the shapes into paths
 * and the tones into colours for the sticker's hue. Positions are in a box about 100 units wide.
 * Static fields are initialised in the order they are written, so the tones must stay above the
 * tables, whose initialisers and helper calls read them.
 */
using SkiaSharp;
using static Lunaquill.StickerKit;

namespace Lunaquill;

/// <summary>Sticker designs of the garden and the sea: flowers, butterflies, plants and sea creatures.</summary>
internal static class StickersGarden
{
    /// <summary>
    /// Shared by the leaves of the flowers and by two of the plants; Vein also reads it while
    /// Plants is being built.
    /// </summary>
    private static readonly Tone leaf = Hex(0x7FD88F);
    private static readonly Tone stem = Hex(0x6CC27A);
    private static readonly Tone golden = Hex(0xFFD84A);
    private static readonly Tone white = Hex(0xFCFAFF);
    /// <summary>
    /// Colours both the seeded flower disc and the nut's cap in Plants, so a change shows in both
    /// tables.
    /// </summary>
    private static readonly Tone seed = Hex(0xA8744E);
    /// <summary>
    /// Used for the potted cactus and again for the round crown of the last plant.
    /// </summary>
    private static readonly Tone cactus = Hex(0x86D89A);
    private static readonly Tone spray = Hex(0xBFE6FF);
    private static readonly Tone starfish = Hex(0xFF9A8A);
    private static readonly Tone whale = Hex(0x7CB8F5);
    private static readonly Tone wingBody = Hex(0x7A6E9E);

    /// <summary>
    /// Stems, leaves and petals come before the bloom or centre that hides their inner ends. In the
    /// second design the stem starts at y 56 under a head that reaches down to 64, so no gap opens
    /// between them. A false after a body's tone leaves out its gloss.
    /// </summary>
    public static readonly Layer[][] Flowers =
    [
        [
            Repeat(5, i =>
            {
                // Petals of radius 21 sit 27 from the centre, so they reach in to 6 and out to 48;
                // the disc of radius 20 painted next covers their inner ends.
                var (x, y) = Around(50, 52, 27, i * 72);
                return Body(Circle(x, y, 21), Main);
            }),
            Body(Circle(50, 52, 20), golden),
            Face(50, 53, 16, FaceLook.Happy),
        ],
        [
            Edge(Segment(50, 56, 50, 98), stem, 5),
            Sides(side => Body(Oval(50 + side * 14, 80, 16, 6).Turned(side * -40, 50 + side * 14, 80), leaf, false)),
            Body(Svg("M24 14 L37 26 L50 8 L63 26 L76 14 C84 48 70 64 50 64 C30 64 16 48 24 14 Z"), Main),
        ],
        [
            Repeat(16, k =>
            {
                // One counter drives two rings of eight: k 0 to 7 is the outer ring, 8 to 15 the
                // inner one. For k = 10, ring is 1 and i is 2, so the petal is 16 long, 16 from
                // the centre and at 2 * 45 + 22.5 = 112.5 degrees, between two outer petals. The
                // outer ring must come first so that the inner one lies on top.
                int ring = k / 8, i = k % 8;
                float len = ring == 0 ? 24 : 16, a = i * 45 + ring * 22.5f;
                var (x, y) = Around(50, 50, ring == 0 ? 26 : 16, a);
                // The angle that places the petal also turns it about its own middle, which keeps
                // the petals alike around the centre.
                return Body(Oval(x, y, len * 0.45f, len).Turned(a, x, y), ring == 0 ? Main : Main.Light(0.45f), false);
            }),
            Body(Circle(50, 50, 11), Pop),
        ],
        [
            Repeat(16, i =>
            {
                // Sixteen steps of 22.5 degrees close the circle; the count and the step must
                // change together.
                var (x, y) = Around(50, 50, 33, i * 22.5f);
                // The count is even, so the two colours still alternate where the last petal meets
                // the first.
                return Body(Oval(x, y, 7, 15).Turned(i * 22.5f, x, y), i % 2 == 0 ? golden : Hex(0xFFB347), false);
            }),
            Body(Circle(50, 50, 24), seed),
            Repeat(10, i =>
            {
                // Ten seeds, 36 degrees apart, lie 13 from the centre, well inside the disc of
                // radius 24.
                var (x, y) = Around(50, 50, 13, i * 36);
                return Dot(x, y, 2, seed.Dark(0.3f));
            }),
            Face(50, 50, 14, FaceLook.Happy),
        ],
        [
            Sides(side => Body(Oval(50 + side * 30, 76, 20, 10).Turned(side * 30, 50 + side * 30, 76), leaf, false)),
            Body(Wavy(50, 48, 36, 5, 3), Main),
            Edge(Spiral(50, 46, 27, 2.4f), Main.Dark(0.3f).Alpha(0.55f), 3.2f),
        ],
        [
            Repeat(5, i =>
            {
                var (x, y) = Around(50, 50, 26, i * 72);
                return Body(Heart(x, y, 40).Turned(i * 72, x, y), Main.Light(0.25f));
            }),
            Body(Circle(50, 50, 10), Pop, false),
            Repeat(5, i =>
            {
                // The extra 36 degrees is half a petal step, which puts the dots between the
                // hearts instead of on them.
                var (x, y) = Around(50, 50, 16, i * 72 + 36);
                return Dot(x, y, 2.6f, Pop.Dark(0.2f));
            }),
        ],
    ];

    /// <summary>Butterflies; box 100 x 83.</summary>
    public static readonly Layer[][] Butterflies =
    [
        Butterfly(false, Main.Light(0.3f), (side, b) => Body(Circle(b.MidX + side * 4, b.MidY + 2, 6), white, false)),
        Butterfly(false, Main.Light(0.3f), (side, b) => Group(
            Body(Circle(b.MidX + side * 4, b.MidY + 2, 8), Soft, false),
            Dot(b.MidX - side * 8, b.MidY - 8, 3.5f, Soft))),
        Butterfly(false, Main.Light(0.3f), (side, b) => Body(Heart(b.MidX + side * 3, b.MidY + 1, 18), Pop, false)),
        Butterfly(false, Pop, (_, _) => Group()),
        Butterfly(true, Main.Light(0.3f), (side, b) => Group(
            Body(Circle(b.MidX + side * 4, b.MidY, 8), Pop, false),
            Dot(b.MidX + side * 4, b.MidY, 3.5f, Ink))),
        Butterfly(false, Main.Light(0.3f), (side, b) => Body(Circle(b.MidX + side * 4, b.MidY + 2, 6), white, false),
            Body(Circle(50, 24, 9), wingBody, false),
            Face(50, 24, 8, FaceLook.Happy),
            Body(Twinkle(12, 74, 7), Pop, false),
            Body(Twinkle(90, 76, 6), Pop, false)),
    ];

    /// <summary>
    /// A butterfly with round wings (or pointed ones) and antennae; the spot is placed on each upper wing by the
    /// wing's box and its side.
    /// </summary>
    private static Layer[] Butterfly(bool pointed, Tone lower, Func<int, SKRect, Layer> spot, params Layer[] extras) =>
    [
        Sides(side => Curve(50 + side * 2, 22, 50 + side * 6, 4, 50 + side * 16, 4, Ink, 2.2f)),
        Sides(side => Dot(50 + side * 16, 4, 3, Ink)),
        Sides(side =>
        {
            // Multiplying offsets and turn by side mirrors the wing about x = 50. The round wing
            // turns about its own centre, so the middle of its box stays put: x is 25 for side -1
            // and 75 for side 1.
            var upper = pointed
                ? Rounded(Polygon(new(50, 40), new(50 + side * 50, 6), new(50 + side * 44, 44)), 8)
                : Oval(50 + side * 25, 30, 24, 21).Turned(side * -20, 50 + side * 25, 30);
            // The round lower wing reaches in to 3 units from the middle line, under the body that
            // is painted later from x 45 to 55 and hides the join.
            var lowerWing = pointed
                ? Rounded(Polygon(new(50, 42), new(50 + side * 38, 50), new(50 + side * 22, 80)), 8)
                : Oval(50 + side * 19, 60, 16, 16);
            // The lower wing goes first so the upper one overlaps it, and the spot goes last. The
            // spot gets the finished wing's box, so it follows when the wing is reshaped: a round
            // right wing has its middle at (75, 30), and the first design puts its dot at (79,
            // 32).
            return Group(Body(lowerWing, lower), Body(upper, Main), spot(side, upper.Bounds));
        }),
        Body(RoundRect(45, 20, 55, 74, 5), wingBody, false),
        .. extras,
    ];

    /// <summary>
    /// Overlaps rely on layer order. The cactus arms run to x 40 and from x 60, inside a trunk that
    /// spans 34 to 66 and covers their ends, and the pot then covers the trunk's foot. The last
    /// plant joins three circles with Union so that the crown has one outline, with no lines across
    /// it.
    /// </summary>
    public static readonly Layer[][] Plants =
    [
        [
            Body(RoundRect(36, 50, 64, 94, 12), Hex(0xFFF1DA)),
            Face(50, 70, 14, FaceLook.Happy),
            Body(Svg("M6 56 C6 0 94 0 94 56 Q50 64 6 56 Z"), Hex(0xFF6F7F)),
            Flat(Circle(30f, 34f, 7f), white),
            Flat(Circle(56f, 22f, 6f), white),
            Flat(Circle(74f, 40f, 6f), white),
            Flat(Circle(46f, 46f, 4f), white),
        ],
        [
            Body(Svg("M14 88 C4 40 40 6 90 8 C94 58 60 94 14 88 Z"), leaf),
            Curve(14, 88, 46, 54, 86, 12, leaf.Dark(0.25f), 2.5f),
            Vein(36f, 64f, -6f, -18f), Vein(52f, 46f, -4f, -18f), Vein(44f, 58f, 18f, 6f), Vein(60f, 40f, 16f, 6f),
        ],
        [
            Body(RoundRect(14, 34, 30, 58, 8), cactus, false),
            Body(RoundRect(70, 26, 86, 52, 8), cactus, false),
            Body(RoundRect(14, 50, 40, 60, 5), cactus, false),
            Body(RoundRect(60, 46, 86, 56, 5), cactus, false),
            Body(RoundRect(34, 14, 66, 76, 16), cactus),
            Face(50, 44, 14),
            Blossom(50, 12, 12, Main),
            Body(Polygon(new(26, 70), new(74, 70), new(68, 98), new(32, 98)), Hex(0xF0A37A)),
            Body(RoundRect(22, 66, 78, 76, 4), Hex(0xF6B48C), false),
        ],
        [
            Curve(50, 50, 54, 76, 66, 96, stem, 5),
            Repeat(4, i =>
            {
                // The 45 degree start puts the four leaves on the diagonals, at 45, 135, 225 and
                // 315.
                var (x, y) = Around(50, 46, 21, i * 90 + 45);
                return Body(Heart(x, y, 40).Turned(i * 90 + 45, x, y), i % 2 == 0 ? leaf : leaf.Light(0.15f));
            }),
            Dot(50, 46, 4, leaf.Dark(0.15f)),
        ],
        [
            Body(Svg("M20 40 L80 40 C82 76 62 96 50 98 C38 96 18 76 20 40 Z"), Hex(0xD89A62)),
            Face(50, 66, 20, FaceLook.Happy),
            Body(Svg("M12 46 C10 16 90 16 88 46 Q50 54 12 46 Z"), seed),
            Body(RoundRect(46, 8, 54, 24, 3), Hex(0x8A5E3E), false),
        ],
        [
            Body(RoundRect(42, 56, 58, 96, 5), Hex(0xB07A52), false),
            Body(Union(Union(Circle(50, 34, 30), Circle(26, 50, 20)), Circle(74, 50, 20)), cactus),
            Body(Circle(36f, 30f, 4.5f), Hex(0xFF6F8A), false),
            Body(Circle(62f, 24f, 4.5f), Hex(0xFF6F8A), false),
            Body(Circle(30f, 54f, 4.5f), Hex(0xFF6F8A), false),
            Body(Circle(70f, 50f, 4.5f), Hex(0xFF6F8A), false),
            Body(Circle(52f, 46f, 4.5f), Hex(0xFF6F8A), false),
        ],
    ];

    /// <summary>
    /// Takes the end as an offset from the start, so a vein can be moved along the midrib without
    /// changing its slant: (36, 64) with (-6, -18) ends at (30, 46).
    /// </summary>
    private static Layer Vein(float x, float y, float dx, float dy) => Line(x, y, x + dx, y + dy, leaf.Dark(0.2f), 2);

    /// <summary>
    /// Tails, tentacles and strands start underneath the bodies painted after them. The last
    /// design's bell has an alpha of 0.92, so the tops of its strands show through faintly.
    /// </summary>
    public static readonly Layer[][] Sea =
    [
        [
            Body(Path(p =>
            {
                p.MoveTo(50, 92);
                p.LineTo(8, 50);
                // Six scallops of 20 degrees span -60 to 60. Each bends towards a point at radius
                // 72 halfway along its span and ends at radius 62; the first has its control point
                // at -50 and ends at -40.
                for (int i = 0; i < 6; i++)
                {
                    var (x0, y0) = Around(50, 92, 72, -60 + i * 20 + 10);
                    var (x1, y1) = Around(50, 92, 62, -60 + (i + 1) * 20);
                    // Only the first scallop needs a line to its start; the others begin where the
                    // one before ended.
                    if (i == 0) p.LineTo(Around(50, 92, 62, -60).X, Around(50, 92, 62, -60).Y);
                    p.QuadTo(x0, y0, x1, y1);
                }
                p.Close();
            }), Main.Light(0.2f)),
            Repeat(5, i =>
            {
                // The ribs point at -40, -20, 0, 20 and 40 degrees, the notches between scallops,
                // and stop at 60, just short of the rim at 62.
                var (x, y) = Around(50, 92, 60, -40 + i * 20);
                return Line(50, 88, x, y, Main.Dark(0.15f), 2.4f);
            }),
            Body(RoundRect(40, 86, 60, 96, 4), Main.Light(0.1f), false),
        ],
        [
            Body(Star(50, 54, 48, 24, 5, 0, 10), starfish),
            Repeat(5, i =>
            {
                // The dots follow the star's five arms, so this count and step must match the
                // star's point count.
                var (x, y) = Around(50, 54, 32, i * 72);
                return Dot(x, y, 2.4f, starfish.Light(0.6f));
            }),
            Face(50, 56, 18, FaceLook.Happy),
        ],
        [
            Body(Polygon(new(70, 50), new(98, 26), new(92, 50), new(98, 74)), Pop, false),
            Body(Oval(44, 50, 40, 30), Main),
            Body(Polygon(new(34, 22), new(54, 10), new(58, 24)), Pop, false),
            Curve(54, 34, 62, 50, 54, 66, Main.Dark(0.2f).Alpha(0.6f), 2.5f),
            Dot(24, 46, 5, Ink),
            Dot(26, 44, 2, White),
            Curve(12, 58, 18, 62, 24, 58, Ink, 2.2f),
            Flat(Oval(32, 56, 5, 3), new SKColor(255, 120, 150, 110)),
        ],
        [
            Sides(side => Body(Drop(50 + side * 8, 22, 5), spray, false)),
            Edge(Segment(50, 34, 50, 24), spray, 3),
            Body(Svg("M6 66 C6 30 76 28 84 60 L96 44 L94 72 C80 90 20 92 6 66 Z"), whale),
            Flat(Svg("M12 72 Q46 70 78 72 C62 88 24 88 12 72 Z"), whale.Light(0.6f)),
            Face(34, 60, 18, FaceLook.Happy),
        ],
        [
            Repeat(5, i =>
            {
                // Gives tentacles at x 18, 34, 50, 66 and 82.
                float x = 18 + i * 16;
                var tentacle = Path(p =>
                {
                    p.MoveTo(x, 60);
                    // Even tentacles bend left and odd ones right, though all five end 4 units
                    // right of their start.
                    p.QuadTo(x + (i % 2 == 0 ? -8 : 8), 80, x + 4, 92);
                });
                // The wide dark stroke under the narrower one leaves a rim of (13 - 8) / 2 = 2.5
                // on both sides, which outlines an open curve.
                return Group(Edge(tentacle, Main.Line, 13), Edge(tentacle, Main, 8));
            }),
            Body(Svg("M12 70 C6 4 94 4 88 70 Q50 78 12 70 Z"), Main),
            Face(50, 50, 24, FaceLook.Happy),
        ],
        [
            Repeat(4, i =>
            {
                // The strand's path data is written around x 0, and x, from 28 to 73 in steps of
                // 15, is passed in to place it.
                float x = 28 + i * 15;
                return Edge(Svg("M0 58 C-8 70 8 82 0 96", x, 0), Main.Light(0.2f), 4);
            }),
            Body(Svg("M12 60 C10 6 90 6 88 60 Q82 66 75 60 Q69 66 62 60 Q56 66 50 60 Q44 66 38 60 Q31 66 25 60 Q18 66 12 60 Z"), Main.Light(0.3f).Alpha(0.92f)),
            Face(50, 40, 22, FaceLook.Sparkly),
        ],
    ];
}
