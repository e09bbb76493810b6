/*
 * Checks the table that ties doll parts, record keys, catalogue lists, unlocks and buttons
 * together, and how sprites are read through it. The first tests compare the table with fixed
 * names and, by reflection, with the fields of SelectFromHere. The later ones read sprites and
 * skin tones with indexes outside their lists, where a fallback is expected in place of an
 * exception.
 */
using System.Reflection;
using Engine;

namespace Lunaquill.Tests;

[Collection(ClassWideStateCollection.Name)]
public class WardrobeCatalogueTests
{
    [Fact]
    public void The_doll_parts_sit_at_their_fixed_positions_with_their_record_keys()
    {
        // The order is part of the check, since the next assert numbers these parts 0 to 15. Body
        // and face share the FBColor category, so 16 parts use 15 record keys.
        Assert.Equal(
            ["wing", "body", "face", "ear", "eaybro", "eays", "mackup", "googles", "mouth", "sox", "pent", "T_shirt", "boot", "Full", "Jewelary", "hair"],
            WardrobeCatalogue.Parts.Select(p => p.Name));
        Assert.Equal(Enumerable.Range(0, 16), WardrobeCatalogue.Parts.Select(p => p.Position));
        Assert.Equal(
            ["Wing", "FBColor", "FBColor", "Ear", "EyeBrow", "Eye", "MakeUp", "Gogle", "Mouth", "Sock", "Pent", "TShirt", "Shoes", "FullTop", "NeckLess", "Hair"],
            WardrobeCatalogue.Parts.Select(p => p.Category.Suffix));
    }

    [Fact]
    public void Every_category_reads_the_catalogue_list_it_names()
    {
        using var h = new GameHarness();
        var catalogue = h.World.CreateObject("Catalogue").AddScript<SelectFromHere>();
        // Reflection ties the names to the real fields, so renaming, adding or removing a public
        // list fails here.
        var fields = typeof(SelectFromHere).GetFields(BindingFlags.Public | BindingFlags.Instance);

        Assert.Equal(
            ["bodyColor", "hairSprite", "eyeSprite", "eyeBrowSprite", "mouthSprite", "tShirtSprite", "pentSprite", "fullTopSprite",
             "makeupSprite", "necklessSprite", "JwellarySprite", "gogleSprite", "wingSprite", "sockSprite", "shoeSprite"],
            fields.Select(f => f.Name));
        Assert.All(fields, f => Assert.Empty((System.Collections.IList)f.GetValue(catalogue)!));
        // All the lists are empty, so comparing contents would prove nothing; only the same
        // reference shows that a category reads the list it names.
        foreach (var c in WardrobeCatalogue.Items)
            Assert.Same(typeof(SelectFromHere).GetField(c.ListName)!.GetValue(catalogue), c.Sprites!(catalogue));
        Assert.Equal("JwellarySprite", WardrobeCatalogue.Earrings.ListName);
        Assert.Equal("necklessSprite", WardrobeCatalogue.Necklace.ListName);
    }

    [Fact]
    public void Only_the_skin_tone_goes_without_unlocks_and_its_buttons_mark_with_child_zero()
    {
        Assert.All(WardrobeCatalogue.Items, c => Assert.True(c.UnlockPrefix is not null && c.FreeCount > 0 && c.MarkerChild == 1));
        // Two categories sharing a prefix would share their unlocks and bring this count below 14.
        Assert.Equal(14, WardrobeCatalogue.Items.Select(c => c.UnlockPrefix).Distinct().Count());
        Assert.Equal(0, WardrobeCatalogue.SkinTone.MarkerChild);
        Assert.Same(WardrobeCatalogue.SkinTone, WardrobeCatalogue.ByButton("Btn_Face"));
        Assert.Same(WardrobeCatalogue.Eyebrows, WardrobeCatalogue.ByButton("Btn_Eyeb"));
        Assert.Null(WardrobeCatalogue.ByButton("Btn_Unknown"));
    }

    [Fact]
    public void An_index_beyond_its_list_reads_item_zero_and_says_so_once()
    {
        using var h = new GameHarness();
        // Three entries make 0 to 2 the valid indexes, so 9, -1 and 3 below all fall outside.
        var catalogue = TestArt.Catalogue(h.World, entries: 3);

        Assert.Equal("hairSprite0", catalogue.SpriteOf(WardrobeCatalogue.Hair, 9)!.Name);
        Assert.Equal("hairSprite0", catalogue.SpriteOf(WardrobeCatalogue.Hair, 9)!.Name);
        Assert.Equal("hairSprite0", catalogue.SpriteOf(WardrobeCatalogue.Hair, -1)!.Name);
        Assert.Equal(TestArt.SkinTone(0), catalogue.SkinToneOf(3));
        // Four reads went wrong but only three lines are logged: the repeated hair index 9 is
        // reported once, while -1 and the skin tone's 3 each get their own.
        Assert.Equal(3, h.Log.Count);
        Assert.Contains("9 lies outside hairSprite", h.Log[0]);
    }

    [Fact]
    public void An_empty_list_reads_nothing_rather_than_failing()
    {
        using var h = new GameHarness();
        var catalogue = h.World.CreateObject("Catalogue").AddScript<SelectFromHere>();
        Assert.Null(catalogue.SpriteOf(WardrobeCatalogue.Wings, 0));
        // A skin tone is a colour and not a sprite, so its empty list answers with white where the
        // sprite list answers null.
        Assert.Equal(Color.White, catalogue.SkinToneOf(0));
    }
}
