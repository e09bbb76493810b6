using Engine;

namespace Lunaquill;

/// <summary>
/// The lock look of a lockable item button, refreshed from the stored flag when the button is created and after
/// an unlock: an unlocked button takes its unlocked image and hides its shade and badge. A locked one keeps the
/// look the scene gave it. The two kinds differ only in where the badge and the item picture sit, and in the
/// sounds of winning the item and of confirming it.
/// </summary>
public abstract class LockOverlay : Script
{
    private const int ShadeChild = 0;

    /// <summary>The button's image once unlocked (scene data).</summary>
    public Sprite? unLockBg;

    /// <summary>The flag prefix of the button's list; the same one its tap handler checks (scene data).</summary>
    public string prefString = "";

    private readonly Action<SoundManager> rewardSound;
    private readonly Action<SoundManager> confirmSound;

    private protected LockOverlay(int badgeChild, int pictureChild, Action<SoundManager> rewardSound, Action<SoundManager> confirmSound)
    {
        BadgeChild = badgeChild;
        PictureChild = pictureChild;
        this.rewardSound = rewardSound;
        this.confirmSound = confirmSound;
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

    /// <summary>The sound of the item just won, as its popup opens.</summary>
    public void PlayRewardSound()
    {
        if (SoundManager.instance is { } sound) rewardSound(sound);
    }

    /// <summary>The sound of the player confirming the item won.</summary>
    public void PlayConfirmSound()
    {
        if (SoundManager.instance is { } sound) confirmSound(sound);
    }

    protected override void OnCreated() => itsUnlocked();
}
