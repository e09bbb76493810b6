using System.Diagnostics;
using Engine;

namespace Lunaquill.Bench;

/// <summary>
/// The editor's busiest steps, on the real editor scene without a window: rebuilding a gallery of 98 saved
/// characters (goal 5 ms), a gallery of 1,000 rebuilt with the two frames after it (goal 16.7 ms) and one item
/// tap with its free-flag writes (goal 0.2 ms); then, where a window can be opened, the editing mode's frame
/// against raw Raylib-cs.
/// </summary>
internal static class GalleryBench
{
    private const int Characters = 98;
    private const int ManyCharacters = 1_000;
    private const int Rebuilds = 200;
    private const int ManyRebuilds = 30;
    private const int Taps = 5_000;
    private const double TapInterval = 0.25;

    public static void Run()
    {
        using var store = PrefStore.InMemory();
        var (host, world) = HeadlessEditor.Start(store);
        SaveCharacters(store, Characters);

        var ui = world.FindScript<UIManager>()!;
        var rebuild = Time(Rebuilds, () => ui.startBtnManager(), between: () => host.Step(world));
        Console.WriteLine($"gallery rebuild, {Characters} characters: median {rebuild.Median:F3} ms, 90th {rebuild.P90:F3} ms (goal 5 ms)");

        ManyDolls();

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

    /// <summary>
    /// A gallery of 1,000 saved dolls: the rebuild with the two frames after it (the list laid out, the old entries
    /// gone), wall time and the main thread's CPU, then the same with the list scrolled to its middle, and a frame
    /// of scrolling it with the wheel.
    /// </summary>
    private static void ManyDolls()
    {
        using var store = PrefStore.InMemory();
        var (host, world) = HeadlessEditor.Start(store);
        SaveCharacters(store, ManyCharacters);
        var ui = world.FindScript<UIManager>()!;
        var content = world.Find("Body_ScrollView")!.GetChild(0).GetChild(0).Rect!;
        void RebuildAndTwoFrames()
        {
            ui.startBtnManager();
            host.Step(world);
            host.Step(world);
        }
        RebuildAndTwoFrames();
        var top = Time(ManyRebuilds, RebuildAndTwoFrames, between: () => { });
        Console.WriteLine($"gallery of {ManyCharacters} dolls, rebuild and the two frames after it: median {top.Median:F2} ms wall, "
            + $"{top.CpuMedian:F2} ms main-thread CPU; 90th {top.P90:F2} ms (goal <= 16.7 ms)");
        content.AnchoredPosition = content.AnchoredPosition with { Y = content.Size.Y / 2 };
        host.Step(world);
        var middle = Time(ManyRebuilds, RebuildAndTwoFrames, between: () => { });
        Console.WriteLine($"  the same scrolled to the middle of the list: median {middle.Median:F2} ms wall, {middle.CpuMedian:F2} ms main-thread CPU");
        host.Step(world, 0.05);
        var view = ScreenBounds.Of(world.Find("Body_ScrollView")!.GetChild(0)).Center;
        int notch = 0;
        var scroll = Time(ManyRebuilds * 10, () =>
        {
            host.PointerMove(view);
            host.Wheel(new System.Numerics.Vector2(0f, notch++ % 40 < 20 ? -1f : 1f));
            host.Step(world);
        }, between: () => { });
        Console.WriteLine($"  a frame turning the wheel a notch (entries dressed again as rows pass): median {scroll.Median:F2} ms wall, "
            + $"{scroll.CpuMedian:F2} ms main-thread CPU; 90th {scroll.P90:F2} ms");
    }

    /// <summary>Records 1 to <paramref name="count"/> as a save leaves them, each dressed a little differently.</summary>
    private static void SaveCharacters(PrefStore store, int count)
    {
        store.SetInt(PrefKeys.CharNo, count + 1);
        for (int n = 1; n <= count; n++)
            foreach (var category in WardrobeCatalogue.All)
                store.SetInt(PrefKeys.Record(n, category.Suffix), (n * 7 + category.Suffix.Length) % Math.Max(1, category.FreeCount));
        store.Commit();
    }

    private static (double Median, double P90, double CpuMedian) Time(int runs, Action step, Action between)
    {
        var ms = new double[runs];
        var cpu = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            double cpuStart = ThreadCpu.Milliseconds();
            long start = Stopwatch.GetTimestamp();
            step();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            cpu[i] = ThreadCpu.Milliseconds() - cpuStart;
            between();
        }
        Array.Sort(ms);
        Array.Sort(cpu);
        return (ms[runs / 2], ms[runs * 9 / 10], cpu[runs / 2]);
    }
}
