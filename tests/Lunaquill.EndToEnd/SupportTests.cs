/*
 * Checks the helpers that the end-to-end tests rest on by giving them input whose result is known
 * beforehand. SupportTests runs small X, sound and shell programs on the DesktopSession its
 * collection hands in, then compares what SinkRecorder, ScreenGrab, XInput and the child process
 * wrapper report. Those programs run alongside the test, so it waits for a window, a sound or a
 * piece of output before asserting. LayoutDumpTests needs no desktop: it parses one JSON sample
 * and plays a starting game by rewriting the layout file between looks.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Lunaquill.EndToEnd;

/// <summary>The desktop harness against itself: real display, real sound server, real input, no game.</summary>
[Collection(DesktopCollection.Name)]
public class SupportTests(DesktopSession session)
{
    /// <summary>
    /// Upper limit for one wait, not a delay: a wait ends as soon as its condition holds, so only a
    /// failing run takes this long.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    [Fact]
    public void Session_answers_on_its_display_and_plays_into_the_null_sink_by_default()
    {
        Assert.True(session.Succeeds("xdpyinfo"), $"display {session.Display} does not answer");
        // SinkRecorder listens to this sink's monitor, so a program that names no sink is heard
        // only if this one is the default. Trim drops the newline that ends pactl's answer.
        Assert.Equal(DesktopSession.SinkName, session.Run("pactl", "get-default-sink").Trim());
    }

    [Fact]
    public void A_sound_played_on_the_desktop_reaches_the_recorder()
    {
        string wav = Path.Combine(Path.GetTempPath(), $"lunaquill-tone-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(wav, ToneWav(hz: 660, seconds: 0.4, amplitude: 12000));
        try
        {
            // Must come before paplay: Start returns once samples flow, so the beginning of the
            // tone is not lost.
            using var recorder = SinkRecorder.Start(session);
            session.Run("paplay", "--latency-msec=30", wav);
            // Stop kills parec and with it whatever is still undelivered, so the tone has to show
            // up in the recording first.
            Assert.True(recorder.WaitForSound(Timeout), "nothing reached the sink");
            var heard = recorder.Stop();

            Assert.False(heard.IsSilent(), $"heard only silence: {heard}");
            // Same format end to end at full volume: the tone arrives at its own level.
            Assert.InRange(heard.Peak, 11000, 13000);
            Assert.NotNull(heard.FirstSoundAt());
        }
        finally
        {
            File.Delete(wav);
        }
    }

    [Fact]
    public void Silence_in_the_sink_is_recorded_as_silence()
    {
        var heard = SinkRecorder.Record(session, TimeSpan.FromSeconds(0.6));

        Assert.True(heard.Seconds >= 0.3, $"recorded only {heard}");
        Assert.True(heard.IsSilent(), $"expected silence, heard {heard}");
        // FirstSoundAt and IsSilent share the default threshold of 64, so a silent recording has
        // no first sound: null, not zero.
        Assert.Null(heard.FirstSoundAt());
    }

    [Fact]
    public void Screenshots_have_the_screen_or_window_size_and_its_colours()
    {
        using var message = session.Start("xmessage", "-bg", "red", "-fg", "white", "-title", "lunaquill-probe-red",
            "-geometry", "200x100+40+30", "probe");
        var window = XInput.ForWindow(session, "^lunaquill-probe-red$", Timeout);

        var screen = ScreenGrab.Display(session);
        var shot = ScreenGrab.Window(session, window.Window);

        Assert.Equal(session.ScreenSize, (screen.Width, screen.Height));
        var (x, y, width, height) = window.Geometry();
        // Three pixels in from the corner is still plain background. The check also ties Geometry
        // to the screenshot: both must count from the screen's top left.
        Assert.Equal(SKColors.Red, screen[x + 3, y + 3]);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        Assert.Equal(SKColors.Red, shot.CommonestColour());
        // The word and the button are drawn over the red; most of the window is background.
        Assert.InRange(shot.CountForeground(), 50, width * height / 4);
        // Red and white both differ from blue by 255 in the red channel, so the whole window must
        // be counted, 200 * 100 = 20000 pixels at the size asked for.
        Assert.Equal(width * height, shot.CountDiffering(SKColors.Blue, tolerance: 100));
    }

    [Fact]
    public void Input_arrives_at_the_window_as_real_pointer_and_key_events()
    {
        // xev prints every event its window receives; stdbuf makes it print them as they come.
        using var xev = session.Start("stdbuf", "-oL", "xev", "-name", "lunaquill-probe-input", "-geometry", "300x200+20+20",
            "-event", "button", "-event", "keyboard", "-event", "mouse");
        var input = XInput.ForWindow(session, "^lunaquill-probe-input$", Timeout);

        input.Click(30, 40);
        input.Drag((10, 10), (100, 80), steps: 5);
        input.Type("hé");
        // Sent last as an end marker: once xev has printed Escape, the events sent before it have
        // been printed too.
        input.Key("Escape");
        Assert.True(xev.WaitUntil(x => x.Output.Contains("Escape"), Timeout), xev.Describe());

        var events = Events(xev.Output);
        Assert.Equal(
            ["press 30,40", "release 30,40", "press 10,10", "release 100,80"],
            events.Where(e => e.Kind.StartsWith("Button", StringComparison.Ordinal))
                .Select(e => $"{(e.Kind == "ButtonPress" ? "press" : "release")} {e.X},{e.Y}"));
        // Starts at the drag's own press (x = 10), which skips the click at x = 30 and the
        // pointer's way between them. Five steps stop at x = 28, 46, 64, 82 and 100, hence at
        // least five motions.
        var dragged = events.SkipWhile(e => e is not { Kind: "ButtonPress", X: 10 }).TakeWhile(e => e.Kind != "ButtonRelease");
        Assert.True(dragged.Count(e => e.Kind == "MotionNotify") >= 5, "the drag moved in steps");
        Assert.Equal(["h", "eacute", "Escape"], events.Where(e => e.Kind == "KeyPress").Select(e => e.Key));
    }

    [Fact]
    public void A_program_that_hangs_is_reported_with_its_output_and_killed_with_its_children()
    {
        var child = session.Start("sh", "-c", "echo started; sleep 60 & echo $!; wait");
        // "started\n123\n" splits into three parts, the last one empty. Waiting for the third
        // means the pid's line is complete and cannot be parsed half written.
        Assert.True(child.WaitUntil(c => c.Output.Split('\n').Length > 2, Timeout), child.Describe());
        int sleeper = int.Parse(child.Output.Split('\n')[1]), shell = child.Id;

        var late = Assert.Throws<TimeoutException>(() => child.WaitForExit(TimeSpan.FromMilliseconds(200)));
        // Called by hand, not through using, because the kill is what is tested: shell and sleeper
        // must both be gone when it returns.
        child.Dispose();

        Assert.Contains("started", late.Message);
        Assert.False(IsAlive(shell) || IsAlive(sleeper), "the program or its child still runs");
    }

    [Fact]
    public void A_program_that_ends_on_a_signal_is_reported_as_such_with_its_last_lines()
    {
        using var child = session.Start("sh", "-c", "for i in $(seq 1 100); do echo line $i; done; echo dying >&2; kill -SEGV $$");
        child.WaitForExit(Timeout);

        string said = child.Describe();

        Assert.Contains("ended by signal 11 (SIGSEGV)", said);
        Assert.Contains("line 100", said);
        Assert.Contains("dying", said);
        Assert.DoesNotContain("line 60\n", said);
        Assert.Contains("60 earlier lines left out", said);
    }

    private static bool IsAlive(int pid)
    {
        // A killed process nobody has reaped yet stays listed as a zombie ("Z").
        string stat = $"/proc/{pid}/stat";
        // The line reads like "123 (sleep) S 1 …": the state is the first character after the
        // bracketed program name.
        return File.Exists(stat) && File.ReadAllText(stat).Split(") ")[1][0] != 'Z';
    }

    /// <summary>
    /// X and Y are the first pair xev prints, relative to the window. Key is empty for pointer
    /// events, as the optional keysym group does not match.
    /// </summary>
    private sealed record XEvent(string Kind, int X, int Y, string Key);

    /// <summary>xev's events: "ButtonPress event, …" then indented lines with "(x,y)" and, for keys, "keysym 0x…, name)".</summary>
    private static List<XEvent> Events(string output) =>
        [.. output.Split("\n\n").Select(block => Regex.Match(block,
                @"^(\w+) event,.*?\((-?\d+),(-?\d+)\)(?:.*?keysym 0x[0-9a-f]+, (\w+)\))?", RegexOptions.Singleline))
            .Where(m => m.Success)
            .Select(m => new XEvent(m.Groups[1].Value, int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value), m.Groups[4].Value))];

    /// <summary>A sine tone as a 16-bit stereo WAV file at the sink's rate, faded in and out.</summary>
    private static byte[] ToneWav(double hz, double seconds, short amplitude)
    {
        // 0.4 s gives 17640 frames of 4 bytes each: two channels of 16 bits.
        int frames = (int)(seconds * Recording.Rate);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The size of all that follows this field: 4 bytes for "WAVE", 24 for the format chunk, 8
        // for the data chunk's header, then the samples.
        w.Write(36 + frames * 4);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        // The casts matter: they pick BinaryWriter's two-byte overload, and a plain int would take
        // four bytes and shift the rest of the header. 1 means uncompressed PCM.
        w.Write((short)1);
        w.Write((short)2);
        w.Write(Recording.Rate);
        w.Write(Recording.Rate * 4);
        w.Write((short)4);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(frames * 4);
        for (int i = 0; i < frames; i++)
        {
            // Rises from 0 to 1 over the first 441 frames (10 ms) and falls likewise at the end,
            // so the tone has no abrupt edge that would sound as a click.
            double fade = Math.Min(1, Math.Min(i, frames - 1 - i) / 441.0);
            var sample = (short)(amplitude * fade * Math.Sin(2 * Math.PI * hz * i / Recording.Rate));
            w.Write(sample);
            w.Write(sample);
        }
        w.Flush();
        return stream.ToArray();
    }
}

public class LayoutDumpTests
{
    /// <summary>
    /// Two objects share the name "Btn", and some leave out tag, handlers, focused or text, so
    /// lookup by name and defaults can both be tested.
    /// </summary>
    private const string Sample = """
        { "frame": 412, "time": 7.25, "scene": 1, "objects": [
          { "name": "Canvas", "path": "Canvas", "tag": "", "scripts": [], "handlers": [],
            "rect": { "x": 0, "y": 0, "width": 540, "height": 960 } },
          { "name": "Btn", "path": "Canvas/Panel/Btn", "tag": "UI", "scripts": ["Button", "Image"],
            "handlers": ["UIManager.body_pluse"], "rect": { "x": 10, "y": 20, "width": 101, "height": 40 } },
          { "name": "Btn", "path": "Canvas/Other/Btn", "scripts": ["Button"],
            "rect": { "x": 200.5, "y": 300, "width": 50, "height": 50 } },
          { "name": "Name", "path": "Canvas/Name", "scripts": ["InputField"], "focused": true,
            "rect": { "x": 0, "y": 0, "width": 300, "height": 60 } },
          { "name": "Text", "path": "Canvas/Name/Text", "scripts": ["Text"], "text": "Mia",
            "rect": { "x": 0, "y": 0, "width": 300, "height": 60 } }
        ] }
        """;

    [Fact]
    public void Objects_are_found_by_path_or_unique_name_with_their_centre()
    {
        var dump = LayoutDump.Parse(Sample);

        Assert.Equal((412L, 7.25, 1), (dump.Frame, dump.Time, dump.Scene));
        Assert.Equal("Mia", dump.TextOf("Canvas/Name/Text"));
        Assert.True(dump.Find("Name").Focused);
        Assert.False(dump.Find("Canvas/Panel/Btn").Focused);
        Assert.Null(dump.Find("Canvas/Panel/Btn").Text);
        var button = dump.Find("Canvas/Panel/Btn");
        Assert.Equal(["UIManager.body_pluse"], button.Handlers);
        // 10 + 101 / 2 is 60.5 and 200.5 + 50 / 2 below is 225.5: the fraction is dropped, since
        // rounding to even would make the second 226.
        Assert.Equal((60, 40), button.Centre);
        Assert.Equal((225, 325), dump.CentreOf("Canvas/Other/Btn"));
        // "Canvas" also begins the path of the other objects, so a path has to match whole, not as
        // a prefix.
        Assert.Equal("Canvas", dump.Find("Canvas").Path);
        Assert.Empty(dump.Find("Canvas/Other/Btn").Handlers);
        Assert.Equal(2, dump.FindAll("Btn").Count);
    }

    [Fact]
    public void A_missing_or_shared_name_is_an_error_that_shows_what_there_is()
    {
        var dump = LayoutDump.Parse(Sample);

        var missing = Assert.Throws<KeyNotFoundException>(() => dump.Find("Settings"));
        var shared = Assert.Throws<InvalidOperationException>(() => dump.Find("Btn"));

        Assert.Contains("Canvas/Panel/Btn", missing.Message);
        Assert.Contains("Canvas/Other/Btn", shared.Message);
        Assert.False(dump.Contains("Settings"));
    }

    [Fact]
    public void Waiting_returns_the_first_layout_that_satisfies_the_condition()
    {
        using var folders = new GameFolders();
        string path = folders.LayoutPath;
        // Each look at the file finds the next thing a starting game leaves there: nothing, half a file, an
        // empty scene, the scene waited for.
        string[] writes = ["{ \"scene\": 0, \"obj", """{ "scene": 0, "objects": [] }""", Sample];
        int looks = 0;
        string? NextWrite()
        {
            // Past the last entry the file is left alone, so the waits further down still read
            // Sample.
            if (looks < writes.Length) File.WriteAllText(path, writes[looks]);
            looks++;
            // Null tells WaitFor that the program still runs, so it goes on looking.
            return null;
        }

        var dump = LayoutDump.WaitFor(path, TimeSpan.FromSeconds(10), until: d => d.Scene == 1, stopped: NextWrite);

        // Three calls for three writes: the wait gets past the broken and the empty file and ends
        // with the first layout that fits.
        Assert.Equal((5, 3), (dump.Objects.Count, looks));
        var late = Assert.Throws<TimeoutException>(() =>
            LayoutDump.WaitFor(path, TimeSpan.FromMilliseconds(200), until: d => d.Contains("Settings")));
        Assert.Contains("Canvas/Panel/Btn", late.Message);
        Assert.Contains("frame 412", late.Message);
        // Scene 2 never comes, so the reason from stopped must end the wait. Throws wants this
        // exact type, and a TimeoutException would fail the test.
        var ended = Assert.Throws<InvalidOperationException>(() =>
            LayoutDump.WaitFor(path, TimeSpan.FromSeconds(10), until: d => d.Scene == 2, stopped: () => "exit code 3"));
        Assert.Contains("exit code 3", ended.Message);
    }
}
