using System.Numerics;

namespace Engine;

/// <summary>Popups sit on a blocker that dims the whole screen and takes every press aimed at what lies beneath.</summary>
public static class Popup
{
    public static readonly Color DefaultDim = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// Gives <paramref name="popupRoot"/> a blocker as its first child, so the popup's card, a later child, is drawn
    /// over it. The root itself should draw nothing, or the blocker would dim it too.
    /// </summary>
    public static SceneObject AddBlocker(SceneObject popupRoot, Color? dim = null)
    {
        var blocker = popupRoot.World.CreateObject("Blocker");
        blocker.SetParent(popupRoot, 0);
        blocker.AddScript<PopupBlocker>(b => b.Color = dim ?? DefaultDim);
        return blocker;
    }
}

/// <summary>
/// Fills the whole virtual screen wherever its object sits, and is hit everywhere on it (inside any clip above it).
/// </summary>
public sealed class PopupBlocker : Script, IDrawable, IHitArea
{
    public Color Color { get; set; } = Popup.DefaultDim;

    public RectF? HitRect => ScreenInLocalUnits();

    public void Draw(DrawContext ctx)
    {
        if (Color.A > 0f) ctx.FillRect(ScreenInLocalUnits(), Color);
    }

    /// <summary>The virtual screen in the object's own units (its parents are not rotated).</summary>
    private RectF ScreenInLocalUnits()
    {
        var a = UiCanvas.FromScreen(Owner, Vector2.Zero);
        var b = UiCanvas.FromScreen(Owner, new Vector2(World.Screen.Width, World.Screen.Height));
        return RectF.FromCorners(a, b);
    }
}
