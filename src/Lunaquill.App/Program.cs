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

        var notices = new Notices();
        // One game per data folder: a second start leaves the first one's store alone.
        using var claimed = StoreFolder.Claim(folders.Store, notices.Tell, PrefKeys.TypeOf);
        if (claimed is null)
        {
            Console.Error.WriteLine($"Lunaquill is already running with this data folder ({folders.Data}).");
            return 1;
        }
        // The store opens, the art cache is looked over, the art tables are built and the pictures of the title's
        // first frame are made beside the window opening (the loading pictures wait for the warm-up).
        var art = Task.Run(() =>
        {
            ArtKit.UseCache(Path.Combine(folders.Data, "art-cache"));
            Sprite.RenderAll(TitleArt.All.Except(TitleArt.LoadingPictures));
            _ = GameArt.Shared;
            return SceneArt.FromArtwork();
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
            Run(host, claimed.Store, art.GetAwaiter().GetResult(), options, notices, PictureSettings.ForDesktop(folders));
            placement.Value.Remember(host.Window);
        }
        return 0;
    }

    private static void Run(RaylibHost host, PrefStore store, SceneArt art, GameOptions options, Notices notices, PictureSettings pictures)
    {
        var world = new World(host, store);
        // Stopped when the game ends (the using), after the last frame: sprites in hand are finished, no more begun.
        using var warmup = new ArtWarmup(GameArt.Shared, ArtKit.Cache);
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

    /// <summary>
    /// Notices for the player (a store moved aside, a commit that failed): logged, and shown in the game; those
    /// raised before the game's world exists are shown as soon as it does.
    /// </summary>
    private sealed class Notices
    {
        private readonly List<string> early = [];
        private World? world;

        public void Tell(string text)
        {
            Log(text);
            if (world is null) early.Add(text);
            else world.Tell(text);
        }

        public void ShowIn(World w)
        {
            world = w;
            foreach (var text in early) w.Tell(text);
            early.Clear();
        }
    }
}
