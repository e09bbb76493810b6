using System.Numerics;
using Engine;

namespace Lunaquill;

// Trying a locked item on: the try lives with the editing panel, its little "trying" pill moves onto the tried
// button's lower edge, and the video question offers "Try it on" for what can be worn.
internal sealed partial class EditorScene
{
    private static readonly Vector2 TryBadgeSize = new(116f, 48f);

    private Trial? trial;

    private void BuildTrial()
    {
        var badge = UiParts.Box(editingPanel!, "TryBadge", TryBadgeSize.X, TryBadgeSize.Y, UiParts.Bottom, offset: new Vector2(0f, 2f));
        UiParts.Picture(badge, Color.White, UiArt.TryBadge);
        // The pill's face sits a little above its lip; its word keeps clear of the round ends.
        UiParts.Label(UiParts.Box(badge, "Label", TryBadgeSize.X - 36f, TryBadgeSize.Y - 12f, UiParts.Centre, offset: new Vector2(0f, 3f)), TextKey.Trying,
            SceneLook.BodySize - 6f, UiArt.Palette.TextOnAccent);
        badge.SetShown(false);
        trial = editingPanel!.AddScript<Trial>(t => t.badge = badge);

        var ask = popups[nameof(UIManager.askForVidPop)];
        ask.AddScript<TryOffer>(o => o.button = ask.FindChild("Card")!.FindChild("TryOn"));
    }
}
