/*
 * Checks how DataFolders.Resolve picks the data and pictures folders from the command line, the
 * environment, the user-dirs.dirs file and the defaults. Resolve gets its variables through Lookup
 * and its home as an argument, so the tests set both without touching the real ones. xUnit makes a
 * new instance for each test, which gives each an empty env and a temporary home that Dispose
 * deletes.
 */
using Lunaquill;

namespace Lunaquill.Tests.Platform;

public sealed class DataFoldersTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("home-").FullName;
    private readonly Dictionary<string, string> env = [];

    public void Dispose() => Directory.Delete(home, recursive: true);

    [Fact]
    public void Without_settings_data_goes_under_local_share_and_pictures_under_the_home_pictures_folder()
    {
        var folders = Resolve();

        Assert.Equal(Path.Combine(home, ".local", "share", "Lunaquill"), folders.Data);
        Assert.Equal(Path.Combine(home, "Pictures"), folders.Pictures);
        Assert.Equal(Path.Combine(home, "Pictures", "Primfold"), folders.Album);
        Assert.Equal(Path.Combine(folders.Data, "prefs.db"), folders.Store);
    }

    [Fact]
    public void The_xdg_data_home_and_pictures_folder_are_followed()
    {
        // These folders need not exist, as only the resulting paths are compared.
        env["XDG_DATA_HOME"] = "/srv/data";
        env["XDG_PICTURES_DIR"] = "/srv/photos";

        var folders = Resolve();

        Assert.Equal("/srv/data/Lunaquill", folders.Data);
        Assert.Equal("/srv/photos/Primfold", folders.Album);
    }

    /// <summary>
    /// $HOME stands for the home passed in, so $HOME/Bilder gives Bilder under it. An entry that is
    /// only $HOME/, a relative path or a missing pictures entry falls back to Pictures.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "Bilder")]
    [InlineData("# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Images\"", "Images")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", "Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"relative/path\"", "Pictures")]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"", "Pictures")]
    public void The_pictures_folder_is_read_from_user_dirs_dirs(string file, string expected)
    {
        Directory.CreateDirectory(Path.Combine(home, ".config"));
        File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), file);

        Assert.Equal(Path.Combine(home, expected), Resolve().Pictures);
    }

    [Fact]
    public void Folders_given_on_the_command_line_win_and_relative_ones_become_absolute()
    {
        env["XDG_DATA_HOME"] = "/srv/data";
        env["XDG_PICTURES_DIR"] = "/srv/photos";

        // The variables are set as well, to show that the arguments win. The data folder is used
        // as given, with no Lunaquill added, and save is taken from the current directory.
        var folders = DataFolders.Resolve("save", "/tmp/pics", Lookup, home, platformFolders: false);

        Assert.Equal(Path.GetFullPath("save"), folders.Data);
        Assert.Equal("/tmp/pics", folders.Pictures);
    }

    [Fact]
    public void A_relative_xdg_data_home_is_ignored()
    {
        env["XDG_DATA_HOME"] = "data";

        Assert.Equal(Path.Combine(home, ".local", "share", "Lunaquill"), Resolve().Data);
    }

    private DataFolders Resolve() => DataFolders.Resolve(null, null, Lookup, home, platformFolders: false);

    private string? Lookup(string name) => env.GetValueOrDefault(name);
}
