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
