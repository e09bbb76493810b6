/*
 * Holds the fixed table that links each wardrobe category's stored key, buttons, sprite list and
 * doll children. The category fields are built first, then All gathers them, and Items and Parts
 * are derived from All; static initialisers run in textual order, so these must stay below the
 * fields they use. SavedLook walks Parts, finds each category's place in All by object identity
 * and uses that number to index a record's Items, so reordering All changes which saved number
 * dresses which part. Fill loads the sprite lists that those numbers point into.
 */
using Engine;

namespace Lunaquill;

/// <summary>
/// The fifteen wardrobe categories in the order the category bar tests button names, and the sixteen doll parts
/// in child order. Every wardrobe feature reads its names from here. Note earrings read <c>JwellarySprite</c> and
/// necklaces <c>necklessSprite</c>: the list names do not follow the key suffixes.
/// </summary>
public static class WardrobeCatalogue
{
    /// <summary>
    /// Leaving Sprites unset is what makes IsSkinTone true, so SpriteOf refuses this category and
    /// SavedLook gives a tint without a sprite. One stored index colours both children: Parts pairs
    /// names and positions by place, body with 1 and face with 2, so both lists need the same
    /// length.
    /// </summary>
    public static readonly WardrobeCategory SkinTone = new()
    {
        Id = "SkinTone",
        Name = TextKey.CategorySkinTone,
        Suffix = "FBColor",
        CategoryButton = "Btn_Face",
        ListName = "bodyColor",
        PartNames = ["body", "face"],
        PartPositions = [1, 2],
    };

    /// <summary>
    /// Position 15 sorts last in Parts, in front of the rest of the doll. Tint makes SavedLook read
    /// three colour channels from the record besides the sprite index.
    /// </summary>
    public static readonly WardrobeCategory Hair = new()
    {
        Id = "Hair",
        Name = TextKey.CategoryHair,
        Suffix = "Hair",
        CategoryButton = "Btn_Hair",
        ListName = "hairSprite",
        Sprites = s => s.hairSprite,
        PartNames = ["hair"],
        PartPositions = [15],
        UnlockPrefix = "hair",
        FreeCount = 26,
        Tint = StoredTint.Hair,
    };

    /// <summary>
    /// FreeCount is an exclusive bound: 43 makes items 0 to 42 free.
    /// </summary>
    public static readonly WardrobeCategory Eyes = new()
    {
        Id = "Eyes",
        Name = TextKey.CategoryEyes,
        Suffix = "Eye",
        CategoryButton = "Btn_Eys",
        ListName = "eyeSprite",
        Sprites = s => s.eyeSprite,
        PartNames = ["eays"],
        PartPositions = [5],
        UnlockPrefix = "eays",
        FreeCount = 43,
    };

    /// <summary>
    /// The unlock prefix "eyebro" differs from the part name "eaybro", unlike in the other item
    /// categories, so neither can be derived from the other.
    /// </summary>
    public static readonly WardrobeCategory Eyebrows = new()
    {
        Id = "Eyebrows",
        Name = TextKey.CategoryEyebrows,
        Suffix = "EyeBrow",
        CategoryButton = "Btn_Eyeb",
        ListName = "eyeBrowSprite",
        Sprites = s => s.eyeBrowSprite,
        PartNames = ["eaybro"],
        PartPositions = [4],
        UnlockPrefix = "eyebro",
        FreeCount = 24,
    };

    /// <summary>
    /// Position 8 puts the mouth in front of make-up (6) and goggles (7).
    /// </summary>
    public static readonly WardrobeCategory Mouth = new()
    {
        Id = "Mouth",
        Name = TextKey.CategoryMouth,
        Suffix = "Mouth",
        CategoryButton = "Btn_Mouth",
        ListName = "mouthSprite",
        Sprites = s => s.mouthSprite,
        PartNames = ["mouth"],
        PartPositions = [8],
        UnlockPrefix = "mouth",
        FreeCount = 64,
    };

    /// <summary>
    /// Position 11 lays the shirt over the trousers at 10.
    /// </summary>
    public static readonly WardrobeCategory TShirt = new()
    {
        Id = "TShirt",
        Name = TextKey.CategoryTShirt,
        Suffix = "TShirt",
        CategoryButton = "Btn_T-Shirt",
        ListName = "tShirtSprite",
        Sprites = s => s.tShirtSprite,
        PartNames = ["T_shirt"],
        PartPositions = [11],
        UnlockPrefix = "T_shirt",
        FreeCount = 41,
    };

    /// <summary>
    /// Suffix ends the saved key, so for character 3 the index is under "CurrentObj3Pent"; changing
    /// it would lose touch with existing records.
    /// </summary>
    public static readonly WardrobeCategory Trousers = new()
    {
        Id = "Trousers",
        Name = TextKey.CategoryTrousers,
        Suffix = "Pent",
        CategoryButton = "Btn_Pent",
        ListName = "pentSprite",
        Sprites = s => s.pentSprite,
        PartNames = ["pent"],
        PartPositions = [10],
        UnlockPrefix = "pent",
        FreeCount = 31,
    };

    /// <summary>
    /// Position 13 draws the outfit over trousers (10), shirt (11) and shoes (12), whose own saved
    /// indexes are still applied.
    /// </summary>
    public static readonly WardrobeCategory FullOutfit = new()
    {
        Id = "FullOutfit",
        Name = TextKey.CategoryFullOutfit,
        Suffix = "FullTop",
        CategoryButton = "Btn_Full",
        ListName = "fullTopSprite",
        Sprites = s => s.fullTopSprite,
        PartNames = ["Full"],
        PartPositions = [13],
        UnlockPrefix = "Full",
        FreeCount = 41,
    };

    /// <summary>
    /// Position 6 lies between the eyes (5) and the goggles (7).
    /// </summary>
    public static readonly WardrobeCategory MakeUp = new()
    {
        Id = "MakeUp",
        Name = TextKey.CategoryMakeUp,
        Suffix = "MakeUp",
        CategoryButton = "Btn_Mackup",
        ListName = "makeupSprite",
        Sprites = s => s.makeupSprite,
        PartNames = ["mackup"],
        PartPositions = [6],
        UnlockPrefix = "mackup",
        FreeCount = 19,
    };

    /// <summary>
    /// Position 14 keeps the necklace in front of shirt and full outfit; only the hair is further
    /// forward.
    /// </summary>
    public static readonly WardrobeCategory Necklace = new()
    {
        Id = "Necklace",
        Name = TextKey.CategoryNecklace,
        Suffix = "NeckLess",
        CategoryButton = "Btn_Jewelry",
        ListName = "necklessSprite",
        Sprites = s => s.necklessSprite,
        PartNames = ["Jewelary"],
        PartPositions = [14],
        UnlockPrefix = "Jewelary",
        FreeCount = 21,
    };

    /// <summary>
    /// Position 3 comes straight after the face (2), so the hair is drawn over the earrings.
    /// </summary>
    public static readonly WardrobeCategory Earrings = new()
    {
        Id = "Earrings",
        Name = TextKey.CategoryEarrings,
        Suffix = "Ear",
        CategoryButton = "Btn_Earing",
        ListName = "JwellarySprite",
        Sprites = s => s.JwellarySprite,
        PartNames = ["ear"],
        PartPositions = [3],
        UnlockPrefix = "ear",
        FreeCount = 20,
    };

    /// <summary>
    /// Position 7 is in front of eyes (5) and make-up (6).
    /// </summary>
    public static readonly WardrobeCategory Goggles = new()
    {
        Id = "Goggles",
        Name = TextKey.CategoryGoggles,
        Suffix = "Gogle",
        CategoryButton = "Btn_Gogals",
        ListName = "gogleSprite",
        Sprites = s => s.gogleSprite,
        PartNames = ["googles"],
        PartPositions = [7],
        UnlockPrefix = "googles",
        FreeCount = 21,
    };

    /// <summary>
    /// Position 0 puts the wings behind the body; sorting by position moves them to the front of
    /// Parts although they come thirteenth in All.
    /// </summary>
    public static readonly WardrobeCategory Wings = new()
    {
        Id = "Wings",
        Name = TextKey.CategoryWings,
        Suffix = "Wing",
        CategoryButton = "Btn_Wings",
        ListName = "wingSprite",
        Sprites = s => s.wingSprite,
        PartNames = ["wing"],
        PartPositions = [0],
        UnlockPrefix = "wing",
        FreeCount = 16,
        Tint = StoredTint.Wing,
    };

    /// <summary>
    /// Position 9 lets trousers (10) and shoes (12) cover the socks.
    /// </summary>
    public static readonly WardrobeCategory Socks = new()
    {
        Id = "Socks",
        Name = TextKey.CategorySocks,
        Suffix = "Sock",
        CategoryButton = "Btn_Sox",
        ListName = "sockSprite",
        Sprites = s => s.sockSprite,
        PartNames = ["sox"],
        PartPositions = [9],
        UnlockPrefix = "sox",
        FreeCount = 16,
    };

    /// <summary>
    /// Last in All, so its saved number is read from place 14 of a record's Items.
    /// </summary>
    public static readonly WardrobeCategory Shoes = new()
    {
        Id = "Shoes",
        Name = TextKey.CategoryShoes,
        Suffix = "Shoes",
        CategoryButton = "Btn_boots",
        ListName = "shoeSprite",
        Sprites = s => s.shoeSprite,
        PartNames = ["boot"],
        PartPositions = [12],
        UnlockPrefix = "boot",
        FreeCount = 21,
    };

    /// <summary>All fifteen, skin tone first, in the order the category bar tests button names.</summary>
    public static IReadOnlyList<WardrobeCategory> All { get; } =
    [
        SkinTone, Hair, Eyes, Eyebrows, Mouth, TShirt, Trousers, FullOutfit, MakeUp, Necklace, Earrings, Goggles,
        Wings, Socks, Shoes,
    ];

    /// <summary>The fourteen categories dressed from item panels, in the order a new character resets them.</summary>
    public static IReadOnlyList<WardrobeCategory> Items { get; } = [.. All.Where(c => !c.IsSkinTone)];

    /// <summary>The sixteen doll parts by child position, back to front.</summary>
    public static IReadOnlyList<DollPart> Parts { get; } =
    [
        .. All.SelectMany(c => c.PartPositions.Select((position, i) => new DollPart(position, c.PartNames[i], c)))
            .OrderBy(p => p.Position),
    ];

    /// <summary>
    /// The match is exact and case-sensitive: "Btn_boots" finds Shoes, "Btn_Boots" gives null.
    /// </summary>
    public static WardrobeCategory? ByButton(string categoryButton) => All.FirstOrDefault(c => c.CategoryButton == categoryButton);

    /// <summary>Fills an empty catalogue: every item category's sprites, and the skin tones.</summary>
    public static void Fill(SelectFromHere catalogue, Func<WardrobeCategory, IEnumerable<Sprite?>> sprites, IEnumerable<Color> skinTones)
    {
        // Entries are appended in the order given, and that order becomes the stored index; a
        // second call would add duplicates behind the first set.
        catalogue.bodyColor.AddRange(skinTones);
        // Items leaves out the one category whose Sprites is null, which is why the null-forgiving
        // call holds. Each supplied sequence has to begin with its "nothing" entry, since index 0
        // means no item.
        foreach (var c in Items) c.Sprites!(catalogue).AddRange(sprites(c));
    }

    /// <summary>The remembered items are forgotten at every start of the game.</summary>
    internal static void ForgetRemembered()
    {
        // The categories are static and outlive a scene, so a button kept from an earlier start
        // would stay in them unless cleared here.
        foreach (var c in All) c.Remembered = null;
    }
}

/// <summary>A child of the doll: its position among the doll's children, its object name and its category.</summary>
public sealed record DollPart(int Position, string Name, WardrobeCategory Category);
