/*
 * Turns a table of cuts into a list of drawing actions, each painting one hairstyle on a SkiaSharp
 * canvas. Designs pairs a cut with a fringe and perhaps an antenna, and Draw then paints from back
 * to front: the mane beside the face, the tails or buns, the side locks, the crown trimmed to the
 * fringe, and the antenna. Outlines start as ordered point lists, which Textured ripples or spikes
 * and Curls rings with bubbles before they become paths. FringeY sets both the fringe's cut edge
 * and the length of its strands, so the two move together. Nothing is remembered between draws.
 */
using SkiaSharp;
using static Lunaquill.DollShape;

namespace Lunaquill;

/// <summary>
/// Hairstyles: a cut (how long, which outline, what extra tails or buns) combined with a fringe. Hair is drawn
/// pale with grey shading so the game's tint gives it its colour; it lies over the face, so every piece keeps
/// clear of the eyes and mouth.
/// </summary>
internal static class WardrobeHair
{
    /// <summary>
    /// Short has no case in Mane, so such a cut shows only its crown and whatever extra it carries.
    /// </summary>
    private enum Length { Short, Bob, Shoulder, Long, Cloud }
    /// <summary>
    /// Wavy and Spiky bend the outline through Textured. Curly gets bubbles from Curls on the crown
    /// and mane, but goes through Textured on twin tails.
    /// </summary>
    private enum Texture { Smooth, Wavy, Curly, Spiky }
    /// <summary>
    /// Handled in three places: Flicks bends the ends in Mane, HimeLocks is drawn directly by Draw,
    /// and the tails, buns and braids come from ExtraPieces. A new value draws nothing until one of
    /// them knows it.
    /// </summary>
    private enum Extra { None, Ponytail, TwinTails, Buns, TopBun, Braids, SideTail, HimeLocks, Flicks }
    /// <summary>
    /// Designs picks a fringe by its position here, so reordering or adding values changes the
    /// fringes of existing designs. Bare is the default arm of FringeY, where an unhandled value
    /// would land too.
    /// </summary>
    private enum Fringe { Blunt, Curtain, Side, Wispy, Bare }

    /// <summary>
    /// Volume is in canvas units: it widens the crown's radii and pushes the mane's outer edge away
    /// from the face. Zero gives hair that lies close.
    /// </summary>
    private sealed record Cut(Length Length, Texture Texture, Extra Extra, float Volume);

    /// <summary>
    /// An entry's position decides its fringe and antenna as well as its place in the result, so
    /// inserting a row in the middle changes the look of those after it. Appending leaves the
    /// earlier ones alone.
    /// </summary>
    private static readonly Cut[] Cuts =
    [
        new(Length.Short, Texture.Smooth, Extra.None, 6f),        // pixie
        new(Length.Bob, Texture.Smooth, Extra.None, 10f),         // bob
        new(Length.Long, Texture.Smooth, Extra.None, 0f),         // long and straight
        new(Length.Short, Texture.Smooth, Extra.Ponytail, 6f),    // high ponytail
        new(Length.Short, Texture.Smooth, Extra.TwinTails, 6f),   // twin tails
        new(Length.Short, Texture.Smooth, Extra.Buns, 6f),        // space buns
        new(Length.Long, Texture.Curly, Extra.None, 30f),         // long curls
        new(Length.Shoulder, Texture.Curly, Extra.None, 14f),     // curls
        new(Length.Short, Texture.Spiky, Extra.None, 10f),        // spikes
        new(Length.Bob, Texture.Smooth, Extra.Braids, 6f),        // braids
        new(Length.Cloud, Texture.Curly, Extra.None, 30f),        // big fluffy cloud
        new(Length.Short, Texture.Smooth, Extra.SideTail, 8f),    // low side tail
        new(Length.Shoulder, Texture.Smooth, Extra.Flicks, 8f),   // flicked ends
        new(Length.Bob, Texture.Smooth, Extra.TopBun, 6f),        // top knot
        new(Length.Bob, Texture.Smooth, Extra.HimeLocks, 24f),    // princess cut
        new(Length.Shoulder, Texture.Wavy, Extra.TwinTails, 10f), // wavy pigtails
        // the second round: each a length, texture and extra the first round never put together
        new(Length.Short, Texture.Curly, Extra.None, 28f),        // curly crop
        new(Length.Long, Texture.Spiky, Extra.TwinTails, 20f),    // long and choppy with tails
        new(Length.Bob, Texture.Wavy, Extra.None, 12f),           // wavy bob
        new(Length.Bob, Texture.Smooth, Extra.Ponytail, 8f),      // bob with a high tail
        new(Length.Short, Texture.Curly, Extra.HimeLocks, 10f),   // curly crop with side locks
        new(Length.Short, Texture.Curly, Extra.Ponytail, 14f),    // curls with a tail
        new(Length.Shoulder, Texture.Spiky, Extra.None, 10f),     // shaggy
        new(Length.Cloud, Texture.Curly, Extra.Buns, 24f),        // cloud with buns
        new(Length.Bob, Texture.Curly, Extra.Buns, 12f),          // curly bob with buns
        new(Length.Bob, Texture.Spiky, Extra.None, 10f),          // spiky bob
        new(Length.Shoulder, Texture.Smooth, Extra.SideTail, 8f), // shoulder length with a side tail
        new(Length.Short, Texture.Spiky, Extra.Ponytail, 8f),     // spiky with a tail
        new(Length.Short, Texture.Wavy, Extra.TopBun, 8f),        // wavy crop with a knot
        new(Length.Shoulder, Texture.Wavy, Extra.Ponytail, 10f),  // wavy with a tail
        new(Length.Bob, Texture.Curly, Extra.TwinTails, 12f),     // curly bob with tails
    ];

    // cuts come in rounds of this many; the fringe and antenna step along with the round
    private const int Round = 16;

    private static readonly SKColor HairTone = new(224, 224, 228);

    /// <summary>
    /// The list is built at once but nothing is painted until an action is called. Each action
    /// captures its own cut, fringe and antenna flag, and builds its paths afresh on every call.
    /// </summary>
    public static IReadOnlyList<Action<SKCanvas>> Designs()
    {
        var fringes = Enum.GetValues<Fringe>();
        return [.. Cuts.Select((cut, i) =>
        {
            // Entry 18, for example, is k = 2 in round 1.
            int k = i % Round, round = i / Round;
            // Stepping two fringes per round keeps the same slot from repeating its fringe: slot 0
            // gets Blunt in the first round and, with (0 + 2) % 5 = 2, Side in the second.
            var fringe = fringes[(k + round * 2) % fringes.Length];
            // One slot in four gets an antenna, moving back one slot per round: 3, 7, 11 and 15 at
            // first, then 2, 6, 10 and 14.
            bool antenna = (k + round) % 4 == 3;
            return (Action<SKCanvas>)(c => Draw(c, cut, fringe, antenna));
        })];
    }

    /// <summary>
    /// Paint order is the layering. The crown comes after the mane and extras so that it hides
    /// their roots, which start inside the skull.
    /// </summary>
    private static void Draw(SKCanvas c, Cut cut, Fringe fringe, bool antenna)
    {
        float v = cut.Volume;
        // the window of the face that hair never covers (it may frame its edge)
        using var window = FaceWindow();

        // Null means the cut has no hair hanging beside the face, and the layer is skipped.
        var back = Mane(cut);
        if (back is not null)
        {
            // Only the mane has the face window cut out of it. The other pieces stay off the face
            // through their own coordinates, so check those when moving them.
            using var mane = Tucked(ArtStyle.Cut(back, window));
            ArtStyle.Shape(c, mane, HairTone, 3f, m => Strands(m, mane.Bounds, 9));
        }
        foreach (var extra in ExtraPieces(cut))
        {
            using var piece = Tucked(extra);
            ArtStyle.Shape(c, piece, HairTone, 3f, m => Strands(m, piece.Bounds, 5));
        }
        // The side locks are painted after the mane and before the crown, so the fringe overlaps
        // their tops at y 120 to 130.
        if (cut.Extra == Extra.HimeLocks)
            foreach (var right in new[] { false, true })
            {
                using var side = Tucked(DollArt.Side(ArtStyle.Smooth(
                    [new(HeadLeft + 2f, 120f), new(HeadLeft + 34f, 130f), new(HeadLeft + 32f, 304f), new(HeadLeft - 6f, 304f)], true, 0.3f), right));
                ArtStyle.Shape(c, side, HairTone, 3f, m => Strands(m, side.Bounds, 3));
            }

        using var crown = Crown(v, cut.Texture);
        using var above = AboveFringe(fringe);
        // The crown reaches down to y 254 across the whole face; intersecting it with the area
        // above the fringe is what opens the face.
        using var front = Tucked(ArtStyle.Intersect(crown, above));
        ArtStyle.Shape(c, front, HairTone, 3f, m =>
        {
            FringeStrands(m, fringe);
            // the glossy ring that makes hair look like hair
            using var ring = ArtStyle.Stroke(SKColors.White.WithAlpha(235), 10f);
            ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            // Skia measures angles clockwise from three o'clock, so 205 degrees plus a sweep of
            // 130 ends at 335 and is centred on 270, the top of the head. The box grows with the
            // volume to follow the crown.
            m.DrawArc(new SKRect(86f - v, 76f - v, 274f + v, 220f), 205f, 130f, false, ring);
        });
        if (antenna) Antenna(c, v);
    }

    /// <summary>The piece with the ears left clear, as if the hair were tucked behind them, so earrings show.</summary>
    private static SKPath Tucked(SKPath piece) =>
        ArtStyle.Cut(piece, ArtStyle.Pair(ArtStyle.Oval(EarX, EarY + 2f, 20f, 27f)));

    /// <summary>
    /// Shrinks the head to 90% of its width and 93% of its height about y 200, so a point 100 below
    /// that height ends up 93 below. The rim left over is where the mane may frame the face.
    /// </summary>
    private static SKPath FaceWindow()
    {
        using var head = Head();
        var w = new SKPath(head);
        w.Transform(SKMatrix.CreateScale(0.9f, 0.93f, CentreX, 200f));
        return w;
    }

    /// <summary>The top of the hair: an oval round the skull, its outline textured.</summary>
    private static SKPath Crown(float v, Texture texture)
    {
        var pts = new List<SKPoint>();
        // The top of the oval lies at 172 - (114 + v), which is y 52 for a volume of 6.
        float rx = 124f + v, ry = 114f + v, cy = 172f;
        // Spikes need few, widely spaced points: 14 steps give 15 points, of which the seven odd
        // ones become tips. The other textures use 36 for a rounder line.
        int steps = texture == Texture.Spiky ? 14 : 36;
        for (int i = 0; i <= steps; i++)
        {
            // Running from pi to two pi traces the upper half from left to right, because y grows
            // downwards. The sideburn points added below carry on from the right end, so this
            // order keeps the outline from crossing itself.
            double a = Math.PI + i * Math.PI / steps;
            pts.Add(new SKPoint(CentreX + rx * (float)Math.Cos(a), cy + ry * (float)Math.Sin(a)));
        }
        var top = texture == Texture.Curly ? pts : Textured(pts, texture, outward: true);
        // the sides come down as rounded sideburns in front of the ears
        var all = new List<SKPoint>([.. top, new(CentreX + rx * 0.97f, 226f), new(CentreX + rx * 0.84f, 254f),
            new(CentreX - rx * 0.84f, 254f), new(CentreX - rx * 0.97f, 226f)]);
        // Straight edges keep the spikes sharp where smoothing would round them off.
        var crown = texture == Texture.Spiky ? ArtStyle.Polygon([.. all]) : ArtStyle.Smooth(all, true, 0.6f);
        return texture == Texture.Curly ? Curls(crown, top, 17f) : crown;
    }

    /// <summary>Everything above the fringe's lower edge (and, beside the face, above the ears' middle).</summary>
    private static SKPath AboveFringe(Fringe fringe)
    {
        // The lower edge is sampled every 6 units from left to right, then closed by two corners
        // above the canvas so that nothing at the top is trimmed.
        var edge = new List<SKPoint>();
        for (float x = 0; x <= 360f; x += 6f) edge.Add(new SKPoint(x, FringeY(fringe, x)));
        edge.Add(new SKPoint(360f, -10f));
        edge.Add(new SKPoint(0f, -10f));
        // Wispy keeps straight edges so its points are not smoothed away.
        return fringe == Fringe.Wispy ? ArtStyle.Polygon([.. edge]) : ArtStyle.Smooth(edge, true, 0.5f);
    }

    /// <summary>
    /// Gives the height of the fringe's lower edge at x; a larger result hangs lower.
    /// </summary>
    private static float FringeY(Fringe fringe, float x)
    {
        float dx = Math.Abs(x - CentreX);
        // Up to 84 from the centre the fringe keeps its own height, and from 122 outwards it is at
        // 224 whatever the style. Halfway, at 103, a blunt fringe is at 146 + 78 * 0.5 = 185.
        float temple = Smoothstep(84f, 122f, dx);
        // Side slopes across the face, from 112 at x 70 to 172 at x 280. Wispy is a zigzag
        // repeating every 30 units, with tips at 152, one of them on the centre line, and gaps at
        // 128.
        float y = fringe switch
        {
            Fringe.Blunt => 146f,
            Fringe.Curtain => 100f + 62f * MathF.Pow(Math.Min(dx, 118f) / 118f, 0.7f),
            Fringe.Side => DollShape.Lerp(112f, 172f, Math.Clamp((x - 70f) / 210f, 0f, 1f)),
            Fringe.Wispy => 128f + 24f * (1f - Math.Abs(2f * Frac((x - CentreX) / 30f + 0.5f) - 1f)),
            _ => 92f + 30f * MathF.Pow(Math.Min(dx, 118f) / 118f, 2f),
        };
        return y + (224f - y) * temple;
    }

    /// <summary>The hair that falls beside the face (left half mirrored), or none for short cuts.</summary>
    private static SKPath? Mane(Cut cut)
    {
        float v = cut.Volume;
        // The outer points run down the left side and the inner ones back up, so joining them end
        // to end gives one closed loop. Keep both directions when editing.
        SKPoint[] outer, inner;
        switch (cut.Length)
        {
            case Length.Bob:
                outer = [new(70f, 120f), new(52f - v, 190f), new(50f - v, 262f), new(62f - v * 0.5f, 304f), new(96f, 318f)];
                inner = [new(118f, 300f), new(104f, 230f), new(100f, 150f)];
                break;
            case Length.Shoulder:
                outer = [new(70f, 120f), new(50f - v, 200f), new(44f - v, 290f), new(40f - v, 360f), new(62f, 392f), new(96f, 380f)];
                inner = [new(128f, 350f), new(132f, 300f), new(104f, 230f), new(100f, 150f)];
                break;
            case Length.Long:
                outer = [new(70f, 120f), new(50f - v, 210f), new(44f - v, 330f), new(42f - v, 450f), new(56f, 540f), new(88f, 570f)];
                inner = [new(120f, 520f), new(130f, 420f), new(134f, 320f), new(106f, 240f), new(100f, 150f)];
                break;
            case Length.Cloud:
                {
                    // The ring repeats its first point at the end so that Curls also covers the
                    // closing stretch; the copy is dropped before smoothing. The cloud is already
                    // a whole shape, so it returns without being mirrored.
                    var ring = new List<SKPoint>();
                    for (int i = 0; i <= 48; i++)
                    {
                        double a = i * Math.PI * 2 / 48;
                        ring.Add(new SKPoint(CentreX + (122f + v) * (float)Math.Cos(a), 188f + (128f + v * 0.4f) * (float)Math.Sin(a)));
                    }
                    var cloud = Curls(ArtStyle.Smooth(ring[..^1], true), ring, 30f);
                    // keep the neck and chin clear
                    using var chin = ArtStyle.Oval(CentreX, 340f, 90f, 70f);
                    return ArtStyle.Cut(cloud, chin);
                }
            default:
                return null;
        }
        // Moves the next-to-last outer point out and up: at shoulder length (62, 392) becomes (28,
        // 368), which kicks the ends away from the neck.
        if (cut.Extra == Extra.Flicks)
            outer[^2] = new SKPoint(outer[^2].X - 34f, outer[^2].Y - 24f);
        var rim = cut.Texture == Texture.Curly ? [.. outer] : Textured(outer, cut.Texture, outward: true);
        var left = ArtStyle.Smooth([.. rim, .. inner], true, 0.8f);
        if (cut.Texture == Texture.Curly) left = Curls(left, outer, 18f);
        return ArtStyle.Pair(left);
    }

    /// <summary>
    /// Pieces are painted in the order they are yielded, so a tie must follow its tail to sit on
    /// top of it.
    /// </summary>
    private static IEnumerable<SKPath> ExtraPieces(Cut cut)
    {
        switch (cut.Extra)
        {
            case Extra.Ponytail:
                // No texture is passed here or for the side tail, so both stay smooth even on a
                // spiky or curly cut.
                yield return Tail([new(258f, 86f), new(300f, 106f), new(316f, 190f), new(310f, 300f), new(290f, 390f)], 34f, 8f);
                yield return Tie(270f, 92f);
                break;
            case Extra.TwinTails:
                foreach (var right in new[] { false, true })
                {
                    float len = cut.Texture == Texture.Wavy ? 420f : 460f;
                    yield return DollArt.Side(Tail([new(82f, 110f), new(52f, 148f), new(44f, 240f), new(48f, 340f), new(58f, len)], 28f, 6f, cut.Texture), right);
                    yield return DollArt.Side(Tie(72f, 116f), right);
                }
                break;
            case Extra.SideTail:
                yield return Tail([new(262f, 236f), new(286f, 290f), new(282f, 380f), new(262f, 470f)], 38f, 8f);
                yield return Tie(264f, 244f);
                break;
            case Extra.Buns:
                foreach (var right in new[] { false, true })
                    yield return DollArt.Side(Bun(96f, 74f, 40f), right);
                break;
            case Extra.TopBun:
                // The knot's lower edge is at 36 + 42 = 78, well below the crown's top, so the
                // crown covers its base.
                yield return Bun(CentreX, 36f, 42f);
                break;
            case Extra.Braids:
                foreach (var right in new[] { false, true })
                    yield return DollArt.Side(Braid(), right);
                break;
        }
    }

    /// <summary>A tapered lock along the centre line <paramref name="spine"/>.</summary>
    private static SKPath Tail(SKPoint[] spine, float width, float tip, Texture texture = Texture.Smooth)
    {
        // Collects the two edges by stepping sideways from each spine point. The spine needs at
        // least two points, and the last two must differ, or the divisions by length below break
        // down.
        var l = new List<SKPoint>();
        var r = new List<SKPoint>();
        for (int i = 0; i < spine.Length; i++)
        {
            var a = spine[Math.Max(0, i - 1)];
            var b = spine[Math.Min(spine.Length - 1, i + 1)];
            var n = Normal(a, b);
            float t = i / (float)(spine.Length - 1);
            // This is the half width. For width 34 and tip 8 it is 20.4 at the root, about 34.3
            // halfway, where the sine adds its full 17, and 8 at the end.
            float w = DollShape.Lerp(width * 0.6f, tip, t * t) + width * 0.5f * MathF.Sin(t * MathF.PI);
            l.Add(new SKPoint(spine[i].X + n.X * w, spine[i].Y + n.Y * w));
            r.Add(new SKPoint(spine[i].X - n.X * w, spine[i].Y - n.Y * w));
        }
        if (texture != Texture.Smooth)
        {
            // The two edges lie on opposite sides of the spine, so they take opposite flags to
            // push both away from it.
            l = Textured(l, texture, outward: false);
            r = Textured(r, texture, outward: true);
        }
        var end = spine[^1];
        var last = spine[^2];
        var dir = new SKPoint(end.X - last.X, end.Y - last.Y);
        float len = MathF.Sqrt(dir.X * dir.X + dir.Y * dir.Y);
        // Carries the last stretch on by 26 units, so the lock ends in a point beyond the spine.
        var point = new SKPoint(end.X + dir.X / len * 26f, end.Y + dir.Y / len * 26f);
        // One edge runs down and the other must run back up to close the loop without crossing.
        r.Reverse();
        return ArtStyle.Smooth([.. l, point, .. r], true, 0.9f);
    }

    /// <summary>Round curls along a line: the base shape with a bubble at every step.</summary>
    private static SKPath Curls(SKPath shape, IReadOnlyList<SKPoint> along, float r)
    {
        var result = new SKPath(shape);
        float carry = 0f;
        for (int i = 1; i < along.Count; i++)
        {
            var a = along[i - 1];
            var b = along[i];
            float len = SKPoint.Distance(a, b);
            // Bubbles sit 1.25 radii apart, so neighbours overlap. On a stretch of 60 with radius
            // 18 they fall at 0, 22.5 and 45, leaving carry at 7.5 for the next stretch.
            for (float d = carry; d < len; d += r * 1.25f)
            {
                var at = DollShape.Lerp(a, b, d / len);
                using var bubble = ArtStyle.Circle(at.X, at.Y, r);
                result = ArtStyle.Union(result, bubble);
                carry = d + r * 1.25f - len;
            }
        }
        return result;
    }

    private static SKPath Tie(float x, float y) => ArtStyle.Oval(x, y, 12f, 12f);

    private static SKPath Bun(float x, float y, float r)
    {
        var pts = new List<SKPoint>();
        // Stops short of the full turn, so the first point is not repeated.
        for (int i = 0; i < 24; i++)
        {
            double a = i * Math.PI * 2 / 24;
            pts.Add(new SKPoint(x + r * (float)Math.Cos(a), y + r * (float)Math.Sin(a)));
        }
        return ArtStyle.Smooth(pts);
    }

    private static SKPath Braid()
    {
        var p = new SKPath();
        // Seven links, 36 apart, run from y 272 to 488 and narrow from 24 to 16.8. The tie at 512
        // and the tuft from 520 follow on, so changing the count or spacing means moving those
        // too.
        for (int i = 0; i < 7; i++)
        {
            float y = 272f + i * 36f, w = 24f - i * 1.2f;
            using var link = ArtStyle.Oval(92f + i * 1.5f, y, w, 22f);
            p = ArtStyle.Union(p, link);
        }
        using var tuft = Tail([new(100f, 520f), new(102f, 560f)], 30f, 8f);
        using var tie = ArtStyle.Oval(100f, 512f, 12f, 8f);
        return ArtStyle.Union(p, tuft, tie);
    }

    /// <summary>
    /// The base at 62 - v lies 4 below the top of the crown's oval at 58 - v, so the lock stays
    /// rooted at any volume.
    /// </summary>
    private static void Antenna(SKCanvas c, float v)
    {
        var p = ArtStyle.Path(b =>
        {
            b.MoveTo(176f, 62f - v);
            b.CubicTo(170f, 20f - v, 214f, 8f - v, 206f, 40f - v);
            b.CubicTo(202f, 26f - v, 186f, 30f - v, 188f, 62f - v);
            b.Close();
        });
        ArtStyle.Shape(c, p, HairTone, 2.5f);
    }

    /// <summary>Pushes every other point out (spikes), or ripples the line (waves, curls).</summary>
    private static List<SKPoint> Textured(IReadOnlyList<SKPoint> pts, Texture texture, bool outward)
    {
        if (texture == Texture.Smooth) return [.. pts];
        var result = new List<SKPoint>();
        for (int i = 0; i < pts.Count; i++)
        {
            // The direction comes from both neighbours; the end points use themselves in place of
            // the missing one.
            var n = Normal(pts[Math.Max(0, i - 1)], pts[Math.Min(pts.Count - 1, i + 1)]);
            // The flag only flips the sign, so the side being pushed also depends on which way the
            // points run.
            if (outward) n = new SKPoint(-n.X, -n.Y);
            float d = texture switch
            {
                Texture.Spiky => i % 2 == 1 ? 30f : -4f,
                Texture.Curly => i % 2 == 1 ? 9f : -3f,
                _ => 7f * MathF.Sin(i * 1.6f),
            };
            // The end points stay put so the line still meets the points joined on to it.
            if (i == 0 || i == pts.Count - 1) d = 0f;
            result.Add(new SKPoint(pts[i].X + n.X * d, pts[i].Y + n.Y * d));
        }
        return result;
    }

    /// <summary>
    /// Draws count - 1 lines, evenly spread over the box and bending alternately left and right,
    /// stopping short of its top and bottom.
    /// </summary>
    private static void Strands(SKCanvas c, SKRect box, int count)
    {
        for (int i = 1; i < count; i++)
        {
            float x = box.Left + box.Width * i / count;
            var s = ArtStyle.Path(b =>
            {
                b.MoveTo(x, box.Top + box.Height * 0.15f);
                b.QuadTo(x + (i % 2 == 0 ? 10f : -10f), box.MidY, x + (i % 2 == 0 ? -4f : 4f), box.Bottom - box.Height * 0.12f);
            });
            ArtStyle.Detail(c, s, HairTone, 2f, 90);
        }
    }

    /// <summary>
    /// Six strands fan out from near the centre at y 72, each root at 0.3 of its end's distance,
    /// and stop 6 above the fringe's edge.
    /// </summary>
    private static void FringeStrands(SKCanvas c, Fringe fringe)
    {
        for (float x = 104f; x <= 256f; x += 26f)
        {
            float end = FringeY(fringe, x) - 6f;
            var s = ArtStyle.Path(b =>
            {
                b.MoveTo(CentreX + (x - CentreX) * 0.3f, 72f);
                b.QuadTo(x - 4f, (72f + end) / 2f, x, end);
            });
            ArtStyle.Detail(c, s, HairTone, 2f, 110);
        }
    }

    private static float Smoothstep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// Floor rounds down, so negative input works too: -0.25 gives 0.75. That carries the wispy
    /// zigzag on unbroken left of the centre.
    /// </summary>
    private static float Frac(float x) => x - MathF.Floor(x);
}
