using System.Globalization;

namespace Lunaquill.EndToEnd;

/// <summary>
/// Clicks whose press and release arrive together (xdotool's plain click, as touchpads, remote desktops and
/// automation tools send them) on a machine with every core busy: each one lands, the first of a first launch too.
/// </summary>
[Collection(DesktopCollection.Name)]
public class QuickClickTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>Wardrobe tabs with the panel each opens; the wardrobe opens on the first.</summary>
    private static readonly (string Tab, string Panel)[] Tabs =
    [
        ("Btn_Face", "SkinTone_Panle"),
        ("Btn_Hair", "Hair_Panle"),
        ("Btn_T-Shirt", "TShirt_Panle"),
        ("Btn_Eys", "Eyes_Panle"),
    ];

    [Fact]
    public void Twenty_plain_clicks_in_a_row_on_a_first_launch_each_press_their_button()
    {
        using var load = new BusyCores();
        using var game = GameProcess.Start(session, null, "--mute");
        var input = XInput.ForWindow(session, timeout: Timeout);
        var road = new Road(game, input, Timeout);

        // Each effect is told apart from the layout before it: a scene just loaded may show all its panels
        // until its first frame has run.
        Click(1, "StartBtn", road, input, d => d.Scene == 0,
            d => d.Scene == 1 && d.Contains("NewDollBtn") && !d.Contains(Tabs[0].Tab));
        Click(2, "NewDollBtn", road, input, d => d.Scene == 1,
            d => d.Contains(Tabs[0].Panel) && !d.Contains("NewDollBtn"));
        for (int click = 3; click <= 20; click++)
        {
            var (tab, panel) = Tabs[(click - 2) % Tabs.Length];
            string open = Tabs[(click - 3) % Tabs.Length].Panel;
            Click(click, tab, road, input, d => d.Contains(open), d => d.Contains(panel) && !d.Contains(open));
        }
    }

    /// <summary>Waits for the button, clicks it with one plain xdotool click, then waits for its effect.</summary>
    private void Click(int number, string button, Road road, XInput input, Func<LayoutDump, bool> before, Func<LayoutDump, bool> effect)
    {
        var (x, y) = road.WaitFor(d => before(d) && d.Contains(button), $"\"{button}\" for click {number}").CentreOf(button);
        session.Run("xdotool", "mousemove", "--window", input.Window, x.ToString(CultureInfo.InvariantCulture),
            y.ToString(CultureInfo.InvariantCulture), "click", "1");
        road.WaitFor(effect, $"the effect of click {number}, on \"{button}\"");
    }
}
