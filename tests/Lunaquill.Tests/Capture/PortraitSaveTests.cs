/*
 * Follows a portrait save from the button to the file: its name and number, the notice, sound and
 * flash that end it, and the pixels that reach the album. The number lives in the preference
 * store, so the tests read both the album and the store to see that they agree. Saving takes
 * several frames, and tests that look in the middle of it press the button and step by hand, while
 * the others use SavePortrait, which waits long enough for the file to be there. Work done aside
 * can be held back through the host, which lets a close arrive before the picture is written.
 */
using Engine;

namespace Lunaquill.Tests.Capture;

[Collection(ClassWideStateCollection.Name)]
public class PortraitSaveTests : IDisposable
{
    private static readonly string Capture = SoundArt.Capture.Name;
    private readonly CaptureScene c = new();

    public void Dispose() => c.Dispose();

    [Fact]
    public void Portrait_pictures_go_into_the_album_numbered_from_one_with_the_date()
    {
        c.EnterCapture();
        c.SavePortrait();
        c.SavePortrait();
        // The date in the name is that of the day of the save, while the number runs on across
        // days: the third picture is 3, not 1 again.
        c.H.Today = new DateOnly(2025, 12, 31);
        c.SavePortrait();

        Assert.Equal(["Lunaquill1_05-03-25.png", "Lunaquill2_05-03-25.png", "Lunaquill3_31-12-25.png"], c.AlbumFiles);
        Assert.Equal(3, c.H.Store.GetInt("screenShotNumber"));
        Assert.Contains("Save screenshot Lunaquill1_05-03-25.png", c.H.Log);
        Assert.All(c.AlbumFiles, f => Assert.True(PngCodec.IsCompletePng(Path.Combine(c.Album, f))));
    }

    [Fact]
    public void A_close_while_the_picture_is_being_written_ends_the_game_once_it_is_written_and_its_number_kept()
    {
        c.EnterCapture();
        // Holds back the work done aside until FinishAside, so the close below arrives while the
        // picture is still unwritten.
        c.H.Host.HoldAside = true;
        c.H.Press("CaptureBtn");
        c.H.Host.Close();
        // Half a second is longer than the 0.2 s an ordinary save is given, so the game is waiting
        // for the write itself and not for a short delay.
        c.H.Step(0.5);
        Assert.False(c.H.World.QuitRequested);
        Assert.Empty(c.AlbumFiles);

        c.H.Host.FinishAside();
        c.H.Step(1);

        Assert.True(c.H.World.QuitRequested);
        Assert.True(PngCodec.IsCompletePng(Path.Combine(c.Album, "Lunaquill1_05-03-25.png")));
        Assert.Equal(1, c.H.Store.GetInt("screenShotNumber"));
        // Nothing is still waiting in the store when the game ends, so the number is not lost with
        // it.
        Assert.Equal(0, c.H.Store.PendingCount);
    }

    [Fact]
    public void The_saved_notice_says_where_the_picture_is_and_a_tap_there_shows_it_in_its_folder()
    {
        c.EnterCapture();
        c.SavePortrait();
        var toast = c.H.World.FindScript<Toast>()!;

        Assert.Equal(GalleryScreenshotExample.SavedNotice, toast.Showing);
        Assert.Equal("pictures/Primfold/Lunaquill1_05-03-25.png", toast.ShowingDetail);
        // Goes to half a second before the notice's time is up: it must still be there to be
        // tapped.
        c.H.Step(Toast.NoticeFor - 0.5);
        Assert.Equal(GalleryScreenshotExample.SavedNotice, toast.Showing);
        c.H.Press("ToastDetail");

        Assert.Equal(["folder " + Path.Combine(c.Album, "Lunaquill1_05-03-25.png")], c.H.Programs.Calls);
    }

    [Fact]
    public void The_number_goes_on_across_starts_of_the_game()
    {
        // The store gets a folder of its own, because each CaptureScene has its own temporary
        // folder and the number must outlive both scenes.
        string folder = Directory.CreateTempSubdirectory("lunaquill-store-").FullName;
        try
        {
            string storeFile = Path.Combine(folder, "prefs.db");
            foreach (var expected in new[] { "Lunaquill1_05-03-25.png", "Lunaquill2_05-03-25.png" })
            {
                // Disposal runs in reverse order at the end of each round: the scene first, then
                // the store it uses, so the next round opens the same file again. The second album
                // holds only picture 2, since it is a new folder while the number comes from the
                // store.
                using var store = PrefStore.Open(storeFile);
                using var run = new CaptureScene(store);
                run.EnterCapture();
                run.SavePortrait();
                Assert.Equal([expected], run.AlbumFiles);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_picture_already_in_the_album_under_the_next_name_is_kept_and_the_number_moves_on()
    {
        Directory.CreateDirectory(c.Album);
        string earlier = Path.Combine(c.Album, "Lunaquill1_05-03-25.png");
        // Plain text instead of a picture, so that overwriting it would be noticed. The save skips
        // the taken name 1 and stores 2.
        File.WriteAllText(earlier, "an earlier picture");
        c.EnterCapture();

        c.SavePortrait();

        Assert.Equal("an earlier picture", File.ReadAllText(earlier));
        Assert.Equal(["Lunaquill1_05-03-25.png", "Lunaquill2_05-03-25.png"], c.AlbumFiles);
        Assert.Equal(2, c.H.Store.GetInt("screenShotNumber"));
    }

    [Fact]
    public void While_the_picture_is_taken_the_footer_hides_and_the_logo_shows_then_notice_sound_and_flash_end_it()
    {
        c.EnterCapture();
        c.H.Press("CaptureBtn");

        // The capture was taken as that frame ended; the scan 0.05 s later finds the file, and the save ends one
        // wait after that.
        c.H.Step(0.06);
        Assert.False(c.FooterShown);
        Assert.True(c.LogoShown);
        Assert.Equal(0, c.Count(Capture));
        Assert.Equal("", c.Toast);

        // The two steps add up to 0.12 s, past the scan at 0.05 s and the one wait after it.
        c.H.Step(0.06);
        Assert.Equal("Photo is successfully saved into Gallery !", c.Toast);
        Assert.Equal(1, c.Count(Capture));
        Assert.Contains("screenshot finished saving", c.H.Log);

        c.H.Step();
        Assert.True(c.FooterShown);
        Assert.False(c.LogoShown);
        Assert.True(c.FlashShown);
        c.H.Step(0.5);
        Assert.False(c.FlashShown);
    }

    [Fact]
    public void The_portrait_picture_is_the_whole_screen_with_the_logo_and_without_the_controls()
    {
        c.EnterCapture();
        c.CoverSceneWithPattern();
        c.SavePortrait();

        using var picture = CaptureScene.Decode(Path.Combine(c.Album, c.AlbumFiles.Single()));
        Assert.Equal((GameScreen.Width, GameScreen.Height), (picture.Width, picture.Height));
        var logo = ScreenBounds.Of(c.Manage.logo!);
        // Screen bounds count upwards from the bottom and picture rows downwards from the top, so
        // the edge is turned over: a top edge at 1200 on a screen 1280 high is row 80.
        int logoTop = GameScreen.Height - (int)logo.Top;
        int differing = 0;
        for (int y = 0; y < picture.Height; y += 3)
            for (int x = 0; x < picture.Width; x += 3)
            {
                var p = picture.GetPixel(x, y);
                bool inLogo = x >= logo.X && x < logo.Right && y >= logoTop && y < logoTop + logo.Height;
                bool asPattern = (p.Red, p.Green, p.Blue, p.Alpha) == CaptureScene.Pattern(x, y);
                // Inside the logo's rectangle a pixel may still show the pattern, so differences
                // there are only counted. Outside it every sampled pixel must be the pattern,
                // which also proves the controls are absent.
                if (inLogo) differing += asPattern ? 0 : 1;
                else Assert.True(asPattern, $"pixel {x}, {y} of the picture is {p}, not the scene");
            }
        Assert.True(differing > 100, $"only {differing} pixels of the logo are in the picture");
    }

    [Fact]
    public void Two_saves_while_the_first_still_waits_give_two_numbered_pictures_and_two_completions()
    {
        c.EnterCapture();
        c.H.Press("CaptureBtn");
        // Starts the second save through the script, with no wait in between, so that it overlaps
        // the first. Each must still get its own number and its own sound.
        c.H.World.FindScript<GalleryScreenshotExample>()!.TakeSS();
        c.H.Step(0.2);

        Assert.Equal(["Lunaquill1_05-03-25.png", "Lunaquill2_05-03-25.png"], c.AlbumFiles);
        Assert.Equal(2, c.Count(Capture));
        Assert.True(c.FooterShown);
    }

    [Fact]
    public void The_listener_of_an_editor_visit_that_was_left_is_dropped_and_never_called()
    {
        // Leaves the editor and enters it again, so a listener from the first visit would still be
        // there if it were not dropped. It would show as a second sound and a second log line for
        // the one save.
        c.H.Press("BackBtn");
        c.H.Step(0.1);
        c.H.Press("StartBtn");
        c.H.Step(0.2);
        c.EnterCapture();

        c.SavePortrait();

        Assert.Equal(1, c.Count(Capture));
        Assert.Single(c.H.Log, l => l == "screenshot finished saving");
    }
}
