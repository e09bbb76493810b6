namespace Lunaquill.EndToEnd;

/// <summary>
/// The editing road in the real window with real X input: a doll made from the title on, dressed, saved, found
/// in the gallery, placed on the scene and dragged onto the delete zone; then the game is quit from the title and
/// started again on the same data, and the doll is still in the gallery.
/// </summary>
[Collection(DesktopCollection.Name)]
public class EditingRoadTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_doll_made_and_saved_is_in_the_gallery_again_after_a_restart()
    {
        using var folders = new GameFolders();
        using (var game = GameProcess.Start(session, folders))
        {
            var input = XInput.ForWindow(session, timeout: Timeout);
            var road = new Road(game, input, Timeout);

            road.Press("StartBtn", scene: 0);
            road.Press("NewDollBtn", scene: 1);
            road.Choose("Btn_Hair", "Hair_Panle", "3");
            road.Choose("Btn_T-Shirt", "TShirt_Panle", "4");
            road.Choose("Btn_Face", "SkinTone_Panle", "5");
            road.Press("SaveBtn");
            road.Press("SaveYes");

            var entry = road.WaitFor(d => d.Contains("Body_Btn") && !d.Contains("Main_Body_Panle_face"), "the gallery with the saved doll");
            Assert.Single(entry.FindAll("Body_Btn"));
            road.Press("Body_Btn");
            var placed = road.WaitFor(d => d.Contains("ShowCase"), "the doll placed on the scene");

            // The delete zone shows only while the doll is held; it covers the panel's tool area.
            input.Drag(placed.CentreOf("ShowCase"), placed.CentreOf("Sub_catagory"));
            road.WaitFor(d => !d.Contains("ShowCase") && !d.Contains("DeleteZone"), "the dropped doll gone from the scene");

            road.Press("BackBtn");
            road.WaitFor(d => d.Scene == 0 && d.Contains("StartBtn"), "the title again");
            input.Key("Escape");
            Assert.Equal(0, game.WaitForExit(Timeout));
        }

        // The first run's last layout must not pass for the second run's.
        File.Delete(folders.LayoutPath);
        using (var again = GameProcess.Start(session, folders))
        {
            var road = new Road(again, XInput.ForWindow(session, timeout: Timeout), Timeout);
            road.Press("StartBtn", scene: 0);
            var gallery = road.WaitFor(d => d.Scene == 1 && d.Contains("Body_Btn"), "the gallery after the restart");
            Assert.Single(gallery.FindAll("Body_Btn"));
            Assert.Contains(gallery.Objects, o => o.Path.EndsWith("Body_Panle/Body_Btn", StringComparison.Ordinal));
        }
    }

}
