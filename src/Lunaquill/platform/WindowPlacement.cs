using Engine;

namespace Lunaquill;

/// <summary>
/// The window comes back where the player left it: its size, its place on the desktop and whether it was
/// fullscreen are kept in the store when the game ends and put back at the next start, brought onto a monitor
/// that is there now. A kept value that makes no sense (none, zero, negative, another type) is passed over; one
/// that would put the window off every monitor, or make it larger than its monitor, is pulled back onto it.
/// </summary>
internal sealed class WindowPlacement(PrefStore store)
{
    public const string XKey = "lq.window.x";
    public const string YKey = "lq.window.y";
    public const string WidthKey = "lq.window.width";
    public const string HeightKey = "lq.window.height";
    public const string FullscreenKey = "lq.window.fullscreen";

    /// <summary>No side is made smaller than this (a quarter of the game's screen), so a window never all but vanishes.</summary>
    public const int SmallestWidth = GameScreen.Width / 4, SmallestHeight = GameScreen.Height / 4;

    /// <summary>The kept size, where there is one that could be a window's.</summary>
    public WindowSize? Size => Side(WidthKey) is int w && Side(HeightKey) is int h ? new WindowSize(w, h) : null;

    /// <summary>
    /// Where the window goes: where it was kept, at its kept size unless <paramref name="keepSize"/> (a size given
    /// for this run), brought onto a monitor. What was not kept stays as the window opened.
    /// </summary>
    public DesktopRect Where(IWindow window, bool keepSize)
    {
        var now = window.Placement;
        var (w, h) = !keepSize && Size is { } kept ? (kept.Width, kept.Height) : (now.Width, now.Height);
        bool placed = store.HasKey(XKey) && store.HasKey(YKey);
        var wanted = new DesktopRect(placed ? store.GetInt(XKey) : now.X, placed ? store.GetInt(YKey) : now.Y, w, h);
        return OntoMonitor(wanted, window.Monitors);
    }

    /// <summary>The window was fullscreen when the game last ended.</summary>
    public bool WasFullscreen => store.GetInt(FullscreenKey) == 1;

    /// <summary>Keeps where the window is now (where it goes back to, while fullscreen); a hidden window keeps what was kept.</summary>
    public void Remember(IWindow window)
    {
        if (!window.IsShown) return;
        var p = window.Placement;
        if (p.Width <= 0 || p.Height <= 0) return;
        Keep(XKey, p.X);
        Keep(YKey, p.Y);
        Keep(WidthKey, p.Width);
        Keep(HeightKey, p.Height);
        Keep(FullscreenKey, window.Fullscreen ? 1 : 0);
    }

    /// <summary>
    /// <paramref name="wanted"/> on the monitor it overlaps most, whole: no larger than the monitor, no smaller than
    /// the smallest window, moved in from any edge it crosses. One off every monitor goes to the middle of the
    /// first. With no monitor known only the size is held to what a window can be.
    /// </summary>
    public static DesktopRect OntoMonitor(DesktopRect wanted, IReadOnlyList<DesktopRect> monitors)
    {
        int w = Math.Clamp(wanted.Width, SmallestWidth, WindowSize.Largest), h = Math.Clamp(wanted.Height, SmallestHeight, WindowSize.Largest);
        var usable = monitors.Where(m => m.Width > 0 && m.Height > 0).ToList();
        if (usable.Count == 0) return wanted with { Width = w, Height = h };
        var sized = wanted with { Width = w, Height = h };
        var monitor = usable.MaxBy(m => m.Overlap(sized));
        bool off = monitor.Overlap(sized) == 0;
        w = Math.Min(w, monitor.Width);
        h = Math.Min(h, monitor.Height);
        long x = off ? monitor.X + (monitor.Width - w) / 2 : Math.Clamp(wanted.X, monitor.X, monitor.Right - w);
        long y = off ? monitor.Y + (monitor.Height - h) / 2 : Math.Clamp(wanted.Y, monitor.Y, monitor.Bottom - h);
        return new DesktopRect((int)x, (int)y, w, h);
    }

    private int? Side(string key) => store.GetInt(key) is var v && v > 0 ? v : null;

    private void Keep(string key, int value)
    {
        if (!store.HasKey(key) || store.GetInt(key) != value) store.SetInt(key, value);
    }
}
