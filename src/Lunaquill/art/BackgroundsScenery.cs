/*
 * Paints scenery straight onto a canvas in a fixed 720 x 1280 space, with y growing downwards.
 * Each method paints from back to front, so the order of its calls decides what covers what.
 * Larger pieces reuse smaller ones: Sun lays a Glow under its disc, Meadow scatters Flower, Window
 * hangs two Cloud shapes behind its frame, and Castle and Mushroom are put together from Box.
 * Nothing is kept between calls; scattered pieces take a seed and make their own random source
 * from it. Methods that clip or scale the canvas restore it before going on.
 */
using SkiaSharp;
using static Lunaquill.ArtStyle;

namespace Lunaquill;

/// <summary>
/// The pieces the backgrounds are built from, on the 720 x 1280 screen: skies, hills, clouds, trees, flowers,
/// floors and windows. Backgrounds stay calmer than what is placed on them: flat gradients, soft edges, no gloss.
/// </summary>
internal static class Scenery
{
    public const float W = 720;
    public const float H = 1280;

    public static void Sky(SKCanvas c, params SKColor[] colors)
    {
        using var p = Vertical(0, H, colors);
        c.DrawRect(0, 0, W, H, p);
    }

    /// <summary>A band of rolling hills whose crest wanders around y, filled to the bottom of the screen.</summary>
    public static void Hills(SKCanvas c, float y, float height, int bumps, SKColor top, SKColor bottom, ulong seed,
        float bottomY = H)
    {
        var random = new DecorArtRandom(seed);
        float phase = random.Range(0, MathF.Tau);
        using var path = Path(p =>
        {
            // The outline starts and ends 10 beyond the screen's sides, so the slanted ends of the
            // crest and the softened edges of the path stay out of view.
            p.MoveTo(-10, bottomY);
            const int steps = 48;
            // The inclusive bound gives 49 points, and the last falls exactly on W + 10, where the
            // right side goes down.
            for (int i = 0; i <= steps; i++)
            {
                float x = -10 + (W + 20) * i / steps;
                // Each bump is half a sine wave, so 4 bumps make two full waves across the screen,
                // shifted by the random phase.
                float t = x / W * bumps * MathF.PI + phase;
                // The weights 0.5, 0.35 and 0.15 keep the factor between 0 and 1, so the crest
                // stays between y - height and y. The gradient below starts at y - height for that
                // reason; change the weights and it no longer fits.
                p.LineTo(x, y - height * (0.5f + 0.35f * MathF.Sin(t) + 0.15f * MathF.Sin(t * 2.3f + 1)));
            }
            p.LineTo(W + 10, bottomY);
            p.Close();
        });
        using var paint = Vertical(y - height, bottomY, top, bottom);
        c.DrawPath(path, paint);
    }

    public static void Cloud(SKCanvas c, float cx, float cy, float w, SKColor color)
    {
        // The class name is needed here: a bare Cloud would mean this class's own method, which
        // hides the imported one, and the call would not compile.
        using var cloud = ArtStyle.Cloud(cx, cy, w, w * 0.55f);
        using var paint = Vertical(cy - w * 0.3f, cy + w * 0.3f, color, Mix(color, Hex(0xE6E0F5), 0.35f));
        c.DrawPath(cloud, paint);
    }

    /// <summary>A soft round light: full colour in the middle fading to nothing at the radius.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        // The outer colour is the same one at zero alpha, so the light fades without drifting
        // towards grey.
        using var p = Radial(cx, cy, r, color, color.WithAlpha(0));
        c.DrawCircle(cx, cy, r, p);
    }

    public static void Sun(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        // The halo reaches 2.6 times the radius and goes down first, so the disc covers its bright
        // middle.
        Glow(c, cx, cy, r * 2.6f, Alpha(Light(color, 0.3f), 0.55f));
        // The gradient's centre sits 0.3 r up and to the left of the disc's, which makes the sun
        // look round and lit from there.
        using var p = Radial(cx - r * 0.3f, cy - r * 0.3f, r * 1.3f, Light(color, 0.6f), color);
        c.DrawCircle(cx, cy, r, p);
    }

    /// <summary>Twinkles and dots scattered over a rectangle.</summary>
    public static void Stars(SKCanvas c, SKRect area, int count, SKColor color, ulong seed, float size = 1)
    {
        var random = new DecorArtRandom(seed);
        for (int i = 0; i < count; i++)
        {
            // The order of the random draws is part of the picture: position, size, kind, and for
            // a dot its alpha as well. Adding or moving a draw changes the stars that follow, even
            // with the same seed.
            float x = random.Range(area.Left, area.Right), y = random.Range(area.Top, area.Bottom);
            float r = random.Range(3, 9) * size;
            if (random.Next() < 0.35f) Flat(c, Twinkle(x, y, r * 1.8f), color);
            else Dot(c, x, y, r * 0.35f, Alpha(color, random.Range(0.5f, 1f)));
        }
    }

    /// <summary>A round, leafy tree standing on baseY.</summary>
    public static void Tree(SKCanvas c, float x, float baseY, float size, SKColor leaves, SKColor trunk)
    {
        // The trunk is painted first and runs up to 0.75 of size above the ground. The crown's
        // lowest edge is at 0.53, so the leaves hide the trunk's top.
        using (var t = Vertical(baseY - size, baseY, Light(trunk, 0.1f), Dark(trunk, 0.1f)))
            c.DrawRoundRect(x - size * 0.09f, baseY - size * 0.75f, size * 0.18f, size * 0.75f, size * 0.05f, size * 0.05f, t);
        // The crown spans from 0.62 of size above cy to 0.42 below it, the same range its gradient
        // uses. The whole tree is therefore 1.57 times size tall: a size of 100 reaches 157 above
        // baseY.
        float cy = baseY - size * 0.95f;
        using var crown = Union(Union(Circle(x, cy - size * 0.2f, size * 0.42f), Circle(x - size * 0.32f, cy + size * 0.1f, size * 0.32f)),
            Circle(x + size * 0.32f, cy + size * 0.1f, size * 0.32f));
        using var p = Vertical(cy - size * 0.62f, cy + size * 0.42f, Light(leaves, 0.25f), Dark(leaves, 0.1f));
        c.DrawPath(crown, p);
        Dot(c, x - size * 0.16f, cy - size * 0.36f, size * 0.08f, Alpha(SKColors.White, 0.18f));
    }

    /// <summary>A fir tree of three tiers, with snow on its tiers if asked.</summary>
    public static void Pine(SKCanvas c, float x, float baseY, float size, SKColor leaves, bool snow = false)
    {
        using (var trunk = Fill(Hex(0xA8785A)))
            c.DrawRect(x - size * 0.06f, baseY - size * 0.2f, size * 0.12f, size * 0.2f, trunk);
        // Tiers go from the ground up, each 0.25 of size higher and narrower than the last, so
        // each upper one overlaps the tier beneath. With size 100 their tips are 57, 82 and 107
        // above baseY.
        for (int tier = 0; tier < 3; tier++)
        {
            float w = size * (0.42f - tier * 0.1f), bottom = baseY - size * (0.15f + tier * 0.25f), top = bottom - size * 0.42f;
            using var path = Path(p =>
            {
                p.MoveTo(x, top);
                p.QuadTo(x + w * 0.5f, top + (bottom - top) * 0.6f, x + w, bottom);
                p.QuadTo(x, bottom + size * 0.05f, x - w, bottom);
                p.QuadTo(x - w * 0.5f, top + (bottom - top) * 0.6f, x, top);
                p.Close();
            });
            using var paint = Vertical(top, bottom, Light(leaves, 0.15f), Dark(leaves, 0.12f));
            c.DrawPath(path, paint);
            // The snow covers the top 45% of its tier. It is painted inside the loop so that the
            // next tier up lies over it.
            if (snow)
                Flat(c, Path(p =>
                {
                    p.MoveTo(x, top);
                    p.QuadTo(x + w * 0.3f, top + (bottom - top) * 0.3f, x + w * 0.45f, top + (bottom - top) * 0.45f);
                    p.QuadTo(x, top + (bottom - top) * 0.55f, x - w * 0.45f, top + (bottom - top) * 0.45f);
                    p.QuadTo(x - w * 0.3f, top + (bottom - top) * 0.3f, x, top);
                    p.Close();
                }), Hex(0xFCFCFF));
        }
    }

    /// <summary>
    /// A fairy-tale castle: towers given by centre, top and width with pointed roofs and pennants, standing to the
    /// bottom of a battlemented hall with an arched door and two round windows.
    /// </summary>
    public static void Castle(SKCanvas c, (float X, float Top, float W)[] towers, SKRect hall, SKColor wall,
        SKColor roofTop, SKColor roofBottom, SKColor flag, SKColor door)
    {
        var glass = Hex(0xA8D8FF);
        // Towers come before the hall, whose front then covers their lower parts where the two
        // overlap. Above each top stand a roof of 120 and a mast of 42 more: a tower with top 500
        // has its roof tip at 380 and its mast tip at 338.
        foreach (var (x, top, w) in towers)
        {
            Box(c, x - w / 2, top, x + w / 2, hall.Bottom - 20, 6, wall);
            using (var roof = Vertical(top - 120, top, roofTop, roofBottom))
            using (var cone = Polygon(new(x - w / 2 - 14, top + 4), new(x, top - 120), new(x + w / 2 + 14, top + 4)))
                c.DrawPath(cone, roof);
            Line(c, x, top - 120, x, top - 162, Hex(0x8A7AAA), 4);
            using (var cloth = Fill(flag))
            using (var pennant = Polygon(new(x, top - 162), new(x + 34, top - 151), new(x, top - 138)))
                c.DrawPath(pennant, cloth);
            // A radius of half the width turns the box into a window with round ends.
            Box(c, x - 11, top + 54, x + 11, top + 92, 11, glass);
        }
        Box(c, hall.Left, hall.Top, hall.Right, hall.Bottom, 8, Light(wall, 0.2f));
        // Battlements are 24 wide with gaps of 16, and reach 6 into the hall so no seam shows. A
        // hall width of 40n + 24, such as 344, ends flush with one.
        for (float x = hall.Left; x < hall.Right; x += 40)
            Box(c, x, hall.Top - 28, x + 24, hall.Top + 6, 4, Light(wall, 0.2f));
        float mid = hall.MidX, doorTop = hall.Bottom - 150;
        using (var wood = Vertical(doorTop, hall.Bottom, Light(door, 0.1f), Dark(door, 0.1f)))
        using (var arch = Path(p =>
               {
                   p.MoveTo(mid - 46, hall.Bottom);
                   p.LineTo(mid - 46, doorTop + 40);
                   // The control points lie 20 above doorTop, but the curve only gets three
                   // quarters of the way to them, so the arch peaks 5 above doorTop.
                   p.CubicTo(mid - 46, doorTop - 20, mid + 46, doorTop - 20, mid + 46, doorTop + 40);
                   p.LineTo(mid + 46, hall.Bottom);
                   p.Close();
               }))
            c.DrawPath(arch, wood);
        foreach (int side in new[] { -1, 1 })
            Box(c, mid + side * 90 - 20, hall.Top + 60, mid + side * 90 + 20, hall.Top + 120, 20, glass);
        Flat(c, Twinkle(mid, doorTop - 40, 18), Hex(0xFFD84A));
    }

    /// <summary>A mushroom of scale s standing on (x, y): a pale stem and a spotted dome cap.</summary>
    public static void Mushroom(SKCanvas c, float x, float y, float s, SKColor cap, SKColor stem)
    {
        // The stem rises to 36 s above y and the cap's flat base lies at 30 s, so the cap, painted
        // later, hides the stem's top.
        Box(c, x - 13 * s, y - 36 * s, x + 13 * s, y, 8 * s, stem);
        using var paint = Vertical(y - 86 * s, y - 28 * s, Light(cap, 0.4f), cap);
        using var dome = Svg("M-46 -30 C-46 -92 46 -92 46 -30 Z", x, y, s);
        c.DrawPath(dome, paint);
        Dot(c, x - 16 * s, y - 54 * s, 7 * s, Alpha(SKColors.White, 0.85f));
        Dot(c, x + 14 * s, y - 62 * s, 5 * s, Alpha(SKColors.White, 0.85f));
    }

    /// <summary>A row of curtain swags hanging from the top edge, dipping to depth, with an optional trim.</summary>
    public static void Swags(SKCanvas c, float depth, SKColor top, SKColor bottom, SKColor? trim = null)
    {
        // Starting at -20 gives eight swags of 100, the first and last cut by the screen's edges.
        for (float x = -20; x < W; x += 100)
        {
            // A for variable is shared by the whole loop, so the lambda captures this copy, which
            // belongs to one pass.
            float left = x;
            using var paint = Vertical(0, depth + 60, top, bottom);
            using var swag = Path(p =>
            {
                p.MoveTo(left, 0);
                p.LineTo(left + 100, 0);
                p.LineTo(left + 100, depth);
                // The control point is 70 below depth, so the cloth hangs to depth + 35 at its
                // middle.
                p.QuadTo(left + 50, depth + 70, left, depth);
                p.Close();
            });
            c.DrawPath(swag, paint);
            if (trim is not { } t) continue;
            using var fringe = Stroke(t, 8);
            // This repeats the swag's lower curve from right to left, relative to (left, depth).
            // Change both together or the trim leaves the hem.
            using var hem = Svg("M100 0 Q50 70 0 0", left, depth);
            c.DrawPath(hem, fringe);
        }
    }

    /// <summary>A simple flat flower: round petals and a golden middle.</summary>
    public static void Flower(SKCanvas c, float x, float y, float r, SKColor petals)
    {
        for (int i = 0; i < 5; i++)
        {
            // Petals are 72 degrees apart, and the quarter turn back puts the first one straight
            // up. Their centres lie 0.6 r out with a radius of 0.5 r, so neighbours overlap and
            // the flower reaches 1.1 r.
            float a = i * MathF.Tau / 5 - MathF.PI / 2;
            Dot(c, x + r * 0.6f * MathF.Cos(a), y + r * 0.6f * MathF.Sin(a), r * 0.5f, petals);
        }
        Dot(c, x, y, r * 0.38f, Hex(0xFFD84A));
    }

    /// <summary>Flowers and grass blades scattered over a band of the ground.</summary>
    public static void Meadow(SKCanvas c, float top, float bottom, int count, SKColor[] petals, SKColor grass, ulong seed)
    {
        var random = new DecorArtRandom(seed);
        for (int i = 0; i < count; i++)
        {
            // The scale grows from 0.6 at top to 1.6 at bottom, so plants lower on the screen look
            // nearer. The two bounds must differ, since their difference is the divisor.
            float x = random.Range(0, W), y = random.Range(top, bottom), scale = 0.6f + (y - top) / (bottom - top);
            // Every third item is a tuft of three blades, the rest are flowers: a count of 10
            // gives 4 tufts and 6 flowers. Only flowers draw a petal colour, and petals must not
            // be empty for them.
            if (i % 3 == 0)
            {
                Curve(c, x - 6 * scale, y, x - 8 * scale, y - 12 * scale, x - 12 * scale, y - 18 * scale, grass, 3 * scale);
                Curve(c, x, y, x + 1 * scale, y - 14 * scale, x + 3 * scale, y - 22 * scale, grass, 3 * scale);
                Curve(c, x + 6 * scale, y, x + 8 * scale, y - 12 * scale, x + 13 * scale, y - 17 * scale, grass, 3 * scale);
            }
            else
                Flower(c, x, y, 9 * scale, petals[random.Below(petals.Length)]);
        }
    }

    /// <summary>A floor of planks from y to the bottom, in two alternating tones.</summary>
    public static void Planks(SKCanvas c, float y, SKColor wood)
    {
        // One gradient covers the whole floor; the seams drawn over it are what divide it into
        // planks.
        using (var p = Vertical(y, H, Light(wood, 0.1f), Dark(wood, 0.08f)))
            c.DrawRect(0, y, W, H - y, p);
        var seam = Alpha(Dark(wood, 0.25f), 0.5f);
        int row = 0;
        // The step uses the row just drawn, before row goes up. Heights run 44, 50, 56 and so on,
        // putting seams at y, y + 44 and y + 94, so planks widen towards the viewer.
        for (float yy = y; yy < H; yy += 44 + row * 6, row++)
        {
            Line(c, 0, yy, W, yy, seam, 2);
            // Odd rows move their joints by 90, half a plank's length. The joint's height repeats
            // the loop's step and must change with it.
            for (float x = (row % 2) * 90 + 40; x < W; x += 180)
                Line(c, x, yy, x, yy + 44 + row * 6, seam, 2);
        }
    }

    /// <summary>A wall: a vertical gradient with an optional stripe print.</summary>
    public static void Wall(SKCanvas c, float bottom, SKColor color, SKColor? stripes = null, float stripeWidth = 36)
    {
        using (var p = Vertical(0, bottom, Light(color, 0.2f), color))
            c.DrawRect(0, 0, W, bottom, p);
        // Stripes and gaps are equally wide, starting half a width in. At the default 36 that
        // makes ten stripes with 18 left over at both sides. The width must be above zero, or the
        // loop would not advance.
        if (stripes is { } s)
            for (float x = stripeWidth / 2; x < W; x += stripeWidth * 2)
                using (var p = Fill(s))
                    c.DrawRect(x, 0, stripeWidth, bottom, p);
    }

    /// <summary>A skirting board along the foot of a wall.</summary>
    public static void Skirting(SKCanvas c, float y, SKColor color)
    {
        // y is the board's foot: it takes up the 24 above that line, with a darker line along its
        // top.
        using var p = Vertical(y - 24, y, Light(color, 0.3f), color);
        c.DrawRect(0, y - 24, W, 24, p);
        Line(c, 0, y - 24, W, y - 24, Alpha(Dark(color, 0.2f), 0.5f), 2);
    }

    /// <summary>A window with a daytime sky, a cross frame and tied-back curtains.</summary>
    public static void Window(SKCanvas c, SKRect r, SKColor frame, SKColor curtain, SKColor skyTop, SKColor skyBottom)
    {
        using (var shadow = Fill(Alpha(Ink, 0.12f)))
            c.DrawRoundRect(r.Left - 10, r.Top - 4, r.Width + 20, r.Height + 22, 16, 16, shadow);
        using (var sky = Vertical(r.Top, r.Bottom, skyTop, skyBottom))
            c.DrawRoundRect(r, 10, 10, sky);
        // The clip keeps the clouds inside the glass. It has to be lifted before the frame is
        // drawn, because half of that 14 wide stroke lies outside r.
        c.Save();
        c.ClipRoundRect(new SKRoundRect(r, 10), SKClipOperation.Intersect, true);
        Cloud(c, r.Left + r.Width * 0.3f, r.Top + r.Height * 0.3f, r.Width * 0.4f, SKColors.White);
        Cloud(c, r.Left + r.Width * 0.78f, r.Top + r.Height * 0.58f, r.Width * 0.3f, SKColors.White);
        c.Restore();
        using (var edge = Stroke(frame, 14))
        {
            c.DrawRoundRect(r, 10, 10, edge);
            c.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom, edge);
            c.DrawLine(r.Left, r.MidY, r.Right, r.MidY, edge);
        }
        using (var sill = Vertical(r.Bottom, r.Bottom + 22, Light(frame, 0.2f), Dark(frame, 0.1f)))
            c.DrawRoundRect(r.Left - 22, r.Bottom, r.Width + 44, 22, 8, 8, sill);
        foreach (int side in new[] { -1, 1 })
        {
            // Side is -1 for the left curtain and 1 for the right, and mirrors every offset from
            // edgeX and tieX. On the left, edgeX is 30 outside the window and tieX is 16 inside
            // it.
            float edgeX = side < 0 ? r.Left - 30 : r.Right + 30, tieX = side < 0 ? r.Left + 16 : r.Right - 16;
            using var drape = Path(p =>
            {
                p.MoveTo(edgeX, r.Top - 30);
                p.LineTo(edgeX + side * -(r.Width * 0.32f), r.Top - 30);
                p.QuadTo(tieX, r.MidY - 20, tieX, r.MidY + 20);
                p.QuadTo(tieX - side * 10, r.Bottom - 20, edgeX - side * 40, r.Bottom + 60);
                p.LineTo(edgeX, r.Bottom + 60);
                p.Close();
            });
            using var paint = Vertical(r.Top, r.Bottom + 60, Light(curtain, 0.15f), Dark(curtain, 0.08f));
            c.DrawPath(drape, paint);
            Dot(c, tieX - side * 6, r.MidY + 20, 9, Dark(curtain, 0.2f));
        }
        // The rail comes last to cover the curtains' top edges: they start at r.Top - 30 and it
        // reaches down to r.Top - 28.
        using (var rail = Vertical(r.Top - 40, r.Top - 26, Light(frame, 0.2f), frame))
            c.DrawRoundRect(r.Left - 60, r.Top - 42, r.Width + 120, 14, 7, 7, rail);
    }

    /// <summary>A soft shadow on the floor under a piece of furniture.</summary>
    public static void FloorShadow(SKCanvas c, float cx, float y, float w)
    {
        using var p = Radial(cx, y, w / 2, Alpha(Ink, 0.18f), Alpha(Ink, 0));
        c.Save();
        // Squashing around (cx, y) keeps the shadow in place and flattens circle and gradient
        // together: a w of 300 gives an ellipse 300 wide and 60 tall.
        c.Scale(1, 0.2f, cx, y);
        c.DrawCircle(cx, y, w / 2, p);
        c.Restore();
    }

    /// <summary>A rounded box filled with a top-to-bottom gradient of a colour.</summary>
    public static void Box(SKCanvas c, float left, float top, float right, float bottom, float radius, SKColor color)
    {
        // Takes edges rather than a width and height, and the gradient spans exactly the box, so
        // each box has its own full fall of light.
        using var p = Vertical(top, bottom, Light(color, 0.18f), Dark(color, 0.06f));
        c.DrawRoundRect(left, top, right - left, bottom - top, radius, radius, p);
    }
}
