/*
 * Keeps sky designs as static tables of layers, painted first to last, which StickerPen resolves
 * to paths and colours when a sticker is drawn. Small helpers build parts that recur: SunBurst
 * serves clouds, rainbows and suns, RainbowArc serves Rainbow and one cloud, and Crescent serves
 * the moons. The tables call these helpers while the class is being initialised, in the order the
 * fields are written, so a tone or shape must be declared above the table that reads it. Positions
 * are in motif units, in boxes about 100 wide.
 */
using SkiaSharp;
using static Lunaquill.StickerKit;

namespace Lunaquill;

/// <summary>Sticker designs of the sky: stars, hearts, clouds, rainbows, moons, suns, sparkles and space.</summary>
internal static class StickersSky
{
    /// <summary>
    /// Also fills the lightning bolt and the rocket's inner flame, so it is not only a sun colour.
    /// </summary>
    private static readonly Tone sunYellow = Hex(0xFFD84A);
    private static readonly Tone sunOrange = Hex(0xFFB347);
    private static readonly Tone moonYellow = Hex(0xFFE68A);
    /// <summary>
    /// Beyond the clouds this colours the winged heart's feathers, a rainbow's sparkle and the
    /// rocket's hull.
    /// </summary>
    private static readonly Tone cloudWhite = Hex(0xFBFAFF);
    private static readonly Tone rain = Hex(0x8FCBFF);
    private static readonly Tone wood = Hex(0xB0815A);

    /// <summary>
    /// In the fourth design the trail comes first so that the star at (64, 36) hides the bands'
    /// ends near (56, 42). The trail runs 48 right and 48 up, so ShootingTrail adds the same 0.7 *
    /// dx to x and y, which moves a band straight across it. An offset of 9 becomes (6.3, 6.3),
    /// about 8.9 units, and bands 7 wide keep a gap of about 2.
    /// </summary>
    public static readonly Layer[][] Stars =
    [
        [Body(Star(50, 54, 48, 24, 5, 0, 6), Main), Face(50, 60, 22)],
        [Body(Star(50, 56, 48, 31, 5, 0, 12), Main), Face(50, 60, 22, FaceLook.Happy)],
        [
            Body(Star(50, 56, 40, 19, 5, 0, 4), Main),
            Body(Twinkle(14, 18, 12), Pop, false),
            Body(Twinkle(88, 24, 9), Soft, false),
            Body(Twinkle(85, 86, 10), Pop, false),
        ],
        [
            ShootingTrail(-9f, Soft), ShootingTrail(0f, Pop), ShootingTrail(9f, Main.Light(0.3f)),
            Body(Star(64, 36, 34, 17, 5, 12, 5), Main),
            Face(64, 40, 16, FaceLook.Wink),
        ],
        [
            Body(Star(78, 24, 22, 11, 5, 15, 3), Pop),
            Body(Star(44, 58, 42, 21, 5, -8, 6), Main),
            Face(44, 63, 20, FaceLook.Sleepy),
        ],
        [
            Body(Star(50, 54, 48, 22, 5, 0, 4), Main),
            Flat(Star(50, 56, 28, 13, 5, 0, 3), Main.Light(0.55f)),
            Face(50, 58, 16, FaceLook.Sparkly),
            Body(Twinkle(86, 16, 10), Pop, false),
        ],
    ];

    /// <summary>One band of a shooting star's trail, offset across the trail by dx.</summary>
    private static Layer ShootingTrail(float dx, Tone tone) =>
        Edge(Segment(8 + dx * 0.7f, 90 + dx * 0.7f, 56 + dx * 0.7f, 42 + dx * 0.7f), tone, 7);

    /// <summary>
    /// The last design splits the arrow's shaft in two: the rear half goes under the heart and the
    /// front half, from (50, 52), over it, so the arrow seems to pass through. Head and feathers
    /// follow to cover the shaft's ends. In the third design the second heart overlaps the first.
    /// </summary>
    public static readonly Layer[][] Hearts =
    [
        [Body(Heart(50, 52, 90), Main), Face(50, 50, 26)],
        [
            Repeat(6, i =>
            {
                // Six feathers come from one counter: i 0 to 2 is the left wing, 3 to 5 the right,
                // and f counts down the wing. For i = 4, side is 1 and f is 1, which gives an oval
                // at (85, 48), sized 17 by 8 and turned by -7 degrees.
                int side = i < 3 ? -1 : 1, f = i % 3;
                // The feathers shrink and swing round as f grows. The pivot repeats the oval's
                // centre, so both must change together or the feather slides away as it turns.
                return Body(Oval(50 + side * (30 + f * 5), 38 + f * 10, 20 - f * 3, 9 - f)
                    .Turned(side * (-25 + f * 18), 50 + side * (30 + f * 5), 38 + f * 10), cloudWhite, false);
            }),
            Body(Heart(50, 56, 58), Main),
            Face(50, 55, 17, FaceLook.Happy),
        ],
        [Body(Heart(66, 36, 56).Turned(18, 66, 36), Pop), Body(Heart(40, 60, 66).Turned(-12, 40, 60), Main)],
        [Body(Heart(52, 56, 86), Main), Bow(26, 22, 38, Pop, false)],
        [Dotted(Heart(50, 52, 90), Main, Main.Light(0.6f), 15, 3.6f)],
        [
            Edge(Segment(8, 84, 50, 52), wood, 4),
            Body(Heart(50, 50, 78), Main),
            Edge(Segment(50, 52, 88, 22), wood, 4),
            Body(Polygon(new(94, 16), new(80, 20), new(90, 30)), Pop, false),
            Body(Polygon(new(8, 84), new(2, 78), new(6, 72), new(14, 80)), Soft, false),
            Body(Polygon(new(8, 84), new(14, 90), new(20, 86), new(12, 78)), Soft, false),
        ],
    ];

    /// <summary>Clouds; box 100 x 77.</summary>
    public static readonly Layer[][] Clouds =
    [
        [Body(Cloud(50, 40, 96, 68), cloudWhite), Face(50, 46, 22)],
        [
            Body(Cloud(50, 28, 92, 52), Main.Light(0.55f)),
            Face(50, 34, 18, FaceLook.Sleepy),
            Body(Drop(26, 68, 5), rain, false),
            Body(Drop(50, 72, 5), rain, false),
            Body(Drop(74, 66, 5), rain, false),
        ],
        [
            RainbowArc(38, 58, 36, 4, 6, RainbowBands[0]),
            Body(Cloud(66, 52, 64, 44), cloudWhite),
            Body(Cloud(16, 60, 30, 22), cloudWhite, false),
        ],
        [
            SunBurst(68, 30, 18, sunYellow, sunOrange),
            Body(Cloud(42, 50, 80, 52), cloudWhite),
            Face(42, 54, 18, FaceLook.Happy),
        ],
        [
            Body(Polygon(new(54, 44), new(36, 66), new(50, 66), new(42, 84), new(66, 58), new(52, 58), new(60, 44)),
                sunYellow, false),
            Body(Cloud(50, 28, 92, 52), Main.Light(0.4f)),
            Face(50, 34, 18, FaceLook.Wink),
        ],
        [
            Body(Cloud(50, 28, 92, 52), Soft.Light(0.4f)),
            Body(Heart(28, 66, 14), Main, false),
            Body(Heart(52, 72, 16), Main, false),
            Body(Heart(74, 64, 12), Main, false),
            Face(50, 34, 18),
        ],
    ];

    /// <summary>Rainbows; box 100 x 74.</summary>
    public static readonly Layer[][] Rainbows =
    [
        [Rainbow(5, RainbowBands[0]), Body(Cloud(18, 62, 36, 24), cloudWhite), Body(Cloud(82, 62, 36, 24), cloudWhite)],
        [
            Rainbow(3, RainbowBands[1]),
            Body(Star(16, 62, 14, 7, 5, 0, 2), Pop),
            Body(Star(84, 62, 14, 7, 5, 0, 2), Pop),
            Body(Twinkle(50, 58, 8), cloudWhite, false),
        ],
        [Rainbow(4, RainbowBands[2]), Body(Heart(16, 64, 22), Main), Body(Heart(84, 64, 22), Main)],
        [Rainbow(6, RainbowBands[3]), Body(Cloud(18, 62, 36, 24), cloudWhite), Body(Cloud(82, 62, 36, 24), cloudWhite)],
        [
            Rainbow(4, RainbowBands[0]),
            Body(Twinkle(12, 20, 8), Pop, false),
            Body(Twinkle(90, 40, 7), Pop, false),
            Body(Cloud(50, 64, 40, 22), cloudWhite),
            Face(50, 66, 12, FaceLook.Happy),
        ],
        [
            SunBurst(84, 20, 11, sunYellow, sunOrange),
            Rainbow(5, RainbowBands[1]),
            Body(Cloud(18, 62, 36, 24), cloudWhite),
            Face(18, 65, 10),
            Body(Cloud(84, 64, 30, 20), cloudWhite),
        ],
    ];

    /// <summary>The big rainbow of the rainbow stickers: its bands share 34 units of width.</summary>
    private static Layer Rainbow(int bands, Tone[] colors) => RainbowArc(50, 64, 46, bands, 34f / bands, colors);

    /// <summary>A rainbow of half rings centred on (cx, baseline), outermost first.</summary>
    public static Layer RainbowArc(float cx, float baseline, float outer, int bands, float band, Tone[] colors) =>
        Repeat(bands, i =>
        {
            // A band's inner radius is the next band's outer one, so no gap opens between them.
            // Rainbow passes outer 46 and splits 34 units: with 5 bands of 6.8 the first runs from
            // 46 to 39.2 and the last from 18.8 to 12. The hole thus stays at 12 whatever the
            // count. bands * band must stay below outer, or the inner radius is used up.
            float ro = outer - i * band, ri = ro - band;
            return Body(Path(p =>
            {
                // Starts a new contour at the left end of the outer half circle and runs over the
                // top to the right.
                p.ArcTo(new SKRect(cx - ro, baseline - ro, cx + ro, baseline + ro), 180, 180, true);
                // Runs back from right to left along the inner half circle. The false joins it to
                // the outer arc with a line, which forms the right foot.
                p.ArcTo(new SKRect(cx - ri, baseline - ri, cx + ri, baseline + ri), 0, -180, false);
                // Closing draws the left foot. The colour index below wraps round, so more bands
                // than colours start the list again, and fewer use only the outermost ones.
                p.Close();
            }), colors[i % colors.Length], false);
        });

    /// <summary>
    /// Built from Main instead of a Hex value, and kept above Moons, which reads it during
    /// initialisation.
    /// </summary>
    private static readonly Tone paleMoon = Main.Light(0.35f);

    /// <summary>
    /// Faces on the crescents sit far left, between x 22 and 28, because the right side is cut
    /// away. The thread in the third design ends at y 44 under the star hung on it. The three
    /// letters grow from size 16 to 24 as their baselines climb from 46 to 16. In the fifth design
    /// the cloud comes after the moon and covers its lower part.
    /// </summary>
    public static readonly Layer[][] Moons =
    [
        [Body(Crescent(50, 50, 46), moonYellow), Face(28, 58, 12, FaceLook.Sleepy), Body(Twinkle(78, 70, 9), Pop, false)],
        [
            Body(Circle(50, 50, 46), paleMoon),
            Flat(Oval(72, 34, 8, 6), paleMoon.Dark(0.2f).Alpha(0.35f)),
            Flat(Oval(28, 72, 6, 5), paleMoon.Dark(0.2f).Alpha(0.35f)),
            Flat(Oval(74, 70, 5, 4), paleMoon.Dark(0.2f).Alpha(0.35f)),
            Face(46, 52, 26, FaceLook.Happy),
        ],
        [
            Body(Crescent(46, 50, 46), moonYellow),
            Line(72, 4, 72, 44, Pop.Line, 1.6f),
            Body(Star(72, 56, 14, 7, 5, 0, 2), Pop),
            Face(24, 56, 11, FaceLook.Happy),
        ],
        [
            Body(Crescent(42, 56, 42), paleMoon),
            Face(22, 62, 11, FaceLook.Sleepy),
            Lettering("z", 16, 62, 46, Main.Light(0.2f), Main, White, 1.6f),
            Lettering("z", 20, 74, 32, Main.Light(0.2f), Main, White, 1.6f),
            Lettering("z", 24, 88, 16, Main.Light(0.2f), Main, White, 1.6f),
        ],
        [Body(Circle(58, 40, 36), moonYellow), Face(58, 38, 18), Body(Cloud(44, 72, 84, 40), cloudWhite)],
        [
            Body(Crescent(44, 52, 44), paleMoon),
            Body(Star(76, 30, 14, 7, 5, 10, 2), Pop),
            Body(Star(84, 64, 10, 5, 5, -10, 2), Soft),
            Face(22, 58, 11, FaceLook.Wink),
        ],
    ];

    /// <summary>
    /// Cuts a smaller circle, moved right and up, out of the full one, which leaves the thick side
    /// at the lower left. For centre (50, 50) and r 46 the hole is centred near (72.1, 39.9) with
    /// radius 37.7, and the crescent is about 32.6 across at its widest.
    /// </summary>
    private static Shape Crescent(float cx, float cy, float r) =>
        Cut(Circle(cx, cy, r), Circle(cx + r * 0.48f, cy - r * 0.22f, r * 0.82f));

    /// <summary>
    /// Rays are painted before the disc, which hides their inner ends. In the fifth design the clip
    /// ends at y 68, so the part of the sun below the horizon is dropped just above the first wave
    /// at 70; its box runs from -10 to 110 so that the sides and top are not cut.
    /// </summary>
    public static readonly Layer[][] Suns =
    [
        [
            Repeat(12, i =>
            {
                // Beads of radius 8 at distance 40 reach in to 32, just under the disc's edge at
                // 33, so they touch it without a gap.
                var (x, y) = Around(50, 50, 40, i * 30);
                return Body(Circle(x, y, 8), sunOrange, false);
            }),
            Body(Circle(50, 50, 33), sunYellow),
            Face(50, 52, 22, FaceLook.Happy),
        ],
        [
            Repeat(10, i =>
            {
                // A ray is a triangle with its base 12 degrees to either side of the tip's angle.
                // The base lies at radius 30, hidden by the disc of radius 33, and the tip at 48.
                // With tips 36 degrees apart, 12 degrees stay free between neighbouring bases.
                var (x0, y0) = Around(50, 50, 30, i * 36 - 12);
                var (x1, y1) = Around(50, 50, 48, i * 36);
                var (x2, y2) = Around(50, 50, 30, i * 36 + 12);
                return Body(Polygon(new(x0, y0), new(x1, y1), new(x2, y2)), Main, false);
            }),
            Body(Circle(50, 50, 33), sunYellow),
            Body(RoundRect(28, 38, 48, 52, 6), Hex(0x4A3B66), false),
            Body(RoundRect(52, 38, 72, 52, 6), Hex(0x4A3B66), false),
            Line(46, 43, 54, 43, Hex(0x4A3B66), 2.5f),
            Curve(42, 62, 50, 70, 58, 62, Ink, 2.6f),
        ],
        [
            Repeat(12, i =>
            {
                // Twelve ovals in steps of 30 degrees; the same angle places and turns them, so
                // they keep one pose towards the centre.
                var (x, y) = Around(50, 50, 38, i * 30);
                return Body(Oval(x, y, 11, 6).Turned(i * 30, x, y), sunOrange, false);
            }),
            Body(Circle(50, 50, 32), sunYellow),
            Face(50, 50, 22, FaceLook.Open),
        ],
        [
            Repeat(16, i =>
            {
                var (x0, y0) = Around(50, 50, 36, i * 22.5f);
                // Long and short rays take turns, ending at 49 and 43. Sixteen is even, so the
                // pattern also holds where the circle closes.
                var (x1, y1) = Around(50, 50, i % 2 == 0 ? 49 : 43, i * 22.5f);
                // A line has no outline of its own, so a wider dark line goes beneath and shows
                // 1.5 units on either side.
                return Group(Line(x0, y0, x1, y1, Main.Line, 7), Line(x0, y0, x1, y1, Main, 4));
            }),
            Body(Circle(50, 50, 33), sunYellow),
            Face(50, 52, 22),
        ],
        [
            Clip(new SKRect(-10, -10, 110, 68), SunBurst(50, 66, 34, sunYellow, sunOrange)),
            Face(50, 54, 20, FaceLook.Happy),
            Edge(Wave(6, 94, 70f, 4, 3), Hex(0x8FCBFF), 6),
            Edge(Wave(6, 94, 80f, 4, 3), Hex(0x7CB8F5), 6),
            Edge(Wave(6, 94, 90f, 4, 3), Hex(0x9AD8F0), 6),
        ],
        [
            Repeat(12, i =>
            {
                // The extra 15 degrees is half a step, which sets the stars between the beads of
                // the next ring. They come first, so the beads lie over them where the two meet.
                var (x, y) = Around(50, 50, 42, i * 30 + 15);
                return Body(Star(x, y, 9, 4.5f, 4, i * 30 + 15, 1), Pop, false);
            }),
            Repeat(12, i =>
            {
                // Beads of radius 6.5 at distance 36 reach in to 29.5, just under the disc of
                // radius 30.
                var (x, y) = Around(50, 50, 36, i * 30);
                return Body(Circle(x, y, 6.5f), Main, false);
            }),
            Body(Circle(50, 50, 30), sunYellow),
            Face(50, 52, 20, FaceLook.Wink),
        ],
    ];

    /// <summary>A round sun with little round rays.</summary>
    public static Layer SunBurst(float cx, float cy, float r, Tone core, Tone rays) => Group(
        Repeat(10, i =>
        {
            // Everything scales with r: the rays sit at 1.25 r with radius 0.22 r, so they start
            // just outside the disc at 1.03 r and end at 1.47 r. A sun of radius 34 therefore
            // needs about 50 units around its centre. Ten rays at 36 degrees close the circle.
            var (x, y) = Around(cx, cy, r * 1.25f, i * 36);
            return Body(Circle(x, y, r * 0.22f), rays, false);
        }),
        Body(Circle(cx, cy, r), core));

    /// <summary>
    /// Large and small sparkles mix the hue's tones, and most skip the gloss. In the third design
    /// the ring goes under the sparkle, whose arms of 46 cross it at 34. In the fifth, a smaller
    /// sparkle is turned by 45 degrees about the shared centre, so its arms fall between those of
    /// the large one.
    /// </summary>
    public static readonly Layer[][] Sparkles =
    [
        [Body(Twinkle(44, 56, 42), Main), Body(Twinkle(82, 18, 14), Pop, false), Body(Twinkle(84, 80, 9), Soft, false)],
        [Body(Star(50, 50, 48, 22, 8, 0, 2), Main), Flat(Twinkle(50, 50, 18), White.Alpha(0.85f))],
        [Edge(Circle(50, 50, 34), Pop.Light(0.2f), 6), Body(Twinkle(50, 50, 46, 0.14f), Main)],
        [
            Body(Twinkle(36, 40, 30), Main, true),
            Body(Twinkle(76, 22, 16), Pop, false),
            Body(Twinkle(74, 72, 20), Soft, false),
            Body(Twinkle(20, 84, 11), Pop, false),
            Dot(60, 48, 3, Main),
            Dot(12, 14, 3, Pop),
        ],
        [Body(Twinkle(50, 50, 48), Main), Body(Twinkle(50, 50, 28).Turned(45, 50, 50), Pop, false)],
        [
            Repeat(8, i =>
            {
                // Dots at distance 40 reach in to 34 at most, which leaves the sparkle of size 30
                // clear.
                var (x, y) = Around(50, 50, 40, i * 45);
                // Size and tone follow the same parity, so the larger dots are in Pop and the
                // smaller ones in Soft.
                return Body(Circle(x, y, i % 2 == 0 ? 6 : 4), i % 2 == 0 ? Pop : Soft, false);
            }),
            Body(Twinkle(50, 50, 30), Main),
        ],
    ];

    /// <summary>
    /// One shape shared by four strokes in Space, so the back and front of the ring match exactly.
    /// Sharing works because StickerPen makes a path from the shape for a stroke and disposes that
    /// path, not the shape. It must stay above Space, and its pivot must equal its centre.
    /// </summary>
    private static readonly Shape saturnRing = Oval(50, 54, 50, 17).Turned(-16, 50, 54);
    private static readonly Tone planetBlue = Hex(0x7CC2FF);
    private static readonly Tone land = Hex(0x8FE3A0);
    /// <summary>
    /// Its Line tone colours the antenna stalks, so they match the outline of the head they join.
    /// </summary>
    private static readonly Tone alienGreen = Hex(0x9EE6A8);

    /// <summary>
    /// The ring goes round the planet by being drawn twice: whole behind the disc, then again over
    /// it, clipped to y 56 and below. The rocket is laid out upright and turned as one piece by 35
    /// degrees. On the blue planet the land is clipped to the disc and covers its shine and part of
    /// its outline, so gloss and edge are added again afterwards. The comet's tail fades from near
    /// its head at (70, 40) to an alpha of 0.2 at (10, 92).
    /// </summary>
    public static readonly Layer[][] Space =
    [
        [
            Edge(saturnRing, Pop.Line, 10),
            Edge(saturnRing, Pop, 6),
            Body(Circle(50, 50, 35), Main),
            Face(50, 50, 22),
            Clip(new SKRect(0, 56, 100, 100), Edge(saturnRing, Pop.Line, 10), Edge(saturnRing, Pop, 6)),
        ],
        [
            Turn(35, 50, 50,
                Body(Drop(50, 90, 10), sunOrange, false),
                Body(Drop(50, 88, 6), sunYellow, false),
                Body(Polygon(new(34, 56), new(16, 80), new(36, 76)), Pop, false),
                Body(Polygon(new(66, 56), new(84, 80), new(64, 76)), Pop, false),
                Body(Svg("M50 0 C76 16 74 54 66 80 L34 80 C26 54 24 16 50 0 Z"), cloudWhite),
                Body(Circle(50, 38, 11), Hex(0x8FCBFF)),
                Body(Svg("M50 0 C60 6 66 12 68 18 L32 18 C34 12 40 6 50 0 Z"), Main, false)),
        ],
        [
            Body(Oval(50, 40, 22, 20), Hex(0xBFEFFF)),
            Face(50, 40, 12, FaceLook.Happy),
            Body(Oval(50, 58, 46, 16), Main),
            Body(Circle(24f, 60, 4.5f), Pop, false),
            Body(Circle(50f, 60, 4.5f), Pop, false),
            Body(Circle(76f, 60, 4.5f), Pop, false),
            Flat(Polygon(new(38, 74), new(62, 74), new(76, 100), new(24, 100)), Pop.Light(0.4f).Alpha(0.5f)),
        ],
        [
            Body(Circle(50, 50, 44), planetBlue),
            Clip(Circle(50, 50, 44),
                Flat(Oval(30, 36, 20, 13), land),
                Flat(Oval(74, 68, 18, 12), land),
                Flat(Oval(70, 22, 10, 6), land)),
            Gloss(Circle(50, 50, 44)),
            Edge(Circle(50, 50, 44), planetBlue.Line, OutlineWidth),
            Face(50, 54, 24, FaceLook.Happy),
        ],
        [
            Line(38, 24, 28, 6, alienGreen.Line, 3),
            Body(Circle(28, 6, 5), Pop, false),
            Line(62, 24, 72, 6, alienGreen.Line, 3),
            Body(Circle(72, 6, 5), Pop, false),
            Body(Oval(50, 58, 36, 38), alienGreen),
            Flat(Oval(36, 54, 9, 12), Ink),
            Dot(39, 49, 3.5f, White),
            Flat(Oval(64, 54, 9, 12), Ink),
            Dot(67, 49, 3.5f, White),
            Curve(42, 76, 50, 82, 58, 76, Ink, 2.6f),
        ],
        [
            Fade(Svg("M62 26 Q30 40 4 96 Q46 66 76 52 Z"), new(70, 40), new(10, 92), Main.Light(0.2f),
                Soft.Light(0.5f).Alpha(0.2f)),
            Body(Circle(70, 36, 20), Main),
            Face(70, 38, 14, FaceLook.Happy),
            Body(Twinkle(26, 24, 8), Pop, false),
            Body(Twinkle(88, 80, 7), Pop, false),
        ],
    ];
}
