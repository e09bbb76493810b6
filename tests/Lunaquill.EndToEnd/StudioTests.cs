namespace Lunaquill.EndToEnd;

/// <summary>
/// The studio in the real window with real X input: a sticker placed, selected and turned a quarter round by its
/// corner handle; Ctrl+Z takes the turn back and Ctrl+Y does it again, as the layout dump shows.
/// </summary>
[Collection(DesktopCollection.Name)]
public class StudioTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_sticker_turned_by_its_handle_is_turned_back_by_ctrl_z_and_again_by_ctrl_y()
    {
        using var game = GameProcess.Start(session);
        var input = XInput.ForWindow(session, timeout: Timeout);
        var road = new Road(game, input, Timeout);
        road.Press("StartBtn", d => d.Scene == 1 && d.Contains("btn_decore"), "the editor", scene: 0);
        road.Press("btn_decore", d => Road.ItemOf(d, "Decore_ScrollView", "0") is not null, "the sticker list", scene: 1);
        var placed = road.Click("sticker 0", d => Road.ItemOf(d, "Decore_ScrollView", "0"), d => Sticker(d) is not null,
            "the sticker on the scene");

        var selected = road.Click("the placed sticker", Sticker, d => d.Contains("TurnHandle"), "the selection's handles");
        var centre = Sticker(selected)!.Centre;
        var handle = selected.CentreOf("TurnHandle");
        // A quarter turn counter-clockwise about the sticker's centre, in window pixels (y runs down).
        var (dx, dy) = (handle.X - centre.X, handle.Y - centre.Y);
        road.Drag("the turn handle", handle, (centre.X + dy, centre.Y - dx), d => Sticker(d) is { Rotation: 90 },
            "the sticker turned a quarter round");

        road.Key(["ctrl+z"], d => Sticker(d) is { Rotation: 0 }, "the turn undone");
        road.Key(["ctrl+y"], d => Sticker(d) is { Rotation: 90 }, "the turn done again");
    }

    private static LayoutObject? Sticker(LayoutDump d) =>
        d.FindAll("0").FirstOrDefault(o => o.Path.EndsWith("/ShowCasePlatForm/0", StringComparison.Ordinal));
}
