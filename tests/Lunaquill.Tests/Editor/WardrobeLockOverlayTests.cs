/*
 * Checks how locked and unlocked item buttons look as soon as they exist, before anyone taps them.
 * The first test starts the editor on a store that already holds a won item; the second builds
 * bare buttons for both overlay scripts and compares an unlocked with a locked one.
 */
using Engine;

namespace Lunaquill.Tests.Editor;

[Collection(ClassWideStateCollection.Name)]
public class WardrobeLockOverlayTests
{
    [Fact]
    public void An_item_won_in_an_earlier_run_comes_up_unlocked_and_its_neighbour_still_locked()
    {
        var hair = WardrobeCatalogue.Hair;
        // The callback runs before the editor starts, so the flag is in the store when the buttons
        // come up; setting it afterwards would test something else.
        using var s = new WardrobeEditing(items: 30, newDoll: false,
            stored: store => store.SetString(PrefKeys.Unlock(hair.UnlockPrefix!, "27"), PrefKeys.Available));

        var won = s.Item(hair, 27);
        var locked = s.Item(hair, 28);

        // Shade, marker, picture, badge; the marker's look after them shows only with the marker.
        Assert.Equal([false, false, true, false, false], LooksOf(won));
        Assert.Equal([true, false, true, true, false], LooksOf(locked));
    }

    /// <summary>
    /// Each overlay script is paired with the number of children its button gets here.
    /// </summary>
    public static TheoryData<string, int> Kinds => new() { { nameof(otherUnlock), 4 }, { nameof(UnLockingItem), 3 } };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_unlocked_button_takes_its_unlocked_look_and_hides_shade_and_badge_when_it_is_created(string kind, int children)
    {
        using var h = new GameHarness();
        // The key is the overlay's prefString followed by the button's name: "sticker" and "12".
        // Button "13" has no key and so stays locked.
        h.Store.SetString("sticker12", PrefKeys.Available);
        var unlockedLook = TestArt.Sprite("open");

        var open = Button(h, "12", children, kind, unlockedLook);
        var shut = Button(h, "13", children, kind, unlockedLook);

        var overlay = open.GetScript<LockOverlay>()!;
        Assert.Same(unlockedLook, open.GetScript<Image>()!.Sprite);
        Assert.False(open.GetChild(0).ShownSelf);
        Assert.False(open.GetChild(overlay.BadgeChild).ShownSelf);
        Assert.True(open.GetChild(overlay.PictureChild).ShownSelf);
        Assert.Equal("locked", shut.GetScript<Image>()!.Sprite?.Name);
        Assert.All(shut.Children, c => Assert.True(c.ShownSelf));
    }

    private static SceneObject Button(GameHarness h, string name, int children, string kind, Sprite unlockedLook)
    {
        var o = h.World.CreateObject(name);
        o.AddScript<Image>(i => i.Sprite = TestArt.Sprite("locked"));
        // The children come before the overlay script, because the test reads the look straight
        // after creation, with no step in between, and the overlay has to find them by index.
        for (int i = 0; i < children; i++) h.World.CreateObject("child" + i, o);
        if (kind == nameof(otherUnlock)) o.AddScript<otherUnlock>(u => Configure(u, unlockedLook));
        else o.AddScript<UnLockingItem>(u => Configure(u, unlockedLook));
        return o;
    }

    private static void Configure(LockOverlay overlay, Sprite unlockedLook)
    {
        overlay.prefString = "sticker";
        overlay.unLockBg = unlockedLook;
    }

    private static bool[] LooksOf(SceneObject item) => [.. item.Children.Select(c => c.ShownSelf)];
}
