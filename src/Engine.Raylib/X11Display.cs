using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Whether an X display can be reached. Raylib goes on after failing to open a window and then crashes, so
/// the host asks first. Only Linux needs asking; the window system is always there elsewhere.
/// </summary>
internal static partial class X11Display
{
    public static bool IsReachable()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
