using System.Numerics;

namespace Engine;

/// <summary>
/// A host without a window: a stepped clock, input that tests script, an in-memory screen and an audio device
/// that only records what played. Tests build a world on it and step frames by hand.
/// </summary>
public sealed class HeadlessHost : IHost
{
    private readonly SteppedClock clock = new();
    private readonly ScriptedInput input = new();
    private readonly HeadlessRenderer renderer;
    private readonly HeadlessAudio audio;
    private readonly HeadlessWindow window;
    private readonly Queue<Action> held = new();

    public HeadlessHost(VirtualScreen screen)
    {
        renderer = new HeadlessRenderer(screen);
        window = new HeadlessWindow(renderer.Screen);
        audio = new HeadlessAudio(clock);
    }

    public IClock Clock => clock;

    public IInput Input => input;

    public IRenderer Renderer => renderer;

    public IAudioDevice Audio => audio;

    public IWindow Window => window;

    /// <summary>At once, unless held (<see cref="HoldAside"/>).</summary>
    public void RunAside(Action work)
    {
        if (HoldAside) held.Enqueue(work);
        else work();
    }

    /// <summary>Work run aside waits until <see cref="FinishAside"/>, as a slow write on a thread of its own would.</summary>
    public bool HoldAside { get; set; }

    /// <summary>Runs the work held aside, in the order it came.</summary>
    public void FinishAside()
    {
        while (held.TryDequeue(out var work)) work();
    }

    /// <summary>The window's fake desktop: where it is, whether fullscreen, and the monitors it may be on.</summary>
    public HeadlessWindow Desktop => window;

    public SteppedClock SteppedClock => clock;

    public HeadlessAudio Sounds => audio;

    public HeadlessRenderer Screen => renderer;

    /// <summary>Moves the clock by <paramref name="dt"/> and runs one frame.</summary>
    public void Step(World world, double dt = 1.0 / 60)
    {
        clock.Advance(dt);
        world.Step();
    }

    /// <summary>Moves the clock by <paramref name="dt"/> and gives the world a turn of the real loop, which runs a frame only when one is needed.</summary>
    public bool Tick(World world, double dt = 1.0 / 60)
    {
        clock.Advance(dt);
        return world.StepIfNeeded();
    }

    /// <summary>The window as minimised (false) or shown again (true).</summary>
    public bool WindowShown
    {
        get => window.IsShown;
        set => window.IsShown = value;
    }

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> have passed.</summary>
    public void Run(World world, double seconds, double dt = 1.0 / 60)
    {
        int frames = Math.Max(1, (int)Math.Ceiling(seconds / dt - 1e-9));
        for (int i = 0; i < frames && !world.QuitRequested; i++) Step(world, dt);
    }

    public void PointerDown(Vector2 at) => input.Stage(f => f with { Pointer = at, PointerPressed = true, PointerHeld = true });

    public void PointerMove(Vector2 to) => input.Stage(f => f with { Pointer = to });

    public void PointerUp(Vector2 at) => input.Stage(f => f with { Pointer = at, PointerReleased = true, PointerHeld = false });

    /// <summary>A click of the secondary (right) button at <paramref name="at"/> in the next frame.</summary>
    public void SecondaryClick(Vector2 at) => input.Stage(f => f with { Pointer = at, SecondaryPressed = true });

    public void Wheel(Vector2 notches) => input.Stage(f => f with { Wheel = f.Wheel + notches });

    public void Type(string text) => input.Stage(f => f with { Typed = f.Typed + text });

    /// <summary>A key pressed and released within the next frame, with <paramref name="modifiers"/> held for that frame.</summary>
    public void Tap(Key key, KeyModifiers modifiers = KeyModifiers.None) => input.Stage(f => f with
    {
        KeysPressed = new HashSet<Key>(f.KeysPressed) { key },
        KeysReleased = new HashSet<Key>(f.KeysReleased) { key },
        Modifiers = f.Modifiers | modifiers,
    });

    /// <summary>Holds <paramref name="modifiers"/> down from the next frame on, until held again with others.</summary>
    public void Hold(KeyModifiers modifiers) => input.Hold(modifiers);

    public void Focus(bool gained) => input.Stage(f => f with { FocusChanged = gained });

    public void Close() => input.Stage(f => f with { CloseRequested = true });

    /// <summary>Files dropped onto the window, in this order.</summary>
    public void Drop(params string[] paths) => input.Stage(f => f with { DroppedFiles = [.. f.DroppedFiles, .. paths] });
}

/// <summary>Input staged by a test for the next frame; the pointer stays where it was left.</summary>
internal sealed class ScriptedInput : IInput
{
    private InputFrame? staged;
    private Vector2 pointer;
    private bool held;
    private KeyModifiers heldModifiers;

    /// <summary>Changes the next frame's input; several changes before one frame add up.</summary>
    public void Stage(Func<InputFrame, InputFrame> change) => staged = change(staged ?? Unchanged);

    public void Hold(KeyModifiers modifiers)
    {
        heldModifiers = modifiers;
        Stage(f => f with { Modifiers = modifiers });
    }

    private InputFrame Unchanged => InputFrame.None with { Pointer = pointer, PointerHeld = held, Modifiers = heldModifiers };

    public InputFrame Poll()
    {
        var frame = staged ?? Unchanged;
        pointer = frame.Pointer;
        held = frame.PointerHeld;
        staged = null;
        return frame;
    }
}

/// <summary>What one played clip was, when it started and how loud.</summary>
public sealed record PlayedSound(AudioClip Clip, double Time, float Volume, bool Loop);

/// <summary>Plays nothing; records every start and tells "playing" from the clip's length and the clock.</summary>
public sealed class HeadlessAudio : IAudioDevice
{
    private readonly IClock clock;
    private readonly List<PlayedSound> played = [];

    public HeadlessAudio(IClock clock) => this.clock = clock;

    public IReadOnlyList<PlayedSound> Played => played;

    public IVoice Play(AudioClip clip, float volume, bool loop)
    {
        played.Add(new PlayedSound(clip, clock.Now, volume, loop));
        return new Voice(clock, clip, loop) { Volume = volume };
    }

    public void Update()
    {
    }

    public bool Paused { get; set; }

    private sealed class Voice(IClock clock, AudioClip clip, bool loop) : IVoice
    {
        private readonly double start = clock.Now;
        private bool stopped;

        public float Volume { get; set; }

        public bool IsPlaying => !stopped && (loop || clock.Now < start + clip.Length);

        public void Stop() => stopped = true;
    }
}

/// <summary>
/// A window on a fake desktop of one 1920 x 1080 monitor unless told otherwise, opened at 540 x 960 in its middle.
/// Fullscreen covers the monitor the window's middle is on (the first when none), and leaving it puts the window
/// back where it was.
/// </summary>
public sealed class HeadlessWindow : IWindow
{
    private readonly VirtualScreen screen;
    private DesktopRect placement = new(690, 60, 540, 960);

    internal HeadlessWindow(VirtualScreen screen) => this.screen = screen;

    public bool IsShown { get; set; } = true;

    public void Present()
    {
    }

    public RectF VirtualToWindow(RectF r) => new(r.X, screen.Height - r.Top, r.Width, r.Height);

    public DesktopRect Placement => placement;

    /// <summary>Where the window is now: its monitor's area while fullscreen.</summary>
    public DesktopRect Bounds => Fullscreen ? MonitorOf(placement) : placement;

    public void Place(DesktopRect to) => placement = to;

    public bool Fullscreen { get; set; }

    public IReadOnlyList<DesktopRect> Monitors { get; set; } = [new(0, 0, 1920, 1080)];

    private DesktopRect MonitorOf(DesktopRect r)
    {
        long cx = r.X + r.Width / 2, cy = r.Y + r.Height / 2;
        return Monitors.FirstOrDefault(m => cx >= m.X && cx < m.Right && cy >= m.Y && cy < m.Bottom, Monitors.FirstOrDefault(r));
    }
}
