using Engine;

namespace Lunaquill;

/// <summary>What one doll position shows for a saved record: a sprite (unless it is a skin part) and a tint, if any.</summary>
public readonly record struct PartLook(DollPart Part, bool SetsSprite, Sprite? Sprite, Color? Tint);

/// <summary>
/// Turns the saved record of a character into the look of each of the sixteen doll positions, for the doll and
/// for the gallery's thumbnails alike. Reads the record only ("CurrentObj" + N + ...), never a working key, or a record given whole.
/// </summary>
public static class SavedLook
{
    public static IEnumerable<PartLook> Of(PrefStore store, int n, SelectFromHere catalogue) =>
        Of(CharacterRecord.Read(store, n), catalogue);

    /// <summary>The look of a record held outside the store, such as one carried in a picture.</summary>
    public static IEnumerable<PartLook> Of(CharacterRecord record, SelectFromHere catalogue)
    {
        foreach (var part in WardrobeCatalogue.Parts)
        {
            var category = part.Category;
            int index = record.Items[IndexOf(WardrobeCatalogue.All, category)];
            yield return category.IsSkinTone
                ? new PartLook(part, false, null, catalogue.SkinToneOf(index))
                : new PartLook(part, true, catalogue.SpriteOf(category, index), category.Tint is { } tint ? TintOf(record, tint) : null);
        }
    }

    private static Color TintOf(CharacterRecord record, StoredTint tint)
    {
        int first = IndexOf(PrefKeys.ColourNames, tint.Names[0]);
        return StoredTint.FromChannels(record.Colours[first], record.Colours[first + 1], record.Colours[first + 2]);
    }

    private static int IndexOf<T>(IReadOnlyList<T> list, T item)
    {
        for (int i = 0; i < list.Count; i++)
            if (EqualityComparer<T>.Default.Equals(list[i], item)) return i;
        throw new ArgumentException($"{item} is not in the list.", nameof(item));
    }
}
