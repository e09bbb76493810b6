using System.Text;

namespace Lunaquill.EndToEnd;

/// <summary>The end-to-end tests share one desktop and run one after another on it.</summary>
[CollectionDefinition(Name)]
public sealed class DesktopCollection : ICollectionFixture<DesktopSession>
{
    public const string Name = "Desktop";
}

/// <summary>
/// An X display and a PulseAudio server whose default sink is the null sink <see cref="SinkName"/>. What is
/// already running (as under .ci/run) is used; what is missing is started here, and only that is undone at the end.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    public const string SinkName = "lunaquill_sink";
    public const string ScreenGeometry = "1280x1024x24";

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan CommandTimeout = TimeSpan.FromSeconds(30);

    private readonly Dictionary<string, string?> environment = [];
    private readonly Stack<Action> undo = new();

    public DesktopSession()
    {
        try
        {
            Display = ProvideDisplay();
            ProvideSink();
            ScreenSize = ReadScreenSize();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The X display, such as ":99".</summary>
    public string Display { get; }

    /// <summary>The size of the display's screen in pixels.</summary>
    public (int Width, int Height) ScreenSize { get; }

    /// <summary>What every program started on this desktop gets in its environment (DISPLAY, PULSE_SERVER).</summary>
    public IReadOnlyDictionary<string, string?> Environment => environment;

    /// <summary>Starts a program on this desktop; it runs until it ends or is disposed.</summary>
    public ChildProcess Start(string file, params IEnumerable<string> arguments) =>
        ChildProcess.Start(file, arguments, environment);

    /// <summary>Runs a program on this desktop to its end and returns its output; a failure is an exception.</summary>
    public string Run(string file, params IEnumerable<string> arguments) =>
        Encoding.UTF8.GetString(RunForBytes(file, arguments));

    public byte[] RunForBytes(string file, params IEnumerable<string> arguments)
    {
        using var child = Start(file, arguments);
        if (child.WaitForExit(CommandTimeout) != 0)
            throw new InvalidOperationException($"Failed: {child.Describe()}");
        return child.OutputBytes;
    }

    /// <summary>Whether a program on this desktop runs and ends well.</summary>
    public bool Succeeds(string file, params IEnumerable<string> arguments)
    {
        using var child = Start(file, arguments);
        return child.WaitForExit(CommandTimeout) == 0;
    }

    public void Dispose()
    {
        while (undo.TryPop(out var step))
        {
            try
            {
                step();
            }
            catch (Exception e) when (e is InvalidOperationException or TimeoutException or IOException)
            {
                Console.Error.WriteLine($"Desktop teardown: {e.Message}");
            }
        }
    }

    private string ProvideDisplay()
    {
        string? current = System.Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current))
        {
            environment["DISPLAY"] = current;
            if (Succeeds("xdpyinfo"))
                return current;
        }
        // Xvfb picks a free display number itself and writes it to the descriptor given.
        var xvfb = ChildProcess.Start("Xvfb", ["-displayfd", "1", "-screen", "0", ScreenGeometry, "-nolisten", "tcp"]);
        undo.Push(() => Stop(xvfb));
        if (!xvfb.WaitUntil(x => x.Output.Contains('\n') || x.HasExited, StartTimeout) || xvfb.HasExited)
            throw new InvalidOperationException($"Xvfb did not start: {xvfb.Describe()}");
        string display = ":" + xvfb.Output.Trim();
        environment["DISPLAY"] = display;
        if (!xvfb.WaitUntil(_ => Succeeds("xdpyinfo"), StartTimeout))
            throw new InvalidOperationException($"Display {display} does not answer: {xvfb.Describe()}");
        return display;
    }

    private void ProvideSink()
    {
        if (!Succeeds("pactl", "info"))
            StartSoundServer();
        else if (!Run("pactl", "list", "short", "sinks").Split('\n').Any(line => line.Split('\t').ElementAtOrDefault(1) == SinkName))
        {
            string module = Run("pactl", "load-module", "module-null-sink", $"sink_name={SinkName}").Trim();
            undo.Push(() => Run("pactl", "unload-module", module));
        }
        string previous = Run("pactl", "get-default-sink").Trim();
        if (previous != SinkName)
        {
            Run("pactl", "set-default-sink", SinkName);
            undo.Push(() => Run("pactl", "set-default-sink", previous));
        }
    }

    /// <summary>A private server: its own socket, no configuration files, just the null sink.</summary>
    private void StartSoundServer()
    {
        string folder = Directory.CreateTempSubdirectory("lunaquill-pulse-").FullName;
        undo.Push(() => Directory.Delete(folder, recursive: true));
        string socket = Path.Combine(folder, "native");
        var serverEnvironment = new Dictionary<string, string?>(environment)
        {
            ["PULSE_RUNTIME_PATH"] = folder,
            ["PULSE_STATE_PATH"] = Path.Combine(folder, "state"),
        };
        var server = ChildProcess.Start("pulseaudio",
        [
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "--use-pid-file=no", "--system=false",
            "-L", $"module-native-protocol-unix auth-anonymous=1 socket={socket}",
            "-L", $"module-null-sink sink_name={SinkName}",
            "-L", "module-always-sink",
        ], serverEnvironment);
        undo.Push(() => Stop(server));
        environment["PULSE_SERVER"] = "unix:" + socket;
        if (!server.WaitUntil(s => s.HasExited || Succeeds("pactl", "info"), StartTimeout) || server.HasExited)
            throw new InvalidOperationException($"PulseAudio did not start: {server.Describe()}");
    }

    private static void Stop(ChildProcess server)
    {
        server.Stop();
        server.Dispose();
    }

    private (int Width, int Height) ReadScreenSize()
    {
        // "  dimensions:    1280x1024 pixels (325x260 millimeters)"
        string line = Run("xdpyinfo").Split('\n').First(l => l.TrimStart().StartsWith("dimensions:", StringComparison.Ordinal));
        string[] size = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1].Split('x');
        return (int.Parse(size[0]), int.Parse(size[1]));
    }
}
