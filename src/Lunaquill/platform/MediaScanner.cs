using Engine;

namespace Lunaquill;

/// <summary>
/// The phone's media scanner on the desktop: a picture is known to the gallery once its file is there, whole, and
/// reads as a PNG. The pictures folder needs no index of its own, so asking again for the same file is free of
/// side effects.
/// </summary>
internal static class MediaScanner
{
    public static bool scanMedia(string path) => PngCodec.IsCompletePng(path);
}
