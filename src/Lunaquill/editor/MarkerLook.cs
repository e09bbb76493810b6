using Engine;

namespace Lunaquill;

/// <summary>
/// A marker drawn above the item's picture. The marker object keeps its fixed place among the button's children,
/// under the picture, and only says whether the item is chosen; its look, a later child, shows and hides with it,
/// so a picture that fills its card never covers the tick.
/// </summary>
internal sealed class MarkerLook : Script
{
    /// <summary>The picture of the marker, drawn over the item's picture (scene data).</summary>
    public SceneObject? look;

    protected override void OnShown() => look?.SetShown(true);

    protected override void OnHidden() => look?.SetShown(false);
}
