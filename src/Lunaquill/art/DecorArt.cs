using Engine;

namespace Lunaquill;

/// <summary>The decoration artwork as named lists, for the contact sheets.</summary>
internal static class DecorArt
{
    public static IEnumerable<(string Name, IReadOnlyList<Sprite?> Sprites)> Sheets()
    {
        yield return ("stickers", StickerArt.All);
        yield return ("backgrounds", BackgroundArt.All);
        yield return ("background buttons", BackgroundArt.Thumbnails);
        yield return ("title", [TitleArt.Title, TitleArt.Start, .. TitleArt.LoadingPictures]);
        yield return ("ui buttons", UiArt.Buttons);
        yield return ("ui panels", UiArt.Panels);
        yield return ("text templates", TextTemplates.All.SelectMany(t => new[] { t.BackingSprite, t.Thumbnail }).ToArray());
    }
}
