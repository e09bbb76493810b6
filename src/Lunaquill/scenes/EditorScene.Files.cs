using System.Numerics;
using Engine;

namespace Lunaquill;

// Files given to the game: the inbox that opens them, and the "Add to my dolls" button that keeps the characters
// an opened picture brought, under the gallery's top bar.
internal sealed partial class EditorScene
{
    private static readonly Vector2 AddDollsSize = new(300f, 84f);
    private const float AddDollsBelowTop = 150f;

    private void BuildFiles()
    {
        var add = UiParts.Box(mainPanel!, "AddDollsBtn", AddDollsSize.X, AddDollsSize.Y, UiParts.Top, offset: new Vector2(0f, -AddDollsBelowTop));
        var button = UiParts.Pressable(add, UiArt.PillButton);
        UiParts.Label(UiParts.Stretched(add, "Label", 8f), TextKey.AddToMyDolls, SceneLook.BodySize + 2f, UiArt.Palette.TextOnAccent);
        var dolls = controller.AddScript<VisitingDolls>(v => v.addButton = add);
        button.AddHandler(dolls.AddToMyDolls);
        add.SetShown(false);
        controller.AddScript<FileInbox>(f => f.pending = opens);
    }
}
