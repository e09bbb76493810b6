using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Opens raylib's window so that a start never ends on a signal: the display is checked without talking to
/// it, the window layer is started here first (raylib would go on without it and crash) and tried again for a
/// while when the display does not answer, and raylib's own failure messages stop the process cleanly.
/// </summary>
internal static unsafe class WindowStart
{
    private static readonly TimeSpan TryFor = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    private static string? platformError;

    /// <summary>Opens the window, or throws <see cref="InvalidOperationException"/> with one line saying why not.</summary>
    /// <param name="hidden">Opens it unseen, to be placed and then shown.</param>
    public static void Open(int width, int height, string title, Action<string> log, bool hidden)
    {
        if (DisplayCheck.Problem() is string problem) throw new InvalidOperationException($"No window can be opened: {problem}");
        RaylibLog.Install(log);
        if (Glfw.Instance is { } glfw) StartWindowLayer(glfw);
        Raylib_cs.Raylib.SetConfigFlags(hidden ? ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow : ConfigFlags.ResizableWindow);
        RaylibLog.OpenWindow(width, height, title);
        if (!Raylib_cs.Raylib.IsWindowReady()) throw new InvalidOperationException("No window can be opened: raylib has no window after opening it.");
    }

    /// <summary>
    /// Starts the window layer, which connects to the display; raylib's own start then finds it running. A
    /// display that is there but busy may refuse a connection for a moment, so it is asked again.
    /// </summary>
    private static void StartWindowLayer(Glfw glfw)
    {
        var clock = Stopwatch.StartNew();
        var previous = glfw.SetErrorCallback((nint)(delegate* unmanaged[Cdecl]<int, sbyte*, void>)&OnPlatformError);
        try
        {
            while (glfw.Init() == 0)
            {
                if (clock.Elapsed >= TryFor)
                    throw new InvalidOperationException($"No window can be opened: the X display " +
                        $"\"{Environment.GetEnvironmentVariable("DISPLAY")}\" does not answer ({platformError ?? "no reason given"}).");
                Thread.Sleep(Pause);
            }
        }
        finally
        {
            glfw.SetErrorCallback(previous);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnPlatformError(int code, sbyte* description) =>
        platformError = Marshal.PtrToStringUTF8((nint)description);
}
