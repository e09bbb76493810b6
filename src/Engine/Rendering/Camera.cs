using System.Numerics;

namespace Engine;

/// <summary>
/// The orthographic main camera: 100 virtual pixels per world unit, centred on the screen. Screen positions have
/// their origin at the lower left; screen z is the distance in front of the camera.
/// </summary>
public sealed class Camera
{
    public const float PixelsPerUnit = 100f;

    public Vector3 Position { get; set; } = new(0f, 0f, -10f);

    public Vector3 WorldToScreen(Vector3 world) => new(
        (world.X - Position.X) * PixelsPerUnit + VirtualScreen.Width / 2f,
        (world.Y - Position.Y) * PixelsPerUnit + VirtualScreen.Height / 2f,
        world.Z - Position.Z);

    public Vector3 ScreenToWorld(Vector3 screen) => new(
        (screen.X - VirtualScreen.Width / 2f) / PixelsPerUnit + Position.X,
        (screen.Y - VirtualScreen.Height / 2f) / PixelsPerUnit + Position.Y,
        screen.Z + Position.Z);

    /// <summary>World point to renderer pixels (origin top left, y down).</summary>
    internal Vector2 WorldToRenderer(Vector2 world) => new(
        (world.X - Position.X) * PixelsPerUnit + VirtualScreen.Width / 2f,
        VirtualScreen.Height / 2f - (world.Y - Position.Y) * PixelsPerUnit);
}
