using System.Numerics;
using Engine;

namespace Lunaquill;

// The rewarded unlocks: the scene's rewarded video controller, and the popup that shows the item just won.
internal sealed partial class EditorScene
{
    // The card at its picture's own height; the preview has the room between the words and the answer.
    private static readonly Vector2 ItemCardSize = new(600f, 640f);
    private static readonly Vector2 PreviewRoom = new(520f, 230f);
    private static readonly Vector2 PreviewAt = new(0f, -52f);

    private RewardVideoController? rewardedVideo;

    private void BuildUnlock(SceneObject popupCanvas)
    {
        rewardedVideo = world.CreateObject(nameof(RewardVideoController)).AddScript<RewardVideoController>();
        BuildItemPopup(popupCanvas);
    }

    /// <summary>An earned reward unlocks through the controller.</summary>
    private void ConfigureUnlock(UIManager ui) => rewardedVideo!.Rewarded = ui.afterStickerUnLock;

    /// <summary>
    /// The item popup: the blocker on the popup itself, so the card is its first child and the preview the
    /// card's first child, drawn over the card and sized to the item's picture when an item is won.
    /// </summary>
    private void BuildItemPopup(SceneObject canvas)
    {
        var popup = UiParts.Stretched(canvas, nameof(UIManager.getItemPop));
        popup.AddScript<PopupBlocker>(b => b.Color = UiArt.Palette.Dim);
        var card = UiParts.Box(popup, "Card", ItemCardSize.X, ItemCardSize.Y, UiParts.Centre);
        UiParts.Picture(card, Color.White, UiArt.PopupCard, takesPresses: true);
        var preview = UiParts.Box(card, "ItemPreview", 0f, 0f, UiParts.Centre, offset: PreviewAt);
        UiParts.Picture(preview, Color.White);
        preview.AddScript<ItemPreviewRoom>(r => r.Room = PreviewRoom);
        UiParts.Label(UiParts.Strip(card, "Title", 80f, top: true, fromEdge: 120f), TextKey.ItsYours, SceneLook.TitleSize);
        UiParts.Label(UiParts.Strip(card, "Message", 50f, top: true, fromEdge: 196f), TextKey.UnlockedForGood, SceneLook.BodySize, SceneLook.SoftWords);
        AddAnswer(card, new Answer("UnlockOk", TextKey.Great, true, ui => ui.unlockOk), new Vector2(0f, 48f));
        popup.SetShown(false);
        popups[nameof(UIManager.getItemPop)] = popup;
    }
}
