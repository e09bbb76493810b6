/*
 * Tests the gallery as a list: which characters get an entry, how tall the list grows, and how
 * deletions and out-of-range records are handled. The store is seeded with a count of saved
 * characters and some deletion marks, and the editor builds the gallery from it. Deleting takes
 * two presses, one on the entry to open the popup and one to answer it, and a confirmed deletion
 * is given a further step before the entries are read.
 */
using Engine;

namespace Lunaquill.Tests;

[Collection(ClassWideStateCollection.Name)]
public class GalleryListTests
{
    /// <summary>An earlier run saved characters 1 to <paramref name="saved"/> and deleted <paramref name="deleted"/>.</summary>
    private static Action<PrefStore> Saved(int saved, params int[] deleted) => s =>
    {
        s.SetString("startup", "HelloWorld");
        s.SetInt("CharNo", saved + 1);
        // A deleted character keeps its number and only gains a mark, so five saved with 3 deleted
        // leaves 1, 2, 4 and 5.
        foreach (int n in deleted) s.SetString($"Dlt{n}Char", "yesDelete");
    };

    private static (float Height, float Y) Layout(EditorDriver e) =>
        (e.H.Get("Body_ScrollView").GetChild(0).GetChild(0).Rect!.SizeDelta.Y, e.List.Rect!.AnchoredPosition.Y);

    [Fact]
    public void Deleted_characters_get_no_entry_and_the_others_follow_the_two_fixed_children_in_number_order()
    {
        using var e = new EditorDriver(Saved(5, deleted: 3));

        Assert.Equal(["NewDollBtn", "Hint"], e.List.Children.Take(2).Select(c => c.Name));
        Assert.Equal([1, 2, 4, 5], e.Entries);
        Assert.All(e.EntryObjects, entry => Assert.Equal(System.Numerics.Vector3.One, entry.LocalScale));
    }

    // C counts the list's children as laid out: its two fixed ones and an entry for every doll, built or not.
    // Beyond 100 the same rule goes on.
    [Theory]
    [InlineData(0, 2, 295f, 15f)]
    [InlineData(4, 6, 575f, 155f)]
    [InlineData(81, 83, 7855f, 3795f)]
    [InlineData(98, 100, 9255f, 4495f)]
    [InlineData(99, 101, 9535f, 4635f)]
    [InlineData(150, 152, 14295f, 7015f)]
    [InlineData(1000, 1002, 93535f, 46635f)]
    public void The_list_grows_by_a_row_for_every_three_children(int entries, int children, float height, float y)
    {
        // The hint takes no cell, so the rows are (children - 1) / 3 rounded up. One row gives
        // height 295 and y 15, and each further row adds 280 and 140. Thus 100 children fill 33
        // rows, 295 + 32 * 280 = 9255, and the 101st opens row 34 at 9535.
        using var e = new EditorDriver(Saved(entries));

        Assert.Equal(children, GalleryRows.FixedChildren + e.List.GetScript<GalleryRows>()!.Numbers.Count);
        Assert.Equal((height, y), Layout(e));
    }

    [Fact]
    public void An_empty_list_is_left_as_it_is()
    {
        Assert.Null(GalleryLayout.For(0));
        Assert.Equal((295f, 15f), GalleryLayout.For(1));
    }

    [Fact]
    public void The_last_of_150_characters_can_be_scrolled_to_and_opened()
    {
        using var e = new EditorDriver(Saved(150));

        // Entry 150 is not built at the start; Open turns the wheel until it is.
        e.Open(150);

        Assert.Equal("Body150", e.Doll!.Name);
    }

    [Fact]
    public void Deleting_takes_the_entry_away_at_once_marks_the_number_and_lays_the_list_out_again()
    {
        using var e = new EditorDriver(Saved(3));
        Assert.Equal((575f, 155f), Layout(e));

        e.AskToDelete(3);
        Assert.True(e.Ui.dltCharPop!.IsShown);
        e.H.Press("DeleteYes");
        e.H.Step(0.05);

        Assert.Equal([1, 2], e.Entries);
        Assert.Equal("yesDelete", e.Store.GetString("Dlt3Char"));
        // The counter stays at 4, so number 3 is not handed out again and the next doll is 4.
        Assert.Equal(4, e.Store.GetInt("CharNo"));
        Assert.False(e.Ui.dltCharPop.IsShown);
        // Four children are left, which is three cells and one row.
        Assert.Equal((295f, 15f), Layout(e));
        Assert.Contains("delete", e.H.Sounds);

        e.NewDoll();
        Assert.Equal("Body4", e.Doll!.Name);
    }

    [Fact]
    public void Cancelling_one_deletion_then_confirming_another_deletes_only_the_second()
    {
        using var e = new EditorDriver(Saved(3));
        // The cancelled request must not stay pending, or the later confirmation could delete
        // character 1.
        e.AskToDelete(1);
        e.H.Press("DeleteNo");
        Assert.False(e.Ui.dltCharPop!.IsShown);

        e.AskToDelete(2);
        e.H.Press("DeleteYes");
        e.H.Step(0.05);

        Assert.Equal([1, 3], e.Entries);
        Assert.Equal("", e.Store.GetString("Dlt1Char"));
        Assert.Equal("yesDelete", e.Store.GetString("Dlt2Char"));
    }

    [Fact]
    public void Pictures_of_a_deleted_character_stay_on_the_platform()
    {
        using var e = new EditorDriver(Saved(2));
        e.Place(2);

        e.AskToDelete(2);
        e.H.Press("DeleteYes");
        e.H.Step(0.05);

        Assert.Single(e.Placed);
    }

    [Fact]
    public void A_stored_index_beyond_its_list_shows_item_0_and_is_told_once()
    {
        using var e = new EditorDriver(s =>
        {
            Saved(2)(s);
            // Both records carry the same bad index and are read on each build, yet just one log
            // line is expected.
            s.SetInt("CurrentObj1Hair", 99);
            s.SetInt("CurrentObj2Hair", 99);
        });
        e.NewDoll();
        e.Save(); // a second rebuild reads both records again

        Assert.All(new[] { 1, 2 }, n => Assert.False(e.Thumbnail(n).GetChild(15).ShownSelf));
        Assert.Single(e.H.Log, line => line.Contains("99") && line.Contains("hairSprite"));
    }
}
