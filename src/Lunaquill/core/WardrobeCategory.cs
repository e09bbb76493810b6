using Engine;

namespace Lunaquill;

/// <summary>
/// One of the fifteen wardrobe categories: the fixed names that tie its stored keys, its category button, its item
/// panel and item buttons, its unlock flags, its doll part and its catalogue list together. The skin tone is the
/// one category that tints instead of dressing: it has no sprite list, no unlock prefix and two doll parts.
/// </summary>
public sealed class WardrobeCategory
{
    internal WardrobeCategory()
    {
    }

    /// <summary>Short name of the category; the artwork's wardrobe lists use the same names.</summary>
    public required string Id { get; init; }

    /// <summary>The category's name for the player, in the faults that name it.</summary>
    public required TextKey Name { get; init; }

    /// <summary>Ends the working key "Ch" + N + suffix and the record key "CurrentObj" + N + suffix.</summary>
    public required string Suffix { get; init; }

    /// <summary>Object name of the category's button in the bar ("HorContent").</summary>
    public required string CategoryButton { get; init; }

    /// <summary>Object name of the category's item panel.</summary>
    public string ItemPanel => Id + "_Panle";

    /// <summary>Name of the <see cref="SelectFromHere"/> list that the stored index points into.</summary>
    public required string ListName { get; init; }

    /// <summary>The category's sprite list, or null for the skin tone (whose list is colours).</summary>
    public Func<SelectFromHere, List<Sprite?>>? Sprites { get; init; }

    public bool IsSkinTone => Sprites is null;

    /// <summary>Object names of the doll parts this category sets, in the order of <see cref="PartPositions"/>.</summary>
    public required IReadOnlyList<string> PartNames { get; init; }

    /// <summary>Child positions of those parts on the doll.</summary>
    public required IReadOnlyList<int> PartPositions { get; init; }

    /// <summary>Start of the unlock flag keys of the panel's item buttons; none for the skin tone.</summary>
    public string? UnlockPrefix { get; init; }

    /// <summary>Items numbered below this are free: every tap in the panel marks them available first.</summary>
    public int FreeCount { get; init; }

    /// <summary>
    /// The item button selected last in this panel (class-wide, empty at every start of the game), used to tell a
    /// second tap on the selected item (deselect) from a new choice. A button of a left scene tests as gone.
    /// </summary>
    public SceneObject? Remembered { get; set; }

    /// <summary>The record's stored tint of this category's part (hair and wings), else null.</summary>
    public StoredTint? Tint { get; init; }

    /// <summary>Child of an item button that is its selection marker.</summary>
    public int MarkerChild => IsSkinTone ? 0 : 1;

    public override string ToString() => Id;
}
