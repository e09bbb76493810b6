/*
 * Plays the game in one run and checks what a PNG given with --open does in another. Two tests
 * build something in a first game, copy the captured picture out of its album into a second
 * GameFolders, and open it from there, so what appears can only have come from the picture. The
 * third goes the other way: it opens a PNG without a scene and compares the store's files before
 * and after. Each run is disposed before the next one starts.
 */
using System.Diagnostics;

namespace Lunaquill.EndToEnd;

/// <summary>
/// Editable pictures in the real window: a portrait saved with a turned sticker on the scene is opened with --open
/// by a game with a data folder of its own, and the sticker is back where it was; a doll it brings is a visitor
/// there, whose "Add to my dolls" button covers no gallery card and keeps it; a PNG made by another program only
/// says it has no scene and leaves the store as it was.
/// </summary>
[Collection(DesktopCollection.Name)]
public class OpenPictureTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private const string NoScene = "This picture has no scene to open";

    [Fact]
    public void A_saved_portrait_opened_with_open_brings_its_scene_back()
    {
        // Both are declared outside the first game's block because the second run needs them once
        // that game is gone.
        string picture;
        LayoutObject placed;
        using var elsewhere = new GameFolders();
        using (var game = GameProcess.Start(session))
        {
            var road = game.Drive(Timeout);
            road.Press("StartBtn", d => d.Scene == 1 && d.Contains("btn_decore"), "the editor", scene: 0);
            road.Press("btn_decore", d => Road.ItemOf(d, "Decore_ScrollView", "3") is not null, "the sticker list", scene: 1);
            road.Click("sticker 3", d => Road.ItemOf(d, "Decore_ScrollView", "3"), d => Sticker(d) is not null, "the sticker on the scene");
            // The sticker's rectangle is noted before capture mode opens; it is the measure for
            // the second run.
            placed = Sticker(road.WaitFor(d => Sticker(d) is not null, "the sticker on the scene"))!;
            road.Press("CamBtn", d => d.Contains("CaptureBtn"), "capture mode");
            string album = Path.Combine(game.Folders.Pictures, "Primfold");
            // The condition ignores the layout and looks at the disk, since a file in the album is
            // the result wanted here.
            road.Press("CaptureBtn", _ => Saved(album) is not null, "a picture in the album");
            picture = Path.Combine(elsewhere.Root, "kept.png");
            File.Copy(Saved(album)!, picture);
        }

        // Runs on the folders that hold only the copied picture, never on those the sticker was
        // placed in.
        using var opened = GameProcess.Start(session, elsewhere, "--open", picture);
        var back = opened.WaitForLayout(Timeout, d => d.Scene == 1 && Sticker(d) is not null);

        // The rectangles must be equal exactly, with no tolerance for a shifted or resized
        // sticker.
        Assert.Equal(placed.Rect, Sticker(back)!.Rect);
    }

    [Fact]
    public void A_doll_from_an_opened_picture_joins_the_gallery_when_added_and_its_button_leaves_the_cards_free()
    {
        string picture;
        using var elsewhere = new GameFolders();
        using (var game = GameProcess.Start(session))
        {
            var road = game.Drive(Timeout);
            road.Press("StartBtn", d => d.Scene == 1 && d.Contains("NewDollBtn"), "the editor", scene: 0);
            road.Press("NewDollBtn", d => d.Contains("Main_Body_Panle_face"), "the wardrobe", scene: 1);
            road.Press("SaveBtn", d => d.Contains("SaveYes"), "the save question");
            road.Press("SaveYes", d => d.Contains("Body_Btn") && !d.Contains("Main_Body_Panle_face"), "the gallery with the saved doll");
            road.Press("Body_Btn", d => d.Contains("ShowCase"), "the doll placed on the scene");
            road.Press("CamBtn", d => d.Contains("CaptureBtn"), "capture mode");
            string album = Path.Combine(game.Folders.Pictures, "Primfold");
            road.Press("CaptureBtn", _ => Saved(album) is not null, "a picture in the album");
            picture = Path.Combine(elsewhere.Root, "kept.png");
            File.Copy(Saved(album)!, picture);
        }

        using var opened = GameProcess.Start(session, elsewhere, "--open", picture);
        var visited = opened.Drive(Timeout);
        // Button and visitor must be in the same layout, so the rectangles compared below belong
        // to one frame.
        var shown = visited.WaitFor(d => d.Scene == 1 && d.Contains("AddDollsBtn") && d.Contains("ShowCase"), "the visitor and its button");
        var add = shown.Find("AddDollsBtn").Rect;
        foreach (var card in new[] { "NewDollBtn", "Hint" }) Assert.False(Overlap(add, shown.Find(card).Rect), $"the button at {add} covers {card}");

        visited.Press("AddDollsBtn", d => d.Contains("Body_Btn") && !d.Contains("AddDollsBtn"), "the visitor in the gallery");
        // One ShowCase is the visitor already on the scene, so a count of two proves that the
        // gallery's button placed another.
        visited.Press("Body_Btn", d => d.FindAll("ShowCase").Count == 2, "the added doll placed beside the visitor it was");
    }

    /// <summary>
    /// Strict comparisons let edges touch: spans 0 to 10 and 10 to 20 do not overlap, because 10
    /// &lt; 10 is false.
    /// </summary>
    private static bool Overlap(LayoutRect a, LayoutRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void A_png_made_by_another_program_says_it_has_no_scene_and_changes_nothing()
    {
        using var folders = new GameFolders();
        // The folder must exist before convert writes its PNG into it.
        Directory.CreateDirectory(folders.Root);
        string png = Path.Combine(folders.Root, "made elsewhere.png");
        using (var convert = Process.Start(new ProcessStartInfo("convert", ["-size", "64x48", "gradient:red-blue", png]) { RedirectStandardError = true })!)
        {
            Assert.True(convert.WaitForExit(30_000), "ImageMagick did not finish");
            Assert.Equal(0, convert.ExitCode);
        }
        // A plain run comes first so that the store already exists when its bytes are taken;
        // otherwise files made by an ordinary launch would count as changes.
        using (var first = GameProcess.Start(session, folders))
        {
            var road = first.Drive(Timeout);
            road.Press("StartBtn", d => d.Scene == 1 && d.Contains("CamBtn"), "the editor", scene: 0);
        }
        var store = StoreBytes(folders.Data);

        // The game is disposed at the end of this statement, before the store is read again.
        using (var game = GameProcess.Start(session, folders, "--open", png))
            game.WaitForLayout(Timeout, d => d.Scene == 1 && d.Objects.Any(o => o.Text == NoScene));

        Assert.Equal(store, StoreBytes(folders.Data));
    }

    /// <summary>
    /// Maps file name to content for the database and its side files, such as a -wal. SQLite's -shm
    /// file is left out: it is a shared-memory index that may change without any change to the
    /// data.
    /// </summary>
    private static Dictionary<string, byte[]> StoreBytes(string data) =>
        Directory.GetFiles(data, "*.db*").Where(f => !f.EndsWith("-shm", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    /// <summary>
    /// Gives null while the album is missing or empty, so it can be polled before the first
    /// capture. Each test captures once, so the first PNG found is the one meant.
    /// </summary>
    private static string? Saved(string album) =>
        Directory.Exists(album) ? Directory.GetFiles(album, "*.png").FirstOrDefault() : null;

    /// <summary>
    /// The sticker list has an item "3" too, so the end of the path decides: only an object
    /// directly under ShowCasePlatForm is on the scene.
    /// </summary>
    private static LayoutObject? Sticker(LayoutDump d) =>
        d.FindAll("3").FirstOrDefault(o => o.Path.EndsWith("/ShowCasePlatForm/3", StringComparison.Ordinal));
}
