using System.Diagnostics;

namespace Lunaquill;

/// <summary>Keeps the screen from dimming or locking while the game runs, where the desktop offers a way.</summary>
public interface IScreenAwake
{
    /// <summary>Asks once; asking again changes nothing.</summary>
    void KeepAwake();
}

/// <summary>
/// On Linux: <c>xdg-screensaver suspend</c> for the game's X window (the suspension ends with the window), or else an
/// idle inhibitor of <c>systemd-inhibit</c> held by a child that ends with the game. Elsewhere, or when neither
/// program is installed, nothing is done. Programs are started with an argument list, never through a shell.
/// </summary>
public sealed class DesktopScreenAwake : IScreenAwake
{
    private readonly string? windowId;
    private readonly string searchPath;
    private bool asked;

    /// <param name="windowId">The game window's X11 id, when it has one.</param>
    public DesktopScreenAwake(string? windowId)
        : this(windowId, Environment.GetEnvironmentVariable("PATH") ?? "")
    {
    }

    internal DesktopScreenAwake(string? windowId, string searchPath)
    {
        this.windowId = windowId;
        this.searchPath = searchPath;
    }

    public void KeepAwake()
    {
        if (asked || !OperatingSystem.IsLinux()) return;
        asked = true;
        if (windowId is not null && Find("xdg-screensaver") is { } xdg)
            Start(xdg, "suspend", windowId);
        else if (Find("systemd-inhibit") is { } inhibit && Find("tail") is { } tail)
            Start(inhibit, "--what=idle", "--who=Lunaquill", "--why=Dressing dolls", "--mode=block",
                tail, $"--pid={Environment.ProcessId}", "-f", "/dev/null");
    }

    private string? Find(string program) => searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, program))
        .FirstOrDefault(File.Exists);

    private static void Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            var process = Process.Start(start);
            if (process is null) return;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            GameLog.Write($"The screen may dim: {Path.GetFileName(program)} could not be started ({e.Message}).");
        }
    }
}
