/*
 * Checks the lists of stickers, backgrounds and text templates that decorate a scene, mostly by
 * their names, counts and sizes. Names must number the entries from 0 in list order, without gaps.
 * The count of free entries is fixed exactly, while the whole list only has a minimum, so adding
 * entries at the end keeps these tests passing but reordering names or moving the free limit does
 * not.
 */
using Engine;

namespace Lunaquill.Tests.Art;

public class DecorListsTests
{
    [Fact]
    public void Stickers_are_named_decore_0_upwards_with_locked_ones_after_the_167_free()
    {
        var stickers = StickerArt.All;

        Assert.Equal(167, StickerArt.Free);
        Assert.True(stickers.Count >= 180, $"only {stickers.Count} stickers");
        Assert.Equal(Enumerable.Range(0, stickers.Count).Select(i => $"decore/{i}"), stickers.Select(s => s.Name));
    }

    [Fact]
    public void Stickers_have_their_own_native_sizes_between_80_and_180_pixels()
    {
        var stickers = StickerArt.All;

        Assert.All(stickers, s =>
        {
            Assert.InRange(s.Width, StickerArt.MinSize, StickerArt.MaxSize);
            Assert.InRange(s.Height, StickerArt.MinSize, StickerArt.MaxSize);
        });
        // Counts distinct pairs of width and height, so 80 × 100 and 100 × 80 are two sizes.
        Assert.True(stickers.Select(s => (s.Width, s.Height)).Distinct().Count() > 30, "stickers share too few sizes");
    }

    [Fact]
    public void Backgrounds_are_full_screens_named_BG_0_upwards_each_with_a_button_picture()
    {
        var backgrounds = BackgroundArt.All;
        var buttons = BackgroundArt.Thumbnails;

        Assert.Equal(21, BackgroundArt.Free);
        Assert.True(backgrounds.Count >= 25, $"only {backgrounds.Count} backgrounds");
        Assert.Equal(Enumerable.Range(0, backgrounds.Count).Select(i => $"BG/{i}"), backgrounds.Select(s => s.Name));
        Assert.All(backgrounds, s => Assert.Equal((720, 1280), (s.Width, s.Height)));
        Assert.Equal(backgrounds.Count, buttons.Count);
        Assert.All(buttons, s => Assert.Equal((BackgroundArt.ThumbnailWidth, BackgroundArt.ThumbnailHeight), (s.Width, s.Height)));
    }

    [Fact]
    public void Text_templates_are_named_Text_T0_upwards_and_their_field_fits_inside_the_backing()
    {
        var templates = TextTemplates.All;

        Assert.Equal(7, TextTemplates.Free);
        Assert.True(templates.Count >= 10, $"only {templates.Count} templates");
        Assert.Equal(Enumerable.Range(0, templates.Count).Select(i => $"Text/T{i}"), templates.Select(t => t.Name));
        Assert.All(templates, t =>
        {
            Assert.False(string.IsNullOrWhiteSpace(t.DefaultText));
            Assert.True(t.FontSize > 0 && t.FieldWidth > 0 && t.FieldHeight >= t.FontSize, $"{t.Name} has no room for its words");
            // Compares two truths, so it fails both ways: a template with a backing kind but no
            // sprite, and one of kind None that still has a sprite.
            Assert.Equal(t.Backing == TextBacking.None, t.BackingSprite is null);
            if (t.BackingSprite is { } backing)
                Assert.True(t.FieldWidth <= backing.Width && t.FieldHeight <= backing.Height, $"{t.Name}'s field spills out of its backing");
        });
    }

    [Fact]
    public void Every_decoration_sprite_has_a_name_of_its_own()
    {
        // The sheets may hold empty slots, which OfType drops. Names are gathered across the
        // sheets, so the same name in two different lists also counts as a duplicate.
        var names = DecorArt.Sheets().SelectMany(s => s.sprites).OfType<Sprite>().Select(s => s.Name).ToList();

        Assert.Empty(names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    [Fact]
    public void A_category_outside_the_fifteen_is_refused()
    {
        // Categories run from 0 to 14, so 15 and -1 are the nearest values outside on either side.
        Assert.Throws<ArgumentOutOfRangeException>(() => UiArt.CategoryIcon(15, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => UiArt.CategoryIcon(-1, false));
    }
}
