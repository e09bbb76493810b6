/*
 * Times the editor through a headless host and prints the figures to the console. Run goes from
 * one-off costs to repeated ones: first tab opens, scene rebuilds, steady frames, then taps. The
 * order matters, because a tab's first open can be measured only before anything else has opened
 * it. Click drives the buttons by name, and Time gathers the samples behind each median and 90th
 * percentile.
 */
using System.Diagnostics;
using Engine;

namespace Lunaquill.Bench;

/// <summary>
/// The gallery's tool tabs on the real editor scene with the game's artwork, without a window: building the
/// scene with its 192 sticker, 25 background and 10 text buttons; opening each tab the first time (its pictures
/// in view are made then); a whole frame with each tab open; one sticker tap.
/// </summary>
internal static class TabsBench
{
    private const int Builds = 30;
    private const int Frames = 600;
    private const int Taps = 2_000;

    private static readonly (string Button, string Name)[] TabButtons =
        [("btn_body", "characters"), ("btn_bg", "backgrounds"), ("btn_decore", "stickers"), ("btn_text", "texts")];

    public static void Run()
    {
        using var store = PrefStore.InMemory();
        var (host, world) = HeadlessEditor.Start(store);

        foreach (var (button, name) in TabButtons.Skip(1))
        {
            // The click and the step are timed together, once per tab, so this is a single sample
            // and not a median.
            var open = Stopwatch.StartNew();
            Click(world, button);
            host.Step(world);
            Console.WriteLine($"first open of the {name} tab, its pictures in view made: {open.Elapsed.TotalMilliseconds:F1} ms");
        }

        var build = Time(Builds, () =>
        {
            world.LoadSceneNow(EditorScene.Index);
            host.Step(world);
        });
        int objects = world.Roots.Sum(Count);
        Console.WriteLine($"editor scene build and first frame, {objects} objects: median {build.Median:F2} ms, 90th {build.P90:F2} ms");

        foreach (var (button, name) in TabButtons)
        {
            Click(world, button);
            host.Step(world);
            var frame = Time(Frames, () => host.Step(world));
            Console.WriteLine($"frame with the {name} tab open: median {frame.Median * 1000:F0} µs, 90th {frame.P90 * 1000:F0} µs");
        }

        Click(world, "btn_decore");
        host.Step(world);
        // Looked up after the last scene load, so the script and button belong to the scene now
        // shown.
        var ui = world.FindScript<UIManager>()!;
        var sticker = ItemPanel.ContainerOf(ui.Main_decore_panle!).GetChild(3).GetScript<Button>()!;
        // Deleting the stickers runs between samples, so they don't pile up over the taps and
        // their removal isn't counted.
        var tap = Time(Taps, sticker.Click, between: () => ui.on_all_delete());
        Console.WriteLine($"sticker tap with its {DecorUnlocks.Stickers.FreeCount} free flags: median {tap.Median * 1000:F1} µs, 90th {tap.P90 * 1000:F1} µs");
    }

    /// <summary>
    /// Throws when the button is missing, so a run stops instead of timing a click that did
    /// nothing.
    /// </summary>
    private static void Click(World world, string name) =>
        (world.Find(name)?.GetScript<Button>() ?? throw new InvalidOperationException($"No shown button {name}.")).Click();

    private static int Count(SceneObject o) => 1 + o.Children.Sum(Count);

    private static (double Median, double P90) Time(int runs, Action step, Action? between = null)
    {
        var ms = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            between?.Invoke();
        }
        // Sorted, the samples are read by index: 30 runs give the median at 15 and the 90th
        // percentile at 27.
        Array.Sort(ms);
        return (ms[runs / 2], ms[runs * 9 / 10]);
    }
}
