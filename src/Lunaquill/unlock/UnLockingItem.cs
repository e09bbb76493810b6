namespace Lunaquill;

/// <summary>The lock look of a sticker, background, text or hair swatch button: shade, picture, badge.</summary>
public sealed class UnLockingItem() : LockOverlay(badgeChild: 2, pictureChild: 1,
    rewardSound: s => s.OnButtonTap(), confirmSound: s => s.OnLocked());
