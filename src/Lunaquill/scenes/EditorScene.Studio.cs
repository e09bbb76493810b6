using System.Numerics;
using Engine;

namespace Lunaquill;

// The studio's controls: undo, redo and the history strip's button, in the gallery's top bar beside the back
// button and at the top left of the editing mode (only one of the two rows shows at a time).
internal sealed partial class EditorScene
{
    private const float StudioButtonSize = 76f;
    private const float StudioButtonPitch = 84f;

    // Each button, its handler, and the studio's list of buttons that fade with it (none: always on).
    private static readonly (string Name, UiIcon Icon, Func<Studio, Action> Handler, Func<Studio, List<Button>>? Fades)[] StudioButtons =
    [
        ("UndoBtn", UiIcon.Undo, s => s.Undo, s => s.UndoButtons),
        ("RedoBtn", UiIcon.Redo, s => s.Redo, s => s.RedoButtons),
    ];

    private readonly List<(Button Button, int Row)> studioBindings = [];

    /// <summary>The two rows of studio buttons: after the gallery's back button, and where the editing mode has room.</summary>
    private void BuildStudioButtons()
    {
        var topBar = mainPanel!.FindChild("TopBar") ?? throw new InvalidOperationException("The gallery has no top bar for its studio buttons.");
        StudioRow(topBar, UiParts.Left, EdgeMargin + 88f + EdgeMargin, 0f);
        float fromPanelTop = GameScreen.Height - BannerHeight - EdgeMargin - EditingPanelHeight - (SaveButtonSize - StudioButtonSize) / 2;
        StudioRow(editingPanel!, UiParts.TopLeft, EdgeMargin, fromPanelTop);
    }

    private void StudioRow(SceneObject parent, Vector2 anchor, float left, float up)
    {
        for (int i = 0; i < StudioButtons.Length; i++)
        {
            var o = UiParts.Box(parent, StudioButtons[i].Name, StudioButtonSize, StudioButtonSize, anchor,
                offset: new Vector2(left + i * StudioButtonPitch, up));
            studioBindings.Add((UiParts.Pressable(o, UiArt.Icon(StudioButtons[i].Icon)), i));
        }
    }

    /// <summary>The studio joins the controller once the controller exists, and its buttons are bound to it.</summary>
    private void AttachStudio()
    {
        var studio = controller.AddScript<Studio>();
        foreach (var (button, row) in studioBindings)
        {
            button.AddHandler(StudioButtons[row].Handler(studio));
            StudioButtons[row].Fades?.Invoke(studio).Add(button);
        }
    }
}
