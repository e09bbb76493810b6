using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// The words backgrounds are written in, beside the sticker words: screen-wide skies, rectangles and boxes, fades,
/// and the scenery pieces (hills, trees, clouds, windows...) that stay named drawing functions. Backgrounds have no
/// hue, so their tones are fixed colours.
/// </summary>
internal static class BackgroundKit
{
    public const float W = Scenery.W;
    public const float H = Scenery.H;

    private static SKColor Of(Tone tone) => tone.On(default);

    private static SKColor[] Of(Tone[] tones) => tones.Select(Of).ToArray();

    /// <summary>The whole screen fading from top to bottom through the colours.</summary>
    public static Layer Sky(params Tone[] colours) => new RectLayer(new SKRect(0, 0, W, H), null, new(colours, 0, H, true));

    /// <summary>A plain rectangle of one colour.</summary>
    public static Layer Rect(float x, float y, float w, float h, Tone tone) =>
        new RectLayer(SKRect.Create(x, y, w, h), null, new([tone], 0, 0, false));

    /// <summary>A rectangle fading from top to bottom through the colours.</summary>
    public static Layer Band(float x, float y, float w, float h, params Tone[] colours) =>
        new RectLayer(SKRect.Create(x, y, w, h), null, new(colours, y, y + h, true));

    /// <summary>A rectangle fading through the colours between the heights given.</summary>
    public static Layer Band(float x, float y, float w, float h, float top, float bottom, params Tone[] colours) =>
        new RectLayer(SKRect.Create(x, y, w, h), null, new(colours, top, bottom, true));

    /// <summary>A rounded box filled with a top-to-bottom gradient of a colour.</summary>
    public static Layer Box(float left, float top, float right, float bottom, float radius, Tone tone) =>
        new RectLayer(SKRect.Create(left, top, right - left, bottom - top), radius,
            new([tone.Light(0.18f), tone.Dark(0.06f)], top, bottom, true));

    /// <summary>A shape fading from top to bottom through the colours.</summary>
    public static Layer Shade(Shape shape, float top, float bottom, params Tone[] colours) =>
        new PourLayer(shape, new(colours, top, bottom, true));

    /// <summary>Rows of a print at from, from + step, ... while below the end, each told its row number.</summary>
    public static Layer Rows(float from, float below, float step, Func<int, float, Layer> each)
    {
        var rows = new List<Layer>();
        int row = 0;
        for (float y = from; y < below; y += step, row++) rows.Add(each(row, y));
        return StickerKit.Group([.. rows]);
    }

    // Scenery pieces

    public static Layer Hills(float y, float height, int bumps, Tone top, Tone bottom, ulong seed) =>
        new SceneryLayer(c => Scenery.Hills(c, y, height, bumps, Of(top), Of(bottom), seed));

    public static Layer Cloud(float cx, float cy, float w, Tone tone) =>
        new SceneryLayer(c => Scenery.Cloud(c, cx, cy, w, Of(tone)));

    public static Layer Glow(float cx, float cy, float r, Tone tone) =>
        new SceneryLayer(c => Scenery.Glow(c, cx, cy, r, Of(tone)));

    public static Layer Sun(float cx, float cy, float r, Tone tone) =>
        new SceneryLayer(c => Scenery.Sun(c, cx, cy, r, Of(tone)));

    public static Layer Stars(SKRect area, int count, Tone tone, ulong seed, float size = 1) =>
        new SceneryLayer(c => Scenery.Stars(c, area, count, Of(tone), seed, size));

    public static Layer Tree(float x, float baseY, float size, Tone leaves, Tone trunk) =>
        new SceneryLayer(c => Scenery.Tree(c, x, baseY, size, Of(leaves), Of(trunk)));

    public static Layer Pine(float x, float baseY, float size, Tone leaves, bool snow = false) =>
        new SceneryLayer(c => Scenery.Pine(c, x, baseY, size, Of(leaves), snow));

    public static Layer Castle((float X, float Top, float W)[] towers, SKRect hall, Tone wall, Tone roofTop,
        Tone roofBottom, Tone flag, Tone door) => new SceneryLayer(c =>
        Scenery.Castle(c, towers, hall, Of(wall), Of(roofTop), Of(roofBottom), Of(flag), Of(door)));

    public static Layer Mushroom(float x, float y, float s, Tone cap, Tone stem) =>
        new SceneryLayer(c => Scenery.Mushroom(c, x, y, s, Of(cap), Of(stem)));

    public static Layer Swags(float depth, Tone top, Tone bottom, Tone? trim = null) =>
        new SceneryLayer(c => Scenery.Swags(c, depth, Of(top), Of(bottom), trim is null ? null : Of(trim)));

    public static Layer Flower(float x, float y, float r, Tone petals) =>
        new SceneryLayer(c => Scenery.Flower(c, x, y, r, Of(petals)));

    public static Layer Meadow(float top, float bottom, int count, Tone[] petals, Tone grass, ulong seed) =>
        new SceneryLayer(c => Scenery.Meadow(c, top, bottom, count, Of(petals), Of(grass), seed));

    public static Layer Planks(float y, Tone wood) => new SceneryLayer(c => Scenery.Planks(c, y, Of(wood)));

    public static Layer Wall(float bottom, Tone tone, Tone? stripes = null, float stripeWidth = 36) =>
        new SceneryLayer(c => Scenery.Wall(c, bottom, Of(tone), stripes is null ? null : Of(stripes), stripeWidth));

    public static Layer Skirting(float y, Tone tone) => new SceneryLayer(c => Scenery.Skirting(c, y, Of(tone)));

    public static Layer Window(SKRect r, Tone frame, Tone curtain, Tone skyTop, Tone skyBottom) =>
        new SceneryLayer(c => Scenery.Window(c, r, Of(frame), Of(curtain), Of(skyTop), Of(skyBottom)));

    public static Layer FloorShadow(float cx, float y, float w) =>
        new SceneryLayer(c => Scenery.FloorShadow(c, cx, y, w));
}
