/*
 * Checks which sprites the editor draws as it opens its editing mode, shows a panel and scrolls
 * it. The constructor starts a new editor for each test over art with 40 items, and the tests read
 * IsRendered on that art after real presses and wheel turns. The order matters: NewDollBtn opens
 * the editing mode before a category button can show its panel.
 */
using Engine;

namespace Lunaquill.Tests.Scenes;

[Collection(ClassWideStateCollection.Name)]
public class WarmupTests : IDisposable
{
    private readonly GameHarness h = new();
    private readonly SceneArt art = TestArt.Scene(items: 40);

    public WarmupTests() => h.StartEditor(art: art);

    public void Dispose() => h.Dispose();

    [Fact]
    public void A_panel_shown_for_the_first_time_has_the_icons_in_view_made_and_the_rest_left()
    {
        h.Press("NewDollBtn");
        h.Press(WardrobeCatalogue.Hair.CategoryButton);

        var icons = art.Icons(WardrobeCatalogue.Hair);
        Assert.All(icons.Skip(1).Take(10), icon => Assert.True(icon!.IsRendered, $"{icon} is in view and not made."));
        // From index 30 on an icon must still be undrawn; indexes 11 to 29 are not checked, so the
        // exact edge of the view stays free.
        Assert.All(icons.Skip(30), icon => Assert.False(icon!.IsRendered, $"{icon} is out of view and made."));
        Assert.DoesNotContain(art.Parts(WardrobeCatalogue.Hair), s => s is { IsRendered: true });
    }

    [Fact]
    public void The_editing_mode_makes_its_backdrop_as_it_opens_and_leaves_the_hidden_panels_alone()
    {
        var dressingRoom = art.Backgrounds[GameArt.DressingRoomBackground];
        // Without this check first, a backdrop drawn during the building of the scene would pass
        // the test as well.
        Assert.False(dressingRoom.IsRendered);

        h.Press("NewDollBtn");

        Assert.True(dressingRoom.IsRendered);
        Assert.DoesNotContain(art.Icons(WardrobeCatalogue.Shoes), s => s is { IsRendered: true });
    }

    [Fact]
    public void Scrolling_a_panel_makes_the_icons_that_come_into_view()
    {
        h.Press("NewDollBtn");
        h.Press(WardrobeCatalogue.Hair.CategoryButton);
        var last = art.Icons(WardrobeCatalogue.Hair)[^1]!;

        // The pointer is put over an icon of the panel first, so that the wheel turn lands on that
        // panel.
        h.Host.PointerMove(h.CentreOf("3"));
        h.Host.Wheel(new System.Numerics.Vector2(0f, -20f));
        h.Step();

        Assert.True(last.IsRendered);
    }
}
