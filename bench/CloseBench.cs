using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine;

namespace Lunaquill.Bench;

/// <summary>
/// How long the window's close button takes: the real game is started on one data folder a few times, its title
/// left to settle, and its window sent the close request a window manager sends for the close button
/// (WM_DELETE_WINDOW); timed until the window is gone from the screen and until the process has ended. The first
/// launch finds no artwork made and is closed while it is still making it. Then, in this process's own window,
/// a quit asked in the frame after a picture was asked for: how long the game stays for its write.
/// </summary>
internal static class CloseBench
{
    private const int Launches = 4;
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(120);

    public static int Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } display || X11.XOpenDisplay(display) is var x && x == 0)
        {
            Console.WriteLine("close: no X display");
            return 1;
        }
        string root = Directory.CreateTempSubdirectory("lunaquill-close-").FullName;
        try
        {
            Console.WriteLine("Close button to window gone and to process ended, the real game (goal: window gone <= 500 ms)");
            for (int i = 0; i < Launches; i++)
                if (!Launch(x, root, i == 0 ? "first launch, artwork being made" : "later launch")) return 1;
        }
        finally
        {
            X11.XCloseDisplay(x);
            Directory.Delete(root, recursive: true);
        }
        return WhileWriting();
    }

    private static bool Launch(nint x, string root, string what)
    {
        string layout = Path.Combine(root, "layout.json");
        File.Delete(layout);
        string game = GameBuild.Program + ".dll";
        using var process = Process.Start(new ProcessStartInfo("dotnet",
            [game, "--data-dir", Path.Combine(root, "data"), "--pictures-dir", Path.Combine(root, "pictures"), "--mute", "--dump-layout", layout])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        try
        {
            nint window = 0;
            var clock = Stopwatch.StartNew();
            // The title is up once its button is in the layout, and the window once it is mapped.
            while (clock.Elapsed < Wait && (window == 0 || !TitleShown(layout)))
            {
                if (process.HasExited) throw new InvalidOperationException($"the game ended with {process.ExitCode}");
                window = window != 0 ? window : X11.Find(x, "Lunaquill");
                Thread.Sleep(20);
            }
            if (window == 0) throw new TimeoutException("no game window");
            X11.WatchStructure(x, window);
            var closing = Stopwatch.StartNew();
            X11.AskToClose(x, window);
            while (!X11.Gone(x, window) && closing.Elapsed < Wait) Thread.Sleep(1);
            double gone = closing.Elapsed.TotalMilliseconds;
            if (!process.WaitForExit(Wait)) throw new TimeoutException("the game did not end");
            double ended = closing.Elapsed.TotalMilliseconds;
            Console.WriteLine($"  {what,-36} window gone {gone,6:0} ms, process ended {ended,6:0} ms, exit code {process.ExitCode}");
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException)
        {
            Console.WriteLine($"close: {e.Message}");
            if (!process.HasExited) process.Kill();
            return false;
        }
    }

    private static bool TitleShown(string layout)
    {
        try
        {
            return File.Exists(layout) && File.ReadAllText(layout).Contains("\"StartBtn\"", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Pictures of the title written one after another, then one more with the quit asked in the frame after it was
    /// asked for: how long the game stays for its write.
    /// </summary>
    private static int WhileWriting()
    {
        if (BenchWindow.Open("close while writing") is not { } host) return 1;
        string folder = Directory.CreateTempSubdirectory("lunaquill-close-picture-").FullName;
        try
        {
            using (host)
            {
                var world = new World(host, PrefStore.InMemory());
                GameSetup.Install(world, SceneArt.FromArtwork(), AdvertSettings.Default);
                world.LoadSceneNow(TitleScene.Index);
                Frames(world, host, () => world.Frame >= 30);
                Console.WriteLine("A picture of the title written aside, in the bench's window (a quit waits for it at most 2000 ms)");
                for (int i = 1; i <= 3; i++)
                {
                    var request = ScreenCapture.RequestPng(world, Path.Combine(folder, $"shot{i}.png"));
                    var clock = Stopwatch.StartNew();
                    Frames(world, host, () => request.IsDone);
                    Console.WriteLine($"  picture {i}: written in {clock.Elapsed.TotalMilliseconds,6:0} ms");
                }
                var last = ScreenCapture.RequestPng(world, Path.Combine(folder, "last.png"));
                world.Step();
                var closing = Stopwatch.StartNew();
                world.Quit();
                Frames(world, host, () => world.QuitRequested);
                Console.WriteLine($"  quit a frame after a picture was asked for: free to end after {closing.Elapsed.TotalMilliseconds,6:0} ms, " +
                    $"file complete: {(last.Succeeded ? "yes" : "no")}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    private static void Frames(World world, IHost host, Func<bool> until)
    {
        while (!until())
        {
            world.StepIfNeeded();
            host.Window.Present();
        }
    }

    /// <summary>The few calls of the X library the bench needs to find the game's window, ask it to close and see it go.</summary>
    private static class X11
    {
        private const string Library = "libX11.so.6";
        private const long StructureNotifyMask = 1L << 17;
        private const int DestroyNotify = 17, UnmapNotify = 18, ClientMessage = 33;

        [DllImport(Library)]
        public static extern nint XOpenDisplay(string name);

        [DllImport(Library)]
        public static extern int XCloseDisplay(nint display);

        [DllImport(Library)]
        private static extern nint XDefaultRootWindow(nint display);

        [DllImport(Library)]
        private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

        [DllImport(Library)]
        private static extern int XFetchName(nint display, nint window, out nint name);

        [DllImport(Library)]
        private static extern int XFree(nint data);

        [DllImport(Library)]
        private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

        [DllImport(Library)]
        private static extern int XSendEvent(nint display, nint window, bool propagate, long mask, byte[] evt);

        [DllImport(Library)]
        private static extern int XSelectInput(nint display, nint window, long mask);

        [DllImport(Library)]
        private static extern int XPending(nint display);

        [DllImport(Library)]
        private static extern int XNextEvent(nint display, byte[] evt);

        [DllImport(Library)]
        private static extern int XFlush(nint display);

        [DllImport(Library)]
        private static extern int XSync(nint display, bool discard);

        [DllImport(Library)]
        private static extern int XGetWindowAttributes(nint display, nint window, byte[] attributes);

        /// <summary>A top-level window whose name is <paramref name="name"/> and that is mapped, or 0.</summary>
        public static nint Find(nint display, string name)
        {
            if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out nint children, out uint count) == 0) return 0;
            try
            {
                for (int i = 0; i < count; i++)
                {
                    nint w = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                    if (XFetchName(display, w, out nint text) == 0 || text == 0) continue;
                    string? title = Marshal.PtrToStringUTF8(text);
                    XFree(text);
                    if (title == name && Mapped(display, w)) return w;
                }
                return 0;
            }
            finally
            {
                if (children != 0) XFree(children);
            }
        }

        /// <summary>Hears of the window's unmapping from now on; what is queued (an earlier window of the same id going) is dropped.</summary>
        public static void WatchStructure(nint display, nint window)
        {
            XSelectInput(display, window, StructureNotifyMask);
            XSync(display, true);
        }

        /// <summary>What a window manager sends when the close button is pressed.</summary>
        public static void AskToClose(nint display, nint window)
        {
            var evt = new byte[192];
            BitConverter.TryWriteBytes(evt.AsSpan(0), ClientMessage);
            BitConverter.TryWriteBytes(evt.AsSpan(32), (long)window);
            BitConverter.TryWriteBytes(evt.AsSpan(40), (long)XInternAtom(display, "WM_PROTOCOLS", false));
            BitConverter.TryWriteBytes(evt.AsSpan(48), 32);
            BitConverter.TryWriteBytes(evt.AsSpan(56), (long)XInternAtom(display, "WM_DELETE_WINDOW", false));
            XSendEvent(display, window, false, 0, evt);
            XFlush(display);
        }

        /// <summary>True once the window has been unmapped or destroyed.</summary>
        public static bool Gone(nint display, nint window)
        {
            var evt = new byte[192];
            while (XPending(display) > 0)
            {
                XNextEvent(display, evt);
                int type = BitConverter.ToInt32(evt, 0);
                if (type is UnmapNotify or DestroyNotify && (nint)BitConverter.ToInt64(evt, 40) == window) return true;
            }
            return false;
        }

        // map_state sits at byte 92 of XWindowAttributes on 64-bit systems: 2 is viewable.
        private static bool Mapped(nint display, nint window)
        {
            var attributes = new byte[256];
            return XGetWindowAttributes(display, window, attributes) != 0 && BitConverter.ToInt32(attributes, 92) == 2;
        }
    }
}
