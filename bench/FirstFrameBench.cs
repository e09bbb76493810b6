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

    public static int Run()
    {
        string cache = Path.Combine(Path.GetTempPath(), $"lunaquill-first-frame-bench-{Environment.ProcessId}");
        try
        {
            for (int i = 0; i < Launches; i++)
            {
                Console.WriteLine(i == 0 ? "-- first launch (empty art cache)" : "-- later launch (art cache filled)");
                using var pass = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, ["first-frame-pass", cache]))!;
                pass.WaitForExit();
                if (pass.ExitCode != 0) return pass.ExitCode;
            }
            return 0;
        }
        finally
        {
            if (Directory.Exists(cache)) Directory.Delete(cache, true);
        }
    }

    public static int Pass(string cache)
    {
        ArtKit.UseCache(cache);
        RaylibHost host;
        try
        {
            host = new RaylibHost(new RaylibHostOptions { Title = "Lunaquill bench", Screen = GameScreen.Size, Mute = true }, Console.Error.WriteLine);
        }
        catch (InvalidOperationException e)
        {
            Console.WriteLine($"first frame: no window ({e.Message})");
            return 1;
        }
        var shown = Stopwatch.StartNew();
        using (host)
        {
            var world = new World(host, PrefStore.InMemory());
            using var warmup = new ArtWarmup(GameArt.Shared, ArtKit.Cache);
            GameSetup.Install(world, SceneArt.FromArtwork(), AdvertSettings.Default, warmup: warmup);
            world.LoadSceneNow(TitleScene.Index);
            world.Step();
            host.Window.Present();
            double first = shown.Elapsed.TotalMilliseconds;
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
