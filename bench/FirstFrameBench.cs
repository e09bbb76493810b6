using System.Diagnostics;
using Engine;
using Engine.Raylib;

namespace Lunaquill.Bench;

/// <summary>
/// How long the window stays empty at launch: from the window appearing to the title's first frame presented,
/// and whether the warm-up's progress bar is on that frame. Each pass is a process of its own on one art cache:
/// a first launch on an empty cache (cold), then a later launch that finds it filled (warm). The cold pass stays
/// until the artwork is made, so the warm pass finds everything kept.
/// </summary>
internal static class FirstFrameBench
{
    private const int Launches = 3;

    public static int Run() => BenchLaunches.Run("first-frame-pass", Launches);

    public static int Pass(string cache)
    {
        ArtKit.UseCache(cache);
        if (BenchWindow.Open("first frame") is not { } host) return 1;
        var shown = Stopwatch.StartNew();
        using (host)
        {
            var world = new World(host, PrefStore.InMemory());
            using var warmup = new ArtWarmup(GameArt.Shared, ArtKit.Cache);
            var art = SceneArt.FromArtwork();
            double artMs = shown.Elapsed.TotalMilliseconds;
            GameSetup.Install(world, art, AdvertSettings.Default, warmup: warmup);
            double installed = shown.Elapsed.TotalMilliseconds;
            world.LoadSceneNow(TitleScene.Index);
            double built = shown.Elapsed.TotalMilliseconds;
            world.Step();
            double stepped = shown.Elapsed.TotalMilliseconds;
            host.Window.Present();
            double first = shown.Elapsed.TotalMilliseconds;
            Console.WriteLine($"  scene art {artMs:0} ms, game set up {installed - artMs:0} ms, title built {built - installed:0} ms, first step {stepped - built:0} ms, presented {first - stepped:0} ms");
            bool bar = world.Find(WarmupBar.CardName) is not null;
            Console.WriteLine($"  window shown -> first frame presented: {first:0} ms; progress bar on it: {(bar ? "yes" : "no")}; sprites to make: {warmup.Total}");
            var made = Stopwatch.StartNew();
            while (!warmup.IsFinished && made.Elapsed < TimeSpan.FromMinutes(3))
            {
                world.Step();
                host.Window.Present();
            }
            if (warmup.Total > 0) Console.WriteLine($"  artwork made in {made.Elapsed.TotalSeconds:0.0} s more");
        }
        return 0;
    }
}
