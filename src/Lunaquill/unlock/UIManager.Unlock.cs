using Engine;

namespace Lunaquill;

// The video road of a locked item: the network check before the video, the reward that writes the item's flag
// and shows what was won, and the confirm that gives the button its unlocked look.
internal sealed partial class UIManager
{
    public static string NoNetworkToast => Texts.Get(TextKey.NoNetwork);
    private const double UnlockDelay = 0.001;

    public SceneObject? ntwkErrPop;

    /// <summary>Shows what was won: child 0 holds, at its own child 0, the preview of the item's picture.</summary>
    public SceneObject? getItemPop;

    /// <summary>The video question's confirm: the video when the network is there, the network popup when not.</summary>
    public void yesStickerReward()
    {
        if (NetworkReachability.IsReachable(World))
        {
            SoundManager.instance?.OnButtonTap();
            var video = RewardVideoController.instance
                ?? throw new InvalidOperationException("The editor scene has a RewardVideoController, and none is registered.");
            if (video.ShowRewardBasedVideo()) askForVidPop?.SetShown(false);
            return;
        }
        Toast.Show(World, NoNetworkToast);
        SoundManager.instance?.OnError();
        NetworkErrorPopup.SetShown(true);
    }

    /// <summary>Closes the network popup; the video question beneath stays for another try.</summary>
    public void okNtwrk()
    {
        NetworkErrorPopup.SetShown(false);
        SoundManager.instance?.OnButtonTap();
    }

    /// <summary>The video earned its reward; the unlock itself waits for <see cref="abcdef"/>.</summary>
    public void afterStickerUnLock() => StartSequence(abcdef());

    /// <summary>
    /// Records the pending item as won (its flag first, so it stays won even if the popup is never confirmed), puts
    /// it to use as a tap on it would, and shows it in the item popup at its own size.
    /// </summary>
    public IEnumerator<Wait> abcdef()
    {
        yield return Wait.Seconds(UnlockDelay);
        var item = PendingItem;
        var overlay = OverlayOf(item);
        UnlockFlags.MarkWon(World.Store, overlay.prefString, item.Name);
        AskVideoPopup.SetShown(false);
        (item.GetScript<Button>() ?? throw new InvalidOperationException($"{item.Path} was tapped while locked and is no button.")).Click();
        var popup = ItemPopup;
        popup.SetShown(true);
        var previewObject = popup.GetChild(0).GetChild(0);
        var preview = previewObject.GetScript<Image>()
            ?? throw new InvalidOperationException($"{popup.Path}: the item preview at child 0 of child 0 has no Image.");
        var picture = item.GetChild(overlay.PictureChild).GetScript<Image>()
            ?? throw new InvalidOperationException($"{item.Path}: the item picture at child {overlay.PictureChild} has no Image.");
        preview.Sprite = picture.Sprite;
        // A tinted picture (a hair colour's disc) is shown in its colour, not as the plain white sprite.
        preview.Color = picture.Color;
        preview.SetNativeSize();
        (previewObject.GetScript<ItemPreviewRoom>()
            ?? throw new InvalidOperationException($"{previewObject.Path}: the item preview has no room set.")).Fit();
        overlay.PlayRewardSound();
    }

    /// <summary>The item popup's confirm: the popup goes and the won button takes its unlocked look.</summary>
    public void unlockOk()
    {
        ItemPopup.SetShown(false);
        var overlay = OverlayOf(PendingItem);
        overlay.itsUnlocked();
        overlay.PlayConfirmSound();
    }

    private static SceneObject PendingItem =>
        UnlockedObj ?? throw new InvalidOperationException("A video reward came, and no locked item was tapped before it.");

    private static LockOverlay OverlayOf(SceneObject item) =>
        item.GetScript<LockOverlay>()
        ?? throw new InvalidOperationException($"{item.Path} is unlocked by a video and carries neither {nameof(otherUnlock)} nor {nameof(UnLockingItem)}.");

    private SceneObject NetworkErrorPopup => ntwkErrPop ?? throw FieldNotSet(nameof(ntwkErrPop));

    private SceneObject ItemPopup => getItemPop ?? throw FieldNotSet(nameof(getItemPop));
}
