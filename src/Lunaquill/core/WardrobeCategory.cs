using Engine;

namespace Lunaquill;

/// <summary>
/// One of the fifteen wardrobe categories: the fixed names that tie its stored keys, its category button, its item
/// panel and item buttons, its unlock flags, its doll part and its catalogue list together. The skin tone is the
/// one category that tints instead of dressing: it has no sprite list, no unlock prefix and two doll parts.
/// </summary>
public sealed class WardrobeCategory
{
    internal WardrobeCategory(string id, string suffix, string categoryButton, string listName,
        Func<SelectFromHere, List<Sprite?>>? sprites, (string name, int position)[] parts,
        string selectionScript, string selectMethod, string? tapHandler, string? unlockPrefix, int freeCount,
        string rememberedName, StoredTint? tint)
    {
        Id = id;
        Suffix = suffix;
        CategoryButton = categoryButton;
        ListName = listName;
        Sprites = sprites;
        PartNames = [.. parts.Select(p => p.name)];
        PartPositions = [.. parts.Select(p => p.position)];
        SelectionScript = selectionScript;
        SelectMethod = selectMethod;
        TapHandler = tapHandler;
        UnlockPrefix = unlockPrefix;
        FreeCount = freeCount;
        RememberedName = rememberedName;
        Tint = tint;
    }

    /// <summary>Short name of the category; the artwork's wardrobe lists use the same names.</summary>
    public string Id { get; }

    /// <summary>Ends the working key "Ch" + N + suffix and the record key "CurrentObj" + N + suffix.</summary>
    public string Suffix { get; }

    /// <summary>Object name of the category's button in the bar ("HorContent").</summary>
    public string CategoryButton { get; }

    /// <summary>Object name of the category's item panel.</summary>
    public string ItemPanel => Id + "_Panle";

    /// <summary>Name of the <see cref="SelectFromHere"/> list that the stored index points into.</summary>
    public string ListName { get; }

    /// <summary>The category's sprite list, or null for the skin tone (whose list is colours).</summary>
    public Func<SelectFromHere, List<Sprite?>>? Sprites { get; }

    public bool IsSkinTone => Sprites is null;

    /// <summary>Object names of the doll parts this category sets, in the order of <see cref="PartPositions"/>.</summary>
    public IReadOnlyList<string> PartNames { get; }

    /// <summary>Child positions of those parts on the doll.</summary>
    public IReadOnlyList<int> PartPositions { get; }

    /// <summary>Class name of the script on each item button, and its select method.</summary>
    public string SelectionScript { get; }

    public string SelectMethod { get; }

    /// <summary>The <c>UIManager</c> method bound to every item button of the panel; none for the skin tone.</summary>
    public string? TapHandler { get; }

    /// <summary>Start of the unlock flag keys of the panel's item buttons; none for the skin tone.</summary>
    public string? UnlockPrefix { get; }

    /// <summary>Items numbered below this are free: every tap in the panel marks them available first.</summary>
    public int FreeCount { get; }

    /// <summary>Name of the class-wide field that holds <see cref="Remembered"/>.</summary>
    public string RememberedName { get; }

    /// <summary>
    /// The item button selected last in this panel (class-wide, empty at every start of the game), used to tell a
    /// second tap on the selected item (deselect) from a new choice. A button of a left scene tests as gone.
    /// </summary>
    public SceneObject? Remembered { get; set; }

    /// <summary>The record's stored tint of this category's part (hair and wings), else null.</summary>
    public StoredTint? Tint { get; }

    /// <summary>Child of an item button that is its selection marker.</summary>
    public int MarkerChild => IsSkinTone ? 0 : 1;

    public override string ToString() => Id;
}
