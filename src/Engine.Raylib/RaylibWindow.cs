using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The game's window: shows the finished virtual screen scaled to fit, centred between dark bars, then waits
/// out the rest of the frame polling events every millisecond, so that a key pressed and let go between two
/// frames is still seen both ways. The window is drawn only when there is something new to show: a frame was
/// painted, the window changed size or was shown again. A minimised or hidden window draws nothing; events and
/// pacing go on.
/// </summary>
internal sealed class RaylibWindow : IWindow
{
    private const double HiddenFrameSeconds = 0.1;

    /// <summary>Time a shown frame spends uploading sprites made ready ahead.</summary>
    private const double AheadBudgetMs = 2.0;

    private static readonly RColor Bars = new(18, 16, 24, 255);

    private readonly RaylibRenderer renderer;
    private readonly double frameSeconds;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double nextFrame;
    private readonly bool hearsRefresh;
    private long presented = -1;
    private (int, int) presentedSize;
    private bool wasShown = true;

    public RaylibWindow(RaylibRenderer renderer, int targetFps)
    {
        this.renderer = renderer;
        frameSeconds = targetFps > 0 ? 1.0 / targetFps : 0;
        Input = new RaylibInput(() => Letterbox);
        hearsRefresh = WindowRefresh.Attach();
    }

    public RaylibInput Input { get; }

    public Letterbox Letterbox => new(GetScreenWidth(), GetScreenHeight(), renderer.Screen);

    public bool IsShown => !IsWindowMinimized() && !IsWindowHidden();

    public void Present()
    {
        bool shown = IsShown, shownAgain = shown && !wasShown;
        wasShown = shown;
        // Without the window layer's word on lost content, every frame is drawn as before.
        bool lost = WindowRefresh.Take() || !hearsRefresh;
        if (shown && (renderer.FramesPainted != presented || shownAgain || lost || presentedSize != (GetScreenWidth(), GetScreenHeight()))) Draw();
        else PollInputEvents();
        if (shown) renderer.UploadAhead(AheadBudgetMs);
        Input.Gather();
        WaitForNextFrame();
    }

    public RectF VirtualToWindow(RectF screenRect) => Letterbox.ToWindow(screenRect);

    // Fullscreen is a borderless window over the whole monitor, at the monitor's own resolution: where the window
    // was is kept here, so it is known (and can be changed) while fullscreen.
    private DesktopRect? windowed;

    public DesktopRect Placement => windowed ?? Now();

    public void Place(DesktopRect to)
    {
        if (windowed is not null)
        {
            windowed = to;
            return;
        }
        SetWindowSize(to.Width, to.Height);
        SetWindowPosition(to.X, to.Y);
    }

    /// <summary>Places the window opened hidden, then shows it, whatever the placing did.</summary>
    public void ShowAt(DesktopRect placement)
    {
        try
        {
            Place(placement);
        }
        finally
        {
            ClearWindowState(ConfigFlags.HiddenWindow);
        }
    }

    public bool Fullscreen
    {
        get => windowed is not null;
        set
        {
            if (value == Fullscreen) return;
            if (value)
            {
                var before = Now();
                ToggleBorderlessWindowed();
                // Without a monitor to cover, raylib leaves the window as it was.
                if (IsWindowState(ConfigFlags.BorderlessWindowMode)) windowed = before;
            }
            else
            {
                var back = windowed!.Value;
                ToggleBorderlessWindowed();
                windowed = null;
                Place(back);
            }
        }
    }

    public IReadOnlyList<DesktopRect> Monitors =>
        [.. Enumerable.Range(0, GetMonitorCount()).Select(m =>
        {
            var at = GetMonitorPosition(m);
            return new DesktopRect((int)at.X, (int)at.Y, GetMonitorWidth(m), GetMonitorHeight(m));
        })];

    private static DesktopRect Now()
    {
        var at = GetWindowPosition();
        return new DesktopRect((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight());
    }

    private void Draw()
    {
        presented = renderer.FramesPainted;
        presentedSize = (GetScreenWidth(), GetScreenHeight());
        var box = Letterbox;
        BeginDrawing();
        ClearBackground(Bars);
        if (box.Scale > 0f)
        {
            var v = box.Viewport;
            var screen = renderer.ScreenTexture;
            DrawTexturePro(screen, new Rectangle(0, 0, screen.Width, -screen.Height), new Rectangle(v.X, v.Y, v.Width, v.Height),
                Vector2.Zero, 0f, RColor.White);
        }
        EndDrawing();
    }

    private void WaitForNextFrame()
    {
        if (frameSeconds <= 0) return;
        // A hidden window has nothing to show and its music holds: it looks at its events a few times a second.
        bool shown = wasShown;
        nextFrame += shown ? frameSeconds : HiddenFrameSeconds;
        double now = clock.Elapsed.TotalSeconds;
        // A late frame starts the cadence again rather than rushing to catch up.
        if (nextFrame < now) nextFrame = now;
        while (nextFrame - now > 0.0005)
        {
            Thread.Sleep(shown ? 1 : 10);
            PollInputEvents();
            Input.Gather();
            now = clock.Elapsed.TotalSeconds;
        }
    }
}
