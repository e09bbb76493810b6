/*
 * Draws the decoration lists and checks the pixels themselves. The two theories go through the
 * table of lists: one looks for blank or repeated pictures within a list, the other compares the
 * list in use with a freshly made copy. Both rest on Hash, which turns a rendered sprite into a
 * text that can be grouped and compared. The remaining tests draw stickers at one common size and
 * probe single pixels of the overlays.
 */
using System.Security.Cryptography;
using Engine;
using SkiaSharp;

namespace Lunaquill.Tests.Art;

public class DecorPicturesTests
{
    /// <summary>Each list as the game uses it, and a fresh copy of it made by the same code.</summary>
    private static readonly Dictionary<string, (Func<IReadOnlyList<Sprite>> Used, Func<IReadOnlyList<Sprite>> Fresh)> lists = new()
    {
        ["stickers"] = (() => StickerArt.All, StickerArt.CreateAll),
        ["backgrounds"] = (() => BackgroundArt.All, BackgroundArt.CreateAll),
        ["background buttons"] = (() => BackgroundArt.Thumbnails, BackgroundArt.CreateThumbnails),
        ["text templates"] = (() => Looks(TextTemplates.All), () => Looks(TextTemplates.CreateAll())),
        ["ui"] = (() => [.. UiArt.Buttons, .. UiArt.Panels], UiArt.CreateAll),
        ["title"] = (() => TitleArt.All, TitleArt.CreateAll),
    };

    public static TheoryData<string> Lists => [.. lists.Keys];

    /// <summary>
    /// Stands in sprites for templates, which are not sprites themselves: first the thumbnails,
    /// then the backings. Templates without a backing add only a thumbnail.
    /// </summary>
    private static IReadOnlyList<Sprite> Looks(IReadOnlyList<TextTemplate> templates) =>
        [.. templates.Select(t => t.Thumbnail), .. templates.Select(t => t.BackingSprite).OfType<Sprite>()];

    private static string Hash(Sprite sprite)
    {
        var image = sprite.Image;
        // Packs offsets and size into 16 bits each, so offset 3, 5 and size 2 × 2 give
        // 0x0003000500020002. Without this header, equal bytes in another place or shape, such as
        // 2 × 8 against 4 × 4, would count as the same picture.
        var header = BitConverter.GetBytes((long)image.OffsetX << 48 | (long)image.OffsetY << 32 | (long)image.Width << 16 | (uint)image.Height);
        return Convert.ToHexString(SHA256.HashData([.. header, .. image.Rgba]));
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void No_two_pictures_of_a_list_are_the_same_and_none_is_blank(string list)
    {
        var sprites = lists[list].Used();
        Sprite.RenderAll(sprites);

        Assert.All(sprites, s => Assert.True(s.Image.Width > 0, $"{s.Name} is blank"));
        var twins = sprites.GroupBy(Hash).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(s => s.Name)));
        Assert.Empty(twins);
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Drawing_a_list_again_gives_the_same_bytes(string list)
    {
        var first = lists[list].Used();
        var second = lists[list].Fresh();
        // The fresh sprites are drawn anew, so a picture that depends on unseeded chance or on
        // what was drawn before it would differ here.
        Sprite.RenderAll([.. first, .. second]);

        Assert.Equal(first.Select(s => s.Name), second.Select(s => s.Name));
        Assert.Equal(first.Select(Hash), second.Select(Hash));
    }

    [Fact]
    public void No_two_stickers_share_a_design_even_at_the_same_size()
    {
        // Draws each sticker around the same centre at the same size. Hash would miss a design
        // repeated at another size, since its pixels differ; here such a pair comes out identical.
        string DesignHash(int index)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(112, 112, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                StickerArt.Draw(canvas, index, 56, 56, 100);
            }
            return Convert.ToHexString(SHA256.HashData(bitmap.Bytes));
        }

        var twins = Enumerable.Range(0, StickerArt.All.Count).GroupBy(DesignHash).Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(i => $"decore/{i}")));

        Assert.Empty(twins);
    }

    [Fact]
    public void The_square_frame_overlay_dims_the_screen_but_leaves_its_window_clear()
    {
        var overlay = UiArt.SquareFrameOverlay;
        var image = overlay.Image;
        // The image holds only a trimmed box, so canvas coordinates are first shifted by its
        // offset. With no offset and a width of 720, pixel (10, 10) has its alpha at (10 * 720 +
        // 10) * 4 + 3 = 28843. The point must lie inside the box.
        int Alpha(int x, int y) => image.Rgba[((y - image.OffsetY) * image.Width + x - image.OffsetX) * 4 + 3];
        int left = UiArt.SquareWindowLeft, top = UiArt.SquareWindowTop, size = UiArt.SquareWindowSize;

        Assert.True(left >= 0 && top >= 0 && left + size <= overlay.Width && top + size <= overlay.Height);
        // Probes the window's middle and two opposite corners, 20 pixels in: the last pixel is at
        // left + size - 1, hence the 21.
        foreach (var (x, y) in new[] { (left + size / 2, top + size / 2), (left + 20, top + 20), (left + size - 21, top + size - 21) })
            Assert.Equal(0, Alpha(x, y));
        foreach (var (x, y) in new[] { (10, 10), (overlay.Width / 2, top - 40), (overlay.Width / 2, top + size + 40), (10, overlay.Height - 10) })
            Assert.InRange(Alpha(x, y), 60, 200);
    }

    [Fact]
    public void The_flash_is_opaque_white_and_the_lock_shade_a_translucent_dark_veil()
    {
        var flash = UiArt.FlashOverlay.Image;
        var shade = UiArt.LockShade.Image;
        // Index of the first byte of the centre pixel; red, green and alpha are read from it at
        // +0, +1 and +3.
        int middle = (shade.Height / 2 * shade.Width + shade.Width / 2) * 4;

        Assert.Equal((720, 1280), (flash.Width, flash.Height));
        Assert.All(flash.Rgba, b => Assert.Equal(255, b));
        Assert.InRange(shade.Rgba[middle + 3], 80, 200);
        Assert.True(shade.Rgba[middle] < 100 && shade.Rgba[middle + 1] < 100, "the shade is not dark");
    }
}
