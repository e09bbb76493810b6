using Engine;

namespace Lunaquill;

/// <summary>What one doll position shows for a saved record: a sprite (unless it is a skin part) and a tint, if any.</summary>
public readonly record struct PartLook(DollPart Part, bool SetsSprite, Sprite? Sprite, Color? Tint);

/// <summary>
/// Turns the saved record of a character into the look of each of the sixteen doll positions, for the doll and
/// for the gallery's thumbnails alike. Reads the record only ("CurrentObj" + N + ...), never a working key.
/// </summary>
public static class SavedLook
{
    public static IEnumerable<PartLook> Of(PrefStore store, int n, SelectFromHere catalogue)
    {
        foreach (var part in WardrobeCatalogue.Parts)
        {
            var category = part.Category;
            int index = store.GetInt(PrefKeys.Record(n, category.Suffix));
            yield return category.IsSkinTone
                ? new PartLook(part, false, null, catalogue.SkinToneOf(index))
                : new PartLook(part, true, catalogue.SpriteOf(category, index), category.Tint?.Read(store, n));
        }
    }
}
