using SkiaSharp;

namespace Lunaquill;

/// <summary>How a background piece is filled: one colour, or colours fading from Top down to Bottom.</summary>
internal sealed record Pour(Tone[] Colours, float Top, float Bottom, bool Fades)
{
    public SKPaint Make(StickerHue hue) => Fades
        ? ArtStyle.Vertical(Top, Bottom, Colours.Select(t => t.On(hue)).ToArray())
        : ArtStyle.Fill(Colours[0].On(hue));
}

/// <summary>A rectangle of the screen (rounded when it has a radius): skies, walls, floors, bands and boxes.</summary>
internal sealed record RectLayer(SKRect Box, float? Radius, Pour Pour) : Layer;

/// <summary>A shape filled with a pour (a plain colour or a top-to-bottom fade).</summary>
internal sealed record PourLayer(Shape Shape, Pour Pour) : Layer;

/// <summary>A piece of scenery drawn by its named function (hills, trees, clouds, windows...).</summary>
internal sealed record SceneryLayer(Action<SKCanvas> Paint) : Layer;
