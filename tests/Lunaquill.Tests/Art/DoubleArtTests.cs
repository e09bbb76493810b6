using Engine;

namespace Lunaquill.Tests.Art;

/// <summary>
/// The artwork drawn afresh at twice its size for double pictures is the same picture: brought back to its own size
/// (each 2 × 2 block averaged) it matches the sprite the screen shows, on a sample of every kind of artwork a
/// picture of the scene holds.
/// </summary>
public sealed class DoubleArtTests
{
    public static TheoryData<string> Kinds => [.. Samples.Keys];

    private static readonly Dictionary<string, Func<IEnumerable<Sprite>>> Samples = new()
    {
        ["stickers"] = () => StickerArt.All.Where((_, k) => k % 9 == 0),
        ["backgrounds"] = () => BackgroundArt.All.Where((_, k) => k % 4 == 1),
        ["doll"] = () => [DollArt.Body, DollArt.Face],
        ["wardrobe"] = () => Enum.GetValues<WardrobeList>().Select(list => WardrobeArt.Parts(list)[1]).OfType<Sprite>(),
        ["text backings"] = () => TextTemplates.All.Select(t => t.BackingSprite).OfType<Sprite>().Take(4),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Artwork_drawn_at_twice_its_size_is_the_same_picture(string kind)
    {
        Parallel.ForEach(Samples[kind](), sprite =>
        {
            var large = sprite.At(2) ?? throw new InvalidOperationException($"{sprite} cannot be drawn larger");
            Assert.Equal((sprite.Width * 2, sprite.Height * 2), (large.Width, large.Height));
            var small = Full(sprite.Image, sprite.Width, sprite.Height);
            var twice = Full(large.Image, large.Width, large.Height);
            long off = 0, covered = 0;
            for (int y = 0; y < sprite.Height; y++)
                for (int x = 0; x < sprite.Width; x++)
                {
                    int i = (y * sprite.Width + x) * 4;
                    // Premultiplied, so a see-through pixel's colour counts for nothing.
                    for (int c = 0; c < 4; c++)
                    {
                        int sum = 0;
                        for (int dy = 0; dy < 2; dy++)
                            for (int dx = 0; dx < 2; dx++)
                            {
                                int j = ((y * 2 + dy) * large.Width + x * 2 + dx) * 4;
                                sum += c == 3 ? twice[j + 3] : twice[j + c] * twice[j + 3] / 255;
                            }
                        int own = c == 3 ? small[i + 3] : small[i + c] * small[i + 3] / 255;
                        off += Math.Abs(sum / 4 - own);
                    }
                    if (small[i + 3] > 0) covered++;
                }
            double mean = off / (4.0 * Math.Max(1, covered));
            // Small stickers differ most, at their many edges (sharper at twice the size); a shape out of place
            // or drawn at the wrong size is far off.
            Assert.True(mean < 24, $"{sprite}: off by {mean:F1} a channel on average where it is drawn");
            large.ReleasePixels();
        });
    }

    /// <summary>The sprite's whole canvas, the trimmed box put back in its place.</summary>
    private static byte[] Full(SpriteImage image, int width, int height)
    {
        var full = new byte[width * height * 4];
        for (int y = 0; y < image.Height; y++)
            Buffer.BlockCopy(image.Rgba, y * image.Width * 4, full, ((image.OffsetY + y) * width + image.OffsetX) * 4, image.Width * 4);
        return full;
    }
}
