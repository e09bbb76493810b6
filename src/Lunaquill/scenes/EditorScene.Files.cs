using System.Numerics;
using Engine;

namespace Lunaquill;

// Files given to the game: the inbox that opens them, and the "Add to my dolls" button that keeps the characters
// an opened picture brought. The button fills the gallery top bar's free middle, between the studio row and the
// camera, so it hides neither a gallery entry nor the scene, and goes with the bar wherever the panel goes (folded
// away, the editing mode, capture mode: so no picture ever shows it).
internal sealed partial class EditorScene
{
    private const float TopBarButton = 88f;
    private const float AddDollsHeight = 84f;
    private const float AddDollsGap = 8f;
    private const float AddDollsWordsInset = 12f;

    private void BuildFiles()
    {
        var topBar = mainPanel!.FindChild("TopBar") ?? throw new InvalidOperationException("The gallery has no top bar for its \"Add to my dolls\" button.");
        float studioEnd = EdgeMargin + TopBarButton + EdgeMargin + (StudioButtons.Length - 1) * StudioButtonPitch + StudioButtonSize;
        float cameraStart = GameScreen.Width - 2 * (EdgeMargin + TopBarButton);
        var add = UiParts.Box(topBar, "AddDollsBtn", cameraStart - studioEnd - 2 * AddDollsGap, AddDollsHeight, UiParts.Left,
            offset: new Vector2(studioEnd + AddDollsGap, 0f));
        var button = UiParts.Pressable(add, UiArt.PillButton);
        UiParts.Label(UiParts.Stretched(add, "Label", AddDollsWordsInset), TextKey.AddToMyDolls, SceneLook.BodySize - 4f, UiArt.Palette.TextOnAccent);
        var dolls = controller.AddScript<VisitingDolls>(v => v.addButton = add);
        button.AddHandler(dolls.AddToMyDolls);
        add.SetShown(false);
        controller.AddScript<FileInbox>(f => f.pending = opens);
    }
}
