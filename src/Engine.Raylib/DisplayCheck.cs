using System.Globalization;

namespace Engine.Raylib;

/// <summary>
/// Whether a window is worth trying, told from the environment and the X socket alone: nothing may talk to
/// the X server before the window layer opens its own connection, or that connection can fail. Only Linux
/// needs asking; the window system is always there elsewhere.
/// </summary>
internal static class DisplayCheck
{
    private const string SocketFolder = "/tmp/.X11-unix";

    /// <summary>Why no window can be opened, or null when it is worth trying.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        // The window layer inside raylib speaks X only: a Wayland desktop is reached through its XWayland display.
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set.";
        if (LocalSocket(display) is string socket && !File.Exists(socket))
            return $"the X display \"{display}\" cannot be reached (there is no {socket}).";
        return null;
    }

    /// <summary>The socket of a display on this machine (":0", ":0.1", "unix:0"), or null for one reached over the network.</summary>
    private static string? LocalSocket(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        string host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        string number = display[(colon + 1)..].Split('.')[0];
        return int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            ? $"{SocketFolder}/X{n}"
            : null;
    }
}
