using System.Diagnostics;
using Engine;

namespace Lunaquill.Bench;

/// <summary>
/// The editor's two busiest steps, on the real editor scene without a window: rebuilding a gallery of 98 saved
/// characters (goal 5 ms) and one item tap with its free-flag writes (goal 0.2 ms); then, where a window can be
/// opened, the editing mode's frame against raw Raylib-cs.
/// </summary>
internal static class GalleryBench
{
    private const int Characters = 98;
    private const int Rebuilds = 200;
    private const int Taps = 5_000;
    private const double TapInterval = 0.25;

    public static void Run()
    {
        using var store = PrefStore.InMemory();
        var (host, world) = HeadlessEditor.Start(store);
        SaveCharacters(store);

        var ui = world.FindScript<UIManager>()!;
        var rebuild = Time(Rebuilds, () => ui.startBtnManager(), between: () => host.Step(world));
        int entries = world.Find("Body_Panle")!.ChildCount - 2;
        Console.WriteLine($"gallery rebuild, {entries} characters: median {rebuild.Median:F3} ms, 90th {rebuild.P90:F3} ms (goal 5 ms)");

        ui.body_pluse();
        host.Step(world);
        var hair = ItemPanel.ContainerOf(ui.listToEnable[WardrobeCatalogue.All.ToList().IndexOf(WardrobeCatalogue.Hair)]);
        var (first, second) = (hair.GetChild(3).GetScript<Button>()!, hair.GetChild(4).GetScript<Button>()!);
        int tap = 0;
        // Two items in turn, so every tap selects; each writes the free flags and the working key.
        // A frame a quarter second later between taps, as a player's taps come, so each tap's sound has ended.
        var taps = Time(Taps, () => (tap++ % 2 == 0 ? first : second).Click(), between: () => host.Step(world, TapInterval));
        Console.WriteLine($"item tap with free flags: median {taps.Median * 1000:F1} µs, 90th {taps.P90 * 1000:F1} µs (goal 200 µs)");
        Console.WriteLine($"  store writes per tap: {WardrobeCatalogue.Hair.FreeCount} free flags + 1 working key");

        GalleryFrameBench.Run();
    }

    /// <summary>Records 1 to 98 as a save leaves them, each dressed a little differently.</summary>
    private static void SaveCharacters(PrefStore store)
    {
        store.SetInt(PrefKeys.CharNo, Characters + 1);
        for (int n = 1; n <= Characters; n++)
            foreach (var category in WardrobeCatalogue.All)
                store.SetInt(PrefKeys.Record(n, category.Suffix), (n * 7 + category.Suffix.Length) % Math.Max(1, category.FreeCount));
        store.Commit();
    }

    private static (double Median, double P90) Time(int runs, Action step, Action between)
    {
        var ms = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            between();
        }
        Array.Sort(ms);
        return (ms[runs / 2], ms[runs * 9 / 10]);
    }
}
