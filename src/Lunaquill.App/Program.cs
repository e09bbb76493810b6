using System.Runtime.InteropServices;
using Engine;
using Engine.Raylib;

namespace Lunaquill;

internal static class Program
{
    private static int Main(string[] args)
    {
        RaylibHost.Prepare();
        var (options, exitCode) = GameOptions.Parse(args, Console.Out, Console.Error);
        if (options is null) return exitCode;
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

        using var notices = new StoreNotices(Log);
        // One game per data folder: a second start leaves the first one's store alone.
        using var claimed = StoreFolder.Claim(folders.Store, notices.Tell, PrefKeys.TypeOf);
        if (claimed is null)
        {
            Console.Error.WriteLine($"Lunaquill is already running with this data folder ({folders.Data}).");
            return 1;
        }
        // The store opens, the art cache is looked over, the art tables are built, the pictures of the title's
        // first frame are made (the loading pictures wait for the warm-up) and the warm-up looks what it has to
        // make, all beside the window opening.
        var art = Task.Run(() =>
        {
            ArtKit.UseCache(Path.Combine(folders.Data, "art-cache"));
            Sprite.RenderAll(TitleArt.All.Except(TitleArt.LoadingPictures));
            var warmup = new ArtWarmup(GameArt.Shared, ArtKit.Cache);
            warmup.Plan();
            return (Tables: SceneArt.FromArtwork(), Warmup: warmup);
        });
        RaylibHost host;
        // The kept placement is read once the window is open (hidden), by when the store has opened beside it.
        var placement = new Lazy<WindowPlacement>(() => new WindowPlacement(claimed.Store));
        var size = options.Window ?? WindowSize.Default;
        try
        {
            host = new RaylibHost(new RaylibHostOptions
            {
                Title = "Lunaquill",
                Screen = GameScreen.Size,
                Width = size.Width,
                Height = size.Height,
                Mute = options.Mute,
                Placement = window => placement.Value.Where(window, keepSize: options.Window is not null),
            }, Log);
        }
        catch (InvalidOperationException e)
        {
            Log(e.Message);
            return 1;
        }
        host.Window.Fullscreen = placement.Value.WasFullscreen;
        using (host)
        {
            var (tables, warmup) = art.GetAwaiter().GetResult();
            // Stopped when the game ends, after the last frame: sprites in hand are finished, no more begun.
            using (warmup) Run(host, claimed.Store, tables, warmup, options, notices, PictureSettings.ForDesktop(folders));
            placement.Value.Remember(host.Window);
        }
        return 0;
    }

    private static void Run(RaylibHost host, PrefStore store, SceneArt art, ArtWarmup warmup, GameOptions options, StoreNotices notices,
        PictureSettings pictures)
    {
        var world = new World(host, store);
        GameSetup.Install(world, art, AdvertSettings.Default, new DesktopScreenAwake(windowId: null), pictures,
            new DesktopNetworkReachability(options.Offline), warmup, [.. options.Open], options.Seed,
            GameLanguage.FromLocale(Environment.GetEnvironmentVariable));
        // Files to open start the game in the editor, where they open.
        world.LoadSceneNow(options.Open.Count > 0 ? EditorScene.Index : TitleScene.Index);
        notices.ShowIn(world);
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

        double start = world.Clock.Now;
        while (!world.QuitRequested)
        {
            world.StepIfNeeded();
            host.Window.Present();
            dumper?.AfterFrame();
            if (options.QuitAfter is double seconds && world.Clock.Now - start >= seconds) world.Quit();
        }
        dumper?.Flush();
    }

    private static void Log(string line) => Console.Error.WriteLine($"Lunaquill: {line}");
}
