using System.Diagnostics;
using Engine;
using Engine.Raylib;
using SkiaSharp;

namespace Lunaquill.Bench;

/// <summary>
/// The worst frame each first show costs in the real window, frames unpaced. Each pass is a process of its own on
/// one art cache: a first launch on an empty cache, on its title while the artwork is made (goal: every frame
/// within 33 ms), then a later launch that finds the cache filled and opens the editor, each gallery tab, each
/// wardrobe panel and each popup for the first time (goal: every one within 16.7 ms), after giving the title and
/// the editor the frames they take to make their pictures ready ahead. Given a folder, the later
/// launch also writes each screen it shows there as a PNG of the virtual screen, to compare drawings across builds.
/// </summary>
internal static class FirstShowBench
{
    private const double Settle = 0.4;
    private const double ColdGoalMs = 33.0;
    private const double WarmGoalMs = 16.7;
    private static readonly TimeSpan ColdLimit = TimeSpan.FromMinutes(3);

    public static int Run(string? screens) => BenchLaunches.Run(screens is null ? "first-show-pass" : $"first-show-pass:{Path.GetFullPath(screens)}");

    public static int Pass(string how, string cache)
    {
        string? screens = how.Contains(':') ? how[(how.IndexOf(':') + 1)..] : null;
        ArtKit.UseCache(cache);
        bool cold = !Directory.EnumerateFiles(Path.Combine(cache, ArtCache.Version)).Any();
        // As the game starts: the title's first pictures, the art tables and the warm-up's plan are made beside
        // the window opening.
        var art = cold ? Task.Run(() =>
        {
            Sprite.RenderAll(TitleArt.All.Except(TitleArt.LoadingPictures));
            var warmup = new ArtWarmup(GameArt.Shared, ArtKit.Cache);
            warmup.Plan();
            return (Tables: SceneArt.FromArtwork(), Warmup: warmup);
        }) : null;
        if (BenchWindow.Open("first show", targetFps: 0) is not { } host) return 1;
        using (host)
        {
            var world = new World(host, PrefStore.InMemory());
            if (art is not null)
            {
                var (tables, warmup) = art.GetAwaiter().GetResult();
                using (warmup) Cold(host, world, tables, warmup);
            }
            else Warm(host, world, screens);
        }
        return 0;
    }

    private static void Cold(RaylibHost host, World world, SceneArt tables, ArtWarmup warmup)
    {
        GameSetup.Install(world, tables, AdvertSettings.Default, warmup: warmup);
        world.LoadSceneNow(TitleScene.Index);
        var made = Stopwatch.StartNew();
        var first = new Worst();
        first.Frame(world, host);
        var later = new Worst();
        while (!warmup.IsFinished && made.Elapsed < ColdLimit) later.Frame(world, host);
        Console.WriteLine($"  title while the artwork is made ({made.Elapsed.TotalSeconds:0.0} s, {later.Frames} frames after the first): " +
            $"{later} (goal <= {ColdGoalMs} ms)");
        // The frame that first shows the title uploads its pictures and the font's letters; it is the end of the
        // start, which first-frame measures.
        Console.WriteLine($"    the title's first frame: {first}");
    }

    private static void Warm(RaylibHost host, World world, string? screens)
    {
        GameSetup.Install(world, SceneArt.FromArtwork(), AdvertSettings.Default with { LoadLatency = 0.1 });
        var all = new Worst();
        void Show(string what, Action open)
        {
            var worst = new Worst();
            open();
            var settle = Stopwatch.StartNew();
            do worst.Frame(world, host);
            while (settle.Elapsed.TotalSeconds < Settle);
            all.Add(worst);
            Console.WriteLine($"  {what,-34} {worst}");
            if (screens is not null) Write(host.Renderer, Path.Combine(screens, what.Replace(' ', '-') + ".png"));
        }

        Show("title", () => world.LoadSceneNow(TitleScene.Index));
        Ahead(host, world, "the title");
        Show("editor", () => world.LoadSceneNow(EditorScene.Index));
        Ahead(host, world, "the editor");
        foreach (var tab in new[] { "btn_bg", "btn_decore", "btn_text", "btn_body" })
            Show($"tab {tab}", () => Press(world, tab));
        Show("new doll", () => Press(world, "NewDollBtn"));
        foreach (var category in WardrobeCatalogue.All)
            Show($"panel {category.Id}", () => Press(world, category.CategoryButton));
        var ui = world.FindScript<UIManager>()!;
        foreach (var (name, popup) in new[]
                 {
                     ("settings", ui.setting_pop), ("reset", ui.reset_pop), ("ask for video", ui.askForVidPop),
                     ("colour editor", ui.ColorEdito_panel), ("wing colours", ui.Color_wing_panle), ("network error", ui.ntwkErrPop),
                     ("item won", ui.getItemPop), ("delete doll", ui.dltCharPop), ("download", ui.dwnldPop), ("capture", ui.SShotPanle),
                 })
        {
            if (popup is null) continue;
            Show($"popup {name}", () => popup.SetShown(true));
            popup.SetShown(false);
        }
        Console.WriteLine($"  worst of every first show: {all} (goal <= {WarmGoalMs} ms, every one)");
    }

    /// <summary>Frames while the pictures asked for ahead are made and uploaded, as a player looking at the screen gives them.</summary>
    private static void Ahead(RaylibHost host, World world, string scene)
    {
        var renderer = (RaylibRenderer)host.Renderer;
        var ahead = Stopwatch.StartNew();
        var waiting = new Worst();
        while (renderer.Preparing && ahead.Elapsed < ColdLimit) waiting.Frame(world, host);
        Console.WriteLine($"  {scene + " making its art ahead",-34} {waiting} over {ahead.Elapsed.TotalSeconds:0.00} s more; " +
            $"{renderer.TextureCount} textures ({renderer.PageCount} atlas pages), {renderer.TextureBytes / 1048576.0:0.0} MiB");
    }

    private static void Press(World world, string name) =>
        (world.Find(name)?.GetScript<Button>() ?? throw new InvalidOperationException($"No shown button is named \"{name}\".")).Click();

    private static void Write(IRenderer renderer, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var pixels = renderer.ReadScreen();
        var info = new SKImageInfo(renderer.Screen.Width, renderer.Screen.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>The worst frame seen, wall and main-thread CPU, each frame painted as a changing frame is.</summary>
    private sealed class Worst
    {
        private double wall, cpu;

        public int Frames { get; private set; }

        public void Frame(World world, RaylibHost host)
        {
            long start = Stopwatch.GetTimestamp();
            double cpuStart = ThreadCpu.Milliseconds();
            world.Step();
            host.Window.Present();
            Note(Stopwatch.GetElapsedTime(start).TotalMilliseconds, ThreadCpu.Milliseconds() - cpuStart);
        }

        public void Add(Worst other)
        {
            Note(other.wall, other.cpu);
            Frames += other.Frames - 1;
        }

        public override string ToString() => $"worst frame {wall,6:0.0} ms wall, {cpu,6:0.0} ms main-thread CPU";

        private void Note(double wallMs, double cpuMs)
        {
            Frames++;
            wall = Math.Max(wall, wallMs);
            cpu = Math.Max(cpu, cpuMs);
        }
    }
}
