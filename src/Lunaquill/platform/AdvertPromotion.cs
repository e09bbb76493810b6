namespace Lunaquill;

/// <summary>
/// What a house advert shows off: one of the game's own wardrobe categories, or the backgrounds when it names
/// no category. Its button opens that shelf in the editor.
/// </summary>
/// <param name="Title">The advert's headline.</param>
/// <param name="Line">The sentence under it.</param>
/// <param name="Action">The button's word.</param>
public sealed record AdvertPromotion(TextKey Title, TextKey Line, TextKey Action, WardrobeCategory? Category)
{
    /// <summary>The banner's promotions, one after another each time it shows.</summary>
    public static readonly AdvertPromotion[] Banner =
    [
        new(TextKey.WingsBannerTitle, TextKey.WingsBannerLine, TextKey.AdOpen, WardrobeCatalogue.Wings),
        new(TextKey.BackdropsBannerTitle, TextKey.BackdropsBannerLine, TextKey.AdOpen, null),
        new(TextKey.HairBannerTitle, TextKey.HairBannerLine, TextKey.AdOpen, WardrobeCatalogue.Hair),
        new(TextKey.ShoesBannerTitle, TextKey.ShoesBannerLine, TextKey.AdOpen, WardrobeCatalogue.Shoes),
    ];

    /// <summary>The interstitial's promotions, one after another each time it shows.</summary>
    public static readonly AdvertPromotion[] Interstitial =
    [
        new(TextKey.WingsAdvertTitle, TextKey.WingsAdvertLine, TextKey.WingsAdvertAction, WardrobeCatalogue.Wings),
        new(TextKey.WorldAdvertTitle, TextKey.WorldAdvertLine, TextKey.WorldAdvertAction, null),
        new(TextKey.DressesAdvertTitle, TextKey.DressesAdvertLine, TextKey.DressesAdvertAction, WardrobeCatalogue.FullOutfit),
        new(TextKey.GogglesAdvertTitle, TextKey.GogglesAdvertLine, TextKey.GogglesAdvertAction, WardrobeCatalogue.Goggles),
    ];
}
