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

            var playing = first.Drive(Timeout);
            playing.Press("StartBtn", d => d.Scene == 1 && d.Contains("NewDollBtn"), "the editor", scene: 0);
            playing.Press("NewDollBtn", d => d.Contains("Main_Body_Panle_face"), "the wardrobe", scene: 1);
            playing.Press("SaveBtn", d => d.Contains("SaveYes"), "the save question");
            playing.Press("SaveYes", d => d.Contains("Body_Btn") && !d.Contains("Main_Body_Panle_face"), "the gallery with the saved doll");
            first.Kill();
        }

        // The killed game's lock went with it; a half-written picture of its art is cleaned away at this start.
        string art = Directory.GetDirectories(Path.Combine(folders.Data, "art-cache")).Single();
        string half = Path.Combine(art, "hair_3-0badf00d.px.999999.1.tmp");
        File.WriteAllText(half, "half");
        File.Delete(folders.LayoutPath);
        using var next = GameProcess.Start(session, folders);
        var gallery = next.Drive(Timeout).Press("StartBtn", d => d.Scene == 1 && d.Contains("Body_Btn"), "the gallery after the restart", scene: 0);
        Assert.Single(gallery.FindAll("Body_Btn"));
        Assert.False(File.Exists(half), "the half-written art file is still there");
        Assert.DoesNotContain(Directory.EnumerateFiles(folders.Data), f => f.Contains(".broken", StringComparison.Ordinal));
    }
}
