namespace Lunaquill;

/// <summary>The lock look of a wardrobe item button: shade, marker, picture, badge.</summary>
public sealed class otherUnlock() : LockOverlay(badgeChild: 3, pictureChild: 2,
    rewardSound: s => s.Onunlock(), confirmSound: s => s.OnButtonTap());
