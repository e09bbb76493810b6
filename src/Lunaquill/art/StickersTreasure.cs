/*
 * Lays out treasure stickers as tables filled while the class is initialised, where an inner array
 * is one sticker and its layers are painted from first to last. Small methods build recurring
 * parts, such as a crown's arch, a balloon's string or a castle's tower, from a position and often
 * a tone. Shapes that must agree between fill, clip and outline are kept in fields, and the
 * octagon's corners are computed once for both its faces and its facet lines. Fields standing
 * between the tables serve the table below them and must stay above it, because static
 * initialisers run from top to bottom.
 */
using SkiaSharp;
using static Lunaquill.StickerKit;

namespace Lunaquill;

/// <summary>Sticker designs of treasures: crowns, bows, speech bubbles, balloons, gems, music and magic.</summary>
internal static class StickersTreasure
{
    private static readonly Tone gold = Hex(0xFFD45A);
    /// <summary>
    /// A tone of this class, separate from the White that the kit supplies. Only the first letter
    /// tells them apart and both compile, so check the case when editing a layer.
    /// </summary>
    private static readonly Tone white = Hex(0xFCFAFF);
    private static readonly Tone mint = Hex(0x7FE0C0);
    private static readonly Tone silver = Hex(0xE6E2F4);
    private static readonly Tone paper = Soft.Light(0.5f);
    /// <summary>
    /// Being partly transparent, it lets the gem's colour through, so one tone serves for the facet
    /// lines of differently coloured gems.
    /// </summary>
    private static readonly Tone shine = White.Alpha(0.55f);
    private static readonly Tone stem = Hex(0x9A94B8);
    private static readonly Tone wand = Hex(0x7A6E9E);
    private static readonly Tone wall = Hex(0xF4EEFF);
    private static readonly Tone bright = White.Alpha(0.9f);
    /// <summary>
    /// Eight corners at steps of 45 degrees. The added half step puts corners at 22.5 degrees on
    /// either side of angle zero, so a flat side faces that way instead of a point.
    /// </summary>
    private static readonly SKPoint[] octagon = [.. Enumerable.Range(0, 8).Select(i => Point(50, 50, 44, i * 45 + 22.5f))];
    /// <summary>
    /// Uses the same angles as octagon at half the radius, so corner i of both arrays lies on one
    /// ray from the centre. The first gem joins them by index, which means count and offset must
    /// change in both.
    /// </summary>
    private static readonly SKPoint[] octagonTable = [.. Enumerable.Range(0, 8).Select(i => Point(50, 50, 22, i * 45 + 22.5f))];

    /// <summary>Crowns; box 100 x 80.</summary>
    public static readonly Layer[][] Crowns =
    [
        [
            Body(Rounded(Polygon(new(10, 72), new(8, 22), new(30, 46), new(50, 12), new(70, 46), new(92, 22), new(90, 72)), 4), gold),
            Body(Circle(8f, 20f, 6), Main, false),
            Body(Circle(50f, 10f, 6), Main, false),
            Body(Circle(92f, 20f, 6), Main, false),
            Body(Circle(50, 58, 7), Main, false),
        ],
        [
            Body(Rounded(Polygon(new(8, 72), new(4, 26), new(24, 48), new(36, 16), new(50, 44), new(64, 16),
                new(76, 48), new(96, 26), new(92, 72)), 3), gold),
            Body(Circle(4f, 24f, 5), Main, false),
            Body(Circle(36f, 14f, 5), Pop, false),
            Body(Circle(64f, 14f, 5), mint, false),
            Body(Circle(96f, 24f, 5), Main, false),
            Body(Star(26f, 60, 6, 3, 4, 0, 1), Pop, false),
            Body(Star(50f, 60, 6, 3, 4, 0, 1), Main, false),
            Body(Star(74f, 60, 6, 3, 4, 0, 1), mint, false),
        ],
        [
            Edge(Svg("M6 70 Q50 40 94 70"), silver, 8),
            Body(Rounded(Polygon(new(20, 62), new(30, 36), new(40, 52), new(50, 14), new(60, 52), new(70, 36), new(80, 62),
                new(50, 52)), 3), silver),
            Body(Heart(50, 40, 16), Main, false),
            Body(Circle(30f, 36, 4), Pop, false),
            Body(Circle(70f, 36, 4), Pop, false),
        ],
        [
            Body(Rounded(Polygon(new(12, 72), new(12, 24), new(31, 42), new(50, 18), new(69, 42), new(88, 24), new(88, 72)), 6), gold),
            Body(RoundRect(8, 62, 92, 76, 6), gold.Dark(0.08f), false),
            Body(Heart(50, 48, 26), Main),
        ],
        [
            Body(Svg("M16 62 C10 10 90 10 84 62 Z"), Main),
            CrownArch(30f), CrownArch(50f), CrownArch(70f),
            Body(Circle(50, 14, 7), gold, false),
            Body(RoundRect(10, 58, 90, 76, 8), gold),
            Body(Circle(28f, 67, 4.5f), Pop, false),
            Body(Circle(50f, 67, 4.5f), mint, false),
            Body(Circle(72f, 67, 4.5f), Pop, false),
        ],
        [
            Body(Rounded(Polygon(new(10, 76), new(10, 28), new(30, 44), new(50, 20), new(70, 44), new(90, 28), new(90, 76)), 8), Pop),
            Body(Circle(10f, 24f, 6), white, false),
            Body(Circle(50f, 16f, 6), white, false),
            Body(Circle(90f, 24f, 6), white, false),
            Face(50, 58, 22, FaceLook.Happy),
        ],
    ];

    /// <summary>A golden arch of a velvet crown, from its foot at x up to the top.</summary>
    private static Layer CrownArch(float x) => Edge(Path(p =>
    {
        // The foot at y 62 lies behind the crown's band, which is painted later and begins at y
        // 58.
        p.MoveTo(x, 62);
        // The control point moves 0.4 of the way towards the centre: x = 30 gives 38 and x = 70
        // gives 62, so the outer arches mirror each other, while x = 50 stays a straight line.
        // They meet at (50, 20), under the ball that spans y 7 to 21.
        p.QuadTo(x + (50 - x) * 0.4f, 30, 50, 20);
    }), gold, 4);

    /// <summary>Bows; box 100 x 77.</summary>
    public static readonly Layer[][] Bows =
    [
        [Bow(50, 30, 84, Main)],
        [Bow(50, 30, 84, Main, true, BowPattern.Dots, White.Alpha(0.85f))],
        [Bow(50, 30, 84, Soft, true, BowPattern.Stripes, Main.Alpha(0.8f))],
        [Bow(50, 30, 84, Main), Body(Heart(50, 30, 20), Pop, false)],
        [Bow(50, 32, 80, Main), Bow(50, 10, 36, Pop, false)],
        [
            Bow(50, 28, 88, Main, false),
            Line(50, 36, 50, 46, gold.Dark(0.3f), 2),
            Body(Svg("M36 68 C36 40 64 40 64 68 Z"), gold),
            Body(Circle(50, 70, 4), gold.Dark(0.2f), false),
        ],
    ];

    /// <summary>Speech bubbles with a word; box 100 x 80.</summary>
    public static readonly Layer[][] Bubbles =
    [
        [
            Body(Union(RoundRect(4, 4, 96, 62, 24), Polygon(new(22, 52), new(14, 78), new(42, 58))), paper),
            Word("Hi!", 50, 44, 34, Main),
        ],
        [
            Body(Circle(14, 72, 5), paper, false),
            Body(Circle(24, 62, 7), paper, false),
            Body(Cloud(56, 32, 86, 58), paper),
            Body(Circle(40f, 40, 5.5f), Main, false),
            Body(Circle(56f, 40, 5.5f), Main, false),
            Body(Circle(72f, 40, 5.5f), Main, false),
        ],
        [Body(Heart(50, 38, 90), Main.Light(0.35f)), Word("Love", 50, 44, 24, Main.Dark(0.25f))],
        [Body(Star(50, 40, 48, 34, 12, 0, 2), Pop), Word("Wow!", 50, 48, 25, Main.Dark(0.2f))],
        [
            Body(Union(Oval(50, 34, 46, 30), Polygon(new(66, 56), new(84, 78), new(80, 50))), paper),
            Word("Yay!", 50, 44, 30, Main),
            Body(Twinkle(14, 12, 7), Pop, false),
        ],
        [
            Body(Union(RoundRect(4, 8, 96, 62, 14), Polygon(new(70, 54), new(86, 78), new(56, 58))), Main),
            Word("LOL", 50, 47, 32, white, Hex(0xB49CFF).Dark(0.2f)),
        ],
    ];

    /// <summary>A bold word centred on cx with its baseline at y, with a soft edge (white unless given).</summary>
    private static Layer Word(string text, float cx, float baseline, float size, Tone color, Tone? edge = null) =>
        Lettering(text, size, cx, baseline, color.Light(0.15f), color.Dark(0.12f), edge ?? White, 2.2f);

    /// <summary>Balloons; box 70 x 100.</summary>
    public static readonly Layer[][] Balloons =
    [
        [String(35, 66, 30), Body(Oval(35, 36, 28, 32), Main), Knot(35, 68, Main)],
        [String(35, 70, 26), Body(Heart(35, 40, 64), Main), Knot(35, 70, Main)],
        [SmallBalloon(18f, 34f, Pop), SmallBalloon(52f, 30f, Soft), SmallBalloon(35f, 18f, Main), Bow(35, 86, 18, Main, false)],
        [String(35, 70, 26), Body(Star(35, 40, 34, 17, 5, 0, 5), Pop.Light(0.1f)), Face(35, 44, 16, FaceLook.Happy)],
        [
            String(35, 66, 30),
            Body(Oval(35, 36, 28, 32), Main),
            Knot(35, 68, Main),
            Bow(35, 80, 22, Pop, false),
            Face(35, 38, 18),
        ],
        [
            Sides(side => Line(35 + side * 18, 56, 35 + side * 10, 80, Hex(0x9A7A5A), 1.8f)),
            Patterned(Svg("M25 64 C-6 40 6 2 35 2 C64 2 76 40 45 64 Z"), Main, Flat(Oval(35, 34, 10, 40), Soft)),
            Body(RoundRect(24, 78, 46, 96, 4), Hex(0xD8A26E)),
        ],
    ];

    /// <summary>One of a bunch of balloons, its string running down to the bunch's bow.</summary>
    private static Layer SmallBalloon(float x, float y, Tone color) => Group(
        Curve(x, y + 20, (x + 35) / 2, 80, 35, 98, color.Line, 1.6f),
        Body(Oval(x, y, 16, 19), color));

    /// <summary>
    /// The path runs from 0 to 1 in y and is stretched by length, while the sideways scale stays 1,
    /// so a longer string sways no wider. String(35, 66, 30) ends at y 96. Its top lies inside the
    /// balloon, whose oval ends at y 68, so the string has to be listed before the balloon.
    /// </summary>
    private static Layer String(float x, float top, float length) =>
        Edge(Svg("M0 0 C-8 0.35 8 0.65 0 1", x, top, 1, length), Hex(0x9A8AAA), 1.8f);

    /// <summary>
    /// A small triangle with its tip 3 units above y. Given the y of the balloon's lower end and
    /// painted after it, the tip overlaps the balloon and leaves no gap; the slightly darker tone
    /// sets it off.
    /// </summary>
    private static Layer Knot(float x, float y, Tone color) =>
        Body(Polygon(new(x, y - 3), new(x - 4, y + 3), new(x + 4, y + 3)), color.Dark(0.08f), false);

    /// <summary>
    /// Gems alternates the two tones by position: rows 0, 2 and 4 use this one and rows 1, 3 and 5
    /// use oddGem. Inserting a row in the middle breaks that rhythm unless the later rows swap
    /// tones.
    /// </summary>
    private static readonly Tone evenGem = Main;
    private static readonly Tone oddGem = Pop.Light(0.1f);

    /// <summary>
    /// Facet lines are given as plain coordinates that repeat the corners of the outline below
    /// them, so moving a corner means moving its lines too. In the first gem the inner octagon is
    /// painted after the lines and covers their inner ends. The ring is one circle stroked at 11
    /// and then at 7, which leaves a dark rim of 2 units on each side.
    /// </summary>
    public static readonly Layer[][] Gems =
    [
        [
            Body(Polygon(octagon), evenGem),
            Repeat(8, i => Line(octagon[i].X, octagon[i].Y, octagonTable[i].X, octagonTable[i].Y, shine, 1.6f)),
            Flat(Polygon(octagonTable), evenGem.Light(0.4f).Alpha(0.8f)),
            Sparkle(78, 20),
        ],
        [
            Body(Heart(50, 52, 90), oddGem),
            Flat(Polygon(new(30, 26), new(50, 40), new(70, 26), new(50, 70)), oddGem.Light(0.4f).Alpha(0.6f)),
            Line(8, 32, 50, 40, shine, 1.6f),
            Line(92, 32, 50, 40, shine, 1.6f),
            Sparkle(78, 20),
        ],
        [
            Body(Polygon(new(28, 18), new(72, 18), new(94, 40), new(50, 94), new(6, 40)), evenGem),
            Line(6, 40, 94, 40, shine, 1.8f),
            Line(28f, 18, 36f, 40, shine, 1.6f),
            Line(50f, 18, 50f, 40, shine, 1.6f),
            Line(72f, 18, 64f, 40, shine, 1.6f),
            Line(36f, 40, 50, 94, shine, 1.6f),
            Line(64f, 40, 50, 94, shine, 1.6f),
            Flat(Polygon(new(36, 40), new(64, 40), new(50, 18)), evenGem.Light(0.5f).Alpha(0.7f)),
            Sparkle(78, 20),
        ],
        [
            Body(Polygon(new(26, 8), new(74, 8), new(90, 24), new(90, 76), new(74, 92), new(26, 92), new(10, 76), new(10, 24)), oddGem),
            Flat(RoundRect(28, 26, 72, 74, 3), oddGem.Light(0.35f).Alpha(0.8f)),
            Line(10f, 24f, 28f, 26f, shine, 1.6f),
            Line(90f, 24f, 72f, 26f, shine, 1.6f),
            Line(10f, 76f, 28f, 74f, shine, 1.6f),
            Line(90f, 76f, 72f, 74f, shine, 1.6f),
            Sparkle(78, 20),
        ],
        [
            Edge(Circle(50, 64, 26), gold.Dark(0.35f), 11),
            Edge(Circle(50, 64, 26), gold, 7),
            Body(Polygon(new(36, 14), new(64, 14), new(76, 28), new(50, 50), new(24, 28)), evenGem),
            Line(24, 28, 76, 28, shine, 1.6f),
            Sparkle(78, 20),
        ],
        [
            Body(Drop(50, 64, 30), oddGem),
            Flat(Drop(50, 66, 14), oddGem.Light(0.4f).Alpha(0.7f)),
            Body(Twinkle(80, 20, 9), Pop, false),
            Sparkle(30, 30),
        ],
    ];

    /// <summary>The white twinkle every gem catches.</summary>
    private static Layer Sparkle(float x, float y) => Body(Twinkle(x, y, 7), White, false);

    /// <summary>
    /// Turns the tuple from Around into the SKPoint that the corner arrays hold. Those arrays call
    /// it during class initialisation, so it must not read a static field that is set further down.
    /// </summary>
    private static SKPoint Point(float cx, float cy, float r, float degrees)
    {
        var (x, y) = Around(cx, cy, r, degrees);
        return new SKPoint(x, y);
    }

    /// <summary>
    /// An open curve, stroked at 12 and then at 7 for a darker rim of 2.5 units on each side. It
    /// ends at x 16 and 84, the same as the centres of the ear cups, 50 - 34 and 50 + 34. The cups
    /// start at y 52 and are painted later, so they hide the ends at y 62; move both together.
    /// </summary>
    private static readonly Shape headphones = Svg("M16 62 C12 4 88 4 84 62");
    /// <summary>
    /// Serves as the head's fill and as the clip for its grille. The grille lines run from y 8 to
    /// 60, the circle's full height, and the clip shortens those away from the middle.
    /// </summary>
    private static readonly Shape microphone = Circle(50, 34, 26);

    /// <summary>
    /// A note is placed by its head and grows upwards, its stem ending 64 * s above y. At s = 0.5
    /// the note between the headphones reaches from its head at y 62 up to y 30, clear of the band,
    /// whose lower edge is near y 24.5 in the middle.
    /// </summary>
    public static readonly Layer[][] Music =
    [
        [Note(40, 74, Main, true)],
        [
            Body(Polygon(new(34, 16), new(84, 6), new(84, 20), new(34, 30)), Main, false),
            Note(26, 78, Main, false),
            Note(76, 68, Main, false),
        ],
        [
            Body(RoundRect(58, 10, 66, 74, 3), Main, false),
            Body(Svg("M62 10 C80 18 92 30 80 50 C84 34 74 28 62 26 Z"), Main, false),
            Body(Heart(48, 76, 40), Main),
        ],
        [
            Edge(headphones, Main.Dark(0.2f), 12),
            Edge(headphones, Main, 7),
            Sides(side => Body(RoundRect(50 + side * 34 - 12, 52, 50 + side * 34 + 12, 90, 11), Pop)),
            Note(50, 62, Main, true, 0.5f),
        ],
        [
            Body(RoundRect(44, 56, 56, 96, 5), stem, false),
            Body(RoundRect(28, 92, 72, 98, 3), stem, false),
            Body(microphone, Main),
            Clip(microphone, Along(28, 74, 8, x => Line(x, 8, x, 60, Main.Dark(0.2f).Alpha(0.35f), 1.6f))),
            Body(RoundRect(26, 50, 74, 58, 4), Pop.Light(0.2f), false),
            Body(Twinkle(86, 18, 8), Pop, false),
        ],
        [
            Note(30, 80, Pop, true, 0.7f),
            Note(70, 60, Main, true, 0.8f),
            Body(Twinkle(86, 88, 8), Soft, false),
            Body(Twinkle(14, 24, 7), Main, false),
        ],
    ];

    /// <summary>A music note with its head at (x, y).</summary>
    private static Layer Note(float x, float y, Tone color, bool flag, float s = 1) => Group(
        Body(RoundRect(x + 13 * s, y - 64 * s, x + 20 * s, y - 2 * s, 3 * s), color, false),
        flag ? Body(Svg("M16 -64 C34 -56 46 -44 34 -24 C38 -40 28 -46 16 -48 Z", x, y, s), color, false) : Group(),
        Body(Oval(x, y, 18 * s, 13 * s).Turned(-22, x, y), color));

    /// <summary>
    /// The round belly begins at y 28 and the neck reaches down to y 40, so the two overlap and the
    /// union has a single outline with no seam. Fill, clip, gloss and edge all use this shape. The
    /// stopper spans y 4 to 18 and is painted first, so the neck, from y 14, covers its lower end.
    /// </summary>
    private static readonly Shape flask = Union(Circle(50, 62, 34), RoundRect(40, 14, 60, 40, 4));
    /// <summary>
    /// The ball ends at y 80 while its stand begins at y 74 and is painted first, so the ball
    /// appears to sink 6 units into it. Its edge is stroked last, over the glow and the twinkles.
    /// </summary>
    private static readonly Shape crystalBall = Circle(50, 44, 36);

    /// <summary>
    /// The row with the rainbow mane reads RainbowBands[1] at 0 to 5, so that band needs at least
    /// six tones for this table to be built. Its locks come first and the white head covers their
    /// inner parts; the horn comes after the head because its base at y 26 overlaps the top of the
    /// head at y 22.
    /// </summary>
    public static readonly Layer[][] Magic =
    [
        [
            Edge(Segment(20, 90, 56, 44), wand.Dark(0.2f), 9),
            Edge(Segment(20, 90, 56, 44), wand, 5),
            Body(Star(64, 34, 30, 15, 5, 10, 4), gold),
            Face(64, 38, 14, FaceLook.Happy),
            Body(Twinkle(24, 30, 9), Main, false),
            Body(Twinkle(90, 74, 8), Pop, false),
            Dot(86, 10, 3, Main),
        ],
        [
            Body(RoundRect(40, 4, 60, 18, 4), Hex(0xD8A26E), false),
            Body(flask, Hex(0xE8F4FF).Alpha(0.95f), false),
            Clip(flask,
                Flat(Path(p =>
                {
                    // The liquid is drawn as a block wider than the flask; Clip cuts it to the
                    // glass, so the path need not follow the curved walls.
                    p.MoveTo(0, 58);
                    // Four arcs of 25 units span exactly 0 to 100. Even ones pull up towards y 52
                    // and odd ones down towards 64, and since a quadratic curve goes half way to
                    // its control point, the surface swings between y 55 and 61 around the level
                    // of 58.
                    for (int i = 0; i < 4; i++) p.QuadTo(12.5f + i * 25, i % 2 == 0 ? 52 : 64, 25 + i * 25, 58);
                    // The corners at y 100 lie below the flask's lowest point, 62 + 34 = 96, so
                    // the liquid fills it to the bottom.
                    p.LineTo(100, 100);
                    p.LineTo(0, 100);
                    p.Close();
                }), Main),
                Flat(Circle(38f, 74f, 5f), White.Alpha(0.7f)),
                Flat(Circle(58f, 80f, 3.5f), White.Alpha(0.7f)),
                Flat(Circle(62f, 68f, 2.5f), White.Alpha(0.7f))),
            Gloss(flask),
            Edge(flask, Main.Line, OutlineWidth),
            Face(50, 80, 18),
        ],
        [
            Body(Svg("M22 96 L30 74 L70 74 L78 96 Z"), Hex(0xB9846A)),
            Glow(crystalBall, new(44, 36), 40, Soft.Light(0.6f), Main),
            Body(Twinkle(40, 40, 10), bright, false),
            Body(Twinkle(60, 54, 6), bright, false),
            Gloss(crystalBall),
            Edge(crystalBall, Main.Line, OutlineWidth),
        ],
        [
            Body(Oval(50, 80, 46, 14), Main.Dark(0.1f)),
            Body(Svg("M20 80 Q40 40 54 6 Q62 30 82 80 Z"), Main),
            Body(Polygon(new(22, 70), new(80, 70), new(82, 80), new(20, 80)), Pop, false),
            Body(Star(56, 42, 8, 4, 5, 0, 1), gold, false),
            Body(Twinkle(40, 56, 5), gold, false),
        ],
        [
            Body(Circle(20f, 34f, 13), RainbowBands[1][0], false),
            Body(Circle(16f, 54f, 13), RainbowBands[1][1], false),
            Body(Circle(22f, 74f, 13), RainbowBands[1][2], false),
            Body(Circle(80f, 34f, 13), RainbowBands[1][3], false),
            Body(Circle(84f, 54f, 13), RainbowBands[1][4], false),
            Body(Circle(78f, 74f, 13), RainbowBands[1][5], false),
            Sides(side => Body(Polygon(new(50 + side * 14, 26), new(50 + side * 30, 10), new(50 + side * 30, 34)), white, false)),
            Body(Oval(50, 58, 32, 36), white),
            Body(Polygon(new(44, 26), new(56, 26), new(50, 0)), gold, false),
            Line(46, 18, 54, 15, gold.Dark(0.25f), 1.6f),
            Line(45, 23, 55, 20, gold.Dark(0.25f), 1.6f),
            Face(50, 56, 26, FaceLook.Happy),
            Body(Oval(50, 80, 14, 9), Hex(0xFFE0EC), false),
        ],
        [
            Tower(18f),
            Tower(82f),
            Body(RoundRect(28, 48, 72, 96, 2), wall),
            Body(Polygon(new(24, 50), new(76, 50), new(50, 14)), Pop, false),
            Line(50, 14, 50, 2, Ink, 1.6f),
            Body(Polygon(new(50, 2), new(62, 6), new(50, 10)), Main, false),
            Body(Svg("M40 96 L40 76 C40 64 60 64 60 76 L60 96 Z"), Hex(0xC9946A), false),
            Body(RoundRect(18f - 4, 50, 18f + 4, 62, 4), Hex(0x8FCBFF), false),
            Body(RoundRect(82f - 4, 50, 82f + 4, 62, 4), Hex(0x8FCBFF), false),
        ],
    ];

    /// <summary>
    /// The roof is 32 units wide over a wall of 24, giving eaves of 4 on each side, and its base at
    /// y 36 covers the wall's top at 34. Tower(18) has its wall from x 6 to 30 and Tower(82) from
    /// 70 to 94, so the middle wall, x 28 to 72 and painted later, overlaps each by 2.
    /// </summary>
    private static Layer Tower(float x) => Group(
        Body(RoundRect(x - 12, 34, x + 12, 96, 2), wall, false),
        Body(Polygon(new(x - 16, 36), new(x + 16, 36), new(x, 6)), Main, false));
}
