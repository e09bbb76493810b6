using System.Diagnostics;
using System.Numerics;
using Engine;

namespace Lunaquill.Bench;

/// <summary>
/// The studio on the real editor scene with 100 stickers on it, without a window: reading the scene into a
/// document, one undo step (the document read and an earlier one applied: a move taken back, a delete taken
/// back), a whole frame with its look for changes, frames with 500 stickers (as placed and all on one spot, settled
/// and while one is dragged), the memory the history and its strip's thumbnails keep for 200
/// steps, and the cost of painting one thumbnail.
/// </summary>
internal static class StudioBench
{
    private const int Decorations = 100;
    private const int ManyDecorations = 500;
    private const int Runs = 2_000;
    private const int Steps = 200;

    public static void Run()
    {
        using var store = PrefStore.InMemory();
        var (host, world) = HeadlessEditor.Start(store);
        var ui = world.FindScript<UIManager>()!;
        var studio = world.FindScript<Studio>()!;
        world.Find("btn_decore")!.GetScript<Button>()!.Click();
        host.Step(world);
        var stickers = ItemPanel.ContainerOf(ui.Main_decore_panle!);
        for (int i = 0; i < Decorations; i++) stickers.GetChild(i % 60).GetScript<Button>()!.Click();
        for (int i = 0; i < Decorations; i++) ui.allsticker[i].LocalPosition = new Vector3(i % 10 * 60 - 300, i / 10 * 60 - 200, 0f);
        host.Step(world);
        Console.WriteLine($"{ui.allsticker.Count} decorations on the scene");

        var read = Time(() => LiveScene.Read(world));
        Console.WriteLine($"scene read into a document: median {read.Median * 1000:F0} µs, 90th {read.P90 * 1000:F0} µs");

        var moved = ui.allsticker[50];
        var move = Time(() =>
        {
            moved.LocalPosition += new Vector3(1f, 0f, 0f);
            var before = LiveScene.Read(world);
            LiveScene.Apply(world, before);
        });
        Console.WriteLine($"one undo step of a move (document read and applied): median {move.Median * 1000:F0} µs, 90th {move.P90 * 1000:F0} µs");

        var withAll = LiveScene.Read(world);
        var undoDelete = Time(() =>
        {
            LiveScene.Apply(world, withAll with { Decorations = [.. withAll.Decorations.Skip(1)] });
            LiveScene.Read(world);
            LiveScene.Apply(world, withAll);
            host.Step(world, 0);
        });
        Console.WriteLine($"a delete done and undone (two documents applied, one read, a frame): median {undoDelete.Median * 1000:F0} µs, 90th {undoDelete.P90 * 1000:F0} µs");

        var frame = Time(() => host.Step(world));
        Console.WriteLine($"frame with the studio looking for changes: median {frame.Median * 1000:F0} µs, 90th {frame.P90 * 1000:F0} µs");

        for (int i = Decorations; i < ManyDecorations; i++) stickers.GetChild(i % 60).GetScript<Button>()!.Click();
        host.Step(world);
        ManyFrames(host, world, ui, "as placed, each a step from the one before");
        // Every sticker on one spot: each touches all the others, the most contacts 500 can have.
        foreach (var sticker in ui.allsticker) sticker.LocalPosition = Vector3.Zero;
        host.Step(world);
        ManyFrames(host, world, ui, "all on one spot");
        for (int i = ui.allsticker.Count - 1; i >= Decorations; i--) ui.allsticker[i].Remove();
        ui.allsticker.RemoveRange(Decorations, ui.allsticker.Count - Decorations);
        host.Step(world);

        long before = Collected();
        int done = studio.History.Done;
        for (int i = 0; i < Steps; i++)
        {
            ui.allsticker[i % Decorations].LocalPosition += new Vector3(3f, 0f, 0f);
            host.Step(world);
        }
        long after = Collected();
        Console.WriteLine($"{studio.History.Done - done} steps recorded, held by the history and its thumbnails: {(after - before) / 1048576.0:F2} MiB");
        Console.WriteLine($"history strip thumbnails: {studio.Thumbnails.Count} of {ThumbnailPainter.Width} x {ThumbnailPainter.Height}, "
            + $"{studio.Thumbnails.Bytes / 1048576.0:F2} MiB of {studio.Thumbnails.ByteLimit / 1048576.0:F0} MiB allowed");

        var history = studio.History.Steps;
        var paint = Time(() => studio.Thumbnails.Keep(history[^1], ThumbnailPainter.Paint(world, [ui.bg1, ui.bg2, ui.Platform]), history));
        Console.WriteLine($"one thumbnail painted (100 decorations): median {paint.Median * 1000:F0} µs, 90th {paint.P90 * 1000:F0} µs");
    }

    /// <summary>A settled frame with the many stickers, then frames while the topmost is dragged (one history step at the release).</summary>
    private static void ManyFrames(HeadlessHost host, World world, UIManager ui, string how)
    {
        var many = Time(() => host.Step(world));
        Console.WriteLine($"frame with {ui.allsticker.Count} decorations on the scene, {how}: median {many.Median * 1000:F0} µs wall, "
            + $"{many.CpuMedian * 1000:F0} µs main-thread CPU; 90th {many.P90 * 1000:F0} µs (goal <= 2 ms)");
        var dragged = ui.allsticker[^1];
        var at = ScreenBounds.Of(dragged).Center;
        host.PointerDown(at);
        host.Step(world);
        int moves = 0;
        var drag = Time(() =>
        {
            host.PointerMove(at + new Vector2(moves++ % 200 - 100, 0f));
            host.Step(world);
        });
        host.PointerUp(at);
        host.Step(world);
        Console.WriteLine($"  the same while the topmost is dragged: median {drag.Median * 1000:F0} µs wall, "
            + $"{drag.CpuMedian * 1000:F0} µs main-thread CPU; 90th {drag.P90 * 1000:F0} µs (goal <= 2 ms)");
    }

    private static long Collected()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static (double Median, double P90, double CpuMedian) Time(Action step)
    {
        var ms = new double[Runs];
        var cpu = new double[Runs];
        for (int i = 0; i < Runs; i++)
        {
            double cpuStart = ThreadCpu.Milliseconds();
            long start = Stopwatch.GetTimestamp();
            step();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            cpu[i] = ThreadCpu.Milliseconds() - cpuStart;
        }
        Array.Sort(ms);
        Array.Sort(cpu);
        return (ms[Runs / 2], ms[Runs * 9 / 10], cpu[Runs / 2]);
    }
}
