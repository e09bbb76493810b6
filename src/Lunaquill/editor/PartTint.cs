using Engine;

namespace Lunaquill;

/// <summary>A part of the doll on screen, found by its name and kept while that doll lives, for what shows its tint.</summary>
internal sealed class PartTint(string name)
{
    private SpriteRenderer? part;

    /// <summary>The tint the part wears now, or null while no doll is shown.</summary>
    public Color? Tint(World world)
    {
        if (part is null || !SceneObject.IsAlive(part.Owner)) part = world.FindWithTag(EditedDoll.Tag)?.FindChild(name)?.GetScript<SpriteRenderer>();
        return part?.Color;
    }
}
