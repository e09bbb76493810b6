using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The game's window: shows the finished virtual screen scaled to fit, centred between dark bars, and keeps
/// the frame rate. A minimised window still presents (events and pacing go on) but draws nothing.
/// </summary>
internal sealed class RaylibWindow(RaylibRenderer renderer) : IWindow
{
    private static readonly RColor Bars = new(18, 16, 24, 255);

    public Letterbox Letterbox => new(GetScreenWidth(), GetScreenHeight());

    public void Present()
    {
        var box = Letterbox;
        BeginDrawing();
        ClearBackground(Bars);
        if (box.Scale > 0f)
        {
            var v = box.Viewport;
            var screen = renderer.Screen;
            DrawTexturePro(screen, new Rectangle(0, 0, screen.Width, -screen.Height), new Rectangle(v.X, v.Y, v.Width, v.Height),
                Vector2.Zero, 0f, RColor.White);
        }
        EndDrawing();
    }

    public RectF VirtualToWindow(RectF screenRect) => Letterbox.ToWindow(screenRect);
}
