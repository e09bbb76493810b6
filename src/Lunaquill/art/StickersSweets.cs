/*
 * Builds tables of sticker drawings once, when the class is initialised: an inner array is one
 * sticker, a list of layers in painting order, so what stands later covers what stands earlier.
 * Helpers such as Cupcake, Donut and Cone return layers that several stickers share, and the rows
 * add toppings and faces. Coordinates grow to the right and downwards. Static fields are set in
 * textual order and the helpers read tones and shapes during that time, so a field has to stand
 * above the first table that reaches it, even through a method.
 */
using static Lunaquill.StickerKit;

namespace Lunaquill;

/// <summary>Sticker designs of sweets and fruit: lollipops, cupcakes, ice cream, donuts, treats and fruit.</summary>
internal static class StickersSweets
{
    private static readonly Tone cream = Hex(0xFFF6EC);
    private static readonly Tone dough = Hex(0xF2BE82);
    private static readonly Tone chocolate = Hex(0x9A6248);
    private static readonly Tone cherry = Hex(0xFF5C7A);
    private static readonly Tone leaf = Hex(0x7FD88F);
    private static readonly Tone stalk = Hex(0x9A6B4A);
    /// <summary>
    /// Most toppings pick a colour with i % sprinkles.Length, so the order repeats after the sixth.
    /// The donut's hearts use i % 5 and so stop short of the last entry, White.
    /// </summary>
    private static readonly Tone[] sprinkles =
        [Hex(0xFF7FAF), Hex(0x7CC2FF), Hex(0xFFE066), Hex(0x7FD8A8), Hex(0xB49CFF), White];

    /// <summary>
    /// An open centre line that gets its thickness only from stroking. The arc's ends lie 32 apart,
    /// twice its radius, so the hook is an exact half circle. Strokes of 17 and then 12 leave 2.5
    /// units of the first tone on each side.
    /// </summary>
    private static readonly Shape candyCane = Svg("M50 96 L50 34 L50 28 A16 16 0 0 0 18 28 L18 40");
    private static readonly Shape cupcakeCup = Polygon(new(10, 60), new(75, 60), new(66, 97), new(19, 97));
    private static readonly Tone scoop = Main.Light(0.15f);
    private static readonly Tone vanilla = Hex(0xFFF3E0);
    private static readonly Tone glass = Hex(0xD8F0FF);
    private static readonly Tone waffle = Hex(0xF2C27E);
    /// <summary>
    /// The height of 46, from y 52 to 98, is also the sideways run of the waffle lines in Cone,
    /// which sets them at 45 degrees.
    /// </summary>
    private static readonly Shape cone = Polygon(new(10, 52), new(60, 52), new(35, 98));
    private static readonly Shape donutRing = Cut(Circle(50, 52, 44), Circle(50, 52, 13));
    /// <summary>
    /// The hole's radius of 17 against 13 in the dough leaves bare dough around it. The dough sits
    /// 2 units lower, so that rim is 39 - 33 = 6 units above the hole and 67 - 65 = 2 below.
    /// </summary>
    private static readonly Shape glaze = Cut(Wavy(50, 50, 38, 10, 3.2f), Circle(50, 50, 17));
    private static readonly Tone grape = Hex(0xB88CFF);
    private static readonly Tone pineapple = Hex(0xFFCB4D);
    /// <summary>
    /// Listed first in its stickers so that the candy hides the upper end: under a disc centred at
    /// y 38 with radius 36, it shows only from y 74 to 98.
    /// </summary>
    private static readonly Layer lollipopStick = Body(RoundRect(36, 52, 44, 98, 4), cream, false);

    /// <summary>Lollipops and candies; box 80 x 100.</summary>
    public static readonly Layer[][] Lollipops =
    [
        [
            lollipopStick,
            Body(Circle(40, 38, 36), Main),
            Edge(Spiral(40, 38, 30, 3), White.Alpha(0.85f), 6),
            Gloss(Circle(40, 38, 36)),
        ],
        [
            lollipopStick,
            Repeat(5, i => Body(Circle(40, 38, 36 - i * 7), RainbowBands[0][i], i == 0)),
            Flat(Circle(40, 38, 5), White),
        ],
        [lollipopStick, Body(Heart(40, 40, 72), Main), Face(40, 38, 20, FaceLook.Happy)],
        [
            Body(Polygon(new(22, 50), new(2, 34), new(6, 50), new(2, 66)), Soft, false),
            Body(Polygon(new(58, 50), new(78, 34), new(74, 50), new(78, 66)), Soft, false),
            Patterned(Oval(40, 50, 24, 20), Main, Along(-10, 90, 14, x => Line(x, 80, x + 30, 20, White.Alpha(0.7f), 5))),
        ],
        [Edge(candyCane, Main.Line, 17), Edge(candyCane, White, 12), Dash(candyCane, Main, 12, 7)],
        [lollipopStick, Body(Star(40, 38, 38, 20, 5, 0, 6), Pop), Face(40, 42, 18)],
    ];

    /// <summary>Cupcakes; box 85 x 100.</summary>
    public static readonly Layer[][] Cupcakes =
    [
        Cupcake(Soft, Frosting(Main.Light(0.3f), 3), Cherry(42, 12), FaceLook.Happy),
        Cupcake(Pop.Light(0.2f), Dome(Hex(0xFFF4F8)), Scatter(31, 14, (ref random, i) =>
        {
            // The order of the Range calls decides which draw becomes x, y or a, so swapping them
            // rearranges the sprinkles for the same seed. Cupcake does not clip its topping, so
            // these ranges alone bound the centres.
            float x = random.Range(18, 68), y = random.Range(30, 54), a = random.Range(0, 180);
            var (dx, dy) = (3.5f * MathF.Cos(a), 3.5f * MathF.Sin(a));
            return Line(x - dx, y - dy, x + dx, y + dy, sprinkles[i % sprinkles.Length], 2.6f);
        }), FaceLook.Dots),
        Cupcake(Soft, Dome(Main.Light(0.3f)), Body(Heart(42, 24, 30), Main), FaceLook.Dots),
        Cupcake(Pop.Light(0.2f), Frosting(Hex(0xFFC2D6), 3), Strawberry(42, 16, 0.45f), FaceLook.Happy),
        Cupcake(Soft, Dome(Hex(0xFFF4F8)), Group(
            Body(RoundRect(38, 6, 46, 34, 3), Pop, false),
            Body(Drop(42, 2, 4), Hex(0xFFB347), false),
            Line(38, 16, 46, 12, White.Alpha(0.8f), 2),
            Line(38, 24, 46, 20, White.Alpha(0.8f), 2)), FaceLook.Dots),
        Cupcake(Pop.Light(0.2f), Frosting(Main.Light(0.3f), 4), Body(Star(42, 8, 10, 5, 5, 0, 2), Hex(0xFFD84A)),
            FaceLook.Dots),
    ];

    /// <summary>A cupcake: its frosting, a pleated paper cup, a topping and a face on the cup.</summary>
    private static Layer[] Cupcake(Tone wrapper, Layer frosting, Layer topping, FaceLook look) =>
    [
        frosting,
        Body(cupcakeCup, wrapper, false),
        Clip(cupcakeCup, Along(20, 72, 9, x => Line(x, 60, x + (x - 42) * 0.25f, 97, wrapper.Dark(0.18f), 2.2f))),
        topping,
        Face(42, 76, 16, look),
    ];

    /// <summary>A tiered swirl of frosting, widest at the bottom.</summary>
    private static Layer Frosting(Tone color, int tiers) => Repeat(tiers, i =>
    {
        // Three tiers give half widths 36, 28, 20 at y 56, 45.3, 34.7; four give 36, 30, 24, 18 at
        // y 56, 48, 40, 32. The f suffixes matter, since 32 / 3 in whole numbers would be 10.
        float w = 36 - i * (24f / tiers), y = 56 - i * (32f / tiers);
        // A tier is 16 units high, more than the step between three or four tiers, so neighbours
        // overlap without a gap.
        return Body(RoundRect(42 - w, y - 9, 42 + w, y + 7, 8), color, i == tiers - 1);
    });

    /// <summary>A smooth dome of frosting with a drip at the side.</summary>
    private static Layer Dome(Tone color) =>
        Group(Body(Svg("M8 62 C6 22 79 22 77 62 Z"), color), Flat(Oval(20, 58, 7, 5), color));

    /// <summary>
    /// The stem starts 4 units above the centre, inside the fruit's radius of 7, and is painted
    /// first so that the fruit hides its foot.
    /// </summary>
    private static Layer Cherry(float cx, float cy) => Group(
        Curve(cx, cy - 4, cx + 2, cy - 12, cx + 8, cy - 14, Hex(0x6FAF6F), 2.2f),
        Body(Circle(cx, cy, 7), cherry));

    /// <summary>
    /// The body path has its own origin, is scaled by s and moved to (cx, cy). Seeds and leaves do
    /// the same by hand, so a new part must multiply its offsets by s too.
    /// </summary>
    private static Layer Strawberry(float cx, float cy, float s) => Group(
        Body(Svg("M0 46 C-40 20 -40 -26 0 -22 C40 -26 40 20 0 46 Z", cx, cy, s), cherry),
        Repeat(7, i =>
        {
            // Whole-number division gives the row, and the odd row shifts by half a column. At s =
            // 1, i = 4 lands on (cx + 6, cy + 10), and the seventh seed stands alone in its row at
            // (cx - 12, cy + 24).
            float x = cx + ((i % 3) - 1) * 12 * s + (i / 3 % 2) * 6 * s, y = cy + (i / 3 * 14 - 4) * s;
            return Flat(Oval(x, y, 2 * s + 0.6f, 3 * s + 0.6f), Hex(0xFFF0A0));
        }),
        Body(Star(cx, cy - 24 * s, 18 * s, 8 * s, 5, 180, 2 * s), leaf, false));

    /// <summary>Ice cream; box 70 x 100.</summary>
    public static readonly Layer[][] IceCreams =
    [
        [Cone(), Scoop(35, 40, 26, scoop), Face(35, 42, 16, FaceLook.Happy)],
        [Cone(), Scoop(35, 46, 24, scoop), Scoop(35, 22, 20, Pop.Light(0.1f)), Cherry(38, 2)],
        [Cone(), Scoop(35, 50, 22, scoop), Scoop(35, 32, 19, vanilla), Scoop(35, 16, 15, Pop.Light(0.1f))],
        [
            Body(RoundRect(31, 70, 39, 98, 4), Hex(0xE8C49A), false),
            Patterned(RoundRect(12, 6, 58, 76, 20), scoop,
                Flat(Svg("M0 0 L70 0 L70 30 Q58 38 48 30 Q36 40 26 30 Q14 38 0 30 Z"), Pop.Light(0.2f))),
            Face(35, 50, 16),
        ],
        [
            Scoop(24, 40, 16, scoop),
            Scoop(46, 40, 16, Pop.Light(0.2f)),
            Scoop(35, 26, 15, vanilla),
            Body(RoundRect(48, 2, 56, 30, 3), Hex(0xF0C88E), false),
            Cherry(30, 10),
            Body(Svg("M4 48 L66 48 Q62 76 40 78 L30 78 Q8 76 4 48 Z"), glass),
            Body(RoundRect(31, 76, 39, 90, 2), glass, false),
            Body(RoundRect(16, 88, 54, 97, 4), glass, false),
        ],
        [
            Cone(),
            Repeat(4, i =>
            {
                // Half widths run 26, 20, 14, 8 and y runs 46, 35, 24, 13; a step of 11 under a
                // height of 13 makes neighbours overlap by 2.
                float w = 26 - i * 6, y = 46 - i * 11;
                // The test i == 3 picks out the top layer and has to follow the count of 4 given
                // to Repeat.
                return Body(RoundRect(35 - w, y - 7, 35 + w, y + 6, 7), i % 2 == 0 ? scoop : Hex(0xFFF6FA), i == 3);
            }),
            Body(Svg("M29 6 Q35 -4 40 6 Z"), scoop, false),
        ],
    ];

    /// <summary>
    /// The lattice starts at x -40, far left of the cone's 10, because a line leaning right travels
    /// 46 units on its way down; the clip removes the surplus. The edge is stroked last so that no
    /// waffle line crosses it.
    /// </summary>
    private static Layer Cone() => Group(
        Body(cone, waffle, false),
        Clip(cone, Along(-40, 80, 9, x => Group(
            Line(x, 52, x + 46, 98, waffle.Dark(0.18f), 1.8f),
            Line(x + 46, 52, x, 98, waffle.Dark(0.18f), 1.8f)))),
        Edge(cone, waffle.Line, OutlineWidth));

    /// <summary>
    /// The path is written for a radius of 1 and scaled by r. The dome rises about 0.89 * r above
    /// cy and the deepest drip hangs about 0.69 * r below: with cy 40 and r 26 it ends near y 58,
    /// over the cone's rim at 52.
    /// </summary>
    private static Layer Scoop(float cx, float cy, float r, Tone color) =>
        Body(Svg("M-1 0.35 C-1.1 -1.3 1.1 -1.3 1 0.35 Q0.75 0.7 0.45 0.45 Q0.2 0.9 -0.05 0.5 Q-0.45 0.8 -0.6 0.45 Q-0.85 0.65 -1 0.35 Z", cx, cy, r), color);

    public static readonly Layer[][] Donuts =
    [
        Donut(Hex(0xFF9EC4), false, null, Sprinkled(50)),
        Donut(chocolate, false, null, Repeat(5, i => Edge(Wave(8, 92, 22 + i * 14, 6, 2.5f), White.Alpha(0.85f), 2.5f))),
        Donut(Hex(0x9FE6C8), true, Bite(84, 20), Sprinkled(52)),
        Donut(Main, false, null, Group(), Face(50, 76, 16, FaceLook.Happy)),
        Donut(Main, false, Path(p =>
        {
            p.MoveTo(0, 54);
            // Six arcs of 17 units reach x 102, past the icing's right side. A quadratic curve
            // goes half way to its control point, so the icing hangs down to y 59, not 64.
            for (int i = 0; i < 6; i++) p.QuadTo(8 + i * 17, 64, 17 + i * 17, 54);
            p.LineTo(100, 100);
            p.LineTo(0, 100);
            p.Close();
        }), Sprinkled(54)),
        Donut(Hex(0xC8B4FF), false, null, Scatter(55, 12, (ref random, i) =>
            Flat(Heart(random.Range(12, 88), random.Range(14, 88), 6.5f), sprinkles[i % 5]))),
    ];

    /// <summary>
    /// A donut, perhaps bitten; its icing is the glaze less what is cut from it (a drip line), with toppings kept on
    /// the icing, and a face, if any, on the dough.
    /// </summary>
    private static Layer[] Donut(Tone icing, bool bitten, Shape? cut, Layer toppings, Layer? face = null)
    {
        // The bite leaves the dough here but not the icing, so a caller that sets bitten must also
        // pass the same Bite(84, 20) as cut, or icing would hang over the gap.
        var ring = bitten ? Cut(donutRing, Bite(84, 20)) : donutRing;
        var top = cut is null ? glaze : Cut(glaze, cut);
        // An empty group takes the place of a missing face, so the array has five layers either
        // way. The face is painted over the icing, and the dough's outline comes last so that
        // nothing crosses it.
        return [Body(ring, dough, false), Body(top, icing), Clip(top, toppings), face ?? Group(), Edge(ring, dough.Line, OutlineWidth)];
    }

    /// <summary>Sprinkles strewn at random over a donut.</summary>
    private static Layer Sprinkled(ulong seed) => Scatter(seed, 22, (ref random, i) =>
    {
        // Half a turn in radians covers every slant, since a sprinkle looks the same end for end.
        // The ranges form a rectangle that includes the hole and the corners; the clip in Donut
        // drops what misses the icing, so fewer than 22 may show.
        float x = random.Range(12, 88), y = random.Range(14, 88), a = random.Range(0, 3.14f);
        var (dx, dy) = (3.2f * MathF.Cos(a), 3.2f * MathF.Sin(a));
        return Line(x - dx, y - dy, x + dx, y + dy, sprinkles[i % sprinkles.Length], 2.6f);
    });

    /// <summary>
    /// Three overlapping circles make a scalloped edge. At (84, 20) the main centre is about 46.7
    /// from the donut's, just outside the dough's radius of 44, so the bite reaches in to about
    /// 34.7.
    /// </summary>
    private static Shape Bite(float cx, float cy) =>
        Union(Union(Circle(cx, cy, 12), Circle(cx - 12, cy - 6, 9)), Circle(cx + 6, cy + 12, 9));

    public static readonly Layer[][] Treats =
    [
        [
            Body(RoundRect(8, 52, 92, 82, 15), Main.Light(0.2f)),
            Body(RoundRect(12, 44, 88, 58, 7), cream, false),
            Body(RoundRect(8, 20, 92, 50, 15), Main.Light(0.2f)),
            Face(50, 34, 18),
        ],
        [
            Body(Wavy(50, 50, 44, 9, 1.6f), Hex(0xE8B26E)),
            Scatter(77, 9, (ref random, _) => Flat(Oval(random.Range(22, 78), random.Range(22, 78), 5, 4), chocolate)),
            Face(50, 52, 18, FaceLook.Happy),
        ],
        [
            Body(Polygon(new(8, 48), new(84, 24), new(92, 48), new(92, 90), new(8, 90)), Hex(0xFFF1DA), false),
            Body(Polygon(new(8, 48), new(92, 48), new(92, 60), new(8, 60)), Main.Light(0.2f), false),
            Body(Polygon(new(8, 72), new(92, 72), new(92, 78), new(8, 78)), Main.Light(0.2f), false),
            Body(Polygon(new(8, 48), new(84, 24), new(92, 48)), Hex(0xFFF8F0)),
            Strawberry(70, 18, 0.32f),
        ],
        [
            Body(RoundRect(18, 6, 82, 94, 8), chocolate, false),
            Repeat(6, k =>
            {
                // For k = 5 this gives row 2, column 1: x 52 to 76, y 52 to 68. Squares of 24 by
                // 16 on a pitch of 28 by 20 leave grooves of 4.
                int row = k / 2, col = k % 2;
                return Body(RoundRect(24 + col * 28, 12 + row * 20, 48 + col * 28, 28 + row * 20, 4),
                    chocolate.Light(0.12f), false);
            }),
            Body(Polygon(new(16, 62), new(84, 54), new(84, 96), new(16, 96)), Main, false),
            Body(Heart(50, 78, 20), Soft, false),
        ],
        [
            Body(Polygon(new(42, 64), new(58, 64), new(50, 98)), Soft, false),
            Body(Union(Union(Circle(50, 36, 30), Circle(30, 50, 20)), Circle(70, 48, 20)), Main.Light(0.35f)),
            Face(50, 44, 18, FaceLook.Happy),
        ],
        [
            Body(Svg("M24 30 L76 30 L88 84 Q50 94 12 84 Z"), Hex(0xFFE08A)),
            Body(Svg("M24 30 L76 30 L80 46 Q72 52 66 44 Q58 56 50 44 Q40 54 34 44 Q26 52 20 46 Z"), Hex(0xB9784F), false),
            Cherry(50, 24),
            Face(50, 68, 18),
        ],
    ];

    /// <summary>
    /// Stalks come before their fruit, which hides their feet. The melon slice is two half discs
    /// with one centre and a flat top at y 30; radii 46 and 40 leave 6 units of rind.
    /// </summary>
    public static readonly Layer[][] Fruits =
    [
        [Strawberry(50, 44, 1f), Face(50, 56, 20)],
        [
            Curve(30, 70, 40, 30, 62, 10, Hex(0x6FAF6F), 3.5f),
            Curve(70, 66, 66, 30, 62, 10, Hex(0x6FAF6F), 3.5f),
            Body(Oval(70, 14, 12, 6), leaf, false),
            Body(Circle(30, 72, 20), cherry),
            Body(Circle(70, 68, 20), cherry),
            Face(30, 74, 12, FaceLook.Happy),
        ],
        [
            Curve(50, 28, 50, 16, 56, 8, stalk, 4),
            Body(Oval(66, 16, 13, 7), leaf, false),
            Body(Svg("M50 30 C80 12 100 44 88 70 C78 96 60 92 50 88 C40 92 22 96 12 70 C0 44 20 12 50 30 Z"), Hex(0xFF6F7F)),
            Face(50, 60, 22),
        ],
        [
            Body(Svg("M4 30 L96 30 A46 46 0 0 1 4 30 Z"), Hex(0x7ED88A), false),
            Body(Svg("M10 30 L90 30 A40 40 0 0 1 10 30 Z"), Hex(0xFF7F8F)),
            Flat(Oval(30f, 40f, 2.4f, 3.6f), Ink),
            Flat(Oval(50f, 48f, 2.4f, 3.6f), Ink),
            Flat(Oval(70f, 40f, 2.4f, 3.6f), Ink),
            Flat(Oval(40f, 56f, 2.4f, 3.6f), Ink),
            Flat(Oval(60f, 56f, 2.4f, 3.6f), Ink),
        ],
        [
            Body(Circle(50, 50, 44), Hex(0xFFB347), false),
            Body(Circle(50, 50, 37), Hex(0xFFE3A0), false),
            Repeat(8, i =>
            {
                // The tip's 22.5 is midway between the corner angles 8 and 37, which keeps a wedge
                // symmetrical. It fills 29 of its 45 degrees, leaving 16 between neighbours.
                var (x0, y0) = Around(50, 50, 6, i * 45 + 22.5f);
                var (x1, y1) = Around(50, 50, 32, i * 45 + 8);
                var (x2, y2) = Around(50, 50, 32, i * 45 + 37);
                return Body(Polygon(new(x0, y0), new(x1, y1), new(x2, y2)), Hex(0xFFC64D), false);
            }),
            Gloss(Circle(50, 50, 44)),
        ],
        [
            Body(Svg("M6 50 Q10 46 16 40 C30 12 70 12 84 40 Q90 46 94 50 Q90 54 84 60 C70 88 30 88 16 60 Q10 54 6 50 Z"), Hex(0xFFE066)),
            Body(Oval(56, 16, 12, 6), leaf, false),
            Face(50, 52, 22, FaceLook.Happy),
        ],
    ];

    /// <summary>
    /// Grapes of radius 12 overlap, so their order decides which lies on top. The pineapple's
    /// leaves precede its body, which covers their feet.
    /// </summary>
    public static readonly Layer[][] Orchard =
    [
        [
            Curve(50, 22, 50, 10, 58, 4, stalk, 4),
            Body(Svg("M50 20 C64 20 64 40 70 50 C90 70 80 98 50 98 C20 98 10 70 30 50 C36 40 36 20 50 20 Z"), Hex(0xC8E66A)),
            Body(Oval(36, 14, 11, 6), leaf, false),
            Face(50, 72, 20),
        ],
        [
            Curve(50, 20, 50, 8, 60, 4, stalk, 4),
            Body(Oval(66, 14, 14, 7), leaf, false),
            Body(Circle(30f, 30f, 12), grape),
            Body(Circle(50f, 28f, 12), grape),
            Body(Circle(70f, 30f, 12), grape),
            Body(Circle(40f, 48f, 12), grape),
            Body(Circle(60f, 48f, 12), grape),
            Body(Circle(30f, 48f, 12), grape),
            Body(Circle(70f, 48f, 12), grape),
            Body(Circle(40f, 66f, 12), grape),
            Body(Circle(60f, 66f, 12), grape),
            Body(Circle(50f, 84f, 12), grape),
        ],
        [
            Body(Heart(50, 56, 84), Hex(0xFFB59A)),
            Curve(50, 30, 54, 40, 50, 80, Hex(0xFFB59A).Dark(0.2f).Alpha(0.5f), 2.5f),
            Body(Oval(66, 14, 14, 7), leaf, false),
            Face(38, 58, 16, FaceLook.Happy),
        ],
        [
            Body(Oval(40f, 18, 6, 16).Turned(-25f, 40f, 30), leaf, false),
            Body(Oval(50f, 18, 6, 16).Turned(0f, 50f, 30), leaf, false),
            Body(Oval(60f, 18, 6, 16).Turned(25f, 60f, 30), leaf, false),
            Patterned(Oval(50, 64, 30, 34), pineapple, Along(-30, 130, 13, x => Group(
                Line(x, 30, x + 60, 100, Hex(0xD9912E).Alpha(0.6f), 2),
                Line(x + 60, 30, x, 100, Hex(0xD9912E).Alpha(0.6f), 2)))),
            Face(50, 66, 20),
        ],
        [
            Body(Svg("M14 22 Q8 80 70 88 Q92 88 90 76 Q40 76 26 20 Z"), Hex(0xFFE066)),
            Body(RoundRect(12, 12, 24, 24, 3), Hex(0xA8884A), false),
            Face(46, 72, 14, FaceLook.Happy),
        ],
        [
            Body(Circle(50, 50, 44), Hex(0xA8774E), false),
            Body(Circle(50, 50, 38), Hex(0x9FDB6A), false),
            Flat(Circle(50, 50, 12), Hex(0xF4F8D8)),
            Repeat(12, i =>
            {
                // Twelve steps of 30 degrees close the circle without doubling a seed, and radius
                // 18 clears the pale core of 12.
                var (x, y) = Around(50, 50, 18, i * 30);
                return Flat(Oval(x, y, 1.6f, 2.6f), Ink);
            }),
            Gloss(Circle(50, 50, 44)),
        ],
    ];
}
