using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The game's window: shows the finished virtual screen scaled to fit, centred between dark bars, then waits
/// out the rest of the frame polling events every millisecond, so that a key pressed and let go between two
/// frames is still seen both ways. A minimised window still presents (events and pacing go on) but draws nothing.
/// </summary>
internal sealed class RaylibWindow : IWindow
{
    private static readonly RColor Bars = new(18, 16, 24, 255);

    private readonly RaylibRenderer renderer;
    private readonly double frameSeconds;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double nextFrame;

    public RaylibWindow(RaylibRenderer renderer, int targetFps)
    {
        this.renderer = renderer;
        frameSeconds = targetFps > 0 ? 1.0 / targetFps : 0;
        Input = new RaylibInput(() => Letterbox);
    }

    public RaylibInput Input { get; }

    public Letterbox Letterbox => new(GetScreenWidth(), GetScreenHeight(), renderer.Screen);

    public void Present()
    {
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
        Input.Gather();
        WaitForNextFrame();
    }

    public RectF VirtualToWindow(RectF screenRect) => Letterbox.ToWindow(screenRect);

    private void WaitForNextFrame()
    {
        if (frameSeconds <= 0) return;
        nextFrame += frameSeconds;
        double now = clock.Elapsed.TotalSeconds;
        // A late frame starts the cadence again rather than rushing to catch up.
        if (nextFrame < now) nextFrame = now;
        while (nextFrame - now > 0.0005)
        {
            Thread.Sleep(1);
            PollInputEvents();
            Input.Gather();
            now = clock.Elapsed.TotalSeconds;
        }
    }
}
