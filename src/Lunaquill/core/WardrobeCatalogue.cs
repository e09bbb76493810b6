using Engine;

namespace Lunaquill;

/// <summary>
/// The fifteen wardrobe categories in the order the category bar tests button names, and the sixteen doll parts
/// in child order. Every wardrobe feature reads its names from here. Note earrings read <c>JwellarySprite</c> and
/// necklaces <c>necklessSprite</c>: the list names do not follow the key suffixes.
/// </summary>
public static class WardrobeCatalogue
{
    // id, suffix, bar button, list, parts (name, child position), selection script and method, tap handler,
    // unlock prefix, free items, remembered item, stored tint
    public static readonly WardrobeCategory SkinTone = new("SkinTone", "FBColor", "Btn_Face", "bodyColor", null,
        [("body", 1), ("face", 2)], "Body_sticker_Manager", "on_select_sticker", null, null, 0, "ssObj", null);
    public static readonly WardrobeCategory Hair = new("Hair", "Hair", "Btn_Hair", "hairSprite", s => s.hairSprite,
        [("hair", 15)], "Hair_selecttion", "on_select_hair", "on_decore_Hair", "hair", 26, "seperateHairObj", StoredTint.Hair);
    public static readonly WardrobeCategory Eyes = new("Eyes", "Eye", "Btn_Eys", "eyeSprite", s => s.eyeSprite,
        [("eays", 5)], "Eys_selection", "on_select_eys", "on_decore_eys", "eays", 43, "seperateeysObj", null);
    public static readonly WardrobeCategory Eyebrows = new("Eyebrows", "EyeBrow", "Btn_Eyeb", "eyeBrowSprite", s => s.eyeBrowSprite,
        [("eaybro", 4)], "Eyebro_selection", "on_select_eyebro", "on_decore_eyebro", "eyebro", 24, "seperateybroObj", null);
    public static readonly WardrobeCategory Mouth = new("Mouth", "Mouth", "Btn_Mouth", "mouthSprite", s => s.mouthSprite,
        [("mouth", 8)], "Mouth_Selection", "on_select_mouth", "on_decore_mouth", "mouth", 64, "seperatmouthObj", null);
    public static readonly WardrobeCategory TShirt = new("TShirt", "TShirt", "Btn_T-Shirt", "tShirtSprite", s => s.tShirtSprite,
        [("T_shirt", 11)], "T_Shirt_selection", "on_select_t_shirt", "on_decore_t_shirt", "T_shirt", 41, "seperatt_shirtObj", null);
    public static readonly WardrobeCategory Trousers = new("Trousers", "Pent", "Btn_Pent", "pentSprite", s => s.pentSprite,
        [("pent", 10)], "Pent_selection", "on_select_pent", "on_decore_pent", "pent", 31, "seperatpentObj", null);
    public static readonly WardrobeCategory FullOutfit = new("FullOutfit", "FullTop", "Btn_Full", "fullTopSprite", s => s.fullTopSprite,
        [("Full", 13)], "Full_selection", "on_select_full", "on_decore_full", "Full", 41, "seperatfullObj", null);
    public static readonly WardrobeCategory MakeUp = new("MakeUp", "MakeUp", "Btn_Mackup", "makeupSprite", s => s.makeupSprite,
        [("mackup", 6)], "Mackup_selection", "on_select_mackup", "on_decore_mackup", "mackup", 19, "seperatmackupObj", null);
    public static readonly WardrobeCategory Necklace = new("Necklace", "NeckLess", "Btn_Jewelry", "necklessSprite", s => s.necklessSprite,
        [("Jewelary", 14)], "Jewelary_selection", "on_select_Jewelary", "on_decore_Jewelary", "Jewelary", 21, "seperatJewelaryObj", null);
    public static readonly WardrobeCategory Earrings = new("Earrings", "Ear", "Btn_Earing", "JwellarySprite", s => s.JwellarySprite,
        [("ear", 3)], "Ear_selection", "on_select_ear", "on_decore_ear", "ear", 20, "seperatearObj", null);
    public static readonly WardrobeCategory Goggles = new("Goggles", "Gogle", "Btn_Gogals", "gogleSprite", s => s.gogleSprite,
        [("googles", 7)], "googles_selection", "on_select_googles", "on_decore_googles", "googles", 21, "seperatgooglesObj", null);
    public static readonly WardrobeCategory Wings = new("Wings", "Wing", "Btn_Wings", "wingSprite", s => s.wingSprite,
        [("wing", 0)], "Wing_selection", "on_select_wing", "on_decore_wing", "wing", 16, "seperatwingObj", StoredTint.Wing);
    public static readonly WardrobeCategory Socks = new("Socks", "Sock", "Btn_Sox", "sockSprite", s => s.sockSprite,
        [("sox", 9)], "Sox_selection", "on_select_sox", "on_decore_sox", "sox", 16, "seperatsoxObj", null);
    public static readonly WardrobeCategory Shoes = new("Shoes", "Shoes", "Btn_boots", "shoeSprite", s => s.shoeSprite,
        [("boot", 12)], "Boot_selection", "on_select_boot", "on_decore_boot", "boot", 21, "seperatbootObj", null);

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

    public static WardrobeCategory? ByButton(string categoryButton) => All.FirstOrDefault(c => c.CategoryButton == categoryButton);

    /// <summary>Fills an empty catalogue: every item category's sprites, and the skin tones.</summary>
    public static void Fill(SelectFromHere catalogue, Func<WardrobeCategory, IEnumerable<Sprite?>> sprites, IEnumerable<Color> skinTones)
    {
        catalogue.bodyColor.AddRange(skinTones);
        foreach (var c in Items) c.Sprites!(catalogue).AddRange(sprites(c));
    }

    /// <summary>The remembered items are forgotten at every start of the game.</summary>
    internal static void ForgetRemembered()
    {
        foreach (var c in All) c.Remembered = null;
    }
}

/// <summary>A child of the doll: its position among the doll's children, its object name and its category.</summary>
public sealed record DollPart(int Position, string Name, WardrobeCategory Category);
