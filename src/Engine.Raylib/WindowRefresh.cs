using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Hears from the window layer when the window's content was lost (uncovered, exposed) and must be drawn again,
/// since the window is drawn only when something new is shown. Raylib's own callback, if any, is called after.
/// There is one window per process.
/// </summary>
internal static unsafe class WindowRefresh
{
    private static nint raylibRefresh;
    private static volatile bool asked;

    /// <summary>Listens from now on; false when the window layer cannot be reached.</summary>
    public static bool Attach()
    {
        if (Glfw.Instance is not { } glfw) return false;
        nint window = glfw.GetCurrentContext();
        if (window == 0) return false;
        raylibRefresh = glfw.SetWindowRefreshCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, void>)&OnRefresh);
        return true;
    }

    /// <summary>True once after the window layer asked for the window to be drawn again.</summary>
    public static bool Take()
    {
        if (!asked) return false;
        asked = false;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRefresh(nint window)
    {
        asked = true;
        if (raylibRefresh != 0) ((delegate* unmanaged[Cdecl]<nint, void>)raylibRefresh)(window);
    }
}
