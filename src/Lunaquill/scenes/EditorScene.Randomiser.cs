using System.Numerics;
using Engine;

namespace Lunaquill;

// The dice of the editing mode: a round dice button under the save button, the keeps button under it, and a
// padlock at the top right corner of every category button.
internal sealed partial class EditorScene
{
    private const float DiceSize = 104f;
    private const float KeepsSize = 80f;
    private const float PadlockSize = 42f;

    private readonly List<SceneObject> categoryButtons = [];

    private void BuildRandomiser()
    {
        var panel = editingPanel!;
        float top = GameScreen.Height - BannerHeight - EdgeMargin - EditingPanelHeight - SaveButtonSize - 20f;
        float right = -EdgeMargin - (SaveButtonSize - DiceSize) / 2;
        var dice = UiParts.Box(panel, "DiceBtn", DiceSize, DiceSize, UiParts.TopRight, offset: new Vector2(right, top));
        UiParts.Pressable(dice, UiArt.Icon(UiIcon.Dice));
        dice.AddScript<DiceGestures>();
        IconButton(panel, "KeepsBtn", UiIcon.Keep, KeepsSize, UiParts.TopRight,
            new Vector2(right - (DiceSize - KeepsSize) / 2, top - DiceSize - 12f), ui => ui.show_keeps);

        foreach (var button in categoryButtons)
        {
            var padlock = UiParts.Box(button, "Keep", PadlockSize, PadlockSize, UiParts.TopRight, offset: new Vector2(2f, 2f));
            UiParts.Pressable(padlock, UiArt.OpenLockBadge);
            padlock.SetShown(false);
            button.AddScript<CategoryKeep>(k =>
            {
                k.padlock = padlock;
                k.kept = UiArt.LockBadge;
                k.free = UiArt.OpenLockBadge;
            });
        }
    }
}
