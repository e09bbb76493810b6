using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>How the window opens.</summary>
public sealed record RaylibHostOptions
{
    /// <summary>The game's virtual screen, shown letter-boxed in the window.</summary>
    public required VirtualScreen Screen { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public required string Title { get; init; }

    /// <summary>Frames per second to hold to; 0 runs as fast as the machine allows (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>A silent sound device that keeps the timing of the real one.</summary>
    public bool Mute { get; init; }

    /// <summary>
    /// Where to put the window before it is first shown, given it as it opened (its monitors known); null leaves it
    /// where the system puts it.
    /// </summary>
    public Func<IWindow, DesktopRect>? Placement { get; init; }
}

/// <summary>
/// The real machine: a resizable window with the given title showing the virtual screen letter-boxed, the mouse
/// and keyboard, the sound device and the wall clock. Escape is left to the game (it is the back key); the
/// close button asks the game to quit. Open it once per process, dispose it last. A window that raylib fails to
/// open after it has started trying ends the process with one line and exit code 1, as nothing can return from there.
/// </summary>
public sealed class RaylibHost : IHost, IDisposable
{
    private readonly RaylibRenderer renderer;
    private readonly RaylibWindow window;
    private bool disposed;

    /// <param name="log">Gets the one-line notices of the machine (no sound device, no font, raylib's errors).</param>
    public RaylibHost(RaylibHostOptions options, Action<string> log)
    {
        if (options.Width <= 0 || options.Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(options), $"A window of {options.Width} x {options.Height} pixels cannot be opened.");
        WindowStart.Open(options.Width, options.Height, options.Title, log, hidden: options.Placement is not null);
        SetExitKey(KeyboardKey.Null);
        // The window keeps the frame rate itself, polling events while it waits.
        SetTargetFPS(0);
        renderer = new RaylibRenderer(options.Screen);
        if (renderer.FontFile is null) log("No TrueType font was found; text uses the built-in font.");
        window = new RaylibWindow(renderer, options.TargetFps);
        if (options.Placement is { } place) window.ShowAt(place(window));
        Audio = RaylibAudio.Open(Clock, options.Mute, log);
    }

    /// <summary>
    /// Starts loading raylib and finding its window layer on a worker, so a host opened soon after does not wait
    /// for them; call it first thing, before the work that comes ahead of the window.
    /// </summary>
    public static void Prepare() => _ = Task.Run(() => Glfw.Instance);

    public IClock Clock { get; } = new RealClock();

    public IInput Input => window.Input;

    public IRenderer Renderer => renderer;

    public IAudioDevice Audio { get; }

    public IWindow Window => window;

    public void RunAside(Action work) => new Thread(() => work()) { Name = "aside", IsBackground = false }.Start();

    /// <summary>The letterbox of the window as it is now.</summary>
    public Letterbox Letterbox => window.Letterbox;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        (Audio as IDisposable)?.Dispose();
        renderer.Dispose();
        CloseWindow();
    }
}
