namespace Lunaquill.EndToEnd;

/// <summary>
/// Two real games on one data folder: the second start says so and ends before it opens a window, the first
/// plays and saves on; once the first is killed the next start takes the folder over.
/// </summary>
[Collection(DesktopCollection.Name)]
public class DataFolderTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_second_game_on_a_data_folder_in_use_is_refused_and_the_first_keeps_its_dolls()
    {
        using var folders = new GameFolders();
        using (var first = GameProcess.Start(session, folders))
        {
            first.WaitForLayout(Timeout, d => d.Scene == 0 && d.Contains("StartBtn"));

            using (var second = GameProcess.Start(session, folders))
            {
                Assert.Equal(1, second.WaitForExit(Timeout));
                Assert.Equal($"Lunaquill is already running with this data folder ({folders.Data}).", second.Errors.Trim());
            }

            var playing = new Road(first, XInput.ForWindow(session, timeout: Timeout), Timeout);
            playing.Press("StartBtn", scene: 0);
            playing.Press("NewDollBtn", scene: 1);
            playing.Press("SaveBtn");
            playing.Press("SaveYes");
            playing.WaitFor(d => d.Contains("Body_Btn") && !d.Contains("Main_Body_Panle_face"), "the gallery with the saved doll");
            first.Kill();
        }

        // The killed game's lock went with it; a half-written picture of its art is cleaned away at this start.
        string art = Directory.GetDirectories(Path.Combine(folders.Data, "art-cache")).Single();
        string half = Path.Combine(art, "hair_3-0badf00d.px.999999.1.tmp");
        File.WriteAllText(half, "half");
        File.Delete(folders.LayoutPath);
        using var next = GameProcess.Start(session, folders);
        var restarted = new Road(next, XInput.ForWindow(session, timeout: Timeout), Timeout);
        restarted.Press("StartBtn", scene: 0);
        var gallery = restarted.WaitFor(d => d.Scene == 1 && d.Contains("Body_Btn"), "the gallery after the restart");
        Assert.Single(gallery.FindAll("Body_Btn"));
        Assert.False(File.Exists(half), "the half-written art file is still there");
        Assert.DoesNotContain(Directory.EnumerateFiles(folders.Data), f => f.Contains(".broken", StringComparison.Ordinal));
    }
}
