namespace Lunaquill;

/// <summary>
/// What a house advert shows off: one of the game's own wardrobe categories, or the backgrounds when it names
/// no category. Its button opens that shelf in the editor.
/// </summary>
/// <param name="Title">The advert's headline.</param>
/// <param name="Line">The sentence under it.</param>
/// <param name="Action">The button's word.</param>
public sealed record AdvertPromotion(string Title, string Line, string Action, WardrobeCategory? Category)
{
    /// <summary>The banner's promotions, one after another each time it shows.</summary>
    public static readonly AdvertPromotion[] Banner =
    [
        new("Starlight Wings", "Fairy wings for every doll", "OPEN", WardrobeCatalogue.Wings),
        new("Dream Backdrops", "Meadows, castles and starry skies", "OPEN", null),
        new("Hair Salon", "Braids, buns and bright colours", "OPEN", WardrobeCatalogue.Hair),
        new("Sparkle Shoes", "Boots and slippers to finish a look", "OPEN", WardrobeCatalogue.Shoes),
    ];

    /// <summary>The interstitial's promotions, one after another each time it shows.</summary>
    public static readonly AdvertPromotion[] Interstitial =
    [
        new("Meet the Moon Fairies", "Glowing wings in every colour for your dolls.", "Try the wings", WardrobeCatalogue.Wings),
        new("A Whole New World", "Put your dolls in a café, on a beach or under the stars.", "See the backgrounds", null),
        new("Party Dresses", "Long gowns and sparkly outfits for the Moonlight Ball.", "Try the dresses", WardrobeCatalogue.FullOutfit),
        new("Starry Goggles", "Heart, star and moon goggles for a fun look.", "Try the goggles", WardrobeCatalogue.Goggles),
    ];
}
