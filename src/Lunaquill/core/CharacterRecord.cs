using Engine;

namespace Lunaquill;

/// <summary>
/// A saved character's record as one value: its fifteen item indexes in the wardrobe's category order and its six
/// stored tint channels (hair red, green, blue, then wings), exactly as the store keeps them.
/// </summary>
public sealed record CharacterRecord(IReadOnlyList<int> Items, IReadOnlyList<float> Colours)
{
    private const float MaxChannel = 255f;

    public static CharacterRecord Read(PrefStore store, int n) => new(
        WardrobeCatalogue.All.Select(c => store.GetInt(PrefKeys.Record(n, c.Suffix))).ToArray(),
        PrefKeys.ColourNames.Select(c => store.GetFloat(PrefKeys.Record(n, c))).ToArray());

    /// <summary>True when character <paramref name="n"/> is saved and not deleted.</summary>
    public static bool IsInGallery(PrefStore store, int n) =>
        n >= 1 && n < store.GetInt(PrefKeys.CharNo) && store.GetString(PrefKeys.Deleted(n)) != PrefKeys.DeletedMark;

    /// <summary>
    /// Saves the record whole as a new character under the next free number, with working keys to match, and moves
    /// the numbering on; returns the number taken.
    /// </summary>
    public int SaveAsNew(PrefStore store)
    {
        CharacterNumbers.StartNumbering(store);
        int n = store.GetInt(PrefKeys.CharNo);
        for (int i = 0; i < WardrobeCatalogue.All.Count; i++)
        {
            store.SetInt(PrefKeys.Record(n, WardrobeCatalogue.All[i].Suffix), Items[i]);
            store.SetInt(PrefKeys.Working(n, WardrobeCatalogue.All[i].Suffix), Items[i]);
        }
        for (int i = 0; i < PrefKeys.ColourNames.Count; i++) store.SetFloat(PrefKeys.Record(n, PrefKeys.ColourNames[i]), Colours[i]);
        store.SetInt(PrefKeys.CharNo, n + 1);
        return n;
    }

    /// <summary>
    /// Why a record that came from outside the store is not one the game could have kept: its items (one per
    /// category, none negative) or its colours (one per stored channel, 0 to 255); null when it could be.
    /// </summary>
    public string? ShapeProblem()
    {
        if (Items is null || Items.Count != WardrobeCatalogue.All.Count || Items.Any(i => i < 0)) return "its items";
        if (Colours is null || Colours.Count != PrefKeys.ColourNames.Count || Colours.Any(f => !(f >= 0f && f <= MaxChannel))) return "its colours";
        return null;
    }

    public bool Equals(CharacterRecord? other) =>
        other is not null && Items.SequenceEqual(other.Items) && Colours.SequenceEqual(other.Colours);

    public override int GetHashCode() => HashCode.Combine(Items.Count > 0 ? Items[0] : 0, Colours.Count > 0 ? Colours[0] : 0f);
}
