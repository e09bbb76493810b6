using Engine;
using SkiaSharp;
using static Lunaquill.ArtStyle;

namespace Lunaquill;

/// <summary>
/// The look of the colour tools: round swatches (a white rim around a disc that the scene tints with the swatch's
/// colour, with the lock shade and veil of a locked one), the palette button that opens an editor, the editors'
/// card and preview frame, and the three slider tracks that run from black to their channel's full colour.
/// </summary>
internal static class ColourArt
{
    public const int SwatchSize = 96;

    /// <summary>The editor card's native size; the scene lays the editor out on it.</summary>
    public const int CardWidth = 600, CardHeight = 1040;

    public const int FrameSize = 280;

    private static readonly SKColor white = SKColors.White;

    // The palette's wells, in its 100 x 100 box, each with its drop of paint.
    private static readonly (float X, float Y, SKColor Colour)[] Wells =
    [
        (30, 42, Hex(0xFF6F8F)), (48, 28, Hex(0xFFD24A)), (68, 32, Hex(0x6FD8B0)), (76, 52, Hex(0x7CC2FF)),
    ];

    private static readonly Lazy<Sprite> swatchRim = Make("rim", SwatchSize, SwatchSize, (c, s, _) =>
    {
        using var rim = Circle(s / 2, s / 2 - 1, s * 0.44f);
        SoftShadow(c, rim, 2, 3, 0.2f);
        using (var p = Fill(white)) c.DrawPath(rim, p);
        using var edge = Stroke(Sk(UiArt.Palette.PanelEdge), 3);
        c.DrawPath(rim, edge);
    });

    // Near-white with a faint fall of light, so the tint reads as the colour with a little roundness.
    private static readonly Lazy<Sprite> swatchDisc = Make("disc", SwatchSize, SwatchSize, (c, s, _) =>
    {
        float cx = s / 2, cy = s / 2 - 1, r = s * 0.35f;
        using var disc = Circle(cx, cy, r);
        using (var p = Vertical(cy - r, cy + r, white, Hex(0xF4F4F4), Hex(0xD9D9D9))) c.DrawPath(disc, p);
        using var inner = Stroke(Alpha(Hex(0x000000), 0.12f), 2);
        c.DrawPath(disc, inner);
    });

    private static readonly Lazy<Sprite> swatchShade = Make("shade", SwatchSize, SwatchSize, (c, s, _) =>
    {
        using var veil = Circle(s / 2, s / 2 - 1, s * 0.44f);
        using var p = Fill(Alpha(Hex(0x3A2448), 0.5f));
        c.DrawPath(veil, p);
    });

    private static readonly Lazy<Sprite> swatchVeil = Make("veil", SwatchSize, SwatchSize, (c, s, _) =>
    {
        using var veil = Circle(s / 2, s / 2 - 1, s * 0.36f);
        using var p = Fill(Alpha(white, 0.55f));
        c.DrawPath(veil, p);
    });

    private static readonly Lazy<Sprite> paletteButton = Make("palette button", 120, 120, (c, s, _) =>
    {
        UiArtParts.RoundButton(c, s, Sk(UiArt.Palette.Lavender), Palette());
        // The wells of the palette, each with a drop of paint; placed as RoundButton places its symbol.
        float r = s * 0.44f, size = r * 1.05f, left = s / 2 - size / 2, top = s / 2 - s * 0.02f - size / 2;
        foreach (var (x, y, colour) in Wells)
            Dot(c, left + x * size / 100, top + y * size / 100, 7.5f * size / 100, colour);
    });

    private static readonly Lazy<Sprite> card = Make("colour card", CardWidth, CardHeight, (c, w, h) =>
        UiArtParts.PopupCard(c, w, h, Sk(UiArt.Palette.Panel), Sk(UiArt.Palette.Accent), Sk(UiArt.Palette.AccentSoft)));

    private static readonly Lazy<Sprite> frame = Make("colour preview frame", FrameSize, FrameSize, (c, s, _) =>
    {
        using var outer = RoundRect(6, 6, s - 6, s - 6, 44);
        SoftShadow(c, outer, 3, 5, 0.16f);
        using (var p = Fill(white)) c.DrawPath(outer, p);
        using var inner = RoundRect(16, 16, s - 16, s - 16, 36);
        using (var p = Radial(s / 2, s * 0.42f, s * 0.6f, Hex(0xFFFFFF), Sk(UiArt.Palette.AccentSoft), Hex(0xEDE4FF)))
            c.DrawPath(inner, p);
        using var edge = Stroke(Sk(UiArt.Palette.PanelEdge), 3);
        c.DrawPath(outer, edge);
    });

    private static readonly Lazy<Sprite> knob = Make("slider knob", 64, 64, (c, s, _) =>
    {
        using var disc = Circle(s / 2, s / 2 - 1, s * 0.36f);
        SoftShadow(c, disc, 3, 3, 0.3f);
        using (var p = Vertical(s * 0.14f, s * 0.86f, white, Hex(0xF2ECFA))) c.DrawPath(disc, p);
        using var ring = Stroke(Sk(UiArt.Palette.Accent), 5);
        c.DrawPath(disc, ring);
    });

    private static readonly Lazy<Sprite>[] tracks =
    [
        Track("red", new SKColor(255, 0, 0)),
        Track("green", new SKColor(0, 255, 0)),
        Track("blue", new SKColor(0, 0, 255)),
    ];

    /// <summary>A swatch button's own picture: the white rim, also its unlocked look.</summary>
    public static Sprite SwatchRim => swatchRim.Value;

    /// <summary>The disc inside the rim, drawn near-white so the swatch's colour tints it.</summary>
    public static Sprite SwatchDisc => swatchDisc.Value;

    /// <summary>The dark veil under a locked swatch, as round as the rim.</summary>
    public static Sprite SwatchShade => swatchShade.Value;

    /// <summary>The pale veil over a locked swatch's colour, under its padlock.</summary>
    public static Sprite SwatchVeil => swatchVeil.Value;

    /// <summary>The round button with a painter's palette that opens a colour editor.</summary>
    public static Sprite PaletteButton => paletteButton.Value;

    public static Sprite EditorCard => card.Value;

    /// <summary>The soft rounded frame the editor's preview sits in.</summary>
    public static Sprite PreviewFrame => frame.Value;

    public static Sprite SliderKnob => knob.Value;

    /// <summary>The slider track of a channel (0 red, 1 green, 2 blue): black at its start, the full channel at its end.</summary>
    public static Sprite SliderTrack(int channel) => tracks[channel].Value;

    /// <summary>Every sprite of the colour tools, for the contact sheet.</summary>
    public static IReadOnlyList<Sprite> All =>
        [SwatchRim, SwatchDisc, SwatchShade, SwatchVeil, PaletteButton, SliderKnob, .. tracks.Select(t => t.Value), PreviewFrame, EditorCard];

    private static Lazy<Sprite> Track(string name, SKColor full) => Make($"slider track {name}", 320, 40, (c, w, h) =>
    {
        using var outer = RoundRect(4, 4, w - 4, h - 6, (h - 10) / 2);
        SoftShadow(c, outer, 2, 2, 0.18f);
        using (var p = Fill(white)) c.DrawPath(outer, p);
        using var inner = RoundRect(9, 9, w - 9, h - 11, (h - 20) / 2);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(9, 0), new SKPoint(w - 9, 0),
            [SKColors.Black, full], null, SKShaderTileMode.Clamp);
        using (var p = new SKPaint { IsAntialias = true, Shader = shader }) c.DrawPath(inner, p);
    });

    /// <summary>A painter's palette with a thumb hole and four wells, in a 100 x 100 box.</summary>
    private static SKPath Palette()
    {
        var palette = Cut(Oval(52, 50, 42, 36), Circle(40, 68, 9));
        foreach (var (x, y, _) in Wells) palette = Cut(palette, Circle(x, y, 9));
        return palette;
    }

    private static Lazy<Sprite> Make(string name, int width, int height, Action<SKCanvas, int, int> draw) =>
        new(() => ArtKit.Sprite($"UI/colour/{name}", width, height, c => draw(c, width, height)));

    private static SKColor Sk(Color c) => ArtKit.ToSk(c);
}
