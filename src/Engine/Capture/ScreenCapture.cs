namespace Engine;

/// <summary>
/// Pictures of the virtual screen, whatever the window's size. Screen rectangles have their origin at the
/// lower left, as screen positions do; images have their rows from the top.
/// </summary>
public static class ScreenCapture
{
    /// <summary>
    /// Writes a PNG of the whole virtual screen read at the end of this frame, after it has been drawn; it is
    /// encoded and written aside (<see cref="IHost.RunAside"/>), so the frame does not wait for it. The returned request tells
    /// when the file is complete and whether it failed; a failure never throws. The file carries
    /// <paramref name="texts"/>, if any. A quit meanwhile waits for the file (<see cref="World.FinishBeforeQuit"/>).
    /// </summary>
    public static CaptureRequest RequestPng(World world, string path, IReadOnlyList<PngTextChunk>? texts = null)
    {
        var request = new CaptureRequest(path);
        world.FinishBeforeQuit(() => request.IsDone);
        world.AtEndOfFrame(() =>
        {
            var image = ReadRect(world.Host.Renderer, 0, 0, world.Screen.Width, world.Screen.Height);
            world.Host.RunAside(() => request.Finish(Write(path, image, texts ?? [])));
        });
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
    public static CaptureRequest RequestPngAlone(World world, SceneObject subject, string path, IReadOnlyList<PngTextChunk>? texts = null)
    {
        var request = new CaptureRequest(path);
        world.AtEndOfFrame(() =>
        {
            var image = ReadAlone(world, subject, 0, 0, world.Screen.Width, world.Screen.Height);
            request.Finish(AtomicFile.Write(path, PngText.Insert(PngCodec.Encode(image), texts ?? [])));
        });
        return request;
    }

    /// <summary>
    /// The screen rectangle showing only <paramref name="subject"/> and what it holds: every pixel they leave
    /// uncovered has alpha 0. Taken at the end of a frame, from two drawings of the subject alone, over black and
    /// over white, whose difference is how much shows through; the frame is then drawn again as it was.
    /// </summary>
    public static RgbaImage ReadAlone(World world, SceneObject subject, int x, int bottomY, int width, int height)
    {
        var renderer = world.Host.Renderer;
        world.Drawer.DrawOnly(subject, Color.Black);
        var overBlack = ReadRect(renderer, x, bottomY, width, height).Pixels;
        world.Drawer.DrawOnly(subject, Color.White);
        var overWhite = ReadRect(renderer, x, bottomY, width, height).Pixels;
        world.Drawer.Draw(paint: true);

        var image = new RgbaImage(width, height);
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
