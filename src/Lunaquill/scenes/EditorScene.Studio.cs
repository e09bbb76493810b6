using System.Numerics;
using Engine;

namespace Lunaquill;

// The studio's controls: undo and redo in the gallery's top bar beside the back button and at the top left of
// the editing mode (only one of the two rows shows at a time), and the selection's handles and layer menu on a
// layer of their own over the platform and under the panels.
internal sealed partial class EditorScene
{
    private const float StudioButtonSize = 76f;
    private const float StudioButtonPitch = 84f;
    private const float HandleSize = 64f;
    private const float MenuButtonSize = 64f;
    private const float MenuButtonPitch = 72f;
    private const int HistorySlots = 6;
    private const float ThumbPitch = ThumbnailPainter.Width + 14f;
    private const float StripPadding = 14f;
    private const float MarkWidth = 4f;
    private const float HistoryStripBelowTop = 250f;
    private const float ShadeAlpha = 0.15f;

    // Each button, its handler, and the studio's list of buttons that fade with it (none: always on).
    private static readonly (string Name, UiIcon Icon, Func<Studio, Action> Handler, Func<Studio, List<Button>>? Fades)[] StudioButtons =
    [
        ("UndoBtn", UiIcon.Undo, s => s.Undo, s => s.UndoButtons),
        ("RedoBtn", UiIcon.Redo, s => s.Redo, s => s.RedoButtons),
        ("HistoryBtn", UiIcon.History, s => s.ToggleStrip, null),
    ];

    private static readonly (string Name, UiIcon Icon, Func<Studio, Action> Handler)[] LayerMenuButtons =
    [
        ("ForwardBtn", UiIcon.Forward, s => s.BringForward),
        ("BackwardBtn", UiIcon.Backward, s => s.SendBackward),
        ("ToFrontBtn", UiIcon.ToFront, s => s.ToFront),
        ("ToBackBtn", UiIcon.ToBack, s => s.ToBack),
        ("DuplicateBtn", UiIcon.Duplicate, s => s.Duplicate),
        ("DeleteDecorBtn", UiIcon.Delete, s => s.DeleteSelected),
    ];

    private readonly List<(Button Button, Func<Studio, Action> Handler, Func<Studio, List<Button>>? Fades)> studioBindings = [];
    private readonly List<Action<Studio>> studioParts = [];

    /// <summary>The two rows of studio buttons: after the gallery's back button, and where the editing mode has room.</summary>
    private void BuildStudioButtons()
    {
        var topBar = mainPanel!.FindChild("TopBar") ?? throw new InvalidOperationException("The gallery has no top bar for its studio buttons.");
        StudioRow(topBar, UiParts.Left, EdgeMargin + 88f + EdgeMargin, 0f);
        float fromPanelTop = GameScreen.Height - BannerHeight - EdgeMargin - EditingPanelHeight - (SaveButtonSize - StudioButtonSize) / 2;
        StudioRow(editingPanel!, UiParts.TopLeft, EdgeMargin, fromPanelTop);
        BuildHistoryStrip(mainPanel.Parent!);
    }

    /// <summary>
    /// The history strip over everything on the scene's canvas: a shade over the whole screen that closes it, and
    /// the row of thumbnails near the top, each over the frame that marks the current step.
    /// </summary>
    private void BuildHistoryStrip(SceneObject canvas)
    {
        var shade = UiParts.Stretched(canvas, "HistoryShade");
        UiParts.Picture(shade, Color.Black.WithAlpha(ShadeAlpha), takesPresses: true);
        var closes = shade.AddScript<Button>();
        var panel = UiParts.Box(shade, "HistoryStrip", HistorySlots * ThumbPitch + 2 * StripPadding, ThumbnailPainter.Height + 2 * StripPadding,
            UiParts.Top, offset: new Vector2(0f, -HistoryStripBelowTop));
        UiParts.Picture(panel, Color.White, UiArt.QuietPillButton, takesPresses: true);
        var none = UiParts.Caption(panel, "NoSteps", TextKey.NothingToGoBack, SceneLook.BodySize, SceneLook.SoftWords).Owner;
        var strip = shade.AddScript<HistoryStrip>(h =>
        {
            h.ClosedBy = capturePanel;
            h.NothingYet = none;
        });
        for (int i = 0; i < HistorySlots; i++)
        {
            var slot = UiParts.Box(panel, "Thumb" + PrefKeys.Number(i), ThumbnailPainter.Width + 2 * MarkWidth, ThumbnailPainter.Height + 2 * MarkWidth,
                UiParts.Left, offset: new Vector2(StripPadding + i * ThumbPitch + (ThumbPitch - ThumbnailPainter.Width) / 2 - MarkWidth, 0f));
            var mark = UiParts.Stretched(slot, "Current");
            UiParts.Picture(mark, UiArt.Palette.Accent);
            var picture = UiParts.Box(slot, "Picture", ThumbnailPainter.Width, ThumbnailPainter.Height, UiParts.Centre);
            UiParts.Picture(picture, Color.White, takesPresses: true);
            var button = picture.AddScript<Button>();
            int at = i;
            button.AddHandler(() => strip.Tap(at));
            strip.Slots.Add((slot, picture.GetScript<Image>()!, mark));
        }
        shade.SetShown(false);
        studioParts.Add(studio =>
        {
            strip.Studio = studio;
            studio.Strip = strip;
            closes.AddHandler(() => strip.SetOpen(false));
            controller.GetScript<UIManager>()!.historyStrip = shade;
        });
    }

    private void StudioRow(SceneObject parent, Vector2 anchor, float left, float up)
    {
        for (int i = 0; i < StudioButtons.Length; i++)
        {
            var (name, icon, handler, fades) = StudioButtons[i];
            var o = UiParts.Box(parent, name, StudioButtonSize, StudioButtonSize, anchor, offset: new Vector2(left + i * StudioButtonPitch, up));
            studioBindings.Add((UiParts.Pressable(o, UiArt.Icon(icon)), handler, fades));
        }
    }

    /// <summary>The selection's layer, drawn right after the platform; it takes no press itself, only its handles do.</summary>
    private void BuildSelectionOverlay(SceneObject canvas)
    {
        var layer = UiParts.Stretched(canvas, "StudioOverlay");
        var turn = UiParts.Box(layer, "TurnHandle", HandleSize, HandleSize, UiParts.Centre);
        UiParts.Picture(turn, Color.White, UiArt.Icon(UiIcon.RotateScale), takesPresses: true);
        var handle = turn.AddScript<TransformHandle>();
        var flip = StudioButton(layer, "FlipBtn", UiIcon.Flip, HandleSize, s => s.Flip);
        var layers = StudioButton(layer, "LayersBtn", UiIcon.Layers, HandleSize, s => s.ToggleLayerMenu);

        var menu = UiParts.Box(layer, "LayerMenu", LayerMenuButtons.Length * MenuButtonPitch + 16f, MenuButtonSize + 16f, UiParts.Centre);
        UiParts.Picture(menu, Color.White, UiArt.QuietPillButton, takesPresses: true);
        for (int i = 0; i < LayerMenuButtons.Length; i++)
        {
            var (name, icon, handler) = LayerMenuButtons[i];
            var b = StudioButton(menu, name, icon, MenuButtonSize, handler);
            b.Rect!.AnchoredPosition = new Vector2((i - (LayerMenuButtons.Length - 1) / 2f) * MenuButtonPitch, 0f);
        }

        var overlay = layer.AddScript<SelectionOverlay>(o =>
        {
            o.TurnHandle = turn;
            o.FlipHandle = flip;
            o.LayersHandle = layers;
            o.LayerMenu = menu;
            o.MenuFloor = MainPanelHeight;
        });
        studioParts.Add(studio =>
        {
            overlay.Studio = studio;
            handle.Studio = studio;
            studio.Handles = layer;
        });
    }

    private SceneObject StudioButton(SceneObject parent, string name, UiIcon icon, float size, Func<Studio, Action> handler)
    {
        var o = UiParts.Box(parent, name, size, size, UiParts.Centre);
        studioBindings.Add((UiParts.Pressable(o, UiArt.Icon(icon)), handler, null));
        return o;
    }

    /// <summary>The studio joins the controller once the controller exists, and its buttons are bound to it.</summary>
    private void AttachStudio()
    {
        var studio = controller.AddScript<Studio>();
        foreach (var (button, handler, fades) in studioBindings)
        {
            button.AddHandler(handler(studio));
            fades?.Invoke(studio).Add(button);
        }
        foreach (var part in studioParts) part(studio);
    }
}
