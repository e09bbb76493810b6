using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// A colour of a sticker design: one of the sticker's three hue colours or a fixed colour, then lightened,
/// darkened or faded in the order the steps are written.
/// </summary>
internal sealed class Tone(Func<StickerHue, SKColor> pick)
{
    private readonly Func<StickerHue, SKColor> pick = pick;

    public static readonly Tone Main = new(h => h.Main);
    public static readonly Tone Soft = new(h => h.Soft);
    public static readonly Tone Pop = new(h => h.Pop);

    public static implicit operator Tone(SKColor fixedColour) => new(_ => fixedColour);

    public SKColor On(StickerHue hue) => pick(hue);

    public Tone Light(float t) => new(h => ArtStyle.Light(pick(h), t));

    public Tone Dark(float t) => new(h => ArtStyle.Dark(pick(h), t));

    public Tone Alpha(float a) => new(h => ArtStyle.Alpha(pick(h), a));

    /// <summary>The outline colour that goes with this colour as a body.</summary>
    public Tone Line => new(h => StickerPen.Line(pick(h)));
}

/// <summary>
/// The outline of a sticker layer: SVG path data or one of the toolkit's named shapes, built afresh each time it is
/// drawn so that stickers can be painted on many threads at once.
/// </summary>
internal sealed class Shape(Func<SKPath> make)
{
    private readonly Func<SKPath> make = make;

    public SKPath Make() => make();

    /// <summary>The box the shape fills, for bits placed on it.</summary>
    public SKRect Bounds
    {
        get
        {
            using var path = make();
            return path.Bounds;
        }
    }

    /// <summary>The same shape turned by degrees about (px, py).</summary>
    public Shape Turned(float degrees, float px, float py) => new(() =>
    {
        var path = make();
        path.Transform(SKMatrix.CreateRotationDegrees(degrees, px, py));
        return path;
    });
}

/// <summary>One layer of a sticker design; a design is the list of its layers, drawn first to last.</summary>
internal abstract record Layer;

/// <summary>A lit, outlined body (see <see cref="StickerPen.Body"/>).</summary>
internal sealed record BodyLayer(Shape Shape, Tone Tone, bool Gloss) : Layer;

/// <summary>A stroke along the shape with round ends.</summary>
internal sealed record EdgeLayer(Shape Shape, Tone Tone, float Width) : Layer;

/// <summary>A stroke broken into dashes with square ends.</summary>
internal sealed record DashLayer(Shape Shape, Tone Tone, float Width, float Dash) : Layer;

/// <summary>A plain fill in one colour.</summary>
internal sealed record FlatLayer(Shape Shape, Tone Tone) : Layer;

/// <summary>A fill fading from one colour to another along a line.</summary>
internal sealed record FadeLayer(Shape Shape, SKPoint From, SKPoint To, Tone Start, Tone End) : Layer;

/// <summary>A fill glowing out from a centre: one colour there, another at the radius and beyond.</summary>
internal sealed record GlowLayer(Shape Shape, SKPoint Centre, float Radius, Tone Inner, Tone Outer) : Layer;

/// <summary>The shine of a glossy body over a shape already drawn.</summary>
internal sealed record GlossLayer(Shape Shape) : Layer;

/// <summary>A body sprinkled with small dots (see <see cref="StickerPen.Dotted"/>).</summary>
internal sealed record DottedLayer(Shape Shape, Tone Body, Tone Dots, float Spacing, float Radius) : Layer;

/// <summary>A kawaii face; S is the distance between the eyes.</summary>
internal sealed record FaceLayer(float X, float Y, float S, FaceLook Look) : Layer;

internal sealed record LineLayer(float X0, float Y0, float X1, float Y1, Tone Tone, float Width) : Layer;

internal sealed record CurveLayer(float X0, float Y0, float Qx, float Qy, float X1, float Y1, Tone Tone, float Width)
    : Layer;

internal sealed record DotLayer(float X, float Y, float R, Tone Tone) : Layer;

internal sealed record LetteringLayer(string Text, float Size, float X, float Baseline, Tone Top, Tone Bottom,
    Tone Outline, float OutlineWidth) : Layer;

/// <summary>A ribbon bow (see <see cref="StickerPen.Bow"/>).</summary>
internal sealed record BowLayer(float X, float Y, float W, Tone Tone, bool Tails, BowPattern Pattern, Tone? Print)
    : Layer;

/// <summary>Layers drawn only inside a shape (with a soft edge) or a box (with a hard one).</summary>
internal sealed record ClipLayer(Shape? Shape, SKRect Box, Layer[] Inside) : Layer;

/// <summary>Layers drawn turned by degrees about (px, py).</summary>
internal sealed record TurnLayer(float Degrees, float Px, float Py, Layer[] Inside) : Layer;

/// <summary>A repeated bit: the layers for each of Count places (rings, rows, scatters), in order.</summary>
internal sealed record RepeatLayer(int Count, Func<int, Layer> Each) : Layer;

/// <summary>A named group of layers, so a motif (a sun, a cherry) can sit inside several designs.</summary>
internal sealed record GroupLayer(Layer[] Layers) : Layer;

/// <summary>A random scatter: Count bits placed by a generator seeded the same on every run.</summary>
internal sealed record ScatterLayer(ulong Seed, int Count, ScatterBit Each) : Layer;

/// <summary>One bit of a scatter, placed with the scatter's generator.</summary>
internal delegate Layer ScatterBit(ref DecorArtRandom random, int index);
