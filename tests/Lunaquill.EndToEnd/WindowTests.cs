/*
 * Drives the running game with real key presses and checks the window's geometry on the desktop
 * together with the layout the game reports. One test goes into fullscreen and back within a
 * single run. The other starts the game three times over the same folders, so each run opens with
 * what the one before it left there. The waits take a condition on the layout dump, and the
 * asserts read the dump that met it.
 */
namespace Lunaquill.EndToEnd;

/// <summary>The window as a desktop program's: fullscreen on F11 or Alt+Enter, and back where it was left after a restart.</summary>
[Collection(DesktopCollection.Name)]
public class WindowTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void F11_makes_the_window_the_screens_size_with_the_game_in_its_middle_and_Alt_Enter_puts_it_back()
    {
        using var game = GameProcess.Start(session);
        var road = game.Drive(Timeout);
        var input = road.Input;
        var title = road.WaitFor(d => d.Scene == 0 && d.Contains("StartBtn"), "the title");
        var windowed = input.Geometry();
        var (width, height) = session.ScreenSize;

        // The window can cover the screen before the game has laid itself out again, so the wait
        // also asks for the button to have moved. Without that, the checks below could measure the
        // old layout.
        var full = road.Key("F11", d => input.Geometry() == (0, 0, width, height) && d.Find("StartBtn").Rect != title.Find("StartBtn").Rect,
            "the window to cover the screen and the title to follow", d => $"the window at {input.Geometry()}");
        // The game keeps its shape: the title's button is in the screen's middle, scaled to the screen's height.
        var button = full.Find("StartBtn").Rect;
        Assert.Equal(width / 2.0, button.X + button.Width / 2, 0);
        // Scaling follows the height alone: a button 200 wide in a window 800 high must be 250
        // wide on a screen 1000 high.
        Assert.Equal(title.Find("StartBtn").Rect.Width * height / windowed.Height, button.Width, 0);

        road.Key("alt+Return", d => input.Geometry() == windowed && d.Find("StartBtn").Rect == title.Find("StartBtn").Rect,
            "the window back as it was", d => $"the window at {input.Geometry()}");
        // Alt+Enter contains a Return, which must not also have taken the game on from the title.
        Assert.Equal(0, road.WaitFor(_ => true, "a layout").Scene);
    }

    [Fact]
    public void The_window_comes_back_with_its_size_place_and_fullscreen_after_a_restart()
    {
        using var folders = new GameFolders();
        (int X, int Y, int Width, int Height) left = (130, 40, 450, 800);
        using (var game = GameProcess.StartAsLeft(session, folders))
        {
            var road = game.Drive(Timeout);
            var title = road.WaitFor(d => d.Scene == 0 && d.Contains("StartBtn"), "the title");
            road.Input.MoveWindow(left.X, left.Y);
            road.Input.ResizeWindow(left.Width, left.Height);
            // The game has taken the new size in once its letterbox follows.
            road.WaitFor(d => road.Input.Geometry() == left && d.Find("StartBtn").Rect.Width < title.Find("StartBtn").Rect.Width,
                "the window moved and made smaller");
            road.Input.Key("Escape");
            // The process has to be gone before the next one starts on the same folders.
            game.WaitForCleanExit(Timeout, "Escape on the title");
        }

        using (var game = GameProcess.StartAsLeft(session, folders))
        {
            var road = game.Drive(Timeout);
            road.WaitFor(_ => road.Input.Geometry() == left, $"the window at {left}");
            road.Key("F11", _ => road.Input.Geometry() == (0, 0, session.ScreenSize.Width, session.ScreenSize.Height),
                "the window to cover the screen", d => $"the window at {road.Input.Geometry()}");
            road.Input.Key("Escape");
            game.WaitForCleanExit(Timeout, "Escape on the title");
        }

        using (var game = GameProcess.StartAsLeft(session, folders))
        {
            var road = game.Drive(Timeout);
            road.WaitFor(_ => road.Input.Geometry() == (0, 0, session.ScreenSize.Width, session.ScreenSize.Height), "the window fullscreen again");
            // The second run ended in fullscreen, so the windowed place and size must have been
            // remembered separately from the fullscreen state for this to return to them.
            road.Key("F11", _ => road.Input.Geometry() == left, $"the window back at {left}", d => $"the window at {road.Input.Geometry()}");
        }
    }
}
