/*
 * Builds each indoor scene as a static array of layers that are painted first to last, so an entry
 * covers those before it and the order of a list is the depth of its picture. Positions are in the
 * 720 by 1280 virtual screen, and BackgroundArt scales the same arrays down for its thumbnails.
 * Private methods turn a position and a tone into a layer for things that recur, such as cups,
 * lamps and columns. Static fields are initialised from top to bottom, so a tone that a scene's
 * initialiser reads must stand above that scene.
 */
using SkiaSharp;
using static Lunaquill.BackgroundKit;
using static Lunaquill.StickerKit;

namespace Lunaquill;

/// <summary>The indoor backgrounds: a bedroom, a classroom, a café, a stage and a ballroom.</summary>
internal static class BackgroundsIndoor
{
    /// <summary>
    /// The floor comes after the wall pieces and before the bed, so the bed stands in front of
    /// both. The bed's boxes run to x = 760, past the screen's edge at 720, which keeps their
    /// rounded right corners out of sight. The lamp's glow is last, to lie over the lamp and the
    /// wall.
    /// </summary>
    public static readonly Layer[] Bedroom =
    [
        Wall(880, Hex(0xFFDDE8), Hex(0xFFFFFF).Alpha(0.35f), 30),
        Window(new SKRect(110, 230, 380, 560), Hex(0xFFFFFF), Hex(0xC8B4FF), Hex(0x9FD4FF), Hex(0xE0F2FF)),
        Box(500, 250, 640, 380, 12, Hex(0xFFFFFF)),
        Box(512, 262, 628, 368, 8, Hex(0xFFF0F6)),
        Flat(Heart(570, 316, 60), Hex(0xFF8FB8)),
        Box(470, 470, 700, 486, 6, Hex(0xE8B88E)),
        Book(490, 70, Hex(0x8FCBFF)), Book(516, 84, Hex(0xFFB38A)), Book(540, 64, Hex(0xB49CFF)),
        Box(610, 420, 660, 472, 10, Hex(0xFFFFFF)),
        Dot(635, 400, 26, Hex(0x8FD89A)),
        Skirting(880, Hex(0xFFFFFF)),
        Planks(880, Hex(0xF2D2AE)),
        Box(470, 560, 760, 900, 60, Hex(0xF6C6D8)),
        Box(500, 590, 760, 900, 44, Hex(0xFFE6EF)),
        Box(420, 780, 760, 960, 30, Hex(0xFFFFFF)),
        Box(520, 730, 680, 800, 30, Hex(0xFFFFFF)),
        Quilted(Svg("M410 830 L760 830 L760 1000 Q580 1020 410 990 Z"), Hex(0xB8E6D8), Hex(0xFFFFFF)),
        FloorShadow(360, 1110, 520),
        Shade(Oval(300, 1110, 250, 80), 1020, 1200, Hex(0xE6DCFF), Hex(0xD0C0FF)),
        new SceneryLayer(RugStitches),
        Box(20, 760, 170, 900, 12, Hex(0xFFFFFF)),
        Box(40, 800, 150, 830, 8, Hex(0xFFE0EA)),
        Line(95, 760, 95, 660, Hex(0xC8B4FF), 6),
        Shade(Polygon(new(60, 670), new(130, 670), new(112, 600), new(78, 600)), 600, 670, Hex(0xFFF2C8), Hex(0xFFD88A)),
        Glow(95, 640, 120, Hex(0xFFF2C8).Alpha(0.45f)),
    ];

    /// <summary>A book standing on the shelf at 470.</summary>
    private static Layer Book(float x, float h, Tone tone) => Box(x, 470 - h, x + 22, 472, 4, tone);

    /// <summary>The dashed stitching round the rug.</summary>
    private static void RugStitches(SKCanvas c)
    {
        using var rim = ArtStyle.Stroke(ArtStyle.Alpha(SKColors.White, 0.8f), 6);
        // Dashes of 14 with gaps of 10; the round caps of the 6 wide stroke add 3 at each end, so
        // a stitch looks 20 long with 4 between.
        rim.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
        // It shares the rug's centre (300, 1110) but is 30 narrower and 18 lower in radius, so the
        // stitches run inside the rug's edge. Move both together.
        c.DrawOval(300, 1110, 220, 62, rim);
    }

    /// <summary>Fills the shape with a soft colour and a sprinkle of small dots of another.</summary>
    private static Layer Quilted(Shape shape, Tone body, Tone dots)
    {
        // The gradient and the dot grid are both laid out from these bounds, so the pattern
        // follows the shape wherever it is drawn.
        var b = shape.Bounds;
        // Odd rows start 18 further right, half the 36 step, which staggers the dots: with a left
        // edge of 410, even rows begin at 410 and odd ones at 428. The clip cuts off dots that
        // cross the outline.
        return Group(
            Shade(shape, b.Top, b.Bottom, body.Light(0.2f), body),
            Clip(shape, Rows(b.Top + 14, b.Bottom, 30, (row, y) =>
                Along(b.Left + (row % 2) * 18, b.Right, 36, x => Dot(x, y, 5, dots.Alpha(0.8f))))));
    }

    /// <summary>
    /// Read by Classroom's initialiser, so it must stay above it.
    /// </summary>
    private static readonly Tone chalk = Hex(0xFFFFFF).Alpha(0.9f);

    /// <summary>
    /// The frame, the green board and then the writing build up in that order. The tray overlaps
    /// the frame's lower edge, and the chalks come after it to lie on top. The desk follows the
    /// planks and so hides them, and its right end runs off the screen.
    /// </summary>
    public static readonly Layer[] Classroom =
    [
        Wall(900, Hex(0xD8F2E6)),
        Box(90, 190, 630, 560, 18, Hex(0xD8A878)),
        Box(110, 210, 610, 540, 10, Hex(0x5F9E82)),
        Lettering("ABC", 80, 250, 320, chalk, chalk, Hex(0x5F9E82).Alpha(0), 0.1f),
        Lettering("1+2=3", 54, 470, 460, Hex(0xFFF2A8).Alpha(0.9f), Hex(0xFFF2A8).Alpha(0.9f), Hex(0x5F9E82).Alpha(0), 0.1f),
        Edge(Star(480, 300, 44, 20, 5, 0, 4), Hex(0xFFC8DA).Alpha(0.9f), 5),
        Edge(Heart(220, 450, 70), Hex(0xB8E0FF).Alpha(0.9f), 5),
        Box(160, 546, 560, 566, 6, Hex(0xC8986A)),
        Box(220, 540, 250, 552, 3, White),
        Box(270, 540, 300, 552, 3, Hex(0xFFC8DA)),
        Dot(640, 130, 48, White),
        Edge(Circle(640, 130, 48), Hex(0xFF9EB8), 8),
        Line(640, 130, 640, 100, Ink, 5),
        Line(640, 130, 662, 140, Ink, 5),
        Note(80, 640, -6, Hex(0xFFE680)), Note(190, 620, 4, Hex(0xFFC8DA)), Note(560, 630, -3, Hex(0xC8E0FF)),
        Note(660, 660, 6, Hex(0xC8F0D0)),
        Skirting(900, Hex(0xC8986A)),
        Planks(900, Hex(0xEFCFA6)),
        FloorShadow(610, 1120, 340),
        Box(460, 900, 760, 960, 10, Hex(0xD8A878)),
        Box(480, 960, 740, 1110, 6, Hex(0xC8986A)),
        Box(500, 980, 600, 1030, 6, Hex(0xD8A878)),
        Glow(Circle(610, 830, 56), new SKPoint(600, 810), 70, Hex(0xBFE6FF), Hex(0x7FBFE8)),
        Dot(590, 810, 18, Hex(0x9EE0A4)),
        Dot(630, 850, 14, Hex(0x9EE0A4)),
        Line(610, 886, 610, 900, Hex(0x8A7AAA), 8),
        Box(580, 892, 640, 904, 5, Hex(0x8A7AAA)),
        Box(660, 860, 720, 902, 6, Hex(0xFF7F8F)),
        Box(660, 830, 716, 862, 6, Hex(0xFFD45A)),
    ];

    /// <summary>A pinned paper note tilted on the wall.</summary>
    private static Layer Note(float x, float y, float degrees, Tone tone) => Turn(degrees, x, y,
        Box(x - 46, y - 46, x + 46, y + 46, 6, tone),
        Dot(x, y - 38, 6, Hex(0xFF7F8F)),
        Line(x - 26, y - 6, x + 26, y - 6, Ink.Alpha(0.25f), 4),
        Line(x - 26, y + 12, x + 14, y + 12, Ink.Alpha(0.25f), 4));

    /// <summary>
    /// Wall tiles are 56 by 36 on a 60 by 40 grid, which leaves gaps of 4, and odd rows shift left
    /// by half a tile. The twelve awning stripes of 60 span the full 720. Cakes come after the
    /// half-clear case so they keep their full colour, and the white streak follows to pass over
    /// them as a reflection. White floor squares start at x = 0 in the row at 1100 and at 60 in the
    /// next.
    /// </summary>
    public static readonly Layer[] Cafe =
    [
        Wall(900, Hex(0xFFF1E0)),
        Repeat(7, row => Along(row % 2 * -30, W, 60, x => Box(x + 2, 622 + row * 40, x + 58, 658 + row * 40, 6, Hex(0xFFE6D2)))),
        Repeat(12, i => Shade(Svg("M0 0 L60 0 L60 120 Q30 170 0 120 Z", i * 60, 0), 0, 150,
            i % 2 == 0 ? Hex(0xFF9EB8) : Hex(0xFFF6FA), i % 2 == 0 ? Hex(0xFF8AA8) : Hex(0xFFEAF2))),
        Box(70, 240, 330, 560, 16, Hex(0xC8986A)),
        Box(86, 256, 314, 544, 10, Hex(0x5A5068)),
        Lettering("Menu", 50, 200, 320, Hex(0xFFFFFF).Alpha(0.92f), Hex(0xFFFFFF).Alpha(0.92f), Hex(0x5A5068).Alpha(0), 0.1f),
        MenuLine(370, Hex(0xFFC8DA)), MenuLine(420, Hex(0xFFF2A8)), MenuLine(470, Hex(0xC8E6FF)), MenuLine(520, Hex(0xC8F0D0)),
        Lamp(440), Lamp(600),
        Box(400, 470, 700, 486, 6, Hex(0xE8B88E)),
        Cup(420, Hex(0xC8E6FF)), Cup(500, Hex(0xFFC8DA)), Cup(580, Hex(0xFFF2A8)), Cup(640, Hex(0xC8F0D0)),
        Box(0, 880, W, 910, 8, Hex(0xE8B88E)),
        Box(0, 910, W, 1100, 0, Hex(0xFFC8DA)),
        Along(0, W, 60, x => Line(x, 910, x, 1100, Hex(0xFFB0C8).Alpha(0.8f), 6)),
        Box(30, 700, 690, 880, 14, Hex(0xE6F6FF).Alpha(0.55f)),
        Cake(110, Hex(0xFFB8D0)), Cake(290, Hex(0xFFE2A8)), Cake(470, Hex(0xC8B4FF)), Cake(620, Hex(0xB8E6D8)),
        Line(60, 860, 140, 720, White.Alpha(0.6f), 8),
        Along(1100, H, 60, y => Along((y - 1100) / 60 % 2 * 60, W, 120, x => Box(x, y, x + 60, y + 60, 0, Hex(0xFFFFFF)))),
        Along(1100, H, 60, y => Along((y - 1100) / 60 % 2 * 60 + 60, W, 120, x => Rect(x, y, 60, 60, Hex(0xB49CFF).Alpha(0.35f)))),
    ];

    /// <summary>
    /// The x positions are fixed to fit the menu board, which spans 86 to 314, so only y can vary.
    /// The tone colours the bullet alone.
    /// </summary>
    private static Layer MenuLine(float y, Tone tone) => Group(
        Dot(116, y, 8, tone),
        Line(136, y, 270, y, White.Alpha(0.55f), 5));

    private static Layer Lamp(float x) => Group(
        Line(x, 120, x, 250, Hex(0x8A7AAA), 3),
        Shade(Svg("M-50 310 C-50 240 50 240 50 310 Z", x, 0), 250, 310, Hex(0xFFD6E4), Hex(0xFF9EB8)),
        Glow(x, 320, 90, Hex(0xFFF2C8).Alpha(0.6f)));

    /// <summary>
    /// Here x is the left side, not the centre. The foot at 472 overlaps the shelf top at 470, so
    /// no gap shows. The handle is a ring in the cup's own tone whose inner part merges with the
    /// side; a cup at 420 reaches about 483 with it.
    /// </summary>
    private static Layer Cup(float x, Tone tone) => Group(
        Box(x, 430, x + 44, 472, 8, tone),
        Edge(Circle(x + 50, 450, 10), tone, 6));

    /// <summary>
    /// Here x is the centre. It is stacked from the plate up, each part overlapping the last: the
    /// body sinks 2 into the plate, the icing hides the body's top corners, and the cherry dips 4
    /// into the icing.
    /// </summary>
    private static Layer Cake(float x, Tone tone) => Group(
        Box(x - 60, 846, x + 60, 858, 6, White),
        Box(x - 44, 776, x + 44, 848, 14, tone),
        Box(x - 44, 770, x + 44, 790, 10, Hex(0xFFF6FA)),
        Dot(x, 764, 10, Hex(0xFF5C7A)));

    /// <summary>
    /// Indexed modulo 4 in Stage, so a change in the number of tones needs the same change there.
    /// It stays above Stage so that it is set first.
    /// </summary>
    private static readonly Tone[] bulbs = [Hex(0xFFE066), Hex(0xFF9EC4), Hex(0x8FE3C4), Hex(0x9FD4FF)];

    /// <summary>
    /// The light beam reaches y = 1040, but the floor band painted after it covers everything below
    /// 960; the glow at 1050 then forms the pool of light on the boards. The curtains follow the
    /// floor's front edge, and the swags and the string of bulbs hang before them.
    /// </summary>
    public static readonly Layer[] Stage =
    [
        Sky(Hex(0x4A2E72), Hex(0x5E3A86), Hex(0x3A2860)),
        Along(0, W, 60, x => Band(x, 0, 30, 960, Hex(0x2A1848).Alpha(0.25f), Hex(0x2A1848).Alpha(0.1f))),
        Stars(new SKRect(140, 160, 580, 900), 40, Hex(0xFFE8A8).Alpha(0.8f), 181, 1.4f),
        Shade(Polygon(new(300, 0), new(420, 0), new(600, 1040), new(120, 1040)), 0, 1000,
            Hex(0xFFF0C8).Alpha(0.35f), Hex(0xFFE8B8).Alpha(0.12f)),
        Band(0, 960, W, H - 960, Hex(0xD8A070), Hex(0xB07848)),
        Along(960, H, 50, y => Line(0, y, W, y, Hex(0x8A5A38).Alpha(0.5f), 2)),
        Glow(360, 1050, 300, Hex(0xFFF6D8).Alpha(0.45f)),
        Box(0, 940, W, 970, 6, Hex(0xC88A58)),
        Sides(Drape),
        Swags(120, Hex(0xFF8FAF), Hex(0xE0668A), Hex(0xFFD45A)),
        Edge(Path(p =>
        {
            // The bulbs below repeat this curve's numbers, so a change to the ends at 250 or the
            // control point at 360 must be made there too.
            p.MoveTo(0, 250);
            p.QuadTo(360, 360, W, 250);
        }), Hex(0x6A5A8A), 3),
        Repeat(11, j =>
        {
            // Counting from 1 to 11 out of 12 leaves both ends of the string, at the screen's
            // edges, without a bulb.
            int i = j + 1;
            // This is the string's own quadratic curve plus 2: the control point lies 110 below
            // the ends, so the sag is 110 * 2t(1 - t). At the middle bulb, t = 0.5 gives 250 + 55
            // + 2 = 307. As the control point is halfway across, x is simply W * t.
            float t = i / 12f, x = W * t, y = 250 + 110 * 4 * t * (1 - t) * 0.5f + 2;
            return Group(Glow(x, y + 12, 30, bulbs[i % 4].Alpha(0.6f)), Dot(x, y + 12, 9, bulbs[i % 4]));
        }),
        Repeat(7, i => Group(
            Glow(60 + i * 100, 1240, 50, Hex(0xFFF2C8).Alpha(0.6f)),
            Dot(60 + i * 100, 1250, 12, Hex(0xFFF2C8)))),
    ];

    /// <summary>A stage curtain hanging at the left (side -1) or right edge, with its folds.</summary>
    private static Layer Drape(int side)
    {
        float edge = side < 0 ? 0 : W;
        // The outline is drawn for the right edge, reaching 230 to the left of its origin. Using
        // side as the horizontal scale keeps it so for 1 and flips it for -1, so both curtains
        // hang inwards.
        var drape = Svg("M0 0 L-230 0 C-150 400 -110 600 -170 960 L0 960 Z", edge, 0, side, 1);
        return Group(
            Shade(drape, 0, 960, Hex(0xFF7F9F), Hex(0xD85A7E)),
            Clip(drape, Repeat(4, i =>
            {
                // Starts at 1 so that no fold lies on the screen's edge.
                int k = i + 1;
                // Multiplying by -side moves the fold inwards from either edge. Folds draw closer
                // together downwards, the fourth going from 184 to 136 from the edge. The curtain
                // narrows to about 148 near half height, where that fold is still at about 159, so
                // the clip hides it there.
                return Line(edge - side * k * 46, 0, edge - side * k * 34, 960, Hex(0x9A2A5A).Alpha(0.25f), 10);
            })));
    }

    /// <summary>
    /// The chandelier's parts share coordinates: the outer arc ends at (250, 150) and (470, 150),
    /// the inner at (290, 155) and (430, 155), and its lowest point is (360, 200), which are the
    /// five candles' feet. Move them together. The line at 880 comes last to cover the seam between
    /// wall and floor.
    /// </summary>
    public static readonly Layer[] Ballroom =
    [
        Wall(880, Hex(0xE6DCFF)),
        Arch(230), Arch(490),
        Column(50), Column(360), Column(670),
        Swags(90, Hex(0xFFC8DA), Hex(0xF0A8C4)),
        Glow(360, 200, 200, Hex(0xFFF2C8).Alpha(0.6f)),
        Line(360, 0, 360, 120, Hex(0xFFD45A), 8),
        Arc(new SKRect(250, 80, 470, 220), 0, 180, Hex(0xFFD45A), 8),
        Arc(new SKRect(290, 110, 430, 200), 0, 180, Hex(0xFFD45A), 8),
        Candle(250, 150), Candle(290, 155), Candle(430, 155), Candle(470, 150), Candle(360, 200),
        Crystal(268, 196), Crystal(310, 214), Crystal(360, 222), Crystal(410, 214), Crystal(452, 196), Crystal(330, 190),
        Crystal(390, 190),
        Band(0, 880, W, H - 880, Hex(0xFFF0F6), Hex(0xFFE0EC)),
        FloorTiles(),
        Line(0, 880, W, 880, Hex(0xC8B4FF).Alpha(0.8f), 4),
    ];

    /// <summary>A tall arched window onto the starry night.</summary>
    private static Layer Arch(float x)
    {
        var arch = Svg("M-90 820 L-90 360 C-90 240 90 240 90 360 L90 820 Z", x, 0);
        // The frame follows the clipped stars and hides where they are cut off. Passing x on to
        // Stars gives the two windows different numbers; it must not be negative, because it is
        // cast to an unsigned type.
        return Group(
            Shade(arch, 260, 820, Hex(0x3A3A8A), Hex(0x8A7AD0)),
            Clip(arch, Stars(new SKRect(x - 90, 260, x + 90, 820), 18, Hex(0xFFF6D8), (ulong)x)),
            Edge(arch, Hex(0xFFFFFF), 12),
            Line(x, 290, x, 820, Hex(0xFFFFFF), 8));
    }

    /// <summary>
    /// The cap and base come after the shaft to cover its ends. The base reaches 884, and the floor
    /// painted later from 880 trims it.
    /// </summary>
    private static Layer Column(float x) => Group(
        Box(x - 36, 200, x + 36, 880, 4, Hex(0xFFFFFF)),
        Repeat(3, i => Line(x + (i - 1) * 16, 230, x + (i - 1) * 16, 850, Hex(0xD8CCF0).Alpha(0.8f), 4)),
        Box(x - 50, 180, x + 50, 214, 6, Hex(0xFFF6FA)),
        Box(x - 50, 850, x + 50, 884, 6, Hex(0xFFF6FA)));

    /// <summary>
    /// Here y is the candle's foot, so it can be set straight onto a point of the chandelier's
    /// arcs; the flame sits 42 above.
    /// </summary>
    private static Layer Candle(float x, float y) => Group(
        Box(x - 6, y - 34, x + 6, y, 3, Hex(0xFFFFFF)),
        Glow(x, y - 44, 26, Hex(0xFFE8A0).Alpha(0.9f)),
        Dot(x, y - 42, 6, Hex(0xFFF6D8)));

    private static Layer Crystal(float x, float y) => Group(
        Line(x, y - 20, x, y - 6, Hex(0xFFD45A).Alpha(0.9f), 2),
        Shade(Drop(x, y + 6, 6), y - 8, y + 12, Hex(0xFFFFFF), Hex(0xD8E8FF)));

    /// <summary>The chequered dance floor, its tiles narrowing towards the far wall.</summary>
    private static Layer FloorTiles()
    {
        // Must stay above the first row at 880: a row at this height would shrink to a single
        // point.
        const float vanishX = 360, vanishY = 520;
        // Tile edges from the far wall to the screen's bottom. The depths grow from 30 to 130,
        // which makes near tiles look closer.
        float[] rows = [880, 910, 950, 1000, 1065, 1150, 1280];
        static SKPoint At(float y, int col)
        {
            // The scale is 1 at the bottom of the screen and 0 at the vanishing point. At 880 it
            // is 360 / 760, about 0.47, so a tile 120 wide at the bottom is about 57 wide at the
            // wall.
            float t = (y - vanishY) / (H - vanishY);
            return new SKPoint(vanishX + (col * 120 - 0) * t * 1.0f, y);
        }
        var tiles = new List<Layer>();
        // Eight columns each side reach about 455 from the centre even in the narrowest row, more
        // than the 360 needed. Only squares with an even r + k are filled, and the floor band
        // shows through the rest; the test also holds for negative k, as an even sum leaves 0.
        for (int r = 0; r < rows.Length - 1; r++)
            for (int k = -8; k < 8; k++)
                if ((r + k) % 2 == 0)
                    tiles.Add(Flat(Polygon(At(rows[r], k), At(rows[r], k + 1), At(rows[r + 1], k + 1), At(rows[r + 1], k)),
                        Hex(0xF4BCD2)));
        return Group([.. tiles]);
    }
}
