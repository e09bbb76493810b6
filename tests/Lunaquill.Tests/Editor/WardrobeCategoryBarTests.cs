/*
 * Opens categories from the bar and checks the panel shown, the marked item, the scrolling and the
 * highlighted button. Many tests write a working key straight into the store and then open the
 * category, so that a right marker can only have come from reading the key at that moment. Others
 * tap items, or set up a misleading marker or scroll position first, to show that opening a
 * category puts it right. The bar itself is checked by comparing the screen bounds of its buttons
 * with those of the view around them.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Editor;

[Collection(ClassWideStateCollection.Name)]
public class WardrobeCategoryBarTests : IDisposable
{
    private readonly WardrobeEditing s = new();

    public void Dispose() => s.Dispose();

    [Theory]
    [InlineData("Hair", 5)]
    [InlineData("Shoes", 7)]
    [InlineData("Earrings", 2)]
    public void Opening_a_category_puts_its_markers_on_the_item_named_by_the_working_key(string id, int stored)
    {
        var category = WardrobeCatalogue.Items.Single(c => c.Id == id);
        // No item is tapped, so the marker has nothing but this key to go by.
        s.Store.SetInt(PrefKeys.Working(WardrobeEditing.Doll, category.Suffix), stored);

        s.Open(category);

        Assert.Equal([stored], s.Marked(category));
        Assert.All(WardrobeCatalogue.All.Where(c => c != category), c => Assert.False(s.Panel(c).IsShown));
        Assert.True(s.Panel(category).IsShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_category_button_half_hidden_at_an_edge_of_the_bar_slides_fully_into_view_when_tapped(bool leftEdge)
    {
        var bar = s.H.Get("HorContent");
        var view = ScreenBounds.Of(bar.Parent!);
        if (leftEdge)
        {
            // Slides the bar so that its right end meets the view's right edge, which leaves a
            // button cut at the left. A view of 300 and a bar of 900 would give -600.
            bar.Rect!.AnchoredPosition = new Vector2(view.Width - bar.Rect.Size.X, 0f);
            s.H.Step();
        }
        // Picks a button that crosses the edge with more than 20 units still in view, enough to
        // press. First throws if there is none, so the test cannot pass without a cut button.
        var cut = bar.Children.First(b =>
        {
            var box = ScreenBounds.Of(b);
            return leftEdge ? box.X < view.X && box.Right > view.X + 20f : box.Right > view.Right && box.X < view.Right - 20f;
        });
        // The middle of the whole button could lie outside the view, so the press goes to the
        // middle of the visible part.
        var visible = ScreenBounds.Of(cut).Intersect(view);

        s.H.Host.PointerDown(visible.Center);
        s.H.Host.PointerUp(visible.Center);
        s.H.Step();

        var now = ScreenBounds.Of(cut);
        Assert.True(s.Panel(WardrobeCatalogue.ByButton(cut.Name)!).IsShown);
        Assert.True(now.X >= view.X && now.Right <= view.Right, $"{cut.Name} is at {now}, the bar shows {view}");
    }

    [Theory]
    [InlineData("MakeUp")]
    [InlineData("Hair")]
    public void The_marker_of_the_chosen_item_is_drawn_over_the_item_s_picture(string id)
    {
        var category = WardrobeCatalogue.Items.Single(c => c.Id == id);
        // Returns the numbers of the items whose marker look is shown. Later siblings are drawn
        // over earlier ones, and that order is asserted for each item, marked or not.
        IReadOnlyList<int> DrawnOver()
        {
            var items = s.Panel(category).GetChild(0).GetChild(0).GetChild(0).Children;
            return [.. Enumerable.Range(0, items.Count).Where(k =>
            {
                var look = items[k].FindChild("MarkerLook")!;
                Assert.True(look.SiblingIndex > items[k].FindChild("Picture")!.SiblingIndex, "the marker's look is drawn before the picture");
                return look.IsShown;
            })];
        }

        s.TapItem(category, 3);
        Assert.Equal([3], DrawnOver());

        // Leaving and coming back makes the markers be set again from the key and not just by the
        // tap.
        s.Open(WardrobeCatalogue.Eyes);
        s.Open(category);
        Assert.Equal([3], DrawnOver());

        // A second tap on the worn item takes it off, so the marker goes to item 0.
        s.TapItem(category, 3);
        Assert.Equal([0], DrawnOver());
    }

    [Fact]
    public void The_skin_tone_marker_is_the_buttons_child_0_and_its_swatch_stays()
    {
        var tone = WardrobeCatalogue.SkinTone;
        s.Store.SetInt(PrefKeys.Working(WardrobeEditing.Doll, tone.Suffix), 3);
        // Starts from another category, so that opening the skin tones is a real change of panel.
        s.Open(WardrobeCatalogue.Hair);

        s.Open(tone);

        Assert.Equal([3], s.Marked(tone));
        // Child 0 is switched on and off as the marker; child 1 is the swatch and must stay on for
        // all the tones, or a tone would lose its colour.
        Assert.All(s.Panel(tone).GetChild(0).GetChild(0).GetChild(0).Children, b => Assert.True(b.GetChild(1).ShownSelf));
    }

    [Fact]
    public void Markers_follow_the_working_keys_when_the_player_comes_back_to_a_category()
    {
        var hair = WardrobeCatalogue.Hair;
        s.TapItem(hair, 4);
        s.Open(WardrobeCatalogue.Eyes);
        // The key changes while the panel is out of sight, so the marker left on item 4 is out of
        // date when the player returns.
        s.Store.SetInt(PrefKeys.Working(WardrobeEditing.Doll, hair.Suffix), 6);

        s.Open(hair);

        Assert.Equal([6], s.Marked(hair));
    }

    [Fact]
    public void A_category_never_chosen_marks_its_first_item()
    {
        var socks = WardrobeCatalogue.Socks;
        // A marker is switched on by hand with no key behind it. Opening must clear it as well as
        // mark item 0.
        s.Item(socks, 5).GetChild(socks.MarkerChild).SetShown(true);

        s.Open(socks);

        Assert.Equal([0], s.Marked(socks));
    }

    [Fact]
    public void A_working_key_outside_the_panel_marks_item_0_and_is_told_once()
    {
        var wings = WardrobeCatalogue.Wings;
        s.Store.SetInt(PrefKeys.Working(WardrobeEditing.Doll, wings.Suffix), 99);

        s.Open(wings);
        // The second opening meets the same bad key and must not log it again.
        s.Open(wings);

        Assert.Equal([0], s.Marked(wings));
        Assert.Single(s.H.Log, l => l.Contains("99") && l.Contains(wings.ItemPanel));
    }

    [Fact]
    public void Any_category_press_sends_every_panel_back_to_its_start_and_highlights_only_the_pressed_button()
    {
        var bar = s.H.Get("HorContent");
        foreach (var b in bar.Children)
        {
            var m = b.GetScript<BodyManager>()!;
            // Sprites named after their own button let the last check catch a button that shows
            // the wrong state or another button's picture.
            m.select_bg = TestArt.Sprite(b.Name + "/on");
            m.un_select = TestArt.Sprite(b.Name + "/off");
        }
        // Every panel is scrolled away, including those not about to be opened, because one press
        // has to reset them all.
        foreach (var panel in s.Ui.listToEnable) panel.GetChild(0).GetChild(0).Rect!.AnchoredPosition = new Vector2(0f, 120f);

        s.Open(WardrobeCatalogue.Mouth);

        Assert.All(s.Ui.listToEnable, p => Assert.Equal(Vector2.Zero, p.GetChild(0).GetChild(0).Rect!.AnchoredPosition));
        Assert.All(bar.Children, b => Assert.Equal(b.Name + (b.Name == "Btn_Mouth" ? "/on" : "/off"), b.GetScript<Image>()!.Sprite?.Name));
        // The tap must be the last sound heard, with nothing played after it.
        Assert.Equal(WardrobeEditing.Tap, s.H.Sounds[^1]);
    }

    [Fact]
    public void A_bar_button_that_is_no_category_leaves_the_markers_as_they_are()
    {
        var hair = WardrobeCatalogue.Hair;
        s.TapItem(hair, 2);
        var stray = s.H.World.CreateObject("Btn_Extra");
        stray.AddScript<Button>();
        var manager = stray.AddScript<BodyManager>(m => m.panle_select = s.Panel(hair));
        // The key now disagrees with the marker on item 2. If the press refreshed the hair
        // markers, the marker would move to 5.
        s.Store.SetInt(PrefKeys.Working(WardrobeEditing.Doll, hair.Suffix), 5);

        // Called directly with the stray button, whose name belongs to no category although its
        // panel is the hair one.
        manager.ObjEdition(stray);

        Assert.Equal([2], s.Marked(hair));
    }
}
