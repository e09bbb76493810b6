using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Every press and release of the left button as the window layer reports it, each where the pointer was
/// then, however short the click and however late the frame. The window layer's callbacks are taken over and
/// raylib's own are called after, so raylib's mouse state stays right. There is one window per process.
/// </summary>
internal static unsafe class MouseEvents
{
    private const int LeftButton = 0;
    private const int RightButton = 1;
    private const int Press = 1;

    private static nint raylibButton, raylibCursor;
    private static Action<bool, Vector2>? edge;
    private static Action? secondary;
    private static Vector2? cursor;

    /// <summary>
    /// Sends each edge (down or up, window pixels) to <paramref name="onEdge"/> from inside raylib's event
    /// polls, and each press of the right button to <paramref name="onSecondary"/>; false when the window layer
    /// cannot be reached, and then nothing is sent.
    /// </summary>
    public static bool Attach(Action<bool, Vector2> onEdge, Action? onSecondary = null)
    {
        if (Glfw.Instance is not { } glfw) return false;
        nint window = glfw.GetCurrentContext();
        if (window == 0) return false;
        edge = onEdge;
        secondary = onSecondary;
        raylibButton = glfw.SetMouseButtonCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        raylibCursor = glfw.SetCursorPosCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnCursor);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            // Before the pointer has moved in the window, raylib's idea of where it is is all there is.
            var at = cursor ?? Raylib_cs.Raylib.GetMousePosition();
            try
            {
                edge?.Invoke(action == Press, at);
            }
            catch (Exception e)
            {
                // Nothing may be thrown back into the window layer.
                Console.Error.WriteLine($"mouse button: {e.Message}");
            }
        }
        if (button == RightButton && action == Press) secondary?.Invoke();
        if (raylibButton != 0) ((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)raylibButton)(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursor(nint window, double x, double y)
    {
        cursor = new Vector2((float)x, (float)y);
        if (raylibCursor != 0) ((delegate* unmanaged[Cdecl]<nint, double, double, void>)raylibCursor)(window, x, y);
    }
}
