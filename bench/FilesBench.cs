using System.Diagnostics;
using Engine;

namespace Lunaquill.Bench;

/// <summary>
/// Editable pictures with the game's artwork on the headless host: writing a portrait with its scene (from the
/// request to the file written), and opening a picture whose scene has 100 decorations (from the file to the scene
/// shown). Prints the median and worst of a few runs; the aim is under 250 ms each.
/// </summary>
internal static class FilesBench
{
    private const int Runs = 7;
    private const int Decorations = 100;

    public static void Run()
    {
        string folder = Directory.CreateTempSubdirectory("lunaquill-files-bench-").FullName;
        try
        {
            using var store = PrefStore.InMemory();
            var (host, world) = HeadlessEditor.Start(store);
            var ui = world.FindScript<UIManager>()!;
            var document = new SceneDocument(SceneDocument.CurrentVersion, 2,
                [.. Enumerable.Range(0, Decorations).Select(i => new PlacedDecoration(DecorationKind.Sticker, i % 20, null,
                    -300f + 6f * i, -400f + 8f * i, i * 7f, 0.5f + i % 5 * 0.25f, i % 2 == 0))], null);
            LiveScene.Apply(world, document);
            host.Run(world, 0.05);

            var write = Time(() =>
            {
                var request = ScreenCapture.RequestPng(world, Path.Combine(folder, "portrait.png"), EditablePicture.TextsOf(world));
                while (!request.IsDone) host.Run(world, 0.02);
            });
            Print($"portrait with its scene of {Decorations} decorations written", write);

            string picture = Path.Combine(folder, "portrait.png");
            var open = Time(() =>
            {
                foreach (var o in ui.allsticker.ToArray()) o.Remove();
                ui.allsticker.Clear();
                host.Run(world, 0.02);
                var sw = Stopwatch.StartNew();
                string said = FileOpener.Open(world, picture);
                host.Run(world, 0.02);
                if (said != FileOpener.Opened) throw new InvalidOperationException(said);
                return sw.Elapsed.TotalMilliseconds;
            });
            Print($"picture with {Decorations} decorations opened (file to scene, one frame)", open);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double[] Time(Action run) => Time(() =>
    {
        var sw = Stopwatch.StartNew();
        run();
        return sw.Elapsed.TotalMilliseconds;
    });

    private static double[] Time(Func<double> run)
    {
        run();
        return [.. Enumerable.Range(0, Runs).Select(_ => run()).Order()];
    }

    private static void Print(string what, double[] ms) =>
        Console.WriteLine($"{what}: median {ms[ms.Length / 2]:F1} ms, worst {ms[^1]:F1} ms over {ms.Length} runs");
}
