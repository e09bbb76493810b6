using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Where the virtual screen sits in a window of a given size: scaled to fit whole, centred, bars on the sides
/// that are left over. A window of no size (minimised) has scale 0 and maps nothing.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, VirtualScreen Screen)
{
    public float Scale => WindowWidth <= 0 || WindowHeight <= 0
        ? 0f
        : MathF.Min((float)WindowWidth / Screen.Width, (float)WindowHeight / Screen.Height);

    /// <summary>The virtual screen's area in the window (origin top left).</summary>
    public RectF Viewport
    {
        get
        {
            float s = Scale, w = Screen.Width * s, h = Screen.Height * s;
            return new RectF((WindowWidth - w) / 2f, (WindowHeight - h) / 2f, w, h);
        }
    }

    /// <summary>A window point as a virtual-screen point (origin lower left); null while the window has no size.</summary>
    public Vector2? ToScreen(Vector2 window)
    {
        float s = Scale;
        if (s <= 0f) return null;
        var v = Viewport;
        return new Vector2((window.X - v.X) / s, Screen.Height - (window.Y - v.Y) / s);
    }

    /// <summary>A virtual-screen rectangle (origin lower left) in window pixels (origin top left).</summary>
    public RectF ToWindow(RectF screen)
    {
        float s = Scale;
        var v = Viewport;
        return new RectF(v.X + screen.X * s, v.Y + (Screen.Height - screen.Top) * s, screen.Width * s, screen.Height * s);
    }
}
