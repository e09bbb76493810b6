/*
 * Taps item buttons in the real editor scene and follows each tap through the doll's sprite, the
 * panel's marker, the working key and the category's remembered item. The remembered item decides
 * whether a tap selects or deselects, so the order of taps matters in these tests. Locked items
 * take another path: they open the video question and become UIManager.UnlockedObj. That field and
 * the remembered items outlive a single scene object, hence the shared collection.
 */
using Engine;

namespace Lunaquill.Tests.Editor;

[Collection(ClassWideStateCollection.Name)]
public class WardrobeItemTapTests : IDisposable
{
    /// <summary>
    /// Enough items per panel to reach past a category's free ones; the default of 8 stays below
    /// every item category's FreeCount.
    /// </summary>
    private const int ItemsWithLocks = 30;
    private readonly List<WardrobeEditing> scenes = [];

    public static TheoryData<string> ItemCategories => [.. WardrobeCatalogue.Items.Select(c => c.Id)];

    /// <summary>
    /// Scenes are collected as they are made, so they are disposed even when an assertion ends the
    /// test early.
    /// </summary>
    public void Dispose()
    {
        foreach (var s in scenes) s.Dispose();
    }

    [Theory]
    [MemberData(nameof(ItemCategories))]
    public void A_tap_dresses_the_doll_and_a_second_tap_on_the_same_item_takes_it_off_again(string id)
    {
        var category = Category(id);
        var s = Scene();
        var part = s.Part(category.PartNames[0]);
        s.Open(category);
        // Counted after the category is open, so a sound from the bar button cannot enter the sum;
        // the two item taps alone must add 2.
        int taps = s.Count(WardrobeEditing.Tap);

        s.TapItem(category, 3);

        Assert.Equal($"{category.Id}/3", part.Sprite?.Name);
        Assert.Equal([3], s.Marked(category));
        Assert.Equal(3, s.Working(category));
        Assert.Same(s.Item(category, 3), category.Remembered);

        // The item is now the remembered one, so the same tap takes it off: item 0 gets the
        // marker, the key goes back to 0 and item 0 becomes the remembered item.
        s.TapItem(category, 3);

        Assert.Null(part.Sprite);
        Assert.Equal([0], s.Marked(category));
        Assert.Equal(0, s.Working(category));
        Assert.Same(s.Item(category, 0), category.Remembered);
        Assert.Equal(taps + 2, s.Count(WardrobeEditing.Tap));
    }

    [Fact]
    public void Choosing_another_item_moves_the_marker_and_the_key_to_it()
    {
        var s = Scene();
        var hair = WardrobeCatalogue.Hair;

        s.TapItem(hair, 2);
        s.TapItem(hair, 5);

        Assert.Equal("Hair/5", s.Part("hair").Sprite?.Name);
        Assert.Equal([5], s.Marked(hair));
        Assert.Equal(5, s.Working(hair));
    }

    [Fact]
    public void Item_0_tapped_while_it_is_the_remembered_item_deselects_again_and_never_wears_its_own_sprite()
    {
        var s = Scene();
        var eyes = WardrobeCatalogue.Eyes;
        // Item 0 gets a sprite of its own, so wearing it by mistake would leave a sprite on the
        // part instead of null.
        s.Item(eyes, 0).GetScript<ItemSelection>()!.selectedSprite = TestArt.Sprite("must-not-show");
        // Two taps on item 4 put it on and take it off, which leaves item 0 remembered; the tap on
        // item 0 below is then a repeat and not a first choice.
        s.TapItem(eyes, 4);
        s.TapItem(eyes, 4);

        s.TapItem(eyes, 0);

        Assert.Null(s.Part("eays").Sprite);
        Assert.Equal([0], s.Marked(eyes));
        Assert.Equal(0, s.Working(eyes));
        Assert.Same(s.Item(eyes, 0), eyes.Remembered);
    }

    [Theory]
    [MemberData(nameof(ItemCategories))]
    public void Right_after_a_new_doll_item_0_is_the_remembered_item_so_its_tap_deselects_and_never_wears_its_own_sprite(string id)
    {
        var category = Category(id);
        var s = Scene();
        Assert.Same(s.Item(category, 0), category.Remembered);
        // The skin tone's remembered button must be empty after a new doll, unlike the item
        // categories, which start with item 0 remembered.
        Assert.Null(Body_sticker_Manager.ssObj);
        s.Item(category, 0).GetScript<ItemSelection>()!.selectedSprite = TestArt.Sprite("must-not-show");

        s.TapItem(category, 0);

        Assert.Null(s.Part(category.PartNames[0]).Sprite);
        Assert.Equal([0], s.Marked(category));
        Assert.Equal(0, s.Working(category));
    }

    [Fact]
    public void A_new_doll_forgets_the_remembered_items_so_the_first_tap_selects_even_the_item_worn_before()
    {
        var s = Scene();
        var shoes = WardrobeCatalogue.Shoes;
        s.TapItem(shoes, 2);
        // Leaving without saving and starting again must drop item 2 as the remembered item; if it
        // stayed, the next tap on it would deselect and store 0 instead of 2.
        s.Ui.doNotSave();
        s.H.Press("NewDollBtn");
        s.H.Step(0.1);

        s.TapItem(shoes, 2);

        Assert.Equal("Shoes/2", s.Part("boot").Sprite?.Name);
        Assert.Equal(2, s.Working(shoes));
    }

    [Fact]
    public void A_locked_item_opens_the_video_question_and_changes_nothing_else()
    {
        var s = Scene(ItemsWithLocks);
        var hair = WardrobeCatalogue.Hair;
        s.TapItem(hair, 2);
        int taps = s.Count(WardrobeEditing.Tap);

        // Positions count from 0, so the free items are 0 to FreeCount - 1 and position FreeCount
        // is the first locked one.
        s.TapItem(hair, hair.FreeCount);

        var locked = s.Item(hair, hair.FreeCount);
        Assert.True(s.Ui.askForVidPop!.IsShown);
        Assert.Same(locked, UIManager.UnlockedObj);
        Assert.Equal(1, s.Count(WardrobeEditing.Locked));
        Assert.Equal(taps, s.Count(WardrobeEditing.Tap));
        Assert.Equal("Hair/2", s.Part("hair").Sprite?.Name);
        Assert.Equal([2], s.Marked(hair));
        Assert.Equal(2, s.Working(hair));
        Assert.Same(s.Item(hair, 2), hair.Remembered);
        Assert.Equal("", s.Store.GetString(PrefKeys.Unlock(hair.UnlockPrefix!, locked.Name)));
    }

    [Fact]
    public void Not_now_closes_the_video_question_with_a_tap_and_the_next_locked_tap_becomes_the_pending_item()
    {
        var s = Scene(ItemsWithLocks);
        var wings = WardrobeCatalogue.Wings;
        s.TapItem(wings, wings.FreeCount);

        s.H.Press("VideoNo");

        Assert.False(s.Ui.askForVidPop!.IsShown);
        Assert.Equal(WardrobeEditing.Tap, s.H.Sounds[^1]);

        // A different locked item from the first, so a pending item left over from the earlier tap
        // would fail the check.
        s.TapItem(wings, wings.FreeCount + 1);

        Assert.Same(s.Item(wings, wings.FreeCount + 1), UIManager.UnlockedObj);
    }

    [Theory]
    [MemberData(nameof(ItemCategories))]
    public void Every_tap_first_marks_all_free_items_available_even_those_beyond_the_panel(string id)
    {
        var category = Category(id);
        var s = Scene();
        // The panel must hold fewer items than are free, otherwise the loop below could not tell
        // flags written by count from flags written per button.
        Assert.True(s.Panel(category).GetChild(0).GetChild(0).GetChild(0).ChildCount < category.FreeCount);

        s.TapItem(category, 1);

        for (int k = 0; k < category.FreeCount; k++)
            Assert.Equal(PrefKeys.Available, s.Store.GetString(PrefKeys.Unlock(category.UnlockPrefix!, PrefKeys.Number(k))));
        // The first locked number has no key at all, which pins the upper end of the loop that
        // writes the flags.
        Assert.False(s.Store.HasKey(PrefKeys.Unlock(category.UnlockPrefix!, PrefKeys.Number(category.FreeCount))));
    }

    [Fact]
    public void A_locked_tap_writes_the_free_flags_too()
    {
        var s = Scene(ItemsWithLocks);
        var socks = WardrobeCatalogue.Socks;

        s.TapItem(socks, socks.FreeCount + 2);

        Assert.True(s.Ui.askForVidPop!.IsShown);
        Assert.All(Enumerable.Range(0, socks.FreeCount),
            k => Assert.Equal(PrefKeys.Available, s.Store.GetString(PrefKeys.Unlock("sox", PrefKeys.Number(k)))));
    }

    [Fact]
    public void An_item_won_earlier_is_applied_at_once()
    {
        var s = Scene(ItemsWithLocks);
        var goggles = WardrobeCatalogue.Goggles;
        // The flag is written after the scene has started, so the tap itself has to read the store
        // and not rely on what the button looked like at start.
        s.Store.SetString(PrefKeys.Unlock(goggles.UnlockPrefix!, PrefKeys.Number(goggles.FreeCount + 3)), PrefKeys.Available);

        s.TapItem(goggles, goggles.FreeCount + 3);

        Assert.False(s.Ui.askForVidPop!.IsShown);
        Assert.Equal($"Goggles/{goggles.FreeCount + 3}", s.Part("googles").Sprite?.Name);
        Assert.Null(UIManager.UnlockedObj);
    }

    private WardrobeEditing Scene(int items = 8)
    {
        var s = new WardrobeEditing(items);
        scenes.Add(s);
        return s;
    }

    private static WardrobeCategory Category(string id) => WardrobeCatalogue.Items.Single(c => c.Id == id);
}
