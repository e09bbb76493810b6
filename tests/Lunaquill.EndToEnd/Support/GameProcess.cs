namespace Lunaquill.EndToEnd;

/// <summary>
/// The folders one game run (or several runs in a row, for restarts) writes to: its data, its pictures and its
/// layout dump, all under a fresh temporary folder that is deleted on dispose.
/// </summary>
public sealed class GameFolders : IDisposable
{
    public GameFolders()
    {
        Root = Directory.CreateTempSubdirectory("lunaquill-e2e-").FullName;
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Pictures);
    }

    public string Root { get; }

    public string Data => Path.Combine(Root, "data");

    public string Pictures => Path.Combine(Root, "pictures");

    public string LayoutPath => Path.Combine(Root, "layout.json");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A game still closing may hold a file; the system's temporary folder is cleaned in time anyway.
        }
    }
}

/// <summary>
/// The real game, built next to these tests, running in a window on the test desktop:
/// <c>dotnet Lunaquill.dll --data-dir … --pictures-dir … --dump-layout … --window 540x960</c> plus any arguments
/// given. Disposing kills it if it still runs.
/// </summary>
public sealed class GameProcess : IDisposable
{
    public const string WindowSize = "540x960";

    /// <summary>The game's assembly, copied beside the test assembly by the project reference.</summary>
    public static readonly string Assembly = Path.Combine(AppContext.BaseDirectory, "Lunaquill.dll");

    private readonly DesktopSession session;
    private readonly ChildProcess process;
    private readonly bool ownsFolders;

    private GameProcess(DesktopSession session, ChildProcess process, GameFolders folders, bool ownsFolders)
    {
        this.session = session;
        this.process = process;
        Folders = folders;
        this.ownsFolders = ownsFolders;
    }

    public GameFolders Folders { get; }

    public bool HasExited => process.HasExited;

    public string Output => process.Output;

    public string Errors => process.Errors;

    /// <summary>
    /// Starts the game on <paramref name="session"/>'s desktop. Without <paramref name="folders"/> the run gets
    /// fresh folders of its own; pass the same folders again to restart on the same data.
    /// </summary>
    public static GameProcess Start(DesktopSession session, GameFolders? folders = null, params string[] arguments) =>
        Launch(session, EnglishLocale, folders, ["--window", WindowSize, .. arguments]);

    /// <summary>As <see cref="Start"/>, with no window size given: the window opens as the last run on the folders left it.</summary>
    public static GameProcess StartAsLeft(DesktopSession session, GameFolders folders) => Launch(session, EnglishLocale, folders, []);

    /// <summary>
    /// <see cref="Start"/> with the system's locale named by <paramref name="lang"/> (LANG; LC_ALL and LC_MESSAGES
    /// unset), which a first start speaks.
    /// </summary>
    public static GameProcess StartInLocale(DesktopSession session, string lang, GameFolders? folders = null, params string[] arguments) =>
        Launch(session, lang, folders, ["--window", WindowSize, .. arguments]);

    private static GameProcess Launch(DesktopSession session, string lang, GameFolders? folders, string[] arguments)
    {
        if (!File.Exists(Assembly))
            throw new FileNotFoundException($"The game is not built beside the tests: {Assembly} is missing.");
        var used = folders ?? new GameFolders();
        var environment = new Dictionary<string, string?>(session.Environment) { ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANG"] = lang };
        var process = ChildProcess.Start(DotnetHost(),
        [
            Assembly, "--data-dir", used.Data, "--pictures-dir", used.Pictures, "--dump-layout", used.LayoutPath, .. arguments,
        ], environment);
        return new GameProcess(session, process, used, ownsFolders: folders is null);
    }

    /// <summary>The locale every other run gets, so the words the tests look for are the same on any machine.</summary>
    private const string EnglishLocale = "C.UTF-8";

    /// <summary>The dotnet host running these tests, so the game runs on the same runtime.</summary>
    private static string DotnetHost() =>
        Path.GetFileNameWithoutExtension(System.Environment.ProcessPath) == "dotnet"
            ? System.Environment.ProcessPath!
            : "dotnet";

    /// <summary>Waits for the game to quit by itself (after --quit-after, say) and returns its exit code.</summary>
    public int WaitForExit(TimeSpan timeout) => process.WaitForExit(timeout);

    /// <summary>
    /// Waits for the game to quit by itself <paramref name="after"/> what made it quit (Escape on the title, say);
    /// one that stays, fails or ends on a signal is an error that tells how it ended and what it last wrote.
    /// </summary>
    public void WaitForCleanExit(TimeSpan timeout, string after)
    {
        int code;
        try
        {
            code = process.WaitForExit(timeout);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"The game did not quit after {after}: {e.Message}", e);
        }
        if (code != 0)
            throw new InvalidOperationException($"The game did not end well after {after}: {process.Describe()}");
    }

    /// <summary>
    /// The game's layout as soon as it has written one that satisfies <paramref name="until"/> (any layout when
    /// null). Fails with how the game ended and its last lines if it ends, or the time runs out, first.
    /// </summary>
    public LayoutDump WaitForLayout(TimeSpan timeout, Func<LayoutDump, bool>? until = null) =>
        LayoutDump.WaitFor(Folders.LayoutPath, timeout, until, stopped: Stopped);

    /// <summary>
    /// Waits for the game's first frame and its window, and returns the road to drive it by: real X input to that
    /// window, each step waited for with <paramref name="timeout"/>.
    /// </summary>
    public Road Drive(TimeSpan timeout)
    {
        WaitForLayout(timeout);
        return new Road(this, XInput.ForWindow(session, timeout: timeout, stopped: Stopped), timeout);
    }

    /// <summary>Kills the game at once (SIGKILL), as a crash or a power cut would.</summary>
    public void Kill() => process.Kill();

    /// <summary>The command line, how the game ended if it has, and its last lines, for failure messages.</summary>
    public string Describe() => process.Describe();

    private string? Stopped() => process.HasExited ? process.Describe() : null;

    /// <summary>
    /// Ends the game as its window's close does (SIGTERM; killed only if it will not go), so the next game of the
    /// run never starts beside one still being torn down.
    /// </summary>
    public void Dispose()
    {
        process.Stop();
        process.Dispose();
        if (ownsFolders)
            Folders.Dispose();
    }
}
