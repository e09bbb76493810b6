/*
 * Runs the game on the desktop from its command line. Main handles the runs that need no window,
 * then prepares the data folder, store, art cache and host in that order, and returns 1 when the
 * folder or the host cannot be made. Run builds the world on the host and store, then steps and
 * presents frames until a quit is requested.
 */
using System.Runtime.InteropServices;
using Engine;
using Engine.Raylib;

namespace Lunaquill;

internal static class Program
{
    private static int Main(string[] args)
    {
        var (options, exitCode) = GameOptions.Parse(args, Console.Out, Console.Error);
        if (options is null) return exitCode;
        // Returns before UseCache, so ArtKit has no cache here and draws the sheets' sprites
        // afresh.
        if (options.ContactSheet is string sheets)
        {
            ContactSheet.Write(sheets, ContactSheet.All());
            Console.WriteLine($"Contact sheets written to {sheets}");
            return 0;
        }
        var folders = DataFolders.For(options);
        try
        {
            Directory.CreateDirectory(folders.Data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log($"The data folder {folders.Data} cannot be made: {e.Message}");
            return 1;
        }

        // Declared before the host, so it is disposed after it, on the early return too.
        using var store = PrefStore.Open(folders.Store, Log);
        // Must precede SceneArt.FromArtwork in Run: a sprite drawn earlier would be neither read
        // from the cache nor kept in it.
        ArtKit.UseCache(Path.Combine(folders.Data, "art-cache"));
        RaylibHost host;
        try
        {
            host = new RaylibHost(new RaylibHostOptions { Width = options.Window.Width, Height = options.Window.Height, Mute = options.Mute }, Log);
        }
        catch (InvalidOperationException e)
        {
            Log(e.Message);
            return 1;
        }
        using (host) Run(host, store, options);
        return 0;
    }

    private static void Run(RaylibHost host, PrefStore store, GameOptions options)
    {
        var world = new World(host, store);
        world.Notice += Log;
        GameSetup.Install(world, SceneArt.FromArtwork(), AdvertSettings.Default, new DesktopScreenAwake(windowId: null));
        world.LoadSceneNow(TitleScene.Index);
        var dumper = options.DumpLayout is string path ? new LayoutDumper(world, path, Log) : null;

        // Ctrl+C and a polite kill end the game as the close button does, so the store is committed.
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            world.Quit();
        };
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c =>
        {
            c.Cancel = true;
            world.Quit();
        });

        // Taken after the scene is loaded, so QuitAfter does not count loading time.
        double start = world.Clock.Now;
        while (!world.QuitRequested)
        {
            world.Step();
            host.Window.Present();
            dumper?.AfterFrame();
            if (options.QuitAfter is double seconds && world.Clock.Now - start >= seconds) world.Quit();
        }
        dumper?.Flush();
    }

    private static void Log(string line) => Console.Error.WriteLine($"Lunaquill: {line}");
}
