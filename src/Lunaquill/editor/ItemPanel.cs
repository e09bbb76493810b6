using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The inside of an item panel: child 0, then its child 0, is the scrolled content; the content's child 0 holds
/// the item buttons in order.
/// </summary>
internal static class ItemPanel
{
    public static SceneObject ContentOf(SceneObject panel) => panel.GetChild(0).GetChild(0);

    public static SceneObject ContainerOf(SceneObject panel) => ContentOf(panel).GetChild(0);

    /// <summary>Back to the panel's start, so it opens at its beginning next time it is shown.</summary>
    public static void ScrollToStart(SceneObject panel)
    {
        var content = ContentOf(panel);
        (content.Rect ?? throw new InvalidOperationException($"{content.Path} scrolls and has no layout rectangle.")).AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Shows the marker child of the button at <paramref name="selected"/> and hides every other one.</summary>
    public static void MarkOnly(SceneObject container, int selected, int markerChild)
    {
        for (int i = 0; i < container.ChildCount; i++)
            container.GetChild(i).GetChild(markerChild).SetShown(i == selected);
    }
}
