/*
 * Builds each outdoor scene as a fixed array of layers, starting with a full-screen Sky and
 * working from far to near, so list order decides what covers what. Scenery, fades and boxes come
 * from BackgroundKit, shapes and strokes from StickerKit, and private helpers combine these into
 * objects such as cottages, fish and cherry trees. Static fields are initialised in the order
 * written, so the shared palettes, shapes and tables must stay above the scenes that read them.
 * Most positions are plain numbers, with W and H mainly reaching the screen edges, so a change of
 * screen size would not move the pieces.
 */
using SkiaSharp;
using static Lunaquill.BackgroundKit;
using static Lunaquill.StickerKit;

namespace Lunaquill;

/// <summary>The outdoor backgrounds: skies, meadows, the beach, woods, snow, the sea floor, candy land and space.</summary>
internal static class BackgroundsOutdoor
{
    /// <summary>
    /// Shared by the meadows and the garden flowers. Position 1 is white, and the tulips in
    /// FlowerGarden test for that position to swap in pink, so a reordered palette needs that test
    /// changed too.
    /// </summary>
    private static readonly Tone[] petals = [Hex(0xFF9EC4), Hex(0xFFFFFF), Hex(0xFFE066), Hex(0xC8B4FF), Hex(0xFFB38A)];

    /// <summary>
    /// The trees come after the far hills and before the near ones, so the near row can overlap
    /// their feet. The numbers ending the hills and meadow calls are seeds, and no two seeded
    /// pieces in this class share one.
    /// </summary>
    public static readonly Layer[] SunnyMeadow =
    [
        Sky(Hex(0x8CC8FF), Hex(0xC9E8FF), Hex(0xFFF4F8)),
        Sun(560, 210, 78, Hex(0xFFE27A)),
        Cloud(190, 250, 270, White),
        Cloud(520, 430, 200, White),
        Cloud(300, 600, 150, White.Alpha(0.85f)),
        Hills(880, 150, 2, Hex(0xCDF2CF), Hex(0xA9E3B4), 1),
        Tree(110, 820, 150, Hex(0x8FD89A), Hex(0xB98A64)),
        Tree(640, 840, 120, Hex(0x9EE0A4), Hex(0xB98A64)),
        Hills(980, 110, 3, Hex(0xA6E6A8), Hex(0x7ED08C), 2),
        Meadow(960, 1270, 90, petals, Hex(0x6CC27A), 3),
    ];

    /// <summary>
    /// The sun reaches down to 790 + 130 = 920 and is listed before the hills, whose first row is
    /// set at 860, so it sinks behind them. Each nearer row of hills is darker, which gives the
    /// depth.
    /// </summary>
    public static readonly Layer[] Sunset =
    [
        Sky(Hex(0x8F86E8), Hex(0xD58FD8), Hex(0xFF9EB8), Hex(0xFFC48F), Hex(0xFFE2A8)),
        Sun(360, 790, 130, Hex(0xFFB56B)),
        Streak(140, 300, 240), Streak(560, 220, 200), Streak(420, 470, 280), Streak(110, 600, 160),
        Bird(230, 380, 1), Bird(280, 350, 0.7f), Bird(520, 330, 0.85f),
        Hills(860, 140, 2, Hex(0xC9A0E0), Hex(0xB48AD6), 11),
        Hills(960, 120, 3, Hex(0xA783CF), Hex(0x9272C2), 12),
        Hills(1080, 110, 2, Hex(0x8C6CBE), Hex(0x7A5CAE), 13),
    ];

    /// <summary>A thin lit cloud across the evening sky.</summary>
    private static Layer Streak(float x, float y, float w) =>
        RoundBand(x - w / 2, y - 12, w, 24, 12, y - 12, y + 12, Hex(0xFFD6E0).Alpha(0.8f), Hex(0xFFB0C8).Alpha(0.6f));

    /// <summary>A far-off bird: two little arcs.</summary>
    private static Layer Bird(float x, float y, float s) => Group(
        Curve(x - 18 * s, y, x - 9 * s, y - 10 * s, x, y, Hex(0x7A5A9A), 4 * s),
        Curve(x, y, x + 9 * s, y - 10 * s, x + 18 * s, y, Hex(0x7A5A9A), 4 * s));

    /// <summary>
    /// The moon is a circle of radius 92 with a circle of radius 80 cut out of it, its centre 45
    /// right and 35 up. That offset is about 57, so the cut breaks through the upper right edge and
    /// leaves a crescent about 69 thick at its widest. The cottages precede the near hills so that
    /// those can overlap them.
    /// </summary>
    public static readonly Layer[] StarryNight =
    [
        Sky(Hex(0x1E2258), Hex(0x3A3580), Hex(0x7A5DB0), Hex(0xC98FC9)),
        Stars(new SKRect(0, 0, W, 860), 150, Hex(0xFFF6C8), 21),
        Glow(540, 240, 230, Hex(0xFFF0B0).Alpha(0.35f)),
        Shade(Cut(Circle(540, 240, 92), Circle(585, 205, 80)), 150, 330, Hex(0xFFF6C8), Hex(0xFFE08A)),
        new SceneryLayer(ShootingTrail),
        Flat(Twinkle(222, 168, 14), Hex(0xFFF6C8)),
        Hills(900, 150, 2, Hex(0x4B3F8C), Hex(0x3B3278), 22),
        Cottage(150, 870), Cottage(560, 900),
        Hills(1020, 110, 3, Hex(0x352C6E), Hex(0x2A2460), 23),
        Scatter(24, 18, (ref random, _) =>
        {
            // The random source comes in by ref, so every draw moves it on. Adding or reordering a
            // draw here changes the values of the draws that follow.
            float x = random.Range(20, 700), y = random.Range(980, 1260);
            return Group(Glow(x, y, 16, Hex(0xFFF0A0).Alpha(0.7f)), Dot(x, y, 3, Hex(0xFFF8D0)));
        }),
    ];

    /// <summary>The fading tail of the shooting star.</summary>
    private static void ShootingTrail(SKCanvas c)
    {
        var white = SKColors.White;
        using var trail = ArtStyle.Stroke(white, 5);
        // The gradient runs between the same two points as the line drawn below, so the two must
        // be changed together. It is brightest at (220, 170), beside the twinkle at (222, 168)
        // that forms the star's head, and clear at (60, 290). The paint itself is opaque white, so
        // it does not dim the shader further.
        trail.Shader = SKShader.CreateLinearGradient(new SKPoint(220, 170), new SKPoint(60, 290),
            [ArtStyle.Alpha(white, 0.9f), ArtStyle.Alpha(white, 0)], SKShaderTileMode.Clamp);
        c.DrawLine(220, 170, 60, 290, trail);
    }

    /// <summary>A little house on the night hills with a lit window.</summary>
    private static Layer Cottage(float x, float y) => Group(
        Box(x - 50, y - 60, x + 50, y + 30, 8, Hex(0x5A4A9A)),
        Flat(Polygon(new(x - 66, y - 54), new(x, y - 118), new(x + 66, y - 54)), Hex(0x463A80)),
        Glow(x, y - 20, 60, Hex(0xFFD88A).Alpha(0.35f)),
        Box(x - 16, y - 40, x + 16, y - 8, 6, Hex(0xFFE08A)));

    /// <summary>
    /// Bushes, lawn, pickets, rails and tulips are listed in that order, each covering the foot or
    /// the joins of what came before. Pickets are 36 wide and set every 56, which leaves gaps of 20
    /// for the garden to show through.
    /// </summary>
    public static readonly Layer[] FlowerGarden =
    [
        Sky(Hex(0xA8DBFF), Hex(0xE0F2FF), Hex(0xFFF6FA)),
        Sun(130, 180, 64, Hex(0xFFE27A)),
        Cloud(500, 220, 240, White),
        Cloud(250, 420, 170, White.Alpha(0.9f)),
        Hills(820, 100, 2, Hex(0xBFEBC3), Hex(0xA2DDAE), 31),
        Scatter(32, 8, (ref random, i) =>
        {
            // Bushes stand 110 apart, from -30 to 740, so the row runs off the left edge. With h =
            // 140 the first circle has its centre at 790 and radius 70, spanning 720 to 860. The
            // second reaches down to 867, and the lawn band starting at 860 hides the excess.
            float x = -30 + i * 110, h = random.Range(120, 170);
            return Group(
                Shade(Union(Circle(x, 860 - h * 0.5f, h * 0.5f), Circle(x + 55, 860 - h * 0.35f, h * 0.4f)), 860 - h, 900,
                    Hex(0x8FD89A), Hex(0x6CC27A)),
                Flower(x + random.Range(-20, 40), 860 - h * random.Range(0.4f, 0.8f), 12, petals[random.Below(petals.Length)]));
        }),
        Band(0, 860, W, H - 860, Hex(0x9EE0A4), Hex(0x74C884)),
        Along(10, W, 56, x => Group(
            Box(x, 800, x + 36, 960, 10, Hex(0xFFFFFF)),
            Flat(Polygon(new(x, 812), new(x + 18, 784), new(x + 36, 812)), Hex(0xFFFFFF)))),
        Box(0, 840, W, 862, 6, Hex(0xF6F2FF)),
        Box(0, 910, W, 932, 6, Hex(0xF6F2FF)),
        Repeat(9, i =>
        {
            // Odd tulips shift 20 to the right and the height cycles through 1000, 1060 and 1120,
            // so the row looks planted by hand. For i = 4 this gives x = 360, y = 1060.
            float x = 40 + i * 80 + (i % 2) * 20, y = 1000 + (i % 3) * 60;
            // a white tulip would vanish on the pale fence, so it is pink
            var cup = i % petals.Length == 1 ? Hex(0xFF8FB8) : petals[i % petals.Length];
            // The cup's lower curve bottoms out at height (-30 + 3 * 10 + 3 * 10 - 30) / 8 = 0 in
            // its own coordinates, which is exactly y, where the stem begins. Moving one without
            // the other would part them.
            return Group(
                Line(x, y, x, y + 110, Hex(0x6CC27A), 6),
                Flat(Svg("M-24 -30 L-12 -16 L0 -34 L12 -16 L24 -30 C30 10 -30 10 -24 -30 Z", x, y), cup));
        }),
        Meadow(960, 1270, 70, petals, Hex(0x5DB870), 33),
        Butterfly(560, 640, Hex(0xFF9EC4)),
        Butterfly(180, 700, Hex(0xB49CFF)),
    ];

    /// <summary>
    /// Wing offsets are multiplied by side, so values of -1 and 1 mirror the wings about x. The
    /// body comes last to cover the seam where they meet. Rect with a sixth argument is not
    /// BackgroundKit's, which takes five.
    /// </summary>
    private static Layer Butterfly(float x, float y, Tone tone) => Group(
        Sides(side => Group(
            Dot(x + side * 14, y - 8, 14, tone),
            Dot(x + side * 10, y + 10, 9, tone.Light(0.3f)))),
        Rect(x - 3, y - 16, 6, 32, Hex(0x6E5A8E), 3));

    /// <summary>
    /// Used twice in Beach: first as a white outline 18 wide, then as the sand fill over it. The
    /// fill hides the inner half of the outline, leaving about 9 of foam along the water.
    /// </summary>
    private static readonly Shape beachSand = Path(p =>
    {
        // Both curves have a slope of 30 in 180 where they meet at (360, 930), so the shoreline
        // has no kink there. Moving either control point alone would make one.
        p.MoveTo(0, 930);
        p.QuadTo(180, 900, 360, 930);
        p.QuadTo(540, 960, W, 920);
        p.LineTo(W, H);
        p.LineTo(0, H);
        p.Close();
    });

    /// <summary>
    /// Serves as both the parasol's fill and the clip for its stripes, so the stripes follow any
    /// change of outline.
    /// </summary>
    private static readonly Shape canopy = Svg("M440 860 Q470 730 596 716 Q722 720 730 856 Z");

    /// <summary>
    /// The parasol stripes are wedges fanning from (594, 716) down to 880, past the canopy's lower
    /// edge, and the clip trims them. The trunk ends at (170, 560), the point that Frond uses as
    /// its root, and the two coconuts come last to cover that join.
    /// </summary>
    public static readonly Layer[] Beach =
    [
        Sky(Hex(0x6FCBFF), Hex(0xBDE9FF), Hex(0xF2FBFF)),
        Sun(590, 170, 70, Hex(0xFFE27A)),
        Cloud(200, 240, 230, White),
        Cloud(470, 380, 160, White),
        Band(0, 720, W, 260, 720, 960, Hex(0x4FB8E8), Hex(0x8FE0F0)),
        Repeat(6, i =>
        {
            // Rows run from 760 to 930. The left dashes alternate between two places and the right
            // ones cycle through three, so the pattern would only repeat after six rows, the
            // number drawn. The sand, painted later, covers what reaches the shore.
            float y = 760 + i * 34;
            return Group(
                Line(40 + (i % 2) * 120, y, 160 + (i % 2) * 120, y, White.Alpha(0.6f), 4),
                Line(420 + (i % 3) * 60, y + 12, 540 + (i % 3) * 60, y + 12, White.Alpha(0.5f), 4));
        }),
        Edge(beachSand, White.Alpha(0.9f), 18),
        Shade(beachSand, 900, H, Hex(0xFFEBC2), Hex(0xF6D39A)),
        Edge(Svg("M90 1060 Q60 800 170 560"), Hex(0xC4915E), 26),
        Repeat(7, Frond),
        Dot(160, 575, 16, Hex(0xA8744E)),
        Dot(184, 580, 14, Hex(0x9A6848)),
        Line(560, 1120, 590, 820, Hex(0xF6F2FF), 8),
        Flat(canopy, Hex(0xFF8FA8)),
        Clip(canopy, Group([.. new[] { 490f, 590f, 690f }.Select(x =>
            Flat(Polygon(new(594, 716), new(x - 20, 880), new(x + 20, 880)), Hex(0xFFF6FA)))])),
        FloorShadow(560, 1125, 260),
        Flat(Star(300, 1120, 22, 10, 5, 8, 4), Hex(0xFFA8B8)),
        Flat(Star(420, 1200, 22, 10, 5, 8, 4), Hex(0xFFC48F)),
        Flat(Star(640, 1220, 22, 10, 5, 8, 4), Hex(0xC8B4FF)),
    ];

    /// <summary>One of the palm's fronds, fanned out from the top of the trunk.</summary>
    private static Layer Frond(int i)
    {
        // Angles go from -170 to 46 degrees in steps of 36. With y growing downwards, the negative
        // ones point up. Odd fronds are 180 long and even ones 150.
        float a = (-170 + i * 36) * MathF.PI / 180, length = 150 + (i % 2) * 30;
        // The vertical reach is squashed to 0.55 and the tip then drops by 50, so the leaf droops.
        // For i = 0 the tip lands near (22, 596).
        float tipX = 170 + length * MathF.Cos(a), tipY = 560 + length * 0.55f * MathF.Sin(a) + 50;
        // The middle is raised by 34 so that the leaf arches between root and tip.
        float midX = (170 + tipX) / 2, midY = (560 + tipY) / 2 - 34;
        // This is the root-to-tip line turned a quarter turn and scaled by 26 / length; the two
        // edges bow out by it on either side. As length is taken before the squash and droop,
        // steep fronds come out slimmer: for i = 2 the tip is only about 38 from the root and the
        // offset about 6.6.
        float nx = -(tipY - 560) / length * 26, ny = (tipX - 170) / length * 26;
        return Shade(Path(p =>
        {
            p.MoveTo(170, 560);
            p.QuadTo(midX + nx, midY + ny, tipX, tipY);
            p.QuadTo(midX - nx, midY - ny, 170, 560);
            p.Close();
        }), 500, 700, i % 2 == 0 ? Hex(0x8FE09A) : Hex(0x7ED08C), Hex(0x5DB870));
    }

    /// <summary>The three rows of woods, far to near: how many trees, where they stand, how tall, what green.</summary>
    private static readonly (int Count, float BaseY, float Size, Tone Tone)[] woods =
    [
        (6, 760f, 260f, Hex(0xBFE6C4)), (5, 860f, 320f, Hex(0x9AD8A4)), (4, 960f, 380f, Hex(0x7FC88C)),
    ];

    /// <summary>
    /// The light shafts precede the trees and so fall behind them. The grass band starts at 940,
    /// above the nearest row's base at 960, so it hides those trees' feet.
    /// </summary>
    public static readonly Layer[] Forest =
    [
        Sky(Hex(0xCFF0E0), Hex(0xEAF8E8), Hex(0xFFF8E6)),
        Repeat(4, i => Flat(Polygon(new(200 + i * 140, 0), new(260 + i * 140, 0), new(120 + i * 170, 1000), new(20 + i * 170, 1000)),
            Hex(0xFFFBE0).Alpha(0.35f))),
        Scatter(81, woods.Sum(w => w.Count), (ref random, n) =>
        {
            // Turns the running number into a row and a place within it by subtracting the counts
            // of the rows passed. With counts 6, 5 and 4, n = 8 gives row 1, place 2. The loop
            // ends inside the table because n stays below the sum of the counts. Far rows get the
            // low numbers, so nearer trees are painted over them.
            int row = 0, i = n;
            while (i >= woods[row].Count) i -= woods[row++].Count;
            var (count, baseY, size, tone) = woods[row];
            // Each tree keeps to its own slot of width W / count, away from the slot's edges.
            // Place 2 of 5 falls between 0.42 and 0.58 of the width.
            float x = (i + random.Range(0.1f, 0.9f)) * W / count;
            return i % 2 == 0 ? Pine(x, baseY, size, tone) : Tree(x, baseY, size * 0.8f, tone, Hex(0xA8805E));
        }),
        Band(0, 940, W, H - 940, Hex(0x8ED69A), Hex(0x66B877)),
        Hills(980, 60, 4, Hex(0x8ED69A), Hex(0x66B877), 82),
        Mushroom(140, 1120, 1, Hex(0xFF7F8F), Hex(0xFFF1DA)),
        Mushroom(200, 1150, 0.7f, Hex(0xFF7F8F), Hex(0xFFF1DA)),
        Mushroom(580, 1180, 1.1f, Hex(0xFF7F8F), Hex(0xFFF1DA)),
        Meadow(1000, 1270, 50, petals, Hex(0x4FA862), 83),
    ];

    /// <summary>
    /// The kit's Castle is called by its full name, as this field has the same name. The road
    /// starts at 840, the bottom of the hall, centred on the hall's middle at 360.
    /// </summary>
    public static readonly Layer[] Castle =
    [
        Sky(Hex(0xB8C8FF), Hex(0xE6DCFF), Hex(0xFFE8F2)),
        Cloud(150, 200, 220, White),
        Cloud(590, 300, 180, White),
        Hills(880, 160, 1, Hex(0xC8EEC8), Hex(0xA8E0B0), 91),
        BackgroundKit.Castle([(200, 430, 90), (520, 430, 90), (300, 330, 80), (420, 330, 80)], new SKRect(220, 560, 500, 840),
            Hex(0xFFE4EE), Hex(0xC8B4FF), Hex(0xA88CF0), Hex(0xFF8FB8), Hex(0xD89A72)),
        Shade(Path(p =>
        {
            p.MoveTo(316, 840);
            p.CubicTo(300, 960, 160, 1040, 220, H);
            p.LineTo(520, H);
            p.CubicTo(440, 1060, 420, 960, 404, 840);
            p.Close();
        }), 840, H, Hex(0xFFF1DA), Hex(0xF2DDBA)),
        Meadow(960, 1270, 60, petals, Hex(0x6CC27A), 92),
    ];

    /// <summary>
    /// The snowman is stacked from the bottom up so that each ball overlaps the one below. His
    /// scarf, from 930 to 948, covers the join between head and body. The snowflakes come last so
    /// that they fall in front of everything.
    /// </summary>
    public static readonly Layer[] Snowy =
    [
        Sky(Hex(0xA9C8F5), Hex(0xD6E6FF), Hex(0xF2F6FF)),
        Cloud(200, 220, 240, Hex(0xF6F8FF)),
        Cloud(560, 340, 200, Hex(0xF6F8FF)),
        Hills(840, 160, 2, Hex(0xEAF2FF), Hex(0xD6E4FA), 101),
        Pine(70, 840, 240, Hex(0x7FC8A8), true),
        Pine(180, 870, 180, Hex(0x7FC8A8), true),
        Pine(600, 850, 260, Hex(0x7FC8A8), true),
        Pine(690, 890, 160, Hex(0x7FC8A8), true),
        Hills(980, 120, 3, Hex(0xFFFFFF), Hex(0xE2ECFA), 102),
        Dot(540, 1080, 70, Hex(0xFFFFFF)),
        Dot(540, 980, 52, Hex(0xFFFFFF)),
        Dot(540, 900, 38, Hex(0xFFFFFF)),
        Dot(540, 980, 6, Hex(0x6A5A8A)), Dot(540, 1050, 6, Hex(0x6A5A8A)), Dot(540, 1100, 6, Hex(0x6A5A8A)),
        Dot(526, 892, 5, Ink),
        Dot(554, 892, 5, Ink),
        Flat(Polygon(new(540, 900), new(580, 910), new(540, 914)), Hex(0xFFA24D)),
        Box(490, 930, 590, 948, 9, Hex(0xFF8FA8)),
        Box(556, 930, 580, 990, 9, Hex(0xFF8FA8)),
        Line(490, 980, 430, 930, Hex(0xA8785A), 6),
        Line(590, 980, 650, 940, Hex(0xA8785A), 6),
        Scatter(103, 120, (ref random, _) =>
            Dot(random.Range(0, W), random.Range(0, H), random.Range(3, 8), White.Alpha(random.Range(0.6f, 1f)))),
    ];

    /// <summary>
    /// Here H is the plant's own height above its root at 1100, not the screen height: 380 puts the
    /// tip at 720.
    /// </summary>
    private static readonly (float X, float H, Tone Tone)[] seaweeds =
        [(60f, 380f, Hex(0x6FD8A0)), (120f, 280f, Hex(0x5AC890)), (620f, 420f, Hex(0x6FD8A0)), (670f, 300f, Hex(0x8FE3B0))];

    public static readonly Layer[] Underwater =
    [
        Sky(Hex(0x8FE0F5), Hex(0x4FB0E0), Hex(0x3A82C8), Hex(0x3568B0)),
        Repeat(5, i => Flat(Polygon(new(60 + i * 150, 0), new(130 + i * 150, 0), new(60 + i * 170, 1000), new(-20 + i * 170, 1000)),
            White.Alpha(0.12f))),
        Shade(Path(p =>
        {
            p.MoveTo(0, 1060);
            p.QuadTo(200, 1010, 400, 1050);
            p.QuadTo(580, 1085, W, 1040);
            p.LineTo(W, H);
            p.LineTo(0, H);
            p.Close();
        }), 1010, H, Hex(0xFFE6B8), Hex(0xF0CC94)),
        Group([.. seaweeds.Select(w => Edge(Path(p =>
        {
            // Four curves climb the stem, each returning to w.X, with control points 30 to the
            // right and left in turn. A quadratic curve goes only halfway to its control point, so
            // the sway is 15. For a height of 380 the first curve ends at 1005.
            p.MoveTo(w.X, 1100);
            for (int k = 1; k <= 4; k++)
                p.QuadTo(w.X + (k % 2 == 0 ? -30 : 30), 1100 - w.H * (k - 0.5f) / 4, w.X, 1100 - w.H * k / 4);
        }), w.Tone, 22))]),
        Coral(250, Hex(0xFF9EB8)), Coral(470, Hex(0xFFB38A)),
        Fish(200, 420, 1, Hex(0xFFB38A)), Fish(480, 300, 0.8f, Hex(0xFFE066)), Fish(420, 640, 0.9f, Hex(0xFF9EC4)),
        Scatter(111, 40, (ref random, _) =>
        {
            // Bubbles reach no lower than 1000 + 18 = 1018, which keeps them above the left crest
            // of the sand at about 1032.
            float x = random.Range(0, W), y = random.Range(0, 1000), r = random.Range(5, 18);
            return Group(
                Edge(Circle(x, y, r), White.Alpha(0.55f), 2.5f),
                Dot(x - r * 0.35f, y - r * 0.35f, r * 0.2f, White.Alpha(0.7f)));
        }),
        Flat(Star(560, 1170, 40, 18, 5, 10, 8), Hex(0xFF9A8A)),
    ];

    /// <summary>
    /// Five branches fan from one root, 34 apart at the tips. The outer ones stand higher: the
    /// middle tip is at 1000, the outermost at 980.
    /// </summary>
    private static Layer Coral(float x, Tone tone) =>
        Repeat(5, i => Line(x, 1120, x + (i - 2) * 34, 1040 - MathF.Abs(i - 2) * 10 - 40, tone, 18));

    /// <summary>
    /// The fish faces left, with its tail on the right. The tail begins at 40 * s, inside the
    /// body's end at 46 * s, so no gap shows at any scale.
    /// </summary>
    private static Layer Fish(float x, float y, float s, Tone tone) => Group(
        Flat(Oval(x, y, 46 * s, 30 * s), tone),
        Flat(Polygon(new(x + 40 * s, y), new(x + 76 * s, y - 26 * s), new(x + 76 * s, y + 26 * s)), tone),
        Dot(x - 22 * s, y - 6 * s, 6 * s, Ink),
        Dot(x - 20 * s, y - 8 * s, 2.4f * s, White));

    private static readonly Tone[] candy = [Hex(0xFF7FAF), Hex(0x7CC2FF), Hex(0xFFE066), Hex(0x7FD8A8), Hex(0xB49CFF)];

    public static readonly Layer[] CandyLand =
    [
        Sky(Hex(0xFFC8E4), Hex(0xFFE4F2), Hex(0xFFF6FB)),
        Cloud(160, 200, 220, Hex(0xFFF0FA)), Cloud(560, 300, 200, Hex(0xFFF0FA)), Cloud(380, 520, 150, Hex(0xFFF0FA)),
        Hills(860, 180, 2, Hex(0xC8B4FF), Hex(0xB49CFF), 121),
        Lollipop(110, 720, 70, Hex(0xFF8FB8)), Lollipop(600, 700, 80, Hex(0x7FD8C8)), Lollipop(360, 640, 60, Hex(0xFFD45A)),
        Hills(1000, 140, 3, Hex(0xFFB8D4), Hex(0xFF9EC4), 122),
        Edge(Wave(0, W, 905, 9, 10), White, 12),
        Scatter(123, 70, (ref random, i) =>
        {
            // The first 10 of the 70 items are gumdrops and the other 60 are sprinkles, so the
            // sprinkles are listed after the sweets they may land on.
            if (i < 10)
            {
                float x = random.Range(30, 690), y = random.Range(1020, 1240), s = random.Range(0.8f, 1.3f);
                var tone = candy[i % candy.Length];
                // The dome rises to three quarters of its control height, 0.75 * 56 = 42, so a
                // fade beginning 40 * s above the base covers nearly all of it.
                return Group(
                    Shade(Svg("M-34 0 C-34 -56 34 -56 34 0 Z", x, y, s), y - 40 * s, y, tone.Light(0.3f), tone),
                    Dot(x - 12 * s, y - 26 * s, 6 * s, White.Alpha(0.6f)));
            }
            // Half a turn of angles is enough, since a line looks the same when turned by 180
            // degrees.
            float sx = random.Range(0, W), sy = random.Range(920, H), a = random.Range(0, 3.14f);
            return Line(sx, sy, sx + 10 * MathF.Cos(a), sy + 10 * MathF.Sin(a), candy[(i - 10) % candy.Length], 5);
        }),
    ];

    /// <summary>
    /// The stick starts at the sweet's centre and is covered by the disc. The spiral stops at 0.85
    /// * r so that its stroke stays on the disc: for r = 60 it reaches 51 + 5 = 56.
    /// </summary>
    private static Layer Lollipop(float x, float y, float r, Tone tone) => Group(
        Line(x, y, x, y + 260, Hex(0xFFF6EC), 14),
        Dot(x, y, r, tone),
        Edge(Spiral(x, y, r * 0.85f, 2.5f), White.Alpha(0.8f), 10));

    /// <summary>A rainbow standing on (360, y): bands of the given width, outermost at radius r.</summary>
    private static Layer Rainbow(Tone[] bands, float y, float r, float width, float alpha) => Repeat(bands.Length, i =>
    {
        // The radius shrinks by exactly one band width each time, so neighbouring bands meet
        // without gaps: 440, 404, 368 for a width of 36.
        float ri = r - i * width;
        return Arc(new SKRect(360 - ri, y - ri, 360 + ri, y + ri), 180, 180, bands[i].Alpha(alpha), width, true);
    });

    /// <summary>
    /// The two low clouds follow the rainbow in the list to cover its feet, which end flat at 900.
    /// </summary>
    public static readonly Layer[] RainbowMeadow =
    [
        Sky(Hex(0x9FD4FF), Hex(0xD8EEFF), Hex(0xFFF6F0)),
        Rainbow(RainbowBands[0], 900, 440, 36, 0.9f),
        Cloud(90, 880, 260, White),
        Cloud(640, 870, 240, White),
        Cloud(380, 240, 200, White.Alpha(0.9f)),
        Hills(960, 110, 2, Hex(0xB6EDB8), Hex(0x92DC9E), 161),
        Hills(1060, 90, 3, Hex(0x9EE0A4), Hex(0x7ED08C), 162),
        Meadow(990, 1270, 110, petals, Hex(0x5DB870), 163),
    ];

    /// <summary>
    /// The footpath and the lawn both begin at 860, so the path seems to come from the horizon. The
    /// lamp's glow follows its bulb and lies over it.
    /// </summary>
    public static readonly Layer[] Park =
    [
        Sky(Hex(0x94D0FF), Hex(0xCFEAFF), Hex(0xF6FBFF)),
        Cloud(170, 200, 220, White),
        Cloud(560, 320, 190, White),
        Hills(860, 120, 2, Hex(0xC2EDC4), Hex(0xA6E0AE), 171),
        Tree(90, 880, 300, Hex(0x86D494), Hex(0xB08460)),
        Tree(640, 860, 260, Hex(0x9ADCA0), Hex(0xB08460)),
        Tree(380, 800, 160, Hex(0xA8E2B0), Hex(0xB08460)),
        Band(0, 860, W, H - 860, Hex(0xA2E2A6), Hex(0x7CCB88)),
        Shade(Path(p =>
        {
            p.MoveTo(300, 860);
            p.LineTo(420, 860);
            p.CubicTo(460, 1000, 620, 1100, 640, H);
            p.LineTo(120, H);
            p.CubicTo(200, 1100, 300, 1000, 300, 860);
            p.Close();
        }), 860, H, Hex(0xF6E9D2), Hex(0xEAD6B4)),
        Line(560, 940, 560, 720, Hex(0x6E6A8E), 10),
        Dot(560, 706, 24, Hex(0xFFF0B0)),
        Glow(560, 706, 70, Hex(0xFFF0B0).Alpha(0.5f)),
        Box(40, 930, 250, 950, 8, Hex(0xD8A26E)),
        Box(40, 890, 250, 910, 8, Hex(0xD8A26E)),
        Box(40, 960, 250, 978, 8, Hex(0xC89060)),
        Line(60, 978, 60, 1030, Hex(0x6E6A8E), 8),
        Line(230, 978, 230, 1030, Hex(0x6E6A8E), 8),
        Meadow(1000, 1270, 40, petals, Hex(0x5DB870), 172),
        Butterfly(470, 620, Hex(0xFFB38A)),
    ];

    /// <summary>
    /// Glow is used in two forms: a soft disc for the nebulas, and a shape shaded from a point up
    /// and left of its centre for the planets, so they share one light direction. The ring turns
    /// about its planet's own centre, (560, 300), and lies over it.
    /// </summary>
    public static readonly Layer[] Galaxy =
    [
        Sky(Hex(0x141838), Hex(0x2A2260), Hex(0x47307A), Hex(0x2A2260)),
        Glow(220, 420, 360, Hex(0xFF7FC8).Alpha(0.35f)),
        Glow(520, 760, 380, Hex(0x6FC8FF).Alpha(0.3f)),
        Glow(400, 1100, 300, Hex(0xB48CFF).Alpha(0.35f)),
        Stars(new SKRect(0, 0, W, H), 220, Hex(0xFFF6D8), 211),
        Glow(Circle(560, 300, 110), new SKPoint(520, 260), 150, Hex(0xFFB8D8), Hex(0xD87AB8)),
        Turn(-18, 560, 300, Edge(Oval(560, 300, 190, 42), Hex(0xFFE6A8).Alpha(0.85f), 14)),
        Glow(Circle(160, 880, 64), new SKPoint(150, 860), 80, Hex(0xBFF0FF), Hex(0x7FBFE8)),
        Glow(Circle(610, 1010, 34), new SKPoint(600, 1000), 40, Hex(0xFFE6A8), Hex(0xFFB86B)),
    ];

    /// <summary>
    /// Offsets from the foot of the tree, with negative y upwards, and radii, all at scale 1.
    /// CherryTree multiplies them by its own scale.
    /// </summary>
    private static readonly (float Dx, float Dy, float R)[] blooms =
        [(-60f, -300f, 110f), (60f, -320f, 120f), (120f, -260f, 90f), (-110f, -230f, 80f), (10f, -380f, 90f)];

    public static readonly Layer[] CherryBlossom =
    [
        Sky(Hex(0xCFE4FF), Hex(0xF2E8FF), Hex(0xFFF0F6)),
        Sun(360, 330, 90, Hex(0xFFF2C8)),
        Hills(860, 120, 2, Hex(0xD8EEDA), Hex(0xBFE3C6), 221),
        CherryTree(120, 900, 1.2f), CherryTree(600, 880, 1.1f), CherryTree(360, 780, 0.7f),
        Band(0, 880, W, H - 880, Hex(0xC8EBC8), Hex(0xA6DCAE)),
        Shade(Polygon(new(320, 880), new(400, 880), new(560, H), new(160, H)), 880, H, Hex(0xFFF1E6), Hex(0xF2DCCC)),
        Scatter(222, 70, (ref random, _) =>
        {
            float x = random.Range(0, W), y = random.Range(0, H);
            var petal = Hex(0xFFB8D0).Alpha(random.Range(0.6f, 1f));
            // Half a turn covers every tilt of an oval. The angle is drawn after the position and
            // opacity, so changing the order of the draws would rearrange the petals.
            return Turn(random.Range(0, 180), x, y, Flat(Oval(x, y, 9, 6), petal));
        }),
    ];

    /// <summary>
    /// The stroke width is scaled separately to keep the trunk in proportion. Each bloom is lit
    /// from 0.3 of its radius up and left. The far edge is then about 1.42 radii from that point,
    /// so a gradient radius of 1.4 spreads the fade over the whole bloom.
    /// </summary>
    private static Layer CherryTree(float x, float y, float s) => Group(
        Edge(Svg("M0 0 Q20 -150 -10 -280 M8 -160 Q80 -200 110 -260", x, y, s), Hex(0x9A6E62), 26 * s),
        Group([.. blooms.Select(b => Glow(Circle(x + b.Dx * s, y + b.Dy * s, b.R * s),
            new SKPoint(x + b.Dx * s - b.R * 0.3f * s, y + b.Dy * s - b.R * 0.3f * s), b.R * 1.4f * s,
            Hex(0xFFE0EC), Hex(0xFFB0CC)))]));

    /// <summary>
    /// The large pale glow precedes the trees, so they stand against it as silhouettes, with the
    /// smaller, lighter pair behind the darker one.
    /// </summary>
    public static readonly Layer[] FairyForest =
    [
        Sky(Hex(0x241E5E), Hex(0x3E3486), Hex(0x6A5AAE), Hex(0x9FE0D8)),
        Stars(new SKRect(0, 0, W, 500), 50, Hex(0xFFF6D8), 233),
        Glow(360, 880, 520, Hex(0xB8F8E8).Alpha(0.4f)),
        Tree(300, 860, 280, Hex(0x5A5AA0), Hex(0x3E3A78)),
        Tree(470, 850, 300, Hex(0x5A5AA0), Hex(0x3E3A78)),
        Tree(60, 940, 480, Hex(0x3A3678), Hex(0x2C2860)),
        Tree(670, 920, 500, Hex(0x3A3678), Hex(0x2C2860)),
        Shade(Path(p =>
        {
            p.MoveTo(0, 900);
            p.QuadTo(360, 830, W, 900);
            p.LineTo(W, H);
            p.LineTo(0, H);
            p.Close();
        }), 860, H, Hex(0x4A4A98), Hex(0x2E2C6A)),
        Glow(Oval(360, 1000, 200, 40), new SKPoint(360, 1000), 220, Hex(0xB8F8F0).Alpha(0.8f), Hex(0x7FD8E0).Alpha(0.3f)),
        GlowingMushroom(110, 1100, 1.3f, Hex(0x7FF0E0)), GlowingMushroom(210, 1150, 0.8f, Hex(0xD0A8FF)),
        GlowingMushroom(570, 1160, 1.4f, Hex(0xFF9ED8)), GlowingMushroom(650, 1070, 0.8f, Hex(0x7FF0E0)),
        GlowingMushroom(420, 1230, 0.9f, Hex(0xFFE08A)), GlowingMushroom(40, 1220, 0.7f, Hex(0xFF9ED8)),
        Scatter(232, 46, (ref random, _) =>
        {
            float x = random.Range(0, W), y = random.Range(300, 1250);
            return Group(Glow(x, y, 26, Hex(0xFFF6A0).Alpha(0.65f)), Dot(x, y, 4, Hex(0xFFFBD8)));
        }),
    ];

    /// <summary>
    /// The halo comes first, so it shines from behind the mushroom. Its centre is 40 * s above the
    /// base point, and every size scales with s.
    /// </summary>
    private static Layer GlowingMushroom(float x, float y, float s, Tone tone) => Group(
        Glow(x, y - 40 * s, 120 * s, tone.Alpha(0.55f)),
        Mushroom(x, y, s, tone, Hex(0xF0F4FF)));

    /// <summary>
    /// The rainbow is listed before the castle and the big clouds after both, so they hide the
    /// rainbow's feet at 800 and the hall's flat bottom at 820, and the castle seems to float.
    /// </summary>
    public static readonly Layer[] CloudKingdom =
    [
        Sky(Hex(0xFFD0E8), Hex(0xEADCFF), Hex(0xCFE6FF)),
        Stars(new SKRect(0, 0, W, 520), 40, White, 241),
        Rainbow(RainbowBands[1], 800, 360, 26, 0.75f),
        BackgroundKit.Castle([(250, 500, 80), (470, 500, 80), (360, 400, 80)], new SKRect(230, 620, 490, 820),
            Hex(0xFFFBFE), Hex(0xFFC8DE), Hex(0xFF9EC4), Hex(0xFFD45A), Hex(0xD8C0F8)),
        Cloud(90, 840, 300, White), Cloud(640, 830, 300, White), Cloud(360, 900, 520, White),
        Cloud(140, 1090, 520, Hex(0xF6EEFF)), Cloud(600, 1110, 560, Hex(0xFFF0F6)), Cloud(360, 1200, 700, White),
    ];
}
