/*
 * Checks that sprites can drop their rendered pixels and get the same ones back. One test steps a
 * headless world before and after ReleasePixels and compares the two screens; the other passes a
 * sprite through ArtKit.PixelsOf with different cache states and looks at whether it still holds
 * its pixels.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Art;

public sealed class PixelReleaseTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), $"lunaquill-release-test-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // The screen test never opens a cache here, so the folder may not exist.
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }

    [Fact]
    public void A_screen_drawn_after_the_sprites_let_go_of_their_pixels_is_the_same_picture()
    {
        var host = new HeadlessHost(GameScreen.Size);
        var world = new World(host, PrefStore.InMemory());
        Sprite[] sprites = [DollArt.NewFace(), StickerArt.CreateAll()[7], UiArt.CreateAll()[3], BackgroundArt.CreateThumbnails()[2]];
        for (int i = 0; i < sprites.Length; i++)
        {
            var o = world.CreateObject($"art{i}");
            // Spreads the four sprites over the view: x runs -2, -0.6, 0.8, 2.2 and y runs 1, 0,
            // -1, -2.
            o.LocalPosition = new Vector3(-2f + i * 1.4f, 1f - i, 0f);
            o.AddScript<SpriteRenderer>(r => r.Sprite = sprites[i]);
        }
        host.Step(world);
        var before = host.Screen.ReadScreen();

        foreach (var s in sprites) s.ReleasePixels();
        // Without this check the second picture could come from pixels still held and prove
        // nothing.
        Assert.All(sprites, s => Assert.False(s.IsRendered));
        host.Step(world);
        var after = host.Screen.ReadScreen();

        Assert.True(before.AsSpan().SequenceEqual(after), "the screen changed once the pixels were made again");
        Assert.All(sprites, s => Assert.True(s.IsRendered));
    }

    public static TheoryData<bool, string, bool> Drawings => new()
    {
        // held before, cache (none, lacks it, has it), held after
        { false, "has it", false },
        { false, "lacks it", true },
        { false, "none", true },
        { true, "has it", true },
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void Drawing_from_a_sprite_lets_its_pixels_go_again_only_when_the_cache_can_give_them_back(bool heldBefore, string cached, bool heldAfter)
    {
        var item = TestArt.Sprite("hair/4");
        var cache = ArtCache.Open(root);
        // A second sprite of the same name fills the cache, so the item under test stays
        // unrendered.
        if (cached == "has it") cache.GetOrRender(item.Name, 4, 4, () => TestArt.Sprite(item.Name).Image);
        if (heldBefore) _ = item.Image;

        var pixels = ArtKit.PixelsOf(item, cached == "none" ? null : cache);

        Assert.Equal(4, pixels.Width);
        Assert.Equal(heldAfter, item.IsRendered);
    }
}
