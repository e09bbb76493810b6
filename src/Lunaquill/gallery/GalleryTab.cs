namespace Lunaquill;

/// <summary>The gallery's four tool tabs, in their row's order.</summary>
internal enum GalleryTab
{
    Characters,
    Backgrounds,
    Stickers,
    Texts,
}
