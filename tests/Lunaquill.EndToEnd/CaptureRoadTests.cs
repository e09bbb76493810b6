/*
 * Two tests each start a game, drive it through a Road and judge the PNG that lands on disk. Press
 * takes a condition to wait for: the early steps look at the layout, while the capture and the
 * double switch ignore it and look at the album folder and the preference store. SavedPicture and
 * StoredInt answer those checks, and both accept a folder or store that does not exist yet.
 */
namespace Lunaquill.EndToEnd;

/// <summary>
/// A portrait picture saved in the real window with real X input: from the title into the editor, into capture
/// mode, the capture control pressed, and the PNG found in the pictures folder's Primfold album.
/// </summary>
[Collection(DesktopCollection.Name)]
public class CaptureRoadTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_portrait_picture_saved_in_capture_mode_is_a_png_of_the_scene_at_the_games_size_in_the_album()
    {
        using var game = GameProcess.Start(session);
        var road = game.Drive(Timeout);
        string album = Path.Combine(game.Folders.Pictures, "Primfold");

        road.Press("StartBtn", d => d.Scene == 1 && d.Contains("CamBtn"), "the editor", scene: 0);
        road.Press("CamBtn", d => d.Contains("CaptureBtn"), "capture mode");
        // A PNG already in the album would satisfy this wait at once, so the test relies on the
        // folder holding none before the press.
        road.Press("CaptureBtn", _ => SavedPicture(album) is not null, "a picture in the album");
        string picture = SavedPicture(album)!;

        Assert.Matches(@"^Lunaquill1_\d\d-\d\d-\d\d\.png$", Path.GetFileName(picture));
        var shot = Screenshot.Load(picture);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        int drawn = shot.CountDiffering(new SkiaSharp.SKColor(0, 0, 0), tolerance: 40);
        // Nine tenths of 720 x 1280 is 829,440 pixels. One flat bright colour would pass this too,
        // hence the foreground count after it.
        Assert.True(drawn > shot.Width * shot.Height * 9 / 10, $"only {drawn} of the picture's pixels are not black");
        Assert.True(shot.CountForeground() > 10000, "the picture is one flat colour");
    }

    [Fact]
    public void With_the_double_switch_on_the_portrait_saved_in_the_window_is_twice_the_games_size()
    {
        using var game = GameProcess.Start(session);
        var road = game.Drive(Timeout);
        string album = Path.Combine(game.Folders.Pictures, "Primfold");
        string store = Path.Combine(game.Folders.Data, "prefs.db");

        road.Press("StartBtn", d => d.Scene == 1 && d.Contains("CamBtn"), "the editor", scene: 0);
        road.Press("CamBtn", d => d.Contains("DoubleBtn"), "capture mode");
        // Waits for the stored value, not the button's look, so the capture is pressed only once
        // the setting has been written.
        road.Press("DoubleBtn", _ => StoredInt(store, DoublePictures.Key) == 1, "the switch kept on in the store");
        road.Press("CaptureBtn", _ => SavedPicture(album) is not null, "a picture in the album");

        var shot = Screenshot.Load(SavedPicture(album)!);
        Assert.Equal((1440, 2560), (shot.Width, shot.Height));
        // Four times the pixels of the single-size picture, so four times its threshold of 10,000.
        Assert.True(shot.CountForeground() > 40000, "the picture is one flat colour");
    }

    private static int StoredInt(string store, string key)
    {
        // The check may run before the game has created its store; a missing file then reads as
        // the switch being off.
        if (!File.Exists(store)) return 0;
        using var kept = Engine.PrefStore.OpenReadOnly(store);
        return kept.GetInt(key);
    }

    /// <summary>The album's picture once it is whole (the game writes it through a temporary file).</summary>
    private static string? SavedPicture(string album) =>
        Directory.Exists(album) ? Directory.GetFiles(album, "*.png").FirstOrDefault() : null;
}
