namespace Lunaquill;

/// <summary>A lockable list of the decoration tabs: the flag prefix its buttons and its tap handler share, and how many of its items are free (the artwork's own count).</summary>
internal sealed record LockableList(string Prefix, int FreeCount);

/// <summary>
/// The three decoration lists that a video unlocks item by item. The tap handlers write and check their flags
/// with these, and the scene gives the same ones to the buttons' lock looks, so the two can never disagree.
/// </summary>
internal static class DecorUnlocks
{
    public static readonly LockableList Stickers = new("sticker", StickerArt.Free);
    public static readonly LockableList Backgrounds = new("bg_s", BackgroundArt.Free);
    public static readonly LockableList Texts = new("txt_c", TextTemplates.Free);
}
