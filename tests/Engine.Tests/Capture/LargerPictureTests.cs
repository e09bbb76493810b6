using System.Numerics;
using Engine;

namespace Engine.Tests.Capture;

/// <summary>
/// A picture at twice the screen's size is the scene drawn at that size: the same pixels as a world twice as large
/// holding the same things twice as large (a sprite drawn afresh at its doubled size, a turned and mirrored copy,
/// a filled patch and a text), and not the screen picture scaled up.
/// </summary>
public sealed class LargerPictureTests
{
    private const int Width = 240, Height = 320;
    private const int DiscSize = 37;

    /// <summary>A hard-edged disc on a transparent canvas, drawn at any whole multiple of its size.</summary>
    private static SpriteImage Disc(int scale)
    {
        int n = DiscSize * scale;
        var rgba = new byte[n * n * 4];
        float centre = n / 2f, radius = n * 0.4f;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                if (Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(centre)) > radius) continue;
                int i = (y * n + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (230, (byte)(40 + x * 150 / n), 60, 255);
            }
        return SpriteImage.Trim(n, n, rgba);
    }

    /// <summary>
    /// The scene at <paramref name="scale"/> times its size, on a screen that much larger: the disc (drawn afresh,
    /// or its screen sprite that can be drawn larger), a turned and mirrored disc, a patch and a text, all under
    /// a platform that a picture may show alone.
    /// </summary>
    private static (HeadlessHost Host, World World, SceneObject Platform) Scene(int scale, Sprite disc)
    {
        var host = new HeadlessHost(new VirtualScreen(Width * scale, Height * scale));
        var world = new World(host, PrefStore.InMemory());
        world.Drawer.Background = new Color(0.2f, 0.6f, 0.3f, 1f);
        var canvas = UiCanvas.Create(world);
        var backdrop = UiCanvas.Add(canvas, "backdrop", Width * scale, Height * scale);
        backdrop.AddScript<Image>(i => i.Color = new Color(0.9f, 0.85f, 0.7f, 1f));
        var platform = UiCanvas.Add(canvas, "platform", 10f, 10f);
        var upright = world.CreateObject("disc", platform);
        upright.AddScript<SpriteRenderer>(r => r.Sprite = disc);
        upright.LocalPosition = new Vector3(-0.5f * scale, 0.4f * scale, 0f) / UiCanvas.UnitsPerLayoutUnit;
        upright.LocalScale = new Vector3(1f / UiCanvas.UnitsPerLayoutUnit, 1f / UiCanvas.UnitsPerLayoutUnit, 1f);
        var turned = world.CreateObject("turned", platform);
        turned.AddScript<SpriteRenderer>(r => r.Sprite = disc);
        turned.LocalPosition = new Vector3(0.45f * scale, -0.3f * scale, 0f) / UiCanvas.UnitsPerLayoutUnit;
        turned.LocalScale = new Vector3(-1.5f / UiCanvas.UnitsPerLayoutUnit, 1.5f / UiCanvas.UnitsPerLayoutUnit, 1f);
        turned.Rotation = 34f;
        var patch = UiCanvas.Add(platform, "patch", 30f * scale, 12f * scale);
        patch.Rect!.AnchoredPosition = new Vector2(-40f, -100f) * scale;
        patch.AddScript<Image>(i => i.Color = new Color(0.1f, 0.2f, 0.9f, 0.7f));
        var words = UiCanvas.Add(platform, "words", 200f * scale, 40f * scale);
        words.Rect!.AnchoredPosition = new Vector2(0f, 120f) * scale;
        words.AddScript<Text>(t => (t.Value, t.Size, t.Color) = ("Hello there", 17f * scale, new Color(0.5f, 0f, 0.4f, 1f)));
        host.Step(world);
        return (host, world, platform);
    }

    private static Sprite ScreenDisc() => new("disc", DiscSize, DiscSize, () => Disc(1), Disc);

    /// <summary>The disc as the larger world draws it: made at twice the size from the start.</summary>
    private static Sprite LargeDisc() => new("disc, large", DiscSize * 2, DiscSize * 2, () => Disc(2));

    private static byte[] Picture(World world, SceneObject platform, bool alone, int scale, int x = 0, int bottom = 0,
        int width = Width, int height = Height) =>
        alone
            ? ScreenCapture.ReadAlone(world, platform, x, bottom, width, height, scale).Pixels
            : ScreenCapture.ReadScene(world, x, bottom, width, height, scale).Pixels;

    [Theory]
    [InlineData(false, 0, 0, Width, Height)]
    [InlineData(true, 0, 0, Width, Height)]
    [InlineData(false, 10, 60, 200, 200)]
    [InlineData(true, 10, 60, 200, 200)]
    public void A_picture_at_twice_the_size_is_the_scene_drawn_twice_as_large(bool alone, int x, int bottom, int width, int height)
    {
        var (_, world, platform) = Scene(1, ScreenDisc());
        var (_, large, largePlatform) = Scene(2, LargeDisc());

        var picture = Picture(world, platform, alone, 2, x, bottom, width, height);

        Assert.Equal(width * 2 * height * 2 * (alone ? 4 : 3), picture.Length);
        Assert.Equal(Picture(large, largePlatform, alone, 1, x * 2, bottom * 2, width * 2, height * 2), picture);
    }

    [Fact]
    public void A_picture_at_twice_the_size_is_sharper_than_the_screen_scaled_up_and_leaves_the_screen_as_it_was()
    {
        var (host, world, platform) = Scene(1, ScreenDisc());
        var screenBefore = host.Screen.ReadScreen();
        var small = Picture(world, platform, false, 1);

        var picture = Picture(world, platform, false, 2);

        Assert.Equal(screenBefore, host.Screen.ReadScreen());
        int nearest = Differing(picture, Upscaled(small, bilinear: false));
        int bilinear = Differing(picture, Upscaled(small, bilinear: true));
        // The disc's rims and the letters' edges: the doubled picture has steps of one of its pixels there.
        Assert.True(nearest > 100, $"{nearest} pixels differ from the screen scaled up by repeating pixels");
        Assert.True(bilinear > 100, $"{bilinear} pixels differ from the screen scaled up smoothly");
        // Away from the edges it is the same scene: most pixels agree with the scaled-up screen.
        Assert.True(nearest < picture.Length / 3 / 20, $"{nearest} pixels differ: not the same scene");
    }

    [Fact]
    public void A_double_picture_whose_artwork_cannot_be_drawn_says_so_and_writes_nothing()
    {
        var broken = new Sprite("broken", DiscSize, DiscSize, () => Disc(1), _ => throw new InvalidDataException("no ink"));
        var (host, world, _) = Scene(1, broken);
        string path = Path.Combine(Path.GetTempPath(), $"larger-{Guid.NewGuid():N}.png");

        var request = ScreenCapture.RequestPng(world, path, scale: 2);
        host.Step(world);

        Assert.True(request.IsDone);
        Assert.Contains("no ink", request.Error);
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// Artwork made ahead is let go of once it is kept elsewhere (held otherwise), and artwork for a picture asked
    /// for meanwhile waits for it: what was let go is made (read back) again, what is held is not, and the
    /// picture is the same.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Artwork_made_ahead_is_let_go_once_kept_elsewhere_and_a_picture_asked_for_meanwhile_waits_for_it(bool keptElsewhere,
        int makings)
    {
        var kept = new HashSet<string>();
        int made = 0;
        var disc = new Sprite("disc", DiscSize, DiscSize, () => Disc(1), scale =>
        {
            Interlocked.Increment(ref made);
            if (keptElsewhere) lock (kept) kept.Add($"disc@{scale}x");
            return Disc(scale);
        });
        var (host, world, platform) = Scene(1, disc);
        bool Kept(Sprite s)
        {
            lock (kept) return kept.Contains(s.Name);
        }

        host.HoldAside = true;
        var ahead = ScreenCapture.MakeArtAhead(world, 2, Kept);
        Assert.False(ahead.IsDone);
        host.FinishAside();
        Assert.Equal(!keptElsewhere, disc.At(2)!.IsRendered);
        Assert.True(ScreenCapture.MakeArtAhead(world, 2, Kept).IsDone);

        disc.At(2)!.ReleasePixels();
        kept.Clear();
        made = 0;
        ahead = ScreenCapture.MakeArtAhead(world, 2, Kept);
        var forPicture = ScreenCapture.MakeArtFor(world, 2);
        host.FinishAside();
        Assert.True(ahead.IsDone && forPicture.IsDone);
        Assert.Equal(makings, made);
        var picture = Picture(world, platform, false, 2);
        Assert.Equal(makings, made);
        var (_, plain, plainPlatform) = Scene(1, ScreenDisc());
        Assert.Equal(Picture(plain, plainPlatform, false, 2), picture);
    }

    private static int Differing(byte[] a, byte[] b)
    {
        int n = 0;
        for (int i = 0; i < a.Length; i += 3)
            if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 12) n++;
        return n;
    }

    /// <summary>An RGB picture of the screen's size at twice the size, each pixel repeated or blended between neighbours.</summary>
    private static byte[] Upscaled(byte[] rgb, bool bilinear)
    {
        var large = new byte[rgb.Length * 4];
        for (int y = 0; y < Height * 2; y++)
            for (int x = 0; x < Width * 2; x++)
                for (int c = 0; c < 3; c++)
                {
                    float v;
                    if (!bilinear) v = At(x / 2, y / 2);
                    else
                    {
                        float fx = Math.Clamp((x + 0.5f) / 2 - 0.5f, 0, Width - 1), fy = Math.Clamp((y + 0.5f) / 2 - 0.5f, 0, Height - 1);
                        int x0 = (int)fx, y0 = (int)fy, x1 = Math.Min(x0 + 1, Width - 1), y1 = Math.Min(y0 + 1, Height - 1);
                        float tx = fx - x0, ty = fy - y0;
                        v = (At(x0, y0) * (1 - tx) + At(x1, y0) * tx) * (1 - ty) + (At(x0, y1) * (1 - tx) + At(x1, y1) * tx) * ty;
                    }
                    large[(y * Width * 2 + x) * 3 + c] = (byte)MathF.Round(v);

                    float At(int px, int py) => rgb[(py * Width + px) * 3 + c];
                }
        return large;
    }
}
