namespace Lunaquill.EndToEnd;

/// <summary>The real program in a real window: it draws, it sounds, and its adverts show over the game.</summary>
[Collection(DesktopCollection.Name)]
public class GameWindowTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void The_title_is_drawn_in_the_window_and_its_music_reaches_the_sound_device()
    {
        using var recorder = SinkRecorder.Start(session);
        using var game = GameProcess.Start(session);
        var input = game.Drive(Timeout).Input;
        game.WaitForLayout(Timeout, d => d.Scene == 0 && d.Contains("StartBtn"));

        Assert.True(recorder.WaitForSound(Timeout), "no sound reached the sink: " + game.Describe());
        var heard = recorder.Stop();
        Assert.False(heard.IsSilent(), $"heard only silence: {heard}");

        var shot = ScreenGrab.Window(session, input.Window);
        var (_, _, width, height) = input.Geometry();
        Assert.Equal((width, height), (shot.Width, shot.Height));
        // The title picture fills the window: most pixels differ from the letterbox's dark bars.
        int drawn = shot.CountDiffering(new SkiaSharp.SKColor(0, 0, 0), tolerance: 40);
        Assert.True(drawn > shot.Width * shot.Height / 2, $"only {drawn} drawn pixels of {shot.Width * shot.Height}");
        Assert.True(shot.CountForeground() > 1000, "the title is one flat colour");
    }
}
