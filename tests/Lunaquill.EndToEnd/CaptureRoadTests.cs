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
        // The title's layout first: if the game cannot start, that wait fails with what the game printed.
        game.WaitForLayout(Timeout, d => d.Scene == 0 && d.Contains("StartBtn"));
        var input = XInput.ForWindow(session, timeout: Timeout);
        void Press(string name, Func<LayoutDump, bool>? also = null) =>
            input.Click(game.WaitForLayout(Timeout, d => d.Contains(name) && (also?.Invoke(d) ?? true)).CentreOf(name));

        Press("StartBtn", d => d.Scene == 0);
        Press("CamBtn", d => d.Scene == 1);
        Press("CaptureBtn");

        string album = Path.Combine(game.Folders.Pictures, "Primfold");
        string? picture = null;
        Assert.True(Poll.Until(() => (picture = SavedPicture(album)) is not null, Timeout), "no picture in the album: " + game.Describe());

        Assert.Matches(@"^Lunaquill1_\d\d-\d\d-\d\d\.png$", Path.GetFileName(picture));
        var shot = Screenshot.Load(picture!);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        int drawn = shot.CountDiffering(new SkiaSharp.SKColor(0, 0, 0), tolerance: 40);
        Assert.True(drawn > shot.Width * shot.Height * 9 / 10, $"only {drawn} of the picture's pixels are not black");
        Assert.True(shot.CountForeground() > 10000, "the picture is one flat colour");
    }

    /// <summary>The album's picture once it is whole (the game writes it through a temporary file).</summary>
    private static string? SavedPicture(string album) =>
        Directory.Exists(album) ? Directory.GetFiles(album, "*.png").FirstOrDefault() : null;
}
