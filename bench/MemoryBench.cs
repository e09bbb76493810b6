using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Raylib;

namespace Lunaquill.Bench;

/// <summary>
/// What the realised artwork takes once the player has seen every panel: in the real window, the editor opens,
/// every gallery tab and every wardrobe category is shown and scrolled to its end, then the sprite textures on
/// the GPU, the sprite pixels still held in memory and the process's working set are reported. Each pass is a
/// process of its own on one art cache: a first launch that fills it, then a later launch that reads it.
/// </summary>
internal static class MemoryBench
{
    private const double Settle = 0.3;
    private const float ScrollStep = 3f;
    private const int MaxScrollFrames = 400;

    public static int Run() => BenchLaunches.Run("memory-pass");

    /// <summary>One launch: the editor with every panel shown, on the art cache in <paramref name="cache"/>.</summary>
    public static int Pass(string cache)
    {
        bool first = !Directory.Exists(cache) || !Directory.EnumerateFileSystemEntries(cache).Any();
        ArtKit.UseCache(cache);
        if (BenchWindow.Open("memory", targetFps: 0) is not { } host) return 1;
        using (host) Measure(host);
        Console.WriteLine($"peak working set of this launch: {Mib(PeakWorkingSet()):F1} MiB (goal <= {(first ? 300 : 200)} MiB on a {(first ? "first" : "later")} launch)");
        return 0;
    }

    private static void Measure(RaylibHost host)
    {
        var renderer = (RaylibRenderer)host.Renderer;
        var world = new World(host, PrefStore.InMemory());
        GameSetup.Install(world, SceneArt.FromArtwork(), AdvertSettings.Default with { LoadLatency = 0.1 });
        world.LoadSceneNow(EditorScene.Index);
        var clock = Stopwatch.StartNew();
        Frames(world, host, Settle);
        Report("editor opened", renderer);

        foreach (var tab in new[] { "btn_bg", "btn_decore", "btn_text", "btn_body" })
        {
            Press(world, tab);
            Frames(world, host, Settle);
            ScrollAll(world, host);
        }
        Report("every gallery tab shown and scrolled", renderer);

        // The dolls' tab, shown last, holds the new-doll button.
        Press(world, "NewDollBtn");
        Frames(world, host, Settle);
        foreach (var category in WardrobeCatalogue.All)
        {
            Press(world, category.CategoryButton);
            Frames(world, host, Settle);
            ScrollAll(world, host);
        }
        Report("every wardrobe panel shown and scrolled", renderer);
        Console.WriteLine($"  ({clock.Elapsed.TotalSeconds:F1} s in the window)");
        DrawnAgain(world, host, renderer);
    }

    /// <summary>
    /// Shows the hair panel, lets every texture not on screen go (as the budget would), shows the shoes and then
    /// the hair again: the hair panel, its pictures made and uploaded anew, must look exactly as before.
    /// </summary>
    private static void DrawnAgain(World world, RaylibHost host, RaylibRenderer renderer)
    {
        string hair = WardrobeCatalogue.Hair.CategoryButton, shoes = WardrobeCatalogue.Shoes.CategoryButton;
        Press(world, hair);
        Frames(world, host, Settle);
        var before = renderer.ReadScreen();
        long budget = renderer.TextureBudget;
        renderer.TextureBudget = 0;
        Press(world, shoes);
        Frames(world, host, Settle);
        int left = renderer.TextureCount;
        renderer.TextureBudget = budget;
        Press(world, hair);
        Frames(world, host, Settle);
        var after = renderer.ReadScreen();
        int differing = Enumerable.Range(0, before.Length / 4).Count(i => !before.AsSpan(i * 4, 4).SequenceEqual(after.AsSpan(i * 4, 4)));
        Console.WriteLine($"hair panel drawn again after all but the {left} textures on screen were let go: {differing} pixels differ");
    }

    private static void Report(string when, RaylibRenderer renderer)
    {
        var art = GameArt.Shared.SelectMany(g => g.All).Distinct().ToArray();
        var held = art.Where(s => s.IsRendered).ToArray();
        long cpu = held.Sum(s => s.Image.ByteSize);
        // An aggressive collection hands freed memory back, so the working set shows what is still in use.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"{when}:");
        Console.WriteLine($"  GPU sprite textures:     {renderer.TextureCount,5} textures, {Mib(renderer.TextureBytes),7:F1} MiB (mipmaps included)");
        Console.WriteLine($"  CPU sprite pixels held:  {held.Length,5} sprites,  {Mib(cpu),7:F1} MiB (of {art.Length} sprites)");
        Console.WriteLine($"  managed heap:            {Mib(GC.GetTotalMemory(false)),21:F1} MiB");
        Console.WriteLine($"  working set:             {Mib(self.WorkingSet64),21:F1} MiB");
        Console.WriteLine($"  peak working set so far: {Mib(PeakWorkingSet()),21:F1} MiB");
    }

    /// <summary>The most this process has had in memory at once (VmHWM), from /proc.</summary>
    private static long PeakWorkingSet()
    {
        string line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
    }

    private static double Mib(long bytes) => bytes / 1048576.0;

    private static void Press(World world, string name)
    {
        var button = world.Find(name)?.GetScript<Button>()
            ?? throw new InvalidOperationException($"No shown button is named \"{name}\".");
        button.Click();
    }

    /// <summary>Scrolls every shown scroll view to its end a few rows a frame, so every item passes through view.</summary>
    private static void ScrollAll(World world, RaylibHost host)
    {
        foreach (var scroll in world.FindScripts<ScrollView>())
        {
            var content = scroll.Content.Rect!;
            for (int i = 0; i < MaxScrollFrames; i++)
            {
                var before = content.AnchoredPosition;
                scroll.Wheel(new Vector2(0f, -ScrollStep));
                Frame(world, host);
                if (content.AnchoredPosition == before) break;
            }
        }
    }

    private static void Frames(World world, RaylibHost host, double seconds)
    {
        var watch = Stopwatch.StartNew();
        do Frame(world, host);
        while (watch.Elapsed.TotalSeconds < seconds);
    }

    private static void Frame(World world, RaylibHost host)
    {
        world.Step();
        host.Window.Present();
    }
}
