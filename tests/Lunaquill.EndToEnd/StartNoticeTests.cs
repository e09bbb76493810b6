namespace Lunaquill.EndToEnd;

/// <summary>
/// A notice the store raises before the window opens, on a first launch whose artwork is still being made: it is
/// on screen in the first frame, in the words the game logged, and stays for its full time from there. A Spanish
/// locale's start says it in Spanish, kept as a screenshot beside the tests in "screens/".
/// </summary>
[Collection(DesktopCollection.Name)]
public class StartNoticeTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private static readonly string Screens = Path.Combine(AppContext.BaseDirectory, "screens");

    [Fact]
    public void A_broken_stores_notice_shows_from_the_first_frame_for_its_full_time()
    {
        using var folders = new GameFolders();
        File.WriteAllText(Path.Combine(folders.Data, "prefs.db"), "this is not a store at all");
        using var game = GameProcess.Start(session, folders);

        var first = game.WaitForLayout(Timeout);
        Assert.True(first.Contains("ToastText"), $"the first frame shows no notice: {game.Describe()}");
        Assert.Contains(Squeezed(first.TextOf("ToastText")), Squeezed(game.Errors));
        var lastShown = first;
        var gone = game.WaitForLayout(Timeout, d =>
        {
            if (!d.Contains("ToastText")) return true;
            lastShown = d;
            return false;
        });

        Assert.True(gone.Time - first.Time >= Toast.ShownFor, $"the notice went {gone.Time - first.Time:0.###} s after the first frame");
        Assert.True(lastShown.Time - first.Time >= 1.0, $"the notice was last seen {lastShown.Time - first.Time:0.###} s after the first frame");
    }

    [Fact]
    public void A_spanish_start_says_the_broken_stores_notice_in_spanish_as_it_logs_it()
    {
        using var folders = new GameFolders();
        File.WriteAllText(Path.Combine(folders.Data, "prefs.db"), "this is not a store at all");
        using var game = GameProcess.StartInLocale(session, "es_ES.UTF-8", folders, "--mute");

        var shown = game.WaitForLayout(Timeout, d => d.Contains("ToastText"));
        string words = Squeezed(shown.TextOf("ToastText"));
        Assert.StartsWith(Squeezed("No se pudo leer tu progreso guardado"), words);
        Assert.EndsWith(Squeezed("prefs.db.broken-1."), words);
        Assert.True(Poll.Until(() => Squeezed(game.Errors).Contains(words, StringComparison.Ordinal), Timeout), $"the log does not say what is shown: {game.Errors}");
        Directory.CreateDirectory(Screens);
        ScreenGrab.Window(session, XInput.ForWindow(session, timeout: Timeout).Window).Save(Path.Combine(Screens, "store-notice-spanish.png"));
    }

    /// <summary>The words without their line breaks and spaces: the notice is laid out in lines, the log has it in one.</summary>
    private static string Squeezed(string text) => string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
}
