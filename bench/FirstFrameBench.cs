using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lunaquill.Bench;

/// <summary>
/// How long a start takes, whole process: from launching the game itself (sound on, its own data folder) to its
/// title's first frame presented, against launching a bare Raylib-cs window that presents one cleared frame. A
/// launch's first frame is seen when its layout file appears (the game writes it right after presenting its first
/// frame; the bare window does the same), and the main thread's CPU is read from /proc at that moment. The game is
/// then asked to quit as the close button does (SIGTERM) and the time to the process gone is its exit. The first
/// game launch finds an empty data folder (cold), the later ones find the art cache it left (warm).
/// </summary>
internal static class FirstFrameBench
{
    private const int Launches = 7;
    private const double Goal = 1.5;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <param name="other">Another build of the game, launched in turn with this one, to set two builds side by side.</param>
    public static int Run(string? other)
    {
        string folder = Directory.CreateTempSubdirectory("lunaquill-first-frame-").FullName;
        try
        {
            var games = new List<(string Name, string Program)> { ("game", GameBuild.Program) };
            if (other is not null) games.Add(("other build", other));
            Console.WriteLine($"Start, whole process, launch to the first frame presented ({Launches} launches each, in turn; goal: warm start / bare window <= {Goal})");
            var warm = games.Select(_ => new List<Start>()).ToArray();
            var bare = new List<Start>();
            for (int g = 0; g < games.Count; g++)
            {
                if (Game(games[g].Program, folder, g) is not { } cold) return 1;
                Console.WriteLine($"  {games[g].Name}, first launch (empty data folder): {cold.Wall:0} ms wall, {cold.MainCpu:0} ms main-thread CPU; " +
                    $"progress bar on it: {(cold.Layout.Contains(WarmupBar.CardName, StringComparison.Ordinal) ? "yes" : "no")}; exit {cold.Exit:0} ms");
            }
            for (int i = 0; i < Launches; i++)
            {
                for (int g = 0; g < games.Count; g++)
                {
                    if (Game(games[g].Program, folder, g) is not { } s) return 1;
                    warm[g].Add(s);
                }
                if (Launch(Environment.ProcessPath!, layout => ["bare-window-pass", layout], folder) is not { } b) return 1;
                bare.Add(b);
            }
            for (int g = 0; g < games.Count; g++) Row($"{games[g].Name}, later launches (art cache kept)", warm[g]);
            Row("bare Raylib-cs window", bare);
            for (int g = 0; g < games.Count; g++)
            {
                double wallRatio = Median(warm[g], l => l.Wall) / Median(bare, l => l.Wall);
                double cpuRatio = Median(warm[g], l => l.MainCpu) / Median(bare, l => l.MainCpu);
                Console.WriteLine($"  {games[g].Name} warm start / bare window: {wallRatio:0.00} wall, {cpuRatio:0.00} main-thread CPU (goal <= {Goal} wall)");
            }
            return 0;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>A launch of the game on its own data folder in <paramref name="folder"/>.</summary>
    private static Start? Game(string program, string folder, int which)
    {
        string data = Path.Combine(folder, $"data{which}");
        return Launch(program, layout => ["--data-dir", data, "--pictures-dir", Path.Combine(folder, "pictures"), "--dump-layout", layout], folder);
    }

    /// <summary>The bare window: opened, one cleared frame presented, then the layout file written; closed when asked.</summary>
    public static int BarePass(string layout)
    {
        bool quit = false;
        using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c =>
        {
            c.Cancel = true;
            quit = true;
        });
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(540, 960, "Lunaquill bench");
        BeginDrawing();
        ClearBackground(Color.White);
        EndDrawing();
        File.WriteAllText(layout, "{}");
        while (!quit && !WindowShouldClose()) WaitTime(0.01);
        CloseWindow();
        return 0;
    }

    private readonly record struct Start(double Wall, double MainCpu, double Exit, string Layout);

    private static void Row(string what, List<Start> launches) =>
        Console.WriteLine($"  {what}: median {Median(launches, l => l.Wall):0} ms wall ({launches.Min(l => l.Wall):0}–{launches.Max(l => l.Wall):0}), " +
            $"{Median(launches, l => l.MainCpu):0} ms main-thread CPU; exit median {Median(launches, l => l.Exit):0} ms ({launches.Min(l => l.Exit):0}–{launches.Max(l => l.Exit):0})");

    private static double Median(List<Start> launches, Func<Start, double> figure)
    {
        var sorted = launches.Select(figure).Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>One launch: to its layout file, then SIGTERM and on to its end.</summary>
    private static Start? Launch(string program, Func<string, string[]> arguments, string folder)
    {
        string layout = Path.Combine(folder, "layout.json");
        File.Delete(layout);
        var start = new ProcessStartInfo(program, arguments(layout)) { RedirectStandardError = true, RedirectStandardOutput = true };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        while (!File.Exists(layout))
        {
            if (process.HasExited || clock.Elapsed > Timeout)
            {
                Console.WriteLine($"first-frame: {Path.GetFileName(program)} {string.Join(' ', start.ArgumentList)} ended or hung before its first frame");
                if (!process.HasExited) process.Kill();
                return null;
            }
            Thread.Sleep(1);
        }
        double wall = clock.Elapsed.TotalMilliseconds;
        double cpu = MainThreadCpuMs(process.Id);
        string text = File.ReadAllText(layout);
        var asked = Stopwatch.StartNew();
        _ = Kill(process.Id, Sigterm);
        process.WaitForExit();
        return new Start(wall, cpu, asked.Elapsed.TotalMilliseconds, text);
    }

    private const int Sigterm = 15;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    /// <summary>User and system time of a process's main thread so far, from /proc.</summary>
    private static double MainThreadCpuMs(int pid)
    {
        string stat = File.ReadAllText($"/proc/{pid}/task/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) * 10.0;
    }
}
