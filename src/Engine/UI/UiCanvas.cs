using System.Numerics;

namespace Engine;

/// <summary>
/// The root of the UI: a 720 x 1280 layout rectangle at 0.01 world units per layout unit, centred on the world's
/// origin, so one layout unit is one pixel of the virtual screen under the main camera.
/// </summary>
public static class UiCanvas
{
    public const float UnitsPerLayoutUnit = 0.01f;

    public static SceneObject Create(World world, string name = "Canvas")
    {
        var canvas = world.CreateObject(name);
        canvas.AddRect(world.Screen.Width, world.Screen.Height);
        canvas.LocalScale = new Vector3(UnitsPerLayoutUnit, UnitsPerLayoutUnit, 1f);
        return canvas;
    }

    /// <summary>A UI child of <paramref name="parent"/> with a centred <paramref name="width"/> x <paramref name="height"/> rectangle.</summary>
    public static SceneObject Add(SceneObject parent, string name, float width, float height)
    {
        var o = parent.World.CreateObject(name, parent);
        o.AddRect(width, height);
        return o;
    }

    /// <summary>A screen point (pixels, origin lower left) in an object's own layout units.</summary>
    public static Vector2 FromScreen(SceneObject o, Vector2 screen)
    {
        var world = o.World.MainCamera.ScreenToWorld(new Vector3(screen, 0f));
        Matrix3x2.Invert(o.WorldMatrix, out var inverse);
        return Vector2.Transform(new Vector2(world.X, world.Y), inverse);
    }

    /// <summary>Virtual-screen pixels per layout unit of an object's parent (1 on the canvas).</summary>
    internal static Vector2 PixelsPerUnitOfParent(SceneObject o) =>
        (o.Parent?.WorldScale ?? Vector2.One) * Camera.PixelsPerUnit;
}
