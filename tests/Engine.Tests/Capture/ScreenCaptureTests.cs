/*
 * Checks screen captures from the request to the file, and reading rectangles of the screen
 * straight from a renderer. RequestPng just registers a picture; the next host.Step draws the
 * frame and captures it, and the request then reports success or an error. With HoldAside set, the
 * file write waits until FinishAside, which lets a test close the game in between. Screen rows
 * count from the bottom, while image rows and renderer rectangles count from the top, so many
 * expected values below are flipped.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace Engine.Tests.Capture;

public sealed class ScreenCaptureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("capture-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The close button pressed in the frame after a picture was asked for, its write still under way.</summary>
    [Theory]
    [InlineData(0.5, true)]
    [InlineData(1.9, true)]
    [InlineData(2.5, false)]
    public void A_close_waits_for_a_picture_being_written_for_at_most_two_seconds(double writeTakes, bool waited)
    {
        // With HoldAside the write stays pending until FinishAside, so the test decides how long
        // it seems to take.
        var host = new HeadlessHost(TestWorld.Screen) { HoldAside = true };
        var world = new World(host, PrefStore.InMemory());
        string path = Path.Combine(folder, "shot.png");
        var request = ScreenCapture.RequestPng(world, path);
        // This step takes the picture. The close comes after it, so the game is asked to quit with
        // the write still pending.
        host.Step(world);
        host.Close();
        host.Step(world);
        Assert.False(File.Exists(path));

        double after = 0;
        // Time passes in steps of 0.1 until the game quits or the write is due. Ten such steps add
        // up to slightly less than 1, so the small tolerance stops rounding from adding a step.
        // With 0.5 the loop runs five times and the game is still open; with 2.5 the quit comes
        // first, at QuitGrace.
        while (!world.QuitRequested && after < writeTakes - 1e-9)
        {
            host.Step(world, 0.1);
            after += 0.1;
        }
        // Read before FinishAside, because finishing the write lets a waiting game quit at once,
        // without another step. The picture must succeed in both cases, even when the game has
        // already quit.
        bool quitBeforeTheFile = world.QuitRequested;
        host.FinishAside();

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal(0x89, File.ReadAllBytes(path)[0]);
        Assert.True(world.QuitRequested);
        Assert.Equal(waited, !quitBeforeTheFile);
        // One that takes longer is finished without the game: it ends at the grace's end.
        if (!waited) Assert.Equal(World.QuitGrace, after, 6);
    }

    [Fact]
    public void A_close_with_no_picture_under_way_ends_the_game_in_its_frame()
    {
        var t = new TestWorld();
        t.Host.Close();
        t.Step();
        Assert.True(t.World.QuitRequested);
    }

    [Fact]
    public void A_whole_screen_capture_writes_the_drawn_frame_as_an_rgb_png_in_a_new_folder()
    {
        var host = new HeadlessHost(TestWorld.Screen);
        var world = new World(host, PrefStore.InMemory());
        var sprite = new Sprite("patch", Solid(40, 20, 200, 40, 90), 40, 20);
        world.CreateObject("patch").AddScript<SpriteRenderer>(r => r.Sprite = sprite).Owner.LocalPosition = new Vector3(1f, 2f, 0f);
        string path = Path.Combine(folder, "album", "shot.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // An older file sits at the same path, so the capture has to replace it; the PNG bytes
        // read below could not come from this text.
        File.WriteAllText(path, "an older picture");

        var request = ScreenCapture.RequestPng(world, path);
        Assert.False(request.IsDone);
        host.Step(world);

        Assert.True(request.Succeeded, request.Error);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(2, bytes[25]);
        using var decoded = SKBitmap.Decode(bytes);
        Assert.Equal((TestWorld.Width, TestWorld.Height), (decoded.Width, decoded.Height));
        var screen = host.Screen.ReadScreen();
        // Sampling each seventh row and fifth column covers the whole picture with far fewer pixel
        // reads. Both sides take x and y from the top left.
        for (int y = 0; y < decoded.Height; y += 7)
            for (int x = 0; x < decoded.Width; x += 5)
            {
                var p = decoded.GetPixel(x, y);
                var s = host.Screen.PixelAt(screen, x, y);
                Assert.Equal((s.r, s.g, s.b), (p.Red, p.Green, p.Blue));
            }
        // World (1, 2) is 100 pixels right of the centre and 200 above it.
        Assert.Equal(new SKColor(200, 40, 90), decoded.GetPixel(460, 440));
        Assert.Equal(new SKColor(0, 0, 0), decoded.GetPixel(360, 640));
        // The folder must hold the picture alone, so a helper file left beside it by the write
        // would fail here.
        Assert.Equal(["shot.png"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    /// <summary>
    /// The second size is wider than it is tall and differs from TestWorld's 720 x 1280, so swapped
    /// axes or a size taken from a constant would show up.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(300, 200)]
    public void The_screen_is_the_size_the_host_was_made_with_for_the_canvas_the_camera_and_the_picture(int width, int height)
    {
        var host = new HeadlessHost(new VirtualScreen(width, height));
        var world = new World(host, PrefStore.InMemory());
        var canvas = UiCanvas.Create(world);
        var sprite = new Sprite("dot", Solid(2, 2, 10, 200, 30), 2, 2);
        world.CreateObject("dot").AddScript<SpriteRenderer>(r => r.Sprite = sprite);
        string path = Path.Combine(folder, "shot.png");

        var request = ScreenCapture.RequestPng(world, path);
        host.Step(world);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal(new Vector2(width, height), canvas.Rect!.SizeDelta);
        // The world origin has to land in the middle of the screen, at (150, 100) for 300 x 200.
        // The dot stands at the origin, so the picture is checked at that same point.
        Assert.Equal(new Vector3(width / 2f, height / 2f, 10f), world.MainCamera.WorldToScreen(Vector3.Zero));
        using var decoded = SKBitmap.Decode(path);
        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        Assert.Equal(new SKColor(10, 200, 30), decoded.GetPixel(width / 2, height / 2));
    }

    [Theory]
    [InlineData(0, 1280)]
    [InlineData(720, -1)]
    public void A_screen_without_pixels_is_refused(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new HeadlessHost(new VirtualScreen(width, height)));

    [Fact]
    public void A_capture_that_cannot_be_written_reports_why_and_leaves_nothing_behind()
    {
        var host = new HeadlessHost(TestWorld.Screen);
        var world = new World(host, PrefStore.InMemory());
        // A plain file stands where the folder should be, so the folder cannot be created on any
        // platform. The failure must arrive through the request and not as an exception from Step.
        string blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "a file where the album should be");

        var request = ScreenCapture.RequestPng(world, Path.Combine(blocker, "shot.png"));
        host.Step(world);

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Contains("shot.png", request.Error);
        Assert.Equal([blocker], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_screen_rectangle_is_read_with_its_bottom_edge_counted_from_the_screen_bottom()
    {
        // One-pixel lines on screen rows 149, 150, 449 and 450 (counted from the bottom).
        var renderer = Draw(
            (Row(149), new Color(1f, 0f, 0f)), (Row(150), new Color(0f, 1f, 0f)),
            (Row(449), new Color(0f, 0f, 1f)), (Row(450), new Color(1f, 1f, 0f)));

        // Starting at 150 with height 300 takes in screen rows 150 to 449. The top one, 449
        // (blue), becomes image row 0 and 150 (green) becomes image row 299. Red and yellow lie
        // one row outside, so a rectangle shifted by one row would bring one of them in.
        var image = ScreenCapture.ReadRect(renderer, 0, 150, 300, 300);

        Assert.Equal((300, 300), (image.Width, image.Height));
        Assert.Equal(((byte)0, (byte)0, (byte)255), image[10, 0]);
        Assert.Equal(((byte)0, (byte)255, (byte)0), image[10, 299]);
        Assert.Equal(((byte)0, (byte)0, (byte)0), image[10, 1]);
        Assert.Equal(((byte)0, (byte)0, (byte)0), image[10, 298]);
    }

    [Theory]
    [InlineData(0, 0, 255, 0, 0)]
    [InlineData(TestWorld.Width - 1, 0, 0, 0, 255)]
    [InlineData(0, TestWorld.Height - 1, 0, 255, 0)]
    [InlineData(TestWorld.Width - 1, TestWorld.Height - 1, 255, 255, 255)]
    public void Each_screen_corner_lands_in_the_matching_corner_of_the_image(int screenX, int screenY, int r, int g, int b)
    {
        // Renderer rectangles are y-down: row 0 is the top of the screen.
        const int W = TestWorld.Width, H = TestWorld.Height;
        var renderer = Draw(
            (new RectF(0, H - 1, 1, 1), new Color(1f, 0f, 0f)), (new RectF(W - 1, H - 1, 1, 1), new Color(0f, 0f, 1f)),
            (new RectF(0, 0, 1, 1), new Color(0f, 1f, 0f)), (new RectF(W - 1, 0, 1, 1), Color.White));

        var image = ScreenCapture.ReadRect(renderer, 0, 0, W, H);

        // The image has row 0 at the top, so screen row 0 is read from image row H - 1.
        Assert.Equal(((byte)r, (byte)g, (byte)b), image[screenX, H - 1 - screenY]);
    }

    [Fact]
    public void Parts_of_a_rectangle_beyond_the_screen_read_as_black()
    {
        var renderer = Draw();
        // Draw leaves a black frame, so a white one is drawn over it; otherwise pixels on the
        // screen and beyond it would look the same.
        renderer.BeginFrame(Color.White);
        renderer.EndFrame();

        // Ten of the 20 columns and five of the 10 rows are on the screen. Image column 9 is the
        // last one inside and column 10 the first beyond. Image row 9 is the lowest, and rows 0 to
        // 4 lie above the screen's top edge.
        var image = ScreenCapture.ReadRect(renderer, TestWorld.Width - 10, TestWorld.Height - 5, 20, 10);

        Assert.Equal(((byte)255, (byte)255, (byte)255), image[9, 9]);
        Assert.Equal(((byte)0, (byte)0, (byte)0), image[10, 9]);
        Assert.Equal(((byte)0, (byte)0, (byte)0), image[9, 4]);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void A_rectangle_without_pixels_is_refused_with_its_size(int width, int height)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => ScreenCapture.ReadRect(Draw(), 0, 0, width, height));
        Assert.Contains($"{width} x {height}", e.Message);
    }

    /// <summary>
    /// Turns a row counted from the bottom into a full-width rectangle counted from the top: row
    /// 150 of 1280 gives y = 1129.
    /// </summary>
    private static RectF Row(int screenRow) => new(0, TestWorld.Height - 1 - screenRow, TestWorld.Width, 1);

    /// <summary>
    /// Draws one finished frame, black wherever no fill lands. Fills are drawn in the order given,
    /// in the renderer's y-down coordinates.
    /// </summary>
    private static HeadlessRenderer Draw(params (RectF rect, Color color)[] fills)
    {
        var renderer = new HeadlessRenderer(TestWorld.Screen);
        renderer.BeginFrame(Color.Black);
        foreach (var (rect, color) in fills) renderer.FillRect(rect, color);
        renderer.EndFrame();
        return renderer;
    }

    private static SpriteImage Solid(int w, int h, byte r, byte g, byte b)
    {
        var rgba = new byte[w * h * 4];
        // Four bytes make a pixel, and alpha 255 keeps it opaque, so the colour reaches the screen
        // unblended.
        for (int i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, 255);
        return new SpriteImage(0, 0, w, h, rgba);
    }
}
