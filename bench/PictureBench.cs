using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine;
using Engine.Raylib;
using SkiaSharp;

namespace Lunaquill.Bench;

/// <summary>
/// The portrait save in the real window. First the double portrait (1440 x 2560, drawn again from the scene) of the
/// gallery with 100 stickers and texts on the platform, from the request to the file complete: the first one,
/// which draws the artwork at that size and keeps it in the art cache, and the later ones, which read it from
/// there. Then, in the editing mode, the portrait: the frame that reads the screen (the press's frame) and the
/// time from the request to the file complete, with the encoding and writing done aside; then the PNG encoding of
/// that picture with the settings used before (every filter, zlib 6) and now (Sub, zlib 3).
/// </summary>
internal static class PictureBench
{
    private const int Runs = 9;
    private const int Decorations = 100;

    public static int Run()
    {
        if (BenchWindow.Open("picture") is not { } host) return 1;
        using (host) Measure(host);
        return 0;
    }

    private static void Measure(RaylibHost host)
    {
        string folder = Directory.CreateTempSubdirectory("lunaquill-picture-bench-").FullName;
        try
        {
            ArtKit.UseCache(Path.Combine(folder, "art-cache"));
            var world = new World(host, PrefStore.InMemory());
            GameSetup.Install(world, SceneArt.FromArtwork(), AdvertSettings.Default with { LoadLatency = 0.1 });
            world.LoadSceneNow(EditorScene.Index);
            Frames(world, host, 1.0);
            Double(world, host, folder);
            world.Find("NewDollBtn")!.GetScript<Button>()!.Click();
            Frames(world, host, 1.5);

            var press = new List<double>();
            var pressCpu = new List<double>();
            var complete = new List<double>();
            for (int i = 0; i < Runs; i++)
            {
                string path = Path.Combine(folder, $"portrait{i}.png");
                var whole = Stopwatch.StartNew();
                var request = ScreenCapture.RequestPng(world, path, EditablePicture.TextsOf(world));
                var frame = Stopwatch.StartNew();
                double cpu = ThreadCpu.Milliseconds();
                world.Step();
                press.Add(frame.Elapsed.TotalMilliseconds);
                pressCpu.Add(ThreadCpu.Milliseconds() - cpu);
                host.Window.Present();
                while (!request.IsDone)
                {
                    world.StepIfNeeded();
                    host.Window.Present();
                }
                complete.Add(whole.Elapsed.TotalMilliseconds);
                if (!request.Succeeded || !PngCodec.IsCompletePng(path)) throw new InvalidOperationException(request.Error ?? $"{path} is not a whole PNG.");
            }
            press.Sort();
            pressCpu.Sort();
            complete.Sort();
            Console.WriteLine($"Portrait save in the real window, editing mode, {Runs} runs (goal: press frame <= 16.7 ms, file complete <= 100 ms):");
            Console.WriteLine($"  the press's frame (screen read):   median {press[Runs / 2]:F1} ms, worst {press[^1]:F1} ms; main-thread CPU median {pressCpu[Runs / 2]:F1} ms, worst {pressCpu[^1]:F1} ms");
            Console.WriteLine($"  request to the file complete:      median {complete[Runs / 2]:F1} ms, worst {complete[^1]:F1} ms");

            var image = ScreenCapture.ReadRect(host.Renderer, 0, 0, GameScreen.Width, GameScreen.Height);
            var (beforeMs, beforeBytes) = Encode(image, SKPngEncoderFilterFlags.AllFilters, 6);
            var (nowMs, nowBytes) = Encode(image, SKPngEncoderFilterFlags.Sub, 3);
            Console.WriteLine($"  PNG encoding, every filter at zlib 6 (before): median {beforeMs:F1} ms, {beforeBytes / 1024.0:F0} KiB");
            Console.WriteLine($"  PNG encoding, Sub filter at zlib 3 (now):      median {nowMs:F1} ms, {nowBytes / 1024.0:F0} KiB");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Double portraits of the gallery with its platform full: the first, then the median and worst of the rest.</summary>
    private static void Double(World world, RaylibHost host, string folder)
    {
        var document = new SceneDocument(SceneDocument.CurrentVersion, 2,
            [.. Enumerable.Range(0, Decorations).Select(i => i % 5 == 4
                ? new PlacedDecoration(DecorationKind.Text, i % 3, $"Hello {i}", -250f + 5f * i, -350f + 7f * i, i * 3f, 1f, false)
                : new PlacedDecoration(DecorationKind.Sticker, i % 20, null, -300f + 6f * i, -400f + 8f * i, i * 7f, 0.5f + i % 5 * 0.25f, i % 2 == 0))],
            null);
        LiveScene.Apply(world, document);
        Frames(world, host, 1.0);
        var times = new List<double>();
        var longest = new List<double>();
        for (int i = 0; i <= Runs; i++)
        {
            string path = Path.Combine(folder, $"double{i}.png");
            var whole = Stopwatch.StartNew();
            var request = ScreenCapture.RequestPng(world, path, EditablePicture.TextsOf(world), scale: 2);
            double frameMs = Frame(() => world.Step());
            host.Window.Present();
            while (!request.IsDone)
            {
                frameMs = Math.Max(frameMs, Frame(() => world.StepIfNeeded()));
                host.Window.Present();
            }
            times.Add(whole.Elapsed.TotalMilliseconds);
            longest.Add(frameMs);
            if (!request.Succeeded || !PngCodec.IsCompletePng(path)) throw new InvalidOperationException(request.Error ?? $"{path} is not a whole PNG.");
        }
        var later = times.Skip(1).Order().ToList();
        var laterFrames = longest.Skip(1).Order().ToList();
        Console.WriteLine($"Double portrait (1440 x 2560) of the gallery with {Decorations} stickers and texts, request to the file complete (goal: <= 250 ms),");
        Console.WriteLine("and the longest frame meanwhile (the one that draws the picture; the artwork is made aside):");
        Console.WriteLine($"  the first, its artwork drawn at that size: {times[0]:F1} ms, longest frame {longest[0]:F1} ms");
        Console.WriteLine($"  the next {Runs}, the artwork from the cache:  median {later[Runs / 2]:F1} ms, worst {later[^1]:F1} ms;"
            + $" longest frame median {laterFrames[Runs / 2]:F1} ms, worst {laterFrames[^1]:F1} ms");
    }

    private static (double Ms, long Bytes) Encode(RgbImage image, SKPngEncoderFilterFlags filters, int zlib)
    {
        int w = image.Width, h = image.Height;
        var rgbx = new byte[w * h * 4];
        for (int i = 0, j = 0; i < image.Pixels.Length; i += 3, j += 4)
        {
            rgbx[j] = image.Pixels[i];
            rgbx[j + 1] = image.Pixels[i + 1];
            rgbx[j + 2] = image.Pixels[i + 2];
            rgbx[j + 3] = 255;
        }
        var pinned = GCHandle.Alloc(rgbx, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(new SKImageInfo(w, h, SKColorType.Rgb888x, SKAlphaType.Opaque), pinned.AddrOfPinnedObject(), w * 4);
            var times = new List<double>();
            long bytes = 0;
            for (int i = 0; i < Runs; i++)
            {
                var sw = Stopwatch.StartNew();
                using var data = pixmap.Encode(new SKPngEncoderOptions(filters, zlib))!;
                times.Add(sw.Elapsed.TotalMilliseconds);
                bytes = data.Size;
            }
            times.Sort();
            return (times[Runs / 2], bytes);
        }
        finally
        {
            pinned.Free();
        }
    }

    private static double Frame(Action step)
    {
        var watch = Stopwatch.StartNew();
        step();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static void Frames(World world, RaylibHost host, double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            world.StepIfNeeded();
            host.Window.Present();
        }
    }
}
