/*
 * Guards the layering of the game's source folders: lower folders may not use higher ones.
 * FolderReferences reads the compiled game once, and each test turns what it finds into a list of
 * faults that must be empty.
 */
namespace Lunaquill.Tests;

public class FolderDirectionTests
{
    // The game's folders from the bottom up: each may use the ones listed before it, never one after it.
    private static readonly string[] Order =
        ["core", "art", "ui", "platform", "audio", "unlock", "capture", "editor", "decoration", "gallery", "studio", "files", "scenes"];

    /// <summary>
    /// Lazy, so that both tests share one reading of the assembly.
    /// </summary>
    private static readonly Lazy<FolderReferences> Game = new(() =>
        FolderReferences.Of(typeof(GameSetup).Assembly, Path.Combine(RepositoryRoot(), "src", "Lunaquill")));

    [Fact]
    public void Every_type_lies_in_one_of_the_ordered_folders()
    {
        AssertNone(Game.Value.TypeFolders.Where(t => !Order.Contains(t.Value)).Select(t => $"{t.Key} in \"{t.Value}/\""));
    }

    [Fact]
    public void No_folder_uses_one_above_it()
    {
        // A lower index using a higher one is a fault: art (1) using studio (10) is listed, studio
        // using art is not.
        AssertNone(Game.Value.References
            .Where(r => Array.IndexOf(Order, r.FromFolder) < Array.IndexOf(Order, r.ToFolder))
            .Select(r => r.ToString()));
    }

    private static void AssertNone(IEnumerable<string> faults)
    {
        var all = faults.Distinct().Order().ToList();
        Assert.True(all.Count == 0, string.Join(Environment.NewLine, all));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder until it meets the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Lunaquill.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"No Lunaquill.slnx above {AppContext.BaseDirectory}");
    }
}
