/*
 * Checks sharing from capture mode: the picture is taken and written to one fixed file, then a
 * sheet opens over the game and takes the focus until a choice or a cancel closes it. ShareNow
 * covers the way up to the open sheet, and the tests then look at the file, the sheet and the
 * calls recorded for outside programs. A share counts as processing until the focus has come back,
 * which takes a step after the sheet closes. The footer returns on a wait of its own, so it is
 * checked apart from the sheet.
 */
using Engine;

namespace Lunaquill.Tests.Capture;

[Collection(ClassWideStateCollection.Name)]
public class ShareTests : IDisposable
{
    private readonly CaptureScene c = new();

    public void Dispose() => c.Dispose();

    /// <summary>
    /// Looked up at each read, and null when the scene has no sheet; SheetOpen counts that as
    /// closed.
    /// </summary>
    private ShareSheet? Sheet => c.H.World.FindScript<ShareSheet>();

    private bool SheetOpen => Sheet?.IsOpen ?? false;

    /// <summary>Presses share and lets the picture be taken and the sheet open.</summary>
    private void ShareNow()
    {
        c.H.Press("ShareBtn");
        c.H.Step(0.16);
    }

    [Fact]
    public void The_portrait_share_writes_the_whole_screen_and_opens_the_sheet_which_holds_the_focus_until_it_closes()
    {
        c.EnterCapture();
        c.CoverSceneWithPattern();

        ShareNow();

        Assert.True(SheetOpen);
        Assert.Equal("Share your high score", Sheet!.Title);
        Assert.Equal(c.SharedFile, Sheet.File);
        using (var picture = CaptureScene.Decode(c.SharedFile))
        {
            Assert.Equal((GameScreen.Width, GameScreen.Height), (picture.Width, picture.Height));
            // The footer's place shows the scene, and the logo is on it.
            var p = picture.GetPixel(360, GameScreen.Height - 100);
            Assert.Equal(CaptureScene.Pattern(360, GameScreen.Height - 100), (p.Red, p.Green, p.Blue, p.Alpha));
            var logo = ScreenBounds.Of(c.Manage.logo!);
            int x = (int)logo.Center.X, y = GameScreen.Height - (int)logo.Center.Y;
            var l = picture.GetPixel(x, y);
            Assert.NotEqual(CaptureScene.Pattern(x, y), (l.Red, l.Green, l.Blue, l.Alpha));
        }
        // While the sheet is open the share has lost the focus but is not over: isProcessing stays
        // true until the focus returns.
        Assert.False(c.Share.isFocus);
        Assert.False(c.H.World.HasFocus);
        Assert.True(c.Share.isProcessing);
        // Together with the 0.16 s in ShareNow this makes 0.22 s, by which time the footer is back
        // although the sheet is still open.
        c.H.Step(0.06);
        Assert.True(c.FooterShown);
        Assert.False(c.LogoShown);

        c.H.Press("ShareCancel");
        Assert.False(SheetOpen);
        // The sheet closes with the press itself; the share needs this step to notice the focus
        // and end.
        c.H.Step();
        Assert.True(c.Share.isFocus);
        Assert.False(c.Share.isProcessing);
        Assert.Empty(c.H.Programs.Calls);
    }

    [Fact]
    public void The_square_share_replaces_the_whole_screen_with_the_square_cut_and_the_sheet_is_not_in_it()
    {
        c.EnterCapture();
        c.CoverSceneWithPattern();
        c.H.Press("SquareBtn");

        ShareNow();

        Assert.True(SheetOpen);
        using var picture = CaptureScene.Decode(c.SharedFile);
        // The first screen row of the cut, counted from the top: 1280 - 320 - 640 = 320 for a side
        // of 640.
        int s = UiArt.SquareWindowSize, top = GameScreen.Height - s / 2 - s;
        Assert.Equal((s, s), (picture.Width, picture.Height));
        // The middle of the square, where the sheet's card would be, is the scene, and the logo is in its corner.
        foreach (var (x, j) in new[] { (s / 2, s / 2), (s / 2, s - 1), (10, 10) })
        {
            // Row j of the cut is screen row top + j. For (10, 10) that is row 330, whose pattern
            // is red 10, green 330 - 256 = 74 and blue 40.
            var p = picture.GetPixel(x, j);
            Assert.Equal(CaptureScene.Pattern(x, top + j), (p.Red, p.Green, p.Blue, p.Alpha));
        }
        var logo = ScreenBounds.Of(c.Manage.logo!);
        // Turns the logo's centre into a row from the top of the screen, then takes off the rows
        // above the cut.
        int lx = (int)logo.Center.X, ly = GameScreen.Height - (int)logo.Center.Y - top;
        var l = picture.GetPixel(lx, ly);
        Assert.NotEqual(CaptureScene.Pattern(lx, top + ly), (l.Red, l.Green, l.Blue, l.Alpha));
    }

    [Fact]
    public void Each_choice_of_the_sheet_hands_the_picture_over_closes_the_sheet_and_gives_the_focus_back()
    {
        c.EnterCapture();
        foreach (var (row, call, notice) in new[]
                 {
                     ("ShareOpen", "open ", ""), ("ShareCopy", "copy ", "The picture is on the clipboard."), ("ShareFolder", "folder ", ""),
                 })
        {
            // A choice closes the sheet, so each round shares anew. The folder row follows the
            // copy row and expects no notice, so the clipboard notice must be gone by then.
            ShareNow();
            c.H.Press(row);
            Assert.Equal(notice, c.Toast);
            c.H.Step();
            Assert.False(SheetOpen);
            Assert.False(c.Share.isProcessing);
            Assert.Equal(call + c.SharedFile, c.H.Programs.Calls[^1]);
        }
        Assert.Equal(3, c.H.Programs.Calls.Count);
    }

    [Fact]
    public void Without_a_clipboard_tool_there_is_no_copy_and_a_program_that_fails_says_why()
    {
        // Both are set before the sheet opens: the first takes the copy row away, the second makes
        // the program called fail with this text.
        c.H.Programs.CanCopyImages = false;
        c.H.Programs.Failure = "Could not open the picture: xdg-open is not installed.";
        c.EnterCapture();
        ShareNow();

        Assert.Null(c.H.Find("ShareCopy"));
        c.H.Press("ShareOpen");

        Assert.Equal("Could not open the picture: xdg-open is not installed.", c.Toast);
        Assert.False(SheetOpen);
    }

    [Fact]
    public void The_back_key_cancels_the_sheet()
    {
        c.EnterCapture();
        ShareNow();

        c.H.Host.Tap(Key.Escape);
        c.H.Step();
        c.H.Step();

        Assert.False(SheetOpen);
        Assert.False(c.Share.isProcessing);
        Assert.Empty(c.H.Programs.Calls);
    }

    [Fact]
    public void Two_presses_in_quick_succession_give_one_share_two_footer_hidings_and_two_sounds()
    {
        c.EnterCapture();
        // Lets the sequences of entering finish, so that the count below is a steady baseline.
        c.H.Step(0.6);
        int running = c.H.World.RunningSequences;

        c.Share.OnShareButtonClick();
        c.H.Step(0.22);
        Assert.True(c.FooterShown);
        Assert.True(SheetOpen);
        // The first share still waits for the focus, so this call hides the footer and plays the
        // sound again but starts no second share.
        c.Share.OnShareButtonClick();

        Assert.False(c.FooterShown);
        Assert.True(c.LogoShown);
        Assert.Equal(2, c.Count(SoundArt.Capture.Name));
        // The second footer wait and the one share still waiting for the focus, and the removal of the player of
        // each sound that overlaps another.
        int overlapping = c.H.World.FindScript<SoundManager>()!.Owner.Children.Count(o => o.Name == "OneShotAudio");
        // With no overlapping sound the count is the baseline plus 2; each OneShotAudio player
        // still waiting to be removed adds one.
        Assert.Equal(running + 2 + overlapping, c.H.World.RunningSequences);
        c.H.Step(0.2);
        Assert.True(c.FooterShown);
        Assert.False(c.LogoShown);

        // One cancel must be enough: a second share waiting behind the first would leave
        // isProcessing true or the sheet open.
        c.H.Press("ShareCancel");
        c.H.Step();
        Assert.False(c.Share.isProcessing);
        Assert.False(SheetOpen);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_says_so_and_opens_no_sheet()
    {
        Directory.CreateDirectory(c.H.Files);
        // A plain file where the data folder should be makes writing the picture fail.
        File.WriteAllText(c.H.Pictures.Data, "not a folder");
        c.EnterCapture();

        ShareNow();

        Assert.StartsWith("The picture could not be shared", c.Toast);
        Assert.False(SheetOpen);
        Assert.False(c.Share.isProcessing);
        // At 0.16 + 0.1 = 0.26 s the footer must be back, so a failed share restores the controls
        // too.
        c.H.Step(0.1);
        Assert.True(c.FooterShown);
    }
}
