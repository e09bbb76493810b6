/*
 * Follows a doll from the editor's start through creating, choosing, saving, discarding, reopening
 * and going back to the title, and checks the stored keys against what the scene shows. Each test
 * builds its own driver, optionally with a callback that fills the store as an earlier session
 * would have left it. CharNo holds the number the next new doll gets, so the gallery lists 1 to
 * CharNo - 1. Choices live in working keys until a save copies them to the doll's record, and the
 * tests look at both sides of that step.
 */
using Engine;

namespace Lunaquill.Tests;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters here because they
/// share static state.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public class LifecycleTests
{
    private static readonly WardrobeCategory Hair = WardrobeCatalogue.Hair;

    /// <summary>
    /// Every key of the game's records with its value read as each type, so any write of a changed value shows;
    /// the "lq." keys that keep the work in progress are left out.
    /// </summary>
    private static Dictionary<string, (int, float, string)> Snapshot(PrefStore store) =>
        store.Keys.Where(k => !k.StartsWith("lq.", StringComparison.Ordinal))
            .ToDictionary(k => k, k => (store.GetInt(k), store.GetFloat(k), store.GetString(k)));

    [Fact]
    public void The_first_start_numbers_from_one_and_opens_an_empty_gallery()
    {
        using var e = new EditorDriver();

        Assert.Equal("HelloWorld", e.Store.GetString("startup"));
        Assert.Equal(1, e.Store.GetInt("CharNo"));
        Assert.Empty(e.Entries);
        Assert.True(e.Ui.Main_Panle!.IsShown);
        Assert.False(e.Ui.Main_Body_Panle_face!.IsShown);
        Assert.True(e.Ui.bg1!.IsShown);
        Assert.False(e.Ui.bg2!.IsShown);
        // Assert.All checks every one of these, so a single popup left open at the start fails the
        // test.
        Assert.All(new[] { e.Ui.dwnldPop, e.Ui.reset_pop, e.Ui.setting_pop, e.Ui.btn_up }, o => Assert.False(o!.IsShown));
    }

    [Fact]
    public void A_later_start_keeps_the_numbering_it_finds()
    {
        using var e = new EditorDriver(s =>
        {
            s.SetString("startup", "HelloWorld");
            s.SetInt("CharNo", 3);
        });

        // The start must not put the counter back to 1. With 3 stored, dolls 1 and 2 exist and are
        // listed.
        Assert.Equal(3, e.Store.GetInt("CharNo"));
        Assert.Equal([1, 2], e.Entries);
    }

    [Fact]
    public void A_new_doll_saved_takes_the_old_CharNo_and_gets_its_entry()
    {
        using var e = new EditorDriver();
        e.NewDoll();
        Assert.Equal("Body1", e.Doll!.Name);
        Assert.True(e.Ui.Main_Body_Panle_face!.IsShown);
        Assert.True(e.Ui.bg2!.IsShown);

        e.Choose(Hair, 3);
        e.Save();

        // The doll is recorded under the number it was created with, 1, and the counter then moves
        // on to 2 for the next one.
        Assert.Equal(2, e.Store.GetInt("CharNo"));
        Assert.Equal([1], e.Entries);
        Assert.Equal(3, e.Store.GetInt("CurrentObj1Hair"));
        // Child 15 is the hair on the thumbnail, as it is on the doll itself.
        Assert.Equal("Hair/3", e.Thumbnail(1).GetChild(15).GetScript<Image>()!.Sprite!.Name);
        Assert.Null(e.Doll);
        Assert.True(e.Ui.Main_Panle!.IsShown);
        Assert.True(e.Ui.bg1!.IsShown);
        Assert.False(e.Ui.dwnldPop!.IsShown);
    }

    [Fact]
    public void A_new_doll_discarded_writes_nothing_and_leaves_its_number_to_the_next()
    {
        using var e = new EditorDriver();
        e.NewDoll();
        e.Choose(Hair, 3);
        e.H.Press("SaveBtn");
        // Taken after SaveBtn, so whatever opening the question writes is not counted; only the
        // effect of answering no is compared.
        var before = Snapshot(e.Store);

        e.H.Press("SaveNo");
        e.H.Step(0.05);

        Assert.Equal(before, Snapshot(e.Store));
        Assert.Null(e.Doll);
        Assert.Empty(e.Entries);
        Assert.True(e.Ui.Main_Panle!.IsShown);
        // CharNo was not raised, so the second doll is Body1 again.
        e.NewDoll();
        Assert.Equal("Body1", e.Doll!.Name);
    }

    [Fact]
    public void A_new_doll_starts_every_item_category_empty_and_its_skin_tone_key_on_the_tone_it_shows()
    {
        // A discarded first try left its working keys behind; the doll itself loads the first tone.
        using var e = new EditorDriver(s =>
        {
            foreach (var c in WardrobeCatalogue.All) s.SetInt("Ch1" + c.Suffix, 4);
        });

        e.NewDoll();

        // The keys were seeded with 4, so a 0 here means that creating the doll reset them, not
        // that they were missing.
        foreach (var c in WardrobeCatalogue.Items) Assert.Equal(0, e.Store.GetInt("Ch1" + c.Suffix));
        Assert.Equal(0, e.Store.GetInt("Ch1FBColor"));
        Assert.True(e.Ui.listToEnable[0].IsShown);
        Assert.All(e.Ui.listToEnable.Skip(1), p => Assert.False(p.IsShown));
    }

    [Fact]
    public void Saving_writes_the_tints_the_doll_shows_times_255_unrounded()
    {
        using var e = new EditorDriver();
        e.NewDoll();
        // Halves and quarters are exact as floats, so the products can be compared without a
        // tolerance: 0.5 * 255 = 127.5 and 0.25 * 255 = 63.75. Whole bytes would lose those
        // fractions.
        e.Doll!.GetChild(15).GetScript<SpriteRenderer>()!.Color = new Color(0.5f, 0.25f, 1f);
        e.Doll!.GetChild(0).GetScript<SpriteRenderer>()!.Color = new Color(1f, 0.5f, 0.75f);

        e.Save();

        Assert.Equal([127.5f, 63.75f, 255f], new[] { "R", "G", "B" }.Select(c => e.Store.GetFloat("CurrentObj1HairColor" + c)));
        Assert.Equal([255f, 127.5f, 191.25f], new[] { "R", "G", "B" }.Select(c => e.Store.GetFloat("CurrentObj1WingColor" + c)));
    }

    [Fact]
    public void Editing_character_4_and_saving_keeps_CharNo_and_shows_the_new_record()
    {
        using var e = new EditorDriver(s =>
        {
            s.SetString("startup", "HelloWorld");
            s.SetInt("CharNo", 5);
            s.SetInt("CurrentObj4TShirt", 1);
        });

        // Only doll 4 has a record key, but CharNo 5 alone is enough to list entries 1 to 4.
        e.Open(4);
        Assert.Equal("Body4", e.Doll!.Name);
        // The flag marks a doll opened from the gallery, whose save replaces record 4 and leaves
        // CharNo at 5.
        Assert.True(e.Doll.GetScript<selfManager>()!.editAndReplace);
        e.Choose(WardrobeCatalogue.TShirt, 2);
        e.Save();

        Assert.Equal(5, e.Store.GetInt("CharNo"));
        Assert.Equal([1, 2, 3, 4], e.Entries);
        Assert.Equal(2, e.Store.GetInt("CurrentObj4TShirt"));
        Assert.Equal("TShirt/2", e.Thumbnail(4).GetChild(11).GetScript<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void Confirming_the_save_outside_the_editing_mode_only_counts_the_press()
    {
        using var e = new EditorDriver();
        var before = Snapshot(e.Store);

        // Called directly, because with no doll being edited the test has no save button to go
        // through.
        e.Ui.save_data();
        e.H.Step();

        // The one permitted difference is added to the expected copy. The counter is stored as an
        // int, so reading it as a float or a string gives the defaults 0 and "".
        before["saveads"] = (1, 0f, "");
        Assert.Equal(before, Snapshot(e.Store));
        Assert.Empty(e.Entries);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Every_third_save_in_the_life_of_the_game_asks_for_an_interstitial(int savesBefore, bool asked)
    {
        using var e = new EditorDriver(s => s.SetInt("saveads", savesBefore));
        e.H.Step(1.1); // the interstitial has loaded
        e.NewDoll();

        e.Save();

        // The counter is raised first and the new total decides: 2 becomes 3 and 5 becomes 6, both
        // multiples of three, while 6 becomes 7 and asks for nothing.
        Assert.Equal(savesBefore + 1, e.Store.GetInt("saveads"));
        Assert.Equal(asked, e.InterstitialShown);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Every_second_way_back_to_the_title_asks_for_an_interstitial(int backsBefore, bool asked)
    {
        using var e = new EditorDriver(s => s.SetInt("backads", backsBefore));
        // Gives the interstitial time to load, so that a false result comes from the count and not
        // from an advert that was not ready.
        e.H.Step(1.1);

        e.H.Press("BackBtn");

        Assert.Equal(0, e.H.World.SceneIndex);
        Assert.Equal(backsBefore + 1, e.Store.GetInt("backads"));
        // Even totals ask: 1 becomes 2 and 3 becomes 4.
        Assert.Equal(asked, e.InterstitialShown);
    }

    [Fact]
    public void Going_back_to_the_title_with_a_doll_unsaved_saves_nothing()
    {
        using var e = new EditorDriver();
        e.NewDoll();
        e.Choose(Hair, 2);

        e.Ui.backBtn();
        e.H.Step();

        Assert.Equal(0, e.H.World.SceneIndex);
        Assert.Equal(1, e.Store.GetInt("CharNo"));
        // HasKey is used because reading a missing int would give 0, which could also be a stored
        // choice.
        Assert.False(e.Store.HasKey("CurrentObj1Hair"));
    }

    [Fact]
    public void The_banner_comes_half_a_second_after_the_editor_starts()
    {
        using var e = new EditorDriver(adverts: new AdvertSettings(LoadLatency: 0.05));
        // The harness has already run the editor's first moments.
        e.H.Step(0.4 - e.H.World.Now);
        // The clock stands at 0.4 seconds, since the time already run was taken off the step.
        Assert.False(e.BannerShown);

        // Brings the clock to 0.55 seconds: the half second of waiting plus the 0.05 the banner
        // takes to load.
        e.H.Step(0.15);

        Assert.True(e.BannerShown);
    }
}
