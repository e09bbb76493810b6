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
        var road = game.Drive(Timeout);
        road.Press("StartBtn", d => d.Scene == 1 && d.Contains("btn_decore"), "the editor", scene: 0);
        road.Press("btn_decore", d => Road.ItemOf(d, "Decore_ScrollView", "0") is not null, "the sticker list", scene: 1);
        road.Click("sticker button 0", d => Road.ItemOf(d, "Decore_ScrollView", "0"), d => Sticker(d) is not null, "the sticker on the scene");
        // The handles show at the press already; the delete zone goes only once the sticker is let go.
        var selected = road.Click("the sticker", Sticker, d => d.Contains("TurnHandle") && !d.Contains("DeleteZone"), "the selection's handles");

        var centre = Sticker(selected)!.Centre;
        var handle = selected.CentreOf("TurnHandle");
        // A quarter turn counter-clockwise about the sticker's centre, in window pixels (y runs down).
        var (dx, dy) = (handle.X - centre.X, handle.Y - centre.Y);
        var turned = road.Drag("the turn handle", handle, (centre.X + dy, centre.Y - dx), d => Sticker(d) is { Rotation: 90 }, "the sticker turned a quarter round");
        // The turn shows while the handle is still held; a later layout comes after the game has seen it let go.
        road.FramesAfter(turned, 1);

        road.Key("ctrl+z", d => Sticker(d) is { Rotation: 0 }, "the turn undone", Turn);
        road.Key("ctrl+y", d => Sticker(d) is { Rotation: 90 }, "the turn done again", Turn);
    }

    private static LayoutObject? Sticker(LayoutDump d) =>
        d.FindAll("0").FirstOrDefault(o => o.Path.EndsWith("/ShowCasePlatForm/0", StringComparison.Ordinal));

    private static string Turn(LayoutDump d) => $"the sticker is turned {Sticker(d)?.Rotation}°";
}
