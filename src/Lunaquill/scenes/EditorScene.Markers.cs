using System.Numerics;
using Engine;

namespace Lunaquill;

// Marks of what the doll and the scene show, for the lists whose choice is not stored: a small tick on the chosen
// button's corner and its face in the accent colour (colour swatches, backgrounds); and on the hair and wing
// category buttons a dot in the colour the part wears.
internal sealed partial class EditorScene
{
    private const float TintDotSize = 34f;

    /// <summary>The tick of a chosen button (its "Marker" child, hidden until marked), inside its top right corner.</summary>
    private static void AddChoiceMarker(SceneObject button, float size, float inset)
    {
        var marker = UiParts.Box(button, ChoiceMarks.MarkerName, size, size, UiParts.TopRight, offset: new Vector2(-inset, -inset));
        UiParts.Picture(marker, Color.White, UiArt.Icon(UiIcon.Save));
        marker.SetShown(false);
    }

    /// <summary>A rimmed dot in the bottom right corner of a category button, in the colour its doll part wears.</summary>
    private static void AddTintDot(SceneObject button, WardrobeCategory category)
    {
        var dot = UiParts.Box(button, "Tint", TintDotSize, TintDotSize, new Vector2(1f, 0f), offset: new Vector2(-4f, 4f));
        UiParts.Picture(dot, Color.White, ColourArt.SwatchRim);
        var colour = UiParts.Stretched(dot, "Colour");
        UiParts.Picture(colour, Color.White, ColourArt.SwatchDisc);
        colour.AddScript<WornTint>(t => t.part = category.PartNames[0]);
    }
}
