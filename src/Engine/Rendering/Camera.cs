using System.Numerics;

namespace Engine;

/// <summary>
/// The orthographic main camera: 100 virtual pixels per world unit, centred on the screen. Screen positions have
/// their origin at the lower left; screen z is the distance in front of the camera.
/// </summary>
public sealed class Camera(VirtualScreen size)
{
    public const float PixelsPerUnit = 100f;

    public Vector3 Position { get; set; } = new(0f, 0f, -10f);

    public Vector3 WorldToScreen(Vector3 world) => new(
        (world.X - Position.X) * PixelsPerUnit + size.Width / 2f,
        (world.Y - Position.Y) * PixelsPerUnit + size.Height / 2f,
        world.Z - Position.Z);

    public Vector3 ScreenToWorld(Vector3 screen) => new(
        (screen.X - size.Width / 2f) / PixelsPerUnit + Position.X,
        (screen.Y - size.Height / 2f) / PixelsPerUnit + Position.Y,
        screen.Z + Position.Z);

    /// <summary>World point to renderer pixels (origin top left, y down).</summary>
    internal Vector2 WorldToRenderer(Vector2 world) => new(
        (world.X - Position.X) * PixelsPerUnit + size.Width / 2f,
        size.Height / 2f - (world.Y - Position.Y) * PixelsPerUnit);
}

/// <summary>Where objects appear on the virtual screen.</summary>
public static class ScreenBounds
{
    /// <summary>
    /// The screen rectangle (pixels, origin lower left) an object covers: its layout rectangle, else its box area,
    /// else an empty rectangle at its position.
    /// </summary>
    public static RectF Of(SceneObject o)
    {
        var m = o.WorldMatrix;
        RectF? local = o.Rect?.LocalBounds ?? o.GetScript<BoxArea>()?.LocalBox;
        var camera = o.World.MainCamera;
        if (local is not RectF r)
        {
            var p = camera.WorldToScreen(new Vector3(m.M31, m.M32, 0));
            return new RectF(p.X, p.Y, 0, 0);
        }
        Span<Vector2> corners =
        [
            Screen(camera, Vector2.Transform(new Vector2(r.X, r.Y), m)),
            Screen(camera, Vector2.Transform(new Vector2(r.Right, r.Y), m)),
            Screen(camera, Vector2.Transform(new Vector2(r.X, r.Top), m)),
            Screen(camera, Vector2.Transform(new Vector2(r.Right, r.Top), m)),
        ];
        return RectF.Bounds(corners);
    }

    private static Vector2 Screen(Camera camera, Vector2 world)
    {
        var s = camera.WorldToScreen(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }
}
