using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The selection's look, over the decorations and under the panels: a thin outline around the selected
/// decoration's grip, its handles at the corners (turn and size at the top right, flip at the top left, the
/// layer menu's button at the bottom left) and the layer menu, when open, beside it. With nothing selected it
/// draws nothing and its handles hide, so no picture ever shows them.
/// </summary>
internal sealed class SelectionOverlay : Script, IDrawable
{
    private const float LineWidth = 3f;
    private const float MenuGap = 56f;
    private const float ScreenMargin = 40f;

    private static readonly Sprite Line = new("studio/line", 4, 4, () => new SpriteImage(0, 0, 4, 4, [.. Enumerable.Repeat((byte)255, 64)]));

    public Studio? Studio;
    public SceneObject? TurnHandle;
    public SceneObject? FlipHandle;
    public SceneObject? LayersHandle;
    public SceneObject? LayerMenu;

    /// <summary>The lowest a layer menu may sit on the screen, above the gallery's panel.</summary>
    public float MenuFloor;

    public void Draw(DrawContext ctx)
    {
        var selected = Studio?.Selected;
        bool shown = selected is not null;
        foreach (var handle in new[] { TurnHandle, FlipHandle, LayersHandle }) handle?.SetShown(shown);
        LayerMenu?.SetShown(shown && Studio!.LayerMenuOpen);
        if (selected is null) return;

        var box = selected.GetScript<BoxArea>()?.LocalBox ?? selected.Rect?.LocalBounds ?? new RectF(0, 0, 0, 0);
        var m = selected.WorldMatrix;
        Vector2 Corner(float x, float y) => ToScreen(ctx.Camera, Vector2.Transform(new Vector2(x, y), m));
        Span<Vector2> corners = [Corner(box.X, box.Y), Corner(box.Right, box.Y), Corner(box.Right, box.Top), Corner(box.X, box.Top)];
        for (int i = 0; i < 4; i++) DrawLine(ctx.Renderer, corners[i], corners[(i + 1) % 4]);
        Place(TurnHandle, corners[2]);
        Place(FlipHandle, corners[3]);
        Place(LayersHandle, corners[0]);
        if (LayerMenu is { IsShown: true } menu) PlaceMenu(menu, RectF.Bounds(corners));
    }

    /// <summary>Screen pixels, origin lower left.</summary>
    private static Vector2 ToScreen(Camera camera, Vector2 world)
    {
        var s = camera.WorldToScreen(new Vector3(world, 0f));
        return new Vector2(s.X, s.Y);
    }

    private static void DrawLine(IRenderer renderer, Vector2 from, Vector2 to)
    {
        // Renderer pixels run downwards; a clockwise turn there is the line's direction.
        var a = new Vector2(from.X, GameScreen.Height - from.Y);
        var b = new Vector2(to.X, GameScreen.Height - to.Y);
        var d = b - a;
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        renderer.DrawSprite(Line, new RectF(a.X, a.Y - LineWidth / 2, d.Length(), LineWidth), UiArt.Palette.Accent, angle, a, false);
    }

    private static void Place(SceneObject? handle, Vector2 screen)
    {
        if (handle?.Rect is { } rect) rect.AnchoredPosition = screen - new Vector2(GameScreen.Width / 2f, GameScreen.Height / 2f);
    }

    /// <summary>The menu under the selection, or over it when there is no room below; always whole on the screen.</summary>
    private void PlaceMenu(SceneObject menu, RectF bounds)
    {
        var size = menu.Rect!.Size;
        float y = bounds.Y - MenuGap;
        if (y - size.Y / 2 < MenuFloor) y = bounds.Top + MenuGap;
        float x = Math.Clamp(bounds.Center.X, size.X / 2 + ScreenMargin / 2, GameScreen.Width - size.X / 2 - ScreenMargin / 2);
        y = Math.Clamp(y, MenuFloor + size.Y / 2, GameScreen.Height - ScreenMargin * 3);
        Place(menu, new Vector2(x, y));
    }
}
