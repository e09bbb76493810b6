using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Pictures of the virtual screen, whatever the window's size. Screen rectangles have their origin at the
/// lower left, as screen positions do; images have their rows from the top. A picture at a scale above 1 is the
/// scene drawn again at that size apart from the screen, never the screen scaled up.
/// </summary>
public static class ScreenCapture
{
    /// <summary>
    /// Writes a PNG of the whole virtual screen read at the end of this frame, after it has been drawn; it is
    /// encoded and written aside (<see cref="IHost.RunAside"/>), so the frame does not wait for it. The returned request tells
    /// when the file is complete and whether it failed; a failure never throws. The file carries
    /// <paramref name="texts"/>, if any. A quit meanwhile waits for the file (<see cref="World.FinishBeforeQuit"/>).
    /// </summary>
    public static CaptureRequest RequestPng(World world, string path, IReadOnlyList<PngTextChunk>? texts = null, int scale = 1)
    {
        var request = new CaptureRequest(path);
        world.FinishBeforeQuit(() => request.IsDone);
        world.AtEndOfFrame(() => WhenMade(world, MakeArtFor(world, scale), request, () =>
        {
            var image = ReadScene(world, 0, 0, world.Screen.Width, world.Screen.Height, scale);
            world.Host.RunAside(() => request.Finish(Write(path, image, texts ?? [])));
        }));
        return request;
    }

    private static string? Write(string path, RgbImage image, IReadOnlyList<PngTextChunk> texts)
    {
        try
        {
            return AtomicFile.Write(path, PngText.Insert(PngCodec.Encode(image), texts));
        }
        catch (Exception e)
        {
            // Nothing on this thread may end the game: the request carries the failure to whoever waits for it.
            return $"The picture {path} could not be written: {e.Message}";
        }
    }

    /// <summary>
    /// As <see cref="RequestPng"/>, of the whole screen showing only <paramref name="subject"/>: an RGBA PNG whose
    /// pixels outside what the subject draws have alpha 0.
    /// </summary>
    public static CaptureRequest RequestPngAlone(World world, SceneObject subject, string path, IReadOnlyList<PngTextChunk>? texts = null,
        int scale = 1)
    {
        var request = new CaptureRequest(path);
        // Written in the frame it is taken in, but a double one waits for its artwork first.
        world.FinishBeforeQuit(() => request.IsDone);
        world.AtEndOfFrame(() => WhenMade(world, MakeArtFor(world, scale), request, () =>
        {
            var image = ReadAlone(world, subject, 0, 0, world.Screen.Width, world.Screen.Height, scale);
            request.Finish(AtomicFile.Write(path, PngText.Insert(PngCodec.Encode(image), texts ?? [])));
        }));
        return request;
    }

    /// <summary>
    /// Makes aside the artwork a picture <paramref name="scale"/> times the screen's size of the scene as it stands
    /// would draw afresh, so that making it holds no frame up; done at once at scale 1, when there is none to make,
    /// and on the headless host. Artwork still being made ahead (<see cref="MakeArtAhead"/>) is waited for first.
    /// </summary>
    public static ArtMaking MakeArtFor(World world, int scale) => Make(world, scale, s => s.NeedsPixels, letGo: null);

    /// <summary>
    /// Makes aside, before any picture is asked for, the artwork a picture <paramref name="scale"/> times the
    /// screen's size of the scene as it stands would draw afresh, leaving out what <paramref name="kept"/> says is
    /// already kept elsewhere (on disk). What it makes and then finds kept is let go of again, so memory holds
    /// none of it meanwhile and a picture reads it back instead of drawing it. A picture asked for while it is
    /// under way waits for it.
    /// </summary>
    public static ArtMaking MakeArtAhead(World world, int scale, Func<Sprite, bool> kept) =>
        Make(world, scale, s => s.NeedsPixels && !kept(s), letGo: kept);

    private const int AheadThreads = 2;

    // The artwork being made ahead, per world: what is made after it waits for it.
    private static readonly ConditionalWeakTable<World, ArtMaking> Ahead = [];

    private static ArtMaking Make(World world, int scale, Func<Sprite, bool> wanted, Func<Sprite, bool>? letGo)
    {
        var making = new ArtMaking();
        var before = Ahead.TryGetValue(world, out var under) && !under.IsDone ? under : null;
        var todo = scale == 1 ? [] : ScaledDrawing.Afresh(world, scale).Where(wanted).ToArray();
        if (todo.Length == 0)
        {
            making.Finish(null);
            return making;
        }
        if (letGo is not null) Ahead.AddOrUpdate(world, making);
        // Made ahead, nobody waits for it yet: two threads make it in a few tenths of a second and leave the rest
        // of the machine to the frames, which slow down when every core draws artwork beside them.
        var cores = new ParallelOptions { MaxDegreeOfParallelism = letGo is null ? -1 : AheadThreads };
        world.Host.RunAside(() =>
        {
            try
            {
                before?.WaitDone();
                // What was made ahead meanwhile is held, or kept and read back from there.
                Parallel.ForEach(todo.Where(wanted).ToArray(), cores, s =>
                {
                    _ = s.Image;
                    if (letGo?.Invoke(s) == true) s.ReleasePixels();
                });
                making.Finish(null);
            }
            catch (Exception e)
            {
                // Nothing on this thread may end the game: the picture that waits for it says it failed.
                making.Finish($"The artwork of a picture could not be drawn: {e.Message}");
            }
        });
        return making;
    }

    /// <summary>Takes the picture at the end of the first frame in which its artwork is made (this one, if it is).</summary>
    private static void WhenMade(World world, ArtMaking making, CaptureRequest request, Action take)
    {
        if (!making.IsDone) world.AtEndOfFrame(() => WhenMade(world, making, request, take));
        else if (making.Error is string error) request.Finish($"The picture {request.Path} could not be written: {error}");
        else take();
    }

    /// <summary>
    /// The screen rectangle as the last frame drew it, <paramref name="scale"/> times as large: at 1 read from the
    /// screen, larger drawn again from the scene. It is a picture to keep: the keyboard's ring is never in it.
    /// </summary>
    public static RgbImage ReadScene(World world, int x, int bottomY, int width, int height, int scale = 1)
    {
        if (scale == 1) return world.Drawer.WithoutRing(() => ReadRect(world.Host.Renderer, x, bottomY, width, height));
        using var picture = Larger(world, x, bottomY, width, height, scale);
        world.Drawer.DrawAll(picture.Drawing);
        return picture.Read();
    }

    /// <summary>
    /// The screen rectangle showing only <paramref name="subject"/> and what it holds, <paramref name="scale"/> times
    /// as large: every pixel they leave uncovered has alpha 0. Taken at the end of a frame, from two drawings of the
    /// subject alone, over black and over white, whose difference is how much shows through. At scale 1 they are
    /// drawn on the screen, which is then drawn again as it was; larger, apart from it.
    /// </summary>
    public static RgbaImage ReadAlone(World world, SceneObject subject, int x, int bottomY, int width, int height, int scale = 1)
    {
        byte[] overBlack, overWhite;
        if (scale == 1)
        {
            var renderer = world.Host.Renderer;
            world.Drawer.DrawOnly(subject, Color.Black);
            overBlack = ReadRect(renderer, x, bottomY, width, height).Pixels;
            world.Drawer.DrawOnly(subject, Color.White);
            overWhite = ReadRect(renderer, x, bottomY, width, height).Pixels;
            world.Drawer.Draw(paint: true);
        }
        else
        {
            using var picture = Larger(world, x, bottomY, width, height, scale);
            world.Drawer.DrawOnly(subject, Color.Black, picture.Drawing);
            overBlack = picture.Read().Pixels;
            world.Drawer.DrawOnly(subject, Color.White, picture.Drawing);
            overWhite = picture.Read().Pixels;
        }

        var image = new RgbaImage(width * scale, height * scale);
        for (int i = 0, j = 0; i < overBlack.Length; i += 3, j += 4)
        {
            int through = 0;
            for (int c = 0; c < 3; c++) through = Math.Max(through, overWhite[i + c] - overBlack[i + c]);
            int alpha = Math.Clamp(255 - through, 0, 255);
            image.Pixels[j + 3] = (byte)alpha;
            if (alpha == 0) continue;
            for (int c = 0; c < 3; c++) image.Pixels[j + c] = (byte)Math.Min(255, (overBlack[i + c] * 255 + alpha / 2) / alpha);
        }
        return image;
    }

    private static LargerPicture Larger(World world, int x, int bottomY, int width, int height, int scale)
    {
        if (scale < 1 || width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(scale), $"A picture of {width} x {height} at {scale} times cannot be drawn.");
        var screen = world.Host.Renderer;
        var picture = screen.OpenPicture(new VirtualScreen(width * scale, height * scale));
        var topLeft = new System.Numerics.Vector2(x, screen.Screen.Height - bottomY - height);
        return new LargerPicture(picture, new ScaledDrawing(picture, screen, topLeft, scale));
    }

    /// <summary>A picture being drawn larger, and the drawing that lands the scene in it.</summary>
    private sealed class LargerPicture(IPictureRenderer picture, ScaledDrawing drawing) : IDisposable
    {
        public ScaledDrawing Drawing => drawing;

        public RgbImage Read() => ReadRect(picture, 0, 0, picture.Screen.Width, picture.Screen.Height);

        public void Dispose()
        {
            picture.Dispose();
            drawing.LetGo();
        }
    }

    /// <summary>
    /// Reads the pixels of the last drawn frame inside the screen rectangle with left edge
    /// <paramref name="x"/> and bottom edge <paramref name="bottomY"/>. Parts outside the screen read as black.
    /// </summary>
    public static RgbImage ReadRect(IRenderer renderer, int x, int bottomY, int width, int height)
    {
        var image = new RgbImage(width, height);
        var screen = renderer.ReadScreen();
        int W = renderer.Screen.Width, H = renderer.Screen.Height;
        int x0 = Math.Max(0, x), x1 = Math.Min(W, x + width);
        if (x0 >= x1) return image;
        for (int row = 0; row < height; row++)
        {
            // Image row 0 is the rectangle's top edge; renderer rows count from the screen's top.
            int rendererRow = H - bottomY - height + row;
            if (rendererRow < 0 || rendererRow >= H) continue;
            int from = (rendererRow * W + x0) * 4, to = (row * width + (x0 - x)) * 3;
            for (int i = 0; i < x1 - x0; i++, from += 4, to += 3)
            {
                image.Pixels[to] = screen[from];
                image.Pixels[to + 1] = screen[from + 1];
                image.Pixels[to + 2] = screen[from + 2];
            }
        }
        return image;
    }
}

/// <summary>The artwork of a picture being made aside: done once it is made or has failed.</summary>
public sealed class ArtMaking
{
    private readonly ManualResetEventSlim done = new();

    public bool IsDone => done.IsSet;

    /// <summary>Why it could not be made, or null; known once <see cref="IsDone"/>.</summary>
    public string? Error { get; private set; }

    internal void Finish(string? error)
    {
        Error = error;
        done.Set();
    }

    internal void WaitDone() => done.Wait();
}

/// <summary>A screen capture asked for this frame: done once its frame has ended.</summary>
public sealed class CaptureRequest
{
    internal CaptureRequest(string path) => Path = path;

    public string Path { get; }

    private volatile bool done;

    /// <summary>True once the file is complete or has failed (it is written on another thread).</summary>
    public bool IsDone => done;

    /// <summary>Why the file could not be written, or null; known once <see cref="IsDone"/>.</summary>
    public string? Error { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    internal void Finish(string? error)
    {
        Error = error;
        done = true;
    }
}
