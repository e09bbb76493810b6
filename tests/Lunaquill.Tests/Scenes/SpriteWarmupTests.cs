/*
 * Checks that sprites are drawn when they come into view and not while the editor is being built.
 * Each test gets a fresh editor over its own art with 40 items, enough to leave icons outside the
 * panel, and reads IsRendered on that same art.
 */
using Engine;

namespace Lunaquill.Tests.Scenes;

public class SpriteWarmupTests : IDisposable
{
    private readonly GameHarness h = new();
    private readonly SceneArt art = TestArt.Scene(items: 40);

    public SpriteWarmupTests() => h.StartEditor(art: art);

    public void Dispose() => h.Dispose();

    [Fact]
    public void Nothing_is_drawn_while_the_scene_is_built()
    {
        var hair = WardrobeCatalogue.Hair;
        // The pattern lets null entries pass, since the lists may hold them.
        Assert.DoesNotContain(art.Icons(hair).Concat(art.Parts(hair)), s => s is { IsRendered: true });
    }

    [Fact]
    public void A_panel_shown_for_the_first_time_has_the_icons_in_view_made_and_the_rest_left()
    {
        h.Press("NewDollBtn");
        h.Press(WardrobeCatalogue.Hair.CategoryButton);

        var icons = art.Icons(WardrobeCatalogue.Hair);
        // Entries 1 to 10 must be made and those from 30 on must not; the ones between are left
        // open, so the test does not fix where the view ends.
        Assert.All(icons.Skip(1).Take(10), icon => Assert.True(icon!.IsRendered, $"{icon} is in view and not made."));
        Assert.All(icons.Skip(30), icon => Assert.False(icon!.IsRendered, $"{icon} is out of view and made."));
        Assert.DoesNotContain(art.Parts(WardrobeCatalogue.Hair), s => s is { IsRendered: true });
    }

    [Fact]
    public void Scrolling_a_panel_makes_the_icons_that_come_into_view()
    {
        h.Press("NewDollBtn");
        h.Press(WardrobeCatalogue.Hair.CategoryButton);
        var last = art.Icons(WardrobeCatalogue.Hair)[^1]!;

        h.Host.PointerMove(h.CentreOf("3"));
        h.Host.Wheel(new System.Numerics.Vector2(0f, -20f));
        h.Step();

        Assert.True(last.IsRendered);
    }
}
