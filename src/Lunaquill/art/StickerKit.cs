/*
 * Turns the short calls of a design table into data: the shape methods wrap a path recipe in a
 * Shape without running it, and the layer methods wrap shapes, tones and numbers in Layer records,
 * so nothing is painted here. Painting starts when StickerArt hands a design's layers and a hue to
 * StickerPen.Draw. A Tone yields its colour only when asked with a hue, and a Shape builds a new
 * path at each Make, so one table can serve several hues. Coordinates are motif units, with the
 * box's long side 100 and y growing downwards.
 */
using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// The words sticker designs are written in: shapes (recipes for the toolkit's paths, in motif units) and the
/// layers that paint them. A design file imports this class alone, so each design reads as a list of layers.
/// </summary>
internal static class StickerKit
{
    /// <summary>
    /// A rule for picking a colour, not a colour: it reads the hue passed to Tone.On, so one design
    /// can be painted in different hues.
    /// </summary>
    public static readonly Tone Main = Tone.Main;
    public static readonly Tone Soft = Tone.Soft;
    public static readonly Tone Pop = Tone.Pop;
    /// <summary>
    /// Made from an SKColor by Tone's implicit operator, which ignores the hue.
    /// </summary>
    public static readonly Tone White = SKColors.White;
    public static readonly Tone Ink = ArtStyle.Ink;

    /// <summary>The rainbow's band colours, outermost first, in four moods.</summary>
    public static readonly Tone[][] RainbowBands =
        StickerPen.RainbowBands.Select(bands => bands.Select(c => (Tone)c).ToArray()).ToArray();

    /// <summary>
    /// Passed to Edge by Patterned, and by the cat and fox designs, where an outline is stroked
    /// again over markings.
    /// </summary>
    public const float OutlineWidth = StickerPen.OutlineWidth;

    public static Tone Hex(uint rgb) => ArtStyle.Hex(rgb);

    // Shapes

    public static Shape Svg(string data) => new(() => ArtStyle.Svg(data));

    public static Shape Svg(string data, float x, float y, float scale = 1) => new(() => ArtStyle.Svg(data, x, y, scale));

    public static Shape Svg(string data, float x, float y, float scaleX, float scaleY) =>
        new(() => ArtStyle.Svg(data, x, y, scaleX, scaleY));

    /// <summary>A shape computed by the given steps.</summary>
    public static Shape Path(Action<SKPathBuilder> build) => new(() => ArtStyle.Path(build));

    public static Shape Circle(float cx, float cy, float r) => new(() => ArtStyle.Circle(cx, cy, r));

    public static Shape Oval(float cx, float cy, float rx, float ry) => new(() => ArtStyle.Oval(cx, cy, rx, ry));

    public static Shape RoundRect(float left, float top, float right, float bottom, float radius) =>
        new(() => ArtStyle.RoundRect(left, top, right, bottom, radius));

    /// <summary>
    /// The recipe keeps the array itself and reads it at each build, so an array passed in must not
    /// be changed afterwards.
    /// </summary>
    public static Shape Polygon(params SKPoint[] points) => new(() => ArtStyle.Polygon(points));

    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = 0,
        float roundness = 0) => new(() => ArtStyle.Star(cx, cy, outer, inner, points, rotation, roundness));

    public static Shape Heart(float cx, float cy, float w) => new(() => ArtStyle.Heart(cx, cy, w));

    public static Shape Twinkle(float cx, float cy, float r, float waist = 0.18f) =>
        new(() => ArtStyle.Twinkle(cx, cy, r, waist));

    public static Shape Cloud(float cx, float cy, float w, float h) => new(() => ArtStyle.Cloud(cx, cy, w, h));

    public static Shape Drop(float cx, float cy, float r) => new(() => StickerPen.Drop(cx, cy, r));

    public static Shape Spiral(float cx, float cy, float r, float turns) =>
        new(() => StickerPen.Spiral(cx, cy, r, turns));

    public static Shape Wavy(float cx, float cy, float r, int waves, float depth) =>
        new(() => StickerPen.Wavy(cx, cy, r, waves, depth));

    public static Shape Segment(float x0, float y0, float x1, float y1) =>
        new(() => StickerPen.Segment(x0, y0, x1, y1));

    /// <summary>A wavy line from x0 to x1 at height y.</summary>
    public static Shape Wave(float x0, float x1, float y, int waves, float height) =>
        new(() => StickerPen.Wave(x0, x1, y, waves, height));

    /// <summary>
    /// The source is built inside the recipe, so each build rounds a path of its own and the same
    /// sharp shape can also be used elsewhere.
    /// </summary>
    public static Shape Rounded(Shape sharp, float radius) => new(() => ArtStyle.Rounded(sharp.Make(), radius));

    public static Shape Union(params Shape[] shapes) =>
        new(() => ArtStyle.Union(shapes.Select(s => s.Make()).ToArray()));

    public static Shape Cut(Shape a, Shape b) => new(() => ArtStyle.Cut(a.Make(), b.Make()));

    /// <summary>The point at a distance from the centre, at an angle in degrees clockwise from straight up.</summary>
    public static (float X, float Y) Around(float cx, float cy, float r, float degrees)
    {
        // Taking off 90 moves zero degrees from the right to the top, and because y grows
        // downwards, larger angles go clockwise. Around (50, 50) with r 10, 0 degrees gives (50,
        // 40) and 90 degrees gives (60, 50).
        float a = (degrees - 90) * MathF.PI / 180f;
        return (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }

    // Layers

    public static Layer Body(Shape shape, Tone tone, bool gloss = true) => new BodyLayer(shape, tone, gloss);

    public static Layer Edge(Shape shape, Tone tone, float width) => new EdgeLayer(shape, tone, width);

    public static Layer Dash(Shape shape, Tone tone, float width, float dash) => new DashLayer(shape, tone, width, dash);

    public static Layer Flat(Shape shape, Tone tone) => new FlatLayer(shape, tone);

    public static Layer Fade(Shape shape, SKPoint from, SKPoint to, Tone start, Tone end) =>
        new FadeLayer(shape, from, to, start, end);

    public static Layer Glow(Shape shape, SKPoint centre, float radius, Tone inner, Tone outer) =>
        new GlowLayer(shape, centre, radius, inner, outer);

    /// <summary>
    /// Adds only the shine, so it belongs after the layers that fill the shape, as in Patterned.
    /// </summary>
    public static Layer Gloss(Shape shape) => new GlossLayer(shape);

    public static Layer Dotted(Shape shape, Tone body, Tone dots, float spacing, float radius) =>
        new DottedLayer(shape, body, dots, spacing, radius);

    public static Layer Face(float x, float y, float s, FaceLook look = FaceLook.Dots) => new FaceLayer(x, y, s, look);

    public static Layer Line(float x0, float y0, float x1, float y1, Tone tone, float width) =>
        new LineLayer(x0, y0, x1, y1, tone, width);

    public static Layer Curve(float x0, float y0, float qx, float qy, float x1, float y1, Tone tone, float width) =>
        new CurveLayer(x0, y0, qx, qy, x1, y1, tone, width);

    public static Layer Dot(float x, float y, float r, Tone tone) => new DotLayer(x, y, r, tone);

    public static Layer Lettering(string text, float size, float x, float baseline, Tone top, Tone bottom, Tone outline,
        float outlineWidth) => new LetteringLayer(text, size, x, baseline, top, bottom, outline, outlineWidth);

    public static Layer Bow(float x, float y, float w, Tone tone, bool tails = true,
        BowPattern pattern = BowPattern.Plain, Tone? print = null) => new BowLayer(x, y, w, tone, tails, pattern, print);

    /// <summary>A small daisy: round petals around a yellow heart.</summary>
    public static Layer Blossom(float cx, float cy, float r, Tone petals, int count = 5) => Group(
        Repeat(count, i =>
        {
            // Spreads the petals evenly, with petal 0 at the top; five petals stand 72 degrees
            // apart.
            float a = i * MathF.Tau / count - MathF.PI / 2;
            // A petal reaches from 0.07 r to 1.03 r, so the flower is slightly wider than r. The
            // heart, 0.36 r in radius, is drawn later to cover the inner ends.
            return Body(Circle(cx + r * 0.55f * MathF.Cos(a), cy + r * 0.55f * MathF.Sin(a), r * 0.48f), petals, false);
        }),
        Body(Circle(cx, cy, r * 0.36f), Hex(0xFFD84A), false));

    /// <summary>A body with a print inside it: drawn plain, the print clipped to it, then its gloss and outline.</summary>
    public static Layer Patterned(Shape shape, Tone tone, params Layer[] inside) => Group(
        Body(shape, tone, false),
        Clip(shape, inside),
        Gloss(shape),
        Edge(shape, tone.Line, OutlineWidth));

    /// <summary>
    /// The box stays at its default here, because the shape sets the clip.
    /// </summary>
    public static Layer Clip(Shape shape, params Layer[] inside) => new ClipLayer(shape, default, inside);

    /// <summary>
    /// A null shape marks the clip as a box.
    /// </summary>
    public static Layer Clip(SKRect box, params Layer[] inside) => new ClipLayer(null, box, inside);

    public static Layer Turn(float degrees, float px, float py, params Layer[] inside) =>
        new TurnLayer(degrees, px, py, inside);

    /// <summary>A bit drawn on the left (side -1), then mirrored on the right (side 1).</summary>
    public static Layer Sides(Func<int, Layer> each) => Group(each(-1), each(1));

    /// <summary>
    /// Keeps the function in the record instead of calling it, unlike Sides and Along, which call
    /// theirs at once. It may run at each painting, so it should depend on its index alone.
    /// </summary>
    public static Layer Repeat(int count, Func<int, Layer> each) => new RepeatLayer(count, each);

    /// <summary>A row of bits at from, from + step, ... while below the end.</summary>
    public static Layer Along(float from, float below, float step, Func<float, Layer> each)
    {
        var layers = new List<Layer>();
        // The start is included and the end is not: from 0, below 10, step 4 gives 0, 4 and 8. The
        // step must be positive or the loop does not end; a start at or past the end gives an
        // empty group.
        for (float x = from; x < below; x += step) layers.Add(each(x));
        return Group([.. layers]);
    }

    /// <summary>
    /// Each bit draws from the generator by reference, so changing how many numbers one bit takes
    /// also moves the bits after it.
    /// </summary>
    public static Layer Scatter(ulong seed, int count, ScatterBit each) => new ScatterLayer(seed, count, each);

    /// <summary>
    /// The order given is the drawing order. An empty group is a valid layer that paints nothing,
    /// which Cat uses where no second outline is wanted.
    /// </summary>
    public static Layer Group(params Layer[] layers) => new GroupLayer(layers);
}
