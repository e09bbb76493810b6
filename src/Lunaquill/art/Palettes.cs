using Engine;
using SkiaSharp;

namespace Lunaquill;

/// <summary>The colours the player picks from: skin tones, hair colours and wing colours.</summary>
internal static class Palettes
{
    /// <summary>Hair swatches from this index on are locked.</summary>
    public const int HairSwatchFree = 31;

    /// <summary>Skin tones from light to deep, for the body and face tint.</summary>
    public static readonly IReadOnlyList<Color> SkinTones = Colours(
        0xFFECE0, 0xFFE0CC, 0xFAD6BA, 0xF3C8AA, 0xECBC96, 0xE0AC82, 0xD29C70,
        0xC08860, 0xAA7450, 0x946242, 0x7C5238, 0x664430, 0x523628, 0x402A20);

    /// <summary>Hair colours: naturals, then pastels and brights; the last five are locked.</summary>
    public static readonly IReadOnlyList<Color> HairSwatches = Colours(
        0x28201E, 0x463024, 0x6E4830, 0x8C5634, 0xA04628, 0xC46432, 0xDC8246, 0xE6A078,
        0xE1B46E, 0xF0CD82, 0xF5EBD2, 0xC8BEA5, 0xBEBEC6, 0x8C8C94, 0xFAFAFA, 0xFFA0C8,
        0xFF78B4, 0xE66482, 0xD2323C, 0xFF826E, 0xFFBE96, 0xFFEB78, 0x96E6BE, 0x5AB46E,
        0x3CAAAA, 0x8CC8FF, 0x4678DC, 0x28326E, 0xBEA0F0, 0x8250BE, 0xAA96BE,
        0xEBAA96, 0x5A2896, 0xC8EBFF, 0xBEFF5A, 0xB4143C);

    /// <summary>Wing colours, soft and light so the wings stay airy.</summary>
    public static readonly IReadOnlyList<Color> WingSwatches = Colours(
        0xFFFFFF, 0xFFBEDC, 0xFFD2B4, 0xFFF096, 0xB4F0C8, 0x96E6E6, 0xA0D2FF,
        0xC8B4FF, 0xE6BEF5, 0xFF96AA, 0xFADC8C, 0xD2D7E6, 0xFFA08C, 0x9678DC);

    private static Color[] Colours(params int[] rgb) =>
        rgb.Select(v => Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v)).ToArray();

    /// <summary>The doll in each skin tone (review sheet).</summary>
    public static IReadOnlyList<Sprite?> SkinSamples() => Samples("skin", SkinTones, new SKRect(20, 40, 340, 880), (c, tone) =>
    {
        ArtKit.Draw(c, DollArt.Body, tone);
        ArtKit.Draw(c, DollArt.Face, tone);
    });

    /// <summary>One hairstyle on the doll in each hair colour (review sheet).</summary>
    public static IReadOnlyList<Sprite?> HairSamples() => Samples("hair", HairSwatches, new SKRect(20, 20, 340, 420), (c, tint) =>
    {
        ArtKit.Draw(c, DollArt.Body, SkinTones[2]);
        ArtKit.Draw(c, DollArt.Face, SkinTones[2]);
        ArtKit.Draw(c, WardrobeArt.Parts(WardrobeList.Hair)[3]!, tint);
    });

    /// <summary>One pair of wings in each wing colour (review sheet).</summary>
    public static IReadOnlyList<Sprite?> WingSamples() => Samples("wings", WingSwatches, new SKRect(0, 200, 360, 700), (c, tint) =>
    {
        ArtKit.Draw(c, WardrobeArt.Parts(WardrobeList.Wings)[1]!, tint);
        ArtKit.Draw(c, DollArt.Body, SkinTones[2]);
        ArtKit.Draw(c, DollArt.Face, SkinTones[2]);
    });

    private static Sprite?[] Samples(string name, IReadOnlyList<Color> colours, SKRect focus, Action<SKCanvas, Color> draw) =>
        colours.Select((colour, k) => (Sprite?)new Sprite($"sample/{name}/{k}", (int)focus.Width, (int)focus.Height,
            () => ArtKit.Render((int)focus.Width, (int)focus.Height, c =>
            {
                c.Translate(-focus.Left, -focus.Top);
                draw(c, colour);
            }))).ToArray();
}
