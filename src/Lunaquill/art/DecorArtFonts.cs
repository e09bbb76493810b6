using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// The typeface of the lettering drawn into sprites (title, captions, bubbles): a bold face found on the system,
/// never a font file of ours. Skia's own font manager sees no system fonts in the dependency-free native build,
/// so the file is found as the window's text font is.
/// </summary>
internal static class DecorArtFonts
{
    private static readonly Lazy<SKTypeface> bold = new(Load);

    public static SKTypeface Bold => bold.Value;

    private static SKTypeface Load() =>
        (Engine.SystemFonts.Find(bold: true) is string file ? SKTypeface.FromFile(file) : null)
        ?? SKFontManager.Default.MatchFamily("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
}
