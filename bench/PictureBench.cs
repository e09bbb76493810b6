using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine;
using Engine.Raylib;
using SkiaSharp;

namespace Lunaquill.Bench;

/// <summary>
/// The portrait save in the real window. First the double portrait (1440 x 2560, drawn again from the scene) of the
/// gallery with 100 stickers and texts on the platform: capture mode opened with the switch on, which makes the
/// artwork at that size ahead into the art cache while the frames go on, then from the request to the file
/// complete the first picture and the later ones, which read the artwork back from there. Then, in the editing mode, the portrait: the frame that reads the screen (the press's frame) and the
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

    /// <summary>
    /// Double portraits of the gallery with its platform full: one asked for with nothing made ahead, then, on a
    /// platform of other stickers and another background, capture mode opened with the switch on, the first
    /// picture after its artwork was made ahead, and the median and worst of the rest.
    /// </summary>
    private static void Double(World world, RaylibHost host, string folder)
    {
        LiveScene.Apply(world, Platform(firstSticker: 20, firstText: 3, background: 3));
        Frames(world, host, 1.0);
        // Capture mode with the switch off: its painted frames with nothing made beside them, and a double
        // picture whose artwork is all drawn when it is asked for.
        Click(world, "CamBtn");
        Frames(world, host, 0.5);
        var plain = new List<double>();
        for (int i = 0; i < 30; i++) plain.Add(Painted(world, host));
        plain.Sort();
        var (unmadeMs, unmadeFrame) = Picture(world, host, Path.Combine(folder, "unmade.png"));
        Click(world, "CloseBtn");

        LiveScene.Apply(world, Platform(firstSticker: 0, firstText: 0, background: 2));
        Frames(world, host, 1.0);
        world.Store.SetInt(DoublePictures.Key, 1);
        var opening = Stopwatch.StartNew();
        Click(world, "CamBtn");
        var aheadFrames = new List<double> { Painted(world, host) };
        var ahead = world.FindScript<DoubleArtAhead>()!;
        while (ahead.Making is not { IsDone: true }) aheadFrames.Add(Painted(world, host));
        double aheadMs = opening.Elapsed.TotalMilliseconds;
        if (ahead.Making.Error is string failed) throw new InvalidOperationException(failed);
        Frames(world, host, 0.5);

        var times = new List<double>();
        var longest = new List<double>();
        for (int i = 0; i <= Runs; i++)
        {
            var (ms, frame) = Picture(world, host, Path.Combine(folder, $"double{i}.png"));
            times.Add(ms);
            longest.Add(frame);
        }
        Click(world, "CloseBtn");
        world.Store.SetInt(DoublePictures.Key, 0);
        var later = times.Skip(1).Order().ToList();
        var laterFrames = longest.Skip(1).Order().ToList();
        Console.WriteLine($"Double portrait (1440 x 2560) of the gallery with {Decorations} stickers and texts, request to the file complete (goal: <= 250 ms),");
        Console.WriteLine("and the longest frame meanwhile (the one that draws the picture):");
        Console.WriteLine($"  capture mode's painted frames (drawn and shown) with nothing made aside: median {plain[plain.Count / 2]:F1} ms, longest {plain[^1]:F1} ms");
        Console.WriteLine($"  asked for with nothing made ahead (other stickers): {unmadeMs:F1} ms, longest frame {unmadeFrame:F1} ms");
        Console.WriteLine($"  the artwork made ahead as the mode opens with the switch on: {aheadMs:F1} ms over {aheadFrames.Count} painted frames,"
            + $" the opening one {aheadFrames[0]:F1} ms, the rest: median {Median(aheadFrames.Skip(1)):F1} ms, longest {aheadFrames.Skip(1).DefaultIfEmpty().Max():F1} ms");
        Console.WriteLine($"  the first picture after, its artwork made ahead: {times[0]:F1} ms, longest frame {longest[0]:F1} ms");
        Console.WriteLine($"  the next {Runs}, the artwork from the cache:  median {later[Runs / 2]:F1} ms, worst {later[^1]:F1} ms;"
            + $" longest frame median {laterFrames[Runs / 2]:F1} ms, worst {laterFrames[^1]:F1} ms");
    }

    /// <summary>The platform full: stickers from <paramref name="firstSticker"/> on, every fifth a text.</summary>
    private static SceneDocument Platform(int firstSticker, int firstText, int background) =>
        new(SceneDocument.CurrentVersion, background,
            [.. Enumerable.Range(0, Decorations).Select(i => i % 5 == 4
                ? new PlacedDecoration(DecorationKind.Text, firstText + i % 3, $"Hello {i}", -250f + 5f * i, -350f + 7f * i, i * 3f, 1f, false)
                : new PlacedDecoration(DecorationKind.Sticker, firstSticker + i % 20, null, -300f + 6f * i, -400f + 8f * i, i * 7f,
                    0.5f + i % 5 * 0.25f, i % 2 == 0))],
            null);

    /// <summary>A double portrait from the request to the file complete, and the longest frame meanwhile.</summary>
    private static (double Ms, double LongestFrame) Picture(World world, RaylibHost host, string path)
    {
        var whole = Stopwatch.StartNew();
        var request = ScreenCapture.RequestPng(world, path, EditablePicture.TextsOf(world), scale: 2);
        double frameMs = Frame(() => world.Step());
        host.Window.Present();
        while (!request.IsDone)
        {
            frameMs = Math.Max(frameMs, Frame(() => world.StepIfNeeded()));
            host.Window.Present();
        }
        double ms = whole.Elapsed.TotalMilliseconds;
        if (!request.Succeeded || !PngCodec.IsCompletePng(path)) throw new InvalidOperationException(request.Error ?? $"{path} is not a whole PNG.");
        return (ms, frameMs);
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

    /// <summary>A frame painted whatever it shows, and shown: its time in milliseconds.</summary>
    private static double Painted(World world, RaylibHost host) => Frame(() =>
    {
        world.Repaint();
        world.Step();
        host.Window.Present();
    });

    private static double Median(IEnumerable<double> values) => values.Order().DefaultIfEmpty().ElementAt(values.Count() / 2);

    private static void Click(World world, string name) => world.Find(name)!.GetScript<Button>()!.Click();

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
