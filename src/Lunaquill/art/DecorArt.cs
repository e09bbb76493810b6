/*
 * Pairs each artwork list with its free count through a lazy iterator, so a list is first touched
 * when the caller's enumeration reaches it.
 */
using Engine;

namespace Lunaquill;

/// <summary>The decoration artwork as named lists with their free counts, for the contact sheets.</summary>
internal static class DecorArt
{
    public static IEnumerable<(string name, IReadOnlyList<Sprite?> sprites, int free)> Sheets()
    {
        yield return ("stickers", StickerArt.All, StickerArt.Free);
        yield return ("backgrounds", BackgroundArt.All, BackgroundArt.Free);
        yield return ("background-buttons", BackgroundArt.Thumbnails, BackgroundArt.Free);
        // int.MaxValue exceeds any list's length, so no sprite here falls outside the free count.
        yield return ("title", TitleArt.All, int.MaxValue);
        yield return ("ui-buttons", UiArt.Buttons, int.MaxValue);
        yield return ("ui-panels", UiArt.Panels, int.MaxValue);
        yield return ("ui-colours", ColourArt.All, int.MaxValue);
        // Each template adds two entries, backing then thumbnail, so the count doubles: 3 free
        // templates cover entries 0 to 5. A null backing keeps its slot, or the pairs would shift.
        yield return ("text-templates", TextTemplates.All.SelectMany(t => new[] { t.BackingSprite, t.Thumbnail }).ToArray(), TextTemplates.Free * 2);
    }
}
