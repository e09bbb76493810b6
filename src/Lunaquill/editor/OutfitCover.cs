using Engine;

namespace Lunaquill;

/// <summary>
/// A full-length outfit is drawn over the T-shirt and trousers, whose sleeves and legs would show past it: while
/// one is worn the doll leaves those two out of its picture. Only the drawing changes; the worn items stay chosen
/// and come back when the outfit is taken off.
/// </summary>
internal sealed class OutfitCover : Script
{
    private static readonly WardrobeCategory[] Covered = [WardrobeCatalogue.TShirt, WardrobeCatalogue.Trousers];

    protected override void OnFrame()
    {
        bool dressed = Part(WardrobeCatalogue.FullOutfit).Sprite is not null;
        // these parts are never tinted, so their colour's alpha is theirs to use as shown or left out
        foreach (var category in Covered)
            Part(category).Color = Color.White.WithAlpha(dressed ? 0f : 1f);
    }

    private SpriteRenderer Part(WardrobeCategory category) =>
        Owner.GetChild(category.PartPositions[0]).GetScript<SpriteRenderer>()
        ?? throw new InvalidOperationException($"Part {category.PartPositions[0]} of {Owner.Name} has no SpriteRenderer.");
}
