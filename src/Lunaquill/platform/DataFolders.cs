namespace Lunaquill;

/// <summary>
/// Where the game keeps its data and puts its pictures. The data folder stands for the phone's private app
/// folder; the "Primfold" album inside the pictures folder stands for the phone's camera album.
/// </summary>
internal sealed record DataFolders(string Data, string Pictures)
{
    public const string AlbumName = "Primfold";

    public string Album => Path.Combine(Pictures, AlbumName);

    public string Store => Path.Combine(Data, "prefs.db");

    public static DataFolders For(GameOptions options) =>
        Resolve(options.DataDir, options.PicturesDir, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), OperatingSystem.IsWindows() || OperatingSystem.IsMacOS());

    /// <summary>
    /// Folders given on the command line win; otherwise XDG's data home and pictures folder (read from
    /// user-dirs.dirs too) on Linux and the platform's own folders on Windows and macOS.
    /// </summary>
    public static DataFolders Resolve(string? dataDir, string? picturesDir, Func<string, string?> env, string home, bool platformFolders)
    {
        string data = dataDir ?? Path.Combine(platformFolders
            ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
            : Absolute(env("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), "Lunaquill");
        string pictures = picturesDir ?? (platformFolders
            ? Environment.GetFolderPath(Environment.SpecialFolder.MyPictures)
            : XdgPictures(env, home)) ?? Path.Combine(home, "Pictures");
        return new DataFolders(Path.GetFullPath(data), Path.GetFullPath(pictures));
    }

    private static string? XdgPictures(Func<string, string?> env, string home)
    {
        if (Absolute(env("XDG_PICTURES_DIR")) is string set) return set;
        string config = Absolute(env("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        string file = Path.Combine(config, "user-dirs.dirs");
        if (!File.Exists(file)) return null;
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                var t = line.Trim();
                if (!t.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                var value = t["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
                if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
                // A pictures folder set to the home folder itself means "none".
                return Absolute(value) is string path && Path.TrimEndingDirectorySeparator(path) != Path.TrimEndingDirectorySeparator(home) ? path : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable settings file leaves the usual folder.
        }
        return null;
    }

    /// <summary>XDG ignores relative paths.</summary>
    private static string? Absolute(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;
}
