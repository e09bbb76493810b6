/*
 * Drives the editor's capture mode through its own controls and checks what the scene shows: which
 * panels are up, when the banner may appear, where the square is cut and what a failed save leaves
 * behind. xUnit builds the class anew for each test and disposes it afterwards, so no test
 * inherits another's CaptureScene. State and Tints gather what is visible into tuples, so one
 * assertion can compare the whole of it before and after a press. Waits are made by stepping the
 * harness, so the lengths and order of the steps are part of what is tested.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Capture;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other. That matters here
/// because calls such as AdsCotroller.ShowAdsbanner are static and are not told which scene they
/// act on.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public class CaptureModeTests : IDisposable
{
    private readonly CaptureScene c = new();

    public void Dispose() => c.Dispose();

    /// <summary>
    /// Tuples compare element by element, so expected values must keep this order: main panel,
    /// capture panel, platform position, toolbox, square panel.
    /// </summary>
    private (bool mainPanel, bool capturePanel, Vector2 platform, bool toolBox, bool square) State()
    {
        var tools = SceneReachOf("Sub_catagory").GetScript<BoxArea>()!;
        return (c.Ui.Main_Panle!.IsShown, c.Ui.SShotPanle!.IsShown, SceneReachOf("ShowCasePlatForm").Rect!.AnchoredPosition,
            tools.Enabled, c.Manage.squarePanel!.ShownSelf);
    }

    private SceneObject SceneReachOf(string name) => Scenes.SceneReach.Named(c.H.World, name);

    /// <summary>
    /// Reads the alpha of the two frame buttons: the frame pressed last has 1 and the other 0.5, so
    /// (1, 0.5) means portrait.
    /// </summary>
    private (float portrait, float square) Tints() =>
        (c.Manage.potraitBtn!.GetScript<Image>()!.Color.A, c.Manage.squareBtn!.GetScript<Image>()!.Color.A);

    [Fact]
    public void The_camera_clears_the_gallery_away_and_close_brings_it_back_from_either_frame()
    {
        // The platform stands at y = 150 in the gallery and at zero in capture mode. The same
        // tuple is used again after closing, so everything moved on entering has to come back.
        var gallery = (true, false, new Vector2(0f, 150f), true, false);
        Assert.Equal(gallery, State());
        Assert.Equal((1f, 0.5f), Tints());

        c.EnterCapture();
        Assert.Equal((false, true, Vector2.Zero, false, false), State());

        c.H.Press("SquareBtn");
        Assert.Equal((false, true, Vector2.Zero, false, true), State());
        Assert.Equal((0.5f, 1f), Tints());

        c.H.Press("CloseBtn");
        Assert.Equal(gallery, State());

        // Back in: the portrait frame again, while the buttons keep the square's tints until one is pressed.
        c.EnterCapture();
        Assert.Equal((false, true, Vector2.Zero, false, false), State());
        Assert.Equal((0.5f, 1f), Tints());
        c.H.Press("PortraitBtn");
        Assert.Equal((1f, 0.5f), Tints());
        // The camera, the close control and the camera again tap; the frame buttons are silent.
        Assert.Equal(3, c.Count(SoundArt.Tap.Name));
    }

    [Fact]
    public void Entering_twice_in_a_row_is_the_same_as_entering_once()
    {
        c.EnterCapture();
        var once = State();

        // The second entry calls the handler directly instead of pressing the camera button, and
        // the step gives any effect of it a frame to show.
        c.Ui.camBtn();
        c.H.Step();

        Assert.Equal(once, State());
    }

    [Fact]
    public void The_big_save_button_is_the_portrait_capture_in_the_portrait_frame_and_the_square_save_in_the_square_one()
    {
        c.EnterCapture();
        Assert.NotNull(c.H.Find("CaptureBtn"));
        Assert.Null(c.H.Find("SquareSaveBtn"));

        c.H.Press("SquareBtn");
        Assert.Null(c.H.Find("CaptureBtn"));
        Assert.NotNull(c.H.Find("SquareSaveBtn"));

        // Closing from the square frame matters: the next entry must go back to portrait and not
        // keep the frame that was left.
        c.H.Press("CloseBtn");
        c.EnterCapture();
        Assert.NotNull(c.H.Find("CaptureBtn"));
        Assert.Null(c.H.Find("SquareSaveBtn"));
    }

    [Fact]
    public void The_banner_hides_at_once_on_entering_and_comes_back_half_a_second_after_leaving()
    {
        bool Banner() => c.H.Find("AdBanner") is not null;
        c.H.Step(1.1);
        AdsCotroller.ShowAdsbanner();
        c.H.Step();
        Assert.True(Banner());

        c.EnterCapture();
        Assert.False(Banner());

        c.H.Press("CloseBtn");
        // The two waits bracket the half second: nothing at 0.4 s, and the banner there by 0.4 +
        // 0.12 = 0.52 s.
        c.H.Step(0.4);
        Assert.False(Banner());
        c.H.Step(0.12);
        Assert.True(Banner());
    }

    [Fact]
    public void A_banner_due_from_leaving_does_not_show_over_capture_mode_entered_again_meanwhile()
    {
        c.H.Step(1.1);
        c.EnterCapture();
        c.H.Press("CloseBtn");
        c.H.Step(0.2);

        // Capture mode is entered again 0.2 s after closing, while the banner's half second still
        // runs. The next 0.6 s go past the moment it was due, so finding none shows it was kept
        // back and is not merely late.
        c.EnterCapture();
        c.H.Step(0.6);

        Assert.Null(c.H.Find("AdBanner"));
    }

    [Fact]
    public void Capture_mode_entered_before_the_start_up_banner_of_a_later_visit_keeps_it_out_of_the_picture()
    {
        // The first visit lets the banner arrive, so the second one has it ready to show at once.
        c.H.Step(1.1);
        c.H.Press("BackBtn");
        c.H.Step(0.1);
        c.H.Press("StartBtn");
        c.H.Step(0.2);
        c.EnterCapture();
        c.CoverSceneWithPattern();
        c.H.Step(0.6);
        Assert.Null(c.H.Find("AdBanner"));

        c.SavePortrait();

        using var picture = CaptureScene.Decode(Path.Combine(c.Album, c.AlbumFiles.Single()));
        // Samples the top 200 rows, every fourth row and every eighth column. The pattern gives
        // the expected colour of each place, so anything drawn over it there shows up as a
        // mismatch.
        for (int y = 0; y < 200; y += 4)
            for (int x = 0; x < picture.Width; x += 8)
            {
                var p = picture.GetPixel(x, y);
                Assert.True((p.Red, p.Green, p.Blue, p.Alpha) == CaptureScene.Pattern(x, y), $"pixel {x}, {y} of the picture is {p}, not the scene");
            }
    }

    [Fact]
    public void The_frame_window_is_the_identifier_square_and_the_square_picture_is_cut_exactly_there()
    {
        c.EnterCapture();
        // Layout gives fractions while RectF is compared exactly, so the bounds are rounded to
        // whole pixels first. Their y is measured upwards from the bottom of the screen.
        var b = ScreenBounds.Of(c.H.Get("identifier"));
        var window = new RectF(MathF.Round(b.X), MathF.Round(b.Y), MathF.Round(b.Width), MathF.Round(b.Height));
        int s = UiArt.SquareWindowSize;

        // The square is cut from the left edge, its bottom S / 2 above the screen's bottom.
        Assert.Equal(new RectF(0, s / 2, s, s), window);
        // The same window reached from the top: with a screen 1280 high and a side of 640, a top
        // margin of 320 gives 1280 - 320 - 640 = 320, which equals s / 2.
        Assert.Equal(new RectF(UiArt.SquareWindowLeft, GameScreen.Height - UiArt.SquareWindowTop - s, s, s), window);
    }

    [Theory]
    [InlineData("portrait")]
    [InlineData("square")]
    public void An_album_that_cannot_be_written_says_so_claims_nothing_and_brings_the_footer_back(string shape)
    {
        // A file where the pictures folder should be: no album can be made inside it.
        Directory.CreateDirectory(c.H.Files);
        File.WriteAllText(c.H.Pictures.Pictures, "not a folder");
        c.EnterCapture();
        // Lets the sequences started by entering run out, so the count taken next is a steady
        // baseline. The last assertion returns to it: a failed save may leave no sequence running.
        c.H.Step(0.6);
        int running = c.H.World.RunningSequences;

        if (shape == "portrait") c.SavePortrait();
        else c.SaveSquare();

        Assert.StartsWith("The picture could not be saved", c.Toast);
        Assert.Equal(0, c.Count(SoundArt.Capture.Name));
        Assert.DoesNotContain("screenshot finished saving", c.H.Log);
        Assert.Empty(c.AlbumFiles);
        Assert.True(c.FooterShown);
        Assert.False(c.LogoShown);
        Assert.False(c.FlashShown);
        Assert.Equal(running, c.H.World.RunningSequences);
    }
}
