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
            var road = game.Drive(Timeout);

            road.Press("StartBtn", d => d.Scene == 1 && d.Contains("NewDollBtn"), "the editor", scene: 0);
            road.Press("NewDollBtn", d => d.Contains("Main_Body_Panle_face"), "the wardrobe", scene: 1);
            road.Choose("Btn_Hair", "Hair_Panle", "3");
            road.Choose("Btn_T-Shirt", "TShirt_Panle", "4");
            road.Choose("Btn_Face", "SkinTone_Panle", "5");
            road.Press("SaveBtn", d => d.Contains("SaveYes"), "the save question");
            var entry = road.Press("SaveYes", d => d.Contains("Body_Btn") && !d.Contains("Main_Body_Panle_face"), "the gallery with the saved doll");

            Assert.Single(entry.FindAll("Body_Btn"));
            var placed = road.Press("Body_Btn", d => d.Contains("ShowCase"), "the doll placed on the scene");

            // The bin shows once the doll is dragged; held over the middle of the panel the doll reaches down onto it.
            road.Drag("the placed doll", placed.CentreOf("ShowCase"), placed.CentreOf("Sub_catagory"),
                d => !d.Contains("ShowCase") && !d.Contains("DeleteZone"), "the dropped doll gone from the scene");

            road.Press("BackBtn", d => d.Scene == 0 && d.Contains("StartBtn"), "the title again");
            road.Input.Key("Escape");
            game.WaitForCleanExit(Timeout, "Escape on the title");
        }

        // The first run's last layout must not pass for the second run's.
        File.Delete(folders.LayoutPath);
        using (var again = GameProcess.Start(session, folders))
        {
            var gallery = again.Drive(Timeout).Press("StartBtn", d => d.Scene == 1 && d.Contains("Body_Btn"), "the gallery after the restart", scene: 0);

            Assert.Single(gallery.FindAll("Body_Btn"));
            Assert.Contains(gallery.Objects, o => o.Path.EndsWith("Body_Panle/Body_Btn", StringComparison.Ordinal));
        }
    }
}
