using System.Diagnostics;
using Engine;

namespace Lunaquill.Bench;

/// <summary>
/// How long all of the game's artwork takes: every group drawn cold, everything drawn cold at once, a first
/// launch that draws and writes the cache, and later launches, both as the game starts (finding everything kept,
/// reading nothing ahead) and reading every sprite back; then the seven sound clips, synthesised and read back.
/// </summary>
internal static class ArtBench
{
    private const int WarmRuns = 3;

    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"lunaquill-art-bench-{Environment.ProcessId}");
        try
        {
            Groups();
            var (cold, count, bytes) = Time(GameArt.Fresh());
            Console.WriteLine($"all artwork: {count} sprites, trimmed pixels {Mib(bytes):F1} MiB");
            Console.WriteLine($"  cold, no cache, all at once:    {cold,8:F0} ms");

            ArtKit.UseCache(folder);
            var (first, _, _) = Time(GameArt.Fresh());
            Console.WriteLine($"  first launch (draws and caches): {first,7:F0} ms  (cache on disk: {Mib(DiskBytes(folder)):F1} MiB)");
            for (int run = 1; run <= WarmRuns; run++)
            {
                var (found, total) = WarmStart(GameArt.Fresh());
                var (read, _, _) = Time(GameArt.Fresh());
                Console.WriteLine($"  warm start #{run}: finds all kept in {found,5:F1} ms ({total} left to make); reading every sprite back {read,5:F0} ms");
            }
            Sound();
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    /// <summary>Each group of a fresh set drawn cold on its own (the doll, which icons draw from, comes first).</summary>
    private static void Groups()
    {
        Console.WriteLine("group           sprites  trimmed MiB   cold ms");
        foreach (var group in GameArt.Fresh())
        {
            var (ms, count, bytes) = Time([group]);
            Console.WriteLine($"{group.Name,-15} {count,7} {Mib(bytes),12:F1} {ms,9:F0}");
        }
    }

    /// <summary>What a later launch does before the title shows: the warm-up looks and finds nothing to make.</summary>
    private static (double Ms, int Total) WarmStart(IReadOnlyList<ArtGroup> groups)
    {
        using var warmup = new ArtWarmup(groups, ArtKit.Cache);
        var clock = Stopwatch.StartNew();
        warmup.Start();
        return (clock.Elapsed.TotalMilliseconds, warmup.Total);
    }

    private static void Sound()
    {
        var clock = Stopwatch.StartNew();
        var times = SoundArt.Recipes.Select(r =>
        {
            var one = Stopwatch.StartNew();
            var clip = r.Value();
            return (r.Key, Ms: one.Elapsed.TotalMilliseconds, clip.Samples.Length);
        }).ToList();
        double total = clock.Elapsed.TotalMilliseconds;
        Console.WriteLine($"sound: {times.Count} clips synthesised cold in {total:F0} ms, one after another " +
            $"({string.Join(", ", times.Select(t => $"{t.Key} {t.Ms:F0}"))})");
        clock.Restart();
        foreach (var (name, recipe) in SoundArt.Recipes) ArtKit.Cache!.GetOrMake(name, recipe);
        double firstClips = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        foreach (var (name, recipe) in SoundArt.Recipes) ArtKit.Cache!.GetOrMake(name, recipe);
        Console.WriteLine($"  first launch (synthesises and caches) {firstClips:F0} ms; warm start reads them back in {clock.Elapsed.TotalMilliseconds:F0} ms");
    }

    private static (double Ms, int Count, long Bytes) Time(IReadOnlyList<ArtGroup> groups)
    {
        var sprites = GameArt.InMakingOrder(groups);
        var clock = Stopwatch.StartNew();
        Sprite.RenderAll(sprites);
        double ms = clock.Elapsed.TotalMilliseconds;
        return (ms, sprites.Count, sprites.Sum(s => s.Image.ByteSize));
    }

    private static long DiskBytes(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);

    private static double Mib(long bytes) => bytes / 1048576.0;
}
