using System.Diagnostics;
using Engine;
using Engine.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lunaquill.Bench;

/// <summary>
/// What the game costs while nothing happens, in the real window at 60 frames a second: the title, the gallery
/// and the editor, each left alone for 10 s, then the window hidden. Each is measured twice in one run: with the
/// loop that draws and paints every frame (as before) and with the loop that runs a frame only when one is
/// needed. CPU is the whole process's (user and system, from /proc), in CPU seconds per second.
/// </summary>
internal static class IdleBench
{
    private const double Settle = 1.5;
    private const double Span = 10;

    public static int Run()
    {
        if (BenchWindow.Open("idle") is not { } host) return 1;
        using (host) Measure(host);
        return 0;
    }

    private static void Measure(RaylibHost host)
    {
        var renderer = (RaylibRenderer)host.Renderer;
        var world = new World(host, PrefStore.InMemory());
        GameSetup.Install(world, SceneArt.FromArtwork(), AdvertSettings.Default with { LoadLatency = 0.1 });
        Console.WriteLine($"Idle, real window {host.Letterbox.WindowWidth} x {host.Letterbox.WindowHeight} at 60 frames a second, {Span:0} s each; " +
            "CPU in CPU seconds per second (goal <= 0.05 shown, <= 0.01 hidden)");
        Console.WriteLine($"  {"screen",-10} {"every frame: CPU",18} {"painted",8}   {"when needed: CPU",18} {"painted",8} {"ran",6}");

        world.LoadSceneNow(TitleScene.Index);
        Row("title", world, host, renderer);
        world.LoadSceneNow(EditorScene.Index);
        Row("gallery", world, host, renderer);
        world.Find("NewDollBtn")!.GetScript<Button>()!.Click();
        Row("editor", world, host, renderer);

        // Before, a hidden window went on drawing as a shown one does.
        SetWindowState(ConfigFlags.HiddenWindow);
        Run(world, host, Settle, everyFrame: false);
        var hidden = Idle(world, host, renderer, everyFrame: false);
        Console.WriteLine($"  {"hidden",-10} {"(drew on)",18} {"",8}   {hidden.Cpu,18:0.000} {hidden.Painted,8} {hidden.Ran,6}");
        ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private static void Row(string screen, World world, RaylibHost host, RaylibRenderer renderer)
    {
        Run(world, host, Settle, everyFrame: true);
        var before = Idle(world, host, renderer, everyFrame: true);
        Run(world, host, Settle, everyFrame: false);
        var after = Idle(world, host, renderer, everyFrame: false);
        Console.WriteLine($"  {screen,-10} {before.Cpu,18:0.000} {before.Painted,8}   {after.Cpu,18:0.000} {after.Painted,8} {after.Ran,6}");
    }

    private static (double Cpu, long Painted, int Ran) Idle(World world, RaylibHost host, RaylibRenderer renderer, bool everyFrame)
    {
        long painted = renderer.FramesPainted;
        double cpu = CpuSeconds();
        var wall = Stopwatch.StartNew();
        int ran = Run(world, host, Span, everyFrame);
        double seconds = wall.Elapsed.TotalSeconds;
        return ((CpuSeconds() - cpu) / seconds, renderer.FramesPainted - painted, ran);
    }

    /// <summary>Turns of the loop for <paramref name="seconds"/>; how many ran a frame.</summary>
    private static int Run(World world, RaylibHost host, double seconds, bool everyFrame)
    {
        int ran = 0;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            if (everyFrame)
            {
                world.Repaint();
                world.Step();
                ran++;
            }
            else if (world.StepIfNeeded()) ran++;
            host.Window.Present();
        }
        return ran;
    }

    /// <summary>User and system time of this process so far, from /proc/self/stat.</summary>
    private static double CpuSeconds()
    {
        string stat = File.ReadAllText("/proc/self/stat");
        // Fields after the command name (which may hold spaces) start at the state, field 3.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        long ticks = long.Parse(fields[11]) + long.Parse(fields[12]);
        return ticks / 100.0;
    }
}
