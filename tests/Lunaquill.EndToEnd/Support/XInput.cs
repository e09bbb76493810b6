using System.Globalization;

namespace Lunaquill.EndToEnd;

/// <summary>
/// Real X input to one window through xdotool (the XTEST extension, as a user's mouse and keyboard would):
/// coordinates are window pixels from the window's top left, like the layout dump's. Each call returns once the
/// X server has taken what it sent (xdotool syncs with the server as it closes).
/// </summary>
public sealed class XInput
{
    private readonly DesktopSession session;

    private XInput(DesktopSession session, string window)
    {
        this.session = session;
        Window = window;
    }

    /// <summary>The X window id.</summary>
    public string Window { get; }

    /// <summary>
    /// Waits for a shown window whose title matches <paramref name="title"/> (a regular expression).
    /// <paramref name="stopped"/> tells why waiting is pointless (its program has ended), or null while it is not.
    /// </summary>
    public static XInput ForWindow(DesktopSession session, string title = "Lunaquill", TimeSpan? timeout = null,
        Func<string?>? stopped = null)
    {
        string found = "";
        string? reason = null;
        if (!Poll.Until(() => (found = Search(session, title)) != "" || (reason = stopped?.Invoke()) is not null,
                timeout ?? TimeSpan.FromSeconds(20)))
            throw new TimeoutException($"No window titled '{title}' on {session.Display}.");
        if (found == "")
            throw new InvalidOperationException($"No window titled '{title}' on {session.Display}; its program stopped: {reason}");
        return new XInput(session, found);
    }

    /// <summary>Where the window is on the screen and how big it is.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        // X=50 / Y=60 / WIDTH=300 / HEIGHT=200 / SCREEN=0, one a line.
        var values = session.Run("xdotool", "getwindowgeometry", "--shell", Window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public void MoveTo(int x, int y) => Xdotool(Move(x, y));

    /// <summary>Moves the window's top left to a point of the screen, as a player dragging its title bar would.</summary>
    public void MoveWindow(int x, int y) => Xdotool(["windowmove", Window, Number(x), Number(y)]);

    /// <summary>Sizes the window, as a player dragging its corner would.</summary>
    public void ResizeWindow(int width, int height) => Xdotool(["windowsize", Window, Number(width), Number(height)]);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Presses and releases with a pause between, as a finger does.</summary>
    public void Click(int x, int y) => Xdotool([.. Move(x, y), "sleep", "0.05", "mousedown", "1", "sleep", "0.08", "mouseup", "1"]);

    public void Click((int X, int Y) point) => Click(point.X, point.Y);

    /// <summary>Moves to a point and presses the button there, holding it until <see cref="Release"/>.</summary>
    public void Press((int X, int Y) at) => Xdotool([.. Move(at.X, at.Y), "mousedown", "1"]);

    public void Release() => Xdotool(["mouseup", "1"]);

    /// <summary>Moves from one point to another in <paramref name="steps"/> even steps about a frame apart.</summary>
    public void MoveAlong((int X, int Y) from, (int X, int Y) to, int steps = 12)
    {
        var chain = new List<string>();
        for (int i = 1; i <= steps; i++)
        {
            int x = from.X + (to.X - from.X) * i / steps, y = from.Y + (to.Y - from.Y) * i / steps;
            chain.AddRange([.. Move(x, y), "sleep", "0.016"]);
        }
        Xdotool(chain);
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> even steps
    /// about a frame apart, and releases there.
    /// </summary>
    public void Drag((int X, int Y) from, (int X, int Y) to, int steps = 12)
    {
        var chain = new List<string>(Move(from.X, from.Y)) { "mousedown", "1", "sleep", "0.05" };
        for (int i = 1; i <= steps; i++)
        {
            int x = from.X + (to.X - from.X) * i / steps, y = from.Y + (to.Y - from.Y) * i / steps;
            chain.AddRange([.. Move(x, y), "sleep", "0.016"]);
        }
        chain.AddRange(["sleep", "0.05", "mouseup", "1"]);
        Xdotool(chain);
    }

    /// <summary>Turns the mouse wheel over a point: positive notches scroll down a list, negative up.</summary>
    public void Wheel((int X, int Y) at, int notches) =>
        Xdotool([.. Move(at.X, at.Y), "click", "--repeat", Math.Abs(notches).ToString(CultureInfo.InvariantCulture),
            "--delay", "40", notches > 0 ? "5" : "4"]);

    /// <summary>Types text into the window, key by key (any characters the keyboard map can be given).</summary>
    public void Type(string text) => Xdotool(["windowfocus", Window, "type", "--delay", "30", "--", text]);

    /// <summary>Presses a key by its X name ("Control_L", "ctrl") and holds it until <see cref="KeyUp"/>.</summary>
    public void KeyDown(string key) => Xdotool(["windowfocus", Window, "keydown", key]);

    public void KeyUp(string key) => Xdotool(["windowfocus", Window, "keyup", key]);

    /// <summary>
    /// Types one letter that may lie outside the keyboard map (a Japanese letter, an emoji): such a letter is first
    /// given a spare key of its own for good, so the window reads it as surely as a letter of the map.
    /// </summary>
    public void TypeLetter(string letter)
    {
        int codepoint = char.ConvertToUtf32(letter, 0);
        if (codepoint < 128)
        {
            Type(letter);
            return;
        }
        string keysym = "U" + codepoint.ToString("X4", CultureInfo.InvariantCulture);
        if (!mapped.TryGetValue(codepoint, out int keycode))
        {
            keycode = SpareKeycodes - mapped.Count;
            session.Run("xmodmap", "-e", $"keycode {keycode} = {keysym}");
            mapped[codepoint] = keycode;
        }
        Key(keysym);
    }

    // the top keycodes, free in the virtual display's keyboard map
    private const int SpareKeycodes = 250;
    private readonly Dictionary<int, int> mapped = [];

    /// <summary>Presses and releases keys by their X names ("Escape", "BackSpace", "Return").</summary>
    public void Key(params string[] keys) => Xdotool(["windowfocus", Window, "key", "--delay", "30", .. keys]);

    private static string Search(DesktopSession session, string title)
    {
        // xdotool answers 1 while no window matches.
        using var search = session.Start("xdotool", "search", "--onlyvisible", "--name", title);
        search.WaitForExit(TimeSpan.FromSeconds(10));
        return search.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
    }

    private string[] Move(int x, int y) =>
        ["mousemove", "--window", Window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture)];

    private void Xdotool(IEnumerable<string> chain) => session.Run("xdotool", chain);
}
