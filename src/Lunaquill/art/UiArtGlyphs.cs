/*
 * Builds every symbol as a new path by joining and cutting simple shapes, without colour or
 * canvas. Icon, Tab and Category pick a builder, and UiArt hands the result to UiArtParts, where
 * Symbol scales it in place, prints it and disposes it, so a path must not be cached or shared
 * between calls. Symbols are printed with a fill, so each line first becomes an outline through
 * Thick. Holes come from Cut, and order matters: a shape joined after a cut can fill the hole
 * again.
 */
using SkiaSharp;
using static Lunaquill.ArtStyle;

namespace Lunaquill;

/// <summary>
/// The one-colour symbols of the UI, each a single path in a 100 x 100 box, so every button can print them in
/// whatever colour its look asks for: action symbols, the four tab symbols and the fifteen wardrobe categories.
/// </summary>
internal static class UiArtGlyphs
{
    /// <summary>
    /// Duplicate has no arm of its own and takes the last one. A new UiIcon member without an arm
    /// would also show the two copies instead of failing. Delete, Bin and BinOver share one shape
    /// and differ only in the disc colour from UiArt.ToneOf.
    /// </summary>
    public static SKPath Icon(UiIcon icon) => icon switch
    {
        UiIcon.NewCharacter => Plus(),
        UiIcon.Edit => Pencil(),
        UiIcon.Delete or UiIcon.Bin or UiIcon.BinOver => Bin(),
        UiIcon.Save => Tick(),
        UiIcon.Discard or UiIcon.Close => Cross(),
        UiIcon.Back => Arrow(),
        UiIcon.Settings => Gear(),
        UiIcon.SoundOn => Speaker(true),
        UiIcon.SoundOff => Speaker(false),
        UiIcon.MusicOn => Notes(true),
        UiIcon.MusicOff => Notes(false),
        UiIcon.Camera => Camera(),
        UiIcon.PortraitFrame => Frame(56, 84),
        UiIcon.SquareFrame => Frame(76, 76),
        UiIcon.Capture => Shutter(),
        UiIcon.SquareSave => SquareSave(),
        UiIcon.Share => Share(),
        UiIcon.Reset => Reset(),
        UiIcon.PanelDown => Chevron(true),
        UiIcon.PanelUp => Chevron(false),
        UiIcon.Undo => Turn(false),
        UiIcon.Redo => Turn(true),
        UiIcon.History => Clock(),
        UiIcon.RotateScale => RotateScale(),
        UiIcon.Flip => Mirror(),
        UiIcon.Layers => Layers(),
        UiIcon.Forward => LayerStep(up: true, all: false),
        UiIcon.Backward => LayerStep(up: false, all: false),
        UiIcon.ToFront => LayerStep(up: true, all: true),
        UiIcon.ToBack => LayerStep(up: false, all: true),
        UiIcon.Dice => Dice(),
        UiIcon.Keep => Padlock(),
        UiIcon.Eyedropper => Dropper(),
        _ => Copies(),
    };

    /// <summary>Tabs in the order characters, background, stickers, text.</summary>
    public static SKPath Tab(int tab) => tab switch
    {
        0 => Doll(),
        1 => Landscape(),
        2 => PeelingStar(),
        _ => Letter(),
    };

    /// <summary>
    /// Categories in the order skin tone, hair, eyes, eyebrows, mouth, T-shirt, trousers, full outfit, make-up,
    /// necklace, earrings, goggles, wings, socks, shoes.
    /// </summary>
    public static SKPath Category(int category) => category switch
    {
        0 => SkinTone(),
        1 => Hair(),
        2 => Eye(),
        3 => Eyebrows(),
        4 => Lips(),
        5 => TShirt(),
        6 => Trousers(),
        7 => Dress(),
        8 => Lipstick(),
        9 => Necklace(),
        10 => Earrings(),
        11 => Goggles(),
        12 => Wings(),
        13 => Sock(),
        _ => Shoe(),
    };

    /// <summary>A line drawn thick, as a filled outline.</summary>
    private static SKPath Thick(SKPath line, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        // Thick takes over the line and disposes it even when outlining fails, so a caller must
        // not use the path it passed in.
        using (line)
        {
            using var pen = new SKPaint
            {
                Style = SKPaintStyle.Stroke,
                StrokeWidth = width,
                StrokeCap = cap,
                StrokeJoin = SKStrokeJoin.Round,
            };
            // Detach moves the finished path out of the builder, so disposing the builder on
            // return leaves the result usable.
            using var outline = new SKPathBuilder();
            pen.GetFillPath(line, outline);
            return outline.Detach();
        }
    }

    /// <summary>
    /// Turns the given path itself and returns the same object, so calls can be nested. Positive
    /// degrees turn clockwise, because y grows downwards; the default pivot is the middle of the
    /// box.
    /// </summary>
    private static SKPath Rotated(SKPath path, float degrees, float cx = 50, float cy = 50)
    {
        path.Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));
        return path;
    }

    /// <summary>
    /// The round caps add half the width beyond both ends: the upright of Plus, from y 18 to 82
    /// with width 18, really covers y 9 to 91. Keep that margin inside the 100-unit box.
    /// </summary>
    private static SKPath Bar(float x0, float y0, float x1, float y1, float width) =>
        Thick(Path(p =>
        {
            p.MoveTo(x0, y0);
            p.LineTo(x1, y1);
        }), width);

    private static SKPath Plus() => Union(Bar(50, 18, 50, 82, 18), Bar(18, 50, 82, 50, 18));

    private static SKPath Cross() => Union(Bar(24, 24, 76, 76, 16), Bar(76, 24, 24, 76, 16));

    private static SKPath Tick() => Thick(Svg("M20 52 L42 74 L82 28"), 16);

    private static SKPath Pencil()
    {
        // The pencil is built upright so that its two dividing gaps can be level rectangles, and
        // is turned only at the end. The 40 degrees swing the point from (50, 90) to about (24,
        // 81), at the lower left.
        var body = Union(RoundRect(40, 14, 60, 70, 4), Polygon(new(40, 70), new(60, 70), new(50, 90)));
        body = Cut(body, RoundRect(36, 24, 64, 28, 0));
        body = Cut(body, RoundRect(36, 66, 64, 70, 0));
        return Rotated(body, 40);
    }

    private static SKPath Bin()
    {
        var bin = Union(Union(RoundRect(18, 22, 82, 32, 5), RoundRect(40, 12, 60, 26, 5)),
            Svg("M24 36 L76 36 L70 88 Q69 92 64 92 L36 92 Q31 92 30 88 Z"));
        // This opens the handle above the lid. The hole stops at y 22, exactly where the lid
        // begins, so the lid stays whole.
        bin = Cut(bin, RoundRect(45, 18, 55, 22, 2));
        foreach (float x in new[] { 38f, 50f, 62f })
            bin = Cut(bin, RoundRect(x - 3, 46, x + 3, 82, 3));
        return bin;
    }

    private static SKPath Arrow() => Thick(Svg("M80 50 L24 50 M46 26 L22 50 L46 74"), 16);

    private static SKPath Chevron(bool down) => Thick(Path(p =>
    {
        // Because y grows downwards, the down chevron has its middle point at 64, below its ends
        // at 36; the up chevron swaps the two.
        float a = down ? 36 : 64, b = down ? 64 : 36;
        p.MoveTo(22, a);
        p.LineTo(50, b);
        p.LineTo(78, a);
    }), 16);

    private static SKPath Gear()
    {
        var gear = Circle(50, 50, 30);
        // One tooth is made at the top and turned about the centre in steps of 45 degrees, eight
        // of them filling the circle. It reaches down to y 30, past the disc's top at y 20, so no
        // gap opens between them.
        for (int i = 0; i < 8; i++)
            gear = Union(gear, Rotated(RoundRect(42, 8, 58, 30, 5), i * 45));
        return Cut(gear, Circle(50, 50, 13));
    }

    private static SKPath Speaker(bool on)
    {
        var speaker = Union(RoundRect(12, 38, 32, 62, 4), Polygon(new(26, 38), new(48, 20), new(48, 80), new(26, 62)));
        if (on)
        {
            // Both waves are centred on the axis to the right: -50 plus a sweep of 100 ends at 50,
            // and -55 plus 110 ends at 55.
            speaker = Union(speaker, Thick(Arc(44, 50, 16, -50, 100), 9));
            speaker = Union(speaker, Thick(Arc(44, 50, 32, -55, 110), 9));
        }
        else
        {
            speaker = Union(speaker, Bar(60, 36, 86, 64, 10));
            speaker = Union(speaker, Bar(86, 36, 60, 64, 10));
        }
        return speaker;
    }

    /// <summary>
    /// Gives an open line with no area of its own, so callers pass it through Thick. Angles are in
    /// degrees, from 0 at the right and growing clockwise, which makes 90 the bottom.
    /// </summary>
    private static SKPath Arc(float cx, float cy, float r, float start, float sweep) =>
        Path(p => p.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, sweep));

    private static SKPath Notes(bool on)
    {
        // Each note head is tilted about its own centre; with the default pivot it would also
        // swing away from its stem.
        var notes = Union(Union(Rotated(Oval(30, 74, 13, 10), -20, 30, 74), Rotated(Oval(70, 66, 13, 10), -20, 70, 66)),
            Union(RoundRect(37, 20, 45, 74, 3), RoundRect(77, 12, 85, 66, 3)));
        notes = Union(notes, Polygon(new(37, 20), new(85, 10), new(85, 24), new(37, 34)));
        if (!on)
        {
            // The wide cut has to come before the thin bar. It leaves a gap of (18 - 8) / 2 = 5 on
            // either side, without which the slash would melt into notes of the same colour.
            notes = Cut(notes, Bar(10, 14, 90, 90, 18));
            notes = Union(notes, Bar(12, 16, 88, 88, 8));
        }
        return notes;
    }

    private static SKPath Camera()
    {
        var body = Union(RoundRect(10, 30, 90, 82, 14), RoundRect(34, 20, 66, 36, 6));
        // The lens is a hole of radius 20 refilled with a disc of radius 12, leaving a clear ring
        // 8 wide. Joining the disc before the cut would lose it.
        body = Cut(body, Circle(50, 56, 20));
        body = Union(body, Circle(50, 56, 12));
        return Cut(body, Circle(76, 42, 4));
    }

    private static SKPath Frame(float w, float h)
    {
        // Centres a w by h frame in the box. Widths and heights inside it are mostly fractions of
        // the frame, so the same picture suits both 56 x 84 and 76 x 76.
        float l = 50 - w / 2, t = 50 - h / 2;
        var frame = Cut(RoundRect(l, t, l + w, t + h, 8), RoundRect(l + 8, t + 8, l + w - 8, t + h - 8, 4));
        // The hills stand 14 above the outer edge, which is 6 clear of the border's inner edge.
        // For 56 x 84, t is 8, the hills end at 78 and the border begins at 84.
        float bottom = t + h - 14;
        frame = Union(frame, Polygon(new(l + 14, bottom), new(l + w * 0.4f, t + h * 0.5f), new(l + w * 0.62f, bottom)));
        frame = Union(frame, Polygon(new(l + w * 0.45f, bottom), new(l + w * 0.68f, t + h * 0.62f), new(l + w - 14, bottom)));
        // The shorter side sets the radius, so a narrow frame doesn't get an oversized disc: 5.6
        // for 56 x 84 and 7.6 for 76 x 76.
        return Union(frame, Circle(l + w * 0.7f, t + h * 0.3f, Math.Min(w, h) * 0.1f));
    }

    private static SKPath Shutter() => Union(Cut(Circle(50, 50, 42), Circle(50, 50, 34)), Circle(50, 50, 26));

    private static SKPath SquareSave()
    {
        var box = Cut(RoundRect(14, 14, 86, 86, 10), RoundRect(22, 22, 78, 78, 5));
        box = Union(box, Thick(Svg("M50 30 L50 64 M36 52 L50 66 L64 52"), 10));
        return box;
    }

    private static SKPath Share()
    {
        var tray = Thick(Svg("M22 50 L22 84 L78 84 L78 50"), 10);
        return Union(tray, Thick(Svg("M50 64 L50 16 M34 32 L50 16 L66 32"), 10));
    }

    /// <summary>A hooked arrow turning back (undo) or on (redo).</summary>
    private static SKPath Turn(bool forward)
    {
        // The arc starts at the left, where the arrowhead sits, and runs 270 degrees clockwise
        // over the top to end at the bottom.
        var hook = Union(Thick(Arc(52, 56, 24, 180, 270), 11), Polygon(new(14, 36), new(40, 20), new(40, 52)));
        // Redo is the undo shape mirrored about x = 50, so x becomes 100 - x and the arrow's tip
        // moves from 14 to 86.
        if (forward) hook.Transform(SKMatrix.CreateScale(-1, 1, 50, 50));
        return hook;
    }

    private static SKPath Clock()
    {
        var face = Cut(Circle(50, 50, 36), Circle(50, 50, 27));
        return Union(face, Thick(Path(p =>
        {
            p.MoveTo(50, 32);
            p.LineTo(50, 52);
            p.LineTo(64, 60);
        }), 9));
    }

    /// <summary>A turning arrow round a corner arrow: drag to turn and to size.</summary>
    private static SKPath RotateScale()
    {
        var turn = Union(Thick(Arc(50, 50, 30, 200, 250), 9), Polygon(new(70, 12), new(86, 34), new(62, 38)));
        // The path holds two separate lines: a slanting shaft, then, after the second MoveTo, the
        // corner at its lower-left end.
        return Union(turn, Thick(Path(p =>
        {
            p.MoveTo(38, 62);
            p.LineTo(62, 38);
            p.MoveTo(38, 48);
            p.LineTo(38, 62);
            p.LineTo(52, 62);
        }), 8));
    }

    /// <summary>Two triangles facing across a dashed middle.</summary>
    private static SKPath Mirror()
    {
        // The right triangle mirrors the left one by 100 - x, with 42 becoming 58 and 14 becoming
        // 86. Only the right one is hollowed, so the two halves differ even in one colour.
        var pair = Union(Polygon(new(42, 24), new(42, 76), new(14, 76)), Cut(Polygon(new(58, 24), new(58, 76), new(86, 76)),
            Polygon(new(64, 46), new(64, 70), new(78, 70))));
        // Gives five dashes, starting at y 14, 32, 50, 68 and 86, each 10 tall with 8 between
        // them.
        for (float y = 14; y < 90; y += 18) pair = Union(pair, RoundRect(47, y, 53, y + 10, 3));
        return pair;
    }

    /// <summary>
    /// A diamond 68 wide and 32 tall around (50, cy), which reads as a flat sheet seen from a
    /// slant.
    /// </summary>
    private static SKPath Sheet(float cy) => Polygon(new(50, cy - 16), new(84, cy), new(50, cy + 16), new(16, cy));

    /// <summary>
    /// Each lower sheet is cut by a copy of itself 8 higher, leaving just its front rim. The rims
    /// stay apart from the sheet above, so three layers can be told apart in one colour.
    /// </summary>
    private static SKPath Layers() => Union(Union(Sheet(30), Cut(Sheet(50), Sheet(42))), Cut(Sheet(70), Sheet(62)));

    /// <summary>A sheet with an arrow over or under it: one step, or (doubled) all the way.</summary>
    private static SKPath LayerStep(bool up, bool all)
    {
        var sheet = Sheet(up ? 70 : 30);
        // dir leads from the tip back towards the sheet. Going up, the tip is at 14 and the head's
        // base at 14 + 16 = 30; going down, they are at 86 and 70.
        float tip = up ? 14 : 86, dir = up ? 1 : -1;
        var arrow = Polygon(new(50, tip), new(66, tip + dir * 16), new(34, tip + dir * 16));
        // The second head starts 14 along while the first is 16 long, so they overlap by 2 and
        // form one piece. The single-step shaft picks its ends by direction to keep the smaller y
        // first: 28 to 50 going up, 50 to 72 going down.
        if (all) arrow = Union(arrow, Polygon(new(50, tip + dir * 14), new(66, tip + dir * 30), new(34, tip + dir * 30)));
        else arrow = Union(arrow, RoundRect(45, up ? tip + 14 : tip - 36, 55, up ? tip + 36 : tip - 14, 3));
        return Union(sheet, arrow);
    }

    /// <summary>
    /// Two overlapping outlines, the front one carrying a plus centred on (61, 61), the middle of
    /// its 38 to 84 square.
    /// </summary>
    private static SKPath Copies() =>
        Union(Cut(RoundRect(16, 16, 62, 62, 8), RoundRect(24, 24, 54, 54, 4)),
            Union(Cut(RoundRect(38, 38, 84, 84, 8), RoundRect(46, 46, 76, 76, 4)), Union(RoundRect(58, 50, 64, 72, 2), RoundRect(50, 58, 72, 64, 2))));

    /// <summary>A die showing five, tipped a little as if just thrown.</summary>
    private static SKPath Dice()
    {
        var die = RoundRect(20, 20, 80, 80, 14);
        // The pips are cut while the die is still level, so their places stay on a plain grid and
        // turn along with it.
        foreach (var (x, y) in new[] { (35f, 35f), (65f, 35f), (50f, 50f), (35f, 65f), (65f, 65f) }) die = Cut(die, Circle(x, y, 7));
        return Rotated(die, -12);
    }

    /// <summary>A padlock with its keyhole: the categories the dice keep.</summary>
    private static SKPath Padlock()
    {
        var body = Cut(RoundRect(22, 44, 78, 86, 10), Union(Circle(50, 60, 7), RoundRect(47, 60, 53, 74, 2)));
        // The shackle's legs end at y 46, 2 inside the body's top at 44, which keeps the padlock
        // in one piece.
        return Union(body, Thick(Svg("M34 46 L34 34 C34 12 66 12 66 34 L66 46"), 10));
    }

    /// <summary>A dropper held slanting, its bulb up and right, with a drop at its tip.</summary>
    private static SKPath Dropper()
    {
        // The two bars meet at (30, 70) and narrow from 14 to 7 towards the tip. The collar joined
        // next lies at a right angle to them.
        var tube = Union(Bar(62, 38, 30, 70, 14), Bar(30, 70, 22, 78, 7));
        var top = Union(Circle(72, 28, 13), Bar(54, 34, 66, 46, 10));
        return Union(Union(tube, top), Circle(18, 86, 5));
    }

    private static SKPath Reset()
    {
        // The loop runs from -60 to 230 degrees, leaving 70 degrees open at the top; the arrowhead
        // sits on the starting end.
        var loop = Thick(Arc(50, 52, 28, -60, 290), 12);
        return Union(loop, Polygon(new(60, 8), new(80, 30), new(52, 36)));
    }

    /// <summary>A girl: a head with a bun and a bow, over a flared dress.</summary>
    private static SKPath Doll()
    {
        var doll = Union(Circle(50, 38, 19), Circle(50, 14, 10));
        // The bun and the head overlap between y 19 and 24, so this thin band is what keeps them
        // apart as two shapes.
        doll = Cut(doll, RoundRect(30, 22, 70, 25, 1));
        doll = Union(doll, Svg("M36 62 L64 62 L84 94 L16 94 Z"));
        foreach (int side in new[] { -1, 1 })
            doll = Union(doll, Polygon(new(50, 62), new(50 + side * 16, 54), new(50 + side * 16, 70)));
        return doll;
    }

    private static SKPath Landscape()
    {
        var frame = Cut(RoundRect(10, 18, 90, 82, 10), RoundRect(18, 26, 82, 74, 5));
        frame = Union(frame, Polygon(new(22, 72), new(44, 44), new(60, 64), new(68, 56), new(80, 72)));
        return Union(frame, Circle(66, 38, 7));
    }

    private static SKPath PeelingStar()
    {
        var star = Star(48, 54, 42, 21, 5, 0, 6);
        // Cuts away the star's lower-right corner. The triangle joined next is the folded flap; it
        // begins 2 before the cut on both axes, so it stays attached to the star.
        star = Cut(star, Polygon(new(64, 70), new(100, 70), new(100, 100), new(64, 100)));
        return Union(star, Polygon(new(62, 68), new(78, 68), new(62, 84)));
    }

    private static SKPath Letter()
    {
        var t = Union(RoundRect(16, 16, 84, 32, 6), RoundRect(42, 16, 58, 86, 6));
        t = Union(t, RoundRect(30, 74, 70, 88, 6));
        return Union(t, Union(RoundRect(14, 16, 24, 40, 5), RoundRect(76, 16, 86, 40, 5)));
    }

    private static SKPath SkinTone()
    {
        var face = Circle(50, 52, 38);
        foreach (int side in new[] { -1, 1 }) face = Cut(face, Circle(50 + side * 14, 46, 5));
        // A start of 30 and a sweep of 120 centre the smile on 90 degrees, straight down. It is a
        // hole, as the eyes are, so the button's colour shows through.
        face = Cut(face, Thick(Arc(50, 54, 16, 30, 120), 6));
        return Union(face, Svg("M16 40 C20 4 80 4 84 40 Q60 22 16 40 Z"));
    }

    private static SKPath Hair()
    {
        var hair = Svg("M14 90 C4 40 20 8 50 8 C80 8 96 40 86 90 Q74 82 70 60 Q56 42 50 30 Q44 42 30 60 Q26 82 14 90 Z");
        return Cut(hair, Oval(50, 62, 18, 22));
    }

    private static SKPath Eye()
    {
        var eye = Svg("M8 56 Q50 14 92 56 Q50 90 8 56 Z");
        // Joins and cuts alternate here: lens, hollow, iris, glint. Moving the hollow after the
        // iris would erase most of the iris.
        eye = Cut(eye, Svg("M18 56 Q50 26 82 56 Q50 80 18 56 Z"));
        eye = Union(eye, Circle(50, 55, 15));
        eye = Cut(eye, Circle(55, 50, 5));
        foreach (var (x0, y0, x1, y1) in new[] { (24f, 38f, 16f, 26f), (38f, 30f, 34f, 16f), (54f, 28f, 56f, 14f), (70f, 32f, 76f, 20f) })
            eye = Union(eye, Bar(x0, y0, x1, y1, 6));
        return eye;
    }

    /// <summary>
    /// The second brow is the first mirrored by 100 - x: 10, 26 and 44 become 90, 74 and 56.
    /// </summary>
    private static SKPath Eyebrows() => Union(
        Thick(Svg("M10 60 Q26 34 44 46"), 12),
        Thick(Svg("M90 60 Q74 34 56 46"), 12));

    private static SKPath Lips()
    {
        var lips = Svg("M8 50 C20 30 40 26 50 38 C60 26 80 30 92 50 C78 84 22 84 8 50 Z");
        return Cut(lips, Thick(Svg("M14 51 Q50 60 86 51"), 4));
    }

    private static SKPath TShirt() => Svg("M36 14 Q50 26 64 14 L92 28 L82 46 L72 42 L72 88 L28 88 L28 42 L18 46 L8 28 Z");

    private static SKPath Trousers() => Svg("M26 10 L74 10 L80 90 L58 90 L50 36 L42 90 L20 90 Z");

    private static SKPath Dress() => Svg("M38 8 L44 8 Q50 16 56 8 L62 8 L64 36 L88 90 Q50 98 12 90 L36 36 Z");

    private static SKPath Lipstick()
    {
        var stick = Union(RoundRect(34, 52, 66, 92, 5), RoundRect(38, 40, 62, 54, 3));
        return Union(stick, Svg("M40 40 L40 18 Q44 8 60 8 L60 40 Z"));
    }

    private static SKPath Necklace()
    {
        var chain = Thick(Svg("M14 14 C16 60 84 60 86 14"), 6);
        return Union(chain, Heart(50, 70, 34));
    }

    private static SKPath Earrings()
    {
        // The hook runs 200 degrees clockwise from the left over the top, ending a little below
        // the right side; a bar then carries the drop.
        SKPath one(float x) => Union(Thick(Arc(x, 20, 8, 180, 200), 5), Union(Bar(x, 28, x, 40, 5), StickerPen.Drop(x, 66, 13)));
        return Union(one(28), one(72));
    }

    private static SKPath Goggles()
    {
        var frame = Union(Cut(Circle(28, 54, 22), Circle(28, 54, 14)), Cut(Circle(72, 54, 22), Circle(72, 54, 14)));
        // The bridge spans 200 to 340 degrees, centred on the top, and arches over the point x =
        // 50 where the two lenses touch.
        frame = Union(frame, Thick(Arc(50, 54, 10, 200, 140), 6));
        return Union(frame, Union(Bar(6, 50, 2, 40, 5), Bar(94, 50, 98, 40, 5)));
    }

    private static SKPath Wings()
    {
        var wings = RoundRect(46, 30, 54, 78, 4);
        foreach (int side in new[] { -1, 1 })
        {
            // Multiplying both offset and angle by side mirrors the wing; each feather oval turns
            // about its own centre.
            wings = Union(wings, Rotated(Oval(50 + side * 24, 36, 22, 18), side * -20, 50 + side * 24, 36));
            wings = Union(wings, Oval(50 + side * 20, 70, 15, 14));
        }
        return wings;
    }

    private static SKPath Sock() => Svg("M34 8 L64 8 L64 56 L84 70 Q96 80 86 90 Q80 96 66 92 L38 80 Q30 76 32 62 Z");

    private static SKPath Shoe()
    {
        var shoe = Svg("M8 74 L8 42 Q12 34 20 36 Q30 54 50 52 L72 54 Q94 58 94 74 L94 80 L8 80 Z");
        // The slit is wider than the shoe, 4 to 98 against 8 to 94, so it parts the sole from the
        // upper along its full length.
        return Cut(shoe, RoundRect(4, 70, 98, 73, 1));
    }
}
