/*
 * Checks how the window's rectangle and fullscreen state travel through the preference store.
 * Remember writes them from a desktop window, and a later WindowPlacement on the same store gives
 * them back through Where and WasFullscreen, which the caller applies to the new window. Where
 * also fits the rectangle onto the known monitors through rules that OntoMonitor exposes on its
 * own. The Store helper fills an in-memory store from short text, so damaged values can be tried
 * as easily as good ones.
 */
using Engine;
using Lunaquill;

namespace Lunaquill.Tests.Platform;

public class WindowPlacementTests
{
    private static readonly DesktopRect Opened = new(690, 60, 540, 960);

    /// <summary>
    /// Kept values as "key=value" ("x", "y", "width", "height", "fullscreen"; a quoted value is kept as text, a value
    /// with a point as a float) on a desktop of a 1920 x 1080 monitor with a 1280 x 1024 one to its right; the window
    /// opened at 690,60 540x960 on the first.
    /// </summary>
    [Theory]
    [InlineData("", 690, 60, 540, 960, false)]
    [InlineData("x=100 y=50 width=600 height=800", 100, 50, 600, 800, false)]
    [InlineData("x=2000 y=30 width=600 height=900", 2000, 30, 600, 900, false)]
    [InlineData("x=100 y=50 width=600 height=800 fullscreen=1", 100, 50, 600, 800, true)]
    [InlineData("x=100 y=50 fullscreen=2", 100, 50, 540, 960, false)]
    [InlineData("x=100 y=50 fullscreen='yes'", 100, 50, 540, 960, false)]
    [InlineData("width=600 height=800", 690, 60, 600, 800, false)]
    [InlineData("x=100", 690, 60, 540, 960, false)]
    // sizes that are no size keep the size the window opened at
    [InlineData("x=100 y=50 width=-600 height=800", 100, 50, 540, 960, false)]
    [InlineData("x=100 y=50 width=600 height=0", 100, 50, 540, 960, false)]
    [InlineData("x=100 y=50 width='wide' height=800", 100, 50, 540, 960, false)]
    [InlineData("x=100 y=50 width=600.5 height=800", 100, 50, 540, 960, false)]
    // too small grows to the smallest window; larger than the monitor it is on shrinks to it
    [InlineData("x=100 y=50 width=1 height=1", 100, 50, 180, 320, false)]
    [InlineData("x=0 y=0 width=100000 height=2147483647", 0, 0, 1920, 1080, false)]
    [InlineData("x=2100 y=10 width=5000 height=5000", 1920, 0, 1280, 1024, false)]
    // off every monitor: the middle of the first; across an edge: pulled in, onto the monitor it is most on
    [InlineData("x=-5000 y=-5000 width=600 height=800", 660, 140, 600, 800, false)]
    [InlineData("x=2147483647 y=-2147483648 width=600 height=800", 660, 140, 600, 800, false)]
    [InlineData("x=1700 y=900 width=600 height=800", 1920, 224, 600, 800, false)]
    [InlineData("x=-300 y=-20 width=600 height=800", 0, 0, 600, 800, false)]
    [InlineData("x=2900 y=500 width=600 height=800", 2600, 224, 600, 800, false)]
    [InlineData("x='left' y=50 width=600 height=800", 0, 50, 600, 800, false)]
    public void The_kept_window_comes_back_onto_a_monitor_and_nonsense_is_passed_over(string kept, int x, int y, int width, int height, bool fullscreen)
    {
        var store = Store(kept);
        var window = new HeadlessHost(GameScreen.Size).Desktop;
        window.Monitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];
        var placement = new WindowPlacement(store);

        // At 1700,900 a 600 x 800 window covers 220 x 180 = 39600 pixels of the first monitor and
        // 380 x 124 = 47120 of the second, so it goes to the second: x rises to 1920 and y drops
        // to 1024 - 800 = 224. Off every monitor it is centred on the first, at (1920 - 600) / 2 =
        // 660 and (1080 - 800) / 2 = 140. The case at 2147483647 has a right edge beyond the range
        // of int, which must not wrap round onto a monitor.
        window.Place(placement.Where(window, keepSize: false));
        // Only a kept 1 counts as fullscreen; 2 or a text reads as not fullscreen.
        window.Fullscreen = placement.WasFullscreen;

        // A position needs both x and y, so x alone is passed over, yet a text under x still
        // counts as present and reads as 0. Width and height likewise stand or fall together.
        Assert.Equal(new DesktopRect(x, y, width, height), window.Placement);
        Assert.Equal(fullscreen, window.Fullscreen);
    }

    [Fact]
    public void A_size_given_for_the_run_wins_over_the_kept_one_and_no_monitor_known_holds_only_the_size()
    {
        var store = Store("x=100 y=50 width=600 height=800");
        var window = new HeadlessHost(GameScreen.Size).Desktop;

        // With keepSize the window's present 540 x 960 is used, and only the position comes from
        // the store.
        Assert.Equal(new DesktopRect(100, 50, 540, 960), new WindowPlacement(store).Where(window, keepSize: true));

        window.Monitors = [];
        // With no monitor to fit, the position stays as it is, while the width rises from 0 to the
        // minimum of 180 and the height drops from 99999 to the limit of 16384.
        Assert.Equal(new DesktopRect(-9000, 7, 180, 16384),
            WindowPlacement.OntoMonitor(new DesktopRect(-9000, 7, 0, 99999), window.Monitors));
    }

    [Fact]
    public void Where_the_window_was_before_fullscreen_is_kept_with_the_fullscreen_and_comes_back_after_a_restart()
    {
        var store = PrefStore.InMemory();
        var host = new HeadlessHost(GameScreen.Size);
        var world = new World(host, store);
        host.Desktop.Place(new DesktopRect(200, 40, 630, 1000));
        // The tap takes effect in the step that follows, after the windowed rectangle has been
        // placed.
        host.Tap(Key.F11);
        host.Step(world);
        // Bounds is what the window covers now, the full monitor; the windowed rectangle has to be
        // remembered apart from it.
        Assert.Equal(new DesktopRect(0, 0, 1920, 1080), host.Desktop.Bounds);

        new WindowPlacement(store).Remember(host.Desktop);

        // A second host on the same store stands in for the restart.
        var next = new HeadlessHost(GameScreen.Size).Desktop;
        var placement = new WindowPlacement(store);
        next.Place(placement.Where(next, keepSize: false));
        next.Fullscreen = placement.WasFullscreen;
        Assert.True(next.Fullscreen);
        // Leaving fullscreen reveals the rectangle that was placed before it was entered.
        next.Fullscreen = false;
        Assert.Equal(new DesktopRect(200, 40, 630, 1000), next.Bounds);
    }

    [Fact]
    public void A_minimised_window_keeps_what_was_kept_and_an_unchanged_one_writes_nothing()
    {
        // All five values are seeded to match the window, and the commit clears the seeding
        // writes, so PendingCount shows only what Remember adds.
        var store = Store("x=100 y=50 width=600 height=800 fullscreen=0");
        store.Commit();
        var window = new HeadlessHost(GameScreen.Size).Desktop;
        window.Place(new DesktopRect(100, 50, 600, 800));

        new WindowPlacement(store).Remember(window);
        Assert.Equal(0, store.PendingCount);

        // Windows reports such a far-off, tiny rectangle for a minimised window; keeping it would
        // lose the real place.
        window.Place(new DesktopRect(-32000, -32000, 160, 28));
        window.IsShown = false;
        new WindowPlacement(store).Remember(window);
        Assert.Equal(0, store.PendingCount);
        Assert.Equal(100, store.GetInt(WindowPlacement.XKey));
    }

    private static PrefStore Store(string kept)
    {
        var store = PrefStore.InMemory();
        foreach (string pair in kept.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            string key = "lq.window." + name;
            // Quotes are tested before the point, so a quoted value with a point in it stays text.
            // Values cannot hold spaces, because the pairs are split at them.
            if (value.StartsWith('\'')) store.SetString(key, value.Trim('\''));
            else if (value.Contains('.')) store.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
            else store.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        }
        return store;
    }
}
