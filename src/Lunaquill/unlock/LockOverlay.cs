using Engine;

namespace Lunaquill;

/// <summary>
/// The lock look of a lockable item button, refreshed from the stored flag when the button is created and after
/// an unlock: an unlocked button takes its unlocked image and hides its shade and badge. A locked one keeps the
/// look the scene gave it. The two kinds differ only in where the badge and the item picture sit.
/// </summary>
public abstract class LockOverlay : Script
{
    private const int ShadeChild = 0;

    /// <summary>The button's image once unlocked (scene data).</summary>
    public Sprite? unLockBg;

    /// <summary>The flag prefix of the button's list; the same one its tap handler checks (scene data).</summary>
    public string prefString = "";

    private protected LockOverlay(int badgeChild, int pictureChild)
    {
        BadgeChild = badgeChild;
        PictureChild = pictureChild;
    }

    public int BadgeChild { get; }

    /// <summary>The child whose image is the item's picture.</summary>
    public int PictureChild { get; }

    public void itsUnlocked()
    {
        if (!UnlockFlags.IsAvailable(World.Store, prefString, Owner.Name)) return;
        if (Owner.ChildCount <= BadgeChild)
            throw new InvalidOperationException($"{Owner.Path}: a {GetType().Name} button keeps its badge at child {BadgeChild}, and it has {Owner.ChildCount} children.");
        (GetScript<Image>() ?? throw new InvalidOperationException($"{Owner.Path}: a lockable button shows its look on an Image."))
            .Sprite = unLockBg;
        Owner.GetChild(ShadeChild).SetShown(false);
        Owner.GetChild(BadgeChild).SetShown(false);
    }

    protected override void OnCreated() => itsUnlocked();
}
