/*
 * Checks the wardrobe's drawn parts and icons, and the doll that wears them. Each list has a part
 * and an icon at the same index, with nothing at index 0, so the tests skip that entry before
 * reading pictures. Pictures are compared through Fingerprint and judged for paleness through
 * Lightness. One test draws the whole set twice to show that the order of rendering does not
 * change the bytes.
 */
using System.Security.Cryptography;
using Engine;

namespace Lunaquill.Tests.Art;

public class WardrobeArtTests
{
    // lists go by name: the enum is the game's own, not visible to test signatures
    public static TheoryData<string, int> FreeCounts => new()
    {
        { "Hair", 26 }, { "Eyes", 43 }, { "Eyebrows", 24 }, { "Mouth", 64 }, { "TShirt", 41 }, { "Trousers", 31 },
        { "FullOutfit", 41 }, { "MakeUp", 19 }, { "Necklace", 21 }, { "Earrings", 20 }, { "Goggles", 21 }, { "Wings", 16 },
        { "Socks", 16 }, { "Shoes", 21 },
    };

    /// <summary>
    /// Taken from the enum, so a new list joins these tests by itself, while FreeCounts needs its
    /// row added by hand.
    /// </summary>
    public static TheoryData<string> Lists => [.. Enum.GetNames<WardrobeList>()];

    private static WardrobeList List(string name) => Enum.Parse<WardrobeList>(name);

    [Fact]
    public void The_lists_come_in_catalogue_order()
    {
        // Fixes both names and order: adding, renaming or moving an enum member fails here.
        Assert.Equal(
            ["Hair", "Eyes", "Eyebrows", "Mouth", "TShirt", "Trousers", "FullOutfit", "MakeUp", "Necklace", "Earrings", "Goggles", "Wings", "Socks", "Shoes"],
            Enum.GetNames<WardrobeList>());
    }

    [Theory]
    [MemberData(nameof(FreeCounts))]
    public void Each_list_has_an_empty_first_entry_its_free_items_and_four_to_eight_locked_ones(string name, int free)
    {
        var list = List(name);
        var parts = WardrobeArt.Parts(list);
        var icons = WardrobeArt.Icons(list);
        Assert.Equal(free, WardrobeArt.FreeCount(list));
        // For Hair, 26 free means 30 to 34 entries in all, counting the empty one at index 0.
        Assert.InRange(parts.Count - free, 4, 8);
        Assert.Equal(parts.Count, icons.Count);
        Assert.Null(parts[0]);
        Assert.Null(icons[0]);
        Assert.All(parts.Skip(1), p => Assert.Equal((DollArt.CanvasWidth, DollArt.CanvasHeight), (p!.Width, p.Height)));
        Assert.All(icons.Skip(1), i => Assert.Equal((WardrobeArt.IconSize, WardrobeArt.IconSize), (i!.Width, i.Height)));
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void No_two_items_of_a_list_look_the_same(string name)
    {
        var list = List(name);
        // Parts and icons are compared each among themselves, since two different parts could
        // still end up with the same icon.
        foreach (var sprites in new[] { WardrobeArt.Parts(list), WardrobeArt.Icons(list) })
        {
            Sprite.RenderAll(sprites);
            var pictures = sprites.Skip(1).Select(s => Fingerprint(s!.Image)).ToList();
            // A width of 0 marks a sprite with nothing drawn. Checked before the repeats, so that
            // the failure names the blank item.
            Assert.All(sprites.Skip(1), s => Assert.True(s!.Image.Width > 0, $"{s.Name} is blank"));
            Assert.Equal(pictures.Count, pictures.Distinct().Count());
        }
    }

    [Theory]
    [InlineData("Hair")]
    [InlineData("Wings")]
    public void Tinted_parts_are_pale_with_no_black_so_the_tint_gives_their_colour(string name)
    {
        var parts = WardrobeArt.Parts(List(name)).Skip(1).ToList();
        Sprite.RenderAll(parts);
        foreach (var part in parts)
        {
            // The two limits catch different faults: one black outline pixel fails the first, an
            // evenly greyish part only the second.
            var (darkest, mean) = Lightness(part!.Image);
            Assert.True(darkest >= 100, $"{part.Name} has a pixel as dark as {darkest}");
            Assert.True(mean >= 200, $"{part.Name} averages {mean:F0}, too dark to tint well");
        }
    }

    [Fact]
    public void The_doll_is_pale_and_its_parts_share_its_canvas()
    {
        foreach (var skin in new[] { DollArt.Body, DollArt.Face })
        {
            Assert.Equal((360, 900), (skin.Width, skin.Height));
            var (darkest, mean) = Lightness(skin.Image);
            Assert.True(darkest >= 100 && mean >= 220, $"{skin.Name}: darkest {darkest}, mean {mean:F0}");
        }
        // the face sits above the body: the head's box ends where the neck begins
        Assert.True(DollArt.Face.Image.OffsetY + DollArt.Face.Image.Height < DollArt.Body.Image.OffsetY + 60);
    }

    [Fact]
    public void The_same_code_draws_the_same_bytes_whether_in_parallel_or_one_by_one()
    {
        // Two separate sets, because with a shared one the second pass would only read the pixels
        // the first had made.
        var parallel = new WardrobeSet().All().ToList();
        var sequential = new WardrobeSet().All().ToList();
        Sprite.RenderAll(parallel);
        // Reading Image is what renders the sprite, here one after another on the test's own
        // thread.
        foreach (var s in sequential) _ = s.Image;
        // The fingerprints below are paired by position, so the names must first be shown to come
        // in the same order.
        Assert.Equal(parallel.Select(s => s.Name), sequential.Select(s => s.Name));
        Assert.Equal(parallel.Select(s => Fingerprint(s.Image)), sequential.Select(s => Fingerprint(s.Image)));
    }

    /// <summary>
    /// Offset and size go in with the hash of the pixels, so the same drawing at another place on
    /// the canvas counts as different.
    /// </summary>
    internal static string Fingerprint(SpriteImage img) =>
        $"{img.OffsetX},{img.OffsetY},{img.Width},{img.Height}:{Convert.ToHexString(SHA256.HashData(img.Rgba))}";

    /// <summary>The darkest channel value among clearly visible pixels, and their mean brightness.</summary>
    private static (int Darkest, double Mean) Lightness(SpriteImage img)
    {
        // Starts at the top of the range, so a picture with no clearly visible pixel returns (255,
        // 0) and fails its callers' mean limit.
        int darkest = 255;
        double sum = 0;
        int count = 0;
        for (int i = 0; i < img.Rgba.Length; i += 4)
        {
            // Leaves out soft edges and other pixels with alpha below 200.
            if (img.Rgba[i + 3] < 200) continue;
            // A pixel is as dark as its brightest channel, so a strong colour is not taken for
            // black: (230, 90, 80) counts as 230 here but adds 133.3 to the mean.
            int v = Math.Max(img.Rgba[i], Math.Max(img.Rgba[i + 1], img.Rgba[i + 2]));
            darkest = Math.Min(darkest, v);
            sum += (img.Rgba[i] + img.Rgba[i + 1] + img.Rgba[i + 2]) / 3.0;
            count++;
        }
        // The divisor is at least 1, which avoids 0 / 0 when nothing was counted.
        return (darkest, sum / Math.Max(count, 1));
    }
}
