/*
 * Instantiates the gallery entry, placed character and sticker resources from a running editor and
 * checks the child order, scripts and sizes that lookups by position rely on. xUnit makes a new
 * instance for each test, so the constructor starts a fresh editor and Dispose ends it. The entry
 * and the character go through the same part check, driven by the wardrobe catalogue.
 */
using Engine;

namespace Lunaquill.Tests.Scenes;

[Collection(ClassWideStateCollection.Name)]
public class SceneResourcesTests : IDisposable
{
    private readonly GameHarness h = new();

    public SceneResourcesTests() => h.StartEditor(art: TestArt.Scene());

    public void Dispose() => h.Dispose();

    [Fact]
    public void A_gallery_entry_is_a_button_with_edit_and_delete_and_a_sixteen_part_thumbnail()
    {
        var entry = h.World.Resources.Instantiate(GalleryEntryResource.Name);
        Assert.NotNull(entry.GetScript<Button>());
        // Children are reached by position here: 0 and 1 must be buttons, and child 2 wraps the
        // doll picture as its own first child.
        Assert.NotNull(entry.GetChild(0).GetScript<Button>());
        Assert.NotNull(entry.GetChild(1).GetScript<Button>());
        AssertDollParts(entry.GetChild(2).GetChild(0));
        Assert.InRange(entry.GetChild(2).GetChild(0).LocalScale.X, 0.25f, 0.3f);
    }

    [Fact]
    public void A_placed_character_is_sixteen_parts_at_the_doll_canvas_size() =>
        AssertDollParts(h.World.Resources.Instantiate(ShowCaseResource.Name));

    [Fact]
    public void A_placed_sticker_is_one_picture() =>
        Assert.NotNull(h.World.Resources.Instantiate(DecoreObjResource.Name).GetScript<Image>());

    /// <summary>Every part at the doll canvas size; like the doll, only the skin parts come with a sprite.</summary>
    private static void AssertDollParts(SceneObject picture)
    {
        Assert.Equal(WardrobeCatalogue.Parts.Count, picture.ChildCount);
        foreach (var part in WardrobeCatalogue.Parts)
        {
            // The catalogue's Position doubles as the child index, so a reordered part fails on
            // its sprite check.
            var image = picture.GetChild(part.Position);
            Assert.Equal(new System.Numerics.Vector2(360f, 900f), image.Rect!.Size);
            Assert.Equal(part.Category.IsSkinTone, image.GetScript<Image>()!.Sprite is not null);
        }
    }
}
