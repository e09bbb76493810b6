/*
 * Pins the exact spelling of the stored keys, the names that make up a doll's record, and the
 * numbering of dolls. Saved stores are looked up by these strings, so a changed spelling would
 * leave earlier values unfound. The numbering tests cover the counter's first start and the way a
 * doll's name is turned back into its number.
 */
using Engine;

namespace Lunaquill.Tests;

public class StoredKeysTests
{
    [Theory]
    [InlineData("CurrentObj12Hair", "record", 12, "Hair")]
    [InlineData("Ch3FBColor", "working", 3, "FBColor")]
    [InlineData("CurrentObj1WingColorB", "record", 1, "WingColorB")]
    [InlineData("Dlt20Char", "deleted", 20, "")]
    public void Keys_join_their_pieces_with_no_separator(string key, string kind, int n, string suffix)
    {
        // Only the first two kinds use the suffix; "deleted" falls to the last arm, which is why
        // its row passes an empty one.
        string built = kind switch
        {
            "record" => PrefKeys.Record(n, suffix),
            "working" => PrefKeys.Working(n, suffix),
            _ => PrefKeys.Deleted(n),
        };
        Assert.Equal(key, built);
    }

    [Fact]
    public void The_record_has_fifteen_category_keys_and_six_colour_floats()
    {
        Assert.Equal(
            ["FBColor", "Hair", "Eye", "EyeBrow", "Mouth", "TShirt", "Pent", "FullTop", "MakeUp", "NeckLess", "Ear", "Gogle", "Wing", "Sock", "Shoes"],
            WardrobeCatalogue.All.Select(c => c.Suffix));
        Assert.Equal(["HairColorR", "HairColorG", "HairColorB", "WingColorR", "WingColorG", "WingColorB"], PrefKeys.ColourNames);
    }

    [Fact]
    public void The_first_start_numbers_characters_from_one_and_later_starts_leave_the_counter()
    {
        var store = PrefStore.InMemory();
        CharacterNumbers.StartNumbering(store);
        Assert.Equal(1, store.GetInt("CharNo"));
        Assert.Equal("HelloWorld", store.GetString("startup"));

        // The first call left its startup mark, so the second must keep this 4 and not go back to
        // 1.
        store.SetInt("CharNo", 4);
        CharacterNumbers.StartNumbering(store);
        Assert.Equal(4, store.GetInt("CharNo"));
    }

    [Theory]
    [InlineData("Body12", 12)]
    [InlineData("Body1", 1)]
    [InlineData("Body0", 0)]
    public void A_doll_stands_for_the_number_after_its_first_four_letters(string name, int n) =>
        Assert.Equal(n, CharacterNumbers.OfDoll(name));

    [Theory]
    [InlineData("Body")]
    [InlineData("Body-3")]
    [InlineData("Body 3")]
    [InlineData("Bodyx")]
    public void A_doll_name_without_a_number_is_refused_with_its_name(string name)
    {
        // A plain int.Parse would accept "-3" and " 3", so these rows demand that digits alone
        // follow the four letters.
        var e = Assert.Throws<FormatException>(() => CharacterNumbers.OfDoll(name));
        Assert.Contains($"\"{name}\"", e.Message);
    }
}
