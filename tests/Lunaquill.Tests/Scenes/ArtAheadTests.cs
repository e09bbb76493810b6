/*
 * Starts an editor with test artwork and compares the sprites held by its images, hidden ones
 * included, with the list of sprites the host's screen was asked to prepare. xUnit builds a new
 * instance for each test, so the constructor gives each its own game.
 */
using Engine;

namespace Lunaquill.Tests.Scenes;

[Collection(ClassWideStateCollection.Name)]
public class ArtAheadTests : IDisposable
{
    private readonly GameHarness h = new();
    private readonly SceneArt art = TestArt.Scene(items: 40);

    public ArtAheadTests() => h.StartEditor(art: art);

    public void Dispose() => h.Dispose();

    private List<(Sprite Sprite, float Scale)> Asked => h.Host.Screen.Prepared;

    [Fact]
    public void The_editor_asks_ahead_for_every_picture_its_panels_tabs_and_popups_hold_without_making_them()
    {
        var held = Images().Select(i => i.Sprite!).Distinct().ToList();

        Assert.Empty(held.Except(Asked.Select(a => a.Sprite)));
        Assert.Contains(art.Icons(WardrobeCatalogue.Shoes)[1]!, held);
        // Asking ahead must leave the pictures unrendered.
        Assert.DoesNotContain(art.Icons(WardrobeCatalogue.Shoes), s => s is { IsRendered: true });
    }

    [Fact]
    public void A_picture_is_asked_for_at_the_share_of_its_size_its_place_gives_it_once_shown()
    {
        h.Press("NewDollBtn");
        h.Press(WardrobeCatalogue.Hair.CategoryButton);

        var icon = Images().First(i => i.Sprite == art.Icons(WardrobeCatalogue.Hair)[1]);
        var box = ScreenBounds.Of(icon.Owner);
        // The smaller ratio wins because the picture keeps its proportions: a 100 x 200 sprite in
        // a 50 x 50 box is drawn at 0.25.
        float drawn = MathF.Min(box.Width / icon.Sprite!.Width, box.Height / icon.Sprite.Height);
        Assert.Equal(drawn, Asked.First(a => a.Sprite == icon.Sprite).Scale, 2);
    }

    private IEnumerable<Image> Images() => h.World.Roots.SelectMany(Below).Select(o => o.GetScript<Image>()).OfType<Image>().Where(i => i.Sprite is not null);

    /// <summary>
    /// Walks the whole tree, parent before children, whether shown or not.
    /// </summary>
    private static IEnumerable<SceneObject> Below(SceneObject o) => o.Children.SelectMany(Below).Prepend(o);
}
