/*
 * Tests what a saved character's gallery entry shows and does: its thumbnail, the picture it
 * places on the platform and the editing it opens. Each test seeds the store as an earlier run
 * would have left it, starts the editor on that store through EditorDriver, presses entries or
 * panels, then reads scene objects or stored keys. The seeding goes in through the driver's
 * constructor, because the editor starts there and reads the store.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests;

[Collection(ClassWideStateCollection.Name)]
public class GalleryEntryTests
{
    /// <summary>Characters 1 and 2 saved by an earlier run; <paramref name="record"/> adds to character 1's record.</summary>
    private static Action<PrefStore> TwoSaved(params (string Suffix, int Index)[] record) => s =>
    {
        s.SetString("startup", "HelloWorld");
        // CharNo holds the next free number, so 3 means that characters 1 and 2 exist and a new
        // doll becomes 3.
        s.SetInt("CharNo", 3);
        foreach (var (suffix, index) in record) s.SetInt("CurrentObj1" + suffix, index);
    };

    /// <summary>
    /// Positions are child indices shared by thumbnails and placed pictures: 0 is the wings, 1 and
    /// 2 the skin-toned parts, 3 the earrings, 14 the necklace and 15 the hair.
    /// </summary>
    private static Image Part(SceneObject picture, int position) => picture.GetChild(position).GetScript<Image>()!;

    [Fact]
    public void Three_presses_on_an_entry_place_three_dressed_pictures_a_step_apart()
    {
        using var e = new EditorDriver(TwoSaved(("Hair", 2)));

        for (int i = 0; i < 3; i++) e.Place(1);

        var placed = e.Placed.ToArray();
        Assert.Equal(3, placed.Length);
        // Each picture stands 0.1 further along both axes than the one before, so repeated presses
        // do not stack them exactly.
        Vector2[] expected = [new(0.1f, 1.6f), new(0.2f, 1.7f), new(0.3f, 1.8f)];
        for (int i = 0; i < 3; i++)
        {
            var at = placed[i].WorldPosition;
            Assert.Equal(expected[i].X, at.X, 4);
            Assert.Equal(expected[i].Y, at.Y, 4);
            Assert.Equal(new Vector3(0.7f), placed[i].LocalScale);
            Assert.Equal("Hair/2", Part(placed[i], 15).Sprite!.Name);
            Assert.NotNull(placed[i].GetScript<Decore_obj_move>());
        }
        Assert.Equal(placed, e.Ui.allsticker);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void A_character_without_wings_has_its_wing_image_switched_off_in_thumbnail_and_placed_picture(int wing, bool shown)
    {
        using var e = new EditorDriver(TwoSaved(("Wing", wing)));

        e.Place(1);

        foreach (var picture in new[] { e.Thumbnail(1), e.Placed.Single() })
        {
            Assert.Equal(shown, picture.GetChild(0).ShownSelf);
            Assert.True(picture.GetChild(1).ShownSelf);
            // Item 0 of every list is empty, so every other dressed part is off too.
            Assert.All(Enumerable.Range(3, 13), i => Assert.False(picture.GetChild(i).ShownSelf));
        }
    }

    [Fact]
    public void A_thumbnail_wears_the_record_earrings_from_the_earring_list_and_the_necklace_from_the_necklace_list()
    {
        // Different indices for earrings and necklace make a mix-up of the two lists show in the
        // sprite names.
        using var e = new EditorDriver(TwoSaved(("Ear", 1), ("NeckLess", 2), ("FBColor", 3)));

        var thumbnail = e.Thumbnail(1);

        Assert.Equal("Earrings/1", Part(thumbnail, 3).Sprite!.Name);
        Assert.Equal("Necklace/2", Part(thumbnail, 14).Sprite!.Name);
        Assert.Equal([TestArt.SkinTone(3), TestArt.SkinTone(3)], new[] { Part(thumbnail, 1).Color, Part(thumbnail, 2).Color });
        // The saved tone must reach parts 1 and 2 without tinting the wings.
        Assert.Equal(StoredTint.Default, Part(thumbnail, 0).Color);
    }

    [Fact]
    public void Opening_a_character_shows_the_editing_mode_with_its_saved_tone_marked_and_the_decorations_hidden()
    {
        using var e = new EditorDriver(TwoSaved(("FBColor", 3), ("Hair", 5)));
        // Character 2 is placed first so that there is a decoration to hide while character 1 is
        // edited and to show again after saving.
        e.Place(2);

        e.Open(1);

        Assert.True(e.Ui.Main_Body_Panle_face!.IsShown);
        Assert.False(e.Ui.Main_Panle!.IsShown);
        Assert.True(e.Ui.bg2!.IsShown);
        Assert.False(e.Placed.Single().IsShown);
        Assert.Equal("Hair/5", e.Doll!.GetChild(15).GetScript<SpriteRenderer>()!.Sprite!.Name);
        var tones = e.Ui.listToEnable[0].GetChild(0).GetChild(0).GetChild(0).Children;
        // Tones are stored from 0 but their buttons are named from 1, so a stored 3 marks button
        // "4".
        Assert.Equal(["4"], tones.Where(t => t.GetChild(0).ShownSelf).Select(t => t.Name));

        e.Save();
        Assert.True(e.Placed.Single().IsShown);
    }

    [Fact]
    public void A_saved_tone_beyond_the_tone_buttons_marks_the_first_and_is_told()
    {
        using var e = new EditorDriver(TwoSaved(("FBColor", 40)));

        e.Open(1);

        var tones = e.Ui.listToEnable[0].GetChild(0).GetChild(0).GetChild(0).Children;
        Assert.Equal(["1"], tones.Where(t => t.GetChild(0).ShownSelf).Select(t => t.Name));
        Assert.Contains(e.H.Log, line => line.Contains("40"));
    }

    [Fact]
    public void Saving_an_opened_character_unchanged_keeps_its_record_whatever_a_discarded_editing_left()
    {
        // Indices run from 1 to 6 and repeat, so no category holds the empty item 0 and neighbours
        // differ.
        var record = WardrobeCatalogue.All.Select((c, i) => (c.Suffix, Index: 1 + i % 6)).ToArray();
        using var e = new EditorDriver(s =>
        {
            TwoSaved(record)(s);
            foreach (var colour in PrefKeys.ColourNames) s.SetFloat("CurrentObj1" + colour, 120f);
        });
        // An earlier editing of character 1, changed and then discarded.
        e.Open(1);
        // Hair 7 and wings 0 both lie outside the record's 1 to 6, so either one leaking into the
        // later save would fail the comparison.
        e.Choose(WardrobeCatalogue.Hair, 7);
        e.Choose(WardrobeCatalogue.Wings, 0);
        e.Discard();

        e.Open(1);
        e.Save();

        Assert.Equal(record, WardrobeCatalogue.All.Select(c => (c.Suffix, e.Store.GetInt("CurrentObj1" + c.Suffix))));
        Assert.All(PrefKeys.ColourNames, colour => Assert.Equal(120f, e.Store.GetFloat("CurrentObj1" + colour), 3));
        // Saving an opened character keeps its number, so the counter does not move.
        Assert.Equal(3, e.Store.GetInt("CharNo"));
    }

    public static TheoryData<bool, string> FreshEditings => new()
    {
        { true, "Hair" },
        { true, "SkinTone" },
        { false, "Hair" },
        { false, "SkinTone" },
    };

    // The last editing left its choice remembered; in a fresh editing the same press chooses again, not undoes.
    [Theory]
    [MemberData(nameof(FreshEditings))]
    public void The_first_press_in_a_panel_of_a_fresh_editing_selects(bool opened, string categoryId)
    {
        var category = WardrobeCatalogue.All.Single(c => c.Id == categoryId);
        using var e = new EditorDriver(TwoSaved());
        void Begin()
        {
            if (opened) e.Open(1);
            else e.NewDoll();
        }
        Begin();
        e.Choose(category, 3);
        e.Discard();

        // The second editing has the same number as the first, 1 when opened or 3 when new,
        // because a discard leaves the counter alone.
        Begin();
        e.Choose(category, 3);

        // Item "3", or tone "4": both are the fourth button and store 3.
        Assert.Equal(3, e.Store.GetInt($"Ch{(opened ? 1 : 3)}{category.Suffix}"));
    }
}
