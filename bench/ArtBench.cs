using System.Diagnostics;
using Engine;

namespace Lunaquill.Bench;

/// <summary>How long the wardrobe's sprites take: drawn cold, drawn and cached on a first launch, read back
/// from the cache on a later launch; and how many bytes their trimmed pixels hold.</summary>
internal static class ArtBench
{
    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"lunaquill-art-bench-{Environment.ProcessId}");
        try
        {
            var (cold, sprites, bytes) = Time(() => Fresh());
            Console.WriteLine($"sprites: {sprites}, trimmed pixels: {bytes / 1048576.0:F1} MiB");
            Console.WriteLine($"cold, no cache:        {cold,8:F0} ms");

            ArtKit.UseCache(folder);
            var (first, _, _) = Time(() => Fresh());
            long disk = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
            Console.WriteLine($"first launch (cached): {first,8:F0} ms  (cache on disk: {disk / 1048576.0:F1} MiB)");

            for (int run = 1; run <= 3; run++)
            {
                var (warm, _, _) = Time(() => Fresh());
                Console.WriteLine($"warm start #{run}:         {warm,8:F0} ms");
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    /// <summary>Every wardrobe sprite and the doll, new and not yet drawn.</summary>
    private static List<Sprite> Fresh() => [.. new WardrobeSet().All(), DollArt.NewBody(), DollArt.NewFace()];

    private static (double Ms, int Count, long Bytes) Time(Func<List<Sprite>> make)
    {
        var sprites = make();
        var clock = Stopwatch.StartNew();
        Sprite.RenderAll(sprites);
        double ms = clock.Elapsed.TotalMilliseconds;
        return (ms, sprites.Count, sprites.Sum(s => s.Image.ByteSize));
    }
}
